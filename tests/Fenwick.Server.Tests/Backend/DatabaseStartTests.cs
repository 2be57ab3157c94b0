/*
 * Checks the two shortcuts of a quick start against the full way of doing the same.
 * StoredFile.IsCurrent judges whether a database file can be used without preparing it, and the
 * model compiled ahead stands in for the one built from the row classes. Both can fall behind when
 * the tables change, and these tests fail when that happens. The last test covers reading an
 * account ahead of the start.
 */
using Fenwick.Server.Storage;
using Fenwick.Server.Storage.Compiled;
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Infrastructure;
using Microsoft.EntityFrameworkCore.Metadata;

namespace Fenwick.Server.Tests.Backend;

public sealed class DatabaseStartTests
{
    [Fact]
    public async Task A_file_with_every_migration_and_every_name_key_needs_nothing_and_one_that_lacks_either_is_prepared()
    {
        var folder = Directory.CreateTempSubdirectory("fenwick-start").FullName;
        var path = Path.Combine(folder, "fenwick.db");
        var connection = new SqliteConnectionStringBuilder { DataSource = path }.ToString();
        // The context has no connection string, as the migrations are read from the assembly and
        // no database is opened. StoredFile keeps a list of its own, which has to name the same
        // ones or IsCurrent would judge by the wrong set.
        using (var migrator = new GameDb(new DbContextOptionsBuilder<GameDb>().UseSqlite().Options))
            Assert.Equal(
                migrator.Database.GetMigrations().Order(StringComparer.Ordinal),
                StoredFile.Migrations.Value.Order(StringComparer.Ordinal)
            );
        try
        {
            // SQLite accepts a file of zero bytes as an empty database, so this has to answer
            // false and not throw.
            File.WriteAllBytes(path, []);
            Assert.False(StoredFile.IsCurrent(connection));
            using (var database = Database.Open(path))
                await database.Write(db =>
                    db.Add(
                        new AccountRow
                        {
                            Id = "A",
                            EntityId = "A",
                            DisplayName = "Ann",
                        }
                    )
                );
            // Opening the file has applied the migrations and the row has its key. Clearing the
            // key leaves only the second condition unmet.
            Run(connection, """UPDATE "Accounts" SET "NameKey" = NULL""");
            Assert.False(StoredFile.IsCurrent(connection));

            // A start that stopped between migrating and settling the names is settled by the next one.
            using (var database = Database.Open(path))
                Assert.Equal("ann", database.Read(db => db.Accounts.Single().NameKey));
            Assert.True(StoredFile.IsCurrent(connection));

            // The tables stay as they are and only the history loses a row, so the answer has to
            // come from the history. The pattern skips the timestamp at the start of a migration's
            // id.
            Run(connection, """DELETE FROM "__EFMigrationsHistory" WHERE "MigrationId" LIKE '%NameKeysFolded'""");
            Assert.False(StoredFile.IsCurrent(connection));
        }
        finally
        {
            // Pooled connections keep the file open after they are disposed, and on Windows the
            // folder could then not be deleted.
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>scripts/migration compiles the model again with each change to the tables.</summary>
    [Fact]
    public void The_model_compiled_ahead_is_the_one_that_the_rows_classes_and_the_migrations_make()
    {
        using var db = new GameDb(new DbContextOptionsBuilder<GameDb>().UseSqlite().Options);
        var compiled = db.Model;
        // The design-time service builds its model from the classes even when the context itself
        // runs on a compiled one.
        var built = db.GetService<IDesignTimeModel>().Model;
        // Makes sure that the context really uses the compiled model; otherwise the next line
        // would not test it.
        Assert.Same(GameDbModel.Instance, compiled);
        // Only what Shape writes out is compared. A difference in something else, such as a
        // column's type name in the database, would pass here.
        Assert.Equal(Shape(built), Shape(compiled));
        // The classes' model against the one that the migrations leave in a file.
        Assert.False(db.Database.HasPendingModelChanges());
    }

    /// <summary>What a query and a save rely on: each table's columns, their kinds and conversions, keys and indexes.</summary>
    private static List<string> Shape(IModel model) =>
        [
            .. model
                .GetEntityTypes()
                .OrderBy(type => type.Name, StringComparer.Ordinal)
                .SelectMany(type =>
                    type.GetProperties()
                        .Select(property =>
                            $"{type.GetTableName()}.{property.GetColumnName()}: {property.ClrType.Name} {property.GetMaxLength()} nullable={property.IsNullable} converter={property.GetValueConverter()?.GetType().Name} generated={property.ValueGenerated} concurrency={property.IsConcurrencyToken}"
                        )
                        .Concat(
                            type.GetKeys()
                                .Select(key =>
                                    $"{type.Name} key {string.Join(",", key.Properties.Select(p => p.Name))}"
                                )
                        )
                        .Concat(
                            type.GetIndexes()
                                .Select(index =>
                                    $"{type.Name} index {string.Join(",", index.Properties.Select(p => p.Name))} unique={index.IsUnique}"
                                )
                        )
                        .Concat(
                            type.GetForeignKeys()
                                .Select(key =>
                                    $"{type.Name} refers {string.Join(",", key.Properties.Select(p => p.Name))} to {key.PrincipalEntityType.Name}"
                                )
                        )
                ),
        ];

    /// <summary>
    /// Makes a backend of its own instead of sharing one, because the first assertion needs a
    /// database in which nobody has logged in. That is why it is started and disposed by hand.
    /// </summary>
    [Fact]
    public async Task Reading_ahead_of_a_start_reads_the_last_account_that_logged_in_and_finds_none_on_a_new_server()
    {
        var server = new TestBackend();
        await server.InitializeAsync();
        try
        {
            Assert.False(server.Host.Backend.ReadAhead());
            server.NewPlayer();
            Assert.True(server.Host.Backend.ReadAhead());
        }
        finally
        {
            await server.DisposeAsync();
        }
    }

    /// <summary>
    /// Changes the file behind the back of the model, to bring about states that the server's own
    /// code would not leave. It is called only while no Database has the file open.
    /// </summary>
    private static void Run(string connectionString, string sql)
    {
        using var connection = new SqliteConnection(connectionString);
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
