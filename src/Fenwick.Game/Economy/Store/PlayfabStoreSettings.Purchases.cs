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
        Answered((PurchaseRequest)steps[RequestEntry]!);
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
    /// is over: what it paid and granted here is taken back, the player hears of it, the queue moves on, and the player
    /// is loaded again, so that what he sees is what the server holds.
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
        // Not an error line: a lost answer is a bad connection, and a refusal is taken back below.
        var report = "Error : " + error.ErrorMessage;
        if (PlayfabFunctionHandler.IsSafeToRetry(error.Error))
        {
            GameConfig.NoInternet = true;
            Log.Warning(report);
            record.ErrorCallback?.Invoke(error.ErrorMessage);
            Routine.Start(ConnectionWaitAndRetryForPurchaseItem(request, record), owner: QualityManager.Instance);
            return;
        }
        Log.Warning(report);
        var paid = Answered(request);
        if (paid > 0)
            PlayfabLocalLayer.Instance.ModifyCurrency(
                PlayerInventoryHelper.ToCurrency(request.VirtualCurrency),
                paid,
                true
            );
        if (IsLoaded)
            Instance.TakeBackPurchasedItemsFromLocal(request.ItemId, 1);
        SystemMessagePopUp.Show(
            Loc.Text("FW_StoreWindow/PurchaseRefused"),
            Loc.Text("FW_StoreWindow/PurchaseRefusedHint")
        );
        record.ErrorCallback?.Invoke(error.ErrorMessage);
        (record.CustomDataArray[CompletionEntry] as Action)?.Invoke();
        PlayfabDataManager.Instance.RequestLocalPlayerData();
    }

    /// <summary>Forgets the purchase as waiting, and gives what it took off the balance here.</summary>
    private static int Answered(PurchaseRequest request)
    {
        if (!IsLoaded)
            return 0;
        var index = Instance._awaitingAnswer.FindIndex(entry => ReferenceEquals(entry.Request, request));
        if (index < 0)
            return 0;
        var paid = Instance._awaitingAnswer[index].Paid;
        Instance._awaitingAnswer.RemoveAt(index);
        return paid;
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
