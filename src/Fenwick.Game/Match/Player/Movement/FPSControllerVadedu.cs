/*
 * Drives the first-person character each frame from the input kept in GameConfig. OnUpdate runs a
 * fixed chain: Steer turns the stick into _movementDirection, gravity, Crouch and Jump adjust it,
 * Move applies it to the capsule, TrackFlight finds take-offs and landings, and Publish writes the
 * new MovementState to Stats. The steps before Publish therefore work with the state of the frame
 * before, and TrackFlight relies on this to notice a change. Weapon draws, deaths and landings
 * arrive as events while the component is enabled.
 */
namespace Fenwick.Game.Match.Player.Movement;

/// <summary>Moves the local player's character, and is the source of his shots.</summary>
public sealed partial class FPSControllerVadedu : Component, IPlayerStatsObject, IShootDirectionCalculator
{
    /// <summary>Shorter spells off the ground, as over a bump, are not flights.</summary>
    public const int PHSYIC_ERROR_FRAME_LATENCY = 3;

    /// <summary>Pitch angles as a transform reads them, where looking up runs from 360 down to 275.</summary>
    private const float LadderCalculateAngle = 300,
        LadderMovementAngle = 274;
    private const float LeastMovingSpeed = 0.2f;
    private const float FullSpeed = 8;
    private const float Percent = 100;

    /// <summary>Given by the character. Nothing moves until it and the stats are set.</summary>
    public CapsuleController CharacterController = null!;
    private Transform _firstPersonView = null!;
    private FPSTriggerDetector _triggerDetector = null!;
    private FPSRotationController _fpsRotationController = null!;
    private Component[] _componentsConnected = [];
    private Transform _playerMainCameraTransform = null!;
    /// <summary>
    /// Set at the landing, not at the take-off; JumpDelay counts from it.
    /// </summary>
    private float _lastJumpedTime;
    private float _weaponSpeedModifier = 1;
    private Transform _transform = null!;
    /// <summary>
    /// A velocity, not a unit vector. Off the ladder, X and Z are replaced each frame, while Y
    /// carries the fall speed on to the next.
    /// </summary>
    private Vector3 _movementDirection;
    private Vector2 _calculatedInput;
    private float _latestGroundedFrame;
    public bool IsGrounded;

    /// <summary>A flight is under way, whose landing is still to come.</summary>
    private bool _shouldGetDamage;
    private float _inAirStartPositionY;
    private bool _isCrouching;
    /// <summary>
    /// Factor on the movement speed, 1 being full. OnInAirEnd lowers it and OnUpdate draws it back
    /// towards 1.
    /// </summary>
    private float _currentOnGroundJumpSpeedReduction = 1;
    public float VelocityMagnitudeClamped;
    public bool IsMoving;

    /// <summary>Off while record mode moves the character.</summary>
    public bool MovementActiveForRecording = true;
    public PlayerStats Stats = null!;
    public Vector3 Velocity;

    /// <summary>Off while planting or defusing, which also holds automatic fire.</summary>
    private bool _movementActivation = true;
    private readonly AudioComponent _fpHitSound = AudioComponent.Of("player/hurt");
    private readonly AudioComponent _fpJumpSound = AudioComponent.Of("player/jump");
    private bool _inAirWithJump;
    private CompositeDisposable? _whileEnabled;

    public FPSTriggerDetector FPSTriggerDetector => _triggerDetector;
    public FPSRotationController FPSRotationController => _fpsRotationController;
    public Transform PlayerMainCameraTransform
    {
        get => _playerMainCameraTransform;
        set => _playerMainCameraTransform = value;
    }
    public bool MovementActivation => _movementActivation;

    /// <summary>What the player hears of a hit that he takes; his networked character plays it.</summary>
    public AudioComponent FpHitSound => _fpHitSound;

    public FPSControllerSettings Settings => RunningMatch.Mode.FPSControllerSettings;
    public PlayerMovementState MovementState
    {
        get => Stats.MovementState;
        set => Stats.MovementState = value;
    }
    public bool IsScopeOn => Stats.IsAiming;
    public TriggerMono? Ladder => FPSTriggerDetector.Ladder;
    public Vector2 MovementInput => GameConfig.MovementJoystickInput;

    /// <summary>No map has water to swim in.</summary>
    public bool IsInSea => false;

    /// <summary>A press soon after a landing is neither taken nor kept.</summary>
    public bool JumpInput
    {
        get
        {
            // A press refused here stays in GameConfig until Jump clears it. With a landing at
            // 5.00 and a delay of 0.06, presses count after 5.06.
            if (Clock.Time - _lastJumpedTime <= Settings.JumpDelay)
                return false;
            var pressed = GameConfig.JumpButtonInput;
            GameConfig.JumpButtonInput = false;
            return pressed;
        }
        set => GameConfig.JumpButtonInput = value;
    }

    public bool CrouchInput
    {
        // Reading uses up the press, so a second read in the same frame gives false.
        get
        {
            var pressed = GameConfig.CrouchButtonInput;
            GameConfig.CrouchButtonInput = false;
            return pressed;
        }
    }

    public bool SprayInput
    {
        get
        {
            var pressed = GameConfig.SprayButtonInput;
            GameConfig.SprayButtonInput = false;
            return pressed;
        }
    }
    /// <summary>
    /// Follows the state published last, so a new crouch or sprint changes the speed one frame
    /// later. A weapon at 90 percent turns the Standard crouch speed of 3.6 into 3.24 if the other
    /// factors are 1.
    /// </summary>
    public float MovementSpeed =>
        Settings.GetCurrentMovementSpeed(MovementState, IsScopeOn) * _weaponSpeedModifier * Stats.SpeedModifier;

    /// <summary>Zooming in slows the look in proportion.</summary>
    public float CurrentMouseSensivity =>
        Settings.GetCurrentMouseSensivity(
            MovementState,
            IsMoving,
            GameConfig.ActiveCamera?.FieldOfView / GameConfig.InGameDefaultFirstPersonFOV ?? 1,
            IsScopeOn
        );

    public bool IsInFight =>
        FPSRotationController.FPSControllerAimAssist.AimAssistValue != Vector2.Zero
        || Crosshair.IsEnemyInCrossHair
        || AimAssistInGameSettings.Instance?.AimAssistTargets.Exists(target =>
            target.IsEnemyToLocalPlayer
            && Vector3.Distance(target.Transform.Position, Transform.Position)
                < Settings.MinDistanceToEnemiesForReloadingWeapon
        ) == true;

    /// <summary>
    /// Shots follow the camera and not the body, so recoil that turns a parent of the camera turns
    /// them too.
    /// </summary>
    public Vector3 GetCalculatedShootDirection => PlayerMainCameraTransform.Forward;
    public Vector3 GetCalculatedShootDirectionUp => PlayerMainCameraTransform.Up;
    public Vector3 GetCalculatedShootDirectionRight => PlayerMainCameraTransform.Right;
    public Vector3 GetCalculatedShootStartPosition => PlayerMainCameraTransform.Position;

    public FPSCrosshairController Crosshair => FPSRotationController.FPSControllerAimAssist.FPSCrosshairController;

    internal bool IsBound => Stats is not null && CharacterController is not null;

    /// <summary>
    /// Asks the published state and not Ladder, so getting on or off is felt from the next frame
    /// on.
    /// </summary>
    private bool IsOnLadder => MovementState == PlayerMovementState.OnLadder;
    private bool CanGetUp => CharacterController.FitsHeight(Settings.DefaultControllerHeight);

    public void InitializeStats(PlayerStats stats) => Stats = stats;

    public void ChangeMovementActivation(bool active) => _movementActivation = active;

    public void ApplyPhsyicSettings()
    {
        CharacterController?.Height = Settings.DefaultControllerHeight;
        CharacterController?.Center = Settings.DefaultControllerCenter;
        _firstPersonView.LocalPosition = Settings.CameraDefaultPosition;
    }

    protected override void OnCreate() => _transform = Transform;

    protected override void OnStart()
    {
        _firstPersonView.LocalRotation = Quaternion.Identity;
        ApplyPhsyicSettings();
    }

    protected override void OnEnable()
    {
        _whileEnabled = new(
            EventManager.Subscribe<EventStartWeaponSwitch>(change => OnWeaponDrawn(change.PlayerWeaponData)),
            EventManager.Subscribe<EventPlayerKilled>(OnPlayerKilled),
            EventManager.Subscribe<EventInAirEnd>(OnInAirEnd)
        );
        foreach (var component in _componentsConnected)
            component.Enabled = true;
        GameConfig.FirstPersonActive = true;
        // At a respawn the weapon can be drawn before the view is switched back on.
        if (Stats?.Inventory.EquippedWeapon is { } weapon)
            OnWeaponDrawn(weapon);
    }

    protected override void OnDisable()
    {
        _whileEnabled?.Dispose();
        _firstPersonView.LocalRotation = Quaternion.Identity;
        GameConfig.FirstPersonActive = false;
    }

    protected override void OnUpdate()
    {
        if (!IsBound)
            return;
        Steer();
        // Must precede Jump: IsGrounded is still true at a take-off until Move runs, and this step
        // would overwrite the jump speed with the ground speed. On a ladder Steer has already set
        // the whole direction.
        if (!IsOnLadder)
            _movementDirection.Y = IsGrounded
                ? -Settings.IsGroundedGravity
                : _movementDirection.Y - Stats.GravityModififer * Settings.GetGravity(IsInSea) * Clock.Delta;
        Crouch();
        Jump();
        if (!Stats.IsDead)
            Move();
        TrackFlight();
        Publish();
        // No speed is regained in flight, so quick jumps in a row add up their loss.
        if (MovementState != PlayerMovementState.InAir)
            _currentOnGroundJumpSpeedReduction = Num.Lerp(
                _currentOnGroundJumpSpeedReduction,
                1,
                Clock.Delta * Settings.OnGroundJumpMovementSpeedRegainSpeed
            );
        Spray();
    }

    private void Steer()
    {
        _calculatedInput = GameConfig.ControlsActive.Value
            ? MovementInput * MovementSpeed * _currentOnGroundJumpSpeedReduction
            : Vector2.Zero;
        var input = _calculatedInput;
        EvaluateSprint();

        var (ladders, pitch) = (FPSTriggerDetector, FPSRotationController.RotationPitchTransform.LocalEulerAngles.X);
        // Angles from 300 up to 360 mean looking up by 60 degrees or less. A level or lowered look
        // reads from 0 upwards and does not take the ladder.
        if (IsGrounded && pitch >= LadderCalculateAngle && ladders.CachedLadder is not null)
            ladders.Ladder = ladders.CachedLadder;
        if (!IsOnLadder)
        {
            _movementDirection = new Vector3(input.X, _movementDirection.Y, input.Y);
            // The stick is relative to the body, hence the turn into world axes. A recorder canvas
            // whose movement input is off leaves the direction unturned; having no canvas counts
            // as normal play.
            if (ControllerCanvas.Instance is not { RecorderModeMovementInputActive: false })
                _movementDirection = _transform.TransformDirection(_movementDirection);
            return;
        }

        // Forward climbs the way the player looks. At pitch 330, which is 30 degrees up, an input
        // of 3 gives 3 upwards; at pitch 20, looking down, it gives -3.
        _movementDirection = new Vector3(0, pitch >= LadderMovementAngle ? input.Y : -input.Y, 0);
        ladders.CachedLadder = Ladder ?? ladders.CachedLadder;
        if (
            _movementDirection.Y < 0
            && IsGrounded
            && PlayerMainCameraTransform.LocalEulerAngles.X < LadderCalculateAngle
        )
            ladders.Ladder = null;
    }

    private void Crouch()
    {
        if (CrouchInput)
            SetCrouching(!_isCrouching);

        var height = _isCrouching ? Settings.CrouchControllerHeight : Settings.DefaultControllerHeight;
        // The capsule changes at once, and its centre with it, so that the feet stay at the
        // origin.
        if (CharacterController.Height != height)
        {
            CharacterController.Height = height;
            CharacterController.Center = _isCrouching
                ? Settings.CrouchControllerCenter
                : Settings.DefaultControllerCenter;
        }
        var eye = _isCrouching ? Settings.CameraCrouchPosition : Settings.CameraDefaultPosition;
        // The eyes ease over. At 60 frames a second, a speed of 14 covers 14 / 60, about 23
        // percent of the remaining way, per frame. A frame of 0.1 seconds would give 1.4, which
        // the clamp stops at the target.
        _firstPersonView.LocalPosition = Vector3.LerpClamped(
            _firstPersonView.LocalPosition,
            eye,
            Clock.Delta * Settings.CameraPositionLerpSpeed
        );
    }

    private void SetCrouching(bool crouching)
    {
        // Standing up is granted only if the full height fits; under a low ceiling the player
        // stays crouched and the button keeps showing it.
        _isCrouching = crouching || !CanGetUp;
        ControllerCanvas.Instance?.ChangeCrouchButtonIcon(_isCrouching);
    }

    private void Jump()
    {
        if ((!IsGrounded && !IsOnLadder) || !JumpInput)
        {
            // A press in the air or just after a landing is dropped, not kept for later.
            JumpInput = false;
            return;
        }

        // One press does one thing: let go of the ladder, else stand up, else jump. A crouched
        // player therefore needs a second press to leave the ground.
        if (IsOnLadder)
            FPSTriggerDetector.Ladder = null;
        else if (_isCrouching)
            SetCrouching(false);
        else
        {
            // Replaces the downward ground speed. With Standard's force of 6.3, gravity of 20.4444
            // and modifiers of 1, the peak is 6.3 * 6.3 / (2 * 20.4444), about 0.97.
            _movementDirection.Y = Settings.GetJumpForce(IsInSea) * Stats.JumpForceModififer;
            _inAirWithJump = true;
            SoundSettings.Instance?.PlayCharacterSound(_fpJumpSound, Stats.EquippedCharacterItem?.CharacterData);
        }
    }

    private void Move()
    {
        const float probeHeight = 0.5f,
            probeLength = 0.6f;
        var capsule = CharacterController;
        // While record mode moves the character, only the ground is probed. With a radius of 0.35
        // the sphere starts 0.15 above the feet and reaches 0.45 below them. Velocity keeps its
        // last value.
        if (!MovementActiveForRecording)
            IsGrounded = Physics.SphereCast(
                capsule.Transform.Position + Vector3.Up * probeHeight,
                capsule.Radius,
                Vector3.Down,
                out _,
                probeLength,
                RaycastSettings.Instance.GroundMaterialDetectorMask
            );
        else
        {
            // This is the case on a ladder with the stick at rest. The capsule is not moved, so
            // the speed is set here and not read from it.
            if (_movementDirection == Vector3.Zero)
                Velocity = Vector3.Zero;
            else
            {
                // A jump that meets the ceiling must not cling to it.
                if (capsule.Move(_movementDirection * Clock.Delta).HasFlag(CapsuleContacts.Above))
                    _movementDirection.Y = 0;
                Velocity = capsule.Velocity;
            }
            IsGrounded = capsule.IsGrounded;
        }
        if (IsGrounded)
            _latestGroundedFrame = Clock.Frame;
    }

    private void TrackFlight()
    {
        var (height, flying) = (_transform.Position.Y, MovementState == PlayerMovementState.InAir);
        // Runs in each frame until Publish declares the flight: with a latency of 3, on the first
        // three frames off the ground. The start height kept is that of the third, and
        // EventInAirStart can go out more than once for one flight.
        if (!IsGrounded && !flying)
        {
            (_shouldGetDamage, _inAirStartPositionY) = (true, height);
            if (!IsOnLadder)
                EventManager.Send(EventInAirStart.Create(new(height, _inAirWithJump)));
        }
        else if (IsGrounded && flying && _shouldGetDamage)
        {
            VibrationSettings.Instance?.Vibrate(
                _inAirStartPositionY - height >= Settings.FallDamageStartHeight
                    ? "LocalPlayerFallDamage"
                    : "LocalPlayerFallJump"
            );
            _lastJumpedTime = Clock.Time;
            // The event carries _inAirWithJump, so the flag is cleared only after sending.
            EventManager.Send(EventInAirEnd.Create(new(_inAirStartPositionY, height, _inAirWithJump)));
            _inAirWithJump = false;
        }
    }

    private void Publish()
    {
        // The first match wins: a ladder beats the air, and the air beats crouching and sprinting.
        // One or two frames off the ground keep the ground state.
        MovementState = this switch
        {
            { Ladder: not null } => PlayerMovementState.OnLadder,
            { IsGrounded: false } when Clock.Frame - _latestGroundedFrame >= PHSYIC_ERROR_FRAME_LATENCY =>
                PlayerMovementState.InAir,
            { _isCrouching: true } => PlayerMovementState.Crouch,
            { IsSprinting: true } => PlayerMovementState.Sprinting,
            _ => PlayerMovementState.Standing,
        };

        var speed = Velocity.Length();
        Stats.IsLocalPlayerMoving = IsMoving = speed > LeastMovingSpeed;
        // Speeds of 8 and above give 1; a speed of 4 gives 0.5.
        Stats.VeloityMagnituteClamped = VelocityMagnitudeClamped = MathF.Min(speed / FullSpeed, 1);
        Stats.ChangeLastFPS(DebugSettings.Instance.CurrentFPS);
    }

    private void OnWeaponDrawn(PlayerWeaponItem weapon)
    {
        // The level gives percent, so 90 becomes 0.9. It is worked out at the draw, so a modifier
        // that changes later counts from the next draw.
        _weaponSpeedModifier = weapon.LevelData.MovementSpeedWithModifiers(Stats) / Percent;
        _initialized = true;
    }

    private void OnInAirEnd(EventInAirEnd landing)
    {
        var flight = landing.InAirEndData;
        // A jump counts whatever its height; a fall without one has to cover the distance, 2 in
        // Standard.
        if (
            !flight.InAirWithJump
            && MathF.Abs(flight.InAirStartY - flight.InAirEndY) < Settings.ActivateJumpMovementSpeedReduceDistance
        )
            return;
        // With Standard's 0.15 and floor of 0.65, landings in quick succession give about 0.85,
        // 0.70 and then 0.65 instead of 0.55.
        _currentOnGroundJumpSpeedReduction = MathF.Max(
            Settings.OnGroundJumpMovementSpeedMaxReduce,
            MathF.Min(_currentOnGroundJumpSpeedReduction - Settings.OnGroundJumpMovementSpeedReduceFactor, 1)
        );
    }

    private void OnPlayerKilled(EventPlayerKilled killed)
    {
        if (killed.PlayerKillData.VictimID != Stats?.PlayerId)
            return;
        // The flight flag is cleared along with the state's change to InAir, so the ground under
        // the body does not count as a landing and sends no EventInAirEnd.
        _isCrouching = _shouldGetDamage = _inAirWithJump = GameConfig.JumpButtonInput = false;
        ControllerCanvas.Instance?.ChangeCrouchButtonIcon(false);
        FPSTriggerDetector.Ladder = null;
        _movementDirection = Vector3.Zero;
        MovementState = PlayerMovementState.InAir;
    }
}
