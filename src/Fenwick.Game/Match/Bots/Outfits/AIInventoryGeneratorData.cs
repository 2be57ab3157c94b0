/*
 * Turns ratings into a bot's equipment level, rarity range and behaviour. Both lookups take the
 * last entry whose rating does not exceed the target, or the first entry when none qualifies, so
 * they depend on the lists' ascending order. For competitive bots they also add the steps that
 * RecentSteps gathers from the local player's history, held within the league's bounds by Limit.
 * Other bots get their rarity range from the remote settings.
 */
using System.Globalization;

namespace Fenwick.Game.Match.Bots.Outfits;

/// <summary>One set of item levels, and the rating it is worth. A head or leg level of 0 leaves that piece off.</summary>
public sealed record GeneratedAIInventory(
    byte WeaponLevel,
    byte BodyArmorLevel,
    byte HeadArmorLevel,
    byte LegArmorLevel,
    byte CharacterLevel
)
{
    /// <summary>
    /// Worked out once, at construction. A copy made by a with-expression would keep the old
    /// rating, so changed levels must go through the constructor, as in CappedAt.
    /// </summary>
    public int CalculatedElo { get; } =
        EloSettings.CalculateInventoryElo(WeaponLevel, BodyArmorLevel, HeadArmorLevel, LegArmorLevel, CharacterLevel);

    public override string ToString() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "|ELO:{0,-7} |WEAPON:{1,-4} |BODY ARMOR:{2,-4} |HEAD ARMOR:{3,-4} |LEG ARMOR:{4,-4} |CHARACTER: {5,-4} |",
            CalculatedElo,
            WeaponLevel,
            BodyArmorLevel,
            HeadArmorLevel,
            LegArmorLevel,
            CharacterLevel
        );

    /// <summary>
    /// Only lowers levels: capped at 30, a weapon of 42 becomes 30 and a head level of 0 stays 0.
    /// The level must not be negative, or the cast to byte would change it.
    /// </summary>
    public GeneratedAIInventory CappedAt(int level)
    {
        return new(Cap(WeaponLevel), Cap(BodyArmorLevel), Cap(HeadArmorLevel), Cap(LegArmorLevel), Cap(CharacterLevel));

        byte Cap(byte own) => (byte)Math.Min(own, level);
    }
}

/// <summary>Chooses a bot's gear and wits by rating. Competitive bots also follow the local player's recent results and purchases.</summary>
public sealed partial class AIInventoryGeneratorData
{
    private const int TopLevel = 50;
    private const float AnyRarity = 99;

    /// <summary>All three lists ascend by rating.</summary>
    public List<GeneratedAIInventory> GeneratedAIInventoryDataList = [];
    public List<AIBehaviorController> BehaviourList = [];
    public List<AIBehaviorController> CompetitiveBehaviourList = [];

    /// <summary>
    /// Entry 0 is level 1 without head or leg armor, and entry n from 1 to 50 has level n
    /// throughout.
    /// </summary>
    public static AIInventoryGeneratorData CreateAsset() =>
        new()
        {
            GeneratedAIInventoryDataList =
            [
                new(1, 1, 0, 0, 1),
                .. Enumerable
                    .Range(1, TopLevel)
                    .Select(level => (byte)level)
                    .Select(level => new GeneratedAIInventory(level, level, level, level, level)),
            ],
            BehaviourList = BotSkills.Ordinary(),
            CompetitiveBehaviourList = BotSkills.Competitive(),
        };

    /// <summary>Adjusts the inventory rating for this kind of bot, and returns the best table entry that it pays for.</summary>
    public int GetInventoryIndexByInventoryElo(
        ref int inventoryElo,
        int leaguePoint,
        bool includeDifficultyModifier,
        bool isCompetitive,
        out float rarityMin,
        out float rarityMax
    )
    {
        if (isCompetitive)
        {
            var league = EloSettings.Instance.RoomCompetitiveAIMatchData;
            var (steps, least, most) = (RecentSteps(league), league.MinDifficultyData, league.MaxDifficultyData);
            rarityMin = league.RarityMin + Limit(steps.Sum(step => step.RarityMin), least.RarityMin, least.RarityMax);
            rarityMax = league.RarityMax + Limit(steps.Sum(step => step.RarityMax), most.RarityMin, most.RarityMax);
            // Two limits apply in turn. With a rating of 1000, steps adding up to 300 and a change
            // held to 200, the result is 1200 before the league's own bounds apply.
            inventoryElo = Limit(
                inventoryElo
                    + Limit(steps.Sum(step => step.InventoryEloDiff), least.InventoryEloDiff, most.InventoryEloDiff),
                league.MinInventoryElo,
                league.MaxInventoryElo
            );
        }
        else
        {
            var config = AIRemoteConfigSettings.Instance;
            // A negative index would stay negative after the remainders below. One past the end
            // wraps: index 7 in a list of 5 takes entry 2.
            var index = Math.Max(config.CalculateIndex(leaguePoint), 0);
            rarityMin = config.MatchmakingAIRemoteData.AI_Rarirty_Min is { Length: > 0 } lows
                ? lows[index % lows.Length]
                : 0;
            rarityMax = config.MatchmakingAIRemoteData.AI_Rarirty_Max is { Length: > 0 } highs
                ? highs[index % highs.Length]
                : AnyRarity;
            if (includeDifficultyModifier)
                inventoryElo += config.GetAIDifficultyModifier(index);
        }
        // A lambda cannot capture a ref parameter, hence the copy.
        var budget = inventoryElo;
        return Math.Max(GeneratedAIInventoryDataList.FindLastIndex(entry => entry.CalculatedElo <= budget), 0);
    }

    public AIBehaviorController GetEloBasedBehaviourController(int elo, int leaguePoint, bool isCompetetive)
    {
        var controllers = isCompetetive ? CompetitiveBehaviourList : BehaviourList;
        // The target is the average: 1200 and 800 find the last controller at or below 1000.
        var index = Math.Max(controllers.FindLastIndex(controller => controller.Elo <= (elo + leaguePoint) / 2), 0);
        if (!isCompetetive)
            return controllers[index];
        var league = EloSettings.Instance.RoomCompetitiveAIMatchData;
        index = Limit(
            index + RecentSteps(league).Sum(step => step.Difficulty),
            league.MinDifficultyData.Difficulty,
            league.MaxDifficultyData.Difficulty
        );
        // The bounds come from settings and may reach past the list, so the index wraps.
        return controllers[Math.Max(index, 0) % controllers.Count];
    }

    private static CompetitiveAIDifficultyData[] RecentSteps(CompetitiveAIMatchData league)
    {
        var history = PlayfabLocalLayer.Instance.CompetitiveAIPlayerData;
        // The base step comes first, then one per result and one per purchase within the reset
        // time: three results and two such purchases make six steps. A result other than a victory
        // counts as a loss.
        return
        [
            league.BaseDataAddition,
            .. history.MatchResultList.Select(result =>
                result == MatchResult.Victory ? league.MatchResult.WinData : league.MatchResult.LoseData
            ),
            .. history
                .PurchaseTimes.Where(time => (Clock.UtcNow - time).TotalHours < league.Purchase.ResetInHours)
                .Select(_ => league.Purchase.Purchase),
        ];
    }

    /// <summary>An operator's bounds may be the wrong way round, which must not throw.</summary>
    private static T Limit<T>(T value, T least, T most)
        where T : INumber<T> => value < least ? least : T.Min(value, most);
}
