/*
 * Fills the shared card with a weapon and reports clicks on it to the callback given to Init.
 * Build only lays the card out; until Init runs, power counts as 0 and clicks do nothing.
 */
namespace Fenwick.Game.Match.Hud.Controls;

/// <summary>A weapon's card in a buy menu.</summary>
public sealed class WeaponSelectButton : ItemSelectButton
{
    private Action<WeaponData>? _onWeaponButtonClicked;

    public WeaponData? WeaponData { get; private set; }

    private protected override int CurrentPower =>
        WeaponData?.PlayerItem.GetBoostedVersionIfAvailable().GetCurrentPower() ?? 0;

    public static WeaponSelectButton Build() =>
        Ui.Build<WeaponSelectButton>(card => Card(card, Ui.Picture(Icons.Rifle, 208, 96)).Width(240));

    /// <summary>
    /// The weapon is stored first because Show ends by reading CurrentPower, which depends on it.
    /// </summary>
    public void Init(WeaponData weapon, Action<WeaponData>? onClicked)
    {
        (WeaponData, _onWeaponButtonClicked) = (weapon, onClicked);
        // Set on both branches, so a card reused for an ordinary weapon loses the premium
        // background.
        _weaponButton.Back(
            weapon.WeaponType == WeaponTypes.SpecialWeapon ? Palette.Premium.Shade(0.5f) : Palette.Raised
        );
        Show(weapon.ID, weapon.PlayerItem.Level, weapon.AdressableIcon, weapon.WeaponDisplayName);
    }

    public override void OnWeaponButtonClicked()
    {
        if (WeaponData is not null)
            _onWeaponButtonClicked?.Invoke(WeaponData);
    }
}
