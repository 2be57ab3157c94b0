namespace Fenwick.Game.Presentation.Audio;

/// <summary>What a weapon is doing, which picks the clip of its sound.</summary>
public enum WeaponAnimationIndexTypes
{
    Deploy = 0,
    Shoot = 1,
    ShootAds = 2,
    Reload = 3,
    Inspect = 4,
    AdsChange = 5,
    ReloadStart = 6,
    ReloadEnd = 7,
}
