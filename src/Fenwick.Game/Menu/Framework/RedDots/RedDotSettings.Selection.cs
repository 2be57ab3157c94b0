namespace Fenwick.Game.Menu.Framework.RedDots;

/// <summary>
/// Which item a hint or an offer points at: in turn, each item with a dot, the most valuable first, and once every
/// one has had its turn, from the start again. The turns already taken outlive a restart.
/// </summary>
public sealed partial class RedDotSettings
{
    private const string LastUpgradeWeaponKey = "RedDotControllerLastUpgradeWeaponIdStrings";
    private const string LastUpgradeCharacterKey = "RedDotControllerLastUpgradeCharacterIdStrings";
    public const string NoItem = "-1";

    private readonly Dictionary<string, List<string>> _lastEvaluatedEntries = [];
    private readonly Dictionary<string, string> _lastAvailableItemId = [];
    private readonly Dictionary<string, int> _lastAvailableItemFrame = [];

    public string GetAvaibleItemId(params RedDotMainCategory[] categories) => GetAvaibleItemId("", categories);

    /// <summary>Every caller within a frame gets the same answer, and the turn is taken once.</summary>
    public string GetAvaibleItemId(string prefix, params RedDotMainCategory[] categories)
    {
        var key = prefix + keyForReddot(categories);
        if (_lastAvailableItemFrame.GetValueOrDefault(key, -1) == Clock.Frame)
            return _lastAvailableItemId[key];
        var entries = EntriesOf(categories);
        var taken = TakenTurns(key, LastUpgradeWeaponKey);
        var candidates = ByValue(entries.Where(entry => !taken.Contains(GetOnlyWeaponID(entry.Name))));
        if (candidates.Count == 0)
        {
            StartOver(key, LastUpgradeWeaponKey);
            candidates = ByValue(entries);
        }
        if (candidates.Count == 0)
            return NoItem;
        var answer = EvaluateEntriesAndReturnId(key, candidates[0]);
        (_lastAvailableItemFrame[key], _lastAvailableItemId[key]) = (Clock.Frame, answer);
        return answer;
    }

    /// <summary>The next weapon of one slot, in the order of the entries.</summary>
    public string GetAvaibleItemIdWithWeaponType(SlotTypes type, params RedDotMainCategory[] categories)
    {
        var key = type + "_" + keyForReddot(categories);
        var candidates = NextInOrder(key, LastUpgradeWeaponKey, categories)
            .FindAll(entry =>
                int.TryParse(GetOnlyWeaponID(entry.Name), out var id)
                && InventorySettings.Instance.GetWeapon(id)?.SlotType == type
            );
        if (candidates.Count > 0)
            return EvaluateEntriesAndReturnId(key, candidates[0]);
        _lastEvaluatedEntries[key].Clear();
        return NoItem;
    }

    /// <summary>The next item, in the order of the entries, with turns of its own.</summary>
    public string GetAvaibleItemIdWithPlayerTeam(params RedDotMainCategory[] categories)
    {
        var key = keyForReddot(categories);
        return NextInOrder(key, LastUpgradeCharacterKey, categories) is [var first, ..]
            ? EvaluateEntriesAndReturnIdCharacter(key, first)
            : NoItem;
    }

    /// <summary>Forgets on the device which items had their turn; this run still remembers them.</summary>
    public void ClearAvaibleItemIdSave(params RedDotMainCategory[] categories) =>
        Prefs.Plain.DeleteKey(LastUpgradeWeaponKey + keyForReddot(categories));

    public void ClearKeys(params RedDotMainCategory[] categories) =>
        Prefs.Plain.DeleteKey(LastUpgradeCharacterKey + keyForReddot(categories));

    private List<RedDotEntry> EntriesOf(RedDotMainCategory[] categories) =>
        [.. categories.SelectMany(category => DotDictionary.GetValueOrDefault(category)?.Items ?? [])];

    // The sort is stable: entries of equal value keep the order of their categories.
    private static List<RedDotEntry> ByValue(IEnumerable<RedDotEntry> entries) =>
        [.. entries.OrderByDescending(entry => entry.Value)];

    private List<RedDotEntry> NextInOrder(string key, string preference, RedDotMainCategory[] categories)
    {
        var entries = EntriesOf(categories);
        var taken = TakenTurns(key, preference);
        var candidates = entries.FindAll(entry => !taken.Contains(GetOnlyWeaponID(entry.Name)));
        if (candidates.Count > 0)
            return candidates;
        StartOver(key, preference);
        return entries;
    }

    private List<string> TakenTurns(string key, string preference)
    {
        if (_lastEvaluatedEntries.TryGetValue(key, out var taken))
            return taken;
        taken = _lastEvaluatedEntries[key] = [];
        if (Prefs.Plain.HasKey(preference + key))
            taken.AddRange(Prefs.Plain.GetString(preference + key).Split(','));
        return taken;
    }

    private void StartOver(string key, string preference)
    {
        _lastEvaluatedEntries[key].Clear();
        Prefs.Plain.DeleteKey(preference + key);
    }

    private string EvaluateEntriesAndReturnId(string key, RedDotEntry entry) =>
        TakeTurn(key, LastUpgradeWeaponKey, entry);

    private string EvaluateEntriesAndReturnIdCharacter(string key, RedDotEntry entry) =>
        TakeTurn(key, LastUpgradeCharacterKey, entry);

    private string TakeTurn(string key, string preference, RedDotEntry entry)
    {
        var id = GetOnlyWeaponID(entry.Name);
        var taken = _lastEvaluatedEntries[key];
        taken.Add(id);
        Prefs.Plain.SetString(preference + key, string.Join(',', taken));
        return id;
    }
}
