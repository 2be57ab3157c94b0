namespace Fenwick.Game.Economy.Offers;

/// <summary>One league: a band of league points, and what matches are like inside it.</summary>
public sealed class LeagueData
{
    public int LeagueStartPoint { get; init; }

    /// <summary>The first point above the league.</summary>
    public int LeagueEndPoint { get; init; }
    public int LeagueWinPointIncrease { get; init; }
    public int LeagueLosePointDecrease { get; init; }
    public int MaxItemLevel { get; init; }
    public string? Offer { get; init; }
    public int OfferValue { get; init; }

    /// <summary>The bonus on chests and match rewards.</summary>
    public double LeagueMultiplierInPercent { get; init; }
    public CompetitiveAIMatchData CompetitiveAIMatchData { get; init; } = new();
}

/// <summary>How a league is shown.</summary>
public sealed record LeagueIcon(LeagueTypes Type, Sprite Icon, Color Color);
