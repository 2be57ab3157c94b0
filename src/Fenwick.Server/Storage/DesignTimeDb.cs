using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Design;

namespace Fenwick.Server.Storage;

/// <summary>How scripts/migration gets at the model over SQLite.</summary>
internal sealed class DesignTimeDb : IDesignTimeDbContextFactory<GameDb>
{
    public GameDb CreateDbContext(string[] args) => new(new DbContextOptionsBuilder<GameDb>().UseSqlite().Options);
}
