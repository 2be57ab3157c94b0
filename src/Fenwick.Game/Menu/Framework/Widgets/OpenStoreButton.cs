namespace Fenwick.Game.Menu.Framework.Widgets;

/// <summary>Makes its button open the store on one of its sections.</summary>
public sealed class OpenStoreButton : Component
{
    private Button _button = null!;

    public StoreCategory StoreCategory = StoreCategory.Chests;
    public StoreCategory DefaultStoreCategory = StoreCategory.Chests;

    /// <summary>A popup that is open lets the store come in with its own motion.</summary>
    public bool UsePopupTranscation = true;
    public bool IgnoreButtonWhenThereIsPopup;
    public bool UseEventControl;
    public StoreCategory StoreCategoryWhileEventPopupActive = StoreCategory.Chests;

    private const float RelabelDelaySeconds = 1.5f;

    public bool ChangeCardAndItemType;
    public CardTypes CardType;
    public ItemType ItemType = ItemType.None;

    public static Button On(Button button, StoreCategory category)
    {
        button.Object.Add(new OpenStoreButton { StoreCategory = category });
        return button;
    }

    public void Click_OpenStoreButton()
    {
        var popups = PopupWindow.Current;
        if (IgnoreButtonWhenThereIsPopup && popups is not null)
            return;
        if (UsePopupTranscation && popups is not null)
            popups.DontUseTranscations = false;
        var category = StoreCategory;
        // While a live event's offer is on, the store opens where that offer is sold.
        if (
            UseEventControl
            && TutorialSettings.Finished
            && MonetizationSettings.Instance.AvailableRuntimeLiveOffers.Exists(offer => offer.Show)
        )
            category = StoreCategoryWhileEventPopupActive;
        // In the store, it scrolls to the category.
        if (
            WindowSettings.Instance.IsWindowExist(WindowTypes.StoreWindow)
            && WindowSettings.Instance.GetCreatedWindow(WindowTypes.StoreWindow) is StoreWindow store
        )
            store.ChangeMenu(category, instantUpdate: false);
        else
            StoreSettings.Instance.OpenStoreWindow(category);
        // The store labels its own sales as it opens; a button that sends the player there for its own sale says so after.
        if (ChangeCardAndItemType)
            this.Invoke(() => BusinessAnalytics.SetCardTypeAndItemType(CardType, ItemType), RelabelDelaySeconds);
    }

    protected override void OnStart()
    {
        _button = Get<Button>() ?? GetInChildren<Button>()!;
        _button.Clicked.Add(Click_OpenStoreButton).AddTo(this);
    }
}
