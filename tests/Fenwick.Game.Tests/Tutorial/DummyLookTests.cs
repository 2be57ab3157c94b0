/*
 * Checks how a DummyTarget looks and moves: the tint of its outline and figure, read from their
 * materials, and its swing along the Z axis. The tests that need a dummy add it to a scene object
 * of its own and step some frames before they look at the result. The last test pins field names
 * through reflection.
 */
namespace Fenwick.Game.Tests.Tutorial;

public sealed class DummyLookTests : ItemTest
{
    [Theory]
    [InlineData(1, 1.6f)]
    [InlineData(5, 0f)]
    public void A_player_still_on_his_first_course_sees_the_dummies_outline_brighter(int level, float outline)
    {
        PlayfabLocalLayer.Instance.Level = (byte)level;
        var dummy = DummyTarget.AddTo(new SceneObject("spot"));
        Step(2);
        Assert.Equal(outline, dummy.Model.Outline.Material.GetFloat(ShaderKeys.Tint));
    }

    [Fact]
    public void A_hit_lights_the_figure_up_and_it_fades_back_while_the_dummy_rocks()
    {
        var first = DummyTarget.AddTo(new SceneObject("spot"));
        var second = DummyTarget.AddTo(new SceneObject("other spot"));
        Step(2);
        // With a shared material, a hit on the second dummy would light up the first as well.
        Assert.NotSame(first.Model.Figure.Material, second.Model.Figure.Material);
        var clip = second._animator.Controller!.Clip("DummyTargetGetDamage");
        Assert.Equal(3, clip.Events.Count);
        // A second player on a clip that has its events already adds none.
        second.Model.Object.Add(
            new AnimatorMaterialPlayer(
                second.Model.Figure,
                "other",
                new CustomAnimatorEventMaterial(clip, [new(5, 2), new(6, 3)])
            )
        );
        Assert.Equal(3, clip.Events.Count);
        var figure = second.Model.Figure.Material;

        second._animator.SetBool("IsDown", false);
        // Plays the hit's clip directly. The tint is 1.9 four frames in and 1 thirty frames later,
        // while the dummy that was not hit stays at 0.
        second._animator.Play("DummyTargetGetDamage");
        Step(4);
        Assert.Equal(1.9f, figure.GetFloat(ShaderKeys.Tint));
        Assert.Equal(0, first.Model.Figure.Material.GetFloat(ShaderKeys.Tint));
        Step(30);
        Assert.Equal(1f, figure.GetFloat(ShaderKeys.Tint));
    }

    [Fact]
    public void A_dummy_left_at_its_own_pace_swings_four_metres_ahead_and_back()
    {
        var dummy = DummyTarget.AddTo(new SceneObject("spot"));
        var path = new List<float>();
        // Four seconds' worth of frames.
        for (var frame = 0; frame < 4 * Clock.TargetFrameRate; frame++)
        {
            Step();
            path.Add(dummy.Transform.Position.Z);
        }
        // Skip(2) makes z the value two places after path[at], so three frames in a row are
        // compared. A turn is where the two moves between them differ in sign: 3.9, 4.0, 3.9 gives
        // 0.1 times -0.1, which is below zero.
        var turns = path.Skip(2).Where((z, at) => (path[at + 1] - path[at]) * (z - path[at + 1]) < 0).Count();
        // A frame's travel either side of a turn.
        var slack = 4f / Clock.TargetFrameRate + 0.01f;
        Assert.InRange(path.Max(), 4 - slack, 4 + slack);
        Assert.InRange(path.Min(), -slack, slack);
        // At four metres a second a leg of four metres takes one second, so the turns fall near
        // seconds 1, 2 and 3.
        Assert.Equal(3, turns);
    }

    /// <summary>
    /// The names are looked up as text, so renaming a field or turning it into a property fails
    /// here although the code compiles. So does moving a private one to a base class, where
    /// GetField does not find it.
    /// </summary>
    [Fact]
    public void A_dummy_keeps_its_settings_and_state_in_fields() =>
        Assert.All(
            "_raycastTriggerHolder,_stats,_aimAssistTarget,_animator,_spawnTime,_team,speed,distanceToSides,_healthModifier,_spawnAtStart,_name,_noobAimAssistCoroutine,_timePassed,_deathSound,_spawnSound".Split(
                ','
            ),
            name =>
                Assert.NotNull(
                    typeof(DummyTarget).GetField(
                        name,
                        System.Reflection.BindingFlags.Instance
                            | System.Reflection.BindingFlags.Public
                            | System.Reflection.BindingFlags.NonPublic
                    )
                )
        );
}
