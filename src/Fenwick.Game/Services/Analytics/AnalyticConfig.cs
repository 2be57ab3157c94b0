namespace Fenwick.Game.Services.Analytics;

/// <summary>What the operator keeps out of analytics; comes with the remote debug document.</summary>
public sealed class AnalyticConfig
{
    public string[] ExcludedEventNameArray = [];
    public string[] ExludedParameterNameArray = [];
    public int MatchEndMaxWeaponCount = 10;
    public int MatchEndMaxEnemyWeaponCount = 10;
}
