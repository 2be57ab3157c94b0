namespace Fenwick.Game.Match.Gadgets;

// TODO(Match/Gadgets): everything beyond what other areas already name.
/// <summary>An item that has left a player's hand.</summary>
public abstract class AbstractThrowPlayerInGameInventoryWeaponView : NetBehaviour
{
    public virtual void OnExplode(ConsumableItemExplosionTypes type) { }

    public PlayerWeaponItem? TargetInventoryObject { get; set; }
    public PlayerStats? ThrowerStats { get; set; }
}
