/*
 * Builds the gallery's pictures of the arsenal, each a named entry with an action that brings one
 * screen up. Reading Entries only makes the list; the game is touched when an entry's callback is
 * given a studio. Entry then opens a stage, dresses the player, closes the windows, runs the
 * action, waits and shoots. OpenTab, OpenItem and OpenSkins are the common ways into the windows,
 * and some entries go a step further from there. An item or weapon is handed over through shared
 * settings, so it has to be set before its window comes up.
 */
namespace Fenwick.Journeys.Gallery;

/// <summary>
/// Every screen of the arsenal: each kind's cards and showcase, the item window of each kind, attachments, skins,
/// dismantling, inspection and the loadout, for a player with a few things and some spare skin fragments.
/// </summary>
internal sealed class ArsenalGallery : IGallery
{
    private const int Rifle = 9;

    /// <summary>The tabs by their terms, with the faces that each has.</summary>
    private static readonly (string Kind, bool[] Faces)[] Kinds =
    [
        ("Weapons", [true, false]),
        ("Sidearms", [false]),
        ("Characters", [false, true]),
        ("Armour", [false, true]),
        ("Helmets", [true, false]),
        ("Boots", [false]),
        ("Consumables", [false, true]),
        ("Gloves", [false]),
    ];

    /// <summary>An item of each kind that the stage's player owns, for its item window.</summary>
    private static readonly (string Name, Func<IUpgradableItem> Item)[] Items =
    [
        ("weapon", () => Definitions.GetWeapon(Rifle)!.PlayerItem),
        ("pistol", () => Definitions.GetWeapon(19)!.PlayerItem),
        ("character", () => Definitions.GetCharacter(65)!.PlayerItem),
        ("armour", () => Definitions.GetArmor(24)!.PlayerItem),
        ("helmet", () => Definitions.GetHelmet(49)!.PlayerItem),
        ("boots", () => Definitions.GetBoot(85)!.PlayerItem),
        ("consumable", () => Definitions.GetWeapon(22)!.PlayerItem),
    ];

    private static InventorySettings Definitions => InventorySettings.Instance;

    /// <summary>
    /// Kinds gives thirteen of the entries and Items seven. A kind with two faces makes two names,
    /// such as menu/arsenal/weapons-cards and menu/arsenal/weapons-showcase, while a kind with one
    /// face gets no suffix: menu/arsenal/boots.
    /// </summary>
    public IEnumerable<GalleryEntry> Entries =>
        [
            .. Kinds.SelectMany(kind =>
                kind.Faces.Select(cards =>
                    Entry(
                        $"menu/arsenal/{kind.Kind.ToLowerInvariant()}{(kind.Faces.Length > 1 ? cards ? "-cards" : "-showcase" : "")}",
                        () => OpenTab(kind.Kind, cards)
                    )
                )
            ),
            .. Items.Select(item => Entry($"menu/arsenal/item-{item.Name}", () => OpenItem(item.Item()))),
            Entry(
                "menu/arsenal/attachments",
                () =>
                {
                    OpenItem(Definitions.GetWeapon(Rifle)!.PlayerItem);
                    // The attachment window is asked of the item window, which gets half a second
                    // to come up first.
                    MenuStage.Wait(0.5f);
                    WindowSettings
                        .Instance.GetWindow<ItemBuyUpgradeWindow>()
                        .OpenAttachmentWindow(Definitions.GetWeapon(Rifle)!, AttachmentSlotTypes.Sight);
                }
            ),
            Entry(
                "menu/arsenal/gloves-locked",
                () =>
                {
                    OpenTab("Gloves", cards: false);
                    MenuStage.Wait(0.5f);
                    // The panel is looked up on the stage and must be there, so the Gloves tab has
                    // to be open by now.
                    Stage
                        .Find<GloveSkinWindowPanel>()!
                        .UpdateSkinVisual(Definitions.GetGloveSkin(Keys.ItemId.GloveId, 4).PlayerItem);
                }
            ),
            Entry("menu/arsenal/skins", OpenSkins),
            Entry(
                "menu/arsenal/dismantle",
                () =>
                {
                    OpenSkins();
                    PopupWindow.Show(SkinDismantlePopup.Data);
                }
            ),
            Entry(
                "menu/arsenal/inspect",
                () =>
                {
                    OpenTab("Boots", cards: false);
                    Stage.Find<UpgradableUIControllerPlayerBootItem>()!.OnInspect();
                }
            ),
            Entry("menu/arsenal/loadout", LoadoutWindow.OpenFromHome),
        ];

    private static GalleryEntry Entry(string name, Action show) =>
        new(
            name,
            studio =>
            {
                MenuStage.Open(
                    studio,
                    ("22", 3),
                    ("28", 2),
                    ("57", 1),
                    ("9_2", 5),
                    ("9_3", 3),
                    ("23", 1),
                    ("23_0", 1),
                    ("perk_0", 3),
                    ("perk_3", 2),
                    ("spray_0", 10),
                    ("spray_1", 5)
                );
                // A player has his starter kit on, on a desktop that shows the models aside in a carousel too.
                PlayfabLocalLayer.Instance.SetDefaultEquippedWeapons();
                GameConfig.CurrentQuality = Qualities.High;
                WindowSettings.Instance.CloseWindows();
                show();
                // This adds to the waits within the action: a plain tab has had 0.3 + 0.2 + 1.5 =
                // 2 seconds by now, the loadout only these 1.5.
                MenuStage.Wait(1.5f);
                studio.ShootScreen(allSizes: true, settle: 0.3f);
            }
        );

    private static void OpenTab(string kind, bool cards)
    {
        var windows = WindowSettings.Instance;
        windows.OpenWindow(WindowTypes.ArsenalWindow);
        MenuStage.Wait(0.3f);
        var window = windows.GetWindow<ArsenalWindow>();
        // The tab is found by its label's term and not by its place, so the order of Kinds need
        // not follow the tabs. The name has to match exactly, as Boots does with
        // FW_Arsenal/Kind/Boots; one that no tab carries gives an index of -1.
        window
            .GetInChildren<TabViewUIController>()!
            .ChangeActivityForTargetIndex(
                window
                    .GetAllInChildren<TabViewUIItem>()
                    .FindIndex(tab => tab.GetInChildren<Label>(true)!.Term == $"FW_Arsenal/Kind/{kind}")
            );
        MenuStage.Wait(0.2f);
        // Where no ArsenalKindViews is found, the tab stays as it opened and the value of cards
        // has no effect.
        window.GetInChildren<ArsenalKindViews>()?.Show(cards);
    }

    /// <summary>The item window as a card opens it.</summary>
    private static void OpenItem(IUpgradableItem item)
    {
        WindowSettings.Instance.CloseWindows();
        // GetWindow is given no item, so this static property has to hold it before the call.
        ItemBuyUpgradeWindow.CurrentItem = item;
        WindowSettings.Instance.GetWindow<ItemBuyUpgradeWindow>();
    }

    private static void OpenSkins()
    {
        // The skin window is likewise opened without an argument, so the weapon is selected
        // beforehand.
        Definitions.SelectedWeaponData = Definitions.GetWeapon(Rifle);
        WindowSettings.Instance.OpenWindow(WindowTypes.WeaponSkinWindow);
    }
}
