using System.Globalization;

namespace Fenwick.Game.Economy.Offers;

/// <summary>
/// A pack of upgrade cards of one kind, sold for gold at the pack's own price in the title's values; a single card is
/// given for an ad to a player who has never paid. The middle pack of three is the one recommended.
/// </summary>
public sealed partial class TripleOfferResourcesUIItem : Component
{
    private const float FlightDelay = 0.8f;
    private const float SideScale = 0.8f;

    private int _productAmount;
    private int _fakeAmount;
    private SceneObject? _specialOffer;
    private Label _weaponPointLocalization = null!;
    private Label? _productAmountText;
    private SceneObject? _callToAction;
    private BuyWithCurrencyButton _buyWithCurrencyButton = null!;
    private Image _icon = null!;
    private Image _iapIcon = null!;
    private SceneObject? _freeAmount;
    private int _neededCurrencyAmount;
    private bool _isFake;
    private ItemUpgradePoint _weaponPoint = null!;

    public BuyWithCurrencyButton BuyButton => _buyWithCurrencyButton;

    public int ProductAmount
    {
        get => _productAmount;
        set => _productAmount = value;
    }

    /// <param name="refTransform">Where the pack stands, if it moves.</param>
    /// <param name="isFake">The pack shows another amount than it sells, beside the one recommended.</param>
    public void Init(bool isCenterOffer, Transform? refTransform, bool isFake, ItemUpgradePoint point)
    {
        _weaponPoint = point;
        _icon.LoadSpriteInto(point.AdressableIcon);
        if (PackPicture(point) is { } picture)
            _iapIcon.LoadSpriteInto(picture);
        _isFake = isFake;
        _freeAmount?.SetActive(isCenterOffer);
        if (refTransform is not null)
            Transform.SetParent(refTransform, keepWorldPose: false);
        Transform.LocalScale = Vector3.One * (isCenterOffer ? 1 : SideScale);
        _specialOffer?.SetActive(isCenterOffer);
        _callToAction?.SetActive(isCenterOffer);
        _neededCurrencyAmount = PackPrice(_productAmount);
        // A pack without a price of its own in the title values is not for sale.
        Object.SetActive(_neededCurrencyAmount > 0);

        _weaponPointLocalization.Text = point.LocalizedString;
        _weaponPointLocalization.Object.SetActive(WindowSettings.Instance.IsWindowExist(WindowTypes.StoreWindow));
        if (_productAmountText is not null)
            _productAmountText.Text = (_isFake ? _fakeAmount : _productAmount).ToString(CultureInfo.InvariantCulture);

        _buyWithCurrencyButton.Init(
            new(CurrencyTypes.HardCurrency, _neededCurrencyAmount),
            _PurchaseWeaponPoint,
            showSubscriberBenefits: false,
            activateInsufficientColor: false
        );
        _buyWithCurrencyButton.SetTextsToFill(point.LocalizedString, _productAmount);
    }

    /// <summary>A single card's price, or a whole pack's own; never a multiple of the single price.</summary>
    public static int PackPrice(int amount)
    {
        var values = PlayfabDataManager.Instance.TitleCustomValues;
        var key = Keys.CustomValues.WeaponPointCurrencyPrice;
        return amount == 1
            ? (values.GetValueOrDefault(key)?.Value ?? 0) * amount
            : values.GetValueOrDefault($"{key}_x{amount}")?.Value ?? 0;
    }

    public void _PurchaseWeaponPoint()
    {
        if (_productAmount == 1 && !AdsToBuyButton.VTDVerified)
        {
            AdSettings.Instance.ShowPlacement(Placements.InsufficentResources, OnResultAd);
            return;
        }
        var layer = PlayfabLocalLayer.Instance;
        var price = _neededCurrencyAmount;
        if (layer.PlayerCurrencies.GetValueOrDefault(CurrencyTypes.HardCurrency) < price)
        {
            var name = StoreSettings.Instance.GetCatalogItemById(_weaponPoint.ItemUpgradePointId)?.DisplayName ?? "";
            StoreSettings.Instance.OpenInsufficientCurrencyPopup(
                new(CurrencyTypes.HardCurrency, price),
                new AnalyticParameter("ItemName", name)
            );
            return;
        }
        layer.ModifyCurrency(CurrencyTypes.HardCurrency, -price, sendEvent: true);
        if (WindowSettings.Instance.IsWindowExist(WindowTypes.ArsenalSpecialWeaponsWindow))
            SendSourceChange("SpecialChestPoint", price);
        SendSourceChange(_weaponPoint.ItemUpgradePointId, price);
        PlayfabItemContent[] contents = [new(_weaponPoint.ItemUpgradePointId, _productAmount, null)];
        PlayfabDataManager.Instance.BuyItemWithCurrency(
            CurrencyTypes.HardCurrency,
            price,
            contents,
            PlayfabDataManager.LocalPlayerPlayfabID
        );
        StoreChestSettings.Instance.AdjustPlayfabLocalLayerWithChestResult(
            contents,
            addReddot: false,
            includeCharacterUpgrade: true,
            includeSpeicalWeaponUpgrade: false,
            showReward: true,
            showRewardOnlyCurrency: false,
            showUnlockItem: false
        );
        Finish();
        _buyWithCurrencyButton.ShowPurchaseSuccessPopup();
    }

    /// <summary>Closes the popup that sold the pack, or says that the purchase is done when there is none.</summary>
    public static void FinalizeItemBuying()
    {
        if (PopupWindow.Current is { } window)
            window._CloseCurrentPopup();
        else
        {
            var completed = Loc.Text("FW_StoreWindow/PopupMessage/PurchaseCompleted");
            SystemMessagePopUp.Show(completed, completed, true);
        }
    }

    /// <summary>The cards fly into the panel of required cards when it shows cards of this kind. It outlives the pack.</summary>
    public static IEnumerable<Wait> FlyCards(string purchasedItemId, int itemCount)
    {
        yield return Wait.Seconds(FlightDelay);
        if (
            RequiredWeaponPointPanel.LatestActiveWeaponPointPanel is not { } panel
            || !panel.Exists()
            || panel.ItemId != purchasedItemId
            || WindowSettings.Instance.GetCurrentWindow() is not { } window
        )
            yield break;
        var flight = SpriteParticleUtility.MoveFromTo(
            panel.WeaponPointIcon.Sprite ?? Icons.UpgradeCard,
            window.Canvas.Rect,
            panel.WeaponPointIcon.Rect,
            window.Canvas,
            itemCount
        );
        yield return Wait.Until(() => !flight.IsRunning);
    }

    private void OnResultAd(AdResultTypes result)
    {
        if (result == AdResultTypes.Finished)
            CollectItem();
    }

    /// <summary>The card that an ad paid for, collected through the chests' layer.</summary>
    public void CollectItem()
    {
        StoreChestSettings.Instance.CollectRewards(
            [new(_weaponPoint.ItemUpgradePointId, _productAmount, null)],
            adjustPlayfabLocalLayer: true
        );
        Finish();
    }

    private void Finish()
    {
        FinalizeItemBuying();
        Routine.Start(FlyCards(_weaponPoint.ItemUpgradePointId, _productAmount));
    }

    private string? PackPicture(ItemUpgradePoint point) =>
        _productAmount switch
        {
            1 => point.AdressableIconx1,
            5 or 10 => point.AdressableIconx5,
            20 => point.AdressableIconx20,
            50 => point.AdressableIconx50,
            100 => point.AdressableIconx100,
            _ => null,
        };

    private static void SendSourceChange(string source, int price) =>
        EventManager.Send(
            EventSourceChange.Create(source, "HardCurrency", -price, ResourceEventItemTypes.PlayfabPurchase)
        );
}
