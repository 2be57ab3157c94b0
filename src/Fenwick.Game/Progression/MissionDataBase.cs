using System.Globalization;

namespace Fenwick.Game.Progression;

/// <summary>
/// One mission: what counts towards it, its tiers and what each pays. A mission lives as long as the game, and the
/// manager decides when it listens.
/// </summary>
public abstract class MissionDataBase
{
    protected List<IDisposable>? _compositeDisposable;
    private int _currentProgress;
    private int _previousProgress;
    private bool _isProgressChangedAndUnsaved;
    private bool _isPassLocked;
    private bool _hide;

    public string MissionID { get; set; } = "";
    public string RedDotUniqueId { get; set; } = "";
    public MissionTypes MissionType { get; set; }
    public string Localization { get; set; } = "";
    public bool CanIncreaseDailyMissionProgress { get; set; } = true;
    public bool CanShowRewardedPopup { get; set; } = true;
    public bool SaveMissionWhenProgressIncreased { get; set; } = true;
    public MissionActionTypes MissionActionType { get; set; }
    public int LevelControl { get; set; } = -1;
    public List<int> Targets { get; set; } = [1];
    public int CurrentTargetIndex { get; private set; }
    public List<MissionReward> MissionRewardsList { get; private set; } = [];
    public bool RewardCollected { get; set; }

    public virtual int CurrentProgress
    {
        get => _currentProgress;
        set
        {
            _previousProgress = _currentProgress;
            _currentProgress = value;
            _isProgressChangedAndUnsaved = true;
        }
    }

    public virtual int PreviousProgress
    {
        get => _previousProgress;
        set => _previousProgress = value;
    }

    public int TargetValue => Targets.Count > CurrentTargetIndex ? Targets[CurrentTargetIndex] : int.MaxValue;
    public bool IsFinished => CurrentProgress >= TargetValue || RewardCollected;
    public virtual bool IsCollectable => !_isPassLocked;
    public bool Show => !_hide;
    public bool ShowActionButton => !IsFinished;
    public bool IsRegistered => _compositeDisposable is not null;

    public string ActionString =>
        MissionActionType switch
        {
            MissionActionTypes.Play => Loc.Text("FW_Button/PlayNow"),
            MissionActionTypes.Weapon => Loc.Text("FW_Button/GoWeapons"),
            MissionActionTypes.Store => Loc.Text("FW_Button/GoStore"),
            _ => "",
        };

    /// <summary>What the player must do, with the current tier's target in it.</summary>
    public string Description => Loc.Text(Localization, ("target", TargetValue.ToFormatStringWithK()));

    /// <summary>The id under which a tier's collection is noted: the mission, "_t" and the tier in two digits.</summary>
    public string GetMissionCollectId(int targetIndex) =>
        MissionID + "_t" + targetIndex.ToString("00", CultureInfo.InvariantCulture);

    public virtual void RegisterHandlers()
    {
        _compositeDisposable?.ForEach(subscription => subscription.Dispose());
        _compositeDisposable = [];
    }

    public virtual void UnRegisterHandlers()
    {
        _compositeDisposable?.ForEach(subscription => subscription.Dispose());
        _compositeDisposable = null;
    }

    public virtual void ClearMissionProgress()
    {
        _currentProgress = 0;
        RewardCollected = false;
    }

    public virtual void MissionAction()
    {
        switch (MissionActionType)
        {
            case MissionActionTypes.Play:
                WindowSettings.Instance.ClearHistoryAndOpenMainMenu();
                break;
            case MissionActionTypes.Weapon:
                WindowSettings.Instance.OpenWindow(WindowTypes.ArsenalWindow);
                break;
            case MissionActionTypes.Store:
                StoreSettings.Instance.OpenStoreWindow(StoreCategory.Chests);
                break;
        }
    }

    /// <summary>Sets what was saved, past the rules that guard counting.</summary>
    public void SetCurrentProgress(int progress, int targetIndex)
    {
        _currentProgress = _previousProgress = progress;
        CurrentTargetIndex = targetIndex;
    }

    public void InitMissionRewardsData(MissionConfig? config)
    {
        if (config is null)
            return;
        (_isPassLocked, _hide) = (config.PassLocked, config.Hide);
        Targets = config.Targets is { Count: > 0 } targets ? [.. targets] : [1];
        RefreshMissionRewardList(config);
        _previousProgress = _currentProgress;
    }

    public void RefreshMissionRewardList(MissionConfig? config) =>
        MissionRewardsList =
            config?.MissionRewardsList is { } tiers && CurrentTargetIndex < tiers.Count
                ? [.. config.GetMissionReward(CurrentTargetIndex)]
                : [];

    /// <summary>Moves to the next tier, keeping what was counted beyond the one just paid.</summary>
    public void AdvanceTarget(MissionConfig? config)
    {
        var surplus = Math.Max(_currentProgress - TargetValue, 0);
        SetCurrentProgress(surplus, CurrentTargetIndex + 1);
        RefreshMissionRewardList(config);
    }

    protected void Increase(int by = 1) => CurrentProgress += by;

    /// <summary>A finished mission shows its dot; one finished on its last tier stops listening a frame later.</summary>
    protected void CompleteMission()
    {
        if (!IsFinished)
            return;
        Routine.Start(CompleteNextFrame());
    }

    protected void CheckAndSaveMissionProgress()
    {
        if (!SaveMissionWhenProgressIncreased || !_isProgressChangedAndUnsaved)
            return;
        _isProgressChangedAndUnsaved = false;
        MissionSettings.Instance.SaveMissionProgress(this);
    }

    protected void Listen<T>(Action<T> handler)
        where T : CustomEvent => _compositeDisposable!.Add(EventManager.Subscribe(handler));

    private IEnumerable<Wait> CompleteNextFrame()
    {
        yield return Wait.Frame;
        if (RedDotSettings.IsLoaded)
            RedDotSettings.Instance.UpdateDots(forced: false);
        if (Targets.Count == CurrentTargetIndex + 1 && IsRegistered)
            UnRegisterHandlers();
    }
}

public sealed record MissionReward(string RewardId, int Amount);

public enum MissionRewardBonusType
{
    None = 0,
    NoBonus = 1,
    RewardedVideo = 2,
    Premium = 3,
}

public enum MissionTypes
{
    Daily = 0,
    Main = 1,
    Custom = 2,
    Seasonal = 3,
}

public enum MissionActionTypes
{
    Play = 0,
    Weapon = 1,
    Store = 2,
    Open = 3,
    Share = 4,
    Armor = 5,
    OpenPopup = 6,
    Event = 7,
    OpenLiveMilestone = 8,
    Character = 9,
}
