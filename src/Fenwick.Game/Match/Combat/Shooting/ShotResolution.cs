namespace Fenwick.Game.Match.Combat.Shooting;

/// <summary>
/// One shot on its way from pellets to hits. Each shot has its own, because the handlers of its hits can fire
/// further shots, as when a bullet sets off a mine.
/// </summary>
internal sealed class ShotResolution(ShootData shot)
{
    private readonly List<RaycastTriggerMono> _targets = [];
    private readonly List<RaycastHit> _hits = [];
    private readonly List<ShootEffectData> _effects = [];
    private readonly List<int> _playersOfPellet = [];

    public ShootData Shot => shot;

    /// <summary>Explosions and the like may hit their own shooter, and everyone else.</summary>
    public bool HitsEveryone => shot.Weapon.WeaponData.CanHarmLocalPlayer && !IsProjectile;

    private bool IsProjectile => shot.Weapon.BulletTraceWeaponData.PhysicalBulletTrace && !shot.ByPassPhsyicalBullet;

    /// <summary>Follows one pellet through what its cast met, nearest first, until its penetration is spent.</summary>
    public void Walk(Vector3 direction, Span<RaycastHit> hits)
    {
        var effectsBefore = _effects.Count;
        if (!IsProjectile)
            Penetrate(direction, hits);
        // A pellet that met only what it passes over, such as the fence round the playing area or a body that it
        // spares, still shows its trace: a shot is never fired without a sign.
        if (_effects.Count > effectsBefore)
            return;

        var end =
            shot.EffectStartPosition + direction * shot.Weapon.RangeWithModifiersAndAttachments(shot.ShooterStats);
        _effects.Add(
            new(
                shot.EffectStartPosition,
                direction,
                end,
                shot.EffectDirection,
                isHaveHit: false,
                leaveDecal: false,
                shot.LeaveBulletTrace,
                null
            )
        );
    }

    /// <summary>A fault in a listener is reported, and the next shot is resolved all the same.</summary>
    public void Send()
    {
        try
        {
            EventManager.Send(EventRaycastHit.Create(new HitData(_targets, _hits, shot)));
        }
        catch (Exception error)
        {
            Report(error, "SendHitData error : ");
        }
        try
        {
            EventManager.Send(EventPlayerShootEffect.Create(_effects, shot));
        }
        catch (Exception error)
        {
            Report(error, "SendHitEffectData error : ");
        }
    }

    private static void Report(Exception error, string what)
    {
        Log.Exception(error);
        CrashlyticsEventSettings.LogException(error);
        Log.Error(what + error.Message + " - " + error.StackTrace);
    }

    private void Penetrate(Vector3 direction, Span<RaycastHit> hits)
    {
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        var raycast = shot.Weapon.WeaponData.WeaponRaycastData;
        var budget = raycast.PenetrationCap;
        _playersOfPellet.Clear();
        foreach (var hit in hits)
        {
            if (hit.GetObjectProfile() is not { } target)
                continue;
            if (target.ObjectCategory == ObjectCategories.Environment)
            {
                // A thick cast can start in touch with a surface that it is leaving, as a grenade's does with the floor.
                if (hit.Distance == 0 && Vector3.Dot(hit.Normal, direction) >= 0)
                    continue;
                // A gadget lets its owner's shots through, and moves too much to carry marks.
                var isGadget = target.OwnerPlayerID != RaycastTriggerMono.NoPlayer;
                if (isGadget && target.IgnoreDamageOrRaycast(shot.ShooterID))
                    continue;
                Mark(hit, target, struck: false, shot.LeaveDecal && !isGadget, trace: false);
                if (!target.Environment.CanBePenetrated || raycast.DontPenetrateEnvironment)
                    return;
            }
            else if (!TryHitBody(target, hit))
                continue;

            if (--budget < 1)
                return;
        }
    }

    private bool TryHitBody(RaycastTriggerMono target, in RaycastHit hit)
    {
        if (
            target.GetBodyProfile() is not { AimAssistTarget.PlayerID: var player }
            || target.IgnoreOwnerTeam
                && shot.ShooterID != RaycastTriggerMono.NoPlayer
                && shot.ShooterTeam == target.OwnerTeam
            || player == shot.ShooterID && !HitsEveryone
            || _playersOfPellet.Contains(player)
        )
            return false;

        _playersOfPellet.Add(player);
        _targets.Add(target);
        _hits.Add(hit);
        Mark(hit, target, struck: true, shot.LeaveDecal, shot.LeaveBulletTrace);
        return true;
    }

    /// <summary>The effect of a pellet that stops at, or passes through, what it met.</summary>
    private void Mark(in RaycastHit hit, RaycastTriggerMono target, bool struck, bool decal, bool trace) =>
        _effects.Add(new(shot.EffectStartPosition, Vector3.Zero, hit.Point, hit.Normal, struck, decal, trace, target));
}
