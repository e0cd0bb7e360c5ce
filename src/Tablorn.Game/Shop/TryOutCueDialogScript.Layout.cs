/*
 * Builds the widgets of the gift dialog and keeps the ones that the dialog's logic changes later.
 * Build sets _playBtn and, through Showcase, _cueStand, so both are null until the template has
 * been built, and SetText, OnStart and ShowEffectCue rely on that having happened.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Table.Cues.Looks;

namespace Tablorn.Game.Shop;

public sealed partial class TryOutCueDialogScript
{
    /// <summary>
    /// As wide as an EffectCue is long, because ShowEffectCue may hide this picture and put such a
    /// cue in its place.
    /// </summary>
    private readonly Image _cueImage = new() { Width = EffectCue.Length };
    private readonly Label _message = DialogParts.Message();
    private Widget _cueStand = null!;
    private Button _playBtn = null!;

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        new(DialogSize.Medium)
        {
            SortingOrder = SortingOrders.Dialog,
            Title = new Label(TextStyle.Title, "A gift for you"),
            Body = new Column(Spacing.Medium) { Stretch = Axes.X, Children = [Showcase(), _message] },
            Buttons = [_playBtn = Button.Primary(size: ButtonSize.Large).Named("playNowBtn").OnClick(OnButton)],
            ScrimClicked = OnMask,
        };

    /// <summary>
    /// The tilt belongs to _cueStand and not to the picture, so an effect cue added to the stand
    /// later leans by the same angle.
    /// </summary>
    private Card Showcase() =>
        new(Hue.Violet)
        {
            Stretch = Axes.X,
            Height = 220,
            Content =
            [
                new Rays(700, .45f),
                _cueStand = new Widget { Angle = 10, Children = [_cueImage] },
                new Sparkle(30) { Offset = new(-220, 40) },
                new Sparkle(20) { Offset = new(120, 70) },
                new Sparkle(24) { Offset = new(250, -36) },
                new Sparkle(16) { Offset = new(-90, -66) },
            ],
        };
}
