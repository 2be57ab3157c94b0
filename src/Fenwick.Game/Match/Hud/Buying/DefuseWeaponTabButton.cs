namespace Fenwick.Game.Match.Hud.Buying;

/// <summary>The tab of one type of weapon in the bomb mode's buy menu.</summary>
public sealed class DefuseWeaponTabButton : Component
{
    private Image _underline = null!;

    public static DefuseWeaponTabButton Build(WeaponTypes type, Action<WeaponTypes> open) =>
        Ui.Build<DefuseWeaponTabButton>(tab =>
            Ui.Button(TitleOf(type), () => open(type), icon: IconOf(type))
                .Holding(tab._underline = Ui.Box(Palette.Action).Height(4).Along(Anchor.Bottom))
        );

    public void Mark(bool isOpen) => _underline.Enabled = isOpen;

    /// <summary>Rifles and machine guns share a title, and differ only in this.</summary>
    private static Sprite IconOf(WeaponTypes type) =>
        type switch
        {
            WeaponTypes.Pistol => Icons.Pistol,
            WeaponTypes.Shotgun => Icons.Shotgun,
            WeaponTypes.Submachine => Icons.Smg,
            WeaponTypes.Rifle => Icons.Rifle,
            WeaponTypes.Machinegun => Icons.Heavy,
            WeaponTypes.SniperRifle => Icons.Sniper,
            WeaponTypes.Melee => Icons.Knife,
            _ => Icons.Rocket,
        };

    private static string TitleOf(WeaponTypes type) =>
        type switch
        {
            WeaponTypes.Pistol => "FW_Arsenal/WeaponCategory/Pistol",
            WeaponTypes.Shotgun => "FW_Arsenal/WeaponCategory/Shotgun",
            WeaponTypes.Submachine => "FW_Arsenal/WeaponCategory/Submachine",
            WeaponTypes.Rifle or WeaponTypes.Machinegun => "FW_Arsenal/WeaponCategory/Rifle",
            WeaponTypes.SniperRifle => "FW_Arsenal/WeaponCategory/Sniper",
            WeaponTypes.Melee => "FW_Arsenal/WeaponCategory/Others",
            _ => "FW_InGame/SpecialWeapons",
        };
}
