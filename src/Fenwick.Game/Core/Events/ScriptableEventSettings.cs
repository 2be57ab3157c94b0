namespace Fenwick.Game.Core.Events;

/// <summary>Holds the channels between the match states and their displays.</summary>
public sealed class ScriptableEventSettings : AbstractScriptableManager<ScriptableEventSettings>
{
    public readonly ScriptableEvent<Unit> EventGameModeInitializationEnd = new()
    {
        _description = "The mode has set up its states; the round and score displays take their first values.",
    };
    public readonly ScriptableEvent<OnTimeTickInGameTimedState> EventOnTimeTickInGameTimedState = new()
    {
        _description = "Each second of a timed state: the clocks, the warm-up countdown and the buy menu.",
    };
    public readonly ScriptableEvent<OnTimeTickInGameTimedState> EventOnTimeTickInPlantedState = new()
    {
        _description = "Each second while the bomb ticks: the round panel and the bomb itself.",
    };
    public readonly ScriptableEvent<PlayerKilldData> EventPlayerKilledForStats = new()
    {
        _description = "A kill, heard by the scores before the bus tells anyone else.",
    };
    public readonly ScriptableEvent<object?> EventDistributeAllRewardsForGameEnd = new()
    {
        _description = "The end screen hands out rewards: the profile statistics and the missions settle the match.",
    };
    public readonly ScriptableEvent<EventRoundEndData> EventRoundEnd = new()
    {
        _description = "A round's winner and best player, heard by the scores before the bus tells anyone else.",
    };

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
