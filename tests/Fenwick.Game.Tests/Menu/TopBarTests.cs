/*
 * Checks the top bar against the local player's data: how the soft currency label follows the
 * balance, and how the bar reacts to chest events and ticket grants. Hold gives the currency tests
 * a known start by setting the balance and writing it straight to the label. They then change the
 * balance, call UpdateBar or AnimatedSoftCurrency, and run the clock past or partway through the
 * count.
 */
namespace Fenwick.Game.Tests.Menu;

public sealed class TopBarTests : MenuTest
{
    private static TopBar Bar => TopBar.Instance!;
    private static Dictionary<CurrencyTypes, int> Balances => PlayfabLocalLayer.Instance.PlayerCurrencies;

    /// <summary>
    /// The label is reached through the parent of the currency's icon, so the test depends on the
    /// two sharing that parent.
    /// </summary>
    private static string Soft => Bar.SoftCurrencyIcon.Parent!.GetInChildren<Label>()!.Text;

    private static void Hold(int soft)
    {
        Balances[CurrencyTypes.SoftCurrency] = soft;
        Bar.HardWrite();
    }

    [Fact]
    public void Earning_waits_for_its_count_up_which_ends_on_the_balance_and_spending_shows_at_once()
    {
        Hold(1000);
        Balances[CurrencyTypes.SoftCurrency] = 1250;
        // The balance has risen by 250, but the label stays at 1000 because a gain is left for the
        // count-up to show.
        Bar.UpdateBar();
        Assert.Equal(1000.ToCurrencyFormatString(), Soft);

        Bar.AnimatedSoftCurrency(0.5f, 250);
        // The clock runs 0.6 seconds, a little past the half second of the count, so the final
        // value is what gets read.
        Runtime.StepFor(0.6f);
        Assert.Equal(1250.ToCurrencyFormatString(), Soft);

        // A second grant told before the first is counted: each counts its own part, and neither goes past.
        Balances[CurrencyTypes.SoftCurrency] = 1450;
        Bar.UpdateBar();
        // Two counts of 100 run together and cover the step from 1250 to 1450. Counting the whole
        // 200 twice would end at 1650.
        Bar.AnimatedSoftCurrency(0.5f, 100);
        Bar.AnimatedSoftCurrency(0.5f, 100);
        Runtime.StepFor(0.6f);
        Assert.Equal(1450.ToCurrencyFormatString(), Soft);

        Balances[CurrencyTypes.SoftCurrency] = 400;
        Bar.UpdateBar();
        Assert.Equal(400.ToCurrencyFormatString(), Soft);
    }

    [Fact]
    public void A_count_up_of_a_balance_already_written_shows_the_amount_arriving_and_ends_on_the_balance()
    {
        Hold(1250);
        Bar.AnimatedSoftCurrency(1, 250);
        // Halfway through, the label must differ from the balance although Hold had already
        // written it. The further 0.6 seconds go past the end of the one-second count.
        Runtime.StepFor(0.5f);
        Assert.NotEqual(1250.ToCurrencyFormatString(), Soft);
        Runtime.StepFor(0.6f);
        Assert.Equal(1250.ToCurrencyFormatString(), Soft);
    }

    [Fact]
    public void Writing_the_balances_stops_a_count_up_that_would_end_on_its_old_total()
    {
        Hold(1000);
        Balances[CurrencyTypes.SoftCurrency] = 1250;
        Bar.AnimatedSoftCurrency(1, 250);
        Runtime.StepFor(0.3f);
        // The count is 0.3 seconds into its one second here. If it were not stopped, it would go
        // on to write 1250 over the 300.
        Hold(300);
        Runtime.StepFor(1);
        Assert.Equal(300.ToCurrencyFormatString(), Soft);
    }

    [Fact]
    public void The_bar_remembers_the_chest_last_watched_until_it_is_gone()
    {
        EventManager.Send(EventChestAnimationWatch.Create(ChestTypes.RareChest));
        Assert.Equal(ChestTypes.RareChest, Bar._lastChestType);

        // The instance is held in a local so its field can still be read after its object is
        // destroyed. The second event must then leave that field unchanged.
        var bar = Bar;
        bar.Object.DestroyNow();
        EventManager.Send(EventChestAnimationWatch.Create(ChestTypes.CommonChest));
        Assert.Equal(ChestTypes.RareChest, bar._lastChestType);
    }

    [Fact]
    public void An_event_ticket_grant_opens_nothing_whatever_is_open()
    {
        var before = Windows.GetCurrentWindow();
        Bar.ShowTopBarEventTicketAnimation(5);
        Windows.GetWindow<InboxWindow>();
        Step(2);
        var inbox = Windows.GetCurrentWindow();
        // The grant is made once before the inbox opens and once with it open, and the inbox must
        // remain the current window.
        Bar.ShowTopBarEventTicketAnimation(5);
        Step(2);
        Assert.NotEqual(before, inbox);
        Assert.Equal(inbox, Windows.GetCurrentWindow());
        Assert.False(
            Windows.IsWindowExist(WindowTypes.EventWindow) || Windows.IsWindowExist(WindowTypes.EventPassWindow)
        );
    }
}
