/*
 * Stores prizes for one wheel variant, builds the wheel from them and drives it through ShowSpin,
 * _Spin and Skip, then compares GainedReward with the coins the local player holds. The prizes
 * must be stored before the wheel or cell that shows them is set up. The roll rule is checked
 * without a wheel, and the waiting tune through a list cell that owns one, by looking at the
 * sounds being played.
 */
using Fenwick.Game.Tests.Menu;

namespace Fenwick.Game.Tests.Progression.Milestones;

public sealed class DailySpinWheelTests : MenuTest
{
    private const SpinVariant Wheel = SpinVariant.daily_spin_bronze1;

    /// <summary>
    /// Slot k pays 10 * (k + 1) coins, so each prize has its own amount and paying the wrong slot
    /// changes the balance by a different sum.
    /// </summary>
    private static SpinContent[] Prizes(params float[] odds) =>
        [.. odds.Select((odd, k) => new SpinContent("Currency_SC", 10 * (k + 1), null, odd))];

    /// <summary>
    /// Thresholds run 0, 10, 20 and so on; the first is 0, so a roll of zero or more reaches at
    /// least one prize.
    /// </summary>
    private static DailyMilestoneSpinViewMono Build(int prizes)
    {
        ChestContentSettings.Instance.Data.SpinContent[Wheel] = Prizes([
            .. Enumerable.Range(0, prizes).Select(k => 10f * k),
        ]);
        var wheel = Template.Under(Ui.Screen(0).Transform, DailyMilestoneSpinViewMono.Build);
        wheel.Init(Wheel, LiveMilestoneProgressionTypes.Free);
        return wheel;
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(30, 30)]
    [InlineData(29, 20)]
    [InlineData(100, 50)]
    public void A_roll_gives_the_last_prize_whose_threshold_it_reaches_or_else_the_lowest(int roll, float odd)
    {
        // The thresholds are out of order on purpose of the rule: a roll of 29 reaches 20 and 5
        // and takes 20, the higher, while a roll of 0 reaches none and falls back to 5.
        ChestContentSettings.Instance.Data.SpinContent[Wheel] = Prizes(50, 20, 30, 5);
        Assert.Equal(odd, PlayfabStoreSettings.GetSpinContent(Wheel, roll)!.Odd);
    }

    [Fact]
    public void The_won_slot_is_turned_under_the_marker_and_the_prize_is_paid_once_however_the_spin_ends()
    {
        var wheel = Build(8);
        Assert.Equal(
            [0f, 315, 270, 225, 180, 135, 90, 45],
            wheel.Slots.Select(slot => MathF.Round(slot.Transform.Parent!.LocalEulerAngles.Z))
        );
        wheel.ShowSpin(null, null, null, null);
        var soft = PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.SoftCurrency];
        wheel._Spin();
        wheel.Skip();
        var won = wheel.Slots.ToList().IndexOf(wheel.GainedReward!);
        // Slot k sits at 360 - 45k degrees, so turning the parent by 45k brings it to the top:
        // slot 2 is at 270, and 270 + 90 = 360.
        Assert.Equal(45f * won, wheel._itemsParent.Transform.LocalEulerAngles.Z, 2);
        // The spin is already over, so a second Skip and the animation's own end must not pay
        // again.
        wheel.Skip();
        wheel._AnimationEnded();
        Assert.Equal(
            soft + wheel.GainedReward!.SpinContent!.Count,
            PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.SoftCurrency]
        );
    }

    [Fact]
    public void A_wheel_set_up_for_another_step_spins_and_pays_again()
    {
        var wheel = Build(4);
        wheel.ShowSpin(null, null, null, null);
        wheel._Spin();
        wheel.Skip();
        Assert.True(wheel.SpinCompleted);

        wheel.Init(SpinVariant.daily_spin_bronze1, LiveMilestoneProgressionTypes.Rewarded);
        Assert.False(wheel.SpinCompleted);
        // Read again after the first spin has paid, so that the sum below holds the second prize
        // alone.
        var soft = PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.SoftCurrency];
        wheel.ShowSpin(null, null, null, null);
        wheel._Spin();
        wheel.Skip();
        Assert.Equal(
            soft + wheel.GainedReward!.SpinContent!.Count,
            PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.SoftCurrency]
        );
    }

    /// <summary>The chosen step's wheel plays its tune while it waits, until another is chosen or it spins.</summary>
    [Fact]
    public void The_chosen_wheel_plays_its_waiting_tune_until_another_is_chosen_or_it_spins()
    {
        ChestContentSettings.Instance.Data.SpinContent[Wheel] = Prizes(0, 50);
        MilestoneContent Step(int id)
        {
            var step = new MilestoneItem(id, Wheel.ToString(), 1, id)
            {
                LiveEventProgressionType = LiveMilestoneProgressionTypes.Free,
            };
            return new()
            {
                MilestoneItem = step,
                PreviousMilestoneItem = step,
                NextMilestoneItem = step,
            };
        }
        var cell = Template.Under(Ui.Screen(0).Transform, MilestoneSpinUIItem.Build);
        var (mine, other) = (Step(0), Step(1));
        cell.UpdateContent(mine);
        // Exactly one copy must be playing: choosing the same step twice must not lay a second
        // tune over the first.
        bool Waiting() =>
            Sounds.Playing.Count(sound =>
                sound.Event.Path == "event:/music/lucky-board-wait"
                && sound.State is PlaybackState.Starting or PlaybackState.Playing
            ) == 1;

        SpinScrollUIScrollViewController.OnSelectedDataUpdate.OnNext(mine);
        SpinScrollUIScrollViewController.OnSelectedDataUpdate.OnNext(mine);
        Assert.True(Waiting());
        SpinScrollUIScrollViewController.OnSelectedDataUpdate.OnNext(other);
        Assert.False(Waiting());
        // The tune has to be started again first, or the last check would pass without the spin
        // stopping anything.
        SpinScrollUIScrollViewController.OnSelectedDataUpdate.OnNext(mine);
        cell.DailyMilestoneSpinViewMono._Spin();
        Assert.False(Waiting());
    }
}
