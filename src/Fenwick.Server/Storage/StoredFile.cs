using System.Reflection;
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Infrastructure;
using Microsoft.EntityFrameworkCore.Migrations;

namespace Fenwick.Server.Storage;

/// <summary>
/// Whether a database file needs anything done at start: a migration still to apply, or a name still to settle. Read
/// over a plain connection, since the tables' model takes longer to build than the answer takes to read.
/// </summary>
internal static class StoredFile
{
    /// <summary>The migrations of the file's tables, as the migrator finds them.</summary>
    private static readonly Lazy<string[]> Migrations = new(() =>
        [
            .. typeof(GameDb)
                .Assembly.GetTypes()
                .Where(type =>
                    type.IsSubclassOf(typeof(Migration))
                    && type.GetCustomAttribute<DbContextAttribute>()?.ContextType == typeof(GameDb)
                )
                .Select(type => type.GetCustomAttribute<MigrationAttribute>()?.Id)
                .OfType<string>(),
        ]
    );

    /// <summary>
    /// True when every migration is applied and every name has its key. Anything else, an unreadable file too, says
    /// that the file is to be prepared as usual, which finds out more and reports it.
    /// </summary>
    public static bool IsCurrent(string connectionString)
    {
        try
        {
            using var connection = new SqliteConnection(connectionString);
            connection.Open();
            using (var history = connection.CreateCommand())
            {
                history.CommandText = """SELECT "MigrationId" FROM "__EFMigrationsHistory" """;
                var applied = new HashSet<string>(StringComparer.Ordinal);
                using (var rows = history.ExecuteReader())
                    while (rows.Read())
                        applied.Add(rows.GetString(0));
                if (Migrations.Value.Length == 0 || !Migrations.Value.All(applied.Contains))
                    return false;
            }
            return !DisplayNames.AnyToSettle(connection);
        }
        catch (SqliteException)
        {
            return false;
        }
    }
}
