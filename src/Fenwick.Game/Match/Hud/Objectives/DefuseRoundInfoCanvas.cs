/*
 * Keeps the panel in step with the match through events. InitCanvas subscribes, and the handlers
 * for the mode's states then decide what stands between the scores: the clock, the bomb, the
 * side-change icon or, when OnLateUpdate finds none of these, the versus mark. Players are dealt
 * into fixed slots by InitPlayers, which passes over those already shown, so a fresh deal needs
 * ResetCanvas first. A side change is remembered in _teamFlipOccured until the next freeze makes
 * that fresh deal. The bomb's flashing runs as a routine of its own, paced by the time that the
 * planted state's ticks leave in a field.
 */
namespace Fenwick.Game.Match.Hud.Objectives;

/// <summary>
/// The bomb mode's top panel: rounds won, the clock or the ticking bomb, who still lives, and each round's winner. It
/// speaks of the defenders and the attackers, so unlike the rest of the HUD it colours each side as itself, blue for the
/// defenders and red for the attackers, whichever of them the local player is on.
/// </summary>
public sealed partial class DefuseRoundInfoCanvas : InGameCanvasBase
{
    /// <summary>
    /// Has to be in capitals, because the text is put in capitals before this key is looked for.
    /// </summary>
    private const string _playerNameKey = "[PLAYERNAME]";
    /// <summary>
    /// WinnerSeconds counts from the start of the fade-in: 0.5 seconds to appear, 2 at full
    /// strength, then 0.5 to fade out.
    /// </summary>
    private const float WinnerSeconds = 2.5f,
        FadeSeconds = 0.5f,
        IndicatorsFadeSeconds = 1,
        FlashSeconds = 0.1f,
        LastSeconds = 5;
    private const string AdjustWinnerContentProblem = "Defuse Round Info Problem Adjust Winner Content ";

    private Label _blueTeamScoreText = null!,
        _redTeamScoreText = null!,
        _timerText = null!,
        _sideText = null!,
        _winnerHeaderText = null!,
        _winnerMVPtext = null!;
    private Image _bombIconImage = null!,
        _winnerFlagImage = null!,
        _headerBackgroundImage = null!,
        _sidesChangingIcon = null!,
        _versusIcon = null!;
    private Sprite _ctBackground = null!,
        _tBackground = null!;
    private SceneObject _timerParent = null!;
    private UiGroup _playerIndicatorsParent = null!,
        _winnerPanel = null!;
    private List<PlayerIndicatorRoundInfoItem> _blueTeamRoundInfoItems = [],
        _redTeamRoundInfoItems = [];
    /// <summary>
    /// Where the next player of each side goes. The index rises with each player dealt and returns
    /// to zero in ResetCanvas; at the length of the list the side is full.
    /// </summary>
    private int _blueTeamRoundInfoItemIndex,
        _redTeamRoundInfoItemIndex;
    /// <summary>
    /// Set when the sides change and cleared by the next freeze, which is where the slots are dealt
    /// again.
    /// </summary>
    private bool _teamFlipOccured;
    private GameModeBombPlantedState? _activatedBombPlantedState;
    private RoutineHandle _bombColorSnapCoroutine;
    /// <summary>
    /// The time last reported by the planted state's tick. FlashBombIcon reads it at its own pace,
    /// so it sees the latest value and not every tick.
    /// </summary>
    private float _currentTimeOfBombPlantedState;

    public static DefuseRoundInfoCanvas? Instance
    {
        get => field.Exists() ? field : null;
        private set;
    }
    private static PlayerStatManager Players => PlayerStatManager.Instance;

    public override void InitCanvas()
    {
        base.InitCanvas();
        Instance = this;
        // Clears the reference only if it points to a destroyed canvas, so a successor that has
        // already registered itself is kept.
        Forgotten.WhenDestroyed(this, () => Instance ??= null);
        Handle<EventPlayerJoinTeam>(OnPlayerJoinTeam);
        Handle<EventPlayerDisconnect>(OnPlayerDisconnected);
        Handle<EventRoundEnd>(OnRoundEnd);
        var events = ScriptableEventSettings.Instance;
        Subscriptions.Add(
            events.EventOnTimeTickInGameTimedState.Register(
                OnGameModeStateRemainingTimeDurationUpdate,
                this,
                Subscriptions
            )
        );
        Subscriptions.Add(
            events.EventOnTimeTickInPlantedState.Register(
                OnGameModePlantedStateRemainingTimeDurationUpdate,
                this,
                Subscriptions
            )
        );
        Receive<GameModeBombPlantedState>(OnBombPlantedStateActivated);
        Receive<GameModeFreezeState>(OnFreezeStateActivated);
        Receive<GameModeWarmupState>(OnWarmupStateActivated);
        Receive<GameModeTeamFlipState>(OnTeamFlipStateActivated);
        Receive<GameModeBombExplosionState>(OnBombExplosionStateActivated);
        Receive<GameModeBombDefuseState>(OnBombDefuseStateActivated);
        Receive<GameModeBombPlantedKillState>(OnBombPlantedKillStateActivated);
        Receive<EventGameModeStateStarted>(OnGameModeStateStarted);
    }

    public override void DestroyCanvas()
    {
        base.DestroyCanvas();
        StopBombSnapCoroutine();
    }

    /// <summary>
    /// Leaves the shown scores alone until both sides have an entry, so the panel does not mix a
    /// new score with an old one.
    /// </summary>
    public void UpdateRoundScores()
    {
        var scores = Players.TeamRoundScores;
        if (
            scores.Count < 2
            || !scores.TryGetValue(PlayerTeam.BlueTeam, out var blue)
            || !scores.TryGetValue(PlayerTeam.RedTeam, out var red)
        )
            return;
        (_blueTeamScoreText.Text, _redTeamScoreText.Text) = ($"{blue}", $"{red}");
    }

    /// <summary>Gives the player the next free slot of his side, unless one shows him already or the side is full.</summary>
    public void AddPlayerToRoundInfoPanel(PlayerTeam team, int playerId)
    {
        // A decoy stands in the registry like a player, but is nobody on the panel.
        if (Players.Find(playerId) is not { Disabled: false, IsClone: false } player)
            return;
        // Both sides are searched, so a player who changes team keeps his old slot until
        // ResetCanvas frees it, and does not appear twice. Initted is tested too, because a freed
        // slot still shows its last player and would otherwise count as taken.
        if (
            _blueTeamRoundInfoItems.Exists(slot => slot.Initted && slot.Details.PlayerId == playerId)
            || _redTeamRoundInfoItems.Exists(slot => slot.Initted && slot.Details.PlayerId == playerId)
        )
            return;
        // A player on neither of these two teams gets no slot.
        if (team == PlayerTeam.RedTeam)
            Fill(_redTeamRoundInfoItems, ref _redTeamRoundInfoItemIndex, player);
        else if (team == PlayerTeam.BlueTeam)
            Fill(_blueTeamRoundInfoItems, ref _blueTeamRoundInfoItemIndex, player);

        // The index comes by reference, so that the side's own counter moves on. With 5 slots and
        // next at 4, the last slot is filled and next becomes 5; a further player is dropped
        // without an error.
        static void Fill(List<PlayerIndicatorRoundInfoItem> slots, ref int next, PlayerStats player)
        {
            if (next < slots.Count)
                slots[next++].Init(player);
        }
    }

    /// <summary>
    /// Can be called again at any time: players already on the panel are passed over and newcomers
    /// are added behind them. Without a local player the side text falls back to the defenders.
    /// </summary>
    public void InitPlayers()
    {
        // Goes through a copy, so that a change to the player list during the loop cannot break
        // the enumeration.
        foreach (var player in Players.PlayerStatList.ToArray())
            AddPlayerToRoundInfoPanel(player.PlayerTeamValue, player.PlayerId);
        _sideText
            .Says(LocalPlayer?.PlayerTeamValue == PlayerTeam.RedTeam ? "FW_InGame/Attacking" : "FW_InGame/Defending")
            .Tint(ColorOf(LocalPlayer?.PlayerTeamValue ?? PlayerTeam.BlueTeam));
    }

    /// <summary>Frees every slot; each shows its last player until it is given another.</summary>
    public void ResetCanvas()
    {
        // Flags and indices must be reset together. With the flags alone, a full side would stay
        // full; with the indices alone, the players would still count as shown, and newcomers
        // would overwrite them.
        foreach (var slot in _blueTeamRoundInfoItems.Concat(_redTeamRoundInfoItems))
            slot.Initted = false;
        (_blueTeamRoundInfoItemIndex, _redTeamRoundInfoItemIndex) = (0, 0);
        UpdateRoundScores();
    }

    public void OnGameModeStateRemainingTimeDurationUpdate(OnTimeTickInGameTimedState tick) =>
        UpdateRoundTimer(Utility.GetMMSSTimeFormat(tick.Duration), tick.IsImportant ? Color.Red : Color.White);

    public void UpdateRoundTimer(string text, Color color) => (_timerText.Text, _timerText.Color) = (text, color);

    public void OnGameModePlantedStateRemainingTimeDurationUpdate(OnTimeTickInGameTimedState tick) =>
        _currentTimeOfBombPlantedState = tick.Duration;

    public void ChangeActivationOfTimer(bool shown) => _timerParent.SetActive(shown);

    public void ChangeActivationOfBombIcon(bool enabled) => _bombIconImage.Enabled = enabled;

    public void StopBombSnapCoroutine() => _bombColorSnapCoroutine.Stop();

    /// <summary>
    /// Red and back takes 0.2 seconds, less than the shortest wait of 0.25 in FlashBombIcon, so a
    /// flash is over before the next begins.
    /// </summary>
    public void BombIconColorSnap() =>
        Tween
            .Tint(_bombIconImage, Color.Red, FlashSeconds)
            .OnComplete(() => Tween.Tint(_bombIconImage, Color.White, FlashSeconds));

    /// <summary>For a button that brings up the scoreboard.</summary>
    public void _OpenScoreboardPanel() => ScoreBoardCanvasTeamBased.Instance?.SetCanvasActive(true);

    public void OnPlayerJoinTeam(EventPlayerJoinTeam joined) =>
        AddPlayerToRoundInfoPanel(joined.PlayerJoinTeamData.TargetTeam, joined.PlayerJoinTeamData.PlayerID);

    /// <summary>In a room of friends nobody takes a leaver's place, so the slots close up behind him once he is gone.</summary>
    public void OnPlayerDisconnected(EventPlayerDisconnect _)
    {
        // In other rooms the leaver's slot is not freed here and waits for the next full deal.
        if (RunningMatch.IsPrivateRoom)
            Routine.Start(ReDealAfterTwoFrames(), owner: Object);
    }

    private IEnumerable<Wait> ReDealAfterTwoFrames()
    {
        // InitPlayers deals from the player list, so a leaver who is still in it would be given a
        // slot again. The wait lets him drop out first.
        yield return Wait.Frame;
        yield return Wait.Frame;
        ResetCanvas();
        InitPlayers();
    }

    public void OnWarmupStateActivated(GameModeWarmupState _)
    {
        // With the clock and the bomb both off, OnLateUpdate puts the versus mark in their place.
        InitPlayers();
        ChangeActivationOfTimer(false);
        ChangeActivationOfBombIcon(false);
    }

    public void OnFreezeStateActivated(GameModeFreezeState _)
    {
        Players.ForceUpdateScoreboardData();
        UpdateRoundScores();
        StopBombSnapCoroutine();
        // After a side change the players still sit in the slots of their former side, and
        // InitPlayers would pass over them. An ordinary freeze skips the reset, so everyone keeps
        // his slot from round to round.
        if (_teamFlipOccured)
        {
            ResetCanvas();
            _teamFlipOccured = false;
        }
        InitPlayers();
        ChangeActivationOfTimer(true);
        ChangeActivationOfBombIcon(false);
        _sidesChangingIcon.Hidden();
    }

    /// <summary>
    /// No round runs while the sides change: the clock would stand at the last second of the round before, in red. Its
    /// place between the scores shows that the sides are changing, so that it does not stand empty.
    /// </summary>
    public void OnTeamFlipStateActivated(GameModeTeamFlipState _)
    {
        // Just noted here; the players are dealt to their new sides at the next freeze.
        _teamFlipOccured = true;
        ChangeActivationOfTimer(false);
        _sidesChangingIcon.Hidden(false);
    }

    /// <summary>
    /// Like the two handlers below, it ends the flashing but leaves the bomb icon standing and the
    /// clock off, until a freeze or a warm-up changes them.
    /// </summary>
    public void OnBombPlantedKillStateActivated(GameModeBombPlantedKillState _) => StopBombSnapCoroutine();

    public void OnBombDefuseStateActivated(GameModeBombDefuseState _) => StopBombSnapCoroutine();

    public void OnBombExplosionStateActivated(GameModeBombExplosionState _) => StopBombSnapCoroutine();

    /// <summary>
    /// Deals from scratch whether or not the sides have changed.
    /// </summary>
    public void OnGameModeStateStarted(EventGameModeStateStarted _)
    {
        ResetCanvas();
        InitPlayers();
    }

    /// <summary>Between rounds and in the warm-up, when neither the clock nor an icon stands between the scores, a quiet mark does.</summary>
    protected override void OnLateUpdate()
    {
        // Worked out anew each frame from what is really showing, so the handlers need not know
        // about the versus mark. The mark itself is touched only when the answer changes.
        var empty = !_timerParent.ActiveSelf && !_bombIconImage.Enabled && !_sidesChangingIcon.Object.ActiveSelf;
        if (_versusIcon.Object.ActiveSelf != empty)
            _versusIcon.Hidden(!empty);
    }

    public void OnBombPlantedStateActivated(GameModeBombPlantedState planted)
    {
        // Must be stored before the routine starts, which takes the bomb's duration from it.
        _activatedBombPlantedState = planted;
        ChangeActivationOfTimer(false);
        ChangeActivationOfBombIcon(true);
        // A routine left over from an earlier bomb would flash the same icon alongside the new
        // one.
        StopBombSnapCoroutine();
        _bombColorSnapCoroutine = Routine.Start(FlashBombIcon(), owner: Object);
    }

    /// <summary>Flashes the bomb the faster, the less of its time is left.</summary>
    private IEnumerable<Wait> FlashBombIcon()
    {
        var duration = _activatedBombPlantedState!.Duration;
        var (half, quarter) = (0.5f * duration, 0.25f * duration);
        // Zero still counts as running, so if the ticks stop at zero the flashing goes on until
        // one of the state handlers or DestroyCanvas stops it.
        while (_currentTimeOfBombPlantedState >= 0)
        {
            BombIconColorSnap();
            var left = _currentTimeOfBombPlantedState;
            // The shortest limit is tested first, since 5 seconds left may also lie within the
            // quarter. With a duration of 40, the wait is 2 seconds at 30 left, 1.2 at 15, 0.6 at
            // 8 and 0.25 at 5. Below a duration of 20 the quarter is under 5 seconds, and the 0.6
            // step drops out.
            yield return Wait.Seconds(
                left <= LastSeconds ? 0.25f
                : left <= quarter ? 0.6f
                : left <= half ? 1.2f
                : 2
            );
        }
    }

    private void OnRoundEnd(EventRoundEnd round)
    {
        UpdateRoundScores();
        ShowWinnerVisual(round);
    }

    private void ShowWinnerVisual(EventRoundEnd round)
    {
        // Any winner other than blue is presented as a win for the attackers.
        var blueWon = round.WinnerTeam == PlayerTeam.BlueTeam;
        _headerBackgroundImage.Sprite = blueWon ? _ctBackground : _tBackground;
        _winnerHeaderText.Text = Utility
            .Translate(blueWon ? "FW_InGame/CTWin" : "FW_InGame/TWin")
            .ToUpper(Utility.LanguageCulture);
        _winnerHeaderText.Color = blueWon ? VFXSettings.Instance.BlueTeamColor : VFXSettings.Instance.RedTeamColor;
        AdjustWinnerContent(round.MVPPlayerId, round.WinnerStatus, round.WinnerTeam);
        // Without a local player the comparison fails, so the sound for a lost round is played.
        SoundSettings.Instance?.PlaySound(
            AudioComponent.Of(round.WinnerTeam == LocalPlayer?.PlayerTeamValue ? "match/round-won" : "match/round-lost")
        );
        Tween.Fade(_playerIndicatorsParent, 0, IndicatorsFadeSeconds);
        Tween.Fade(_winnerPanel, 1, FadeSeconds);
        Routine.Start(CloseWinnerPanel(), owner: Object);
    }

    private void AdjustWinnerContent(int mvpId, RoundEndStates state, PlayerTeam winner)
    {
        // The caller still has the sound, the fades and the closing routine to run. A failure over
        // the player's name or flag is logged here, so that it does not cost the whole winner
        // panel.
        try
        {
            var mvp =
                mvpId == PlayerStats.NoPlayer
                    ? Players.GetMVPPlayerAccordingToKillCount(winner)
                    : Players.TryFind(mvpId);
            // Without a player to name, both the flag and the text are cleared, or those of the
            // round before would show again.
            _winnerFlagImage.Hidden(mvp is null);
            if (mvp is null)
            {
                _winnerMVPtext.Text = "";
                return;
            }
            _winnerFlagImage.Sprite = FlagSettings.Instance.GetCountryFlag(mvp.PlayfabData?.CustomFlagCode);
            // Any ending other than a defused or exploded bomb gets the wording for kills.
            var reason = state switch
            {
                RoundEndStates.BombDefused => "FW_InGame/MvpBombDefuse",
                RoundEndStates.BombExploded => "FW_InGame/MvpBombExplode",
                _ => "FW_InGame/MvpKill",
            };
            // The first change to capitals lets the key match however the translation writes it,
            // as "[PlayerName]" for example. The second one covers the name, which is put in after
            // the first.
            _winnerMVPtext.Text = $"{Utility.Translate("FW_InGame/Mvp")} {Utility.Translate(reason)} "
                .ToUpper(Utility.LanguageCulture)
                .Replace(_playerNameKey, mvp.Name.AsPlayerName(), StringComparison.Ordinal)
                .ToUpper(Utility.LanguageCulture);
        }
        catch (Exception failure)
        {
            Log.Error(AdjustWinnerContentProblem + failure.Message);
            CrashlyticsEventSettings.LogException(failure);
        }
    }

    private IEnumerable<Wait> CloseWinnerPanel()
    {
        yield return Wait.Seconds(WinnerSeconds);
        Tween.Fade(_playerIndicatorsParent, 1, FadeSeconds);
        Tween.Fade(_winnerPanel, 0, FadeSeconds);
    }

    /// <summary>
    /// Any team but red gets the defenders' colour, which matches the fallback in InitPlayers.
    /// </summary>
    private static Color ColorOf(PlayerTeam team) =>
        team == PlayerTeam.RedTeam ? VFXSettings.Instance.RedTeamColor : VFXSettings.Instance.BlueTeamColor;
}
