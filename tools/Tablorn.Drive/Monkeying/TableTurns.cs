using System.Numerics;
using Tablorn.Drive.Playing;
using Tablorn.Engine;
using Tablorn.Game.Table;
using Tablorn.Game.Table.State;

namespace Tablorn.Drive.Monkeying;

/// <summary>The monkey at a table, where it plays well, plays wildly, or cuts the game short.</summary>
internal sealed class TableTurns(GameDriver game, Chance chance, Diary diary)
{
    private const double WinChance = .65;

    private Autoplayer? _player;

    private bool MayShoot => game.IsAtOpenTable() && game.CanShoot();

    /// <summary>Does what the table is waiting for, as well as it can. False away from a table.</summary>
    public bool TakeTurn()
    {
        if (!game.IsAtOpenTable())
            return false;

        if (_player is not { IsOver: false })
            _player = new Autoplayer(game);
        if (game.CanShoot())
            diary.Note("take a turn");
        _player.Act();
        return true;
    }

    public void ShootWildly()
    {
        if (!MayShoot)
            return;

        diary.Note("shoot wildly");
        game.AimAt(TableSpace.OnBed(TableSpace.Centre + new Vector2(chance.Range(-5f, 5f), chance.Range(-3f, 3f))));
        if (game.CanShoot())
            game.Shoot(chance.Value() * TableHands.FullPower);
    }

    /// <summary>
    /// A whole game takes minutes, which would leave few for what follows one. An online game's end is its room's to
    /// say, and another player is there to play it out.
    /// </summary>
    public void HurryToTheEnd()
    {
        if (!MayShoot || !GameController.instance.IsMatch || game.IsAtOnlineTable())
            return;

        var won = chance.Happens(WinChance);
        diary.Note(won ? "win" : "lose");
        game.EndMatch(won);
    }
}
