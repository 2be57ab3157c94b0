/*
 * Checks the target that a body offers to aim assistance: when it counts as visible, what it
 * announces, how it is compared and how the registry lists it. Each test gets its target from the
 * third-person view of a body made with Embody. The registry is shared through
 * AimAssistInGameSettings.Instance, so its entries are counted for the test's own target and not
 * in total.
 */
namespace Fenwick.Game.Tests.Match.Views;

public sealed class AimTargetTests : ViewTest
{
    [Fact]
    public void A_body_is_seen_only_once_its_skinned_mesh_is_known_and_each_part_is_marked_with_its_target()
    {
        var model = Embody(Join(2, PlayerTeam.BlueTeam));
        var target = model.ThirdPersonViewHolderMono.AimAssistTarget;
        Assert.True(model.InitializedSkinnedMesh);
        Assert.Contains(model.SkinnedMeshRenderers, renderer => renderer == target._visiblityMesh);
        Assert.True(target.IsVisible);
        // The mesh itself is still there; clearing the flag alone must be enough to make the
        // target invisible.
        model.InitializedSkinnedMesh = false;
        Assert.False(target.IsVisible);
        Assert.True(target._gloveRendereAvailable);

        Assert.All(
            target.Routers,
            part =>
            {
                var router = part.Object.Get<AimAssistRouter>()!;
                Assert.Equal(
                    (target, part.BodyPart, part.Transform),
                    (router.Target, router.BodyPart, router.Transform)
                );
            }
        );
    }

    [Fact]
    public void A_target_that_may_be_aimed_at_again_says_so_by_the_kind_of_message_alone()
    {
        var target = Embody(Join(2, PlayerTeam.BlueTeam)).ThirdPersonViewHolderMono.AimAssistTarget;
        List<EventAimAssistTargetAimTrue?> heard = [];
        using var listening = MessageBroker.Subscribe<EventAimAssistTargetAimTrue?>(heard.Add);

        // Going from false to true sends one message, and the repeated true must send none. The
        // message itself is null, so listeners can go by its type alone.
        target.CanWeAim = false;
        target.CanWeAim = true;
        target.CanWeAim = true;

        Assert.Null(Assert.Single(heard));
    }

    [Theory]
    [InlineData(2, 2, true)]
    [InlineData(2, 3, false)]
    public void Two_targets_are_one_player_when_their_ids_agree(int first, int second, bool same)
    {
        // The second player joins as 12 or 13, since two players are needed, and his target is
        // then given the id to compare.
        var (a, b) = (Embody(Join(first, PlayerTeam.BlueTeam)), Embody(Join(second + 10, PlayerTeam.BlueTeam)));
        var (x, y) = (a.ThirdPersonViewHolderMono.AimAssistTarget, b.ThirdPersonViewHolderMono.AimAssistTarget);
        y.PlayerID = second;
        Assert.Equal(same, x.Equals(x, y));
        Assert.Equal(second, x.GetHashCode(y));
    }

    [Fact]
    public void A_target_listed_again_after_a_change_of_sides_is_listed_once_under_its_new_side_only()
    {
        var player = Join(2, PlayerTeam.BlueTeam);
        var target = Embody(player).ThirdPersonViewHolderMono.AimAssistTarget;
        target.InitializeStats(player);
        // The target is still listed under blue when it is listed again, so the second call has to
        // clear the old entry as well as add the red one.
        player.ChangeTeam(PlayerTeam.RedTeam, resetData: false);
        target.InitializeStats(player);
        var registry = AimAssistInGameSettings.Instance!;
        Assert.Equal(
            (1, 0, 1),
            (
                registry.AimAssistTargets.Count(listed => listed == target),
                registry.AimAssistTargetsDic[PlayerTeam.BlueTeam].Count(listed => listed == target),
                registry.AimAssistTargetsDic[PlayerTeam.RedTeam].Count(listed => listed == target)
            )
        );
        Assert.Same(target, registry.FindAimAssistTarget(2));
        Assert.Null(registry.FindAimAssistTarget(3));
    }
}
