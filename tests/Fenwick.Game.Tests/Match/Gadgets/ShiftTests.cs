/*
 * Covers the shift ability in three parts: the history of positions and rotations recorded for a
 * player, the choice of a history entry from a curve's value, and the overlay displayed during a
 * shift. The history test runs in a room and advances by exchanges, the index test is pure
 * arithmetic, and the overlay test calls the start and end handlers directly.
 */
using Fenwick.Game.Tests.Matchmaking;

namespace Fenwick.Game.Tests.Match.Gadgets;

public sealed class ShiftTests : RoomTest
{
    public ShiftTests() => EnterKiln();

    [Theory]
    [InlineData(60, 240)]
    [InlineData(30, 120)]
    public void A_history_keeps_four_seconds_at_the_target_frame_rate_from_two_equal_first_entries(
        int frameRate,
        int limit
    )
    {
        Clock.TargetFrameRate = frameRate;
        var shift = new ShiftActiveAbility(1, 130, 1, 10);
        var me = PlayerStatManager.Instance.LocalPlayerStats!;
        shift.ResetShift(me);
        var history = shift.GetShiftActiveAbilityData(me);
        Exchange(3);
        Assert.Equal(history.WayPoints[0], history.WayPoints[1]);
        // Running 20 exchanges past the limit shows that the lists stop growing: at 60 frames a
        // second, 4 × 60 = 240 entries remain.
        Exchange(limit + 20);
        Assert.Equal(
            (limit, limit, limit),
            (ShiftActiveAbility.WayPointLimit, history.WayPoints.Count, history.RotationPoints.Count)
        );
    }

    /// <summary>
    /// The cases fit share × (count − 1), rounded half to even and held within the list. A share of
    /// 0.5 gives 0.5 → 0 for two entries and 1.5 → 2 for four; 1.2 of four gives 3.6 → 4, held to
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 0)]
    [InlineData(0.5f, 2, 0)]
    [InlineData(1, 2, 1)]
    [InlineData(0.5f, 4, 2)]
    [InlineData(1.2f, 4, 3)]
    public void The_curve_picks_an_entry_halves_going_to_the_even_one(float share, int count, int index) =>
        Assert.Equal(index, ThrowPlayerInGameShiftInventoryWeaponView.IndexOf(share, count));

    [Fact]
    public void The_overlay_stands_over_the_screen_at_once_while_its_player_shifts_and_goes_as_the_shift_ends()
    {
        var shift = new SceneObject("Shift").Add<ThrowPlayerInGameShiftInventoryWeaponView>();
        var overlay = Template.Under(shift.Transform, () => ShiftAbilityUIController.Build(shift));
        Step();
        var veil = overlay._canvasGroup;

        overlay.OnShiftingStart();
        Step();
        Assert.Equal(
            (1f, true, true, "Moving"),
            (veil.Alpha, veil.Interactable, veil.BlocksInput, overlay._animator.StateName())
        );
        overlay.OnShiftingOver();
        Step();
        Assert.Equal(
            (0f, false, false, "End"),
            (veil.Alpha, veil.Interactable, veil.BlocksInput, overlay._animator.StateName())
        );
    }
}
