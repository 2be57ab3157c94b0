namespace Fenwick.Game.Match.Combat.Views;

/// <summary>The bomb as others see it. It neither flashes nor sounds.</summary>
public sealed class ThirdPersonPlayerInGameInventoryWeaponViewC4 : ThirdPersonPlayerInGameInventoryWeaponView
{
    public override void Shoot() { }
}
