namespace Fenwick.Game.Economy.Offers;

/// <summary>The bots of a league.</summary>
public sealed class CompetitiveAIMatchData
{
    public int Count { get; set; }
    public int CountWhenRealPlayerExist { get; set; }
    public float HealthModififer { get; set; }
    public float DamageModififer { get; set; }
    public float SpreadModififer { get; set; }
    public float RarityMin { get; set; }
    public float RarityMax { get; set; }
    public int MinInventoryElo { get; set; }
    public int MaxInventoryElo { get; set; }
    public CompetitiveAIDifficultyDataMatch MatchResult { get; set; } = new();
    public CompetitiveAIDifficultyDataPurchase Purchase { get; set; } = new();
    public CompetitiveAIDifficultyData BaseDataAddition { get; set; } = new();
    public CompetitiveAIDifficultyData MinDifficultyData { get; set; } = new();
    public CompetitiveAIDifficultyData MaxDifficultyData { get; set; } = new();
}

/// <summary>How recent results move the bots, and how many are remembered for how long.</summary>
public sealed class CompetitiveAIDifficultyDataMatch
{
    public int Count { get; set; }
    public float ResetInHours { get; set; }
    public CompetitiveAIDifficultyData WinData { get; set; } = new();
    public CompetitiveAIDifficultyData LoseData { get; set; } = new();
}

/// <summary>How recent purchases move the bots, and how many are remembered for how long.</summary>
public sealed class CompetitiveAIDifficultyDataPurchase
{
    public int Count { get; set; }
    public float ResetInHours { get; set; }
    public CompetitiveAIDifficultyData Purchase { get; set; } = new();
}

/// <summary>A strength of bots, or a step in it.</summary>
public sealed class CompetitiveAIDifficultyData
{
    public int Difficulty { get; set; }
    public int InventoryEloDiff { get; set; }
    public float RarityMin { get; set; }
    public float RarityMax { get; set; }
}

/// <summary>The player's recent results and purchases, oldest first.</summary>
public sealed class CompetitiveAIPlayerData
{
    public DateTime LastMatchTime { get; set; }
    public List<MatchResult> MatchResultList { get; set; } = [];
    public List<DateTime> PurchaseTimes { get; set; } = [];
}
