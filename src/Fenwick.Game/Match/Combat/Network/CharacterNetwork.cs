namespace Fenwick.Game.Match.Combat.Network;

/// <summary>A real player's body on every client. His own client spawns it and moves it; the others hold copies.</summary>
public sealed partial class CharacterNetwork
    : NetBehaviour,
        IStatsNetworkDeserializer,
        IDamageReceiver,
        IShootDirectionCalculator
{
    private const float LevelPitch = 90;

    /// <summary>How quickly, per second, a copy's aim follows the pitch that arrives tick by tick.</summary>
    private const float PitchSharpness = 25;

    private CapsuleController _characterController = null!;
    private FW_NetworkTransform _networkTransform = null!;
    public ThirdPersonAnimatorControllerVadedu? ThirdPersonAnimatorController;
    private AbstractPlayerInGameInventoryController? _selectedInventoryController;
    private FirstPersonViewHolderMono? _firstPersonViewHolder;
    private ThirdPersonViewHolderMono? _thirdPersonViewHolder;
    public PlayerInGameCharacterItemRenderViewMono? PlayerInGameCharacterItemRenderView;
    private IStatsNetworkSerializer? _statsNetworkSerializer;
    private byte _spawnPointId;
    private int _playerId;
    public PlayerStats Stats = null!;
    public bool IsMine;
    public PlayerTeam CharacterInstantiatedTeam;

    /// <summary>Whether the views exist and the character is live.</summary>
    public bool CharacterInstantiated;
    private float _shownPitch = LevelPitch;

    /// <summary>0 is straight down, 90 level and 180 straight up.</summary>
    [Synced]
    public float CameraRotationX { get; private set; } = LevelPitch;

    [Synced]
    public PlayerMovementState MovementState { get; private set; } = PlayerMovementState.Standing;

    [Synced]
    public PlayerTeam PlayerTeam { get; private set; }

    /// <summary>Until the spawn has named him, the player on whose behalf the object is held.</summary>
    public int PlayerID => _playerId != 0 ? _playerId : _playerId = Net.Authority;

    public FirstPersonViewHolderMono? FirstPersonViewHolderMono => _firstPersonViewHolder;

    /// <summary>The id of the character item that the model shows, once there is one.</summary>
    public int? ShownCharacterId { get; private set; }

    /// <summary>Only while a developer plays in third person.</summary>
    public ThirdPersonCamera? ThirdPersonCamera;

    public bool IsEnemyToLocalPlayer => Stats.IsEnemyToLocalPlayer;

    // A copy replays a shot the moment it arrives, along the aim that was sent just before it. The model reaches that aim
    // only over the next frames, and after a lost packet the aim and the shot arrive in the same frame.
    public Vector3 GetCalculatedShootDirection => SentAim * Vector3.Forward;
    public Vector3 GetCalculatedShootDirectionUp => SentAim * Vector3.Up;
    public Vector3 GetCalculatedShootDirectionRight => SentAim * Vector3.Right;
    public Vector3 GetCalculatedShootStartPosition =>
        _thirdPersonViewHolder?.InGameInventoryController.GetCalculatedShootStartPosition ?? Transform.Position;

    public Transform? PlayerMainCameraTransform =>
        FirstPersonViewHolderMono.Exists() ? FirstPersonViewHolderMono.FPSController.PlayerMainCameraTransform : null;

    private static FenwickNetworkManager Manager => FenwickNetworkManager.Instance;
    private static GameModeData Mode => GameModeSettings.Instance.SelectedGameMode;

    private bool IsFirstPerson => IsMine && ThirdPersonCamera is null;

    private float SentPitch =>
        float.IsFinite(CameraRotationX) ? Math.Clamp(CameraRotationX, 0, 2 * LevelPitch) : LevelPitch;

    /// <summary>The yaw is the newest sample, not the one being drawn.</summary>
    private Quaternion SentAim =>
        (Transform.Parent?.Rotation ?? Quaternion.Identity) * AimOf(SentPitch, _networkTransform.Data.RotationY);

    /// <summary>The model, for as long as it is this character's: a bot that replaces a leaver takes it over.</summary>
    private PlayerInGameCharacterItemRenderViewMono? Model =>
        CharacterInstantiated ? PlayerInGameCharacterItemRenderView : null;

    /// <summary>The networked pitch for a camera's Euler x, which reads 270 to 360 when it looks up.</summary>
    public static float ToNetworkPitch(float eulerX) => MathF.Abs(Num.DeltaAngle(0, eulerX) - LevelPitch);

    /// <summary>The camera's rotation for a networked pitch and a yaw.</summary>
    public static Quaternion AimOf(float pitch, float yaw) => Quaternion.Euler(LevelPitch - pitch, yaw, 0);

    /// <summary>Called on the owner right after the spawn. The character announces itself once its views exist.</summary>
    public void Initialize(byte spawnPointId) => _spawnPointId = spawnPointId;

    public void SendSerializeSpawn(byte spawnPointId) => Manager.Serialize_Spawn(Stats, spawnPointId);

    /// <summary>Puts the owner's character on a spawn point for a new life.</summary>
    public void MoveTo(Transform point)
    {
        _networkTransform.Teleport(point.Position, point.Rotation);
        if (!Object.ActiveSelf || !CharacterInstantiated)
            return;
        FirstPersonViewHolderMono!.Object.SetActive(true);
        FirstPersonViewHolderMono.FPSController.FPSRotationController.ResetAxis(point.Rotation);
        Mode.GameModeSpawnSettings.PlayerSpawnOperations(false);
    }

    /// <summary>Gives the model back to its pool. Safe to call again.</summary>
    public void ReleaseModel()
    {
        var model = PlayerInGameCharacterItemRenderView;
        if (model.Exists() && model.Transform.IsChildOf(Transform))
            model.MoveToPool();
        (PlayerInGameCharacterItemRenderView, CharacterInstantiated) = (null, false);
    }

    protected override void OnSpawned()
    {
        // A leaver's body that a late joiner finds, or one whose player never showed his record, has nobody to stand for.
        if (Manager is null || LobbyHandler.Instance?.GetPlayerNetworkBehaviourWithId(Net.Authority) is null)
        {
            Object.SetActive(false);
            return;
        }
        _playerId = Net.Authority;
        Manager.AddPlayerToList(this);
        Init(Net.Authority, HasAuthority);
    }

    public void Init(int playerID, bool isMine)
    {
        _playerId = playerID;
        AssignTransform();
        IsMine = isMine;
        Stats = PlayerStatManager.Instance.Find(PlayerID);

        // His spawn may be announced before this client has built his model, and it must still start his protection.
        Stats.StatDeserializerList.Add(this);
        if (IsMine)
            PlayerTeam = Stats.PlayerTeamValue;
        Routine.Start(BuildOnceReady(), owner: this);
    }

    /// <summary>Binds the player's id to this body, in place of any earlier one.</summary>
    public void AssignTransform() => Manager.AllTransformList[PlayerID] = Transform;

    protected override void OnTick()
    {
        if (!CharacterInstantiated || !IsMine)
            return;
        PlayerTeam = Stats.PlayerTeamValue;
        CameraRotationX = ToNetworkPitch(
            FirstPersonViewHolderMono!.FPSController.FPSRotationController.RotationPitchTransform.LocalEulerAngles.X
        );
        MovementState = Stats.MovementState;
        if (!Stats.IsDead && GameConfig.ControlsActive.Value && GameConfig.IsGameLimit(Transform.Position))
            Manager.Serialize_Kill(GetLocalDamageCalculation(PlayerID));
    }

    protected override void OnRender()
    {
        if (!CharacterInstantiated)
            return;
        var pitch = SentPitch;
        if (!IsMine)
        {
            Stats.CameraRotationX = pitch;
            if (Enum.IsDefined(MovementState))
                Stats.MovementState = MovementState;
        }
        _shownPitch = Num.Lerp(_shownPitch, pitch, 1 - MathF.Exp(-PitchSharpness * Clock.Delta));
        ThirdPersonAnimatorController!.ChangeAnglePitch(_shownPitch);
    }

    protected override void OnDisable()
    {
        if (Stats is null)
            return;
        EventManager.Send(EventPlayerDestroyed.Create(new(PlayerID, Stats.PlayerTeamValue)));
        if (IsMine)
            HideCrossHair();
    }

    /// <summary>Steps aside at once, since the player's next body may be spawned in the same frame.</summary>
    protected override void OnDespawned()
    {
        Routine.StopOwnedBy(this);
        Object.SetActive(false);
        ReleaseModel();
        if (Stats is null || Manager is null)
            return;
        Manager.RemovePlayerFromList(this);
        Stats.StatDeserializerList.Remove(this);
        if (Manager.GetTransform(PlayerID) == Transform)
            Manager.AllTransformList.Remove(PlayerID);
    }

    private static void HideCrossHair() => CrossHairCanvas.Instance?.ChangeCrossHairActivation(false);

    private IEnumerable<Wait> BuildOnceReady()
    {
        // The owner is told his spawn point after this hook, and a slow client may still be loading the map.
        do yield return Wait.Frame;
        while (
            PlayerTeam is not (PlayerTeam.BlueTeam or PlayerTeam.RedTeam)
            || !CharacterInstantiateSettings.Instance.Exists()
        );
        Stats.ChangeTeam(PlayerTeam, true);
        TryInstantiateConrolObjects();
    }

    private void TryInstantiateConrolObjects()
    {
        var factory = CharacterInstantiateSettings.Instance;
        if (IsMine)
            InitializeFirstPerson(factory.GetFirstPersonInventoryController(Transform));
        CharacterInstantiatedTeam = Stats.PlayerTeamValue;
        factory.GetThirdPersonViewHolder(Stats, Transform, OnCharacterInstantiated);
    }

    private void InitializeFirstPerson(FirstPersonViewHolderMono holder)
    {
        _characterController.Enabled = true;
        _firstPersonViewHolder = holder;
        holder.FPSController.CharacterController = _characterController;
        holder.InitializeFirstPersonView(Stats);
    }

    private void OnCharacterInstantiated(PlayerInGameCharacterItemRenderViewMono model)
    {
        if (!IsSpawned)
        {
            model.MoveToPool();
            return;
        }

        if (IsMine && DebugSettings.Instance is { ThirdPersonPlayForTesting: true })
        {
            ThirdPersonCamera = ThirdPersonCamera.TakeOver(FirstPersonViewHolderMono!.FPSController);
            FirstPersonViewHolderMono.InGameInventoryController.OverrideCameraAndShaker(ThirdPersonCamera.Camera);
        }
        PlayerInGameCharacterItemRenderView = model;
        model.Object.Name = $"Real Player Character {Stats.Name}";
        var holder = _thirdPersonViewHolder = model.ThirdPersonViewHolderMono;
        InitializeThirdPersonViewHolder(holder);
        model.Initialize(Stats.EquippedCharacterItem!, holder.InGameInventoryController);
        ShownCharacterId = Stats.EquippedCharacterItem!.ID;
        FinalizeInstantiatingCharacter(model, holder);
        if (!Stats.IsLocal)
            EventManager.Send(EventPlayerJoinTeam.Create(new(PlayerID, Stats.PlayerTeamValue)));
    }

    private void InitializeThirdPersonViewHolder(ThirdPersonViewHolderMono holder)
    {
        holder.Transform.SetParent(Transform, keepWorldPose: false);
        holder.Transform.SetPose(Transform.Position, Transform.Rotation);
        holder.AnimatorControllerVadedu.Transform.LocalPosition = Vector3.Zero;
        var own = FirstPersonViewHolderMono;
        holder.InitializeThirdPersonView(
            Stats,
            this,
            (IShootDirectionCalculator?)ThirdPersonCamera ?? own?.FPSController ?? (IShootDirectionCalculator)this,
            own?.FPSTriggerDetector
        );
    }

    private void FinalizeInstantiatingCharacter(
        PlayerInGameCharacterItemRenderViewMono model,
        ThirdPersonViewHolderMono holder
    )
    {
        ThirdPersonAnimatorController = holder.AnimatorControllerVadedu;
        model.ChangeRenderActivation(!IsFirstPerson);
        _selectedInventoryController = IsFirstPerson
            ? FirstPersonViewHolderMono!.InGameInventoryController
            : holder.InGameInventoryController;
        Stats.Inventory.Initialize(_selectedInventoryController, Stats, Stats.IsLocal ? Manager : null);
        CharacterInstantiated = true;
        Stats.ResetStatDeserializerList();
        Stats.StatDeserializerList.Add(this);
        Object.Name = $"NetworkPlayer_{PlayerID}_{Stats.Name}";
        Routine.Start(SettleModel(), owner: this);
        _statsNetworkSerializer = Manager;
        if (IsMine)
            Announce();
        OnPlayerSpawn();
    }

    /// <summary>Shows the owner his own view and everyone else the model, once the character is live.</summary>
    public void OnPlayerSpawn()
    {
        if (FirstPersonViewHolderMono.Exists())
            FirstPersonViewHolderMono.Object.SetActive(true);
        Model?.ChangeRenderActivation(!IsFirstPerson);
        Routine.Start(RedrawModel(), owner: this);
    }

    private void Announce()
    {
        Mode.GameModeSpawnSettings.PlayerSpawnOperations(true);
        PlayerStatManager.Instance.SetLocalPlayerStats(Stats);
        // The look controller has been turning the body while the model was loading.
        var start = Mode.GameModeSpawnSettings.GetSpawnPointByID(_spawnPointId)?.PointTransform ?? Transform;
        FirstPersonViewHolderMono!.FPSController.FPSRotationController.ResetAxis(start.Rotation);
        SendSerializeSpawn(_spawnPointId);
    }

    /// <summary>A pooled model keeps the pose and visibility of its last use until its own set-up has run.</summary>
    private IEnumerable<Wait> SettleModel()
    {
        yield return Wait.Frame;
        if (Stats.IsDead)
            Model?.Kill(false, false);
        else
            Model?.Respawn();
    }

    /// <summary>The model's own set-up may still draw or hide it in the frames after it arrives.</summary>
    private IEnumerable<Wait> RedrawModel()
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        Model?.ChangeRenderActivation(!IsFirstPerson || Stats.IsDead);
    }
}
