/*
 * Runs guest and profile logins against a test server through its HTTP calls. The inherited Player
 * is already logged in as the guest of first-device, so logging in with that device again gives a
 * second session of the same account. Tests move the inherited Time by hand to age cookies or to
 * put logins in order.
 */
namespace Tablorn.Server.Tests.Accounts;

public sealed class LoginTests : ServerTest
{
    private const string CookieTest = "GET /bl/auth/test";

    [Fact]
    public async Task A_new_guest_is_ready_to_play_and_comes_back_to_the_same_account()
    {
        var user = await Player.User();
        Assert.Equal((1, 1, 500L), (user.lv, user.cue?.cue_id, user.coins));
        Assert.True(user is { pvp: not null, pve: not null, next_lv_exp: > 0 });

        // The stake takes 50 of the 500 coins, so the 450 seen after the second login proves that
        // it reached the same stored account.
        await Player.Stake(10101);
        var again = await (await Client.Guest(Server.Address, "first-device")).User();
        Assert.Equal((user.user_id, user.name, 450L), (again.user_id, again.name, again.coins));
    }

    [Fact]
    public async Task New_guests_wear_faces_of_their_own_in_turn_each_one_owned()
    {
        var faces = new List<int> { (await Player.User()).avatar_id };
        foreach (var device in new[] { "second-device", "third-device" })
        {
            var guest = await Client.Guest(Server.Address, device);
            var face = (await guest.User()).avatar_id;
            var avatars = await guest.Data<List<Protocol.Shop.AvatarModel>>(
                "GET /bl/v2/mall/avatars page=1&page_size=100"
            );
            // Single also demands that the worn face is listed exactly once.
            Assert.Equal((1, 1), avatars.Where(a => a.avatar_id == face).Select(a => (a.is_buy, a.is_use)).Single());
            faces.Add(face);
        }

        Assert.Equal(3, faces.Distinct().Count());
    }

    [Fact]
    public async Task An_account_opens_only_to_its_own_token()
    {
        var thief = new Client(Server.Address);
        // The openid is that of an existing account but the token differs, so the reply carries no
        // data and the client gets no cookie.
        var reply = await thief.LogIn("platform=0&system=2&openid=first-device&device_id=other&token=other");
        Assert.Equal((401, null, ""), (reply.code, reply.data, thief.Cookie));
    }

    [Fact]
    public async Task Profiles_with_one_name_get_different_player_names()
    {
        var names = new List<string?>();
        foreach (var id in new[] { "a", "b" })
        {
            var reply = await Player.LogIn($"platform=1&system=2&openid={id}&device_id=d&token={id}&pl_name=Zoë");
            names.Add(reply.data?.name);
        }

        Assert.Equal("Zoë", names[0]);
        // The name is already taken, so the second profile gets digits appended.
        Assert.Matches(@"^Zoë\d+$", names[1]);
    }

    [Fact]
    public async Task A_cookie_ends_at_logout_or_with_age()
    {
        var elsewhere = await Client.Guest(Server.Address, "first-device");
        Assert.Equal(200, await Player.Code("GET /bl/user/logout"));
        Assert.Equal(401, await Player.Code(CookieTest));
        // Logout ends one session only; the other login of the account keeps working.
        Assert.Equal(200, await elsewhere.Code(CookieTest));

        Time.Now = Time.Now.AddYears(2);
        Assert.Equal(401, await elsewhere.Code(CookieTest));
    }

    [Fact]
    public async Task An_account_keeps_its_five_newest_logins()
    {
        var logins = new List<Client> { Player };
        for (var more = 0; more < 6; more++)
        {
            // A second between logins gives each its own time, so which are the oldest is clear.
            Time.Now += TimeSpan.FromSeconds(1);
            logins.Add(await Client.Guest(Server.Address, "first-device"));
        }

        var codes = await Task.WhenAll(logins.Select(login => login.Code(CookieTest)));
        // One login plus six more makes seven, so the two oldest are refused. Task.WhenAll keeps
        // the codes in login order.
        Assert.Equal([401, 401, 200, 200, 200, 200, 200], codes);
    }

    [Fact]
    public void No_secret_is_stored_in_the_clear()
    {
        var stored = Database.Dump(Folder);
        Assert.DoesNotContain("first-device", stored, StringComparison.OrdinalIgnoreCase);
        // Splitting at = and ; leaves the cookie's value at index 1, without its name and
        // attributes.
        Assert.DoesNotContain(Player.Cookie.Split('=', ';')[1], stored, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public async Task One_player_cannot_settle_the_stake_of_another()
    {
        var other = await Client.Guest(Server.Address, "second-device");
        await Player.Stake(10101);
        // The other player uses their own session but names Player in user_id. Neither balance may
        // move: Player stays at 450 after the stake and the other at 500.
        Assert.Equal(403, await other.Code(Calls.Settle(10101, won: true) + $"&user_id={Player.UserId}"));
        Assert.Equal((450, 500), ((await Player.User()).coins, (await other.User()).coins));
    }
}
