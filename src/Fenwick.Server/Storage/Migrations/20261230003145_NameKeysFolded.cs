using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Fenwick.Server.Storage.Migrations
{
    /// <inheritdoc />
    public partial class NameKeysFolded : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // The keys are folded in code, which SQL cannot do: the database gives every named account without a key
            // its key as it opens, and settles the names that now look alike.
            migrationBuilder.Sql("""UPDATE "Accounts" SET "NameKey" = NULL;""");
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.Sql("""UPDATE "Accounts" SET "NameKey" = upper("DisplayName");""");
        }
    }
}
