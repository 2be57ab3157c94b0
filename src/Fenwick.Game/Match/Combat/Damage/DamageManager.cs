using static Fenwick.Game.Core.Tables.Marrow_Library.IN_GAME_LIMITS;

namespace Fenwick.Game.Match.Combat.Damage;

/// <summary>A mode's damage rules: which hits of a shot hurt, and who is told. The formula is in the other part.</summary>
public partial class DamageManager : Asset
{
    public const float RANGE_MULTIPLIER_FOR_GRENADE_SHAKE = 3;

    /// <summary>The value of <see cref="PlayerStats.CameraRotationX"/> for a level view.</summary>
    private const float LevelCameraRotation = 90;

    /// <summary>The players that the shot in hand has damaged so far.</summary>
    private readonly List<int> _damagedPlayerId = [];

    public virtual void OnGameModeStarted()
    {
        // A mode that starts twice must not deal double damage.
        OnGameModeStopped();
        EventManager.RegisterHandler<EventRaycastHit>(OnRaycastHit);
        EventManager.RegisterHandler<EventGrenadeExplode>(OnGrenadeExplode);
        EventManager.RegisterHandler<EventPlayerKilled>(OnPlayerKilled);
    }

    public virtual void OnGameModeStopped()
    {
        EventManager.UnregisterHandler<EventRaycastHit>(OnRaycastHit);
        EventManager.UnregisterHandler<EventGrenadeExplode>(OnGrenadeExplode);
        EventManager.UnregisterHandler<EventPlayerKilled>(OnPlayerKilled);
    }

    public virtual void HandleDamagePlayer(DamageCalculationStruct damage, bool firstShoot)
    {
        var (shot, victim) = (damage.ShootData, damage.TargetStats);
        var weapon = shot.Weapon.WeaponData;
        if (
            damage.Profile is not { } profile
            || weapon.DamageType == DamageTypes.Flash && LooksAway(damage, profile.AimAssistTarget)
        )
            return;

        var byLocalPlayer = damage.ShooterStats.IsLocal;
        if (byLocalPlayer && firstShoot)
            weapon.HitCameraShakeSettings?.Shake();
        else if (victim.IsLocal && damage.FirstDamageToPlayer)
            weapon.DamageCameraShake?.Shake();

        var spared =
            byLocalPlayer && victim.IsLocal
                ? !weapon.CanHarmLocalPlayer || GameConfig.IsTutorialGameMode
                : shot.ShooterTeam == victim.PlayerTeamValue && RunningMatch.Mode.IsTeamGame;
        if (spared)
            return;

        profile.ReceiveDamage(damage);
        if (byLocalPlayer)
            EventManager.Send(
                EventEnemyHit.Create(
                    new(
                        shot.ShooterID,
                        victim.PlayerId,
                        damage.CalculatedDamage,
                        profile.Colliders[0].Transform.Position,
                        profile.BodyPart
                    )
                )
            );
    }

    protected virtual void OnRaycastHit(EventRaycastHit resolved)
    {
        var (targets, hits, shot) = resolved.HitData;
        // Away from the local player's own shots, only a bot or a clone counts, and only where it is controlled: a
        // bot on the master, a clone on its owner's client, which need not be the master.
        if (
            !shot.AbilityToControlDamage
            || !shot.IsLocal && shot.ShooterStats is not { IsAI: true, IsControlledHere: true }
        )
            return;

        var weapon = shot.Weapon.WeaponData;
        var damagedPlayers = _damagedPlayerId;
        damagedPlayers.Clear();
        for (var i = 0; i < targets.Count && targets[i].Exists(); i++)
        {
            if (targets[i].GetBodyProfile() is not { AimAssistTarget.PlayerID: var player } profile)
                continue;
            var first = !damagedPlayers.Contains(player);
            if (first)
                damagedPlayers.Add(player);
            else if (!weapon.WeaponRaycastData.DamageSamePlayerWithEachRaycast)
                continue;

            var damage = new DamageCalculationStruct
            {
                TargetPlayerId = player,
                Profile = profile,
                BodyPart = profile.BodyPart,
                ShootData = shot,
                HitPosition = hits[i].Point,
                DamageSourcePosition = shot.EffectStartPosition,
                FirstDamageToPlayer = first,
                Distance = hits[i].Distance,
                BodyBlock =
                    weapon.DamageType == DamageTypes.Bullet
                        ? BodyProfile.BODY_PENETRATION_BLOCK * (damagedPlayers.Count - 1)
                        : 0,
            };
            if (GetDamage(damage) < 1)
                return;
            HandleDamagePlayer(damage, firstShoot: i == 0);
        }
    }

    private static bool LooksAway(DamageCalculationStruct damage, AimAssistTarget target)
    {
        var (flash, victim) = (damage.ShootData.EffectStartPosition, damage.TargetStats);
        if (Vector3.Distance(flash, damage.HitPosition) < FLASH_IGNORE_ANGLE_MAX_DISTANCE)
            return false;

        // A look travels only to the other clients, so the local player's is read from his camera, and bots and
        // clones are taken to look level.
        var downwards =
            victim.IsLocal ? -GameConfig.LocalPlayerRotationPitch
            : victim.IsAI || victim.IsClone ? 0
            : LevelCameraRotation - victim.CameraRotationX;
        var from = target.TargetTransform.Position;
        var horizontal = MathF.Abs(Utility.LookAtAngleHorizontal(from, target.Transform.Forward, flash));
        if (
            horizontal < MAX_FLASH_ANGLE_HORIZONTAL
            && MathF.Abs(Utility.LookAtAngleTop(from, flash, downwards)) < MAX_FLASH_ANGLE_TOP
        )
            return false;
        // Turning away from a flash is play, not a fault.
        Log.Warning($"flash return due to angle dif :  {horizontal} ... for the : {victim.Name}");
        return true;
    }

    private void OnGrenadeExplode(EventGrenadeExplode explosion)
    {
        var grenade = explosion.GrenadeView;
        if (grenade.TargetInventoryObject is not { } item || !GameConfig.ActiveCameraTransform.Exists())
            return;
        var reach = item.RangeWithModifiersAndAttachments(grenade.ThrowerStats) * RANGE_MULTIPLIER_FOR_GRENADE_SHAKE;
        if (Vector3.Distance(grenade.Transform.Position, GameConfig.ActiveCameraTransform.Position) > reach)
            return;
        item.WeaponData.ShootCameraSettings?.Shake();
        VibrationSettings.Instance?.Vibrate("OnGrenadeExplode");
    }

    private void OnPlayerKilled(EventPlayerKilled killed)
    {
        var kill = killed.PlayerKillData;
        if (kill.KillerID == RunningMatch.LocalPlayer?.PlayerId && kill.VictimID != kill.KillerID)
            kill.Weapon?.WeaponData.KillShake?.Shake();
    }
}
