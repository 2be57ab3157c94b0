/*
 * Checks the weapon upgrade popup offered during a match: which parts it shows or hides, that its
 * arrows stay on the same weapon, and how its picture passes from the weapon's stored sprite to
 * the booth's render. The constructor sets up the menu and an inventory owning weapon 9, and both
 * tests open the popup through PreInit, activation and Init, in that order.
 */
namespace Fenwick.Game.Tests.Economy.Offers;

public sealed class UpgradeInGameTests : ItemTest
{
    public UpgradeInGameTests()
    {
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MainMenuWindow);
        // Ownership is set before the upgradable items are registered, so the registration sees
        // weapon 9 as held.
        Own(Held("9"));
        PlayfabLocalLayer.RegisterUpgradableItems();
        Step(3);
    }

    [Fact]
    public void The_match_upgrade_shows_its_weapon_in_a_picture_without_the_credits_upgrade_and_its_arrows_keep_the_weapon()
    {
        var weapon = InventorySettings.Instance.GetWeapon(9)!.PlayerItem;
        var view = PopupRenderViewMonoUpgradeInGame.Build();
        var data = PopupRenderViewMonoUpgradeInGame.For(weapon);
        view.PreInit(data);
        view.Object.SetActive(true);
        view.Init(data);
        var buttons = view.GetAllInChildren<BuyWithCurrencyButton>(includeInactive: true);
        // A hidden buy button must exist, so the search includes inactive objects; without that
        // the button would not be found at all.
        Assert.Contains(buttons, button => !button.Object.ActiveSelf);
        Assert.Empty(view.GetAllInChildren<UI3DRenderRawImage>());
        // The booth's one picture of the weapon, not the flat one that other items have.
        Assert.Single(view.GetAllInChildren<WeaponRenderImage>());
        Assert.DoesNotContain(view.GetAllInChildren<Image>(), image => image.Object.Name == "Item picture");
        view.GetAllInChildren<Button>().First(button => button.Object.Name == "Next item").Click();
        // WeaponData is compared rather than the item, so the arrow may move to another item of
        // the same weapon but not to another weapon.
        Assert.Same(weapon.WeaponData, ((PlayerWeaponItem)view.TargetItem!).WeaponData);
    }

    [Fact]
    public void The_match_upgrade_shows_its_weapon_s_own_picture_until_the_booth_has_taken_one_of_it()
    {
        // The booth is built before the popup, so it is there to take the weapon's picture once
        // the popup asks for it.
        var booth = RenderingTextureInventoryController.Build();
        var weapon = InventorySettings.Instance.GetWeapon(9)!.PlayerItem;
        var view = PopupRenderViewMonoUpgradeInGame.Build();
        var data = PopupRenderViewMonoUpgradeInGame.For(weapon);
        view.PreInit(data);
        view.Object.SetActive(true);
        view.Init(data);
        var picture = view.GetInChildren<WeaponRenderImage>()!.Get<Image>()!;
        // One frame in, the picture must already be enabled with the weapon's stored sprite, so
        // the player sees no blank while the booth works. Eight frames later the same Image must
        // carry the booth's texture.
        Step();
        Assert.Same(AssetLibrary.Find<Sprite>(weapon.AdressableRender), picture.Sprite);
        Assert.True(picture.Enabled);
        Step(8);
        Assert.Same(weapon.RenderViewDataScriptableObject, booth.PicturedRenderData);
        Assert.Same(booth.CurrentRenderTexture, picture.Texture);
    }
}
