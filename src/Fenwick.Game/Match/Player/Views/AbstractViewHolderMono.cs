namespace Fenwick.Game.Match.Player.Views;

/// <summary>Binds one way of seeing a player, and its weapon view controller, to his <see cref="PlayerStats"/>.</summary>
public abstract class AbstractViewHolderMono<T> : Component
    where T : AbstractPlayerInGameInventoryController
{
    internal T _inGameInventoryController = null!;
    public PlayerStats Stats = null!;

    /// <summary>They end when the holder is given to another player.</summary>
    protected readonly CompositeDisposable _compositeDisposable = [];

    public T InGameInventoryController => _inGameInventoryController;

    public virtual void InitializeViewHolder(PlayerStats stats, IShootDirectionCalculator shootDirectionCalculator)
    {
        _compositeDisposable.Clear();
        Stats = stats;
        InGameInventoryController.InitializeInGameInventoryController(stats, shootDirectionCalculator);
    }

    protected override void OnDestroy() => _compositeDisposable.Dispose();
}
