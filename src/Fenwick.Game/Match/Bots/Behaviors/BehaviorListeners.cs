namespace Fenwick.Game.Match.Bots.Behaviors;

/// <summary>Hears every frame on the master, and the bot's turn among the frame-sliced jobs.</summary>
public interface IUpdateListener
{
    void OnUpdateThread() { }
    void OnUpdate() { }
}

/// <summary>Hears when it is time to choose where to walk, and when the stance changes.</summary>
public interface IMovementSystemListener
{
    void OnMovementSystemTick();
    void OnStateChange(PlayerMovementState targetState) { }
}

/// <summary>Hears the bot enter and leave a bomb site and the reach of the planted bomb.</summary>
public interface IObjectiveAreaListener
{
    void OnEnterBombArea();
    void OnExitBombArea();
    void OnEnterC4Trigger();
    void OnExitC4Trigger();
}

/// <summary>Hears what the bot's eyes report.</summary>
public interface IEvaluateListener
{
    void OnAssignNewTarget(RaycastTriggerMono target);
    void OnNoTarget() { }
    void OnLostTarget(RaycastTriggerMono target, LostTargetReasons reason) { }
    void OnEvaluateEnd() { }
}

/// <summary>Hears what happens to the bot itself.</summary>
public interface IStatListener
{
    void OnAISpawn() { }
    void OnGetDamage(Vector3 shooterPosition) { }
    void OnDeath(PlayerStats? killer) { }
    void OnChangeWeapon() { }
}

/// <summary>The enabled behaviours of one kind. They switch each other on and off while they are being told something.</summary>
public sealed class BehaviorListeners<T>
    where T : class
{
    private T[] _listeners = [];

    /// <summary>Does nothing for a behaviour that is not of this kind.</summary>
    public void Set(AIBehaviorBase behavior, bool listens)
    {
        if (behavior is T listener)
            _listeners = listens ? [.. _listeners, listener] : Array.FindAll(_listeners, other => other != listener);
    }

    /// <summary>Those who listened when the walk began and still do.</summary>
    public Enumerator GetEnumerator() => new(_listeners);

    public struct Enumerator(T[] listeners)
    {
        private int _index = -1;

        public readonly T Current => listeners[_index];

        public bool MoveNext()
        {
            while (++_index < listeners.Length)
                if (Current is AIBehaviorBase { Enabled: true })
                    return true;
            return false;
        }
    }
}
