namespace Fenwick.Game.Match.Player.Aiming;

/// <summary>A player as something to aim at: where his body is, whether it can be seen, and in how much detail to draw it.</summary>
public sealed class AimAssistTarget : Component, IPlayerStatsObject
{
    public const float LOD_AREA_DISTANCE = 5;

    /// <summary>Divided by the field of view, the distance of the coarsest model.</summary>
    private const float LodReach = 1200;
    private const float LodSettleSeconds = 2;
    private const float InvisibilityLatencyInterval = 3;

    private PlayerTeam _registeredTeam;
    private int _playerId;
    private bool _canWeAim;
    private float _lastInvisibiltiyShootingLatencyActivation;
    private float _latestRenderActivationTime;
    private RoutineHandle _renderActivationCoroutine;

    public PlayerStats Stats { get; set; } = null!;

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

    /// <summary>The mesh whose being on screen makes the target visible: the model's, or a dummy's own.</summary>
    public Renderer? VisiblityMesh { get; set; }
    public RaycastTriggerHolderMono RaycastTriggerHolder { get; set; } = null!;
    public PlayerInGameCharacterItemRenderViewMono? PlayerInGameCharacterItemRenderViewMono { get; set; }
    public bool IsTutorialTarget { get; set; }

    /// <summary>The ends of the span of the body that the aim is pulled into.</summary>
    public Transform BottomTransform { get; set; } = null!;
    public Transform TopTransform { get; set; } = null!;

    /// <summary>The points that lines of sight are cast to: at least two, of which the second is the spine.</summary>
    public Transform[] RaycastTargets { get; set; } = [];
    public Transform Spine => RaycastTargets[1];
    public Transform TargetTransform => Spine;
    public RaycastTriggerMono[] Routers => RaycastTriggerHolder.RaycastTriggerArray;

    /// <summary>How far the local player is, and by how many degrees he looks past; kept by the aim assist.</summary>
    public float DistanceToAimAssist { get; set; }
    public float MaxAngle { get; set; }

    /// <summary>Only the second line of sight is free, so the aim is pulled to the top.</summary>
    public bool HeadShotAimAssistTarget { get; set; }

    public ReactiveCommand<bool> OnInvisibilityActiveChange { get; } = new();
    public bool InvisibilityActive
    {
        get;
        set
        {
            field = value;
            OnInvisibilityActiveChange.Execute(value);
        }
    }

    /// <summary>How much longer automatic fire waits while the player is invisible.</summary>
    public float InvisibiltiyShootingLatency { get; set; }
    public float InvisibilityShootLatencyActivationTime { get; set; }

    public bool IsVisible =>
        (IsTutorialTarget || PlayerInGameCharacterItemRenderViewMono is not null)
        && VisiblityMesh is { IsOnScreen: true };

    public bool CanWeAim
    {
        get => _canWeAim && !InvisibilityActive && !Stats.IsClone;
        set
        {
            var gained = value && !_canWeAim;
            _canWeAim = value;
            if (gained)
                MessageBroker.Publish(new EventAimAssistTargetAimTrue());
        }
    }

    public bool IsEnemyToLocalPlayer =>
        Stats is not { IsLocal: true } && (!IsTeamGame || RunningMatch.LocalPlayer?.PlayerTeamValue != _registeredTeam);
    public bool IsDead => Stats.IsDead;
    public bool CanGetTarget => IsVisible && !IsDead;

    private static bool IsTeamGame => RunningMatch.Mode.IsTeamGame;

    public void InitializeStats(PlayerStats stats)
    {
        Stats = stats;
        PlayerID = stats.PlayerId;
        _renderActivationCoroutine.Stop();
        if (!stats.IsLocal)
            _renderActivationCoroutine = Routine.Start(KeepDetailCurrent(), owner: this, segment: Segment.Late);
    }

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
