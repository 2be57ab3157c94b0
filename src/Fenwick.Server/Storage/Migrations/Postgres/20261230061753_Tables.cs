/*
 * Creates the server's whole schema on PostgreSQL, and takes it down again. Database runs it at
 * startup when it is still pending, before display names are settled. Each table but Accounts
 * hangs from an account by a cascading foreign key, so deleting one account row clears whatever it
 * owns in a single statement. Accounts is therefore created first and dropped last, and the
 * indexes follow once their tables exist. A database that has recorded this migration does not run
 * it again, so a later change to the tables needs a migration of its own.
 */
using System;
using System.Collections.Generic;
using Microsoft.EntityFrameworkCore.Migrations;
using Npgsql.EntityFrameworkCore.PostgreSQL.Metadata;

#nullable disable

namespace Fenwick.Server.Storage.Migrations.Postgres
{
    /// <inheritdoc />
    public partial class Tables : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // The other tables refer to this one, so it has to exist before them. DisplayName and
            // NameKey may both be null, which lets an account exist before it has a name. The time
            // columns take only values marked as universal from Npgsql, which the converter in
            // GameDb sees to. The two ban columns are nullable independently of each other; no
            // constraint ties them together.
            migrationBuilder.CreateTable(
                name: "Accounts",
                columns: table => new
                {
                    Id = table.Column<string>(type: "text", nullable: false),
                    EntityId = table.Column<string>(type: "text", nullable: false),
                    DisplayName = table.Column<string>(type: "text", nullable: true),
                    NameKey = table.Column<string>(type: "text", nullable: true),
                    Country = table.Column<int>(type: "integer", nullable: false),
                    Created = table.Column<DateTime>(type: "timestamp with time zone", nullable: false),
                    LastLogin = table.Column<DateTime>(type: "timestamp with time zone", nullable: false),
                    SpentCents = table.Column<int>(type: "integer", nullable: false),
                    StarterKitGranted = table.Column<bool>(type: "boolean", nullable: false),
                    BanReason = table.Column<string>(type: "text", nullable: true),
                    BannedUntil = table.Column<DateTime>(type: "timestamp with time zone", nullable: true)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_Accounts", x => x.Id);
                });

            // Amount is a 32-bit integer, so PostgreSQL refuses a balance above 2,147,483,647
            // instead of wrapping it round. No constraint sets a lower limit, so keeping a balance
            // from going below zero is up to the code that writes it.
            migrationBuilder.CreateTable(
                name: "Balances",
                columns: table => new
                {
                    AccountId = table.Column<string>(type: "text", nullable: false),
                    Currency = table.Column<string>(type: "text", nullable: false),
                    Amount = table.Column<int>(type: "integer", nullable: false)
                },
                constraints: table =>
                {
                    // One row for each account and currency: a change to a balance must update the
                    // row that is there, as a second insert for the same pair is refused. Because
                    // AccountId comes first, the key's own index also finds all balances of an
                    // account, and no separate index is made for that.
                    table.PrimaryKey("PK_Balances", x => new { x.AccountId, x.Currency });
                    table.ForeignKey(
                        name: "FK_Balances_Accounts_AccountId",
                        column: x => x.AccountId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // Value cannot be null, though it may be an empty string, so a key without a value is
            // expressed by having no row at all.
            migrationBuilder.CreateTable(
                name: "Data",
                columns: table => new
                {
                    AccountId = table.Column<string>(type: "text", nullable: false),
                    Store = table.Column<int>(type: "integer", nullable: false),
                    Key = table.Column<string>(type: "text", nullable: false),
                    Value = table.Column<string>(type: "text", nullable: false),
                    Permission = table.Column<int>(type: "integer", nullable: false),
                    Updated = table.Column<DateTime>(type: "timestamp with time zone", nullable: false)
                },
                constraints: table =>
                {
                    // Store is part of the key, so the same Key may appear once in store 0 and
                    // once in store 1 for one account without the two touching each other.
                    table.PrimaryKey("PK_Data", x => new { x.AccountId, x.Store, x.Key });
                    table.ForeignKey(
                        name: "FK_Data_Accounts_AccountId",
                        column: x => x.AccountId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // One account may have many devices, since AccountId is not unique here. DeviceId is
            // not unique either, so it cannot be relied on to pick out a single row.
            migrationBuilder.CreateTable(
                name: "Devices",
                columns: table => new
                {
                    SecretHash = table.Column<string>(type: "text", nullable: false),
                    DeviceId = table.Column<string>(type: "text", nullable: false),
                    Model = table.Column<string>(type: "text", nullable: false),
                    AccountId = table.Column<string>(type: "text", nullable: false)
                },
                constraints: table =>
                {
                    // The hash alone is the key: a secret leads straight to one row, and so to one
                    // account, and the same hash cannot be stored for a second account.
                    table.PrimaryKey("PK_Devices", x => x.SecretHash);
                    table.ForeignKey(
                        name: "FK_Devices_Accounts_AccountId",
                        column: x => x.AccountId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // Tags is a native PostgreSQL array, which Npgsql maps to the list directly. A friend
            // without tags has an empty array, as null is refused.
            migrationBuilder.CreateTable(
                name: "Friends",
                columns: table => new
                {
                    AccountId = table.Column<string>(type: "text", nullable: false),
                    FriendId = table.Column<string>(type: "text", nullable: false),
                    Tags = table.Column<List<string>>(type: "text[]", nullable: false)
                },
                constraints: table =>
                {
                    // A row has a direction: (A, B) says nothing about (B, A), which is a row of
                    // its own. The pair can be stored once, so changing the tags means updating
                    // the row.
                    table.PrimaryKey("PK_Friends", x => new { x.AccountId, x.FriendId });
                    table.ForeignKey(
                        name: "FK_Friends_Accounts_AccountId",
                        column: x => x.AccountId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                    // The second link makes the cascade work from both ends: when B is deleted,
                    // the row (A, B) goes as well, and A is not left with a friend who no longer
                    // exists.
                    table.ForeignKey(
                        name: "FK_Friends_Accounts_FriendId",
                        column: x => x.FriendId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // Name is kept beside NameKey, so the spelling can differ from the form that is
            // compared. An account may have several identities.
            migrationBuilder.CreateTable(
                name: "Identities",
                columns: table => new
                {
                    Provider = table.Column<int>(type: "integer", nullable: false),
                    NameKey = table.Column<string>(type: "text", nullable: false),
                    Name = table.Column<string>(type: "text", nullable: false),
                    PasswordHash = table.Column<string>(type: "text", nullable: false),
                    AccountId = table.Column<string>(type: "text", nullable: false)
                },
                constraints: table =>
                {
                    // Names are unique within a provider only: the same NameKey can exist under
                    // providers 1 and 2, and may lead to different accounts.
                    table.PrimaryKey("PK_Identities", x => new { x.Provider, x.NameKey });
                    table.ForeignKey(
                        name: "FK_Identities_Accounts_AccountId",
                        column: x => x.AccountId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // The database numbers the rows from a sequence, and a sequence is not rolled back
            // with its transaction. When Database.Write runs refused work again, the new attempt
            // takes a new number, so gaps in Id are normal and do not mean lost entries.
            migrationBuilder.CreateTable(
                name: "Ledger",
                columns: table => new
                {
                    Id = table.Column<long>(type: "bigint", nullable: false)
                        .Annotation("Npgsql:ValueGenerationStrategy", NpgsqlValueGenerationStrategy.IdentityByDefaultColumn),
                    Currency = table.Column<string>(type: "text", nullable: false),
                    Change = table.Column<int>(type: "integer", nullable: false),
                    Reason = table.Column<string>(type: "text", nullable: false),
                    At = table.Column<DateTime>(type: "timestamp with time zone", nullable: false),
                    AccountId = table.Column<string>(type: "text", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_Ledger", x => x.Id);
                    // Entries are tied to the account and not to a row in Balances, so the
                    // database does not check that the changes add up to the amount. Code that
                    // changes a balance must write both in one transaction if they are to agree.
                    table.ForeignKey(
                        name: "FK_Ledger_Accounts_AccountId",
                        column: x => x.AccountId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // Keeps the answer given to a request, so that one sent again can be recognised by its
            // id.
            migrationBuilder.CreateTable(
                name: "Receipts",
                columns: table => new
                {
                    AccountId = table.Column<string>(type: "text", nullable: false),
                    RequestId = table.Column<Guid>(type: "uuid", nullable: false),
                    Answer = table.Column<string>(type: "text", nullable: false),
                    At = table.Column<DateTime>(type: "timestamp with time zone", nullable: false)
                },
                constraints: table =>
                {
                    // The account is part of the key, so the same request id from two accounts
                    // makes two receipts, while one account can have only one receipt for an id.
                    table.PrimaryKey("PK_Receipts", x => new { x.AccountId, x.RequestId });
                    table.ForeignKey(
                        name: "FK_Receipts_Accounts_AccountId",
                        column: x => x.AccountId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // ReportedId has no foreign key, unlike AccountId: a report goes when the account that
            // made it is deleted, but stays when the reported one is.
            migrationBuilder.CreateTable(
                name: "Reports",
                columns: table => new
                {
                    AccountId = table.Column<string>(type: "text", nullable: false),
                    ReportedId = table.Column<string>(type: "text", nullable: false),
                    Comment = table.Column<string>(type: "text", nullable: true),
                    At = table.Column<DateTime>(type: "timestamp with time zone", nullable: false)
                },
                constraints: table =>
                {
                    // One report for each pair of accounts: reporting the same account again has
                    // to update the row or be turned away before the insert.
                    table.PrimaryKey("PK_Reports", x => new { x.AccountId, x.ReportedId });
                    table.ForeignKey(
                        name: "FK_Reports_Accounts_AccountId",
                        column: x => x.AccountId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // Expires is only a stored value: PostgreSQL does not remove a row when the time
            // passes, so code that reads a session has to compare it. PreviousAccountId may be
            // null and has no foreign key, so it can name an account that has since been deleted.
            migrationBuilder.CreateTable(
                name: "Sessions",
                columns: table => new
                {
                    TokenHash = table.Column<string>(type: "text", nullable: false),
                    Expires = table.Column<DateTime>(type: "timestamp with time zone", nullable: false),
                    PreviousAccountId = table.Column<string>(type: "text", nullable: true),
                    AccountId = table.Column<string>(type: "text", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_Sessions", x => x.TokenHash);
                    table.ForeignKey(
                        name: "FK_Sessions_Accounts_AccountId",
                        column: x => x.AccountId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // The key is a number from the database, so an account may hold several stacks with
            // the same ItemId. InstanceId has no unique index, so the schema does not stop two
            // rows from sharing one.
            migrationBuilder.CreateTable(
                name: "Stacks",
                columns: table => new
                {
                    Id = table.Column<long>(type: "bigint", nullable: false)
                        .Annotation("Npgsql:ValueGenerationStrategy", NpgsqlValueGenerationStrategy.IdentityByDefaultColumn),
                    InstanceId = table.Column<string>(type: "text", nullable: false),
                    ItemId = table.Column<string>(type: "text", nullable: false),
                    Uses = table.Column<int>(type: "integer", nullable: false),
                    CustomData = table.Column<string>(type: "text", nullable: true),
                    Acquired = table.Column<DateTime>(type: "timestamp with time zone", nullable: false),
                    AccountId = table.Column<string>(type: "text", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_Stacks", x => x.Id);
                    table.ForeignKey(
                        name: "FK_Stacks_Accounts_AccountId",
                        column: x => x.AccountId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            migrationBuilder.CreateTable(
                name: "Statistics",
                columns: table => new
                {
                    AccountId = table.Column<string>(type: "text", nullable: false),
                    Name = table.Column<string>(type: "text", nullable: false),
                    Value = table.Column<int>(type: "integer", nullable: false),
                    Period = table.Column<int>(type: "integer", nullable: false)
                },
                constraints: table =>
                {
                    // Period is left out of the key, so an account has one row for each statistic,
                    // whatever the period. A row at period 4 must be overwritten when a value for
                    // period 5 comes; inserting another is refused.
                    table.PrimaryKey("PK_Statistics", x => new { x.AccountId, x.Name });
                    table.ForeignKey(
                        name: "FK_Statistics_Accounts_AccountId",
                        column: x => x.AccountId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            migrationBuilder.CreateTable(
                name: "Tags",
                columns: table => new
                {
                    AccountId = table.Column<string>(type: "text", nullable: false),
                    Tag = table.Column<string>(type: "text", nullable: false)
                },
                constraints: table =>
                {
                    // The whole row is the key, which makes the tags of an account a set: adding a
                    // tag that is already there is refused, and there is nothing in a row to
                    // update.
                    table.PrimaryKey("PK_Tags", x => new { x.AccountId, x.Tag });
                    table.ForeignKey(
                        name: "FK_Tags_Accounts_AccountId",
                        column: x => x.AccountId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // Two accounts cannot share a key, even when two servers write at the same moment.
            // PostgreSQL counts nulls as different from each other, so any number of accounts may
            // be without one.
            migrationBuilder.CreateIndex(
                name: "IX_Accounts_NameKey",
                table: "Accounts",
                column: "NameKey",
                unique: true);

            // PostgreSQL does not index a foreign key by itself, and this table's key starts with
            // the hash. Without this index, deleting an account would read all devices to find its
            // own.
            migrationBuilder.CreateIndex(
                name: "IX_Devices_AccountId",
                table: "Devices",
                column: "AccountId");

            // FriendId is second in the primary key, which therefore does not help to find who has
            // a given account as a friend. The cascade from the friend's side needs just that.
            migrationBuilder.CreateIndex(
                name: "IX_Friends_FriendId",
                table: "Friends",
                column: "FriendId");

            // The primary key starts with Provider, so finding the identities of an account needs
            // this index.
            migrationBuilder.CreateIndex(
                name: "IX_Identities_AccountId",
                table: "Identities",
                column: "AccountId");

            // An account's entries are spread among everyone's by Id; this finds them without
            // reading a table that grows with each entry.
            migrationBuilder.CreateIndex(
                name: "IX_Ledger_AccountId",
                table: "Ledger",
                column: "AccountId");

            // Sessions are looked up by token through the key, and by account through this index.
            migrationBuilder.CreateIndex(
                name: "IX_Sessions_AccountId",
                table: "Sessions",
                column: "AccountId");

            // Reading an inventory by account would otherwise go through all stacks. Under
            // serializable transactions, a read of the whole table can also conflict with writes
            // for other accounts.
            migrationBuilder.CreateIndex(
                name: "IX_Stacks_AccountId",
                table: "Stacks",
                column: "AccountId");

            // The order of the columns matters: with Name and Period fixed, the rows lie sorted by
            // Value, so the best of one period can be read from the end without a sort. A query
            // that gives only Value gains little from it.
            migrationBuilder.CreateIndex(
                name: "IX_Statistics_Name_Period_Value",
                table: "Statistics",
                columns: new[] { "Name", "Period", "Value" });
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            // The tables that refer to Accounts go first, in any order, as none refers to another.
            // Their indexes go with them, and so do all their rows: going back keeps no data.
            migrationBuilder.DropTable(
                name: "Balances");

            migrationBuilder.DropTable(
                name: "Data");

            migrationBuilder.DropTable(
                name: "Devices");

            migrationBuilder.DropTable(
                name: "Friends");

            migrationBuilder.DropTable(
                name: "Identities");

            migrationBuilder.DropTable(
                name: "Ledger");

            migrationBuilder.DropTable(
                name: "Receipts");

            migrationBuilder.DropTable(
                name: "Reports");

            migrationBuilder.DropTable(
                name: "Sessions");

            migrationBuilder.DropTable(
                name: "Stacks");

            migrationBuilder.DropTable(
                name: "Statistics");

            migrationBuilder.DropTable(
                name: "Tags");

            // Last, because PostgreSQL refuses to drop a table while foreign keys still point to
            // it.
            migrationBuilder.DropTable(
                name: "Accounts");
        }
    }
}
