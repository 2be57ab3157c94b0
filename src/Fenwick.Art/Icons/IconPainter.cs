using System.Runtime.InteropServices;

namespace Fenwick.Art.Icons;

/// <summary>Draws a model into a texture on the processor, fitted to the picture on a clear ground, so that icons need no window.</summary>
internal sealed class IconPainter(int width, int height, bool pale)
{
    private const int Supersample = 2;
    private const float Margin = 0.05f;

    /// <summary>Icons stand on dark panels, where black parts would vanish without a pale edge and a little lift.</summary>
    private const int EdgeWidth = 3;

    private static readonly Vector4 Edge = new Vector4(0.72f, 0.79f, 0.9f, 1) * 0.6f;
    private static readonly Vector3 KeyLight = Vector3.Normalize(new(-0.4f, 0.75f, -0.6f));
    private static readonly Vector3 RimLight = Vector3.Normalize(new(0.8f, 0.35f, 0.3f));

    private readonly int _columns = width * Supersample;
    private readonly int _rows = height * Supersample;

    /// <summary>The power that colours are raised to. A pale icon still reads when it is small and lies over the match.</summary>
    private readonly float _lift = pale ? 0.3f : 0.8f;

    /// <summary>
    /// Looks along +z at the model turned by <paramref name="turn"/>; whatever lies below <paramref name="cropBelow"/> runs
    /// off the picture. This takes from the model all that the picture needs, so that the model may go at once, and the
    /// painting that it returns reads nothing else and may run on any thread.
    /// </summary>
    public Func<Texture> Pose(SceneObject model, Quaternion turn, float cropBelow = float.NegativeInfinity)
    {
        var parts = Shown(model).Select(renderer => Project(renderer, Matrix4x4.CreateFromQuaternion(turn))).ToList();
        return () => PaintNow(parts, cropBelow);
    }

    private unsafe Texture PaintNow(List<Projected> parts, float cropBelow)
    {
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var point in parts.SelectMany(part => part.Points).Where(point => point.Y >= cropBelow))
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        float scale = (1 - 2 * Margin) * Math.Min(_columns / (max.X - min.X), _rows / (max.Y - min.Y));

        // Megabytes that live for a moment: on the managed heap they would set off a full collection, perhaps in a fight.
        int count = _columns * _rows;
        var memory = (Vector4*)NativeMemory.AllocZeroed((nuint)count, (nuint)sizeof(Vector4) + sizeof(float));
        try
        {
            var colors = new Span<Vector4>(memory, count);
            var depths = new Span<float>(memory + count, count);
            depths.Fill(float.MaxValue);
            foreach (var part in parts)
            {
                for (int i = 0; i < part.Points.Length; i++)
                    part.Points[i] =
                        (part.Points[i] - (min + max) / 2) * new Vector3(scale, -scale, 1)
                        + new Vector3(_columns / 2f, _rows / 2f, 0);
                for (int i = 0; i < part.Mesh.Indices.Length; i += 3)
                    Fill(part, part.Mesh.Indices.AsSpan(i, 3), colors, depths);
            }
            Outline(colors, depths);
            return Resolve(colors);
        }
        finally
        {
            NativeMemory.Free(memory);
        }
    }

    private static IEnumerable<MeshRenderer> Shown(SceneObject model) =>
        model
            .Components.OfType<MeshRenderer>()
            .Where(renderer => renderer.Enabled)
            .Concat(
                model
                    .Transform.Children.Where(child => child.Object.ActiveSelf)
                    .SelectMany(child => Shown(child.Object))
            );

    // A plain loop: a query over matrices would be compiled in the middle of the first kill card of a match.
    private static Matrix4x4[] BonesToView(SkinnedMeshRenderer skinned, Matrix4x4 view)
    {
        var bones = new Matrix4x4[skinned.Bones.Length];
        for (var bone = 0; bone < bones.Length; bone++)
            bones[bone] = skinned.BoneToWorld(bone) * view;
        return bones;
    }

    private static Projected Project(MeshRenderer renderer, Matrix4x4 view)
    {
        // A mesh that the window holds already has let go of its looks, and lends a copy made again for the picture.
        var mesh = renderer.Mesh!.WithLooks();
        var team = renderer.Material.Properties.FindColor(ShaderKeys.TeamColor) ?? Color.White;
        var part = new Projected(
            mesh,
            renderer.Material.Texture,
            new Vector3[mesh.Positions.Length],
            new Color[mesh.Positions.Length]
        );
        Matrix4x4[] bones = renderer is SkinnedMeshRenderer skinned
            ? BonesToView(skinned, view)
            : [renderer.Transform.LocalToWorld * view];
        for (int i = 0; i < mesh.Positions.Length; i++)
        {
            var toView = bones[mesh.Bones?[i] ?? 0];
            var normal = Vector3.TransformNormal(mesh.Normals![i], toView).Normalized;
            float light =
                0.62f
                + 0.1f * normal.Y
                + 0.68f * Math.Max(0, Vector3.Dot(normal, KeyLight))
                + 0.4f * Math.Max(0, Vector3.Dot(normal, RimLight));
            part.Points[i] = Vector3.Transform(mesh.Positions[i], toView);
            part.Colors[i] = (mesh.Colors![i] * Color.Lerp(Color.White, team, mesh.TeamShares?[i] ?? 0)).Shade(
                float.Lerp(light, 1, mesh.Glows?[i] ?? 0)
            );
        }
        return part;
    }

    private void Fill(Projected part, ReadOnlySpan<int> corners, Span<Vector4> colors, Span<float> depths)
    {
        var (a, b, c) = (part.Points[corners[0]], part.Points[corners[1]], part.Points[corners[2]]);
        float area = Vector2.Cross((b - a).XY, (c - a).XY);
        if (area <= 0)
            return;
        var (min, max) = (Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
        for (int y = Math.Max(0, (int)min.Y); y <= Math.Min(_rows - 1, (int)max.Y); y++)
        for (int x = Math.Max(0, (int)min.X); x <= Math.Min(_columns - 1, (int)max.X); x++)
        {
            var offset = new Vector2(x + 0.5f - a.X, y + 0.5f - a.Y);
            float towardsB = Vector2.Cross(offset, (c - a).XY) / area;
            float towardsC = Vector2.Cross((b - a).XY, offset) / area;
            float towardsA = 1 - towardsB - towardsC;
            float depth = a.Z * towardsA + b.Z * towardsB + c.Z * towardsC;
            int pixel = y * _columns + x;
            if (towardsA < 0 || towardsB < 0 || towardsC < 0 || depth >= depths[pixel])
                continue;

            var color = part.Colors[corners[0]];
            if (part.Texture is { } texture && part.Mesh.Uvs is { } uvs)
            {
                var uv = uvs[corners[0]] * towardsA + uvs[corners[1]] * towardsB + uvs[corners[2]] * towardsC;
                color *= texture[(int)(uv.X * texture.Width), (int)(uv.Y * texture.Height)];
            }
            (depths[pixel], colors[pixel]) = (depth, Vector4.Min(color.WithAlpha(1).ToVector(), Vector4.One));
        }
    }

    private void Outline(Span<Vector4> colors, Span<float> depths)
    {
        ReadOnlySpan<int> neighbours =
        [
            EdgeWidth,
            EdgeWidth * _columns,
            (EdgeWidth - 1) * (_columns + 1),
            (EdgeWidth - 1) * (_columns - 1),
        ];
        for (int pixel = neighbours[1]; pixel < colors.Length - neighbours[1]; pixel++)
        {
            if (depths[pixel] < float.MaxValue)
                continue;
            foreach (int step in neighbours)
                if (depths[pixel + step] < float.MaxValue || depths[pixel - step] < float.MaxValue)
                    colors[pixel] = Edge;
        }
    }

    private Texture Resolve(Span<Vector4> colors)
    {
        var texture = new Texture(width, height) { Premultiplied = true, Mipmaps = true };
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            int at = (y * _columns + x) * Supersample;
            var mean = (colors[at] + colors[at + 1] + colors[at + _columns] + colors[at + _columns + 1]) / 4;
            if (mean.W > 0)
                texture[x, y] = new Color(Lifted(mean.X), Lifted(mean.Y), Lifted(mean.Z), mean.W);

            float Lifted(float share) => MathF.Pow(share / mean.W, _lift) * mean.W;
        }
        return texture;
    }

    private sealed record Projected(Mesh Mesh, Texture? Texture, Vector3[] Points, Color[] Colors);
}
