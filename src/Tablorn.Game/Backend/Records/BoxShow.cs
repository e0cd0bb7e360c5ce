using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Backend.Records;

/// <summary>The opening show of a box: what the server granted from it, and what to do when the show has ended.</summary>
public sealed record BoxShow(BaseBoxModel Box, List<BaseRewardModel> Rewards, Action? Completion = null);

/// <summary>The dialog that unlocks a box or opens it at once, in one of its three forms.</summary>
public sealed record BoxOpening(UserBoxModel Slot, int DialogType)
{
    /// <summary>A locked box while another counts down: it can only be opened at once.</summary>
    public const int TYPE_OPEN_NOW = 1;

    /// <summary>A locked box while none counts down: its unlock can start.</summary>
    public const int TYPE_OPEN_COUNTDOWN = 2;

    /// <summary>A box counting down, opened at once for a price that falls each hour.</summary>
    public const int TYPE_END_COUNTDOWN = 3;
}
