/*
 * OnCreate records the first child's rotation and the element's own position, which OnEnable and
 * UpdatePosition later restore. OnUpdate turns the child by _axis unless it is dragged, and OnDrag
 * turns it by the pointer's sideways movement. AnimatorActivation governs both kinds of turning,
 * the image and the depth, so setting it calls UpdatePosition.
 */
namespace Fenwick.Game.Menu.Framework.Widgets;

/// <summary>
/// A picture of an item that turns by itself and follows the pointer when dragged. While its animation is off it
/// stands still, a little nearer, as the store shows it.
/// </summary>
public sealed class RotatableUIElement : Component, IDragHandler
{
    public const float STATIC_Z_POSITION_IN_STORE = -40;

    private bool _autoRotate = true;
    private Vector3 _axis = new(0, 30, 0);
    private UiRect _rect = null!;
    private Image? _image;
    private Quaternion _defaultRotation;
    private Vector3 _defaultPosition;
    private Transform _transform = null!;
    private bool _isDragging;

    private bool _animatorActivation = true;

    public bool AnimatorActivation
    {
        get => _animatorActivation;
        set
        {
            _animatorActivation = value;
            if (_image is not null)
                _image.Enabled = value;
            UpdatePosition();
        }
    }

    /// <summary>Turns the first child of <paramref name="rect"/>, by <paramref name="degreesPerSecond"/> when left alone.</summary>
    public static RotatableUIElement On(UiRect rect, Vector3 degreesPerSecond, bool autoRotate = true) =>
        rect.Object.Add(
            new RotatableUIElement
            {
                _rect = rect,
                _axis = degreesPerSecond,
                _autoRotate = autoRotate,
            }
        );

    /// <summary>
    /// Only drags at least as much sideways as up or down are taken: (3, -3) is, (2, 5) is not.
    /// </summary>
    public bool TakesDrag(Vector2 direction) => AnimatorActivation && MathF.Abs(direction.X) >= MathF.Abs(direction.Y);

    public void OnBeginDrag(PointerEvent pointer) => _isDragging = true;

    public void OnDrag(PointerEvent pointer)
    {
        // One unit of sideways movement turns the child one degree. Multiplying in front turns it
        // about its parent's Y axis, however it is already tilted.
        if (AnimatorActivation)
            _transform.LocalRotation =
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, Num.Deg2Rad * -pointer.Delta.X)
                * _transform.LocalRotation;
    }

    public void OnEndDrag(PointerEvent pointer) => _isDragging = false;

    protected override void OnCreate()
    {
        _image ??= Get<Image>();
        // The element needs at least one child by now, or this index throws.
        _transform = Transform.Children[0];
        _defaultRotation = _transform.LocalRotation;
        _defaultPosition = new(_rect.AnchoredPosition, Transform.LocalPosition.Z);
    }

    protected override void OnEnable()
    {
        _transform.LocalRotation = _defaultRotation;
        // A drag cut short by disabling may get no end event; a flag left set would stop the
        // automatic turning.
        _isDragging = false;
        if (_image is not null)
            _image.Enabled = AnimatorActivation;
        UpdatePosition();
    }

    protected override void OnUpdate()
    {
        if (_isDragging || !AnimatorActivation || !_autoRotate)
            return;
        // An axis of (0, 30, 0) gives 30 degrees a second about Y, a full turn in 12 seconds.
        var turn = _axis * Clock.Delta * Num.Deg2Rad;
        _transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(turn.Y, turn.X, turn.Z) * _transform.LocalRotation;
    }

    private void UpdatePosition()
    {
        // A change made while the object is inactive is skipped here and caught up by OnEnable,
        // which calls this again.
        if (_rect is null || !Object.ActiveSelf)
            return;
        var depth = AnimatorActivation ? _defaultPosition.Z : STATIC_Z_POSITION_IN_STORE;
        // X and Y go back to what OnCreate recorded, so a move made elsewhere since then is
        // undone.
        _rect.AnchoredPosition = new(_defaultPosition.X, _defaultPosition.Y);
        Transform.LocalPosition = Transform.LocalPosition with { Z = depth };
    }
}
