/*
 * Offers one item for rent in exchange for an ad. PreInit picks the item and writes its id into
 * _itemId and the popup data; Init shows it, and a click on the rent button starts the ad.
 * OnRentAdCompleted receives the result and, for a finished ad, CompleteRent rents the item,
 * equips it and closes the popup.
 */
namespace Fenwick.Game.Economy.Offers.Popups;

/// <summary>An item to rent for a while by watching an ad: the first that can be rented, of the offer's class.</summary>
public sealed partial class PopupMonetizationOfferRentRenderViewMono : AbstractPopupMonetizationOfferRenderViewMono
{
    private Button _rentButton = null!;
    private string _itemId = "";

    /// <summary>The extra entries are the class of item and the order to choose in.</summary>
    public override void PreInit(PopupData data)
    {
        var extra = data.OfferExtraDataArray ?? [];
        var order = Enum.TryParse<OrderType>(extra.ElementAtOrDefault(1), out var named) ? named : OrderType.Power;
        // A null or empty list closes the popup with _itemId still empty.
        if (RentingSystem.Instance.GetRentableItems(extra.ElementAtOrDefault(0), order) is not [var item, ..])
        {
            Log.Error("No rentable items found");
            // The popup closes before the base has taken its record, which closing reads.
            CurrentData = data;
            ClosePopup();
            return;
        }
        _targetUpgradableItem = item;
        _itemId = data.NonSerializedIAPItemId = data.IAPItemId = $"{item.GlobalID}";
        _offerDisplayNameText?.Text = $"{Utility.Translate("FW_Button/Rent")} {item.DisplayName}";
        if (DebugSettings.LogsActive)
            Log.Info("Renting item: " + item.DisplayName);
        base.PreInit(data);
    }

    public override void Init(PopupData data)
    {
        // An empty id means that PreInit found nothing and has already closed the popup.
        if (_itemId.Length == 0)
            return;
        base.Init(data);
        // Written again after the base, so that the rent caption stands whatever the base put
        // there.
        _offerDisplayNameText?.Text = $"{Utility.Translate("FW_Button/Rent")} {_targetUpgradableItem?.DisplayName}";
    }

    public void OnClickRentButton() => AdSettings.Instance.ShowPlacement(Placements.WeaponRent, OnRentAdCompleted);

    public void OnRentAdCompleted(AdResultTypes result)
    {
        // The ad can outlast the popup, and then nothing is rented.
        if (result == AdResultTypes.Finished && !IsDestroyed)
            CompleteRent();
    }

    public void CompleteRent()
    {
        RentingSystem.Instance.Rent(_itemId, isRewardedVideo: false);
        if (_targetUpgradableItem is { } item)
            PlayfabLocalLayer.Instance.EquipItem(item);
        EventManager.Send(EventUpdatePopupCreator.Create());
        ClosePopup();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _rentButton.Clicked.Add(OnClickRentButton);
    }

    protected override void OnDisable()
    {
        // Pairs with OnEnable: without it, enabling the popup again would leave two handlers, and
        // one click would ask for two ads.
        _rentButton.Clicked.Remove(OnClickRentButton);
        base.OnDisable();
    }

    public static PopupMonetizationOfferRentRenderViewMono Build() =>
        Ui.Build<PopupMonetizationOfferRentRenderViewMono>(view =>
            AdOfferDialog(view, "FW_Button/WatchAndRent", out view._rentButton, ItemDetails(view, 560))
        );
}
