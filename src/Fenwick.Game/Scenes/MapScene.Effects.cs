using Fenwick.Art.Maps;

namespace Fenwick.Game.Scenes;

public sealed partial class MapScene
{
    private void AddEffects()
    {
        Add<EffectManager>();
        // The first hit of a match should not have to build its effect.
        Add<GlobalRenderViewPoolHandler<ClassicVFXRenderViewMono>>(ready =>
        {
            ready.RenderParentType = RenderParentType.FirstPerson;
            ready.TargetRendersToPool =
            [
                EffectCatalog.BulletImpact,
                EffectCatalog.Of("impact/flesh"),
                EffectCatalog.Of("impact/head"),
            ];
        });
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
