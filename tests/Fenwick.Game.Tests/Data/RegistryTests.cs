/*
 * Checks lookups and small rules of the item registry: fallbacks for unknown ids, card icons by
 * amount, the arsenal's starting index and the weapons remembered on the device. Skins and sprays
 * fall back to a default, whereas an attachment on the wrong weapon gives null. The icon and
 * arsenal tests build their own small objects, so shipped data does not affect them.
 */
namespace Fenwick.Game.Tests.Data;

public sealed class RegistryTests : ItemTest
{
    [Fact]
    public void Lookups_fall_back_to_a_default_skin_and_find_attachments_only_on_their_own_weapon()
    {
        // An unknown skin index gives the weapon's skin 0, an unknown weapon the first skin of the
        // list, and unknown glove 99 the first skin of glove 23.
        Assert.Same(Registry.GetSkin(9, 0), Registry.GetSkin(9, 250));
        Assert.Same(Registry.AllSkinData[0], Registry.GetSkin(250, 0));
        Assert.Same(Registry.GetGloveSkin(23, 0), Registry.GetGloveSkin(99, 1));
        Assert.Same(Registry.GetGloveSkin(23, 4), Registry.FindGloveSkin("23_4"));

        var sight = Registry.AllAttachmentData[0];
        var (weapon, id) = (sight.Weapon.ID, sight.ID);
        Assert.Same(sight, Registry.GetAttachment($"att_{weapon}_{id}"));
        Assert.Same(sight, Registry.GetAttachment(weapon, id));
        // Picks a weapon that has no attachment with this id, since ids may repeat from weapon to
        // weapon. First throws if there is none.
        var stranger = Registry.AllWeaponData.First(other =>
            Registry.AllAttachmentData.All(part => part.Weapon != other || part.ID != id)
        );
        Assert.Null(Registry.GetAttachment(stranger.ID, id));
        Assert.Same(Registry._sprayDataArray[0], Registry.GetSprayData(250));
    }

    [Fact]
    public void Card_icons_step_up_at_five_twenty_fifty_and_ninety_nine()
    {
        var point = new ItemUpgradePoint
        {
            AdressableIconx1 = "x1",
            AdressableIconx5 = "x5",
            AdressableIconx20 = "x20",
            AdressableIconx50 = "x50",
            AdressableIconx100 = "x100",
        };
        // Each amount sits just below or on a step: 19 still shows x5 and 20 shows x20. The x100
        // icon already starts at 99.
        Assert.Equal(
            ["x1", "x5", "x5", "x20", "x20", "x50", "x50", "x100"],
            new[] { 4, 5, 19, 20, 49, 50, 98, 99 }.Select(point.IconFor)
        );
    }

    [Fact]
    public void The_arsenal_opens_on_the_selected_weapon_counted_among_the_guns_of_its_own_side()
    {
        // The pistol is in another slot and the grenade is a consumable, so only the rifle counts
        // before the selected weapon, which gives index 1.
        WeaponData rifle = new() { SlotType = SlotTypes.Primary },
            pistol = new() { SlotType = SlotTypes.Backup },
            grenade = new() { SlotType = SlotTypes.ConsumableGrenadeSlot, IsConsumable = true },
            selected = new() { _id = 200, SlotType = SlotTypes.Primary };
        var registry = new InventorySettings
        {
            OrderedAllWeaponData = [rifle, pistol, grenade, selected],
            SelectedWeaponData = selected,
        };
        registry.UpdateReddotLogicIndexWithSelectedWeapon();
        Assert.Equal((1, true), (registry.ArsenalDisabledReddotLogicIndex, registry.DisableArsenalReddotLogic));
    }

    [Fact]
    public void The_device_remembers_one_weapon_for_each_slot()
    {
        // Weapons 9 and 2 share the primary slot, so the later one replaces the earlier, while 19
        // goes to the backup slot.
        Registry.SetLastEquippedWeapon(Registry.GetWeapon(9)!);
        Registry.SetLastEquippedWeapon(Registry.GetWeapon(2)!);
        Registry.SetLastEquippedWeapon(Registry.GetWeapon(19)!);
        // Spaces are removed so that the layout of the stored text does not matter.
        Assert.Equal(
            """{"Primary":2,"Backup":19}""",
            Prefs.Plain.GetString("LastEquippedWeaponDictionary").Replace(" ", "", StringComparison.Ordinal)
        );
    }
}
