using System.Globalization;

namespace Fenwick.Game.Progression;

/// <summary>
/// One mission: what counts towards it, its tiers and what each pays. A mission lives as long as the game, and the
/// manager decides when it listens.
/// </summary>
public abstract class MissionDataBase
{
    public const string TargetValueKey = "[TargetValue]";
    private const string ChestsMission = "mm_01";
    private const string AccountMission = "mm_02";
    private const string LikePageMission = "mm_05";
    private const string ShareMission = "mm_35";
    private const string CommunityMission = "mm_36";
    private const string FriendsMission = "dm_05";
    protected const string WeaponPanel = "WeaponWindowPanel";
    private const string ArmorPanel = "ArmorUpgradeWindowPanel";
    private const string CharacterPanel = "CharacterWindowPanel";
    private const float VisitSeconds = 2;
    private const int SubscriberRifle = 18;
    private const int SubscriberPistol = 5;

    /// <summary>While set and not showing, nothing counts.</summary>
    public OnBoardCheckBase? _canCountProgress;

    /// <summary>Listed in the panel's own area rather than among the others.</summary>
    public bool CustomMission;

    protected List<IDisposable>? _compositeDisposable;
    private int _currentProgress;
    private int _previousProgress;
    private bool _isProgressChangedAndUnsaved;
    private bool _isPassLocked;
    private bool _hide;

    public string MissionID = "";
    public string RedDotUniqueId = "";
    public MissionTypes MissionType;
    public string Localization = "";
    public bool CanIncreaseDailyMissionProgress = true;
    public bool CanShowRewardedPopup = true;
    public bool _saveMissionWhenProgressIncreased = true;
    public MissionActionTypes MissionActionType;
    public StoreCategory StoreCategory = StoreCategory.Chests;
    public PopupDataHandler? _popupDataHandler;
    public RedDotMainCategory[] RedDotCategories = [];

    /// <summary>A mission for one mode counts nothing while that mode is locked.</summary>
    public GameModeIdConverting? _targetGameMode;

    public int LevelControl = -1;

    /// <summary>Every rule must show for the mission to be offered.</summary>
    public OnBoardCheckBase[] RequiredComponents = [];

    /// <summary>The placeholders of the description, each replaced where it stands in the text.</summary>
    public LocalizedValueKeyPair[] KeyValuePairOfValues = [new() { Key = TargetValueKey }];
    public List<int> Targets = [1];
    public int CurrentTargetIndex { get; private set; }
    public List<MissionReward> MissionRewardsList { get; private set; } = [];
    public bool RewardCollected;

    public virtual int CurrentProgress
    {
        get => _currentProgress;
        set
        {
            if (_canCountProgress is { Show: false } || IsTargetGameModeLocked)
                return;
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
    public virtual bool IsCollectable =>
        !_isPassLocked || (MilestoneSettings.IsLoaded && MilestoneSettings.Instance.HasCurrentEventPass);
    public bool Show => !_hide;
    public bool IsAvailable => Array.TrueForAll(RequiredComponents, rule => rule.Show);
    public GameModeIdConverting? TargetGameMode => _targetGameMode;
    public bool ShowActionButton => !IsFinished;
    public bool IsRegistered => _compositeDisposable is not null;

    /// <summary>The action button's label, in capitals by the rules of the player's language.</summary>
    public string ActionString => ActionTerm.ToUpper(Utility.LanguageCulture);

    private string ActionTerm =>
        MissionActionType switch
        {
            MissionActionTypes.Play => Loc.Text("FW_Button/PlayNow"),
            MissionActionTypes.Weapon => Loc.Text("FW_Button/GoWeapons"),
            MissionActionTypes.Store => Loc.Text("FW_Button/GoStore"),
            MissionActionTypes.Open => Loc.Text("FW_Button/Open"),
            MissionActionTypes.Share => Loc.Text("FW_Button/ShareNow"),
            MissionActionTypes.Armor => Loc.Text("FW_Button/GoArmors"),
            _ => "",
        };

    /// <summary>What the player must do, with the current tier's target in it.</summary>
    public string Description => GetLocalizeDescription();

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
                OpenArsenalOn(WeaponPanel);
                break;
            case MissionActionTypes.Armor:
                OpenArsenalOn(ArmorPanel);
                break;
            case MissionActionTypes.Character:
                OpenArsenalOn(CharacterPanel);
                break;
            case MissionActionTypes.Store:
                StoreSettings.Instance.OpenStoreWindow(StoreCategory);
                break;
            case MissionActionTypes.Open:
                OpenByMission();
                break;
            case MissionActionTypes.Share:
                WindowSettings.Instance.GetWindowWithCloseOption(WindowTypes.ModeWindow);
                break;
            case MissionActionTypes.OpenPopup when _popupDataHandler is { PopupData: { } popup }:
                PopupWindow.Show(popup);
                break;
            case MissionActionTypes.Event:
                WindowSettings.Instance.GetWindowWithCloseOption(WindowTypes.EventWindow);
                break;
            case MissionActionTypes.OpenLiveMilestone
                when MonetizationSettings.Instance.AvailableRuntimeLiveMilestoneDataPopups is [var live, ..]
                    && live.PopupData is { } popup:
                PopupWindow.Show(popup);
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

    /// <summary>The description's text with its placeholders filled; the target's placeholder takes the current target.</summary>
    public string GetLocalizeDescription()
    {
        if (Loc.Get(Localization) is not { } text)
            return "NON LOCALIZED-" + MissionID;
        var arabic = Loc.LanguageName == "Arabic";
        foreach (var pair in KeyValuePairOfValues)
        {
            if (pair.Key.Length == 0)
                continue;
            if (pair.Key == TargetValueKey)
                pair.Value = TargetValue.ToFormatStringWithK();
            var replacement = Loc.Get(pair.LocalizedValue) ?? pair.Value;
            text = arabic
                ? text.Replace(
                        pair.Key.Replace("}", "", StringComparison.Ordinal),
                        replacement,
                        StringComparison.Ordinal
                    )
                    .Replace("}", "", StringComparison.Ordinal)
                : text.Replace(pair.Key, replacement, StringComparison.Ordinal);
        }
        return text;
    }

    /// <summary>Opens the arsenal on one of its panels.</summary>
    protected static void OpenArsenalOn(string panel) =>
        Utility.GetWindowWithCloseOptionWithPanelType(WindowTypes.ArsenalWindow, closeOthers: true, panel);

    /// <summary>Points the arsenal at a weapon, so that it opens there rather than where the red dots lead.</summary>
    protected static void SelectInArsenal(WeaponData? weapon)
    {
        if (weapon is null)
            return;
        var inventory = InventorySettings.Instance;
        inventory.SelectedWeaponData = weapon;
        inventory.DisableArsenalReddotLogic = true;
        inventory.UpdateReddotLogicIndexWithSelectedWeapon();
    }

    /// <summary>The owned weapons of these definitions, each with its definition.</summary>
    protected static IEnumerable<(WeaponData Weapon, int Level)> PlayerWeapons() =>
        InventorySettings.Instance.AllWeaponData.Select(weapon =>
            (weapon, (int)(PlayfabLocalLayer.Instance.GetPlayerWeaponData(weapon.ID)?.Level ?? 0))
        );

    /// <summary>A goal that counts what is left to do starts where the player already is.</summary>
    protected void StartFromRemainingLevels(int remaining)
    {
        if (remaining >= TargetValue)
            return;
        CurrentProgress = TargetValue - remaining;
        CompleteMission(this);
    }

    /// <summary>An upgrade counts, and is saved at once; the first level is an unlock and counts nothing.</summary>
    protected void CountUpgrade(int level)
    {
        if (level == 1)
            return;
        Increase();
        CheckAndSaveMissionProgress();
        CompleteMission(this);
    }

    /// <summary>Opens the arsenal's weapons on the lowest tier of those the goal is about, when there is one.</summary>
    protected static void OpenOnLowestTier(Func<(WeaponData Weapon, int Level), bool> wanted)
    {
        SelectInArsenal(LowestTier(PlayerWeapons().Where(wanted).Select(owned => owned.Weapon)));
        OpenArsenalOn(WeaponPanel);
    }

    /// <summary>The weapons sold only to subscribers.</summary>
    protected static bool IsSubscriberWeapon(int weaponId) => weaponId is SubscriberRifle or SubscriberPistol;

    protected static int MaxLevel(WeaponData weapon) =>
        PlayfabDataManager.Instance.WeaponCatalogItems.GetValueOrDefault(weapon.ID)?.MaxLevel ?? 0;

    /// <summary>The lowest tier among these weapons, in the arsenal's order.</summary>
    protected static WeaponData? LowestTier(IEnumerable<WeaponData> weapons) =>
        weapons.OrderBy(weapon => weapon.ItemTier).FirstOrDefault();

    private bool IsTargetGameModeLocked =>
        _targetGameMode is { } mode
        && GameModeSettings.IsLoaded
        && GameModeSettings.Instance.GetGameMode(mode) is { IsLocked: true };

    private void OpenByMission()
    {
        var links = MissionSettings.Instance;
        switch (MissionID)
        {
            case LikePageMission:
                MenuLinks.Open(links.SocialPageLink);
                Routine.Start(CountAfterVisit());
                break;
            case CommunityMission:
                MenuLinks.Open(DebugSettings.Instance.DebugSettingsData.DiscordLink);
                Routine.Start(CountAfterVisit());
                break;
            case ShareMission:
                // The page's address goes on the clipboard, which is this game's way of sharing; it cannot fail.
                MenuLinks.Open(links.SocialPageLink);
                CountVisit();
                break;
            case AccountMission:
                (
                    (SettingsWindow)WindowSettings.Instance.GetWindowWithCloseOption(WindowTypes.SettingsWindow)
                ).ChangeMenuInstant(SettingsPanel.Tabs.UserAccount);
                break;
            case ChestsMission:
                StoreSettings.Instance.OpenStoreWindow(StoreCategory.Chests);
                break;
            case FriendsMission:
                WindowSettings.Instance.GetWindowWithCloseOption(WindowTypes.SocializeWindow);
                break;
        }
    }

    private IEnumerable<Wait> CountAfterVisit()
    {
        yield return Wait.Seconds(VisitSeconds);
        CountVisit();
    }

    private void CountVisit()
    {
        Increase();
        CompleteMission(this);
        EventManager.Send(EventMissionProgressUpdate.Create(this));
    }

    /// <summary>A finished mission shows its dot; one finished on its last tier stops listening a frame later.</summary>
    protected static void CompleteMission(MissionDataBase mission)
    {
        if (!mission.IsFinished)
            return;
        Routine.Start(mission.CompleteNextFrame());
    }

    protected void CheckAndSaveMissionProgress()
    {
        if (!_saveMissionWhenProgressIncreased || !_isProgressChangedAndUnsaved)
            return;
        _isProgressChangedAndUnsaved = false;
        MissionSettings.Instance.SaveMissionProgress(this);
    }

    protected void Listen<T>(Action<T> handler)
        where T : CustomEvent => _compositeDisposable!.Add(EventManager.Subscribe(handler));

    /// <summary>
    /// Hears the end of every finished match, own rooms included, once its rewards are paid, for as long as the goal
    /// listens.
    /// </summary>
    protected void ListenMatchEnd(Action handler) =>
        _compositeDisposable!.Add(
            ScriptableEventSettings.Instance.EventDistributeAllRewardsForGameEnd.Register(
                _ => handler(),
                null,
                _compositeDisposable
            )
        );

    /// <summary>Hears a message of the match's broker for as long as the goal listens.</summary>
    protected void ListenBroker<T>(Action<T> handler) => _compositeDisposable!.Add(MessageBroker.Subscribe(handler));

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

/// <summary>One placeholder of a mission's description and what takes its place.</summary>
public sealed class LocalizedValueKeyPair
{
    /// <summary>The placeholder exactly as the text writes it.</summary>
    public string Key = "";
    public string Value = "";

    /// <summary>A term whose text takes the placeholder's place; without one the value does.</summary>
    public string LocalizedValue = "";

    public string GetKeyReplacedLocalizedString(string value) =>
        Loc.Get(LocalizedValue) is { } text ? text.Replace(Key, value, StringComparison.Ordinal) : "";
}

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
