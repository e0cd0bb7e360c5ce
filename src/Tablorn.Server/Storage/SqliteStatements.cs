using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;
using SQLitePCL;

namespace Tablorn.Server.Storage;

/// <summary>
/// The commands in SQL on a SQLite file, run straight on its connection: each is compiled once, and where each of its
/// values goes is looked up once, which spares the provider's lookup of every value by its name on every run.
/// </summary>
internal sealed class SqliteStatements(DbContext db, bool watched) : Statements(db, watched)
{
    private readonly Dictionary<string, Statement> _compiled = new(ReferenceEqualityComparer.Instance);
    private sqlite3? _handle;

    public override void Execute(string sql, params ReadOnlySpan<object> values)
    {
        if (Watched)
        {
            base.Execute(sql, values);
            return;
        }
        var statement = Bind(sql, values);
        try
        {
            int result;
            while ((result = raw.sqlite3_step(statement.Handle)) == raw.SQLITE_ROW) { }
            statement.Check(result);
        }
        finally
        {
            statement.Reset();
        }
    }

    public override Rows Read(string sql, params ReadOnlySpan<object> values) =>
        Watched ? base.Read(sql, values) : Bind(sql, values);

    public override void Dispose()
    {
        ForgetCompiled();
        base.Dispose();
    }

    private Statement Bind(string sql, ReadOnlySpan<object> values)
    {
        OpenConnection();
        var handle = ((SqliteConnection)Db.Database.GetDbConnection()).Handle!;
        // A connection opened anew has a handle of its own, and what was compiled on the old one is gone with it.
        if (!ReferenceEquals(handle, _handle))
        {
            ForgetCompiled();
            _handle = handle;
        }
        if (!_compiled.TryGetValue(sql, out var statement))
            _compiled[sql] = statement = Statement.Compile(handle, sql);
        statement.Bind(values);
        return statement;
    }

    private void ForgetCompiled()
    {
        foreach (var statement in _compiled.Values)
            statement.Handle.Dispose();
        _compiled.Clear();
        _handle = null;
    }

    /// <summary>One compiled command, which is also its own rows while they are read.</summary>
    private sealed class Statement(sqlite3 connection, sqlite3_stmt handle, int[] positions) : Rows
    {
        public sqlite3_stmt Handle => handle;

        public static Statement Compile(sqlite3 connection, string sql)
        {
            var result = raw.sqlite3_prepare_v3(connection, sql, raw.SQLITE_PREPARE_PERSISTENT, out var handle);
            SqliteException.ThrowExceptionForRC(result, connection);
            // The values are numbered in the order of the caller's list, which need not be their order in the text.
            var positions = new int[raw.sqlite3_bind_parameter_count(handle)];
            for (var n = 0; n < positions.Length; n++)
                positions[n] = raw.sqlite3_bind_parameter_index(handle, ParameterName(n));
            return new Statement(connection, handle, positions);
        }

        public void Bind(ReadOnlySpan<object> values)
        {
            for (var n = 0; n < values.Length; n++)
            {
                var position = positions[n];
                var result = values[n] switch
                {
                    null => raw.sqlite3_bind_null(handle, position),
                    int number => raw.sqlite3_bind_int64(handle, position, number),
                    long number => raw.sqlite3_bind_int64(handle, position, number),
                    bool flag => raw.sqlite3_bind_int64(handle, position, flag ? 1 : 0),
                    string text => raw.sqlite3_bind_text(handle, position, text),
                    var other => throw new ArgumentException(
                        $"No SQLite binding for {other.GetType()}.",
                        nameof(values)
                    ),
                };
                Check(result);
            }
        }

        public void Check(int result)
        {
            if (result is not (raw.SQLITE_OK or raw.SQLITE_DONE or raw.SQLITE_ROW))
                SqliteException.ThrowExceptionForRC(result, connection);
        }

        public void Reset() => raw.sqlite3_reset(handle);

        public override bool Read()
        {
            var result = raw.sqlite3_step(handle);
            Check(result);
            return result == raw.SQLITE_ROW;
        }

        public override bool IsDBNull(int column) => raw.sqlite3_column_type(handle, column) == raw.SQLITE_NULL;

        public override int GetInt32(int column) => raw.sqlite3_column_int(handle, column);

        public override long GetInt64(int column) => raw.sqlite3_column_int64(handle, column);

        public override bool GetBoolean(int column) => raw.sqlite3_column_int64(handle, column) != 0;

        public override string GetString(int column) => raw.sqlite3_column_text(handle, column).utf8_to_string();

        public override void Dispose() => Reset();
    }
}
