/*
 * Plays a one-shot reveal of the stage's model and, for attachments, swaps the old one for the new
 * partway through. Initialize poses the stage and calls RevealAnimation, unless the placement
 * leaves that start to a caller. RevealAnimation sets an animator trigger and the clips call back:
 * Fit swaps and refocuses, Done goes back to rest and releases the focus. Attachment and holder
 * are read afresh from the reward overlay's static state at each step, so an attachment reveal
 * needs them set before Initialize.
 */
namespace Fenwick.Game.Presentation.Showroom;

/// <summary>The stage on which a new item arrives, or a new attachment takes the place of the old one.</summary>
public sealed class UI3DRenderItemRevealScene : UI3DRenderFocusScene
{
    private const string CloseUpSpeed = "value_closeup_multiplier";
    private const string StationarySpeed = "value_stationary_multiplier";
    /// <summary>
    /// Sets both the length of the turn and the time of Done; the growth does not follow it and
    /// reaches full size at 0.5 s.
    /// </summary>
    private const float SpinSeconds = 1.2f;

    private static AttachmentData? Attachment => UIOverlayRewardAttachmentShow.LastAttachmentData;
    private static AttachmentHolder? Holder => UIOverlayRewardAttachmentShow.LastAttachmentHolder;

    /// <summary>
    /// CloseUp sways to 12 degrees at a quarter of the clip and to -12 at three quarters, and is at
    /// zero at both ends, so it starts and stops without a jump.
    /// </summary>
    protected override AnimatorGraph Graph =>
        new AnimatorGraph("Reveal").Layer(layer =>
            layer
                .State("Rest")
                .State(
                    new AnimationClip("Spin", SpinSeconds)
                        .Scale(Turntable, time => Ease.OutBack.Evaluate(Num.Clamp01(time * 2)))
                        .Euler(Turntable, time => Vector3.Up * 360 * Ease.OutCubic.Evaluate(time / SpinSeconds))
                        .Event("Done", SpinSeconds, _OnCompleteRevealAnimation)
                )
                .State(
                    Swap("CloseUp").Euler(Turntable, time => Vector3.Up * 12 * MathF.Sin(time * MathF.Tau)),
                    CloseUpSpeed
                )
                .State(Swap("Stationary"), StationarySpeed)
                .Any("Spin", 0, When.Trigger("trigger_rotate_around"))
                .Any("CloseUp", 0, When.Trigger("trigger_close_up"))
                .Any("Stationary", 0, When.Trigger("trigger_stationary"))
                .Any("Rest", 0.1f, When.Trigger("trigger_default"))
        );

    public override void Initialize(UIRenderViewMono model, string itemClass, AbstractUI3DRenderData data)
    {
        base.Initialize(model, itemClass, data);
        var place = _currentUI3DRenderData;
        if (place.RevealAnimationType == UI3DRenderDataStruct.RevealAnimationTypes.CloseUpRecord)
        {
            // The base call may just have switched the turning on, and a manual start can come
            // much later.
            StopTurning();
            if (Holder.Exists() && Attachment is { } attachment)
                Focus(Holder, attachment, attachment.SlotType, skipAnimation: true);
        }
        if (!place.HasStartingRevealAnimationManually)
            RevealAnimation();
    }

    public void RevealAnimation()
    {
        var place = _currentUI3DRenderData;
        if (!place.HasRevealAnimation)
            return;
        StopTurning();
        switch (place.RevealAnimationType)
        {
            case UI3DRenderDataStruct.RevealAnimationTypes.RotateAround:
                _animator.SetTrigger("trigger_rotate_around");
                return;
            case UI3DRenderDataStruct.RevealAnimationTypes.CloseUpRecord:
                // The clip lasts one second, so a Duration of 2 gives speed 0.5: Fit comes 0.7 s
                // in and Done after 2 s.
                _animator.SetFloat(CloseUpSpeed, 1 / place.RevealAnimationData.Duration);
                _animator.SetTrigger("trigger_close_up");
                break;
            default:
                // Comes before Focus, which measures the slot's world position and would otherwise
                // aim at where the slot was before this turn.
                _objectParent.LocalRotation = Quaternion.Identity;
                _animator.SetFloat(StationarySpeed, 1 / place.RevealAnimationData.Duration);
                _animator.SetTrigger("trigger_stationary");
                break;
        }
        if (!Holder.Exists() || Attachment is not { } revealed)
            return;
        var before = revealed.Weapon.GetDefaultAttachmentIds();
        if (
            place.RevealAnimationType == UI3DRenderDataStruct.RevealAnimationTypes.Stationary
            && UIOverlayRewardAttachmentShow.PreviousAttachmentData is { } previous
        )
            before.Add(previous.ID);
        Holder.ChangeActiveAttachments(before);
        // Frames the slot with the default attachment's offset and view; the Fit event frames it
        // again with the new one's.
        Focus(Holder, revealed.Weapon.GetDefaultAttachment(revealed.SlotType), revealed.SlotType);
    }

    /// <summary>No tween: the camera stays on what the reveal last showed.</summary>
    public override void UnfocusAttachment() => ReleaseFocus();

    public override void DestroyRenderScene()
    {
        // Parts under the pivot must rejoin the model before the base call can pool it, or they
        // would be destroyed with the stage.
        RestoreAttachmentParents();
        UnfocusAttachment();
        base.DestroyRenderScene();
    }

    /// <summary>The reveal's clips move the model, so it stops turning by itself and stays so.</summary>
    private void StopTurning()
    {
        _rotateAround?.Enabled = false;
        // Disabling the component is not enough, since OnUpdate switches it on again once the
        // model has rested.
        _isAutoRotateBlockedByRevealAnim = true;
    }

    /// <summary>One second long, and stretched to the placement's duration.</summary>
    private AnimationClip Swap(string name) =>
        new AnimationClip(name, 1)
            .Event("Fit", 0.35f, _PlayAttachmentLayerAnimation)
            .Event("Done", 1, _OnCompleteRevealAnimation);

    private void _PlayAttachmentLayerAnimation()
    {
        if (!Holder.Exists() || Attachment is not { } attachment)
            return;
        Holder.ChangeActiveAttachments(attachment.Weapon.GetDefaultAttachmentIdsWith(attachment));
        // Travel kills a focus move still under way: with a Duration of 0.8, this runs 0.28 s in,
        // before the first 0.3 s move ends.
        Focus(Holder, attachment, attachment.SlotType);
        Holder.DOUnlockLayerAnimation(attachment, attachment.RaritySettings.Color);
    }

    private void _OnCompleteRevealAnimation()
    {
        _animator.SetTrigger("trigger_default");
        UnfocusAttachment();
        StopTurning();
    }
}
