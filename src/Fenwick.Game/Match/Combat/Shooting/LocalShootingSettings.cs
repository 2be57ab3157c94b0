/*
 * Takes the shots whose IsLocal is set, casts their pellets from last to first within one call of
 * Take, and sends the gathered hits and effects after the last pellet is walked.
 */
namespace Fenwick.Game.Match.Combat.Shooting;

/// <summary>Resolves the local player's shots inside the call that fires them.</summary>
public sealed class LocalShootingSettings : AbstractShootingSettings<LocalShootingSettings>
{
    protected override bool ProcessShootForLocaLocalOnly => true;

    public static LocalShootingSettings CreateAsset() => new();

    protected override void OnInitilaztionComplete()
    {
        // The base call subscribes to the event that feeds Take.
        base.OnInitilaztionComplete();
        CollisionRules.Apply();
    }

    protected override void Take(ShootData shot)
    {
        var resolution = new ShotResolution(shot);
        for (var pellet = shot.Directions.Length - 1; pellet >= 0; pellet--)
            CastAtOnce(resolution, shot.Directions[pellet]);
        resolution.Send();
    }
}
