/*
 * Defines the stances and target kinds of the crosshair and the calls through which other code
 * drives it. Instance yields null, so callers must test it before use.
 */
namespace Fenwick.Game.Match.Hud;

/// <summary>
/// The numbers are written out, so reordering the names doesn't change their values.
/// </summary>
public enum CrossHairStates
{
    Standing = 0,
    Crouch = 1,
    InAir = 2,
    Climbing = 3,
    Sprinting = 4,
}

public enum CrossHairImageStates
{
    Normal = 0,
    Friend = 1,
    Enemy = 2,
}

// TODO(Match/Hud): everything beyond what other areas already name.
/// <summary>The crosshair.</summary>
public sealed partial class CrossHairCanvas : Component
{
    public static CrossHairCanvas? Instance => null;
    /// <summary>
    /// Plain storage: setting it triggers no redraw.
    /// </summary>
    public CrossHairStates CurrentState { get; set; }

    public void ChangeCrossHairImageState(CrossHairImageStates state) { }

    public void ChangeCrossHairSize(float value, bool absolute, float delayExtraSize, bool isVelocity) { }

    public void ChangeDistanceIndicator(
        bool isCrosshairEnabled,
        float distance,
        bool hasInvulOn,
        float shieldOnFillAmount
    ) { }

    public void ActivateFireDelayPanel(float time) { }

    public void DisableFireDelayPanel() { }

    public void ChangeCrossHairActivation(bool isActive) { }
}
