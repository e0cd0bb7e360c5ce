using Tablorn.Game.App.Texts;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Table.LuckyShot;
using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Modes.Single.LuckyShot;

/// <summary>How a ring's reward is shown: its picture and its amount, the same on the card, the screen and the prize.</summary>
public static class LuckyShotPrizes
{
    /// <summary>The picture of a reward; a box shows the chest of the kind of shot that wins it.</summary>
    public static string? Picture(BaseRewardModel reward, int state) =>
        reward.type switch
        {
            MallConstants.REWARD_TYPE_COINS => Icons.Coin,
            MallConstants.REWARD_TYPE_CASH => Icons.Cash,
            MallConstants.REWARD_TYPE_BOX_HONOUR or MallConstants.REWARD_TYPE_BOX_MASTER => Chests.Of(
                reward.box?.rank
                    ?? (
                        state == LuckyShotUtils.STATE_FREE
                            ? MallConstants.BOX_HONOUR_SILVER
                            : MallConstants.BOX_LUCKYSHOT_PIECE
                    )
            ),
            _ => null,
        };

    /// <summary>The amount, and a box's count.</summary>
    public static string? Amount(BaseRewardModel reward) =>
        reward.type switch
        {
            MallConstants.REWARD_TYPE_COINS or MallConstants.REWARD_TYPE_CASH => Amounts.Full(reward.value),
            MallConstants.REWARD_TYPE_BOX_HONOUR or MallConstants.REWARD_TYPE_BOX_MASTER => $"x {reward.value}",
            _ => null,
        };

    /// <summary>The colour of a ring, from 1 (outer) to 4 (centre), as the table draws it.</summary>
    public static Color RingColor(int result) =>
        result switch
        {
            LuckyShotUtils.RINGS_LEVEL_1 => Palette.Gold,
            LuckyShotUtils.RINGS_LEVEL_2 => Palette.Danger,
            LuckyShotUtils.RINGS_LEVEL_3 => Palette.Rare,
            _ => Palette.Ivory,
        };

    public static bool IsBox(BaseRewardModel reward) =>
        reward.type is MallConstants.REWARD_TYPE_BOX_HONOUR or MallConstants.REWARD_TYPE_BOX_MASTER;
}

/// <summary>One ring's reward in a list: the ring, the prize, its amount, and the mark of a ring won today.</summary>
public sealed class RingPrizeCell : Row
{
    private readonly Icon _icon = new(null, 34);
    private readonly Label _amount = new(TextStyle.Heading with { Fill = Palette.Ivory }) { Width = 68 };
    private readonly Widget _prize;

    /// <summary>A cell for each ring, the centre's first, as the rings run from the middle out.</summary>
    public static RingPrizeCell[] CentreFirst(float ringSize = 30)
    {
        // A loop: a query over the results would be compiled for them alone, on the frame that opens the card.
        var cells = new RingPrizeCell[4];
        for (var i = 0; i < cells.Length; i++)
            cells[i] = new RingPrizeCell(cells.Length - i, ringSize);
        return cells;
    }

    public RingPrizeCell(int result, float ringSize = 30)
        : base(Spacing.Small)
    {
        Result = result;
        Done = new Icon(Icons.Done, 28) { Active = false };
        _prize = new Row(Spacing.Small) { Children = [_icon, _amount] };
        var ring = new Box(
            new BoxStyle
            {
                Shape = Shape.Pill,
                Fill = Brush.Radial(
                    new(.4f, .3f),
                    .8f,
                    Color.Lerp(LuckyShotPrizes.RingColor(result), Color.White, .35f),
                    LuckyShotPrizes.RingColor(result)
                ),
                Border = new(Palette.Ink.WithAlpha(.5f), 1),
            }
        )
        {
            Size = new(ringSize),
        };
        Children = [ring, _prize, Done];
    }

    /// <summary>The ring result that the cell belongs to.</summary>
    public int Result { get; }

    public Icon Done { get; }

    /// <summary>Shows a reward; one of a kind that the card does not know keeps what the cell showed.</summary>
    public void Show(BaseRewardModel reward, int state)
    {
        if (LuckyShotPrizes.Amount(reward) is not { } amount)
            return;
        (_icon.Picture, _amount.Text) = (LuckyShotPrizes.Picture(reward, state), amount);
    }

    /// <summary>A won ring's reward fades and its mark shows.</summary>
    public void MarkWon(float progress)
    {
        _prize.Alpha = 1 - progress * 0.6f;
        Done.Active = true;
        Done.Alpha = progress;
    }

    public void ClearMark() => (_prize.Alpha, Done.Active) = (1, false);
}
