/*
 * Stages duels between User and Victim, and checks what a weapon's, armour's or character's
 * ability leaves behind: wounds, slowdown, health, effects and kill counts. Both clients run the
 * same steps, but input comes just from the one where IsUser holds; the other waits on the same
 * conditions. Arm opens a round and empties _wounds, which the subscription in Play fills for the
 * whole run, so a scenario must call Arm before it reads a wound count. ShootUntil then fires
 * until a condition holds, and AgreeOnWounds compares wounds and health between the clients.
 */
namespace Fenwick.Journeys.Journeys;

/// <summary>The passive abilities that wound, slow, heal or show something do the same on both clients, and leave nothing behind.</summary>
internal sealed class AbilitiesJourney : ThrowingJourney
{
    private const int Hornet = 7,
        Ember = 199,
        Paladin = 46,
        Thresher = 11,
        Magpie = 4,
        Billhook = 6,
        LastWordArmour = 75,
        Moth = 68;

    /// <summary>
    /// Damage heard since the last Arm, in order of arrival; LastWord relies on that order when it
    /// reads the last entry.
    /// </summary>
    private readonly List<(int Damage, AbilityTypes By)> _wounds = [];
    private int _round;

    public override string Name => "abilities";

    /// <summary>
    /// Leaves out wounds marked None, so the bullet that set an ability off is not counted among
    /// its ticks.
    /// </summary>
    private int AbilityWounds => _wounds.Count(wound => wound.By != AbilityTypes.None);

    protected internal override async Task Play()
    {
        await EnterLane();
        using var hits = EventManager.Subscribe<EventPlayerDamaged>(hit => _wounds.Add((hit.Damage, hit.AbilityType)));

        await Afflict(Hornet, ticks: 3, slows: false);
        await Afflict(Ember, ticks: 3, slows: false);
        await Afflict(Paladin, ticks: 2, slows: true);
        await Afflict(Thresher, ticks: 0, slows: true);
        await CriticalHit();
        await Vampirism();
        await FinishingShot();
        await DeathByPoison();
        await LastWord();
        await Jump();
    }

    /// <summary>
    /// An effect whose type has gone back to None counts as ended even if its object is still a
    /// child of the body.
    /// </summary>
    private static int EffectsOn(CharacterNetwork body) =>
        body
            .Object.GetAllInChildren<CharacterVFXRenderViewMono>()
            .Count(effect =>
                effect
                    is {
                        LatestAppliedRenderViewData: AbilityRenderViewDataScriptableObject,
                        CurrentVFXType: not VFXTypes.None
                    }
            );

    private async Task Arm(int weaponId, float distance = 8)
    {
        await FaceOff($"round {++_round}", distance);
        var weapon = new PlayerWeaponItem(weaponId, User.PlayerId, 1, 0, null, new OwnerProfile(User.PlayerId));
        // Both clients add the weapon and meet before the user equips it, so the other client
        // already has it in its copy of the inventory.
        User.Inventory.AddWeaponItem(weapon);
        await Meet($"round {_round} issued");
        if (IsUser)
            User.Inventory.EquipWeapon(weapon);
        await Seconds(1);
        // Cleared before the meeting, while nobody is shooting yet; clearing after it could drop a
        // wound of the new round.
        _wounds.Clear();
        await Meet($"round {_round} armed");
    }

    /// <summary>Single pulls of the trigger, with time between them for each to be heard.</summary>
    private async Task ShootUntil(
        Func<bool> done,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(done))] string what = ""
    )
    {
        using (
            EveryFrame(() =>
            {
                // AimAt stands first in the condition so that the aim follows the victim in the
                // frames that do not fire too. The key is down for one frame in twenty at most,
                // and up again in the next.
                if (IsUser)
                    Input.FeedKey(
                        Key.MouseLeft,
                        AimAt(VictimBody.Transform.Position + Vector3.Up * 1.1f) < 1.5f && Clock.Frame % 20 == 0
                    );
            })
        )
            await Until(done, within: 40, what);
        // The last frame fed may have left the button down.
        Release(Key.MouseLeft);
    }

    private async Task Afflict(int weaponId, int ticks, bool slows)
    {
        await Arm(weaponId);
        // Firing stops at the first wound heard, so that the ticks counted below can be put down
        // to a single hit.
        await ShootUntil(() => _wounds.Count > 0);
        await Seconds(0.5f);
        Picture($"{weaponId}");
        Assert.Equal(1, EffectsOn(VictimBody));
        Assert.Equal(slows, Victim.MovementSpeedModifierFromAbilities < 1);
        // The exact count comes after the effect has gone, when a tick too many would have shown
        // itself.
        await Seconds(3);
        await Until(() => EffectsOn(VictimBody) == 0, within: 3);
        Assert.Equal(1, Victim.MovementSpeedModifierFromAbilities, 1e-4f);
        Assert.Equal(ticks, AbilityWounds);
        await AgreeOnWounds();
    }

    private async Task CriticalHit()
    {
        await Arm(Magpie);
        // Health is refilled in each frame so that the victim outlives however many shots pass
        // before the ability strikes.
        using (EveryFrame(Victim.ResetHealth))
            await ShootUntil(() => AbilityWounds > 0);
        await Seconds(0.5f);
        await AgreeOnWounds();
    }

    private async Task Vampirism()
    {
        await Arm(Billhook, distance: 1.2f);
        // Healing needs room: at full health the wait below could not see a rise.
        User.DecreaseHealth(User.HealthAndArmor / 2);
        var wounded = User.HealthAndArmor;
        await ShootUntil(() => User.HealthAndArmor > wounded);
        await Seconds(0.2f);
        await AgreeOnWounds();
    }

    /// <summary>The poison of a fatal hit finds nobody left to kill.</summary>
    private async Task FinishingShot()
    {
        await Arm(Hornet);
        await Kill();
        Assert.Equal(0, AbilityWounds);
    }

    private async Task DeathByPoison()
    {
        await Arm(Hornet);
        var (kills, deaths) = (User.KillCount, Victim.DeathCount);
        await ShootUntil(() => AbilityWounds > 0);
        // Shooting has ended and the first tick has landed, so with 1 health left it is a later
        // tick of the poison that must kill and be credited to the user.
        Victim.ChangeArmorAndHealth(1);
        await Until(() => Victim.IsDead, within: 2);
        await Seconds(1);
        Picture("poisoned-to-death");
        Assert.Equal((kills + 1, deaths + 1), (User.KillCount, Victim.DeathCount));
    }

    private async Task LastWord()
    {
        await Arm(Thresher, distance: 3);
        Victim.ChangeArmor([new(InventorySettings.Instance.GetArmor(LastWordArmour)!)]);
        // With the shooter at 1 health, the armour's answer to its wearer's death is enough to
        // kill him, and the victim gains the kill.
        User.ChangeArmorAndHealth(1);
        var kills = Victim.KillCount;
        await Kill();
        await Until(() => User.IsDead, within: 2);
        await Seconds(0.2f);
        Picture("last-word");
        await Seconds(2);
        Picture("last-word-death");
        Assert.Equal((kills + 1, AbilityTypes.PvPArmorAbility), (Victim.KillCount, _wounds[^1].By));
    }

    private async Task Jump()
    {
        await Arm(Hornet, distance: 4);
        User.PlayfabData!.EquippedCharacter = new PlayerCharacterItem(Moth, 1);
        User.InitializeBoosters();
        await Seconds(1.5f);
        // No effect before the jump, one after it and none again within four seconds: the effect
        // belongs to the jump and ends by itself.
        Assert.Equal(0, EffectsOn(UserBody));
        if (IsUser)
            await Press(Key.Space, 0.1f);
        await Until(() => EffectsOn(UserBody) == 1, within: 2);
        await Seconds(0.2f);
        Picture("jump");
        await Until(() => EffectsOn(UserBody) == 0, within: 4);
    }

    private async Task Kill()
    {
        // Counts are taken before the shot, so the check also catches a death that is scored
        // twice.
        var (kills, deaths) = (User.KillCount, Victim.DeathCount);
        Victim.ChangeArmorAndHealth(1);
        await ShootUntil(() => Victim.IsDead);
        await Seconds(0.5f);
        Assert.Equal((kills + 1, deaths + 1), (User.KillCount, Victim.DeathCount));
    }

    /// <summary>In any order: the shooter's client hears an ability's damage while it is still announcing the hit.</summary>
    private Task AgreeOnWounds() =>
        Agree(
            $"round {_round} wounds",
            $"{string.Join(' ', _wounds.Order())}: {User.HealthAndArmor}, {Victim.HealthAndArmor}"
        );
}
