namespace Fenwick.Game.Match.Gadgets;

// TODO(Match/Gadgets): everything beyond what other areas already name.
/// <summary>An item that has left a player's hand.</summary>
public abstract class AbstractThrowPlayerInGameInventoryWeaponView : NetBehaviour
{
    public virtual void OnExplode(ConsumableItemExplosionTypes type) { }

    public PlayerWeaponItem? TargetInventoryObject { get; set; }
    public PlayerStats? ThrowerStats { get; set; }

    public int ThrowableUniqueId { get; set; }
    public virtual Transform ExplodeTransform => Transform;

    public void Initialize(Vector3 force, int uniqueId, int ownerId, int weaponId, Vector3 endPosition) { }

    public void HideWeaponView() { }

    public void FollowPathLocal(Vector3[] path, Vector3 endNormal) { }

    public virtual void Neutralize() { }
}
