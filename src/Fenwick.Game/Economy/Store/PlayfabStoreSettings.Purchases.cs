namespace Fenwick.Game.Economy.Store;

// A queued purchase, when its turn comes.
public sealed partial class PlayfabStoreSettings
{
    private static void OnRequestPurchaseItemActionOrder(object[] steps)
    {
        var record = new RequestData<List<ItemInstance>>(
            PlayfabDataManager.LocalPlayerPlayfabID,
            steps[ResultEntry] as Action<List<ItemInstance>>,
            steps[ErrorEntry] as Action<string>,
            steps
        );
        SendPurchase((PurchaseRequest)steps[RequestEntry]!, record);
    }

    /// <summary>A sent-again purchase carries its first request id, so that the server answers it and pays once.</summary>
    private static void SendPurchase(PurchaseRequest request, RequestData<List<ItemInstance>> record) =>
        BackendClient.Current.Send(
            Routes.Purchase,
            request,
            result => OnResultPurchaseItem(result, record),
            error => OnErrorPurchaseItem(error, request, record),
            record
        );

    private static void OnResultPurchaseItem(PurchaseResult result, RequestData<List<ItemInstance>> record)
    {
        var steps = record.CustomDataArray;
        foreach (var item in result.Items)
            StoreSettings.Instance.OneTimePurchaseControl(item.ItemId);
        record.ResultCallback?.Invoke(result.Items);
        (steps[CompletionEntry] as Action)?.Invoke();
        EventManager.Send(
            EventPlayfabPurchaseComplete.Create(
                result,
                PlayerInventoryHelper.ToCurrency((string)steps[CurrencyEntry]!),
                (int)steps[PriceEntry]!
            )
        );
    }

    /// <summary>
    /// A purchase that got no answer is sent again, as it was, once the connection is back. One that the server refused
    /// is over: the queue moves on, and the player is loaded again, so that what he sees is what the server holds.
    /// </summary>
    private static void OnErrorPurchaseItem(
        BackendError error,
        PurchaseRequest request,
        RequestData<List<ItemInstance>> record
    )
    {
        CrashlyticsEventSettings.LogException(
            new InvalidOperationException("Playfab|Error|PurchaseItem|" + error.Report)
        );
        record.ErrorCallback?.Invoke(error.ErrorMessage);
        if (PlayfabFunctionHandler.IsSafeToRetry(error.Error))
        {
            Log.Info("Purchase will be sent again: " + error.ErrorMessage);
            GameConfig.NoInternet = true;
            Routine.Start(ConnectionWaitAndRetryForPurchaseItem(request, record), owner: QualityManager.Instance);
            return;
        }
        Log.Warning("Error : " + error.ErrorMessage);
        (record.CustomDataArray[CompletionEntry] as Action)?.Invoke();
        PlayfabDataManager.Instance.RequestLocalPlayerData();
    }

    private static IEnumerable<Wait> ConnectionWaitAndRetryForPurchaseItem(
        PurchaseRequest request,
        RequestData<List<ItemInstance>> record
    )
    {
        while (GameConfig.NoInternet)
            yield return Wait.EndOfFrame;
        SendPurchase(request, record);
    }
}
