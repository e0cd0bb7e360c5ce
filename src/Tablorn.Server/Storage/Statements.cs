using System.Data;
using System.Data.Common;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Diagnostics;
using Microsoft.EntityFrameworkCore.Infrastructure;
using Microsoft.EntityFrameworkCore.Storage;

namespace Tablorn.Server.Storage;

/// <summary>
/// Commands written out in SQL, for the rows that requests read and change most: each is made once for the connection and run
/// again with new values, in the transaction that is open, with no change tracking. The SQL quotes its names and numbers
/// its values <c>@p0</c>, <c>@p1</c> and on, so that both stores take it as it stands.
/// </summary>
internal sealed class Statements(DbContext db, bool watched) : IDisposable
{
    // The texts are constants, so the same string always comes back.
    private readonly Dictionary<string, DbCommand> _made = new(ReferenceEqualityComparer.Instance);

    /// <summary>Runs a command that changes rows, and gives how many it changed.</summary>
    public int Execute(string sql, params ReadOnlySpan<object> values)
    {
        var command = Prepare(sql, values);
        if (watched)
            Watch<int>(command, logger => logger.CommandNonQueryExecuting);
        return command.ExecuteNonQuery();
    }

    /// <summary>Reads rows; the caller disposes of the reader before the next command.</summary>
    public DbDataReader Read(string sql, params ReadOnlySpan<object> values)
    {
        var command = Prepare(sql, values);
        if (watched)
            Watch<DbDataReader>(command, logger => logger.CommandReaderExecuting);
        return command.ExecuteReader();
    }

    /// <summary>Reads the first column of the first row, or null when there is none.</summary>
    public long? ReadNumber(string sql, params ReadOnlySpan<object> values)
    {
        using var reader = Read(sql, values);
        return reader.Read() && !reader.IsDBNull(0) ? reader.GetInt64(0) : null;
    }

    public void Dispose()
    {
        foreach (var command in _made.Values)
            command.Dispose();
        _made.Clear();
    }

    private DbCommand Prepare(string sql, ReadOnlySpan<object> values)
    {
        if (!_made.TryGetValue(sql, out var command))
        {
            command = db.Database.GetDbConnection().CreateCommand();
            command.CommandText = sql;
            for (var n = 0; n < values.Length; n++)
            {
                var parameter = command.CreateParameter();
                parameter.ParameterName = $"@p{n}";
                command.Parameters.Add(parameter);
            }
            _made[sql] = command;
        }

        // The database layer opens its connection for each query of its own unless it is held open.
        if (command.Connection!.State != ConnectionState.Open)
            db.Database.OpenConnection();
        command.Transaction = db.Database.CurrentTransaction?.GetDbTransaction();
        for (var n = 0; n < values.Length; n++)
            command.Parameters[n].Value = values[n];
        return command;
    }

    /// <summary>Shows the command to what watches the database's commands, as the database layer shows its own.</summary>
    private void Watch<T>(DbCommand command, Func<IRelationalCommandDiagnosticsLogger, Executing<T>> executing)
    {
        var connection = db.GetService<IRelationalConnection>();
        executing(db.GetService<IRelationalCommandDiagnosticsLogger>())(
            connection,
            command,
            command.CommandText,
            db,
            Guid.NewGuid(),
            connection.ConnectionId,
            DateTimeOffset.UtcNow,
            CommandSource.ExecuteSqlRaw
        );
    }

    private delegate InterceptionResult<T> Executing<T>(
        IRelationalConnection connection,
        DbCommand command,
        string logCommandText,
        DbContext? context,
        Guid commandId,
        Guid connectionId,
        DateTimeOffset startTime,
        CommandSource commandSource
    );
}
