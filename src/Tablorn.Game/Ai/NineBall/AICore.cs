using Tablorn.Game.App;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.Table;
using Tablorn.Game.Table.Setup;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Ai.NineBall;

/// <summary>The computer opponent of a nine-ball table, on the table's root node. It has a single level.</summary>
public sealed class AICore : GameScript
{
    private readonly SuperStupid _steering;

    public AICore() => _steering = new SuperStupid(this);

    /// <summary>Takes in the table, once it is ready, and from then on plays the computer's turns.</summary>
    public void init()
    {
        _steering.init(TableLayers.Opponent, Node);
        Listen(TableNotices.PVP_PLAYER_SWITCH, action);
        Listen(NoticeType.PVP_TRANSITION_END, action);
        Listen(RemoveGamePlayCommand.REMOVE_GAME_PLAY, _steering.destroy);
    }

    /// <summary>Drops whatever shot was under way, and begins one if the turn is the computer's.</summary>
    public void action()
    {
        _steering.destroy();
        if (Match is { isTurn2Player_1: false, isGameOver: false })
            _steering.action();
    }
}
