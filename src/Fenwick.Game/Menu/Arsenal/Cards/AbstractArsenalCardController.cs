/*
 * Shows a list of items on pooled cards, filtered and sorted. RefreshList runs each time the list
 * is enabled: it gives the card at each pool position the item at the same index, hides the
 * spares, sorts, and applies the filter last. The pool stays in order of creation while
 * _uiItemList holds the same cards in shown order, so a new card must go into both. The filter and
 * order buttons work on the cards already there, and a click on a card opens the item window.
 */
using System.Globalization;

namespace Fenwick.Game.Menu.Arsenal.Cards;

/// <summary>
/// The cards of one kind of item, filtered by sub-type and sorted with the equipped and the owned first. A card opens the
/// item window on its item.
/// </summary>
public abstract partial class AbstractArsenalCardController<T, U> : Component, IArsenalCardList
    where T : class, IUpgradableItem
    where U : struct, Enum
{
    /// <summary>
    /// Stands for no filter among the numeric values of U, so no sub-type may have this value.
    /// </summary>
    public const int TOP_BAR_ALL_TYPE_VALUE = -999;

    private UiRect _itemParent = null!;
    private Func<AbstractArsenalCard<T>> _cardPrefab = null!;
    private List<AbstractArsenalCard<T>> _uiItemList = [];
    private readonly List<AbstractArsenalCard<T>> _pool = [];
    private List<U> _topbarAvailableItemList = [];
    private List<ArsenalCardTopBarButton> _topbarButtonList = [];
    private OrderType[] _orderTypeArray =
    [
        OrderType.PowerDescending,
        OrderType.RarityDescending,
        OrderType.LeagueDescending,
    ];
    private Button _orderChangeButton = null!;
    private Label _orderText = null!;
    private int _currentOrderIndex;
    private int _lastSelectedEnum = TOP_BAR_ALL_TYPE_VALUE;
    /// <summary>
    /// True after the item window was the last one to close; RefreshList then returns to the
    /// player's filter instead of showing everything.
    /// </summary>
    private bool _shouldCategorizeAsLastSelectedEnum;
    private int _shownCount;

    /// <summary>The cards in the order in which they are shown.</summary>
    public IReadOnlyList<AbstractArsenalCard<T>> Cards => _uiItemList;

    /// <summary>A fresh list on every read.</summary>
    protected abstract List<T> ItemList { get; }

    public virtual void RefreshList()
    {
        // Read once, so that the count and the items come from the same list.
        var items = ItemList;
        for (var index = 0; index < items.Count; index++)
        {
            // The pool only grows: with 8 cards and 10 items two are made, and with 7 items later
            // three stay as spares.
            if (index >= _pool.Count)
            {
                var made = Template.Under(_itemParent.Transform, _cardPrefab);
                _pool.Add(made);
                _uiItemList.Add(made);
            }
            _pool[index].Object.SetActive(true);
            _pool[index].Init(items[index], OnClickItem);
        }
        // Spare cards keep their old item, so the filter needs this count to tell them from cards
        // in use.
        _shownCount = items.Count;
        foreach (var spare in _pool.Skip(items.Count))
            spare.Object.SetActive(false);
        OrderListWithCurrentOrderType();

        if (_topbarAvailableItemList.Count == 0)
            return;
        if (_topbarButtonList.Count == _topbarAvailableItemList.Count + 1)
        {
            var selection = _shouldCategorizeAsLastSelectedEnum ? _lastSelectedEnum : TOP_BAR_ALL_TYPE_VALUE;
            ApplyTopbarSelection(selection);
            _lastSelectedEnum = selection;
        }
        else
            ApplyTopbarSelection(Convert.ToInt32(_topbarAvailableItemList[0], CultureInfo.InvariantCulture));
    }

    public void MakeCardsAhead()
    {
        // Once shown, the list keeps its own cards up to date.
        if (!Object.ActiveInHierarchy)
            RefreshList();
    }

    public void RefreshListOnlyAppearance() => _uiItemList.ForEach(card => card.RefreshUI());

    public virtual void OrderList(OrderType orderType)
    {
        // Each order becomes an ascending integer key, the descending ones by negation: powers 500
        // and 300 become -500 and -300, so 500 comes first.
        Func<T, int> key = orderType switch
        {
            OrderType.Power => item => item.GetCurrentPower(),
            OrderType.PowerDescending => item => -item.GetCurrentPower(),
            OrderType.Rarity => item => (int)item.RaritySettings.ItemRarity,
            OrderType.RarityDescending => item => -(int)item.RaritySettings.ItemRarity,
            OrderType.League => item => (int)item.RequiredLeague,
            OrderType.LeagueDescending => item => -(int)item.RequiredLeague,
            _ => throw new ArgumentOutOfRangeException(nameof(orderType)),
        };
        var layer = PlayfabLocalLayer.Instance;
        // The chosen order only decides within the equipped, owned and remaining groups: an owned
        // item of power 300 stands before one of power 500 not yet owned. Equal keys fall back to
        // the higher level, and after that the stable sort keeps the previous order.
        _uiItemList =
        [
            .. _uiItemList
                .OrderBy(card => card.Item is { } item && layer.IsItemEquipped(item) ? 0 : 1)
                .ThenBy(card => card.Item is { Level: not 0 } ? 0 : 1)
                .ThenBy(card => card.Item is { } item ? key(item) : 0)
                .ThenByDescending(card => card.Item?.Level ?? 0),
        ];
        foreach (var (index, card) in _uiItemList.Index())
            card.Transform.SiblingIndex = index;
    }

    public void OrderListWithCurrentOrderType() => OrderList(_orderTypeArray[_currentOrderIndex]);

    public void ApplyTopbarSelection(int value)
    {
        foreach (var button in _topbarButtonList)
            button.SetTooglePanelActivation(value);
        // The pool position decides whether a card is in use, not its place in the sorted list.
        // With 10 cards and 7 items, positions 7 to 9 stay hidden under any filter.
        foreach (var card in _uiItemList)
            card.Object.SetActive(
                card.Item is { } item
                    && _pool.IndexOf(card) < _shownCount
                    && (value == TOP_BAR_ALL_TYPE_VALUE || CompareItem(item, value))
            );
    }

    public void OnTopbarButtonClick(int value)
    {
        ApplyTopbarSelection(value);
        _lastSelectedEnum = value;
        RefreshListOnlyAppearance();
    }

    public void OnOrderChangeButton()
    {
        // Wraps round at the end: with three orders the index goes 0, 1, 2, 0.
        _currentOrderIndex = (_currentOrderIndex + 1) % _orderTypeArray.Length;
        UpdateOrderLocalizationText();
        OrderListWithCurrentOrderType();
    }

    public void UpdateOrderLocalizationText() =>
        _orderText.Text = _orderTypeArray[_currentOrderIndex].GetOrderTypeLocalization();

    /// <summary>
    /// ApplyTopbarSelection tests for the "all" value first, so implementations are not asked about
    /// it.
    /// </summary>
    protected abstract bool CompareItem(T item, int subType);

    protected virtual void OnClickItem(T item)
    {
        WindowSettings.Instance.CloseWindows();
        // The window is given its item through this static property, so it is set before the
        // window is requested.
        ItemBuyUpgradeWindow.CurrentItem = item;
        WindowSettings.Instance.GetWindow<ItemBuyUpgradeWindow>();
    }

    protected override void OnCreate()
    {
        if (_topbarButtonList.Count > 0)
        {
            var withAll = _topbarButtonList.Count == _topbarAvailableItemList.Count + 1;
            if (withAll)
                _topbarButtonList[0].Initialize(TOP_BAR_ALL_TYPE_VALUE, OnTopbarButtonClick);
            // Buttons and sub-types are matched by position, shifted by one when the "all" button
            // comes first.
            foreach (var (index, subType) in _topbarAvailableItemList.Index())
                _topbarButtonList[withAll ? index + 1 : index].Initialize(subType, OnTopbarButtonClick);
        }
        _orderChangeButton.Clicked.Add(OnOrderChangeButton).AddTo(this);
        UpdateOrderLocalizationText();
        EventManager.Subscribe<EventMainMenuWindowChange>(OnWindowChange).AddTo(this);
    }

    protected override void OnEnable() => RefreshList();

    private void OnWindowChange(EventMainMenuWindowChange change)
    {
        // Closing any other window, or a change without a window, sets the flag to false; states
        // other than closed leave it as it is.
        if (change.WindowState == WindowStates.Closed)
            _shouldCategorizeAsLastSelectedEnum = change.WindowBase?.WindowType == WindowTypes.ItemBuyUpgradeWindow;
    }
}
