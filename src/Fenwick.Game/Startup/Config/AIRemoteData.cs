namespace Fenwick.Game.Startup.Config;

/// <summary>A new player's matches against bots, and how long they go on being forced.</summary>
public sealed class TutorialMatchRemoteData
{
    public int TutorialTargetHealth { get; set; } = 800;
    public int KillLimit { get; set; } = 10;
    public int[] MapIndexes { get; set; } = [2, 0, 1];
    public bool ForceAI { get; set; } = true;
    public int MatchTime { get; set; } = 180;
    public int KillCount { get; set; } = 100;
    public LeagueTypes TutorialEndLeague { get; set; }
}

/// <summary>The strength of bots, one entry for each step of league points.</summary>
public sealed class MatchmakingAIRemoteData
{
    public int[] Inventory_Elo_Modififer_Min { get; set; } = [];
    public int[] Inventory_Elo_Modififer_Max { get; set; } = [];
    public int[] AI_Rarirty_Min { get; set; } = [0];
    public int[] AI_Rarirty_Max { get; set; } = [99];
    public float[] AI_Damage_Modifier { get; set; } = [0.2f, 0.4f, 0.6f, 0.8f, 0.9f, 1];
    public float[] AI_RPM_Modifier { get; set; } = [0.2f, 0.4f, 0.6f, 0.8f, 0.9f, 1];
    public float[] AI_Health_Modifier { get; set; } = [0.2f, 0.4f, 0.6f, 0.8f, 0.9f, 1];
    public float[] AI_Spread_Modifier { get; set; } = [1, 1, 1, 1, 1, 1];
    public int IndexCalculatorLeaguePoint { get; set; } = 100;
}

/// <summary>A series of easier bot matches that the operator can give to players.</summary>
public sealed class SpecialMatchmakingAIRemoteData
{
    public bool Enabled { get; set; }
    public AIModeCreateReason CreateReason { get; set; }
    public int AIDifficulty { get; set; } = -2;
    public float AI_KD_Multiplier { get; set; } = 0.5f;
    public int MatchCount { get; set; } = 5;
    public string PlayerPrefsId { get; set; } = "ChurnMatchmaking";
    public bool ShouldPlay => Enabled && PlayedMatchCount < MatchCount;

    [Newtonsoft.Json.JsonIgnore]
    public int PlayedMatchCount
    {
        get => Prefs.Plain.GetInt(PlayerPrefsId);
        set => Prefs.Plain.SetInt(PlayerPrefsId, value);
    }
}
