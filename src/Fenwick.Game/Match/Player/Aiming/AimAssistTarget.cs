namespace Fenwick.Game.Match.Player.Aiming;

/// <summary>A player as something to aim at: where his body is, whether it can be seen, and in how much detail to draw it.</summary>
public sealed class AimAssistTarget : Component, IPlayerStatsObject, IEqualityComparer<AimAssistTarget>
{
    public const float LOD_AREA_DISTANCE = 5;

    /// <summary>Divided by the field of view, the distance of the coarsest model.</summary>
    private const float LodReach = 1200;
    private const float LodSettleSeconds = 2;
    private const float InvisibilityLatencyInterval = 3;

    public PlayerStats Stats = null!;
    private PlayerTeam _registeredTeam;
    private int _playerId;

    /// <summary>The mesh whose being on screen makes the character visible.</summary>
    internal Renderer? _visiblityMesh;
    internal RaycastTriggerHolderMono _raycastTriggerHolder = null!;
    internal RenderViewMono? _gloveRenderer;
    internal bool _gloveRendereAvailable;
    private bool _characterAvaible;
    private PlayerInGameCharacterItemRenderViewMono? _playerInGameCharacterItemRenderViewMono;

    /// <summary>How far the local player is, and by how many degrees he looks past; kept by the aim assist.</summary>
    public float DistanceToAimAssist;
    public float MaxAngle;

    /// <summary>Only the second line of sight is free, so the aim is pulled to the top.</summary>
    public bool HeadShotAimAssistTarget;

    /// <summary>The ends of the span of the body that the aim is pulled into.</summary>
    public Transform BottomTransform = null!;
    public Transform TopTransform = null!;

    /// <summary>The points that lines of sight are cast to: at least two, of which the second is the spine.</summary>
    internal Transform[] _raycastTargets = [];

    /// <summary>A training dummy has no character model and is seen by its own mesh.</summary>
    internal bool _isTutorialTarget;
    internal Renderer? _tutorialMeshRenderer;
    private bool _isDead;
    private bool _canGetTarget;
    private bool _canWeAim;
    private bool _invisibilityActive;
    public readonly ReactiveCommand<bool> OnInvisibilityActiveChange = new();

    /// <summary>How much longer automatic fire waits while the player is invisible.</summary>
    public float InvisibiltiyShootingLatency;
    public float InvisibilityShootLatencyActivationTime;
    private float _lastInvisibiltiyShootingLatencyActivation;
    private RoutineHandle _renderActivationCoroutine;
    private float _latestRenderActivationTime;

    /// <summary>Setting it registers the target, under the player's present team.</summary>
    public int PlayerID
    {
        get => _playerId;
        set
        {
            _playerId = value;
            _registeredTeam = Stats?.PlayerTeamValue ?? PlayerTeam.None;
            AimAssistInGameSettings.Instance?.Register(this, _registeredTeam);
            EventManager.Send(EventAimAssistTargetActivation.Create(this, true));
            MessageBroker.Publish(this);
        }
    }

    public RaycastTriggerHolderMono RaycastTriggerHolder => _raycastTriggerHolder;

    /// <summary>Attaching a model makes the target a character's.</summary>
    public PlayerInGameCharacterItemRenderViewMono? PlayerInGameCharacterItemRenderViewMono
    {
        get => _playerInGameCharacterItemRenderViewMono;
        set
        {
            _playerInGameCharacterItemRenderViewMono = value;
            if (value is not null)
                _characterAvaible = true;
        }
    }

    public bool IsTutorialTarget => _isTutorialTarget;
    public Transform[] RaycastTargets => _raycastTargets;
    public Transform Spine => _raycastTargets[1];
    public Transform TargetTransform => Spine;
    public RaycastTriggerMono[] Routers => _raycastTriggerHolder.RaycastTriggerArray;

    public bool InvisibilityActive
    {
        get => _invisibilityActive;
        set
        {
            _invisibilityActive = value;
            OnInvisibilityActiveChange.Execute(value);
        }
    }

    public bool IsVisible =>
        _isTutorialTarget
            ? _tutorialMeshRenderer is { IsOnScreen: true }
            : _characterAvaible
                && _playerInGameCharacterItemRenderViewMono is { InitializedSkinnedMesh: true }
                && _visiblityMesh is { IsOnScreen: true };

    public bool CanWeAim
    {
        get => _canWeAim && !_invisibilityActive && !Stats.IsClone;
        set
        {
            var gained = value && !_canWeAim;
            _canWeAim = value;
            // The kind is the whole message: nothing is made to carry it.
            if (gained)
                MessageBroker.Publish<EventAimAssistTargetAimTrue?>(null);
        }
    }

    public bool IsEnemyToLocalPlayer =>
        Stats is not { IsLocal: true } && (!IsTeamGame || RunningMatch.LocalPlayer?.PlayerTeamValue != _registeredTeam);
    public bool IsDead
    {
        get
        {
            _isDead = Stats.IsDead;
            return _isDead;
        }
    }

    public bool CanGetTarget
    {
        get
        {
            _canGetTarget = IsVisible && !IsDead;
            return _canGetTarget;
        }
    }

    private static bool IsTeamGame => RunningMatch.Mode.IsTeamGame;

    public void InitializeStats(PlayerStats stats)
    {
        Stats = stats;
        PlayerID = stats.PlayerId;
        _renderActivationCoroutine.Stop();
        if (!stats.IsLocal)
            _renderActivationCoroutine = Routine.Start(KeepDetailCurrent(), owner: this, segment: Segment.Late);
        _gloveRendereAvailable = _gloveRenderer is not null;
    }

    /// <summary>Two targets stand for one player when their ids agree.</summary>
    public bool Equals(AimAssistTarget? x, AimAssistTarget? y) =>
        x is null || y is null ? ReferenceEquals(x, y) : GetHashCode(x) == GetHashCode(y);

    public int GetHashCode(AimAssistTarget target) => target.PlayerID;

    public bool IsFriend(PlayerTeam team) => IsTeamGame && (Stats is null || team == _registeredTeam);

    /// <summary>The extra wait applies only once in a while, or automatic fire would never hit an invisible player.</summary>
    public float GetInvisibiltiyShootingLatency() =>
        Clock.Time - _lastInvisibiltiyShootingLatencyActivation < InvisibilityLatencyInterval
            ? 0
            : InvisibiltiyShootingLatency;

    public void SetInvisbilityShootingApplied() => _lastInvisibiltiyShootingLatencyActivation = Clock.Time;

    /// <summary>Decides on the player's outline and level of detail.</summary>
    public void ControlRendering()
    {
        if (
            FenwickNetworkManager.Instance is not { LocalPlayerReady: true }
            || Stats.IsLocal
            || PlayerInGameCharacterItemRenderViewMono is null
            || IsDead
        )
            return;

        var near = DistanceToAimAssist <= LOD_AREA_DISTANCE;
        Stats.HiglightActive = near || CanWeAim || RunningMatch.LocalPlayer is not { IsDead: false };
        var wanted = WantedDetail(reduced: near || !Stats.HiglightActive);

        // Only the drop to the next level waits, so that a player on the border does not flicker.
        var finer = wanted == LodQualites.Lod2 ? LodQualites.Lod1 : LodQualites.Lod0;
        if (Stats.LodQuality != finer || wanted == finer)
            (Stats.LodQuality, _latestRenderActivationTime) = (wanted, Clock.Time);
        else if (Clock.Time - _latestRenderActivationTime > LodSettleSeconds)
            Stats.LodQuality = wanted;
    }

    protected override void OnDisable() => Leave();

    protected override void OnDestroy() => Leave();

    private void Leave()
    {
        if (AimAssistInGameSettings.Instance?.Unregister(this) == true)
            EventManager.Send(EventAimAssistTargetActivation.Create(this, false));
    }

    private LodQualites WantedDetail(bool reduced)
    {
        var limit = LodReach / (GameConfig.ActiveCamera?.FieldOfView ?? GameConfig.InGameDefaultFOV);
        if (GameConfig.CurrentQuality == Qualities.Low || DistanceToAimAssist > limit)
            return LodQualites.Lod2;
        return GameConfig.CurrentQuality < Qualities.Ultra || DistanceToAimAssist > limit / 2 || reduced
            ? LodQualites.Lod1
            : LodQualites.Lod0;
    }

    private IEnumerable<Wait> KeepDetailCurrent()
    {
        yield return Wait.Frame;
        while (true)
        {
            ControlRendering();
            yield return Wait.Seconds(1);
        }
    }
}
