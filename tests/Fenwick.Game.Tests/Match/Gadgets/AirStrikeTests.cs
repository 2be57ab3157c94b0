/*
 * Throws an air strike gadget on a map whose launch point has been removed and follows where the
 * strike waits. While the gadget is in hand the strike hangs a fixed height above the throw
 * position; once another weapon is equipped, it starts from above the pilot's current position.
 */
using Fenwick.Game.Match.Gadgets.Steered;
using Fenwick.Game.Tests.Matchmaking;

namespace Fenwick.Game.Tests.Match.Gadgets;

public sealed class AirStrikeTests : RoomTest
{
    private const byte Strike = 100;
    private const float HeightToStart = 100;

    public AirStrikeTests() => EnterKiln();

    [Fact]
    public void Over_a_map_without_launch_points_a_strike_starts_above_where_its_pilot_stands_once_he_has_put_the_gadget_away()
    {
        // Without a launch point the strike has to fall back on the pilot's position; the step
        // lets the destruction take effect.
        AirStrikeStartPosition.Instance!.Object.Destroy();
        Step();
        var me = RunningMatch.LocalPlayer;
        var body = Hub.GetTransform(me.PlayerId)!;
        var gadget = new PlayerWeaponItem(Strike, 0, 1, [], new OwnerProfile(me.PlayerId));
        me.Inventory.UpdateWeaponDictionary(gadget);
        me.Inventory.EquipWeapon(gadget);
        Hub.CreateThrowableItem(body.Position, Vector3.Forward, gadget, 0, default, me);
        var strike = Assert.IsType<ThrowPlayerInGameAirStrikeInventoryWeaponView>(
            Assert.Single(me.Inventory.ThrowPlayerInGameInventoryWeaponViewList)
        );
        Step(3);
        Assert.Equal(body.Position + Vector3.Up * HeightToStart, strike.Transform.Position);

        // He walks on while the gadget leaves his hands.
        var elsewhere = body.Position + new Vector3(6, 0, 4);
        body.Position = elsewhere;
        me.Inventory.EquipWeapon(SlotTypes.Primary);
        Step(2);
        var above = strike.Transform.Position - elsewhere;
        Assert.InRange(new Vector2(above.X, above.Z).Length(), 0, 0.5f);
        // By now the strike may have begun to descend, so up to 10 units below the starting height
        // is accepted.
        Assert.InRange(above.Y, HeightToStart - 10, HeightToStart);
    }
}
