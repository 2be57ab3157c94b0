using System.Data;
using System.Data.Common;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.ExceptionServices;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Infrastructure;
using Npgsql;

namespace Fenwick.Server.Storage;

/// <summary>
/// Runs work against the database, each piece in a context of its own: an SQLite file that one process owns, or a
/// PostgreSQL database that several servers share.
/// </summary>
public sealed class Database : IDisposable
{
    /// <summary>
    /// Enough for a burst of calls from every instance at once. While its tables are small, PostgreSQL reads them
    /// whole, and then refuses also transactions that touched other accounts.
    /// </summary>
    private const int MaxAttempts = 64;
    private const int MaxBackoffMilliseconds = 128;
    private const int Lanes = 64;

    /// <summary>How a piece of work gets its context, once the tables are up to date.</summary>
    private readonly Task<Func<GameDb>> _contexts;
    private readonly Action _close;
    private readonly bool _isShared;

    // SQLite has one writer at a time, and makes the others poll: waiting here is fair and much quicker. PostgreSQL takes
    // writers side by side, and one call of an account at a time on each instance keeps its refusals of conflicting
    // transactions to the few that come from other instances.
    [SuppressMessage(
        "Reliability",
        "CA2213",
        Justification = "They hold no handle, and a write still finishing releases its own."
    )]
    private readonly SemaphoreSlim[] _writers;

    private Database(Func<Func<GameDb>> open, Action close, bool isShared)
    {
        (_close, _isShared) = (close, isShared);
        _writers = [.. Enumerable.Range(0, isShared ? Lanes : 1).Select(_ => new SemaphoreSlim(1))];
        _contexts = Task.Run(() =>
        {
            try
            {
                return open();
            }
            catch
            {
                close();
                throw;
            }
        });
    }

    /// <summary>Whether other processes may write to the same database, so that a write may have to be tried again.</summary>
    public bool IsShared => _isShared;

    /// <summary>
    /// Ends once the tables are up to date; faults with a <see cref="StartupException"/> that says why the database
    /// cannot be used. Work that comes before waits for it.
    /// </summary>
    public Task Ready => _contexts;

    private Func<GameDb> NewContext => _contexts.GetAwaiter().GetResult();

    /// <summary>The database that the options name, ready for work.</summary>
    /// <exception cref="StartupException">It cannot be opened or brought up to date.</exception>
    public static Database Open(ServerOptions options) => Opening(options).Opened();

    /// <summary>The file, ready for work.</summary>
    /// <exception cref="StartupException">It cannot be opened or brought up to date.</exception>
    public static Database Open(string path) => Opening(path).Opened();

    /// <summary>
    /// The database that the options name: PostgreSQL when they give its connection, otherwise the file. It is opened
    /// and brought up to date on the thread pool, while its caller goes on; see <see cref="Ready"/>.
    /// </summary>
    public static Database Opening(ServerOptions options) =>
        options.Postgres is { Length: > 0 } connection ? OpeningPostgres(connection) : Opening(options.DatabasePath);

    private Database Opened()
    {
        NewContext();
        return this;
    }

    /// <summary>Opens the file, creating it or bringing its tables up to date.</summary>
    private static Database Opening(string path)
    {
        var connection = new SqliteConnectionStringBuilder { DataSource = path }.ToString();
        return new Database(
            () =>
            {
                try
                {
                    Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                    // The model comes compiled ahead, from Storage/Compiled: built from the rows' classes at each start,
                    // its conventions loaded thousands of types that the server then kept for as long as it ran. It
                    // carries the code that reads and fills each column too, which would otherwise be compiled here.
                    var contexts = new PooledDbContextFactory<GameDb>(
                        new DbContextOptionsBuilder<GameDb>().UseSqlite(connection).Options
                    );
                    // The model still takes a while to set up, and a file that is up to date is found so without it:
                    // that is done on another core meanwhile, for the first call, which the player is waiting for.
                    var model = Task.Run(() =>
                    {
                        using var db = contexts.CreateDbContext();
                        return db.Model;
                    });
                    var current = File.Exists(path) && StoredFile.IsCurrent(connection);
                    model.GetAwaiter().GetResult();
                    if (!current)
                        // A process that was killed while migrating leaves a lock that nobody would ever release.
                        Prepare(
                            contexts.CreateDbContext,
                            db =>
                            {
                                if (File.Exists(path))
                                    db.Database.ExecuteSql($"""DROP TABLE IF EXISTS "__EFMigrationsLock" """);
                            }
                        );
                    return contexts.CreateDbContext;
                }
                catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
                {
                    throw new StartupException($"The database {path} cannot be opened: {error.Message}");
                }
            },
            () =>
            {
                using var closing = new SqliteConnection(connection);
                SqliteConnection.ClearPool(closing);
            },
            isShared: false
        );
    }

    /// <summary>Connects, bringing the tables up to date. Instances that start together take turns at that.</summary>
    private static Database OpeningPostgres(string connection)
    {
        string host;
        try
        {
            var parts = new NpgsqlConnectionStringBuilder(connection);
            host = $"{parts.Database} on {parts.Host}";
        }
        catch (ArgumentException error)
        {
            throw new StartupException($"The PostgreSQL connection cannot be read: {error.Message}");
        }
        return new Database(
            () =>
            {
                try
                {
                    var contexts = new PooledDbContextFactory<PostgresGameDb>(
                        new DbContextOptionsBuilder<PostgresGameDb>().UseNpgsql(connection).Options
                    );
                    Prepare(contexts.CreateDbContext, _ => { });
                    return contexts.CreateDbContext;
                }
                catch (Exception error) when (error is DbException or InvalidOperationException or TimeoutException)
                {
                    throw new StartupException(
                        $"The database {host} cannot be opened: {error.GetBaseException().Message}"
                    );
                }
            },
            () =>
            {
                using var closing = new NpgsqlConnection(connection);
                NpgsqlConnection.ClearPool(closing);
            },
            isShared: true
        );
    }

    /// <summary>
    /// Brings the tables up to date. A database that cannot be is let go of, by the constructor, so that it can be
    /// mended or moved.
    /// </summary>
    private static void Prepare(Func<GameDb> newContext, Action<GameDb> beforeMigrating)
    {
        using var db = newContext();
        if (db.Database.GetPendingMigrations().Any())
        {
            beforeMigrating(db);
            db.Database.Migrate();
        }
        // Also after a start that was stopped between the two.
        DisplayNames.Settle(db);
    }

    public T Read<T>(Func<GameDb, T> work)
    {
        using var db = NewContext();
        return work(db);
    }

    /// <summary>
    /// One transaction. It is stored when the task ends, and undone if the work throws. Where another process refuses
    /// it for a conflicting write, the whole work runs again on what is there now, so it must change nothing but the
    /// database.
    /// </summary>
    /// <param name="lane">The account whose calls wait for each other, if any.</param>
    public async Task<T> Write<T>(Func<GameDb, T> work, string? lane = null)
    {
        var writer = _writers[_writers.Length == 1 || lane == null ? 0 : (int)((uint)lane.GetHashCode() % Lanes)];
        // Calls without an account, such as logins, run side by side on a shared database.
        var waits = !_isShared || lane != null;
        await _contexts.ConfigureAwait(false);
        if (waits)
            await writer.WaitAsync().ConfigureAwait(false);
        try
        {
            for (var attempt = 1; ; attempt++)
            {
                try
                {
                    return Transaction(work);
                }
                catch (Exception conflict) when (Conflict(conflict) is { } refused)
                {
                    // Still refused after all those tries, the database is as good as away: the game waits and
                    // sends the call again, and its request id keeps that to one effect.
                    if (attempt == MaxAttempts)
                        ExceptionDispatchInfo.Throw(refused);
                    // Each waits a while of his own, so that the same two do not meet again at once.
                    var most = Math.Min(MaxBackoffMilliseconds, 1 << Math.Min(attempt, 7));
                    await Task.Delay(
                            TimeSpan.FromMilliseconds(RandomNumberGenerator.GetInt32(1, most + 1)),
                            TimeProvider.System
                        )
                        .ConfigureAwait(false);
                }
            }
        }
        finally
        {
            if (waits)
                writer.Release();
        }
    }

    private T Transaction<T>(Func<GameDb, T> work)
    {
        using var db = NewContext();
        using var transaction = db.Database.BeginTransaction(IsolationLevel.Serializable);
        db.Database.AutoSavepointsEnabled = false;
        var result = work(db);
        db.SaveChanges();
        transaction.Commit();
        return result;
    }

    /// <summary>
    /// PostgreSQL refuses a transaction that would not have had the same effect had it run alone. The provider may
    /// wrap its refusal in an error of its own. The code is read as every provider's errors give it, so that a refusal
    /// of the server's own over SQLite does not load the PostgreSQL client to find that it is none of its errors.
    /// </summary>
    private static DbException? Conflict(Exception error)
    {
        for (var cause = error; cause != null; cause = cause.InnerException)
            if (
                cause is DbException
                {
                    SqlState: PostgresErrorCodes.SerializationFailure or PostgresErrorCodes.DeadlockDetected
                } refused
            )
                return refused;
        return null;
    }

    public void Dispose() => _close();
}
