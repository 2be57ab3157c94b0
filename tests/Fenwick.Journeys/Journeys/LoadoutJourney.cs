/*
 * Follows a player's equipment from the arsenal into a match and back, over two launches. The
 * first only stocks the account on the server and relaunches; the second does the playing. The
 * order of its steps matters: dismantling spare fragments brings in the 500 tokens that finishing
 * a skin costs, and the rifle skin, perks and spray settled before the match are looked for inside
 * it. The rented boots are handed on to the match step, which checks that the rent has ended
 * afterwards.
 */
using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>The carousel screens and what a player takes into a match: inspection, rented boots, consumables, skins, perks and sprays.</summary>
internal sealed class LoadoutJourney : Journey
{
    private const int Rifle = 9;
    /// <summary>
    /// Weapon and skin number joined by an underscore: "9_2" is what GetSkin(Rifle, 2) finds, and
    /// "9_3" is skin 3 of the same rifle.
    /// </summary>
    private const string SpareSkin = "9_2";
    private const string NearlySkin = "9_3";
    /// <summary>
    /// Compared as a number with the selected item's ID, but turned into a string to look up the
    /// player's stack.
    /// </summary>
    private const int Frag = 22;
    private const int CopperLeague = 150;

    public override string Name => "loadout";

    private static PlayfabLocalLayer Layer => PlayfabLocalLayer.Instance;
    /// <summary>
    /// Read from the wallet each time, so a value needed for comparison has to be copied before the
    /// purchase.
    /// </summary>
    private static int Tokens => Layer.PlayerCurrencies[CurrencyTypes.DismantleToken];

    protected internal override async Task Play()
    {
        await ReachHome();
        if (Launch == 0)
        {
            await OnServer(
                PlayfabDataManager.LocalPlayerPlayfabID,
                static (server, account) =>
                    server.Edit(
                        account,
                        player =>
                        {
                            // Fragments of the skin that is later dismantled; none may remain
                            // after that.
                            player.Inventory.Grant(SpareSkin, 7);
                            player.Inventory.Grant(NearlySkin, 3);
                            // Four kinds, one more than can be equipped, so that ChooseLoadout can
                            // see one pushed out. Three of each leave 2 after the match uses one.
                            foreach (var perk in new[] { "perk_0", "perk_1", "perk_2", "perk_3" })
                                player.Inventory.Grant(perk, 3);
                            player.Inventory.Grant("spray_1", 5);
                            player.Wallet.Add("SC", 1_000_000);
                            // Copper opens the second boots, which are then there to rent.
                            player.Statistics.Set("LeaguePoint", CopperLeague);
                        }
                    )
            );
            // The edit was made on the server while the client ran. The journey carries on in a
            // new launch, which begins with these items.
            await Relaunch(kill: true);
            return;
        }

        await Click("Arsenal");
        await Until(() => WindowSettings.Instance.IsWindowExist<ArsenalWindow>());
        foreach (var kind in new[] { "Soldiers", "Armour", "Gloves" })
        {
            await Click(kind);
            await Look(kind.ToLowerInvariant(), allSizes: true);
        }
        await Click("Boots");
        await Look("boots", allSizes: true);
        await NextSlides();
        await InspectTurnsAndZooms();
        // Kept because the player no longer wears these boots after the match, and they must be
        // found again by ID.
        var boots = await RentBoots();
        await BuyConsumables();
        await DismantleSpares();
        await FinishASkin();
        await ChooseLoadout();
        await PlayOneMatch(boots);
    }

    /// <summary>
    /// Shows that the carousel glides instead of jumping. Starting from cell 0, its position must
    /// lie between 0.05 and 0.95 after 0.15 seconds, and within 0.01 of 1 after another 0.25. The
    /// cell it stops on stays selected for the inspection and the rent that follow.
    /// </summary>
    private async Task NextSlides()
    {
        var carousel = (await Find<ScrollViewUIControllerPlayerBootItem>()).GetInChildren<Carousel>()!;
        var from = carousel.SelectedIndex;
        await Click("Next button");
        await Seconds(0.15f);
        Assert.InRange(carousel.Position, from + 0.05f, from + 0.95f);
        await Seconds(0.25f);
        Assert.Equal(from + 1, carousel.Position, 0.01f);
    }

    private async Task InspectTurnsAndZooms()
    {
        await Click("Inspect");
        var shared = await Find<UpgradableSharedUIController>();
        // The flag alone is not enough: the part that turns the model must be there and enabled
        // too, since the next lines drag it.
        await Until(() =>
            shared.IsInspecting && shared.GetInChildren<WeaponSkinRotationWeaponWindow>() is { Enabled: true }
        );
        var turning = shared.GetInChildren<WeaponSkinRotationWeaponWindow>()!;
        // The inspect view takes the pointer once it has faded in.
        await Seconds(UpgradableSharedUIController.FADE_OUT_ANIMATION_TIME * 2);
        // Rotation and scale are each noted just before the input that should change them, so any
        // change counts and no exact angle or zoom is demanded.
        var before = turning.WeaponImageTransform.LocalRotation;
        await Drag(Screen.Size / 2, Screen.Size / 2 + new Vector2(300, 0));
        await Seconds(0.2f);
        Assert.NotEqual(before, turning.WeaponImageTransform.LocalRotation);
        var rest = turning.CurrentScale;
        await Wheel(3);
        await Seconds(0.3f);
        Assert.True(turning.CurrentScale > rest);
        await Look("inspecting");
        await Click("End inspection button");
        // The turning part must be disabled again, or later drags could still reach the model.
        await Until(() => !turning.Enabled, within: 5);
    }

    private async Task<BootData> RentBoots()
    {
        var screen = await Find<UpgradableUIControllerPlayerBootItem>();
        var view = screen.GetInChildren<ScrollViewUIControllerPlayerBootItem>()!;
        // Only boots at level 0 will do here, so the data is not read until such boots are the
        // selected ones.
        await Until(() => view.SelectedData.PlayerItem.Level == 0);
        var boots = view.SelectedData;
        await Click("Rent button");
        await Find<TestAdPanel>();
        await Look("rent-ad");
        // The rent starts only after the ad has run, hence the long limit.
        await Until(() => RentingSystem.Instance.GetRentData($"{boots.ID}").RentEnabled, within: 20);
        // Renting also puts the boots on, with no separate click to equip them.
        Assert.Equal(boots.ID, Layer.EquippedBoot?.ID);
        await See("Rented");
        await Look("rented");
        return boots;
    }

    private async Task BuyConsumables()
    {
        await Click("Supplies");
        var screen = await Find<UpgradableUIControllerPlayerConsumableWeaponItem>();
        var view = screen.GetInChildren<ScrollViewUIControllerPlayerWeaponItem>()!;
        await Until(() => view.SelectedData.ID == Frag);
        var stack = Layer.GetItem($"{Frag}");
        // Uses may be null, which counts as none. Both values are copied before buying, for
        // comparison afterwards.
        var (uses, level) = (stack.RemainingUses ?? 0, view.SelectedData.PlayerItem.Level);
        await Look("consumables", allSizes: true);
        // More than one buy button can exist on the screen, so only one that is active and has a
        // price text is taken.
        await Click<BuyWithCurrencyButton>(buy => buy.Object.ActiveInHierarchy && buy.BuyText.Text != "");
        // One purchase adds ten uses, from 0 to 10 for instance. The stack is looked up anew on
        // each try.
        await Until(() => Layer.GetItem($"{Frag}").RemainingUses == uses + 10);
        // The purchase must add uses without raising the item's level.
        Assert.Equal(level, view.SelectedData.PlayerItem.Level);
    }

    private async Task DismantleSpares()
    {
        await Click("Weapons");
        var list = await Find<ArsenalCardController_Weapon>();
        // Cards may hold no item, which the null check passes over.
        await Click(list.Cards.First(card => card.Item?.GlobalID == Rifle));
        await Click("Skins");
        await Find<WeaponSkinWindow>();
        await Look("skins", allSizes: true);
        var before = Tokens;
        await Click("Dismantle");
        // The amount must be shown before the player confirms, and the same 500 must then arrive
        // in the wallet.
        await See("500");
        await Look("dismantle");
        await Click("Dismantle all");
        await Until(() => Tokens == before + 500);
        Assert.Equal(0, InventorySettings.Instance.GetSkin(Rifle, 2).PlayerItem.CurrentFragmentCount);
    }

    private async Task FinishASkin()
    {
        var skin = InventorySettings.Instance.GetSkin(Rifle, 3);
        // Rarity and price are pinned first, so a change in the catalogue fails here and not in
        // the token sum below.
        Assert.Equal(ItemRarity.Rare, skin.ItemRarity);
        Assert.Equal(500, skin.GetPrice());
        var before = Tokens;
        await Click<WeaponSkinWindowItem>(cell => cell.Skin == skin);
        await Click("Finish skin button");
        // Finishing the skin also puts it on the rifle, with no further click.
        await Until(() => Layer.GetCurrentSkinID(Rifle) == 3);
        Assert.Equal(before - 500, Tokens);
        await Look("skin-finished");
        await GoHome();
        // Back at home, the soldier and his weapon may not be there yet. The pattern is then
        // simply false, and the wait goes on until he holds the rifle in the new skin.
        await Until(() =>
            MainMenuSoldier.Instance?.View?.CurrentWeapon is { } held
            && held.RenderViewData == InventorySettings.Instance.GetSkin(Rifle, 3)
        );
    }

    private async Task ChooseLoadout()
    {
        await Click("Loadout");
        var window = await Find<LoadoutWindow>();
        await Until(() => window.Perks.Count == 4);
        Assert.All(
            window.Perks,
            cell => Assert.Equal(PerkCategory.Booster, cell.Details.CatalogPerkData.PerkData.PerkCategory)
        );
        // Emptied directly, so that what is equipped afterwards comes from the clicks below alone.
        Layer.PerksEquipped.Clear();
        // Clicks all four in order. Three fit, so the fourth pushes out the earliest: after 0, 1,
        // 2, 3 the perks 1, 2, 3 remain.
        foreach (var cell in window.Perks)
            await Click(cell);
        Assert.Equal(3, Layer.PerksEquipped.Count);
        Assert.DoesNotContain(window.Perks[0].Details, Layer.PerksEquipped);
        var spray = window.Sprays.First(cell => cell.Details.CatalogSprayData.ItemId == "spray_1");
        await Click(spray);
        // The very same object is required, not just an equal one.
        Assert.Same(spray.Details, Layer.CurrentSpray);
        await Look("loadout", allSizes: true);
        await GoHome();
    }

    private async Task PlayOneMatch(BootData boots)
    {
        // Mode, map and seats are settled before the match is entered, and EnterMatch below must
        // be given the same map and seats.
        var mode = RigDraw(GameModeIdConverting.TeamDeathMatch, "Harbour", seats: 2);
        Shorten(mode, 20);
        // Copied now, since spraying once in the match must lower it by exactly one.
        var sprays = Layer.CurrentSpray!.Count;
        await EnterMatch(map: "Harbour", seats: 2);
        // The finished skin is the one that the rifle wears in the player's hands.
        var skin = InventorySettings.Instance.GetSkin(Rifle, 3);
        // Two things must agree: the skin number in the match's inventory, and the look last
        // applied to a first-person weapon view.
        await Until(() =>
            RunningMatch.LocalPlayer.Inventory.PlayerWeaponItemList.Any(item =>
                item.WeaponId == Rifle && item.SkinId == 3
            )
            && Stage
                .FindAll<FirstPersonPlayerInGameInventoryWeaponView>()
                .Any(view => view.LatestAppliedRenderViewData == skin)
        );
        await Look("match-skin");
        // Each perk chosen in the loadout is a booster of the player in the match, for one of its uses.
        var perks = Layer.PerksEquipped.Select(perk => Layer.PlayerPerks[perk.CatalogPerkData.PerkData.Id]).ToList();
        // Compares the sequences, so the boosters must also stand in the order in which the perks
        // were equipped.
        Assert.Equal(perks.Select(perk => perk.CatalogPerkData), RunningMatch.LocalPlayer.PlayfabData!.Boosters);
        // Three were granted and the match has used one of each.
        Assert.All(perks, perk => Assert.Equal(2, perk.Count));
        // The spray that the match leaves on a wall is the one chosen in the loadout.
        Assert.Equal("spray_1", Layer.CurrentSpray!.CatalogSprayData.ItemId);
        await SprayOnTheNearestWall(Layer.CurrentSpray.CatalogSprayData.SprayData);
        Assert.Equal(sprays - 1, Layer.CurrentSpray.Count);
        // Stops at the level-up, which is passed further down once the offers are closed.
        await ReturnFromMatch(stopAtLevelUp: true);
        // The server has taken those uses too.
        foreach (var perk in perks)
            Assert.Equal(
                2,
                await OnServer(
                    (PlayfabDataManager.LocalPlayerPlayfabID, perk.ItemId),
                    static (server, held) =>
                        server.Inspect(held.LocalPlayerPlayfabID, p => p.Inventory.Count(held.ItemId))
                )
            );
        // The offers that greet a player back from a match come first; he closes them.
        while (PopupWindow.Current?.CurrentPopupData is { IsOffer: true } offer)
        {
            await Click("Close button");
            // Waits for this offer to go, not for an empty screen: a following offer takes the
            // loop round again, and the same one is never clicked twice.
            await Until(() => PopupWindow.Current?.CurrentPopupData != offer);
        }
        if (WindowSettings.Instance.IsWindowExist(WindowTypes.LevelUpWindow))
            await PassLevelUp();
        // The rent covers a single match. After it, the boots are neither rented nor worn.
        Assert.False(RentingSystem.Instance.GetRentData($"{boots.ID}").RentEnabled);
        Assert.NotEqual(boots.ID, Layer.EquippedBoot?.ID);
        await Click("Arsenal");
        await Click("Boots");
        var view = (
            await Find<UpgradableUIControllerPlayerBootItem>()
        ).GetInChildren<ScrollViewUIControllerPlayerBootItem>()!;
        // The screen picks its own start a frame after it opens; the player then scrolls to the boots he had rented.
        await Seconds(0.3f);
        // Cells stand in the order of AllBootData, so the position in that array selects the cell.
        view.SelectCell(Array.IndexOf(InventorySettings.Instance.AllBootData, boots));
        var shared = await Find<UpgradableSharedUIController>();
        await Until(() => shared.RentButtonRemainingTimeParent.ActiveInHierarchy);
        // Only the leading 23 is compared, because the rest of the countdown keeps moving. While
        // it runs, the boots cannot be rented again.
        await Until(() => shared.RentButtonRemainingTime.Text.StartsWith("23", StringComparison.Ordinal));
        Assert.False(RentingSystem.Instance.GetRentData($"{boots.ID}").RentReady);
        await Look("rent-countdown");
    }

    /// <summary>Walks up to the nearest wall at eye height, sprays, and sees the chosen picture on it.</summary>
    private async Task SprayOnTheNearestWall(SprayData spray)
    {
        // Casts 72 rays, 5 degrees apart, for a full circle at eye height, each reaching 12 units.
        // A ray that misses, or hits something other than the environment, gives the default with
        // distance 0, which the filter then drops.
        var walls = Enumerable
            .Range(0, 72)
            .Select(step => Quaternion.Euler(0, step * 5, 0) * Vector3.Forward)
            .Select(direction =>
                Physics.Raycast(Eye, direction, out var hit, 12, RaycastSettings.Instance.LaunchArchMask)
                && hit.GetObjectProfile() is { ObjectCategory: ObjectCategories.Environment }
                    ? (Direction: direction, Point: hit.Point, Distance: hit.Distance)
                    : default
            )
            .Where(wall => wall.Distance > 0)
            .OrderBy(wall => wall.Distance)
            .ToList();
        // The nearest wall is taken by index next, so an empty list must fail here with a clear
        // reason.
        Assert.NotEmpty(walls);
        var (direction, point, distance) = walls[0];
        // From a wall 8 away the player runs 6.5 and stops 1.5 short of it. Within 2 he stays
        // where he is.
        if (distance > 2)
            await RunTo(point - direction * 1.5f);
        await LookAt(point);
        await Press(Key.X);
        // Recognises the picture by its material, so a decal of another spray does not count.
        await Until(
            () =>
                Stage
                    .FindAll<SprayProfile>()
                    .Any(sprayed =>
                        sprayed.GetInChildren<Decal>() is { } picture && picture.Material == spray.Material
                    ),
            within: 5
        );
        await Look("sprayed");
    }

    /// <summary>
    /// Pictures and layout checks come at 1920x1080 alone, or at three sizes with the size added to
    /// the name so that no picture replaces another. Whatever was asked for, the screen is left at
    /// 1920x1080.
    /// </summary>
    private async Task Look(string name, bool allSizes = false)
    {
        await Seconds(0.6f);
        foreach (var (width, height) in allSizes ? [(1920, 1080), (1280, 720), (2560, 1080)] : new[] { (1920, 1080) })
        {
            Screen.Resize(width, height);
            await Seconds(0.3f);
            Shot(allSizes ? $"{name}-{width}x{height}" : name);
            CheckLayout();
        }
        Screen.Resize(1920, 1080);
    }
}
