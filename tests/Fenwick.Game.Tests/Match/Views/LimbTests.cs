/*
 * Checks the two-bone arm solver by where it puts elbow and hand, and the switch that turns the
 * left hand's grip on and off. Arm builds a fresh limb with its target and solver, Step lets the
 * solver run, and the test then measures world positions. The switch is tested through its flag
 * alone, without stepping.
 */
namespace Fenwick.Game.Tests.Match.Views;

public sealed class LimbTests : GameTest
{
    /// <summary>An arm along x from the origin, its elbow at 1 and its hand at 2, bent slightly so that it has a plane.</summary>
    private static (Transform Shoulder, Transform Elbow, Transform Hand, TwoBoneIK Solver) Arm(
        Vector3 goal,
        float weight
    )
    {
        var shoulder = new SceneObject("Shoulder").Transform;
        var elbow = shoulder.Object.Child("Elbow", new(1, 0, 0)).Transform;
        var hand = elbow.Object.Child("Hand", new(1, 0.2f, 0)).Transform;
        var target = new SceneObject("Grip") { Transform = { Position = goal } }.Transform;
        var solver = shoulder.Object.Add<TwoBoneIK>(ik => (ik.endJoint, ik.target, ik.weight) = (hand, target, weight));
        return (shoulder, elbow, hand, solver);
    }

    /// <summary>
    /// The bones measure 1 and about 1.02, so the reach is about 2.02; these goals lie about 1.56,
    /// 1.36 and 1.39 from the shoulder.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 1.0f, 0f)]
    [InlineData(0.5f, 1.2f, 0.4f)]
    [InlineData(-0.3f, 0.8f, 1.1f)]
    public void A_target_within_reach_is_met_by_the_hand(float x, float y, float z)
    {
        var goal = new Vector3(x, y, z);
        var (_, _, hand, _) = Arm(goal, weight: 1);
        Step(2);
        Assert.InRange(Vector3.Distance(goal, hand.Position), 0, 0.01f);
    }

    [Fact]
    public void Out_of_reach_the_arm_points_straight_at_the_target_and_at_no_weight_it_is_left_as_posed()
    {
        var far = new Vector3(0, 5, 0);
        var (_, elbow, hand, _) = Arm(far, weight: 1);
        Step(2);
        // A straight arm ends at the sum of its bone lengths, here near (0, 2.02, 0), with the
        // elbow at (0, 1, 0).
        Assert.InRange(
            Vector3.Distance(hand.Position, Vector3.Normalize(far) * (1 + new Vector3(1, 0.2f, 0).Length())),
            0,
            0.01f
        );
        Assert.InRange(Vector3.Distance(elbow.Position, Vector3.Normalize(far)), 0, 0.01f);

        var (idle, idleElbow, idleHand, _) = Arm(far, weight: 0);
        // Taken before the step and compared without tolerance: at weight 0 the solver may not
        // move the pose at all.
        var posed = (idle.Rotation, idleElbow.Rotation, idleHand.Position);
        Step(2);
        Assert.Equal(posed, (idle.Rotation, idleElbow.Rotation, idleHand.Position));
    }

    [Fact]
    public void The_left_hand_takes_the_grip_on_a_shot_only_where_there_is_one_and_lets_go_on_a_reload()
    {
        var ik = new SceneObject("Hands").Add<ThirdPersonAnimatorIKController>();
        ik.ChangeIKEnabled(true);
        // No target has been given yet, so the request to enable is refused.
        Assert.False(ik._ikEnabled);

        // Passing false keeps the flag from being set here, so the assertion below tests
        // ChangeIKEnabled.
        ik.ChangeLeftHandIKTarget(new SceneObject("Grip").Transform, ikEnabled: false);
        ik.ChangeIKEnabled(true);
        Assert.True(ik._ikEnabled);
        ik.ChangeIKEnabled(false);
        Assert.False(ik._ikEnabled);
    }
}
