/*
 * Makes an item in hand take effect at set frames of its shot clips. Assemble puts an
 * AnimationFrameConsume on the animator's object, and Equip gives the clips two events aimed at
 * that component. When a clip reaches them, the component calls back into Consume, which asks the
 * network manager to use the item, and into Switch, which equips the last weapon slot. Equip also
 * settles the shot index and the damage type from the owner's health at that moment.
 */
using Fenwick.Art.Poses;
using Fenwick.Art.Weapons;

namespace Fenwick.Game.Match.Combat.Views;

/// <summary>A grenade, medkit or gadget in hand. Its shot clip uses the item and then brings the last weapon back.</summary>
public sealed class FirstPersonPlayerInGameConsumableWeaponView : FirstPersonPlayerInGameInventoryWeaponView
{
    private const string ConsumeEvent = "_Consume";
    private const int BombDroneId = 102;
    private const float ReleaseReach = 0.5f;

    private readonly int _frameToConsume = Gestures.FrameToConsume;
    private readonly int _frameToSwitch = Gestures.FrameToSwitch;
    /// <summary>
    /// Belongs to this view, while the events belong to the shared clips, so a second copy still
    /// has to ask the clip itself.
    /// </summary>
    private bool _animationEventInitialized;
    private AudioComponent? _bombDroneFlySound,
        _medkitSound,
        _consumableWeaponEquipSound;

    public override void Equip()
    {
        base.Equip();
        if (!_animationEventInitialized)
            AddAnimationEvents();
        ChooseDamageType();
        SoundSettings.Instance?.PlaySound(_bombDroneFlySound);
        SoundSettings.Instance?.PlaySound(_medkitSound);
        SoundSettings.Instance?.PlaySound(_consumableWeaponEquipSound);
    }

    public void Consume()
    {
        // The clip can reach this frame after its owner has died or gone, and then nothing is
        // released.
        if (_ownerController is not { Stats.IsDead: false } hands)
            return;
        var direction = hands.Shooter.ShootDirectionCalculator.GetCalculatedShootDirection;
        FenwickNetworkManager.Instance?.UseConsumable(
            RuntimeEffectStartTransform.Position + direction * ReleaseReach,
            direction,
            Weapon
        );
    }

    public void Switch()
    {
        if (Owner is { IsDead: false } owner)
            owner.Inventory.EquipLastEquippedWeaponSlot();
    }

    protected override void Assemble(WeaponModel model, WeaponData weapon)
    {
        base.Assemble(model, weapon);
        // The events look for this component on the animated object, and it finds this view among
        // its parents.
        model.Animator!.Object.Add<AnimationFrameConsume>();
        if (weapon.WeaponType == WeaponTypes.Medkit)
            _medkitSound = AudioComponent.Of("player/gear");
        else if (weapon.SlotType == SlotTypes.ActiveAbilityCharacterSlot)
            _consumableWeaponEquipSound = AudioComponent.Of("gadget/beep");
        if (weapon.ID == BombDroneId)
            _bombDroneFlySound = AudioComponent.Of("weapon/minigun/start");
    }

    /// <summary>The clips are shared by every copy of the model: the first copy to be drawn gives them their events.</summary>
    private void AddAnimationEvents()
    {
        _animationEventInitialized = true;
        foreach (var clip in _shootArray)
        {
            // One clip with the event means that another copy has been through the array. Adding
            // the events again would use the item twice in one shot.
            if (clip.HasEvent(ConsumeEvent))
                return;
            clip.Event<AnimationFrameConsume>(ConsumeEvent, _frameToConsume / clip.FrameRate, hand => hand._Consume())
                .Event<AnimationFrameConsume>(
                    "_SwitchToPrimary",
                    _frameToSwitch / clip.FrameRate,
                    hand => hand._SwitchToPrimary()
                );
        }
    }

    /// <summary>A kit with two uses takes its second when the owner is too healthy for all of the first.</summary>
    private void ChooseDamageType()
    {
        if (
            Owner is not { } owner
            || Weapon.WeaponData
                is not { HasAlternativeDamageType: true, AlternativeDamageTypes: [var first, ..] types }
        )
            return;
        var restored = Weapon.LevelData.RestorePercentageStat?.Value ?? 0;
        // With nothing restored the limit is 1, so full health still gives index 0. With 100
        // restored the limit is 0, so an owner with any health gets index 1.
        _shootAnimationIndex = owner.HealthAmount > (100 - restored) / 100 ? 1 : 0;
        // With a single alternative type, index 1 falls outside the array and the first type is
        // used, though the shot index stays 1.
        Weapon.SetAlternativeDamageType(_shootAnimationIndex < types.Length ? types[_shootAnimationIndex] : first);
    }
}
