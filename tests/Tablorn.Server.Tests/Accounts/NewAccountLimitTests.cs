using System.Net;
using Tablorn.Protocol;
using Tablorn.Protocol.Accounts;

namespace Tablorn.Server.Tests.Accounts;

/// <summary>
/// New accounts from one address, made with plain HTTP as fast as a script can: a few an hour, by a setting. Logins
/// of the accounts that there are go on.
/// </summary>
public abstract class NewAccountLimitTest : ServerTest
{
    protected const int PerHour = 5;

    protected override ServerOptions Configure(ServerOptions options) =>
        options with
        {
            NewAccountsPerHour = PerHour,
            TrustedProxies = Trusted,
        };

    protected abstract IReadOnlyList<IPAddress> Trusted { get; }

    /// <summary>A login of a new device, said to be forwarded for an address; the fixture's own player came first.</summary>
    protected async Task<AuthResponse> NewGuest(string? forwardedFor = null)
    {
        var device = $"device-{++_devices}";
        var client = new Client(Server.Address) { ForwardedFor = forwardedFor };
        return await client.LogIn($"platform=0&system=2&openid={device}&device_id={device}&token={device}");
    }

    private int _devices;

    protected static void AssertRefused(AuthResponse reply)
    {
        Assert.Equal(ServiceConstants.CODE_TOO_MANY_ACCOUNTS, reply.code);
        Assert.Contains("Too many new players", reply.msg);
        Assert.Null(reply.data);
    }
}

public sealed class NewAccountLimitTests : NewAccountLimitTest
{
    protected override IReadOnlyList<IPAddress> Trusted => [];

    [Fact]
    public async Task An_address_makes_a_few_accounts_an_hour_and_its_players_still_log_in()
    {
        // The fixture's player is the first of the hour.
        var replies = new List<AuthResponse>();
        for (var login = 0; login < 20; login++)
            replies.Add(await NewGuest());
        Assert.Equal(PerHour - 1, replies.Count(reply => reply.isOk));
        Assert.All(replies.Skip(PerHour - 1), AssertRefused);

        Assert.True((await Client.Guest(Server.Address, "first-device")).UserId > 0);
        // A forwarded address is not believed from a peer that is not a trusted proxy.
        AssertRefused(await NewGuest(forwardedFor: "203.0.113.9"));

        Time.Now = Time.Now.AddHours(1.01);
        Assert.True((await NewGuest()).isOk);
    }
}

public sealed class NewAccountLimitBehindAProxyTests : NewAccountLimitTest
{
    protected override IReadOnlyList<IPAddress> Trusted => [IPAddress.Loopback];

    [Fact]
    public async Task Behind_a_trusted_proxy_each_forwarded_address_has_its_own_limit()
    {
        for (var made = 0; made < PerHour; made++)
            Assert.True((await NewGuest(forwardedFor: "203.0.113.9")).isOk);
        AssertRefused(await NewGuest(forwardedFor: "203.0.113.9"));
        // A client that writes its own header in front of the proxy's is known by the address the proxy heard.
        AssertRefused(await NewGuest(forwardedFor: "198.51.100.1, 203.0.113.9"));

        Assert.True((await NewGuest(forwardedFor: "203.0.113.10")).isOk);
        Assert.True((await NewGuest(forwardedFor: "::ffff:203.0.113.11")).isOk);
    }
}

public sealed class NewAccountOptionsTests
{
    [Theory]
    [InlineData("--data d", 20, "")]
    [InlineData("--data d --new-accounts-per-hour 3", 3, "")]
    [InlineData("--data d --new-accounts-per-hour 0", null, "")]
    [InlineData("--trusted-proxies 10.0.0.1,::1 --data d", 20, "10.0.0.1 ::1")]
    public void The_limit_and_the_trusted_proxies_are_read_from_the_command_line(
        string line,
        int? perHour,
        string proxies
    )
    {
        var options = Assert.IsType<ServerOptions>(ServerOptions.FromCommandLine(line.Split(' ')));
        Assert.Equal(perHour, options.NewAccountsPerHour);
        Assert.Equal(proxies, string.Join(' ', options.TrustedProxies));
    }

    [Theory]
    [InlineData("--data d --new-accounts-per-hour -1")]
    [InlineData("--data d --new-accounts-per-hour many")]
    [InlineData("--data d --trusted-proxies proxy.example")]
    public void A_limit_or_a_proxy_that_does_not_read_is_refused(string line) =>
        Assert.Null(ServerOptions.FromCommandLine(line.Split(' ')));
}
