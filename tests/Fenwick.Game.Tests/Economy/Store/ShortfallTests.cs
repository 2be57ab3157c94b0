/*
 * Checks when a lack of currency opens a store tab, given a balance of 10.
 */
namespace Fenwick.Game.Tests.Economy.Store;

public sealed class ShortfallTests : GameTest
{
    public ShortfallTests() => Load(InventorySettings.CreateAsset(), StoreSettings.CreateAsset());

    /// <summary>
    /// Price 109 is 99 short and opens nothing; 110 is 100 short and opens the currency's tab. Spin
    /// tickets have none, however large the gap.
    /// </summary>
    [Theory]
    [InlineData(CurrencyTypes.HardCurrency, 109, StoreCategory.NONE)]
    [InlineData(CurrencyTypes.HardCurrency, 110, StoreCategory.HardCurrency)]
    [InlineData(CurrencyTypes.SoftCurrency, 110, StoreCategory.SoftCurrency)]
    [InlineData(CurrencyTypes.SpinTicket, 5000, StoreCategory.NONE)]
    public void A_shortfall_beyond_the_limit_sends_to_the_currency_tab(
        CurrencyTypes currency,
        int price,
        StoreCategory tab
    ) => Assert.Equal(tab, StoreSettings.Instance.ShortfallTab(new(currency, price), balance: 10));
}
