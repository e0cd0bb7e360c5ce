/*
 * Covers the in-game mail: which letters an account holds, and reading, claiming, deleting and
 * expiry. Letters are either plain or hold a gift, and most rules turn on that difference, which
 * IsPlain decides. Some letters appear only once the account looks at its mail within certain
 * days, so the tests set the server's clock through Time.Now before they ask for the list. Claims
 * are checked by the change in coins and cash, and refusals by an unchanged database.
 */
using Tablorn.Protocol.Community;
using Tablorn.Protocol.Rewards;

namespace Tablorn.Server.Tests.Mail;

public sealed class MailTests : ServerTest
{
    /// <summary>
    /// With a mail_id this claims one letter; without one it claims all that hold something.
    /// </summary>
    private const string Claim = "PUT /bl/mail";

    [Fact]
    public async Task A_new_account_outside_any_season_holds_the_welcome_letter_and_the_starting_gift()
    {
        var mail = await Newcomer(new DateTimeOffset(2027, 3, 10, 9, 0, 0, TimeSpan.Zero));
        var letters = await mail.Data<EmailAllInfo>("GET /bl/mail page=1&page_size=500");

        // Sorted by type and then status, so the test does not depend on the order in which the
        // server lists the letters.
        Assert.Equal(
            [(EmailType.Plain, EmailItemState.notRewardnotRead), (EmailType.Attachment, EmailItemState.RewardnotRead)],
            letters.data.Select(letter => (letter.type, letter.status)).Order()
        );
        Assert.Equal((2, 1), (letters.count, letters.page_total));
        var welcome = await mail.Data<ReadEInfo>($"POST /bl/mail mail_id={letters.data.Single(IsPlain).id}");
        // Looks for a backslash followed by the letter n, not for a real line break.
        Assert.Contains("\\n", welcome.mail_info?.content);
        // Reading alone changes the status to read. The receive time is the server's clock at the
        // moment the account was created, to the minute.
        Assert.Equal(
            ("2027-03-10 09:00", EmailItemState.notRewardRead),
            (welcome.mail_info?.receive_time, welcome.mail_info?.status)
        );
    }

    [Fact]
    public async Task Claiming_the_gift_pays_1000_coins_and_5_cash_once_however_often_it_is_sent()
    {
        var gift = (await Letters()).Single(letter => letter.title == "A gift to start with");
        var before = await Player.User();

        var codes = await Task.WhenAll(Enumerable.Range(0, 50).Select(_ => Player.Code($"{Claim} mail_id={gift.id}")));
        var after = await Player.User();
        // The letter can be claimed once, so a single request out of fifty wins and the balance
        // rises by one gift.
        Assert.Single(codes, code => code == 200);
        Assert.Equal((1000, 5), (after.coins - before.coins, after.cash - before.cash));
        Assert.DoesNotContain(await Letters(), letter => letter.id == gift.id);
        // The claimed letter has already left the list, yet deleting it still answers 200.
        Assert.Equal(200, await Player.Code($"DELETE /bl/mail mail_id={gift.id}"));
    }

    [Fact]
    public async Task A_single_claim_answers_the_increments()
    {
        var gift = (await Letters()).Single(letter => letter.title == "A gift to start with");
        var paid = await Player.Data<RewardDataModel>($"{Claim} mail_id={gift.id}");
        // The reply lists what was paid and not the new balance: 1,000 of type 1, coins, and 5 of
        // type 2, cash.
        Assert.Equal([(1, 1000L), (2, 5L)], paid.reward_list.Select(reward => (reward.type, reward.value)));
    }

    [Fact]
    public async Task Claiming_all_merges_each_currency_pays_each_letter_once_even_against_single_claims_and_leaves_the_plain()
    {
        var letters = await Letters();
        var holding = letters.Where(letter => !IsPlain(letter)).ToList();
        Assert.Equal(2, holding.Count); // the starting gift and the season's greetings
        var before = await Player.User();

        // Not awaited yet, so it races the single claims for the same two letters.
        var all = Player.Send<GetEmailReward>(Claim);
        var singles = holding.Select(letter => Player.Code($"{Claim} mail_id={letter.id}"));
        await Task.WhenAll([all, .. singles]);
        var after = await Player.User();

        // The starting gift gives 1,000 coins and 5 cash, so the season's letter accounts for the
        // other 2,000 and 10. The sum is the same whichever request gets each letter.
        Assert.Equal((3000, 15), (after.coins - before.coins, after.cash - before.cash));
        Assert.All(await Letters(), letter => Assert.True(IsPlain(letter)));
        // The single claims may take both letters first, leaving this reply without data, so the
        // merging is checked only when there is some.
        if ((await all).data is { } merged)
            Assert.Equal(merged.reward_list.Count, merged.reward_list.DistinctBy(reward => reward.type).Count());
        Assert.Equal(409, await Player.Code(Claim));
    }

    [Fact]
    public async Task Letters_are_refused_where_they_are_plain_unclaimed_or_someone_elses_and_nothing_changes()
    {
        var letters = await Letters();
        var plain = letters.First(IsPlain).id;
        var gift = letters.First(letter => !IsPlain(letter)).id;
        var other = await Client.Guest(Server.Address, "second-device");
        // Taken after the second account exists, as creating it writes to the database too.
        var before = Database.Dump(Folder);

        // A plain letter has nothing to claim, and a gift cannot be deleted before it is claimed.
        // Both answer 403, whereas another account's letter answers 404, like an id that does not
        // exist.
        Assert.Equal(403, await Player.Code($"{Claim} mail_id={plain}"));
        Assert.Equal(403, await Player.Code($"DELETE /bl/mail mail_id={gift}"));
        Assert.Equal(404, await other.Code($"POST /bl/mail mail_id={gift}"));
        Assert.Equal(404, await other.Code($"{Claim} mail_id={gift}"));
        Assert.Equal(404, await other.Code($"DELETE /bl/mail mail_id={plain}"));
        foreach (
            var call in new[]
            {
                "GET /bl/mail page_size=501",
                "GET /bl/mail page=0",
                "POST /bl/mail mail_id=-1",
                "POST /bl/mail",
                $"{Claim} mail_id=x",
            }
        )
            Assert.Equal(400, await Player.Code(call));
        Assert.Equal(before, Database.Dump(Folder));

        Assert.Equal(200, await Player.Code($"DELETE /bl/mail mail_id={plain}"));
        Assert.DoesNotContain(await Letters(), letter => letter.id == plain);
    }

    [Fact]
    public async Task Plain_letters_go_after_30_days_and_letters_that_hold_something_stay()
    {
        // One second short of 30 days the plain letter is still listed; at exactly 30 days it is
        // gone, while the unclaimed gift remains.
        Time.Now += TimeSpan.FromDays(30) - TimeSpan.FromSeconds(1);
        Assert.Contains(await Letters(), IsPlain);

        Time.Now += TimeSpan.FromSeconds(1);
        var left = await Letters();
        Assert.DoesNotContain(left, letter => letter.title == "Welcome to Tablorn!");
        Assert.Contains(left, letter => letter.title == "A gift to start with");
    }

    [Fact]
    public async Task The_mail_dot_is_lit_while_a_letter_is_unread_or_holds_something()
    {
        Assert.Equal(1, await MailDot());
        foreach (var letter in await Letters())
            await Player.Data<ReadEInfo>($"POST /bl/mail mail_id={letter.id}");
        // Every letter has been read by now, so the unclaimed gifts alone keep the dot lit.
        Assert.Equal(1, await MailDot());

        // Claiming leaves the plain letters in place, but as they are read they no longer light
        // the dot.
        await Player.Send<GetEmailReward>(Claim);
        Assert.Equal(0, await MailDot());
    }

    [Fact]
    public async Task The_seasons_letter_comes_once_to_each_account_that_looks_within_its_days()
    {
        Assert.Single(await Letters(), letter => letter.title == "Season's greetings");
        // Late on 3 January a further look adds no second copy. An account created at midnight on
        // the 4th gets none at all.
        Time.Now = new DateTimeOffset(2027, 1, 3, 23, 0, 0, TimeSpan.Zero);
        Assert.Single(await Letters(), letter => letter.title == "Season's greetings");

        var late = await Newcomer(new DateTimeOffset(2027, 1, 4, 0, 0, 0, TimeSpan.Zero));
        Assert.DoesNotContain(
            (await late.Data<EmailAllInfo>("GET /bl/mail")).data,
            letter => letter.title == "Season's greetings"
        );
    }

    [Fact]
    public async Task A_player_who_won_coins_last_week_gets_a_letter_with_the_place_and_the_total()
    {
        await Give(Grant.Level, 10);
        // Granted coins do not count as winnings: the ranking shows 800 from two games, 400 each,
        // and not 1,800.
        await Give(Grant.Coins, 1000);
        for (var game = 0; game < 2; game++)
        {
            await Player.Stake(10102);
            await Player.Settle(10102, won: true);
        }
        var week = await Player.Data<RankData>("GET /bl/ranking is_week=0&type=1");
        // After seven days the same games are found under is_week=1, and the letter must quote the
        // place given there.
        Time.Now += TimeSpan.FromDays(7);
        var lastWeek = await Player.Data<RankData>("GET /bl/ranking is_week=1&type=1");

        var letter = (await Letters()).Single(letter => letter.title == "Your week on the leaderboard");
        var text = (await Player.Data<ReadEInfo>($"POST /bl/mail mail_id={letter.id}")).mail_info?.content;
        Assert.Equal(800, week.self_ranking?.coins);
        Assert.Contains($"won 800 coins", text);
        Assert.Contains($"place {lastWeek.self_ranking?.ranking}", text);
        // The earlier look created the letter; looking again must not create another.
        Assert.Single(await Letters(), letter => letter.title == "Your week on the leaderboard");
    }

    /// <summary>
    /// Sets the clock before signing up, so the account starts at that time, and leaves it there
    /// for the rest of the test. The date in the device name gives each day its own account.
    /// </summary>
    private async Task<Client> Newcomer(DateTimeOffset at)
    {
        Time.Now = at;
        return await Client.Guest(Server.Address, $"device-{at:yyyyMMdd}");
    }

    private async Task<List<EmailData>> Letters() => (await Player.Data<EmailAllInfo>("GET /bl/mail")).data;

    private async Task<int> MailDot() => (await Player.Data<RedDotData>("GET /bl/red/dot")).__RED_DOT_MAIL__;

    private static bool IsPlain(EmailData letter) => letter.type == EmailType.Plain;
}
