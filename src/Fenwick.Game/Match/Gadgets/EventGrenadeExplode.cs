/*
 * Carries the view of the exploded item to listeners, in an event taken from the pool, whose
 * GrenadeView Create overwrites at each use.
 */
namespace Fenwick.Game.Match.Gadgets;

/// <summary>A thrown item has exploded, on every client.</summary>
public sealed class EventGrenadeExplode : CustomEvent
{
    public AbstractThrowPlayerInGameInventoryWeaponView GrenadeView { get; set; } = null!;

    public static EventGrenadeExplode Create(AbstractThrowPlayerInGameInventoryWeaponView grenadeView)
    {
        var created = EventPool<EventGrenadeExplode>.Create();
        created.GrenadeView = grenadeView;
        return created;
    }
}
