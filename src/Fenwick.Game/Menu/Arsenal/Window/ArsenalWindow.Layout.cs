/*
 * Builds the arsenal window from a table of item kinds, each row giving a tab, a panel and, except
 * for gloves, a pair of views. The showcases share one set of controls and one stage, so the local
 * function Place shows these only while a visible panel has its showcase up. A loop then ties each
 * panel to its tab, its red dots and its view switch, and must finish before the heading is laid
 * out, because it collects the switches placed there. Kind builds one row, and DotsOf picks the
 * dots by the row's title.
 */
namespace Fenwick.Game.Menu.Arsenal.Window;

public sealed partial class ArsenalWindow
{
    /// <summary>
    /// Room for one switch: two buttons of 64 and a gap of 4 make 132, which fits in 140.
    /// </summary>
    private const float SwitchWidth = 140;

    public static ArsenalWindow Build() =>
        Ui.Build<ArsenalWindow>(window =>
        {
            window.MenuHeader = "FW_Arsenal/Title";
            window.DismantleTokenActive = true;
            // Closed, the arsenal waits hidden for the next visit: a player who looks at an item and comes back finds
            // his lists as he left them, filtered and sorted, and the heaviest window of the menu is not built again.
            window.CloseActionType = CloseActionTypes.Hide;
            // Built before the table, because the showcases in it take this same instance.
            var shared = UpgradableSharedUIController.Build();
            // Each kind shows its cards or its showcase first, as a player most often wants it; gloves are skins only.
            (string Title, Sprite Icon, AbstractWindowPanelBase Panel, ArsenalKindViews? Views)[] kinds =
            [
                Kind<WeaponWindowPanel>(
                    "FW_Arsenal/Kind/Weapons",
                    Icons.Rifle,
                    "WeaponWindowPanel",
                    ArsenalCardController_Weapon.Build(),
                    UpgradableUIControllerPlayerWeaponItem.Build(
                        shared,
                        UpgradableUIControllerPlayerWeaponItem.PrimarySide
                    ),
                    startWithCards: true
                ),
                Kind<SecondaryWeaponWindowPanel>(
                    "FW_Arsenal/Kind/Sidearms",
                    Icons.Pistol,
                    "SecondaryWeaponWindowPanel",
                    null,
                    UpgradableUIControllerPlayerWeaponItem.Build(
                        shared,
                        UpgradableUIControllerPlayerWeaponItem.SecondarySide
                    ),
                    startWithCards: false
                ),
                Kind<CharacterWindowPanel>(
                    "FW_Arsenal/Kind/Characters",
                    Icons.Player,
                    "CharacterWindowPanel",
                    ArsenalCardController_Character.Build(),
                    UpgradableUIControllerPlayerCharacterItem.Build(shared),
                    startWithCards: false
                ),
                Kind<ArmorWindowPanel>(
                    "FW_Arsenal/Kind/Armour",
                    Icons.Armour,
                    "ArmorUpgradeWindowPanel",
                    ArsenalCardController_Armor.Build(),
                    UpgradableUIControllerPlayerArmorItem.Build(shared),
                    startWithCards: false
                ),
                Kind<HelmetWindowPanel>(
                    "FW_Arsenal/Kind/Helmets",
                    Icons.Helmet,
                    "HelmetWindowPanel",
                    ArsenalCardController_Helmet.Build(),
                    UpgradableUIControllerPlayerHelmetItem.Build(shared),
                    startWithCards: true
                ),
                Kind<BootWindowPanel>(
                    "FW_Arsenal/Kind/Boots",
                    Icons.Boot,
                    "BootWindowPanel",
                    null,
                    UpgradableUIControllerPlayerBootItem.Build(shared),
                    startWithCards: false
                ),
                Kind<ConsumableWindowPanel>(
                    "FW_Arsenal/Kind/Consumables",
                    Icons.Grenade,
                    "ConsumableWindowPanel",
                    ArsenalCardController_ConsumableWeapon.Build(),
                    UpgradableUIControllerPlayerConsumableWeaponItem.Build(shared),
                    startWithCards: false
                ),
                ("FW_Arsenal/Kind/Gloves", Icons.Glove, GloveSkinWindowPanel.Build(), null),
            ];
            // Made in table order, which the Zip below relies on to pair each panel with its own
            // tab.
            var tabs = kinds.Select(kind => TabViewUIItem.Build(kind.Title, kind.Icon, kind.Panel)).ToArray();
            var switches = new List<UiRect>();
            // The stage and the shared controls belong to whichever showcase is shown.
            void Place()
            {
                // Asks the current state of every kind instead of trusting the event that called
                // it, so it gives the same answer from either caller. With the weapons panel open
                // on its cards the result is false; switching to the showcase raises Changed and
                // makes it true. Gloves have no views and so never show the stage.
                var shown = kinds.Any(kind => kind.Panel.Object.ActiveSelf && kind.Views is { ShowsShowcase: true });
                shared.Object.SetActive(shown);
                shared.Stage.Object.SetActive(shown);
            }
            foreach (var (kind, tab) in kinds.Zip(tabs))
            {
                // Kinds for which DotsOf returns an empty array, such as boots, get no dot at all.
                if (DotsOf(kind.Title) is [_, ..] dots)
                    tab.Holding(RedDot.Build(dots));
                kind.Panel._tabViewUIItem = tab;
                window._serializedPanels.Add(kind.Panel);
                // Changed is raised after the faces have been switched, so Place already reads the
                // new state. The subscription is tied to the views' own life.
                kind.Views?.Changed.Subscribe(_ => Place()).AddTo(kind.Views);
                // A kind with a single face, such as sidearms or boots, gets no switch. The others
                // start hidden, and the activation callback below shows a switch together with its
                // panel.
                var turn = kind.Views is { HasBoth: true } views ? views.MakeSwitch().Hidden() : null;
                if (turn is not null)
                    switches.Add(turn);
                kind.Panel.RegisterActivationChange(shown =>
                {
                    turn?.Object.SetActive(shown);
                    Place();
                });
                // Fades the whole panel during an inspection. The inspected model stays visible
                // because it has been moved to another parent by then.
                shared.HideWhileInspecting(kind.Panel.Object.Add<UiGroup>());
            }
            window._defaultPanel = kinds[0].Panel;
            // OfType drops the null of the gloves, so this list is shorter than the table and its
            // positions need not match it.
            window._kindViews = [.. kinds.Select(kind => kind.Views).OfType<ArsenalKindViews>()];
            // Index 2 is the characters row. Moving rows in the table would point the tutorial at
            // another kind.
            TutorialAnchors.SoldiersStart(window, kinds[2].Panel);
            // CardsButton is null until MakeSwitch has run, so this has to stay after the loop.
            if (kinds[2].Views?.CardsButton is { } soldierCards)
                TutorialAnchors.SoldierCards(soldierCards);
            var bar = TabViewUIController.Build(tabs);
            bar._changeOnAwake = false;
            // The switches lie on top of each other in one column at the right, which works
            // because each is shown only with its own panel.
            var heading = Ui.Row(
                    bar.Grow(),
                    Ui.Stack(Ui.Each(switches, turn => turn.At(Anchor.Right))).Width(SwitchWidth)
                )
                .Gap(12);
            shared.HideWhileInspecting(heading.Object.Add<UiGroup>());
            // Order in the inner stack matters: the backdrop comes first so that it lies behind
            // the stage, then come the panels and last the shared controls. The stage leaves
            // InfoWidth plus 24 free on its right until an inspection spreads it. Stage and
            // controls start hidden, and Place decides when they appear.
            return Page(
                    Ui.Box(Palette.Ground.WithAlpha(0.6f)).Fill(new(-Ui.Margin, -200, -Ui.Margin, -40)),
                    heading,
                    Ui.Stack(
                            shared.InspectBackdrop.Fill(new(-Ui.Margin, -200, -Ui.Margin, -40)),
                            shared
                                .Stage.Beside(
                                    AbstractUpgradableUIController<
                                        ArmorData,
                                        PlayerArmorItem,
                                        ScrollViewUIControllerPlayerArmorItem
                                    >.InfoWidth + 24
                                )
                                .Hidden(),
                            Ui.Each(kinds, kind => kind.Panel),
                            shared.Hidden()
                        )
                        .Grow()
                )
                .With(page => page.Object.Add<SoldierAside>());
        });

    /// <summary>
    /// Wraps the two faces of a kind in a panel of type T. Cards may be null, and the views then
    /// fall back to the showcase whatever startWithCards says; the showcase is required.
    /// </summary>
    private static (string, Sprite, AbstractWindowPanelBase, ArsenalKindViews?) Kind<T>(
        string title,
        Sprite icon,
        string id,
        Component? cards,
        Component showcase,
        bool startWithCards
    )
        where T : AbstractWindowPanelBase, new()
    {
        var views = ArsenalKindViews.Build(cards, showcase, startWithCards);
        // Starts hidden, so building the window shows none of these panels; the activation
        // callbacks registered in Build follow when one is opened.
        var panel = Ui.Build<T>(panel =>
            {
                // The id is passed in rather than taken from the type, and the two can differ:
                // ArmorWindowPanel carries "ArmorUpgradeWindowPanel".
                panel.UniqueId = id;
                return Ui.Stack(views).Fill();
            })
            .Hidden();
        return (title, icon, panel, views);
    }

    /// <summary>What the red dot of a kind's tab counts: its items' upgrades and unlocks, or new glove skins.</summary>
    private static RedDotMainCategory[] DotsOf(string kind) =>
        kind switch
        {
            "FW_Arsenal/Kind/Weapons" => [RedDotMainCategory.WeaponUpgrade, RedDotMainCategory.WeaponUnlock],
            "FW_Arsenal/Kind/Characters" => [RedDotMainCategory.CharacterUpgrade, RedDotMainCategory.CharacterUnlock],
            "FW_Arsenal/Kind/Armour" => [RedDotMainCategory.ArmorUpgrade, RedDotMainCategory.ArmorUnlock],
            "FW_Arsenal/Kind/Consumables" =>
            [
                RedDotMainCategory.ConsumableWeaponUpgrade,
                RedDotMainCategory.ConsumableWeaponUnlock,
            ],
            "FW_Arsenal/Kind/Gloves" => [RedDotMainCategory.GloveSkin],
            _ => [],
        };
}
