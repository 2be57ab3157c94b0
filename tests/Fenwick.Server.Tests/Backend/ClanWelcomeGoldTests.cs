/*
 * Claims the welcome gold through the general reward call, to show that clan membership, the
 * amount and an earlier claim each decide the answer.
 */
namespace Fenwick.Server.Tests.Backend;

public sealed class ClanWelcomeGoldTests(TestBackend server) : IClassFixture<TestBackend>
{
    private static string Claim(TestPlayer player, int count) =>
        player.Call(
            "RequestCollectRewards",
            new
            {
                CardGameId = "clan_welcome_gold",
                ContentData = new[] { new { ItemId = "Currency_HC", Count = count } },
            }
        );

    [Fact]
    public async Task The_welcome_gold_goes_once_to_a_member_of_a_clan_and_as_much_as_the_settings_say()
    {
        var (loner, member) = (server.NewPlayer(), server.NewPlayer());
        Assert.Equal(CloudAnswers.NotAllowed, Claim(loner, 500));

        // The tag alone makes him a member here; no clan with this id is founded.
        await server.Host.Edit(member.Id, account => account.AddTag("C_C1A2B3C4D5E6F701_FOX_0_Foxes"));
        var gold = member.Balance("HC");
        // A wrong amount is refused without using up the claim, so the right one still succeeds.
        Assert.Equal(CloudAnswers.NotAllowed, Claim(member, 5000));
        Assert.Equal(CloudAnswers.Success, Claim(member, 500));
        Assert.Equal(CloudAnswers.AlreadyClaimed, Claim(member, 500));
        Assert.Equal(gold + 500, member.Balance("HC"));
    }
}
