namespace Fenwick.Game.Match.Hud;

/// <summary>The honours shown when a match ends.</summary>
public enum GameEndAchievement
{
    MostKills = 0,
    MostHeadshot = 1,
    MostDamage = 2,
}
