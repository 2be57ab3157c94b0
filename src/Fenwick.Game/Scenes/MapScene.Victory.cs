using Fenwick.Art.Maps;

namespace Fenwick.Game.Scenes;

public sealed partial class MapScene
{
    /// <summary>Only the maps of matches that can end have a podium.</summary>
    private void AddVictoryStage()
    {
        if (!_map.All(MarkerKind.VictoryCamera).Any())
            return;
        Add<VictoryPoseParent>(pose =>
        {
            // Each map has one stage, whose places are authored where it stands.
            pose._parents = [_root.Child("Victory stage").Transform];
            pose.View = Place(_map.One(MarkerKind.VictoryCamera)).Transform;
            pose.Places =
            [
                .. _map.All(MarkerKind.VictoryPlace)
                    .OrderBy(marker => marker.Label)
                    .Select(marker => Place(marker).Transform),
            ];
        });
    }
}
