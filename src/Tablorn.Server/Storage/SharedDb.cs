using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Diagnostics;

namespace Tablorn.Server.Storage;

/// <summary>The database on PostgreSQL, which several servers share. Its migrations are its own.</summary>
internal sealed class SharedDb(string? connectionString = null, IReadOnlyList<IInterceptor>? interceptors = null)
    : GameDb(connectionString, interceptors)
{
    protected override void OnConfiguring(DbContextOptionsBuilder options)
    {
        // The tools that write the migrations make the model without a database.
        if (ConnectionString is null)
            options.UseNpgsql();
        else
            options.UseNpgsql(ConnectionString);
        options.AddInterceptors(Interceptors);
    }
}
