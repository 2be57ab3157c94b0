using Microsoft.EntityFrameworkCore;

namespace Fenwick.Server.Storage;

/// <summary>The same tables over PostgreSQL, which keeps migrations of its own.</summary>
public sealed class PostgresGameDb(DbContextOptions<PostgresGameDb> options) : GameDb(options);
