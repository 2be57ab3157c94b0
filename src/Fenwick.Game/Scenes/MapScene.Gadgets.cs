/*
 * Places the air strike start markers and hands their transforms to one AirStrikeStartPosition,
 * which is left out when there are none.
 */
using Fenwick.Art.Maps;

namespace Fenwick.Game.Scenes;

public sealed partial class MapScene
{
    private void AddGadgets()
    {
        Transform[] points = [.. _map.All(MarkerKind.AirStrikeStart).Select(marker => Place(marker).Transform)];
        if (points.Length > 0)
            Add<AirStrikeStartPosition>(start => start.StartPositionArray = points);
    }
}
