namespace Fenwick.Game.Presentation;

// TODO(Presentation): everything beyond what other areas already name.
/// <summary>The effect of a thrown item.</summary>
public sealed class ThrowPlayerWeaponItemVFXRenderViewMono : Component
{
    public void KillVFX() { }
}
