/*
 * Turns an arrow around the middle of the screen towards one thrown grenade and fades it by
 * distance. Active takes the grenade, sets the icon and the first aim, then starts a delayed
 * routine that reveals the arrow. OnUpdate aims and fades it anew until the grenade, its transform
 * or the camera is gone, and then calls Deactive. TargetGrenade links these steps: Deactive clears
 * it, and the routine checks it before it shows anything.
 */
namespace Fenwick.Game.Match.Hud.Feedback;

/// <summary>An arrow round the crosshair towards a live grenade, the bolder the nearer it is.</summary>
public sealed class GrenadeDamageIndicator : Element
{
    private const float CANVAS_GROUP_ALPHA_ADDITION = 0.5f,
        ACTIVATION_DELAY = 1;

    private Image _grenadeIcon = null!;
    private UiGroup _canvasGroup = null!;
    private Transform _rotataTarget = null!;
    private Transform? _target;
    private RoutineHandle _activation;

    public AbstractThrowPlayerInGameInventoryWeaponView? TargetGrenade { get; private set; }

    public static GrenadeDamageIndicator Build() =>
        Ui.Build<GrenadeDamageIndicator>(arrow =>
            Ui.Stack(
                    Ui.Stack(
                            Ui.Icon(Shapes.Triangle, 26, Palette.Bad).At(Anchor.Top),
                            Ui.Stack(
                                    Ui.Icon(Shapes.Disc, 60, Palette.Bad.WithAlpha(0.8f)).At(Anchor.Centre),
                                    arrow._grenadeIcon = Ui.Picture(Icons.Grenade, 50, 50).At(Anchor.Centre)
                                )
                                .Size(60)
                                .At(Anchor.Top, 0, 24)
                        )
                        .Size(380)
                        .At(Anchor.Centre)
                        .With(pivot => arrow._rotataTarget = pivot.Transform)
                )
                .Size(380)
                .At(Anchor.Centre)
                .With(indicator => arrow._canvasGroup = indicator.Group)
                .Hidden()
        );

    public void Active(AbstractThrowPlayerInGameInventoryWeaponView item)
    {
        Object.SetActive(false);
        _canvasGroup.Alpha = 0;
        // The pattern fails for missing stats as well as for a dead player, and both leave the
        // arrow hidden.
        if (PlayerStatManager.Instance.LocalPlayerStats is not { IsDead: false })
            return;
        (TargetGrenade, _target) = (item, item.Transform);
        _grenadeIcon.LoadSpriteInto(item.TargetInventoryObject!.WeaponData.GrenadeDamageIndicatorImage);
        // With no camera there is nothing to aim from, so no new routine is started.
        if (GameConfig.ActiveCameraTransform is not { IsDestroyed: false } eye)
            return;
        DamageCanvas.Aim(_rotataTarget, eye.Position, eye.Forward, _target.Position);
        // Stops the wait for an earlier grenade, so that it cannot reveal the arrow before the new
        // delay is over.
        _activation.Stop();
        _activation = Routine.Start(ShowAfterDelay(), owner: Object);
    }

    /// <summary>The arrow comes a second after the throw, so that a grenade that lands at once never shows one.</summary>
    private IEnumerable<Wait> ShowAfterDelay()
    {
        yield return Wait.Frame;
        yield return Wait.Seconds(ACTIVATION_DELAY);
        if (TargetGrenade is not null)
            Object.SetActive(true);
    }

    public void Deactive()
    {
        (TargetGrenade, _target) = (null, null);
        Object.SetActive(false);
        _activation.Stop();
        Routine.StopOwnedBy(Object);
    }

    protected override void OnUpdate()
    {
        if (
            !TargetGrenade.Exists()
            || !_target.Exists()
            || GameConfig.ActiveCameraTransform is not { IsDestroyed: false } eye
        )
        {
            Deactive();
            return;
        }
        var at = _target.Position;
        var share =
            Vector3.Distance(at, eye.Position)
            / TargetGrenade.TargetInventoryObject!.RangeWithModifiersAndAttachments(TargetGrenade.ThrowerStats);
        // The share is distance over the grenade's range for its thrower. At 0.75 of the range
        // alpha is 1 - 0.75 + 0.5 = 0.75, from half the range inwards it is clamped to 1, and at
        // the full range or beyond it drops to 0.
        _canvasGroup.Alpha = share < 1 ? Num.Clamp01(1 - share + CANVAS_GROUP_ALPHA_ADDITION) : 0;
        DamageCanvas.Aim(_rotataTarget, eye.Position, eye.Forward, at);
        // The icon is a child of the turning pivot, so the inverse rotation keeps it upright.
        _grenadeIcon.Transform.LocalRotation = _rotataTarget.LocalRotation.Inverted;
    }
}
