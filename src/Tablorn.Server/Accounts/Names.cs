using Tablorn.Server.Storage;

namespace Tablorn.Server.Accounts;

/// <summary>Players' names: what one may be, and that no two are alike in any case, simulated players included.</summary>
internal static class Names
{
    public const int MaxLength = 14;

    // Compiled once: the first start asks this of every name that its simulated players may take.
    private static readonly Func<GameDb, string, bool> AccountNamed = Compiled.Query(
        (GameDb db, string key) => db.Accounts.Any(account => account.NameKey == key)
    );

    private static readonly Func<GameDb, string, bool> RobotNamed = Compiled.Query(
        (GameDb db, string key) => db.Robots.Any(robot => robot.NameKey == key)
    );

    /// <summary>The form in which two names are compared.</summary>
    public static string Fold(string name) => name.ToUpperInvariant();

    public static bool IsValid(string name) =>
        name.Length is > 0 and <= MaxLength && !name.Any(IsBreak) && name == name.Trim();

    private static bool IsBreak(char c) => char.IsControl(c) || c is '\u2028' or '\u2029';

    public static bool IsTaken(GameDb db, string name)
    {
        var key = Fold(name);
        return AccountNamed(db, key) || RobotNamed(db, key);
    }
}
