namespace Fenwick.Server.Functions.Rewards;

/// <summary>
/// What a game of cards won, collected when the player stops. Which cards he turned is the game's word; a ticket used
/// up opens a budget for one game, as much of each item as the whole ladder of the card game's document could deal
/// (twice that, for the league's bonus on top), and a collect spends from it. The grand prizes of the ladder come once
/// a game, under their own name.
/// </summary>
internal sealed class CardGameWinnings : RewardSource
{
    public const string Name = "CardGame";
    public const string PrizeName = "FreeBearSkin";
    private const string DocumentKey = "v0.1_CardGameSettings";
    private const string BudgetKey = "CardGameBudget";
    private const string PrizesKey = "CardGamePrizes";
    private const string HardCurrency = "Currency_HC";
    private const string PointKind = "WeaponPoint";
    private const string DeathCard = "DeathCard";
    private const int Levels = 60;
    private const int SafeEvery = 5;
    private const int SuperEvery = 30;
    private const int BonusFactor = 2;

    /// <summary>A grand prize is a few fragments of a skin or the character itself.</summary>
    private const int MostPrizeCount = 100;

    private static readonly string[] Tickets = ["FreeCardGame", "ExpressTicketCardGame"];
    private static readonly string[] Points =
    [
        "MeleePoint",
        "PistolPoint",
        "ShotgunPoint",
        "SMGPoint",
        "RiflePoint",
        "SniperPoint",
        "ArmorPoint",
    ];

    private sealed record Card(string ItemId, int _minCount, int _maxCount);

    private sealed record SafeCard(string ItemClass, int Amount);

    private sealed record LevelData(
        List<Card> AvaibleCardData,
        List<SafeCard> LowTierSafeZoneCards,
        List<SafeCard> HighTierSafeZoneCards
    );

    private sealed record Document(
        LevelData CardGameLevelData,
        float SafeZoneMultiplier,
        float SuperZoneMultiplier,
        int ExpressTicketStartLevel,
        string SuperZone30Reward,
        string SuperZone60Reward,
        int HCForSuperZone30,
        int HCForSuperZone60
    );

    protected override IReadOnlyList<string> Names => [Name, PrizeName];

    /// <summary>A ticket used up starts a game, whose budget replaces whatever the last one left.</summary>
    public static void Started(CallContext call, string itemId, int count)
    {
        if (!Tickets.Contains(itemId) || count <= 0 || call.Content.Title<Document>(DocumentKey) is not { } document)
            return;
        var start = itemId == Tickets[1] ? document.ExpressTicketStartLevel : 1;
        var data = call.Caller.Data;
        data.Set(BudgetKey, WireJson.Write(Budget(document, start)));
        data.Set(PrizesKey, WireJson.Write(new[] { document.SuperZone30Reward, document.SuperZone60Reward }));
    }

    public override void Check(CallContext call, string name, IReadOnlyList<ContentLine> lines)
    {
        var data = call.Caller.Data;
        if (name == PrizeName)
        {
            var line = Single(lines);
            var prizes = data.Read<List<string>>(PrizesKey) ?? [];
            Refusal.Unless(prizes.Remove(line.ItemId) && line.Count <= MostPrizeCount, CloudAnswers.NotAllowed);
            data.Set(PrizesKey, WireJson.Write(prizes));
            return;
        }
        var budget = data.Read<Dictionary<string, long>>(BudgetKey) ?? [];
        foreach (var line in lines)
        {
            Refusal.Unless(budget.GetValueOrDefault(line.ItemId) >= line.Count, CloudAnswers.NotAllowed);
            budget[line.ItemId] -= line.Count;
        }
        data.Set(BudgetKey, WireJson.Write(budget));
    }

    /// <summary>The most of each item that the levels from <paramref name="start"/> on can deal, and the gold for prizes held.</summary>
    private static Dictionary<string, long> Budget(Document document, int start)
    {
        var cards = document.CardGameLevelData.AvaibleCardData;
        var budget = new Dictionary<string, long>();
        void Add(string kind, long count)
        {
            foreach (var id in kind == PointKind ? Points : [kind])
                budget[id] = budget.GetValueOrDefault(id) + count * BonusFactor;
        }
        for (var level = start; level <= Levels; level++)
        {
            var tier = level / SafeEvery + 1;
            var multiplier = (long)(
                level == 1 || (level % SafeEvery == 0 && level % SuperEvery != 0) ? document.SafeZoneMultiplier * tier
                : level % SuperEvery == 0 ? document.SuperZoneMultiplier * tier
                : tier
            );
            if (level % SafeEvery != 0)
                foreach (var card in cards.Where(card => card.ItemId != DeathCard))
                    Add(card.ItemId, multiplier * Math.Max(card._minCount, card._maxCount));
            else
                foreach (var card in cards)
                {
                    var amount = Math.Max(
                        Amount(document.CardGameLevelData.LowTierSafeZoneCards, card.ItemId),
                        Amount(document.CardGameLevelData.HighTierSafeZoneCards, card.ItemId)
                    );
                    Add(card.ItemId, amount * multiplier * Math.Max(card._minCount, card._maxCount));
                }
        }
        budget[HardCurrency] =
            budget.GetValueOrDefault(HardCurrency) + document.HCForSuperZone30 + document.HCForSuperZone60;
        return budget;
    }

    private static int Amount(List<SafeCard> set, string kind) =>
        set.Where(card => card.ItemClass == kind).Sum(card => card.Amount);
}
