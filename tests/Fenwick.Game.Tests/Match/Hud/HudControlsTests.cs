/*
 * Exercises the HUD of a match, from single canvases and slots to the whole set that a game mode
 * brings. A test first sets up mode, map, teams or inventory, then builds its control through
 * Started or SpawnWith and drives it with events, kills or direct calls. Many effects arrive only
 * in a later frame, so Step and Pass stand between a cause and its assertion. Results are mostly
 * read back from the scene as label texts, colours, fill amounts and screen rectangles. Settings,
 * GameConfig and the event manager are reached through statics, which is why setup comes before
 * building.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Fenwick.Engine.Interface.Drawing;
using Fenwick.Game.Tests.Match.Rules;

namespace Fenwick.Game.Tests.Match.Hud;

public sealed class HudControlsTests : RosterTest
{
    [Fact]
    public void A_canvas_hidden_for_good_stays_hidden()
    {
        var canvas = Started(ChatFeedCanvas.Build());
        canvas.SetCanvasActive(false, permanent: true);
        canvas.SetCanvasActive(true);
        // The negated "or" demands that both flags are off: the canvas's own state and that of its
        // scene object.
        Assert.False(canvas.IsActive || canvas.Object.ActiveSelf);
    }

    [Fact]
    public void A_canvas_state_shows_its_groups_and_a_group_of_two_states_ends_as_the_last_of_them_left_it()
    {
        // The shared group belongs to both states, so its alpha shows which state touched it last.
        var (own, shared, other) = (Ui.Stack().Group, Ui.Stack().Group, Ui.Stack().Group);
        var states = new SceneObject("States").Add<CanvasGroupsStateController>(controller =>
            controller.States.AddRange(
                new(CanvasState.Default, [own, shared]),
                new(CanvasState.Airstrike, [other, shared])
            )
        );
        (float, float, float) Alphas() => (own.Alpha, shared.Alpha, other.Alpha);

        // The groups stand as authored until another state has been applied once.
        states.UpdateState(CanvasState.Default);
        Assert.Equal((1, 1, 1), Alphas());
        states.UpdateState(CanvasState.Airstrike);
        Assert.Equal((0, 1, 1), Alphas());
        Assert.Equal((false, true), (own.BlocksInput, other.BlocksInput && other.Interactable));
        // The outcome fits states handled in list order. Default comes first and would raise the
        // shared group to 1, then Airstrike, no longer current, lowers its groups to 0. Going to
        // Airstrike the same order ends with the shared group at 1.
        states.UpdateState(CanvasState.Default);
        Assert.Equal((1, 0, 0), Alphas());
    }

    [Fact]
    public void The_layout_editor_in_a_match_puts_the_hud_out_of_sight_until_it_closes()
    {
        var (feed, editor) = (Started(ChatFeedCanvas.Build()), Started(CustomHudCanvas.Build()));
        editor.SetCanvasActive(true);
        Step();
        // The feed is never switched off here. What changes is Canvas.IsShown, and only once a
        // frame has passed after the editor opened or closed.
        Assert.Equal((false, true), (feed.Canvas.IsShown, editor.Canvas.IsShown));
        editor.SetCanvasActive(false);
        Step();
        Assert.True(feed.Canvas.IsShown);
    }

    /// <summary>
    /// Strip takes out working tags, so a tag that survives it had been turned into plain text by
    /// AsPlayerName. In the second row the leading &lt;SUBS&gt; and the closing &lt;/&gt; do
    /// vanish, while the colour tag between them stays readable.
    /// </summary>
    [Theory]
    [InlineData("<size=900%>Big", "<size=900%>Big", false)]
    [InlineData("<SUBS><color=red>Rich</>", "<color=red>Rich", true)]
    public void A_name_shows_its_tags_as_text_and_keeps_the_subscribers_mark(string name, string shown, bool marked) =>
        Assert.Equal(
            (shown, marked),
            (RichText.Strip(name.AsPlayerName()), name.AsPlayerName().StartsWith("<SUBS>", StringComparison.Ordinal))
        );

    [Fact]
    public void A_name_full_of_tags_reads_as_written_in_the_feed_on_the_board_and_in_the_chat()
    {
        const string Name = "<SIZE=900%>X";
        // The name serves as player name and as chat text, so one run covers the feed, the board
        // and both halves of the chat line.
        var vandal = Players.Create(2, null, Name, isAI: false, isClone: false)!;
        vandal.ChangeTeam(PlayerTeam.RedTeam, resetData: false);
        Started(KillFeedCanvas.Build());
        Started(ChatFeedCanvas.Build());
        Started(ScoreBoardCanvasTeamBased.Build()).SetCanvasActive(true);
        Kill(vandal, Me);
        EventManager.Send(EventChatMessageSend.Create(new(vandal, PlayerTeam.RedTeam, Name, Name), MessageTypes.All));
        Pass(0.5f);
        // Exactly three labels may contain an X: the killer in the feed, the row on the board and
        // the chat line. Sorting makes the comparison independent of the order in which the
        // canvases list their labels.
        Assert.Equal(
            [Name, Name, $"{Name}: {Name}"],
            LayoutCheck.VisibleLabels().Select(label => label.PlainText).Where(text => text.Contains('X')).Order()
        );
    }

    [Fact]
    public void The_chat_feed_cuts_long_lines_leaves_out_the_other_teams_words_and_closes_up_when_a_line_fades()
    {
        var feed = Started(ChatFeedCanvas.Build());
        feed.MaxChar = 20;
        var enemy = Join(2, PlayerTeam.RedTeam);
        Say(Me, "First", MessageTypes.All);
        Pass(1);
        Say(enemy, "Secret", MessageTypes.Team);
        Say(enemy, new string('x', 30), MessageTypes.All);
        // The limit counts the message without the name before it. With MaxChar at 20, thirty
        // letters come out as 19 and three dots.
        var cut = $"{enemy.Name}: {new string('x', 19)}...";
        Assert.Equal([$"{Me.Name}: First", cut], Lines());
        // The first line is now 8.5 seconds old and the second 7.5, so the lifetime of a line must
        // lie between the two.
        Pass(7.5f);
        Assert.Equal([cut], Lines());
        // The remaining line has moved into the place of the one that faded, at height 0.
        Assert.Equal(
            0,
            feed.GetAllInChildren<ChatInfo>().Single(line => !line.IsAvailable).MyRectTransform.AnchoredPosition.Y
        );

        static void Say(PlayerStats who, string text, MessageTypes type) =>
            EventManager.Send(EventChatMessageSend.Create(new(who, who.PlayerTeamValue, who.Name, text), type));

        // A line that is available is free for reuse and shows nothing, so it is left out. Sorting
        // by height from the top down gives the order a reader sees, whatever the order of the
        // pooled objects.
        List<string> Lines() =>
            [
                .. feed.GetAllInChildren<ChatInfo>()
                    .Where(line => !line.IsAvailable)
                    .OrderByDescending(line => line.MyRectTransform.AnchoredPosition.Y)
                    .Select(line => line.GetAllInChildren<Label>().Single().PlainText),
            ];
    }

    [Fact]
    public void The_chat_list_shows_the_last_eight_lines_oldest_first_and_refills_from_the_log_on_a_switch()
    {
        var enemy = Join(2, PlayerTeam.RedTeam);
        var chat = Started(ChatCanvas.Build());
        chat.SetCanvasActive(true);
        Step();
        for (var i = 0; i < 10; i++)
            EventManager.Send(
                EventChatMessageSend.Create(new(Me, PlayerTeam.BlueTeam, "Me", $"line {i}"), MessageTypes.All)
            );
        EventManager.Send(
            EventChatMessageSend.Create(new(enemy, PlayerTeam.RedTeam, "Foe", "secret"), MessageTypes.Team)
        );
        // The labels are taken in hierarchy order without sorting, so the comparison also checks
        // that the oldest line comes first.
        string[] Shown() =>
            [
                .. chat
                    .Object.GetAllInChildren<Label>()
                    .Select(label => label.PlainText)
                    .Where(text => text.Contains("line") || text.Contains("secret")),
            ];
        string[] last = [.. Enumerable.Range(2, 8).Select(i => $"Me: line {i}")];
        Assert.Equal(last, Shown());
        chat._ChangeMessageType();
        EventManager.Send(EventChatMessageSend.Create(new(Me, PlayerTeam.BlueTeam, "Me", "line 10"), MessageTypes.All));
        string[] newest = [.. last.Skip(1), "Me: line 10"];
        Assert.Equal(newest, Shown());
        chat._ChangeMessageType();
        Assert.Equal(newest, Shown());
    }

    [Fact]
    public void The_chat_opens_on_its_lines_names_its_audience_in_capitals_and_a_call_closes_it()
    {
        var chat = Started(ChatCanvas.Build());
        // Inactive children are included because the calls are hidden while the chat shows its
        // lines. The first tab belongs to the lines, the second to the radio calls.
        var tabs = chat.Object.GetAllInChildren<SelectableButtonProp>(includeInactive: true).ToArray();
        var calls = chat.Object.GetAllInChildren<ChatCanvasRadioVoiceButton>(includeInactive: true).ToArray();
        // Single throws when no label or more than one reads exactly ALL or TEAM, so the caption
        // has to be in capitals and unique.
        string Audience() =>
            chat
                .Object.GetAllInChildren<Label>(includeInactive: true)
                .Single(label => label.Text is "ALL" or "TEAM")
                .Text;
        chat.SetCanvasActive(true);
        Step();
        Assert.Equal(("ALL", false), (Audience(), calls[0].Object.ActiveInHierarchy));
        tabs[1].Get<Button>()!.Click();
        Assert.Equal((false, true), (tabs[0].IsSelected, tabs[1].IsSelected));
        Assert.Equal(Palette.Action, tabs[1]._selectedIconImage.Color);
        Assert.Equal(Palette.Quiet, tabs[0]._selectedIconImage.Color);
        // Changing the audience must leave the chosen tab alone: the calls are still showing
        // afterwards.
        chat._ChangeMessageType();
        Assert.Equal(("TEAM", true), (Audience(), calls[0].Object.ActiveInHierarchy));
        // The chat is hidden with the calls in front, and the next opening has to start on the
        // lines again.
        chat.Hide();
        chat.SetCanvasActive(true);
        Assert.Equal((true, false), (tabs[0].IsSelected, calls[0].Object.ActiveInHierarchy));
        Assert.Equal(
            "Follow me",
            calls
                .Single(call => call.Component?.RadiovoiceComponent == RadiovoiceComponent.FollowMe)
                .Object.GetInChildren<Label>()!
                .Text
        );
        // The tab is chosen again first, since reopening went back to the lines. The click on a
        // call then closes the whole canvas.
        chat._Select(tabs[1]);
        calls[0].Object.Get<Button>()!.Click();
        Assert.False(chat.IsActive);
    }

    [Fact]
    public void A_radio_call_of_the_local_player_locks_the_chat_button_for_two_seconds()
    {
        var controls = Started(ControllerCanvas.Build());
        var chat = controls
            .Object.GetAllInChildren<VirtualButton>(includeInactive: true)
            .Single(button => button.InputName == InputNames.Chat);
        // A call by player 2 comes first and must not lock anything. Only the second event carries
        // the local player's id.
        MessageBroker.Publish(new EventPlayRadioVoiceComponent(0, 2));
        Assert.True(chat.Interactable);
        MessageBroker.Publish(new EventPlayRadioVoiceComponent(0, Me.PlayerId));
        // The two waits bracket the two seconds: still locked after 1.9, free again after 2.1.
        Pass(1.9f);
        Assert.False(chat.Interactable);
        Pass(0.2f);
        Assert.True(chat.Interactable);
    }

    /// <summary>
    /// Index 1 is kept, while 2 and -1 both become 0, so the accepted indices end at 1. The setter
    /// does the correcting, and the getter returns what was stored.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    [InlineData(-1, 0)]
    public void A_ping_sample_outside_the_buffer_starts_it_over(int index, int stored)
    {
        var canvas = Started(PingCheckerCanvas.Build());
        canvas.CurrentPingCollectionIndex = index;
        Assert.Equal(stored, canvas.CurrentPingCollectionIndex);
    }

    [Fact]
    public void A_kill_feed_line_is_as_wide_as_its_names_and_icons_and_the_two_margins()
    {
        var enemy = Join(2, PlayerTeam.RedTeam);
        var feed = Started(KillFeedCanvas.Build());
        Kill(Me, enemy);
        Pass(0.2f);
        var line = feed.Shown.Single();
        // The line must hold just two labels, for Single takes whichever is not the victim's as
        // the killer's.
        var killer = line.Object.GetAllInChildren<Label>().Single(label => label != line.VictimText);
        // The icons take 80 between the names and each margin 10. With names 60 and 90 wide the
        // line would be 10 + 60 + 80 + 90 + 10 = 250. The last argument compares to one decimal
        // place.
        Assert.Equal(10 + killer.Rect.Width + 80 + line.VictimText.Rect.Width + 10, line.Rect.Width, 1);
    }

    /// <summary>
    /// A ping of 120 is shown unchanged, 500 comes out as 62, and 0 as something from 80 to 149.
    /// The last row is a range because no single value is promised there.
    /// </summary>
    [Theory]
    [InlineData(120, 120, 120)]
    [InlineData(500, 62, 62)]
    [InlineData(0, 80, 149)]
    public void The_scoreboard_flatters_pings(int ping, int least, int most) =>
        Assert.InRange(ScoreBoardUIItem.ShownPing(ping), least, most);

    [Fact]
    public void The_scoreboard_puts_the_own_side_left_and_follows_kills_while_open()
    {
        var (mate, enemy) = (Join(2, PlayerTeam.BlueTeam), Join(3, PlayerTeam.RedTeam));
        GameModeSettings.Instance.ChangeSelectedMapDetails("Kiln");
        Started(ScoreBoardCanvasTeamBased.Build()).SetCanvasActive(true);
        // The kill comes after the board has opened, so the new order proves that an open board
        // sorts again. The mate's kill puts row 2 ahead of the local player's row 1.
        Kill(mate, enemy);
        Step();
        var rows = Stage.FindAll<ScoreBoardUIItem>();
        Assert.Equal([2, 1, 3], rows.Select(row => row.PlayerID));
        // The left half of the screen holds the two blue players, because the local player is
        // blue.
        Assert.Equal([true, true, false], rows.Select(row => row.Rect.OnScreen.Centre.X < Screen.Width / 2f));
    }

    [Fact]
    public void The_scoreboard_gives_ten_rows_a_side_lights_only_the_own_row_stripes_every_other_and_empties_a_row_it_hides()
    {
        // Ids 2 to 12 give eleven mates, twelve blue players with the local one, for ten rows.
        // Player 20 is alone on the other side.
        foreach (var id in Enumerable.Range(2, 11))
            Join(id, PlayerTeam.BlueTeam);
        Join(20, PlayerTeam.RedTeam);
        GameModeSettings.Instance.ChangeSelectedMapDetails("Kiln");
        var board = Started(ScoreBoardCanvasTeamBased.Build());
        board.SetCanvasActive(true);
        var rows = Stage.FindAll<ScoreBoardUIItem>();
        // The first ten rows found are the own side's and the rest the other side's, hence ten
        // visible and one.
        Assert.Equal((10, 1), (rows.Take(10).Count(row => row.IsVisible), rows.Skip(10).Count(row => row.IsVisible)));
        var mine = rows.Single(row => row.PlayerID == Me.PlayerId);
        var background = mine._backGroundImage;
        Assert.Equal(
            (true, VFXSettings.Instance.LocalPlayerScoreboardColor),
            (background.Object.ActiveSelf, background.Color)
        );
        Assert.False(rows.First(row => row != mine)._backGroundImage.Object.ActiveSelf);
        // The first ten values are the own side's stripes in turn. The eleventh is the only
        // enemy's row, which is striped like the first row of the own side.
        Assert.Equal(
            [true, false, true, false, true, false, true, false, true, false, true],
            rows.Where(row => row.IsVisible).Select(row => row.Get<EnableBySiblingIndex>()!._target.ActiveSelf)
        );

        mine.Hide();
        Assert.False(mine.IsVisible);
        // Hiding has to blank the texts as well as the row. Labels that read "1" are left out of
        // this check.
        Assert.All(
            mine.GetAllInChildren<Label>(includeInactive: true).Where(label => label.Text != "1"),
            label => Assert.Equal("", label.Text)
        );
    }

    [Fact]
    public void The_arms_race_top_bar_fills_its_places_before_it_shows_them_and_keeps_its_goal_line_to_the_local_life()
    {
        GameModeSettings.Instance.ChangeSelectedGameMode(GameModeIdConverting.ArmsRace);
        var board = Started(ScoreBoardCanvasNonTeamBased.Build());
        var bar = Started(ArmsRaceTopBarCanvas.Build());
        var goal = bar
            .Object.GetAllInChildren<Label>(includeInactive: true)
            .Single(label => label.Term == "FW_GameModes/Description/ArmsRace");
        // The container has no handle of its own, so it is reached as the parent of the first
        // place, inactive ones included.
        var places = bar
            .Object.GetAllInChildren<ArmsRaceRoundInfoItem>(includeInactive: true)[0]
            .Transform.Parent!.Object;
        Assert.False(places.ActiveSelf || goal.Object.ActiveSelf);

        var other = Join(2, PlayerTeam.None);
        // Another player's spawn is enough to bring up the places, but the goal line waits for the
        // local player's own.
        EventManager.Send(EventPlayerSpawn.Create(new(other.PlayerId)));
        Assert.Equal((true, false), (places.ActiveSelf, goal.Object.ActiveSelf));
        EventManager.Send(EventPlayerSpawn.Create(new(Me.PlayerId)));
        Assert.True(goal.Object.ActiveSelf);
        Kill(other, Me);
        Assert.False(goal.Object.ActiveSelf);

        // The local player is dead at this point, so the goal line comes back through the score
        // panel button and not through a spawn.
        bar.OnScorePanelButtonClicked();
        Assert.True(board.IsActive && goal.Object.ActiveSelf);
    }

    [Fact]
    public void The_gun_ladder_shows_the_next_weapon_bright_and_the_one_after_dim_and_nothing_on_the_last()
    {
        GameModeSettings.Instance.ChangeSelectedGameMode(GameModeIdConverting.ArmsRace);
        // The ladder is fixed by hand to sixteen weapons before the canvas is built, so that the
        // levels below have known neighbours. FinalizeOverrides comes after both arrays are
        // filled.
        var ladder = RunningMatch.Mode.GetState<GameModeDecideWeaponsListState>()!;
        (ladder.ArmsRaceWeaponsIDArray, ladder.ArmsRaceskinsIndexArray) = (
            [9, 2, 3, 10, 7, 8, 11, 12, 13, 14, 15, 4, 5, 19, 6, 1],
            []
        );
        ladder.FinalizeOverrides();
        var canvas = Started(GunProgressBarCanvas.Build());
        var other = Join(2, PlayerTeam.None);
        Me.PlayerWeaponLevel = 12;
        EventManager.Send(EventPlayerSpawn.Create(new(Me.PlayerId)));
        var before = NameLine();
        // The level is raised before either event is sent. An upgrade event for somebody else must
        // leave the old name standing, although the local level has already changed.
        Me.PlayerWeaponLevel = 13;
        EventManager.Send(EventArmsRaceWeaponUpgrade.Create(new(16, other, Join(3, PlayerTeam.None))));
        Step(2);
        Assert.Equal(before, NameLine());
        EventManager.Send(EventArmsRaceWeaponUpgrade.Create(new(16, Me, other)));
        Step(2);
        var pictures = canvas.Object.GetAllInChildren<Image>(includeInactive: true);
        // Levels count from 0, so at level 13 the next weapon is Weapons[14]. The two pictures are
        // told apart by width: 144 for the next weapon at full alpha, 104 for the one after it at
        // 0.4.
        Assert.Equal(
            (
                GunProgressBarCanvas.NameLine(
                    RunningMatch.Mode.GamemodeDataInventory.GetWeaponOverridePackage(ladder.Weapons[14].ID).WeaponSkin
                ),
                1,
                0.4f
            ),
            (
                NameLine(),
                pictures.Single(image => image.Rect.Width == 144).Color.A,
                pictures.Single(image => image.Rect.Width == 104).Color.A
            )
        );
        // Level 13 reads as 14 of 16, the level counted from 1.
        Assert.Contains(
            LayoutCheck.VisibleLabels(),
            label => label.PlainText.EndsWith(": 14 / 16", StringComparison.Ordinal)
        );

        // Killed on the final weapon, a player comes back without the view.
        Kill(other, Me);
        // Level 15 is the last index of sixteen weapons, so there is no next one to name.
        Me.PlayerWeaponLevel = 15;
        EventManager.Send(EventPlayerSpawn.Create(new(Me.PlayerId)));
        Assert.Null(NameLine());

        // The weapon's name line is recognised by its bar character. Null means that no visible
        // label has one, which is how the absence of the view is checked.
        static string? NameLine() =>
            LayoutCheck.VisibleLabels().Select(label => label.PlainText).FirstOrDefault(text => text.Contains('|'));
    }

    [Fact]
    public void The_pause_menu_opens_on_its_buttons_after_a_leave_question_and_is_never_put_away_for_good()
    {
        var pause = Started(PauseMenuCanvas.Build());
        pause.SetCanvasActive(true);
        Click("FW_InGame/Pause/Exit");
        Assert.Equal((false, true), (Shown("FW_InGame/Pause/Back"), Shown("FW_InGame/Pause/Leave")));
        // The same call puts other canvases away for good, as the chat feed test shows. The pause
        // menu has to open again in spite of it, and on its first page rather than on the leave
        // question.
        pause.SetCanvasActive(false, permanent: true);
        pause.SetCanvasActive(true);
        Assert.True(pause.IsActive);
        Assert.Equal((true, false), (Shown("FW_InGame/Pause/Back"), Shown("FW_InGame/Pause/Leave")));
        Click("FW_InGame/Pause/Back");
        Assert.False(pause.IsActive);

        // Buttons are looked up by the term of their label, inactive ones too, so that Shown can
        // answer for a hidden page. Single throws if a term is missing or used twice.
        Button Find(string term) =>
            pause.Object.GetAllInChildren<Button>(includeInactive: true).Single(button => button.Label?.Term == term);

        bool Shown(string term) => Find(term).Object.ActiveInHierarchy;

        void Click(string term) => Find(term).Clicked.Invoke();
    }

    [Fact]
    public void The_result_screen_is_skipped_at_the_third_tap_and_not_before()
    {
        var end = Started(GameEndCanvas.Build(AbstractGameEndResultUIController.For(RunningMatch.Mode)));
        end.TapToSkip();
        end.TapToSkip();
        // Two taps must not skip yet. The check between the second and third tap pins the
        // threshold from both sides.
        Assert.False(end._isSkipped);
        end.TapToSkip();
        Assert.True(end._isSkipped);
    }

    [Fact]
    public void The_result_screen_waits_switched_off_and_at_the_end_leaves_the_hud_for_the_scene_root_and_shows_a_frame_later()
    {
        var hud = new SceneObject("Hud");
        // The screen is built under a HUD object on purpose, so that leaving it can be observed
        // later as a change of parent.
        var end = Started(
            Template.Under(
                hud.Transform,
                () => GameEndCanvas.Build(AbstractGameEndResultUIController.For(RunningMatch.Mode))
            )
        );
        // Showing the result is given a victory stage to work with: one place on the map, one pose
        // position and one camera position.
        VictoryPoseParent.Build(
            new SceneObject("map").Transform,
            [new SceneObject("stage place").Transform],
            () => VictoryPoseManager.Build([new SceneObject("first").Transform], new SceneObject("eye").Transform)
        );
        Assert.False(end.Object.ActiveSelf);

        end.ShowGameResult();
        // A null parent means the scene root. The move happens inside the call, while switching on
        // takes one more frame.
        Assert.Equal((null, false), (end.Transform.Parent, end.Object.ActiveSelf));
        Step();
        Assert.True(end.Object.ActiveSelf && end.IsActive);
    }

    /// <summary>
    /// The values fit rounding to the nearest whole with halves going to the even number: 2.5 gives
    /// 2 and 0.6 gives 1. Rounding up would show 3 for the first, cutting off would show 0 for the
    /// second. A time just below zero reads 00:00 without a minus sign.
    /// </summary>
    [Theory]
    [InlineData(5f, "00:05")]
    [InlineData(2.5f, "00:02")]
    [InlineData(0.6f, "00:01")]
    [InlineData(-0.01f, "00:00")]
    public void The_plant_and_defuse_countdown_reads_whole_seconds(float seconds, string shown)
    {
        var canvas = Started(DefuseCanvas.Build());
        canvas.UpdateDefuseText(seconds);
        Assert.Contains(
            shown,
            canvas.Object.GetAllInChildren<Label>(includeInactive: true).Select(label => label.Text)
        );
    }

    [Theory]
    [InlineData("AI", true)]
    [InlineData("ABCDEF0123456789", false)]
    public void A_friend_request_from_the_scoreboard_is_only_pretended_to_a_bot_without_a_borrowed_account(
        string id,
        bool pretended
    )
    {
        // The record's id decides the outcome. With "AI" the bot's name lands in the list of
        // pretended requests, while with the longer id it must stay out of that list.
        var bot = Players.Create(2, new PlayerPlayfabData(id, null), "Wren", isAI: true, isClone: false)!;
        bot.ChangeTeam(PlayerTeam.RedTeam, resetData: false);
        bot.ResetHealth();
        GameModeSettings.Instance.ChangeSelectedMapDetails("Kiln");
        Started(ScoreBoardCanvasTeamBased.Build()).SetCanvasActive(true);
        Stage.FindAll<ScoreBoardUIItem>().Single(row => row.PlayerID == 2)._SendFriendRequest();
        Assert.Equal(pretended, PlayfabSocializeSettings.Instance.FriendRequestSentAINames.Contains(bot.Name));
    }

    [Fact]
    public void A_player_who_goes_by_a_friends_name_is_offered_no_friend_request()
    {
        PlayfabSocializeSettings.Instance.EnablingSocializeManagerOnboards.Clear();
        // Nothing keeps the friend object and the board is not handed it, so the display name has
        // to reach the board through shared state. Player 2 shares that name but has a different
        // id, so the match is by name.
        new PlayerFriendData("F1").PlayerReferance.DisplayName = "Wren";
        foreach (var (id, name) in new[] { (2, "Wren"), (3, "Heron") })
        {
            var record = new PlayerPlayfabData($"{id}", null) { DisplayName = name };
            var bot = Players.Create(id, record, name, isAI: true, isClone: false)!;
            bot.ChangeTeam(PlayerTeam.RedTeam, resetData: false);
            bot.ResetHealth();
        }
        Started(ScoreBoardCanvasTeamBased.Build()).SetCanvasActive(true);
        bool Offered(int id) =>
            Stage.FindAll<ScoreBoardUIItem>().Single(row => row.PlayerID == id)._addFriendButton.Object.ActiveSelf;
        Assert.Equal((false, true), (Offered(2), Offered(3)));
    }

    [Fact]
    public void At_half_time_the_scoreboard_keeps_everybody_on_his_side_and_no_clock_runs_while_the_sides_change()
    {
        GameModeSettings.Instance.ChangeSelectedGameMode(GameModeIdConverting.Defuse);
        GameModeSettings.Instance.ChangeSelectedMapDetails("Kiln");
        var (mode, mate, enemy) = (RunningMatch.Mode, Join(2, PlayerTeam.BlueTeam), Join(3, PlayerTeam.RedTeam));
        var board = Started(ScoreBoardCanvasTeamBased.Build());
        Started(DefuseRoundInfoCanvas.Build());
        Players.IncreaseRoundScore(PlayerTeam.BlueTeam);
        // The board's own column and the other.
        string[] seen = ["1 2 | 3"];

        // The round before ends on its last second, in red.
        ScriptableEventSettings.Instance.EventOnTimeTickInGameTimedState.Invoke(new(1, true));
        Assert.True(ClockShown());
        Enter<GameModeDefuseMatchResultCalculateState>();
        // The local player changes sides, and then the board comes up.
        Enter<GameModeAIClearState>(() =>
        {
            Me.ChangeTeam(PlayerTeam.RedTeam, resetData: true);
            board.SetCanvasActive(true);
        });
        // Player 1 is red by now and player 2 still blue. Sorted by team alone, the picture would
        // read "1 3 | 2".
        Assert.Equal(seen, Picture());
        // The round scores change sides a second later.
        Enter<GameModeTeamFlipState>(() => MessageBroker.Publish(mode.GetState<GameModeTeamFlipState>()!));
        Assert.Equal(seen, Picture());
        Assert.True(!ClockShown() && Marked(Icons.Swap) && !Marked(Icons.Swords));
        // The bots follow a second after that, and spawn.
        mate.ChangeTeam(PlayerTeam.RedTeam, resetData: true);
        enemy.ChangeTeam(PlayerTeam.BlueTeam, resetData: true);
        EventManager.Send(EventPlayerSpawn.Create(new(mate.PlayerId)));
        Assert.Equal(seen, Picture());
        Enter<GameModeFreezeState>(() => MessageBroker.Publish(mode.GetState<GameModeFreezeState>()!));
        Assert.Equal(seen, Picture());
        Assert.True(ClockShown() && !Marked(Icons.Swap) && !Marked(Icons.Swords));
        // With no clock in the warm-up, a quiet mark stands between the scores instead of an empty box.
        Enter<GameModeWarmupState>(() => MessageBroker.Publish(mode.GetState<GameModeWarmupState>()!));
        Assert.True(!ClockShown() && Marked(Icons.Swords));

        // The time was sent once, as one second, so this text stands for the clock itself. It
        // shows again in the freeze state without another tick.
        bool ClockShown() => LayoutCheck.VisibleLabels().Any(label => label.PlainText == "00:01");
        bool Marked(Sprite icon) => LayoutCheck.Visible<Image>().Any(image => image.Sprite == icon);

        // Plays a change of state in order: the old state's stop, the new index, the caller's own
        // step, the new state's start, then a frame. The step in the middle therefore runs when
        // the new state is already current but not yet announced as started.
        void Enter<T>(Action? starting = null)
            where T : AbstractGameModeState
        {
            if (mode.CurrentGameModeState is { } last)
                MessageBroker.Publish(new EventGameModeStateStop(last));
            var state = mode.GetState<T>()!;
            mode.CurrentStateIndex = Array.IndexOf(mode.States, state);
            starting?.Invoke();
            MessageBroker.Publish(new EventGameModeStateStarted(state));
            Step();
        }

        string[] Picture() =>
            [
                Sides(
                    board
                        .Object.GetAllInChildren<ScoreBoardUIItem>()
                        .Where(row => row.Object.ActiveInHierarchy)
                        .Select(row => (row.Rect, $"{row.PlayerID}"))
                ),
            ];

        // Groups by screen half and puts the left one first, since true sorts above false in
        // descending order. Texts are sorted within a half, so only the side counts and not the
        // order of the rows.
        static string Sides(IEnumerable<(UiRect Rect, string Text)> parts) =>
            string.Join(
                " | ",
                parts
                    .GroupBy(part => part.Rect.OnScreen.Centre.X < Screen.Width / 2f)
                    .OrderByDescending(side => side.Key)
                    .Select(side => string.Join(" ", side.Select(part => part.Text).Order()))
            );
    }

    [Fact]
    public void The_bomb_panel_shows_each_side_as_itself_and_deals_its_slots_again_at_the_buy_time_after_a_swap()
    {
        GameModeSettings.Instance.ChangeSelectedGameMode(GameModeIdConverting.Defuse);
        var mode = RunningMatch.Mode;
        Me.ChangeTeam(PlayerTeam.RedTeam, resetData: false);
        var (mate, enemy) = (Join(2, PlayerTeam.RedTeam), Join(3, PlayerTeam.BlueTeam));
        enemy.UpdateName("Sentry");
        var bar = Started(DefuseRoundInfoCanvas.Build());
        MessageBroker.Publish(mode.GetState<GameModeWarmupState>()!);
        // The round goes to blue, the defenders, while the local player is red.
        EventManager.Send(
            EventRoundEnd.Create(new(PlayerTeam.BlueTeam, RoundEndStates.KillCount, PlayerStats.NoPlayer))
        );
        Step();
        // The defenders won, and their band, colour, score and soldiers stand on the left, though the local player attacks.
        var header = LayoutCheck.VisibleLabels().Single(label => label.PlainText == "DEFENDERS WIN");
        Assert.Equal(VFXSettings.Instance.BlueTeamColor, header.Color);
        Assert.Contains(bar.Object.GetAllInChildren<Image>(), image => image.Sprite == Shapes.DefendersBand);
        Assert.Contains(
            "MVP SENTRY FOR THE MOST KILLS",
            LayoutCheck.VisibleLabels().Select(label => label.PlainText.Trim())
        );
        Assert.Equal("1 3b | 0 1r 2r", Picture());

        // Only a team mate's health shows, and a hit lowers it a frame after it lands.
        mate.Health = 40;
        // The event carries the damage but does not lower the health, which is why 40 was set by
        // hand. The bar still reads 1 right after the event and 0.4 after the frame.
        EventManager.Send(EventPlayerDamaged.Create(2, 3, BodyParts.Torso, null, 60, DamageTypes.Bullet, default, 0));
        Assert.Equal(1, HealthOf(mate)!.FillAmount);
        Step();
        Assert.Equal((0.4f, null), (HealthOf(mate)!.FillAmount, HealthOf(enemy)));

        // Players who change sides keep their slots until the next buy time deals them out afresh.
        MessageBroker.Publish(mode.GetState<GameModeTeamFlipState>()!);
        foreach (
            var (player, side) in new[]
            {
                (Me, PlayerTeam.BlueTeam),
                (mate, PlayerTeam.BlueTeam),
                (enemy, PlayerTeam.RedTeam),
            }
        )
            player.ChangeTeam(side, resetData: false);
        Step();
        Assert.Equal("1 3b | 0 1r 2r", Picture());
        MessageBroker.Publish(mode.GetState<GameModeFreezeState>()!);
        Step();
        // Blue is on the left again, now with players 1 and 2. The score of 1 has gone to the
        // right with player 3, who earned it as blue.
        Assert.Equal("0 1b 2b | 1 3r", Picture());

        // Null stands for a health fill that is switched off, as for an enemy. Initted is tested
        // first, so Details is not read on a slot that has not been dealt.
        Image? HealthOf(PlayerStats player)
        {
            var slot = Stage
                .FindAll<PlayerIndicatorRoundInfoItem>()
                .Single(slot => slot.Initted && slot.Details == player);
            var fill = slot.Object.GetAllInChildren<ProgressBar>().Single().Fill;
            return fill.Enabled ? fill : null;
        }

        // The scores and the slots of each half of the panel, each slot in its colour.
        string Picture()
        {
            // A slot counts as blue when any image in it has the blue team's colour. The letter
            // after the id also keeps slots apart from scores, which are bare digits.
            var blue = VFXSettings.Instance.BlueTeamColor;
            var slots = Stage
                .FindAll<PlayerIndicatorRoundInfoItem>()
                .Where(slot => slot.Initted)
                .Select(slot =>
                    (
                        slot.Rect,
                        $"{slot.Details.PlayerId}{(slot.Object.GetAllInChildren<Image>().Any(image => image.Color == blue) ? "b" : "r")}"
                    )
                );
            // The pattern rules out empty labels, for which All would be true.
            var scores = bar
                .Object.GetAllInChildren<Label>()
                .Where(label => label.PlainText is [_, ..] text && text.All(char.IsAsciiDigit))
                .Select(label => (label.Rect, label.PlainText));
            return string.Join(
                " | ",
                scores
                    .Concat(slots)
                    .GroupBy(part => part.Rect.OnScreen.Centre.X < Screen.Width / 2f)
                    .OrderByDescending(side => side.Key)
                    .Select(side => string.Join(" ", side.Select(part => part.Item2).Order()))
            );
        }
    }

    [Fact]
    public void The_crosshair_ignores_speed_in_the_air_and_caps_its_spread_after_the_delay()
    {
        var crosshair = Started(CrossHairCanvas.Build());
        // This 80 comes from speed. Had it still counted in the air, adding 100 would give 180,
        // above the range checked after three frames.
        crosshair.ChangeCrossHairSize(80, absolute: true, 0, isVelocity: true);
        Assert.Equal(80, crosshair.TargetSize);
        crosshair.CurrentState = CrossHairStates.InAir;
        crosshair.ChangeCrossHairSize(100, absolute: false, 0.1f, isVelocity: false);
        Step(3);
        Assert.InRange(crosshair.TargetSize, 150, 160);
        // Three frames fall short of the 0.1 second delay and nine go beyond it, so the second
        // range shows the spread after the cap.
        Step(6);
        Assert.InRange(crosshair.TargetSize, 61, 70);
    }

    [Fact]
    public void A_fire_delay_that_has_begun_keeps_its_length_and_its_ring_goes_when_it_ends()
    {
        var crosshair = Started(CrossHairCanvas.Build());
        var ring = crosshair._fireDelayFillAmount;
        Assert.False(ring.Enabled);
        crosshair.ActivateFireDelayPanel(1);
        Pass(0.5f);
        Assert.Equal((true, 0.5f), (ring.Enabled, MathF.Round(ring.FillAmount, 1)));
        // A second call during a running delay is ignored. With a new length of 3 seconds the ring
        // would still be there 1.1 seconds after the start.
        crosshair.ActivateFireDelayPanel(3);
        Pass(0.6f);
        Assert.False(ring.Enabled);

        crosshair.ActivateFireDelayPanel(1);
        crosshair.DisableFireDelayPanel();
        // The wait outlasts the cancelled delay, so a countdown left running would have shown
        // itself in the ring by then.
        Pass(1.1f);
        Assert.Equal((false, 0f), (ring.Enabled, MathF.Round(ring.FillAmount, 1)));
    }

    [Fact]
    public void Raised_sights_take_the_crosshairs_aiming_sizes_and_a_guarded_state_change_waits_for_its_state()
    {
        var crosshair = Started(CrossHairCanvas.Build());
        (crosshair.Aim_StandSize, crosshair.Aim_CrouchSize) = (12, 4);
        EventManager.Send(EventLocalPlayerAimChange.Create(true));
        // The second argument names the state that the crosshair must be in for the change to
        // happen. It is standing, so the demand for InAir is refused and the size stays 12. With
        // Standing as the condition the crouching size of 4 applies.
        crosshair.ChangeCrossHairState(CrossHairStates.Crouch, CrossHairStates.InAir);
        Assert.Equal(12, crosshair.TargetSize);
        crosshair.ChangeCrossHairState(CrossHairStates.Crouch, CrossHairStates.Standing);
        Assert.Equal(4, crosshair.TargetSize);
        EventManager.Send(EventLocalPlayerAimChange.Create(false));
        // The crouch outlasts the aiming, so 10 is the crouching size without raised sights.
        Assert.Equal(10, crosshair.TargetSize);
    }

    /// <summary>
    /// The rows are a complete entry, an id beyond the end of both lists, a null list with a scale
    /// of 0, and text that breaks off. Apart from the first, they fall back to offset 0 and scale
    /// 1, so a stored zero cannot make a control vanish.
    /// </summary>
    [Theory]
    [InlineData("{\"PositionList\":[{\"x\":5,\"y\":6,\"z\":1}],\"ScaleList\":[2]}", 0, 5, 2)]
    [InlineData("{\"PositionList\":[{\"x\":5,\"y\":6}],\"ScaleList\":[2]}", 3, 0, 1)]
    [InlineData("{\"PositionList\":null,\"ScaleList\":[0]}", 0, 0, 1)]
    [InlineData("{\"PositionList\":[{", 0, 0, 1)]
    public void A_short_or_damaged_layout_file_leaves_controls_as_authored(string stored, int id, float x, float scale)
    {
        File.WriteAllText(Marrow_Library.HudSystem.HUD_DATA_FILEPATH + ".dat", stored);
        Assert.Equal((x, scale), (CustomHudUI.CustomHudData.OffsetOf(id).X, CustomHudUI.CustomHudData.ScaleOf(id)));
        TakeErrors();
    }

    /// <summary>
    /// The slider counts in percent and the scale is held between 0.3 and 3. So 10 would be 0.1 and
    /// becomes 0.3, 150 is 1.5, and 500 would be 5 and becomes 3.
    /// </summary>
    [Theory]
    [InlineData(10, 0.3f)]
    [InlineData(150, 1.5f)]
    [InlineData(500, 3)]
    public void The_layout_editor_sizes_a_control_within_its_bounds_and_drops_what_was_not_saved_on_leaving(
        float slider,
        float scale
    )
    {
        // With no stored layout the scales begin at 1, which the last assertion relies on.
        File.Delete(Marrow_Library.HudSystem.HUD_DATA_FILEPATH + ".dat");
        var left = 0;
        var editor = CustomHudUI.Build(() => left++);
        var items = editor.GetAllInChildren<CustomHudItem>();
        // The data holds one scale for each control of the editor, even with no file to read.
        Assert.Equal(items.Count, CustomHudUI.CustomHudData.ScaleList.Count);
        var item = items[2];
        editor.StartDragging(item);
        editor.UpdateScale(slider);
        Step();
        Assert.Equal(scale, item.Transform.LocalScale.X, 0.001f);
        Assert.Equal(scale, CustomHudUI.CustomHudData.ScaleOf(item.Id), 0.001f);

        editor.OnClickExitButton();
        // The unsaved scale is gone from the shared data too, not just from the editor, and the
        // leave callback has run once.
        Assert.Equal((1, 1), (CustomHudUI.CustomHudData.ScaleOf(item.Id), left));
    }

    [Fact]
    public void A_refused_ability_press_keeps_the_charge_which_kills_and_time_then_fill()
    {
        // The character is equipped before the slot is built and the spawn sent, because both come
        // out of SpawnWith in one go.
        Me.PlayfabData!.SetEquippedCharacter(65);
        var slot = SpawnWith<ControllerCanvasActiveAbilitySlot>(SlotTypes.ActiveAbilityCharacterSlot, HudItem.Ability);
        var (used, ready) = (Record<EventPlayerAbilityUsed>(), Record<EventConsumableReady>());
        var target = ((AbstractActiveAbility)Me.EquippedCharacterItem!.ActiveAbility!).FillTarget;
        var tuning = RemoteConfigSettings.Instance.ControllingData;
        Kill(Me, Join(2, PlayerTeam.RedTeam));

        Assert.False(slot.UseConsumable());
        Assert.Empty(used);
        // The refused press must leave the kill's share in place. With a target of 200 and 15
        // percent for a kill, that would be 30.
        Assert.Equal(target * tuning.ActiveAbilityKillFillPercentage / 100, slot._abilityProgress, 0.01f);

        // This is the time a charge from zero would need, so with the kill's share on top it is
        // sure to be full. Single also checks that readiness is announced once and not again in
        // later frames.
        Pass(target / tuning.ActiveAbilityTimeFillMultiplier);
        Assert.True(Assert.Single(ready).AbilityReady);
        Assert.Equal(ConsumableState.Available, slot.CurrentState);
    }

    [Fact]
    public void The_ability_ring_is_built_anew_only_as_far_as_its_rim_visibly_moves_not_in_every_frame_of_a_charge()
    {
        Me.PlayfabData!.SetEquippedCharacter(65);
        var slot = SpawnWith<ControllerCanvasActiveAbilitySlot>(SlotTypes.ActiveAbilityCharacterSlot, HudItem.Ability);
        Ui.Screen(0, slot);
        var ring = slot._abilityFillImage;
        // One frame is painted before counting starts, so the ring's first build does not count
        // against the limit.
        Step();
        InterfacePainter.Paint();
        var (builds, from) = (ring.Builds, ring.FillAmount);
        const int Frames = 600;
        for (var frame = 0; frame < Frames; frame++)
        {
            Step();
            InterfacePainter.Paint();
        }

        // The ring has to move during the run and must not fill up. Without movement the limit on
        // builds would say nothing, and a full ring would stop changing.
        Assert.InRange(ring.FillAmount - from, 0.05f, 0.99f);
        // About a pixel of the rim for each build, where every frame of the charge built it before.
        Assert.InRange(ring.Builds - builds, 1, (ring.FillAmount - from) * 256 + 2);
        Assert.True(ring.Builds - builds < Frames / 4);
    }

    [Theory, InlineData(true), InlineData(false)]
    public void The_ability_button_shows_only_while_the_character_carries_his_active_ability(bool carried)
    {
        // The same character is used in both cases, and only the flag on the item differs.
        var character = new PlayerCharacterItem(65, 1) { HasActiveAbility = carried };
        Me.PlayfabData!.EquippedCharacter = character;
        var slot = SpawnWith<ControllerCanvasActiveAbilitySlot>(SlotTypes.ActiveAbilityCharacterSlot, HudItem.Ability);
        Assert.Equal(carried, slot.Object.ActiveSelf);
    }

    [Fact]
    public void A_medkit_is_refused_at_full_health_and_while_the_controls_are_off()
    {
        Me.Inventory.PlayerWeaponItemList.Add(Weapon(57));
        var slot = SpawnWith<ControllerCanvasConsumableSlot>(SlotTypes.ConsumableMedkitSlot, HudItem.Medkit);
        // The count is taken before the two refusals. That it is lower by just one at the end
        // proves that neither refusal used up a medkit.
        var uses = slot._remainingUses;
        Assert.False(slot.UseConsumable());

        Me.DecreaseHealth(90);
        GameConfig.ControlsActive.Value = false;
        Assert.False(slot.UseConsumable());
        GameConfig.ControlsActive.Value = true;
        Step();
        Assert.True(slot.UseConsumable());
        Assert.Equal(uses - 1, slot._remainingUses);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_medkit_button_hears_of_vampire_healing_only_while_it_shows_and_leaves_no_handler_behind(bool owned)
    {
        // Other listeners may exist already, so the test compares against this count and not
        // against zero.
        var before = EventManager.GetHandlerCount<EventPlayerHealVampire>();
        if (owned)
            Me.Inventory.PlayerWeaponItemList.Add(Weapon(57));
        var slot = SpawnWith<ControllerCanvasConsumableSlot>(SlotTypes.ConsumableMedkitSlot, HudItem.Medkit);
        Assert.Equal(owned, slot.Object.ActiveSelf);
        Assert.Equal(before + (owned ? 1 : 0), EventManager.GetHandlerCount<EventPlayerHealVampire>());

        // Destroying the slot must return the count to where it was, whether or not the slot ever
        // subscribed.
        slot.Object.DestroyNow();
        Assert.Equal(before, EventManager.GetHandlerCount<EventPlayerHealVampire>());
    }

    [Fact]
    public void A_detonator_in_hand_is_the_players_own_copy_which_later_reads_of_his_record_leave_alone()
    {
        Me.Inventory.PlayerWeaponItemList.Add(Weapon(22));
        var slot = SpawnWith<ControllerCanvasConsumableSlot>(SlotTypes.ConsumableGrenadeSlot, HudItem.Grenade);
        var detonator = Registry.GetWeapon(19)!;
        slot.TakeDetonator(detonator);
        var held = Me.Inventory.PlayerWeaponItemList.Single(item => item.WeaponId == detonator.ID);
        // The copy's clip is emptied to mark it. The next assertion reads detonator.PlayerItem,
        // and the one after it checks that this read has not refilled the copy, so their order
        // matters.
        held.AmmoData.CurrentAmmoInClip = 0;

        Assert.NotSame(detonator.PlayerItem, held);
        Assert.Equal((0, Me.PlayerId), (held.AmmoData.CurrentAmmoInClip, held.OwnerProfile.PlayerId));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void A_thrown_grenade_fills_its_ring_again_unless_it_was_the_last_whose_button_shakes_instead(
        int uses,
        bool fills
    )
    {
        Me.Inventory.PlayerWeaponItemList.Add(Weapon(22));
        var slot = SpawnWith<ControllerCanvasConsumableSlot>(SlotTypes.ConsumableGrenadeSlot, HudItem.Grenade);
        // The number of uses is forced after the spawn, so the button has to be checked again to
        // take it in.
        slot._remainingUses = uses;
        slot.CheckButtonInteractable();
        var (ring, icon) = (slot._remainingTimeFillArray[0], slot._buttonIconImageArray[0]);
        Assert.True(slot.UseConsumable());
        // Thrown: the hands go back to the gun.
        Me.Inventory.EquipWeapon(Weapon(9));
        var (filled, shook) = (false, false);
        // Runs until either sign appears, at most 600 frames. Only a partly filled ring counts as
        // filling, and a turned icon counts as shaking. If neither comes, both stay false and the
        // assertion fails.
        for (var frame = 0; frame < 600 && !(filled || shook); frame++)
        {
            Step();
            filled |= ring.Enabled && ring.FillAmount is > 0 and < 1;
            shook |= icon.Transform.LocalEulerAngles.Z != 0;
        }
        Assert.Equal((fills, !fills), (filled, shook));
    }

    [Theory]
    [InlineData(GameModeIdConverting.TeamDeathMatch)]
    [InlineData(GameModeIdConverting.DeathMatch)]
    [InlineData(GameModeIdConverting.Defuse)]
    [InlineData(GameModeIdConverting.ControlPoint)]
    [InlineData(GameModeIdConverting.ArmsRace)]
    public void A_whole_HUD_allocates_nothing_at_rest(GameModeIdConverting mode)
    {
        GameModeSettings.Instance.ChangeSelectedGameMode(mode);
        GameConfig.MapLoaded = GameConfig.ControlsActive.Value = true;
        Me.PlayfabData!.SetEquippedCharacter(65);
        // Measured in the chosen mode before a canvas exists, this is what the frames cost without
        // a HUD. The HUD may add nothing to it.
        var bare = Allocated();
        // The list is completed before the first canvas is initialised, so building and
        // initialising do not alternate.
        foreach (var canvas in MapScene.HudOf(RunningMatch.Mode).ToList())
            canvas.InitCanvas();
        foreach (var healing in MapScene.HealingCanvases)
            healing().InitCanvas();
        EventManager.Send(EventPlayerSpawn.Create(new(Me.PlayerId)));
        Kill(Me, Join(2, PlayerTeam.RedTeam));
        AbstractScoreboardCanvas.Current!.SetCanvasActive(true);
        // Until the ability has charged, its figure keeps changing.
        Pass(90);
        Assert.InRange(Allocated(), 0, bare);

        // What a frame allocates shows in every stretch of frames; something made once, late, such as a table that
        // grows for the first time, shows in one of them at most.
        static long Allocated()
        {
            // Sixty frames run unmeasured first. The smallest of up to three stretches then
            // counts, and a stretch of zero ends the search early since nothing can be lower.
            Step(60);
            var least = long.MaxValue;
            for (var stretch = 0; stretch < 3 && least > 0; stretch++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                Step(60);
                least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            }
            return least;
        }
    }

    [Theory]
    [InlineData(GameModeIdConverting.TeamDeathMatch)]
    [InlineData(GameModeIdConverting.DeathMatch)]
    [InlineData(GameModeIdConverting.Defuse)]
    [InlineData(GameModeIdConverting.ControlPoint)]
    [InlineData(GameModeIdConverting.ArmsRace)]
    public void A_whole_HUD_once_destroyed_is_held_by_nothing(GameModeIdConverting mode)
    {
        GameModeSettings.Instance.ChangeSelectedGameMode(mode);
        GameConfig.MapLoaded = GameConfig.ControlsActive.Value = true;
        Me.PlayfabData!.SetEquippedCharacter(65);
        var parts = PlayAndDestroy();
        Step();
        // Finalizers may still hold objects after the first collection. Once they have run, the
        // second collection can take what they let go.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        // Whatever holds a part of the HUD of a match that has ended holds all that it reaches, the match's players among them.
        Assert.Empty(parts.Where(part => part.IsAlive).Select(part => part.Target!.GetType().Name).Distinct());

        // Kept out of line so that the strong references to the canvases and their parts end with
        // this call. Inlined, they could live on in the caller's frame and keep the parts alive
        // during the collection.
        [MethodImpl(MethodImplOptions.NoInlining)]
        List<WeakReference> PlayAndDestroy()
        {
            var hud = MapScene.HudOf(RunningMatch.Mode).ToList();
            foreach (var canvas in hud)
                canvas.InitCanvas();
            // A life, a death and the next life, as the HUD takes them in a match.
            EventManager.Send(EventPlayerSpawn.Create(new(Me.PlayerId)));
            Pass(1);
            Kill(Me, Join(2, PlayerTeam.RedTeam));
            Pass(5);
            EventManager.Send(EventPlayerSpawn.Create(new(Me.PlayerId)));
            Pass(1);
            // Parts are gathered before the destruction, hidden ones included, because afterwards
            // the hierarchy can no longer be walked.
            var parts = hud.SelectMany(canvas => canvas.GetAllInChildren<Component>(includeInactive: true)).ToList();
            foreach (var canvas in hud)
                canvas.Object.DestroyNow();
            return [.. parts.Select(part => new WeakReference(part))];
        }
    }

    [Theory]
    [InlineData(GameModeIdConverting.TeamDeathMatch)]
    [InlineData(GameModeIdConverting.Defuse)]
    [InlineData(GameModeIdConverting.ControlPoint)]
    [InlineData(GameModeIdConverting.ArmsRace)]
    public void A_name_tag_makes_way_for_the_readouts_at_the_top_of_the_screen(GameModeIdConverting mode)
    {
        GameModeSettings.Instance.ChangeSelectedGameMode(mode);
        GameConfig.MapLoaded = GameConfig.ControlsActive.Value = true;
        Me.PlayfabData!.SetEquippedCharacter(65);
        foreach (var canvas in MapScene.HudOf(RunningMatch.Mode).ToList())
            canvas.InitCanvas();
        EventManager.Send(EventPlayerSpawn.Create(new(Me.PlayerId)));
        Pass(1);

        List<Rect> zones = [];
        TagFreeZone.Gather(zones);
        // Only labels on the readouts' canvas layer in the upper part of the screen count. Y grows
        // upwards, so above 0.6 of the height is near the top.
        var lines = LayoutCheck
            .VisibleLabels()
            .Where(label =>
                Canvas.Of(label.Transform)?.SortOrder == HudOrder.Readouts
                && label.Rect.OnScreen.Y > Screen.Height * 0.6f
            )
            .Select(label => label.Rect.OnScreen)
            .ToList();
        // Without any line the loop below would run zero times and pass without testing anything.
        Assert.NotEmpty(lines);
        var lift = new float[1];
        foreach (var line in lines)
        {
            // A near enemy's tag, of the size it has at arm's length, right over the line.
            var tag = new Rect(line.Centre.X - 85, line.Centre.Y - 25, 170, 50);
            TagSpacing.Spread(
                [tag],
                CollectionsMarshal.AsSpan(zones),
                Screen.SafeArea.YMax - TagSpacing.Gap,
                TagSpacing.FloorOf(Screen.SafeArea),
                lift
            );
            // The tag is moved by the lift and tested against every line, so it may not dodge one
            // readout by landing on another.
            Assert.DoesNotContain(lines, other => other.Overlaps(tag with { Y = tag.Y + lift[0] }));
        }
    }

    [Fact]
    public void An_open_tag_closes_once_a_quarter_second_without_cause_has_passed_since_it_opened()
    {
        var tag = PlayerInfoItem.Build();
        void Without(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                tag.DisableCentered();
                Step();
            }
        }
        // Frames without cause before the opening must not count. The tag is still open nine
        // frames after it opens, although twenty idle ones went before.
        Without(20);
        Assert.False(tag._isCenteredAcvated);
        tag.ActiveCentered();
        Without(9);
        Assert.True(tag._isCenteredAcvated);
        // A cause that comes back while the tag is open does not give it the delay again.
        tag.ActiveCentered();
        // Eighteen idle frames have now passed since the opening. A delay begun anew by the second
        // call would be only nine frames old, and nine were not enough the first time.
        Without(9);
        Assert.False(tag._isCenteredAcvated);
    }

    [Fact]
    public void A_tag_that_lies_over_a_marked_panel_is_clear_of_it_after_one_frame()
    {
        var eye = GameConfig.ActiveCamera = new SceneObject("Eye").Add<Camera>();
        var tags = Started(PlayerInfoCanvas.Build());
        tags.SetCanvasActive(true);
        MessageBroker.Publish(new EventThrowableInitialized(new Gadget(Me.PlayerId, new Vector3(0, 0, 5))));
        TakeErrors();
        Step(2);
        var tag = tags.Object.GetAllInChildren<ThrowableInfoItem>().Single();
        Assert.True(tag.TryOpenBox(eye, out var box, out _));
        // The tag starts at its natural place, so any lift found later is due to the band.
        Assert.Equal(0, tag.Lifted);

        // A band of the HUD across the tag's place, with room above it.
        var band = Ui.Stack().Height(1).Along(Anchor.Bottom).With(TagFreeZone.Mark);
        Ui.Screen(HudOrder.Readouts, band);
        // Screen pixels become canvas units through the scale factor. The band reaches 10 pixels
        // beyond the tag below and above: for a box 40 high at Y 300 and a factor of 2, it is 30
        // units high at 145, which covers 290 to 350 on screen.
        var scale = Canvas.Of(band.Transform)!.ScaleFactor;
        (band.Rect.Height, band.Rect.AnchoredPosition) = ((box.Height + 20) / scale, new(0, (box.Y - 10) / scale));
        Step();
        Assert.True(band.Rect.OnScreen.Overlaps(box), "the band is not over the tag's place");
        Assert.False(band.Rect.OnScreen.Overlaps(box with { Y = box.Y + tag.Lifted }), "the tag still covers the band");
    }

    /// <summary>A gadget with health, standing where it is put.</summary>
    private sealed class Gadget(int owner, Vector3 place) : IThrowableInfo
    {
        public int Id => 1;
        public int OwnerId => owner;
        public ReactiveProperty<float> CurrentHealth { get; } = new(100);
        public ReactiveProperty<float> CurrentHealthAmount { get; } = new(1);
        /// <summary>
        /// Made once with the gadget, as are the two health properties. Written as a computed
        /// property it would put a new object into the scene at every read.
        /// </summary>
        public Transform InfoTransform { get; } =
            new SceneObject("Gadget") { Transform = { Position = place } }.Transform;
        public bool IsActive => true;
        public bool IsThrowableInfoItemAlwaysActiveToLocalPlayer => true;
        public RaycastTriggerMono[] Triggers => [];
    }

    /// <summary>
    /// Shown at its first enemy in reach, the button would reduce the blade's large picture in the middle of the fight,
    /// reading all of its pixels again.
    /// </summary>
    [Fact]
    public void The_knifes_button_is_painted_ahead_with_the_blade_once_its_picture_is_done()
    {
        Me.Inventory.BuyWeapon(1);
        var blade = Me.Inventory.GetSlotWeapon(SlotTypes.Melee)!;
        // The sprite's callbacks read the painted variable when they are called, so setting it
        // later is what finishes the picture.
        var (picture, painted) = (Texture.Paint(256, 128, (_, _) => Color.White), false);
        // Registered under the blade's own address before the controls are built, so that their
        // icon picks up this sprite.
        AssetLibrary.Register(
            blade.WeaponData.AdressableRender,
            () => Sprite.FromPainting("blade", new(256, 128), () => picture, () => painted ? picture : null, () => { })
        );
        Display.Device = new NoDrawing();
        try
        {
            var controls = Started(ControllerCanvas.Build());
            Step(5);
            var icon = controls
                .Object.GetAllInChildren<Image>(includeInactive: true)
                .Single(image => image.Sprite?.Name == "blade");
            Assert.False(icon.HoldsItsPicture);
            painted = true;
            Step();
            Assert.True(icon.HoldsItsPicture);
            // The picture is held while the button is still hidden, which is the point of
            // preparing it ahead.
            Assert.False(icon.Object.ActiveInHierarchy);
        }
        finally
        {
            Display.Device = null;
        }
    }

    /// <summary>
    /// Returns the canvas it was given, so that building and initialising fit into one expression.
    /// </summary>
    private static T Started<T>(T canvas)
        where T : InGameCanvasBase
    {
        canvas.InitCanvas();
        return canvas;
    }

    /// <summary>
    /// Sends the spawn only after the slot is built, so that the slot can hear it. Whatever the
    /// slot reads at a spawn, such as items or the character, has to be in place before this is
    /// called.
    /// </summary>
    private T SpawnWith<T>(SlotTypes type, HudItem item)
        where T : ControllerCanvasConsumableSlot, new()
    {
        GameConfig.MapLoaded = GameConfig.ControlsActive.Value = true;
        var slot = ControllerCanvasConsumableSlot.Build<T>(type, item);
        EventManager.Send(EventPlayerSpawn.Create(new(Me.PlayerId)));
        return slot;
    }

    /// <summary>
    /// Stands in as a display device without producing anything: Read leaves the caller's pixels as
    /// they were.
    /// </summary>
    private sealed class NoDrawing : IDrawingDevice
    {
        public void Render(Camera camera) { }

        public void Read(RenderTexture texture, Span<byte> pixels) { }

        public void Release(RenderTexture texture) { }
    }
}
