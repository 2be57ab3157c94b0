using Fenwick.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Fenwick.Server.Tests.Backend;

public sealed class DatabaseStartTests
{
    [Fact]
    public async Task A_file_with_every_migration_and_every_name_key_needs_nothing_and_one_that_lacks_either_is_prepared()
    {
        var folder = Directory.CreateTempSubdirectory("fenwick-start").FullName;
        var path = Path.Combine(folder, "fenwick.db");
        var connection = new SqliteConnectionStringBuilder { DataSource = path }.ToString();
        try
        {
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
            Run(connection, """UPDATE "Accounts" SET "NameKey" = NULL""");
            Assert.False(StoredFile.IsCurrent(connection));

            // A start that stopped between migrating and settling the names is settled by the next one.
            using (var database = Database.Open(path))
                Assert.Equal("ann", database.Read(db => db.Accounts.Single().NameKey));
            Assert.True(StoredFile.IsCurrent(connection));

            Run(connection, """DELETE FROM "__EFMigrationsHistory" WHERE "MigrationId" LIKE '%NameKeysFolded'""");
            Assert.False(StoredFile.IsCurrent(connection));
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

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

    private static void Run(string connectionString, string sql)
    {
        using var connection = new SqliteConnection(connectionString);
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
