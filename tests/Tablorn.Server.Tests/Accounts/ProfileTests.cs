/*
 * Tests the rename call, POST /bl/user/profile: its price, its refusals, the uniqueness of names
 * and what happens when calls arrive together. A test sends renames as Player, in some cases
 * against a second guest, and checks the reply code along with what the server then holds. Terms
 * reads the price of the next rename from a GET on the same path, and NameAndCash reads the result
 * from the user record. Where a refusal must write nothing, two text dumps of the database are
 * compared.
 */
using Tablorn.Protocol.Accounts;
using Tablorn.Protocol.Community;

namespace Tablorn.Server.Tests.Accounts;

public sealed class ProfileTests : ServerTest
{
    [Fact]
    public async Task The_first_rename_is_free_and_each_later_one_costs_10_cash_in_the_ledger()
    {
        // 15 cash pays for one rename at 10 but not for two, so the third attempt meets a balance
        // of 5 and gets 202.
        await Give(Grant.Cash, 15);
        Assert.False((await Terms()).is_upper_limit);

        // The outer spaces are gone from the name read back, the inner one stays, and the cash is
        // still 15.
        Assert.Equal(200, await Player.Code("POST /bl/user/profile name=  Ada Lovelace  "));
        Assert.Equal(("Ada Lovelace", 15), await NameAndCash());
        Assert.Equal((10, true), ((await Terms()).cost_num, (await Terms()).is_upper_limit));

        Assert.Equal(200, await Player.Code("POST /bl/user/profile name=Countess"));
        Assert.Equal(("Countess", 5), await NameAndCash());
        Assert.Contains("-10|rename", Database.Dump(Folder));

        // The dump must follow the paid rename, or its ledger line would show up as a difference.
        var before = Database.Dump(Folder);
        Assert.Equal(202, await Player.Code("POST /bl/user/profile name=Analyst"));
        Assert.Equal(before, Database.Dump(Folder));
    }

    [Theory]
    [InlineData("", 400)]
    [InlineData("   ", 400)]
    [InlineData("FifteenLetters!", 400)]
    [InlineData("two\nlines", 400)]
    [InlineData("tab\there", 400)]
    [InlineData("sep\u2028arator", 400)]
    [InlineData("SECOND-PLAYER", 411)]
    [InlineData("own", 409)]
    public async Task A_name_that_is_empty_too_long_broken_taken_or_unchanged_is_refused_and_changes_nothing(
        string name,
        int code
    )
    {
        var other = await Client.Guest(Server.Address, "second-device");
        // The other player takes the name in mixed case, so the SECOND-PLAYER row also shows that
        // case does not make a name different.
        Assert.Equal(200, await other.Code("POST /bl/user/profile name=Second-Player"));
        // "own" is a marker: the player's present name is known only at run time, and sending it
        // back unchanged gives 409.
        if (name == "own")
            name = (await Player.User()).name;
        var before = Database.Dump(Folder);

        var reply = await Player.Send<NameCashResponse>($"POST /bl/user/profile name={name}");
        Assert.Equal(code, reply.code);
        Assert.NotEmpty(reply.msg);
        Assert.Equal(before, Database.Dump(Folder));
    }

    [Fact]
    public async Task A_simulated_players_name_is_taken_in_any_case()
    {
        var robot = (await Player.Data<RankData>("GET /bl/ranking is_week=0&type=1")).ranking_list.First(row =>
            row.is_robot == 1
        );
        Assert.Equal(411, await Player.Code($"POST /bl/user/profile name={robot.name.ToLowerInvariant()}"));
        Assert.Equal(411, await Player.Code($"POST /bl/user/profile name={robot.name.ToUpperInvariant()}"));
    }

    [Fact]
    public async Task Two_players_who_take_one_name_at_once_get_it_and_411()
    {
        var other = await Client.Guest(Server.Address, "second-device");
        // Either call may win the race, so the codes are sorted before they are compared.
        var codes = await Task.WhenAll(
            Player.Code("POST /bl/user/profile name=Pocket"),
            other.Code("POST /bl/user/profile name=POCKET")
        );
        Assert.Equal([200, 411], codes.Order());
    }

    [Fact]
    public async Task A_paid_rename_sent_50_times_at_once_charges_once()
    {
        await Give(Grant.Cash, 100);
        // This uses up the free rename, so the 50 calls below compete for a paid one. A single
        // charge leaves 100 - 10 = 90.
        Assert.Equal(200, await Player.Code("POST /bl/user/profile name=First"));
        var codes = await Task.WhenAll(
            Enumerable.Range(0, 50).Select(_ => Player.Code("POST /bl/user/profile name=Second"))
        );
        Assert.Single(codes, code => code == 200);
        Assert.Equal(("Second", 90), await NameAndCash());
    }

    private Task<NameCashModel> Terms() => Player.Data<NameCashModel>("GET /bl/user/profile");

    private async Task<(string, int)> NameAndCash()
    {
        var user = await Player.User();
        return (user.name, user.cash);
    }
}
