/*
 * Runs as one endless routine beside the actor's tracks. While recording it appends each newly
 * equipped weapon with its clock time; otherwise it equips the stored entries as their times come
 * due. The mode is read once at the start, so changing the flag midway does not turn a running
 * routine around.
 */
namespace Fenwick.Game.DevTools.RecordMode;

public sealed partial class SequencerParent
{
    /// <summary>Records the local actor's weapon changes, or plays them back, one change a frame at most.</summary>
    private IEnumerable<Wait> WeaponTimeline()
    {
        var recording = RecordMode_AbstractSequenceBase.IsRecording;
        if (recording)
        {
            UsedWeapons = [];
            UsedWeaponsTimeList = [];
        }
        // Playback removes entries from the front of these copies, which leaves the stored lists
        // whole for the next run.
        var weapons = new List<SequencerWeaponAndAttachment>(UsedWeapons);
        var times = new List<float>(UsedWeaponsTimeList);
        while (!PlayerStatManager.Instance.IsExist(PlayerId))
            yield return Wait.Frame;
        var inventory = PlayerStatManager.Instance.Find(PlayerId)!.Inventory;
        PlayerWeaponItem? last = null;
        while (true)
        {
            yield return Wait.Frame;
            // A consumable in hand pauses both modes: it is not recorded, and a due change waits
            // until another weapon is held.
            if (inventory.EquippedWeapon is not { } equipped || equipped.WeaponData.IsConsumable)
                continue;
            if (recording)
            {
                if (last is null || equipped.WeaponId != last.WeaponId || !SameAttachments(equipped, last))
                    last = AddToUsedWeapons(equipped);
            }
            else if (times.Count > 0 && times[0] <= RecorderMono.GetCurveKey())
            {
                last = weapons[0].GetWeapon(PlayerId);
                inventory.EquipWeapon(last);
                weapons.RemoveAt(0);
                times.RemoveAt(0);
            }
        }
    }

    private static bool SameAttachments(PlayerWeaponItem a, PlayerWeaponItem b) =>
        a.ActiveAttachments.Select(item => item.ID).SequenceEqual(b.ActiveAttachments.Select(item => item.ID));
}
