/*
 * Photographs every map that GameMap names, one entry each. Show builds the map, turns some of its
 * markers into views, takes one large picture from the first view and then a sheet of all of them.
 */
using Fenwick.Art.Maps;

namespace Fenwick.Journeys.Gallery;

/// <summary>Each map from above, from where players stand and through its own cameras.</summary>
internal sealed class MapGallery : IGallery
{
    private const float EyeHeight = 1.65f;

    public IEnumerable<GalleryEntry> Entries =>
        GameMap.Names.Select(name => new GalleryEntry(
            $"art/maps/{name.ToLowerInvariant()}",
            studio => Show(studio, GameMap.Load(name))
        ));

    private static void Show(Studio studio, GameMap map)
    {
        map.Build();
        var cameras = map
            .Markers.Where(marker =>
                marker.Kind is MarkerKind.WelcomeCamera or MarkerKind.VictoryCamera or MarkerKind.MenuCamera
            )
            .Select(marker => new View(marker.Kind.ToString(), marker.Position, marker.Rotation));
        // Takes at most six standing places, in order of kind. The filter counts after the skip,
        // so indexes 0, 2 and 7 are the second, fourth and ninth shared spawns. With a blue spawn
        // that makes four, which leaves two for the hot spots and the rest.
        var players = map.All(MarkerKind.BlueSpawn)
            .Take(1)
            .Concat(map.All(MarkerKind.SharedSpawn).Skip(1).Where((_, i) => i % 7 is 0 or 2).Take(3))
            .Concat(map.All(MarkerKind.HotSpot).Where((_, i) => i % 4 is 0 or 3))
            .Concat(
                map.Markers.Where(marker =>
                    marker.Kind is MarkerKind.Lesson or MarkerKind.TrialSelection or MarkerKind.RedSpawn
                )
            )
            .Take(6)
            .Select(marker => new View(
                marker.Kind.ToString(),
                marker.Position + Vector3.Up * EyeHeight,
                marker.Rotation
            ));
        // The view from above is always added, so views[0] exists even on a map without any of
        // these markers.
        View[] views = [.. cameras, .. players, new("Above", Vector3.Up * 50, Quaternion.Euler(90, 90, 0))];
        studio.Look(views[0].Position, views[0].Position + views[0].Rotation * Vector3.Forward);
        studio.Shoot();
        studio.Sheet(
            views,
            view => studio.Look(view.Position, view.Position + Vector3.Forward).Transform.Rotation = view.Rotation,
            columns: 3,
            width: 640,
            height: 380,
            suffix: "views"
        );
    }

    private sealed record View(string Name, Vector3 Position, Quaternion Rotation)
    {
        public override string ToString() => Name;
    }
}
