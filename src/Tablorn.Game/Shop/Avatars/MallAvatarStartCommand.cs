using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;

namespace Tablorn.Game.Shop.Avatars;

/// <summary>Opens the avatar shop over the screen that the body names, which it goes back to.</summary>
public sealed class MallAvatarStartCommand()
    : MallCommand<MallAvatarPanelScript, string?>(MallAvatarPanelScript.PanelName)
{
    [Runs<MallAvatarStartCommand>(ByName = true)]
    public static readonly Notice<string?> MALL_AVATAR_START = new(PanelNames.MALL_AVATAR_START);

    protected override string? LeftBy(string? left) => left;
}
