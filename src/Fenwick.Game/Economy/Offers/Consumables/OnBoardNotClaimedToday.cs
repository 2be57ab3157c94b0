using System.Globalization;

namespace Fenwick.Game.Economy.Offers.Consumables;

/// <summary>Holds until an offer that gives something once a day has given it today on this device.</summary>
public sealed class OnBoardNotClaimedToday : OnBoardCheckBase
{
    public string Key { get; init; } = "";

    /// <summary>The key of today, by the device's own calendar.</summary>
    public static string Today(string key) =>
        key + Clock.Now.ToLocalTime().DayOfYear.ToString(CultureInfo.InvariantCulture);

    public static void MarkClaimed(string key) => Prefs.Plain.SetInt(Today(key), 1);

    public override bool Show => !Prefs.Plain.HasKey(Today(Key));
}
