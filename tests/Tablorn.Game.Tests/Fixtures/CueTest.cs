/*
 * Sets up an eight-ball or nine-ball table with its cue controls for tests that play by pointer.
 * The constructors only sign in to an empty screen, so a test has to open a table before it
 * arranges balls or aims. Both ways of opening add the controls from the table's ready callback
 * and return once the player can shoot.
 */
using Tablorn.Game.Modes.Versus.Clubs;
using Tablorn.Game.Table.Calling;
using Tablorn.Game.Table.Controls;
using Tablorn.Game.Table.Cues;
using Tablorn.Game.Table.Menu;

namespace Tablorn.Game.Tests.Fixtures;

/// <summary>A table with its controls and no opponent, played with the pointer.</summary>
public abstract class CueTest : GameTest
{
    protected const string WayOut = PanelNames.PVP_MENU;

    protected CueTest() => Game.SignInToEmptyScreen();

    protected CueTest(int seed)
        : base(seed) => Game.SignInToEmptyScreen();

    protected CueRig Cue => Game.Cue();

    protected void Open(bool isNineBall)
    {
        if (isNineBall)
            OpenNineBall();
        else
            OpenEightBall();
    }

    protected void OpenEightBall(CoinsMarketModel? club = null)
    {
        club ??= new() { id = ClubIds.First };
        TableLoader.EightBall(club, PvpMenuController.instance.pvpType, loaded: null, ready: _ => AddControls(club));
        Game.UntilCanShoot();
    }

    protected void OpenNineBall()
    {
        TableLoader.NineBall(new(), PvpMenuController.instance.pvpType, loaded: null, ready: _ => AddControls(null));
        Game.Until(() => Table.CueBall is not null, "the table");
        // Shown by hand on this path only, after the cue ball exists and before the wait for a
        // shot.
        CueControls.ShowCue(true);
        Game.UntilCanShoot();
    }

    /// <summary>Leaves only these balls on the table, after the break.</summary>
    protected void Arrange(params (int Ball, float X, float Y)[] balls)
    {
        Bed.Arrange(balls);
        Game.Notify(NoticeType.CUE_SET_POS);
    }

    protected void AimAt(float x, float y) => Game.AimAt(InWorld(new(x, y)));

    private static void AddControls(CoinsMarketModel? club)
    {
        PvPChooseRoot.Open();
        // The menu is built when the controls ask for it, with a null club for nine-ball.
        var controls = new TableControls(() => GameMenuDialogScript.Open(UIPageNameConstant.PL_PVP_GAME, WayOut, club));
        UtilTransform.instance.getGamePlayUIRoot().Add(controls);
    }
}
