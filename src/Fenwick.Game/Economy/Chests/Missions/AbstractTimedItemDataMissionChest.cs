namespace Fenwick.Game.Economy.Chests.Missions;

/// <summary>
/// A chest earned by play: each goal of its ladder reached pays one. Its timed item's charge starts the ladder again
/// once it has ended.
/// </summary>
public abstract class AbstractTimedItemDataMissionChest : TimedItemData
{
    public OnBoardCheckBase? _missionAvailableOnboard;
    public int Limit = 100;
    public int LatestSavedProgressValue;
    public int LatestVisibleProgress;
    protected MissionChestUserData _userData = new();
    private IDisposable? _loading;

    /// <summary>Its card in the mission-chest carousel, unless the asset names another.</summary>
    public override Func<AbstractShowroomScrollViewUIItem>? GetShowroomPrefab() =>
        _showroomPrefab ?? ShowroomScrollViewUIItem_TimedItemChest.Build;

    public MissionChestUserData UserData => _userData;

    public bool IsLastLevel => _userData.CurrentLimit >= Limits.Length - 1;
    public bool IsEnded => _userData.End;
    public bool IsGoalCompleted => _userData.CurrentProgress >= Limit;

    private int[] Limits =>
        ChestContentSettings.Instance.Data.MissionChestData.GetValueOrDefault(ID)?.Limits is { Length: > 0 } limits
            ? limits
            : throw new KeyNotFoundException($"The container content document gives {ID} no goals.");

    public override void RegisterHandlers()
    {
        base.RegisterHandlers();
        _loading = EventManager.Subscribe<EventLocalLayerDataUpdate>(update =>
        {
            if (update.UpdateType == PlayfabLocalLayerUpdateTypes.LocalPlayerData)
                UpdateData();
        });
        WindowSettings
            .OnInitializedMainMenuAdditive.Subscribe(_ => SaveProgress())
            .AddTo(TimedItemsSettings.Instance.Compositedisposable);
    }

    public override void UnRegisterHandlers()
    {
        base.UnRegisterHandlers();
        _loading?.Dispose();
        _loading = null;
    }

    /// <summary>Reads the record from the player's data; a missing or broken one starts at the first goal.</summary>
    public void UpdateData()
    {
        // The player can be loaded before the goals are: the next load reads the record then.
        if (ChestContentSettings.Instance.Data.MissionChestData.Count == 0)
            return;
        _userData =
            PlayfabLocalLayer.Instance.GetCustomData(ID) is { Length: > 0 } json
            && JsonHelper.Deserialize<MissionChestUserData>(json) is { } read
                ? read
                : new();
        Limit = Limits[_userData.CurrentLimit % Limits.Length];
    }

    public void SaveProgress()
    {
        LatestSavedProgressValue = LatestVisibleProgress = _userData.CurrentProgress;
        Write();
    }

    public void MoveToNextLimit()
    {
        if (IsLastLevel)
            _userData.End = true;
        _userData.CurrentProgress -= Limit;
        _userData.CurrentLimit++;
        LatestSavedProgressValue = _userData.CurrentProgress;
        Write();
        PlayfabLocalLayer.Instance.SendCustomDataVeryInstant();
        if (_userData.CurrentLimit < Limits.Length)
            Limit = Limits[_userData.CurrentLimit];
    }

    /// <summary>How many chests the progress pays for: the current goal, and each next one that the surplus covers.</summary>
    public int GetMissionChestAvailableCollectCount()
    {
        var (limits, at, progress) = (Limits, _userData.CurrentLimit, _userData.CurrentProgress);
        if (at >= limits.Length - 1)
            return 1;
        var rest = progress - limits[at];
        if (rest < 0)
            return 0;
        var count = 1;
        for (var next = at + 1; next < limits.Length; next++)
        {
            rest -= limits[next];
            if (rest < 0)
                break;
            count++;
        }
        return count;
    }

    public override void Reset()
    {
        _userData = new();
        LatestSavedProgressValue = 0;
        Write();
        PlayfabLocalLayer.Instance.SendCustomDataInstant();
        Limit = Limits[0];
    }

    protected void IncreaseProgress(int amount)
    {
        if (_missionAvailableOnboard is { Show: false } || _userData.End)
            return;
        _userData.CurrentProgress += amount;
    }

    protected void Write() => PlayfabLocalLayer.Instance.UpdatePlayerCustomData(ID, JsonHelper.Serialize(_userData));
}
