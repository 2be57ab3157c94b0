namespace Fenwick.Game.Presentation.Showroom;

/// <summary>A stage that animates its model, and can close in on one attachment slot of a weapon.</summary>
public abstract class UI3DRenderFocusScene : UI3DRenderScene
{
    public const float FocusAnimationDuration = 0.3f;

    /// <summary>The object that the stage's clips move.</summary>
    protected const string Turntable = "Turntable";

    protected Animator _animator = null!;
    protected AttachmentHolder? _attachmentHolder;
    protected bool _attachmentFocus;
    private Transform _childSpawnParent = null!;
    private Transform _rotateAroundPivot = null!;
    private bool _isWeaponLocallyMoving;

    protected override Vector3 Pivot => _rotateAroundPivot.Position;
    protected override Transform Socket => _childSpawnParent;
    protected abstract AnimatorGraph Graph { get; }

    public override void Initialize(UIRenderViewMono model, string itemClass, UI3DRenderData data)
    {
        base.Initialize(model, itemClass, data);
        _attachmentHolder = model.Get<AttachmentHolder>();
    }

    public override void Rotate(Vector3 axis, float angle)
    {
        if (!_isWeaponLocallyMoving)
            base.Rotate(axis, angle);
    }

    /// <summary>Brings the slot to the front; a drag then turns the weapon about it.</summary>
    public void FocusOnCurrentAttachment(
        AttachmentHolder? holder,
        PlayerAttachmentItem item,
        AttachmentSlotTypes slot,
        bool skipAnimation = false
    ) => Focus(holder, item.CatalogItemData.AttachmentData, slot, skipAnimation);

    public void UnfocusAttachment()
    {
        _attachmentFocus = false;
        _rotateAroundPivot.LocalPosition = Vector3.Zero;
        Travel(Placement.CameraFOV, Placement.ObjectParentPos, FocusAnimationDuration);
    }

    protected void Focus(
        AttachmentHolder? holder,
        AttachmentData? attachment,
        AttachmentSlotTypes slot,
        bool skipAnimation = false
    )
    {
        _objectParent.LocalScale = Vector3.One;
        if (!holder.Exists() || holder.GetPivot(slot) is not { } pivot)
        {
            UnfocusAttachment();
            return;
        }
        (_attachmentHolder, _attachmentFocus) = (holder, true);
        _rotateAroundPivot.Position =
            pivot.Position + pivot.TransformDirection(attachment?.AttachmentWindowExtraOffset ?? default);
        Travel(
            Placement.CameraFOV + (attachment?.AttachmentAttachmentWindowCameraFOVScale ?? 0),
            _ui3DRenderData.AttachmentFocusPoint + (_objectParent.Position - Pivot),
            skipAnimation ? 0 : FocusAnimationDuration
        );
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _rotateAroundPivot = _objectParent.Object.Child("Pivot").Transform;
        _childSpawnParent = _objectParent.Object.Child(Turntable).Transform;
        _animator = _objectParent.Object.Add(new Animator { Controller = Graph });
    }

    private void Travel(float fieldOfView, Vector3 position, float seconds)
    {
        Tween.Kill(Camera);
        Tween.Kill(_objectParent);
        _isWeaponLocallyMoving = true;
        Tween
            .To(Camera, () => Camera.FieldOfView, value => Camera.FieldOfView = value, fieldOfView, seconds)
            .SetEase(Ease.OutSine);
        Tween
            .LocalMove(_objectParent, position, seconds)
            .SetEase(Ease.OutSine)
            .OnKill(() => _isWeaponLocallyMoving = false)
            .OnComplete(() => _isWeaponLocallyMoving = false);
    }
}
