/*
 * Checks that the spawn shield effect hangs on the body of another protected player but not on the
 * local player's own.
 */
namespace Fenwick.Game.Tests.Match.Views;

public sealed class SpawnProtectionViewTests : ViewTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_bubble_is_seen_on_others_only(bool own)
    {
        var player = own ? Me : Join(2, PlayerTeam.BlueTeam);
        // Set before Embody, so the body is built for a player already protected.
        player.IlvulOn = true;
        var body = Embody(player);
        Assert.Equal(
            !own,
            body.ThirdPersonViewHolderMono.GetAllInChildren<CharacterVFXRenderViewMono>()
                .Exists(effect => effect.RenderViewData == VFXSettings.Instance.FX_Spawn_Shield)
        );
    }
}
