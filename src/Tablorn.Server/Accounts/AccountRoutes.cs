/*
 * Serves login, logout, a cookie check and the user record. Login reads the form, then signs the
 * player in and opens a session within one store transaction, and the cookie goes out with the
 * answer. The two signed-in routes are handed a player and only describe it. Login and the user
 * record share one description, so a change to it shows in both answers.
 */
using Tablorn.Protocol;
using Tablorn.Protocol.Accounts;
using Tablorn.Server.Http;
using Tablorn.Server.Levels;
using Tablorn.Server.Storage;

namespace Tablorn.Server.Accounts;

/// <summary>Login, logout and the user record.</summary>
internal sealed class AccountRoutes(
    IStore store,
    Registrar registrar,
    Catalogue catalogue,
    ServerClock clock,
    ClientAddresses addresses
) : IFeature
{
    public void Map(Routes routes)
    {
        // Login and logout are open routes because neither can require a signed-in player.
        routes.Open(HttpMethods.Post, ServiceConstants.USER_AUTH, LogInAsync);
        routes.Open(HttpMethods.Get, ServiceConstants.USER_LOGOUT, LogOutAsync);
        routes.Get(ServiceConstants.USER_AUTH_TEST, (player, _) => TestCookie(player.Account));
        routes.Get(ServiceConstants.GET_USER_INFO, (player, _) => new UserResponse { data = Describe(player) });
    }

    private async Task<BaseResponse> LogInAsync(HttpContext http)
    {
        var form = LoginForm.Read(await Fields.ReadAsync(http.Request));
        // The address goes on only as a hash, which the registrar receives with the form.
        var from = Secrets.Hash("address", addresses.Of(http).ToString());
        var (user, cookie) = await store.TransactAsync(db =>
        {
            var player = registrar.SignIn(db, form, from);
            // Described inside the transaction, since a player lasts only that long and builds its
            // cues and avatars on first use.
            return (Describe(player), Sessions.Open(db, player.Account, clock));
        });
        // Written only after the transaction has returned, so a login that throws sends no cookie.
        cookie.Write(http.Response);
        return new AuthResponse { data = user };
    }

    private Task<BaseResponse> LogOutAsync(HttpContext http) =>
        store.TransactAsync(db =>
        {
            Sessions.End(db, SessionCookie.Read(http.Request), clock);
            return new BaseResponse();
        });

    private static AuthTestResponse TestCookie(Account account) =>
        new()
        {
            data = new() { platform = $"{account.Platform:D}", user_id = $"{account.Id}" },
        };

    private UserModel Describe(Player player)
    {
        var account = player.Account;
        // With no games played the divisor becomes 1 and the win rate 0; one win in three games
        // gives 0.33.
        var user = new UserModel
        {
            user_id = account.Id,
            name = account.Name,
            coins = account.Coins,
            cash = account.Cash,
            system = account.System,
            lv = player.Level.Number,
            exp = account.Experience,
            current_lv_exp = player.Level.Experience,
            next_lv_exp = catalogue.Levels.NextGoal(account.Experience),
            create_time = account.CreatedAt,
            login_time = account.SignedInAt,
            device_id = account.DeviceHash,
            avatar_id = account.AvatarId,
            avatar_url = $"{account.AvatarId}",
            avatar_count = player.Avatars.Count,
            is_avatar = player.Avatars.Kind,
            pl_name = account.ProfileName,
            pl_avatar_url = account.ProfilePicture,
            cue = player.Cues.Describe(player.Cues.EquippedId),
            cue_count = player.Cues.Owned.Count,
            pvp = new PvpWinModel
            {
                pvp_total = account.GamesPlayed,
                win_total = account.GamesWon,
                win_rate = Math.Round((double)account.GamesWon / Math.Max(account.GamesPlayed, 1), 2),
            },
            pve = LevelResults.Describe(player),
        };
        // Set last because it is asked of the model once the fields above are filled.
        user.testType = user.GetTestType();
        return user;
    }
}
