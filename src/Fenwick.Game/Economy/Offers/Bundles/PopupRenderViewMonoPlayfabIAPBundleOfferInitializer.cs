namespace Fenwick.Game.Economy.Offers.Bundles;

/// <summary>Fills a bundle view that stands in a screen of its own, outside the popup queue, with one product.</summary>
public sealed class PopupRenderViewMonoPlayfabIAPBundleOfferInitializer : Component
{
    public PopupRenderViewMonoPlayfabIAPBundleOffer? _target;
    public string _iapProductId = "";
    public LocalizedStringMarrow _title;

    protected override void OnEnable()
    {
        if (!Object.ActiveSelf || _target is null)
            return;
        _target.Init(
            new PopupData
            {
                IAPItemId = _iapProductId,
                CurrencyType = CurrencyTypes.RealMoney,
                Title = _title,
            }
        );
    }
}
