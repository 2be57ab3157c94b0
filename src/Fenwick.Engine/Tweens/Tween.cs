/*
 * Advances values over time from one static list. The constructor adds each tween to Playing, Run
 * moves the unnested ones on by the clock, and Seek turns elapsed time into a loop and a progress,
 * runs the callbacks and ends the tween. Ending only sets a flag; the sweep after Run's loop takes
 * the tween out, so indexes stay valid while callbacks make or kill tweens. Sequence overrides
 * Apply, EndLoop and Rewind and drives its parts through Seek. The list has no lock, so keep its
 * use on one thread.
 */
namespace Fenwick.Engine.Tweens;

/// <summary>
/// A change over time. It plays from the moment it is made, reads its start value when its delay is over, and ends
/// quietly when its target is destroyed.
/// </summary>
public partial class Tween
{
    private static readonly List<Tween> Playing = [];

    private readonly Action? _begin;
    private readonly Action<float>? _apply;
    private Action? _onStart,
        _onUpdate,
        _onLoop,
        _onComplete,
        _onKill;
    private object? _id;
    private Entity? _link;
    private Ease _ease = Ease.OutQuad;
    private Curve? _curve;
    private float _delay,
        _elapsed;
    private int _loops = 1,
        _loopsDone;
    private bool _yoyo,
        _unscaled,
        _begun,
        _ended,
        _nested;

    /// <summary><paramref name="apply"/> is given the eased progress; <paramref name="begin"/> runs once before it.</summary>
    public Tween(object? target, float seconds, Action<float>? apply, Action? begin = null)
    {
        (Target, Duration, _apply, _begin) = (target, MathF.Max(seconds, 0), apply, begin);
        Playing.Add(this);
    }

    public static int Count => Playing.Count(tween => tween.IsActive);
    public object? Target { get; private set; }

    /// <summary>The length of one loop.</summary>
    public float Duration { get; private protected set; }
    public float Speed { get; set; } = 1;
    public bool IsPaused { get; set; }
    /// <summary>
    /// A target that isn't an Entity is never seen as destroyed; such a tween needs SetLink to end
    /// with an owner.
    /// </summary>
    public bool IsActive => !_ended && Target is not Entity { IsDestroyed: true } && _link is not { IsDestroyed: true };
    /// <summary>
    /// Delay 1, Duration 2 and three loops make 7. An endless tween counts one loop, which is the
    /// room a Sequence gives it.
    /// </summary>
    internal float TotalDuration => _delay + Duration * Math.Max(_loops, 1);

    public static void Kill(object? targetOrId, bool complete = false)
    {
        // The count is taken first, so tweens made by callbacks during the loop are spared.
        for (int i = 0, count = Playing.Count; i < count; i++)
            if (Playing[i].Matches(targetOrId))
                Playing[i].Kill(complete);
    }

    public static void Complete(object? targetOrId) => Kill(targetOrId, complete: true);

    /// <summary>Brings every running tween to its end at once, as if its time had passed.</summary>
    public static void CompleteAll()
    {
        for (int i = 0, count = Playing.Count; i < count; i++)
            Playing[i].Kill(complete: true);
    }

    public static void KillAll()
    {
        for (int i = 0, count = Playing.Count; i < count; i++)
            Playing[i].Kill();
    }

    public static bool IsTweening(object targetOrId) => Playing.Exists(tween => tween.Matches(targetOrId));

    public Tween SetEase(Ease ease)
    {
        _ease = ease;
        return this;
    }

    public Tween SetEase(Curve curve)
    {
        _curve = curve;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        _delay = seconds;
        return this;
    }

    /// <summary>A count below zero loops for ever.</summary>
    public Tween SetLoops(int count, bool yoyo = false)
    {
        (_loops, _yoyo) = (count == 0 ? 1 : count, yoyo);
        return this;
    }

    public Tween SetId(object id)
    {
        _id = id;
        return this;
    }

    public Tween SetTarget(object target)
    {
        Target = target;
        return this;
    }

    /// <summary>Also ends when <paramref name="owner"/> is destroyed.</summary>
    public Tween SetLink(Entity owner)
    {
        _link = owner;
        return this;
    }

    public Tween SetUnscaled()
    {
        _unscaled = true;
        return this;
    }

    public Tween OnStart(Action action)
    {
        _onStart += action;
        return this;
    }

    public Tween OnUpdate(Action action)
    {
        _onUpdate += action;
        return this;
    }

    /// <summary>Called at the end of each loop.</summary>
    public Tween OnStepComplete(Action action)
    {
        _onLoop += action;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    /// <summary>Called when it ends, completed or not.</summary>
    public Tween OnKill(Action action)
    {
        _onKill += action;
        return this;
    }

    public void Complete() => Kill(complete: true);

    public void Kill(bool complete = false)
    {
        // Completing seeks to the end, where Seek runs the callbacks and sets _ended. An endless
        // tween has no end to seek to, so it just stops.
        if (complete && IsActive && _loops > 0)
            Seek(TotalDuration);
        if (_ended)
            return;
        // Set before the callback, so that a Kill from inside it returns early.
        _ended = true;
        Log.Guard(_onKill);
    }

    internal static void Run()
    {
        for (int i = 0, count = Playing.Count; i < count; i++)
        {
            var tween = Playing[i];
            // Nested tweens get their time from their sequence; moving them here too would play
            // them twice.
            if (tween is { _nested: false, IsActive: true, IsPaused: false })
                tween.Seek(tween._elapsed + (tween._unscaled ? Clock.UnscaledDelta : Clock.Delta) * tween.Speed);
        }
        // Paused tweens stay in the list. Those whose target or link was destroyed go without any
        // callback.
        Playing.RemoveAll(static tween => tween._nested || !tween.IsActive);
    }

    /// <summary>
    /// Runs no callbacks. Keep it out of tween callbacks, because Run goes on indexing up to a
    /// count taken beforehand.
    /// </summary>
    internal static void Clear() => Playing.Clear();

    internal void Nest() => _nested = true;

    /// <summary>
    /// _begun stays set, so a replay neither reads the start value again nor calls OnStart.
    /// </summary>
    internal virtual void Rewind()
    {
        _ended = false;
        _loopsDone = 0;
    }

    internal void Seek(float elapsed)
    {
        _elapsed = elapsed;
        // Also catches the negative times that a Sequence gives to parts not yet due.
        if (elapsed < _delay)
            return;
        try
        {
            if (!_begun)
            {
                _begun = true;
                _begin?.Invoke();
                _onStart?.Invoke();
            }
            // With delay 1, Duration 2 and three loops, 5.5 seconds give 2.25 rounds, hence round
            // 2 and t 0.25. Zero length counts as finished at once, even when endless.
            var rounds = Duration > 0 ? (elapsed - _delay) / Duration : float.PositiveInfinity;
            var finished = Duration == 0 || (_loops > 0 && elapsed >= TotalDuration);
            // The cap at the last loop covers rounding that lifts rounds to _loops just before the
            // end.
            var round =
                finished ? Math.Max(_loops, 1) - 1
                : _loops > 0 ? Math.Min((int)rounds, _loops - 1)
                : (int)rounds;
            // One long frame may pass several loops, and each still gets its EndLoop and callback.
            // The last loop's callback comes with the finish below.
            for (; _loopsDone < round && !_ended; _loopsDone++)
            {
                EndLoop();
                _onLoop?.Invoke();
            }
            if (_ended)
                return;
            var t = finished ? 1 : rounds - round;
            // Odd rounds run backwards under yoyo, so two loops end at progress 0, where they
            // began.
            Apply(_yoyo && round % 2 == 1 ? 1 - t : t);
            _onUpdate?.Invoke();
            if (!finished || _ended)
                return;
            // Marked before the callbacks, so that a Kill from one of them doesn't run OnKill a
            // second time.
            _ended = true;
            _onLoop?.Invoke();
            _onComplete?.Invoke();
            _onKill?.Invoke();
        }
        catch (Exception exception)
        {
            // A failing setter or callback ends this tween, and Run goes on with the others.
            _ended = true;
            Log.Exception(exception, "A tween failed");
        }
    }

    /// <summary>
    /// A curve takes precedence over the ease, and t is stretched to its length: a curve 2 long is
    /// read at 1 when t is 0.5.
    /// </summary>
    private protected virtual void Apply(float t) =>
        _apply?.Invoke(_curve?.Evaluate(t * _curve.Duration) ?? _ease.Evaluate(t));

    private protected virtual void EndLoop() { }

    /// <summary>
    /// Null matches nothing, so Kill(null) doesn't hit tweens without a target. Targets match by
    /// reference but ids by Equals, so an equal string will do.
    /// </summary>
    private bool Matches(object? key) =>
        key is not null && !_nested && IsActive && (this == key || Target == key || key.Equals(_id));
}
