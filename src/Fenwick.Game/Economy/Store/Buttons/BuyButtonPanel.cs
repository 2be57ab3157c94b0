/*
 * Shows what an upgrade costs and keeps that price right when the player becomes a subscriber.
 * ActivePanel takes the price, remembers it, and shows the button of the matching currency along
 * with the card count. OnSubscriptionBuy later works from the remembered price, so the caller need
 * not pass it again. The panel only displays: it neither checks the balance nor spends anything,
 * and clicks go to the action given to Build.
 */
namespace Fenwick.Game.Economy.Store.Buttons;

/// <summary>
/// The price of an upgrade: a button in the currency that it costs, at the subscriber's price for a subscriber with
/// his discount on a badge, and the upgrade cards that the player has against those that it needs.
/// </summary>
public sealed partial class BuyButtonPanel : Component
{
    private SceneObject? _or;
    private CurrencyPanel[] _panels = [];
    private SceneObject? _subscriberBenefitsParent;
    private Label? _reducedPercentageText;
    private Label _weaponPointsText = null!;
    private Image _weaponPointIcon = null!;
    private SceneObject _weaponPointsParent = null!;
    private UiRect[] _groupsToUpdateArray = [];
    /// <summary>
    /// The full price from the last ActivePanel call, before any discount, so that SubscriberPrice
    /// is never applied to an amount already reduced.
    /// </summary>
    private PriceAndCurrency _cachedCurrency;

    public IReadOnlyList<CurrencyPanel> Panels => _panels;

    /// <summary>The price that a subscriber pays, rounded up to a whole amount.</summary>
    public static int SubscriberPrice(int price) =>
        Num.CeilToInt(price * SubscriptionSettings.Instance.SubscriberBenefits.WeaponUpgradeCostReduce);

    public void ActivePanel(PriceAndCurrency price, ItemUpgradeCardTypes cardType, int pointsPrice)
    {
        _cachedCurrency = price;
        // A card type without an entry in the settings leaves the icon as it was.
        if (ItemUpgradePointSettings.Instance.GetItemUpgradePointByType(cardType) is { } point)
            _weaponPointIcon.LoadSpriteInto(point.AdressableIcon);
        // A card type the player has never owned has no entry and counts as 0.
        var owned = PlayfabLocalLayer.Instance.PlayerWeaponPoints.GetValueOrDefault(cardType);
        _weaponPointsText.Text = $"{owned}/{pointsPrice}";
        var looks = VFXSettings.Instance;
        // Having exactly enough counts as enough: 5/5 takes the positive colour, 4/5 the negative
        // one.
        _weaponPointsText.Color = owned < pointsPrice ? looks.NegativeAmountColor : looks.PositiveAmountColor;
        if (_or is null)
            return;
        _weaponPointsParent.SetActive(true);
        _or.SetActive(false);
        var subscriber = PlayfabLocalLayer.Instance.IsSubscriber;
        foreach (var panel in _panels)
        {
            var shows = panel.CurrencyType == price.CurrencyType;
            panel.Panel.SetActive(shows);
            // The discount setting is the share that is still paid, not the share taken off: at
            // 0.75 a price of 99 gives 74.25, shown as 75.
            if (shows)
                panel.PriceText.Text = (
                    subscriber ? SubscriberPrice(price.Value) : price.Value
                ).ToCurrencyFormatString();
        }
        ShowBenefits(subscriber);
        Routine.Start(Relayout(), owner: this);
    }

    public void HidePanels()
    {
        if (_or is null)
            return;
        _or.SetActive(false);
        foreach (var panel in _panels)
            panel.Panel.SetActive(false);
        _subscriberBenefitsParent?.SetActive(false);
        _weaponPointsParent.SetActive(false);
    }

    public void ChangeButtonInteractable(bool interactable)
    {
        if (_or is null)
            return;
        foreach (var panel in _panels)
        {
            panel.Button.Object.SetActive(interactable);
            foreach (var part in panel.IntereactableObjects)
                part.SetActive(interactable);
        }
        // Left alone for a player without a subscription, so that switching the buttons back on
        // does not bring up a badge he has no right to.
        if (PlayfabLocalLayer.Instance.IsSubscriber)
            _subscriberBenefitsParent?.SetActive(interactable);
    }

    /// <summary>
    /// Listens only while enabled; ActivePanel reads the subscription afresh, so a purchase made in
    /// between shows at its next call.
    /// </summary>
    protected override void OnEnable() => EventManager.RegisterHandler<EventSubscriptionBuy>(OnSubscriptionBuy);

    protected override void OnDisable() => EventManager.UnregisterHandler<EventSubscriptionBuy>(OnSubscriptionBuy);

    /// <summary>A subscription bought while the price shows takes the price down at once.</summary>
    private void OnSubscriptionBuy(EventSubscriptionBuy _)
    {
        if (_or is null)
            return;
        var subscriber = PlayfabLocalLayer.Instance.IsSubscriber;
        ShowBenefits(subscriber);
        // Without a subscription the prices already on the buttons still hold, and only the badge
        // needed setting.
        if (!subscriber)
            return;
        foreach (var panel in _panels)
        {
            var shows = panel.CurrencyType == _cachedCurrency.CurrencyType;
            panel.Panel.SetActive(shows);
            if (shows)
                panel.PriceText.Text = $"{SubscriberPrice(_cachedCurrency.Value)}";
        }
    }

    private void ShowBenefits(bool subscriber)
    {
        // The badge stays hidden when it has no label to carry the percentage.
        _subscriberBenefitsParent?.SetActive(subscriber && _reducedPercentageText is not null);
        if (subscriber && _reducedPercentageText is not null)
            _reducedPercentageText.Text = "-" + SubscriptionSettings.ReductionPercentText;
    }

    /// <summary>The rows fit their new prices once a frame has measured them.</summary>
    private IEnumerable<Wait> Relayout()
    {
        yield return Wait.Frame;
        foreach (var group in _groupsToUpdateArray)
            group.LayOutNow();
    }
}
