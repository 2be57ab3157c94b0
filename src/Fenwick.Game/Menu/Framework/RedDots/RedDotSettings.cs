namespace Fenwick.Game.Menu.Framework.RedDots;

/// <summary>
/// The reasons behind every red dot of the menu, by category. Sources rebuild or add entries as the player's data
/// changes, badges count the unseen ones, and hints and offers ask which item to point at.
/// </summary>
public sealed partial class RedDotSettings : AbstractScriptableManager<RedDotSettings>
{
    public const string SaveFileName = "reddotv10";

    private static readonly RedDotMainCategory[] HeldCategories =
    [
        RedDotMainCategory.UnlockedItemIdBased,
        RedDotMainCategory.UnlockedItemClassBased,
        RedDotMainCategory.WeaponUpgrade,
        RedDotMainCategory.ConsumableWeaponUpgrade,
        RedDotMainCategory.ArmorUpgrade,
        RedDotMainCategory.CharacterUpgrade,
        RedDotMainCategory.WeaponUnlock,
        RedDotMainCategory.ConsumableWeaponUnlock,
        RedDotMainCategory.ArmorUnlock,
        RedDotMainCategory.CharacterUnlock,
        RedDotMainCategory.EquippedWeaponUpgrade,
        RedDotMainCategory.EquippedConsumableWeaponUpgrade,
        RedDotMainCategory.EquippedArmorUpgrade,
        RedDotMainCategory.EquippedCharacterUpgrade,
        RedDotMainCategory.DailyMission,
        RedDotMainCategory.MainMission,
        RedDotMainCategory.SeaonalMissions,
        RedDotMainCategory.StandardChest,
        RedDotMainCategory.SuperChest,
        RedDotMainCategory.XMasChest,
        RedDotMainCategory.Dismantle,
        RedDotMainCategory.GloveSkin,
        RedDotMainCategory.FriendRequest,
        RedDotMainCategory.FreeRewards,
        RedDotMainCategory.FreeChestSmall,
        RedDotMainCategory.FreeChestBig,
        RedDotMainCategory.FreeChestSmall_Ad,
        RedDotMainCategory.FreeChestBig_Ad,
        RedDotMainCategory.LiveEventMilestone,
        RedDotMainCategory.DailySupplyPack,
        RedDotMainCategory.AvailableRents,
        RedDotMainCategory.DailyDeals,
        RedDotMainCategory.Clan_NewInvitesForPlayer,
        RedDotMainCategory.Clan_NewLog,
        RedDotMainCategory.Clan_NewRequestForClan,
    ];

    /// <summary>The reasons to look at an item of the arsenal: its next level, or its unlock, can be paid for.</summary>
    public static readonly RedDotMainCategory[] ItemCategories =
    [
        RedDotMainCategory.WeaponUpgrade,
        RedDotMainCategory.ConsumableWeaponUpgrade,
        RedDotMainCategory.ArmorUpgrade,
        RedDotMainCategory.CharacterUpgrade,
        RedDotMainCategory.WeaponUnlock,
        RedDotMainCategory.ConsumableWeaponUnlock,
        RedDotMainCategory.ArmorUnlock,
        RedDotMainCategory.CharacterUnlock,
    ];

    /// <summary>The reasons to go to the arsenal: its items' dots, new items, new skins and skins to dismantle.</summary>
    public static readonly RedDotMainCategory[] ArsenalCategories =
    [
        .. ItemCategories,
        RedDotMainCategory.UnlockedItemIdBased,
        RedDotMainCategory.GloveSkin,
        RedDotMainCategory.Dismantle,
    ];

    /// <summary>The reasons to go to the clan: a new log line, an applicant to answer, an invitation.</summary>
    public static readonly RedDotMainCategory[] ClanCategories =
    [
        RedDotMainCategory.Clan_NewLog,
        RedDotMainCategory.Clan_NewRequestForClan,
        RedDotMainCategory.Clan_NewInvitesForPlayer,
    ];

    /// <summary>The reasons to go to the missions: a reward that waits to be collected.</summary>
    public static readonly RedDotMainCategory[] MissionCategories =
    [
        RedDotMainCategory.DailyMission,
        RedDotMainCategory.MainMission,
        RedDotMainCategory.SeaonalMissions,
    ];

    /// <summary>The reasons to go to the store: a free chest to collect, or one to have for an ad.</summary>
    public static readonly RedDotMainCategory[] StoreCategories =
    [
        RedDotMainCategory.FreeChestSmall,
        RedDotMainCategory.FreeChestBig,
        RedDotMainCategory.FreeChestSmall_Ad,
        RedDotMainCategory.FreeChestBig_Ad,
    ];

    private readonly List<RedDot> _dots = [];

    // No refresh has run yet, which no frame time can equal.
    private float _lastDataUpdate = -1;
    private bool _systemLoaded;
    private bool _saveWaiting;

    public readonly Dictionary<RedDotMainCategory, DotData> DotDictionary = [];

    public static RedDotSettings CreateAsset() => new();

    /// <summary>The ordered category names, each followed by "_", under which choices and preferences are kept.</summary>
    public static string keyForReddot(params IEnumerable<RedDotMainCategory> categories) =>
        string.Concat(categories.Select(category => category + "_"));

    /// <summary>The item id of an entry's name: what comes before the first "_".</summary>
    public static string GetOnlyWeaponID(string name) => name.Split('_', 2)[0];

    /// <summary>
    /// Reads back the categories that outlive a restart. What the player's load added before this is kept after what
    /// was saved, and a save that it asked for is written now, so that neither the saved dots nor the new ones are lost.
    /// </summary>
    public void InitRedDotSystem()
    {
        var saved = JsonHelper.ReadFromDisk<Dictionary<RedDotMainCategory, DotData>>(SaveFileName);
        foreach (var (category, data) in saved ?? [])
        {
            if (!DotDictionary.TryGetValue(category, out var early) || data is null)
                continue;
            var loaded = DotDictionary[category] = new(
                data.RemoveAction,
                data.LocalSave,
                data.Items?.FindAll(IsEntry) ?? []
            );
            loaded.Items.AddRange(early.Items.Where(entry => !loaded.IsReddotActiveForItem(entry.Name)));
        }
        _systemLoaded = true;
        if (_saveWaiting)
            SaveReddotData();

        static bool IsEntry(RedDotEntry? entry) => entry is { Name: not null };
    }

    /// <summary>Adds an unseen entry to each category that has none of this name unseen. Neither saves nor shows.</summary>
    public void Add(RedDotMainCategory[] categories, string uniqueID, IUpgradableItem? item = null)
    {
        foreach (var category in categories)
            if (!Contains(category, uniqueID, ignoreIsSeen: false) && DotDictionary.TryGetValue(category, out var data))
                data.Items.Add(new() { Name = uniqueID, Value = item.CalculateUpgradableItemReddotValue() });
    }

    /// <summary>Looks only at the first entry of the name, so that a seen one hides a later unseen one.</summary>
    public bool Contains(RedDotMainCategory category, string uniqueID, bool ignoreIsSeen) =>
        GetRedDotEntry(category, uniqueID, ignoreIsSeen) is not null;

    public RedDotEntry? GetRedDotEntry(RedDotMainCategory category, string uniqueID, bool ignoreIsSeen) =>
        DotDictionary.GetValueOrDefault(category)?.Items.Find(entry => entry.Name == uniqueID) is { } first
        && (ignoreIsSeen || !first.IsSeen)
            ? first
            : null;

    public void SetSeen(RedDotMainCategory category, string uniqueID)
    {
        if (GetRedDotEntry(category, uniqueID, ignoreIsSeen: true) is not { } entry)
            return;
        entry.IsSeen = true;
        if (DotDictionary[category].RemoveAction == RemoveAction.Seen)
            DotDictionary[category].Items.Remove(entry);
        SaveReddotData();
    }

    /// <summary>Before the saved dots are read back, a save would replace them: it waits for them.</summary>
    public void SaveReddotData()
    {
        _saveWaiting = !_systemLoaded;
        if (_systemLoaded)
            Run(Save());
    }

    /// <summary>
    /// Rebuilds every category that follows the player's data and shows the result, at most once a frame. Before the
    /// menu is up only a forced refresh runs.
    /// </summary>
    public bool UpdateDots(bool forced)
    {
        if (_lastDataUpdate == Clock.Time || (!WindowSettings.IsReadyStatic && !forced))
            return false;
        RefreshUpgradeDots();
        UpdateMissionDot();
        UpdateChestDot();
        UpdateDismantleDot();
        MilestoneControl();
        UpdateRentDot();
        UpdateDailyDealsDots();
        UpdateLivingDots();
        _lastDataUpdate = Clock.Time;
        return true;
    }

    public void UpdateLivingDots()
    {
        // A badge may come or go while the others are shown.
        for (var i = 0; i < _dots.Count; i++)
            _dots[i].UpdateDot();
        MessageBroker.Publish(this);
    }

    /// <summary>Takes away every reason of a category at once, until the next refresh finds them again.</summary>
    public void ClearCategory(RedDotMainCategory category)
    {
        Clear(category);
        UpdateLivingDots();
    }

    public void RegisterVisualDot(RedDot dot)
    {
        _dots.Add(dot);
        UpdateDots(forced: false);
    }

    public void UnregisterVisualDot(RedDot dot) => _dots.Remove(dot);

    protected override void OnInitilaztionComplete()
    {
        RegisterSources();
        foreach (var category in HeldCategories)
            DotDictionary[category] =
                category == RedDotMainCategory.GloveSkin ? new(RemoveAction.Seen, localSave: true, []) : new();
    }

    protected override void OnDestroyComplete() => _clanChatDisposable.Dispose();

    /// <summary>
    /// Writes the categories that are kept on the device, at once: the file is replaced in one step, so that it holds
    /// the last save whenever the game stops, also right after a change.
    /// </summary>
    private IEnumerable<Wait> Save()
    {
        JsonHelper.WriteToDisk(
            SaveFileName,
            DotDictionary.Where(pair => pair.Value.LocalSave).ToDictionary(pair => pair.Key, pair => pair.Value)
        );
        yield return Wait.Frame;
    }

    private void Clear(RedDotMainCategory category) => DotDictionary[category].Items.Clear();

    /// <summary>Appends an entry without asking whether the category has one of the name.</summary>
    private void Append(RedDotMainCategory category, string name) =>
        DotDictionary[category].Items.Add(new() { Name = name });
}
