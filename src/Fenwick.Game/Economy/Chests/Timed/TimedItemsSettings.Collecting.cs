/*
 * Collects charged items: Collect works out the amount, credits it to the local layer and sends
 * the request, and OnCollectResult turns the server's answer into one of the caller's callbacks.
 * The request travels as the call's custom data and comes back with the result, which is how the
 * answer finds its item and callbacks. _currentlyCollection is up from the sending until an answer
 * or a final refusal. When nothing has charged, the caller gets 0 and the server is not asked.
 */
using System.Globalization;
using static Fenwick.Game.Backend.CloudScript;

namespace Fenwick.Game.Economy.Chests.Timed;

// Collections are credited here at once, and the server then confirms them and writes the time.
public sealed partial class TimedItemsSettings
{
    private const string NotReadyAnswer = "NO";
    private const string AlreadyHaveAnswer = "ALREADY_HAVE";
    /// <summary>
    /// What callers receive in place of the server's own NO, so they need not know its wording.
    /// </summary>
    public const string NotReady = "NotReady";

    public void CollectTimedItem(
        TimedItemData targetData,
        Action<int>? resultCallback,
        Action<string>? errorCallback
    ) => Collect(new(targetData, chargeAll: false, chargeOne: false, resultCallback, errorCallback));

    /// <summary>Collects what has charged of every item that collects itself, before a purchase adds to the same stacks.</summary>
    public void CollectAllAvailableItems()
    {
        // An item with nothing charged is passed over, which spares it a collection that could
        // only yield 0.
        foreach (var item in AllTimedItemDatas)
            if (item.CollectOnInitializedFirstTime && item.AvaibleCollectCount > 0)
                CollectTimedItem(item, null, null);
    }

    public void ChargeAllWinChestKey(Action<int>? resultCallback, Action<string>? errorCallback) { }

    public void ChargeOneWinChestKey(Action<int>? resultCallback, Action<string>? errorCallback) { }

    private void Collect(RequestDataTimedItem request)
    {
        var data = request.Data;
        if (data.TitleData is not { } title)
            return;
        // For an item granted by a store product, the server and the stack lookup below both get
        // the empty item's id.
        var catalogId = data.IsIAP ? Keys.ItemId.EMPTY_ITEM : title.CatalogItemId;
        var layer = PlayfabLocalLayer.Instance;
        var stack = title.CurrencyType == CurrencyTypes.None ? layer.GetItem(catalogId) : null;
        var isBundle = stack?.ItemClass == Keys.ItemClass.Bundle;
        data.IsFirstCollection = false;
        // Has to be read before LastCollectedTime moves: the count is worked out from the time
        // since then, and would come out as 0 for most items afterwards.
        var amount = data.AvaibleCollectCount;
        var bundleGrants = 0;
        List<PlayfabItemContent> bundleLines = [];
        // The clock restarts if something was collected or the item is full. With 2 held of 5 and
        // nothing charged it is left alone, so the time already waited still counts towards the
        // next charge.
        if (data.CurrentItemCount + amount >= data.MaximumCharge || amount > 0)
            data.PlayerData?.LastCollectedTime = PlayfabDataManager.Instance.CurrentPlayfabServerTime;
        if (title.CurrencyType != CurrencyTypes.None)
            layer.ModifyCurrency(title.CurrencyType, amount, true);
        else if (!title.DontGrantItem && isBundle)
        {
            // Each charge opens the bundle once, so 3 charges add its contents to the lines three
            // times. The lines are only gathered here and reach the local layer after the request
            // is sent.
            bundleGrants = amount;
            for (var grant = 0; grant < bundleGrants; grant++)
                PlayerInventoryHelper.FillPlayfabItemContentFromBundle(bundleLines, catalogId);
        }
        else if (!title.DontGrantItem && stack?.RemainingUses is { } uses)
            stack.RemainingUses = uses + amount;
        if (DebugSettings.LogsActive)
            Log.Info(
                $"Collecting timed item : {data.ID} // {request.ChargeAll} {title.CatalogItemId} /// {bundleGrants} /// {amount}"
            );
        // The caller still gets its answer, at once and without a request.
        if (amount == 0 && bundleGrants == 0)
        {
            request.ResultCallback?.Invoke(0);
            return;
        }
        SendCollect(request, catalogId);
        // Credits the bundle's contents without showing a reward; displaying it is left to others.
        if (bundleLines.Count > 0)
            StoreChestSettings.Instance.AdjustPlayfabLocalLayerWithChestResult(
                [.. bundleLines],
                addReddot: false,
                includeCharacterUpgrade: true,
                includeSpeicalWeaponUpgrade: false,
                showReward: false,
                showRewardOnlyCurrency: false,
                showUnlockItem: false
            );
        MessageBroker.Publish(new EventTimedItemCollect(data));
    }

    private void SendCollect(RequestDataTimedItem request, string catalogId)
    {
        // Raised before the call, so that an answer, however soon it comes, finds it up and lowers
        // it.
        _currentlyCollection = true;
        PlayfabFunctionHandler.ExecuteCloudScript(
            Request(
                FunctionNames.RequestCollectTimedItem,
                new
                {
                    TitleKey = Keys.TitleData.TimedItemSettings,
                    ID = request.Data.ID,
                    ExecutionSettings.CatalogVersion,
                    request.ChargeAll,
                    request.ChargeOne,
                    CatalogItemId = catalogId,
                    UpdateAlsoUserData = PlayfabDataManager.UpdateAlsoUserData,
                    HasPass = MilestoneSettings.IsLoaded && MilestoneSettings.Instance.HasCurrentEventPass,
                }
            ),
            OnCollectResult,
            // Told only of a refusal for good: the collection is then over, and what it credited stays until the
            // player is read again.
            customData: new RequestDataTimedItem(
                request.Data,
                request.ChargeAll,
                request.ChargeOne,
                request.ResultCallback,
                message =>
                {
                    // Lowered before the caller is told, so its callback already sees the
                    // collection as over.
                    _currentlyCollection = false;
                    request.ErrorCallback?.Invoke(message);
                }
            )
        );
        MessageBroker.Publish(new EventTimedItemCollect(request.Data));
    }

    private void OnCollectResult(CloudResult result)
    {
        // Lowered before the custom data is checked, so an answer that carries no request cannot
        // leave it up.
        _currentlyCollection = false;
        if (result.CustomData is not RequestDataTimedItem request)
            return;
        // Takes back the mark that RewardedVideoClaimed set: once the server has answered,
        // whatever the answer, the ad's charge no longer counts as pending.
        UpdateTimedItemDataLocal(request.Data, false);
        switch (result.Text)
        {
            case NotReadyAnswer:
                request.ErrorCallback?.Invoke(NotReady);
                return;
            // Counts as a success with an amount of 1, but leaves the notifications as they were.
            case AlreadyHaveAnswer:
                request.ResultCallback?.Invoke(1);
                return;
            // A number is the amount granted: "3" calls the result callback with 3, and
            // OnRewardCollected then reschedules the notice of the next charge. The invariant
            // culture keeps the device's language out of the parsing.
            case var text when int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count):
                request.ResultCallback?.Invoke(count);
                request.Data.OnRewardCollected();
                return;
            default:
                // A refusal: the caller stops waiting, and what was credited here goes when the player is read again.
                request.ErrorCallback?.Invoke(result.Text);
                return;
        }
    }
}
