namespace Tablorn.Game.App.Diagnostics;

/// <summary>
/// Whether this run answers the developer keys. The host turns it on for a developer; a player's run never has it,
/// so none of the developer tools can be reached.
/// </summary>
public sealed record DeveloperAccess(bool IsOn)
{
    public static bool IsGranted => World.Current.Get(_ => new DeveloperAccess(IsOn: false)).IsOn;
}
