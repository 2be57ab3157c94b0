using static Fenwick.Game.Core.Tables.Marrow_Library.Layers;

namespace Fenwick.Game.Match.Combat.Shooting;

/// <summary>Turns shots into hits and visible results. Every client does so for every shot, whoever deals its damage.</summary>
public abstract class AbstractShootingSettings<T> : AbstractScriptableManager<T>
    where T : AbstractShootingSettings<T>
{
    private readonly RaycastHit[] _hitBuffer = new RaycastHit[RaycastSettings.RAYCAST_BUFFER_COUNT];

    /// <summary>What a shot hits when no side's rule applies: everyone.</summary>
    private LayerMask _shootMask_Neutral = LayerMask.Of(
        Default,
        RaycastTriggerDynamic_EnemyTeam,
        HitBox_EnemyTeam,
        RaycastTriggerDynamic_FriendTeam,
        HitBox_FriendTeam
    );

    /// <summary>What the local player's enemies can hit.</summary>
    private LayerMask _shootMask_EnemyTeam = LayerMask.Of(Default, RaycastTriggerDynamic_FriendTeam, HitBox_FriendTeam);

    /// <summary>What the local player and his friends can hit.</summary>
    private LayerMask _shootMask_FriendTeam = LayerMask.Of(Default, RaycastTriggerDynamic_EnemyTeam, HitBox_EnemyTeam);

    public LayerMask ShootMask_Neutral => _shootMask_Neutral;
    public LayerMask ShootMask_EnemyTeam => _shootMask_EnemyTeam;
    public LayerMask ShootMask_FriendTeam => _shootMask_FriendTeam;

    protected abstract bool ProcessShootForLocaLocalOnly { get; }

    public LayerMask GetShootLayerMask(PlayerStats? shooter)
    {
        if (shooter is null || !(RunningMatch.Mode.IsTeamGame || shooter.IsLocal))
            return _shootMask_Neutral;
        return shooter.IsEnemyToLocalPlayer ? _shootMask_EnemyTeam : _shootMask_FriendTeam;
    }

    protected override void OnInitilaztionComplete()
    {
        Handle<EventSceneChange>(OnSceneChange);
        Handle<EventPlayerShoot>(OnPlayerShoot);
        WindowSettings.OnInitializedMainMenuAdditive.Subscribe(_ => ApplyMainMenuLogic()).AddTo(Compositedisposable);
    }

    protected virtual void OnSceneChange(EventSceneChange change) => ApplyMainMenuLogic();

    /// <summary>Drops every shot that is not yet resolved.</summary>
    protected virtual void ApplyMainMenuLogic() => Routine.StopOwnedBy(this);

    protected abstract void Take(ShootData shot);

    private protected void CastAtOnce(ShotResolution resolution, Vector3 direction)
    {
        var shot = resolution.Shot;
        var count = Physics.SphereCastAll(
            shot.Origin,
            shot.Weapon.WeaponData.WeaponRaycastData.RaycastThickness,
            direction,
            _hitBuffer,
            RangeOf(shot),
            MaskOf(resolution)
        );
        resolution.Walk(direction, _hitBuffer.AsSpan(0, count));
        // The buffer outlives the map, and would keep the colliders of its last shot and the bodies that they belong to.
        Array.Clear(_hitBuffer, 0, count);
    }

    private protected LayerMask MaskOf(ShotResolution resolution) =>
        resolution.HitsEveryone ? _shootMask_Neutral : GetShootLayerMask(resolution.Shot.ShooterStats);

    protected static float RangeOf(in ShootData shot) =>
        shot.Weapon.RangeWithModifiersAndAttachments(shot.ShooterStats) * (shot.ShooterStats?.RangeModifier ?? 1);

    private void OnPlayerShoot(EventPlayerShoot fired)
    {
        var shot = fired.ShootData;
        if (shot.IsLocal != ProcessShootForLocaLocalOnly)
            return;
        if (shot.Weapon.WeaponData.WeaponRaycastData.RaycastDelay is > 0 and var delay)
            Routine.After(delay, () => Take(shot), owner: this);
        else
            Take(shot);
    }
}
