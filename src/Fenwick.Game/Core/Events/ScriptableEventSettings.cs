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

    /// <summary>
    /// Once a map has gone, the last values sent are let go: a kill's weapon reaches its owner's match, and through it the
    /// whole finished match would stay alive behind the menu.
    /// </summary>
    public void ForgetLastValues()
    {
        EventGameModeInitializationEnd.ForgetLast();
        EventOnTimeTickInGameTimedState.ForgetLast();
        EventOnTimeTickInPlantedState.ForgetLast();
        EventPlayerKilledForStats.ForgetLast();
        EventDistributeAllRewardsForGameEnd.ForgetLast();
        EventRoundEnd.ForgetLast();
    }
}
