namespace Fenwick.Game.Match.Hud.Buying;

/// <summary>A weapon's card in the bomb mode's buy menu.</summary>
public sealed class DefuseWeaponSelectButton : Component
{
    private Image _inHands = null!;
    private WeaponData _currentWeaponData = null!;

    public static DefuseWeaponSelectButton Build(WeaponData weapon) =>
        Ui.Build<DefuseWeaponSelectButton>(card =>
        {
            card._currentWeaponData = weapon;
            return Ui.Column(
                    card._inHands = Ui.Box(Palette.Action, Shapes.ChipFrame).Fill(),
                    Ui.Picture(Icons.Rifle, 208, 104).With(picture => picture.LoadSpriteInto(weapon.AdressableIcon)),
                    Ui.Row(
                            Ui.Heading(weapon.WeaponDisplayName, TextSize.Small).Grow(),
                            Ui.Icon(Icons.Upgrade, 20, Palette.Gold),
                            Ui.Number(
                                $"{weapon.PlayerItem.CurrentLevelWithStartLevelClamped}",
                                TextSize.Small,
                                Palette.Gold
                            )
                        )
                        .Gap(4)
                )
                .Gap(8)
                .Pad(16)
                .Width(240)
                .Back(Palette.Raised)
                .Clickable(() => BuyMenuCanvas.BuyWeapons(weapon));
        });

    protected override void OnLateUpdate() =>
        _inHands.Enabled = RunningMatch.LocalPlayer?.Inventory.EquippedWeapon?.WeaponId == _currentWeaponData.ID;
}
