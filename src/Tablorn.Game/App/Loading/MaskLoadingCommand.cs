/*
 * Ties the LOADING_MASK notice to the fading mask, which sends the same notice with false once its
 * dip ends.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;

namespace Tablorn.Game.App.Loading;

/// <summary>Shows or removes the fading mask.</summary>
public sealed class MaskLoadingCommand()
    : OverlayCommand<MaskFadeOutPanelScript, Fade>(MaskFadeOutPanelScript.PanelName)
{
    [Runs<MaskLoadingCommand>]
    public static readonly Notice<Fade> LOADING_MASK = new("loading_mask");

    /// <summary>
    /// A null Behind schedules nothing; the mask still dips.
    /// </summary>
    protected override void SetUp(MaskFadeOutPanelScript script, Fade fade) => script.init(fade.Behind);
}
