namespace Fenwick.Game.Match.Gadgets.Steered;

/// <summary>A missile that starts high above the map, and which its owner steers down while he stands aside.</summary>
public sealed class ThrowPlayerInGameAirStrikeInventoryWeaponView
    : AbstractThrowPlayerInGameExplosiveInventoryWeaponView
{
    public static readonly NetTemplate Prefab = TemplateOf<ThrowPlayerInGameAirStrikeInventoryWeaponView>(
        "air-strike",
        strike => strike.Assemble()
    );

    private AirstrikeAbilityMovementController _movement = null!;
    private ChaseCamera _camera = null!;
    private AirstrikeAbilityEnemyDetectorUIItemsController _overlay = null!;
    private float _heightToStart = 100;
    private float _mainCamActivationDuration = 1;
    private bool _movementActive,
        _isGameEnd;

    public Action? OnLocalPlayerAirstrikeLaunched { get; set; }
    public Action? OnLocalPlayerAirstrikeStartMoving { get; set; }
    public Action? OnLocalPlayerAirstrikeExploded { get; set; }

    protected override void OnInitialized(PlayerWeaponItem item, AbstractPlayerInGameInventoryController controller)
    {
        if (HasAuthority)
            Place();
        base.OnInitialized(item, controller);
        EventManager.Subscribe<EventGameEndEventStarted>(_ => OnGameEnd()).AddTo(this);
    }

    protected override void ThrowLocal(Vector3 force)
    {
        base.ThrowLocal(force);
        GameConfig.PlayerInfoSystemActive = false;
        SoundSettings.Instance?.PlaySound(AudioComponent.Of("gadget/airstrike"), Transform);
        // The overlay marks players through the strike's own camera, so that is the one live when it is shown.
        Switch([_camera.Object, _overlay.Object], true);
        OnLocalPlayerAirstrikeLaunched?.Invoke();
        Routine.Start(TakeControls(), owner: Object);
    }

    protected override void ThrowAI(Vector3 force, Vector3 endPosition)
    {
        base.ThrowAI(force, endPosition);
        Transform.Position = (OwnerBody?.Position ?? endPosition) + Vector3.Up * _heightToStart;
        Transform.LookAt(endPosition);
        OnLocalPlayerAirstrikeLaunched?.Invoke();
        _movementActive = true;
    }

    protected override void StartRemoteNetworkService()
    {
        base.StartRemoteNetworkService();
        SoundSettings.Instance?.PlaySound(AudioComponent.Of("gadget/airstrike"), Transform);
    }

    protected override void PutToGround() { }

    protected override void OnUpdate()
    {
        if (!IsLive || !_movementActive || _isGameEnd)
            return;
        if (_movement.Fly(ThrowerStats) is not { } hit)
            return;
        Transform.SetPose(hit.Point, Quaternion.LookRotation(hit.Normal));
        SendExplode(ConsumableItemExplosionTypes.Kill);
    }

    public override void SendExplode(ConsumableItemExplosionTypes type)
    {
        if (!IsLive)
            return;
        base.SendExplode(type);
        if (!IsLive)
            OnLocalPlayerAirstrikeExploded?.Invoke();
    }

    protected override void PlayExplodeVFX(ConsumableItemExplosionTypes type)
    {
        if (ThrowerStats.IsLocal)
        {
            _movement.Explode();
            VibrateOwner("LocalPlayerAbilityAirstrikeExplode");
            _camera.WatchBlast();
            Routine.After(_mainCamActivationDuration, ReturnControls, owner: this);
        }
        base.PlayExplodeVFX(type);
    }

    protected override void OnDespawned()
    {
        base.OnDespawned();
        if (_localInitialized && ThrowerStats.IsLocal)
            ReturnControls();
    }

    private void Place() =>
        Transform.SetPose(
            StartPoint(),
            Quaternion.Euler(AirstrikeAbilityMovementController.LaunchPitch, OwnerBody?.EulerAngles.Y ?? 0, 0)
        );

    /// <summary>The map's launch point nearest to the owner, or else high above him.</summary>
    private Vector3 StartPoint()
    {
        var owner = OwnerBody?.Position ?? Transform.Position;
        return AirStrikeStartPosition.Instance?.GetClosesestPosition(owner).Position
            ?? owner + Vector3.Up * _heightToStart;
    }

    /// <summary>
    /// The strike waits at its start, under its own camera, until its pilot has put the gadget away: flying before he can
    /// steer would spend its height while his hands still hold the gadget, and the mouse still turns his own view.
    /// </summary>
    private IEnumerable<Wait> TakeControls()
    {
        yield return Wait.Until(() =>
            ThrowerStats.IsDead || ThrowerStats.Inventory.EquippedWeapon?.WeaponData.SlotType != Definition.SlotType
        );
        // He may have moved on while putting the gadget away.
        Transform.Position = StartPoint();
        yield return Wait.Frame;
        if (_isGameEnd)
            yield break;
        AbilitySettings.Instance.DeactivateLocalPlayer(ThrowerStats);
        _movement.Launch();
        _movementActive = true;
        OnLocalPlayerAirstrikeStartMoving?.Invoke();
    }

    private void OnGameEnd()
    {
        _isGameEnd = true;
        Switch([_camera.Object, _overlay.Object], false);
    }

    private void ReturnControls()
    {
        _camera.Object.SetActive(false);
        AbilitySettings.Instance?.ActivateLocalPlayer(ThrowerStats);
    }

    private void Assemble()
    {
        AddModel("gadget/air-strike");
        _defaultVFXData = EffectCatalog.Of("explosion/large");
        _camera = ChaseCamera.Along(Transform, distance: 3, height: 1.1f);
        _overlay = Template.Under(Transform, () => AirstrikeAbilityEnemyDetectorUIItemsController.Build(this)).Hidden();
        _movement = Object.Add<AirstrikeAbilityMovementController>(movement =>
        {
            movement.InputListener = _overlay.InputListener;
            movement.Tune(speed: 11, boostedSpeed: 36, doubleClickTime: 0.3f);
        });
        _disableOnExplode = [_overlay.Object];
        // From its owner's camera the smoke would hide the map.
        var exhaust = AssetLibrary.Instantiate("effect/tracer/rocket");
        exhaust.Transform.SetParent(Transform, keepWorldPose: false);
        _remotePlayerOnlyArray = [exhaust.Add<ThrownWake>().Object];
    }
}
