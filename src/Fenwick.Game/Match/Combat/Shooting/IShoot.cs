namespace Fenwick.Game.Match.Combat.Shooting;

public enum ShootResult
{
    Success = 0,
    FailWithFireRate = 1,
    NeedsReloading = 2,
    FailWithNoAmmo = 3,
    Busy = 4,
}

/// <summary>One link of the chain from the trigger to the shot.</summary>
public interface IShoot
{
    ShootResult Shoot();
}
