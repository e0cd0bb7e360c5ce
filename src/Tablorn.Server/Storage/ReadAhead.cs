namespace Tablorn.Server.Storage;

/// <summary>
/// The reads with which a player's request begins: its login, which finds the account, and the rows of that account
/// that its route reads next. A store a trip away from the server sends them together ahead of the work, which then
/// finds them already read. The work makes the same reads all the same, so a store may ignore this.
/// </summary>
/// <param name="Login">The read of the account, whose first column is the account's id.</param>
/// <param name="Values">The values of the login, as the work reads it.</param>
/// <param name="OfAccount">Reads of the account's rows.</param>
internal sealed record ReadAhead(string Login, object[] Values, IReadOnlyList<AccountRead> OfAccount);

/// <summary>A read of rows of the signed-in account: its first value, <c>@p0</c>, is the account's id.</summary>
/// <param name="More">The values that follow the id, from <c>@p1</c> on.</param>
internal sealed record AccountRead(string Sql, params object[] More);
