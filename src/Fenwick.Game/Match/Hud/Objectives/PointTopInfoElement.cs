namespace Fenwick.Game.Match.Hud.Objectives;

/// <summary>What the HUD is told of one control point.</summary>
public readonly record struct PointReading(
    PlayerTeam Owner,
    PlayerTeam ControlAmountTeam,
    ControlPointInfo Info,
    int Amount,
    int MaxAmount
)
{
    public bool IsBeingCaptured => ControlAmountTeam != Owner && Amount != 0;
}

/// <summary>A team's colours at a control point, as the local player sees them.</summary>
public static class PointColors
{
    private static VFXSettings All => VFXSettings.Instance;

    public static Color Icon(PlayerTeam team) =>
        Of(team, All.EmptyControlPointColor, All.AllyTeamCapturingColor, All.EnemyTeamCapturingColor);

    public static Color Back(PlayerTeam team) =>
        Of(
            team,
            All.EmptyIndicatorIconBackgroundColor,
            All.AllyIndicatorIconBackgroundColor,
            All.EnemyIndicatorIconBackgroundColor
        );

    public static Color Filler(PlayerTeam team) =>
        Of(team, All.EmptyControlPointColor, All.AllyTeamFillerColor, All.EnemyTeamFillerColor);

    private static Color Of(PlayerTeam team, Color nobody, Color own, Color enemy) =>
        team == PlayerTeam.None ? nobody
        : team == RunningMatch.LocalPlayer?.PlayerTeamValue ? own
        : enemy;
}

/// <summary>A control point's letter in its owner's colour, inside a ring that fills as it is taken and pulses while it is being lost.</summary>
public sealed class PointTopInfoElement : Component
{
    private const float Diameter = 56,
        FillSeconds = 0.95f,
        PulseSeconds = 0.5f,
        PulseAlpha = 0.1f;
    private Image _backgroundImage = null!,
        _fillerImage = null!,
        _redCircleImage = null!;
    private Label _letter = null!;
    private ControlPointInfo _lastControlPointInfo;

    public static PointTopInfoElement Build(PointName name) =>
        Ui.Build<PointTopInfoElement>(element =>
            Ui.Stack(
                    element._redCircleImage = Ui.Box(Palette.Bad, Shapes.Disc).Fill(-6).Hidden(),
                    element._backgroundImage = Ui.Box(Palette.HudGlass, Shapes.Disc).Fill(),
                    element._fillerImage = Ui.Ring(Palette.Silver, Diameter)
                        .At(Anchor.Centre)
                        .With(ring => ring.FillAmount = 0),
                    element._letter = Ui.Heading($"{name}", TextSize.Body).At(Anchor.Centre)
                )
                .Size(Diameter)
        );

    public void UpdateInfo(PointReading point)
    {
        (_backgroundImage.Color, _letter.Color) = (PointColors.Back(point.Owner), PointColors.Icon(point.Owner));
        Tween.Kill(_fillerImage);
        var fill = Tween.Fill(_fillerImage, (float)point.Amount / point.MaxAmount, FillSeconds).SetEase(Ease.Linear);
        // A ring that is running empty keeps its colour until it has.
        if (point.IsBeingCaptured)
            Settle();
        else
            fill.OnComplete(Settle).OnKill(Settle);

        void Settle()
        {
            _fillerImage.Color = PointColors.Filler(point.ControlAmountTeam);
            AnimateLosingCircle(point.Info);
        }
    }

    private void AnimateLosingCircle(ControlPointInfo info)
    {
        if (info == _lastControlPointInfo || !this.Exists())
            return;
        _lastControlPointInfo = info;
        Tween.Kill(_redCircleImage);
        _redCircleImage.Hidden(info != ControlPointInfo.LOSING).Alpha = 1;
        if (info == ControlPointInfo.LOSING)
            Tween.Fade(_redCircleImage, PulseAlpha, PulseSeconds).SetLoops(-1, yoyo: true);
    }
}
