/*
 * Shows one weapon as a clickable card with its name, level and icon, and buys that weapon on a
 * click. Build makes a blank card; Init must then bind the weapon before the first late update,
 * because UpdateUI, OnClick and OnLateUpdate all read it. UpdateUI may be called again to refresh
 * the texts, while the frame that marks the weapon in hand follows the player by itself.
 */
namespace Fenwick.Game.Match.Hud.Buying;

/// <summary>A weapon's card in the bomb mode's buy menu.</summary>
public sealed class DefuseWeaponSelectButton : Component
{
    private Label _weaponNameText = null!,
        _weaponLevelText = null!;
    private Image _weaponLoggerIconImage = null!,
        _inHands = null!;
    private Button _connectedButton = null!;
    private WeaponData _currentWeaponData = null!;

    public static DefuseWeaponSelectButton Build() =>
        Ui.Build<DefuseWeaponSelectButton>(card =>
            card._connectedButton = Ui.Column(
                    card._inHands = Ui.Box(Palette.Action, Shapes.ChipFrame).Fill(),
                    card._weaponLoggerIconImage = Ui.Picture(Icons.Rifle, 208, 104),
                    Ui.Row(
                            card._weaponNameText = Ui.Heading("", TextSize.Small).Grow(),
                            Ui.Icon(Icons.Upgrade, 20, Palette.Gold),
                            card._weaponLevelText = Ui.Number("", TextSize.Small, Palette.Gold)
                        )
                        .Gap(4)
                )
                .Gap(8)
                .Pad(16)
                .Width(240)
                .Back(Palette.Raised)
                .Clickable()
        );

    public void Init(WeaponData weapon)
    {
        _currentWeaponData = weapon;
        // Handlers add up, so Init is meant to run once for each card; after a second call one
        // click would buy twice.
        _connectedButton.Clicked.Add(() => OnClick(_currentWeaponData.ID));
        UpdateUI();
    }

    public void UpdateUI()
    {
        _weaponNameText.Text = _currentWeaponData.WeaponDisplayName;
        // A weapon missing from the player's own list takes its level from the PlayerItem of the
        // weapon data.
        var owned = PlayfabLocalLayer.Instance.Weapons.GetValueOrDefault(_currentWeaponData.ID);
        _weaponLevelText.Text = $"{(owned ?? _currentWeaponData.PlayerItem).CurrentLevelWithStartLevelClamped}";
        _weaponLoggerIconImage.LoadSpriteInto(_currentWeaponData.AdressableIcon);
    }

    /// <summary>Puts the weapon in the local player's hands; it costs nothing.</summary>
    public void OnClick(int weaponId)
    {
        if (weaponId == _currentWeaponData.ID)
            BuyMenuCanvas.BuyWeapons(_currentWeaponData);
    }

    /// <summary>
    /// Without a local player or a weapon in hand the left side is null, which equals no ID, so the
    /// frame stays off.
    /// </summary>
    protected override void OnLateUpdate() =>
        _inHands.Enabled = RunningMatch.LocalPlayer?.Inventory.EquippedWeapon?.WeaponId == _currentWeaponData.ID;
}
