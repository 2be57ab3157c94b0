/*
 * Runs the after-match window as one timed routine. StartOpening fills the scoreboard, the MVPs
 * and the pay, hides the panels and starts two routines side by side: RewardSequence, which
 * reveals header, league, missions, pass and offers in turn, and ContinueSafety, a timer that
 * shows the buttons if the sequence has not ended. The steps wait on flags that callbacks set, and
 * the league steps share a range that must be set before points are drawn in it. _Continue and
 * _PlayAgain lead out of the window, and it destroys itself once another main window opens.
 */
using System.Globalization;

namespace Fenwick.Game.Progression.AfterMatch;

/// <summary>
/// Tells the player how the match went and what it paid, a step at a time: the result, the league points, the missions,
/// the pass points and the offers; only then may he go home or play again. Beside it are the scoreboard and the MVPs.
/// </summary>
public sealed partial class MatchRewardWindow : WindowBase
{
    /// <summary>
    /// The numbers are used as indices into _tabs.Toggles and come back as the index given to
    /// _ChangeMenu, so they must keep to the order of the toggles.
    /// </summary>
    public enum Tabs
    {
        Rewards = 0,
        ScoreBoard = 1,
        MVPs = 2,
    }

    /// <summary>The Continue button shows by itself after this long, should something hold the sequence.</summary>
    public const float ContinueSafetySeconds = 60;
    /// <summary>
    /// The longest that the sequence waits for the menu's soldier before it goes on without it.
    /// </summary>
    private const float CharacterReadySeconds = 5;
    private const string IncreaseSound = "ui/fill";

    /// <summary>
    /// Seconds that the sequence rests between its steps, apart from _fenwickPassTextAnimationTime,
    /// which is how long a number takes to count up.
    /// </summary>
    private float _leftTopAnimationDelay = 1,
        _leagueAnimationDelay = 1,
        _missionAnimationDelay = 1,
        _missionItemsDelay = 1,
        _battlePassAnimationDelay = 1,
        _battlePassXPProgressDelay = 1,
        _popupOpenDelay = 1,
        _leagueAnimationExtraDelay = 1,
        _delayBetweenFenwickPassItems = 1,
        _fenwickPassEndDelay = 1.5f,
        _fenwickPassTextAnimationTime = 1;

    /// <summary>
    /// The sequence raises _animationStarted before its first wait; from then on OnEnable and
    /// _ChangeMenu may show panels. The next two flags hold the sequence until a callback turns
    /// them. _testMode is set by a replay and stays on, so that later openings of this window
    /// neither save missions nor fill the pay counters.
    /// </summary>
    private bool _animationStarted,
        _isMissionAnimationsCompleted,
        _waitingForBattlePassPointAnimation,
        _isCurrentLeaguePointPastLastLeagueEndPoint,
        _testMode;
    private RoutineHandle? _continueSafety;
    /// <summary>
    /// Static because the button outlives any one window; it is cleared when the runtime resets, so
    /// that the button can be added again.
    /// </summary>
    private static bool _replayButtonAdded;

    static MatchRewardWindow() => Runtime.Resetting += () => _replayButtonAdded = false;

    private int _leagueMaximum;
    private Tabs _tab;

    public UIOverlayMissionProgress MissionProgress => _missionProgress;
    public AnimatedPlayerInfoBar LevelBar => _levelBar;

    /// <summary>Which step the sequence has reached, for whoever watches it.</summary>
    public string Step { get; private set; } = "";

    /// <summary>The bar's text: its value rounded half to even, and its end unless the player is past the last league.</summary>
    public static string LeagueBarText(float value, int maximum, bool pastLastLeague) =>
        pastLastLeague
            ? $"{Math.Round(value, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture)}"
            : $"{Math.Round(value, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture)}/{maximum}";

    /// <summary>The sign before the change of league points, which counts up from nothing: a gain's plus, a loss's minus.</summary>
    public static string LeagueChangePrefix(int change) =>
        change > 0 ? "+"
        : change < 0 ? "-"
        : "";

    /// <summary>
    /// Called by the tabs when their choice changes and by StartOpening. The index is written back
    /// only where it differs, so a call that came from the tabs does not set them a second time.
    /// </summary>
    public void _ChangeMenu(int index)
    {
        _tab = (Tabs)index;
        if (_tabs.SelectedIndex != index)
            _tabs.SelectedIndex = index;
        _rewardsPanel.Object.SetActive(_tab == Tabs.Rewards);
        _scoreBoardPanel.Object.SetActive(_tab == Tabs.ScoreBoard);
        _mvpPanel.Object.SetActive(_tab == Tabs.MVPs);
        // The header needs its tab and a sequence that has begun; before that it would show texts
        // that WriteHeader has not yet filled.
        _leftTopPanel.Object.SetActive(_tab == Tabs.Rewards && _animationStarted);
        foreach (var item in _uiItemsForMatchResult)
            item.ReferencedObject.SetActive(item.ConnectedTabs.Contains(_tab));
    }

    /// <summary>
    /// For the developer: plays the whole sequence again with the next result, the pass points that it showed and the
    /// missions' replay in place of saving them.
    /// </summary>
    public void ReplayRewardSequence()
    {
        // Disabling the window stops its routines through OnDisable, so the old sequence and its
        // timer cannot run on beside the new ones.
        Object.SetActive(false);
        if (PopupWindow.Current is { } popups)
        {
            // The looping music is reached through the queued entries, so it has to be stopped
            // before the list is cleared.
            foreach (var queued in popups.CurrentPopupDataList)
                if (queued.PopupOfferLoopMusic is { } music)
                    SoundSettings.Instance.StopSound(music);
            popups.CurrentPopupDataList.Clear();
            WindowSettings.Instance.CloseWindow<PopupWindow>();
        }
        var stats = PlayerStatManager.Instance;
        // Goes round from defeat to victory to draw and back to defeat, so three replays show each
        // look of the header; any other result becomes a defeat.
        stats.LocalMatchResult = stats.LocalMatchResult switch
        {
            MatchResult.Defeat => MatchResult.Victory,
            MatchResult.Victory => MatchResult.Draw,
            _ => MatchResult.Defeat,
        };
        // The pass step sets the cached points to zero once it has shown them, and without them
        // the replay would skip that step. The total still on the label puts them back: a label of
        // "120" restores 120, while a text that is no whole number leaves the cache alone.
        if (int.TryParse(_totalPoints.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown))
            PlayfabLocalLayer.Instance.LastGainedBattlePassPointCacheForMatchReward = shown;
        _testMode = true;
        // Enabling comes first because OnEnable shows all the panels once a sequence has run;
        // StartOpening then hides them again. It is called by hand since OnStart belongs to the
        // first enabling.
        Object.SetActive(true);
        StartOpening();
    }

    /// <summary>Keeps a picture of the scoreboard or of the MVPs, and says where it went.</summary>
    public void _Share()
    {
        _shareButton.Interactable = false;
        ScreenshotSharing.Share(_ =>
        {
            // The window may have been destroyed by the time the sharing answers, and its button
            // must not be touched then.
            if (this.Exists())
                _shareButton.Interactable = true;
        });
    }

    public void _Continue()
    {
        // A party goes back to its window, which the way home leads to.
        EventManager.Send(EventMatchEndScreenClosed.Create(RunningMatch.Mode));
        _continueButtons.Object.SetActive(false);
        var flow = MainMenuFlowSettings.Instance;
        UITranscationSettings.Instance.ShowTranscation(() => flow.EndMatchAfterFlow(isBattleAgain: false));
        flow.AfterMatchOfferings();
    }

    /// <summary>
    /// The first case that fits decides: a party, then a private room, then an event match, then
    /// ordinary matchmaking. A party that played in a private room therefore takes the party's way.
    /// </summary>
    public void _PlayAgain()
    {
        EventManager.Send(EventMatchEndScreenClosed.Create(RunningMatch.Mode));
        var matchmaking = MatchMakingSettings.Instance;
        // The last match's map is loaded and done with; a room made without matchmaking must load its own.
        matchmaking.MapLoading = false;
        var modes = GameModeSettings.Instance;
        _continueButtons.Object.SetActive(false);
        // A party leaves the match as _Continue does, with isBattleAgain false, but also announces
        // that it wants another battle.
        if (PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup != null)
        {
            EventManager.Send(EventBattleAgain.Create());
            UITranscationSettings.Instance.ShowTranscation(() =>
                MainMenuFlowSettings.Instance.EndMatchAfterFlow(isBattleAgain: false)
            );
            return;
        }
        // A private room is made anew with the properties already selected, without going through
        // matchmaking.
        if (RunningMatch.IsPrivateRoom)
        {
            modes.CreateGameWithSelectedProperties(isPrivate: true);
            return;
        }
        if (RunningMatch.Mode.EndGameRewardVisuals.Contains(GameModeEndGameRewardVisual.EventPoint))
        {
            // The next event match goes on tickets; once they are staked it starts, as the other branches do.
            var staked = EventTickets.PlayButtonClick(() =>
                MainMenuFlowSettings.Instance.StartMatchBeforeFlow(() =>
                {
                    MainMenuFlowSettings.Instance.EndMatchAfterFlow(isBattleAgain: true);
                    EventTickets.StartMatchMaking();
                })
            );
            // Without the tickets the player stays, to buy them or to go on.
            _continueButtons.Object.SetActive(!staked);
            return;
        }
        // The tutorial's mode is not played twice: the choice moves on to a random mode, unless
        // the remote settings force the test against AI.
        if (
            modes.SelectedGameModeType == GameModeIdConverting.TutorialTeamDeatchMatchAI
            && !AIRemoteConfigSettings.Instance.ShouldForceTestPlayAI
        )
            modes.ChangeSelectedGameMode(GameModeIdConverting.RANDOM);
        EventManager.Send(EventBattleAgain.Create());
        matchmaking.MatchMakingEnabled = false;
        // The finished match is ended before matchmaking starts, and both wait until
        // StartMatchBeforeFlow calls back.
        MainMenuFlowSettings.Instance.StartMatchBeforeFlow(() =>
        {
            MainMenuFlowSettings.Instance.EndMatchAfterFlow(isBattleAgain: true);
            matchmaking.StartMatchmakingWithDefaultValues();
        });
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        AddReplayButton();
        EventManager.Subscribe<EventMainMenuWindowChange>(OnMainMenuWindowChange).AddTo(this);
        _tabs.Changed.Add(_ChangeMenu);
    }

    /// <summary>The sequence begins once the window is first enabled, so that it reveals its panels one by one.</summary>
    protected override void OnStart()
    {
        base.OnStart();
        StartOpening();
    }

    /// <summary>
    /// Before the sequence has begun there is nothing to show. Afterwards all the panels come at
    /// once, because OnDisable has stopped the routine that would have revealed them.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (!_animationStarted)
            return;
        foreach (var panel in new[] { _leftTopPanel, _leaguePanel, _missionPanel, _passPanel, _tabView })
            panel.Object.SetActive(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Both the sequence and the safety timer are started with this window as owner, so this
        // one call ends them; a routine started without the owner would run on.
        Routine.StopOwnedBy(this);
    }

    protected override void OnWindowStateChanged(WindowStates targetWindowState)
    {
        base.OnWindowStateChanged(targetWindowState);
        if (targetWindowState == WindowStates.Opened)
            InventorySettings.Instance.LatestViewedItemId = "";
    }

    /// <summary>The developer's overlay gets one button for every window that comes after a match.</summary>
    private static void AddReplayButton()
    {
        // Without an overlay the flag stays down, so a later window tries again.
        if (_replayButtonAdded || DebugCanvas.Instance is not { } overlay)
            return;
        _replayButtonAdded = true;
        // The window is looked up when the button is pressed, not kept, so the button works for
        // whichever reward window exists then and does nothing when there is none.
        overlay.AddButton(
            "Match rewards",
            "Replay",
            () => WindowSettings.Instance.GetWindow<MatchRewardWindow>(forceCreate: false)?.ReplayRewardSequence()
        );
    }

    /// <summary>
    /// Runs at the first start and again for each replay, so whatever it fills must bear being
    /// filled twice.
    /// </summary>
    private void StartOpening()
    {
        var character = PlayfabLocalLayer.Instance.GetEquippedCharacter(inMatch: false);
        _character.Color = Palette.Rarity((int)character.RaritySettings.ItemRarity);
        _characterPicture.LoadSpriteInto(character.AdressableRender);
        var mode = RunningMatch.Mode;
        // The team group needs both properties, while FillTeams chooses between the team boards
        // and the single list by IsTeamGameVisuals alone.
        var team = mode.IsTeamGame && mode.IsTeamGameVisuals;
        _teamGroup.Object.SetActive(team);
        _eventGroup.Object.SetActive(mode.EndGameRewardVisuals.Contains(GameModeEndGameRewardVisual.EventPoint));
        _eventPoints.Text = Loc.Text(
            "FW_AfterMatch/EventPoints",
            ("value", MatchRewardSettings.Instance.LastEventPointsGained)
        );
        FillTeams(mode);
        _localResult.Init(RunningMatch.LocalPlayer);
        // A private room has no rewards tab, so the window opens on the scoreboard there.
        _tabs.Toggles[(int)Tabs.Rewards].Object.SetActive(!RunningMatch.IsPrivateRoom);
        _ChangeMenu(RunningMatch.IsPrivateRoom ? (int)Tabs.ScoreBoard : (int)Tabs.Rewards);
        // This has to follow _ChangeMenu, which in a replay shows the header because
        // _animationStarted is already true. From here the sequence reveals each panel at its own
        // step.
        foreach (var panel in new[] { _leftTopPanel, _leaguePanel, _missionPanel, _passPanel, _tabView })
            panel.Object.SetActive(false);
        // The handle is kept so that the sequence can stop the timer when it ends first.
        _continueSafety = Routine.Start(ContinueSafety(), owner: this);
        Routine.Start(RewardSequence(), owner: this);
        FillMvps();
        // A replay shows the same match's pay, which the counters hold already.
        if (_testMode)
            return;
        var rewards = MatchRewardSettings.Instance;
        _coins.Initialize("Currency_SC");
        _coins.UpdateTextWithEffectDuration(rewards.TotalSoftCurrencyRewardFromLastGame, _fenwickPassTextAnimationTime);
        _experience.Initialize(rewards.ExperienceIcon, rewards.TotalExperienceRewardFromLastGame);
    }

    /// <summary>
    /// Has the shape of the multiply button's end action, which passes the coins added, or 0 when
    /// none were. It hands on the addition, not a new total: for a pay of 101 at x1.5 that is 51,
    /// since 50.5 is rounded up.
    /// </summary>
    private void OnMultiplied(int added)
    {
        if (added > 0)
            _coins.UpdateTextWithEffectDuration(added, _fenwickPassTextAnimationTime);
    }

    private void FillTeams(GameModeData mode)
    {
        var players = PlayerStatManager.Instance.OrderedPlayerStatsFullList ?? [];
        var local = RunningMatch.LocalPlayer;
        // A replay fills the same boards again, so the old rows go first or each player would
        // stand there twice.
        foreach (var rows in new[] { _blueRows, _redRows, _nonTeamRows })
            rows.Emptied();
        if (mode.IsTeamGameVisuals)
        {
            // The blue rows are for the local player's own side, whatever its colour: for a player
            // of the red team, the red players land in _blueRows. Without a local player nobody
            // matches and all go to _redRows. A player of neither team gets no row.
            foreach (var player in players.Where(player => player.PlayerTeamValue == PlayerTeam.BlueTeam))
                AddRow(player.PlayerTeamValue == local?.PlayerTeamValue ? _blueRows : _redRows, player);
            foreach (var player in players.Where(player => player.PlayerTeamValue == PlayerTeam.RedTeam))
                AddRow(player.PlayerTeamValue == local?.PlayerTeamValue ? _blueRows : _redRows, player);
            _nonTeamBoard.Object.SetActive(false);
        }
        else
        {
            foreach (var player in players)
                AddRow(_nonTeamRows, player);
            _teamBoard.Object.SetActive(false);
        }

        static void AddRow(UiRect rows, PlayerStats player)
        {
            var row = MatchRewardScoreboardItem.Build(
                withWeaponLevel: RunningMatch.Mode.Id == GameModeIdConverting.ArmsRace
            );
            rows.Holding(row);
            row.Init(player);
        }
    }

    private void FillMvps()
    {
        var players = PlayerStatManager.Instance.OrderedPlayerStatsFullList ?? [];
        // Places without a player are hidden. With two players, indices 0 and 1 are shown as
        // places 1 and 2, and any further place stays empty.
        for (var place = 0; place < _mvps.Length; place++)
        {
            _mvps[place].Object.SetActive(place < players.Count);
            if (place < players.Count)
                _mvps[place].Show(players[place], place + 1);
        }
    }

    /// <summary>
    /// Each step names itself in Step, shows its panel, rests and plays. The inner routines are
    /// passed on wait by wait, because merely calling one of them would run none of it.
    /// </summary>
    private IEnumerable<Wait> RewardSequence()
    {
        _continueButtons.Object.SetActive(false);
        _animationStarted = true;
        Step = "header";
        WriteHeader();
        if (!RunningMatch.IsPrivateRoom && PlayfabLocalLayer.Instance.GetLastMatchEXP() > 0)
            _levelBar.StartExpAnimation(_experience.Object.Rect, Canvas);
        (_matchPoints.Text, _premiumPoints.Text, _totalPoints.Text) = ("0", "0", "0");
        _premiumPanel.Object.SetActive(false);
        // The bar is put at the old points while its panel is still hidden, and the same figures
        // are handed to AnimateLeague later, so both work from one reading.
        var league = SetUpLeague();
        // The player may already be on another tab, as he is in a private room, and the header
        // must not appear over it.
        _leftTopPanel.Object.SetActive(_tab == Tabs.Rewards);
        yield return Wait.Seconds(_leftTopAnimationDelay);
        SendRewardCollected();

        Step = "character";
        if (MainMenuSoldier.Instance is { } soldier)
        {
            // The wait ends with whichever comes first, the soldier or the deadline: begun at 12
            // seconds on the clock, it gives up at 17.
            var until = Clock.Time + CharacterReadySeconds;
            yield return Wait.Until(() => soldier.CharacterReadyWithAnimation || Clock.Time >= until);
        }

        Step = "league";
        _leaguePanel.Object.SetActive(true);
        yield return Wait.Seconds(_leagueAnimationDelay);
        foreach (var wait in AnimateLeague(league))
            yield return wait;

        Step = "missions";
        _missionPanel.Object.SetActive(true);
        yield return Wait.Seconds(_missionAnimationDelay);
        // Lowered before the work is asked for, so that an answer that comes at once is not wiped
        // out.
        _isMissionAnimationsCompleted = false;
        if (_testMode)
        {
            _missionProgress.RestartTestAnimationRoutine(() => _isMissionAnimationsCompleted = true);
            yield return Wait.Until(() => _isMissionAnimationsCompleted);
            yield return Wait.Seconds(_missionItemsDelay);
        }
        else
        {
            // When the save returns false the flag is raised here, as otherwise the sequence could
            // wait for an answer that does not come.
            if (!MissionSettings.Instance.SaveDailyMissions(() => _isMissionAnimationsCompleted = true))
                _isMissionAnimationsCompleted = true;
            yield return Wait.Until(() => _isMissionAnimationsCompleted);
        }

        var local = PlayfabLocalLayer.Instance;
        var summary = MatchRewardSettings.Instance.LastBattlePassRewardGained;
        // The pass is shown only after the tutorial, and only if both the cached points and the
        // summary hold something; otherwise the sequence goes straight to the offers.
        if (
            TutorialSettings.Finished
            && local.LastGainedBattlePassPointCacheForMatchReward > 0
            && summary.TotalPoint > 0
        )
        {
            Step = "pass";
            _passPanel.Object.SetActive(true);
            yield return Wait.Seconds(_battlePassAnimationDelay);
            foreach (var wait in CountPassPoints(summary))
                yield return wait;
            var gained = local.LastGainedBattlePassPointCacheForMatchReward;
            // The points fly from the total that has just been counted up.
            CurrencyAnimationPlacement.LastCurrencyTransform = _totalIcon.Rect;
            // The pass's counter starts from where the player stood before the match, and counts the points up as they land.
            FenwickPassWindowButton.ActivatedInstance?.DecreaseBattlePassPoint(gained);
            // The amount is already held in gained. Clearing the cache keeps a later run from
            // showing the same points again, unless a replay restores them.
            local.LastGainedBattlePassPointCacheForMatchReward = 0;
            // Raised before the reward is queued, so that a callback that fires at once still ends
            // the wait below.
            _waitingForBattlePassPointAnimation = true;
            UITranscationSettings.Instance.EnqueueClassicReward(
                () => _waitingForBattlePassPointAnimation = false,
                new PlayfabItemContent("BattlePassPoint", gained)
            );
            yield return Wait.Until(() => !_waitingForBattlePassPointAnimation);
            yield return Wait.Seconds(_battlePassXPProgressDelay);
            yield return Wait.Until(() => !AnyPopupOpen);
        }

        Step = "offers";
        yield return Wait.Seconds(_popupOpenDelay);
        MainMenuFlowSettings.Instance.ShowMatchRewardOffers();
        yield return Wait.Until(() => !AnyPopupOpen);

        Step = "ready";
        // A timer left running would later log a timeout for a sequence that did end.
        if (_continueSafety is { } safety)
            Routine.Stop(safety);
        _tabView.Object.SetActive(true);
        _continueButtons.Object.SetActive(true);
    }

    /// <summary>
    /// Tells the mission chests and the match's analytics how the match went. The pay is the server's to report, so the
    /// window names none.
    /// </summary>
    private static void SendRewardCollected()
    {
        var (modes, ratings) = (GameModeSettings.Instance, EloSettings.Instance);
        var players = PlayerStatManager.Instance;
        // With no local player the match figures below are sent as 0.
        var local = players.IsLocalPlayerNull ? null : players.LocalPlayerStats;
        EventManager.Send(
            EventMatchEndRewardCollected.Create(
                modes.SelectedGameMode,
                modes.SelectedMapSettings?.Name ?? "",
                PlayfabLocalLayer.Instance.Level,
                experience: 0,
                gainedXP: 0,
                gainedSoftCurrency: 0,
                PlayfabLocalLayer.Instance.Elo,
                ratings.RoomElo,
                ratings.RoomBiggestEloDiff,
                ratings.RoomTeamEloDifference,
                local?.KillCount ?? 0,
                local?.DeathCount ?? 0,
                local?.LastPing ?? 0,
                local?.AvgFPS ?? 0
            )
        );
    }

    /// <summary>
    /// The time runs from the opening and includes whatever the player spends on popups. The
    /// sequence is not stopped: it carries on behind the buttons, and the timeout is only logged,
    /// not thrown.
    /// </summary>
    private IEnumerable<Wait> ContinueSafety()
    {
        yield return Wait.Seconds(ContinueSafetySeconds);
        _continueButtons.Object.SetActive(true);
        _tabView.Object.SetActive(true);
        CrashlyticsEventSettings.LogException(
            new TimeoutException($"Continue button is not pressed in {ContinueSafetySeconds} seconds")
        );
    }

    private static bool AnyPopupOpen => PopupWindow.Current is { CurrentPopupPanel: not null };

    private void WriteHeader()
    {
        var stats = PlayerStatManager.Instance;
        _blueScore.Text = $"{stats.RecalculateAndGetTeamTotalKillScore(PlayerTeam.BlueTeam)}";
        _redScore.Text = $"{stats.RecalculateAndGetTeamTotalKillScore(PlayerTeam.RedTeam)}";
        var result = stats.LocalMatchResult;
        var looks = VFXSettings.Instance;
        // A result other than these three leaves the colour as it was.
        _resultBack.Color = result switch
        {
            MatchResult.Victory => looks.VictoryColor,
            MatchResult.Defeat => looks.DefeatColor,
            MatchResult.Draw => looks.DrawColor,
            _ => _resultBack.Color,
        };
        // The text's key is made from the enum's own name, such as FW_General/Victory, so renaming
        // a result needs its text renamed too.
        _resultText.Text = Loc.Text("FW_General/" + result);
        _resultText.Color = _resultBack.Color;
        _passResult.Text = _resultText.Text;
    }

    private (int Old, int Total, int Change) SetUpLeague()
    {
        var leagues = MonetizationSettings.Instance;
        var (total, change) = (PlayfabLocalLayer.Instance.TotalLeaguePoint, leagues.LatestLeaguePointChange);
        // The total already includes the change, so the old points are found by taking it off:
        // 1040 after a gain of 25 was 1015, and 970 after a loss of 30 was 1000.
        var old = total - change;
        _leagueChangeCounter.UpdateValue(LeagueChangePrefix(change), change);
        _leagueChangeCounter.UpdateColor(
            change > 0 ? Palette.Good
            : change < 0 ? Palette.Bad
            : Palette.Quiet
        );
        PlayIncrease();
        var oldLeague = leagues.GetLeagueTypeFromPoint(old);
        _leagueIcon.Sprite = leagues.GetLeagueIcon(oldLeague);
        _leagueName.Text = oldLeague.ToLocalizedName();
        // Past the last league there is no end to fill towards, so the range ends at the player's
        // own total and the label leaves the end out. Without league data the question is not
        // asked.
        _isCurrentLeaguePointPastLastLeagueEndPoint =
            leagues.LeagueData.Count > 0 && leagues.IsCurrentLeaguePointPastLastLeagueEndPoint(total);
        var band = leagues.LeagueData.GetValueOrDefault(oldLeague) ?? new();
        SetLeagueRange(
            band.leagueStartPoint,
            _isCurrentLeaguePointPastLastLeagueEndPoint ? total : band.leagueEndPoint
        );
        // Must follow SetLeagueRange, since the points are clamped to the range that is set at
        // that moment.
        ShowLeaguePoints(old);
        return (old, total, change);
    }

    /// <summary>
    /// Fills the bar once within a league, or twice across leagues with the popups between. With
    /// leagues of 0 to 100 and 100 to 200, a rise from 90 to 120 fills 90 to 100, shows the new
    /// league, then fills 100 to 120 in the new range.
    /// </summary>
    private IEnumerable<Wait> AnimateLeague((int Old, int Total, int Change) league)
    {
        var leagues = MonetizationSettings.Instance;
        if (league.Change == 0)
        {
            ShowLeaguePoints(league.Total);
            yield break;
        }
        var fill = VFXSettings.Instance.FillAnimationTime;
        var (oldLeague, newLeague) = (
            leagues.GetLeagueTypeFromPoint(league.Old),
            leagues.GetLeagueTypeFromPoint(league.Total)
        );
        var oldBand = leagues.LeagueData.GetValueOrDefault(oldLeague) ?? new();
        var newBand = leagues.LeagueData.GetValueOrDefault(newLeague) ?? new();
        // Leagues are taken as the same when their bands start at the same point, and then one
        // fill is enough.
        if (oldBand.leagueStartPoint == newBand.leagueStartPoint)
        {
            foreach (var wait in FillLeague(league.Old, league.Total, fill))
                yield return wait;
            yield break;
        }
        foreach (var wait in FillLeague(league.Old, oldBand.leagueEndPoint, fill, thenRest: false))
            yield return wait;
        // Relies on the league types being declared in rising order; only a climb gets the sound,
        // the popup and the offers.
        if (newLeague > oldLeague)
        {
            Ui.Play("match/rank-up");
            PopupRenderViewMonoLeagueUp.Show(newLeague);
            yield return Wait.Until(() => !AnyPopupOpen);
            // The offers of a new league follow its popup.
            if (leagues.GetOffers(MonetizationPlacements.LeagueUp) is [_, ..] offers)
            {
                offers.ForEach(offer => PopupWindow.Show(offer.PopupData));
                yield return Wait.Until(() => !AnyPopupOpen);
            }
        }
        // Stands outside the climb's branch, so it applies to any change of band; only the last
        // offer of the list is shown.
        if (leagues.AvailableRuntimeLeagueOffers is [.., var last])
        {
            PopupWindow.Show(last.PopupData);
            yield return Wait.Until(() => !AnyPopupOpen);
        }
        // The range moves before the second fill, which would otherwise be held at the old
        // league's end.
        SetLeagueRange(
            newBand.leagueStartPoint,
            _isCurrentLeaguePointPastLastLeagueEndPoint ? league.Total : newBand.leagueEndPoint
        );
        // The new league's badge comes once the bar has filled to where the player now stands.
        foreach (
            var wait in FillLeague(Math.Max(league.Old, newBand.leagueStartPoint), league.Total, fill, thenRest: false)
        )
            yield return wait;
        _leagueIcon.Sprite = leagues.GetLeagueIcon(leagues.CurrentLeague);
        _leagueName.Text = leagues.CurrentLeague.ToLocalizedName();
        // Both fills left out their rest and kept the label highlighted, so the pause and the
        // plain colour come here, once for the two.
        yield return Wait.Seconds(_leagueAnimationExtraDelay);
        _leagueBar.Label.Color = Palette.Text;
    }

    /// <summary>
    /// Highlights the label and waits for the tween to report its end. With thenRest false the
    /// label stays highlighted and no pause follows, so that the caller can join another fill to
    /// this one.
    /// </summary>
    private IEnumerable<Wait> FillLeague(int from, int to, float seconds, bool thenRest = true)
    {
        _leagueBar.Label.Color = Palette.Action;
        PlayIncrease();
        var done = false;
        Tween.Value(this, from, to, seconds, ShowLeaguePoints).OnComplete(() => done = true);
        yield return Wait.Until(() => done);
        if (!thenRest)
            yield break;
        _leagueBar.Label.Color = Palette.Text;
        yield return Wait.Seconds(_leagueAnimationExtraDelay);
    }

    /// <summary>
    /// The range is at least one point wide, because a bar's share of an empty range has no
    /// meaning: 500 to 500 becomes 500 to 501.
    /// </summary>
    private void SetLeagueRange(int minimum, int maximum)
    {
        (_leagueMinimum, _leagueMaximum) = (minimum, Math.Max(maximum, minimum + 1));
    }

    private int _leagueMinimum;

    /// <summary>The bar holds between the league's ends, and each change of it sounds.</summary>
    private void ShowLeaguePoints(float points)
    {
        // In a range of 100 to 200, 150 fills half the bar and reads "150/200", while 250 is held
        // at 200 and fills it.
        var value = Math.Clamp(points, _leagueMinimum, _leagueMaximum);
        _leagueBar.Value = Num.InverseLerp(_leagueMinimum, _leagueMaximum, value);
        _leagueBar.Label.Text = LeagueBarText(value, _leagueMaximum, _isCurrentLeaguePointPastLastLeagueEndPoint);
    }

    /// <summary>
    /// Heard once as a fill or a count begins and once when the league is set up, not at every step
    /// of a tween.
    /// </summary>
    private static void PlayIncrease() => Ui.Play(IncreaseSound);

    private IEnumerable<Wait> CountPassPoints(BattlePassPointReward summary)
    {
        _premiumPanel.Object.SetActive(summary.PointFromPremium > 0);
        _premiumInfo.Object.SetActive(!PlayfabLocalLayer.Instance.IsSubscriber);
        // The result pays from one side only: the victory's points if there are any, else the
        // defeat's. If both are zero, the counting goes straight to the total.
        var fromResult = summary.PointFromVictory != 0 ? summary.PointFromVictory : summary.PointFromDefeat;
        if (fromResult != 0)
        {
            foreach (var wait in Count(_matchPoints, fromResult))
                yield return wait;
            yield return Wait.Seconds(_delayBetweenFenwickPassItems);
            if (summary.PointFromPremium > 0)
            {
                foreach (var wait in Count(_premiumPoints, summary.PointFromPremium))
                    yield return wait;
                yield return Wait.Seconds(_delayBetweenFenwickPassItems);
            }
        }
        _totalPoints.Color = Palette.Action;
        foreach (var wait in Count(_totalPoints, summary.TotalPoint))
            yield return wait;
        yield return Wait.Seconds(_fenwickPassEndDelay);
        _totalPoints.Color = Palette.Text;
    }

    /// <summary>
    /// The running value is cut to a whole number, so 39.9 on the way to 40 shows 39; the end is
    /// therefore written out exactly on completion. ReplayRewardSequence reads the total back from
    /// this text, so it must stay a bare number.
    /// </summary>
    private IEnumerable<Wait> Count(Label label, int to)
    {
        var done = false;
        PlayIncrease();
        Tween
            .Value(label, 0, to, _fenwickPassTextAnimationTime, value => label.Text = $"{(int)value}")
            .OnComplete(() =>
            {
                label.Text = $"{to}";
                done = true;
            });
        yield return Wait.Until(() => done);
    }

    private void OnMainMenuWindowChange(EventMainMenuWindowChange change)
    {
        // Closing windows and this window's own opening are ignored.
        if (change is not { WindowState: WindowStates.Opened, WindowBase: { } opened } || opened == this)
            return;
        // These three may open while the window stays. The sequence itself opens popups for
        // leagues and offers, and without this check the first of them would destroy it midway.
        if (opened.WindowType is WindowTypes.PopupWindow or WindowTypes.LoadingWindow or WindowTypes.LevelUpWindow)
            return;
        _resultBack.Object.SetActive(false);
        // The window leaves both of the settings' records before it is destroyed, so that neither
        // still holds a dead window.
        WindowSettings.Instance.RemoveWindowFromCreated(this);
        WindowSettings.Instance.WindowList.Remove(this);
        PlayfabSocializeSettings.Instance.CurrentInGameRoomChat = null;
        Object.Destroy();
    }
}
