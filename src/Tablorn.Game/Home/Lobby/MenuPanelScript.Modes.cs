/*
 * Fills in the changing facts on the mode cards from saved data, asking the server where a saved
 * figure is missing. Head counts are shown from the saves first, and club lists are fetched only
 * for a total of zero; the callbacks save the reply and then show the count again. The festival
 * tile and the Christmas arch are shown or hidden by comparing saved event records with the
 * present. OnEnable runs these checks at every showing, and a new pack, a notice or a return from
 * suspension repeats some of them.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Timing;
using Tablorn.Game.Backend.Caches;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Packs;
using Tablorn.Protocol.Clubs;
using Tablorn.Protocol.Events;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Home.Lobby;

// What the mode cards say: head counts, the running events, and the spins and shots left.
public sealed partial class MenuPanelScript
{
    // No count is kept for these two modes, so theirs follow the clubs'.
    private const float LeastSoloShare = .6f;
    /// <summary>
    /// With 1000 players in the clubs, the solo count falls between 600 and 1200.
    /// </summary>
    private const float MostSoloShare = 1.2f;
    private const float NineBallShare = .3f;

    /// <summary>Counts the spins and lucky shots that are waiting.</summary>
    public void checkSpinLuckNumber()
    {
        var (spin, lucky) = (Saves.GetCacheSpinData(), Saves.GetCacheLuckyShot());
        // A total is formed only when both replies carry data; otherwise the dot keeps the count
        // it had.
        if (spin?.data is { } spins && lucky?.data is { } shots)
            _spinandLuckyNumber.Count = spins.pay_times + spins.free_times + spins.ad_times + shots.total_times;
        _spinandLuckyNumber.Active = spin is not null && lucky is not null && _spinandLuckyNumber.Count > 0;
    }

    /// <summary>
    /// The reply comes later through the callback, so callers show what is saved without waiting
    /// for it.
    /// </summary>
    private static void FetchClubs(ClubKind kind, Action<CoinsMarketResponse> arrived) =>
        NetworkRequest.Instance.GetCoinsMarket(kind, OnSuccess.Reply(arrived));

    /// <summary>
    /// A reply without data counts as zero players, which makes the next showing ask again.
    /// </summary>
    private static int PlayersIn(CoinsMarketResponse clubs) => clubs.data?.data.Sum(club => club.online_users) ?? 0;

    private void checkOnlineUsers()
    {
        ShowOnlineUsers();
        ShowChampionshipUsers();
        if (Saves.GetOnlineUsers() == 0)
            FetchClubs(ClubKind.Coin, MarketCallback);
        if (Saves.GetChampionOnlineUsers() == 0)
            FetchClubs(ClubKind.Championship, ChampionMarketCallback);
    }

    private void MarketCallback(CoinsMarketResponse clubs)
    {
        // Saved before showing, because ShowOnlineUsers reads the total back from the saves.
        Saves.SaveOnlineUsers(PlayersIn(clubs));
        Saves.SaveCachePvpClubs(clubs);
        ShowOnlineUsers();
    }

    private void ChampionMarketCallback(CoinsMarketResponse clubs)
    {
        Saves.SaveChampionOnlineUsers(PlayersIn(clubs));
        Saves.SaveCachePvpChampion(clubs);
        ShowChampionshipUsers();
    }

    private void ShowOnlineUsers()
    {
        var total = Saves.GetOnlineUsers();
        _eightBall.Players.Count = total;
        // The cast drops the fraction: 105 players give 31.5, shown as 31.
        _9BallPlayerNumText.Count = (int)(total * NineBallShare);
        // Drawn at random on each call, so the solo count can change while the total stays the
        // same.
        _pvePlayerNumText.Count = (int)MathF.Round(total * World.Random.Range(LeastSoloShare, MostSoloShare));
        // The new player's guide may be open over this screen with its own copy of the total, so
        // it is updated too; if it is not open, nothing happens.
        UILayer.instance.Find<ForceGuidePanelScript>(ForceGuidePanelScript.PanelName)?.setPvpPlayerNumText(total);
    }

    private void ShowChampionshipUsers() => _champPlayerNumText.Count = Saves.GetChampionOnlineUsers();

    // The festival's tile needs its icon, which comes in a pack.
    private void OnPackInstalled(string pack)
    {
        if (pack == NoticeType.NOTIFY_RESOURCE_KEY_FESTIVAL_CLUB)
            checkFestivalConfig();
    }

    private void checkFestivalConfig()
    {
        var now = TimeUtils.GetCurrentTimeSeconds();
        // The first and last seconds of the festival both count as running. A missing icon hides
        // the tile as well, until OnPackInstalled runs this check again.
        if (
            Saves.GetFestivalConfig() is not { } festival
            || now < festival.pmt_st
            || now > festival.pmt_et
            || ResourcesUtils.GetFestivalIcon(festival.icon) is not { } icon
        )
        {
            ShowFestivalTile(false);
            return;
        }

        // The clubs are only saved for later, so the tile appears without waiting for them.
        FetchClubs(ClubKind.Festival, Saves.SaveCachePvpFestival);
        _pvpPartyBtn.Caption = $"{MonthAndDay(festival.pmt_st)}-{MonthAndDay(festival.pmt_et)}";
        _pvpPartyBtn.Subject = icon;
        ShowFestivalTile(true);

        // A start on 24 December in local time reads "12.24".
        static string MonthAndDay(long seconds) =>
            $"{TimeUtil.ToLocal(DateTimeOffset.FromUnixTimeSeconds(seconds)):M.d}";
    }

    /// <summary>Back from a sleep, the events may have changed: ask again, and settle those that ended by mail.</summary>
    private void OnSuspension(bool isSuspended)
    {
        if (isSuspended)
            return;

        RechageDataInit._Init.Init(null, null);
        // The wait gives the request above time to answer, as the check reads only what is held at
        // that moment.
        After(EventCheckDelay, checkChrismActive);
    }

    private void checkChrismActive()
    {
        var night = RechageDataInit._Init.GetRechgrgeInfo(EActivieyType.ChristmasNight);
        ShowChristmasArch(night is not null);
        if (night is not null)
            updateTimeShow(night);
    }

    private void updateTimeShow(rechgrgeData night)
    {
        // Never below zero, so an event past its end reads "0d 0h 0m". With 93784 seconds left the
        // text is "1d 2h 3m": the seconds are dropped.
        var left = TimeSpan.FromSeconds(Math.Max(0, night.end_time - TimeUtils.GetCurrentTimeSeconds()));
        _christmasTime.Text = $"{left.Days}d {left.Hours}h {left.Minutes}m";
    }
}
