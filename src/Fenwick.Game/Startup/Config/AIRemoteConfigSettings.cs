namespace Fenwick.Game.Startup.Config;

/// <summary>The remote tuning of matches against bots.</summary>
public sealed class AIRemoteConfigSettings : AbstractScriptableManager<AIRemoteConfigSettings>
{
    public TutorialMatchRemoteData TutorialMatchRemoteData = new();
    public MatchmakingAIRemoteData MatchmakingAIRemoteData = new();
    public SpecialMatchmakingAIRemoteData SpecialMatchmakingAIRemoteData = new();

    /// <summary>The mode of a new player's bot match.</summary>
    public GameModeData? AIGameMode =>
        GameModeSettings.Instance?.AllGameModeDetails.Find(mode =>
            mode.Id == GameModeIdConverting.TutorialTeamDeatchMatchAI
        );

    /// <summary>The maps that the mode was made with, from which the document picks.</summary>
    public MapSettings[] AIMaps = [];

    /// <summary>Why the last bot match was made.</summary>
    public AIModeCreateReason AIModeCreateReason { get; private set; }
    public bool AIForceAI => TutorialMatchRemoteData.ForceAI;
    public int AITutorialTargetHealth => TutorialMatchRemoteData.TutorialTargetHealth;
    public int[] Inventory_Elo_Modififer_Min => MatchmakingAIRemoteData.Inventory_Elo_Modififer_Min;
    public int[] Inventory_Elo_Modififer_Max => MatchmakingAIRemoteData.Inventory_Elo_Modififer_Max;
    public float[] AI_Damage_Modifier => MatchmakingAIRemoteData.AI_Damage_Modifier;
    public float[] AI_RPM_Modifier => MatchmakingAIRemoteData.AI_RPM_Modifier;
    public float[] AI_Health_Modifier => MatchmakingAIRemoteData.AI_Health_Modifier;
    public float[] AI_Spread_Modifier => MatchmakingAIRemoteData.AI_Spread_Modifier;

    /// <summary>The player is too new to be matched with others.</summary>
    public bool ShouldForceTestPlayAI
    {
        get
        {
            if (!TutorialSettings.Finished)
                return true;
            const string created = Marrow_Library.PlayerPrefs.UserCreatedVersion;
            var layer = PlayfabLocalLayer.Instance;
            return AIForceAI
                && (Prefs.Plain.HasKey(created) || layer.PlayerCustomData.ContainsKey(created))
                && (
                    MonetizationSettings.Instance.CurrentLeague < TutorialMatchRemoteData.TutorialEndLeague
                    || layer.TotalKillCount < TutorialMatchRemoteData.KillCount
                );
        }
    }

    public static AIRemoteConfigSettings CreateAsset() => new();

    public void InitializeAIRemoteTitleData(
        TutorialMatchRemoteData tutorial,
        MatchmakingAIRemoteData matchmaking,
        SpecialMatchmakingAIRemoteData special
    )
    {
        (TutorialMatchRemoteData, MatchmakingAIRemoteData, SpecialMatchmakingAIRemoteData) = (
            tutorial,
            matchmaking,
            special
        );
        if (AIGameMode is not { } mode)
            return;
        if (mode.GetState<GameModeTimedKillBaseState>() is { } state)
            (state.KillLimit, state.Duration) = (tutorial.KillLimit, tutorial.MatchTime);
        if (AIMaps.Length == 0)
            AIMaps = mode.Maps;
        // An index with no map behind it is left out rather than kept as an empty entry, which the map rotation would
        // pick and fail on; a document that names no map at all keeps the mode's maps.
        if (
            tutorial.MapIndexes.Select(index => AIMaps.ElementAtOrDefault(index)).OfType<MapSettings>().ToArray()
            is [_, ..] maps
        )
            mode.Maps = maps;
    }

    public void AIMatchCreated(AIModeCreateReason reason) => AIModeCreateReason = reason;

    public int CalculateIndex(float leaguePoints) =>
        (int)MathF.Floor(leaguePoints / Math.Max(MatchmakingAIRemoteData.IndexCalculatorLeaguePoint, 1));

    public float GetAIDamageModifier(int index) => Nearest(MatchmakingAIRemoteData.AI_Damage_Modifier, index, 1);

    public float GetAIRPMModifier(int index) => Nearest(MatchmakingAIRemoteData.AI_RPM_Modifier, index, 1);

    public float GetAIHealthModifier(int index) => Nearest(MatchmakingAIRemoteData.AI_Health_Modifier, index, 1);

    public float GetAISpreadModifier(int index) => Nearest(MatchmakingAIRemoteData.AI_Spread_Modifier, index, 1);

    /// <summary>Drawn in every case, so that the draws that follow do not depend on why the match was made.</summary>
    public int GetAIDifficultyModifier(int index)
    {
        var drawn = Rng.Range(
            Nearest(Inventory_Elo_Modififer_Min, index, 0),
            Nearest(Inventory_Elo_Modififer_Max, index, 0) + 1
        );
        return AIModeCreateReason >= AIModeCreateReason.Churn ? SpecialMatchmakingAIRemoteData.AIDifficulty : drawn;
    }

    private static T Nearest<T>(T[] values, int index, T neutral) =>
        values.Length == 0 ? neutral : values[Math.Clamp(index, 0, values.Length - 1)];
}
