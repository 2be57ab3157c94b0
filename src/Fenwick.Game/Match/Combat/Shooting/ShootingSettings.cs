/*
 * Queues the shots not marked as local and resolves them one by one in a routine started on
 * entering a map scene. For each pellet, Cast either walks the hits at once or hands a shared
 * query to RaycastSettings, and the routine waits until the answer clears inFlight. A shot's hits
 * and effects are sent together after its last pellet.
 */
namespace Fenwick.Game.Match.Combat.Shooting;

/// <summary>Resolves everyone else's shots in order of arrival, spread over frames through the cast lanes.</summary>
public sealed class ShootingSettings : AbstractShootingSettings<ShootingSettings>
{
    /// <summary>With more shots waiting than the lanes can answer in this part of a second, they are cast at once.</summary>
    private const int BacklogFractionOfSecond = 4;

    private readonly Queue<ShootData> _shoots = new();

    protected override bool ProcessShootForLocaLocalOnly => false;

    public static ShootingSettings CreateAsset() => new();

    protected override void Take(ShootData shot) => _shoots.Enqueue(shot);

    protected override void OnSceneChange(EventSceneChange change)
    {
        // Must precede Run: it ends in ApplyMainMenuLogic, which stops this object's routines and
        // empties the queue.
        base.OnSceneChange(change);
        if (change.Scene.IsMapScene())
            Run(ResolveShots());
    }

    protected override void ApplyMainMenuLogic()
    {
        base.ApplyMainMenuLogic();
        _shoots.Clear();
    }

    private IEnumerable<Wait> ResolveShots()
    {
        ShotResolution resolution = null!;
        var inFlight = false;
        // One query serves every cast, which works because the loop never has more than one in
        // flight. The callback reads resolution and query.Direction when the answer comes, so
        // neither may change before then.
        var query = new RaycastNonAllocQuery(
            RaycastProcessorTypes.Shooting,
            origin: default,
            direction: default,
            maxDistance: 0,
            layerMask: default,
            result: null,
            RaycastNonAllocQuery.NoPlayer,
            calculateHitsAuto: false,
            instantReturn: false
        );
        query.Result = answer =>
        {
            inFlight = false;
            resolution.Walk(query.Direction, answer.RaycastBuffer.AsSpan(0, answer.HitCount));
        };

        while (true)
        {
            yield return Wait.Frame;
            while (_shoots.TryDequeue(out var shot))
            {
                resolution = new ShotResolution(shot);
                for (var pellet = shot.Directions.Length - 1; pellet >= 0; pellet--)
                {
                    // The result is stored after Cast returns, so the answer must come later than
                    // the RaycastNonAlloc call; otherwise its false would be overwritten and the
                    // wait would not end.
                    inFlight = Cast(resolution, shot.Directions[pellet], query);
                    while (inFlight)
                        yield return Wait.Frame;
                }
                resolution.Send();
            }
        }
    }

    /// <summary>Tells whether the answer is still to come. One bad shot must not end the resolution of all later ones.</summary>
    private bool Cast(ShotResolution resolution, Vector3 direction, RaycastNonAllocQuery query)
    {
        try
        {
            var shot = resolution.Shot;
            var weapon = shot.Weapon.WeaponData;
            // The count leaves out the shot in hand. At a target of 60 frames a second the limit
            // is 15, so 16 waiting shots switch to immediate casts. The other three conditions
            // cast at once whatever the backlog.
            if (
                _shoots.Count > Clock.TargetFrameRate / BacklogFractionOfSecond
                || shot.ShooterStats is { IsLocal: true }
                || weapon.SubWeaponType == WeaponTypes.Shotgun
                || weapon.IsConsumable
            )
            {
                CastAtOnce(resolution, direction);
                return false;
            }

            (query.Origin, query.Direction, query.MaxDistance, query.LayerMask) = (
                shot.Origin,
                direction,
                RangeOf(shot),
                MaskOf(resolution)
            );
            query.RaycastOwnerPlayerID = resolution.HitsEveryone ? RaycastNonAllocQuery.NoPlayer : shot.ShooterID;
            query.AimCursorRadious = weapon.WeaponRaycastData.RaycastThickness;
            RaycastSettings.Instance.RaycastNonAlloc(query);
            return true;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            CrashlyticsEventSettings.LogException(error);
            // No answer is awaited after a failure, so the loop goes on to the next pellet and
            // still sends what the others found.
            return false;
        }
    }
}
