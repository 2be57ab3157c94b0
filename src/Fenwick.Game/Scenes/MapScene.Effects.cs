using Fenwick.Art.Maps;

namespace Fenwick.Game.Scenes;

public sealed partial class MapScene
{
    /// <summary>The marks that other players' shots leave at once in a busy fight, and the local player's own.</summary>
    private const int ThirdPersonMarks = 240,
        FirstPersonMarks = 96;
    private const int BodyMarks = 24,
        HeadMarks = 8;
    private const int FewestMarks = 2;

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
        PrepareImpacts();
        Template.Under(_root.Transform, RenderingTextureInventoryController.Build);
        // A zone measures the camera's distance each frame; under the loading screen there is nothing yet to hear.
        var zones = _map.All(MarkerKind.Ambience)
            .Select(marker =>
                Asleep(Place(marker))
                    .Add(
                        new AmbientChanger
                        {
                            _audiocomponent = AudioComponent.Of($"ambience/{marker.Label}"),
                            Volume = new(marker.Centre - marker.Position, marker.Size),
                        }
                    )
            )
            .ToList();
        Add<GameObjectActivator>(activator =>
            (activator._waitFrameOnEach, activator._gameObjectArray) = (true, [.. zones.Select(zone => zone.Object)])
        );
        Add<AmbientManager>(ambience =>
            ambience._currentAmbience = zones.MaxBy(zone => zone.Volume?.Size.Length())?._audiocomponent
        );
    }

    private static SceneObject Asleep(SceneObject item)
    {
        item.SetActive(false);
        return item;
    }

    /// <summary>
    /// A hit leaves its mark for seconds, so a fight keeps hundreds of impact views about. They are made here, under the
    /// loading screen, in proportion to the map's surfaces; a fight that made them would have them moved by a collection.
    /// </summary>
    private void PrepareImpacts()
    {
        if (!GameConfig.NotLowEndDevice)
            return;
        var effects = GlobalRenderViewController<ClassicVFXRenderViewMono>.Instance;
        var surfaces = _root
            .GetAllInChildren<RaycastTriggerMono>(includeInactive: true)
            .Where(target => target.ObjectCategory == ObjectCategories.Environment)
            .CountBy(target => target.Environment.MaterialType)
            .ToList();
        var walls = surfaces.Sum(surface => surface.Value);
        foreach (var (surface, count) in surfaces)
        {
            var impact = EffectCatalog.Of($"impact/{surface}".ToLowerInvariant());
            var share = (float)count / walls;
            effects.Prepare(impact, RenderParentType.ThirdPerson, RenderTypes.Effect, Marks(ThirdPersonMarks, share));
            effects.Prepare(impact, RenderParentType.FirstPerson, RenderTypes.Effect, Marks(FirstPersonMarks, share));
        }
        foreach (var (body, marks) in new[] { ("impact/flesh", BodyMarks), ("impact/head", HeadMarks) })
        {
            effects.Prepare(EffectCatalog.Of(body), RenderParentType.ThirdPerson, RenderTypes.Effect, marks);
            effects.Prepare(EffectCatalog.Of(body), RenderParentType.FirstPerson, RenderTypes.Effect, marks / 4);
        }

        static int Marks(int all, float share) => Math.Max(FewestMarks, (int)MathF.Ceiling(all * share));
    }
}
