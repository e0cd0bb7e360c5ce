namespace Tablorn.Game.App.Startup;

/// <summary>
/// Where a launch goes once its login is through: home, and on from there to where a feature that claims it takes
/// the player, such as back to a game that the last launch left in play.
/// </summary>
public sealed class LaunchRoute
{
    /// <summary>What opens over home; null while no feature has claimed the launch.</summary>
    public Action? Onward { get; private set; }

    /// <summary>Claims the launch; the first claim holds.</summary>
    public void Take(Action onward) => Onward ??= onward;
}
