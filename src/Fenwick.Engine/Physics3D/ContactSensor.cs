/*
 * Compares, once per physics step, what the sensor's colliders meet now with what they met before,
 * and turns the differences into enter and exit calls. Physics.Simulate calls Report after
 * Dynamics.Step: it refreshes the own colliders if the world changed, lets Sense fill the two Now
 * lists, then has ReportTriggers and ReportCollisions bring _inside and _touching up to date.
 * Trigger overlaps are tested here against the collider index, while solid contacts come from
 * Dynamics.Touches. Handlers may switch the sensor off midway, so the loops check for that before
 * each call.
 */
namespace Fenwick.Engine.Physics3D;

/// <summary>
/// Hears what the colliders on its object touch, and those that a body on its object carries. Subscribe to
/// its events or derive from it. A collider that is switched off or destroyed is forgotten without an exit.
/// </summary>
public class ContactSensor : Component
{
    /// <summary>
    /// Scratch space shared by all sensors; what Gather leaves here is used up within one Sense
    /// call, before any handler runs.
    /// </summary>
    private static readonly List<Collider> Nearby = [];

    private readonly List<Collider> _own = [];
    private readonly List<Collider> _inside = [];
    private readonly List<Collider> _insideNow = [];
    private readonly List<Collision> _touching = [];
    private readonly List<Collision> _touchingNow = [];
    /// <summary>
    /// Revision starts at 0 and counts up, so -1 makes the first Report collect the colliders.
    /// </summary>
    private int _ownRevision = -1;

    /// <summary>Raised with the other collider, when either of the two is a trigger, however they came to overlap.</summary>
    public event Action<Collider>? TriggerEntered,
        TriggerExited;

    /// <summary>Raised for solid colliders, when either of the two is on a moving body.</summary>
    public event Action<Collision>? CollisionEntered,
        CollisionExited;

    /// <summary>Whether it overlapped the collider in the last step.</summary>
    protected bool IsInside(Collider? other) => other is { IsIndexed: true } && _inside.Contains(other);

    protected virtual void OnTriggerEnter(Collider other) => TriggerEntered?.Invoke(other);

    protected virtual void OnTriggerExit(Collider other) => TriggerExited?.Invoke(other);

    protected virtual void OnCollisionEnter(Collision collision) => CollisionEntered?.Invoke(collision);

    protected virtual void OnCollisionExit(Collision collision) => CollisionExited?.Invoke(collision);

    protected override void OnEnable() => Physics.Sensors.Add(this);

    protected override void OnDisable()
    {
        Physics.Sensors.Remove(this);
        // With both lists emptied, whatever is still overlapped or touched is entered anew once
        // the sensor is enabled again.
        _inside.Clear();
        _touching.Clear();
    }

    internal void Report()
    {
        if (_ownRevision != Physics.Dynamics.Revision)
            FindOwnColliders();
        _insideNow.Clear();
        _touchingNow.Clear();
        foreach (var own in _own)
            Sense(own);
        // An exception ends this sensor's report but not those of the sensors after it. The lists
        // change one entry at a time, so what was not reached still differs in the next step if it
        // lasts.
        try
        {
            ReportTriggers();
            ReportCollisions();
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    private void FindOwnColliders()
    {
        _ownRevision = Physics.Dynamics.Revision;
        _own.Clear();
        foreach (var collider in Object.GetAllInChildren<Collider>())
            if (collider.IsIndexed && (collider.Object == Object || collider.Body?.Object == Object))
                _own.Add(collider);
    }

    private void Sense(Collider own)
    {
        ref readonly var volume = ref own.Volume;
        Physics.Index.Gather(volume.Min, volume.Max, Physics.CollisionMask(own.Object.Layer), Nearby);
        foreach (var other in Nearby)
            if (
                (own.IsTrigger || other.IsTrigger)
                && !_own.Contains(other)
                && !_insideNow.Contains(other)
                && other.Volume.Overlaps(volume)
            )
                _insideNow.Add(other);

        // A frame can take several solver steps, so a pair may be listed more than once; the first
        // contact is kept.
        foreach (var (collider, collision) in Physics.Dynamics.Touches)
            if (collider == own && !Holds(_touchingNow, collision.Other))
                _touchingNow.Add(collision);
    }

    private void ReportTriggers()
    {
        for (var i = _inside.Count - 1; i >= 0 && IsActiveAndEnabled; i--)
        {
            var other = _inside[i];
            if (_insideNow.Contains(other))
                continue;
            // Removed before the call, so IsInside already answers false in the handler and a
            // handler that throws is not given the same exit again.
            _inside.RemoveAt(i);
            if (other.IsIndexed && _own.Count > 0)
                OnTriggerExit(other);
        }
        foreach (var other in _insideNow)
        {
            if (!IsActiveAndEnabled || !other.IsIndexed || _inside.Contains(other))
                continue;
            _inside.Add(other);
            OnTriggerEnter(other);
        }
    }

    private void ReportCollisions()
    {
        for (var i = _touching.Count - 1; i >= 0 && IsActiveAndEnabled; i--)
        {
            // This is the collision stored on entering, so an exit hands out the point and
            // velocity of the first contact.
            var collision = _touching[i];
            if (Holds(_touchingNow, collision.Other))
                continue;
            _touching.RemoveAt(i);
            if (collision.Other.IsIndexed && _own.Count > 0)
                OnCollisionExit(collision);
        }
        foreach (var collision in _touchingNow)
        {
            if (!IsActiveAndEnabled || Holds(_touching, collision.Other))
                continue;
            _touching.Add(collision);
            OnCollisionEnter(collision);
        }
    }

    /// <summary>
    /// Matches by the other collider alone, because the point and velocity of a lasting contact
    /// change from step to step.
    /// </summary>
    private static bool Holds(List<Collision> collisions, Collider other)
    {
        foreach (var collision in collisions)
            if (collision.Other == other)
                return true;
        return false;
    }
}
