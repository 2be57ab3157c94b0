namespace Fenwick.Game.Match.Hud.Feedback;

/// <summary>An arrow round the crosshair towards a live grenade, the bolder the nearer it is.</summary>
public sealed class GrenadeDamageIndicator : Element
{
    private const float CANVAS_GROUP_ALPHA_ADDITION = 0.5f,
        ACTIVATION_DELAY = 1;

    private Image _grenadeIcon = null!;
    private Transform _rotataTarget = null!;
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
                .Hidden()
        );

    public void Active(AbstractThrowPlayerInGameInventoryWeaponView item)
    {
        Deactive();
        this.Group.Alpha = 0;
        if (PlayerStatManager.Instance.LocalPlayerStats is not { IsDead: false })
            return;
        TargetGrenade = item;
        _grenadeIcon.LoadSpriteInto(item.TargetInventoryObject!.WeaponData.GrenadeDamageIndicatorImage);
        _activation = Routine.After(ACTIVATION_DELAY, () => Object.SetActive(true), owner: this);
    }

    public void Deactive()
    {
        TargetGrenade = null;
        _activation.Stop();
        Object.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (!TargetGrenade.Exists() || GameConfig.ActiveCameraTransform is not { IsDestroyed: false } eye)
        {
            Deactive();
            return;
        }
        var at = TargetGrenade.Transform.Position;
        var share =
            Vector3.Distance(at, eye.Position)
            / TargetGrenade.TargetInventoryObject!.RangeWithModifiersAndAttachments(TargetGrenade.ThrowerStats);
        this.Group.Alpha = share < 1 ? Num.Clamp01(1 - share + CANVAS_GROUP_ALPHA_ADDITION) : 0;
        DamageCanvas.Aim(_rotataTarget, eye.Position, eye.Forward, at);
        _grenadeIcon.Transform.LocalRotation = _rotataTarget.LocalRotation.Inverted;
    }
}
