/*
 * Adds three short celebration clips to the attachment focus. Callers start the upgrade and tier
 * clips, while an equip event, subscribed to in Initialize, starts the Fit clip, whose own event
 * then plays the colour sweep on the holder. The clips move only the turntable, and focus moves
 * its parent and the camera, so both can run at once. The subscription lasts until
 * DestroyRenderScene or OnDestroy.
 */
namespace Fenwick.Game.Presentation.Showroom;

/// <summary>The stage of the arsenal's item window, which celebrates upgrades and fitted attachments.</summary>
public sealed class UI3DRenderWeaponInventoryInspectScene : UI3DRenderFocusScene
{
    public const string animation_class_trigger_prefix = "class_";
    private const string rarity_level = "rarity_level";

    /// <summary>
    /// Seconds until the caller's callback, equal to the Upgrade clip's length; nothing links the
    /// two, so change them together.
    /// </summary>
    private readonly float _upgradeAnimationTime = 1;
    private readonly float _tierAnimationTime = 1;

    /// <summary>The item's stars, which an upgrade's animation sets to the new level as it begins.</summary>
    public UpgradableItemStarUIMono? _upgradableItemStarUIMono;

    /// <summary>
    /// Carries the attachment from the equip handler to the Sweep event 0.05 s into the clip; a
    /// second equip before then replaces it.
    /// </summary>
    private AttachmentData? _fitted;
    private IDisposable? _attachmentEquips;

    /// <summary>
    /// Each clip ends at scale 1, and Tier on a full 360 degrees, so the return to Rest shows no
    /// jump. Tier's turn starts slowly: 22.5 degrees at 0.25 s, 180 at 0.5 s.
    /// </summary>
    protected override AnimatorGraph Graph =>
        new AnimatorGraph("Inspect").Layer(layer =>
            layer
                .State("Rest")
                .State(
                    new AnimationClip("Upgrade", 1).Scale(
                        Turntable,
                        KeyFrames.Of((0, 1), (0.12f, 0.92f), (0.3f, 1.12f), (0.7f, 1))
                    )
                )
                .State(
                    new AnimationClip("Tier", 1)
                        .Scale(Turntable, KeyFrames.Of((0, 1), (0.15f, 0.85f), (0.6f, 1.15f), (1, 1)))
                        .Euler(Turntable, time => Vector3.Up * 360 * Ease.InOutCubic.Evaluate(time))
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

    public override void Initialize(UIRenderViewMono model, string itemClass, AbstractUI3DRenderData data)
    {
        base.Initialize(model, itemClass, data);
        // Without this, a second Initialize would leave the earlier handler subscribed too.
        _attachmentEquips?.Dispose();
        _attachmentEquips = EventManager.Subscribe<EventAttachmentEquip>(equip =>
        {
            _fitted = equip.AttachmentData;
            _animator.SetTrigger("unlock_attachment");
        });
    }

    /// <summary>A zoom is ignored while an attachment is in focus.</summary>
    public override void Scale(Vector3 scale)
    {
        // The base zoom kills the weapon's tweens and moves it towards its placement, which would
        // pull the focused slot out of view.
        if (!_attachmentFocus)
            base.Scale(scale);
    }

    /// <summary>
    /// Focus also ends here when the slot has no pivot. Travel kills any focus move still running,
    /// then eases back to the view stored by Initialize and the placement's position.
    /// </summary>
    public override void UnfocusAttachment()
    {
        ReleaseFocus();
        Travel(_defaultFov, _currentUI3DRenderData.ObjectParentPos, FocusAnimationDuration);
    }

    public void UpgradeAnimation(IUpgradableItem item, Action? onCompleted) =>
        Celebrate(item, "upgrade", _upgradeAnimationTime, onCompleted);

    public void UpgradeTierAnimation(IUpgradableItem item, Action? onCompleted) =>
        Celebrate(item, "tier_upgrade", _tierAnimationTime, onCompleted);

    public override void DestroyRenderScene()
    {
        // Comes first because the base call may pool the model, which must have its parts back by
        // then.
        RestoreAttachmentParents();
        base.DestroyRenderScene();
        _attachmentEquips?.Dispose();
        _attachmentEquips = null;
    }

    protected override void OnDestroy()
    {
        // Covers a stage destroyed without DestroyRenderScene; after that call the field is null
        // and this does nothing.
        _attachmentEquips?.Dispose();
        base.OnDestroy();
    }

    private void Celebrate(IUpgradableItem item, string trigger, float seconds, Action? onCompleted)
    {
        _animator.SetTrigger(animation_class_trigger_prefix + item.ItemClass.ToLowerInvariant());
        _animator.SetInteger(rarity_level, (int)item.RaritySettings.ItemRarity);
        _animator.SetTrigger(trigger);
        _upgradableItemStarUIMono?.Initialize(item);
        // The callback hangs on this delay and not on a clip event, so it does not depend on the
        // clip playing to its end.
        Utility.InvokeAction(seconds, onCompleted);
    }

    private void _PlayAttachmentEquipLayerAnimation()
    {
        // Out of focus, an equip plays only the turntable's pulse, without the sweep.
        if (_attachmentFocus && _attachmentHolder.Exists() && _fitted is not null)
            _attachmentHolder.DOEquipAttachmentLayerAnimation(_fitted, _fitted.RaritySettings.Color);
    }
}
