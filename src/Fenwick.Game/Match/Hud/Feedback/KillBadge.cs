/*
 * Shows one medal with its sounds, holds it and fades it out. Build makes it hidden with its icon,
 * heading and two sounds, and StartBadge resets it, activates it and runs the whole animation as
 * one tween sequence. When the sequence completes, _EndAnimation tells the caller through the
 * stored callback and hides the badge, so the same object can be started again later.
 */
namespace Fenwick.Game.Match.Hud.Feedback;

/// <summary>A medal that stamps itself under the crosshair and then makes room for the next.</summary>
public sealed class KillBadge : Element
{
    /// <summary>How large a badge comes down from as it stamps itself.</summary>
    public const float StampScale = 1.9f;

    /// <summary>
    /// The three phases add up to one second: 0.16 + 0.7 + 0.14.
    /// </summary>
    private const float StampSeconds = 0.16f,
        HoldSeconds = 0.7f,
        LeaveSeconds = 0.14f;

    private AudioComponent _audioComponent = null!,
        _audioComponent2 = null!;
    private Action? _endAnimation;

    public static KillBadge Build(string name, Sprite icon, Color color, string sound) =>
        Ui.Build<KillBadge>(badge =>
            {
                (badge._audioComponent, badge._audioComponent2) = (
                    AudioComponent.Of("match/badge"),
                    AudioComponent.Of(sound)
                );
                // The 90 panel hexagon lies centred on the 104 coloured one and leaves a rim of 7
                // on each side, so their order matters.
                return Ui.Column(
                        Ui.Stack(
                                Ui.Icon(Shapes.Glow, 190, color.WithAlpha(0.5f)).At(Anchor.Centre),
                                Ui.Icon(Shapes.Hexagon, 104, color).At(Anchor.Centre),
                                Ui.Icon(Shapes.Hexagon, 90, Palette.Panel).At(Anchor.Centre),
                                Ui.Icon(icon, 52, color).At(Anchor.Centre)
                            )
                            .Size(104),
                        Ui.Heading($"FW_Badge/{name}").Outlined()
                    )
                    .Gap(2)
                    .Align(Anchor.Top)
                    .At(Anchor.Centre, 0, -230)
                    .Hidden();
            })
            .Named(name);

    public void StartBadge(Action onEnd)
    {
        _endAnimation = onEnd;
        // Without sound settings the badge still plays, only silently.
        SoundSettings.Instance?.PlaySound(_audioComponent);
        SoundSettings.Instance?.PlaySound(_audioComponent2);
        (Transform.LocalScale, this.Group.Alpha) = (new(StampScale), 0);
        // Activated after scale and alpha are reset, so that it first appears large and clear.
        Object.SetActive(true);
        // The fade-in is joined to the stamp and takes half as long, so the badge is opaque after
        // 0.08 seconds while it is still shrinking.
        Tween
            .Sequence(this)
            .Append(Tween.Scale(Transform, 1, StampSeconds).SetEase(Ease.OutBack))
            .Join(Fade(0, 1, StampSeconds / 2))
            .AppendInterval(HoldSeconds)
            .Append(Fade(1, 0, LeaveSeconds))
            .OnComplete(_EndAnimation);
    }

    public void _EndAnimation()
    {
        // The callback runs first and so still finds the badge active.
        _endAnimation?.Invoke();
        Object.SetActive(false);
    }

    private Tween Fade(float from, float to, float seconds) =>
        Tween.Value(this, from, to, seconds, alpha => this.Group.Alpha = alpha);
}
