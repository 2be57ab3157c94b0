/*
 * Reads and advances the playtime milestone through MilestoneSettings, holding no progress itself,
 * so each read reflects the current user data.
 */
namespace Fenwick.Game.Progression.Milestones;

/// <summary>The playtime rewards' track, whose progress counts the minutes played.</summary>
public sealed class MilestonePlaytimeTrack : IPlaytimeTrack
{
    private const string Name = Keys.MilestoneKeys.PlaytimeRewards;

    private static MilestoneSettings Milestones => MilestoneSettings.Instance;

    public int Minutes => Milestones.GetUserMilestoneData(Name).CP;
    public DateTime EndTime => DateTime.FromFileTimeUtc(Milestones.GetUserMilestoneData(Name).EndTime);

    /// <summary>
    /// False without a definition or steps; otherwise the last step alone decides, which relies on
    /// NeededProgress rising along the array.
    /// </summary>
    public bool IsCompleted =>
        Milestones.MilestoneData.GetValueOrDefault(Name)?.ItemArray is [.., var last] && Minutes >= last.NeededProgress;

    public void AddMinutes(int minutes) => Milestones.IncreaseProgress(Name, minutes, save: true);
}
