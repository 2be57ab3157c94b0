namespace Fenwick.Desktop.Rendering;

/// <summary>One small thing in each kind of material that a match brings out. Drivers compile a shader only when it first covers a pixel.</summary>
internal static class ShaderSamples
{
    private const float Distance = 20;
    private const float Spacing = 1.5f;
    private const int Columns = 8;

    /// <summary>Any size compiles the same shaders.</summary>
    public const int PictureWidth = 64,
        PictureHeight = 36;

    public static SceneObject Build()
    {
        var root = new SceneObject("Shader samples");
        root.Add<Camera>();
        var place = 0;
        SceneObject Next() =>
            root.Child("Sample", new Vector3(place % Columns * Spacing, place++ / Columns * Spacing, Distance));

        foreach (var material in Models())
        foreach (var mesh in Corners(patterned: material.Texture is not null, lightmapped: false))
        {
            var skinned = mesh.Copy();
            skinned.Bones = new byte[skinned.Positions.Length];
            Next().Add<MeshRenderer>(model => (model.Mesh, model.Material) = (mesh, material));
            Next()
                .Add<SkinnedMeshRenderer>(model =>
                    (model.Mesh, model.Material, model.Bones) = (skinned, material, [model.Transform])
                );
        }
        foreach (var material in Surfaces())
        foreach (var mesh in Corners(patterned: material.Texture is not null, material.Lightmap is not null))
            Next().Add<MeshRenderer>(model => (model.Mesh, model.Material) = (mesh, material));
        foreach (var material in Effects())
        {
            Next().Add<MeshRenderer>(effect => (effect.Mesh, effect.Material) = (Primitives.Quad, material));
            // Sparks, trails, beams and marks are sent as quads made anew in each frame, whose corners are laid out
            // otherwise than a model's.
            Next()
                .Add<LineRenderer>(line =>
                {
                    (line.Material, line.WorldSpace) = (material, false);
                    line.SetPoints(Vector3.Zero, Vector3.UnitX);
                });
        }
        return root;
    }

    /// <summary>
    /// A cube with its corners laid out in each way that a match's models lay theirs: colours in bytes, or in half
    /// floats where baked light passes 1; with no coordinates, a pattern's, or a pattern's and a lightmap's. The driver
    /// makes the code that reads a program's corners anew for each layout, so that a soldier, who has no pattern, first
    /// seen in a match cost a compile although his program was made at the warm-up over a cube.
    /// </summary>
    private static IEnumerable<Mesh> Corners(bool patterned, bool lightmapped)
    {
        foreach (var bright in (bool[])[false, true])
        foreach (
            var coordinates in lightmapped ? [true]
            : patterned ? [true]
            : (bool[])[false, true]
        )
        {
            var mesh = Primitives.Cube.Copy();
            if (bright)
                mesh.Colors = [.. mesh.Positions.Select(_ => new Color(2, 2, 2, 1))];
            if (!coordinates)
                mesh.Uvs = null;
            if (lightmapped)
                mesh.LightmapUvs = mesh.Uvs;
            yield return mesh;
        }
    }

    /// <summary>Worn by soldiers and what they carry, and so drawn skinned too.</summary>
    internal static Material[] Models()
    {
        var shimmering = new Material();
        shimmering.SetFloat(ShaderKeys.InvulEnable, 1);
        var wornShimmering = Material.Lit(Color.White, Worn());
        wornShimmering.SetFloat(ShaderKeys.InvulEnable, 1);
        return
        [
            Material.Default,
            shimmering,
            Material.Outline(Color.White),
            new() { Blending = Blending.Alpha },
            Material.Lit(Color.White, Worn()),
            wornShimmering,
        ];
    }

    /// <summary>
    /// A map's walls and floors, which repeat a pattern over a lightmap, and the props that stand on them. What only a
    /// map wears is sampled here all the same: the driver makes a part of each program's code anew in every process,
    /// whatever it keeps on disk, and made at the warm-up of the first match it came on top of the map.
    /// </summary>
    internal static Material[] Surfaces()
    {
        var pattern = new Texture(16, 16) { Repeat = true, Mipmaps = true };
        // A lightmap's sides are seldom powers of two.
        var lightmap = new Texture(16, 12);
        var glinting = Material.Lit(Color.White, Worn());
        glinting.SetFloat(ShaderKeys.InvulEnable, 1);
        glinting.SetColor(ShaderKeys.RimColor, Color.White);
        return [Material.Baked(pattern, lightmap), Material.Baked(lightmap: lightmap), glinting];
    }

    /// <summary>A picture of a weapon's or a soldier's own, which neither repeats nor has smaller copies.</summary>
    private static Texture Worn() => new(16, 8);

    private static Material[] Effects()
    {
        var bubble = Material.Effect();
        bubble.SetColor(ShaderKeys.RimColor, Color.White);
        var mipmapped = new Texture(16, 16) { Mipmaps = true };
        // A picture whose sides are no powers of two is read another way.
        var uneven = new Texture(12, 12);
        return
        [
            Material.Baked(),
            Material.Effect(),
            Material.Effect(Texture.SoftDot),
            Material.Effect(mipmapped),
            Material.Effect(uneven),
            bubble,
            // A mark on a wall or floor is drawn a little nearer, which the driver sets its triangles up for apart.
            Material.Mark(Texture.SoftDot),
        ];
    }
}
