namespace Fenwick.Game.Economy.Offers;

/// <summary>One league: a band of league points, and what matches are like inside it.</summary>
public sealed class LeagueData
{
    public int leagueStartPoint;

    /// <summary>The first point above the league; -1 for a league without an end.</summary>
    public int leagueEndPoint;
    public int leagueWinPointIncrease;
    public int leagueLosePointDecrease;
    public int maxItemLevel;
    public string? offer;
    public int offerValue;

    /// <summary>The bonus on chests and match rewards.</summary>
    public double leagueMultiplierInPercent;
    public CompetitiveAIMatchData competitiveAIMatchData = new();
}

/// <summary>How a league is shown.</summary>
public sealed record LeagueIcon(LeagueTypes Type, Sprite Icon, Color Color);
