namespace Tablorn.Game.Backend.Caches;

/// <summary>What the server last said that belongs to no single screen.</summary>
public sealed class GlobalController
{
    public static GlobalController instance => World.Current.Get<GlobalController>();

    /// <summary>The time left in the leaderboard's period, as the last ranking reply gave it.</summary>
    public long rankCountDown { get; set; }
}
