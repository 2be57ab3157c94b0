using static Fenwick.Game.Backend.CloudScript;

namespace Fenwick.Game.Economy.Store;

/// <summary>
/// The store's calls to the backend. A purchase changes the local player at once and reaches the server afterwards, in
/// the one ordered queue with everything else.
/// </summary>
public sealed partial class PlayfabStoreSettings : AbstractScriptableManager<PlayfabStoreSettings>
{
    /// <summary>What a queued purchase carries: currency code, price, the queue's completion, the request, and the callbacks.</summary>
    private const int CurrencyEntry = 0,
        PriceEntry = 1,
        CompletionEntry = 2,
        RequestEntry = 3,
        ResultEntry = 4,
        ErrorEntry = 5;

    /// <summary>Purchases sent and not yet answered, with what each took off the balance here.</summary>
    private readonly List<(PurchaseRequest Request, int Paid)> _awaitingAnswer = [];

    /// <param name="fixedSpinPrize">What every spin gives; none for a random prize.</param>
    public static PlayfabStoreSettings CreateAsset(SpinContent? fixedSpinPrize = null) =>
        new() { _preDefinedBronzeChestContent = fixedSpinPrize };

    /// <summary>Pays and grants locally now; the server is asked in its turn.</summary>
    public void RequestPurchaseItem(
        string itemId,
        int price,
        string currencyCode,
        Action<List<ItemInstance>>? resultCallback,
        Action<string>? errorCallback
    )
    {
        var request = new PurchaseRequest(itemId, price, currencyCode, ExecutionSettings.CatalogVersion);
        var currency = PlayerInventoryHelper.ToCurrency(currencyCode);
        var balances = PlayfabLocalLayer.Instance.PlayerCurrencies;
        var before = balances[currency];
        PlayfabLocalLayer.Instance.ModifyCurrency(currency, -price, true);
        var paid = before - balances[currency];
        EventManager.Send(
            EventSourceChange.Create(itemId, currency.ToString(), -price, ResourceEventItemTypes.PlayfabPurchase)
        );
        EventManager.Send(EventSourceChange.Create(itemId, itemId, 1, ResourceEventItemTypes.PlayfabPurchase));
        object[] steps = [currencyCode, price, null!, request, resultCallback!, errorCallback!];
        PlayfabFunctionHandler.AddCustomActionToExecutionQueue(steps, OnRequestPurchaseItemActionOrder, out var done);
        steps[CompletionEntry] = done!;
        if (done is not null)
            _awaitingAnswer.Add((request, paid));
        PlayfabFunctionHandler.TryExecutingCustomActions();
        GivePurchasedItemsToLocal(itemId, 1);
    }

    /// <summary>Buys a store window's entry at its price.</summary>
    public void RequestPurchaseItem(
        StoreItemData item,
        Action<List<ItemInstance>>? resultCallback,
        Action<string>? errorCallback
    ) => RequestPurchaseItem(item.Id, item.GetPrice(), item.GetCurrencyType(), resultCallback, errorCallback);

    /// <summary>
    /// Whether a purchase of the item is still waiting for the server's word. What it granted here is only on show until
    /// then: a chest must not be opened, since a refusal takes it back.
    /// </summary>
    public bool IsAwaitingPurchase(string itemId) => _awaitingAnswer.Exists(entry => entry.Request.ItemId == itemId);

    /// <summary>Takes back what <see cref="GivePurchasedItemsToLocal"/> gave: currencies and stacks. What it unlocked stays until the player is loaded again.</summary>
    public void TakeBackPurchasedItemsFromLocal(string itemId, int count)
    {
        if (!StoreSettings.Instance.PlayfabStoreItems.TryGetValue(itemId, out var item))
            return;
        if (item.Bundle is { } bundle)
        {
            foreach (var (id, times) in bundle.BundledItems.CountBy(id => id))
                TakeBackPurchasedItemsFromLocal(id, times * count);
            foreach (var (code, amount) in bundle.BundledVirtualCurrencies)
                PlayfabLocalLayer.Instance.ModifyCurrency(
                    PlayerInventoryHelper.ToCurrency(code),
                    -(int)amount * count,
                    true
                );
            return;
        }
        var stack = PlayfabLocalLayer.Instance.GetItem(itemId);
        if (stack.RemainingUses is { } uses)
            stack.RemainingUses = Math.Max(0, uses - count);
        PlayfabLocalLayer.Instance.SendUpdateEvent(PlayfabLocalLayerUpdateTypes.Chest);
    }

    /// <summary>Grants an item, or what a bundle holds, in the local player only. An id listed twice is granted twice.</summary>
    public void GivePurchasedItemsToLocal(string itemId, int count)
    {
        if (!StoreSettings.Instance.PlayfabStoreItems.TryGetValue(itemId, out var item))
            return;
        if (item.Bundle is { } bundle)
        {
            foreach (var (id, times) in bundle.BundledItems.CountBy(id => id))
                GivePurchasedItemsToLocal(id, times * count);
            // The server credits a bundle's currencies with its items, and the player must see the same.
            foreach (var (code, amount) in bundle.BundledVirtualCurrencies)
                GrantLocally(new($"Currency_{code}", (int)amount * count));
            return;
        }
        GrantLocally(new(itemId, count));
    }

    /// <param name="payment">How the game took the price, which the server takes alike.</param>
    /// <param name="priceMultiplier">An offer's discount on the currency price.</param>
    public void RequestUpgradeItem(
        int itemId,
        string rarity,
        int startLevel,
        Action<int, string>? resultCallback,
        Action<int, string>? errorCallback,
        UpgradePayment payment = UpgradePayment.Normal,
        float priceMultiplier = 1
    ) =>
        PlayfabFunctionHandler.ExecuteCloudScript(
            Request(
                FunctionNames.RequestUpgradeItem,
                new RequestUpgradeParameter(itemId, rarity, startLevel, payment, priceMultiplier)
            ),
            OnResultUpgradeWeapon,
            customData: new ItemUpgradeCustomDataRequestData(itemId, resultCallback, errorCallback)
        );

    private static void OnResultUpgradeWeapon(CloudResult result)
    {
        if (result.CustomData is ItemUpgradeCustomDataRequestData request)
            request.ResultCallback?.Invoke(request.WeaponId, result.Text ?? "");
    }

    public void RequestUpgradeWeaponWithoutCurrency(
        int weaponId,
        CurrencyTypes currencyType,
        ItemUpgradeCardTypes weaponCardType,
        int weaponPointPrice,
        Action? resultCallback,
        Action? errorCallback
    ) =>
        CrashlyticsEventSettings.LogException(
            new NotSupportedException("RequestUpgradeWeaponWithoutCurrency is not supported")
        );

    public void RequestUnlockCharacter(string characterItemId, int upgradeLevelAmount, object? customData = null) =>
        PlayfabFunctionHandler.ExecuteCloudScript(
            Request(
                FunctionNames.RequestUnlockCharacter,
                new
                {
                    ItemId = characterItemId,
                    UpgradeLevelAmount = upgradeLevelAmount,
                    ExecutionSettings.CatalogVersion,
                }
            ),
            // The card game has put the character in already; what the server says back is news for the log, not a fault.
            result =>
            {
                if (!string.IsNullOrEmpty(result.Text))
                    Log.Info($"Character unlock: {result.Text}");
            },
            customData: customData
        );

    /// <summary>Folds a duplicate of an owned weapon into its level. Consumables and special weapons have none.</summary>
    public void RequestUpgradeWeaponsWithMerge(int weaponId, Action? onResult, Action? onError)
    {
        try
        {
            var weapon =
                InventorySettings.Instance.GetWeapon(weaponId)
                ?? throw new KeyNotFoundException($"No weapon {weaponId}.");
            if (
                weapon.IsConsumable
                || weapon.PlayerItem.CatalogItemData.SpecialItemUpgradePointCatalogProps.IsSpecialWeapon
            )
                return;
            PlayfabFunctionHandler.ExecuteCloudScript(
                Request(
                    FunctionNames.UpgradeWeaponsWithMerge,
                    new { ExecutionSettings.CatalogVersion, WeaponId = weaponId }
                ),
                _ => onResult?.Invoke(),
                customData: new RequestData(onResult, onError)
            );
        }
        catch (Exception error)
        {
            CrashlyticsEventSettings.Log("Weapon merge error: " + weaponId);
            CrashlyticsEventSettings.LogException(error);
        }
    }

    public void RequestUpgradeSkinsWithMerge(string skinId, Action? onResult, Action? onError)
    {
        if (WindowSettings.IsReadyStatic)
            WindowSettings.Instance.GetWindow<LoadingWindow>();
        PlayfabFunctionHandler.ExecuteCloudScript(
            Request(FunctionNames.UpgradeSkinsWithMerge, new { ExecutionSettings.CatalogVersion, SkinId = skinId }),
            _ =>
            {
                onResult?.Invoke();
                CloseMergeWait();
            },
            customData: new RequestData(
                onResult,
                () =>
                {
                    onError?.Invoke();
                    CloseMergeWait();
                }
            )
        );
    }

    // Nobody else closes it: the merge's answer, or its refusal, is the end of the wait.
    private static void CloseMergeWait()
    {
        if (WindowSettings.IsReadyStatic)
            WindowSettings.Instance.CloseWindow<LoadingWindow>();
    }

    public void RequestBuySkinWithDismantleToken(
        string skinItemId,
        int remainingCount,
        int price,
        Action? resultCallback,
        Action? errorCallback
    )
    {
        PlayfabDataManager.Instance.RequestSpendCurrency(CurrencyTypes.DismantleToken, price);
        PlayfabDataManager.Instance.RequestCollectRewards("", [new PlayfabItemContent(skinItemId, remainingCount, "")]);
        PlayfabLocalLayer.Instance.ModifyCurrency(CurrencyTypes.DismantleToken, -price, true);
        resultCallback?.Invoke();
    }

    private static void GrantLocally(PlayfabItemContent line) =>
        StoreChestSettings.Instance.AdjustPlayfabLocalLayerWithChestResult(
            [line],
            addReddot: true,
            includeCharacterUpgrade: true,
            includeSpeicalWeaponUpgrade: false,
            showReward: false,
            showRewardOnlyCurrency: false,
            showUnlockItem: false
        );
}
