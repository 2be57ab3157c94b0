using Fenwick.Desktop.Rendering;

namespace Fenwick.Journeys.Launching;

public sealed class ModelProgramTests
{
    private static readonly Texture Pattern = new(1, 1);

    private static readonly Dictionary<string, Func<Material>> Surfaces = new()
    {
        ["lit"] = () => Material.Lit(Color.White),
        ["lit with a rim"] = () => Rimmed(Material.Lit(Color.White)),
        ["lit and shining"] = () => Shining(Material.Lit(Color.White)),
        ["lit and shimmering"] = () => Shimmering(Material.Lit(Color.White)),
        ["lit, shimmering, with a rim"] = () => Rimmed(Shimmering(Material.Lit(Color.White))),
        ["effect"] = () => Material.Effect(),
        ["effect with a rim"] = () => Rimmed(Material.Effect()),
        ["unlit"] = () => new Material { Shading = Shading.Unlit },
        ["unlit with a rim"] = () => Rimmed(new Material { Shading = Shading.Unlit }),
        ["patterned"] = () => Material.Lit(Color.White, Pattern),
        ["patterned with a rim"] = () => Rimmed(Material.Lit(Color.White, Pattern)),
        ["patterned and shining"] = () => Shining(Material.Lit(Color.White, Pattern)),
        ["patterned effect"] = () => Material.Effect(Pattern),
        ["patterned effect with a rim"] = () => Rimmed(Material.Effect(Pattern)),
        ["wall"] = () => Material.Baked(lightmap: Pattern),
        ["outline"] = () => Material.Outline(Color.Black),
    };

    /// <summary>
    /// Where the added light goes into the corners' colour, a surface with a rim, a light of its own or the sun's is
    /// drawn by the program of its plain kind, and an outline by the plain lit one; over a pattern or a lightmap it
    /// keeps a program of its own, and kinds never share.
    /// </summary>
    [Theory]
    [InlineData("lit", "lit with a rim", true)]
    [InlineData("lit", "lit and shining", true)]
    [InlineData("lit and shimmering", "lit, shimmering, with a rim", true)]
    [InlineData("effect", "effect with a rim", true)]
    [InlineData("unlit", "unlit with a rim", true)]
    [InlineData("patterned", "patterned with a rim", false)]
    [InlineData("patterned", "patterned and shining", false)]
    [InlineData("patterned effect", "patterned effect with a rim", false)]
    [InlineData("lit", "lit and shimmering", false)]
    [InlineData("lit", "unlit", true)]
    [InlineData("lit, shimmering, with a rim", "unlit with a rim", false)]
    [InlineData("lit", "patterned", false)]
    [InlineData("effect", "unlit", false)]
    [InlineData("unlit", "wall", false)]
    [InlineData("unlit", "outline", true)]
    [InlineData("lit and shimmering", "outline", false)]
    public void Surfaces_share_a_program_where_a_rim_costs_only_the_corners(string one, string other, bool shared)
    {
        Runtime.Reset();
        Assert.Equal(shared, ProgramOf(one) == ProgramOf(other));
    }

    /// <summary>
    /// What soldiers and their weapons wear is drawn on bones and whole, by one program that reads the bones: the
    /// driver holds about a megabyte for each program, and more for each kind of picture it draws into. A patterned
    /// effect is never drawn on bones, and keeps its program apart.
    /// </summary>
    [Theory]
    [InlineData("Lit", true)]
    [InlineData("Lit, Textured", true)]
    [InlineData("Lit, Textured, Glowing", true)]
    [InlineData("Lit, Blended", true)]
    [InlineData("Outline", true)]
    [InlineData("None", true)]
    [InlineData("Textured, Blended", false)]
    public void Surfaces_drawn_on_bones_and_whole_share_a_program(string steps, bool shared)
    {
        var whole = Enum.Parse<ShaderSteps>(steps);
        Assert.Equal(shared, ModelProgram.StepsFor(whole) == ModelProgram.StepsFor(whole | ShaderSteps.Skinned));
    }

    [Fact]
    public void The_sky_is_drawn_without_a_rim() =>
        Assert.Equal(ShaderSteps.Sky, ModelProgram.StepsFor(ShaderSteps.Sky));

    /// <summary>
    /// What a match draws its world with is drawn at launch already: the driver makes a part of each program's code anew
    /// in every process, and what the launch left out it made at the end of the first map's load. A surface drawn a
    /// little nearer, as a mark on a wall is, has its triangles set up apart, and so counts as a program of its own.
    /// </summary>
    [Theory]
    [InlineData("a map's patterned wall", false)]
    [InlineData("a map's lit detail", false)]
    [InlineData("a weapon's skin", false)]
    [InlineData("a soldier's skin", true)]
    [InlineData("a soldier's skin, shimmering after his spawn", true)]
    [InlineData("a pickup that glints", false)]
    [InlineData("a mark on a wall", false)]
    public void The_launch_samples_every_program_that_a_match_draws_its_world_with(string surface, bool skinned)
    {
        Runtime.Reset();
        var material = WornInMatches[surface]();
        Renderer renderer = skinned
            ? new SceneObject(surface).Add<SkinnedMeshRenderer>(model =>
                (model.Mesh, model.Material, model.Bones) = (Primitives.Cube, material, [model.Transform])
            )
            : MeshRenderer.Create(Primitives.Cube, material, name: surface);
        var samples = ShaderSamples.Build();
        Assert.Contains(DrawnWith(renderer), samples.GetAllInChildren<MeshRenderer>().Select(DrawnWith));
    }

    private static readonly Dictionary<string, Func<Material>> WornInMatches = new()
    {
        ["a map's patterned wall"] = () => Material.Baked(new Texture(8, 8) { Repeat = true, Mipmaps = true }, Pattern),
        ["a map's lit detail"] = () => Material.Baked(lightmap: Pattern),
        ["a weapon's skin"] = () => Material.Lit(Color.White, Pattern),
        ["a soldier's skin"] = () => Material.Lit(Color.White, Pattern),
        ["a soldier's skin, shimmering after his spawn"] = () => Shimmering(Material.Lit(Color.White, Pattern)),
        ["a pickup that glints"] = () => Rimmed(Shimmering(Material.Lit(Color.White, Pattern))),
        ["a mark on a wall"] = () => Material.Mark(Pattern),
    };

    /// <summary>
    /// The driver makes the code that reads a program's corners anew for each way in which they are laid out, so the
    /// launch draws what soldiers and their weapons wear in each layout of their corners, and the effects as sparks,
    /// trails and marks send theirs, as quads made anew in each frame.
    /// </summary>
    [Theory]
    [InlineData("a soldier's plain skin", false, false)]
    [InlineData("a soldier's plain skin", false, true)]
    [InlineData("a soldier's plain skin", true, false)]
    [InlineData("a soldier's plain skin", true, true)]
    [InlineData("a soldier's skin, shimmering after his spawn", false, false)]
    [InlineData("a soldier's skin, shimmering after his spawn", true, true)]
    [InlineData("a weapon's skin", true, false)]
    [InlineData("a weapon's skin", true, true)]
    public void The_launch_samples_what_soldiers_wear_in_each_layout_of_their_corners(
        string surface,
        bool coordinates,
        bool bright
    )
    {
        Runtime.Reset();
        var mesh = Primitives.Cube.Copy();
        mesh.Bones = new byte[mesh.Positions.Length];
        mesh.Uvs = coordinates ? mesh.Uvs : null;
        if (bright)
            mesh.Colors = [.. mesh.Positions.Select(_ => new Color(1.5f, 1, 1, 1))];
        var material = Worn[surface]();
        var renderer = new SceneObject(surface).Add<SkinnedMeshRenderer>(model =>
            (model.Mesh, model.Material, model.Bones) = (mesh, material, [model.Transform])
        );
        var samples = ShaderSamples.Build();
        Assert.Contains(
            (DrawnWith(renderer), GpuMesh.Layout.Of(mesh)),
            samples
                .GetAllInChildren<MeshRenderer>()
                .Select(sample => (DrawnWith(sample), GpuMesh.Layout.Of(sample.Mesh!)))
        );
    }

    [Theory]
    [InlineData("a spark")]
    [InlineData("a bullet's trail")]
    [InlineData("a mark on a wall")]
    public void The_launch_samples_each_effect_as_quads_made_anew_in_each_frame(string effect)
    {
        Runtime.Reset();
        var line = new SceneObject(effect).Add<LineRenderer>(made => made.Material = Worn[effect]());
        var samples = ShaderSamples.Build();
        Assert.Contains(DrawnWith(line), samples.GetAllInChildren<BatchRenderer>().Select(DrawnWith));
    }

    private static readonly Dictionary<string, Func<Material>> Worn = new()
    {
        ["a soldier's plain skin"] = () => Material.Lit(Color.Hex("#3FA9FF")),
        ["a soldier's skin, shimmering after his spawn"] = () => Shimmering(Material.Lit(Color.Hex("#3FA9FF"))),
        ["a weapon's skin"] = () => Material.Lit(Color.White, Pattern),
        ["a spark"] = () => Material.Effect(),
        ["a bullet's trail"] = () => Material.Effect(Texture.SoftDot),
        ["a mark on a wall"] = () => Material.Mark(Texture.SoftDot),
    };

    private static (ShaderSteps Program, bool Nearer) DrawnWith(Renderer renderer) =>
        (ProgramOf(renderer), renderer.Material!.Overlay);

    private static ShaderSteps ProgramOf(string surface) =>
        ProgramOf(MeshRenderer.Create(Primitives.Cube, Surfaces[surface](), name: surface));

    private static ShaderSteps ProgramOf(Renderer renderer)
    {
        var look = new Look(new DrawItem(renderer, renderer.Material!, renderer.Bounds, 1, false), sunShare: 1);
        return ModelProgram.StepsFor(look.Steps);
    }

    private static Material Rimmed(Material material)
    {
        material.SetColor(ShaderKeys.RimColor, Color.White);
        return material;
    }

    private static Material Shining(Material material)
    {
        material.SetColor(ShaderKeys.Emission, Color.White);
        return material;
    }

    private static Material Shimmering(Material material)
    {
        material.SetFloat(ShaderKeys.InvulEnable, 1);
        return material;
    }
}
