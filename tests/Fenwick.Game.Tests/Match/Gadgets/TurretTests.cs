/*
 * Sets off a turret belonging to the local player or to an enemy bot and counts the vibrations
 * that reach the device. The device's haptics service is static, so the test swaps in a recording
 * Pad for the explosion and puts the previous service back afterwards.
 */
using Fenwick.Game.Tests.Matchmaking;

namespace Fenwick.Game.Tests.Match.Gadgets;

public sealed class TurretTests : RoomTest
{
    private const byte Turret = 110;

    public TurretTests() => EnterKiln();

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_turret_that_goes_off_shakes_only_its_owners_device(bool isOwn, int felt)
    {
        Until(() => ThrownItemTests.EnemyBot is not null);
        var owner = isOwn ? RunningMatch.LocalPlayer : ThrownItemTests.EnemyBot!;
        var turret = new PlayerWeaponItem(Turret, 0, 1, [], new OwnerProfile(owner.PlayerId));
        owner.Inventory.UpdateWeaponDictionary(turret);
        // Out of the reach at which any blast shakes the camera.
        Hub.CreateThrowableItem(new(190, 1, 190), Vector3.Forward, turret, 0, default, owner);
        var placed = Assert.IsType<ThrowPlayerInGameTurretInventoryWeaponView>(
            Assert.Single(owner.Inventory.ThrowPlayerInGameInventoryWeaponViewList)
        );
        // The service in place is kept so that the finally block can restore it even if the
        // explosion throws; otherwise later tests would go on writing to this pad.
        var (silent, pad) = (DeviceServices.Haptics, new Pad());
        DeviceServices.Haptics = pad;
        VibrationSettings.Instance.HapticFeedbackEnable = true;
        try
        {
            placed.SendExplode(ConsumableItemExplosionTypes.Kill);
            // The explosion is sent over the network, so an exchange has to pass before its
            // effects can be counted.
            Exchange();
        }
        finally
        {
            DeviceServices.Haptics = silent;
        }
        Assert.Equal(felt, pad.Felt.Count);
    }

    /// <summary>
    /// Records the strength of each vibration. It reports itself as supported so that callers do
    /// not pass it over.
    /// </summary>
    private sealed class Pad : IHaptics
    {
        public List<float> Felt { get; } = [];
        public bool IsSupported => true;

        public void Vibrate(float intensity, float sharpness, float seconds) => Felt.Add(intensity);

        public void Stop() { }
    }
}
