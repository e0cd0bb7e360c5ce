using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Table;
using Tablorn.Game.Table.Setup;
using Tablorn.Protocol.Accounts;
using static Tablorn.Game.App.Shortcuts;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Modes.Versus.Transition;

/// <summary>The versus screen: both players and their cues close over the screen while the table loads behind them.</summary>
public sealed partial class PvpTransitionPanelScript : GameScript
{
    public const string PanelName = "Loading/PvpTransitionPanel";

    /// <summary>A show of fixed length.</summary>
    public const int SHOW_ANIM_TYPE_NORMAL = 0;

    /// <summary>A show that lasts until an online match has set its balls.</summary>
    public const int SHOW_ANIM_TYPE_DEFINE = 1;

    private const float CoveredSeconds = 1.34f;
    private const float PartingSeconds = 2.84f;
    private const float ShowSeconds = 3.51f;
    private const float OnlinePartingSeconds = 1;

    private int _showType;
    private Action? callback;

    /// <summary>Holds a show of fixed length closed for as long as it is false, so that nobody misses its end.</summary>
    public Func<bool> IsGameReady { get; set; } = () => true;

    /// <summary>Sets the player against the computer opponent.</summary>
    public void init(int showType, Action? callbackObject) =>
        init(showType, callbackObject, Saves.GetUserInfo(), Saves.GetAIUserInfo() ?? new());

    public void init(int showType, Action? callbackObject, UserModel u1, UserModel u2)
    {
        (_showType, callback) = (showType, callbackObject);
        _left.Show(u1);
        _right.Show(u2);
        if (!Match.isPVPExercise)
            return;

        _left.Card.ShowPracticePlayer(Side.Player);
        _right.Card.ShowPracticePlayer(Side.Opponent);
    }

    protected override void OnCreate()
    {
        Listen(NoticeType.PVP_SYNC_MASTER_BALL_INIT, RevealOnlineMatch);

        // The table loads once the wings have closed over the screen, and shows as they part.
        TableModel.RenderAhead(World.Get<Renderer>(), TableArt.Cloth);
    }

    protected override void OnStart()
    {
        if (_showType is SHOW_ANIM_TYPE_NORMAL or SHOW_ANIM_TYPE_DEFINE)
            _animator.SetTrigger("play");

        // The online game may have begun before this show listened for it: then the show parts at once.
        if (_showType == SHOW_ANIM_TYPE_DEFINE && UILayer.instance.existPanel(UIPageNameConstant.PL_REALPVP_GAME))
            RevealOnlineMatch();
        if (_showType != SHOW_ANIM_TYPE_NORMAL)
            return;

        After(CoveredSeconds, () => callback?.Invoke(), TimeMode.Unscaled);
        After(PartingSeconds, PartWhenReady, TimeMode.Unscaled);
    }

    private void PartWhenReady()
    {
        if (!IsGameReady())
        {
            After(Clock.FrameSeconds, PartWhenReady, TimeMode.Unscaled);
            return;
        }

        _animator.SetTrigger("done");
        RemoveAfter(ShowSeconds - PartingSeconds, () => Facade.Send(NoticeType.PVP_TRANSITION_END));
    }

    private void RevealOnlineMatch()
    {
        _animator.SetTrigger("done");
        RemoveAfter(OnlinePartingSeconds, () => UILayer.instance.showPanel(UIPageNameConstant.PL_REALPVP_GAME));
    }

    private void RemoveAfter(float seconds, Action then) =>
        After(
            seconds,
            () =>
            {
                UILayer.instance.Remove(Node);
                then();
            },
            TimeMode.Unscaled
        );
}
