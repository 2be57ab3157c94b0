/*
 * Plays one match and works the weapons, grenade, ability and score table by key, on a player kept
 * invulnerable throughout. The steps share that player and run in order: most begin with the
 * primary weapon in hand and must leave it there for the next. Draw is the common way to change
 * weapon, and Look checks the layout before it takes a picture.
 */
using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>The keys work every weapon and item, and the HUD shows what they do.</summary>
internal sealed class KeyControlsJourney : Journey
{
    public override string Name => "key-controls";

    private static PlayerStats Player => RunningMatch.LocalPlayer;
    /// <summary>
    /// Read anew on each use, so a wait on it sees the switch happen, while a local taken from it
    /// stays with the old weapon.
    /// </summary>
    private static PlayerWeaponItem Weapon => Player.Inventory.EquippedWeapon!;

    protected internal override async Task Play()
    {
        await ReachHome();
        await EnterMatch(map: "Harbour");
        // The bots would get in the way.
        using var shelter = EveryFrame(() => Player.IlvulOn = true);
        await Seconds(1.5f);
        await Look("spawned");

        await EmptyAndReload();
        await Draw(Key.Digit2, SlotTypes.Backup);
        await LookThroughScope();
        await Draw(Key.Digit1, SlotTypes.Primary);
        await Press(Key.V);
        await Until(() => Weapon.WeaponData.SlotType == SlotTypes.Melee, within: 1);
        // No key is pressed for this: the primary has to come back by itself after the melee
        // strike.
        await Until(() => Weapon.WeaponData.SlotType == SlotTypes.Primary, within: 3);
        await Seconds(1);
        await ThrowGrenade();

        await UseAbility();

        Hold(Key.Tab);
        await See("Your team");
        await Seconds(0.3f);
        Assert.True(Input.PointerCaptured);
        await Look("scores");
        Release(Key.Tab);
        await Until(() => !Shows("Your team"), within: 1);
    }

    private async Task EmptyAndReload()
    {
        var ammo = Weapon.AmmoData;
        Hold(Key.MouseLeft);
        await Until(() => ControllerCanvas.Instance!.IsCriticalAmmo);
        // Integer division gives the largest count below a third of the clip: 29 / 3 = 9 for a
        // clip of 30, 30 / 3 = 10 for 31. Fire is still held, so the wait must end on the shot
        // that raises the warning.
        Assert.Equal((ammo.ClipSize - 1) / 3, ammo.CurrentAmmoInClip);
        Shot("critical");
        Release(Key.MouseLeft);
        await Seconds(0.3f);
        await Press(Key.R);
        // Both conditions matter, as the next step switches weapon and needs the reload itself to
        // be over.
        await Until(() => ammo.CurrentAmmoInClip == ammo.ClipSize && !Player.Inventory.IsReloading);
        Assert.False(ControllerCanvas.Instance!.IsCriticalAmmo);
    }

    private async Task LookThroughScope()
    {
        var place = Stage
            .FindAll<SlotSwitchUIItemMono>()
            .FindIndex(button => button.TargetWeapon!.ScopeType == ScopeType.ScopeAds);
        // The button's index picks the key, so index 2 presses Digit3. This relies on the buttons
        // being found in key order and on one of them holding a scoped weapon.
        await Draw(Key.Digit1 + place, SlotTypes.Ranged);
        var sensitivity = GameConfig.RotationSensivity;
        await Press(Key.MouseRight);
        await Until(() => SniperCanvas.Instance!.IsScopeOn, within: 1);
        // The scope must slow turning by at least a tenth, yet not stop it.
        Assert.InRange(GameConfig.RotationSensivity, 0.01f, sensitivity * 0.9f);
        await Seconds(0.5f);
        await Look("scope");
        await Press(Key.MouseRight);
        await Until(() => !SniperCanvas.Instance!.IsScopeOn, within: 1);
    }

    private async Task ThrowGrenade()
    {
        var grenade = ControllerCanvasConsumableSlot._controllerCanvasConsumableSlotList.Single(slot =>
            slot.SlotType == SlotTypes.ConsumableGrenadeSlot
        );
        var uses = grenade._remainingUses;
        Hold(Key.G);
        await Until(() => grenade.CurrentState == ConsumableState.InUsageArchMode, within: 3);
        // T pressed in mid-aim must leave the grenade in hand.
        await Press(Key.T);
        Assert.Equal(SlotTypes.ConsumableGrenadeSlot, Weapon.WeaponData.SlotType);
        Shot("arc");
        Release(Key.G);
        await Until(() => Weapon.WeaponData.SlotType == SlotTypes.Primary, within: 3);
        await Until(() => grenade.CurrentState == ConsumableState.Available, within: 40);
        Assert.Equal(uses - 1, grenade._remainingUses);
    }

    private async Task UseAbility()
    {
        var ability = await Find<ControllerCanvasActiveAbilitySlot>();
        await Until(() => ability.CurrentState == ConsumableState.Available, within: 90);
        Shot("ability");
        await Press(Key.Q);
        await Until(() => ability.CurrentState == ConsumableState.AbilityFilling);
        Assert.Equal(SlotTypes.Primary, Weapon.WeaponData.SlotType);
    }

    private async Task Draw(Key key, SlotTypes slot)
    {
        await Press(key);
        // The slot can match before the switch has finished, so the inventory must be idle too
        // before another key is pressed.
        await Until(
            () => Weapon.WeaponData.SlotType == slot && Player.Inventory is { Switching: false, IsBusy: false },
            within: 3
        );
    }

    private async Task Look(string name)
    {
        var size = (Screen.Width, Screen.Height);
        // The starting size comes last, which restores the screen before the picture is taken.
        foreach (var (width, height) in new[] { (2560, 1080), (1280, 720), size })
        {
            Screen.Resize(width, height);
            await Frames(2);
            CheckLayout();
        }
        Shot(name);
    }
}
