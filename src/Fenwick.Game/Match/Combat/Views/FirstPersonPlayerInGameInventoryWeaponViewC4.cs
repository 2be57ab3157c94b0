namespace Fenwick.Game.Match.Combat.Views;

/// <summary>The bomb in the local player's hands. Its shot clip is the planting.</summary>
public sealed class FirstPersonPlayerInGameInventoryWeaponViewC4 : FirstPersonPlayerInGameInventoryWeaponView
{
    public override void PlayIdle()
    {
        foreach (var animator in Animators)
            animator.Play(Marrow_Library.AnimatorKeys.Animations.Idle, layer: 0);
    }

    public override void PlayBombPlant() => base.Shoot();

    public override void Shoot() { }

    public override void Reload() { }

    public override void ReloadStart() { }

    public override void ReloadCompleted() { }
}
