namespace Fenwick.Game.Matchmaking.Screens;

public sealed partial class RoomLoadingCanvas
{
    /// <summary>Over the menu and the HUD, and under toasts and the notice of a lost connection.</summary>
    private const int SortOrder = (int)CanvasTypes.MainLoadingBar - 1;
    private const float Margin = 80;

    public static RoomLoadingCanvas Build() =>
        Ui.Build<RoomLoadingCanvas>(canvas =>
            Ui.Screen(
                SortOrder,
                Ui.Box(Palette.Ground)
                    .Fill()
                    .Solid()
                    .With(ground => ground.Object.Add<PointerClaim>(claim => claim.Use = PointerUse.Clicks)),
                canvas._backgroundImage = Ui.Box(Color.White).Fill().With(picture => picture.Covers = true),
                Ui.Fade(Palette.Ground.WithAlpha(0.94f), Anchor.Right).Width(1200).Along(Anchor.Left),
                Ui.Fade(Palette.Ground, Anchor.Top).Height(560).Along(Anchor.Bottom),
                Ui.Column(
                        Ui.Row(
                                canvas._accent = Ui.Box(Palette.OwnTeam, Shapes.Chip)
                                    .Size(96)
                                    .Holding(
                                        canvas._gameModeImage = Ui.Icon(null, 64, Palette.Ground).At(Anchor.Centre)
                                    ),
                                canvas._gameModeNameText = Ui.Title(size: TextSize.Banner).Shadowed()
                            )
                            .Gap(24),
                        Ui.Space(8),
                        Rule(Icons.Flag, out canvas._singleLine),
                        Rule(Icons.Trophy, out canvas._winCount),
                        Rule(Icons.Timer, out canvas._timeLimit),
                        Rule(Icons.Friends, out canvas._playerCount)
                    )
                    .Gap(8)
                    .Stretch(false)
                    .At(Anchor.TopLeft, Margin, Margin)
                    .Appears()
                    .AsObject(out canvas._rules),
                Ui.Column(
                        Ui.Row(
                                Ui.Column(
                                        Tip("FW_Matchmaking/Tip", Icons.Info, out canvas._currentGeneralTip),
                                        Tip("FW_Matchmaking/MapTip", Icons.Map, out canvas._currentMapTip)
                                    )
                                    .Gap(24)
                                    .Width(880),
                                Ui.Spacer(),
                                Ui.Panel(
                                    canvas._minimapImage = Ui.Picture(null, 400, 400),
                                    Ui.Row(
                                        canvas._mapFlag = Ui.Icon(null, 40, Palette.Action),
                                        canvas._mapNameText = Ui.Title()
                                    ),
                                    canvas._mapDescriptionText = Ui.Text(color: Palette.Quiet)
                                )
                            )
                            .Align(Anchor.Bottom),
                        InitializingLoadingBar.Build("FW_RoomConnection/LoadingScene")
                    )
                    .Gap(32)
                    .Along(Anchor.Bottom, 56, Margin)
                    .AsObject(out canvas._tips),
                canvas._exitButton = Ui.Button("FW_Matchmaking/Leave", canvas.OpenExitPanel, icon: Icons.Exit)
                    .At(Anchor.TopRight, Margin, Margin)
                    .Hidden()
            )
        );

    private static UiRect Rule(Sprite icon, out RuleLine line)
    {
        var text = Ui.Text(size: TextSize.Heading);
        line = new(
            Ui.Row(Ui.Icon(icon, 40, Palette.Action), text)
                .Gap(24)
                .Pad(28, 12)
                .AtLeast(560)
                .Back(Palette.HudGlass, Shapes.Chip),
            text
        );
        return line.Panel;
    }

    private static UiRect Tip(string title, Sprite icon, out Label text) =>
        Ui.Column(
                Ui.Row(Ui.Icon(icon, 24, Palette.Action), Ui.Caption(title, Palette.Action)).Gap(8),
                text = Ui.Paragraph(color: Palette.Text)
            )
            .Gap(8);
}
