namespace Fenwick.Game.Services.Analytics;

/// <summary>What the operator keeps out of analytics; comes with the remote debug document.</summary>
public sealed class AnalyticConfig
{
    public string[] ExcludedEventNameArray { get; set; } = [];
    public string[] ExludedParameterNameArray { get; set; } = [];
    public int MatchEndMaxWeaponCount { get; set; } = 10;
    public int MatchEndMaxEnemyWeaponCount { get; set; } = 10;
}
