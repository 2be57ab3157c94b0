/*
 * Checks the test controls that the video settings tab can carry: buttons that step through guns
 * and attachments, and the return of handed-out guns after a respawn. The tests build the tab with
 * or without these controls, press a button or call its handler, and read the result from the
 * local player's inventory. The tab keeps state between presses, such as its place in the
 * attachment list and the guns it gave, so each test builds its own.
 */
using Fenwick.Game.Tests.Match.Rules;

namespace Fenwick.Game.Tests.Menu;

public sealed class VideoTabTestControlsTests : RosterTest
{
    private const int Harrier = 9;

    private PlayerInGameInventory Carried => Me.Inventory;

    private static SettingsVideoUI Tab() => SettingsVideoUI.Build(withTestControls: true);

    /// <summary>
    /// Inactive buttons are searched too, so a press works on a page that is not showing. Single
    /// throws if the name is missing or used twice.
    /// </summary>
    private static void Press(SettingsVideoUI tab, string button) =>
        tab.GetAllInChildren<Button>(includeInactive: true)
            .Single(each => each.Object.Name == $"{button} button")
            .Click();

    /// <summary>
    /// Hidden buttons are included in the search, so the control must be absent from the tab and
    /// not just switched off.
    /// </summary>
    [Fact]
    public void A_players_video_tab_has_no_test_controls() =>
        Assert.DoesNotContain(
            SettingsVideoUI.Build().GetAllInChildren<Button>(includeInactive: true),
            button => button.Object.Name == "Next weapon button"
        );

    [Theory]
    [InlineData("Next weapon", true)]
    [InlineData("Previous weapon", false)]
    public void The_first_press_gives_the_first_or_the_last_gun_of_the_list_new_and_loaded(string button, bool first)
    {
        // Consumables are left out, so the expected gun is the first or last real weapon in the
        // registry's order.
        var guns = Registry.OrderedAllWeaponData.FindAll(weapon => !weapon.IsConsumable);
        var tab = Tab();

        Press(tab, button);

        var held = Carried.EquippedWeapon!;
        Assert.Equal(first ? guns[0].ID : guns[^1].ID, held.WeaponId);
        Assert.Equal(((byte)1, (byte)0), (held.Level, held.SkinId));
        // New and loaded means that both the clip and the reserve stand at their maximum.
        Assert.Equal(
            (held.AmmoData.ClipSize, held.AmmoData.MaxAmmo),
            (held.AmmoData.CurrentAmmoInClip, held.AmmoData.CurrentlyOwnedAmmo)
        );
        Assert.Contains(held, Carried.PlayerWeaponItemList);
    }

    [Fact]
    public void Presses_of_a_slot_step_through_the_held_guns_attachments_from_the_second_and_start_again_for_another_gun()
    {
        Carried.BuyWeapon(Harrier);
        Carried.EquipWeapon(Harrier);
        // The magazines are kept in registry order, because the presses below are checked against
        // positions in that list.
        var magazines = Array.FindAll(
            Registry.AllAttachmentData,
            attachment => attachment.Weapon.ID == Harrier && attachment.SlotType == AttachmentSlotTypes.Mag
        );
        Assert.True(magazines.Length >= 2);
        var tab = Tab();

        // The equipped weapon is looked up again on each call, since the gun in hand changes
        // during the test.
        byte[] Fitted() => Carried.EquippedWeapon!.ActiveAttachmentIds;
        tab._NextAttachment(AttachmentSlotTypes.Mag);
        Assert.Contains(magazines[1].ID, Fitted());
        // The first press fitted index 1, so as many further presses as there are magazines less
        // one lead back to index 0. With three magazines the order is 1, 2, 0.
        for (var press = 2; press <= magazines.Length; press++)
            tab._NextAttachment(AttachmentSlotTypes.Mag);
        Assert.Contains(magazines[0].ID, Fitted());
        Assert.DoesNotContain(magazines[1].ID, Fitted());

        // Taking another gun and returning to this one must reset the position, so the next press
        // fits index 1 again and does not go on from index 0.
        tab.OnClickNextWeapon();
        Carried.EquipWeapon(Harrier);
        tab._NextAttachment(AttachmentSlotTypes.Mag);
        Assert.Contains(magazines[1].ID, Fitted());
    }

    [Fact]
    public void The_guns_handed_out_come_back_a_frame_after_the_local_player_spawns_and_not_for_another_player()
    {
        var tab = Tab();
        tab.OnClickNextWeapon();
        var given = Carried.EquippedWeapon!;
        // The gun is taken away without going to the pool, because the test later expects this
        // very object back.
        Carried.UnEquipWeapon(given.WeaponData.SlotType, removeItem: true, sendToPool: false);

        EventManager.Send(EventPlayerSpawn.Create(new() { PlayerID = Me.PlayerId + 1 }));
        Step(2);
        Assert.DoesNotContain(given, Carried.PlayerWeaponItemList);

        // The gun must still be missing straight after the event and come back only once frames
        // have been stepped.
        EventManager.Send(EventPlayerSpawn.Create(new() { PlayerID = Me.PlayerId }));
        Assert.DoesNotContain(given, Carried.PlayerWeaponItemList);
        Step(2);
        Assert.Same(given, Carried.EquippedWeapon);
    }
}
