/*
 * Keeps a weapon model's built-in attachments in step with the ids of those fitted, by switching
 * scene objects on and off rather than creating them. AddTo fills both arrays from the model, and
 * the other methods look entries up in them by attachment id or by slot. Parts that differ between
 * aiming and not aiming are switched by a separate method, so a change of aim leaves the plain
 * parts as they are. The layer animations find an attachment's renderers here and leave the effect
 * itself to VFXSettings.
 */
using Fenwick.Art.Weapons;

namespace Fenwick.Game.Match.Combat.Views;

/// <summary>One attachment's parts on a weapon model: those shown while it is fitted, and those that also depend on aiming.</summary>
public sealed record AttachmentHolderData(byte AttachmentId, AttachmentSlotTypes AttachmentSlotType, SceneObject[] GameObjectArray)
{
public SceneObject[] AdsOnArray { get; init; } = [];
public SceneObject[] AdsOffArray { get; init; } = [];
}

/// <summary>Where a menu looks to frame a slot.</summary>
public sealed record AttachmentHolderPivotData(AttachmentSlotTypes AttachmentSlotType, Transform PivotTransform);

/// <summary>The attachments built into a weapon model, of which it shows the fitted ones.</summary>
public sealed class AttachmentHolder : Component
{
public AttachmentHolderData[] AttachmentHolderDataArray { get; set; } = [];
public AttachmentHolderPivotData[] AttachmentHolderPivotDataArray { get; set; } = [];
public Animator? ReticleAnimator { get; set; }

/// <summary>
/// Entries built here keep empty AdsOnArray and AdsOffArray, so ChangeActiveAttachmentsAds changes
/// nothing on them.
/// </summary>
public static AttachmentHolder AddTo(WeaponModel model) => model.Object.Add<AttachmentHolder>(holder =>
{
holder.AttachmentHolderDataArray = [.. model.Attachments.Select(part => new AttachmentHolderData(part.Id, (AttachmentSlotTypes)part.Slot, [part.Object]))];
holder.AttachmentHolderPivotDataArray = [.. model.Pivots.Select(pivot => new AttachmentHolderPivotData((AttachmentSlotTypes)pivot.Key, pivot.Value))];
});

/// <summary>
/// The ids are the whole fitted set, not a change to it: an entry whose id is absent is hidden, and
/// an empty array hides them all.
/// </summary>
public void ChangeActiveAttachments(byte[] attachmentIdArray)
{
foreach (var entry in AttachmentHolderDataArray) Show(entry.GameObjectArray, attachmentIdArray.Contains(entry.AttachmentId));
}

public void ChangeActiveAttachmentsAds(byte[] attachmentIdArray, bool adsOn)
{
foreach (var entry in AttachmentHolderDataArray)
{
// A part that isn't fitted gets false in both calls, so neither of its aiming variants stays
// visible.
var fitted = attachmentIdArray.Contains(entry.AttachmentId);
Show(entry.AdsOffArray, fitted && !adsOn);
Show(entry.AdsOnArray, fitted && adsOn);
}
}

public Transform? GetPivot(AttachmentSlotTypes slot) => Array.Find(AttachmentHolderPivotDataArray, pivot => pivot.AttachmentSlotType == slot)?.PivotTransform;

public AttachmentHolderData? GetAttachment(byte attachmentId) => Array.Find(AttachmentHolderDataArray, entry => entry.AttachmentId == attachmentId);

public AttachmentHolderData[] GetRelatedAttachments(AttachmentSlotTypes slot) => Array.FindAll(AttachmentHolderDataArray, entry => entry.AttachmentSlotType == slot);

public void DOLayerAnimation(AttachmentData attachment, Color color) => Sweep(attachment, VFXSettings.Instance.AttachmentLayerAnimationData, color);

public void DOEquipAttachmentLayerAnimation(AttachmentData attachment, Color color) => Sweep(attachment, VFXSettings.Instance.AttachmentUnlockLayerAnimationData, color);

public void DOUnlockLayerAnimation(AttachmentData attachment, Color color) => Sweep(attachment, VFXSettings.Instance.AttachmentEquipLayerAnimationData, color);

private static void Show(SceneObject[] parts, bool shown)
{
foreach (var part in parts) part.SetActive(shown);
}

private void Sweep(AttachmentData attachment, LayerAnimationData? animation, Color color)
{
// Parts without a renderer yield null, which OfType drops. An attachment unknown to this model
// leaves the array empty, and no animation starts.
Renderer[] renderers = [.. AttachmentHolderDataArray.Where(entry => entry.AttachmentId == attachment.ID).SelectMany(entry => entry.GameObjectArray).Select(part => part.Get<Renderer>()).OfType<Renderer>()];
if (renderers.Length > 0) VFXSettings.Instance.DoLayerAnimation(renderers, animation, color, null);
}
}
