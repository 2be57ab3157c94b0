/*
 * Keeps one item's rent as four stored fields and works out the rest at each read from
 * RentingSettings and the clock, so changed settings also apply to rents already running.
 * JsonIgnore keeps the derived values out of the saved list.
 */
namespace Fenwick.Game.Economy.Store.Renting;

/// <summary>The rent of one item: when it began, and the matches played with it since.</summary>
public sealed class RentData
{
    public string ItemId = "";
    public DateTime LastRented;
    public int PlayedMatchCount;
    public bool RentEnabled;

    private static RentingSettings Settings => RentingSystem.Instance.RentingSettings;

    [Newtonsoft.Json.JsonIgnore]
    public CatalogItem? CatalogItem => StoreSettings.Instance.GetCatalogItemById(ItemId);

    [Newtonsoft.Json.JsonIgnore]
    public bool CanContinueRenting => PlayedMatchCount < Settings.RentMatchCount;

    [Newtonsoft.Json.JsonIgnore]
    public bool RentReady => LastRented.AddHours(Settings.NextRentReadyTimeInHours) <= Clock.Now;

    /// <summary>
    /// Turns negative once the cool-down is over: with 24 hours, a rent begun 25 hours ago gives
    /// minus one hour.
    /// </summary>
    [Newtonsoft.Json.JsonIgnore]
    public TimeSpan RemainingTimeTillNextFill => LastRented.AddHours(Settings.NextRentReadyTimeInHours) - Clock.Now;

    [Newtonsoft.Json.JsonIgnore]
    public string TimeNextFillTimeString => RemainingTimeTillNextFill.GetHHMMSSTimeFormat();
}
