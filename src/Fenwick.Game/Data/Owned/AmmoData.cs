namespace Fenwick.Game.Data.Owned;

/// <summary>The rounds in a weapon and in reserve for it.</summary>
public sealed class AmmoData(int clipSize, int maxAmmo, bool unlimited)
{
    public bool Unlimited { get; private set; } = unlimited;
    public int CurrentAmmoInClip { get; set; } = clipSize;
    public int CurrentlyOwnedAmmo { get; set; } = maxAmmo;
    public int ClipSize { get; } = clipSize;
    public int MaxAmmo { get; } = maxAmmo;

    /// <summary>Made by the first listener, since most weapons never have one.</summary>
    public ReactiveCommand? OnAmmoChange { get; set; }
    public bool CanReload => CurrentAmmoInClip < ClipSize && CurrentlyOwnedAmmo > 0;

    /// <summary>Takes the round for one shot; false when there is none.</summary>
    public bool DeductAmmo()
    {
        if (Unlimited)
            return true;
        if (CurrentAmmoInClip <= 0)
            return false;
        CurrentAmmoInClip = Math.Min(CurrentAmmoInClip - 1, ClipSize);
        OnAmmoChange?.Execute(Unit.Default);
        return true;
    }

    public void Reload(ReloadTypes reloadType, bool isLocal)
    {
        if (reloadType == ReloadTypes.Full)
        {
            var moved = Math.Min(ClipSize - CurrentAmmoInClip, CurrentlyOwnedAmmo);
            var reserveIsEndless =
                GameModeSettings.Instance?.SelectedGameMode?.GamemodeDataInventory?.UnlimitedAmmo == true;
            Load(moved, reserveIsEndless ? 0 : moved, isLocal);
        }
        else if (CanReload)
        {
            Load(1, 1, isLocal);
        }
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
