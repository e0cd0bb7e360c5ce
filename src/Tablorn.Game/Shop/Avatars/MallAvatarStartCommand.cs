namespace Tablorn.Game.Shop.Avatars;

/// <summary>Opens the avatar shop over the screen that the body names, which it goes back to.</summary>
public sealed class MallAvatarStartCommand()
    : MallCommand<MallAvatarPanelScript, string?>(MallAvatarPanelScript.PanelName)
{
    protected override string? LeftBy(string? left) => left;
}
