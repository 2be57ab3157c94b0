namespace Fenwick.Game.Menu.Arsenal.Window;

/// <summary>
/// The arsenal: a panel for each kind of item. Opened fresh, it starts on the kind of the item whose upgrade waits next;
/// coming back from an item, it starts where the player left.
/// </summary>
public sealed partial class ArsenalWindow : WindowBase
{
    /// <summary>The panel of each catalog class that the red dots can point to.</summary>
    private static readonly Dictionary<string, string> PanelOfClass = new()
    {
        ["BootArmor"] = "BootWindowPanel",
        ["Armor"] = "ArmorUpgradeWindowPanel",
        ["Helmet"] = "HelmetWindowPanel",
        ["Character"] = "CharacterWindowPanel",
        ["Weapon"] = "WeaponWindowPanel",
    };

    private ArsenalKindViews[] _kindViews = [];
    private readonly List<ArsenalKindViews> _turnedToShowcase = [];

    /// <summary>The item that the red-dot logic chose; the upgrade screens read and clear it.</summary>
    public string SelectedReddotItemId = "";

    /// <summary>Whether this opening chose its start from the red dots, so that its screens start on that item.</summary>
    public bool RanReddotLogic { get; private set; }

    public T? GetKindPanel<T>()
        where T : AbstractWindowPanelBase => GetPanel<T>();

    /// <summary>
    /// For the window built ahead, still hidden: the card list of the kind that it opens on makes its cards, and that
    /// kind's panel is painted ahead, which painting the window ahead passes over while the panel waits hidden. The other
    /// kinds make theirs as the player turns to them. Nothing is known of the player's items before his data.
    /// </summary>
    public void MakeCardsAhead()
    {
        if (_defaultPanel is not { } panel || !PlayfabDataManager.Instance.IsLocalDataReady)
            return;
        foreach (var list in panel.Object.GetAllInChildren<IArsenalCardList>())
            list.MakeCardsAhead();
        Routine.Start(InterfacePainter.PaintAhead(panel.Rect, WindowSettings.GraphicsPaintedAheadAFrame), owner: this);
    }

    protected override void OnWindowStateChanged(WindowStates targetWindowState)
    {
        if (targetWindowState != WindowStates.Opened)
        {
            base.OnWindowStateChanged(targetWindowState);
            if (targetWindowState == WindowStates.Closing)
                MainMenuFlowSettings.Instance.ShowOffers(MonetizationPlacements.ArsenalWindowExit);
            if (targetWindowState == WindowStates.Closed)
                TurnBackToCards();
            return;
        }
        RanReddotLogic = !InventorySettings.Instance.DisableArsenalReddotLogic;
        if (InventorySettings.Instance.ArsenalStartsOnItem)
            ShowShowcases();
        InventorySettings.Instance.ArsenalStartsOnItem = false;
        UpdateReddotLogic();
        base.OnWindowStateChanged(targetWindowState);
        // What the showroom sent the player here for is still the showroom's sale.
        if (BusinessAnalytics.CurrentCardType != CardTypes.MainMenuShowRoom)
            BusinessAnalytics.SetCardTypeAndItemType(CardTypes.Arsenal, ItemType.None);
        InventorySettings.Instance.DisableArsenalReddotLogic = true;
        MainMenuFlowSettings.Instance.ShowOffers(MonetizationPlacements.ArsenalWindowEnter);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        GameConfig.InArsenal = true;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        GameConfig.InArsenal = false;
    }

    /// <summary>
    /// Another screen sent the player to one item: the carousels start on it, which the cards cannot, so each kind
    /// shows its carousel, for this visit only.
    /// </summary>
    private void ShowShowcases()
    {
        foreach (var views in _kindViews.Where(views => views is { HasBoth: true, ShowsCards: true }))
        {
            views.Show(cards: false);
            _turnedToShowcase.Add(views);
        }
    }

    /// <summary>The window outlives its closing, and the next visit finds each kind as the player had it.</summary>
    private void TurnBackToCards()
    {
        _turnedToShowcase.ForEach(views => views.Show(cards: true));
        _turnedToShowcase.Clear();
    }

    private void UpdateReddotLogic()
    {
        var inventory = InventorySettings.Instance;
        if (inventory.DisableArsenalReddotLogic)
            return;
        string itemId;
        if (!string.IsNullOrEmpty(inventory.ArsenalCustomReddotLogicItemId))
        {
            itemId = inventory.ArsenalCustomReddotLogicItemId;
            inventory.ArsenalCustomReddotLogicItemId = "";
        }
        else
            itemId = RedDotSettings.Instance.GetAvaibleItemId(MainMenuFlowSettings.REDDOT_BUY_UPGRADE_OFFER_CATEGORY);
        if (itemId == RedDotSettings.NoItem || StoreSettings.Instance.GetCatalogItemById(itemId) is not { } item)
            return;
        SelectedReddotItemId = itemId;
        if (!PanelOfClass.TryGetValue(item.ItemClass, out var panel))
        {
            Log.Info($"not found item class for {item.ItemClass}");
            return;
        }
        WindowSettings.Instance.PriorityPanels.Add(panel);
    }
}
