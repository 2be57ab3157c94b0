namespace Fenwick.Game.Tests.Economy.Store;

public sealed class TestStoreTests : ItemTest
{
    private const string Pack = "test_store_pack";

    private static void Sell(string? customData) =>
        StoreSettings.Instance.PlayfabStoreItems[Pack] = new()
        {
            ItemId = Pack,
            ItemClass = "CurrencyPack",
            CustomData = customData,
        };

    [Fact]
    public void A_product_costs_what_its_catalog_entry_says_now_and_is_gone_without_a_dollar_price()
    {
        Sell("""{"PriceUSD":4.99}""");
        Assert.Equal(4.99m, TestStore.Instance.GetProduct(Pack)!.Metadata.LocalizedPrice);

        // A catalog read again with a new price sells at that price, however often the old one was asked for.
        Sell("""{"PriceUSD":"9.99"}""");
        Assert.Equal(9.99m, TestStore.Instance.GetProduct(Pack)!.Metadata.LocalizedPrice);

        Sell("""{"SubscriptionDays":7}""");
        Assert.Null(TestStore.Instance.GetProduct(Pack));
    }
}
