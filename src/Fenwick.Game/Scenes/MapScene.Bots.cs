/*
 * Places the markers that guide bots: hot spots in every mode, and in Defuse a planting objective
 * on each bomb site with its covering objectives. Posts belong to a site by label and look towards
 * it, so each site is placed before its posts.
 */
using Fenwick.Art.Maps;

namespace Fenwick.Game.Scenes;

public sealed partial class MapScene
{
    private void AddBots()
    {
        foreach (var marker in _map.All(MarkerKind.HotSpot))
            Place(marker).Add<AIHotSpot>();
        // The points being there is what sends bots to them. A control point carries its own.
        if (RunningMatch.Mode.Id != GameModeIdConverting.Defuse)
            return;
        foreach (var site in _map.All(MarkerKind.BombSite))
        {
            // Only the label "A" counts as A. A site labelled "B" gets PlantBombB, and its posts
            // get CoverBombAreaB.
            var isA = site.Label == "A";
            var centre = Place(site)
                .Add<AIObjective>(point =>
                    point.ObjectiveTypeArray = [
                        ObjectiveTypes.PlantBomb,
                        isA ? ObjectiveTypes.PlantBombA : ObjectiveTypes.PlantBombB,
                    ]
                );
            // The labels must match exactly; a post whose label fits no site is not placed here.
            foreach (var post in _map.All(MarkerKind.BombCover).Where(cover => cover.Label == site.Label))
                Place(post)
                    .Add<AIObjective>(point =>
                        (point.ObjectiveTypeArray, point.LookTarget) = (
                            [
                                ObjectiveTypes.CoverBombArea,
                                isA ? ObjectiveTypes.CoverBombAreaA : ObjectiveTypes.CoverBombAreaB,
                            ],
                            centre.Transform
                        )
                    );
        }
    }
}
