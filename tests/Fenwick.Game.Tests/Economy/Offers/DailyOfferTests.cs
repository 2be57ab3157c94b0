/*
 * Checks the rules behind the daily offers without a popup or cell: which record a day number
 * picks, which currency a code stands for, and when the player's day moves on. The first two work
 * on plain data objects. The last loads the settings and drives them with mission reset events,
 * each step building on the state the previous one left.
 */
namespace Fenwick.Game.Tests.Economy.Offers;

public sealed class DailyOfferTests : GameTest
{
    private static DayData Row(string item) => new() { ItemArray = [new() { ItemId = item }] };

    [Theory]
    [InlineData(0, "first 0")]
    [InlineData(2, "first 2")]
    [InlineData(3, "loop 3")]
    // The day number itself goes round the loop, not the days since the first ones ended.
    [InlineData(5, "loop 1")]
    public void A_day_past_the_first_ones_takes_its_own_number_round_the_loop(int day, string shown)
    {
        // With three first days and a loop of four, day 2 is still "first 2". Day 3 gives 3 % 4 =
        // 3 and day 5 gives 5 % 4 = 1; counting from the end of the first days would give "loop 2"
        // for day 5.
        var document = new DailyOfferData
        {
            DayArray = [.. Enumerable.Range(0, 3).Select(index => Row($"first {index}"))],
            LoopArray = [.. Enumerable.Range(0, 4).Select(index => Row($"loop {index}"))],
        };
        Assert.Equal(shown, document.GetDay(day)?.ItemArray[0].ItemId);
    }

    [Theory]
    [InlineData("HC", CurrencyTypes.HardCurrency)]
    [InlineData("GT", CurrencyTypes.GenericToken)]
    [InlineData("", CurrencyTypes.None)]
    [InlineData("Gold", CurrencyTypes.None)]
    public void A_deal_in_no_known_currency_is_free(string code, CurrencyTypes currency) =>
        Assert.Equal(currency, new DailyOfferItem { currencyType = code, Price = 50 }.CurrencyType);

    [Fact]
    public void The_deals_move_on_with_a_full_mission_reset_only()
    {
        Load(DailyOfferSettings.CreateAsset());
        var settings = DailyOfferSettings.Instance;
        // The first full reset lands on day 0 and not on day 1, because there was no day to move
        // on from.
        EventManager.Send(EventMissionReset.Create(fullReset: true));
        Assert.Equal(0, settings.DailyOfferUserData?.Day);

        // Collecting deal 0 ends the wait for the first deal. The partial reset keeps that claim,
        // and the next full one drops it along with the day.
        settings.MarkCollected(0);
        Assert.False(settings.IsFirstDealWaiting);
        EventManager.Send(EventMissionReset.Create(fullReset: false));
        Assert.True(settings.IsCollected(0));

        EventManager.Send(EventMissionReset.Create(fullReset: true));
        Assert.Equal(1, settings.DailyOfferUserData?.Day);
        Assert.True(settings.IsFirstDealWaiting);
    }
}
