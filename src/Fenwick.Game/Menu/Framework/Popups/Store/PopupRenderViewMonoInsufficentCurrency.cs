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
        var owned = PlayfabLocalLayer.Instance.PlayerCurrencies.GetValueOrDefault(currencyType);
        var packs = StorePanelInWindow.PacksOf(currencyType);
        if (PackChoice.Choose(packs, pack => pack.Amount, owned, price) is { } choice)
        {
            centerOffer = Place(
                choice.Centre.ItemId,
                currencyType,
                _centerItemParent,
                center: true,
                fake: false,
                rank: 3
            );
            if (!choice.IsSingle)
            {
                leftOffer = Place(
                    choice.Left.ItemId,
                    currencyType,
                    _leftItemParent,
                    center: false,
                    fake: false,
                    rank: 1
                );
                rightOffer = Place(
                    choice.Centre.ItemId,
                    currencyType,
                    _rightItemParent,
                    center: false,
                    fake: true,
                    rank: 1
                );
            }
        }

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
        CurrentData.AnalyticName =
            $"{CurrentData.PopupName}_{(leftOffer is { } first ? $"{first.GetProductAmount()}" : centerOffer?.CurrencyIAPButton?.CatalogItemId)}";
    }

    private static StorePanelInWindow Place(
        string itemId,
        CurrencyTypes currency,
        UiRect parent,
        bool center,
        bool fake,
        int rank
    )
    {
        var panel = Template.Under(parent.Transform, () => StorePanelInWindow.Build(itemId, currency, rank));
        panel.Init(center, parent.Transform, fake);
        return panel;
    }
}
