using System.Data;
using System.Data.Common;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Diagnostics;
using Microsoft.EntityFrameworkCore.Infrastructure;
using Microsoft.EntityFrameworkCore.Storage;

namespace Tablorn.Server.Storage;

/// <summary>
/// Commands written out in SQL, for the rows that requests read and change most: each is made once for the connection
/// and run again with new values, in the transaction that is open, with no change tracking. The SQL quotes its names
/// and numbers its values <c>@p0</c>, <c>@p1</c> and on, so that both stores take it as it stands.
/// </summary>
internal class Statements(DbContext db, bool watched) : IDisposable
{
    // The texts are constants, so the same string always comes back.
    private readonly Dictionary<string, DbCommand> _made = new(ReferenceEqualityComparer.Instance);

    /// <summary>Whether what watches the database's commands is shown each of these too.</summary>
    public bool Watched => watched;

    protected DbContext Db => db;

    /// <summary>Runs a command that changes rows.</summary>
    public virtual void Execute(string sql, params ReadOnlySpan<object> values)
    {
        var command = Prepare(sql, values);
        if (watched)
            Watch<int>(command, logger => logger.CommandNonQueryExecuting);
        command.ExecuteNonQuery();
    }

    /// <summary>Reads rows; the caller disposes of them before the next command.</summary>
    public virtual Rows Read(string sql, params ReadOnlySpan<object> values)
    {
        var command = Prepare(sql, values);
        if (watched)
            Watch<DbDataReader>(command, logger => logger.CommandReaderExecuting);
        return new ReaderRows(command.ExecuteReader(), owner: null);
    }

    /// <summary>Reads the first column of the first row, or null when there is none.</summary>
    public long? ReadNumber(string sql, params ReadOnlySpan<object> values)
    {
        using var rows = Read(sql, values);
        return rows.Read() && !rows.IsDBNull(0) ? rows.GetInt64(0) : null;
    }

    /// <summary>Whether the store has made a read ahead of the work, so that making it again takes no trip.</summary>
    public virtual bool WasReadAhead(string sql, params ReadOnlySpan<object> values) => false;

    /// <summary>Sends the changes that a store holds back to send with its next command, if any wait.</summary>
    public virtual void Flush() { }

    /// <summary>Forgets the changes held back, after the transaction has ended one way or the other.</summary>
    public virtual void Forget() { }

    public virtual void Dispose()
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
                parameter.ParameterName = ParameterName(n);
                command.Parameters.Add(parameter);
            }
            _made[sql] = command;
        }

        OpenConnection();
        command.Transaction = db.Database.CurrentTransaction?.GetDbTransaction();
        for (var n = 0; n < values.Length; n++)
            command.Parameters[n].Value = values[n];
        return command;
    }

    protected static string ParameterName(int n) => $"@p{n}";

    /// <summary>The database layer opens its connection for each query of its own unless it is held open.</summary>
    protected void OpenConnection()
    {
        if (db.Database.GetDbConnection().State != ConnectionState.Open)
            db.Database.OpenConnection();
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

    /// <summary>The rows of a command, as the provider's reader gives them, and what goes once they have been read.</summary>
    protected sealed class ReaderRows(DbDataReader reader, IDisposable? owner) : Rows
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
            owner?.Dispose();
        }
    }
}

/// <summary>The rows that a command reads, one at a time.</summary>
internal abstract class Rows : IDisposable
{
    /// <summary>Moves to the next row, if there is one.</summary>
    public abstract bool Read();

    public abstract bool IsDBNull(int column);

    public abstract int GetInt32(int column);

    public abstract long GetInt64(int column);

    public abstract bool GetBoolean(int column);

    public abstract string GetString(int column);

    public abstract void Dispose();
}
