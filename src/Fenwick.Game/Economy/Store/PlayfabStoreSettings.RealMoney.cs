/*
 * Finishes real-money purchases and keeps the local player's subscription in step with the store.
 * A granted purchase enters at OnResultValidatePurchase, which confirms it and then splits: a
 * product with subscription info moves the subscription's end, while another one raises the
 * spending total and is reported. A failed purchase enters at OnPurchaseFailed, which confirms it
 * too. CheckPurchases works out the subscription's end again from the store's product list, in a
 * routine that first waits for the store to be ready. FinalizeSubscription hands out the bonus and
 * skins, and does nothing unless the player already counts as a subscriber.
 */
using DataKeys = Fenwick.Game.Backend.Keys.PlayerCustomData;

namespace Fenwick.Game.Economy.Store;

/// <summary>Why the store could not complete a purchase.</summary>
public enum PurchaseFailureReason
{
    PurchasingUnavailable = 0,
    ExistingPurchasePending = 1,
    ProductUnavailable = 2,
    SignatureInvalid = 3,
    UserCancelled = 4,
    PaymentDeclined = 5,
    DuplicateTransaction = 6,
    Unknown = 7,
}

// Purchases for real money, once the server has granted them, and the subscription.
public sealed partial class PlayfabStoreSettings
{
    /// <summary>
    /// Preference key whose mere presence means the red dots were added once; its value is not read
    /// here.
    /// </summary>
    private const string SubscriptionSkinReddotsShowed = "SubscriptionSkinReddotsShowed";
    /// <summary>
    /// Frames that ContinousCheckPurchase waits for the store to initialize before it gives up.
    /// </summary>
    private const int ControllerFrames = 10;
    private Product? _lastBoughtProduct;

    /// <summary>The total spent at the last purchase of this run.</summary>
    public float LatestVTD;
    public Product? LastBoughtProduct => _lastBoughtProduct;

    /// <summary>Completes a purchase that the server has verified and granted; only then is the store told it is done.</summary>
    public void OnResultValidatePurchase(Product product)
    {
        // Set before the completion below, because SendFirstPurchase reads it through
        // LastBoughtProduct.
        _lastBoughtProduct = product;
        TestStore.Instance.ConfirmPendingPurchase(product);
        StoreSettings.Instance.OneTimePurchaseControl(product.Id);
        StartCompletingValidatingPurchase(product);
    }

    public void OnPurchaseFailed(Product? product, PurchaseFailureReason reason)
    {
        // A cancel is the player's own choice, so it is confirmed with the store but raises no
        // event and no popup.
        if (reason == PurchaseFailureReason.UserCancelled)
        {
            if (product != null)
                TestStore.Instance.ConfirmPendingPurchase(product);
            return;
        }
        var why = FailureText(reason);
        var (productWord, reasonWord) = (
            Loc.Text("FW_StoreWindow/PopupMessage/Product"),
            Loc.Text("FW_StoreWindow/PopupMessage/Reason")
        );
        string shown,
            logged;
        if (product != null)
        {
            var title = product.Metadata.LocalizedTitle;
            // Keeps what stands before the first bracket: "Gem Pack (Game)" gives "Gem Pack ",
            // with its space. A title without a bracket stays whole.
            var name = title.IndexOf('(') is var cut and >= 0 ? title[..cut] : title;
            logged = $"{productWord}: {name} {reasonWord}: {why}";
            // Right-to-left languages get the parts in reverse order on screen, while the event
            // keeps the one order for every language.
            shown = Loc.IsRightToLeft ? $"{name} :{productWord}.{why} :{reasonWord}" : logged;
        }
        else
        {
            logged = $"{reasonWord}: {why}";
            shown = Loc.IsRightToLeft ? $"{why} :{reasonWord}" : logged;
        }
        EventManager.Send(EventPurchaseFailed.Create(logged));
        SystemMessagePopUp.Show(Loc.Text("FW_StoreWindow/PopupMessage/PurchaseFailed"), shown, false);
        if (product != null)
            TestStore.Instance.ConfirmPendingPurchase(product);
    }

    /// <summary>Asks the store again whether the subscription runs, as when its end has passed.</summary>
    public void CheckSubscription() =>
        CheckPurchases(TestStore.Instance, PlayfabDataManager.Instance.CurrentPlayfabServerTime);

    public void CheckPurchases(TestStore store, DateTime serverTime) => Run(ContinousCheckPurchase(store, serverTime));

    /// <summary>Gives a subscriber his bonus once, and his skins every time.</summary>
    public void FinalizeSubscription()
    {
        var player = PlayfabLocalLayer.Instance;
        if (!player.IsSubscriber)
            return;
        player.SendCustomDataVeryInstant();
        // The key's presence, not its value, marks the bonus as given; the skins are still
        // renewed.
        if (player.PlayerCustomData.ContainsKey(DataKeys.SubscriptionKeyReward))
        {
            UpdateSubscriberSkins();
            return;
        }
        // The mark is written and sent before the keys are asked for, so a later call takes the
        // branch above even when that request fails or never answers.
        player.UpdatePlayerCustomData(DataKeys.SubscriptionKeyReward, "1");
        player.SendCustomDataVeryInstant();
        TimedItemsSettings.Instance.ChargeAllWinChestKey(OnResultChargeAllWinChest, OnErrorChargeAllWinChestKeys);
        // Filling the keys may never answer, and the skins are the subscriber's whatever it says.
        UpdateSubscriberSkins();
    }

    public void OnResultChargeAllWinChest(int count) => UpdateSubscriberSkins();

    public void OnErrorChargeAllWinChestKeys(string error)
    {
        // The answer can come when no windows are ready, and then the error is dropped.
        if (!WindowSettings.IsReadyStatic)
            return;
        SystemMessagePopUp.Show(Loc.Text("FW_MainCanvas/NameChangePopupMessages/Error"), error, false);
        WindowSettings.Instance.CloseWindow<LoadingWindow>();
    }

    public void UpdateSubscriberSkins()
    {
        var player = PlayfabLocalLayer.Instance;
        // Checked again here because the method is also reached from a late callback, when the
        // subscription may have ended.
        if (!player.IsSubscriber)
            return;
        // Read once, up front: the key is set between the two loops, so asking again in the glove
        // loop would leave the gloves without dots.
        var dotsShown = Prefs.Plain.HasKey(SubscriptionSkinReddotsShowed);
        foreach (var skin in InventorySettings.Instance.AllSkinData)
            if (skin.ItemRarity == ItemRarity.Subscription)
            {
                player.ReceiveSkinOnLocal(skin);
                if (!dotsShown)
                    RedDotSettings.Instance.Add(skin.RedDotCategories, skin.RedDotUniqueId);
            }
        Prefs.Plain.SetInt(SubscriptionSkinReddotsShowed, 1);
        foreach (var glove in InventorySettings.Instance.AllGloveSkinData)
        {
            if (glove.ItemRarity != ItemRarity.Subscription)
                continue;
            var owned = player.GloveSkins.TryGetValue(glove.GloveData.ID, out var skins)
                ? skins
                : player.GloveSkins[glove.GloveData.ID] = [];
            // TryAdd leaves a skin that is already owned as it is, so repeated calls do not
            // overwrite its entry.
            owned.TryAdd(glove.ID, new(glove.GloveData.ID, glove.ID));
            if (!dotsShown)
                RedDotSettings.Instance.Add(glove.RedDotCategories, glove.RedDotUniqueId);
        }
        if (dotsShown)
            return;
        RedDotSettings.Instance.SaveReddotData();
        Log.Info("Subscriber skins granted");
    }

    /// <summary>
    /// UserCancelled falls to the empty text, which is not shown because OnPurchaseFailed returns
    /// before asking for it.
    /// </summary>
    private static string FailureText(PurchaseFailureReason reason) =>
        reason switch
        {
            PurchaseFailureReason.PurchasingUnavailable => Loc.Text(
                "FW_StoreWindow/PopupMessage/PurchasingUnavailable"
            ),
            PurchaseFailureReason.ExistingPurchasePending => Loc.Text(
                "FW_StoreWindow/PopupMessage/ExistingPurchasePending"
            ),
            PurchaseFailureReason.ProductUnavailable => Loc.Text("FW_StoreWindow/PopupMessage/ProductUnavailable"),
            PurchaseFailureReason.SignatureInvalid => Loc.Text("FW_StoreWindow/PopupMessage/SignatureInvalid"),
            PurchaseFailureReason.PaymentDeclined => Loc.Text("FW_StoreWindow/PopupMessage/PaymentDeclined"),
            PurchaseFailureReason.DuplicateTransaction => Loc.Text("FW_StoreWindow/PopupMessage/DuplicateTransaction"),
            PurchaseFailureReason.Unknown => Loc.Text("FW_StoreWindow/PopupMessage/Unknown"),
            _ => "",
        };

    private void StartCompletingValidatingPurchase(Product product)
    {
        var player = PlayfabLocalLayer.Instance;
        if (SubscriptionSettings.Instance.GetSubscriptionInfo(product) is not { } info)
        {
            // Goes first, so that the event below reads the total with this purchase in it.
            SendFirstPurchase();
            SendValidateEvent(product);
            return;
        }
        if (WindowSettings.IsReadyStatic)
            WindowSettings.Instance.CloseWindow<LoadingWindow>(WindowSettings.Immediately);
        var now = PlayfabDataManager.Instance.CurrentPlayfabServerTime;
        // Only a clear yes counts as expired; any other answer is treated as running. The end is
        // then put a day before the server's time, so that it is surely past.
        if (info.IsExpired == StoreAnswer.True)
        {
            player.SubscriptionExpireDatePurchaseOnly = now.AddDays(-1);
            player.UpdateSubscriberTime(updatePurchase: false);
            SubscriptionSettings.Instance.IsSubscriptionDailyRewardAvailableToClaim = false;
            return;
        }
        // Must be read before the new end is applied. A renewal by a current subscriber thus
        // extends the time without sending the event again.
        var wasSubscriber = player.IsSubscriber;
        player.SubscriptionExpireDatePurchaseOnly = now + info.RemainingTime;
        player.UpdateSubscriberTime(updatePurchase: true);
        SubscriptionSettings.Instance.IsSubscriptionDailyRewardAvailableToClaim = true;
        if (!wasSubscriber)
            SendValidateEvent(product);
    }

    private void SendFirstPurchase()
    {
        var player = PlayfabLocalLayer.Instance;
        // The zero test has to precede the raise below, or no purchase would count as the first.
        if (player.TotalValueToDateInUSD == 0 && LastBoughtProduct != null)
            EventManager.Send(EventFirstPurhcase.Create(LastBoughtProduct));
        player.TotalValueToDateInUSD = player.TotalValueToDateInUSDRaw + 1;
    }

    private void SendValidateEvent(Product product)
    {
        var total = PlayfabLocalLayer.Instance.TotalValueToDateInUSD;
        // Reports the rise since LatestVTD, then moves that up: with 3 stored and a total of 4, it
        // sends 1 and stores 4.
        EventManager.Send(EventPurchaseValidate.Create(product, total - LatestVTD));
        LatestVTD = total;
    }

    private static IEnumerable<Wait> ContinousCheckPurchase(TestStore store, DateTime serverTime)
    {
        // Ten waits at most: frames 0 to 9 each yield, and a store still not ready at frame 10
        // ends the routine with the subscription untouched.
        for (var frame = 0; !store.IsInitialized; frame++)
        {
            if (frame >= ControllerFrames)
                yield break;
            yield return Wait.Frame;
        }
        foreach (var product in store.Products)
        {
            if (SubscriptionSettings.Instance.GetSubscriptionInfo(product) is not { } info)
                continue;
            var running = info.IsExpired != StoreAnswer.True;
            var player = PlayfabLocalLayer.Instance;
            // Counts from the time passed in by the caller, not from the moment the wait ended.
            // With 30 days remaining, the end is 30 days after serverTime.
            player.SubscriptionExpireDatePurchaseOnly = running
                ? serverTime + info.RemainingTime
                : serverTime.AddDays(-1);
            player.UpdateSubscriberTime(updatePurchase: running);
            SubscriptionSettings.Instance.IsSubscriptionDailyRewardAvailableToClaim = running;
            // The first product with subscription info decides, and later ones are not looked at.
            // If none has any, nothing changes.
            yield break;
        }
    }
}
