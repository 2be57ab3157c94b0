namespace Fenwick.Game.Match.Gadgets;

// TODO(Match/Gadgets): everything beyond what other areas already name.
/// <summary>The gadget that takes a player back along his way.</summary>
public sealed class ThrowPlayerInGameShiftInventoryWeaponView : AbstractThrowPlayerInGameInventoryWeaponView
{
    public const float RotationLerpSpeed = 8;

    public static bool IsLocalPlayerShifting => false;
}
