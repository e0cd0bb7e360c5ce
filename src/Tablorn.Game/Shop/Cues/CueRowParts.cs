using Tablorn.Game.App.Timing;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Shop.Cues;

/// <summary>What the rows of cues have in common: the frame, the name with its grade, the picture and the pips.</summary>
public static class CueRowParts
{
    public const float RowHeight = 112;
    public const float Pitch = RowHeight + Spacing.Small;
    public const float ActionWidth = 196;

    public static readonly BoxStyle Frame = Surfaces.Panel with { Shape = Shape.Rounded(Radii.Button), Shadows = [] };
    public static readonly BoxStyle EquippedFrame = Frame with { Border = new(Palette.Felt, 2) };

    public static Badge Grade(int rank) =>
        new(MallUtils.getCueLevel(rank), Palette.Grades[Math.Clamp(rank, 1, Palette.Grades.Count) - 1]);

    public static Label Name() => new(TextStyle.Heading) { Overflow = TextOverflow.Shrink };

    /// <summary>Lays a row out: the title line over the cue on the left, the pips, and the action on the right.</summary>
    public static void Lay(Widget row, Box frame, IReadOnlyList<Widget> title, Image cue, Widget pips, Widget action)
    {
        row.Stretch = Axes.X;
        row.Height = RowHeight;
        row.Padding = new(Spacing.Large, Spacing.Medium);
        action.Width = ActionWidth;
        row.AddAll([
            frame,
            new Row(Spacing.Large)
            {
                Stretch = Axes.Both,
                Children =
                [
                    new Column(Spacing.Small)
                    {
                        Stretch = Axes.X,
                        Align = Anchor.Left,
                        Children = [new Row(Spacing.Medium) { Children = title }, Picture(cue)],
                    },
                    pips,
                    action,
                ],
            },
        ]);
    }

    /// <summary>A full price, struck through.</summary>
    public static Widget StruckPrice(Label price) =>
        new() { Children = [price, new Box(Palette.Mist) { Stretch = Axes.X, Height = 1.5f }] };

    /// <summary>The cue lying in a well, at the full width of its column.</summary>
    public static Well Picture(Image cue) =>
        new()
        {
            Stretch = Axes.X,
            Height = 44,
            Padding = new(Spacing.Medium, Spacing.Small),
            Children = [cue],
        };

    public static Image CueImage() => new() { Stretch = Axes.Both, Fit = ImageFit.Stretch };

    public static (Column Column, AttributePips[] Pips) Pips()
    {
        AttributePips[] pips =
        [
            new("Force", MallConstants.CUE_ATTRIBUTE_MAX),
            new("Aim", MallConstants.CUE_ATTRIBUTE_MAX),
            new("Spin", MallConstants.CUE_ATTRIBUTE_MAX),
            new("Time", MallConstants.CUE_TIME_MAX),
        ];
        return (new Column(2) { Align = Anchor.Left, Children = pips }, pips);
    }

    /// <summary>Draws a cue's picture and its four attributes.</summary>
    public static void Show(CueModel cue, Image picture, AttributePips[] pips)
    {
        ResourcesUtils.LoadCues(picture, $"{cue.cue_id}", "ic_cues_default");
        (pips[0].Value, pips[1].Value, pips[2].Value, pips[3].Value) = (cue.force, cue.aim, cue.spin, cue.time);
    }

    /// <summary>What the server will charge: the discount of one of today's free cues once the day's video is watched.</summary>
    public static int PriceShown(CueModel cue) =>
        FreeCueList.IsDrawnToday ? Math.Min(cue.discount_price, cue.cost) : cue.cost;

    public static bool IsPieced(CueModel cue) =>
        cue.cat_id is MallConstants.TYPE_CUES_HONOUR or MallConstants.TYPE_CUES_MASTER;

    /// <summary>An owned Honour or Master cue that holds the pieces of its next level.</summary>
    public static bool IsUpgradable(CueModel cue) =>
        IsPieced(cue)
        && cue.pieces is { upgrade_pieces_num: not -1 } pieces
        && pieces.user_pieces_num >= pieces.upgrade_pieces_num;

    public static string CurrencyOf(CueModel cue) =>
        cue.cost_type == MallConstants.PARAM_TYPE_CASH ? Icons.Cash : Icons.Coin;

    /// <summary>The seconds that a trial has left, down to none.</summary>
    public static long TrialSecondsLeft(CueModel cue) =>
        Math.Max(0, cue.free_use_end_time - TimeUtils.GetCurrentTimeSeconds());

    public static bool IsExpiredTrial(CueModel cue) =>
        cue.present_type == MallConstants.PRESENT_TYPE_TRIAL
        && cue.free_use_end_time <= TimeUtils.GetCurrentTimeSeconds();

    public static string UpgradeLabel(CueModel cue) =>
        $"Upgrade\n<color=#FFE094><size=14>{cue.upgrade_cost:N0}</size></color> {IconTags.Of(IconTags.Coins)}";

    /// <summary>"3/4", or "3/∞" for a cue that has no further level.</summary>
    public static string PieceCount(int held, int needed) => $"{held}/{(needed == -1 ? "∞" : $"{needed}")}";
}
