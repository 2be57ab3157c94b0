/*
 * Chooses colours by a team's relation to the local player and draws a control point with them.
 * UpdateInfo stores the newest team and state, then starts the ring's fill; it recolours the ring
 * at once while a capture is under way, and otherwise leaves that to DelayUpdateUI when the fill
 * ends or is cut short. The ring's fill and the red pulse are separate tweens, and the pulse
 * changes only when the point's state does.
 */
namespace Fenwick.Game.Match.Hud.Objectives;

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

    /// <summary>
    /// Without a local player the second comparison is against null and fails, so both real teams
    /// get the enemy colour.
    /// </summary>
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
    /// <summary>
    /// Kept for DelayUpdateUI, which takes no arguments and so uses the newest values, not those
    /// from when its fill began.
    /// </summary>
    private PlayerTeam _controlAmountTeam;
    /// <summary>
    /// The second field is the state the red circle was last set for. It starts at the enum's zero
    /// value, so a first update with that value counts as no change.
    /// </summary>
    private ControlPointInfo _controlPointInfo,
        _lastControlPointInfo;
    private Tween? _redCirleTween;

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

    public void UpdateInfo(
        PlayerTeam controlAmountTeam,
        PlayerTeam owner,
        PlayerTeam controllingTeam,
        ControlPointInfo info,
        int amount,
        int maxAmount
    )
    {
        (_controlAmountTeam, _controlPointInfo) = (controlAmountTeam, info);
        // The fields above must be set before Fill is called, because Fill kills the running
        // tween, whose callback reads them. The cast keeps the fraction: 30 of 100 gives 0.3,
        // where integer division would give 0. maxAmount must not be zero.
        var share = (float)amount / maxAmount;
        // A side other than the owner has begun to gain ground, so the ring takes its new colour
        // straight away. An amount of 0 goes to the other branch even then, and the ring empties
        // in its old colour.
        if (controllingTeam != owner && amount != 0)
        {
            Fill(share, _fillerImage, FillSeconds, null);
            UpdateFillerColor(controlAmountTeam);
            AnimateLosingCircle(info);
        }
        // A ring that is running empty keeps its colour until it has.
        else
            Fill(share, _fillerImage, FillSeconds, DelayUpdateUI);
    }

    public void UpdateFiller(int amount, int maxAmount, Action? onComplete) =>
        Fill((float)amount / maxAmount, _fillerImage, FillSeconds, onComplete);

    /// <summary>A ring out of sight is set at once; one in sight fills over the time, and a fill cut short by the next still settles.</summary>
    public static void Fill(float amount, Image image, float duration, Action? onComplete)
    {
        // The image is the tween's target, so a fill still running on it is stopped before a new
        // one competes for the same value.
        Tween.Kill(image);
        if (!image.Object.ActiveInHierarchy)
        {
            image.FillAmount = amount;
            return;
        }
        var fill = Tween.Fill(image, amount, duration).SetEase(Ease.Linear);
        // The callback hangs on both completion and kill, so it must bear being called more than
        // once. DelayUpdateUI does, since it only reapplies the stored colour and state.
        if (onComplete is not null)
            fill.OnComplete(onComplete).OnKill(onComplete);
    }

    public void UpdateFillerColor(PlayerTeam team) => _fillerImage.Color = PointColors.Filler(team);

    public void DelayUpdateUI()
    {
        UpdateFillerColor(_controlAmountTeam);
        AnimateLosingCircle(_controlPointInfo);
    }

    public void AnimateLosingCircle(ControlPointInfo info)
    {
        // Repeated updates with the same state return here, or each would restart the pulse. The
        // existence test covers a tween callback that arrives after the element is gone.
        if (info == _lastControlPointInfo || !this.Exists())
            return;
        // The old pulse must stop before the alpha is reset, or it would go on driving the circle.
        _redCirleTween?.Kill();
        _redCirleTween = null;
        _redCircleImage.Hidden(info != ControlPointInfo.LOSING).Alpha = 1;
        // The circle fades from 1 to 0.1 in half a second and back in another half, without end,
        // until the next change of state kills it.
        if (info == ControlPointInfo.LOSING)
            _redCirleTween = Tween.Fade(_redCircleImage, PulseAlpha, PulseSeconds).SetLoops(-1, yoyo: true);
        _lastControlPointInfo = info;
    }
}
