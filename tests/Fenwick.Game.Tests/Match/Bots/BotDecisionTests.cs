/*
 * Tests the small decisions bots make without a running match: how far to advance, whether to
 * jump, how a difficulty value steps, and which objective point to take. Most cases call one
 * method with plain numbers. The objective tests build AIObjective templates, which AIManager then
 * finds and hands out by a separate turn for each team. That turn is shared static state, so the
 * order of calls within the test decides the expected indexes.
 */
namespace Fenwick.Game.Tests.Match.Bots;

public sealed class BotDecisionTests : GameTest
{
    /// <summary>
    /// Positive means move closer, negative back away, and 0 stay. Both advances equal half the
    /// distance to the near edge of 8: (30 - 8) / 2 = 11 and (45 - 8) / 2 = 18.5. The last case
    /// advances although 45 lies inside the band of 8 to 60.
    /// </summary>
    [Theory]
    [InlineData(30, 20, 11)]
    [InlineData(12, 20, 0)]
    [InlineData(4, 20, -1)]
    [InlineData(1, 20, -3)]
    [InlineData(45, 60, 18.5f)]
    public void A_fighter_keeps_to_its_band_and_within_its_range(float distance, float far, float advance) =>
        Assert.Equal(advance, AIAttackerWarMovementBehavior.Advance(distance, new(8, far), range: 50));

    [Theory]
    [InlineData(99, true)]
    [InlineData(-1, false)]
    public void A_fighter_jumps_by_the_chance_of_the_stance_in_force_which_the_last_matching_entry_sets(
        float jumpChance,
        bool jumps
    )
    {
        // Two entries name the same stance with opposite chances, so picking the first would
        // reverse the outcome: 1 instead of 99, or 101 instead of -1.
        var fighter = new AIAttackerWarMovementBehavior
        {
            StateChances =
            [
                new(PlayerMovementState.Crouch, 50, 100 - jumpChance, 100, 1, PlayerMovementState.Standing),
                new(PlayerMovementState.Crouch, 50, jumpChance, 100, 1, PlayerMovementState.Standing),
            ],
        };
        // A stance without an entry falls back to the default chances instead of keeping earlier
        // ones.
        fighter.OnStateChange(PlayerMovementState.Sprinting);
        Assert.Equal(default, fighter.CurrentStateChances);
        fighter.OnStateChange(PlayerMovementState.Crouch);
        // Jumping is rolled anew at each read, so 200 reads must agree. A chance of 99 has to win
        // every roll and -1 none.
        Assert.All(Enumerable.Range(0, 200), _ => Assert.Equal(jumps, fighter.ShouldJump));
    }

    /// <summary>
    /// Overshooting steps stop at the limit: 4 + 2 gives 5, not 6, and 2 - 2 gives 1, not 0.
    /// </summary>
    [Theory]
    [InlineData(4, 2, true, 5)]
    [InlineData(4, 0.5f, true, 4.5f)]
    [InlineData(2, 2, false, 1)]
    [InlineData(1.5f, 0.25f, false, 1.25f)]
    public void A_tuning_value_steps_within_its_limits(float start, float step, bool up, float expected)
    {
        var value = new DiffucultyFloatValue(start, step, maxValue: 5, minValue: 1);
        if (up)
            value.Increase();
        else
            value.Decrease();
        Assert.Equal(expected, value.CurrentValue);
    }

    [Fact]
    public void An_objective_point_knows_at_its_making_whether_it_has_a_place_to_watch()
    {
        var centre = new SceneObject("Site").Transform;
        // The fields are set inside the callback because both flags are worked out as the point is
        // made.
        var post = Template.Of<AIObjective>(point =>
            (point.ObjectiveTypeArray, point.LookTarget, point.lookRotationCalculatorArray) = (
                [ObjectiveTypes.CoverBombArea],
                centre,
                [new(PlayerTeam.RedTeam, [centre])]
            )
        );
        var capture = Template.Of<AIObjective>(point => point.ObjectiveTypeArray = [ObjectiveTypes.ControlPoint]);
        Assert.Equal(
            (true, false, false, true),
            (post.HasLookTarget, post.HasControlPointMode, capture.HasLookTarget, capture.HasControlPointMode)
        );
        Assert.Same(centre, Assert.Single(post.GetLookRotation(PlayerTeam.RedTeam).Positions));
        // A team without an entry gets a result with no positions, not null, so callers can loop
        // over it without a check.
        Assert.Empty(post.GetLookRotation(PlayerTeam.BlueTeam).Positions);
    }

    [Fact]
    public void Each_team_is_handed_the_objective_points_in_turn_while_they_are_enabled()
    {
        var points = Enumerable
            .Range(0, 3)
            .Select(_ => Template.Of<AIObjective>(point => point.ObjectiveTypeArray = [ObjectiveTypes.CoverBombArea]))
            .ToList();
        // The turn moves on before the point is chosen, so the first call returns index 1 and the
        // third wraps round to 0.
        Assert.Equal([1, 2, 0, 1, 2], Enumerable.Range(0, 5).Select(_ => Next(PlayerTeam.BlueTeam)));
        Assert.Equal(1, Next(PlayerTeam.RedTeam));
        // PlayerTeam.None has no turn of its own and keeps getting the first point. Blue then
        // continues from 2 to 0, untouched by the calls for the others.
        Assert.Equal([0, 0], Enumerable.Range(0, 2).Select(_ => Next(PlayerTeam.None)));
        Assert.Equal(0, Next(PlayerTeam.BlueTeam));

        // With advance off, blue's turn stays at 0, and that point is still enabled.
        points[2].Enabled = false;
        Assert.Same(
            points[0],
            AIManager.GetObjective(ObjectiveTypes.CoverBombArea, PlayerTeam.BlueTeam, advance: false, random: false)
        );
        points.ForEach(point => point.Enabled = false);
        Assert.Equal(-1, Next(PlayerTeam.RedTeam));

        // With no enabled point left the manager returns null, which IndexOf turns into -1.
        int Next(PlayerTeam team) =>
            points.IndexOf(AIManager.GetObjective(ObjectiveTypes.CoverBombArea, team, advance: true, random: false)!);
    }
}
