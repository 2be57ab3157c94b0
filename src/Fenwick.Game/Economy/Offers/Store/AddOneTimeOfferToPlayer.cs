namespace Fenwick.Game.Economy.Offers.Store;

/// <summary>
/// Claims a gift that an offer gives once for nothing. The player has it at once; the server grants it only where an
/// offer gives it so, and only once.
/// </summary>
public sealed partial class AddOneTimeOfferToPlayer : Component
{
    private string _itemId = "";
    private Button _claimButton = null!;

    public event Action? SuccessCallback;

    public void _ClaimOneTimeOffer()
    {
        _claimButton.Interactable = false;
        PlayfabDataManager.Instance.AddOneTimeOfferToPlayer(_itemId, _itemId);
        EventManager.Send(
            EventPlayfabPurchaseComplete.Create(
                new PurchaseResult { Items = [new ItemInstance { ItemId = _itemId, RemainingUses = 1 }] },
                CurrencyTypes.None,
                0
            )
        );
        PlayfabLocalLayer.Instance.AddOneTimeOfferPurchase(_itemId);
        SuccessCallback?.Invoke();
        EventManager.Send(EventProcessBundleOnLocal.Create(_itemId));
        EventManager.Send(
            EventSourceChange.Create(
                _itemId,
                _itemId,
                1,
                ResourceEventItemTypes.IAP | ResourceEventItemTypes.FreePlayfabPurchase
            )
        );
    }

    protected override void OnCreate() => _claimButton.Clicked.Add(_ClaimOneTimeOffer);

    protected override void OnDestroy() => _claimButton.Clicked.Remove(_ClaimOneTimeOffer);

    protected override void OnEnable() => _claimButton.Interactable = true;
}
