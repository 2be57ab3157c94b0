namespace Fenwick.Game.Match.Combat.Inventory;

/// <summary>The answer to a request for a shot.</summary>
public enum ShootResult { Success = 0, FailWithFireRate = 1, NeedsReloading = 2, FailWithNoAmmo = 3, Busy = 4, }

/// <summary>One link of the chain from the trigger to the bullet.</summary>
public interface IShoot { ShootResult Shoot(); }
