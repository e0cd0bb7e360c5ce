using System.Security.Cryptography;
using Microsoft.EntityFrameworkCore;
using Tablorn.Server.Http;
using Tablorn.Server.Storage;

namespace Tablorn.Server.Accounts;

/// <summary>Opens, recognises and ends logins.</summary>
internal static class Sessions
{
    private const int CookieLength = 64;

    /// <summary>The logins that an account keeps at once, one for each device, say; a new one ends the oldest.</summary>
    public const int MaxPerAccount = 5;

    private static readonly TimeSpan Lifetime = TimeSpan.FromDays(365);

    private static readonly Func<GameDb, string, long, Account?> SignedInWith = Compiled.Query(
        (GameDb db, string cookieHash, long now) =>
            db
                .Sessions.Where(session => session.CookieHash == cookieHash && session.ExpiresAt > now)
                .Join(db.Accounts, session => session.AccountId, account => account.Id, (_, account) => account)
                .FirstOrDefault()
    );

    private const string SelectAccount = """
        SELECT "AccountId" FROM "Sessions" WHERE "CookieHash" = @p0 AND "ExpiresAt" > @p1
        """;

    public static SessionCookie Open(GameDb db, Account account, ServerClock clock)
    {
        var now = clock.UnixSeconds;
        var kept = db
            .Sessions.Where(session => session.AccountId == account.Id && session.ExpiresAt > now)
            .OrderByDescending(session => session.ExpiresAt)
            .Take(MaxPerAccount - 1)
            .Select(session => session.CookieHash);
        db.Sessions.Where(session => session.AccountId == account.Id && !kept.Contains(session.CookieHash))
            .ExecuteDelete();

        var cookie = new SessionCookie(RandomNumberGenerator.GetHexString(CookieLength), clock.Now + Lifetime);
        db.Sessions.Add(
            new Session
            {
                CookieHash = Hash(cookie.Value),
                AccountId = account.Id,
                ExpiresAt = cookie.Expires.ToUnixTimeSeconds(),
            }
        );
        return cookie;
    }

    /// <summary>The account that a cookie belongs to. Without a live one the request is refused.</summary>
    public static Account Authenticate(GameDb db, string cookie, ServerClock clock) =>
        SignedInWith(db, Hash(cookie), clock.UnixSeconds)
        ?? throw new RefusalException(RefusalCode.NotSignedIn, "Please log in.");

    /// <summary>The id of the account that a cookie belongs to. Without a live one the request is refused.</summary>
    public static int AccountOf(GameDb db, string cookie, ServerClock clock) =>
        (int?)db.Sql.ReadNumber(SelectAccount, Hash(cookie), clock.UnixSeconds)
        ?? throw new RefusalException(RefusalCode.NotSignedIn, "Please log in.");

    /// <summary>
    /// The account that a cookie belongs to, read for change in the same command that finds the login. Without a live
    /// one the request is refused.
    /// </summary>
    public static Account SignedInAccount(GameDb db, string cookie, ServerClock clock) =>
        Account.ReadSignedInForChange(db, Hash(cookie), clock.UnixSeconds)
        ?? throw new RefusalException(RefusalCode.NotSignedIn, "Please log in.");

    /// <summary>
    /// The login of a request and the reads of its account that follow it, for a store that reads them ahead; as the
    /// login is found at the time of the request, a read of it made later in the transaction may not match.
    /// </summary>
    public static ReadAhead ReadAhead(string cookie, ServerClock clock, IReadOnlyList<AccountRead> ofAccount) =>
        new(Account.SelectSignedIn, [Hash(cookie), clock.UnixSeconds], ofAccount);

    public static void End(GameDb db, string cookie, ServerClock clock)
    {
        Authenticate(db, cookie, clock);
        var hash = Hash(cookie);
        db.Sessions.Where(session => session.CookieHash == hash).ExecuteDelete();
    }

    private static string Hash(string cookie) => Secrets.Hash("cookie", cookie);
}
