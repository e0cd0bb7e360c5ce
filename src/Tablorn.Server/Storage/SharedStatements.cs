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
            // The changes before the read give no rows of their own.
            return new ReaderRows(batch.ExecuteReader(), batch);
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
