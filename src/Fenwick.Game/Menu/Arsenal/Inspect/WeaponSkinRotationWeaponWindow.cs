namespace Fenwick.Game.Menu.Arsenal.Inspect;

/// <summary>
/// Turns a menu model by dragging, tilts it within a limit, and zooms it by pinching or with the wheel. After a release
/// the turn slows down. The zoom drives the "Zoom" of an animator, which alone scales the model.
/// </summary>
public sealed class WeaponSkinRotationWeaponWindow : Component, IDragHandler, IPressHandler
{
    private const string h_zoom = "Zoom";

    /// <summary>How far one notch of a trackpad's pinch spreads the fingers, as a share of the screen's width.</summary>
    private const float PinchSpreadPerNotch = 0.1f;

    /// <summary>Where the fingers of a trackpad's pinch start, as a share of the screen's width.</summary>
    private const float PinchStartSpread = 0.25f;

    private RenderTypes _viewType;
    private Vector2 _maxDelta = new(10, 10);
    private float _maxYRotation = 20;
    private float _rotationLerpSpeed = 10;
    private float _scaleLerpSpeed = 10;
    private float _deltaLerpToZeroSpeed = 7;
    private float _deltaLerpToZeroDelay = 0.75f;
    private float _verticalResetDelay = 0.1f;
    private float _resetLerpSpeed = 7;
    private bool _verticalMovement;
    private bool _verticalResetOnly;
    private float _maxScale = 2;
    private float _minScale = 0.3f;
    private float _defaultScale = 0.3f;
    private Animator? _scaleAnimator;
    private Transform _weaponImageTransform = null!;
    private bool _startMoving;
    private float _lastTimeDragged;
    private float _totalRotationChangeY;
    private Quaternion _defaultRotation;
    private float _currentScaleIncrease;
    private float _currentScale;
    private Vector2 _delta;
    private bool _isDragging;
    private bool _haveAnimator;
    private float _latestdistanceTouch;
    private float _latestPinchTime;
    private RoutineHandle? _zoomReset;

    /// <summary>The kind of view that this turns; for whoever sets it up.</summary>
    public RenderTypes ViewType
    {
        get => _viewType;
        init => _viewType = value;
    }

    /// <summary>Whether a vertical drag tilts the model.</summary>
    public bool VerticalMovement
    {
        get => _verticalMovement;
        init => _verticalMovement = value;
    }

    /// <summary>Whether the tilt goes back to rest once the finger is lifted.</summary>
    public bool VerticalResetOnly
    {
        get => _verticalResetOnly;
        init => _verticalResetOnly = value;
    }

    /// <summary>The animator whose "Zoom" alone scales the model.</summary>
    public Animator? ScaleAnimator
    {
        get => _scaleAnimator;
        init => _scaleAnimator = value;
    }

    public required Transform WeaponImageTransform
    {
        get => _weaponImageTransform;
        init => _weaponImageTransform = value;
    }
    public bool EnableXRotation { get; set; } = true;
    public float CurrentScale => _currentScale;

    /// <summary>When two fingers last pinched.</summary>
    public float LatestPinchTime => _latestPinchTime;

    /// <summary>Brings turn, tilt, drag and zoom to rest over the duration; 0 does it at once.</summary>
    public void Reset(float duration)
    {
        _currentScaleIncrease = 0;
        var rest = _defaultRotation.EulerAngles;
        Tween.Kill(_weaponImageTransform);
        if (duration > 0)
            Tween.LocalRotate(_weaponImageTransform, Quaternion.Euler(rest.X, rest.Y, rest.Z), duration);
        else
            _weaponImageTransform.LocalRotation = _defaultRotation;
        (_totalRotationChangeY, _startMoving, _delta) = (0, false, Vector2.Zero);
        _zoomReset?.Stop();
        _zoomReset = Routine.Start(ResetZoom(duration), owner: this);
    }

    /// <summary>
    /// This frame's zoom: the mouse wheel, or the spread of two fingers. A desktop's trackpad sends its pinch as the wheel
    /// with Control held, so that is two fingers on the glass, each notch spreading them apart.
    /// </summary>
    public float GetPinch()
    {
        if (!Input.Control)
        {
            _latestdistanceTouch = 0;
            return Input.Wheel * Clock.Delta;
        }
        _latestPinchTime = Clock.Time;
        var previous = _latestdistanceTouch;
        var distance = previous == 0 ? PinchStartSpread : Math.Max(0.01f, previous + Input.Wheel * PinchSpreadPerNotch);
        _latestdistanceTouch = distance;
        // The first frame of a pinch only finds where the fingers are.
        return previous == 0 ? 0 : Clock.Delta * (distance - previous) * 10;
    }

    public void CurrentScaleLogicFix() =>
        _currentScaleIncrease =
            _currentScaleIncrease > 0
                ? Math.Max(0, _currentScaleIncrease - Clock.Delta)
                : Math.Min(0, _currentScaleIncrease + Clock.Delta);

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        _startMoving = true;
        var x = Math.Clamp(pointer.Delta.X, -_maxDelta.X, _maxDelta.X);
        var y = EnableXRotation ? Math.Clamp(pointer.Delta.Y, -_maxDelta.Y, _maxDelta.Y) : 0;
        (_delta, _isDragging) = (new(x, y), true);
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer) => Release();

    void IPressHandler.OnPointerUp(PointerEvent pointer) => Release();

    protected override void OnCreate()
    {
        _haveAnimator = _scaleAnimator is not null;
        _defaultRotation = _weaponImageTransform.LocalRotation;
    }

    protected override void OnEnable() => Reset(0);

    protected override void OnUpdate()
    {
        var pinch = GetPinch();
        if (_haveAnimator)
            _scaleAnimator!.SetFloat(h_zoom, _currentScale);
        // Until the player first takes hold of the model, it stays as it rests, wheel or not.
        if (!_startMoving)
            return;
        if (pinch == 0)
        {
            var delta = Clock.Delta;
            if (Clock.Time - _lastTimeDragged > _verticalResetDelay && !_isDragging && _verticalResetOnly)
            {
                var angles = _weaponImageTransform.LocalRotation.EulerAngles;
                var fraction = Num.Clamp01(delta * _resetLerpSpeed);
                _weaponImageTransform.LocalRotation = Quaternion.Slerp(
                    _weaponImageTransform.LocalRotation,
                    Quaternion.Euler(_defaultRotation.EulerAngles.X, angles.Y, 0),
                    fraction
                );
                _totalRotationChangeY = float.Lerp(_totalRotationChangeY, 0, fraction);
            }
            _weaponImageTransform.Rotate(0, -(_rotationLerpSpeed * _delta.X * delta), 0);
            var tilt = _totalRotationChangeY;
            if (
                _verticalMovement
                && (Math.Abs(tilt) <= _maxYRotation || (tilt > 0 && _delta.Y < 0) || (tilt < 0 && _delta.Y > 0))
            )
            {
                var step = _rotationLerpSpeed * _delta.Y * delta;
                _weaponImageTransform.Rotate(step, 0, 0);
                _totalRotationChangeY += step;
            }
            if (Clock.Time - _lastTimeDragged > _deltaLerpToZeroDelay)
                _delta = Vector2.Lerp(_delta, Vector2.Zero, Num.Clamp01(_deltaLerpToZeroSpeed * delta));
        }

        if (_currentScale >= _maxScale)
        {
            if (pinch > 0)
                (_currentScaleIncrease, _currentScale) = (0, _maxScale);
            else
                _currentScaleIncrease += pinch;
        }
        else if (_currentScale <= _minScale && pinch < 0)
            (_currentScaleIncrease, _currentScale) = (0, _minScale);
        else
            _currentScaleIncrease += pinch;
        if (_currentScaleIncrease != 0 && pinch == 0)
            CurrentScaleLogicFix();
        _currentScale = Math.Clamp(_currentScale + _currentScaleIncrease * _scaleLerpSpeed, _minScale, _maxScale);
    }

    private void Release()
    {
        _lastTimeDragged = Clock.Time;
        _isDragging = false;
    }

    private IEnumerable<Wait> ResetZoom(float duration)
    {
        var start = _currentScale;
        var t = 0f;
        do
        {
            t += duration > 0 ? Clock.Delta / duration : 1;
            _currentScale = start + Math.Min(t, 1) * (_defaultScale - start);
            yield return Wait.Frame;
        } while (t < 1);
    }
}
