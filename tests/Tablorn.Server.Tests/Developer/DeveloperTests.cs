/*
 * Exercises the developer route, which sets a player's level, coins or cash when the request
 * carries the server's secret. DeveloperTests starts its server with a secret through Configure,
 * and NoDeveloperTests keeps the default options, under which the route refuses everything.
 * Refused calls are checked by their reply and by equal database dumps before and after.
 */
namespace Tablorn.Server.Tests.Developer;

/// <summary>The developer tools, on a server that was started with a secret.</summary>
public sealed class DeveloperTests : ServerTest
{
    /// <summary>
    /// The spaces, the ampersand and the equals sign would break the request's fields if sent raw,
    /// so a passing call also proves that the server decodes the secret.
    /// </summary>
    private const string Secret = "a secret with spaces & signs=";
    private static readonly string Escaped = Uri.EscapeDataString(Secret);

    protected override ServerOptions Configure(ServerOptions options) => options with { DeveloperSecret = Secret };

    /// <summary>
    /// The value is escaped here but the secret is inserted as given, so callers pass it already
    /// escaped or deliberately wrong.
    /// </summary>
    private static string Call(int action, string value, string secret) =>
        $"PUT /bl/gm action={action}&secret_key={secret}&value={Uri.EscapeDataString(value)}";

    [Fact]
    public async Task Each_action_changes_only_the_callers_own_account()
    {
        var other = await Client.Guest(Server.Address, "second-device");
        var untouched = await other.User();

        Assert.Equal(200, await Player.Code(Call(1, "7", Escaped)));
        // The amount does not fit in 32 bits, so coins must be kept as a long all the way. The
        // cash call after it shows that 0 is allowed.
        Assert.Equal(200, await Player.Code(Call(2, "123456789012", Escaped)));
        Assert.Equal(200, await Player.Code(Call(3, "0", Escaped)));

        var user = await Player.User();
        Assert.Equal((7, 123_456_789_012L, 0), (user.lv, user.coins, user.cash));
        Assert.Equivalent(untouched, await other.User());
    }

    /// <summary>
    /// The large numbers are one above the maximum of a long for coins and of an int for cash.
    /// Levels 0 and 1000 lie outside the accepted range, and actions 4, 7 and 8 are refused
    /// whatever their value.
    /// </summary>
    [Theory]
    [InlineData(2, "-1")]
    [InlineData(2, "9223372036854775808")]
    [InlineData(2, "lots")]
    [InlineData(3, "2147483648")]
    [InlineData(1, "0")]
    [InlineData(1, "1000")]
    [InlineData(8, "1")]
    [InlineData(4, "1")]
    [InlineData(7, "1")]
    public async Task A_value_out_of_bounds_or_an_action_that_is_not_kept_changes_nothing(int action, string value)
    {
        var before = Database.Dump(Folder);
        var reply = await Player.Send<Protocol.BaseResponse>(Call(action, value, Escaped));
        Assert.False(reply.isOk);
        Assert.NotEmpty(reply.msg);
        Assert.Equal(before, Database.Dump(Folder));
    }

    /// <summary>
    /// Plus signs are not taken for spaces, and the last case differs from the secret only in the
    /// case of its first letter, so the comparison is exact.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("a+secret+with+spaces")]
    [InlineData("A%20secret%20with%20spaces%20%26%20signs%3d")]
    public async Task Without_exactly_the_secret_nothing_changes(string secret)
    {
        var before = Database.Dump(Folder);
        var reply = await Player.Send<Protocol.BaseResponse>(Call(2, "5", secret));
        Assert.Equal((403, "The developer secret is wrong."), (reply.code, reply.msg));
        Assert.Equal(before, Database.Dump(Folder));
    }
}

/// <summary>A server started as players get it.</summary>
public sealed class NoDeveloperTests : ServerTest
{
    [Theory]
    [InlineData("")]
    [InlineData("anything")]
    public async Task A_server_without_a_secret_refuses_every_developer_action(string secret)
    {
        var before = Database.Dump(Folder);
        var reply = await Player.Send<Protocol.BaseResponse>($"PUT /bl/gm action=2&secret_key={secret}&value=5");
        // The message differs from the one for a wrong secret, which tells the two refusals apart
        // although both are 403.
        Assert.Equal((403, "This server takes no developer actions."), (reply.code, reply.msg));
        Assert.Equal(before, Database.Dump(Folder));
    }
}
