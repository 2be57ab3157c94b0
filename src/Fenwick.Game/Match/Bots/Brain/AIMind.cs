namespace Fenwick.Game.Match.Bots.Brain;

/// <summary>Broker message: a bot has been built on this client.</summary>
public sealed record EventAIInstantiated(AIMind AI);

/// <summary>Broker message: a bot's body has gone.</summary>
public sealed record EventAIDestroyed(PlayerStats AIStats);

/// <summary>A bot's brain, on its networked body. Only the master thinks for it; the other clients show what it does.</summary>
public sealed partial class AIMind : NetBehaviour, IDamageReceiver, IShootDirectionCalculator, IStatsNetworkDeserializer
{
    private const int FriendPriority = 0;
    private const int EnemyPriority = 99;
    private const float SpeedWithoutWeapon = 4;
    private const float SpeedBonus = 1.1f;
    private const float FirstTickAfterSpawn = 0.5f;

    /// <summary>Null until <see cref="Init"/>.</summary>
    public PlayerStats Stats = null!;
    public AimAssistTarget AimAssistTarget = null!;

    private FW_NetworkTransform _networkTransform = null!;
    private AIMovement _aiMovement = null!;
    private AIEnvironmentTrigger _aIEnvironmentTrigger = null!;
    private AIBehaviorController? _controllerTemplate;
    private AIBehaviorController? _behaviorController;
    private ThirdPersonViewHolderMono _thirdPersonViewHolder = null!;
    private ThirdPersonAnimatorControllerVadedu? _thirdPersonAnimatorController;
    private PlayerInGameCharacterItemRenderViewMono? _playerInGameCharacterItemRenderViewMono;
    private bool _characterInstantiated;
    private IStatsNetworkSerializer? _statsNetworkSerializer;
    private ThreadSettings.ThreadQuery? _updateThreadQuery;
    private byte _spawnPointId;
    private bool _firstInizializeCompleted;
    private (Vector3 Position, Quaternion Rotation)? _takenOverPose;
    private float _timeOfSpawn;
    private float _movementSystemCounter = 1;
    private bool _movementSystemActivation;

    /// <summary>The bot's player id; 0 until the master has set it.</summary>
    [Synced]
    public int Id { get; private set; }

    public AIMovement AIMovement => _aiMovement;
    public AIEnvironmentTrigger AIEnvironmentTrigger => _aIEnvironmentTrigger;

    /// <summary>The bot's own copy, from when its model has arrived.</summary>
    public AIBehaviorController? BehaviorController => _behaviorController;

    /// <summary>Forgetting the model also marks the character as not built.</summary>
    public PlayerInGameCharacterItemRenderViewMono? PlayerInGameCharacterItemRenderViewMono
    {
        get => _playerInGameCharacterItemRenderViewMono;
        private set
        {
            _playerInGameCharacterItemRenderViewMono = value;
            if (value is null)
                _characterInstantiated = false;
        }
    }

    public ThirdPersonAnimatorControllerVadedu? ThirdPersonAnimatorController => _thirdPersonAnimatorController;
    public bool CharacterInstantiated => _characterInstantiated;

    /// <summary>The body of the living player whom this bot replaces. Set before <see cref="Init"/>.</summary>
    public Transform? NotDeadRealPlayer { get; set; }

    /// <summary>
    /// Set before <see cref="Init"/>: the player whom this bot replaces has died on this client and has not come back. The
    /// bot then comes in dead, and lives from the master's next spawn of it.
    /// </summary>
    public bool ReplacesDeadPlayer { get; set; }

    /// <summary>The control point that the bot is going for.</summary>
    public AIObjective? DedicatedObjective;

    [Synced]
    public int UsingWeaponId { get; private set; }

    /// <summary>Seconds between two choices of where to walk.</summary>
    public float MovementSystemTick { get; set; }

    public BehaviorListeners<IUpdateListener> UpdateListeners { get; } = new();
    public BehaviorListeners<IMovementSystemListener> MovementSystemListeners { get; } = new();
    public BehaviorListeners<IEvaluateListener> EvaluateListeners { get; } = new();
    public BehaviorListeners<IStatListener> StatListeners { get; } = new();
    public BehaviorListeners<IObjectiveAreaListener> ObjectiveAreaListeners { get; } = new();

    public float MovementSpeed
    {
        get
        {
            if (Stats.IsDead)
                return 0;
            if (Inventory.EquippedWeapon is not { } weapon)
                return SpeedWithoutWeapon;
            return Mode.FPSControllerSettings.GetCurrentMovementSpeed(Stats.MovementState, isScopeOn: false)
                * (weapon.LevelData.MovementSpeed / 100)
                * Stats.SpeedModifier
                * SpeedBonus;
        }
    }

    private static FenwickNetworkManager Hub => FenwickNetworkManager.Instance;
    private static GameModeData Mode => RunningMatch.Mode;
    private PlayerInGameInventory Inventory => Stats.Inventory;

    /// <summary>Gives the brain its player and its wits. The bot comes to life once its model has been built.</summary>
    /// <param name="nickName">Not read: the bot's name is in its stats.</param>
    public void Init(AIBehaviorController controller, string nickName, int id, byte spawnPointId)
    {
        (_controllerTemplate, Id, _spawnPointId) = (controller, id, spawnPointId);
        if (_firstInizializeCompleted)
        {
            Revive();
            return;
        }
        Stats = PlayerStatManager.Instance.Find(id);
        // The leaver's body is cleared away before the model arrives.
        if (NotDeadRealPlayer is { } body)
            _takenOverPose = (body.Position, body.Rotation);
        var characters = CharacterInstantiateSettings.Instance;
        characters.DestroyPlayerObjects(id);
        characters.GetThirdPersonViewHolder(Stats, Transform, OnCharacterInstantiated);
    }

    /// <summary>On the master: brings the bot back on every client.</summary>
    public void Spawn()
    {
        ClearConsumableUsage();
        if (RunningMatch.IsMaster && _firstInizializeCompleted && _statsNetworkSerializer is { } network)
            network.Serialize_Spawn(Stats, Mode.GameModeSpawnSettings.GetSpawnPoint(Stats).ID);
    }

    public void Deserialize_Spawn(byte spawnPointId, float timeStamp)
    {
        var point = Mode.GameModeSpawnSettings.GetSpawnPointByID(spawnPointId).PointTransform;
        var (position, rotation) = _takenOverPose ?? (point.Position, point.Rotation);
        var isProtected = _takenOverPose is null && Mode.Id != GameModeIdConverting.Defuse;
        (_takenOverPose, NotDeadRealPlayer, _spawnPointId) = (null, null, spawnPointId);

        AIMovement.ChangeAgentActivity(RunningMatch.IsMaster);
        AIMovement.Warp(position);
        _networkTransform.Teleport(position, rotation);
        Receiver_Spawn(isProtected);
    }

    public void InitializeInventory()
    {
        _statsNetworkSerializer = Hub;
        Inventory.Initialize(
            _thirdPersonViewHolder.InGameInventoryController,
            Stats,
            RunningMatch.IsMaster ? Hub : null
        );
        var isDead = Stats.IsDeadCompleted.Value && Stats.IsDead;
        Stats.ResetStatDeserializerList();
        Stats.StatDeserializerList.Add(this);
        Stats.IsDeadCompleted.Value = isDead;
    }

    /// <summary>Takes the bot over, or lets it go, after a change of master.</summary>
    public void FollowMaster()
    {
        if (!CharacterInstantiated || BehaviorController is not { } controller)
            return;
        var thinksHere = RunningMatch.IsMaster && !Stats.IsDead;
        AIMovement.ChangeAgentActivity(thinksHere);
        controller.Enabled = thinksHere;
        AdjustNavmeshPriority();
        InitializeInventory();
        Inventory.ClearThrowable();
        if (!thinksHere)
        {
            (AbsoluteTarget, LockedTarget) = (null, null);
            return;
        }
        // This client has only ever been told what the bot had in its hands, which may be a spent grenade.
        if (Inventory.EquippedWeapon is not { WeaponData.IsConsumable: false })
            controller.WarBehavior.AIInventoryBehaviorBase.CompleteBuy();
        AIMovement.Continue();
        controller.EvaluateObjectives();
    }

    /// <summary>The local player's team mates are never pushed aside by his enemies.</summary>
    public void AdjustNavmeshPriority() =>
        AIMovement.Agent.AvoidancePriority =
            Stats.PlayerTeamValue == RunningMatch.LocalPlayer?.PlayerTeamValue ? FriendPriority : EnemyPriority;

    public void ChangePlayerState(PlayerMovementState state) => Receiver_ChangePlayerState(state);

    /// <summary>Tells the behaviours of a new stance, but not of a jump.</summary>
    public void Receiver_ChangePlayerState(PlayerMovementState state)
    {
        var before = Stats.MovementState;
        Stats.MovementState = state;
        AIMovement.SetSpeed(MovementSpeed);
        if (state == before || state == PlayerMovementState.InAir)
            return;
        foreach (var listener in MovementSystemListeners)
            listener.OnStateChange(state);
    }

    public void StartMovementSystem() => _movementSystemActivation = true;

    public void StopMovementSystem() => _movementSystemActivation = false;

    /// <summary>Stops all thinking for good.</summary>
    public void DestroyBehaviors()
    {
        Routine.StopOwnedBy(this);
        StopEvaluate();
        _behaviorController?.Destroy();
        _behaviorController = null;
    }

    /// <summary>Takes the bot apart on this client and gives its model back. Its stats stay. Safe to call again.</summary>
    public void Dismantle()
    {
        DestroyBehaviors();
        if (PlayerInGameCharacterItemRenderViewMono is { } model)
        {
            Inventory.ClearThrowable();
            Inventory.ClearInventory();
            StopIlvul();
            Stats.StatDeserializerList.Remove(this);
            if (Hub?.GetTransform(Id) == Transform)
                Hub.AllTransformList.Remove(Id);
            if (model.Exists())
                model.MoveToPool();
        }
        (PlayerInGameCharacterItemRenderViewMono, _thirdPersonAnimatorController, AbsoluteTarget) = (null, null, null);
        Enabled = false;
    }

    internal void SetListening(AIBehaviorBase behavior, bool listens)
    {
        UpdateListeners.Set(behavior, listens);
        MovementSystemListeners.Set(behavior, listens);
        EvaluateListeners.Set(behavior, listens);
        StatListeners.Set(behavior, listens);
        ObjectiveAreaListeners.Set(behavior, listens);
    }

    protected override void OnSpawned()
    {
        AIMovement.ChangeAgentActivity(RunningMatch.IsMaster);
        Routine.Start(Register(), owner: Object);
    }

    protected override void OnUpdate()
    {
        if (!CharacterInstantiated)
            return;
        _lostTargetDelay -= Clock.Delta;
        _targetDetectionDelay -= Clock.Delta;
        if (Stats.IsDead)
            return;
        if (!RunningMatch.IsMaster)
        {
            ThirdPersonAnimatorController!.ChangeAimTarget(null);
            Receiver_ChangePlayerState(Stats.MovementState);
            return;
        }
        RotateToAbsoluteTarget();
        foreach (var listener in UpdateListeners)
            listener.OnUpdate();
        TickMovementSystem();
    }

    protected override void OnDespawned()
    {
        Dismantle();
        AIInstantiateManager.Instance?.Forget(this);
    }

    protected override void OnDestroy()
    {
        ThreadSettings.Instance?.StopThread(_updateThreadQuery);
        if (Stats is not null)
            MessageBroker.Publish(new EventAIDestroyed(Stats));
        if (_behaviorController is not null)
        {
            DestroyBehaviors();
            if (Hub?.GetTransform(Id) == Transform)
                Hub.AllTransformList.Remove(Id);
            Stats?.ResetStatDeserializerList();
        }
        AIInstantiateManager.Instance?.Forget(this);
    }

    private IEnumerable<Wait> Register()
    {
        while (Id == 0 || AIInstantiateManager.Instance is null)
            yield return Wait.Frame;
        if (IsSpawned)
            AIInstantiateManager.Instance.Register(this);
    }

    private void OnCharacterInstantiated(PlayerInGameCharacterItemRenderViewMono model)
    {
        if (!IsSpawned || !Enabled)
        {
            model.MoveToPool();
            return;
        }
        PlayerInGameCharacterItemRenderViewMono = model;
        _characterInstantiated = true;
        var holder = _thirdPersonViewHolder = model.ThirdPersonViewHolderMono;
        model.Transform.SetParent(Transform, keepWorldPose: false);
        holder.Transform.SetPose(Transform.Position, Transform.Rotation);
        Hub.AllTransformList[Id] = Transform;
        _thirdPersonAnimatorController = holder.AnimatorControllerVadedu;
        holder.InitializeThirdPersonView(Stats, this, this, AIEnvironmentTrigger);
        AimAssistTarget = holder.AimAssistTarget;
        model.Initialize(Stats.EquippedCharacterItem!, holder.InGameInventoryController);
        ComeToLife();
        EventManager.Send(EventPlayerJoinTeam.Create(new(Id, Stats.PlayerTeamValue)));
    }

    private void ComeToLife()
    {
        _firstInizializeCompleted = true;
        Object.Name = $"{Id} - {Stats.Name}_AI";
        InitializeInventory();
        // Not the network's notice of it: that is never delivered to the master, who sent it.
        Inventory.OnWeaponEquipped.Subscribe(OnWeaponEquipped).AddTo(this);
        // A bot kept from before has its own copy already.
        if (!Stats.CachedAI || _behaviorController is null)
        {
            _behaviorController = _controllerTemplate!.Copy();
            _behaviorController.Init(this);
        }
        AIManager.Instance.AddAIToList(this);
        AIMovement.Initialize();
        ListenToMatch();
        // Each client brings a bot to life by itself, but a kill that reached this client before the bot did may reach
        // the master after it: there the bot then lies dead until its next spawn, and so it must here.
        var comesInDead = ReplacesDeadPlayer || (Stats.IsDeadCompleted.Value && Stats.IsDead);
        ReplacesDeadPlayer = false;
        if (Stats.IsAIDefault && !comesInDead)
            StartIlvulnerability();

        if (!comesInDead)
            foreach (var receiver in Stats.StatDeserializerList.ToArray())
                receiver.Deserialize_Spawn(_spawnPointId, Clock.Time);
        // The master's word on the weapon may have come before this client knew the bot.
        if (!RunningMatch.IsMaster && Inventory.PlayerWeaponItemDic.GetValueOrDefault(UsingWeaponId) is { } held)
            Inventory.EquipWeapon(held);
        StartEvaluate();
        StartAbilitCooldown();
        if (comesInDead)
            ComeInDead();
        else
            EventManager.Send(EventPlayerSpawn.Create(new(Id)));
    }

    /// <summary>Lies out of sight, as a bot does after its death, until the master spawns it.</summary>
    private void ComeInDead()
    {
        Stats.ChangeArmorAndHealth(0);
        Stats.IsDeadCompleted.Value = true;
        AIMovement.Stop();
        StopMovementSystem();
        BehaviorController!.Enabled = false;
        AIMovement.ChangeAgentActivity(false);
        PlayerInGameCharacterItemRenderViewMono!.Kill(false, false);
        PlayerInGameCharacterItemRenderViewMono.ChangeRenderActivation(false);
        if (!IsBombMode || Mode.CurrentGameModeState is GameModeWarmupState)
            foreach (var listener in StatListeners)
                listener.OnDeath(null);
    }

    private void ListenToMatch()
    {
        _updateThreadQuery = new(ThreadProcessorTypes.AIUpdate, OnUpdateThread);
        ThreadSettings.Instance.RunThread(_updateThreadQuery);
        MessageBroker
            .Subscribe<EventGameModeStateStarted>(_ =>
            {
                if (ThirdPersonAnimatorController is null)
                    return;
                BehaviorController?.DelayedEvaluateObjective();
                BehaviorController?.EvaluateObjectives();
                ThirdPersonAnimatorController?.ChangeAimTarget(null);
            })
            .AddTo(this);
        GameConfig
            .ControlsActive.Where(isActive => isActive)
            .Subscribe(_ => BehaviorController?.EvaluateObjectives())
            .AddTo(this);
        EventManager
            .Subscribe<EventArmsRaceWeaponUpgrade>(change =>
            {
                if (change.Concerns(Stats))
                    StopConsumable();
            })
            .AddTo(this);
    }

    private void Receiver_Spawn(bool isProtected)
    {
        StopConsumable();
        ClearConsumableUsage();
        foreach (var listener in StatListeners)
            listener.OnAISpawn();
        _movementSystemCounter = FirstTickAfterSpawn;
        ClearOverrideMovementSystem();
        Revive();
        if (isProtected)
            StartIlvulnerability();
        Stats.ChangePing(Rng.Range(50, 160));
        ClearTargets(LostTargetReasons.NoPossibleTargets, withTryingTargetCheck: false);
        _possibleTargetEvaluateIndex = 0;
        Inventory.EquipLastEquippedWeaponSlot();
        BehaviorController!.Enabled = RunningMatch.IsMaster;
        // The controller was off, and has heard nothing of the spawn.
        BehaviorController.EvaluateObjectives();
    }

    private void Revive()
    {
        _timeOfSpawn = Clock.Time;
        AIMovement.Continue();
        if (Stats.IsAIDefault || Stats.IsDead)
            Stats.ResetHealth();
        StartMovementSystem();
        ChangePlayerState(PlayerMovementState.Standing);
        PlayerInGameCharacterItemRenderViewMono!.Respawn();
        PlayerInGameCharacterItemRenderViewMono.ChangeRenderActivation(true);
        AdjustNavmeshPriority();
        Hub.AllTransformList[Id] = Transform;
    }

    private void OnWeaponEquipped(PlayerWeaponItem weapon)
    {
        if (RunningMatch.IsMaster)
            UsingWeaponId = weapon.WeaponId;
        AIMovement.SetSpeed(MovementSpeed);
        foreach (var listener in StatListeners)
            listener.OnChangeWeapon();
    }

    private void OnUpdateThread()
    {
        if (!IsActiveAndEnabled)
            return;
        foreach (var listener in UpdateListeners)
            listener.OnUpdateThread();
    }

    private void TickMovementSystem()
    {
        if (!_movementSystemActivation || Inventory.EquippedWeapon is null)
            return;
        _movementSystemCounter -= Clock.Delta;
        if (_movementSystemCounter > 0)
            return;
        foreach (var listener in MovementSystemListeners)
            listener.OnMovementSystemTick();
        _movementSystemCounter = MovementSystemTick;
    }
}
