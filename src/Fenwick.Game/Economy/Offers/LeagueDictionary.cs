namespace Fenwick.Game.Economy.Offers;

/// <summary>The league table by league, in the document's order, which is from the lowest league to the highest.</summary>
public sealed class LeagueDictionary : Dictionary<LeagueTypes, LeagueData>
{
    public LeagueDictionary() { }

    public LeagueDictionary(IDictionary<LeagueTypes, LeagueData> leagues)
        : base(leagues) { }
}
