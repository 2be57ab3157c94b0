/*
 * Shows a caption with a price and runs the owner's action when clicked. Build creates the button
 * and its price tag; Init then sets the currency icon, the amount and whether the player can
 * afford it, and stores the action. The click handler is added once and reads the stored action at
 * each click, so Init can be called again for another price without subscribing anew.
 */
namespace Fenwick.Game.Economy.Store;

// TODO(Economy/Store): the confirmation popup, the subscriber badge and the tier colours of the price button.
/// <summary>A price on a button, which runs its owner's action; it spends nothing itself.</summary>
public sealed class BuyWithCurrencyButton : Component
{
    private Button _button = null!;
    private PriceTag _price = null!;
    private Label _buyText = null!;
    private Action? _finalAction;

    public Button Button => _button;

    public static BuyWithCurrencyButton Build(string caption = "") =>
        Ui.Build<BuyWithCurrencyButton>(buy =>
            buy._button = Ui.Button(
                    ButtonStyle.Action,
                    null,
                    buy._buyText = Ui.Heading(caption, TextSize.Body, Palette.Ground),
                    buy._price = Ui.Price(Icons.Coin, color: Palette.Ground)
                )
                .Named("Buy button")
        );

    public Label BuyText => _buyText;

    public void Init(
        PriceAndCurrency price,
        Action? action,
        bool showSubscriberBenefits,
        bool activateInsufficientColor
    )
    {
        _finalAction = action;
        // Currencies other than gems and dismantle tokens get the coin icon.
        _price.Icon.Sprite = price.CurrencyType switch
        {
            CurrencyTypes.HardCurrency => Icons.Gem,
            CurrencyTypes.DismantleToken => Icons.Token,
            _ => Icons.Coin,
        };
        _price.Amount = price.Value;
        // A currency missing from the player's balances counts as zero, and an exact balance is
        // enough: 100 held against a price of 100 is affordable. This marks the price tag only;
        // whether the button can be pressed is set separately through SetButtonInteractable.
        _price.Affordable =
            PlayfabLocalLayer.Instance.PlayerCurrencies.GetValueOrDefault(price.CurrencyType) >= price.Value;
    }

    public void SetButtonInteractable(bool interactable) => _button.Interactable = interactable;

    public void UpdateSprite(bool isTierUpgrade) { }

    protected override void OnCreate() => _button.Clicked.Add(() => _finalAction?.Invoke()).AddTo(this);
}
