/*
 * Shows a price, asks for confirmation where the button was built with one, and then runs the
 * owner's action. The owner calls Init first, then SetTextsToFill, because Init may replace the
 * popup data and the texts quote the price that Init stored. A click on a price above zero puts
 * the confirmation in the popup window, whose action comes back to RunFinalAction; other clicks
 * run the action at once. After a completed purchase the owner calls ShowPurchaseSuccessPopup.
 */
namespace Fenwick.Game.Economy.Store.Buttons;

/// <summary>
/// The menus' price button: a currency and an amount, and what its owner wants done once the player has agreed to pay.
/// It never spends anything itself.
/// </summary>
public sealed partial class BuyWithCurrencyButton : Component
{
    private Image? _currencyIcon;
    private Label _priceText = null!;

    // The scene sets it with the button's look; no behaviour of the button reads it.
#pragma warning disable CS0414, IDE0052
    private bool _colorUpdate = true;
#pragma warning restore CS0414, IDE0052
    private Button _button = null!;
    private SceneObject? _subscriberBenefitsParent;
    private Label? _reducedPercentageText;
    private bool _showPurchaseInfoPopup;
    private PopupDataHandler? _areYouSurePopup;
    private LocalizedStringMarrow _popupTitleLoc;
    /// <summary>
    /// The placeholder in the localized question that FillConfirmation swaps for the product's
    /// name.
    /// </summary>
    private string _keyToReplace = "[KEY]";
    /// <summary>
    /// Starts as an empty object, so the texts and actions can be filled even when no popup handler
    /// was given.
    /// </summary>
    private PopupData _areYouSurePopupData = new();
    private Action? _finalAction;

    // The scene sets it with the button's look; no behaviour of the button reads it.
#pragma warning disable CS0414, IDE0052
    private bool _updateTierColor;
#pragma warning restore CS0414, IDE0052
    private Color _classicSprite = Palette.Action;
    private Color _tierUpgradeSprite = Palette.Premium;
    private Color _classicTextColor = Palette.Ground;
    private Color _tierUpgradeTextColor = Palette.Text;
    private Image? _buttonImage;
    private Label _buyText = null!;
    private PriceAndCurrency _priceAndCurrency;
    private SceneObject? _shinny;

    /// <summary>
    /// When false, UpdateSprite recolours the caption only and leaves the price's colour to the
    /// owner.
    /// </summary>
    public bool UpdatePriceTextColor = true;

    public Button Button => _button;
    public Label BuyText => _buyText;
    public PriceAndCurrency PriceAndCurrency => _priceAndCurrency;

    /// <param name="activateInsufficientColor">
    /// Changes nothing: a price keeps its look's text colour whether or not the player can pay it, and the owner's action
    /// answers a price that cannot be paid.
    /// </param>
    public void Init(
        PriceAndCurrency priceAndCurrency,
        Action? action,
        bool showSubscriberBenefits = false,
        bool activateInsufficientColor = true
    )
    {
        // Each button fills a copy, so assigning its texts, images and actions does not replace
        // those of the handler's own data. Calling Init again takes a new copy, which drops texts
        // filled earlier.
        if (_areYouSurePopup != null)
            _areYouSurePopupData = _areYouSurePopup.PopupData.ShallowCopy();
        (_finalAction, _priceAndCurrency) = (action, priceAndCurrency);
        if (_subscriberBenefitsParent != null)
        {
            // The badge needs both the owner's request and a subscribed player. It only announces
            // the reduction: the price shown is the value passed in, with nothing subtracted here.
            _subscriberBenefitsParent.SetActive(showSubscriberBenefits && PlayfabLocalLayer.Instance.IsSubscriber);
            if (showSubscriberBenefits && _reducedPercentageText != null)
                _reducedPercentageText.Text = "-" + SubscriptionSettings.ReductionPercentText;
        }
        if (_currencyIcon != null)
            _currencyIcon.Sprite = StoreSettings.Instance.GetCurrencyIcon(priceAndCurrency.CurrencyType);
        _priceText.Text = priceAndCurrency.Value.ToCurrencyFormatString();
    }

    public void SetButtonInteractable(bool interactable)
    {
        _button.Interactable = interactable;
        // The highlight strip goes away with interactivity, so a disabled button also looks flat.
        _shinny?.SetActive(interactable);
    }

    public void UpdateSprite(bool isTierUpgrade)
    {
        if (_buttonImage != null)
            _buttonImage.Color = isTierUpgrade ? _tierUpgradeSprite : _classicSprite;
        var textColor = isTierUpgrade ? _tierUpgradeTextColor : _classicTextColor;
        _buyText.Color = textColor;
        if (UpdatePriceTextColor)
            _priceText.Color = textColor;
    }

    /// <summary>
    /// An amount of 3 and the name "Crate" put "3x Crate" into the question.
    /// </summary>
    public void SetTextsToFill(string productName, int amount) => FillConfirmation($"{amount}x {productName}");

    public void SetTextsToFill(string productName) => FillConfirmation(productName);

    public void ShowPurchaseSuccessPopup()
    {
        // Does nothing on a button built without a confirmation, so an owner can call it after any
        // purchase.
        if (!_showPurchaseInfoPopup)
            return;
        PopupWindow.Current?._CloseCurrentPopup();
        SystemMessagePopUp.Show(_popupTitleLoc, Loc.Text("FW_StoreWindow/PopupMessage/PurchaseCompleted"), true);
    }

    /// <summary>
    /// Adds the method itself rather than a lambda, so that OnDestroy can remove the same handler.
    /// </summary>
    protected override void OnCreate() => _button.Clicked.Add(OnClickButton);

    protected override void OnDestroy() => _button.Clicked.Remove(OnClickButton);

    private void FillConfirmation(string product)
    {
        if (!_showPurchaseInfoPopup)
            return;
        // The order matters, since the entries carry no names: title, question, then formatted
        // price.
        _areYouSurePopupData.TextsToFill =
        [
            _popupTitleLoc,
            Loc.Text("FW_StoreWindow/PopupMessage/AreYouSureToPurchase").Replace(_keyToReplace, product),
            _priceAndCurrency.Value.ToCurrencyFormatString(),
        ];
        _areYouSurePopupData.ImagesToFill = [StoreSettings.Instance.GetCurrencyIcon(_priceAndCurrency.CurrencyType)];
    }

    /// <summary>
    /// A price of zero skips the question even when confirmation is on, as nothing would be paid.
    /// </summary>
    private void OnClickButton()
    {
        if (_showPurchaseInfoPopup && _priceAndCurrency.Value > 0)
        {
            // Set at each click, and the lambda reads _finalAction only when it runs, so an Init
            // made while the popup is open decides what the confirmation does.
            _areYouSurePopupData.ActionsToFill = [_ => RunFinalAction()];
            OpenAreYouSurePopup();
            return;
        }
        _finalAction?.Invoke();
    }

    private void OpenAreYouSurePopup()
    {
        // An open window is reused: the confirmation is queued before the current popup is closed.
        // With no window, one is fetched and has to be told to show its first popup.
        if (PopupWindow.Current is { } window)
        {
            // A popup that allows going back after a purchase is queued again, because closing it
            // below would otherwise lose it.
            if (window.CurrentPopupData is { EnableGoingBackAfterPurchase: true } onScreen)
                window.EnqueuePopup(onScreen);
            window.EnqueuePopup(_areYouSurePopupData);
            window._CloseCurrentPopup();
            return;
        }
        var created = WindowSettings.Instance.GetWindow<PopupWindow>();
        created.EnqueuePopup(_areYouSurePopupData);
        created.NextPopup();
    }

    private void RunFinalAction() => _finalAction?.Invoke();
}
