/*
 * Makes a gallery entry for each address in EffectLibrary and plays that effect on the Range map.
 * Play picks a spot and a camera to suit the kind of effect, starts its particles, and lets a
 * single instance run on through four cells of one sheet.
 */
using Fenwick.Art.Effects;
using Fenwick.Art.Maps;

namespace Fenwick.Journeys.Gallery;

/// <summary>A strip of frames for each effect, played on the range.</summary>
internal sealed class EffectGallery : IGallery
{
    /// <summary>
    /// The slice only cuts off a length, so addresses must begin with "effect/": "effect/a/b"
    /// becomes "art/effects/a-b".
    /// </summary>
    public IEnumerable<GalleryEntry> Entries =>
        EffectLibrary.Addresses.Select(address => new GalleryEntry(
            $"art/effects/{address["effect/".Length..].Replace('/', '-')}",
            studio => Play(studio, address)
        ));

    private static void Play(Studio studio, string address)
    {
        EffectLibrary.Register();
        var map = GameMap.Load("Range");
        map.Build();
        var effect = AssetLibrary.Instantiate(address).Get<EffectModel>()!;
        var aimed =
            effect.Mark is not null
            || address.Contains("muzzle")
            || address.Contains("impact")
            || effect.Start.Trails.Count > 0;
        var at = aimed ? new Vector3(18.5f, 1.2f, -18.46f) : new Vector3(-8, 0, 2);
        if (address.Contains("muzzle"))
            at += Vector3.Back * 0.4f;
        effect.Transform.SetPose(at, Quaternion.Euler(0, aimed ? 180 : 0, 0));
        // The camera backs away from wide effects: a radius of 4 puts it 2 + 6 = 8 units off.
        studio.Look(
            at + (aimed ? new Vector3(-1.2f, 0.3f, -1.4f) : new Vector3(0, 1.7f, -2 - effect.Radius * 1.5f)),
            at + Vector3.Up * (aimed ? 0 : 1)
        );
        // Trails show only behind something that moves.
        if (effect.Start.Trails.Count > 0)
            Tween.Move(effect.Transform, at + new Vector3(-2, 0, -0.5f), 0.3f);
        foreach (var system in effect.Start.Particles.Concat(effect.Loop.Particles))
            system.Play();
        var elapsed = 0f;
        // The moments must rise, and the floor of 0.4 keeps the last above 0.25.
        float[] moments =
            effect.Loop.Particles.Count > 0
                ? [0.1f, 0.5f, 1.5f, 4]
                : [0.02f, 0.08f, 0.25f, MathF.Max(0.4f, effect.Start.Seconds / 2)];
        studio.Sheet(
            moments,
            moment =>
            {
                // Steps only the difference, such as 0.06 from 0.02 to 0.08.
                Runtime.StepFor(moment - elapsed);
                elapsed = moment;
            },
            columns: 4,
            width: 320,
            height: 220
        );
    }
}
