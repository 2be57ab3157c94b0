/*
 * Checks two effects as a player in a running match sees them: a rocket fired by another client,
 * and a cloud of gas. The rocket test captures the spawn message of a locally made bullet, replays
 * it as the guest's, then drives the resulting copy through packed network calls. The gas test
 * starts the mine's effect directly on the local player and steps time, reading recorded damage
 * events and the player's speed factor. Both rely on the constructor having entered a map and on
 * the base class's helpers for messages and time.
 */
using Fenwick.Game.Tests.Matchmaking;
using static Fenwick.Protocol.Rooms.RelayMessage;

namespace Fenwick.Game.Tests.Presentation;

/// <summary>Effects that act on a running match.</summary>
public sealed class SharedEffectTests : RoomTest
{
    private const int Launcher = 16,
        GasMine = 106,
        Enemy = 31;

    public SharedEffectTests() => EnterKiln();

    [Fact]
    public void Another_clients_rocket_is_shown_without_being_simulated_and_bursts_where_he_says()
    {
        const int TraceId = 77;
        ConnectGuest();
        PlayerStatManager.Instance.Create(Guest, null, "Guest", isAI: false, isClone: false);
        Vector3 start = new(0, 30, 0),
            end = new(0, 30, 20);
        // The guest has no game to fire with, so he repeats a spawn that was made here in his name.
        var own = Hub.TargetRunner.Spawn<NetworkBulletTraceBehaviour>(
            NetworkBulletTraceBehaviour.Prefab,
            start,
            Quaternion.Identity
        );
        own.Initialize(Launcher, start, end, TraceId, Host);
        // Set after Initialize, which was given Host as its last argument, and before Exchange, so
        // the bullet is already the guest's when messages go out.
        own.ShooterId = Guest;
        Exchange();
        Stage.Find<BulletTraceVFXRenderViewMono>()!.TerminateVFX();
        var spawned = Heard.OfType<Spawn>().Single(spawn => spawn.Template == NetworkBulletTraceBehaviour.Prefab.Id);
        Assert.Equal(Ownership.Master, spawned.Ownership);
        // The guest's number sits above the serial bits and 9 is the serial below them, so the
        // replayed object gets an id in his own range, apart from the one spawned here.
        Say(spawned with { Id = (uint)Guest << RelayLimits.ObjectSerialBits | 9, Holder = Guest });

        var copy = Stage.Find<PhysicBasedBulletTraceVFXRenderViewMono>()!;
        Assert.Equal(
            (start, true, false, TraceId),
            (copy.Transform.Position, copy.Get<PhysicsBody>()!.IsKinematic, copy.FreezedMovement, copy.NetworkUniqueId)
        );
        // A lone byte 9 is no function type the copy accepts, so it must throw instead of being
        // ignored.
        var stray = new BitPacker();
        stray.WriteByte(9);
        Assert.Throws<ArgumentOutOfRangeException>(() => copy.OnNetworkFunction(stray.Pack()));
        // The order matters: function type, end position, then three rotation values, each packed
        // with the same compressor.
        var packer = new BitPacker();
        packer.WriteByte((byte)PhysicBasedBulletTraceNetworkFunctionTypes.FinalizePhysicalBullet);
        packer.WritePosition(end);
        for (var axis = 0; axis < 3; axis++)
            packer.WriteFloat(0, BandwidthCompressors.RotationCompressorY);
        Hub.RPC_CustomNetworkFunction(TraceId, packer.Pack());
        Assert.Equal(VFXTypes.End, copy.CurrentVFXType);
        Assert.True(Vector3.Distance(end, copy.Transform.Position) < 0.05f);
        Exchange(90);
        Assert.False(own.Exists());
    }

    [Theory]
    [InlineData(true, 3, 0.65f)]
    [InlineData(false, 0, 1)]
    public void Enemy_gas_hurts_and_slows_until_it_ends_and_a_players_own_gas_spares_him(
        bool enemys,
        int ticks,
        float slowed
    )
    {
        EnterMap();
        var me = RunningMatch.LocalPlayer;
        me.IlvulOn = false;
        PlayerStatManager
            .Instance.Create(Enemy, null, "Enemy", isAI: true, isClone: false)!
            .ChangeTeam(PlayerTeam.RedTeam, resetData: false);
        // The owner alone separates the two cases: the Red Team enemy's gas gives three hits and a
        // factor of 0.65, the player's own gives none and leaves it at 1.
        var owner = enemys ? Enemy : me.PlayerId;
        var mine = new PlayerWeaponItem(GasMine, owner, 1, null, new OwnerProfile(owner));
        PlayerStatManager.Instance.Find(owner).Inventory.AddWeaponItem(mine);
        GameConfig.ControlsActive.Value = true;
        var hits = Record<EventPlayerDamaged>();
        GlobalRenderViewController<ThrowPlayerWeaponItemVFXRenderViewMono>.GetRenderIntoParent(
            mine.WeaponData.BulletEffect!,
            RenderParentType.ThirdPerson,
            RenderTypes.Effect,
            Hub.LocalPlayer!.Transform.Position,
            Quaternion.Identity,
            view =>
                view.StartVFX(
                    new()
                    {
                        PlayerWeaponItem = mine,
                        Duration = 1.4f,
                        VFXPlayType = VFXTypes.Start | VFXTypes.Loop,
                        VFXTerminateType = VFXTerminateTypes.AfterLoopParticle,
                    }
                )
        );
        Step(30);
        Assert.Equal(slowed, me.MovementSpeedModififerFromGasMine);
        // With the first 30 this makes 180 steps, by when the effect has ended and the speed
        // factor must be back at 1 in both cases.
        Step(150);
        Assert.Equal(
            (ticks, 1f),
            (hits.Count(hit => hit.VictimPlayerId == me.PlayerId), me.MovementSpeedModififerFromGasMine)
        );
        Assert.Equal(enemys, me.HealthAndArmor < me.MaxHealthAndArmor);
    }
}
