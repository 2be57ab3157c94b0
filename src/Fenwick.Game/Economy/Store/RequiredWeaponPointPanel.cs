namespace Fenwick.Game.Economy.Store;

// TODO(Economy/Store): the bar that grows after a delay when points arrive, and the flying point icons.
/// <summary>The points or cards that the player has against those that the next level needs.</summary>
public sealed class RequiredWeaponPointPanel : Component
{
    private Label _weaponPointsText = null!;
    private Label _weaponPointName = null!;
    private Image _weaponPointIcon = null!;
    private ProgressBar _bar = null!;

    public int CurrentPointAmount { get; private set; }
    public int RequiredAmount { get; private set; }
    public Image WeaponPointIcon => _weaponPointIcon;

    public static RequiredWeaponPointPanel Build() =>
        Ui.Build<RequiredWeaponPointPanel>(panel =>
            Ui.Row(
                    panel._weaponPointIcon = Ui.Icon(Icons.UpgradeCard, 40),
                    Ui.Column(
                            Ui.Row(
                                    panel._weaponPointName = Ui.Caption().Grow(),
                                    panel._weaponPointsText = Ui.Number("", TextSize.Small)
                                )
                                .Gap(8),
                            panel._bar = Ui.Bar(Palette.Good, 0, 12)
                        )
                        .Gap(4)
                        .Grow()
                )
                .Gap(12)
        );

    public void Init(ItemUpgradePoint point, int required)
    {
        _weaponPointIcon.LoadSpriteInto(point.AdressableIcon);
        Show(
            PlayfabLocalLayer.Instance.PlayerWeaponPoints.GetValueOrDefault(point.itemUpgradeCardType),
            required,
            point.LocalizedString
        );
    }

    public void InitSpecialWeapon(ItemUpgradePoint? point, int required, IUpgradableItem weapon) =>
        ShowOwn(point, required, weapon, "FW_Arsenal/WeaponsWindow/SpecialCard");

    public void InitSpecialArmor(ItemUpgradePoint? point, int required, IUpgradableItem armor) =>
        ShowOwn(point, required, armor, "FW_Arsenal/WeaponsWindow/SpecialCard");

    public void InitCharacer(ItemUpgradePoint? point, int required, IUpgradableItem character) =>
        ShowOwn(point, required, character, "FW_Arsenal/WeaponsWindow/Character");

    private void ShowOwn(ItemUpgradePoint? point, int required, IUpgradableItem item, string term)
    {
        if (point is not null)
            _weaponPointIcon.LoadSpriteInto(point.AdressableIcon);
        var owned =
            (PlayfabLocalLayer.Instance.GetItem($"{item.GlobalID}").RemainingUses ?? 0) - (item.Level != 0 ? 1 : 0);
        Show(owned, required, $"{item.DisplayName} {Utility.Translate(term)}");
    }

    private void Show(int amount, int required, string name)
    {
        (CurrentPointAmount, RequiredAmount) = (amount, required);
        _weaponPointName.Text = name;
        _weaponPointsText.Text = $"{amount}/{required}";
        _bar.Value = required > 0 ? Math.Clamp(amount / (float)required, 0, 1) : 1;
    }
}
