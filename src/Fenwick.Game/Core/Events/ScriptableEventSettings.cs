namespace Fenwick.Game.Core.Events;

/// <summary>Holds the channels between the match states and their displays.</summary>
public sealed class ScriptableEventSettings : AbstractScriptableManager<ScriptableEventSettings>
{
    public ScriptableEvent<Unit> EventGameModeInitializationEnd { get; } = new();
    public ScriptableEvent<OnTimeTickInGameTimedState> EventOnTimeTickInGameTimedState { get; } = new();
    public ScriptableEvent<OnTimeTickInGameTimedState> EventOnTimeTickInPlantedState { get; } = new();
    public ScriptableEvent<PlayerKilldData> EventPlayerKilledForStats { get; } = new();
    public ScriptableEvent<object?> EventDistributeAllRewardsForGameEnd { get; } = new();
    public ScriptableEvent<EventRoundEndData> EventRoundEnd { get; } = new();

    public static ScriptableEventSettings CreateAsset() => new();
}
