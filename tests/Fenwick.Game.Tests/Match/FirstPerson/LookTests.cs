/*
 * Checks how look input becomes yaw and pitch: sensitivity with acceleration, its scaling by the
 * field of view, and the wrapping and clamping of angles.
 */
namespace Fenwick.Game.Tests.Match.FirstPerson;

public sealed class LookTests : FirstPersonTest
{
    [Theory]
    [InlineData(0.5f, 0f, 0.75f, 0f)]
    [InlineData(-0.5f, 0f, -0.75f, 0f)]
    [InlineData(0f, 200f, 0f, 85f)]
    [InlineData(0f, -200f, 0f, -85f)]
    public void A_frame_of_input_turns_by_the_accelerated_sensitivity_and_the_pitch_stops_at_its_limits(
        float yawInput,
        float pitchInput,
        float yaw,
        float pitch
    )
    {
        var look = Rig.FPSRotationController;
        (GameConfig.RotationSensivity, GameConfig.AimAcceleration) = (1, 1);
        // Writes the same field in the same phase as the base class's copy of the still mouse, so
        // this later handler must have the last word.
        using var feed = Runtime.On(
            FramePhase.Input,
            () => GameConfig.RotationJoystickInput = new(yawInput, pitchInput)
        );
        Look(0, 0);
        var sensitivity = Rig.CurrentMouseSensivity;
        Step();
        // With both settings at 1, an input of 0.5 turns by 0.75 times the sensitivity, half as
        // much again as the input.
        Assert.Equal(yaw * sensitivity, look.RotationYaw, 0.001f);
        Assert.Equal(pitch, look.RotationPitch, 0.001f);
        Assert.Equal(look.RotationPitch, GameConfig.LocalPlayerRotationPitch);
        Assert.Same(Rig.Transform.Root, look.RotationYawTransform);
        Assert.NotSame(look.RotationYawTransform, look.AimAssistCalculateRotationYawTransform);
    }

    [Fact]
    public void Zooming_in_slows_the_look_in_proportion_to_the_field_of_view()
    {
        GameConfig.ActiveCamera = Rig.Camera;
        Rig.Camera.FieldOfView = GameConfig.InGameDefaultFirstPersonFOV;
        var wide = Rig.CurrentMouseSensivity;
        Rig.Camera.FieldOfView = GameConfig.InGameDefaultFirstPersonFOV / 2;
        Assert.Equal(wide / 2, Rig.CurrentMouseSensivity, 0.0001f);
    }

    /// <summary>
    /// A full turn is taken off first: -370 becomes -10 and 370 becomes 10. 200 is within range and
    /// stays, and -100 is raised to the lower limit of -85 that its row alone uses.
    /// </summary>
    [Theory]
    [InlineData(-370, -10)]
    [InlineData(370, 10)]
    [InlineData(200, 200)]
    [InlineData(-100, -85)]
    public void A_rotation_wraps_past_a_full_turn_before_it_is_clamped(float rotation, float adjusted) =>
        Assert.Equal(adjusted, FPSRotationController.AdjustRotation(rotation, rotation is -100 ? -85 : -360, 360));
}
