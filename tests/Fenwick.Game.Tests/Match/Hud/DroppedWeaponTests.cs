/*
 * Kills a bot in a running match and follows the weapon view it held into the list of dropped
 * weapons. The kill goes through the hub, and one exchange later the same view object must hang
 * under the drop parent.
 */
using Fenwick.Game.Tests.Matchmaking;

namespace Fenwick.Game.Tests.Match.Hud;

public sealed class DroppedWeaponTests : RoomTest
{
    private static List<AIMind> Bots => AIManager.Instance.AIList;

    [Fact]
    public void A_bot_lets_the_weapon_in_its_hands_fall_a_frame_after_its_death_and_below_high_it_falls_unpushed()
    {
        EnterKiln();
        GameConfig.CurrentQuality = Qualities.Medium;
        // The pattern also demands a third-person view in the first bot's hands, which makes the
        // cast below valid.
        Until(() =>
            Bots
                is [
                    {
                        Stats
                            .Inventory
                            .InventoryController
                            .EquippedWeaponView: ThirdPersonPlayerInGameInventoryWeaponView
                    },
                    ..,
                ]
        );
        var bot = Bots[0];
        var held = (ThirdPersonPlayerInGameInventoryWeaponView)
            bot.Stats.Inventory.InventoryController!.EquippedWeaponView!;

        Hub.RPC_Kill(new() { ShooterId = Host, TargetPlayerId = bot.Id });
        // Still empty straight after the kill: the drop is put off, not done inside the call.
        Assert.Empty(PickupWeaponCanvas.DroppedWeaponList!);
        Exchange(1);

        Assert.Same(held, Assert.Single(PickupWeaponCanvas.DroppedWeaponList!));
        Assert.Equal(
            ("DroppedWeaponParent", true, (PlayerWeaponItem?)null),
            (held.Transform.Parent?.Object.Name, held.Object.ActiveInHierarchy, bot.Stats.Inventory.EquippedWeapon)
        );
        // Kinematic bodies take no push from physics forces.
        Assert.All(held.RigidbodyArray, body => Assert.True(body.IsKinematic));
    }
}
