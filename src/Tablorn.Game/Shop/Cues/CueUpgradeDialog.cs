/*
 * Shows one cue's level, attributes and pieces, and either equips it or asks the server to upgrade
 * it. Enter checks the coins and opens the dialog, which draws through InitView once it has both
 * started and been given a cue. OnAction chooses between CueTrade.Use and an upgrade request, with
 * _isWaiting blocking further taps until Answered clears it. A successful upgrade is written into
 * the caller's own record, then into the saved data, and notices tell the lists to refresh.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Money;
using Tablorn.Game.App.Offline;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Backend.Saving;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Game.Services.Bridge;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Shop.Cues;

/// <summary>
/// An owned Honour or Master cue, its level, attributes and pieces, and one button that upgrades it when its pieces
/// are there, and otherwise equips it. It edits the caller's record, so the list shows the new level at once.
/// </summary>
public sealed partial class CueUpgradeDialog : DialogLayer
{
    public const string PanelName = "Box/Dialog/CueUpgradeDialog";

    private CueModel? _cue;
    private bool _isWaiting;
    private bool _isStarted;

    /// <summary>
    /// True when a next level exists but its pieces are short, or when there is none (-1). For
    /// example, 3 held of 4 gives equip and 4 of 4 gives upgrade. Without a cue or its pieces it is
    /// false.
    /// </summary>
    private bool IsEquipMode =>
        _cue?.pieces is { } pieces
        && (pieces.upgrade_pieces_num == -1 || pieces.user_pieces_num < pieces.upgrade_pieces_num);

    /// <summary>
    /// The way in from a row: the dialog when the player has the coins of the upgrade, and the shortfall dialog
    /// for them when not.
    /// </summary>
    public static void Enter(CueModel cue)
    {
        if (Saves.GetUserInfo().coins >= cue.upgrade_cost)
            UILayer.instance.addPanel<CueUpgradeDialog>(PanelName, dialog => dialog.OnBindData(cue));
        else
            NoCoinsDialogScript.Show(Currency.Coins, cue.upgrade_cost, ShortfallSource.Cue);
    }

    public void OnBindData(CueModel cueModel)
    {
        _cue = cueModel;
        // A cue bound before the start is only stored, and OnStart draws it. One bound later is
        // drawn here.
        if (_isStarted)
            InitView();
    }

    protected override void OnStart()
    {
        _isStarted = true;
        InitView();
    }

    private void InitView()
    {
        if (_cue is not { } cue)
            return;

        ResourcesUtils.LoadCues(_cueImage, $"{cue.cue_id}", "ic_cues_default");
        _title.Text = cue.name;
        // InitView runs again after each answer, so the old badge must go or a second would be
        // added beside it.
        _grade.DestroyChildren();
        _grade.Add(CueRowParts.Grade(cue.rank));
        _level.Text = $"Level {cue.lv}";
        (_pips[0].Value, _pips[1].Value, _pips[2].Value, _pips[3].Value) = (cue.force, cue.aim, cue.spin, cue.time);
        // Without pieces the count, bar, icons and button keep whatever they showed before.
        if (cue.pieces is not { } pieces)
            return;

        var (held, needed) = (pieces.user_pieces_num, pieces.upgrade_pieces_num);
        _piecesText.Text = CueRowParts.PieceCount(held, needed);
        // The cast keeps the fraction: 3 of 4 fills 0.75, where whole-number division would give
        // 0. A cue with no further level shows a full bar.
        _piecesBar.Value = needed == -1 ? 1 : (float)held / needed;
        _lock.Active = needed != -1 && held < needed;
        _ready.Active = !_lock.Active;
        if (IsEquipMode)
        {
            _actionBtn.Look = cue.is_use == MallConstants.YES ? ButtonLook.Secondary : ButtonLook.Positive;
            _actionBtn.Text = cue.is_use == MallConstants.YES ? "Using" : "Use";
        }
        else
        {
            _actionBtn.Look = ButtonLook.Primary;
            _actionBtn.Markup = CueRowParts.UpgradeLabel(cue);
        }
    }

    private void OnAction()
    {
        if (_cue is not { } cue || _isWaiting || IsClosing)
            return;
        if (!NetworkGate.Require())
            return;

        if (IsEquipMode)
        {
            // Equipping here is equipping anywhere: the saved cue, the other rows and the table follow.
            Wait();
            // At the practice table Use calls Answered before it returns, so Wait must come first
            // or the spinner and the flag would stay on.
            CueTrade.Use(cue, Answered);
        }
        else if (Saves.GetUserInfo().coins < cue.upgrade_cost)
            Close(() => NoCoinsDialogScript.Show(Currency.Coins, cue.upgrade_cost, ShortfallSource.Cue));
        else
        {
            // The coins were compared with the cost again just above, because an earlier upgrade
            // in this same dialog replaces the cost that Enter checked.
            Wait();
            NetworkRequest.Instance.CueUpgrade(cue.cue_id, reply => Upgraded(cue, reply));
        }
    }

    private void Upgraded(CueModel cue, CueUpgradeResponse? reply)
    {
        Answered();
        if (reply is null)
        {
            SDKCore.instance.showToast("Net Error");
            return;
        }

        // The record, the saved cue and the totals are updated even if the dialog is leaving. Only
        // the drawing is skipped then.
        if (reply is { isOk: true, data: { } upgrade })
        {
            (cue.lv, cue.upgrade_cost, cue.pieces) = (upgrade.cue_lv, upgrade.upgrade_cost, upgrade.pieces);
            if (upgrade.attrs is { } attrs)
                (cue.aim, cue.spin, cue.force, cue.time) = (attrs.aim, attrs.spin, attrs.force, attrs.time);
            // The cue in use is also kept in the saves, so it is saved again to carry the new
            // level and attributes.
            if (cue.is_use == MallConstants.YES)
                Saves.SaveUseCue(cue);
            // Unchanged is a marker and not a balance, so it is turned into null before it reaches
            // the totals.
            Totals.Store(coins: upgrade.coins == BuyCueResponse.Unchanged ? null : upgrade.coins);
            // Answered has already redrawn the dialog, but with the values from before the
            // upgrade.
            if (!IsLeaving)
                InitView();
            Facade.Send(NoticeType.REFRESH_MALL_CUE_UI);
        }
        else
        {
            Close();
            SDKCore.instance.showToast(reply.msg);
        }
        // Sent after a success and after a refusal, but not when no reply came, since that path
        // has returned.
        Facade.Send(NoticeType.REFRESH_MALL_CUE_BAG);
    }

    private void Wait()
    {
        _isWaiting = true;
        _loading.Active = true;
    }

    private void Answered()
    {
        _isWaiting = false;
        if (!IsLeaving)
        {
            _loading.Active = false;
            InitView();
        }
    }
}
