/*
 * Extends the buy button with a price sentence that depends on a free trial, the subscription's
 * end with a countdown, and the weapons it opens. The base class's PriceRoutine calls
 * UpdatePriceText once the product is known. ShowExpiry runs after that, on each enable and on
 * every EventSubscriptionUpdate, so it has to cope with being repeated.
 */
using System.Globalization;

namespace Fenwick.Game.Economy.Store.RealMoney;

/// <summary>The subscription's button, whose price reads as a free trial while the store offers one.</summary>
public sealed partial class BrambleIAPSubscriptionButton : BrambleIAPButton
{
    /// <summary>
    /// Replaced in the localized sentence by the price; a sentence without it is shown unchanged.
    /// </summary>
    private const string PricePlaceholder = "[PRICE]";

    private Label[] _priceTextArray = [];
    private LocalizedStringMarrow _freeTrialAvailableLocalization = "FW_StoreWindow/Subscription/FreeTrial";
    private LocalizedStringMarrow _freeTrialUnavailableLocalization = "FW_StoreWindow/Subscription/Price";
    private Label _expiry = null!;

    /// <summary>How long the subscription has left, counting down.</summary>
    private UITextRemainingTimeCounter _remaining = null!;

    /// <summary>What the subscription opens, shown on its card.</summary>
    private static readonly string[] SubscriberWeapons = ["18", "5"];
    private PlayfabUIItem_All[] _weapons = [];

    public override void UpdatePriceText(Product product)
    {
        var info = SubscriptionSettings.Instance.GetSubscriptionInfo(product);
        // Only a clear True picks the trial text. No subscription info, False and Unsupported all
        // lead to the ordinary price.
        var text = info is { IsFreeTrial: StoreAnswer.True }
            ? _freeTrialAvailableLocalization
            : _freeTrialUnavailableLocalization;
        // "Only [PRICE]" with a price of 4.99 becomes "Only USD 4.99".
        var shown = text.ToString().Replace(PricePlaceholder, PriceText(product));
        foreach (var label in _priceTextArray)
            label.Text = shown;
        ShowExpiry();
    }

    protected override void OnCreate() =>
        MessageBroker.Subscribe<EventSubscriptionUpdate>(_ => ShowExpiry()).AddTo(this);

    protected override void OnDisable()
    {
        base.OnDisable();
        // ShowExpiry starts the countdown again on the next enable.
        _remaining.StopCountdown();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowExpiry();
        // Items and ids are paired by index, so _weapons must not be longer than
        // SubscriberWeapons.
        for (var index = 0; index < _weapons.Length; index++)
            _weapons[index]
                .Init(StoreSettings.Instance.PlayfabStoreItems.GetValueOrDefault(SubscriberWeapons[index]), true);
    }

    /// <summary>The end that the server keeps, while the subscription runs.</summary>
    private void ShowExpiry()
    {
        var player = PlayfabLocalLayer.Instance;
        _expiry.Object.SetActive(player.IsSubscriber);
        _remaining.Object.SetActive(player.IsSubscriber);
        // Both labels are already hidden at this point, so only the countdown still has to be
        // stopped.
        if (!player.IsSubscriber)
        {
            _remaining.StopCountdown();
            return;
        }
        _remaining.Initialize(
            player.SubscriptionExpireDatePurchaseOnly,
            seconds: false,
            onTimeEnded: () => _remaining.StopCountdownSetText("")
        );
        // The invariant culture keeps the date's digits and calendar the same in every language;
        // only the sentence around it is localized.
        _expiry.Text = Loc.Text(
            "FW_StoreWindow/Subscription/Until",
            (
                "date",
                player.SubscriptionExpireDatePurchaseOnly.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture)
            )
        );
    }
}
