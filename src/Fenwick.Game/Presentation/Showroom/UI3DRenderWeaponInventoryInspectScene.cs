namespace Fenwick.Game.Presentation.Showroom;

/// <summary>The stage of the arsenal's item window, which celebrates upgrades and fitted attachments.</summary>
public sealed class UI3DRenderWeaponInventoryInspectScene : UI3DRenderFocusScene
{
    private const float UpgradeAnimationTime = 1;
    private const float TierAnimationTime = 1;

    private AttachmentData? _fitted;

    /// <summary>An upgrade's animation has begun; the screen shows the item's stars over the picture.</summary>
    public Listeners<IUpgradableItem> Upgrading { get; } = new();

    protected override AnimatorGraph Graph =>
        new AnimatorGraph("Inspect").Layer(layer =>
            layer
                .State("Rest")
                .State(
                    new AnimationClip("Upgrade", UpgradeAnimationTime).Scale(
                        Turntable,
                        KeyFrames.Of((0, 1), (0.12f, 0.92f), (0.3f, 1.12f), (0.7f, 1))
                    )
                )
                .State(
                    new AnimationClip("Tier", TierAnimationTime)
                        .Scale(Turntable, KeyFrames.Of((0, 1), (0.15f, 0.85f), (0.6f, 1.15f), (1, 1)))
                        .Euler(Turntable, time => Vector3.Up * 360 * Ease.InOutCubic.Evaluate(time / TierAnimationTime))
                )
                .State(
                    new AnimationClip("Fit", 0.3f)
                        .Scale(Turntable, KeyFrames.Of((0, 1), (0.1f, 1.03f), (0.3f, 1)))
                        .Event("Sweep", 0.05f, _PlayAttachmentEquipLayerAnimation)
                )
                .Any("Upgrade", 0, When.Trigger("upgrade"))
                .Any("Tier", 0, When.Trigger("tier_upgrade"))
                .Any("Fit", 0, When.Trigger("unlock_attachment"))
                .Then("Upgrade", "Rest")
                .Then("Tier", "Rest")
                .Then("Fit", "Rest")
        );

    public override void Scale(Vector3 scale)
    {
        if (!_attachmentFocus)
            base.Scale(scale);
    }

    public void UpgradeAnimation(IUpgradableItem item, Action? onCompleted) =>
        Celebrate(item, "upgrade", UpgradeAnimationTime, onCompleted);

    public void UpgradeTierAnimation(IUpgradableItem item, Action? onCompleted) =>
        Celebrate(item, "tier_upgrade", TierAnimationTime, onCompleted);

    protected override void OnCreate()
    {
        base.OnCreate();
        EventManager
            .Subscribe<EventAttachmentEquip>(equip =>
            {
                _fitted = equip.AttachmentData;
                _animator.SetTrigger("unlock_attachment");
            })
            .AddTo(this);
    }

    private void Celebrate(IUpgradableItem item, string trigger, float seconds, Action? onCompleted)
    {
        _animator.SetTrigger(trigger);
        Upgrading.Invoke(item);
        Utility.InvokeAction(seconds, onCompleted);
    }

    private void _PlayAttachmentEquipLayerAnimation()
    {
        if (_attachmentFocus && _attachmentHolder.Exists() && _fitted is not null)
            _attachmentHolder.DOEquipAttachmentLayerAnimation(_fitted, _fitted.RaritySettings.Color);
    }
}
