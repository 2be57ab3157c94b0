/*
 * Checks how a spin's prize is chosen: by a roll against thresholds, or as one fixed prize.
 */
namespace Fenwick.Game.Tests.Economy.Store;

public sealed class SpinContentTests : GameTest
{
    public SpinContentTests()
    {
        Load(InventorySettings.CreateAsset(), StoreSettings.CreateAsset(), ChestContentSettings.CreateAsset());
        // The last number is the threshold. The entries are deliberately out of order, and two
        // share 30.
        ChestContentSettings.Instance.Data.SpinContent[SpinVariant.daily_spin_bronze1] =
        [
            new("Currency_SC", 300, "", 70),
            new("Currency_SC", 100, "", 10),
            new("Currency_HC", 5, "", 30),
            new("RiflePoint", 20, "", 30),
        ];
    }

    [Theory]
    [InlineData(0, "Currency_SC", 100)]
    [InlineData(29, "Currency_SC", 100)]
    [InlineData(30, "RiflePoint", 20)]
    [InlineData(69, "RiflePoint", 20)]
    [InlineData(100, "Currency_SC", 300)]
    public void A_roll_takes_the_highest_threshold_not_above_it_and_the_later_of_equal_ones(
        int roll,
        string item,
        int count
    )
    {
        // A roll of 29 reaches only 10 and gives 100 SC; 30 reaches both entries at 30 and takes
        // the later, RiflePoint; 100 reaches 70 and gives 300 SC.
        var prize = PlayfabStoreSettings.GetSpinContent(SpinVariant.daily_spin_bronze1, roll)!;
        Assert.Equal((item, count), (prize.ItemId, prize.Count));
    }

    [Fact]
    public void A_store_set_up_with_a_fixed_prize_gives_it_on_every_spin()
    {
        SpinContent prize = new("Currency_HC", 7, "", 0);
        Load(PlayfabStoreSettings.CreateAsset(prize));

        // Same compares references, so the very object passed in must come back each time.
        Assert.All(
            Enumerable.Range(0, 20),
            _ => Assert.Same(prize, PlayfabStoreSettings.Instance.GetSpinContent(SpinVariant.daily_spin_bronze1))
        );
    }
}
