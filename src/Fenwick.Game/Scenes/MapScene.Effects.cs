using Fenwick.Art.Maps;

namespace Fenwick.Game.Scenes;

public sealed partial class MapScene
{
    private void AddEffects()
    {
        Add<EffectManager>();
        Template.Under(_root.Transform, RenderingTextureInventoryController.Build);
        var zones = _map.All(MarkerKind.Ambience)
            .Select(marker =>
                Place(marker)
                    .Add(
                        new AmbientChanger
                        {
                            AudioComponent = AudioComponent.Of($"ambience/{marker.Label}"),
                            Volume = new(marker.Centre - marker.Position, marker.Size),
                        }
                    )
            )
            .ToList();
        Add<AmbientManager>(ambience =>
            ambience.CurrentAmbience = zones.MaxBy(zone => zone.Volume?.Size.Length())?.AudioComponent
        );
    }
}
