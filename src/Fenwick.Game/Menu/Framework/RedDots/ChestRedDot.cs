namespace Fenwick.Game.Menu.Framework.RedDots;

/// <summary>A red dot of the chests, which also counts again whenever a chest has been opened.</summary>
public sealed class ChestRedDot : RedDot
{
    private IDisposable? _chestWatches;

    protected override void OnEnable()
    {
        base.OnEnable();
        _chestWatches = EventManager.Subscribe<EventChestAnimationWatch>(_ => UpdateDot());
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _chestWatches?.Dispose();
    }
}
