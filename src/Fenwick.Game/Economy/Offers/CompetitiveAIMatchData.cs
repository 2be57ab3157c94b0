namespace Fenwick.Game.Economy.Offers;

/// <summary>The bots of a league.</summary>
public sealed class CompetitiveAIMatchData
{
    public int Count;
    public int CountWhenRealPlayerExist;
    public float HealthModififer;
    public float DamageModififer;
    public float SpreadModififer;
    public float RarityMin;
    public float RarityMax;
    public int MinInventoryElo;
    public int MaxInventoryElo;
    public CompetitiveAIDifficultyDataMatch MatchResult = new();
    public CompetitiveAIDifficultyDataPurchase Purchase = new();
    public CompetitiveAIDifficultyData BaseDataAddition = new();
    public CompetitiveAIDifficultyData MinDifficultyData = new();
    public CompetitiveAIDifficultyData MaxDifficultyData = new();
}

/// <summary>How recent results move the bots, and how many are remembered for how long.</summary>
public sealed class CompetitiveAIDifficultyDataMatch
{
    public int Count;
    public float ResetInHours;
    public CompetitiveAIDifficultyData WinData = new();
    public CompetitiveAIDifficultyData LoseData = new();
}

/// <summary>How recent purchases move the bots, and how many are remembered for how long.</summary>
public sealed class CompetitiveAIDifficultyDataPurchase
{
    public int Count;
    public float ResetInHours;
    public CompetitiveAIDifficultyData Purchase = new();
}

/// <summary>A strength of bots, or a step in it.</summary>
public sealed class CompetitiveAIDifficultyData
{
    public int Difficulty;
    public int InventoryEloDiff;
    public float RarityMin;
    public float RarityMax;
}

/// <summary>The player's recent results and purchases, oldest first.</summary>
public sealed class CompetitiveAIPlayerData
{
    public DateTime LastMatchTime;
    public List<MatchResult> MatchResultList = [];
    public List<DateTime> PurchaseTimes = [];
}
