/*
 * Fills the mission tabs with cells and keeps them current while the panel is enabled. OnEnable
 * subscribes to the mission events, fills the tabs and opens the first one; each event then
 * schedules a full refill, which destroys the listed cells and builds new ones from
 * MissionSettings. The link cells belong to the layout and are refilled in place instead. A refill
 * ends with _ChangeTab, which restores the page the player was on. OnDisable drops the
 * subscriptions, so the panel catches up when it is next enabled.
 */
using System.Globalization;

namespace Fenwick.Game.Progression.Missions;

/// <summary>
/// The player's missions in two tabs, the day's and the season's, one cell each, with the most to do first. The day's
/// tab also holds its link mission in a place of its own, and the main missions below the others.
/// </summary>
public sealed partial class MissionPanel : Component
{
    /// <summary>
    /// The values double as positions in the toggle group, so they must follow the order of the
    /// tabs in Build.
    /// </summary>
    public enum MissionTabs
    {
        DailyMissions = 0,
        SeasonalMissions = 1,
    }

    /// <summary>One tab: its page, where its cells go, and what shows while it is chosen.</summary>
    public sealed class MissionTabMenus
    {
        public MissionTabs MissionTab { get; init; }
        public MissionTypes MissionTypes { get; init; }
        public SceneObject ParentGameObj { get; init; } = null!;
        public UiRect MissionItemsParent { get; init; } = null!;
        /// <summary>
        /// Owned by the tab: these cells are destroyed and replaced on each refill, so no reference
        /// to one should be kept across it.
        /// </summary>
        public List<MissionItem> InstantiatedMissionItems { get; } = [];
        /// <summary>
        /// Cells that the layout places by hand. They outlive refills and are hidden when there is
        /// no mission for them.
        /// </summary>
        public MissionItem[] CustomMissionItems { get; init; } = [];
        public SceneObject[] SelectedStateObjects { get; init; } = [];
    }

    private Func<MissionItem> _missionItemTemplate = MissionItem.Build;
    private MissionTabs _initialMissionTab = MissionTabs.DailyMissions;
    private List<MissionTabMenus> _missionTabMenusList = [];
    private Label? _battleXPmaxLimitText;
    private Label? _battlePassXPInfoText;
    private SceneObject? _battlePassXPPanel;
    private SceneObject[] _seasonalMissionInfoPanels = [];
    private UiRect _mainMissionsParent = null!;
    private readonly List<MissionItem> _mainMissionItems = [];
    private ToggleGroup _tabs = null!;
    /// <summary>
    /// Filled in OnEnable and emptied in OnDisable, so enabling the panel again does not double the
    /// handlers.
    /// </summary>
    private readonly List<IDisposable> _subscriptions = [];

    /// <summary>
    /// The key is the placeholder in the localized text that RefreshPassXPPanel replaces with the
    /// limit.
    /// </summary>
    public LocalizedValueKeyPair _battlePassXpInfoLocalizedKey = new()
    {
        Key = "[VALUE]",
        LocalizedValue = "FW_Missions/PassXpLimit",
    };

    public MissionTabs CurrentTab { get; private set; }
    public IReadOnlyList<MissionTabMenus> Tabs => _missionTabMenusList;

    /// <summary>
    /// Reached both from the toggle group and from code. It switches pages without rebuilding their
    /// cells.
    /// </summary>
    public void _ChangeTab(int index)
    {
        CurrentTab = (MissionTabs)index;
        foreach (var tab in _missionTabMenusList)
        {
            var chosen = (int)tab.MissionTab == index;
            tab.ParentGameObj.SetActive(chosen);
            // A custom cell that has never been given a mission has a null Mission and stays
            // hidden even on the chosen tab.
            foreach (var custom in tab.CustomMissionItems)
                custom.Object.SetActive(chosen && custom.Mission is not null);
            foreach (var mark in tab.SelectedStateObjects)
                mark.SetActive(chosen);
        }
        // Sets the index only if it differs, so a call that came from the toggle group does not
        // write back what is already there.
        if (_tabs.SelectedIndex != index)
            _tabs.SelectedIndex = index;
    }

    /// <summary>Refills every tab: the most to do first, a collected mission last.</summary>
    public void InitMissionItems()
    {
        // The current tab is applied last because filling a tab activates its custom cells whether
        // or not that tab is chosen.
        foreach (var tab in _missionTabMenusList)
            InitMissionItems(tab);
        InitMainMissions();
        _ChangeTab((int)CurrentTab);
    }

    public void RefreshPassXPPanel()
    {
        // Gives null when the settings are not loaded or hold no such item; the panel is then
        // hidden and its texts are left alone.
        var tokens = TimedItemsSettings.IsLoaded
            ? TimedItemsSettings.Instance.AllTimedItemDatas.FirstOrDefault(item =>
                item.ID == MilestoneSettings.BattleXpTimedItem
            )
            : null;
        _battlePassXPPanel?.SetActive(tokens is not null);
        if (tokens is not null)
        {
            var limit = tokens.MaximumCharge.ToString(CultureInfo.InvariantCulture);
            _battleXPmaxLimitText?.Text = limit;
            _battlePassXPInfoText?.Text = _battlePassXpInfoLocalizedKey.GetKeyReplacedLocalizedString(limit);
        }
        foreach (var panel in _seasonalMissionInfoPanels)
            panel.SetActive(false);
    }

    /// <summary>The missions of a tab in the order a player works on them.</summary>
    public static IEnumerable<MissionDataBase> InShowingOrder(IEnumerable<MissionDataBase> missions) =>
        missions
            .OrderBy(mission => mission.RewardCollected)
            .ThenByDescending(mission => mission.IsFinished)
            .ThenByDescending(mission => (float)mission.CurrentProgress / Math.Max(mission.TargetValue, 1));

    /// <summary>
    /// The two calls on missions and levels come before the lists are read. InitMissionItems
    /// restores the previous tab, and the call after it then moves to the initial one, so the panel
    /// opens on the same tab each time it is enabled.
    /// </summary>
    protected override void OnEnable()
    {
        var missions = MissionSettings.Instance;
        missions.ControlDailyMissionDays();
        PlayfabLocalLayer.Instance.SetLevelValuesBeforeReward();
        _subscriptions.Add(EventManager.Subscribe<EventMissionProgressUpdate>(_ => RefillNextFrame()));
        _subscriptions.Add(EventManager.Subscribe<EventMissionReset>(_ => RefillNextFrame()));
        _subscriptions.Add(EventManager.Subscribe<EventMissionRewardCollect>(_ => RefillNextFrame()));
        InitMissionItems();
        _ChangeTab((int)_initialMissionTab);
        RefreshPassXPPanel();
    }

    protected override void OnDisable()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }

    /// <summary>
    /// Put off rather than run inside the event, because a refill destroys cells and the event may
    /// stem from a click on one of them. The routine is owned by this panel.
    /// </summary>
    private void RefillNextFrame() => Routine.After(0, InitMissionItems, owner: this);

    /// <summary>
    /// Rebuilds the cells of one tab. A missing mission list counts as empty, which leaves the tab
    /// without cells.
    /// </summary>
    private void InitMissionItems(MissionTabMenus tab)
    {
        foreach (var cell in tab.InstantiatedMissionItems)
            cell.Object.Destroy();
        tab.InstantiatedMissionItems.Clear();
        var missions = MissionSettings.Instance;
        // Uncollected missions come first, then finished ones, then those nearest their target: 3
        // of 4 (0.75) stands above 1 of 4 (0.25). Ties keep the order of the source list. Custom
        // missions are left out, as they have their own cells.
        foreach (
            var mission in InShowingOrder(missions.GetMissionTypeList(tab.MissionTypes) ?? [])
                .Where(mission => !mission.CustomMission && mission.Show)
        )
            tab.InstantiatedMissionItems.Add(MakeCell(tab.MissionItemsParent, mission));
        if (tab.MissionTypes != MissionTypes.Daily)
            return;
        var custom = missions.DailyMissionFromManager.Where(mission => mission.CustomMission).ToList();
        // Pairs cells and custom missions by position. With one cell and two such missions the
        // second is not shown; with none the cell is hidden.
        for (var index = 0; index < tab.CustomMissionItems.Length; index++)
        {
            var cell = tab.CustomMissionItems[index];
            if (index < custom.Count)
                cell.Init(custom[index]);
            cell.Object.SetActive(index < custom.Count);
        }
    }

    /// <summary>The main missions that wait: the first steps, then those of the manager's list.</summary>
    private void InitMainMissions()
    {
        // Drops the old cells, then takes the one-time missions before the manager's. The test for
        // a collected reward applies to the first group alone, while Show and IsAvailable apply to
        // both. The source order is kept, without the sorting used for the tabs.
        foreach (var cell in _mainMissionItems)
            cell.Object.Destroy();
        _mainMissionItems.Clear();
        var missions = MissionSettings.Instance;
        foreach (
            var mission in missions
                .OneTimeMainMissions.DailyMissionList.Where(mission => !mission.RewardCollected)
                .Concat(missions.MainMissionFromManager)
                .Where(mission => mission.Show && mission.IsAvailable)
        )
            _mainMissionItems.Add(MakeCell(_mainMissionsParent, mission));
    }

    /// <summary>
    /// Builds a cell, places it under its parent and then fills it. The caller must add it to a
    /// list, or the next refill cannot destroy it.
    /// </summary>
    private MissionItem MakeCell(UiRect parent, MissionDataBase mission)
    {
        var cell = _missionItemTemplate();
        parent.Holding(cell);
        cell.Init(mission);
        return cell;
    }
}
