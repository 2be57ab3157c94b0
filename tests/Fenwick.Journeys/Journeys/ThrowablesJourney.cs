/*
 * Runs the same script on two clients, where the user throws or applies each item and the other
 * stands as victim. Each round starts in Issue, which puts both in place, hands out the item and
 * clears the counters that the two event subscriptions fill. Throw then follows a grenade from aim
 * to blast to clean-up, branching on its damage type, while UseKit wounds the user and waits for
 * the kit's effect. Rounds share the inventory and counters, so each must end before the next is
 * issued.
 */
namespace Fenwick.Journeys.Journeys;

/// <summary>Every grenade, the mine and every kit is used by key, and does the same on both clients.</summary>
internal sealed class ThrowablesJourney : ThrowingJourney
{
    /// <summary>The one grenade that lies long enough for its warning to show.</summary>
    private const int Sticky = 25;

    /// <summary>
    /// Damage amounts of the current round, cut to whole numbers, from whichever player was hurt on
    /// this client.
    /// </summary>
    private readonly List<int> _wounds = [];
    private int _explosions;

    public override string Name => "throwables";

    protected internal override async Task Play()
    {
        await EnterLane();
        using var blasts = EventManager.Subscribe<EventGrenadeExplode>(_ => _explosions++);
        using var hits = EventManager.Subscribe<EventPlayerDamaged>(hit => _wounds.Add((int)hit.Damage));
        foreach (var id in (int[])[22, Sticky, 26, 27, 28, 29, 30])
            await Throw(id);
        foreach (var id in (int[])[57, 63, 58, 59])
            await UseKit(id);
    }

    /// <summary>
    /// Both clients add the item to the user's inventory, but the slot is refreshed on the user's
    /// alone. The counters are cleared before the clients meet, so nothing of this round's throw is
    /// lost.
    /// </summary>
    private async Task<WeaponData> Issue(int id)
    {
        var item = new PlayerWeaponItem(id, User.PlayerId, 1, 0, null, new OwnerProfile(User.PlayerId));
        await FaceOff(item.WeaponData.Name, 12);
        User.Inventory.AddWeaponItem(item);
        if (IsUser)
        {
            var slot = Slot(item.WeaponData.SlotType);
            slot.ClearCurrentWeapon();
            slot.ForceUpdateWeapon();
        }
        _wounds.Clear();
        _explosions = 0;
        await Meet($"{id} issued");
        return item.WeaponData;
    }

    private async Task Throw(int id)
    {
        var data = await Issue(id);
        if (IsUser)
        {
            var key = data.SlotType == SlotTypes.ConsumableGrenadeSlot ? Key.G : Key.T;
            Hold(key);
            // Aims again each frame at a point nine metres down the lane, three short of the
            // victim, who stands at twelve.
            using (EveryFrame(() => AimAt(UserBody.Transform.Position + Lane * 9)))
                await Seconds(0.6f);
            Assert.Equal(!data.IgnoreArchSystem, LaunchArchRenderer.Instance!.IsArchShooting);
            Picture($"{data.Name}-1-aim");
            Release(key);
        }
        var item = await Thrown<ThrowPlayerInGameGrenadeInventoryWeaponView>();
        await Seconds(0.4f);
        Picture($"{data.Name}-2-thrown");
        // Nobody is near at first, so the item must still be live after four seconds. Then the
        // victim steps to 2.5 metres beyond it to set it off.
        if (data.IgnoreArchSystem)
        {
            await Seconds(4);
            Assert.True(item.IsLive, "A mine waits for an enemy.");
            Picture($"{data.Name}-2-waiting");
            await Meet("mine laid");
            if (!IsUser)
                StandAt(item.Transform.Position + Lane * 2.5f);
        }
        // Watched every frame until the blast, since the arrow may fade before it. The assertion
        // below bears on the victim's client and the sticky grenade; elsewhere it passes.
        var warned = false;
        using (EveryFrame(() => warned |= Stage.Find<GrenadeDamageIndicator>()?.Group.Alpha > 0))
            await Until(() => _explosions > 0);
        Assert.True(warned || IsUser || id != Sticky, "No arrow warned of the grenade.");
        // Kept for the smoke and fire cases below, which need the spot where it went off.
        var place = item.Transform.Position;
        await Seconds(0.3f);
        Picture($"{data.Name}-3-blast");
        switch (data.DamageType)
        {
            case DamageTypes.Flash:
                if (!IsUser)
                    await Until(() => Victim.IsFlashActive.Value);
                break;
            case DamageTypes.Smoke:
                await Seconds(2);
                Picture("Smoke-4-cloud");
                // The ray starts nine metres back towards the user, one metre up, and ends above
                // the blast, so a hit means the cloud stands between them.
                Assert.True(
                    Physics.Raycast(
                        place - Lane * 9 + Vector3.Up,
                        Lane,
                        out _,
                        9,
                        LayerMask.Of(Marrow_Library.Layers.TransparentFX)
                    ),
                    "The cloud blocks no sight."
                );
                break;
            case DamageTypes.Molotov:
                if (!IsUser)
                    StandAt(place);
                // Three wounds show that the fire goes on hurting. The victim then steps back to
                // five metres down the lane, out of the flames.
                await Until(() => _wounds.Count >= 3);
                Picture("FireBottle-4-burning");
                if (!IsUser)
                    Stand(5);
                break;
            default:
                await Until(() => IsVictimHurt);
                break;
        }
        await AssertAllGone(item);
        Note($"{data.Name}: {string.Join(", ", _wounds)}");
        // The wait above ended at the first explosion; checking after the clean-up also catches a
        // second one.
        Assert.Equal(1, _explosions);
        await Agree($"{data.Name} wounds", _wounds.ToArray());
        // A flash left over would carry into the next round.
        await Until(() => !Victim.IsFlashActive.Value && !User.IsFlashActive.Value);
    }

    private async Task UseKit(int id)
    {
        var data = await Issue(id);
        User.DecreaseHealth(User.HealthAndArmor / 2);
        // Taken after the loss, so the kit is measured from the lowered level: from 500, healing
        // must pass 700 while its effect is active.
        var (health, damage, speed) = (User.HealthAndArmor, User.DamageModifier, User.SpeedModifier);
        await Meet($"{id} hurt");
        if (IsUser)
        {
            Slot(data.SlotType).CheckButtonInteractable();
            await Press(Key.H, 0.1f);
        }
        await Until(
            () =>
                data.DamageType switch
                {
                    DamageTypes.DamageBoost => User.DamageModifier > damage,
                    DamageTypes.SpeedBoost => User.SpeedModifier > speed,
                    _ => User.IsLocalPlayerHealingEffectActive.Value && User.HealthAndArmor > health + 200,
                },
            what: $"the {data.Name} to work"
        );
        Picture(data.Name);
        if (IsUser && data.DamageType is not (DamageTypes.DamageBoost or DamageTypes.SpeedBoost))
            Assert.Single(Stage.FindAll<HealingCanvas>());
        await Until(() => !User.IsLocalPlayerHealingEffectActive.Value, within: 15);
    }
}
