/*
 * Matches a login to an account by platform and hashed open id, and checks the token's hash before
 * touching anything. An unknown login goes through Register, which applies the hourly limit, saves
 * a new account under a free name and then hands out the welcome gifts. Both paths meet again in
 * SignIn, which copies the login's time and profile onto the account. Those last changes are not
 * saved here, so they rest on a later save by the caller.
 */
using Tablorn.Server.Http;
using Tablorn.Server.Mail;
using Tablorn.Server.Storage;

namespace Tablorn.Server.Accounts;

/// <summary>Finds the account that a login opens, or makes it, as many an hour from one address as the server allows.</summary>
internal sealed class Registrar(
    Catalogue catalogue,
    ServerClock clock,
    Random random,
    Postbox postbox,
    int? newAccountsPerHour
)
{
    private const long Hour = 3600;

    internal const string TooManyAccountsText =
        "Too many new players have been made from this address in the last hour. Please try again later.";

    private const string Welcome = "welcome";

    private static readonly string[] GuestNames =
    [
        "Ace",
        "Banks",
        "Chalk",
        "Dash",
        "Fable",
        "Flint",
        "Jinx",
        "Lucky",
        "Nova",
        "Pip",
        "Rook",
        "Sage",
        "Swift",
        "Wren",
    ];

    /// <param name="from">A hash of the address that the login came from.</param>
    public Player SignIn(GameDb db, LoginForm form, string from)
    {
        var known = db.Accounts.SingleOrDefault(account =>
            account.Platform == form.Platform && account.OpenIdHash == form.OpenIdHash
        );
        if (known is not null && !Secrets.AreEqual(known.TokenHash, form.TokenHash))
            throw new RefusalException(RefusalCode.NotSignedIn, "This token does not open the account.");

        var player = known is null ? Register(db, form, from) : new Player(db, known, catalogue, clock, random);
        player.Account.SignedInAt = clock.UnixSeconds;
        player.Account.ProfileName = form.ProfileName;
        player.Account.ProfilePicture = form.ProfilePicture;
        // Set for a new account alone, so that a returning player's choice between avatar and
        // profile picture stands.
        if (known is null)
            player.Account.WearsProfilePicture = form.ProfilePicture.Length > 0;
        return player;
    }

    private Player Register(GameDb db, LoginForm form, string from)
    {
        var since = clock.UnixSeconds - Hour;
        // Has to come before the count, since two logins that counted at once could both find room
        // for the last account.
        if (newAccountsPerHour is not null)
            db.OneNewAccountAtATime(from, clock.UnixSeconds);
        // With a limit of 3, the fourth account within the hour is refused; 0 refuses every new
        // one and null sets no limit. An account made exactly 3600 seconds ago no longer counts.
        if (
            newAccountsPerHour is { } most
            && db.Accounts.Count(account => account.CreatedFrom == from && account.CreatedAt > since) >= most
        )
            throw new RefusalException(RefusalCode.TooManyAccounts, TooManyAccountsText);

        var account = new Account
        {
            CreatedFrom = from,
            Platform = form.Platform,
            OpenIdHash = form.OpenIdHash,
            TokenHash = form.TokenHash,
            DeviceHash = form.DeviceHash,
            System = form.System,
            Name = NamesFor(form).First(name => !Names.IsTaken(db, name)),
            AvatarId = catalogue.Avatars.Free,
            CueId = catalogue.Shop.StarterCue,
            CreatedAt = clock.UnixSeconds,
        };
        db.Accounts.Add(account);
        db.SaveChanges(); // What follows needs the account's id.

        var player = new Player(db, account, catalogue, clock, random);
        var face = catalogue.Avatars.StarterFor(account.Id);
        // Give comes before Wear, which refuses an avatar that the player does not own.
        player.Avatars.Give(face, Welcome);
        player.Avatars.Wear(face);
        foreach (var money in catalogue.Rewards.Welcome)
            player.Purse.Earn(money, Welcome);
        player.Cues.Give(catalogue.Shop.StarterCue, Welcome);
        postbox.Welcome(player);
        return player;
    }

    /// <summary>The profile's own name if there is one, then numbered names from an ever wider range.</summary>
    private IEnumerable<string> NamesFor(LoginForm form)
    {
        var stem = form.ProfileName;
        if (stem.Length > 0)
            yield return stem;
        else
            stem = GuestNames[random.Next(GuestNames.Length)];

        // Numbers run from 100 to 999, then to 1999, then to 3999. The sequence has no end, so a
        // caller must stop at the first name that suits, as Register does.
        for (var range = 1000L; ; range *= 2)
            yield return $"{stem}{random.NextInt64(100, range)}";
    }
}
