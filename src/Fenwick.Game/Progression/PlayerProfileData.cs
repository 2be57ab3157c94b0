namespace Fenwick.Game.Progression;

// TODO(Progression/Profile): everything beyond what other areas already name.
/// <summary>A player's career.</summary>
public class PlayerProfileData
{
    public int Match;
    public int Win;
    public int Lose;
    public int StatisticsKill;
    public int StatisticsDeath;
    public string? PlayfabId;
    public int Headshot;
    public float TimePlayed;
    public float TotalHitCount;
    public float TotalShootCount;
    public int TotalLeaguePoint;
    public int FlagCode;
    public byte EuippedHelmet;
    public ItemStat? EquippedChar;
    public Dictionary<SlotTypes, ItemStat> EquippedWeapons { get; set; } = [];
    public Dictionary<ArmorTypes, ItemStat> EquippedArmors { get; set; } = [];
    public Dictionary<int, List<byte>> EquippedAttachments { get; set; } = [];
    public Dictionary<int, WeaponStat> UsedWeapons { get; set; } = [];
}
