/*
 * Drives an `Animator` on the chain Figure, Hips, Bone and reads the result from event counters
 * and from the pose of the bones. Each test builds its own graph on the fresh figure that the
 * constructor makes after resetting the runtime. Most then call `_animator.Step` themselves, so
 * that they choose the frame time, while the scrubbing test goes through `Runtime.Step`. The clips
 * from `At` hold one fixed X, which lets a blend be checked by simple sums whatever the time in
 * the clip.
 */
namespace Fenwick.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    private readonly Animator _animator;
    private readonly Transform _bone;

    public AnimatorTests()
    {
        Runtime.Reset();
        var root = new SceneObject("Figure");
        _bone = new SceneObject("Bone", new SceneObject("Hips", root.Transform).Transform).Transform;
        _animator = root.Add<Animator>();
    }

    [Theory]
    [InlineData(false, 0.1f, 2)]
    [InlineData(false, 5f, 2)]
    [InlineData(true, 0.25f, 6)]
    [InlineData(true, 0.3f, 6)]
    public void Events_fire_once_per_pass_whatever_the_frame_time(bool loop, float step, int expected)
    {
        int fired = 0;
        _animator.Controller = AnimatorGraph.Playing(
            new AnimationClip("clip", 1, loop).Event("start", 0, () => fired++).Event("middle", 0.5f, () => fired++)
        );
        // A step of 0.3 runs nine times, to 2.7 s: the looping clip passes 0, 1 and 2 for "start"
        // and 0.5, 1.5 and 2.5 for "middle", six events in all. A single step of 5 crosses the
        // whole one-second clip that does not loop, and must still fire both.
        for (float time = 0; time < 2.6f; time += step)
            _animator.Step(step);
        Assert.Equal(expected, fired);
    }

    [Fact]
    public void A_trigger_reaches_every_layer_once_and_the_last_event_precedes_the_exit()
    {
        int ended = 0;
        var shot = At("Shot", 1).Event("end", 1, () => ended++);
        // Both layers are filled alike, so one trigger has to start "Shot" in each: a layer that
        // used it up for the other would leave X at 1 instead of 1 + 1 = 2.
        void Fill(AnimatorLayer layer) =>
            layer.State("Idle").State(shot).Any("Shot", 0, When.Trigger("fire")).Then("Shot", "Idle");
        _animator.Controller = new AnimatorGraph().Layer(Fill).Layer(Fill, additive: true);

        _animator.SetTrigger("fire");
        _animator.Step(0.6f);
        Assert.Equal(2, _bone.LocalPosition.X);
        // Time runs on to 3 s, well past the end of "Shot" at 1 s. The event at that very end must
        // fire before the layer leaves for "Idle", once in each layer, and a trigger that stayed
        // set would play the shot again and count more than two.
        for (int i = 0; i < 4; i++)
            _animator.Step(0.6f);

        Assert.Equal((2, "Idle", 0f), (ended, _animator.StateName(1), _bone.LocalPosition.X));
    }

    [Fact]
    public void Blends_fades_and_layer_weights_mix_in_proportion()
    {
        _animator.Controller = new AnimatorGraph()
            .Layer(layer =>
                layer
                    .State("Move", new Blend("speed", (0, At("Walk", 2)), (4, At("Run", 6))))
                    .State(At("Fall", 13))
                    .Go("Move", "Fall", 1, When.True("air"))
            )
            .Layer(layer => layer.State(At("Aim", 100)), weight: 0);
        _animator.SetFloat("speed", 1);
        _animator.Step(0.1f);
        // Speed 1 lies a quarter of the way from 0 to 4, so X is 2 + 0.25 * (6 - 2) = 3.
        Assert.Equal(3, _bone.LocalPosition.X, 3);

        _animator.SetBool("air", true);
        _animator.Step(0.2f);
        // The fade lasts 1 s and 0.2 s of it have passed: 3 + 0.2 * (13 - 3) = 5.
        Assert.Equal(5, _bone.LocalPosition.X, 3);

        _animator.SetLayerWeight(1, 0.2f);
        // A step of zero poses again without moving the fade on, so only the new weight shows: 5 +
        // 0.2 * (100 - 5) = 24.
        _animator.Step(0);
        Assert.Equal(24, _bone.LocalPosition.X, 3);
    }

    /// <summary>A drift of 3 mm or 3 mrad a step against a tolerance of 10 is written once in four steps; a fast one in every step.</summary>
    [Theory]
    [InlineData(0.03f, false, 5)]
    [InlineData(0.03f, true, 5)]
    [InlineData(1f, false, 20)]
    public void A_pose_tolerance_writes_a_slow_motion_only_once_it_has_moved_that_far(
        float perSecond,
        bool turns,
        int writes
    )
    {
        const float Tolerance = 0.01f,
            Length = 10;
        var clip = new AnimationClip("drift", Length);
        _animator.Controller = AnimatorGraph.Playing(
            turns
                ? clip.Rotation("Hips/Bone", t => Quaternion.CreateFromAxisAngle(Vector3.UnitY, t * perSecond))
                : clip.Position("Hips/Bone", t => new Vector3(t * perSecond, 0, 0))
        );
        _animator.PoseTolerance = Tolerance;
        var posed = 0;
        _animator.Posed += () => posed++;
        for (var step = 0; step < 20; step++)
        {
            _animator.Step(0.1f);
            var due = _animator.NormalizedTime() * Length * perSecond;
            // The turn is about one axis, so its angle is twice the arc cosine of W. Rounding can
            // lift W just over 1, where `Acos` would give NaN, hence the `Min`.
            var shown = turns ? 2 * MathF.Acos(Math.Min(1, _bone.LocalRotation.W)) : _bone.LocalPosition.X;
            // The shown pose may trail the clip by up to the tolerance but may not run ahead of
            // it, save for rounding.
            Assert.InRange(due - shown, -1e-4f, Tolerance);
        }
        Assert.Equal(writes, posed);
    }

    [Fact]
    public void Scrubbing_holds_a_pose_and_only_deactivation_rewinds()
    {
        _animator.Controller = AnimatorGraph.Playing(
            new AnimationClip("scroll", 2).Position("Hips/Bone", t => new Vector3(t, 0, 0))
        );
        // With no speed the clip stays where `Play` puts it: a quarter of 2 s is 0.5 s, and X
        // equals the time. Switching the component off and on keeps that, whereas switching the
        // object off and on goes back to 0.
        _animator.Speed = 0;
        _animator.Play("scroll", Animator.AnyLayer, 0.25f);
        _animator.Enabled = false;
        _animator.Enabled = true;
        Runtime.Step(1);
        Assert.Equal(0.5f, _bone.LocalPosition.X);

        _animator.Object.SetActive(false);
        _animator.Object.SetActive(true);
        Runtime.Step(1);
        Assert.Equal(0, _bone.LocalPosition.X);
    }

    [Fact]
    public void Switching_states_moves_only_the_bones_of_the_clip_now_playing()
    {
        var hips = _bone.Parent!;
        _animator.Controller = new AnimatorGraph().Layer(layer =>
            layer
                .State(At("Lean", 3))
                .State(new AnimationClip("Sway", 1).Position("Hips", _ => new Vector3(0, 7, 0)))
                .Go("Lean", "Sway", 0, When.True("sway"))
                .Go("Sway", "Lean", 0, When.False("sway"))
        );
        // Each clip drives one bone, so the bone that the other clip had moved must return to 0.
        // Going round twice checks this in both directions.
        foreach (var sway in new[] { false, true, false, true })
        {
            _animator.SetBool("sway", sway);
            _animator.Step(0.1f);
            Assert.Equal((sway ? 0 : 3, sway ? 7 : 0), (_bone.LocalPosition.X, hips.LocalPosition.Y));
        }
    }

    [Theory]
    [InlineData(1.2f, 1.2f)]
    [InlineData(5f, 2f)]
    public void A_limb_reaches_its_target_or_straightens_towards_it(float distance, float reached)
    {
        var end = new SceneObject("End", _bone).Transform;
        // Both bones are 1 long, so the limb spans at most 2: a target at 1.2 is reached, one at 5
        // only pointed at. It starts straight, with no bend of its own to follow, so `bendTowards`
        // has to settle the side of the joint.
        _bone.LocalPosition = end.LocalPosition = -Vector3.UnitY;
        InverseKinematics.Solve(_bone.Parent!, _bone, end, Vector3.UnitZ * distance, bendTowards: Vector3.UnitX);
        Assert.True(Vector3.Distance(end.Position, Vector3.UnitZ * reached) < 0.001f);
        // At full stretch the joint lies on the line itself, with X at 0, so the bound leaves a
        // little room for rounding.
        Assert.True(_bone.Position.X > -0.001f);
    }

    private static AnimationClip At(string name, float x) =>
        new AnimationClip(name, 1).Position("Bone", _ => new Vector3(x, 0, 0));
}
