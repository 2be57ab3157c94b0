/*
 * Connects the store's two events to PlayfabStoreSettings. TestStore.Instance calls Listen when it
 * creates the store, and each report then gets its own routine that waits for its targets to load.
 */
namespace Fenwick.Game.Economy.Store.RealMoney;

/// <summary>Hands every purchase that the store reports to the store manager, waiting for it when it is not there yet.</summary>
public static class IAPListenerAdapter
{
    private static bool _listening;

    /// <summary>
    /// TestStore drops its instance on the same reset, so the next store needs its handlers added
    /// anew.
    /// </summary>
    static IAPListenerAdapter() => Runtime.Resetting += () => _listening = false;

    public static void Listen()
    {
        if (_listening)
            return;
        _listening = true;
        // TestStore sets its instance before calling Listen, so this read returns that store and
        // does not create another.
        TestStore.Instance.PurchaseCompleted += PuchaseCompleted;
        TestStore.Instance.PurchaseFailed += PurchaseFailure;
    }

    public static void PuchaseCompleted(Product product) => Routine.Start(HandOver(product));

    public static void PurchaseFailure(Product? product, PurchaseFailureReason reason) =>
        Routine.Start(HandOverFailure(product, reason));

    private static IEnumerable<Wait> HandOver(Product product)
    {
        while (!PlayfabStoreSettings.IsLoaded)
            yield return Wait.Frame;
        PlayfabStoreSettings.Instance.OnResultValidatePurchase(product);
    }

    private static IEnumerable<Wait> HandOverFailure(Product? product, PurchaseFailureReason reason)
    {
        // Unlike a completed purchase, a failure also waits for the windows to be ready.
        while (!PlayfabStoreSettings.IsLoaded || !WindowSettings.IsReadyStatic)
            yield return Wait.Frame;
        PlayfabStoreSettings.Instance.OnPurchaseFailed(product, reason);
    }
}
