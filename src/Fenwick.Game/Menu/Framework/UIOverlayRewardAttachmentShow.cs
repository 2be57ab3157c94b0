namespace Fenwick.Game.Menu.Framework;

// TODO(Menu/Framework): everything; it sets these for the reveal stage.
/// <summary>The overlay that presents a new attachment.</summary>
public sealed partial class UIOverlayRewardAttachmentShow : Component
{
    public static AttachmentData? LastAttachmentData { get; set; }
    public static AttachmentData? PreviousAttachmentData { get; set; }
    public static AttachmentHolder? LastAttachmentHolder { get; set; }
}
