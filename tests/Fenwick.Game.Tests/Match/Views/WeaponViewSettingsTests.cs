/*
 * Pins the defaults of a newly created WeaponViewSettings by reading its public fields through
 * reflection. One test compares named fields with their expected values; the other counts the
 * fields and checks that curves start as null and vectors at zero.
 */
using System.Reflection;

namespace Fenwick.Game.Tests.Match.Views;

public sealed class WeaponViewSettingsTests
{
    /// <summary>
    /// GetField without flags finds public fields only. A name that is missing, private or turned
    /// into a property gives null, and the comparison fails instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("IsGrounded", true)]
    [InlineData("IsMoving", true)]
    [InlineData("DebugMode", false)]
    [InlineData("WeaponFOV", 60f)]
    [InlineData("ADSWeaponFOV", 30f)]
    [InlineData("SniperScopeAnimationDelay", 1f)]
    [InlineData("ADSCameraFOV", 35f)]
    [InlineData("ScopeWeaponCanvasDelay", 0.5f)]
    [InlineData("PositionBobbingPivotRotationOffsetLerpSpeed", 6f)]
    [InlineData("RotationBobbingPivotPositionOffsetLerpSpeed", 6f)]
    [InlineData("MovementBobbingLerpSpeed", 0f)]
    [InlineData("SpeedMultiplier", 0.1f)]
    [InlineData("RotationMultiplier", 90f)]
    [InlineData("IdlePositionLoopCountPerSecond", 0.5f)]
    [InlineData("IdleRotationLoopCountPerSecond", 3f)]
    [InlineData("IdleRotationLerpSpeed", 5.5f)]
    [InlineData("IdleRotationMultiplier", 1f)]
    [InlineData("ADSIdleRotationMultiplier", 1f)]
    [InlineData("ADSMultiplier", 1f)]
    [InlineData("RotationSwayPivotLerpSpeed", 8f)]
    [InlineData("SwayPointShootingStopDuration", 0.2f)]
    [InlineData("PositionSwayPivotADSMultiplier", 0.2f)]
    public void A_new_asset_holds_its_tuning_in_fields_with_their_defaults(string name, object value) =>
        Assert.Equal(value, typeof(WeaponViewSettings).GetField(name)?.GetValue(new WeaponViewSettings()));

    [Fact]
    public void A_new_asset_has_no_curves_and_no_offsets()
    {
        var fresh = new WeaponViewSettings();
        var fields = typeof(WeaponViewSettings).GetFields(BindingFlags.Public | BindingFlags.Instance);
        // Adding or removing a public instance field fails here until the number is changed. The
        // count also backs the checks below, since Assert.All passes on an empty sequence and
        // would not notice if reflection found nothing.
        Assert.Equal(94, fields.Length);
        Assert.All(
            fields.Where(field => field.FieldType == typeof(Curve)),
            field => Assert.Null(field.GetValue(fresh))
        );
        Assert.All(
            fields.Where(field => field.FieldType == typeof(Vector3)),
            field => Assert.Equal(Vector3.Zero, field.GetValue(fresh))
        );
    }
}
