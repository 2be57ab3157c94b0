namespace Fenwick.Game.Menu.Arsenal.Window;

public sealed partial class ArsenalWindow
{
    public static ArsenalWindow Build() =>
        Ui.Build<ArsenalWindow>(window =>
        {
            window.MenuHeader = "FW_Arsenal/Title";
            window.DismantleTokenActive = true;
            var shared = UpgradableSharedUIController.Build();
            (string Title, Sprite Icon, AbstractWindowPanelBase Panel, bool Carousel)[] kinds =
            [
                (
                    "FW_Arsenal/Kind/Weapons",
                    Icons.Rifle,
                    Kind<WeaponWindowPanel>("WeaponWindowPanel", ArsenalCardController_Weapon.Build()),
                    false
                ),
                (
                    "FW_Arsenal/Kind/Characters",
                    Icons.Player,
                    Kind<CharacterWindowPanel>(
                        "CharacterWindowPanel",
                        UpgradableUIControllerPlayerCharacterItem.Build(shared)
                    ),
                    true
                ),
                (
                    "FW_Arsenal/Kind/Armour",
                    Icons.Armour,
                    Kind<ArmorWindowPanel>(
                        "ArmorUpgradeWindowPanel",
                        UpgradableUIControllerPlayerArmorItem.Build(shared)
                    ),
                    true
                ),
                (
                    "FW_Arsenal/Kind/Helmets",
                    Icons.Helmet,
                    Kind<HelmetWindowPanel>("HelmetWindowPanel", ArsenalCardController_Helmet.Build()),
                    false
                ),
                (
                    "FW_Arsenal/Kind/Boots",
                    Icons.Boot,
                    Kind<BootWindowPanel>("BootWindowPanel", UpgradableUIControllerPlayerBootItem.Build(shared)),
                    true
                ),
                (
                    "FW_Arsenal/Kind/Consumables",
                    Icons.Grenade,
                    Kind<ConsumableWindowPanel>(
                        "ConsumableWindowPanel",
                        UpgradableUIControllerPlayerConsumableWeaponItem.Build(shared)
                    ),
                    true
                ),
                ("FW_Arsenal/Kind/Gloves", Icons.Glove, GloveSkinWindowPanel.Build(), false),
            ];
            var tabs = kinds.Select(kind => TabViewUIItem.Build(kind.Title, kind.Icon, kind.Panel)).ToArray();
            foreach (var (kind, tab) in kinds.Zip(tabs))
            {
                if (DotsOf(kind.Title) is [_, ..] dots)
                    tab.Holding(RedDot.Build(dots));
                kind.Panel.TabViewUIItem = tab;
                window.Panels.Add(kind.Panel);
                var carousel = kind.Carousel;
                kind.Panel.RegisterActivationChange(shown =>
                {
                    // The stage and the shared controls belong to the carousel screens alone.
                    if (shown || carousel)
                    {
                        shared.Object.SetActive(shown && carousel);
                        shared.Stage.Object.SetActive(shown && carousel);
                    }
                });
                if (carousel)
                    shared.HideWhileInspecting(kind.Panel.Object.Add<UiGroup>());
            }
            window.DefaultPanel = kinds[0].Panel;
            var bar = TabViewUIController.Build(tabs);
            bar.ChangeOnAwake = false;
            shared.HideWhileInspecting(bar.Object.Add<UiGroup>());
            return Page(
                Ui.Box(Palette.Ground.WithAlpha(0.6f)).Fill(new(-Ui.Margin, -200, -Ui.Margin, -40)),
                bar,
                Ui.Stack(
                        shared.InspectBackdrop.Fill(new(-Ui.Margin, -200, -Ui.Margin, -40)),
                        shared
                            .Stage.Fill(
                                new(
                                    0,
                                    0,
                                    AbstractUpgradableUIController<
                                        ArmorData,
                                        PlayerArmorItem,
                                        ScrollViewUIControllerPlayerArmorItem
                                    >.InfoWidth + 24,
                                    0
                                )
                            )
                            .Hidden(),
                        Ui.Each(kinds, kind => kind.Panel),
                        shared.Hidden()
                    )
                    .Grow()
            );
        });

    private static T Kind<T>(string id, Component content)
        where T : AbstractWindowPanelBase, new() =>
        Ui.Build<T>(panel =>
            {
                panel.UniqueId = id;
                return Ui.Stack(content).Fill();
            })
            .Hidden();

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
