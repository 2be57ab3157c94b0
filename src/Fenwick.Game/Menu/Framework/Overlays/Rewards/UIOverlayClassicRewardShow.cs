namespace Fenwick.Game.Menu.Framework.Overlays.Rewards;

/// <summary>
/// The full-screen overlay that presents one line of a reward. It leaves the line to the displayer of its kind and
/// closes when that displayer is done.
/// </summary>
public sealed partial class UIOverlayClassicRewardShow : Component
{
    private Prefab<UIOverlayClassicRewardShowDisplayer>[] _uiOverlayClassicRewardShowDisplayers = [];
    private PlayfabItemContent _playfabItemContent = null!;
    private Action? _onCloseAction;

    public void Init(PlayfabItemContent content, Action? onCloseAction)
    {
        (_onCloseAction, _playfabItemContent) = (onCloseAction, content);
        // Listeners hear of the overlay before any sound of its displayer starts.
        EventManager.Send(EventOverlayRewardShow.Create(true, false, content));
        if (GetDisplayer(content) is not { } template)
        {
            Close();
            return;
        }
        var displayer = Template.Under(Transform, template.Build);
        displayer.Init(content, Close);
        displayer.DisplayOverlay();
    }

    /// <summary>Currencies and statistics, then subscriptions; anything else is an item of the arsenal.</summary>
    public Prefab<UIOverlayClassicRewardShowDisplayer>? GetDisplayer(PlayfabItemContent content)
    {
        if (content.Currency != CurrencyTypes.None || content.CatalogItem?.ItemClass == Keys.ItemClass.Statistics)
            return FindDisplayer<UIOverlayClassicRewardShowCurrencyDisplayer>();
        return StoreSettings.Instance.GetCatalogItemById(content.ItemId)?.ItemClass == Keys.ItemClass.Subscription
            ? FindDisplayer<UIOverlayClassicRewardShowSubscriptionDisplayer>()
            : FindDisplayer<UIOverlayClassicRewardShowArsenalDisplayer>();
    }

    /// <summary>The displayer of exactly this class; one of a subclass does not stand in for it.</summary>
    public Prefab<UIOverlayClassicRewardShowDisplayer>? FindDisplayer<T>()
        where T : UIOverlayClassicRewardShowDisplayer
    {
        var found = Array.Find(_uiOverlayClassicRewardShowDisplayers, template => template.Type == typeof(T));
        if (found is null)
            Log.Error("Desired displayer is not added to displayers list!");
        return found;
    }

    public void Close()
    {
        _onCloseAction?.Invoke();
        Object.Destroy();
    }

    protected override void OnDestroy() =>
        EventManager.Send(EventOverlayRewardShow.Create(false, false, _playfabItemContent));
}
