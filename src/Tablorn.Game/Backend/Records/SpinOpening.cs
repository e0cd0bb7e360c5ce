namespace Tablorn.Game.Backend.Records;

/// <summary>Where the wheel is opened from, and what runs once it has closed.</summary>
/// <param name="ShowType">1 the popup on arriving home, 2 home's button, 3 the mini games.</param>
public sealed record SpinOpening(int ShowType, Action<bool>? Callback = null)
{
    public const int HomePopup = 1;
    public const int HomeButton = 2;
    public const int MiniGames = 3;
}
