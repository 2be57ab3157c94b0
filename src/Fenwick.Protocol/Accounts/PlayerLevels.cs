namespace Fenwick.Protocol.Accounts;

/// <summary>
/// The player's level, and the experience that he has gathered towards the next one. The game's level table and the
/// server's pay agree through these numbers.
/// </summary>
public static class PlayerLevels
{
    public const int Cap = 201;
    public const int ExperienceStep = 100;

    /// <summary>What a level takes to leave for the next: a hundred for each level, so 100 at level 1.</summary>
    public static int ExperienceToLeave(int level) => Math.Clamp(level, 0, Cap - 1) * ExperienceStep;

    /// <summary>Adds experience, rising a level each time the level's share is full and carrying the rest over.</summary>
    public static (int Level, int Experience) Gain(int level, int experience, int gained)
    {
        level = Math.Clamp(level, 1, Cap);
        var left = Math.Clamp((long)Math.Max(experience, 0) + Math.Max(gained, 0), 0, int.MaxValue);
        while (level < Cap && left >= ExperienceToLeave(level))
            left -= ExperienceToLeave(level++);
        return (level, (int)left);
    }
}
