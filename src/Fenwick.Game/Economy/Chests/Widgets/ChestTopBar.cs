/*
 * Copies the soft and hard currency balances from the local layer into two labels, each time the
 * bar is enabled and after each validated purchase.
 */
namespace Fenwick.Game.Economy.Chests.Widgets;

/// <summary>The player's credits and gold over a chest, which hides the menu's own bar.</summary>
public sealed partial class ChestTopBar : Component
{
    private Label _softCurrencyText = null!;
    private Label _hardCurrencyText = null!;
    private IDisposable? _purchases;

    public void UpdateTopBar()
    {
        var balances = PlayfabLocalLayer.Instance.PlayerCurrencies;
        _softCurrencyText.Text = balances[CurrencyTypes.SoftCurrency].ToCurrencyFormatString();
        _hardCurrencyText.Text = balances[CurrencyTypes.HardCurrency].ToCurrencyFormatString();
    }

    /// <summary>
    /// Held from creation to destruction, not from enable to disable, so OnDestroy must dispose of
    /// it.
    /// </summary>
    protected override void OnCreate() =>
        _purchases = EventManager.Subscribe<EventPurchaseValidate>(_ => UpdateTopBar());

    protected override void OnEnable() => UpdateTopBar();

    protected override void OnDestroy() => _purchases?.Dispose();
}
