using System.Linq.Expressions;
using Microsoft.EntityFrameworkCore;

namespace Tablorn.Server.Storage;

/// <summary>
/// Queries compiled once for each store. A compiled query is bound to the model that it first ran on, and the two
/// stores have a model each, which one process can hold at once: a test run does, and so may a tool.
/// </summary>
internal static class Compiled
{
    public static Func<GameDb, T1, TResult> Query<T1, TResult>(Expression<Func<GameDb, T1, TResult>> query)
    {
        var own = EF.CompileQuery(query);
        var shared = EF.CompileQuery(query);
        return (db, first) => (db is SharedDb ? shared : own)(db, first);
    }

    public static Func<GameDb, T1, T2, TResult> Query<T1, T2, TResult>(Expression<Func<GameDb, T1, T2, TResult>> query)
    {
        var own = EF.CompileQuery(query);
        var shared = EF.CompileQuery(query);
        return (db, first, second) => (db is SharedDb ? shared : own)(db, first, second);
    }

    public static Func<GameDb, T1, IEnumerable<TResult>> Rows<T1, TResult>(
        Expression<Func<GameDb, T1, IQueryable<TResult>>> query
    )
    {
        var own = EF.CompileQuery(query);
        var shared = EF.CompileQuery(query);
        return (db, first) => (db is SharedDb ? shared : own)(db, first);
    }
}
