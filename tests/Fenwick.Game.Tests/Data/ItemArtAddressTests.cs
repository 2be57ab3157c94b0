/*
 * Checks item definitions against the art that is registered for them: models, materials, icons
 * and animator parameters. The constructor registers the art, and xUnit creates the class anew for
 * each test, so the library is filled before any lookup.
 */
using Fenwick.Art;

namespace Fenwick.Game.Tests.Data;

public sealed class ItemArtAddressTests : GameTest
{
    /// <summary>
    /// These definitions come straight from CreateAsset, so the tests need neither a player nor a
    /// catalog.
    /// </summary>
    private readonly InventorySettings _items = InventorySettings.CreateAsset();

    public ItemArtAddressTests() => ItemArt.Register();

    [Fact]
    public void Every_item_has_its_model_skin_and_icon()
    {
        string[] addresses =
        [
            .. _items.AllWeaponData.Select(item => item.ArtAddress),
            .. _items.AllCharacterData.Select(item => item.ArtAddress),
            .. _items.AllHelmetData.Select(item => item.ArtAddress),
            .. _items.AllArmorData.Select(item => item.ArtAddress),
            .. _items.AllBootData.Select(item => item.ArtAddress),
            .. _items.AllAttachmentData.Select(item => item.ArtAddress),
            .. _items.AllSkinData.Select(skin => skin.MaterialAddress),
            .. _items.AllGloveSkinData.Select(skin => skin.MaterialAddress),
        ];
        // Each address needs a second asset under "icon/". The address is also the failure
        // message, so a failed check names what is missing.
        Assert.All(
            addresses,
            address => Assert.True(AssetLibrary.Has(address) && AssetLibrary.Has($"icon/{address}"), address)
        );
    }

    [Fact]
    public void Every_weapon_answers_to_the_parameters_that_a_soldier_is_driven_by()
    {
        // These names must match the animator's parameters exactly; a weapon whose third-person
        // animator does not read one of them fails with that name.
        string[] driven =
        [
            "Horizontal",
            "Vertical",
            "VerAimAngle",
            "Stance",
            "IsSprinting",
            "IsInAir",
            "IsDead",
            "BombPlant",
            "BombDiffuse",
            "Shoot",
            "Reload",
            "Reload_Start",
            "Reload_Completed",
            "Hit",
        ];
        Assert.All(
            _items.AllWeaponData,
            weapon =>
            {
                Assert.All(
                    driven,
                    parameter => Assert.True(weapon.ThirdPersonAnimator!.Value.Reads(parameter), parameter)
                );
                // The camera and menu animators are separate graphs, each checked for one
                // parameter of its own.
                Assert.True(weapon.CameraAnimator!.Value.Reads("deploy") && weapon.MenuAnimator!.Value.Reads("enter"));
            }
        );
    }
}
