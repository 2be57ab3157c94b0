/*
 * Computes light for two kinds of receiver, the texels of the block lightmap and the vertices of
 * the detail mesh, by casting rays against the occluders. Both Bake methods call Sample for direct
 * light and openness at a point, then Store to add the ambient fill and pack the result. The
 * lightmap pass also smooths between neighbouring samples, while the vertex pass does not. Apply
 * later multiplies the vertex result into the mesh's colours.
 */
using System.Runtime.InteropServices;

namespace Fenwick.Art.Maps.Lighting;

/// <summary>Works out sun, sky, lamps and ambient occlusion once. Light is stored at half strength, so that it can pass 1.</summary>
internal sealed class LightBaker(MapBuilder plan, Occluders occluders)
{
    private const int SkyRays = 6;
    private const float OcclusionReach = 2.6f,
        OcclusionDepth = 0.72f,
        Lift = 0.03f,
        SunReach = 120,
        Headroom = 0.17f;

    /// <summary>
    /// Expects four bytes a vertex in the order of Positions, and skips the fourth. Shade(2) undoes
    /// the half strength, and a glow of 1 keeps the unlit colour. Colours are overwritten, so a
    /// second call would darken or brighten them again.
    /// </summary>
    public static void Apply(Mesh mesh, byte[] light)
    {
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            var color = mesh.Colors![i];
            mesh.Colors[i] = Color.Lerp(
                color * Color.Bytes(light[i * 4], light[i * 4 + 1], light[i * 4 + 2]).Shade(2),
                color,
                mesh.Glows?[i] ?? 0
            );
        }
        mesh.Glows = null;
    }

    public byte[] Bake(LightAtlas atlas)
    {
        var pixels = new uint[LightAtlas.Width * atlas.Height];
        // Faces can run in parallel without locks because their rectangles in the atlas do not
        // overlap.
        Parallel.ForEach(
            atlas.Faces,
            face =>
            {
                var turn = face.Block.Rotation;
                Vector3 normal = turn * face.Normal,
                    across = turn * face.Across,
                    along = turn * face.Along,
                    centre = face.Centre;
                var samples = new (Color Direct, float Open, float Trust)[face.Columns, face.Rows];
                // Pulls the outermost samples 0.06 in from each edge, away from blocks that adjoin
                // there. A face narrower than 0.12 is sampled along its middle.
                var span = Vector2.Max(face.Size - new Vector2(Lift * 4), Vector2.Zero);
                Parallel.For(
                    0,
                    face.Rows,
                    y =>
                    {
                        // The atlas gives a kept face at least two columns and two rows, so the
                        // divisions by count minus one hold. The last argument numbers the texel 0
                        // to 8 within a repeating 3 by 3 tile: x = 4, y = 5 gives 1 + 2 * 3 = 7.
                        for (var x = 0; x < face.Columns; x++)
                            samples[x, y] = Sample(
                                centre
                                    + across * (span.X * (x / (face.Columns - 1f) - 0.5f))
                                    + along * (span.Y * (y / (face.Rows - 1f) - 0.5f)),
                                normal,
                                x % 3 + y % 3 * 3
                            );
                    }
                );
                // Starts only when all rows are sampled, since smoothing reads the rows above and
                // below.
                for (var y = 0; y < face.Rows; y++)
                for (var x = 0; x < face.Columns; x++)
                {
                    // Nine neighbours look at the sky in nine different ways, so their plain mean is smooth; shadows keep a firmer edge.
                    var (direct, open, directWeight, openWeight) = (default(Color), 0f, 0f, 0f);
                    for (var dy = -1; dy <= 1; dy++)
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        var near = samples[
                            Math.Clamp(x + dx, 0, face.Columns - 1),
                            Math.Clamp(y + dy, 0, face.Rows - 1)
                        ];
                        // Weighs 4 for the middle, 2 for the sides and 1 for the corners. Trust is
                        // never zero, so neither sum of weights can be.
                        var weight = (2 - dx * dx) * (2 - dy * dy) * near.Trust;
                        direct += near.Direct * weight;
                        directWeight += weight;
                        open += near.Open * near.Trust;
                        openWeight += near.Trust;
                    }
                    pixels[(face.Y + y) * LightAtlas.Width + face.X + x] = Store(
                        direct * (1 / directWeight),
                        open / openWeight,
                        normal
                    );
                }
            }
        );
        return MemoryMarshal.AsBytes(pixels.AsSpan()).ToArray();
    }

    public byte[] Bake(Mesh mesh)
    {
        // Details hug the blocks and hulls that they dress, so they are lit as from a little way off.
        const float StandOff = 0.22f;
        var light = new uint[mesh.Positions.Length];
        Parallel.For(
            0,
            light.Length,
            i =>
            {
                var normal = mesh.Normals![i];
                var point = mesh.Positions[i] + normal * StandOff;
                // Points down to -0.5 are raised to the stand-off height, and deeper ones stay.
                // The phase is fixed because no smoothing follows that could even out differing
                // ray sets.
                var (direct, open, _) = Sample(
                    point.WithY(point.Y > -0.5f ? MathF.Max(point.Y, StandOff) : point.Y),
                    normal,
                    4
                );
                // Softens occlusion: an openness of 0 counts as 0.55.
                light[i] = Store(direct, Num.Lerp(open, 1, 0.55f), normal);
            }
        );
        return MemoryMarshal.AsBytes(light.AsSpan()).ToArray();
    }

    private uint Store(Color direct, float open, Vector3 normal)
    {
        // Walls that face different ways differ a little even in shade, which keeps corners readable.
        var fill =
            Color.Lerp(plan.Scenery.GroundLight, plan.Scenery.SkyLight, normal.Y * 0.4f + 0.6f)
            * (1 + 0.07f * normal.X + 0.03f * normal.Z);
        // Occlusion dims only the fill, down to 0.28 of it, and leaves direct light alone.
        var light = fill * (1 - OcclusionDepth * (1 - open)) + direct;

        // Above 1 the light rolls off, so that pale walls keep their pattern.
        var peak = MathF.Max(1, MathF.Max(light.R, MathF.Max(light.G, light.B)));
        // Scales all channels alike, which keeps the hue. A peak of 1 is stored as 0.5, and a peak
        // of 2 as about 1.17 / 2 = 0.585.
        return (light * ((1 + Headroom * MathF.Tanh((peak - 1) / Headroom)) / peak / 2)).WithAlpha(1).Pack();
    }

    private (Color Direct, float Open, float Trust) Sample(Vector3 point, Vector3 normal, int phase)
    {
        // Lifts the point off its own face, which would otherwise block its rays. The tiny ray
        // that follows tests for being inside a block, as a cast that starts inside one returns 0.
        point += normal * Lift;

        // A sample inside another block would bleed black over the edge between them, so it counts for next to nothing.
        if (occluders.Blocks(point, normal, 1e-4f))
            return (default, 0.7f, 0.001f);
        var direct = default(Color);
        var facing = Vector3.Dot(normal, plan.Scenery.ToSun);
        if (facing > 0 && !occluders.Blocks(point, plan.Scenery.ToSun, SunReach))
            direct = plan.Scenery.SunColor * MathF.Sqrt(facing);
        foreach (var lamp in plan.Lamps)
        {
            var distance = Vector3.Distance(lamp.Position, point);
            var toLamp = (lamp.Position - point) / distance;
            // Beyond the range the first factor is negative, and for a lamp behind the face so is
            // the second. Their product would be positive, hence the separate range test below. At
            // distance zero the strength is NaN, which fails the test.
            var strength = (1 - distance / lamp.Range) * Vector3.Dot(normal, toLamp);
            if (distance < lamp.Range && strength > 0 && !occluders.Blocks(point, toLamp, distance))
                direct += lamp.Color * strength;
        }
        var open = 0f;
        var toNormal = Quaternion.FromTo(Vector3.Up, normal);
        for (var ray = 0; ray < SkyRays; ray++)
        {
            const float GoldenAngle = 2.39996f;
            // The nine phases share out 54 directions without repeats. Their spread favours the
            // normal as a cosine does, so the plain mean of the distances needs no further weight.
            var index = ray * 9 + phase;
            var share = (index + 0.5f) / (SkyRays * 9);
            var (sin, cos) = MathF.SinCos(index * GoldenAngle);
            open +=
                occluders.Distance(
                    point,
                    toNormal * new Vector3(cos * MathF.Sqrt(share), MathF.Sqrt(1 - share), sin * MathF.Sqrt(share)),
                    OcclusionReach
                ) / (OcclusionReach * SkyRays);
        }
        return (direct, open, 1);
    }
}
