/*
 * Checks that cleared levels come back from the server after a logout has emptied the local saves:
 * four levels are granted, the guest logs out and in again, and home merges them back.
 */
using Tablorn.Game.Backend.Login;

namespace Tablorn.Game.Tests.Modes.Single.Levels;

/// <summary>The levels cleared, as the server keeps them for the account.</summary>
public sealed class LevelProgressTests : GameTest
{
    [Fact]
    public void Progress_outlives_the_saves_of_a_logout()
    {
        Saves.setGuideState(PrefsConstants.KEY_GUIDE_STATE_OPEN, true);
        Game.SignIn();
        Game.Grant(Grant.Levels, 4);

        Saves.SetFirstOpenGame(false);
        UILayer.instance.addPanel(LogoutDialogScript.PanelName);
        Game.Tap("logoutBtn");
        Game.Until("guestBtn");
        // Without this zero, the four found later could be leftovers of the old saves.
        Assert.Equal(0, Saves.GetPveGateCount());
        Game.Tap("guestBtn");
        Game.SignIn();

        Game.Until(() => Saves.GetPveGateCount() == 4, "home's merge of the cleared levels");
        Assert.All(Saves.GetPveGateInfo().data, gate => Assert.Equal(3, gate.star));
        Assert.Equal(60, Saves.GetPveConfig().data.Count);
    }
}
