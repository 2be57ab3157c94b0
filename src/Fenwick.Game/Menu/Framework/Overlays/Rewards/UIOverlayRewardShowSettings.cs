namespace Fenwick.Game.Menu.Framework.Overlays.Rewards;

/// <summary>The card views that a reward of the arsenal shows its item in, one for each catalog class.</summary>
public sealed class UIOverlayRewardShowSettings : AbstractScriptableManager<UIOverlayRewardShowSettings>
{
    private Prefab<AbstractOverlayRewardItemView>[] _overlayRewardItemViewPrefabs = [];

    public static UIOverlayRewardShowSettings CreateAsset() =>
        new() { _overlayRewardItemViewPrefabs = OverlayRewardItemViews.All };

    /// <summary>The first view for the line's class; weapon and glove skins have none.</summary>
    public Prefab<AbstractOverlayRewardItemView>? GetOverlayRewardItemViewPrefab(PlayfabItemContent itemContent)
    {
        var itemClass = itemContent.CatalogItem?.ItemClass;
        var found = Array.Find(_overlayRewardItemViewPrefabs, view => view.Sample?.ItemClass == itemClass);
        if (found is null)
            Log.Warning($"Not implemented : {itemClass}");
        return found;
    }
}
