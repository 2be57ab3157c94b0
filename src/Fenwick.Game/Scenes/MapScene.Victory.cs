using Fenwick.Art.Maps;

namespace Fenwick.Game.Scenes;

public sealed partial class MapScene
{
    /// <summary>Only the maps of matches that can end have a podium.</summary>
    private void AddVictoryStage()
    {
        if (!_map.All(MarkerKind.VictoryCamera).Any())
            return;
        // Each map has one stage, whose places are authored where it stands.
        var view = Place(_map.One(MarkerKind.VictoryCamera)).Transform;
        Transform[] places =
        [
            .. _map.All(MarkerKind.VictoryPlace)
                .OrderBy(marker => marker.Label)
                .Select(marker => Place(marker).Transform),
        ];
        VictoryPoseParent.Build(
            _root.Transform,
            [_root.Child("Victory stage").Transform],
            () => VictoryPoseManager.Build(places, view)
        );
    }
}
