/*
 * Each drag event stores a capped step in delta, and OnUpdate turns the glove by that step every
 * frame, so the turning goes on between events. Letting go restarts the clock kept in
 * _lastTimeDragged: the last step still turns the glove for _goBackDelay seconds, after which each
 * frame brings it nearer the rotation that GetDefaultRotation stored. OnUpdate also blends the
 * shadow's colour from _shadowValue, which drags lower and the return sets back.
 */
namespace Fenwick.Game.Menu.Framework.Widgets;

/// <summary>
/// A glove that the player turns by dragging. It keeps turning a little after a flick, settles back to rest when let
/// go, and its shadow lightens while it moves.
/// </summary>
public sealed class GloveSkinRotationWeaponWindow : Component, IDragHandler, IPressHandler
{
    public const string ShadowColour = "_ShadowColor";
    private const float FixedStep = 0.03f;

    private Vector2 _maxDelta = new(10, 10);
    private float _rotationLerpSpeed = 10;
    private float _deltaLerpToZeroSpeed = 7;
    private float _deltaLerpToZeroDelay = 0.75f;
    private float _goBackDelay = 0.75f;
    private float _goBackLerpSpeed = 7;
    private bool _verticalMovement;
    private float _shadowValue = 1;
    private float _shadowSpeed = 4;
    private Color _shadowStart = Palette.Ground.WithAlpha(0.6f);
    private Color _shadowEnd = Palette.Ground.WithAlpha(0.2f);
    private Material? _shadow;
    private Transform _gloveImageTransform = null!;
    private Quaternion _defaultRotation = Quaternion.Identity;
    private bool _isDragging;
    /// <summary>
    /// Negative infinity makes the last drag infinitely long ago, so an untouched glove takes the
    /// return branch from its first frame.
    /// </summary>
    private float _lastTimeDragged = float.NegativeInfinity;
    private Vector2 delta;

    public float ShadowValue => _shadowValue;

    public static GloveSkinRotationWeaponWindow On(
        SceneObject area,
        Transform glove,
        Material? shadow = null,
        bool verticalMovement = false
    ) =>
        area.Add(
            new GloveSkinRotationWeaponWindow
            {
                _gloveImageTransform = glove,
                _shadow = shadow,
                _verticalMovement = verticalMovement,
            }
        );

    public void GetDefaultRotation() => _defaultRotation = _gloveImageTransform.LocalRotation;

    public void OnDrag(PointerEvent pointer)
    {
        // Each axis is capped by itself: a jump of (25, -3) counts as (10, -3).
        delta = Vector2.Clamp(pointer.Delta, -_maxDelta, _maxDelta);
        _lastTimeDragged = Clock.Time;
        // A step of length 5 takes off 0.03 * 4 * 5 = 0.6. The value may fall below 0, since it is
        // clamped only where the colour is blended.
        _shadowValue = MathF.Min(1, _shadowValue - FixedStep * _shadowSpeed * delta.Length());
        _isDragging = true;
    }

    public void OnEndDrag(PointerEvent pointer) => LetGo();

    public void OnPointerUp(PointerEvent pointer) => LetGo();

    protected override void OnCreate() => GetDefaultRotation();

    protected override void OnUpdate()
    {
        var since = Clock.Time - _lastTimeDragged;
        if (!_isDragging && since > _goBackDelay)
        {
            _gloveImageTransform.LocalRotation = Quaternion.Slerp(
                _gloveImageTransform.LocalRotation,
                _defaultRotation,
                Math.Clamp(Clock.Delta * _goBackLerpSpeed, 0, 1)
            );
            _shadowValue = _shadowSpeed > 1 ? 1 : MathF.Max(0, _shadowValue + FixedStep * _shadowSpeed);
        }
        else
        {
            // A stored step of 10 turns the glove by 10 * 10 = 100 degrees a second, whatever the
            // frame rate.
            var yaw = Quaternion.CreateFromAxisAngle(
                Vector3.UnitY,
                Num.Deg2Rad * -(_rotationLerpSpeed * delta.X * Clock.Delta)
            );
            var pitch = _verticalMovement
                ? Quaternion.CreateFromAxisAngle(
                    Vector3.UnitX,
                    Num.Deg2Rad * _rotationLerpSpeed * delta.Y * Clock.Delta
                )
                : Quaternion.Identity;
            _gloveImageTransform.Rotation = yaw * pitch * _gloveImageTransform.Rotation;
            // With both delays at 0.75 a released glove has left this branch by now, so this slows
            // one that is held still.
            if (since > _deltaLerpToZeroDelay)
                delta = Vector2.Lerp(delta, Vector2.Zero, Math.Clamp(_deltaLerpToZeroSpeed * Clock.Delta, 0, 1));
        }
        // A value of 1 gives _shadowEnd, and 0 or less gives _shadowStart.
        _shadow?.SetColor(ShadowColour, Color.Lerp(_shadowStart, _shadowEnd, Math.Clamp(_shadowValue, 0, 1)));
    }

    private void LetGo()
    {
        _lastTimeDragged = Clock.Time;
        _isDragging = false;
    }
}
