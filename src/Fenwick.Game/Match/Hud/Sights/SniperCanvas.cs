/*
 * While the player aims a scoped weapon for long enough, this covers the screen with a black mask
 * around a round lens. OnUpdate times the aim and calls SetCanvasActive when the wish for the
 * scope changes, which also starts or stops the Blur routine. Blur drives the alpha of the rim's
 * shadow frame by frame, while Sway moves the whole scope from OnUpdate. Build must have made
 * _scope and _shadow before either runs.
 */
namespace Fenwick.Game.Match.Hud.Sights;

/// <summary>The view through a scope. It sways against the player's hand, and its rim blurs while he moves.</summary>
public sealed class SniperCanvas : InGameCanvasBase
{
    private const float BlurLerpSpeed = 8;
    private const float LensSize = 1000,
        MaskReach = 2400;

    /// <summary>
    /// The even-odd rule cuts the circle out of the square, leaving a clear hole of radius 244 in
    /// 500. Drawn at LensSize 1000, the hole has a radius of 488, and the corners around it are
    /// black.
    /// </summary>
    private static readonly Sprite Lens = Sprite.FromSvg(
        "scope",
        new(500),
        "<path fill='#fff' fill-rule='evenodd' d='M0 0H500V500H0ZM6 250a244 244 0 1 0 488 0a244 244 0 1 0 -488 0Z'/>"
    );
    private static readonly Sprite RimShadow = Sprite.FromSvg(
        "scope shadow",
        new(128),
        "<radialGradient id='g'><stop offset='.7' stop-color='#fff' stop-opacity='0'/><stop offset='1' stop-color='#fff'/></radialGradient><rect width='128' height='128' fill='url(#g)'/>"
    );

    private readonly float _scopeLerpSpeed = 4,
        _maxMovement = 10,
        _movementMultiplier = 2,
        _rotationMultiplier = 100;
    private UiRect _scope = null!;
    private Image _shadow = null!;
    private bool _isScopeOn;
    private float _currentBlurAmount,
        _targetBlurAmount,
        _aimedFor;
    /// <summary>
    /// Where the scope is heading, as an offset from the centre of the screen; Sway sets it in one
    /// frame and follows it in the next.
    /// </summary>
    private Vector2 _localPositionTarget;
    private RoutineHandle _blurRoutine;
    /// <summary>
    /// The wish last acted on, not whether the canvas is up: after the match's ending has closed
    /// the scope, a player who still aims does not bring it back until he lets go and aims again.
    /// </summary>
    private bool _wasWanted;

    public static SniperCanvas? Instance
    {
        get => field.Exists() ? field : null;
        private set;
    }
    public bool IsScopeOn => _isScopeOn;

    public static SniperCanvas Build() =>
        Ui.Build<SniperCanvas>(canvas =>
        {
            canvas._scope = Ui.Stack(
                    canvas._shadow = Ui.Box(Color.Black, RimShadow).Fill(),
                    Ui.Box(Color.Black, Lens).Fill(),
                    Ui.Each<Vector2>([Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY], Side),
                    Ui.Box(Palette.EnemyTeam, Shapes.Disc).Size(6)
                )
                .Size(LensSize)
                .At(Anchor.Centre);
            canvas.Panel = Ui.Stack(canvas._scope).Fill().Clipped().Hidden().Object;
            return Ui.Screen(HudOrder.Scope, canvas.Panel);
        });

    public override void InitCanvas()
    {
        base.InitCanvas();
        Instance = this;
        Forgotten.WhenDestroyed(this, () => Instance ??= null);
        Receive<GameModeEndingState>(_ => SetCanvasActive(false));
    }

    public override void SetCanvasActive(bool isActive, bool permanent = false)
    {
        // This must be set before the routine starts, since Blur loops only while it is true.
        _isScopeOn = isActive;
        base.SetCanvasActive(isActive, permanent: false);
        // Stopping the old routine first keeps two of them from moving the blur at once when the
        // canvas is activated twice.
        _blurRoutine.Stop();
        if (isActive)
            _blurRoutine = Routine.Start(Blur(), owner: Object);
    }

    public override void DestroyCanvas()
    {
        _blurRoutine.Stop();
        base.DestroyCanvas();
    }

    protected override void OnUpdate()
    {
        var player = LocalPlayer;
        var weapon = player is { IsAiming: true, IsDead: false } ? player.Inventory.EquippedWeapon : null;
        // Seconds of unbroken aiming. Lowering the weapon, dying or holding one without this scope
        // type puts it back to 0, so the delay is waited out in full the next time.
        _aimedFor = weapon?.ScopeType == ScopeType.ScopeAds ? _aimedFor + Clock.Delta : 0;
        // The weapon is raised to the eye first.
        var wanted = _aimedFor > 0 && _aimedFor >= weapon!.WeaponData.WeaponViewSettings.SniperScopeAnimationDelay;
        // Acting on the change alone keeps the blur routine from being restarted every frame.
        if (wanted != _wasWanted)
            SetCanvasActive(_wasWanted = wanted);
        if (IsActive && player is not null)
            Sway(player);
    }

    /// <summary>The mask, the hair line and the post on one side of the lens.</summary>
    private static UiRect Side(Vector2 way)
    {
        // Distances run outward from the lens's centre. The mask starts at 498, two units inside
        // the lens's edge at 500, so no slit shows between them; the notches start at 55, 110, 165
        // and 220.
        return Ui.Stack(
                Bar(LensSize / 2 - 2, MaskReach, MaskReach),
                Bar(10, LensSize / 2, 2),
                Bar(280, LensSize / 2, 7),
                Ui.Repeat(4, notch => Bar(55 * (notch + 1), 55 * (notch + 1) + 2, 14))
            )
            .Fill();

        Image Bar(float from, float to, float width)
        {
            // A bar is placed by its middle: for the right side, Bar(10, 500, 2) is centred at x =
            // 255 and measures 490 by 2. On the vertical sides length and width change places.
            var centre = way * (from + to) / 2;
            return Ui.Box(Color.Black)
                .Size(way.X != 0 ? to - from : width, way.X != 0 ? width : to - from)
                .At(Anchor.Centre, centre.X, centre.Y);
        }
    }

    /// <summary>The rim's shadow spreads while the player moves, for as long as the scope is up.</summary>
    private IEnumerable<Wait> Blur()
    {
        while (_isScopeOn)
        {
            _targetBlurAmount = LocalPlayer?.IsLocalPlayerMoving == true ? 1 : 0;
            // The clamp keeps a long frame from overshooting. At 60 frames a second the factor is
            // 8/60, about 0.13, so the first moving frame lifts the shadow's alpha from 0.55 to
            // about 0.61.
            _currentBlurAmount = Num.Lerp(
                _currentBlurAmount,
                _targetBlurAmount,
                Num.Clamp01(BlurLerpSpeed * Clock.Delta)
            );
            _shadow.Alpha = Num.Lerp(0.55f, 1, _currentBlurAmount);
            yield return Wait.Frame;
        }
    }

    private void Sway(PlayerStats player)
    {
        var step = Num.Clamp01(Clock.Delta * _scopeLerpSpeed);
        var (look, bob) = (GameConfig.RotationJoystickInput, player.LocalPlayerBobbingVelocity);
        // The scope moves a part of the way towards the target of the frame before, and the target
        // is renewed only afterwards, so it trails the input softly.
        _scope.AnchoredPosition = Vector2.Lerp(_scope.AnchoredPosition, _localPositionTarget, step);
        // Each axis is held within 10 units: a look input of 0.05 gives 5 without bobbing, and 0.2
        // would give 20 but stops at 10. At rest the target shrinks by the step, from 10 to about
        // 9.3 in one frame at 60 a second, which brings the scope back to the centre.
        _localPositionTarget =
            player.IsLocalPlayerMoving || look != Vector2.Zero
                ? Vector2.Clamp(
                    look * _rotationMultiplier + new Vector2(bob.X, -bob.Y) * _movementMultiplier,
                    new(-_maxMovement),
                    new(_maxMovement)
                )
                : _localPositionTarget * (1 - step);
    }
}
