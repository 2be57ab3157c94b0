/*
 * Tracks a weapon's clip and reserve through shots and reloads. DeductAmmo takes from the clip,
 * and Reload moves rounds from reserve to clip through Load. Both run OnAmmoChange for listeners
 * on this object, while Load also sends a global event when the caller is local. The resets and
 * setters change the values without notifying.
 */
namespace Fenwick.Game.Data.Owned;

/// <summary>The rounds in a weapon and in reserve for it.</summary>
public sealed class AmmoData(int clipSize, int maxAmmo, bool unlimited)
{
    public bool Unlimited = unlimited;
    public int CurrentAmmoInClip = clipSize;
    public int CurrentlyOwnedAmmo = maxAmmo;
    public int ClipSize = clipSize;
    public int MaxAmmo = maxAmmo;

    /// <summary>Made by the first listener, since most weapons never have one.</summary>
    public ReactiveCommand? OnAmmoChange;

    public bool CanReload => CurrentAmmoInClip < ClipSize && CurrentlyOwnedAmmo > 0;

    /// <summary>Takes the round for one shot; false when there is none.</summary>
    public bool DeductAmmo()
    {
        // Unlimited ammo leaves the clip untouched and notifies nobody.
        if (Unlimited)
            return true;
        if (CurrentAmmoInClip <= 0)
            return false;
        CurrentAmmoInClip = Math.Clamp(CurrentAmmoInClip - 1, 0, ClipSize);
        OnAmmoChange?.Execute(Unit.Default);
        return true;
    }

    public void Reload(ReloadTypes reloadType, bool isLocal)
    {
        switch (reloadType)
        {
            case ReloadTypes.One:
                if (CurrentAmmoInClip != ClipSize && CurrentlyOwnedAmmo > 0)
                    Load(1, 1, isLocal);
                break;
            case ReloadTypes.Full:
                // Limited by both the room in the clip and the reserve: a clip of 30 holding 12
                // with 10 in reserve moves 10, ending at 22 and 0. An endless reserve would stay
                // at 10.
                var moved = Math.Min(ClipSize - CurrentAmmoInClip, CurrentlyOwnedAmmo);
                var reserveIsEndless =
                    GameModeSettings.Instance?.SelectedGameMode?.GamemodeDataInventory?.UnlimitedAmmo == true;
                Load(moved, reserveIsEndless ? 0 : moved, isLocal);
                break;
        }
        // Runs even when no round moved, such as One on a full clip.
        OnAmmoChange?.Execute(Unit.Default);
    }

    public void Reset() => ChangeAmmoSettings(ClipSize, MaxAmmo);

    public void ResetOwnedAmmo() => CurrentlyOwnedAmmo = 0;

    public void ChangeUnlimited(bool value) => Unlimited = value;

    public void ChangeAmmoSettings(int inClip, int owned) => (CurrentAmmoInClip, CurrentlyOwnedAmmo) = (inClip, owned);

    private void Load(int intoClip, int fromReserve, bool isLocal)
    {
        CurrentAmmoInClip += intoClip;
        CurrentlyOwnedAmmo -= fromReserve;
        if (isLocal)
            EventManager.Send(EventWeaponAmmoChange.Create(this));
    }
}
