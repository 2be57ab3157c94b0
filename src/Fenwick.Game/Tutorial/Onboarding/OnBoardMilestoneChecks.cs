namespace Fenwick.Game.Tutorial.Onboarding;

/// <summary>Counts the steps of one milestone track that are still to go, reached or collected.</summary>
public sealed class OnBoardMilestoneCheck : OnBoardCheckBase
{
    public int _targetCount;
    public bool _useLiveEvent;

    /// <summary>Wins over the live event.</summary>
    public bool _useLiveLeague;
    public string _milestoneId = "";
    public PlayerPrefsCheckTypes _condition;
    public MilestoneItemState _state;

    public override bool Show
    {
        get
        {
            var id =
                _useLiveLeague ? MilestoneSettings.CurrentLeagueId
                : _useLiveEvent ? MilestoneSettings.CurrentEventId
                : _milestoneId;
            var (record, track) = OnBoardMilestones.Track(id);
            var value = _state switch
            {
                MilestoneItemState.InProgress => track.ItemArray.Length - record.Index.Count,
                MilestoneItemState.Collected => record.Index.Count,
                MilestoneItemState.Finished => track.ItemArray.Count(item =>
                    item.NeededProgress <= record.CurrentProgress
                ) - record.Index.Count,
                _ => 0,
            };
            return OnBoardMilestones.Compare(_condition, value, _targetCount);
        }
    }
}

/// <summary>Counts the steps of the running live track of one event, or of one kind.</summary>
public sealed class OnBoardLiveMilestoneCheck : OnBoardCheckBase
{
    public int _targetCount;
    public bool _setAsEventName;
    public string _eventName = "";
    public MonetizationOfferPopupTypes _popupType;
    public PlayerPrefsCheckTypes _condition;
    public MilestoneItemState _state;

    public override bool Show
    {
        get
        {
            var live = MonetizationSettings.Instance.AvailableRuntimeLiveMilestoneDataList.Find(track =>
                _setAsEventName
                    ? track.EventName.Contains(_eventName, StringComparison.Ordinal)
                    : track.PopupType == _popupType
            );
            if (live == null)
                return false;
            var (record, track) = OnBoardMilestones.Track(live.MilestoneName);
            var value = _state switch
            {
                MilestoneItemState.InProgress => track.ItemArray.Length - record.Index.Count,
                MilestoneItemState.Collected => record.Index.Count,
                MilestoneItemState.Finished => track.ItemArray.Count(item =>
                    item.NeededProgress <= record.CurrentProgress && !record.Index.Contains(item.MilestoneId)
                ),
                _ => 0,
            };
            return OnBoardMilestones.Compare(_condition, value, _targetCount);
        }
    }
}

/// <summary>Holds while the step that the player is on in a live track of this kind is earned in one of these ways.</summary>
public sealed class OnBoardLiveMilestoneCurrentProgressionTypeCheck : OnBoardCheckBase
{
    public MonetizationOfferPopupTypes _popupType;
    public LiveMilestoneProgressionTypes[] _progressionTypes = [];

    public override bool Show
    {
        get
        {
            var live = MonetizationSettings.Instance.AvailableRuntimeLiveMilestoneDataList.Find(track =>
                track.PopupType == _popupType
            );
            if (live == null)
                return false;
            var (record, track) = OnBoardMilestones.Track(live.MilestoneName);
            return track.ItemArray.ElementAtOrDefault(Math.Max(record.CurrentProgress - 1, 0)) is { } step
                && _progressionTypes.Contains(step.LiveEventProgressionType);
        }
    }
}

/// <summary>What the milestone rules share.</summary>
internal static class OnBoardMilestones
{
    /// <summary>The player's place on a track, made empty when he has none, and the track itself.</summary>
    public static (MilestoneUserData Record, MilestoneData Track) Track(string id)
    {
        var milestones = MilestoneSettings.Instance;
        return (milestones.GetUserMilestoneData(id), milestones.MilestoneData.GetValueOrDefault(id) ?? new());
    }

    public static bool Compare(PlayerPrefsCheckTypes condition, int value, int target) =>
        condition != PlayerPrefsCheckTypes.Remainder && condition.Passes(value, target);
}
