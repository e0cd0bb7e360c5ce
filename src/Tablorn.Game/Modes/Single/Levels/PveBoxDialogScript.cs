/*
 * Shows the contents of a level's gift box, or that it has been won. Build lays out the widgets
 * held in the fields, and SetBoxInfo, called by LightGroupScript as the panel is added, sets their
 * picture, text and tiles.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Texts;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using Tablorn.Protocol.Levels;
using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Modes.Single.Levels;

/// <summary>A level's gift box: what it holds, for the first clear; or that it has been won.</summary>
public sealed class PveBoxDialogScript : DialogLayer
{
    public const string PanelName = "Dialog/PveBoxDialog";

    private readonly Label _text = DialogParts.Message();
    private readonly Row _avatarGroup = new(Spacing.Gap) { Name = "boxContents" };
    private readonly Icon _box = DialogParts.Subject(LevelArt.Chest);

    public void SetBoxInfo(bool won, PveConfigModel? config)
    {
        _box.Picture = won ? LevelArt.ChestWon : LevelArt.Chest;
        _text.Text = I18N.getText(won ? "pve_box_won" : "pve_box_to_win");
        // The loop below fills the row for a won box too; it is only hidden.
        _avatarGroup.Active = !won;
        // A null config or gift list gives no tiles. Tiles are added to those already in the row,
        // so a second call on the same dialog would repeat them.
        foreach (var gift in config?.gift_packages ?? [])
        {
            _avatarGroup.Add(
                gift.type == MallConstants.REWARD_TYPE_COINS
                    ? RewardTile.Coins(gift.value)
                    : new RewardTile(Hue.Violet)
                    {
                        Picture = Icons.Cues,
                        Amount = "x1",
                        Caption = gift.data?.name ?? "Cue",
                    }
            );
        }
    }

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        new(DialogSize.Small)
        {
            Title = new Label(TextStyle.Title, I18N.getText("pve_box_title")),
            Body = new Column(Spacing.Medium) { Children = [DialogParts.Illustrated(_box, _text), _avatarGroup] },
            Buttons = [Button.Primary(I18N.getText("pve_ok")).Named("okBtn").OnClick(backBtn)],
            Dismissed = backBtn,
        };
}
