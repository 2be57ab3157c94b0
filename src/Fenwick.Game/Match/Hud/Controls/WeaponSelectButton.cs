namespace Fenwick.Game.Match.Hud.Controls;

/// <summary>A weapon's card in a buy menu.</summary>
public sealed class WeaponSelectButton : Component
{
    private Button _weaponButton = null!;
    private Image _weaponImage = null!,
        _frame = null!;
    private SceneObject _lockedObject = null!,
        _rented = null!;
    private Label _weaponNameText = null!,
        _weaponPowerText = null!;
    private Action<WeaponData>? _onWeaponButtonClicked;

    public WeaponData? WeaponData { get; private set; }
    public int WaitCount { get; set; }
    public bool IsSelectable => WaitCount == 0;
    public bool IsActive { get; private set; }
    public bool IsLocked { get; private set; }
    public int Power { get; private set; }

    public static WeaponSelectButton Build() =>
        Ui.Build<WeaponSelectButton>(card =>
            card._weaponButton = Ui.Column(
                    card._frame = Ui.Box(Palette.Action, Shapes.ChipFrame).Fill().With(frame => frame.Enabled = false),
                    card._weaponImage = Ui.Picture(Icons.Rifle, 208, 96),
                    Ui.Row(
                            card._weaponNameText = Ui.Heading("", TextSize.Small).Grow(),
                            Ui.Icon(Icons.Power, 20, Palette.Gold),
                            card._weaponPowerText = Ui.Number("", TextSize.Small, Palette.Gold)
                        )
                        .Gap(4),
                    Ui.Icon(Icons.Lock, 28, Palette.Quiet)
                        .At(Anchor.TopRight, 12, 12)
                        .Hidden()
                        .AsObject(out card._lockedObject),
                    Ui.Icon(Icons.Clock, 28, Palette.Info)
                        .At(Anchor.TopRight, 12, 12)
                        .Hidden()
                        .AsObject(out card._rented)
                )
                .Gap(8)
                .Pad(16)
                .Width(240)
                .Back(Palette.Raised)
                .Clickable(card.OnWeaponButtonClicked)
        );

    public void Init(WeaponData weapon, Action<WeaponData>? onClicked)
    {
        (WeaponData, _onWeaponButtonClicked) = (weapon, onClicked);
        var owned = weapon.PlayerItem.Level != 0;
        var rented = !owned && RentingSystem.Instance.GetRentData($"{weapon.ID}").RentEnabled;
        IsLocked = !owned && !rented;
        _weaponButton.Interactable = !IsLocked;
        _lockedObject.SetActive(IsLocked);
        _rented.SetActive(rented);
        _weaponImage.LoadSpriteInto(weapon.AdressableIcon);
        _weaponNameText.Text = weapon.WeaponDisplayName;
        _weaponButton.Back(
            weapon.WeaponType == WeaponTypes.SpecialWeapon ? Palette.Premium.Shade(0.5f) : Palette.Raised
        );
        UpdatePower();
    }

    public void SetEffectActive(bool active) => IsActive = _frame.Enabled = active;

    public void UpdatePower()
    {
        Power = WeaponData?.PlayerItem.GetBoostedVersionIfAvailable().GetCurrentPower() ?? 0;
        _weaponPowerText.Text = $"{Power}";
    }

    public void OnWeaponButtonClicked()
    {
        if (WeaponData is not null)
            _onWeaponButtonClicked?.Invoke(WeaponData);
    }
}
