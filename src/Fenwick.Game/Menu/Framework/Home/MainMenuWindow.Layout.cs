namespace Fenwick.Game.Menu.Framework.Home;

public sealed partial class MainMenuWindow
{
    private const float SideWidth = 440;

    // Every entry fits between the player card and Quit on a 16:9 screen, the window a player starts with; a lock's note
    // that opens below its entry makes them scroll.
    private const int EntryCount = 13;
    private const float EntryHeight = 48;
    private const float EntryGap = 4;
    private const float EntriesHeight = EntryCount * EntryHeight + (EntryCount - 1) * EntryGap;
    private const float TurnHintDelay = 1.5f;
    private const float TurnHintSeconds = 8;
    private const float TurnHintGap = 8;
    private const float PlayBreathSpeed = 0.7f;
    private const float PlayBreathBrightest = 0.8f;
    private const float PlayBreathFaintest = 0.1f;

    public static MainMenuWindow Build() =>
        Ui.Build<MainMenuWindow>(home =>
        {
            home.BackFunction = home.HeaderActive = false;
            home.CloseActionType = CloseActionTypes.Hide;
            var strip = ChestStrip.Build();
            return Ui.Screen(
                (int)CanvasTypes.Window,
                Ui.Stack(TurnHint(strip).At(Anchor.Bottom, 0, 40))
                    .Named("Soldier")
                    .Size(640, 860)
                    .At(Anchor.Centre)
                    .With(soldier => soldier.Object.Add<UIObjectRotater>())
                    .With(soldier => soldier.Object.Add<MenuScreenTapDetector>())
                    .With(soldier => soldier.Object.Add<DragTresholdHelper>()),
                Ui.Fade(Palette.Ground.WithAlpha(0.85f), Anchor.Right).Width(720).Along(Anchor.Left),
                Ui.Fade(Palette.Ground.WithAlpha(0.85f), Anchor.Top).Height(340).Along(Anchor.Bottom),
                // The entries stand close under the card, as they do under each other, so that no piece of the hangar
                // shows through a gap between them.
                // With more entries than fit above Quit, they scroll, and Settings stays last.
                Ui.Column(home.PlayerCard(), Ui.Scroll(Entries()).Height(EntriesHeight))
                    .Gap(8)
                    .Width(SideWidth)
                    .At(Anchor.TopLeft, Ui.Margin, 24)
                    .Appears(),
                home.Tools().At(Anchor.BottomLeft, Ui.Margin, Ui.Margin),
                strip,
                ChestStrip.Events().At(Anchor.TopRight, Ui.Margin, ChestStrip.EventsTop),
                Ui.Column(LiveMilestoneEntries.Build(), WeaponShowRoomPopupButton.Build())
                    .Gap(8)
                    .At(Anchor.TopRight, Ui.Margin + HomeEventCard.Width + 16, ChestStrip.EventsTop),
                Ui.Column(
                        StarterPackButton.Build().Rect.Width(500),
                        ShowroomScrollPopupViewUIController.Build(),
                        WeaponUpgradeBuyReadyShowroom.Build().Width(500),
                        PlayButton()
                    )
                    .Gap(8)
                    .At(Anchor.BottomRight, Ui.Margin, Ui.Margin)
            );
        });

    /// <summary>One <see cref="Entry"/> for each window that can be reached from home.</summary>
    private static UiRect Entries() =>
        Ui.Column(
                Entry(
                        "FW_Arsenal/Title",
                        Icons.Rifle,
                        () => WindowButton._OpenWindow(WindowTypes.ArsenalWindow),
                        dots: RedDotSettings.ArsenalCategories
                    )
                    .With(TutorialAnchors.ArsenalEntry),
                Entry("FW_Loadout/Title", Icons.Sparkle, LoadoutWindow.OpenFromHome),
                Entry<ChestRedDot>(
                    "FW_StoreWindow/Title",
                    Icons.Gift,
                    () => StoreSettings.Instance.OpenStoreWindow(StoreCategory.Chests),
                    seenOnClick: true,
                    dots: RedDotSettings.StoreCategories
                ),
                Entry(
                        "FW_EventPass/Title",
                        Icons.Medal,
                        FenwickPassWindowButton.Open,
                        dots: RedDotMainCategory.LiveEventMilestone
                    )
                    .With(FenwickPassWindowButton.On),
                Entry(
                    "FW_Offers/DailyDeals/Title",
                    Icons.Calendar,
                    () => PopupWindow.Show(PopupSettings.Instance.DailyOfferPopup!.PopupData),
                    dots: RedDotMainCategory.DailyDeals
                ),
                GameFeatureLevelBaseContent.Build(
                    GameFeatures.Missions,
                    Entry(
                        "FW_Missions/Title",
                        Icons.Missions,
                        () => WindowButton._OpenWindow(WindowTypes.MissionWindow),
                        dots: RedDotSettings.MissionCategories
                    ),
                    lockHeight: EntryHeight
                ),
                // A spin a day: the dot comes back each day until the entry has been pressed.
                Entry("FW_DailySpin/Title", Icons.Wheel, () => WindowButton._OpenWindow(WindowTypes.DailySpinWindow))
                    .With(entry => entry.Holding(DailyRedDot.Build(DailySpinDotKey, entry))),
                Entry("FW_InboxWindow/Title", Icons.Mail, () => WindowButton._OpenWindow(WindowTypes.InboxWindow)),
                GameFeatureLevelBaseContent.Build(
                    GameFeatures.Socialize,
                    Entry(
                        "FW_SocializeWindow/Title",
                        Icons.Friends,
                        OpenSocializeWindowPanel.Open,
                        dots: RedDotMainCategory.FriendRequest
                    ),
                    lockHeight: EntryHeight
                ),
                Entry(
                        "FW_Clan/Title",
                        Icons.Clan,
                        () => WindowButton._OpenWindow(WindowTypes.ClanWindow),
                        dots: RedDotSettings.ClanCategories
                    )
                    .With(entry =>
                        MyClanInfoMono.On(
                            null,
                            "",
                            entry.GetAllInChildren<Image>().Find(image => image.Object.Name == "Icon")
                        )
                    ),
                GameFeatureLevelBaseContent.Build(
                    GameFeatures.Leaderboard,
                    Entry(
                        "FW_Leaderboard/Title",
                        Icons.Leaderboard,
                        () => WindowButton._OpenWindow(WindowTypes.LeaderboardWindow)
                    ),
                    lockHeight: EntryHeight
                ),
                Entry("FW_GlobalChat/Title", Icons.Chat, () => WindowButton._OpenWindow(WindowTypes.GlobalChatWindow)),
                Entry("FW_Settings/Title", Icons.Settings, () => WindowButton._OpenWindow(WindowTypes.SettingsWindow))
            )
            .Gap(EntryGap);

    /// <param name="dots">What counts towards the entry's red dot: the reasons to go there.</param>
    /// <param name="seenOnClick">Going there counts as having seen the reasons, until they come anew.</param>
    private const string DailySpinDotKey = "daily_spin_entry";

    private static Button Entry(
        string text,
        Sprite icon,
        Action onClick,
        bool seenOnClick = false,
        params RedDotMainCategory[] dots
    ) => Entry<RedDot>(text, icon, onClick, seenOnClick, dots);

    /// <typeparam name="TDot">The kind of red dot, such as one that also counts again after a chest is opened.</typeparam>
    private static Button Entry<TDot>(
        string text,
        Sprite icon,
        Action onClick,
        bool seenOnClick = false,
        params RedDotMainCategory[] dots
    )
        where TDot : RedDot, new() =>
        Ui.Row(
                Ui.Icon(icon, 32, Palette.Quiet),
                Ui.Heading(text).Grow(),
                Ui.Icon(Icons.ChevronRight, 22, Palette.Faint)
            )
            .Gap(20)
            .Pad(24, 0)
            .Height(EntryHeight)
            .Back(Palette.Glass)
            .Edge()
            .Named($"{text} button")
            .Clickable(onClick)
            .With(entry => UIAnalyticMono.On(entry, text[(text.IndexOf('/') + 1)..]))
            .With(entry => VibratingButtonUIItem.On(entry, VibratingButtonType.MenuWindowButton))
            .With(entry =>
            {
                if (dots.Length > 0)
                    entry.Holding(RedDot.Build<TDot>(dots, setSeenButton: seenOnClick ? entry : null));
            });

    /// <summary>
    /// Tells the player that the soldier turns, once the hangar has settled. It goes when he has had time to read it,
    /// and for good once he clicks anywhere. It stands clear above the chest strip, which his feet lie behind on a wide
    /// screen.
    /// </summary>
    private static UiRect TurnHint(UiRect strip)
    {
        var hint = AnimatedInformationGiver.Build(Icons.Hand);
        var holder = Ui.Stack(hint).Named("Turn hint");
        // The words come in by the line's own fade once it shows, and again in a language that the player picks then.
        void Tell()
        {
            if (hint.Object.ActiveInHierarchy)
                hint.RunAnimation(Loc.Text("FW_Widgets/TurnHint"));
        }
        IEnumerable<Wait> FirstWords()
        {
            yield return Wait.Until(() => hint.Object.ActiveInHierarchy);
            Tell();
        }
        Routine.Start(FirstWords(), owner: holder);
        Loc.Changed += Tell;
        Forgotten.WhenDestroyed(holder, () => Loc.Changed -= Tell);
        IEnumerable<Wait> ClearOfTheStrip()
        {
            yield return Wait.Until(() => hint.Object.ActiveInHierarchy);
            var (words, tiles) = (hint.Rect.OnScreen, strip.OnScreen);
            var overlap = tiles.YMax + TurnHintGap * Canvas.Of(holder.Transform)!.ScaleFactor - words.Y;
            if (overlap > 0 && words.X < tiles.XMax && tiles.X < words.XMax)
                holder.MoveToScreenPoint(new(holder.Transform.Position.X, holder.Transform.Position.Y + overlap));
        }
        Routine.Start(ClearOfTheStrip(), owner: holder);
        ShowAfterTime.On(holder.Object, hint.Object, TurnHintDelay);
        HideAfterTime.On(hint.Object, TurnHintSeconds);
        EventManager.Subscribe<EventMenuScreenTap>(_ => holder.Object.SetActive(false)).AddTo(holder);
        // At the soldier's feet, wherever the hangar's camera shows them.
        if (MainMenuSoldier.Instance is { } soldier)
            WorldToScreenPoint.On(holder, soldier.Transform);
        return holder;
    }

    /// <summary>Quit, and beside it the way to what premium brings.</summary>
    private UiRect Tools() =>
        Ui.Row(
                Ui.Button("FW_Menu/Quit", AskToQuit, ButtonStyle.Quiet, Icons.Exit),
                _subscriptionDailyRewardButton = Ui.Button(
                        "FW_StoreWindow/Subscription",
                        style: ButtonStyle.Quiet,
                        icon: Icons.Crown
                    )
                    .Named("Premium button")
            )
            .Gap(8);

    private const float QuickPlayApartWidth = 500,
        QuickPlayApartHeight = 112,
        QuickPlayApartRise = 140;

    private const string QuickPlayTestKey = "home_quick_play_card",
        QuickPlayPlaceTestKey = "home_quick_play_place",
        PlayDelayKey = "home_play_delay_after_offer";

    private static UiRect PlayButton() =>
        Ui.Column(
                Ui.Row(
                        Ui.Icon(Icons.Dice, 44, Palette.Action),
                        Ui.Column(
                                Ui.Heading("FW_GameModes/RANDOM"),
                                Ui.Text("FW_Menu/QuickPlayHint", TextSize.Small, Palette.Quiet)
                            )
                            .Gap(0)
                            .Grow()
                    )
                    .Gap(20)
                    .Pad(24, 14)
                    .Back(Palette.Glass)
                    .Edge()
                    // It reads as a card like the entries on the left, and a player clicks it as readily as Play.
                    .Named("Quick play button")
                    .Hidden()
                    .Clickable(_ClickPlayButton)
                    .With(card => UIAnalyticMono.On(card, "QuickPlay"))
                    .AsObject(out var quickPlay),
                // Where the quick-play card stands apart from Play, when the remote value asks for it.
                Ui.Stack()
                    .Size(QuickPlayApartWidth, QuickPlayApartHeight)
                    .At(Anchor.TopLeft, 0, -QuickPlayApartRise)
                    .Named("Quick play apart")
                    .Hidden()
                    .AsObject(out var quickPlayApart),
                Ui.Button(
                        ButtonStyle.Action,
                        _ClickPlayButton,
                        Ui.Icon(Icons.Play, 60, Palette.Ground),
                        Ui.Title("FW_Menu/Play", TextSize.Banner, Palette.Ground)
                    )
                    .Gap(24)
                    .Height(144)
                    .With(play =>
                    {
                        // A slow breath along its edge draws the eye to the way into a match.
                        var breath = Ui.Box(Palette.Text, Shapes.ChipEdge).Fill().Named("Play breath");
                        play.Holding(breath);
                        breath.Object.Add(
                            new ImageAlphaAnimationUIMono
                            {
                                _target = breath,
                                _lerpSpeed = PlayBreathSpeed,
                                _startAlpha = PlayBreathBrightest,
                                _endAlpha = PlayBreathFaintest,
                            }
                        );
                        play.Object.Add(new ButtonAudioPlayer { UISoundTypes = ButtonData.Battle });
                        play.Object.Add(new UIVibrationHelper { _vibrationType = HapticPreset.HeavyImpact });
                    })
                    .Named("Play button")
                    .With(play => UIAnalyticMono.On(play, "Play"))
            )
            .Gap(8)
            .Width(500)
            .Appears()
            // The quick-play card is a test: the remote value shows it for its default, and another index leaves it off.
            .With(column =>
                column.Object.Add<ABTest_GameObject>(test =>
                    (test._abTestVariableName, test._abTestVariableArray) = (QuickPlayTestKey, [new(0, quickPlay)])
                )
            )
            .With(column =>
                column.Object.Add<ABTest_RectTransform>(test =>
                    (test._abTestVariableName, test._targetRect, test._abTestVariableArray) = (
                        QuickPlayPlaceTestKey,
                        quickPlay.Rect,
                        [new(1, quickPlayApart.Rect)]
                    )
                )
            )
            // Just after an offer, Play may wait a little, so that a tap meant for the offer does not start a match.
            .With(column =>
                column.Object.Add<HideUIWithABTestingComponent>(hide => hide._counterFirebaseKey = PlayDelayKey)
            );

    private UiRect PlayerCard() =>
        Ui.Panel(
            _playerInfoBar = PlayerInfoBar.Build(() => WindowButton._OpenWindow(WindowTypes.PlayerProfileWindow)),
            Ui.Divider(),
            Ui.Row(
                    Ui.Stack(_leagueIcon = Ui.Icon(Icons.League, 64)).Width(80),
                    Ui.Column(
                            Ui.Row(
                                    _league = Ui.Heading(size: TextSize.Body).Grow(),
                                    Ui.Caption("FW_Menu/League"),
                                    InfoButton.Build("FW_Widgets/LeagueInfo")
                                )
                                .Gap(12),
                            _leagueProgress = Ui.Bar(Palette.Info, 0, 26)
                        )
                        .Gap(6)
                        .Grow()
                )
                .Gap(20)
                .Named("League bar")
                .Clickable(() => WindowButton._OpenWindow(WindowTypes.LeagueWindow))
        );
}
