namespace Tablorn.Server.Storage;

/// <summary>Where the server keeps all that it knows: a SQLite file of its own, or a database that servers share.</summary>
internal interface IStore : IAsyncDisposable
{
    /// <summary>Completes when the database is open and its migrations are applied.</summary>
    Task Opened { get; }

    /// <summary>
    /// Whether all transactions queue for one writer, so that what is read beside it first, such as a login, shortens
    /// the queue; otherwise such a read only adds a trip to the database.
    /// </summary>
    bool HasOneWriter { get; }

    /// <summary>
    /// Runs the work in one transaction and gives its result once all that it changed is on the disk. If it throws,
    /// nothing is. The work may run more than once, when a transaction of another server got in its way, so it does
    /// nothing outside the database that cannot be done again.
    /// </summary>
    /// <param name="readAhead">The reads that the work begins with, which a store may make before it runs.</param>
    Task<T> TransactAsync<T>(Func<GameDb, T> work, ReadAhead? readAhead = null);

    /// <summary>
    /// Runs a read that needs no lock beside the transactions, on one snapshot of what they have committed. A read that
    /// tries to change anything fails with <see cref="WriteOnReadException"/> and changes nothing.
    /// </summary>
    Task<T> ReadAsync<T>(Func<GameDb, T> read);

    /// <summary>
    /// Runs a read of a single command beside the transactions, such as finding a login. One command sees one state of
    /// what has been committed by itself, so this takes no snapshot where the store would need a command for it.
    /// </summary>
    Task<T> LookUpAsync<T>(Func<GameDb, T> lookUp);
}
