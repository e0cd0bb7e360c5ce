using System.Collections.Concurrent;
using System.Data.Common;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.RegularExpressions;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Diagnostics;
using Microsoft.EntityFrameworkCore.Storage;
using Npgsql;

namespace Tablorn.Server.Storage;

/// <summary>
/// The commands in SQL on a shared database, which is a trip away: the changes, whose results nobody reads, wait and
/// go in one trip with the next read, the next command of the database layer or the commit, as few commands as the
/// tables that they touch allow. The reads that a request begins with go as one command before its work, which then
/// finds them read. Each change still runs after all before it, in the transaction, so a read sees every change made
/// before it; a read made ahead is given again only while the work has changed nothing in its tables.
/// </summary>
internal sealed partial class SharedStatements(DbContext db, bool watched) : Statements(db, watched)
{
    private const string Commit = "COMMIT";

    // The tables that a command reads, and the one that it changes, if any; by command, whose texts are constants.
    private static readonly ConcurrentDictionary<string, string[]> TablesRead = new(ReferenceEqualityComparer.Instance);
    private static readonly ConcurrentDictionary<string, string?> TableChanged = new(
        ReferenceEqualityComparer.Instance
    );

    // What each change writes and reads, by command.
    private static readonly ConcurrentDictionary<string, ChangeShape> Shapes = new(ReferenceEqualityComparer.Instance);

    // The commands made of several, by the commands that they are made of.
    private static readonly ConcurrentDictionary<SqlSequence, string> AheadSql = new();
    private static readonly ConcurrentDictionary<string, int> Values = new(ReferenceEqualityComparer.Instance);
    private static readonly ConcurrentDictionary<string, string> Positional = new(ReferenceEqualityComparer.Instance);
    private static readonly ConcurrentDictionary<SqlSequence, string> MergedSql = new();

    // How the account that the login found is named in the reads that follow it.
    private const string AheadAlias = "\"login\"";
    private const string AheadId = "\"LoginAccountId\"";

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
        if (Watched)
            return base.Read(sql, values);
        ForgetReadsOf(sql);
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

    /// <summary>
    /// Makes the reads with which a request begins, in one command before anything else in the transaction: the login
    /// finds the account once, and each read of its rows comes back as one column of the login's row, its rows in JSON.
    /// </summary>
    public async Task ReadAheadAsync(ReadAhead ahead)
    {
        if (Watched)
            return;
        await using var batch = NewBatch();
        var texts = new string[ahead.OfAccount.Count + 1];
        texts[0] = ahead.Login;
        for (var n = 0; n < ahead.OfAccount.Count; n++)
            texts[n + 1] = ahead.OfAccount[n].Sql;
        var command = new NpgsqlBatchCommand(AheadSql.GetOrAdd(new SqlSequence(texts), FoldAhead));
        AddValues(command, ahead.Values);
        foreach (var read in ahead.OfAccount)
            AddValues(command, read.More);
        batch.BatchCommands.Add(command);

        await using var reader = await batch.ExecuteReaderAsync().ConfigureAwait(false);
        if (!await reader.ReadAsync().ConfigureAwait(false))
        {
            Keep(ahead.Login, ahead.Values, []);
            return;
        }
        var columns = reader.FieldCount - ahead.OfAccount.Count;
        var login = new object[columns];
        for (var n = 0; n < columns; n++)
            login[n] = reader.GetValue(n);
        Keep(ahead.Login, ahead.Values, [login]);
        for (var n = 0; n < ahead.OfAccount.Count; n++)
        {
            var read = ahead.OfAccount[n];
            var rows = reader.IsDBNull(columns + n) ? [] : FromJson(reader.GetString(columns + n));
            Keep(read.Sql, (object[])[login[0], .. read.More], rows);
        }
    }

    /// <summary>
    /// The login and the reads of its account as one command. Each read's rows become a JSON array of objects whose
    /// fields keep the order of its columns; its <c>@p0</c> is the account that the login found, and its other values
    /// follow the login's. The array is gathered by the subquery itself rather than by an aggregate, which the database
    /// would set up afresh for each read on every run; with no rows it is empty.
    /// </summary>
    private static string FoldAhead(SqlSequence reads)
    {
        var login = reads.Texts[0];
        var next = ValueCount(login);
        var sql = new System.Text.StringBuilder($"SELECT {AheadAlias}.*");
        foreach (var read in reads.Texts.Skip(1))
        {
            var ofLogin = AccountValue().Replace(Renumbered(read, from: 1, next), $"{AheadAlias}.{AheadId}");
            next += ValueCount(read) - 1;
            sql.Append(
                CultureInfo.InvariantCulture,
                $",\n    array_to_json(ARRAY(SELECT row_to_json(\"rows\") FROM ({ofLogin}) AS \"rows\"))"
            );
        }
        return ToPositional(
            sql.Append(CultureInfo.InvariantCulture, $"\nFROM ({login}) AS {AheadAlias} ({AheadId})").ToString()
        );
    }

    private static List<object[]> FromJson(string json)
    {
        using var document = JsonDocument.Parse(json);
        var rows = new List<object[]>();
        foreach (var row in document.RootElement.EnumerateArray())
        {
            var values = new List<object>();
            foreach (var field in row.EnumerateObject())
                values.Add(
                    field.Value.ValueKind switch
                    {
                        JsonValueKind.Null => DBNull.Value,
                        JsonValueKind.True => true,
                        JsonValueKind.False => false,
                        JsonValueKind.String => field.Value.GetString()!,
                        _ => field.Value.TryGetInt64(out var whole) ? whole : field.Value.GetDouble(),
                    }
                );
            rows.Add([.. values]);
        }
        return rows;
    }

    private void Keep(string sql, ReadOnlySpan<object> values, List<object[]> rows) =>
        _read[(sql, Key(values))] = new ReadRows(rows, TablesRead.GetOrAdd(sql, ReadFrom));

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

    /// <summary>
    /// The changes that wait, in a batch of the transaction that is open; none wait after. Changes that touch tables
    /// apart go as one command, which the database runs as a whole: they can neither see one another nor depend on the
    /// order in which they run. A change of a table that an earlier one in the command reads or writes begins the next
    /// command, so each still sees all that came before it, save two plain inserts of new rows into one table.
    /// </summary>
    private NpgsqlBatch TakeWaiting()
    {
        var batch = NewBatch();
        var first = 0;
        var written = new HashSet<string>();
        var inserted = new HashSet<string>();
        var read = new HashSet<string>();
        for (var n = 0; n < _waiting.Count; n++)
        {
            var (sql, values) = _waiting[n];
            var shape = Shapes.GetOrAdd(sql, ShapeOf);
            // A change given other values than it names is sent as it stands.
            var table = values.Length == ValueCount(sql) ? shape.Table : null;
            var apart =
                table is not null
                && !read.Contains(table)
                && !written.Contains(table)
                && (shape.IsInsert || !inserted.Contains(table))
                && !shape.Reads.Any(other => written.Contains(other) || inserted.Contains(other));
            if (!apart)
            {
                AddChanges(batch, first, n);
                first = n;
                written.Clear();
                inserted.Clear();
                read.Clear();
            }
            if (table is null)
            {
                // What it touches is not known: it goes alone.
                AddChanges(batch, n, n + 1);
                first = n + 1;
                continue;
            }
            (shape.IsInsert ? inserted : written).Add(table);
            read.UnionWith(shape.Reads);
        }
        AddChanges(batch, first, _waiting.Count);
        _waiting.Clear();
        return batch;
    }

    /// <summary>Adds the waiting changes from one to before another as one command.</summary>
    private void AddChanges(NpgsqlBatch batch, int from, int to)
    {
        if (to - from == 1)
            batch.BatchCommands.Add(Command(_waiting[from].Sql, _waiting[from].Values));
        if (to - from <= 1)
            return;
        var texts = new string[to - from];
        for (var n = from; n < to; n++)
            texts[n - from] = _waiting[n].Sql;
        var command = new NpgsqlBatchCommand(MergedSql.GetOrAdd(new SqlSequence(texts), Merge));
        for (var n = from; n < to; n++)
            AddValues(command, _waiting[n].Values);
        batch.BatchCommands.Add(command);
    }

    /// <summary>Changes as one command: each but the last in a clause of its own, their values numbered on.</summary>
    private static string Merge(SqlSequence changes)
    {
        var next = 0;
        var renumbered = new List<string>();
        foreach (var change in changes.Texts)
        {
            renumbered.Add(Renumbered(change, from: 0, next));
            next += ValueCount(change);
        }
        var clauses = renumbered[..^1].Select((change, n) => $"\"change{n}\" AS ({change})");
        return ToPositional($"WITH {string.Join(",\n", clauses)}\n{renumbered[^1]}");
    }

    /// <summary>The command with its values from one number on renumbered to begin at another.</summary>
    private static string Renumbered(string sql, int from, int first) =>
        AnyValue()
            .Replace(
                sql,
                match =>
                {
                    var n = int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
                    return n < from ? match.Value : ParameterName(n - from + first);
                }
            );

    /// <summary>How many values a command takes: it numbers them from 0 on.</summary>
    private static int ValueCount(string sql) =>
        Values.GetOrAdd(
            sql,
            text =>
                AnyValue()
                    .Matches(text)
                    .Select(match => int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) + 1)
                    .DefaultIfEmpty(0)
                    .Max()
        );

    private static ChangeShape ShapeOf(string sql)
    {
        var table = ChangedBy(sql);
        var isInsert = table is not null && PlainInsert().IsMatch(sql);
        // Removing an account removes the rows that hang on it, which no other change may touch meanwhile.
        if (table == "Accounts" && sql.TrimStart().StartsWith("DELETE", StringComparison.OrdinalIgnoreCase))
            table = null;
        return new ChangeShape(table, isInsert, isInsert ? [] : ReadFrom(sql));
    }

    private NpgsqlBatch NewBatch()
    {
        OpenConnection();
        return new NpgsqlBatch(
            (NpgsqlConnection)Db.Database.GetDbConnection(),
            (NpgsqlTransaction?)Db.Database.CurrentTransaction?.GetDbTransaction()
        );
    }

    private static NpgsqlBatchCommand Command(string sql, ReadOnlySpan<object> values)
    {
        var command = new NpgsqlBatchCommand(Positional.GetOrAdd(sql, ToPositional));
        AddValues(command, values);
        return command;
    }

    /// <summary>Gives the command its next values, in the order of their numbers.</summary>
    private static void AddValues(NpgsqlBatchCommand command, ReadOnlySpan<object> values)
    {
        foreach (var value in values)
            command.Parameters.Add(new NpgsqlParameter { Value = value });
    }

    /// <summary>
    /// The command with its values numbered as the database numbers them, <c>$1</c> for <c>@p0</c> and on, which the
    /// driver sends as it stands; values that it finds by name would have it parse the text on every run.
    /// </summary>
    private static string ToPositional(string sql) =>
        AnyValue().Replace(sql, match => $"${int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) + 1}");

    [GeneratedRegex(@"@p0(?!\d)")]
    private static partial Regex AccountValue();

    // An insert of rows given in full, which reads nothing and changes no row that is there.
    [GeneratedRegex(@"^\s*INSERT\s+INTO\s+""\w+""\s*\([^)]*\)\s*VALUES\s*\([^)]*\)\s*$")]
    private static partial Regex PlainInsert();

    [GeneratedRegex(@"@p(\d+)")]
    private static partial Regex AnyValue();

    [GeneratedRegex(@"(?:FROM|JOIN)\s+""(\w+)""")]
    private static partial Regex TableRead();

    [GeneratedRegex(@"(?:INSERT\s+INTO|UPDATE|DELETE\s+FROM)\s+""(\w+)""")]
    private static partial Regex TableWritten();

    /// <summary>What a change writes, whether it only adds rows, and the tables that it reads.</summary>
    private sealed record ChangeShape(string? Table, bool IsInsert, string[] Reads);

    /// <summary>Commands in order, told apart by their texts, which are constants.</summary>
    private readonly struct SqlSequence(string[] texts) : IEquatable<SqlSequence>
    {
        public string[] Texts => texts;

        public bool Equals(SqlSequence other)
        {
            if (texts.Length != other.Texts.Length)
                return false;
            for (var n = 0; n < texts.Length; n++)
            {
                if (!ReferenceEquals(texts[n], other.Texts[n]))
                    return false;
            }
            return true;
        }

        public override bool Equals(object? obj) => obj is SqlSequence other && Equals(other);

        public override int GetHashCode()
        {
            var hash = new HashCode();
            foreach (var text in texts)
                hash.Add(RuntimeHelpers.GetHashCode(text));
            return hash.ToHashCode();
        }
    }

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
