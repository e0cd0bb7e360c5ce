using System.Data.Common;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Diagnostics;
using Microsoft.EntityFrameworkCore.Storage;
using Npgsql;

namespace Tablorn.Server.Storage;

/// <summary>
/// The commands in SQL on a shared database, which is a trip across the network away: the changes, whose results
/// nobody reads, wait and go in one trip with the next read, the next command of the database layer or the commit.
/// Each command still runs in order, in the transaction, so a read sees every change made before it.
/// </summary>
internal sealed class SharedStatements(DbContext db, bool watched) : Statements(db, watched)
{
    private readonly List<(string Sql, object[] Values)> _waiting = [];

    public override void Execute(string sql, params ReadOnlySpan<object> values)
    {
        if (Watched)
            base.Execute(sql, values);
        else
            _waiting.Add((sql, values.ToArray()));
    }

    public override Rows Read(string sql, params ReadOnlySpan<object> values)
    {
        if (_waiting.Count == 0)
            return base.Read(sql, values);
        var batch = TakeWaiting();
        try
        {
            batch.BatchCommands.Add(Command(sql, values));
            return new BatchRows(batch, batch.ExecuteReader());
        }
        catch
        {
            batch.Dispose();
            throw;
        }
    }

    public override void Flush()
    {
        if (_waiting.Count == 0)
            return;
        using var batch = TakeWaiting();
        batch.ExecuteNonQuery();
    }

    /// <summary>The changes that wait, in a batch of the transaction that is open; none wait after.</summary>
    private NpgsqlBatch TakeWaiting()
    {
        OpenConnection();
        var batch = new NpgsqlBatch(
            (NpgsqlConnection)Db.Database.GetDbConnection(),
            (NpgsqlTransaction?)Db.Database.CurrentTransaction?.GetDbTransaction()
        );
        foreach (var (sql, values) in _waiting)
            batch.BatchCommands.Add(Command(sql, values));
        _waiting.Clear();
        return batch;
    }

    private static NpgsqlBatchCommand Command(string sql, ReadOnlySpan<object> values)
    {
        var command = new NpgsqlBatchCommand(sql);
        for (var n = 0; n < values.Length; n++)
            command.Parameters.Add(new NpgsqlParameter(ParameterName(n), values[n]));
        return command;
    }

    /// <summary>The rows of the read that ends a batch: the changes before it give none.</summary>
    private sealed class BatchRows(NpgsqlBatch batch, DbDataReader reader) : Rows
    {
        public override bool Read() => reader.Read();

        public override bool IsDBNull(int column) => reader.IsDBNull(column);

        public override int GetInt32(int column) => reader.GetInt32(column);

        public override long GetInt64(int column) => reader.GetInt64(column);

        public override bool GetBoolean(int column) => reader.GetBoolean(column);

        public override string GetString(int column) => reader.GetString(column);

        public override void Dispose()
        {
            reader.Dispose();
            batch.Dispose();
        }
    }
}

/// <summary>Sends the changes that wait before each command of the database layer, so that it sees them too.</summary>
internal sealed class WaitingChanges : DbCommandInterceptor
{
    public static readonly WaitingChanges Instance = new();

    public override InterceptionResult<DbDataReader> ReaderExecuting(
        DbCommand command,
        CommandEventData eventData,
        InterceptionResult<DbDataReader> result
    )
    {
        Flush(eventData);
        return result;
    }

    public override ValueTask<InterceptionResult<DbDataReader>> ReaderExecutingAsync(
        DbCommand command,
        CommandEventData eventData,
        InterceptionResult<DbDataReader> result,
        CancellationToken cancellationToken = default
    )
    {
        Flush(eventData);
        return ValueTask.FromResult(result);
    }

    public override InterceptionResult<int> NonQueryExecuting(
        DbCommand command,
        CommandEventData eventData,
        InterceptionResult<int> result
    )
    {
        Flush(eventData);
        return result;
    }

    public override ValueTask<InterceptionResult<int>> NonQueryExecutingAsync(
        DbCommand command,
        CommandEventData eventData,
        InterceptionResult<int> result,
        CancellationToken cancellationToken = default
    )
    {
        Flush(eventData);
        return ValueTask.FromResult(result);
    }

    public override InterceptionResult<object> ScalarExecuting(
        DbCommand command,
        CommandEventData eventData,
        InterceptionResult<object> result
    )
    {
        Flush(eventData);
        return result;
    }

    public override ValueTask<InterceptionResult<object>> ScalarExecutingAsync(
        DbCommand command,
        CommandEventData eventData,
        InterceptionResult<object> result,
        CancellationToken cancellationToken = default
    )
    {
        Flush(eventData);
        return ValueTask.FromResult(result);
    }

    private static void Flush(CommandEventData data)
    {
        if (data.Context is GameDb db)
            db.FlushWaiting();
    }
}
