using Fenwick.Art.Poses;
using Fenwick.Art.Weapons;

namespace Fenwick.Game.Match.Combat.Views;

/// <summary>A grenade, medkit or gadget in hand. Its shot clip uses the item and then brings the last weapon back.</summary>
public sealed class FirstPersonPlayerInGameConsumableWeaponView : FirstPersonPlayerInGameInventoryWeaponView
{
    private const string ConsumeEvent = "_Consume";
    private const float ReleaseReach = 0.5f;

    public override void Equip()
    {
        base.Equip();
        ChooseDamageType();
    }

    public void Consume()
    {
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
        // The clips are shared by every copy of the model.
        foreach (var clip in ShootClips.Where(clip => !clip.HasEvent(ConsumeEvent)))
            clip.Event<FirstPersonPlayerInGameConsumableWeaponView>(
                    ConsumeEvent,
                    Gestures.FrameToConsume / clip.FrameRate,
                    view => view.Consume()
                )
                .Event<FirstPersonPlayerInGameConsumableWeaponView>(
                    "_SwitchToPrimary",
                    Gestures.FrameToSwitch / clip.FrameRate,
                    view => view.Switch()
                );
    }

    /// <summary>A kit with two uses takes its second when the owner is too healthy for all of the first.</summary>
    private void ChooseDamageType()
    {
        if (Owner is not { } owner || Weapon.WeaponData.AlternativeDamageTypes is not [var first, ..] types)
            return;
        var restored = Weapon.LevelData.RestorePercentageStat?.Value ?? 0;
        ShootAnimationIndex = owner.HealthAmount > (100 - restored) / 100 ? 1 : 0;
        Weapon.SetAlternativeDamageType(ShootAnimationIndex < types.Length ? types[ShootAnimationIndex] : first);
    }
}
