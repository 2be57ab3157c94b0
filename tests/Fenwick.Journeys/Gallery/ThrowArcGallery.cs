/*
 * Builds the first match map, stands a player's rig at its first control point and turns on the
 * throw arc, then photographs it through the studio's camera, placed at the rig's own shooting
 * position.
 */
using Fenwick.Art.Maps;

namespace Fenwick.Journeys.Gallery;

/// <summary>The arc of a throw, as the player sees it.</summary>
internal sealed class ThrowArcGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries => [new("match/throw-arc", Arc)];

    private static void Arc(Studio studio)
    {
        RaycastSettings.CreateAsset().Initialize();
        var map = GameMap.Load(GameMap.MatchMaps[0]);
        map.Build();
        var stand = map.All(MarkerKind.ControlPoint).First().Position;
        var character = new SceneObject("Player");
        // Faces the map's origin on the level: from (10, 2, 0) the direction is (-10, 0, 0).
        character.Transform.SetPose(stand, Quaternion.LookRotation(-stand.WithY(0)));
        var rig = FPSControllerVadedu.Build(character.Transform);
        rig.Enabled = false;
        rig.FPSRotationController.RotationPitchTransform.Parent!.LocalPosition = FPSControllerSettings
            .Standard
            .Value
            .CameraDefaultPosition;
        // The rig's camera gives way to the studio's.
        rig.Camera.Enabled = false;
        LaunchArchRenderer.Instance!.EnableArch(radius: 4, velocity: 14);
        studio.Look(
            rig.GetCalculatedShootStartPosition,
            rig.GetCalculatedShootStartPosition + rig.GetCalculatedShootDirection
        );
        studio.Shoot();
    }
}
