/*
 * Checks the small popup of actions that opens beside a player: which actions it offers, which way
 * it opens, what closes it, and what reporting or kicking leads to. Spot builds something for it
 * to open beside; a test then shows the popup there, or fills one of its slots directly, and
 * presses the slot by simulated click or by calling its handler. The popup, the chat's block list
 * and the windows are shared objects reached through static members, so each step within a test
 * builds on what the one before left behind.
 */
using System.Globalization;

namespace Fenwick.Game.Tests.Social;

public sealed class FriendPopupTests : SocialMenuTest
{
    private const FriendFunctionTypes Accept = FriendFunctionTypes.AcceptFriendRequest,
        Decline = FriendFunctionTypes.DeclineFriendRequest,
        Invite = FriendFunctionTypes.InviteToSquad,
        Add = FriendFunctionTypes.AddFriend,
        Remove = FriendFunctionTypes.RemoveFriend,
        Profile = FriendFunctionTypes.ShowProfile,
        Block = FriendFunctionTypes.Block,
        Report = FriendFunctionTypes.Report;

    /// <summary>A spot on a canvas of its own, for the popup to open beside.</summary>
    private static UiRect Spot(Vector2 anchor, float y = 0)
    {
        // Assigned inside the build callback, hence the null! here. A positive y lies above the
        // anchor, and the Step gives the new canvas a frame before the spot is used.
        UiRect spot = null!;
        // Over the home screen, so that a click reaches it.
        Template.Build(() => Ui.Screen((int)CanvasTypes.LoadingBar, spot = Ui.Stack().Size(40).At(anchor, 0, y)));
        Step();
        return spot;
    }

    /// <summary>
    /// Each row gives a label, the request status, whether the player is blocked, and the actions
    /// expected. The order of the actions counts, because the test compares them as a sequence.
    /// </summary>
    public static TheoryData<string, FriendRequestStatus, bool, FriendFunctionTypes[]> Cases =>
        new()
        {
            { "own", FriendRequestStatus.None, false, [Profile] },
            { "stranger", FriendRequestStatus.None, false, [Add, Profile, Block, Report] },
            { "blocked stranger", FriendRequestStatus.None, true, [Add, Profile] },
            { "friend", FriendRequestStatus.Approve, false, [Invite, Remove, Profile, Block, Report] },
            { "asked", FriendRequestStatus.SendedRequest, false, [Remove, Profile, Block, Report] },
            { "asking", FriendRequestStatus.Request, false, [Accept, Decline, Profile, Block, Report] },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_friend_row_offers_only_what_can_be_done_about_the_player(
        string who,
        FriendRequestStatus request,
        bool blocked,
        FriendFunctionTypes[] offered
    )
    {
        // The label's length makes the last two digits of a 16-character id: "stranger" has 8
        // letters and ends in 08. "blocked stranger" alone ends in 16, so the block falls on no
        // other row's id.
        var friend = PlayerFriendData.Find(
            who == "own" ? PlayerId : "A1B2C3D4E5F607" + who.Length.ToString("D2", CultureInfo.InvariantCulture)
        );
        friend.RequestStatu = request;
        if (blocked)
            NetworkChatHandler.Instance.BlockUser(friend.PlayfabId);

        var popup = FriendDataPopupUI.Ensure();
        popup.Initialize(friend, Spot(Anchor.Centre), FriendDataPopupUI.FriendRowFunctions);
        // The offered actions fill the slots from the front, and the slots left over must be
        // switched off, not merely empty.
        Assert.Equal(offered, popup.Functions.Where(slot => slot.Object.ActiveSelf).Select(slot => slot.Function));
        Assert.All(popup.Functions.Skip(offered.Length), slot => Assert.False(slot.Object.ActiveSelf));
    }

    /// <summary>
    /// The exact middle, 0, counts as the lower half, so the popup opens upwards there just as it
    /// does at -1.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, true)]
    [InlineData(200, false)]
    public void The_popup_opens_upwards_from_the_lower_half_of_the_screen_and_downwards_from_the_upper(
        float above,
        bool upwards
    )
    {
        var spot = Spot(Anchor.Centre, above);
        FriendDataPopupUI.Show(PlayerFriendData.Find("A1B2C3D4E5F60790"), spot);
        Step();
        var popup = FriendDataPopupUI.Instance!;
        Assert.Equal(upwards, popup.OpensUpwards);
        var panel = popup.Object.Rect.OnScreen;
        var point = spot.WorldPoint(Anchor.Centre);
        // The popup touches the middle of the spot with its near edge: the bottom edge (Y) when it
        // opens upwards, the top edge (Y + Height) when it opens downwards, compared to one
        // decimal place.
        Assert.Equal(point.Y, upwards ? panel.Y : panel.Y + panel.Height, 1);
    }

    [Fact]
    public void The_click_that_opens_the_popup_leaves_it_open_and_a_click_on_its_slot_acts_before_it_closes()
    {
        var friend = PlayerFriendData.Find(NewAccount());
        var opener = Spot(Anchor.Centre, 300);
        // The popup is shown from within the click itself, so it must not take that same click for
        // one outside it and close again.
        opener.Clickable().Clicked.Add(() => FriendDataPopupUI.Show(friend, opener, [Block, Report]));
        Step();

        Click(opener.WorldPoint(Anchor.Centre));
        var popup = FriendDataPopupUI.Instance!;
        Assert.True(popup.IsShowing);
        var block = popup.Functions.First(slot => slot.Function == Block);
        Click(block.Object.Rect.WorldPoint(Anchor.Centre));
        Assert.True(NetworkChatHandler.Instance.IsUserBlocked(friend.PlayfabId));
        Assert.False(popup.IsShowing);

        Click(opener.WorldPoint(Anchor.Centre));
        Assert.True(popup.IsShowing);
        // A click near the corner of the screen, away from the popup, closes it without pressing a
        // slot.
        Click(new(5, 5));
        Assert.False(popup.IsShowing);

        // Escape closes the popup alone, and the window under it stays.
        WindowSettings.Instance.GetWindowWithCloseOption<SettingsWindow>();
        Step();
        Click(opener.WorldPoint(Anchor.Centre));
        Input.FeedKey(Key.Escape, down: true);
        Runtime.Step();
        Input.FeedKey(Key.Escape, down: false);
        Runtime.Step();
        Assert.False(popup.IsShowing);
        Assert.Equal(WindowTypes.SettingsWindow, WindowSettings.Instance.GetCurrentWindow()?.WindowType);

        // Moving, pressing and releasing each get a frame of their own, so that the press and the
        // release are seen as separate changes.
        static void Click(Vector2 at)
        {
            Input.FeedPointer(at);
            Runtime.Step();
            Input.FeedKey(Key.MouseLeft, down: true);
            Runtime.Step();
            Input.FeedKey(Key.MouseLeft, down: false);
            Runtime.Step();
        }
    }

    [Fact]
    public void A_report_blocks_at_once_and_goes_once_a_minute_counted_from_the_last_press()
    {
        // The account exists on the server, so the report can be accepted; the refusal test uses
        // an id without one.
        var friend = PlayerFriendData.Find(NewAccount());
        friend.PlayerReferance.DisplayName = "Vex";
        var reported = Loc.Text("FW_General/Reported");
        var wait = Loc.Text("FW_PopupWindow/GlobalChat/TimeLeftToReportAgain") + " : ";
        var pressed = Clock.Time;
        void PressAfter(float seconds)
        {
            // Plays only what is left of the interval, because settling after the last press has
            // already used some of it. The new time is noted before the popup is shown, in the
            // same way for each press.
            Play(pressed + seconds - Clock.Time);
            pressed = Clock.Time;
            FriendDataPopupUI.Show(friend, Spot(Anchor.Centre), [Report]);
            FriendDataPopupUI.Instance!.Functions[0].OnClickButton();
            Settle();
        }

        PressAfter(0);
        Assert.True(NetworkChatHandler.Instance.IsUserBlocked(friend.PlayfabId));
        Assert.Contains("Vex " + reported, Toasts());
        PressAfter(20);
        // 60 - 20 leaves 40 seconds to wait.
        Assert.Contains(wait + 40f.GetHHMMSSTimeFormat(), Toasts());
        PressAfter(50);
        // 60 - 50 leaves 10. The first press is 70 seconds back by now, so a wait counted from
        // that one would have let the report through.
        Assert.Contains(wait + 10f.GetHHMMSSTimeFormat(), Toasts());
        Assert.DoesNotContain("Vex " + reported, Toasts());
        PressAfter(61);
        Assert.Contains("Vex " + reported, Toasts());
        // The answer closes the wait that the press opened.
        Play(1.2f);
        Assert.False(WindowSettings.Instance.IsWindowExist(WindowTypes.LoadingWindow));
    }

    [Fact]
    public void A_report_that_the_server_refuses_is_not_thanked_for()
    {
        // No account was created for this id, so the server turns the report down.
        var stranger = PlayerFriendData.Find("00000000UNKNOWN0");
        stranger.PlayerReferance.DisplayName = "Vex";
        FriendDataPopupUI.Show(stranger, Spot(Anchor.Centre), [Report]);
        FriendDataPopupUI.Instance!.Functions[0].OnClickButton();
        Settle();
        Play(1.2f);

        Assert.Contains(Loc.Text("FW_MainCanvas/NameChangePopupMessages/UndefinedError"), Toasts());
        Assert.DoesNotContain("Vex " + Loc.Text("FW_General/Reported"), Toasts());
        Assert.False(WindowSettings.Instance.IsWindowExist(WindowTypes.LoadingWindow));
    }

    [Fact]
    public void A_clan_kick_asks_first_ahead_of_a_popup_on_screen_which_comes_back_after_it()
    {
        var member = PlayerFriendData.Find(NewAccount());
        member.PlayerReferance.DisplayName = "Vex";
        // Puts a first popup on screen, so that the kick question has something to go ahead of.
        ClanQuestion.Ask("Waiting", () => { });
        Step(3);
        var popups = PopupWindow.Current!;
        var waiting = popups.CurrentPopupData;

        var slot = FriendDataPopupUI.Ensure().Functions[0];
        // The slot is given its player and action directly, without the popup being opened beside
        // anything.
        slot.Initialize(member, PlayfabSocializeSettings.Instance.GetFunction(FriendFunctionTypes.KickFromClan));
        slot.OnClickButton();
        Step(3);
        Assert.Equal("RemoveFriend", popups.CurrentPopupData?.PopupName);
        Assert.Contains(
            popups.CurrentPopupPanel!.Object.GetAllInChildren<Label>(),
            label => label.Text == "Remove Vex from the clan?"
        );

        popups.CurrentPopupPanel.ClosePopup();
        Step(3);
        // The same data object has to return, which shows that the waiting popup was set aside and
        // not dropped or made anew.
        Assert.Same(waiting, popups.CurrentPopupData);
    }
}
