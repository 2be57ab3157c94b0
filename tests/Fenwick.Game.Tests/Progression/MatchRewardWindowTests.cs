/*
 * Checks the reward window's number helpers, which are static and take plain values, so no window,
 * player or server has to be set up.
 */
namespace Fenwick.Game.Tests.Progression;

public sealed class MatchRewardWindowTests
{
    /// <summary>
    /// 42.5 goes down to 42 and 43.5 up to 44; rounding halves upwards would give 43 for the first.
    /// </summary>
    [Theory]
    [InlineData(42.5f, 100, false, "42/100")]
    [InlineData(43.5f, 100, false, "44/100")]
    [InlineData(1250, 1250, true, "1250")]
    public void TheLeagueBarRoundsHalvesToEvenAndDropsItsEndPastTheLastLeague(
        float value,
        int maximum,
        bool past,
        string shown
    ) => Assert.Equal(shown, MatchRewardWindow.LeagueBarText(value, maximum, past));

    /// <summary>
    /// The prefix carries the sign alone and the caller adds the absolute value: -15 gives "-" and
    /// then "15".
    /// </summary>
    [Theory]
    [InlineData(30, "+30")]
    [InlineData(0, "0")]
    [InlineData(-15, "-15")]
    public void OnlyAGainShowsAPlus(int change, string shown) =>
        Assert.Equal(shown, MatchRewardWindow.LeagueChangePrefix(change) + Math.Abs(change));

    /// <summary>The coins that the player sees added must be those that the server adds.</summary>
    [Theory]
    [InlineData(590, 1.5f, 295)]
    [InlineData(591, 1.5f, 296)]
    [InlineData(100, 2f, 100)]
    [InlineData(0, 1.5f, 0)]
    [InlineData(100, 1f, 0)]
    public void AMultipliedRewardAddsTheShareAboveOneRoundedUp(int paid, float multiplier, int added) =>
        Assert.Equal(added, RequestMultiplyRewardButton.Bonus(paid, multiplier));
}
