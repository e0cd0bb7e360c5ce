using Tablorn.Game.App.Utilities;
using Tablorn.Game.Backend.Network;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Shop.Cues;

/// <summary>Today's cues that a video lends, kept in the save store as the server last gave them.</summary>
public static class FreeCueList
{
    public const int Count = 4;

    /// <summary>Fetches the list; only a success is stored.</summary>
    public static void Fetch(Action<RVCueListResponse>? done = null) =>
        NetworkRequest.Instance.getRVCueList(
            Count,
            OnSuccess.Reply<RVCueListResponse>(reply =>
            {
                Saves.SaveRvCueListData(reply);
                done?.Invoke(reply);
            })
        );

    /// <summary>
    /// Whether today's video has been watched, so that the day's cues sell at their discount. A list cached on an
    /// earlier day says nothing of today.
    /// </summary>
    public static bool IsDrawnToday =>
        Saves.GetRvCueListData() is { data.is_draw: true } && !GlobalFunc.isNewDay(Saves.GetRvCueListDate());
}
