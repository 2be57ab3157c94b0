namespace Fenwick.Game.Core.Events;

/// <summary>Holds the channels between the match states and their displays.</summary>
public sealed class ScriptableEventSettings : AbstractScriptableManager<ScriptableEventSettings>
{
    public readonly ScriptableEvent<Unit> EventGameModeInitializationEnd = new();
    public readonly ScriptableEvent<OnTimeTickInGameTimedState> EventOnTimeTickInGameTimedState = new();
    public readonly ScriptableEvent<OnTimeTickInGameTimedState> EventOnTimeTickInPlantedState = new();
    public readonly ScriptableEvent<PlayerKilldData> EventPlayerKilledForStats = new();
    public readonly ScriptableEvent<object?> EventDistributeAllRewardsForGameEnd = new();
    public readonly ScriptableEvent<EventRoundEndData> EventRoundEnd = new();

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
