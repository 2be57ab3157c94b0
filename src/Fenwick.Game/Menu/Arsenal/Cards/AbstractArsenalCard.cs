/*
 * Shows one upgradable item and keeps the card counts behind its progress bar. Init stores the
 * item and calls RefreshUI, which rereads the item, the player's stock and the settings, then
 * picks what the bottom row shows: the bar, the purchasable mark or a requirement. AddCardAmount
 * and AddCardAmountWithVibrate animate onwards from the counts RefreshUI stored, so they need an
 * Init with the rewarded item first. A click passes the item to the callback and then clears its
 * new-item dots.
 */
namespace Fenwick.Game.Menu.Arsenal.Cards;

/// <summary>One item of a kind as a card: its picture, stars, power and the cards gathered towards its next level.</summary>
public abstract partial class AbstractArsenalCard<T> : Component
    where T : class, IUpgradableItem
{
    private const float PulseScale = 1.15f;

    public T? Item;
    private T? _lastItem;
    private Action<T>? _onClick;
    private float _lockedAlpha = 0.5f;
    private bool _isChestView;
    private UiGroup _canvasGroup = null!;
    private SceneObject _equipped = null!;
    private Button _button = null!;
    private Image _itemIcon = null!;
    private Label _displayNameText = null!;
    private UpgradableItemStarUIMono _itemStarUIMono = null!;
    private SceneObject? _panelBottomChestVariant;
    private Slider _cardAmountSlider = null!;
    private Image _cardAmountSliderFill = null!;
    private SceneObject _sliderParent = null!;
    private Image _cardAmountIcon = null!;
    private Image[] _cardAmountIconArray = [];
    private Label? _earnedCardAmountText;
    private UiGroup _additionParent = null!;
    private Label _additionText = null!;
    private SceneObject _upgradeReady = null!;
    private SceneObject _newItem = null!;
    private RedDot _redDot = null!;
    private Label _progressionAmountText = null!;
    private Label _powerText = null!;
    private Label _requirementText = null!;
    private SceneObject _requirementParent = null!;
    private Image _requirementBackFill = null!;
    private SceneObject _purchasableParent = null!;
    private SceneObject _lock = null!;
    private UIRarityBackground _rarityBackground = null!;
    private int _minVibrateCount = 1;
    private int _maxVibrateCount = 10;
    /// <summary>
    /// The count and price of the last refresh that drew the bar. The two reward methods raise the
    /// count at once, ahead of their animations, so it can be higher than what the card shows at
    /// that moment.
    /// </summary>
    private int _currentAmount;
    private int _maxAmount;
    private bool _atTopLevel;

    /// <summary>Set for a card that sits in a reward overlay.</summary>
    public bool IsChestView
    {
        get => _isChestView;
        // Only stores the flag; the card looks different from the next RefreshUI on, so set it
        // before Init.
        set => _isChestView = value;
    }
    public bool IsUpgradable => !_atTopLevel && _currentAmount >= _maxAmount;

    /// <summary>The card's mark of an item new to the player, for a view that decides itself when it shows.</summary>
    public SceneObject NewItem => _newItem;

    /// <summary>
    /// A null item is allowed and makes an empty card that ignores clicks. The fields are set first
    /// because RefreshUI reads Item.
    /// </summary>
    public virtual void Init(T? item, Action<T>? onClick)
    {
        (Item, _onClick) = (item, onClick);
        RefreshUI();
    }

    /// <summary>
    /// Level 0 stands for an item not owned yet, so an owned item is never locked here, whatever
    /// its next level requires.
    /// </summary>
    public virtual bool GetIsLocked(T item) => item.Level == 0 && !item.AllRequirementsCompletedNextLevel;

    /// <summary>
    /// Goes through GetIsLocked, so an override of that method keeps locked and purchasable from
    /// both being true.
    /// </summary>
    public virtual bool GetIsPurchasable(T item) => item.Level == 0 && !GetIsLocked(item);

    public bool IsEquipped(T item) => PlayfabLocalLayer.Instance.IsItemEquipped(item);

    public void SetEquippedStatus(bool value) => _equipped.SetActive(value);

    public void RefreshUI()
    {
        // A repeat is the same id at the same level as in the last refresh. It skips the name,
        // sprites, rarity and stars, which matters because the list calls Init again on its pooled
        // cards at every refresh; power, counts and equipped state are still reread.
        var repeat =
            _lastItem is not null
            && Item is not null
            && _lastItem.GlobalID == Item.GlobalID
            && _lastItem.Level == Item.Level;
        _lastItem = Item;
        if (WindowSettings.Instance.IsWindowExist(WindowTypes.StoreWindow))
            _newItem.SetActive(Item is not null && CardStack(Item) is null or 0);
        else
            _newItem.SetActive(
                Item is not null
                    && RedDotSettings
                        .Instance.DotDictionary[RedDotMainCategory.UnlockedItemIdBased]
                        .IsReddotActiveForItem($"{Item.GlobalID}")
            );
        // A card with no item counts nothing.
        _redDot.NameFilter = Item is null ? "-" : RedDotSettings.DotName(Item);
        _redDot.UpdateDot();
        // The new mark and the dot are already updated by now, so an emptied card loses both. The
        // rest keeps its old content, and since _lastItem is now null the next item is drawn in
        // full.
        if (Item is null)
            return;

        _equipped.SetActive(IsEquipped(Item));
        if (!repeat)
        {
            _displayNameText.Text = Item.DisplayName;
            _itemIcon.LoadSpriteInto(Item.AdressableRender);
            _rarityBackground.Init(Item.RaritySettings);
            _itemStarUIMono.Initialize(Item);
        }
        _powerText.Text = $"{Item.GetCurrentPower()}";
        _panelBottomChestVariant?.SetActive(_isChestView);

        // A reward overlay shows no lock and no requirement: there even an item not owned gets the
        // bar at full alpha.
        var (owned, locked) = (Item.Level != 0, GetIsLocked(Item));
        var lockShown = locked && !_isChestView;
        _lock.SetActive(lockShown);
        _requirementParent.SetActive(false);
        _purchasableParent.SetActive(false);
        _sliderParent.SetActive(false);
        var category = Item.OfferableItemCategory;
        if (!owned && !_isChestView)
        {
            if (locked)
            {
                _canvasGroup.Alpha = _lockedAlpha;
                _requirementText.Text = Item.RequirementText;
                if (category is { CanBuy: false })
                    TintLock(category);
                _requirementParent.SetActive(true);
            }
            else if (category != InventorySettings.Instance.OnlyFromChestOfferableItemCategory || category is null)
            {
                // Alpha is set in every branch because a pooled card may still be dimmed from a
                // locked item it showed before.
                _canvasGroup.Alpha = 1;
                _purchasableParent.SetActive(true);
            }
            else
            {
                // The category is not null here. The null test in the condition above matters when
                // the setting is null as well, since the inequality alone would then be false and
                // LockedText would be read from null.
                _canvasGroup.Alpha = 1;
                _requirementText.Text = category.LockedText;
                TintLock(category);
                _requirementParent.SetActive(true);
            }
        }
        else
        {
            _canvasGroup.Alpha = 1;
            _sliderParent.SetActive(true);
        }

        _cardAmountSlider.Object.SetActive(!lockShown);
        if (lockShown)
            _upgradeReady.SetActive(false);
        else
        {
            // The count leaves out the owned item itself: a stack of 6 for an owned item gives 5,
            // shown as 5/10 at a price of 10, while the same stack at level 0 gives 6.
            var (count, price) = (CardCount(Item), Item.UpgradeCardPrice);
            _atTopLevel = owned && Item.Level >= Item.MaxLevel;
            // At least 1, so that a price of 0 still leaves the bar a range.
            _cardAmountSlider.Max = Math.Max(price, 1);
            _cardAmountSlider.Value = _atTopLevel ? _cardAmountSlider.Max : count;
            if (!repeat)
            {
                _cardAmountIcon.LoadSpriteInto(Item.AdressableCardAmountRender);
                foreach (var icon in _cardAmountIconArray)
                    icon.LoadSpriteInto(Item.AdressableCardAmountRender);
            }
            // An item at its top level has no next level to gather cards for: the bar reads full and promises nothing.
            _progressionAmountText.Text = _atTopLevel ? Utility.Translate("FW_Arsenal/MaxLevel") : $"{count}/{price}";
            _upgradeReady.SetActive(!_atTopLevel && count >= price && owned);
            (_currentAmount, _maxAmount) = (count, price);
        }
        // Compares the slider's value with its maximum, so it has to run after both are set.
        UpdateSliderColor();
        _additionParent.Alpha = 0;
    }

    /// <summary>Cards just earned in a reward: the slider fills towards them after a delay.</summary>
    public void AddCardAmount(int amount, float timeToFill, float delay)
    {
        _earnedCardAmountText?.Text = amount.ToCountFormat(StringCountFormat.xCount);
        // Taken before the sum so that the text can count up from the old amount: with 3 of 10 and
        // 4 earned it runs from 3/10 to 7/10 while the bar slides to 7.
        var before = _currentAmount;
        _currentAmount += amount;
        Tween.Slide(_cardAmountSlider, _currentAmount, timeToFill).SetDelay(delay);
        UpdateFillAmountText(before, _currentAmount, timeToFill);
        _additionParent.Alpha = 1;
        _additionText.Text = amount.ToCountFormat(StringCountFormat.PlusCount);
    }

    /// <summary>As <see cref="AddCardAmount"/>, with the card pulsing once for each card, within limits.</summary>
    public void AddCardAmountWithVibrate(int amount, float duration)
    {
        var before = _currentAmount;
        _currentAmount += amount;
        Tween.Slide(_cardAmountSlider, _currentAmount, duration).SetEase(Ease.Linear);
        UpdateFillAmountText(before, _currentAmount, duration);
        // Between 1 and 10 pulses: 3 cards give 3, 40 give 10, and 0 gives 1, which also keeps the
        // division below from having a zero divisor.
        var pulses = Math.Clamp(amount, _minVibrateCount, _maxVibrateCount);
        // A pulse is two loops, out and back. Three pulses over 1.2 seconds make 6 loops of 0.2
        // seconds, and the even number brings the group back to its starting scale.
        Tween
            .Scale(_sliderParent.Transform, PulseScale, duration / (2 * pulses))
            .SetEase(Ease.Linear)
            .SetLoops(2 * pulses, yoyo: true);
        _additionParent.Alpha = 0;
        _additionText.Text = amount.ToCountFormat(StringCountFormat.PlusCount);
    }

    /// <summary>
    /// The handler reads Item and _onClick at the time of the click, so this one subscription
    /// serves every later Init.
    /// </summary>
    protected override void OnCreate() =>
        _button
            .Clicked.Add(() =>
            {
                if (Item is null)
                    return;
                _onClick?.Invoke(Item);
                ForgetNewItem(Item);
            })
            .AddTo(this);

    /// <summary>A new item is new until its card is clicked, and its kind with it.</summary>
    private static void ForgetNewItem(T item)
    {
        var dots = RedDotSettings.Instance.DotDictionary;
        var id = $"{item.GlobalID}";
        // Most of the work is skipped for an item that is not marked, including the refresh of all
        // living dots.
        if (!dots[RedDotMainCategory.UnlockedItemIdBased].IsReddotActiveForItem(id))
            return;
        dots[RedDotMainCategory.UnlockedItemIdBased].RemoveReddotForItem(id);
        dots[RedDotMainCategory.UnlockedItemClassBased].RemoveReddotForItem(item.ItemClass);
        RedDotSettings.Instance.UpdateLivingDots();
    }

    /// <summary>
    /// The price in the suffix is fixed when the count starts, whereas the arrow and bar colour are
    /// worked out from the state at its end, so the arrow does not appear before the number has
    /// arrived.
    /// </summary>
    private void UpdateFillAmountText(int before, int after, float duration) =>
        _progressionAmountText
            .DOCounter(before, after, duration, "", $"/{_maxAmount}")
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                _upgradeReady.SetActive(IsUpgradable);
                UpdateSliderColor();
            });

    private void UpdateSliderColor()
    {
        var looks = VFXSettings.Instance;
        _cardAmountSliderFill.Color =
            _cardAmountSlider.Value >= _cardAmountSlider.Max
                ? looks.ArsenalCardSliderFullColor
                : looks.ArsenalCardSliderDefaultColor;
    }

    private void TintLock(OfferableItemCategory category)
    {
        _requirementText.Color = category.ArsenalCardLockTextColor;
        _requirementBackFill.Color = category.ArsenalCardLockBackgroundColor;
    }

    /// <summary>
    /// Null means there is no count of uses; CardCount treats that as 0.
    /// </summary>
    private static int? CardStack(T item) => PlayfabLocalLayer.Instance.GetItem($"{item.GlobalID}").RemainingUses;

    /// <summary>The owned item is one of the uses of its stack.</summary>
    private static int CardCount(T item) => (CardStack(item) ?? 0) - (item.Level != 0 ? 1 : 0);
}
