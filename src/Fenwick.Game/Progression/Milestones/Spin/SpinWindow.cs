/*
 * Starts the daily spin when the window is created and swaps the main menu music off and on as the
 * window is enabled and disabled.
 */
namespace Fenwick.Game.Progression.Milestones.Spin;

/// <summary>The daily spin: the day's wheels in a carousel, and the way to spin the chosen one.</summary>
public sealed partial class SpinWindow : WindowBase
{
    private MilestoneDailySpinController _milestoneDailySpinUIController = null!;

    public MilestoneDailySpinController Controller => _milestoneDailySpinUIController;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Takes the first live milestone whose event name contains the daily spin key. With none
        // live the result is null and the controller is left uninitialised.
        var daily = MonetizationSettings.Instance.AvailableRuntimeLiveMilestoneDataList.FirstOrDefault(live =>
            live.EventName.Contains(Keys.LiveMilestoneEventNames.DailySpin, StringComparison.Ordinal)
        );
        if (daily is not null)
            _milestoneDailySpinUIController.Init(daily.MilestoneName);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SoundSettings.Instance?.StopMainMenuMusic();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        SoundSettings.Instance?.RunMainMenuMusic();
    }
}
