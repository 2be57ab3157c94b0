namespace Fenwick.Game.Progression;

// TODO(Progression): everything beyond what other areas already name.
/// <summary>A player's career.</summary>
public class PlayerProfileData
{
    public int Match;
    public int Win;
    public int Lose;
    public int StatisticsKill;
    public int StatisticsDeath;
    public Dictionary<int, WeaponStat> UsedWeapons { get; set; } = [];
}
