/*
 * Offers a button that has TestStore ask the server for lasting purchases and reports the result
 * in a pop-up. The button stays disabled from the click until the answer, so only one request from
 * it runs at a time.
 */
namespace Fenwick.Game.Economy.Store.RealMoney;

/// <summary>Asks the store again what the player owns, and says how that went.</summary>
public sealed class BrambleRestorePurchasesButton : Component
{
    private Button _restorePurchasesButton = null!;

    public static BrambleRestorePurchasesButton Build() =>
        Ui.Build<BrambleRestorePurchasesButton>(restore =>
            restore._restorePurchasesButton = Ui.Button("FW_StoreWindow/Restore", null, ButtonStyle.Quiet)
        );

    protected override void OnCreate() => _restorePurchasesButton.Clicked.Add(Restore);

    protected override void OnDestroy() => _restorePurchasesButton.Clicked.Remove(Restore);

    private void Restore()
    {
        // Must come before the request: without a backend the callback runs before
        // RestorePurchases returns, and disabling afterwards would leave the button blocked.
        _restorePurchasesButton.Interactable = false;
        TestStore.Instance.RestorePurchases(restored =>
        {
            // The component may be gone when the answer comes; the pop-up is shown all the same.
            if (this.Exists())
                _restorePurchasesButton.Interactable = true;
            if (!restored)
            {
                SystemMessagePopUp.Show(
                    Loc.Text("FW_StoreWindow/PopupMessage/PurchaseFailed"),
                    Loc.Text("FW_StoreWindow/RestoreFailed")
                );
                return;
            }
            PlayfabStoreSettings.Instance.CheckSubscription();
            SystemMessagePopUp.Show(
                Loc.Text("FW_General/Success"),
                Loc.Text("FW_StoreWindow/PopupMessage/PurchaseCompleted"),
                true
            );
        });
    }
}
