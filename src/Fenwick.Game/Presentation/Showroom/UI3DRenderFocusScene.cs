namespace Fenwick.Game.Presentation.Showroom;

/// <summary>One object of an attachment that a focus moved under the stage's pivot, and where it came from.</summary>
public sealed record AttachmentParentHolder(
    Transform AttachmentTransform,
    Transform? OriginalParent,
    Vector3 OriginalPosition,
    Quaternion OriginalRotation
);

/// <summary>A stage that animates its model, and can close in on one attachment slot of a weapon.</summary>
public abstract class UI3DRenderFocusScene : UI3DRenderScene
{
    public const float FocusAnimationDuration = 0.3f;

    /// <summary>The object that the stage's clips move.</summary>
    protected const string Turntable = "Turntable";

    protected Transform _childSpawnParent = null!;
    protected Transform _rotateAroundPivot = null!;
    protected Transform _attachmentFocusPivot = null!;
    protected Animator _animator = null!;
    protected AttachmentHolder? _attachmentHolder;
    protected AttachmentSlotTypes _currentActiveSlotType;
    protected bool _attachmentFocus;
    protected float _defaultFov;
    protected bool _isWeaponLocallyMoving;
    protected readonly Dictionary<int, List<AttachmentParentHolder>> _attachmentParentHolderDic = [];

    protected override Vector3 Pivot => _rotateAroundPivot.Position;
    protected override Transform Socket => _childSpawnParent;
    protected abstract AnimatorGraph Graph { get; }

    public override void Initialize(UIRenderViewMono model, string itemClass, AbstractUI3DRenderData data)
    {
        base.Initialize(model, itemClass, data);
        _attachmentHolder = model.Get<AttachmentHolder>();
        _defaultFov = _camera.FieldOfView;
    }

    public override void UpdateSettings()
    {
        base.UpdateSettings();
        if (_ui3DRenderData is UI3DRenderInventoryInspectData inspect)
            _attachmentFocusPivot.LocalPosition = inspect.AttachmentFocusPoint;
    }

    /// <summary>A drag turns the weapon about the pivot, which a focus puts on its slot; not while it travels there.</summary>
    public override void Rotate(Vector3 axis, float angle)
    {
        if (_isWeaponLocallyMoving)
            return;
        _objectParent.RotateAround(_rotateAroundPivot.Position, axis, Clock.Delta * angle * 10);
        _lastRotationTime = Clock.Time;
    }

    /// <summary>Brings the slot to the front; a drag then turns the weapon about it.</summary>
    public void FocusOnCurrentAttachment(
        AttachmentHolder? holder,
        PlayerAttachmentItem item,
        AttachmentSlotTypes slot,
        bool skipAnimation = false
    ) => Focus(holder, item.CatalogItemData.AttachmentData, slot, skipAnimation);

    public abstract void UnfocusAttachment();

    protected void Focus(
        AttachmentHolder? holder,
        AttachmentData? attachment,
        AttachmentSlotTypes slot,
        bool skipAnimation = false
    )
    {
        _objectParent.LocalScale = Vector3.One;
        if (holder.Exists())
        {
            RestoreAttachmentParents();
            (_attachmentHolder, _currentActiveSlotType, _attachmentFocus) = (holder, slot, true);
        }
        if (!holder.Exists() || holder.GetPivot(slot) is not { } pivot)
        {
            UnfocusAttachment();
            return;
        }
        var offset = attachment?.AttachmentWindowExtraOffset ?? default;
        var focusPoint = pivot.Position + offset.X * pivot.Right + offset.Y * pivot.Up + offset.Z * pivot.Forward;
        _rotateAroundPivot.Position = focusPoint;
        Travel(
            _defaultFov + (attachment?.AttachmentAttachmentWindowCameraFOVScale ?? 0),
            _attachmentFocusPivot.LocalPosition + (_objectParent.Position - focusPoint),
            skipAnimation ? 0 : FocusAnimationDuration,
            ParentAttachmentsToPivot
        );
    }

    /// <summary>Back to the whole weapon, with the pivot at the model's own place.</summary>
    protected void ReleaseFocus()
    {
        _attachmentFocus = false;
        _rotateAroundPivot.SetParent(_objectParent, keepWorldPose: false);
        _rotateAroundPivot.LocalPosition = Vector3.Zero;
        RestoreAttachmentParents();
    }

    /// <summary>Eases the camera's view and the weapon's place, and then runs what follows the move.</summary>
    protected void Travel(float fieldOfView, Vector3 position, float seconds, Action? completed = null)
    {
        Tween.Kill(_camera);
        Tween.Kill(_objectParent);
        _isWeaponLocallyMoving = true;
        Tween
            .To(_camera, () => _camera.FieldOfView, value => _camera.FieldOfView = value, fieldOfView, seconds)
            .SetEase(Ease.OutSine);
        Tween
            .LocalMove(_objectParent, position, seconds)
            .SetEase(Ease.OutSine)
            .OnKill(() => _isWeaponLocallyMoving = false)
            .OnComplete(() =>
            {
                _isWeaponLocallyMoving = false;
                completed?.Invoke();
            });
    }

    /// <summary>The focused slot's attachments go under the pivot, so that they turn about it with the weapon.</summary>
    private void ParentAttachmentsToPivot()
    {
        if (!_attachmentHolder.Exists() || !_attachmentFocus)
            return;
        foreach (var attachment in _attachmentHolder.GetRelatedAttachments(_currentActiveSlotType))
        {
            var moved = new List<AttachmentParentHolder>();
            foreach (var part in attachment.GameObjectArray)
            {
                var transform = part.Transform;
                moved.Add(new(transform, transform.Parent, transform.LocalPosition, transform.LocalRotation));
                transform.SetParent(_rotateAroundPivot, keepWorldPose: true);
            }
            _attachmentParentHolderDic[attachment.AttachmentId] = moved;
        }
    }

    /// <summary>Every attachment object that a focus moved goes back where it was.</summary>
    protected void RestoreAttachmentParents()
    {
        foreach (var moved in _attachmentParentHolderDic.Values)
        foreach (var (transform, parent, position, rotation) in moved)
        {
            if (!transform.Exists())
                continue;
            transform.SetParent(parent, keepWorldPose: false);
            (transform.LocalPosition, transform.LocalRotation) = (position, rotation);
        }
        _attachmentParentHolderDic.Clear();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _rotateAroundPivot = _objectParent.Object.Child("Pivot").Transform;
        _childSpawnParent = _objectParent.Object.Child(Turntable).Transform;
        _attachmentFocusPivot = Object.Child("Attachment focus").Transform;
        _animator = _objectParent.Object.Add(new Animator { Controller = Graph });
    }
}
