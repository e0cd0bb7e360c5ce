using Tablorn.Engine.Input;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Game.Table.Cues;
using static Tablorn.Game.App.GlobalDef;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Table.Controls;

/// <summary>
/// The aiming wheel. While it is held the cue follows the drag as ever, only far more finely; the mouse wheel turns it
/// by a fixed hair for each notch.
/// </summary>
public sealed class CueRotateScrollScript()
    : SideControl(exit: Spacing.Margin),
        IPressHandler,
        IDragHandler,
        IWheelHandler
{
    /// <summary>The name of the area that takes the drag and the mouse wheel.</summary>
    public const string AreaName = "aimWheel";

    /// <summary>Anticlockwise. Across the whole table it moves the ghost ball by less than a pixel.</summary>
    public const float DegreesPerNotch = 0.05f;

    private const float RollPerNotch = 3;

    private static readonly Vector2 HousingSize = new(52, 208);

    private readonly Thumbwheel mScroll = new(HousingSize - new Vector2(18, 24));
    private int _upTimes;

    public void OnPress(PointerEvent pointer) => Facade.Send(NoticeType.CUE_CHANGE_COEFFICIENT, AimDrag.Fine);

    public void OnDrag(PointerEvent pointer) => mScroll.Roll(pointer.Delta.Y);

    public void OnRelease(PointerEvent pointer)
    {
        Facade.Send(NoticeType.CUE_CHANGE_COEFFICIENT, AimDrag.Coarse);
        if (_upTimes++ > 0)
            return;
        if (TableMode == kBattleModelType.kPvp)
            ServicePointRequest.instance.PVPplay_Click(MatchClick.AimWheel);
        else if (TableMode == kBattleModelType.kPve)
            ServicePointRequest.instance.PVEplay_Click(LevelClick.AimWheel);
    }

    public void OnWheel(float notches)
    {
        mScroll.Roll(notches * RollPerNotch);
        Facade.Send(NoticeType.CUE_NUDGE, notches * DegreesPerNotch);
    }

    internal Widget Build() =>
        new(AreaName)
        {
            Size = HousingSize,
            Components = [this],
            Children =
            [
                ControlParts.Housing(Shape.Rounded(Radii.Panel + 2)),
                mScroll,
                ControlParts.Pointers(HousingSize.X + 8, Color.Lerp(Palette.Ember, Palette.Gold, .3f)),
                ControlParts.Caption("Aim"),
            ],
        };
}
