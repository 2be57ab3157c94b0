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
        var skinned = Primitives.Cube.Copy();
        skinned.Bones = new byte[skinned.Positions.Length];
        var place = 0;
        SceneObject Next() =>
            root.Child("Sample", new Vector3(place % Columns * Spacing, place++ / Columns * Spacing, Distance));

        foreach (var material in Models())
        {
            Next().Add<MeshRenderer>(model => (model.Mesh, model.Material) = (Primitives.Cube, material));
            Next()
                .Add<SkinnedMeshRenderer>(model =>
                    (model.Mesh, model.Material, model.Bones) = (skinned, material, [model.Transform])
                );
        }
        foreach (var material in Effects())
            Next().Add<MeshRenderer>(effect => (effect.Mesh, effect.Material) = (Primitives.Quad, material));
        return root;
    }

    private static Material[] Models()
    {
        var shimmering = new Material();
        shimmering.SetFloat(ShaderKeys.InvulEnable, 1);
        return [Material.Default, shimmering, Material.Outline(Color.White), new() { Blending = Blending.Alpha }];
    }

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
        ];
    }
}
