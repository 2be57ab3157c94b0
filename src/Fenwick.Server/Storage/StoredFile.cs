using System.Reflection;
using System.Reflection.Metadata;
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
    internal static readonly Lazy<string[]> Migrations = new(() =>
        [
            .. MigrationsIn(typeof(GameDb).Assembly)
                .Where(type =>
                    type.IsSubclassOf(typeof(Migration))
                    && type.GetCustomAttribute<DbContextAttribute>()?.ContextType == typeof(GameDb)
                )
                .Select(type => type.GetCustomAttribute<MigrationAttribute>()?.Id)
                .OfType<string>(),
        ]
    );

    /// <summary>
    /// The assembly's types that derive from a migration, found in its metadata: asked for its types, the assembly
    /// would load every class of the server, and the runtime would keep them all for as long as it ran.
    /// </summary>
    private static unsafe IEnumerable<Type> MigrationsIn(Assembly assembly)
    {
        if (!assembly.TryGetRawMetadata(out var blob, out var length))
            return assembly.GetTypes();
        var reader = new MetadataReader(blob, length);
        var found = new List<Type>();
        foreach (var handle in reader.TypeDefinitions)
        {
            var type = reader.GetTypeDefinition(handle);
            if (
                type.BaseType.Kind == HandleKind.TypeReference
                && reader.GetTypeReference((TypeReferenceHandle)type.BaseType) is var parent
                && reader.StringComparer.Equals(parent.Name, nameof(Migration))
                && reader.StringComparer.Equals(parent.Namespace, typeof(Migration).Namespace!)
                && assembly.GetType($"{reader.GetString(type.Namespace)}.{reader.GetString(type.Name)}")
                    is { } migration
            )
                found.Add(migration);
        }
        return found;
    }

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
