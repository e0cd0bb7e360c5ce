using Microsoft.EntityFrameworkCore.Design;

namespace Tablorn.Server.Storage;

/// <summary>Lets the migration tool see the model without starting a server.</summary>
internal sealed class DesignTimeGameDbFactory : IDesignTimeDbContextFactory<GameDb>
{
    public GameDb CreateDbContext(string[] args) => new();
}
