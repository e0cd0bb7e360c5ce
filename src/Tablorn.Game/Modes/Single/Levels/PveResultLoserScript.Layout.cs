/*
 * Builds the dialog of a lost level, with a retry, two ways to revive and a close button. OnStart
 * completes the picture, the message and the revive captions, since they depend on the kind of
 * limit and on the price.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Texts;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Table.State;

namespace Tablorn.Game.Modes.Single.Levels;

public sealed partial class PveResultLoserScript
{
    /// <summary>
    /// Starts as cues; OnStart swaps in a clock for a timed level.
    /// </summary>
    private readonly Icon _limitIcon = new(Icons.Cues, 96);
    private readonly Label _loseText = DialogParts.Message();
    /// <summary>
    /// Both revive buttons are null until Build assigns them in its list.
    /// </summary>
    private Button _videoBtn = null!;
    private Button _coinsBtn = null!;

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        new(DialogSize.Medium)
        {
            Title = new Label(TextStyle.Title, I18N.getText("pve_lose_title", $"{PVEController.instance.LevelId}")),
            Body = DialogParts.Illustrated(_limitIcon, _loseText),
            Buttons =
            [
                Button.Secondary(I18N.getText("pve_retry")).WithIcon(Icons.Refresh).Named("resetBtn").OnClick(Retry),
                _videoBtn = Button.Positive().WithIcon(Icons.Video).Named("videoBtn").OnClick(ReviveForVideo),
                _coinsBtn = Button.Primary().WithIcon(Icons.Coin).Named("coinsBtn").OnClick(resurgenceByCoins),
            ],
            CloseButton = RoundButton.Close().OnClick(Abandon),
        };
}
