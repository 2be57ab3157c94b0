namespace Fenwick.Game.Match.Hud.Objectives;

/// <summary>The arms race's top panel: the clock, and the players who are highest on the ladder.</summary>
public sealed class ArmsRaceTopBarCanvas : InGameCanvasBase
{
    private const int Places = 3;
    private ArmsRaceRoundInfoItem[] _roundInfoPlayerItemArray = [];
    private Label _timerText = null!;

    public static ArmsRaceTopBarCanvas Build() =>
        Ui.Build<ArmsRaceTopBarCanvas>(canvas =>
            Ui.Screen(
                HudOrder.Readouts,
                Ui.Row(
                        canvas._timerText = RoundClock.Build(),
                        Ui.Row(canvas._roundInfoPlayerItemArray = Ui.Repeat(Places, _ => ArmsRaceRoundInfoItem.Build()))
                            .Gap(8)
                    )
                    .Gap(8)
                    .Pad(12, 8)
                    .Back(Palette.HudGlass)
                    .At(Anchor.Top, 0, 20)
                    .With(TagFreeZone.Mark)
                    .Clickable(canvas.OnScorePanelButtonClicked)
            )
        );

    public override void InitCanvas()
    {
        base.InitCanvas();
        Subscriptions.Add(RoundClock.Drive(_timerText));
        Handle<EventArmsRaceUpdateTopBar>(OnUpdateTopBar);
        Handle<EventPlayerSpawn>(OnPlayerSpawn);
        ShowWhileAlive();
    }

    public void OnUpdateTopBar(EventArmsRaceUpdateTopBar _) => Refresh();

    /// <summary>Anyone's spawn may bring a new player onto a ladder that has free places.</summary>
    public void OnPlayerSpawn(EventPlayerSpawn _) => Refresh();

    public void OnScorePanelButtonClicked() => AbstractScoreboardCanvas.Current?.SetCanvasActive(true);

    private void Refresh()
    {
        var players = PlayerStatManager.Instance;
        players.UpdateArmsRaceOrderedPlayerListByWeaponLevel();
        var order = players.OrderedPlayerListByWeaponLevel.FindAll(player => !player.IsClone);
        foreach (var (place, slot) in _roundInfoPlayerItemArray.Index())
        {
            slot.Hidden(place >= order.Count);
            if (place < order.Count)
                slot.InitializePlayerInfo(order[place]);
        }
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

    public void InitializePlayerInfo(PlayerStats player)
    {
        _playerCountryFlagImage.Sprite = FlagSettings.Instance.GetCountryFlag(player.PlayfabData?.CustomFlagCode);
        (_playerNameText.Text, _playerLevelText.Text) = (player.Name.AsPlayerName(), $"{player.PlayerWeaponLevel + 1}");
        _playerNameText.Color = player.IsLocal ? Palette.Action : Palette.Text;
    }
}
