namespace Fenwick.Game.DevTools.RecordMode;

/// <summary>A weapon of a filmed actor with the attachments it carries.</summary>
public sealed class SequencerWeaponAndAttachment
{
    private const byte FirstLevel = 1;

    public WeaponData? Weapon;
    public AttachmentData[] AttachmentDataArray = [];

    /// <summary>A fresh item of the weapon at level 1 in its first skin; attachments of other weapons are left off.</summary>
    public PlayerWeaponItem GetWeapon(int playerId) =>
        new(
            Weapon!.ID,
            playerId,
            FirstLevel,
            0,
            [.. AttachmentDataArray.Where(attachment => attachment.Weapon.ID == Weapon.ID).Select(a => a.ID)],
            new OwnerProfile(playerId)
        );

    /// <summary>The attachments that the chosen weapon can take, for the authoring tools.</summary>
    public AttachmentData[] GetAttachmentList() => SequencerParent.AttachmentsOf(Weapon);
}
