namespace Fenwick.Game.Menu.Framework.Controls;

/// <summary>Pulses an image between two opacities.</summary>
public sealed class ImageAlphaAnimationUIMono : Component
{
    /// <summary>
    /// At most this much opacity a second, a pulse is shown in steps of the <see cref="IdleBeat"/>, each too small to
    /// see, as a slow breath along an edge.
    /// </summary>
    private const float SlowPulse = 1;

    public Image? _target;

    /// <summary>Opacity a second.</summary>
    public float _lerpSpeed = 1;
    public float _startAlpha = 1;
    public float _endAlpha = 0.5f;
    private float _currentAlpha;
    private float _shownAlpha = float.NaN;
    private long _beat = -1;
    private bool _reverse;

    protected override void OnCreate() => _target ??= Get<Image>()!;

    protected override void OnUpdate()
    {
        var step = Clock.Delta * _lerpSpeed;
        // Whatever else set the image's opacity meanwhile, the pulse goes on from there.
        if (_target!.Alpha != _shownAlpha)
            _currentAlpha = _target.Alpha;
        if (_reverse)
        {
            _currentAlpha -= step;
            if (_currentAlpha <= _endAlpha)
                (_currentAlpha, _reverse) = (_endAlpha, false);
        }
        else
        {
            _currentAlpha += step;
            if (_currentAlpha >= _startAlpha)
                (_currentAlpha, _reverse) = (_startAlpha, true);
        }
        if (Math.Abs(_lerpSpeed) > SlowPulse || IdleBeat.MovedOn(ref _beat))
            _target.Alpha = _shownAlpha = _currentAlpha;
    }
}

/// <summary>Keeps its object hidden for its first seconds.</summary>
public sealed class ObjectDeactivationMono : Component
{
    public float _delay = 3;

    protected override void OnCreate()
    {
        Routine.After(_delay, () => Object.SetActive(true), owner: this);
        Object.SetActive(false);
    }
}

/// <summary>Shows something on every n-th row of a list, or with a modulus of 0 on one row alone.</summary>
public sealed class EnableBySiblingIndex : Component
{
    public SceneObject _target = null!;
    public int _childIndexMod;
    public int _childIndexOffset;

    protected override void OnEnable()
    {
        var place = Transform.SiblingIndex - _childIndexOffset;
        _target.SetActive((_childIndexMod == 0 ? place : place % _childIndexMod) == 0);
    }

    protected override void OnDisable() => _target.SetActive(false);
}

/// <summary>Gives its rectangle the largest of the sizes that the child counts of some containers call for.</summary>
public sealed class UISizeAdjusterByChildCount : Component
{
    public Condition[] _conditions = [];

    public void Adjust()
    {
        var longest = 0f;
        foreach (var condition in _conditions)
        {
            if (condition._parent is not { } parent || condition._conditionIntervals.Length == 0)
                continue;
            foreach (
                var interval in condition
                    ._conditionIntervals.Where(range =>
                        parent.ChildCount.IsRange(range.minChildCount, range.maxChildCount)
                        && range.newSize.Length() >= longest
                    )
                    .Take(1)
            )
                (Object.Rect.SizeDelta, longest) = (interval.newSize, interval.newSize.Length());
        }
    }

    /// <summary>A container whose children are counted, and the sizes that its counts call for.</summary>
    public sealed class Condition
    {
        public Transform? _parent;
        public ConditionInterval[] _conditionIntervals = [];
    }

    /// <summary>A size for a count of children between the two, both included.</summary>
    public readonly record struct ConditionInterval(int minChildCount, int maxChildCount, Vector2 newSize);
}
