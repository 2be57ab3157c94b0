namespace Fenwick.Game.Tests.Menu.Profile;

public sealed class PopupOpenButtonTests : MenuTest
{
    private static PopupWindow Popups => Windows.GetWindow<PopupWindow>();
    private static string? Shown => PopupWindow.Current?.CurrentPopupData?.PopupName;

    private static PopupData Popup(string name, int order = 0) =>
        new()
        {
            PopupName = name,
            Order = order,
            Prefab = PopupRenderViewMono.BuildOneButton,
        };

    private static PopupDataHandler Handler(string name) => new() { Name = name, PopupData = Popup(name) };

    private static void Press(
        PopupDataHandler popup,
        bool orderAllPopups = false,
        bool cacheOldPopup = false,
        bool checkOfferAvailability = false,
        bool moveToNext = true
    )
    {
        var button = PopupOpenButton.On(
            Ui.Button("Open"),
            popup,
            orderAllPopups,
            cacheOldPopup,
            checkOfferAvailability,
            moveToNext
        );
        Step();
        button.Click();
    }

    /// <summary>Closes what is on screen, and names what shows next, until nothing is left.</summary>
    private static List<string> ShownInTurn()
    {
        List<string> seen = [];
        while (Shown is { } name && seen.Count < 8)
        {
            seen.Add(name);
            PopupWindow.Current!._CloseCurrentPopup();
            Step(2);
        }
        return seen;
    }

    [Fact]
    public void Ordered_ahead_of_all_it_shows_first_and_the_queue_keeps_its_order_behind_it()
    {
        var window = Popups;
        var queued = new[] { Popup("b", 5), Popup("a", 1), Popup("c", 5) };
        foreach (var popup in queued)
            window.EnqueuePopup(popup);
        // An order changed while queued counts once the queue is put in order again.
        queued[2].Order = 0;

        Press(Handler("new"), orderAllPopups: true);

        Assert.Equal(["new", "c", "a", "b"], ShownInTurn());
    }

    /// <summary>Opened from inside another popup: that popup goes, or comes back after the new one.</summary>
    [Theory]
    [InlineData(false, "new")]
    [InlineData(true, "new under")]
    public void It_replaces_the_popup_on_screen_and_can_bring_it_back(bool cacheOldPopup, string shown)
    {
        PopupWindow.Show(Popup("under"), increaseCounter: false);
        Step(2);
        Assert.Equal("under", Shown);

        Press(Handler("new"), cacheOldPopup: cacheOldPopup);

        // The new popup takes the place at once, without waiting for the old one to move the queue on.
        Assert.Equal("new", Shown);
        Step(2);
        Assert.Single(Stage.FindAll<PopupRenderViewMono>());
        Assert.Equal(shown, string.Join(' ', ShownInTurn()));
    }

    /// <summary>A popup on screen: a refused one leaves it be when the button asks first, and replaces it otherwise.</summary>
    [Theory]
    [InlineData(true, true, "under")]
    [InlineData(false, true, "")]
    [InlineData(true, false, "new")]
    public void With_its_rules_asked_first_a_refused_popup_changes_nothing(
        bool checkOfferAvailability,
        bool refused,
        string shown
    )
    {
        PopupWindow.Show(Popup("under"), increaseCounter: false);
        Step(2);
        var popup = Handler("new");
        if (refused)
            popup.PopupData.OnBoardCheckBases = [new Never()];

        Press(popup, checkOfferAvailability: checkOfferAvailability);

        Assert.Equal(shown, Shown ?? "");
    }

    [Fact]
    public void Without_moving_on_the_popup_waits_in_the_queue_until_the_next_one_is_asked_for()
    {
        Press(Handler("new"), moveToNext: false);
        Assert.Null(Shown);
        Assert.True(Popups.IsPopUpExists());

        Popups.NextPopup(increaseCounter: false);
        Assert.Equal("new", Shown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void As_a_system_message_it_shows_the_fixed_check_text_and_queues_nothing(bool isOfferResponse)
    {
        var button = PopupOpenButton.On(
            Ui.Button("Open"),
            Handler("new"),
            openAsSystemMessage: true,
            isOfferResponse: isOfferResponse
        );
        Step();
        button.Click();
        Step();

        var toast = Assert.Single(Stage.FindAll<ToastFrame>());
        Assert.Equal(("DENEME", "DENEME CONTEXT"), (toast.Title.Text, toast.Text.Text));
        // An offer's answer is good news, which a toast does not show apart.
        Assert.Equal(Palette.Action, toast.Accent);
        Assert.Null(PopupWindow.Current);
    }

    [Fact]
    public void On_an_object_without_a_button_it_does_nothing()
    {
        var made = Template.Of<PopupOpenButton>();
        Step();
        Assert.Null(made.PopupToShow);
        made._Click();
        Assert.Null(PopupWindow.Current);
    }

    private sealed class Never : OnBoardCheckBase
    {
        public override bool Show => false;
    }
}
