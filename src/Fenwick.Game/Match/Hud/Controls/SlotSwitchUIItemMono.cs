/*
 * Shows one weapon with its ammo and equips it when its input or tile is pressed. Initialize binds
 * a weapon and follows its ammo until the next Initialize or the button's destruction, while
 * ChangeActivation sets the highlight separately. OnUpdate polls the virtual button and passes a
 * press to OnEquip.
 */
namespace Fenwick.Game.Match.Hud.Controls;

/// <summary>One button of the weapon bar.</summary>
public sealed class SlotSwitchUIItemMono : Component
{
    private VirtualButton _equipButton = null!;
    private Image _render = null!,
        _frame = null!;
    private Label _ammoText = null!;
    private CompositeDisposable? _disposable;
    /// <summary>
    /// Remembers the highlight so that OnEnable can apply it again after the button was switched
    /// off.
    /// </summary>
    private bool _isActive;

    public PlayerWeaponItem? TargetWeapon { get; private set; }
    public bool Initialized { get; private set; }

    public static SlotSwitchUIItemMono Build(string input) =>
        Ui.Build<SlotSwitchUIItemMono>(item =>
            item._equipButton = Ui.Stack(
                    item._frame = Ui.Box(Palette.Action, Shapes.ChipFrame).Fill(),
                    item._render = Ui.Picture(Icons.Rifle, 92, 46).At(Anchor.Top, 2, 6),
                    item._ammoText = Ui.Number("", TextSize.Small).Centred().Height(24).Along(Anchor.Bottom, 4),
                    HudItems.Cap(input)?.At(Anchor.TopLeft, -2, -4)
                )
                .Size(104, 76)
                .Back(Palette.Bright.WithAlpha(0.85f))
                .With(tile => tile.Get<Image>()!.Shade = Palette.Quiet)
                .Object.Add<VirtualButton>(button => (button.InputName, button.Sound) = (input, ""))
        );

    public void Initialize(PlayerWeaponItem weapon)
    {
        // Drops the previous weapon's ammo subscription first; otherwise subscriptions would pile
        // up with every rebuild of the bar.
        Dispose();
        TargetWeapon = weapon;
        // The ammo event is created on the weapon if it has none yet, and this new list owns the
        // subscription to it.
        _disposable = [];
        (weapon.AmmoData.OnAmmoChange ??= new()).Subscribe(_ => UpdateAmmoText()).AddTo(_disposable);
        _render.LoadSpriteInto(weapon.WeaponData.AdressableIcon);
        Initialized = true;
        UpdateAmmoText();
    }

    public void ChangeActivation(bool isActive)
    {
        _isActive = isActive;
        _frame.Enabled = isActive;
        _render.Alpha = isActive ? 1 : 0.85f;
    }

    /// <summary>
    /// Can be called repeatedly, because the field is cleared after the first call.
    /// </summary>
    public void Dispose()
    {
        _disposable?.Dispose();
        _disposable = null;
    }

    public void UpdateAmmoText()
    {
        // Leaves the label alone until a weapon has been bound.
        if (TargetWeapon is not { AmmoData: var ammo, WeaponData.Unlimited: var unlimited })
            return;
        // A clip of 12 with 48 owned reads "12/48". An empty clip with 30 owned stays silver, and
        // only 0/0 turns to the bad colour.
        _ammoText.Text = unlimited ? "" : $"{ammo.CurrentAmmoInClip}/{ammo.CurrentlyOwnedAmmo}";
        _ammoText.Color = ammo is { CurrentAmmoInClip: 0, CurrentlyOwnedAmmo: 0 } ? Palette.Bad : Palette.Silver;
    }

    /// <summary>
    /// Equips by slot type, and only while the weapon in hand is itself one that can be switched;
    /// with anything else in hand, or nothing, the press is ignored.
    /// </summary>
    public void OnEquip()
    {
        if (
            TargetWeapon is not null
            && RunningMatch.LocalPlayer?.Inventory
                is { EquippedWeapon.WeaponData.AvaibleToSwitchInControllerCanvas: true } inventory
        )
            inventory.EquipWeapon(TargetWeapon.WeaponData.SlotType);
    }

    protected override void OnEnable() => ChangeActivation(_isActive);

    protected override void OnDestroy() => Dispose();

    protected override void OnUpdate()
    {
        if (_equipButton.JustPressed && _equipButton.IsInteractable)
            OnEquip();
    }
}
