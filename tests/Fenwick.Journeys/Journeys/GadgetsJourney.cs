/*
 * Plays one round for each gadget on two clients that run the same steps, with IsUser picking the
 * side. Become dresses the user as the gadget's character, Use throws the gadget and hands both
 * clients their own view of it, the round checks what it does, and Finish waits for it to go and
 * for the user to get his controls back. Meetings hold the faster client back where one side's
 * step must come first. Interruptions runs last, because the user leaves in it.
 */
namespace Fenwick.Journeys.Journeys;

/// <summary>Each character's gadget is charged and used. Both clients see it act and end, and its user gets his view back.</summary>
internal sealed class GadgetsJourney : ThrowingJourney
{
    private const int Rook = 65,
        Juno = 47,
        Marshal = 66,
        Tinker = 67,
        Moth = 68,
        Echo = 69,
        Vesper = 70,
        Brand = 71,
        Sedge = 72,
        Warden = 73,
        Flicker = 129;
    /// <summary>
    /// Counts the calls of Become. Both clients make the same calls in the same order, so both
    /// arrive at the same names: the shield is the fourth, "round 4" and "round 4 dressed".
    /// </summary>
    private int _round;

    public override string Name => "gadgets";

    protected internal override async Task Play()
    {
        await EnterLane();
        // Become resets the ability and Use waits for it to charge, so the charging is sped up
        // before the first round.
        RemoteConfigSettings.Instance.ControllingData.ActiveAbilityTimeFillMultiplier = 100;
        await Sentry<ThrowPlayerInGameTurretInventoryWeaponView>(Juno, "turret", 0.6f);
        await Sentry<ThrowPlayerInGameCloneInventoryWeaponView>(Echo, "clone", 1.2f);
        await Sentry<ThrowPlayerInGameDroneTurretInventoryWeaponView>(Warden, "drone-turret", -0.1f);
        await Shield();
        await BombDrone();
        await GasMine();
        await Invisibility();
        await Rage();
        await Shift();
        await BombCar();
        await AirStrike();
        await Interruptions();
    }

    /// <summary>
    /// Starts a new round at the given distance and changes the user's character on both clients.
    /// The new ability's item goes into the inventory before the reset event restarts the ability,
    /// and the slot is refreshed only on the user's own client. The last meeting keeps both from
    /// going on until each has made the change.
    /// </summary>
    private async Task Become(int characterId, float distance = 12)
    {
        await FaceOff($"round {++_round}", distance);
        User.PlayfabData!.EquippedCharacter = new PlayerCharacterItem(characterId, 1);
        User.Inventory.UpdateWeaponDictionary(
            ((AbstractActiveAbility)User.EquippedCharacterItem!.ActiveAbility!).GetWeaponItem(User)
        );
        EventManager.Send(EventPlayerAbilityReset.Create(User.PlayerId, restart: true));
        if (IsUser)
            Slot(SlotTypes.ActiveAbilityCharacterSlot).ForceUpdateWeapon();
        await Meet($"round {_round} dressed");
    }

    /// <summary>
    /// Only the user's client waits for the charge and presses the key. Both then wait for the
    /// thrown item, so a caller can check it on either side.
    /// </summary>
    private async Task<T> Use<T>()
        where T : AbstractThrowPlayerInGameInventoryWeaponView
    {
        if (IsUser)
        {
            await Until(() => Slot(SlotTypes.ActiveAbilityCharacterSlot).CurrentState == ConsumableState.Available);
            await Press(Key.Q, 0.1f);
        }
        return await Thrown<T>();
    }

    /// <summary>
    /// The 20 seconds leave time for a respawn, as after the bomb car's driver is killed. The
    /// opponent's client stops there; the user's must also get back its first-person camera, its
    /// health display and a weapon that is not a consumable.
    /// </summary>
    private async Task Finish(AbstractThrowPlayerInGameInventoryWeaponView item)
    {
        await AssertAllGone(item);
        await Until(() => !User.IsDead, within: 20);
        if (!IsUser)
            return;
        await Until(() =>
            Camera.Main == Own?.FirstPersonViewHolderMono?.FPSController.Camera
            && GameConfig.FirstPersonActive
            && HealthCanvas.Instance!.Canvas.Enabled
        );
        await Until(() =>
            User.Inventory.InventoryController?.EquippedWeaponView
                is { IsReady: true, TargetInventoryObject.WeaponData.IsConsumable: false }
        );
        var from = Own.Transform.Position;
        // A camera that is back does not prove that the keys reach the body again, so he has to
        // walk a little.
        await Press(Key.W, 0.3f);
        Assert.True(Vector3.Distance(from, Own.Transform.Position) > 0.3f, "The player cannot walk.");
    }

    /// <summary>
    /// The victim shoots at the gadget while both clients wait for it to go. The height is added to
    /// its position to find the point to aim at, and may be negative, as for the drone turret.
    /// </summary>
    private async Task ShootDown(AbstractThrowPlayerInGameExplosiveWithHealthInventoryWeaponView item, float height)
    {
        using (
            EveryFrame(() =>
            {
                if (IsUser || !item.IsLive)
                    return;
                // AimAt stands first so that it runs on each frame, also while the button is up.
                // The button is down for six frames and up for six: frames 0 to 5 of each twelve
                // can fire, 6 to 11 cannot, which gives fresh presses.
                Input.FeedKey(
                    Key.MouseLeft,
                    AimAt(item.Transform.Position + Vector3.Up * height) < 1.5f && Clock.Frame % 12 < 6
                );
            })
        )
            await Until(() => !item.IsLive, within: 9);
        // The callback stops feeding the button once the gadget is gone, which may leave it held
        // down.
        Release(Key.MouseLeft);
        // Both clients must see lost health. Only the user's must see it reach zero, which tells a
        // gadget shot down from one whose time ran out.
        Assert.True(item.CurrentNetworkHealth < item.TargetInventoryObject.LevelData.HealthStat.Value);
        if (IsUser)
            Assert.True(item.CurrentNetworkHealth <= 0, "It ran out instead.");
    }

    /// <summary>
    /// The gadget has to hurt the victim by itself before he may shoot back. From then on he is
    /// invulnerable and both players' health is refilled on each frame, so that neither dies before
    /// the gadget is down. The flag is cleared again for the rounds that follow.
    /// </summary>
    private async Task Sentry<T>(int characterId, string name, float height)
        where T : AbstractThrowPlayerInGameExplosiveWithHealthInventoryWeaponView
    {
        await Become(characterId, 9);
        var sentry = await Use<T>();
        if (IsUser)
            await Press(Key.S, 0.3f);
        await Until(() => IsVictimHurt, what: $"the {name} to hit");
        Picture(name);
        await Meet($"{name} has hit");
        Victim.IlvulOn = true;
        using (EveryFrame(Victim.ResetHealth))
        using (EveryFrame(User.ResetHealth))
            await ShootDown(sentry, height);
        Victim.IlvulOn = false;
        await Seconds(0.2f);
        Picture($"{name}-down");
        await Finish(sentry);
    }

    private async Task Shield()
    {
        await Become(Rook, 7);
        var shield = await Use<ThrowPlayerInGameShieldInventoryWeaponView>();
        await Seconds(1);
        Picture("shield");
        if (!IsUser)
            Assert.True(Stage.Find<ThrowableInfoItem>()?.IsShown, "The shield has no tag.");
        await Meet("shield up");
        // The user must stay at full health for as long as the shield stands. The first condition
        // ends the check with the shield, since later bullets may reach him.
        using (
            EveryFrame(() =>
                Assert.True(!shield.IsLive || User.HealthAndArmorAmount >= 1, "The shield let a bullet through.")
            )
        )
            await ShootDown(shield, 1.2f);
        await Finish(shield);
    }

    private async Task BombDrone()
    {
        await Become(Moth, 14);
        // Thrown wide, so that it has to home in.
        if (IsUser)
            MoveMouse(0, 200);
        var drone = await Use<ThrowPlayerInGameBombDroneInventoryWeaponView>();
        await Seconds(0.5f);
        Picture("bomb-drone");
        await Until(() => IsVictimHurt, what: "the bomb drone to hit");
        await Finish(drone);
    }

    private async Task GasMine()
    {
        await Become(Sedge);
        var mine = await Use<ThrowPlayerInGameGrenadeInventoryWeaponView>();
        await Seconds(1);
        Assert.True(mine.IsLive);
        await Meet("gas mine laid");
        if (!IsUser)
            StandAt(mine.Transform.Position + Lane * 1.8f);
        // Asks for more than two hits' worth: with a damage of 10 he must have lost over 20, so
        // one hit of 10 is not enough.
        await Until(() =>
            Victim.MaxHealthAndArmor - Victim.HealthAndArmor > 2 * mine.TargetInventoryObject.LevelData.DamageStat.Value
        );
        Picture("gas-mine");
        // He steps out of the gas before Finish, and his speed factor must be back at 1 once the
        // mine is gone.
        if (!IsUser)
            Stand(12);
        await Finish(mine);
        Assert.Equal(1, Victim.MovementSpeedModififerFromGasMine);
    }

    private async Task Invisibility()
    {
        await Become(Vesper, 5);
        // The target and its material are taken before the cloak is used, so that the end can be
        // compared with the very same material.
        var target = AimAssistInGameSettings.Instance!.FindAimAssistTarget(User.PlayerId)!;
        var skin = target._visiblityMesh!.Material;
        var cloak = await Use<ThrowPlayerInGameInvisibilityInventoryWeaponView>();
        await Seconds(1.5f);
        Assert.True(target.InvisibilityActive);
        // Only the opponent's client draws him transparent; on his own the material stays opaque.
        Assert.Equal(!IsUser, target._visiblityMesh.Material.IsTransparent);
        Picture("invisibility");
        await Finish(cloak);
        await Until(() => !target.InvisibilityActive && target._visiblityMesh.Material == skin);
    }

    private async Task Rage()
    {
        await Become(Brand, 5);
        // Taken before use, because the modifier must come back to this value and not merely drop.
        var calm = User.DamageModifier;
        var rage = await Use<ThrowPlayerInGameRageInventoryWeaponView>();
        await Seconds(1.5f);
        Assert.True(User.DamageModifier > calm);
        Picture("rage");
        await Finish(rage);
        Assert.Equal(calm, User.DamageModifier);
    }

    private async Task Shift()
    {
        await Become(Flicker);
        // The place the shift has to bring him back to. He walks more than 4 away from it and
        // loses half his health, say 50 of 100; afterwards he must stand within 0.6 of it with
        // full health.
        var start = UserBody.Transform.Position;
        await Seconds(1);
        if (IsUser)
            await Press(Key.W, 1.2f);
        await Until(() => Vector3.Distance(start, UserBody.Transform.Position) > 4);
        User.DecreaseHealth(User.HealthAndArmor / 2);
        var shift = await Use<ThrowPlayerInGameShiftInventoryWeaponView>();
        await Seconds(0.6f);
        Picture("shift");
        await Until(() => !shift.IsLive);
        Assert.InRange(Vector3.Distance(start, UserBody.Transform.Position), 0, 0.6f);
        Assert.Equal(1, User.HealthAndArmorAmount);
        await Finish(shift);
    }

    private async Task BombCar()
    {
        await Become(Tinker, 14);
        var car = await Use<ThrowPlayerInGameBombCarInventoryWeaponView>();
        // Taken while the car is out, to show that the walking key and the mouse button now act on
        // the car: his body must stay within 3 of this place, height aside, and his clip must not
        // lose a round.
        var (stood, ammo) = (
            UserBody.Transform.Position,
            User.Inventory.GetSlotWeapon(SlotTypes.Primary)?.AmmoData.CurrentAmmoInClip
        );
        if (IsUser)
            Hold(Key.W);
        await Until(() => Vector3.Distance(car.Transform.Position, VictimBody.Transform.Position) < 6);
        Picture("bomb-car");
        if (IsUser)
        {
            Assert.Equal(stood.WithY(0), UserBody.Transform.Position.WithY(0), (a, b) => Vector3.Distance(a, b) < 3);
            await Until(() => Vector3.Distance(car.Transform.Position, VictimBody.Transform.Position) < 2.5f);
            Release(Key.W);
            await Press(Key.MouseLeft, 0.05f);
            Assert.Equal(ammo, User.Inventory.GetSlotWeapon(SlotTypes.Primary)?.AmmoData.CurrentAmmoInClip);
        }
        await Until(() => IsVictimHurt, what: "the car to hit");
        await Seconds(0.3f);
        Picture("bomb-car-blast");
        await Finish(car);
    }

    private async Task AirStrike()
    {
        await Become(Marshal, 14);
        var strike = await Use<ThrowPlayerInGameAirStrikeInventoryWeaponView>();
        using (
            EveryFrame(() =>
            {
                if (!IsUser || !strike.IsLive || AbilitySettings.Instance.LocalPlayerActivated)
                    return;
                // The direction to the victim in the strike's own axes, so X and Y tell how far he
                // is off its course. With X at 0.5 the mouse moves 30 in this frame; dead ahead it
                // does not move. Steering stops once the ability has been activated.
                var way = strike.Transform.InverseTransformDirection(
                    (VictimBody.Transform.Position - strike.Transform.Position).Normalized
                );
                MoveMouse(way.X * 60, way.Y * 60);
            })
        )
        {
            await Seconds(2.5f);
            Picture("air-strike");
            if (IsUser)
                Assert.True(Shows(Victim.Name) && Shows("Steer with the mouse. Double-click to dive."));
            await Until(() => IsVictimHurt, what: "the strike to hit");
        }
        await Seconds(0.4f);
        Picture("air-strike-blast");
        await Finish(strike);
    }

    /// <summary>A steered gadget is cleared away as at a new round, another loses its driver, and a clone its owner.</summary>
    private async Task Interruptions()
    {
        await Become(Marshal);
        var strike = await Use<ThrowPlayerInGameAirStrikeInventoryWeaponView>();
        await Seconds(1.5f);
        await Meet("strike under way");
        // One client sends the clearing and both must see the strike go.
        if (IsUser)
            FenwickNetworkManager.Instance.RPC_ClearThrowable(User.PlayerId);
        await Finish(strike);

        await Become(Tinker, 8);
        var car = await Use<ThrowPlayerInGameBombCarInventoryWeaponView>();
        // The height before the jump, which has to lift the car by more than 0.6.
        var ground = car.Transform.Position.Y;
        await Seconds(1.5f);
        if (IsUser)
            await Press(Key.Space);
        await Until(() => car.Transform.Position.Y > ground + 0.6f, within: 2);
        if (IsUser)
            Hold(Key.W, Key.A);
        // The cross product is the level direction square to the lane. A dot product above 0.7
        // puts the car's nose within about 45 degrees of it, so the car has really turned.
        await Until(() => Vector3.Dot(car.Transform.Forward, Vector3.Cross(Lane, Vector3.Up)) > 0.7f, within: 4);
        Picture("bomb-car-turned");
        Release(Key.W, Key.A);
        await Meet("car turned");
        // The driver dies by his own hand while the car is still out, and the car must go with
        // him.
        if (IsUser)
            FenwickNetworkManager.Instance.Serialize_Kill(CharacterNetwork.GetLocalDamageCalculation(User.PlayerId));
        await Until(() => User.IsDead && !car.IsLive);
        await Finish(car);

        await Become(Echo);
        var clone = await Use<ThrowPlayerInGameCloneInventoryWeaponView>();
        await Seconds(1);
        await Meet("clone out");
        if (IsUser)
            await Leave();
        // Finish would wait for a user who has left, so only the clone's own end is checked.
        await Until(() => !clone.IsSpawned, within: 8);
        Assert.True(clone._cloneStats.IsDead);
        await Seconds(3);
    }
}
