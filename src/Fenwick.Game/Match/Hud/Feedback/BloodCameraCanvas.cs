/*
 * Stains the screen's edge from the first hit that leaves the local player at 0.65 health or less,
 * and takes the stain away on his death. Two alphas work together: the image's follows the depth
 * of the wound, while the group's holds at full and then swings between faint and full.
 */
namespace Fenwick.Game.Match.Hud.Feedback;

/// <summary>Blood at the edge of the screen, which pulses from a bad wound until the player dies.</summary>
public sealed class BloodCameraCanvas : InGameCanvasBase
{
    private const float Wounded = 0.65f,
        PulseSpeed = 2.5f,
        LightestStain = 0.2f,
        Faintest = 0.05f,
        Fullest = 0.95f;

    private Image _blood = null!;

    public UiGroup BloodEffect { get; private set; } = null!;
    public float TargetAlpha { get; private set; }
    public float LastHitTime { get; private set; }

    /// <summary>Seconds for which the first stain stays full before it pulses.</summary>
    public float HitTimeOffset { get; set; } = 2;

    public static BloodCameraCanvas Build() =>
        Ui.Build<BloodCameraCanvas>(canvas =>
            Ui.Screen(
                    HudOrder.Overlay,
                    Ui.Stack(canvas._blood = Ui.Box(Palette.Bad.Shade(0.6f), Shapes.Vignette).Fill())
                        .Fill()
                        .With(layer => canvas.BloodEffect = layer.Group)
                )
                .Hidden()
        );

    public override void InitCanvas()
    {
        base.InitCanvas();
        SetCanvasActive(false);
        Handle<EventPlayerDamaged>(hit =>
        {
            // A hit while the stain is already showing changes nothing, so it neither restarts the
            // hold nor makes the pulse jump.
            if (!IsLocal(hit.VictimPlayerId) || LocalPlayer!.HealthAmount > Wounded || IsActive)
                return;
            SetCanvasActive(true);
            (LastHitTime, TargetAlpha, BloodEffect.Alpha) = (Clock.Time, 1, 1);
        });
        Handle<EventPlayerKilled>(kill =>
        {
            if (!IsLocal(kill.PlayerKillData.VictimID))
                return;
            BloodEffect.Alpha = 0;
            SetCanvasActive(false);
        });
    }

    protected override void OnUpdate()
    {
        // The stain follows the wound, so that it hardly troubles a healed player.
        _blood.Alpha = Math.Max(LightestStain, 1 - (LocalPlayer?.HealthAmount ?? 1));
        if (Clock.Time - LastHitTime <= HitTimeOffset)
            return;
        // The target turns round only at the two ends and is kept in between, which makes the
        // swing.
        TargetAlpha =
            BloodEffect.Alpha < Faintest ? 1
            : BloodEffect.Alpha > Fullest ? 0
            : TargetAlpha;
        // A lerp only creeps towards its target, so the turning points lie short of 0 and 1. At 60
        // frames a second each step covers about 0.042 of the way: the first after the hold goes
        // from 1, clamped to 0.95, to about 0.91, and the way down takes roughly 1.2 seconds.
        BloodEffect.Alpha = Num.Lerp(
            Num.Clamp(BloodEffect.Alpha, Faintest, Fullest),
            TargetAlpha,
            PulseSpeed * Clock.Delta
        );
    }
}
