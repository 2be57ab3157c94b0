namespace Fenwick.Game.Match.Gadgets.Steered;

/// <summary>A small car with a charge on it, which its owner drives from behind while he stands aside.</summary>
public sealed partial class ThrowPlayerInGameBombCarInventoryWeaponView
    : AbstractThrowPlayerInGameExplosiveWithHealthInventoryWeaponView
{
    private const float WallClearance = 0.5f;
    private const float KilometresPerHour = 3.6f;

    private WheeledCar _carController = null!;
    private ChaseCamera _carFollowCamera = null!;
    private SceneObject _dashboard = null!;
    private VirtualButton _jumpButton = null!,
        _explodeButton = null!,
        _resetButton = null!;
    private ProgressBar _speedSlider = null!;
    private Label _speedText = null!;
    private SoundInstance? _carEngineSound;
    private float _offsetForward = 2;
    private Vector3 _offsetGlobal = Vector3.Zero;
    private float _waitToEnableMovementDelay = 1;

    /// <summary>A change of speed in m/s, given at once: a force over one step would barely lift a car this light.</summary>
    private float _jumpForce = 5;
    private float _jumpDelay = 2,
        _lastJumpTime = float.NegativeInfinity;
    private bool _jumpActive = true;
    private float _resetDelay = 2,
        _lastResetTime = float.NegativeInfinity;
    private bool _resetActive = true;
    private float _sliderLerpSpeed = 8;
    private Vector3 _lastPosition;
    private float _magnitude,
        _shownSpeed;
    private bool _movementActive;

    /// <summary>The driver's steering, x, and throttle, y, each from -1 to 1.</summary>
    public Vector2 CalculatedInput { get; private set; }

    /// <summary>In metres a second, and the same at any frame rate.</summary>
    public float Speed => _magnitude;

    public override float GetVFXDuration() => LevelDuration;

    public override void FreezeMovement() { }

    public override void OnCollisionDetection(Collision collision)
    {
        if (MathF.Abs(Vector3.Dot(collision.RelativeVelocity, collision.Normal)) < 1)
            return;
        PlayHere("gadget/bounce");
        VibrateOwner("LocalPlayerAbilityBombCarHit");
    }

    public void OnJumpButtonClicked()
    {
        (_lastJumpTime, _jumpActive, _jumpButton.Interactable) = (Clock.Time, false, false);
        Rigidbody!.AddForce((Vector3.Up + Transform.Forward / 4) * _jumpForce, ForceMode.VelocityChange);
        VibrateOwner("LocalPlayerAbilityBombCarJump");
    }

    public void OnResetButtonClicked()
    {
        Transform.SetPose(Transform.Position + Vector3.Up, Quaternion.Euler(0, Transform.EulerAngles.Y, 0));
        (_lastResetTime, _resetActive, _resetButton.Interactable) = (Clock.Time, false, false);
    }

    public void OnExplodeButtonClicked() => SendExplode(ConsumableItemExplosionTypes.Kill);

    protected override void OnInitialized(PlayerWeaponItem item, AbstractPlayerInGameInventoryController controller)
    {
        base.OnInitialized(item, controller);
        TrackAllEnemies();
        _carController.Enabled = CanControl;
        // Above the car, the tag would cover what its driver is heading for.
        if (ThrowerStats.IsLocal)
            _infoTransform.LocalPosition = new(0, 0, -0.75f);
        var engine = AudioComponent.Of("gadget/car/loop");
        engine.Load();
        _carEngineSound = engine.EventDescription?.CreateInstance();
        _carEngineSound?.AttachTo(Transform);
        _carEngineSound?.Start();
        Routine.After(_waitToEnableMovementDelay, StartMoving, owner: Object);
        if (CanControl)
            Routine.Start(TakeControls(), owner: Object);
        EventManager.Subscribe<EventPlayerKilled>(OnPlayerSpawn).AddTo(this);
    }

    /// <summary>Hears of every kill: its owner's death sets the car off.</summary>
    public void OnPlayerSpawn(EventPlayerKilled killed)
    {
        if (killed.PlayerKillData.VictimID == OwnerId)
            SendExplode(ConsumableItemExplosionTypes.Kill);
    }

    protected override void ThrowAI(Vector3 force, Vector3 endPosition)
    {
        base.ThrowAI(force, endPosition);
        StartEnemyDetection();
    }

    /// <summary>Ahead of a player, short of a wall in the way; at a bot's own place, a metre up, to drop from there.</summary>
    protected override void PutToGround()
    {
        base.PutToGround();
        if (OwnerBody is not { } owner)
            return;
        var knee = owner.Position + Vector3.Up * WallClearance;
        var ahead =
            ThrowerStats.IsAI ? 0
            : Physics.Raycast(knee, owner.Forward, out var wall, _offsetForward + WallClearance, Scenery)
                ? wall.Distance - WallClearance
            : _offsetForward;
        Transform.SetPose(
            owner.Position + _offsetGlobal + owner.Forward * ahead + (ThrowerStats.IsLocal ? Vector3.Zero : Vector3.Up),
            Quaternion.Euler(0, owner.EulerAngles.Y, 0)
        );
    }

    /// <summary>When its time is up, it goes off in full.</summary>
    protected override void OnEffectTerminated()
    {
        if (_defaultVFX is { } effect)
            ThrowerStats.Inventory.ThrowPlayerInGameInventoryWeaponViewEffectList.Remove(effect);
        OnExplodeButtonClicked();
    }

    /// <summary>Nothing, not even its health running out, acts before the car starts to move.</summary>
    protected override void OnUpdate()
    {
        if (!IsLive || !_movementActive || Clock.Delta <= 0)
            return;
        base.OnUpdate();
        _magnitude = HasAuthority
            ? Rigidbody!.Velocity.Length()
            : Vector3.Distance(Transform.Position, _lastPosition) / Clock.Delta;
        _lastPosition = Transform.Position;
        _shownSpeed = Num.Lerp(_shownSpeed, Speed, Clock.Delta * _sliderLerpSpeed);
        if (!_jumpActive && Clock.Time - _lastJumpTime >= _jumpDelay)
            (_jumpActive, _jumpButton.Interactable) = (true, true);
        if (!_resetActive && Clock.Time - _lastResetTime >= _resetDelay)
            (_resetActive, _resetButton.Interactable) = (true, true);
        _carEngineSound?.SetParameter("RPM", Speed);
        _carEngineSound?.Pitch = 0.7f + Num.Clamp01(_shownSpeed / _carController.TopSpeed);
        if (!CanControl)
            return;
        // Any kill in view would otherwise return the physics to coarse steps a few seconds later.
        if (!ThreadSettings.Instance.DisableRewind)
            ThreadSettings.Instance.MoveToRealPhyicsSystem(disableRewind: true);
        var (steering, throttle) = ThrowerStats.IsAI ? DriveItself() : DriveByHand();
        CalculatedInput = new(steering, throttle);
        (_carController.Steering, _carController.Throttle) = (steering, throttle);
    }

    protected override void PlayExplodeVFX(ConsumableItemExplosionTypes type)
    {
        StopEngine();
        VibrateOwner("LocalPlayerAbilityBombCarExplode");
        EffectCatalog.PlayOnce(EffectCatalog.Of("explosion"), Transform.Position, Quaternion.Identity);
        _carFollowCamera.WatchBlast();
        base.PlayExplodeVFX(type);
    }

    protected override void OnDespawned()
    {
        base.OnDespawned();
        StopEngine();
        if (!_localInitialized || !CanControl)
            return;
        _carFollowCamera.Object.SetActive(false);
        ThreadSettings.Instance?.MoveToRealPhyicsSystem(disableRewind: false);
        AbilitySettings.Instance?.ActivateLocalPlayer(ThrowerStats);
    }

    private static float Pressed(string input) => Input.GetButton(input) ? 1 : 0;

    private IEnumerable<Wait> TakeControls()
    {
        yield return Wait.Until(() =>
            ThrowerStats.IsDead || ThrowerStats.Inventory.EquippedWeapon?.WeaponData.SlotType != Definition.SlotType
        );
        yield return Wait.Frame;
        AbilitySettings.Instance.DeactivateLocalPlayer(ThrowerStats);
        Switch([_carFollowCamera.Object, _dashboard], ThrowerStats.IsLocal);
    }

    private void StartMoving()
    {
        (_movementActive, _lastPosition) = (true, Transform.Position);
        if (!HasAuthority)
            return;
        (Rigidbody!.IsKinematic, Rigidbody.UseGravity) = (false, true);
        if (ThrowerStats.IsAI)
            RecalculateNavMesh();
    }

    private (float Steering, float Throttle) DriveByHand()
    {
        _speedSlider.Value = _shownSpeed / _carController.TopSpeed;
        // Read from the speed and not from the gauge, whose share of its range would only ever show 0 or 1 km/h.
        _speedText.Text = $"{(int)(_shownSpeed * KilometresPerHour)} km/h";
        if (_jumpButton is { JustPressed: true, Interactable: true })
            OnJumpButtonClicked();
        if (_resetButton is { JustPressed: true, Interactable: true })
            OnResetButtonClicked();
        if (_explodeButton.JustPressed)
            OnExplodeButtonClicked();
        return (
            Pressed(InputNames.Right) - Pressed(InputNames.Left),
            Pressed(InputNames.Forward) - Pressed(InputNames.Back)
        );
    }

    private void StopEngine()
    {
        _carEngineSound?.Stop(fadeOut: false);
        _carEngineSound?.Release();
        (_carEngineSound, _carController.Enabled) = (null, false);
    }
}
