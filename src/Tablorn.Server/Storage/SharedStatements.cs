using System.Collections.Concurrent;
using System.Data.Common;
using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Diagnostics;
using Microsoft.EntityFrameworkCore.Storage;
using Npgsql;

namespace Tablorn.Server.Storage;

/// <summary>
/// The commands in SQL on a shared database, which is a trip away: the changes, whose results nobody reads, wait and
/// go in one trip with the next read, the next command of the database layer or the commit. The reads that a request
/// begins with go in one trip before its work, which then finds them read. Each command still runs in order, in the
/// transaction, so a read sees every change made before it; a read made ahead is given again only while the work has
/// changed nothing in its tables.
/// </summary>
internal sealed partial class SharedStatements(DbContext db, bool watched) : Statements(db, watched)
{
    private const string Commit = "COMMIT";

    // The tables that a command reads, and the one that it changes, if any; by command, whose texts are constants.
    private static readonly ConcurrentDictionary<string, string[]> TablesRead = new(ReferenceEqualityComparer.Instance);
    private static readonly ConcurrentDictionary<string, string?> TableChanged = new(
        ReferenceEqualityComparer.Instance
    );

    // The login's expression of the account's id, by the one that the login gives.
    private static readonly ConcurrentDictionary<string, string> LoginValues = new(ReferenceEqualityComparer.Instance);

    private readonly List<(string Sql, object[] Values)> _waiting = [];
    private readonly Dictionary<(string Sql, string Values), ReadRows> _read = [];

    public override void Execute(string sql, params ReadOnlySpan<object> values)
    {
        if (Watched)
        {
            base.Execute(sql, values);
            return;
        }
        ForgetReadsOf(sql);
        _waiting.Add((sql, values.ToArray()));
    }

    public override Rows Read(string sql, params ReadOnlySpan<object> values)
    {
        if (_read.Count > 0 && _read.TryGetValue((sql, Key(values)), out var read))
            return new BufferedRows(read.Rows);
        ForgetReadsOf(sql);
        if (_waiting.Count == 0)
            return base.Read(sql, values);
        var batch = TakeWaiting();
        try
        {
            batch.BatchCommands.Add(Command(sql, values));
            // The changes before the read give no rows of their own.
            return new ReaderRows(batch.ExecuteReader(), batch);
        }
        catch
        {
            batch.Dispose();
            throw;
        }
    }

    public override bool WasReadAhead(string sql, params ReadOnlySpan<object> values) =>
        _read.Count > 0 && _read.ContainsKey((sql, Key(values)));

    /// <summary>Sends the changes that wait; what the database layer does next may depend on any of them.</summary>
    public override void Flush()
    {
        _read.Clear();
        if (_waiting.Count == 0)
            return;
        using var batch = TakeWaiting();
        batch.ExecuteNonQuery();
    }

    public override void Forget()
    {
        _waiting.Clear();
        _read.Clear();
    }

    /// <inheritdoc cref="Flush"/>
    public async Task FlushAsync()
    {
        _read.Clear();
        if (_waiting.Count == 0)
            return;
        await using var batch = TakeWaiting();
        await batch.ExecuteNonQueryAsync().ConfigureAwait(false);
    }

    /// <summary>
    /// Sends the changes that wait and commits them with the rest of the transaction, in one trip. If any fails, the
    /// database commits nothing, and the transaction is rolled back as it is disposed of.
    /// </summary>
    public async Task CommitAsync()
    {
        await using var batch = TakeWaiting();
        batch.BatchCommands.Add(new NpgsqlBatchCommand(Commit));
        await batch.ExecuteNonQueryAsync().ConfigureAwait(false);
    }

    /// <summary>Makes the reads with which a request begins, all in one trip, before anything else in the transaction.</summary>
    public async Task ReadAheadAsync(ReadAhead ahead)
    {
        if (Watched)
            return;
        await using var batch = NewBatch();
        batch.BatchCommands.Add(Command(ahead.Login, ahead.Values));
        // Each read finds the account as the login does, in the same trip, by values of the login's own names.
        var accountId = LoginValues.GetOrAdd(ahead.AccountId, sql => AnyValue().Replace(sql, "@login$1"));
        foreach (var read in ahead.OfAccount)
        {
            var ofLogin = Command(AccountValue().Replace(read.Sql, accountId), read.More, first: 1);
            for (var n = 0; n < ahead.Values.Length; n++)
                ofLogin.Parameters.Add(new NpgsqlParameter($"@login{n}", ahead.Values[n]));
            batch.BatchCommands.Add(ofLogin);
        }

        await using var reader = await batch.ExecuteReaderAsync().ConfigureAwait(false);
        var login = await BufferAsync(reader).ConfigureAwait(false);
        Keep(ahead.Login, ahead.Values, login);
        if (login is not [[var id, ..], ..])
            return;
        foreach (var read in ahead.OfAccount)
        {
            await reader.NextResultAsync().ConfigureAwait(false);
            var rows = await BufferAsync(reader).ConfigureAwait(false);
            Keep(read.Sql, (object[])[id, .. read.More], rows);
        }
    }

    private void Keep(string sql, ReadOnlySpan<object> values, List<object[]> rows) =>
        _read[(sql, Key(values))] = new ReadRows(rows, TablesRead.GetOrAdd(sql, ReadFrom));

    private static async Task<List<object[]>> BufferAsync(DbDataReader reader)
    {
        var rows = new List<object[]>();
        while (await reader.ReadAsync().ConfigureAwait(false))
        {
            var row = new object[reader.FieldCount];
            reader.GetValues(row);
            rows.Add(row);
        }
        return rows;
    }

    /// <summary>Forgets what was read ahead of a table that a command changes: its rows may differ now.</summary>
    private void ForgetReadsOf(string sql)
    {
        if (_read.Count == 0 || TableChanged.GetOrAdd(sql, ChangedBy) is not { } table)
            return;
        // Removing an account removes the rows that hang on it.
        if (table == "Accounts")
        {
            _read.Clear();
            return;
        }
        foreach (var (key, read) in _read)
        {
            if (read.Tables.Contains(table))
                _read.Remove(key);
        }
    }

    private static string Key(ReadOnlySpan<object> values)
    {
        var key = new System.Text.StringBuilder();
        foreach (var value in values)
            key.Append(Convert.ToString(value, CultureInfo.InvariantCulture)).Append('\u001f');
        return key.ToString();
    }

    private static string[] ReadFrom(string sql) =>
        [.. TableRead().Matches(sql).Select(match => match.Groups[1].Value)];

    private static string? ChangedBy(string sql) =>
        TableWritten().Match(sql) is { Success: true } match ? match.Groups[1].Value : null;

    /// <summary>The changes that wait, in a batch of the transaction that is open; none wait after.</summary>
    private NpgsqlBatch TakeWaiting()
    {
        var batch = NewBatch();
        foreach (var (sql, values) in _waiting)
            batch.BatchCommands.Add(Command(sql, values));
        _waiting.Clear();
        return batch;
    }

    private NpgsqlBatch NewBatch()
    {
        OpenConnection();
        return new NpgsqlBatch(
            (NpgsqlConnection)Db.Database.GetDbConnection(),
            (NpgsqlTransaction?)Db.Database.CurrentTransaction?.GetDbTransaction()
        );
    }

    /// <param name="first">The number of the first value.</param>
    private static NpgsqlBatchCommand Command(string sql, ReadOnlySpan<object> values, int first = 0)
    {
        var command = new NpgsqlBatchCommand(sql);
        for (var n = 0; n < values.Length; n++)
            command.Parameters.Add(new NpgsqlParameter(ParameterName(first + n), values[n]));
        return command;
    }

    [GeneratedRegex(@"@p0(?!\d)")]
    private static partial Regex AccountValue();

    [GeneratedRegex(@"@p(\d+)")]
    private static partial Regex AnyValue();

    [GeneratedRegex(@"(?:FROM|JOIN)\s+""(\w+)""")]
    private static partial Regex TableRead();

    [GeneratedRegex(@"(?:INSERT\s+INTO|UPDATE|DELETE\s+FROM)\s+""(\w+)""")]
    private static partial Regex TableWritten();

    /// <summary>Rows read ahead, and the tables that they come from.</summary>
    private sealed record ReadRows(List<object[]> Rows, string[] Tables);

    /// <summary>Rows read earlier, given again from the top.</summary>
    private sealed class BufferedRows(List<object[]> rows) : Rows
    {
        private int _next;
        private object[] _row = [];

        public override bool Read()
        {
            if (_next == rows.Count)
                return false;
            _row = rows[_next++];
            return true;
        }

        public override bool IsDBNull(int column) => _row[column] is DBNull;

        public override int GetInt32(int column) => Convert.ToInt32(_row[column], CultureInfo.InvariantCulture);

        public override long GetInt64(int column) => Convert.ToInt64(_row[column], CultureInfo.InvariantCulture);

        public override bool GetBoolean(int column) => (bool)_row[column];

        public override string GetString(int column) => (string)_row[column];

        public override void Dispose() { }
    }
}

/// <summary>Sends the changes that wait before each command of the database layer, so that it sees them too.</summary>
internal sealed class WaitingChanges : DbCommandInterceptor
{
    public static readonly WaitingChanges Instance = new();

    // The database layer makes each of its commands just before it runs it.
    public override DbCommand CommandInitialized(CommandEndEventData eventData, DbCommand result)
    {
        if (eventData.Context is GameDb db)
            db.FlushWaiting();
        return result;
    }
}
