using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Design;

namespace Fenwick.Server.Storage;

/// <summary>How scripts/migration gets at the model over PostgreSQL. It needs no server to write a migration.</summary>
internal sealed class DesignTimePostgresDb : IDesignTimeDbContextFactory<PostgresGameDb>
{
    public PostgresGameDb CreateDbContext(string[] args) =>
        new(new DbContextOptionsBuilder<PostgresGameDb>().UseNpgsql().Options);
}
