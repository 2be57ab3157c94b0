using System.Globalization;

namespace Fenwick.Game.Progression.Missions;

/// <summary>
/// The time left of the season's missions: to the end of the window of the missions' document that holds now. Without
/// one it says so in place of a count.
/// </summary>
public sealed class SeasonalMissionRemainingTimeCounter : Component
{
    private UITextRemainingTimeCounter _countDownText = null!;
    private SceneObject _seasonalMissionTimeCounterObj = null!;
    private Label? _endText;
    private DateTime? _nextUpdateTime;

    public LocalizedStringMarrow _endLocalizedString = "FW_Missions/SeasonOngoing";

    /// <summary>The end that the counter counts to, if a window holds now.</summary>
    public DateTime? NextUpdateTime => _nextUpdateTime;

    public static SeasonalMissionRemainingTimeCounter On(SceneObject host, Label countdown, Label? endText)
    {
        var counter = new SeasonalMissionRemainingTimeCounter
        {
            _countDownText = UITextRemainingTimeCounter.On(countdown),
            _seasonalMissionTimeCounterObj = countdown.Object,
            _endText = endText,
        };
        return host.Add(counter);
    }

    /// <summary>The end of the last listed window that holds this moment, strictly inside it.</summary>
    public static DateTime? EndOfWindowAt(IEnumerable<MissionUpdateDate> windows, DateTime now)
    {
        DateTime? end = null;
        foreach (var window in windows)
            if (window.DateTimeFormat is { } dates && dates.StartDate < now && now < dates.EndDate)
                end = dates.EndDate;
        return end;
    }

    public void Refresh()
    {
        var windows = MissionSettings.IsLoaded
            ? MissionSettings.Instance.MissionRewardSettingsData.SeasonalMissionUpdateSettings.MissionUpdateDates
            : [];
        _nextUpdateTime = EndOfWindowAt(windows ?? [], PlayfabDataManager.Instance.CurrentPlayfabServerTime);
        if (_nextUpdateTime is { } end)
        {
            _countDownText.Initialize(end, onTimeEnded: Refresh);
            return;
        }
        _countDownText.StopCountdown();
        _seasonalMissionTimeCounterObj.SetActive(false);
        _endText?.Object.SetActive(true);
    }

    protected override void OnCreate()
    {
        if (_endText is not null)
        {
            _endText.Object.SetActive(false);
            _endText.Text = _endLocalizedString.ToString();
        }
        Routine.Start(ShowAgain(), owner: this);
    }

    private IEnumerable<Wait> ShowAgain()
    {
        _seasonalMissionTimeCounterObj.SetActive(false);
        yield return Wait.Frame;
        _seasonalMissionTimeCounterObj.SetActive(true);
        Refresh();
    }
}
