/*
 * Builds the widget tree of the bomb mode's top panel and fills the fields that the event handlers
 * later write to. The sprites and the two groups that get faded are made first, because the screen
 * at the end takes them in.
 */
namespace Fenwick.Game.Match.Hud.Objectives;

public sealed partial class DefuseRoundInfoCanvas
{
    /// <summary>
    /// Sets the length of both slot lists, and so the number of players a side can show: a sixth
    /// finds no slot.
    /// </summary>
    private const int SlotsPerTeam = 5;

    public static DefuseRoundInfoCanvas Build() => Ui.Build<DefuseRoundInfoCanvas>(canvas => canvas.Layout());

    /// <summary>
    /// Makes a new list at each call, as the two sides fill theirs independently.
    /// </summary>
    private static List<PlayerIndicatorRoundInfoItem> Slots() =>
        [.. Ui.Repeat(SlotsPerTeam, _ => PlayerIndicatorRoundInfoItem.Build().Hidden())];

    /// <summary>
    /// The band sprites have to be set first, since the winner panel's header is built with
    /// _ctBackground.
    /// </summary>
    private Canvas Layout()
    {
        (_ctBackground, _tBackground) = (Shapes.DefendersBand, Shapes.AttackersBand);
        // The gap leaves room for the score box: 64 + 112 + 64, two gaps of 4 and 12 of padding at
        // both ends make 272 of the 296. Blue aligns right and red left, so both rows grow
        // outwards from the scores.
        _playerIndicatorsParent = Ui.Row(
                Ui.Row(Ui.Each(_blueTeamRoundInfoItems = Slots(), slot => slot)).Gap(4).Width(220).Align(Anchor.Right),
                Ui.Row(Ui.Each(_redTeamRoundInfoItems = Slots(), slot => slot)).Gap(4).Width(220).Align(Anchor.Left)
            )
            .Gap(296)
            .At(Anchor.Top, 0, 28)
            .With(TagFreeZone.Mark)
            .Group;
        // Starts fully transparent rather than hidden, because ShowWinnerVisual brings it up by
        // fading the group.
        _winnerPanel = Ui.Column(
                _headerBackgroundImage = Ui.Box(Color.White, _ctBackground).Fill(),
                _winnerHeaderText = Ui.Title().Centred().Outlined(),
                Ui.Row(_winnerFlagImage = Ui.Picture(null, 30, 20), _winnerMVPtext = Ui.Text().Centred().Outlined())
                    .Gap(10)
                    .Align(Anchor.Centre)
            )
            .Gap(4)
            .Pad(0, 20)
            .Width(1000)
            .Back(Palette.Glass, Shapes.Band)
            .At(Anchor.Top, 0, 290)
            .Faded(0)
            .Group;
        // The bomb icon is switched by Enabled, but the clock and the other two icons by their
        // objects. OnLateUpdate tests them in just this way, so a change here must be matched
        // there.
        return Ui.Screen(
            HudOrder.Readouts,
            _playerIndicatorsParent,
            Ui.Row(
                    _blueTeamScoreText = Ui.Number("0", TextSize.Title, Palette.OwnTeam).Centred().Width(64),
                    Ui.Stack(
                            Ui.Stack(_timerText = RoundClock.Build().At(Anchor.Centre))
                                .Fill()
                                .AsObject(out _timerParent),
                            _bombIconImage = Ui.Icon(Icons.Bomb, 44)
                                .At(Anchor.Centre)
                                .With(icon => icon.Enabled = false),
                            _sidesChangingIcon = Ui.Icon(Icons.Swap, 40).At(Anchor.Centre).Hidden(),
                            _versusIcon = Ui.Icon(Icons.Swords, 36, Palette.Quiet).At(Anchor.Centre).Hidden()
                        )
                        .Size(112, 52),
                    _redTeamScoreText = Ui.Number("0", TextSize.Title, Palette.EnemyTeam).Centred().Width(64)
                )
                .Gap(4)
                .Pad(12, 4)
                .Back(Palette.HudGlass)
                .At(Anchor.Top, 0, 20)
                .With(TagFreeZone.Mark),
            Ui.Row(_sideText = Ui.Heading("", TextSize.Small))
                .Pad(16, 2)
                .Back(Palette.Glass)
                .At(Anchor.Top, 0, 86)
                .With(TagFreeZone.Mark),
            _winnerPanel
        );
    }
}
