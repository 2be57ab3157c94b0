using System.Runtime.CompilerServices;

namespace Fenwick.Game.Tests.Menu;

public sealed class WindowTests : MenuTest
{
    [Theory]
    [InlineData(false, WindowTypes.GiftWindow)]
    [InlineData(true, WindowTypes.MainMenuWindow)]
    public void Back_retraces_the_way_but_for_connected_windows(bool connected, WindowTypes expected)
    {
        WindowButton._OpenWindow(WindowTypes.GiftWindow);
        var settings = Windows.GetWindowWithCloseOption<SettingsWindow>();
        if (connected)
            settings.ConnectedWindows.Add(WindowTypes.GiftWindow);
        Step();

        Windows.CloseWindowsAndGoBack();
        Assert.Equal(expected, Top);
        Assert.False(Windows.IsWindowExist<SettingsWindow>());
        Windows.CloseWindowsAndGoBack();
        Assert.Equal(WindowTypes.MainMenuWindow, Top);
        Assert.True(Windows.GetCurrentWindow()!.IsVisible);
    }

    [Fact]
    public void The_player_bar_steps_aside_while_a_window_opens_over_home_but_not_for_a_popup()
    {
        var bar = UITranscationSettings.Instance.PlayerInfoBar!;
        Assert.True(bar.Object.ActiveInHierarchy);
        PopupWindow.Show(new PopupData { PopupName = "notice", Prefab = PopupRenderViewMono.BuildOneButton });
        Step(2);
        Assert.True(bar.Object.ActiveSelf);
        PopupWindow._CloseWindowDirectly();

        WindowButton._OpenWindow(WindowTypes.MissionWindow);
        Step(2);
        Assert.False(bar.Object.ActiveSelf);
        Windows.CloseWindowsAndGoBack();
        Step(2);
        Assert.True(bar.Object.ActiveInHierarchy);
    }

    [Fact]
    public void The_player_bar_wears_the_crown_only_while_the_player_subscribes()
    {
        var bar = UITranscationSettings.Instance.PlayerInfoBar!;
        var crown = bar.Transform.Find("Crown")!.Object;
        Step(2);
        Assert.False(crown.ActiveSelf);
        PlayfabLocalLayer.Instance.IsSubscriber = true;
        bar.UpdateBar();
        Step(2);
        Assert.True(crown.ActiveSelf);
        PlayfabLocalLayer.Instance.IsSubscriber = false;
        bar.UpdateBar();
        Step(2);
        Assert.False(crown.ActiveSelf);
    }

    [Fact]
    public void The_currency_chips_stay_lit_while_the_store_they_lead_to_is_open()
    {
        var chips = Stage.FindAll<TopPanelTabButton>();
        Assert.Equal(2, chips.Count);
        float[] Lit() =>
            [
                .. chips.Select(chip =>
                    chip.GetAllInChildren<Image>().Single(image => image.Object.Name == "Lit edge").Alpha
                ),
            ];
        Runtime.StepFor(0.3f);
        Assert.Equal([0f, 0f], Lit());
        StoreSettings.Instance.OpenStoreWindow(StoreCategory.Chests);
        Runtime.StepFor(0.3f);
        Assert.Equal([1f, 1f], Lit());
        Windows.CloseWindowsAndGoBack();
        Runtime.StepFor(0.3f);
        Assert.Equal([0f, 0f], Lit());
    }

    [Fact]
    public void Each_window_shows_the_balances_that_it_asks_for_and_scrap_only_where_it_is_spent()
    {
        var bar = TopBar.Instance;
        (bool, bool, bool, bool) Shown() =>
            (
                bar.CurrencyPanel.Object.ActiveSelf,
                bar.SoftCurrencyPanel.ActiveSelf,
                bar.HardCurrencyPanel.ActiveSelf,
                bar.DismantleTokenPanel.ActiveSelf
            );
        Assert.Equal((true, true, true, false), Shown());
        var gift = Windows.GetWindowWithCloseOption<GiftWindow>();
        (gift.SoftCurrencyActive, gift.DismantleTokenActive) = (false, true);
        MainMenuCanvasView.Instance.ApplyWindowBaseChanged(gift);
        Assert.Equal((true, false, true, true), Shown());
        Windows.GetWindowWithCloseOption<SettingsWindow>();
        Step(3);
        Assert.False(Shown().Item1);
    }

    [Fact]
    public void Steps_inside_a_window_are_undone_before_it_is_left()
    {
        var window = Windows.GetWindowWithCloseOption<GiftWindow>();
        List<string> undone = [];
        foreach (var step in new[] { "first", "second" })
            window._AddButtonBackAction(Ui.Button(step, () => undone.Add(step)));

        Windows.CloseWindowsAndGoBack();
        Windows.CloseWindowsAndGoBack();
        Assert.Equal(["second", "first"], undone);
        Assert.Equal(WindowTypes.GiftWindow, Top);
    }

    [Fact]
    public void Back_asks_the_top_window_again_after_passing_over_a_window_that_is_gone()
    {
        var gift = Windows.GetWindowWithCloseOption<GiftWindow>();
        List<string> undone = [];
        gift._AddButtonBackAction(Ui.Button("live", () => undone.Add("live")));
        var dead = Ui.Button("dead", () => undone.Add("dead"));
        gift._AddButtonBackAction(dead);
        dead.Object.Destroy();
        var log = Windows.GetWindow<LogWindow>();
        Windows.CloseWindow<LogWindow>(0);
        Step(2);
        log.BackFunction = false;
        Windows.AddToWindowHistory(log);

        Windows.CloseWindowsAndGoBack();
        Assert.Equal(["live"], undone);
        Assert.Equal(WindowTypes.GiftWindow, Top);
    }

    [Fact]
    public void A_second_delayed_close_replaces_the_first_and_a_locked_window_ignores_both()
    {
        var window = Windows.GetWindow<GiftWindow>();
        Windows.CloseWindow<GiftWindow>(2);
        Runtime.StepFor(1);
        Windows.CloseWindow<GiftWindow>(2);
        Runtime.StepFor(1.5f);
        Assert.True(window.IsVisible);

        window.DisableCloseOption = true;
        Runtime.StepFor(1);
        Windows.CloseWindows();
        Assert.True(window.IsVisible);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void The_loading_window_lingers_one_second_whatever_is_asked(float delay)
    {
        Windows.GetWindow<LoadingWindow>();
        Windows.CloseWindow<LoadingWindow>(delay);
        Runtime.StepFor(0.9f);
        Assert.Equal(WindowTypes.LoadingWindow, Top);
        Runtime.StepFor(0.2f);
        Assert.Equal(WindowTypes.MainMenuWindow, Top);
    }

    /// <summary>
    /// The wait lies over what was on screen when a press raised it, and under a popup that comes while it is up, such
    /// as an answer shown while it lingers; a wait that the menu begins by itself leaves a popup on screen to the
    /// player, and holds the rest of the menu all the same.
    /// </summary>
    [Theory]
    [InlineData("wait, then popup", true)]
    [InlineData("lingering wait, then popup", true)]
    [InlineData("popup, then wait", false)]
    [InlineData("popup, then the menu's own wait", true)]
    [InlineData("level up, then wait", false)]
    [InlineData("wait, then level up", true)]
    public void A_popup_lies_over_a_wait_that_was_up_before_it_and_under_one_that_a_press_raised_after(
        string order,
        bool reachable
    )
    {
        var home = Windows.GetCreatedWindow(WindowTypes.MainMenuWindow)!.GetAllInChildren<Button>()[0].Rect;
        Step();
        Assert.True(Pointer.CanReach(home));
        void Wait() => Windows.GetWindow<LoadingWindow>();
        UiRect Answer()
        {
            PopupWindow.Show(new() { PopupName = "answer", Prefab = PopupRenderViewMono.BuildOneButton });
            return PopupWindow.Current!.CurrentPopupPanel!.GetAllInChildren<Button>()[^1].Rect;
        }
        UiRect LevelUp() => Windows.GetWindow<LevelUpWindow>().GetAllInChildren<Button>()[0].Rect;

        UiRect shown;
        switch (order)
        {
            case "wait, then popup":
                Wait();
                Step();
                shown = Answer();
                break;
            case "lingering wait, then popup":
                Wait();
                Windows.CloseWindow<LoadingWindow>();
                shown = Answer();
                break;
            case "popup, then wait":
                shown = Answer();
                Step();
                Wait();
                break;
            case "popup, then the menu's own wait":
                shown = Answer();
                Step();
                LoadingWindow.HoldTheMenuUnderPopups();
                break;
            case "level up, then wait":
                shown = LevelUp();
                Step();
                Wait();
                break;
            default:
                Wait();
                Step();
                shown = LevelUp();
                break;
        }
        Step(2);
        Assert.Equal(reachable, Pointer.CanReach(shown));
        Assert.False(Pointer.CanReach(home));
    }

    [Fact]
    public void A_word_from_a_waiting_screen_puts_off_the_loading_windows_own_close_and_shows_nothing_of_its_own()
    {
        var loading = Windows.GetWindow<LoadingWindow>();
        Runtime.StepFor(10);
        loading.UpdateLoadingWindowData("FW_RoomConnection/ConnectingToServer", 45);
        Runtime.StepFor(10);
        Assert.Equal(WindowTypes.LoadingWindow, Top);
        Assert.DoesNotContain(
            loading.Object.GetAllInChildren<Label>(),
            label => label.Text.Contains("45") || label.Text.Contains("Connecting")
        );

        Runtime.StepFor(5.5f);
        Assert.Equal(WindowTypes.MainMenuWindow, Top);
    }

    [Fact]
    public void A_long_queue_of_calls_locks_the_menu_until_it_has_drained()
    {
        DebugSettings.Instance.DebugSettingsData.PlayfabSyncLoadingEnabled = true;
        for (var call = 0; call < 30; call++)
            PlayfabFunctionHandler.AddCustomActionToExecutionQueue(() => { }, out _);
        Runtime.StepFor(20);
        Assert.Equal(WindowTypes.LoadingWindow, Top);

        PlayfabFunctionHandler.ClearOrderedExecutionQueue();
        Runtime.StepFor(1.2f);
        Assert.Equal(WindowTypes.MainMenuWindow, Top);
    }

    [Fact]
    public void A_window_whose_class_is_named_apart_from_its_type_loads_by_class_and_is_the_window_of_that_type()
    {
        var board = Windows.GetWindow<LeaderBoardWindow>();
        Assert.Equal(WindowTypes.LeaderboardWindow, board.WindowType);
        Assert.Same(board, Windows.GetWindow(WindowTypes.LeaderboardWindow));

        var spin = Windows.GetWindow(WindowTypes.DailySpinWindow);
        Assert.Same(spin, Windows.GetWindow<SpinWindow>());
        Assert.Equal(WindowTypes.DailySpinWindow, spin.WindowType);
    }

    [Fact]
    public void An_empty_menu_finds_its_way_home()
    {
        Windows.CloseWindows();
        Runtime.StepFor(4.5f);
        Assert.Null(Top);
        Runtime.StepFor(2);
        Assert.Equal(WindowTypes.MainMenuWindow, Top);
    }

    [Fact]
    public void Home_at_rest_builds_the_slow_windows_hidden_one_at_a_time_never_under_a_popup_and_opens_them()
    {
        WindowTypes[] ahead =
        [
            WindowTypes.ArsenalWindow,
            WindowTypes.BattlePassWindow,
            WindowTypes.ClanWindow,
            WindowTypes.SettingsWindow,
            WindowTypes.InboxWindow,
            WindowTypes.PlayerProfileWindow,
            WindowTypes.LeagueWindow,
        ];
        // Only with a window: without one nothing is shown, and home builds nothing ahead.
        Display.Device = new NoDrawing();
        try
        {
            Windows.InitializeMainMenu(WindowTypes.MainMenuWindow);
            Step(3);
            PopupWindow.Show(new PopupData { PopupName = "notice", Prefab = PopupRenderViewMono.BuildOneButton });
            Runtime.StepFor(6);
            Assert.DoesNotContain(Windows.WindowList, window => ahead.Contains(window.WindowType));

            PopupWindow._CloseWindowDirectly();
            for (
                var frame = 0;
                frame < 240 && !Windows.WindowList.Exists(window => ahead.Contains(window.WindowType));
                frame++
            )
                Step();
            Assert.Single(Windows.WindowList, window => ahead.Contains(window.WindowType));
            Runtime.StepFor(8);
            var built = ahead.Select(type => Assert.Single(Windows.WindowList, window => window.WindowType == type));
            Assert.All(built, window => Assert.False(window.Object.ActiveInHierarchy));
            Assert.IsType<MainMenuWindow>(Windows.GetCurrentWindow());
            // So is what the free chest's corner button opens.
            var chestInfo = Windows
                .WindowList.OfType<PopupWindow>()
                .SelectMany(popups =>
                    popups.Object.GetAllInChildren<PopupRenderViewMonoChestInfo>(includeInactive: true)
                );
            Assert.False(Assert.Single(chestInfo).Object.ActiveInHierarchy);

            var clan = Windows.WindowList.Single(window => window is ClanWindow);
            WindowButton._OpenWindow(WindowTypes.ClanWindow);
            for (var frame = 0; frame < 120 && !clan.IsVisible; frame++)
                Step();
            // The one built ahead is the one that opens, whatever popup of its own it shows over itself.
            Assert.True(clan.IsVisible);
            Assert.Single(Windows.WindowList, window => window is ClanWindow);
        }
        finally
        {
            Display.Device = null;
        }
    }

    /// <summary>Through a match they would only hold what they show; the return makes every window afresh regardless.</summary>
    [Fact]
    public void A_map_that_begins_to_load_from_home_lets_go_of_the_windows_that_wait_hidden_and_home_builds_them_again_once_back()
    {
        Display.Device = new NoDrawing();
        try
        {
            Windows.InitializeMainMenu(WindowTypes.MainMenuWindow);
            Runtime.StepFor(16);
            var ahead = HiddenWindows();
            Assert.Contains(WindowTypes.ArsenalWindow, ahead.Keys);
            Assert.Contains(WindowTypes.PopupWindow, ahead.Keys);

            EventManager.Send(EventPreLoadSceneChange.Create());
            Step(2);
            Assert.Equal([WindowTypes.MainMenuWindow], Windows.WindowList.Select(window => window.WindowType));
            Assert.IsType<MainMenuWindow>(Windows.GetCurrentWindow());
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            Assert.Empty(ahead.Where(window => window.Value.IsAlive).Select(window => window.Key));

            Windows.InitializeMainMenu(WindowTypes.MainMenuWindow);
            Runtime.StepFor(16);
            Assert.Equal(ahead.Keys.Order(), HiddenWindows().Keys.Order());
        }
        finally
        {
            Display.Device = null;
        }
    }

    [Fact]
    public void Home_builds_nothing_ahead_under_a_matchs_loading_screen()
    {
        Display.Device = new NoDrawing();
        try
        {
            Windows.InitializeMainMenu(WindowTypes.MainMenuWindow);
            Runtime.StepFor(4);
            Assert.Contains(Windows.WindowList, window => window.WindowType == WindowTypes.StoreWindow);

            GameModeSettings.Instance.ChangeSelectedGameMode(GameModeIdConverting.TeamDeathMatch);
            MainMenuFlowSettings.Instance.InitLoadingScreen();
            EventManager.Send(EventPreLoadSceneChange.Create());
            Runtime.StepFor(16);
            Assert.Equal([WindowTypes.MainMenuWindow], Windows.WindowList.Select(window => window.WindowType));
            TakeErrors();
        }
        finally
        {
            Display.Device = null;
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Dictionary<WindowTypes, WeakReference> HiddenWindows() =>
        Windows
            .WindowList.Where(window => !window.Object.ActiveInHierarchy)
            .ToDictionary(window => window.WindowType, window => new WeakReference(window));

    [Fact]
    public void A_popup_built_ahead_opens_on_the_view_made_for_it_and_its_next_opening_builds_one_of_its_own()
    {
        Display.Device = new NoDrawing();
        try
        {
            Windows.InitializeMainMenu(WindowTypes.MainMenuWindow);
            Step(3);
            var notice = new PopupData { PopupName = "notice", Prefab = PopupRenderViewMono.BuildOneButton };
            Windows.BuildAhead(notice);
            Windows.BuildAhead(notice);
            var popups = Assert.Single(Windows.WindowList.OfType<PopupWindow>());
            var ahead = Assert.Single(popups.Object.GetAllInChildren<PopupRenderViewMono>(includeInactive: true));
            Assert.False(ahead.Object.ActiveInHierarchy);
            Assert.Null(PopupWindow.Current);

            PopupWindow.Show(notice);
            Assert.Same(ahead, PopupWindow.Current?.CurrentPopupPanel);
            Assert.True(ahead.Object.ActiveInHierarchy);
            PopupWindow._CloseWindowDirectly();
            Step(3);

            PopupWindow.Show(notice);
            Assert.NotNull(PopupWindow.Current?.CurrentPopupPanel);
            Assert.NotSame(ahead, PopupWindow.Current.CurrentPopupPanel);
        }
        finally
        {
            Display.Device = null;
        }
    }

    private sealed class NoDrawing : IDrawingDevice
    {
        public void Render(Camera camera) { }

        public void Read(RenderTexture texture, Span<byte> pixels) { }

        public void Release(RenderTexture texture) { }
    }

    [Theory]
    [InlineData(WindowTypes.MissionWindow)]
    [InlineData(WindowTypes.LeaderboardWindow)]
    public void A_window_destroyed_as_it_closes_leaves_nothing_of_it_held(WindowTypes type)
    {
        var closed = OpenedAndClosed(type);
        Step(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(closed.IsAlive);
        // The class takes the next window made for it.
        WindowButton._OpenWindow(type);
        Step(2);
        Assert.Equal(type, Top);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference OpenedAndClosed(WindowTypes type)
    {
        WindowButton._OpenWindow(type);
        Step(2);
        var window = Windows.GetCurrentWindow()!;
        Assert.Equal(type, window.WindowType);
        Windows.CloseWindowsAndGoBack();
        Step(2);
        Assert.False(window.Exists());
        return new WeakReference(window);
    }

    [Fact]
    public void Each_return_from_a_match_signals_once_and_leaves_no_windows_behind()
    {
        var signals = 0;
        using var listening = WindowSettings.OnInitializedMainMenuAdditive.Subscribe(_ => signals++);
        for (var match = 0; match < 3; match++)
        {
            Windows.InitializeMainMenu(WindowTypes.MainMenuWindow);
            Step(3);
        }
        Assert.Equal(3, signals);
        Assert.Single(Stage.FindAll<MainMenuWindow>(includeInactive: true));
    }

    [Fact]
    public void The_layout_editor_puts_the_window_it_was_opened_from_and_its_header_out_of_sight_until_it_closes()
    {
        var settings = Windows.GetWindowWithCloseOption<SettingsWindow>();
        Step();
        var header = Loc.Text("FW_Settings/Title");
        bool ShowsHeader() =>
            LayoutCheck
                .VisibleLabels()
                .Any(label => label.PlainText.Equals(header, StringComparison.OrdinalIgnoreCase));
        Assert.True(ShowsHeader());
        Windows.OpenWindow(WindowTypes.CustomHudWindow);
        Step();
        Assert.False(settings.IsVisible || ShowsHeader());
        Windows.GetCreatedWindow(WindowTypes.CustomHudWindow)!.Close();
        Step();
        Assert.True(settings.IsVisible && ShowsHeader());
    }

    [Fact]
    public void A_toast_covers_no_line_of_the_window_under_it_nor_an_announcement()
    {
        var settings = Windows.GetWindowWithCloseOption<SettingsWindow>();
        Step();
        SystemMessagePopUp.Show("Saved", "Kept", isPositive: true);
        Step();
        Assert.DoesNotContain(Lines(settings.Object), line => line.Overlaps(Toast()));
        TopBarPopup.Instance.Announce("Marshal", "News");
        Step();
        Assert.DoesNotContain(Lines(TopBarPopup.Instance.Object), line => line.Overlaps(Toast()));

        static Rect Toast() => Stage.FindAll<ToastFrame>().Single().Rect.OnScreen;

        static IEnumerable<Rect> Lines(SceneObject root) =>
            root.GetAllInChildren<Label>()
                .Where(label => label.Object.ActiveInHierarchy && label.PlainText != "")
                .Select(label => label.Rect.OnScreen);
    }

    [Fact]
    public void A_failed_sign_in_is_told_in_a_toast_of_the_menus_one_message_board_and_nothing_before_the_menu_is_up()
    {
        var board = SystemMessagePopUp.Build();
        var second = SystemMessagePopUp.Build();
        Step();
        Assert.Same(board, SystemMessagePopUp.Instance);
        Assert.False(second.Exists());

        Windows.IsReady = false;
        board.OnFacebookLoginError();
        Step();
        Assert.Empty(Stage.FindAll<ToastFrame>());

        Windows.IsReady = true;
        board.OnFacebookLoginError();
        Step();
        Assert.Contains(
            Loc.Text("FW_Facebook/LoginError"),
            Stage.FindAll<ToastFrame>().Single().Object.GetAllInChildren<Label>().Select(label => label.PlainText)
        );
    }

    [Fact]
    public void Good_news_and_other_news_come_up_in_the_same_toast()
    {
        SystemMessagePopUp.Show("Saved", "Kept", isPositive: true);
        SystemMessagePopUp.Show("Warning", "Not the leader");
        Step();
        var toasts = Stage.FindAll<ToastFrame>().ToList();
        Assert.Equal(2, toasts.Count);
        Assert.Equal(toasts[0].Accent, toasts[1].Accent);
        Assert.Equal(toasts[0].Icon.Sprite, toasts[1].Icon.Sprite);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_window_closing_through_the_transition_tells_its_animator_and_one_without_it_does_not(
        bool withoutTransition,
        bool animated
    )
    {
        var window = Windows.GetWindowWithCloseOption<GiftWindow>();
        var animator = window.Object.Add<Animator>();
        window.DontUseTranscations = withoutTransition;
        bool? toldOnClosing = null;
        using var listening = window.OnWindowStateChange.Add(state =>
            toldOnClosing ??= state == WindowStates.Closing ? animator.GetBool("Close") : null
        );
        Windows.CloseWindow<GiftWindow>();
        Assert.Equal((WindowStates.Closed, animated), (window.WindowState, toldOnClosing));
    }

    [Fact]
    public void A_window_opened_by_its_type_is_named_after_it_and_the_loading_window_closed_at_once_closes_within_the_call()
    {
        Windows.OpenWindow(WindowTypes.LeaderboardWindow);
        Step();
        Assert.Equal("LeaderboardWindow", Windows.GetCurrentWindow()!.Object.Name);

        Windows.GetWindow<LoadingWindow>();
        Windows.CloseWindow<LoadingWindow>(WindowSettings.Immediately);
        Assert.False(Windows.IsWindowExist<LoadingWindow>(checkOnlyIfCreated: true));
    }

    [Fact]
    public void Toasts_count_while_they_live_and_without_a_template_a_message_is_refused_with_its_words()
    {
        var overlay = UITranscationSettings.Instance;
        for (var toast = 0; toast < 3; toast++)
            overlay.ShowMessage("Saved", $"Kept {toast}");
        Step();
        Assert.Equal(3, UIOverlayMessageItem.ActiveMessageCount);
        // They stand side by side in one line under the top bar, and a fourth starts the next.
        Assert.Equal([3], overlay.ToastLines);
        overlay.ShowMessage("Saved", "Kept 3");
        Step();
        Assert.Equal([3, 1], overlay.ToastLines);
        Runtime.StepFor(3.1f);
        Assert.Equal(0, UIOverlayMessageItem.ActiveMessageCount);

        overlay._messageItem = null;
        overlay.ShowMessage("Saved", "Kept");
        Step();
        Assert.Equal(0, UIOverlayMessageItem.ActiveMessageCount);
        Assert.Equal(
            [
                "Show message cannot be completed due to object null in UI Transcation Settings. Title:Saved message: Kept",
            ],
            TakeErrors()
        );
    }

    [Fact]
    public void Toasts_step_aside_from_a_tall_dialog_s_title_and_close_button_and_stay_up_over_a_short_one()
    {
        var overlay = UITranscationSettings.Instance;
        for (var toast = 0; toast < 3; toast++)
            overlay.ShowMessage("Ready", $"Note {toast}");
        Runtime.StepFor(0.4f);
        var toasts = Stage.FindAll<ToastFrame>().ToList();
        float Top() => toasts.Max(toast => toast.Rect.OnScreen.YMax);
        var alone = Top();

        DialogFrame Show(float height)
        {
            var dialog = Ui.Dialog("FW_Settings/FullScreen", () => { }, Ui.Box(Palette.Raised).Height(height));
            Ui.Screen(10, Ui.Modal(dialog));
            Runtime.StepFor(0.4f);
            return dialog;
        }

        var tall = Show(880);
        Assert.True(tall.Header.OnScreen.YMax > alone - 100, "the tall dialog's header lies in the toasts' line");
        Assert.All(toasts, toast => Assert.False(toast.Rect.OnScreen.Overlaps(tall.Rect.OnScreen)));
        tall.Object.Destroy();
        Runtime.StepFor(0.4f);
        Assert.Equal(alone, Top());

        Show(200);
        Assert.Equal(alone, Top());
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void Toasts_over_a_wide_window_keep_off_its_header_its_tabs_and_its_popup_s_title(int width, int height)
    {
        Screen.Resize(width, height);
        var (tabs, title) = (
            Ui.Column(Ui.Box(Palette.Raised).Size(300, 600)).StaysInSight(),
            Ui.Title("FW_Settings/FullScreen").StaysInSight()
        );
        var popup = Ui.Panel(title, Ui.Box(Palette.Raised).Height(300)).Width(640).At(Anchor.Centre, 0, 120);
        var dialog = Ui.Dialog("FW_Settings/FullScreen", () => { }, Ui.Row(tabs, Ui.Box(Palette.Raised).Grow()))
            .Width(1480);
        Ui.Screen(10, Ui.Modal(dialog), popup);
        var overlay = UITranscationSettings.Instance;
        for (var toast = 0; toast < 4; toast++)
            overlay.ShowMessage("Ready", $"Note {toast}");
        Runtime.StepFor(0.4f);

        var toasts = Stage.FindAll<ToastFrame>().Select(toast => toast.Rect.OnScreen).ToList();
        Assert.Equal(4, toasts.Count);
        Assert.True(overlay.InAColumn);
        foreach (var mark in new[] { dialog.Header, tabs, title.Rect }.Select(mark => mark.OnScreen))
            Assert.All(toasts, toast => Assert.False(toast.Overlaps(mark), $"A toast at {toast} covers {mark}."));
        Assert.All(
            toasts,
            toast =>
                Assert.True(
                    toast is { X: >= 0, Y: >= 0 } && toast.XMax <= width && toast.YMax <= height,
                    $"A toast at {toast} leaves the screen."
                )
        );

        // Once the window has gone, they stand across the top again.
        dialog.Object.Destroy();
        popup.Object.Destroy();
        Runtime.StepFor(0.4f);
        Assert.False(overlay.InAColumn);
        Assert.Equal([3, 1], overlay.ToastLines);
        var across = Stage.FindAll<ToastFrame>().Take(3).Select(toast => toast.Rect.OnScreen.YMax).ToList();
        Assert.All(across, top => Assert.Equal(across[0], top, 0.5f));
    }

    [Fact]
    public void Toasts_over_a_frame_that_leaves_no_room_around_it_stand_on_the_empty_middle_of_its_header()
    {
        Screen.Resize(1920, 1080);
        var dialog = Ui.Dialog("FW_Settings/FullScreen", () => { }, Ui.Box(Palette.Raised).Height(820)).Width(1480);
        Ui.Screen(10, Ui.Modal(dialog));
        var overlay = UITranscationSettings.Instance;
        for (var toast = 0; toast < 3; toast++)
            overlay.ShowMessage("Ready", $"Note {toast}");
        Runtime.StepFor(0.4f);

        var toasts = Stage.FindAll<ToastFrame>().Select(toast => toast.Rect.OnScreen).ToList();
        var titleEnd = dialog.Title.Rect.OnScreen.X + dialog.Title.PreferredWidth;
        var close = dialog.CloseButton.Rect.OnScreen;
        Assert.False(overlay.InAColumn);
        Assert.All(
            toasts,
            toast =>
            {
                Assert.False(toast.Overlaps(dialog.Body.OnScreen), $"A toast at {toast} covers the frame's body.");
                Assert.False(toast.Overlaps(close), $"A toast at {toast} covers the close button.");
                Assert.True(toast.X >= titleEnd, $"A toast at {toast} covers the title, which ends at {titleEnd}.");
            }
        );
    }

    [Theory]
    [InlineData(1280, 720, 760)]
    [InlineData(1920, 1080, 760)]
    [InlineData(1920, 1080, 1000)]
    [InlineData(1920, 1080, 1240)]
    [InlineData(1280, 720, 1080)]
    public void Toasts_over_a_tall_popup_stand_beside_its_frame_as_narrow_as_they_must_and_never_on_it(
        int width,
        int height,
        int frameWidth
    )
    {
        Screen.Resize(width, height);
        var dialog = Ui.Dialog("FW_Settings/FullScreen", () => { }, Ui.Box(Palette.Raised).Height(700))
            .Width(frameWidth);
        Ui.Screen(10, Ui.Modal(dialog));
        var overlay = UITranscationSettings.Instance;
        for (var toast = 0; toast < 3; toast++)
            overlay.ShowMessage(
                "A linked account cannot be switched yet",
                "The harbour is quiet without you. One quick match?"
            );
        Runtime.StepFor(0.4f);

        var frame = dialog.Rect.OnScreen;
        var toasts = Stage.FindAll<ToastFrame>().Select(toast => toast.Rect.OnScreen).ToList();
        Assert.True(overlay.InAColumn);
        Assert.All(
            toasts,
            toast => Assert.False(toast.Overlaps(frame), $"A toast at {toast} covers the frame at {frame}.")
        );
        Assert.All(
            toasts,
            toast =>
                Assert.True(
                    toast is { X: >= 0, Y: >= 0 } && toast.XMax <= width && toast.YMax <= height,
                    $"A toast at {toast} leaves the screen."
                )
        );
        Assert.Empty(LayoutCheck.Problems());

        // Once the popup has gone, they take their whole width again.
        dialog.Object.Destroy();
        Runtime.StepFor(0.4f);
        var widths = Stage.FindAll<ToastFrame>().Select(toast => toast.Rect.Width).Distinct().ToList();
        Assert.Equal(600, Assert.Single(widths), 0.5f);
    }

    [Theory]
    [InlineData(WindowTypes.LoadingWindow)]
    [InlineData(WindowTypes.LevelUpWindow)]
    public void A_window_that_lies_over_every_other_stays_last_when_another_opens_under_it(WindowTypes over)
    {
        Windows.OpenWindow(over);
        Windows.OpenWindow(WindowTypes.SettingsWindow);
        Step();
        var window = Windows.GetCreatedWindow(over)!;
        Assert.Equal(window.Transform.Parent!.ChildCount - 1, window.Transform.SiblingIndex);
    }

    [Fact]
    public void An_announcement_from_a_blocked_player_is_dropped_with_a_warning_and_shows_nothing()
    {
        NetworkChatHandler.Instance.BlockUser("pest");
        List<string> warnings = [];
        void Note(LogEntry entry)
        {
            if (entry.Kind == LogKind.Warning)
                warnings.Add(entry.Message);
        }
        Log.Written += Note;
        try
        {
            var line = new NetworkChatData(
                NetworkChatHandler.GlobalChatChannel,
                MessageCommandTypes.Annoucement,
                false,
                "pest",
                "buy now"
            );
            MessageBroker.Publish(
                new EventAnnoucementNetworkChatData(
                    new NetworkChatData("pest", line.NetworkChatChannel, line.SerializedMessage, false)
                )
            );
            Runtime.StepFor(0.5f);
        }
        finally
        {
            Log.Written -= Note;
        }
        Assert.False(TopBarPopup.Instance.IsAnnouncing);
        Assert.Contains("blocked user", warnings);
    }

    [Fact]
    public void A_settings_page_swells_in_when_its_tab_is_chosen_and_the_page_it_replaces_goes_at_once()
    {
        var settings = Windows.GetWindowWithCloseOption<SettingsWindow>();
        settings.ChangeMenuInstant(SettingsPanel.Tabs.UserAccount);
        Step(2);
        var (account, audio) = (
            settings.GetInChildren<SettingsAccountUI>()!,
            settings.GetInChildren<SettingsAudioUI>(true)!
        );

        settings.ChangeMenuInstant(SettingsPanel.Tabs.Audio);
        Step(2);
        Assert.False(account.Object.ActiveSelf);
        Assert.True(audio.Object.ActiveSelf);
        Assert.InRange(audio.Object.Group.Alpha, 0.01f, 0.99f);
        Runtime.StepFor(0.3f);
        Assert.Equal((1f, Vector3.One), (audio.Object.Group.Alpha, audio.Transform.LocalScale));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_settings_offer_the_overlays_match_states_to_a_developer_who_watches_the_frame_rate(bool watching)
    {
        var debug = DebugSettings.Instance;
        debug.ShowFPSPanel = watching;
        var overlay = debug.DebugCanvas = DebugCanvas.Build();
        overlay.AddStateToInGame("Round started", Color.White);
        var line = overlay
            .GetAllInChildren<Label>(includeInactive: true)
            .Single(label => label.Text == "Round started");
        var settings = Windows.GetWindowWithCloseOption<SettingsWindow>();
        Step(2);

        var states = settings
            .GetAllInChildren<Button>(includeInactive: true)
            .Where(button =>
                string.Equals(button.Label?.Text, "States", StringComparison.OrdinalIgnoreCase)
                && button.Object.ActiveInHierarchy
            )
            .ToList();
        Assert.Equal(watching ? 1 : 0, states.Count);
        Assert.False(line.Object.ActiveInHierarchy);
        foreach (var button in states)
            button.Click();
        Assert.Equal(watching, line.Object.ActiveInHierarchy);
    }

    [Fact]
    public void The_language_tab_holds_a_language_each_in_the_texts_order_and_a_tap_on_the_current_one_keeps_it()
    {
        var settings = Windows.GetWindowWithCloseOption<SettingsWindow>();
        settings.ChangeMenuInstant(SettingsPanel.Tabs.Language);
        Step(2);
        var tab = settings.GetInChildren<SettingsLanguageUI>()!;
        var items = tab.GetAllInChildren<LanguageToggleUIItem>().ToList();
        Assert.Equal(Loc.Languages.Select(Loc.NameOf), items.Select(item => item.GetInChildren<Label>()!.PlainText));
        var current = Loc.LanguageName;

        tab.OnClickLanguage(current);

        Assert.Equal(current, Loc.LanguageName);
        Assert.Equal([current], items.Where(item => item.IsOn).Select(item => item.GetInChildren<Label>()!.PlainText));
    }

    [Fact]
    public void A_frame_rate_button_stays_lit_as_clicked_even_where_automatic_quality_applies_another_rate()
    {
        var settings = Windows.GetWindowWithCloseOption<SettingsWindow>();
        settings.ChangeMenuInstant(SettingsPanel.Tabs.Media);
        Step(2);
        var video = settings.GetInChildren<SettingsVideoUI>()!;
        QualityManager.Instance.SetAutoQuality(true);
        video.OnClickFpsButton(90);
        var lit = video
            .GetAllInChildren<TabViewUIItem>()
            .Where(button => button.IsActive)
            .Select(button => button.Id)
            .ToArray();
        Assert.Contains(90, lit);
        Assert.DoesNotContain(QualityManager.Instance.GameplaySettings.TargetFrameRate, lit);
        video.UpdateFps();
        Assert.DoesNotContain(90, video.GetAllInChildren<TabViewUIItem>().Where(b => b.IsActive).Select(b => b.Id));
    }

    [Fact]
    public void The_language_list_writes_arabic_from_right_to_left()
    {
        var group = new SceneObject("Languages").Add<ToggleGroup>();
        bool WrittenBackwards(string language)
        {
            var item = Template.Build(() => Ui.Build<LanguageChooseUIItem>(_ => Ui.Tab("")));
            item.Initialize(language, group);
            return item.GetInChildren<Label>(includeInactive: true)!.RightToLeft;
        }
        Assert.True(WrittenBackwards("العربية"));
        Assert.False(WrittenBackwards("English"));
    }
}
