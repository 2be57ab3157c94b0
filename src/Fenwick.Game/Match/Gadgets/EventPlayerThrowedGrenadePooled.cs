namespace Fenwick.Game.Match.Gadgets;

/// <summary>A thrown item has been taken out of play, on every client.</summary>
public sealed class EventPlayerThrowedGrenadePooled : CustomEvent
{
    public AbstractThrowPlayerInGameInventoryWeaponView GrenadeView { get; set; } = null!;

    public static EventPlayerThrowedGrenadePooled Create(AbstractThrowPlayerInGameInventoryWeaponView grenadeView)
    {
        var created = EventPool<EventPlayerThrowedGrenadePooled>.Create();
        created.GrenadeView = grenadeView;
        return created;
    }
}
