/*
 * Draws a cue that is made from pieces and leads the player to the place where the next step is
 * taken. The panel hands over the club reply first and then the cue; UpdateItem reads both to set
 * the count, bar, lock, picture, hint and button. Nothing is bought in the row itself: OnClickBuy
 * opens the box dialog for a Master cue, and for an Honour cue the club menu or the upgrade
 * dialog, depending on the pieces held.
 */
using System.Globalization;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Backend.Caches;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Shop.Boxes;
using Tablorn.Protocol.Clubs;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Shop.Cues;

/// <summary>
/// An Honour or Master cue still to be assembled: its pieces against the four that make it, and a button that leads
/// to where more are won, or to its upgrade.
/// </summary>
public sealed class MallMergeCueItemScript : CueRow
{
    /// <summary>The rows count pieces against the four covers of the picture, whatever the cue needs.</summary>
    private const int Covers = 4;

    /// <summary>
    /// Named in the hint when the club reply is missing, has no club with the wanted id, or gives
    /// that club no title.
    /// </summary>
    private const string FallbackClub = "London";

    private readonly Label cueLevelNumText = new(TextStyle.Caption with { Size = 14 });
    private readonly Label cueCardNumText = new(TextStyle.Strong);
    private readonly ProgressBar cueCardSlider = new(14) { Stretch = Axes.X };
    private readonly Icon upgradeLock = new(Icons.Lock, 16);
    private readonly Label infoText = new(TextStyle.Caption) { Overflow = TextOverflow.Shrink };
    private readonly Button buyBtn = Button.Secondary(size: ButtonSize.Small);

    /// <summary>
    /// May be null. UpdateItem reads it for the hint, so it has to be set before the row is drawn
    /// to name the right club.
    /// </summary>
    private CoinsMarketResponse? mPvpClubResp;

    public MallMergeCueItemScript()
    {
        buyBtn.Stretch = Axes.X;
        Lay(
            cueLevelNumText,
            new Column(Spacing.Tiny)
            {
                Children =
                [
                    new Row(Spacing.Tiny)
                    {
                        Stretch = Axes.X,
                        Children = [new Label(TextStyle.Label, "Pieces"), upgradeLock, new Spacer(), cueCardNumText],
                    },
                    cueCardSlider,
                    buyBtn.OnClick(OnClickBuy),
                    infoText,
                ],
            }
        );
    }

    public void SetPvpClubData(CoinsMarketResponse? response) => mPvpClubResp = response;

    public void SetItemData(CueModel itemData) => Bind(itemData, buyBtn);

    public override void UpdateItem()
    {
        if (Cue is not { } cue)
            return;

        ShowCue(cue, cue.rank);
        cueLevelNumText.Text = $"Level {cue.lv}";
        // A record without pieces counts as none held out of four needed.
        var held = cue.pieces?.user_pieces_num ?? 0;
        var needed = cue.pieces?.synthesis_pieces_num ?? Covers;
        cueCardNumText.Text = CueRowParts.PieceCount(held, needed);
        // Holding 3 of 4 gives 0.75, and a surplus stops at 1. A need of zero shows a full bar and
        // avoids dividing by zero.
        cueCardSlider.Value = needed > 0 ? Math.Min(1, (float)held / needed) : 1;
        upgradeLock.Active = held < Covers;
        // A cue not yet owned fades in with its pieces, from .35 with none to 1 with four or more;
        // two pieces give .35 + .65 * 2 / 4 = .675.
        CueImage.Alpha = cue.is_own == MallConstants.YES ? 1 : .35f + .65f * Math.Min(held, Covers) / Covers;

        var isHonour = cue.cat_id == MallConstants.TYPE_CUES_HONOUR;
        infoText.Active = isHonour && held < Covers;
        infoText.Text = $"Play in {GetClubName(cue.jump_pos)} or above";
        // The label has to agree with the branch that OnClickBuy takes, which tests the category
        // and the same limit of four pieces.
        buyBtn.Text =
            !isHonour ? "Get Chest"
            : held < Covers ? "Get pieces"
            : "Upgrade";
        if (cue.is_buy == MallConstants.YES)
            ServicePointRequest.instance.Bag(cue.is_use);
    }

    /// <summary>
    /// The club ids are numbers and jumpPos is text, so each id is written in the invariant culture
    /// before the two are compared.
    /// </summary>
    public string GetClubName(string jumpPos) =>
        mPvpClubResp?.data?.data.Find(club => club.id.ToString(CultureInfo.InvariantCulture) == jumpPos)?.title
        ?? FallbackClub;

    public void OnClickBuy()
    {
        if (!MayAct(out var cue))
            return;

        if (cue.cat_id == MallConstants.TYPE_CUES_MASTER)
        {
            // Without a box of its grade on sale, the dialog has nothing to sell and says so by its button.
            var box = Saves.GetCacheMallBox()?.data?.data.Find(sold => sold.rank == cue.rank);
            // With no boxes cached, this click still opens the dialog with a null box; the request
            // is there to fill the cache for a later one.
            if (Saves.GetCacheMallBox() is null)
                DataCacheManager.Instance.CacheMallBoxData();
            // The other branches serve Honour cues. Below four pieces the club menu opens, with
            // the front panel's name and the club parsed from jump_pos, or null if that is not a
            // number. From four pieces on, the upgrade dialog opens.
            UILayer.instance.addPanel<BuyBoxDialog>(BuyBoxDialog.PanelName, dialog => dialog.SetData(box));
        }
        else if ((cue.pieces?.user_pieces_num ?? 0) < Covers)
            Facade.Send(
                CommandType.PVP_MENU,
                new ClubMenuCall(
                    UtilMethod.instance.getFrontPanelName(),
                    int.TryParse(cue.jump_pos, out var club) ? club : null
                )
            );
        else
            UILayer.instance.addPanel<CueUpgradeDialog>(CueUpgradeDialog.PanelName, dialog => dialog.OnBindData(cue));
    }
}
