namespace Tablorn.Game.Modes.Versus.Stage;

/// <summary>Plays the coin flight of the versus and result screens on demand, to look at it.</summary>
public static class GoldFlyTest
{
    private const int Coins = 5;

    /// <summary>The versus or result screen that is showing, if any.</summary>
    public static DuelStage? Stage =>
        World.Current.Scene.Nodes().OfType<DuelStage>().FirstOrDefault(stage => stage.IsActiveInScene);

    /// <summary>Flies coins into the pot from the player's stake (an index below 0) or the opponent's.</summary>
    /// <returns>Whether a screen was showing to fly them on.</returns>
    public static bool Fly(int index)
    {
        if (Stage is not { } stage)
            return false;

        stage.FlyTestCoins(index < 0 ? Side.Player : Side.Opponent, Coins);
        return true;
    }
}
