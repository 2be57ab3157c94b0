namespace Fenwick.Game.Match.Rules.States;

/// <summary>The master is about to broadcast a change of state: now is the time to write sync values.</summary>
public sealed class EventGameStateSync : CustomEvent
{
    public static EventGameStateSync Create() => EventPool<EventGameStateSync>.Create();
}

/// <summary>Published on the broker after a state has started.</summary>
public sealed record EventGameModeStateStarted(AbstractGameModeState GameModeState);

/// <summary>Published on the broker before a state cleans up.</summary>
public sealed record EventGameModeStateStop(AbstractGameModeState GameModeState);
