namespace Fenwick.Game.Match.Combat.Views;

// TODO(Match/Combat/Views): everything beyond what other areas already name.
/// <summary>Shows the weapon that a player's inventory has equipped.</summary>
public abstract class AbstractPlayerInGameInventoryController : Component, IShoot
{
    public List<PlayerInGameInventoryWeaponView> ViewList { get; } = [];
    public PlayerInGameInventoryWeaponView? EquippedWeaponView { get; set; }
    public Subject<PlayerWeaponItem> OnEquipWeaponEndedForView { get; } = new();

    public virtual ShootResult Shoot() => ShootResult.Busy;

    public virtual void EquipWeapon(PlayerWeaponItem weapon) { }

    public void UnEquipWeapon(PlayerWeaponItem weapon, bool sendToPool) { }

    public virtual bool ReloadStart() => true;

    public virtual bool Reload() => true;

    public virtual void ReloadCompleted() { }

    public virtual void PlayCustomAnimation() { }

    public virtual void PlayIdle() { }

    public virtual void PlayInspect() { }

    public PlayerStats Stats { get; set; } = null!;
    public WeaponFireSettings EquippedWeaponFireSettings { get; set; } = new();
}
