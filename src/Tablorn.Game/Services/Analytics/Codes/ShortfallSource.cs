namespace Tablorn.Game.Services.Analytics.Codes;

/// <summary>What the player could not pay for, as analytics numbers it.</summary>
public enum ShortfallSource
{
    Unknown,
    Club,
    Revive,

    /// <summary>Also opening a box, and leaving the practice table.</summary>
    Cue,
    Avatar,
    Rename,
    Practice,
    Championship,
    BoxShop,
    BoxSlot,
    Undo,
}
