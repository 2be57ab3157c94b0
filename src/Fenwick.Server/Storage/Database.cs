using System.Data;
using System.Diagnostics.CodeAnalysis;
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Infrastructure;

namespace Fenwick.Server.Storage;

/// <summary>Runs work against the database, each piece in a context of its own.</summary>
public sealed class Database : IDisposable
{
    private readonly string _connection;
    private readonly PooledDbContextFactory<GameDb> _contexts;

    // SQLite has one writer at a time, and makes the others poll. Waiting here is fair and much quicker.
    [SuppressMessage(
        "Reliability",
        "CA2213",
        Justification = "It holds no handle, and a write still finishing releases it."
    )]
    private readonly SemaphoreSlim _writer = new(1);

    private Database(string path)
    {
        _connection = new SqliteConnectionStringBuilder { DataSource = path }.ToString();
        _contexts = new(new DbContextOptionsBuilder<GameDb>().UseSqlite(_connection).Options);
    }

    /// <summary>Opens the file, creating it or bringing its tables up to date.</summary>
    public static Database Open(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            // A file that cannot be brought up to date is let go of, so that it can be mended or moved.
            Database? opening = new Database(path);
            try
            {
                using var db = opening._contexts.CreateDbContext();
                if (db.Database.GetPendingMigrations().Any())
                {
                    // A process that was killed while migrating leaves a lock that nobody would ever release.
                    if (File.Exists(path))
                        db.Database.ExecuteSql($"""DROP TABLE IF EXISTS "__EFMigrationsLock" """);
                    db.Database.Migrate();
                }
                // Also after a start that was stopped between the two.
                DisplayNames.Settle(db);
                (var database, opening) = (opening, null);
                return database;
            }
            finally
            {
                opening?.Dispose();
            }
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The database {path} cannot be opened: {error.Message}");
        }
    }

    public T Read<T>(Func<GameDb, T> work)
    {
        using var db = _contexts.CreateDbContext();
        return work(db);
    }

    /// <summary>One transaction. It is on disk when the task ends, and undone if the work throws.</summary>
    public async Task<T> Write<T>(Func<GameDb, T> work)
    {
        await _writer.WaitAsync().ConfigureAwait(false);
        try
        {
            using var db = _contexts.CreateDbContext();
            using var transaction = db.Database.BeginTransaction(IsolationLevel.Serializable);
            db.Database.AutoSavepointsEnabled = false;
            var result = work(db);
            db.SaveChanges();
            transaction.Commit();
            return result;
        }
        finally
        {
            _writer.Release();
        }
    }

    public void Dispose()
    {
        using var connection = new SqliteConnection(_connection);
        SqliteConnection.ClearPool(connection);
    }
}
