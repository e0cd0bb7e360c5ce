/*
 * Keeps the running offset of the contact point and passes it on to the dial and the cue. Steps
 * come from the picker through Move, or from the other device straight to MoveTo, which is where
 * the offset changes. Recentre sets it back to zero when the balls stop or the turn passes, and
 * setEnable then dims or lights the dial for whoever is on turn.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Game.Table.State;
using Tablorn.Rules.Online;
using Tablorn.Rules.Tables;
using static Tablorn.Game.App.GlobalDef;
using static Tablorn.Game.App.Shortcuts;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Table.Controls;

/// <summary>The spin indicator. It adds up the moves of the contact point, tells the cue, and opens the picker.</summary>
public sealed partial class ShotPointScript : GameScript
{
    /// <summary>The contact point's offset when the spot is on the rim.</summary>
    public const float RimOffset = CueStroke.DialReach;

    private const float WaitingAlpha = 150f / 255;
    private const int TipTurn = 4;
    private const float TipSeconds = 5;

    private Vector3 _offset;
    private IDisposable? _tipTimer;

    private static bool IsPlayersTurn => Match.IsHumanOnTurn;

    protected override void OnCreate()
    {
        Listen<Vector3>(NoticeType.UI_SET_HIT_POINT_POS, Move);
        Listen(NoticeType.CUE_ALL_STOP, Recentre);
        Listen(TableNotices.PVP_PLAYER_SWITCH, Recentre);

        // Online, a turn starts afresh on both devices; the watcher's marker follows the shooter's moves.
        Listen(
            NoticeType.PVP_RESET_TIMER,
            () => (TableMode == kBattleModelType.kRealPvp ? (Action)Recentre : setEnable)()
        );
        // Skips Move, so a received step is applied as it came and is not sent on.
        Listen(NoticeType.PVP_SYNC_SHOT_POINT, step => MoveTo(_offset + new Vector3(step, 0)));
    }

    /// <summary>
    /// The movement is a difference, already scaled by RimOffset: dragging the spot from share 0.2
    /// to 0.5 adds 0.3 of RimOffset.
    /// </summary>
    private void Move(Vector3 movement)
    {
        // Over the network the tip moves by the step as the other device and the room read it.
        if (!GameController.instance.IsWatching && GameController.instance.Link is { } link)
        {
            movement = new(
                WireUnits.AtWire(movement.X, WireUnits.Coarse),
                WireUnits.AtWire(movement.Y, WireUnits.Coarse),
                0
            );
            link.SendHitPointStep(movement.AsVector2());
        }
        MoveTo(_offset + movement);
    }

    protected override void OnStart() => setEnable();

    /// <summary>
    /// Closing the picker only hides it, so it would otherwise outlast this indicator.
    /// </summary>
    protected override void OnDestroy() => UILayer.instance.removePanel(SetHitPointDialog.PanelName);

    private void click()
    {
        tip.Active = false;
        var table = GameController.instance;
        // This mode opens the picker without asking whose turn it is.
        if (table.battleModelType == kBattleModelType.kPve)
        {
            UILayer.instance.addPanel(SetHitPointDialog.PanelName, gameplay: true);
            ServicePointRequest.instance.PVEplay_Click(LevelClick.Spin);
            return;
        }
        if (!IsPlayersTurn || !(table.IsMatch || table.battleModelType == kBattleModelType.kRealPvp))
            return;

        UILayer.instance.addPanel(SetHitPointDialog.PanelName, gameplay: true);
        ServicePointRequest.instance.PVPplay_Click(MatchClick.Spin);
    }

    private void MoveTo(Vector3 offset)
    {
        _offset = offset;
        shotPointUI.Spot = offset.AsVector2() / RimOffset;
        Facade.Send(NoticeType.CUE_CHANGE_HIT_POINT, offset);
    }

    private void Recentre()
    {
        // The picker remembers its own spot. It has to go when the offset is zeroed, or the next
        // drag would be measured from the old place.
        UILayer.instance.removePanel(SetHitPointDialog.PanelName);
        MoveTo(Vector3.Zero);
        setEnable();
    }

    private void setEnable()
    {
        shotPointUI.Alpha = IsPlayersTurn ? 1 : WaitingAlpha;
        if (IsPlayersTurn && Saves.getPlayer1RoundTimes() == TipTurn)
            showTip();
    }

    private void showTip()
    {
        tip.Active = true;
        // A timer still running from an earlier call would hide the tip too soon: shown again
        // after 3 seconds, it would vanish 2 seconds later.
        _tipTimer?.Dispose();
        _tipTimer = After(TipSeconds, () => tip.Active = false);
    }
}
