namespace Fenwick.Game.Match.Hud.Buying;

/// <summary>The tab of one type of weapon in the bomb mode's buy menu.</summary>
public sealed class DefuseWeaponTabButton : Component
{
    private Label _weaponTypeText = null!;
    private Button _connectedButton = null!;
    private Image _typeIcon = null!,
        _underline = null!;
    private WeaponData? _currentWeaponData;
    private WeaponTypes _openingOrder;

    /// <summary>The first weapon of the tab's type.</summary>
    public WeaponData? CurrentWeaponData => _currentWeaponData;

    public static DefuseWeaponTabButton Build() =>
        Ui.Build<DefuseWeaponTabButton>(tab =>
            tab._connectedButton = Ui.Button(
                    ButtonStyle.Plain,
                    null,
                    tab._typeIcon = Ui.Icon(Icons.Rifle, 32),
                    tab._weaponTypeText = Ui.Heading("", TextSize.Body)
                )
                .Holding(tab._underline = Ui.Box(Palette.Action).Height(4).Along(Anchor.Bottom))
        );

    public void Init(WeaponData weapon, WeaponTypes order)
    {
        (_currentWeaponData, _openingOrder) = (weapon, order);
        _weaponTypeText.Text = Loc.Text(TitleOf(order)).ToUpper(Utility.LanguageCulture);
        _typeIcon.Sprite = IconOf(order);
        _connectedButton.Clicked.Add(() => OnClick(_openingOrder));
    }

    public void OnClick(WeaponTypes order) => DefuseBuyMenuCanvas.Instance?.ChangeMenu(order);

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

    /// <summary>A type that has no title of its own, such as a launcher, is called special rather than left blank.</summary>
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
