/*
 * Checks that turning a network hit into a damage calculation gives null when its body part index
 * lies outside the target's routers.
 */
using Fenwick.Game.Tests.Match.Views;

namespace Fenwick.Game.Tests.Data;

public sealed class BodyPartFormTests : ViewTest
{
    [Fact]
    public void A_hit_on_a_body_part_that_the_target_does_not_have_is_dropped()
    {
        var parts = Embody(Join(2, PlayerTeam.BlueTeam)).ThirdPersonViewHolderMono.AimAssistTarget.Routers.Length;
        // The last router index passes, while one past the end and the negative -2 give null.
        Assert.Equal(
            [true, false, false],
            new[] { parts - 1, parts, -2 }.Select(index =>
                new DamageCalculationNetworkStruct
                {
                    ShooterId = 1,
                    TargetPlayerId = 2,
                    ArrayIndexForPlayerCharacterItem = index,
                }.GetDamageCalculationStruct() != null
            )
        );
    }
}
