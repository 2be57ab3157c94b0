namespace Fenwick.Game.Menu.Arsenal.Window;

public sealed partial class ArsenalWindow
{
    public static ArsenalWindow Build() =>
        Ui.Build<ArsenalWindow>(window =>
        {
            window.MenuHeader = "FW_Arsenal/Title";
            window.DismantleTokenActive = true;
            (string Title, Sprite Icon, AbstractWindowPanelBase Panel)[] kinds =
            [
                (
                    "FW_Arsenal/Kind/Weapons",
                    Icons.Rifle,
                    Kind<WeaponWindowPanel>("WeaponWindowPanel", ArsenalCardController_Weapon.Build())
                ),
                (
                    "FW_Arsenal/Kind/Characters",
                    Icons.Player,
                    Kind<CharacterWindowPanel>("CharacterWindowPanel", ArsenalCardController_Character.Build())
                ),
                (
                    "FW_Arsenal/Kind/Armour",
                    Icons.Armour,
                    Kind<ArmorWindowPanel>("ArmorUpgradeWindowPanel", ArsenalCardController_Armor.Build())
                ),
                (
                    "FW_Arsenal/Kind/Helmets",
                    Icons.Helmet,
                    Kind<HelmetWindowPanel>("HelmetWindowPanel", ArsenalCardController_Helmet.Build())
                ),
                (
                    "FW_Arsenal/Kind/Consumables",
                    Icons.Grenade,
                    Kind<ConsumableWindowPanel>("ConsumableWindowPanel", ArsenalCardController_ConsumableWeapon.Build())
                ),
            ];
            var tabs = kinds.Select(kind => TabViewUIItem.Build(kind.Title, kind.Icon, kind.Panel)).ToArray();
            foreach (var (kind, tab) in kinds.Zip(tabs))
            {
                kind.Panel.TabViewUIItem = tab;
                window.Panels.Add(kind.Panel);
            }
            window.DefaultPanel = kinds[0].Panel;
            var bar = TabViewUIController.Build(tabs);
            bar.ChangeOnAwake = false;
            return Page(bar, Ui.Stack(Ui.Each(kinds, kind => kind.Panel)).Grow());
        });

    private static T Kind<T>(string id, Component content)
        where T : AbstractWindowPanelBase, new() =>
        Ui.Build<T>(panel =>
            {
                panel.UniqueId = id;
                return Ui.Stack(content).Fill();
            })
            .Hidden();
}
