namespace Fenwick.Game.Economy.Offers;

public sealed partial class MonetizationSettings
{
    /// <summary>The league table, lowest first.</summary>
    public LeagueDictionary LeagueData { get; set; } = [];

    /// <summary>For each league's highest item level, the first league that allows it.</summary>
    public Dictionary<int, LeagueTypes> ItemMaxLevelLeagueDictionary { get; set; } = [];
    public LeagueTypes CurrentLeague;

    /// <summary>The table's entry of <see cref="CurrentLeague"/>, set with it.</summary>
    public LeagueData CurrentLeagueData = new();
    public int LatestLeaguePointChange;

    /// <summary>The changes since the screen that animates them last reset this.</summary>
    public int LatestLeaguePointChangeForAnimation;

    /// <summary>Set by a promotion, for whoever celebrates it to clear.</summary>
    public bool LeagueUpdated;
    public List<LeagueIcon> LeagueIconList = [];

    /// <summary>The large icons; a league without one of its own shows its normal icon.</summary>
    public List<LeagueIcon> LeagueIconList512 = [];

    /// <summary>A player above every end point is in this league.</summary>
    private readonly LeagueTypes _lastLeagueType = LeagueTypes.League_6;

    public void LoadLMaxLevelLeagueDictionary()
    {
        foreach (var (league, data) in LeagueData)
            ItemMaxLevelLeagueDictionary.TryAdd(data.maxItemLevel, league);
    }

    public LeagueTypes GetLeagueTypeFromPoint(int point) =>
        LeagueEndingAbove(point) ?? (LeagueData.Count > 0 ? _lastLeagueType : LeagueTypes.League_1);

    public bool IsCurrentLeaguePointPastLastLeagueEndPoint(int point) =>
        point >= LeagueData[_lastLeagueType].leagueEndPoint;

    public void UpdateCurrentLeague(bool sendEvent)
    {
        if (LeagueData.Count == 0)
            return;
        var (player, old) = (PlayfabLocalLayer.Instance, CurrentLeague);
        var found = LeagueEndingAbove(player.TotalLeaguePoint);
        if (found is { } league)
            (CurrentLeagueData, CurrentLeague) = (LeagueData[league], league);
        if (sendEvent && found != null && found != old)
            AnalyticsSettings.LogEvent(
                "league_change",
                new("new_league", found.ToString()),
                new("old_league", old.ToString()),
                new("elo", player.Elo),
                new("inventory_elo", player.InventoryElo)
            );
        CurrentLeague = found ?? _lastLeagueType;
        // A table without the last league leaves an empty entry rather than none.
        CurrentLeagueData = LeagueData.GetValueOrDefault(CurrentLeague) ?? new();
        EventManager.Send(EventPlayerLeagueUp.Create(CurrentLeague));
    }

    /// <summary>Gives or takes the points of a match, and returns the change. Points never fall below 0.</summary>
    public int IncreaseLeagueProgress(MatchResult matchResult)
    {
        var (player, league) = (PlayfabLocalLayer.Instance, CurrentLeagueData);
        var change = matchResult switch
        {
            MatchResult.Victory => league.leagueWinPointIncrease,
            MatchResult.Defeat => -league.leagueLosePointDecrease,
            _ => 0,
        };
        change = Math.Max(change, -player.TotalLeaguePoint);
        var points = player.TotalLeaguePoint += change;
        LatestLeaguePointChange = change;
        LatestLeaguePointChangeForAnimation += change;

        if (points < league.leagueStartPoint || points >= league.leagueEndPoint)
            UpdateCurrentLeague(sendEvent: true);
        // A league with no end of its own is no step up from; reaching the last league from another is one.
        var now = CurrentLeagueData;
        if (
            now.leagueEndPoint > league.leagueEndPoint && league.leagueEndPoint != -1
            || now != league && CurrentLeague == _lastLeagueType
        )
            LeagueUpdated = true;
        AnalyticsSettings.LogEvent(AnalyticsEvents.LeaguePointChange, new("value", change), new("current", points));
        if (MilestoneSettings.IsLoaded)
            MilestoneSettings.Instance.IncreaseProgress(LiveEventData.CurrentLeagueId, change);
        return change;
    }

    public LeagueIcon GetLeagueIconData(LeagueTypes league) =>
        LeagueIconList.Find(icon => icon.Type == league)
        ?? throw new KeyNotFoundException("Could not found icon for the : " + league);

    public Sprite GetLeagueIcon(LeagueTypes league) => GetLeagueIconData(league).Icon;

    public Sprite GetLeagueIcon512(LeagueTypes league) =>
        LeagueIconList512.Find(icon => icon.Type == league)?.Icon ?? GetLeagueIcon(league);

    public Color GetLeagueColor(LeagueTypes league) => GetLeagueIconData(league).Color;

    private LeagueTypes? LeagueEndingAbove(int point) =>
        LeagueData
            .Where(league => league.Value.leagueEndPoint > point)
            .Select(league => (LeagueTypes?)league.Key)
            .FirstOrDefault();
}
