/*
 * Fills a popup with store packs for a player whose balance falls short of a price. Init hands the
 * currency and price to GetBestOffers, which copies the store's pack templates under the centre
 * holder, lets PackChoice pick among those of the right currency, and seats the picks through
 * Place. The offer fields must be set before the final sweep, because it destroys the copies they
 * do not hold. GetBestOffers clears the packs of an earlier run first, so it can be called again
 * on the same popup.
 */
using System.Globalization;

namespace Fenwick.Game.Menu.Framework.Popups.Store;

/// <summary>Offers a player who is short of gold or credits the packs that would cover the price.</summary>
public sealed partial class PopupRenderViewMonoInsufficentCurrency : PopupRenderViewMono
{
    private Label _title = null!;
    private UiRect _leftItemParent = null!;
    private UiRect _centerItemParent = null!;
    private UiRect _rightItemParent = null!;
    private SceneObject? _subscriptionOffer;
    private readonly List<(CurrencyTypes Currency, SceneObject Tag)> _balances = [];

    public Action? OneTimeOnPurchaseCompletedAction { get; set; }
    public StorePanelInWindow? centerOffer;
    public StorePanelInWindow? leftOffer;
    public StorePanelInWindow? rightOffer;

    public override void Init(PopupData data)
    {
        base.Init(data);
        if (data.ItemData is PriceAndCurrency price)
            GetBestOffers(price.CurrencyType, price.Value);
    }

    public void GetBestOffers(CurrencyTypes currencyType, int price)
    {
        foreach (var old in (StorePanelInWindow?[])[leftOffer, centerOffer, rightOffer])
            if (old.Exists())
                old.Object.Destroy();
        (leftOffer, centerOffer, rightOffer) = (null, null, null);

        foreach (var (currency, tag) in _balances)
            tag.SetActive(currency == currencyType);
        // A currency missing from the player's records counts as a balance of zero.
        var owned = PlayfabLocalLayer.Instance.PlayerCurrencies.GetValueOrDefault(currencyType);
        // Each pack says its own currency and size; only those offered stay.
        var packs = StoreSettings
            .Instance.StorePanelInWindows.Select(template =>
                (Template: template, Pack: Template.Under(_centerItemParent.Transform, template))
            )
            .ToList();
        // Nothing is filtered yet: the query runs inside Choose, while the copies are still alive.
        var offered = packs.Where(pack => pack.Pack.CurrencyType == currencyType && pack.Pack.GetProductAmount() > 0);
        if (PackChoice.Choose(offered, pack => pack.Pack.GetProductAmount(), owned, price) is { } choice)
        {
            centerOffer = Place(choice.Centre.Pack, _centerItemParent, center: true, fake: false);
            if (!choice.IsSingle)
            {
                leftOffer = Place(choice.Left.Pack, _leftItemParent, center: false, fake: false);
                // The right pack repeats the centre one, copied afresh from its template because
                // the centre copy is already seated.
                var copy = Template.Under(_rightItemParent.Transform, choice.Centre.Template);
                rightOffer = Place(copy, _rightItemParent, center: false, fake: true);
            }
        }
        // The right pack is not in this list, so only the left and centre ones need sparing.
        foreach (var (_, pack) in packs)
            if (pack != leftOffer && pack != centerOffer)
                pack.Object.Destroy();

        _title.Text =
            $"{Utility.Translate("FW_General/Insufficent").ToUpper(CultureInfo.InvariantCulture)} {currencyType.GetLocalizedCurrencyName()}";
        if (_subscriptionOffer is not null)
        {
            var windows = WindowSettings.Instance;
            var shows =
                windows.IsWindowExist(WindowTypes.ItemBuyUpgradeWindow)
                && !windows.IsWindowExist(WindowTypes.AttachmentWindow)
                && !PlayfabLocalLayer.Instance.IsSubscriber;
            _subscriptionOffer.SetActive(shows);
            if (shows)
                BusinessAnalytics.SetSubscriptionCardType(SubscriptionCardType.Discount);
        }
        // The name ends in the left pack's amount, or in the centre pack's catalogue id when no
        // left pack was placed.
        CurrentData.AnalyticName =
            $"{CurrentData.PopupName}_{(leftOffer is { } first ? $"{first.GetProductAmount()}" : centerOffer?.CurrencyIAPButton?.CatalogItemId)}";
    }

    private static StorePanelInWindow Place(StorePanelInWindow pack, UiRect parent, bool center, bool fake)
    {
        pack.Init(center, parent.Transform, fake);
        return pack;
    }
}
