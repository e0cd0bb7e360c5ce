using Tablorn.Game.App.Panels;

namespace Tablorn.Game.Shop;

/// <summary>What the other features may ask of the shop: a cue offered to try.</summary>
public static class ShopSurface
{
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
