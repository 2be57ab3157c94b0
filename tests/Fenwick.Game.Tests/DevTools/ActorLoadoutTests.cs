/*
 * Checks how a scripted actor's loadout reaches the local player's inventory in record mode.
 * UpdateInventory hands over weapons and attachments at once, while StartSequences ties the
 * inventory to a timeline that is advanced by stepping frames. With no recorder the timeline is
 * replayed into the inventory; with one that is recording, the inventory's changes are written to
 * the timeline instead.
 */
using Fenwick.Game.Tests.Match.Rules;

namespace Fenwick.Game.Tests.DevTools;

public sealed class ActorLoadoutTests : RosterTest
{
    private const int Harrier = 9,
        Kestrel = 2,
        Wren = 19,
        Bulwark = 8,
        Frag = 22;

    public ActorLoadoutTests()
    {
        DeveloperSwitches.Requested = ["RecordModeActive"];
        Players.SetLocalPlayerStats(Me);
    }

    public override void Dispose()
    {
        // The requested switches are static, so they are cleared here to keep record mode from
        // reaching tests that run later.
        DeveloperSwitches.Requested = [];
        base.Dispose();
    }

    /// <summary>
    /// Skips ID 0 and takes the first other attachment; First throws if the weapon has none.
    /// </summary>
    private static AttachmentData AttachmentOf(int weaponId) =>
        Registry.AttachmentDictionary[weaponId].First(attachment => attachment.ID != 0);

    private static SequencerWeaponAndAttachment Carried(int weaponId) =>
        new() { Weapon = Registry.GetWeapon(weaponId) };

    private int Equipped => Me.Inventory.EquippedWeapon!.WeaponId;

    [Fact]
    public void An_actor_is_given_his_extra_weapons_and_holds_his_main_one()
    {
        var actor = new SequencerParent
        {
            PlayerName = "Kestrel",
            TargetWeapon = Registry.GetSkin(Kestrel, 0),
            AttachmentDataArray = [AttachmentOf(Kestrel)],
            WeaponAndAttachmentArray = [Carried(Bulwark)],
        };
        // Both weapons end up in the inventory, but the main one must be the one in hand, even
        // though an extra weapon is handed over too.
        actor.UpdateInventory(Me);

        Assert.Equal(Kestrel, Equipped);
        Assert.True(Me.Inventory.HasWeapon(Registry.GetWeapon(Bulwark)!));
        Assert.Contains(
            AttachmentOf(Kestrel).ID,
            Me.Inventory.EquippedWeapon!.ActiveAttachments.Select(item => item.ID)
        );
    }

    [Fact]
    public void An_attachment_of_another_weapon_names_the_actor_and_keeps_the_main_weapon_out()
    {
        var actor = new SequencerParent
        {
            PlayerName = "Kestrel",
            TargetWeapon = Registry.GetSkin(Kestrel, 0),
            AttachmentDataArray = [AttachmentOf(Harrier)],
        };
        // The throw has to come before the main weapon is added, or the actor would be left
        // holding a weapon without its attachments.
        var thrown = Assert.Throws<InvalidOperationException>(() => actor.UpdateInventory(Me));
        Assert.Equal("wrong attachment for weapon in Kestrel", thrown.Message);
        Assert.False(Me.Inventory.HasWeapon(Registry.GetWeapon(Kestrel)!));

        // An extra weapon is more lenient than the main one: the attachment of another weapon is
        // dropped without an exception and the matching one is still fitted.
        var extra = new SequencerWeaponAndAttachment
        {
            Weapon = Registry.GetWeapon(Kestrel),
            AttachmentDataArray = [AttachmentOf(Harrier), AttachmentOf(Kestrel)],
        };
        var fitted = extra.GetWeapon(Me.PlayerId).ActiveAttachments;
        Assert.Contains(AttachmentOf(Kestrel).ID, fitted.Select(item => item.ID));
        Assert.All(fitted, item => Assert.Equal(Kestrel, item.CatalogItemData.AttachmentData.Weapon.ID));
    }

    /// <summary>
    /// Both entries are due at time 0, yet they are applied one per frame so that neither change is
    /// skipped over.
    /// </summary>
    [Fact]
    public void A_replayed_weapon_timeline_makes_one_change_a_frame_and_none_while_a_consumable_is_in_hand()
    {
        var actor = new SequencerParent
        {
            IsLocalPlayerSequence = true,
            TargetWeapon = Registry.GetSkin(Harrier, 0),
            UsedWeapons = [Carried(Wren), Carried(Kestrel)],
            UsedWeaponsTimeList = [0, 0],
        };
        Me.Inventory.BuyWeapon(Frag);
        actor.StartSequences();
        // While the throwable is in hand the timeline waits. Its overdue entries are kept, not
        // lost, and go on once a gun is equipped again.
        Me.Inventory.EquipWeapon(Frag);
        Step(3);
        Assert.Equal(Frag, Equipped);

        Me.Inventory.EquipWeapon(Harrier);
        Step();
        Assert.Equal(Wren, Equipped);
        Step();
        Assert.Equal(Kestrel, Equipped);
        // Replaying leaves the authored list whole, so the same sequence can be played again.
        Assert.Equal(2, actor.UsedWeapons.Count);
    }

    [Fact]
    public void A_recorded_weapon_timeline_keeps_every_change_of_weapon()
    {
        // The recorder must exist before StartSequences, because its IsRecording flag turns the
        // timeline from replaying to recording.
        new SceneObject("Recorder").Add<RecorderMono>(driver => driver.Data = new() { IsRecording = true });
        var actor = new SequencerParent
        {
            IsLocalPlayerSequence = true,
            TargetWeapon = Registry.GetSkin(Harrier, 0),
            UsedWeapons = [Carried(Bulwark)],
            UsedWeaponsTimeList = [5],
        };
        Me.Inventory.BuyWeapon(Wren);
        actor.StartSequences();
        // The Bulwark entry set above is discarded when recording starts. Of the four equips, the
        // repeated Wren is no change and adds nothing, which leaves three entries with a time for
        // each.
        foreach (var weapon in (int[])[Harrier, Wren, Wren, Harrier])
        {
            Me.Inventory.EquipWeapon(weapon);
            Step();
        }

        Assert.Equal([Harrier, Wren, Harrier], actor.UsedWeapons.Select(entry => (int)entry.Weapon!.ID));
        Assert.Equal(3, actor.UsedWeaponsTimeList.Count);
    }
}
