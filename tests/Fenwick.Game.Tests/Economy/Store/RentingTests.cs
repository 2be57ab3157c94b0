/*
 * Follows a rented weapon from the rent through its matches into its cool-down, and checks that
 * rents are restored from the player's saved data. RentingSystem keeps the records in
 * RentDataList, GetRentData looks one up, and UpdateRentData ends a rent whose matches are used
 * up. The player is loaded before each test, since the system works on his items and data.
 */
using Fenwick.Game.Tests.Backend;

namespace Fenwick.Game.Tests.Economy.Store;

public sealed class RentingTests : BackendGameTest
{
    private const string Regent = "18";

    private static RentingSystem Renting => RentingSystem.Instance;

    public RentingTests() => LoadPlayer();

    [Fact]
    public void A_rent_lasts_its_matches_and_the_item_waits_out_its_cool_down_with_one_record()
    {
        Assert.True(Renting.Rent(Regent, isRewardedVideo: true));
        // The second attempt is refused while the first rent runs, and it must not add another
        // record.
        Assert.False(Renting.Rent(Regent, isRewardedVideo: false));
        Assert.Single(Renting.RentDataList, rent => rent.ItemId == Regent);
        Assert.True(Renting.GetRentData(Regent).RentEnabled);

        // The rented weapon is not taken into this match, so the match does not count.
        EventManager.Send(EventMapLoadingStart.Create());
        Renting.UpdateRentData();
        Assert.True(Renting.GetRentData(Regent).RentEnabled);

        // The count is set straight to the limit instead of playing the matches; the next update
        // then ends the rent, and the item is not ready because it is cooling down.
        Renting.GetRentData(Regent).PlayedMatchCount = Renting.RentingSettings.RentMatchCount;
        Renting.UpdateRentData();
        Assert.False(Renting.GetRentData(Regent).RentEnabled);
        Assert.False(Renting.GetRentData(Regent).RentReady);
    }

    [Fact]
    public void The_rents_that_the_players_data_keeps_are_his_again_once_he_is_loaded()
    {
        var kept = new RentData
        {
            ItemId = Regent,
            LastRented = Clock.Now,
            RentEnabled = true,
        };
        PlayfabLocalLayer.Instance.UpdatePlayerCustomData(
            Keys.PlayerCustomData.RentingSystemData,
            JsonHelper.Serialize(new List<RentData> { kept })
        );
        Renting.CompleteInitialization(new RentingSettings { RentMatchCount = 2 });
        // The list is emptied so that the record can only come back from the saved player data,
        // which the event below makes the system read.
        Renting.RentDataList.Clear();

        PlayfabLocalLayer.Instance.SendUpdateEvent(PlayfabLocalLayerUpdateTypes.LocalPlayerData);
        Assert.True(Renting.GetRentData(Regent) is { RentEnabled: true, RentReady: false });
        Assert.Equal(2, Renting.RentingSettings.RentMatchCount);
    }

    [Fact]
    public void An_item_never_rented_is_ready_and_is_not_stored_until_it_is()
    {
        var rent = Renting.GetRentData("75");
        Assert.True(rent is { RentReady: true, RentEnabled: false });
        // The lookup hands out a usable record for an unknown item without adding it to the list,
        // so merely asking leaves no trace.
        Assert.DoesNotContain(rent, Renting.RentDataList);
        var rentable = Renting.GetRentableItems(null, OrderType.Power);
        Assert.NotEmpty(rentable);
        Assert.All(rentable, item => Assert.Equal(0, item.Level));
        // Comparing the powers with their own sorted copy proves ascending order without fixing
        // any values.
        Assert.Equal(
            rentable.Select(item => item.GetCurrentPower()).Order(),
            rentable.Select(item => item.GetCurrentPower())
        );
    }
}
