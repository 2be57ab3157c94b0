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
    private Label _iconImage = null!;
    private PlayerTeam _controlAmountTeam;
    private ControlPointInfo _controlPointInfo,
        _lastControlPointInfo;

    public static PointTopInfoElement Build(PointName name) =>
        Ui.Build<PointTopInfoElement>(element =>
            Ui.Stack(
                    element._redCircleImage = Ui.Box(Palette.Bad, Shapes.Disc).Fill(-6).Hidden(),
                    element._backgroundImage = Ui.Box(Palette.HudGlass, Shapes.Disc).Fill(),
                    element._fillerImage = Ui.Ring(Palette.Silver, Diameter)
                        .At(Anchor.Centre)
                        .With(ring => ring.FillAmount = 0),
                    element._iconImage = Ui.Heading($"{name}", TextSize.Body).At(Anchor.Centre)
                )
                .Size(Diameter)
        );

    /// <summary>The point's letter and disc in its owner's colours.</summary>
    public void ChangeColor(PlayerTeam team) =>
        (_backgroundImage.Color, _iconImage.Color) = (PointColors.Back(team), PointColors.Icon(team));

    public void UpdateInfo(PointReading point)
    {
        (_controlAmountTeam, _controlPointInfo) = (point.ControlAmountTeam, point.Info);
        var share = (float)point.Amount / point.MaxAmount;
        if (point.IsBeingCaptured)
        {
            Fill(share, _fillerImage, FillSeconds, null);
            UpdateFillerColor(point.ControlAmountTeam);
            AnimateLosingCircle(point.Info);
        }
        // A ring that is running empty keeps its colour until it has.
        else
            Fill(share, _fillerImage, FillSeconds, DelayUpdateUI);
    }

    /// <summary>A ring out of sight is set at once; one in sight fills over the time, and a fill cut short by the next still settles.</summary>
    public static void Fill(float amount, Image image, float duration, Action? onComplete)
    {
        Tween.Kill(image);
        if (!image.Object.ActiveInHierarchy)
        {
            image.FillAmount = amount;
            return;
        }
        var fill = Tween.Fill(image, amount, duration).SetEase(Ease.Linear);
        if (onComplete is not null)
            fill.OnComplete(onComplete).OnKill(onComplete);
    }

    public void UpdateFillerColor(PlayerTeam team) => _fillerImage.Color = PointColors.Filler(team);

    public void DelayUpdateUI()
    {
        UpdateFillerColor(_controlAmountTeam);
        AnimateLosingCircle(_controlPointInfo);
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
