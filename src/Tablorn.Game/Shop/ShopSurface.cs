using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Shop.Avatars;
using Tablorn.Game.Shop.Boxes;
using Tablorn.Game.Shop.Cues;
using Tablorn.Game.Shop.Cues.Recommend;

namespace Tablorn.Game.Shop;

/// <summary>What the other features may ask of the shop: its screens, a box's dialog, and a cue offered or to try.</summary>
public static class ShopSurface
{
    /// <summary>Opens the shop's front page over the screen that the body names.</summary>
    public static Notice<string?> MALL_START => MallStartCommand.MALL_START;

    /// <summary>Opens the cue shop on one of its tabs.</summary>
    public static Notice<CueShopCall> MALL_CUE_START => MallCueStartCommand.MALL_CUE_START;

    /// <summary>Opens the avatar shop over the screen that the body names.</summary>
    public static Notice<string?> MALL_AVATAR_START => MallAvatarStartCommand.MALL_AVATAR_START;

    /// <summary>Opens the dialog that unlocks a box or opens it at once.</summary>
    public static Notice<BoxOpening> BOX_OPEN_DIALOG => MainOpenBoxCommand.BOX_OPEN_DIALOG;

    /// <summary>Recommends a cue, if one is due, over the club or festival menu that the body names.</summary>
    public static Notice<string> CUE_RECOMMEND => CueRecommendCommand.CUE_RECOMMEND;

    /// <summary>The kinds of cue on trial, as the server names them.</summary>
    public const string TYPE_PVP_BATTLE3 = TryOutCueDialogScript.TYPE_PVP_BATTLE3;
    public const string TYPE_PVE_CUE_GIFT = TryOutCueDialogScript.TYPE_PVE_CUE_GIFT;

    /// <summary>Offers a cue to try, with a button and a message; a tap is handed what closes the offer.</summary>
    public static void OfferCue(
        string kind,
        int cueId,
        int source,
        string button,
        string message,
        Action<Action> tapped
    ) =>
        UILayer.instance.addPanel<TryOutCueDialogScript>(
            TryOutCueDialogScript.PanelName,
            dialog =>
            {
                dialog.SetCueType(kind, cueId, source);
                dialog.SetText(button, message);
                dialog.SetClickCallback(_ => tapped(dialog.closeDialog));
            }
        );
}
