/*
 * Puts skin 0 of the weapon on the target at creation, then on each click replays the mist and
 * paints the configured skin after a delay.
 */
namespace Fenwick.Game.Presentation.Showroom;

/// <summary>A spray can that, when clicked, paints a weapon's model with a skin.</summary>
public sealed class SprayCane : Component, IPressHandler
{
    private bool _isSkinApplied;

    public WeaponSkinData WeaponSkinData = null!;
    public RenderViewMono Target = null!;
    public AudioComponent? SpraySoundEffect = AudioComponent.Of("gadget/spray");

    /// <summary>Inactive until the first click.</summary>
    public SceneObject? Particle;
    public float DelayToApply = 2;

    public void OnPointerClick(PointerEvent pointer) => RunCane();

    public void RunCane()
    {
        // Later clicks skip only the sound; mist and painting repeat.
        if (!_isSkinApplied)
            SoundSettings.Instance.PlaySound(SpraySoundEffect, Transform.Position);
        _isSkinApplied = true;
        Particle?.SetActive(true);
        Particle?.GetAllInChildren<ParticleSystem>().ForEach(mist => mist.Play());
        // Both fields are read when the delay ends, not at the click.
        this.Invoke(() => RenderingUtility.ApplyRenderToView(WeaponSkinData, Target), DelayToApply);
    }

    /// <summary>
    /// WeaponSkinData must be set before this runs, since its weapon's ID is read here.
    /// </summary>
    protected override void OnCreate() =>
        RenderingUtility.ApplyRenderToView(InventorySettings.Instance.GetSkin(WeaponSkinData.WeaponData.ID, 0), Target);
}
