using System.Globalization;

namespace Fenwick.Game.DevTools.VideoMode;

/// <summary>The filmed HUD's weapon panel: the picture of the weapon in hand and its rounds.</summary>
public sealed partial class VideoMode_CurrentWeapon : Component
{
    public Image Image = null!;
    public Label _ownWeaponAmmoText = null!;
    public Label _currentWeaponAmmoText = null!;

    public void OnWeaponSwitch(EventStartWeaponSwitch switched) =>
        Image.LoadSpriteInto(switched.PlayerWeaponData.WeaponData.AdressableRender);

    protected override void OnCreate() => EventManager.Subscribe<EventStartWeaponSwitch>(OnWeaponSwitch).AddTo(this);

    protected override void OnDestroy()
    {
        if (ControllerCanvas.Instance?.SwitchWeapon is { } matchPanel && matchPanel.Exists())
            matchPanel.SetActive(true);
    }

    protected override void OnUpdate()
    {
        // On film this panel stands in for the match's own, which would show the same weapon a second time.
        if (ControllerCanvas.Instance?.SwitchWeapon is { ActiveSelf: true } matchPanel)
            matchPanel.SetActive(false);
        if (
            PlayerStatManager.Instance is not { IsLocalPlayerNull: false } players
            || players.LocalPlayerStats.Inventory.EquippedWeapon?.AmmoData is not { } ammo
        )
            return;
        _ownWeaponAmmoText.Text = ammo.CurrentAmmoInClip.ToString(CultureInfo.InvariantCulture);
        _currentWeaponAmmoText.Text =
            "/ " + (ammo.Unlimited ? "∞" : ammo.CurrentlyOwnedAmmo.ToString(CultureInfo.InvariantCulture));
    }
}
