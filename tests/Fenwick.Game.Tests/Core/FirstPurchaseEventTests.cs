/*
 * Sets up a player's statistics, creation time and launch count, then checks the figures that
 * EventFirstPurhcase.Create reads from them. All must be in place before Create is called.
 */
namespace Fenwick.Game.Tests.Core;

/// <summary>The career that a first purchase carries, read from the player as he stands.</summary>
public sealed class FirstPurchaseEventTests : ItemTest
{
    /// <summary>
    /// With no deaths the kills stand as the ratio, so 10 and 0 give 10, but no kills and no deaths
    /// give 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1f)]
    [InlineData(1, 4, 0, 0.25f)]
    [InlineData(10, 0, 6, 10f)]
    public void A_first_purchase_tells_kills_per_death_and_the_sessions_so_far(
        int kills,
        int deaths,
        int launches,
        float perDeath
    )
    {
        var (player, profile) = (PlayfabLocalLayer.Instance, PlayfabLocalLayer.Instance.PlayerProfileData);
        (profile.StatisticsKill, profile.StatisticsDeath, profile.Match, profile.Win) = (kills, deaths, 9, 5);
        // Only whole days count: 3.5 days are told as 3.
        player.CreatedTime = GameConfig.CurrentPlayfabServerTime.AddDays(-3.5);
        // Zero launches leave the key unwritten, so that row also covers a missing count.
        if (launches > 0)
            Prefs.Plain.SetInt(Marrow_Library.PlayerPrefs.LaunchNumber, launches);

        var first = EventFirstPurhcase.Create(new Product { Id = "offer_currency_hc_1" });

        Assert.Equal(
            (perDeath, kills, 9, 5, launches, 3),
            (first.KDA, first.KillCount, first.MatchCount, first.WinCount, first.SessionCount, first.DaysSinceInstall)
        );
    }
}
