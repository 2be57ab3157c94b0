/*
 * Shows and hides the attachment models of a weapon to match a list of fitted ids, and finds their
 * parts and pivots by id or slot. AddTo fills the two data arrays from a WeaponModel, and the
 * other methods search them in order. Parts that always show with a fitted attachment and parts
 * that depend on aiming are switched by separate methods, so a change of fitting needs both calls
 * where an entry has both kinds. The layer animations run on an attachment's renderers through
 * Sweep.
 */
using Fenwick.Art.Weapons;

namespace Fenwick.Game.Match.Player.Views;

/// <summary>The attachment models built into a weapon, of which the fitted ones show.</summary>
public sealed class AttachmentHolder : Component
{
    public AttachmentHolderData[] AttachmentHolderDataArray = [];
    public AttachmentHolderPivotData[] AttachmentHolderPivotDataArray = [];
    public Animator? ReticleAnimator;

    /// <summary>
    /// Slots and pivot keys are cast to AttachmentSlotTypes by number, so the model's numbering has
    /// to agree with that enum. Each part becomes an entry with one object and no aiming parts,
    /// which ChangeActiveAttachmentsAds therefore leaves as it is.
    /// </summary>
    public static AttachmentHolder AddTo(WeaponModel model) =>
        model.Object.Add(
            new AttachmentHolder
            {
                AttachmentHolderDataArray =
                [
                    .. model.Attachments.Select(part => new AttachmentHolderData(
                        part.Id,
                        (AttachmentSlotTypes)part.Slot,
                        [part.Object],
                        [],
                        []
                    )),
                ],
                AttachmentHolderPivotDataArray =
                [
                    .. model.Pivots.Select(pivot => new AttachmentHolderPivotData(
                        (AttachmentSlotTypes)pivot.Key,
                        pivot.Value
                    )),
                ],
            }
        );

    /// <summary>
    /// The list is the complete fitting, not a change to it: an entry whose id is missing gets
    /// hidden, and an empty list hides them all.
    /// </summary>
    public void ChangeActiveAttachments(IReadOnlyList<byte> attachmentIdArray)
    {
        foreach (var entry in AttachmentHolderDataArray)
            Show(entry.GameObjectArray, attachmentIdArray.Contains(entry.AttachmentId));
    }

    public void ChangeActiveAttachmentsAds(IReadOnlyList<byte> attachmentIdArray, bool adsOn)
    {
        foreach (var entry in AttachmentHolderDataArray)
        {
            // An attachment that is not fitted has both sets hidden, whatever adsOn says. A fitted
            // one shows exactly one set: with adsOn true, AdsOffArray is hidden and AdsOnArray
            // shown.
            var fitted = attachmentIdArray.Contains(entry.AttachmentId);
            Show(entry.AdsOffArray, fitted && !adsOn);
            Show(entry.AdsOnArray, fitted && adsOn);
        }
    }

    /// <summary>
    /// Null when the model has no pivot for the slot; with several, the first one wins.
    /// </summary>
    public Transform? GetPivot(AttachmentSlotTypes slot) =>
        Array.Find(AttachmentHolderPivotDataArray, pivot => pivot.AttachmentSlotType == slot)?.PivotTransform;

    /// <summary>
    /// Returns the first match or null, whereas GetRelatedAttachments answers with an empty array
    /// when nothing fits.
    /// </summary>
    public AttachmentHolderData? GetAttachment(byte attachmentId) =>
        Array.Find(AttachmentHolderDataArray, entry => entry.AttachmentId == attachmentId);

    public AttachmentHolderData[] GetRelatedAttachments(AttachmentSlotTypes slot) =>
        Array.FindAll(AttachmentHolderDataArray, entry => entry.AttachmentSlotType == slot);

    public void DOLayerAnimation(AttachmentData attachment, Color color) =>
        Sweep(attachment, VFXSettings.Instance.AttachmentLayerAnimationData, color);

    public void DOEquipAttachmentLayerAnimation(AttachmentData attachment, Color color) =>
        Sweep(attachment, VFXSettings.Instance.AttachmentUnlockLayerAnimationData, color);

    public void DOUnlockLayerAnimation(AttachmentData attachment, Color color) =>
        Sweep(attachment, VFXSettings.Instance.AttachmentEquipLayerAnimationData, color);

    private static void Show(SceneObject[] parts, bool shown)
    {
        foreach (var part in parts)
            part.SetActive(shown);
    }

    /// <summary>
    /// Gathers the parts of every entry with this id, not just the first. Parts without a Renderer
    /// of their own drop out at OfType, and whether a part is currently shown is not checked.
    /// </summary>
    private void Sweep(AttachmentData attachment, LayerAnimationData data, Color color) =>
        VFXSettings.Instance.DoLayerAnimation(
            [
                .. AttachmentHolderDataArray
                    .Where(entry => entry.AttachmentId == attachment.ID)
                    .SelectMany(entry => entry.GameObjectArray)
                    .Select(part => part.Get<Renderer>())
                    .OfType<Renderer>(),
            ],
            data,
            color
        );
}

/// <summary>One attachment's parts: those shown while it is fitted, and those shown only while aiming or only while not.</summary>
public sealed class AttachmentHolderData(
    byte attachmentId,
    AttachmentSlotTypes attachmentSlotType,
    SceneObject[] gameObjectArray,
    SceneObject[] adsOnArray,
    SceneObject[] adsOffArray
)
{
    public byte AttachmentId = attachmentId;
    public AttachmentSlotTypes AttachmentSlotType = attachmentSlotType;
    public SceneObject[] GameObjectArray = gameObjectArray;
    public SceneObject[] AdsOnArray = adsOnArray;
    public SceneObject[] AdsOffArray = adsOffArray;
}

/// <summary>The point of a slot that the menus look at.</summary>
public sealed class AttachmentHolderPivotData(AttachmentSlotTypes attachmentSlotType, Transform pivotTransform)
{
    public AttachmentSlotTypes AttachmentSlotType = attachmentSlotType;
    public Transform PivotTransform = pivotTransform;
}
