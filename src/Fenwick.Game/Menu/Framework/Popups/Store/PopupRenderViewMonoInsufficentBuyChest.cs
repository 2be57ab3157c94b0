/*
 * Places three chest packs from the store in a row and closes when a chest event arrives. Build
 * makes the dialog with the pack row it borrows from the currency popup, and GetBestOffers fills
 * the three places, so Build has to come first. The chest event is heard only between OnEnable and
 * OnDisable.
 */
namespace Fenwick.Game.Menu.Framework.Popups.Store;

/// <summary>Offers the three chest packs to a player who lacks character cards; it goes as soon as a chest opens.</summary>
public sealed class PopupRenderViewMonoInsufficentBuyChest : PopupRenderViewMono
{
    /// <summary>
    /// The row has three fixed places, so GetBestOffers accepts exactly this many packs.
    /// </summary>
    private const int Packs = 3;

    private Label _title = null!;
    private UiRect _leftItemParent = null!;
    private UiRect _centerItemParent = null!;
    private UiRect _rightItemParent = null!;
    private IDisposable? _chestListener;

    public StorePanelInWindow? centerOffer;
    public StorePanelInWindow? leftOffer;
    public StorePanelInWindow? rightOffer;

    public static PopupRenderViewMonoInsufficentBuyChest Build() =>
        Ui.Build<PopupRenderViewMonoInsufficentBuyChest>(view =>
        {
            var dialog = Ui.Dialog(
                    "",
                    null,
                    PopupRenderViewMonoInsufficentCurrency.PackRow(
                        out view._leftItemParent,
                        out view._centerItemParent,
                        out view._rightItemParent
                    )
                )
                .Width(1060);
            (view._title, view._closeButton) = (dialog.Title, dialog.CloseButton.Hidden(false));
            return Ui.Modal(dialog);
        });

    /// <summary>Nothing opens this today; the store's chest packs will.</summary>
    public void GetBestOffers()
    {
        // Earlier panels are destroyed and their fields cleared before new ones are placed, so a
        // second call doesn't stack packs in the same places. This happens before the count is
        // checked, so a wrong count leaves the row empty.
        foreach (var old in (StorePanelInWindow?[])[leftOffer, centerOffer, rightOffer])
            if (old.Exists())
                old.Object.Destroy();
        (leftOffer, centerOffer, rightOffer) = (null, null, null);
        var packs = StoreSettings.Instance.StorePanelInWindowsChests;
        if (packs.Count != Packs)
        {
            Log.Error("only supports 3 chest logic if you want to add more change here");
            return;
        }
        // The packs keep the order of the store's list and are not sorted by size or price. Only
        // the middle one is set up as the centre, and only the right one as the fake.
        leftOffer = Place(packs[0], _leftItemParent, center: false, fake: false);
        centerOffer = Place(packs[1], _centerItemParent, center: true, fake: false);
        rightOffer = Place(packs[2], _rightItemParent, center: false, fake: true);
        _title.Text = Utility.Translate("FW_General/InsufficentCharacterCard").ToUpperInvariant();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The event's content is ignored, since any chest that reports itself closes the popup.
        _chestListener = EventManager.Subscribe<EventChestInitialize>(_ => ClosePopup());
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _chestListener?.Dispose();
    }

    /// <summary>
    /// The panel is created under its place first and then initialised with that same place as its
    /// parent.
    /// </summary>
    private static StorePanelInWindow Place(Func<StorePanelInWindow> pack, UiRect parent, bool center, bool fake)
    {
        var panel = Template.Under(parent.Transform, pack);
        panel.Init(center, parent.Transform, fake);
        return panel;
    }
}
