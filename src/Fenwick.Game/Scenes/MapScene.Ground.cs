/*
 * Turns the map's geometry and markers into what a match stands on: scenery surfaces, trigger
 * volumes, spawn points, the welcome camera and the map's bounds. AddGround does this with the
 * help of AddVolumes and SpawnPoints, while AddPlayerServices applies the collision rules and adds
 * the components for aiming, characters and controls.
 */
using Fenwick.Art.Maps;

namespace Fenwick.Game.Scenes;

public sealed partial class MapScene
{
    /// <summary>Keeps a new character's capsule clear of the floor.</summary>
    private const float SpawnLift = 0.05f;

    private void AddGround()
    {
        // Inactive colliders are included, so scenery that is switched off is set up too.
        // PrepareImpacts counts the RaycastTriggerMono components under this same root, so this
        // pass has to come before it.
        foreach (var wall in _root.GetAllInChildren<Collider>(includeInactive: true))
            if (RaycastTriggerMono.IsScenery(wall))
                RaycastTriggerMono.AddScenery(wall);
        AddVolumes(MarkerKind.Ladder, TriggerTypes.Ladder);
        AddVolumes(MarkerKind.BombSite, TriggerTypes.BombPlantArea);
        // Both sides' areas get the same trigger type, so the type alone does not tell whose area
        // it is.
        AddVolumes(MarkerKind.BlueBuyArea, TriggerTypes.BuyArea);
        AddVolumes(MarkerKind.RedBuyArea, TriggerTypes.BuyArea);
        // SpawnPoints is a lazy query that places objects as it is read. Each is spread once here;
        // reading one again would place its points twice.
        Add<SpawnPointsHolder>(holder =>
            holder.SpawnPoints.AddRange([
                .. SpawnPoints(MarkerKind.SharedSpawn, PlayerTeam.None),
                .. SpawnPoints(MarkerKind.BlueSpawn, PlayerTeam.BlueTeam),
                .. SpawnPoints(MarkerKind.RedSpawn, PlayerTeam.RedTeam),
            ])
        );
        Place(_map.One(MarkerKind.WelcomeCamera)).Tag = WelcomeCameraTag;
        // Only X and Z are written, into the selected map's own settings; without selected
        // settings the bounds are not recorded.
        if (GameModeSettings.Instance?.SelectedMapSettings is { } settings)
            (settings.MapMinXPosition, settings.MapMaxXPosition, settings.MapMinZPosition, settings.MapMaxZPosition) = (
                _map.Area.Min.X,
                _map.Area.Max.X,
                _map.Area.Min.Z,
                _map.Area.Max.Z
            );
    }

    private void AddPlayerServices()
    {
        CollisionRules.Apply();
        Add<AimAssistInGameSettings>();
        Add<CharacterInstantiateSettings>();
        Add<DesktopControls>();
    }

    private void AddVolumes(MarkerKind kind, TriggerTypes type)
    {
        foreach (var marker in _map.All(kind))
            AddVolume(marker, type);
    }

    /// <summary>A side starts in the same place whatever the mode, so its points are marked with the one being played.</summary>
    private IEnumerable<SpawnPoint> SpawnPoints(MarkerKind kind, PlayerTeam team) =>
        _map.All(kind)
            .Select(marker =>
                Place(marker with { Position = marker.Position + Vector3.Up * SpawnLift })
                    .Add<SpawnPoint>(point => (point.Team, point.GameMode) = (team, RunningMatch.Mode.Id))
            );
}
