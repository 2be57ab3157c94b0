/*
 * Maps the row classes to tables and holds the rules that apply across them. Database makes a
 * context for each piece of work; the PostgreSQL one derives from this class, so a rule added here
 * reaches both kinds of database. The model is set up from the sets first, then the conventions
 * and links below.
 */
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Storage.ValueConversion;

namespace Fenwick.Server.Storage;

/// <summary>The tables, over SQLite. Nothing here depends on the kind of database.</summary>
public class GameDb(DbContextOptions options) : DbContext(options)
{
    public DbSet<AccountRow> Accounts => Set<AccountRow>();
    public DbSet<DeviceRow> Devices => Set<DeviceRow>();
    public DbSet<IdentityRow> Identities => Set<IdentityRow>();
    public DbSet<SessionRow> Sessions => Set<SessionRow>();
    public DbSet<DataRow> Data => Set<DataRow>();
    public DbSet<BalanceRow> Balances => Set<BalanceRow>();
    public DbSet<LedgerRow> Ledger => Set<LedgerRow>();
    public DbSet<StackRow> Stacks => Set<StackRow>();
    public DbSet<StatisticRow> Statistics => Set<StatisticRow>();
    public DbSet<FriendRow> Friends => Set<FriendRow>();
    public DbSet<TagRow> Tags => Set<TagRow>();
    public DbSet<ReportRow> Reports => Set<ReportRow>();
    public DbSet<ReceiptRow> Receipts => Set<ReceiptRow>();

    /// <summary>
    /// The conversion relabels and never shifts: 14:00 marked as local is stored as 14:00
    /// universal, so callers must pass universal times.
    /// </summary>
    protected override void ConfigureConventions(ModelConfigurationBuilder conventions) =>
        conventions.Properties<DateTime>().HaveConversion<AsUtc>();

    protected override void OnModelCreating(ModelBuilder model)
    {
        // A row class with a set above gets its link by deriving from OwnedRow. The types are
        // copied to a list first, because the loop changes the model it reads them from.
        foreach (
            var table in model
                .Model.GetEntityTypes()
                .Select(type => type.ClrType)
                .Where(type => type.IsSubclassOf(typeof(OwnedRow)))
                .ToList()
        )
            model.Entity(table).HasOne(typeof(AccountRow)).WithMany().HasForeignKey(nameof(OwnedRow.AccountId));
        // The loop links only AccountId; this ties the other end of a friendship to an existing
        // account too.
        model.Entity<FriendRow>().HasOne<AccountRow>().WithMany().HasForeignKey(friend => friend.FriendId);
    }

    // Every time the server keeps is universal, and some databases refuse one whose kind is not said. The model that is
    // compiled ahead names it too.
    internal sealed class AsUtc()
        : ValueConverter<DateTime, DateTime>(
            time => DateTime.SpecifyKind(time, DateTimeKind.Utc),
            stored => DateTime.SpecifyKind(stored, DateTimeKind.Utc)
        );
}
