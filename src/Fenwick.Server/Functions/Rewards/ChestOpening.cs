using System.Globalization;

namespace Fenwick.Server.Functions.Rewards;

/// <summary>
/// The contents of a chest that the caller has used up, under the chest's name. Which items a roll gave is the game's
/// word; the server holds it to the chest's row: no more lines than the chest has slots, no more money than twice its
/// most (the league's bonus comes on top), and no more cards of an item than the chest holds. A chest line of count 0
/// is the chest that ads have earned, of which a player gets a few a day.
/// </summary>
internal sealed class ChestOpening : RewardSource
{
    public const int AdChestsPerDay = 10;
    public const string LinesKey = "ChestLinesToCollect";
    private const string AdChestsKey = "AdEarnedChests";
    private const string ChestClass = "Chest";
    private const string TutorialDoneKey = "IsTutorialsFinished";

    /// <summary>The tutorial's two chests hold the money for a first upgrade and an attachment.</summary>
    private const int TutorialMoney = 2500;
    private const int TutorialCards = 50;
    private const int TutorialLines = 4;

    private static readonly string[] Kinds =
    [
        "CommonChest",
        "UncommonChest",
        "RareChest",
        "EpicChest",
        "LegendaryChest",
        "MythicChest",
    ];
    private static readonly string[] CardClasses = ["Weapon", "Character", "Armor", "ConsumableWeapon"];

    private sealed record AdChests(string Day, Dictionary<string, int> Counts);

    protected override IReadOnlyList<string> Names => Kinds;

    /// <summary>Opening a chest entitles the caller to collect as many lines as it has slots.</summary>
    public static void Opened(CallContext call, string chestId, int count)
    {
        var rows = ChestDocument.Rows(call, chestId).ToList();
        if (rows.Count == 0 || count <= 0)
            return;
        var perChest = Math.Max(TutorialLines, rows.Max(row => row.ItemSlotCount));
        var data = call.Caller.Data;
        var owed = data.Read<Dictionary<string, int>>(LinesKey) ?? [];
        owed[chestId] = owed.GetValueOrDefault(chestId) + perChest * count;
        data.Set(LinesKey, WireJson.Write(owed));
    }

    public override void Check(CallContext call, string name, IReadOnlyList<ContentLine> lines)
    {
        if (lines is [{ Count: 0 } earned] && call.Catalog.Find(earned.ItemId)?.ItemClass == ChestClass)
        {
            GrantAdChest(call, earned.ItemId);
            return;
        }
        var data = call.Caller.Data;
        var owed = data.Read<Dictionary<string, int>>(LinesKey) ?? [];
        Refusal.Unless(owed.GetValueOrDefault(name) >= lines.Count, CloudAnswers.NotAllowed);
        owed[name] -= lines.Count;
        data.Set(LinesKey, WireJson.Write(owed));

        var rows = ChestDocument.Rows(call, name).ToList();
        var tutorial = data[TutorialDoneKey] is "false" or "False";
        var money = rows.Max(row => (long)Math.Max(row.MaxSCAmount, row.MaxHCAmount)) * 2;
        var cards = rows.Max(row => row.Cards);
        foreach (var line in lines)
        {
            if (line.ItemId.StartsWith("Currency_", StringComparison.Ordinal))
                Refusal.Unless(line.Count <= Math.Max(money, tutorial ? TutorialMoney : 0), CloudAnswers.NotAllowed);
            else
                Refusal.Unless(
                    CardClasses.Contains(call.Catalog.Find(line.ItemId)?.ItemClass)
                        && line.Count <= Math.Max(cards, tutorial ? TutorialCards : 0),
                    CloudAnswers.NotAllowed
                );
        }
    }

    private static void GrantAdChest(CallContext call, string chestId)
    {
        var account = call.Caller;
        var today = call.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        var earned = account.Data.Read<AdChests>(AdChestsKey) is { } kept && kept.Day == today ? kept : new(today, []);
        Refusal.Unless(earned.Counts.GetValueOrDefault(chestId) < AdChestsPerDay, CloudAnswers.NotAllowed);
        earned.Counts[chestId] = earned.Counts.GetValueOrDefault(chestId) + 1;
        account.Data.Set(AdChestsKey, WireJson.Write(earned));
        account.Inventory.Grant(chestId, 1);
    }
}
