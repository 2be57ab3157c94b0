using Newtonsoft.Json;

namespace Fenwick.Game.Economy.Offers;

/// <summary>The season that is running.</summary>
public sealed class LiveEventData
{
    public LiveEventData() { }

    /// <summary>The document's form: an absent list of offers or boosts is an empty one, or none.</summary>
    [JsonConstructor]
    public LiveEventData(
        List<int>? ticketUsageList,
        int premiumPassMinWeaponLevel,
        int premiumPassInstantLevelBonus,
        BattlePassOfferData[]? battlePassOfferDataArray,
        ItemBoostData[]? itemBoostDataArray
    )
    {
        TicketUsageList = ticketUsageList ?? [];
        (PremiumPassMinWeaponLevel, PremiumPassInstantLevelBonus) = (
            premiumPassMinWeaponLevel,
            premiumPassInstantLevelBonus
        );
        BattlePassOfferDataArray = battlePassOfferDataArray ?? [];
        ItemBoostDataArray = itemBoostDataArray;
    }

    /// <summary>The milestone track of the season pass.</summary>
    public string CurrentEventId = "2020NewYearEvent";

    /// <summary>The milestone track that league points feed.</summary>
    public string CurrentLeagueId = "Season1";

    /// <summary>The numbers of tickets that a player may stake on an event match.</summary>
    public List<int> TicketUsageList = [];
    public int PremiumPassMinWeaponLevel;
    public int PremiumPassInstantLevelBonus;

    /// <summary>The first whose rules hold is the one on sale.</summary>
    public BattlePassOfferData[] BattlePassOfferDataArray = [];
    public ItemBoostData[]? ItemBoostDataArray;

    /// <summary>The end of the event as a UTC file time, which the document does not carry.</summary>
    [JsonIgnore]
    public long EventEndFileTime;

    public DateTime EventEndDate => DateTime.FromFileTimeUtc(EventEndFileTime);

    public LiveEventData ShallowCopy() => (LiveEventData)MemberwiseClone();
}

/// <summary>The products that sell the season pass.</summary>
public sealed class BattlePassOfferData
{
    public string BattlePassProductID = "";
    public string EliteBattlePassProductID = "";
    public int Value;
    public OfferOnboardData[] OnboardArray = [];
}
