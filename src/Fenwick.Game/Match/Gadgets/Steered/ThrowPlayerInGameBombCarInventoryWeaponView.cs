namespace Fenwick.Game.Match.Gadgets.Steered;

/// <summary>A small car with a charge on it, which its owner drives from behind while he stands aside.</summary>
public sealed partial class ThrowPlayerInGameBombCarInventoryWeaponView
    : AbstractThrowPlayerInGameExplosiveWithHealthInventoryWeaponView
{
    private const float OffsetForward = 2,
        WallClearance = 0.5f,
        MovementDelay = 1;
    private const float JumpSpeed = 5,
        JumpDelay = 2,
        ResetDelay = 2;
    private const float GaugeLerpSpeed = 8,
        KilometresPerHour = 3.6f;

    private WheeledCar _carController = null!;
    private ChaseCamera _carFollowCamera = null!;
    private SceneObject _dashboard = null!;
    private VirtualButton _jumpButton = null!,
        _explodeButton = null!,
        _resetButton = null!;
    private ProgressBar _speedSlider = null!;
    private Label _speedText = null!;
    private SoundInstance? _carEngineSound;
    private Vector3 _lastPosition;
    private float _lastJumpTime = float.NegativeInfinity,
        _lastResetTime = float.NegativeInfinity;
    private float _shownSpeed;
    private bool _movementActive;

    /// <summary>In metres a second, and the same at any frame rate.</summary>
    public float Speed { get; private set; }

    private bool CanJump => Clock.Time - _lastJumpTime >= JumpDelay;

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
        _lastJumpTime = Clock.Time;
        Rigidbody!.AddForce((Vector3.Up + Transform.Forward / 4) * JumpSpeed, ForceMode.VelocityChange);
        VibrateOwner("LocalPlayerAbilityBombCarJump");
    }

    public void OnResetButtonClicked()
    {
        _lastResetTime = Clock.Time;
        Transform.SetPose(Transform.Position + Vector3.Up, Quaternion.Euler(0, Transform.EulerAngles.Y, 0));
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
        Routine.After(MovementDelay, StartMoving, owner: Object);
        if (CanControl)
            Routine.Start(TakeControls(), owner: Object);
    }

    protected override void ThrowAI(Vector3 force, Vector3 endPosition)
    {
        base.ThrowAI(force, endPosition);
        StartEnemyDetection();
    }

    protected override void PutToGround()
    {
        if (OwnerBody is { } owner)
        {
            var knee = owner.Position + Vector3.Up * WallClearance;
            var ahead =
                ThrowerStats.IsAI ? 0
                : Physics.Raycast(knee, owner.Forward, out var wall, OffsetForward + WallClearance, Scenery)
                    ? wall.Distance - WallClearance
                : OffsetForward;
            Transform.SetPose(knee + owner.Forward * ahead, Quaternion.Euler(0, owner.EulerAngles.Y, 0));
        }
        base.PutToGround();
    }

    /// <summary>When its time is up, it goes off in full.</summary>
    protected override void OnEffectTerminated() => OnExplodeButtonClicked();

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (IsLive && ThrowerStats.IsDead)
            OnExplodeButtonClicked();
        if (!IsLive || !_movementActive || Clock.Delta <= 0)
            return;
        Speed = HasAuthority
            ? Rigidbody!.Velocity.Length()
            : Vector3.Distance(Transform.Position, _lastPosition) / Clock.Delta;
        _lastPosition = Transform.Position;
        _shownSpeed = Num.Lerp(_shownSpeed, Speed, Clock.Delta * GaugeLerpSpeed);
        _carEngineSound?.SetParameter("RPM", Speed);
        _carEngineSound?.Pitch = 0.7f + Num.Clamp01(_shownSpeed / _carController.TopSpeed);
        if (!CanControl)
            return;
        // Any kill in view would otherwise return the physics to coarse steps a few seconds later.
        if (!ThreadSettings.Instance.DisableRewind)
            ThreadSettings.Instance.MoveToRealPhyicsSystem(disableRewind: true);
        (_carController.Steering, _carController.Throttle) = ThrowerStats.IsAI ? DriveItself() : DriveByHand();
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
        _speedText.Text = $"{(int)(_shownSpeed * KilometresPerHour)} km/h";
        (_jumpButton.Interactable, _resetButton.Interactable) = (CanJump, Clock.Time - _lastResetTime >= ResetDelay);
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
