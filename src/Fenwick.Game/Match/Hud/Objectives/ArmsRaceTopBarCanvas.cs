/*
 * Shows up to three leading players, the round clock and a short hint at the top of the screen.
 * InitCanvas wires the events, and Refresh, called for each ladder update and each spawn, has
 * PlayerStatManager sort its list and copies the leaders into a fixed row of slots. The hint
 * appears when the local player spawns and goes when that player is killed; a click on the panel
 * opens the score board and shows the hint too. ArmsRaceRoundInfoItem is one slot, overwritten at
 * each refresh that has a player for it.
 */
namespace Fenwick.Game.Match.Hud.Objectives;

/// <summary>The arms race's top panel: the clock, and the players who are highest on the ladder.</summary>
public sealed class ArmsRaceTopBarCanvas : InGameCanvasBase
{
    private const int Places = 3;
    private ArmsRaceRoundInfoItem[] _roundInfoPlayerItemArray = [];
    private Label _timerText = null!;
    private SceneObject _matchInfoPanel = null!,
        _progressText = null!;
    private Button _scorePanelButton = null!;

    public static ArmsRaceTopBarCanvas Build() =>
        Ui.Build<ArmsRaceTopBarCanvas>(canvas =>
            Ui.Screen(
                HudOrder.Readouts,
                Ui.Column(
                        canvas._scorePanelButton = Ui.Row(
                                canvas._timerText = RoundClock.Build(),
                                Ui.Row(
                                        canvas._roundInfoPlayerItemArray = Ui.Repeat(
                                            Places,
                                            _ => ArmsRaceRoundInfoItem.Build()
                                        )
                                    )
                                    .Gap(8)
                                    .Hidden()
                                    .AsObject(out canvas._matchInfoPanel)
                            )
                            .Gap(8)
                            .Pad(12, 8)
                            .Back(Palette.HudGlass)
                            .Clickable(),
                        Ui.Caption("FW_GameModes/Description/ArmsRace")
                            .With(label => label.UpperCase = true)
                            .Centred()
                            .Outlined()
                            .Hidden()
                            .AsObject(out canvas._progressText)
                    )
                    .Gap(6)
                    .Align(Anchor.Top)
                    .At(Anchor.Top, 0, 20)
                    .With(TagFreeZone.Mark)
            )
        );

    public override void InitCanvas()
    {
        base.InitCanvas();
        Subscriptions.Add(RoundClock.Drive(_timerText));
        Handle<EventArmsRaceUpdateTopBar>(OnUpdateTopBar);
        Handle<EventPlayerSpawn>(OnPlayerSpawn);
        Handle<EventPlayerKilled>(OnPlayerKilled);
        _scorePanelButton.Clicked.Add(OnScorePanelButtonClicked);
        _progressText.SetActive(false);
        ShowWhileAlive();
    }

    public void OnUpdateTopBar(EventArmsRaceUpdateTopBar _) => Refresh();

    /// <summary>Anyone's spawn may bring a new player onto a ladder that has free places.</summary>
    public void OnPlayerSpawn(EventPlayerSpawn spawn)
    {
        if (IsLocal(spawn.PlayerSpawnData.PlayerID))
            _progressText.SetActive(true);
        Refresh();
    }

    public void OnPlayerKilled(EventPlayerKilled kill)
    {
        // Other players' deaths leave the hint alone, and no death refreshes the ladder here; its
        // own event does that.
        if (IsLocal(kill.PlayerKillData.VictimID))
            _progressText.SetActive(false);
    }

    public void OnScorePanelButtonClicked()
    {
        // Without a score board there is nothing to open, and the hint stays as it was.
        if (ScoreBoardCanvasNonTeamBased.Instance is not { } board)
            return;
        board.SetCanvasActive(true);
        _progressText.SetActive(true);
    }

    private void Refresh()
    {
        var players = PlayerStatManager.Instance;
        // The manager updates its order on request, so this has to come before the list is read,
        // or the slots could show an old ranking.
        players.UpdateArmsRaceOrderedPlayerListByWeaponLevel();
        // FindAll gives a new list, so leaving out the clones does not touch the manager's own.
        // Places are counted after this filter, so a clone takes up no slot.
        var order = players.OrderedPlayerListByWeaponLevel.FindAll(player => !player.IsClone);
        foreach (var (place, slot) in _roundInfoPlayerItemArray.Index())
        {
            // With 2 players and 3 slots, places 0 and 1 are filled and place 2 is hidden. The
            // check below keeps the list from being read past its end.
            slot.Hidden(place >= order.Count);
            if (place < order.Count)
                slot.InitializePlayerInfo(order[place]);
        }
        // The row is built hidden and comes up with the first refresh, so its unfilled slots are
        // not seen before that.
        if (!_matchInfoPanel.ActiveSelf)
            _matchInfoPanel.SetActive(true);
    }
}

/// <summary>One player's name and rung in the arms race's top panel.</summary>
public sealed class ArmsRaceRoundInfoItem : Component
{
    private Label _playerNameText = null!,
        _playerLevelText = null!;
    private Image _playerCountryFlagImage = null!;

    public static ArmsRaceRoundInfoItem Build() =>
        Ui.Build<ArmsRaceRoundInfoItem>(slot =>
            Ui.Row(
                    slot._playerLevelText = Ui.Number("", TextSize.Heading, Palette.Gold),
                    slot._playerCountryFlagImage = Ui.Picture(null, 30, 20),
                    slot._playerNameText = Ui.Name("", TextSize.Small).With(name => name.ReadsTags = true).Width(136)
                )
                .Gap(8)
                .Pad(12, 2)
                .Back(Palette.HudGlass)
        );

    /// <summary>
    /// Levels count from 0 and are shown from 1, so level 0 reads 1. A slot may have held another
    /// player before, so the colour is set for local and other players alike.
    /// </summary>
    public void InitializePlayerInfo(PlayerStats player)
    {
        _playerCountryFlagImage.Sprite = FlagSettings.Instance.GetCountryFlag(player.PlayfabData?.CustomFlagCode);
        (_playerNameText.Text, _playerLevelText.Text) = (player.Name.AsPlayerName(), $"{player.PlayerWeaponLevel + 1}");
        _playerNameText.Color = player.IsLocal ? Palette.Action : Palette.Text;
    }
}
