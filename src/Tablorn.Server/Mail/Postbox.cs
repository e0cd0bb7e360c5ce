using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Shop;
using Tablorn.Server.Accounts;
using Tablorn.Server.Daily;
using Tablorn.Server.Ranking;
using Tablorn.Server.Wallet;

namespace Tablorn.Server.Mail;

/// <summary>
/// The one place that writes letters, for every feature that mails a player. It also pays what a letter holds,
/// once.
/// </summary>
internal sealed class Postbox(MailCatalogue catalogue, Leaderboard leaderboard)
{
    /// <summary>Puts a letter in the player's mailbox. One with nothing to claim expires after a while.</summary>
    public Letter Post(Player player, LetterTemplate template, LetterSource source, string? content = null)
    {
        var now = player.Clock.UnixSeconds;
        var letter = new Letter
        {
            AccountId = player.Id,
            TemplateId = template.Id,
            Title = template.Title,
            Content = content ?? template.Content,
            Source = source,
            ReceivedAt = now,
            ExpiresAt = template.HasAttachment ? 0 : now + (long)TimeSpan.FromDays(catalogue.PlainDays).TotalSeconds,
            Coins = template.Coins,
            Cash = template.Cash,
            CueId = template.Cue,
            PaidSpins = template.PaidSpins,
        };
        player.Db.Letters.Add(letter);
        // Saved within the transaction, so that the mailbox that the request goes on to read holds it.
        player.Db.SaveChanges();
        return letter;
    }

    public void Welcome(Player player)
    {
        foreach (var letter in catalogue.Welcome)
            Post(player, letter, LetterSource.Welcome);
    }

    /// <summary>Writes what is due to a player who looks at the mail: the season's letters and last week's result.</summary>
    public void Deliver(Player player)
    {
        foreach (var season in catalogue.Seasons)
            if (
                season.SeasonOf(player.Clock.Today) is { } year
                && player.Claims.TryTake($"mail/{season.Letter.Id}/{year}")
            )
                Post(player, season.Letter, LetterSource.Season);

        var lastWeek = Weeks.Of(player.Clock.Today) - 1;
        var won = Leaderboard.WonBy(player, lastWeek);
        if (won <= 0 || !player.Claims.TryTake($"mail/week/{lastWeek}"))
            return;

        var place = leaderboard.Read(player.Db, lastWeek, RankingCatalogue.HoursAWeek).PlaceOf(player.Id, won);
        var text = catalogue
            .Weekly.Content.Replace("{place}", $"{place}", StringComparison.Ordinal)
            .Replace("{coins}", $"{won:N0}", StringComparison.Ordinal);
        Post(player, catalogue.Weekly, LetterSource.Leaderboard, text);
    }

    /// <summary>The letters that are still there, newest first.</summary>
    public List<Letter> Held(Player player)
    {
        var now = player.Clock.UnixSeconds;
        return
        [
            .. player
                .Db.Letters.Where(letter => letter.AccountId == player.Id && !letter.IsClaimed)
                .Where(letter => letter.ExpiresAt == 0 || letter.ExpiresAt > now)
                .OrderByDescending(letter => letter.ReceivedAt)
                .ThenByDescending(letter => letter.Id),
        ];
    }

    /// <summary>Whether a letter waits to be read or holds something to claim.</summary>
    public bool HasNews(Player player) => Held(player).Any(letter => !letter.IsRead || letter.HasAttachment);

    /// <summary>Pays what a letter holds and marks it claimed.</summary>
    public List<BaseRewardModel> Pay(Player player, Letter letter)
    {
        var reason = $"mail/{letter.Id}";
        letter.IsClaimed = true;
        letter.IsRead = true;
        player.Purse.Earn(Currency.Coins, letter.Coins, reason);
        player.Purse.Earn(Currency.Cash, letter.Cash, reason);
        if (letter.CueId > 0)
            player.Cues.Give(letter.CueId, reason);
        SpinRoutes.GivePaid(player, letter.PaidSpins);
        return [.. Contents(player, letter)];
    }

    /// <summary>What a letter holds, as the game lists rewards.</summary>
    public static IEnumerable<BaseRewardModel> Contents(Player player, Letter letter)
    {
        if (letter.Coins > 0)
            yield return new() { type = MallConstants.REWARD_TYPE_COINS, value = letter.Coins };
        if (letter.Cash > 0)
            yield return new() { type = MallConstants.REWARD_TYPE_CASH, value = letter.Cash };
        if (letter.CueId > 0)
            yield return new()
            {
                type = MallConstants.REWARD_TYPE_CUE,
                value = 1,
                cue = player.Cues.Describe(letter.CueId),
            };
        if (letter.PaidSpins > 0)
            yield return new() { type = MallConstants.REWARD_TYPE_PAY_SPIN, value = letter.PaidSpins };
    }
}
