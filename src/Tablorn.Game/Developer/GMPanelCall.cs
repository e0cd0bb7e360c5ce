using Tablorn.Game.App.Panels;

namespace Tablorn.Game.Developer;

/// <summary>Opens the developer panel with one of its groups of buttons, or closes it.</summary>
/// <param name="MenuIndex">1 for the account's tools, 2 for a level's, 3 for a match's.</param>
public sealed record GMPanelCall(bool Show, int MenuIndex = GMPanelCall.AccountMenu) : IOverlayCall
{
    public const int AccountMenu = 1;
    public const int LevelMenu = 2;
    public const int MatchMenu = 3;
}
