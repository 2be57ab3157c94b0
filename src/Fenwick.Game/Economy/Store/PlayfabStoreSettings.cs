namespace Fenwick.Game.Economy.Store;

// TODO(Economy/Store): everything beyond what other areas already name.
/// <summary>The store's calls to the backend.</summary>
public sealed partial class PlayfabStoreSettings : AbstractScriptableManager<PlayfabStoreSettings>
{
    // TODO(Economy/Store): send both merges through the call queue. Our server stacks every grant, so it holds no
    // duplicates to merge yet.
    public void RequestUpgradeWeaponsWithMerge(int weaponId, Action? onResult, Action? onError) { }

    public void RequestUpgradeSkinsWithMerge(string skinId, Action? onResult, Action? onError) { }

    public static PlayfabStoreSettings CreateAsset() => new();
}
