namespace Fenwick.Game.Progression.LoginStreak.Views;

/// <summary>The daily login's tracks in one panel: the months, the page of the chosen month, and the streak.</summary>
public sealed partial class LoginStreakView : Component
{
    public DailyLoginStreakMilestoneUIController Daily { get; private set; } = null!;
    public DailyLoginStreakMilestoneUIController Streak { get; private set; } = null!;
    public DailyLoginStreakMilestoneUIController Monthly { get; private set; } = null!;
    public DailyLoginStreakRecoverPopup RecoverPopup { get; private set; } = null!;
    public Button AcceptLossButton { get; private set; } = null!;

    /// <summary>Shows every track as the player's data has it now.</summary>
    public void Refresh()
    {
        foreach (var track in new[] { Monthly, Daily, Streak })
            track.Init(DailyLoginStreakMilestoneUIController.TrackName);
    }
}
