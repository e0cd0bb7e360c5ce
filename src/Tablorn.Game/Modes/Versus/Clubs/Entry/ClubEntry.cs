/*
 * Decides whether a player may enter a club and starts the matchmaking. GotoPvpBattle checks the
 * daily limit, the level and the coins in that order, then either opens a dialog or lets Route
 * pick the matchmaking for the current menu. Dialogs that have settled a question come back
 * through FindOpponent, which does not repeat those checks. Both ways end in Enter, which stores
 * the club and uses up its video unlock before it sends the matchmaking notice.
 */
using Tablorn.Game.App;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Money;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Modes.Online.Match.Commands;
using Tablorn.Game.Modes.Versus.Championship.Matchmaking;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Protocol.Clubs;
using static Tablorn.Game.App.Shortcuts;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Modes.Versus.Clubs.Entry;

/// <summary>The rules at a club's door, and the way from there to the matchmaking.</summary>
public static class ClubEntry
{
    /// <summary>
    /// Read afresh at each use, since ClubMenu sets it whenever a menu is enabled.
    /// </summary>
    private static int MenuType => PvpMenuController.instance.pvpType;

    /// <summary>Enters a club, or tells the player what stands in the way.</summary>
    /// <param name="cardName">The name of the card that was tapped.</param>
    public static void GotoPvpBattle(CoinsMarketModel club, string cardName)
    {
        if (!CheckDailyLimit(club))
            return;

        var user = Saves.GetUserInfo();
        // Turns the player away without a message. For a club with unlock_level 10, a level 7
        // player passes only while the club's id is among the video unlocks.
        if (user.lv < club.unlock_level && !ExistCurId(club.id))
            return;

        // Stored before the branches because the all-in dialog enters through FindOpponent, which
        // does not store them.
        Saves.SaveFirstWinCoins(club.FirstWinCoins);
        Saves.SaveCKAIConfigs(club.win_rate_control);
        // Coins are checked before the all-in question, so a player who is short is offered coins
        // and does not see the all-in dialog.
        if (user.coins < club.CoinsToEnter)
            OfferCoins(club);
        else if (club.IsAllIn)
            UILayer.instance.addPanel<AllInMarketDialogScript>(
                AllInMarketDialogScript.PanelName,
                dialog => dialog.setAllInData(club)
            );
        else if (club.is_all_in == PvpConstants.NO)
            Route(club, cardName);
    }

    /// <summary>Whether the club has games left today. If not, a notice says when to come back.</summary>
    public static bool CheckDailyLimit(CoinsMarketModel club)
    {
        // The notice comes with the check, so a caller only has to stop on false.
        if (!club.HasGamesLeft)
            showLimitDialog(club);
        return club.HasGamesLeft;
    }

    public static void showLimitDialog(CoinsMarketModel club) =>
        Overlays.ShowText(
            GlobalConstant.TXT_COINS_MARKET_LIMIT_TITLE,
            $"The entry fee is high, can only play {club.everyday_times_limit} times a day. Play other clubs or come back ",
            withTimeToNewDay: true
        );

    /// <summary>Leaves the screen in front for the matchmaking.</summary>
    /// <param name="mayGoOnline">Whether the server's share of entries that meet another player applies.</param>
    public static void FindOpponent(CoinsMarketModel club, bool isPaidByVideo = false, bool mayGoOnline = false) =>
        Enter(
            club,
            mayGoOnline && OnlineShare.Draw(fromLevelTwo: false)
                ? RealPvpMatchCommand.REALPVP_START_MATCH
                : CommandType.PVP_MATCH,
            UtilMethod.instance.getFrontPanelName(),
            isPaidByVideo
        );

    /// <summary>Lets the player into a club above their level, once.</summary>
    public static void Unlock(int clubId) =>
        Saves.SaveVideoUnlockClubId(new() { clubIds = [.. Saves.GetVideoUnlockClubId().clubIds, clubId] });

    /// <summary>
    /// The unlock lasts until RemoveCurId takes the id out, which Enter does on the way in.
    /// </summary>
    public static bool ExistCurId(int clubId) => Saves.GetVideoUnlockClubId().clubIds.Contains(clubId);

    /// <summary>
    /// Takes out every copy of the id, as Unlock appends without looking for duplicates: removing 3
    /// from 3, 5, 3 leaves 5.
    /// </summary>
    public static void RemoveCurId(int clubId) =>
        Saves.SaveVideoUnlockClubId(
            new() { clubIds = Saves.GetVideoUnlockClubId().clubIds.FindAll(id => id != clubId) }
        );

    private static void Route(CoinsMarketModel club, string cardName)
    {
        Dictionary<string, object> report = [];
        switch (MenuType)
        {
            // Championships and festivals have a fixed matchmaking; only the default case draws
            // between an online opponent and the computer.
            case PvpMenuController.TYPE_PVP_CHAMPIONSHIP:
                Enter(club, PvpChampionMatchCommand.PVP_CHAMPION_MATCH, cardName);
                break;
            case PvpMenuController.TYPE_PVP_FESTIVAL:
                Enter(club, CommandType.PVP_MATCH, PanelNames.PVP_FESTIVAL);
                break;
            default:
                var isOnline = OnlineShare.Draw(fromLevelTwo: true, out var whyNot);
                // A missing reason does not prove that the entry went online: a level 1 player
                // whose draw succeeds is still sent to the computer, and Draw then leaves whyNot
                // null.
                if (whyNot is { } reason)
                    report[StatisticsConstants.PROPERTY_RP_MATCH_SUCC] = reason;
                Enter(
                    club,
                    isOnline ? RealPvpMatchCommand.REALPVP_START_MATCH : CommandType.PVP_MATCH,
                    PanelNames.PVP_MENU
                );
                break;
        }

        // Sent for each menu type, with an empty report for championships and festivals. Entries
        // through FindOpponent do not pass here.
        StatisticsUtils.Instance.OnEvent(StatisticsConstants.EVENT_REAL_PVP, report);
    }

    private static void Enter(
        CoinsMarketModel club,
        Notice<ClubEntrance> matchmaking,
        string from,
        bool isPaidByVideo = false
    )
    {
        // The entry and the club are recorded before the notice goes out, so whatever answers it
        // finds them in place. RemoveCurId runs however the club was entered, which is what limits
        // an unlock to one game.
        Match.EnterClub(paidByVideo: isPaidByVideo);
        Saves.SavePvpCurCoinsMkData(club);
        RemoveCurId(club.id);
        Facade.Send(matchmaking, new(from, club));
    }

    private static void OfferCoins(CoinsMarketModel club)
    {
        // An all-in club skips the award even when it is due and goes straight to the shortfall
        // dialog.
        if (!club.IsAllIn && AwardCoinsScript.IsDue)
            UILayer.instance.addPanel(AwardCoinsScript.PanelName);
        else
            exchangeCash2Coins(club);
    }

    // Closing the shortfall dialog leads on to the exchange.
    private static void exchangeCash2Coins(CoinsMarketModel club) =>
        NoCoinsDialogScript.Show(
            Currency.Coins,
            club.CoinsToEnter,
            MenuType == PvpMenuController.TYPE_PVP_CHAMPIONSHIP ? ShortfallSource.Championship : ShortfallSource.Club,
            club
        );
}
