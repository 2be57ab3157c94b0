/*
 * Draws plain boxes, figures and canvas cards that put the renderer's features side by side for
 * the eye to judge. Three entries each hand a method a Studio. One builds a yard and shoots it
 * three times, changing the camera, render scale and scenery in between; one makes a sheet with a
 * figure per material look; one shows models inside UI cards. The props come from At, Box and
 * Figure at the bottom, which put objects straight into the current world, so whatever a shot
 * should show has to be made before its Shoot call. Scenery.Current and Display.RenderScale are
 * static and hold until they are set again.
 */
using SkiaSharp;

namespace Fenwick.Journeys.Gallery;

/// <summary>Everything that the renderer can do, on the plainest shapes.</summary>
internal sealed class DrawingGallery : IGallery
{
    /// <summary>
    /// Layer for boxes that stand where a held weapon would be. The yard's camera names it in
    /// FirstPersonMask, so the number only has to be the same in both places.
    /// </summary>
    private const int HeldLayer = 8;

    private static readonly Color Amber = Color.Hex("#FFB627"),
        Blue = Color.Hex("#3FA9FF"),
        Red = Color.Hex("#FF4D57"),
        Steel = Color.Hex("#9AA9C2");

    public IEnumerable<GalleryEntry> Entries =>
        [new("drawing/yard", Yard), new("drawing/materials", Materials), new("drawing/canvas", ModelsInCanvas)];

    /// <summary>Reads the right way round only if nothing on its way to the screen mirrors it.</summary>
    private static Texture Arrow =>
        Pictures.Draw(
            128,
            128,
            canvas =>
            {
                // White ink leaves the choice of colour to whatever shows the texture; the yard's
                // decal sets Amber.
                using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
                using var font = new SKFont(SKTypeface.Default, 64) { Embolden = true };
                canvas.DrawText("R>", 6, 86, SKTextAlign.Left, font, ink);
            }
        );

    private static void Yard(Studio studio)
    {
        Scenery.Current = new Scenery { LiveShadows = new Bounds(new Vector3(0, 0, 6), new Vector3(24, 8, 24)) };
        var tiles = Material.Lit(
            Color.Hex("#C9BFA8"),
            Texture.Paint(64, 64, (u, v) => Color.White.Shade(u < 0.04f || v < 0.04f ? 0.75f : 1), tiling: true)
        );
        // The floor is 600 units wide and the texture repeats 300 times, so a tile covers 2 units,
        // with its dark joint along the first 4 percent of two edges.
        tiles.UvScale = new Vector2(300);
        // The floor's centre is half its height below zero, which puts its top at y = 0, where the
        // figures' feet stand.
        Box(new(0, -0.5f, 0), new(600, 1, 600), tiles).ReceivesDecals = true;
        Box(new(-3, 1.5f, 8), new(6, 3, 0.5f), Material.Lit(Color.Hex("#C8775A"))).ReceivesDecals = true;
        // This block sticks out of the wall: its front is at z = 7.35 and the wall's face is at
        // 7.75. The decal placed below reaches both depths, so it has to fold over the step.
        Box(new(-3, 0.5f, 7.6f), new(1, 1, 0.5f), Material.Lit(Steel)).ReceivesDecals = true;
        // The distance grows with the square of i, from z = 16 for the first tower to z = 208 for
        // the seventh, so one view holds near, middle and far boxes of the same size.
        for (var i = 1; i < 8; i++)
            Box(new(9 + i, 4, i * i * 4 + 12), new(3, 8, 3), Material.Lit(Steel));
        Box(
            new(-4, 0.75f, 4),
            new(1.5f, 1.5f, 0.05f),
            new Material { Color = Blue.WithAlpha(0.4f), Blending = Blending.Alpha }
        );
        At(new(-2.8f, 1.2f, 7.6f))
            .Add<Decal>(decal =>
                (decal.Material, decal.Size, decal.Color) = (Material.Mark(Arrow), new Vector3(2.4f, 2.4f, 1.2f), Amber)
            );

        // The same outline goes on a figure at z = 4 and on one at z = 24, to compare its width
        // near and far.
        Figure(new(1.5f, 0, 4)).ExtraMaterial = Material.Outline(Red);
        Figure(new(3, 0, 24)).ExtraMaterial = Material.Outline(Red);
        var beam = At(default).Add<LineRenderer>(line => (line.StartColor, line.EndColor) = (Red, Amber));
        beam.SetPoints(new(-6, 2, 5), new(-2, 3.5f, 6), new(1, 2.5f, 7));
        var comet = At(new(5, 2, 7))
            .Add<TrailRenderer>(trail =>
                (trail.Material, trail.StartWidth, trail.StartColor) = (
                    Material.Effect(null, Blending.Additive),
                    0.3f,
                    Amber
                )
            );
        // A trail exists only where its object has been, so the comet is moved and the world
        // stepped 30 times before the first shot. The angle runs from 0 to 29 / 7, about 4.1
        // radians, which leaves roughly two thirds of a circle of radius 1.
        for (var frame = 0; frame < 30; frame++)
        {
            comet.Transform.Position = new Vector3(5 + MathF.Cos(frame / 7f), 3 + MathF.Sin(frame / 7f), 7);
            Runtime.Step();
        }

        var camera = studio.Look(new(0, 1.7f, -2), new(0, 1.7f, 8));
        camera.FirstPersonMask = LayerMask.Of(HeldLayer);
        // The spy camera is disabled, so it takes its picture only when RenderOnce asks. That
        // comes before the quad that shows the picture and before the held box, so neither of them
        // is in it.
        var monitor = At(new(-3, 1.5f, 2))
            .Add<Camera>(spy => (spy.Target, spy.Enabled) = (new RenderTexture(256, 256), false));
        monitor.RenderOnce();
        MeshRenderer.Create(Primitives.Quad, Material.Baked(monitor.Target), At(new(3.5f, 1, 3)).Transform);
        Box(new(0.25f, 1.48f, -1.3f), new(0.08f, 0.12f, 0.7f), Material.Lit(Color.Hex("#46536B"))).Object.Layer =
            HeldLayer;
        studio.Shoot();

        // The eye is now 0.25 in front of the wall's face at z = 7.75, while the held box below
        // reaches from 7.85 to 8.55, inside the wall and beyond. It can be seen only if its layer
        // is drawn over the world.
        studio.Look(new(-3, 1.7f, 7.5f), new(-3, 1.7f, 9));
        Box(new(-2.75f, 1.48f, 8.2f), new(0.08f, 0.12f, 0.7f), Material.Lit(Amber)).Object.Layer = HeldLayer;
        Display.RenderScale = 0.5f;
        studio.Shoot("against-a-wall-at-half-scale");
        // Back to full scale, or the dusk shot would be taken at half scale too.
        Display.RenderScale = 1;

        // From here the two held boxes are ordinary objects of the yard.
        camera.FirstPersonMask = LayerMask.None;
        // A whole new Scenery replaces the first, so what is not named here, LiveShadows among it,
        // falls back to its default. The sun stands about 10 degrees above the horizon, and the
        // next view looks towards it.
        Scenery.Current = new Scenery
        {
            ToSun = new(0.4f, 0.2f, 1),
            SunColor = new(0.9f, 0.55f, 0.3f),
            Zenith = Color.Hex("#35458A"),
            Horizon = Color.Hex("#F2A679"),
            CloudColor = Color.Hex("#FFD2B8"),
        };
        studio.Look(new(0, 1.7f, -2), new(1, 4, 8));
        studio.Shoot("dusk");
    }

    private static void Materials(Studio studio)
    {
        // The key is both the caption of a cell and the way back to its action, which changes a
        // figure fresh from Figure. Twelve looks in six columns make two rows.
        var looks = new Dictionary<string, Action<Renderer>>
        {
            ["plain"] = _ => { },
            ["team colour"] = model => model.Overrides.SetColor(ShaderKeys.TeamColor, Blue),
            ["outline"] = model => model.ExtraMaterial = Material.Outline(Red, 8),
            ["health 0.2"] = model => model.Overrides.SetFloat(ShaderKeys.Health, 0.2f),
            ["tint 0.4"] = model => model.Overrides.SetFloat(ShaderKeys.Tint, 0.4f),
            ["invulnerable"] = model =>
            {
                model.Overrides.SetFloat(ShaderKeys.InvulEnable, 1);
                model.Overrides.SetColor(ShaderKeys.InvulColor, Blue);
            },
            ["glow sweep"] = model =>
            {
                model.Overrides.SetColor(ShaderKeys.GlowColor, Amber);
                foreach (
                    var (key, value) in new[]
                    {
                        (ShaderKeys.Glow, 1),
                        (ShaderKeys.Position, 0.6f),
                        (ShaderKeys.EdgeGlow, 0.4f),
                        (ShaderKeys.GridTiling, 16),
                    }
                )
                    model.Overrides.SetFloat(key, value);
            },
            ["shield"] = model =>
            {
                // The bubble is a child of the figure and is lifted 0.9 to sit around its middle.
                // Its own colour is nearly clear at 0.08, so the rim colour has to make it
                // visible.
                var bubble = MeshRenderer.Create(Primitives.Sphere, Material.Effect(), model.Transform);
                (bubble.Transform.LocalPosition, bubble.Transform.LocalScale, bubble.Material.Color) = (
                    new Vector3(0, 0.9f, 0),
                    new Vector3(2),
                    Blue.WithAlpha(0.08f)
                );
                bubble.Overrides.SetColor(ShaderKeys.RimColor, Blue);
            },
            ["lamp"] = _ => At(new(1, 1.4f, 1)).Add<Light>(lamp => lamp.Color = Red),
            ["gloss, mirrored"] = model =>
            {
                model.Overrides.SetFloat(ShaderKeys.Gloss, 1);
                // A negative scale on one axis turns the winding of the triangles round, so wrong
                // culling or lighting of mirrored models would show here.
                model.Transform.LocalScale = new Vector3(-1, 1, 1);
            },
            ["cutout"] = model =>
                model.Material = new Material
                {
                    Blending = Blending.Cutout,
                    TwoSided = true,
                    Texture = Texture.SoftDot,
                },
            ["lightmap"] = model =>
                model.Material = Material.Baked(
                    lightmap: Texture.Paint(8, 8, (_, v) => Color.Lerp(Amber, Blue, v).Shade(0.6f))
                ),
        };
        studio.Sheet(
            looks.Keys,
            name =>
            {
                var figure = Figure(default);
                looks[name](figure);
                studio.Frame(figure.Object);
            },
            columns: 6,
            width: 260,
            height: 340
        );
    }

    private static void ModelsInCanvas(Studio studio)
    {
        studio.Look(Vector3.Zero, new(0, 0.3f, 1));
        var canvas = new SceneObject("Canvas").Add<Canvas>();
        // Two like cards, 500 wide and centred 400 to either side, leave a gap of 300. Only the
        // group's alpha differs, so the right one shows whether the model fades along with its
        // card.
        foreach (var (x, alpha) in new[] { (-400, 1), (400, 0.5f) })
        {
            var card = canvas
                .Object.Child("Card")
                .Add<Image>(image => (image.Sprite, image.Color) = (Sprite.Solid, Color.Hex("#1A2436")));
            (card.Rect.SizeDelta, card.Rect.AnchoredPosition) = (new Vector2(500, 700), new Vector2(x, 0));
            card.Object.Add<UiGroup>().Alpha = alpha;
            // The model is made before the caption, and both cover the card, so the caption is the
            // later sibling and should be drawn over the model.
            var model = card.Object.Child("Model").Add<ModelView>();
            model.Rect.Cover();
            model.Show(Figure(default).Object);
            card.Object.Child("Caption")
                .Add<Label>(label => (label.Text, label.FontSize, label.Color) = ("In front", 64, Amber))
                .Rect.Cover();
        }
        Runtime.Step();
        studio.Shoot();
    }

    private static SceneObject At(Vector3 position) => new("Prop") { Transform = { Position = position } };

    /// <summary>
    /// Returns the renderer so that a caller can go on to set ReceivesDecals or the object's layer
    /// in the same statement.
    /// </summary>
    private static MeshRenderer Box(Vector3 centre, Vector3 size, Material material)
    {
        var box = MeshRenderer.Create(Primitives.Cube, material);
        (box.Transform.Position, box.Transform.LocalScale) = (centre, size);
        return box;
    }

    /// <summary>Five parts on five bones, with its right arm raised.</summary>
    private static SkinnedMeshRenderer Figure(Vector3 feet)
    {
        (Mesh Shape, Vector3 At, Vector3 Size, Color Color, float Team, float Glow)[] parts =
        [
            (Primitives.Cube, new(0, 0.35f, 0), new(0.4f, 0.7f, 0.25f), Color.Hex("#46536B"), 0, 0),
            (Primitives.Cube, new(0, 1.02f, 0), new(0.6f, 0.64f, 0.35f), Color.White.Shade(0.85f), 1, 0),
            (Primitives.Sphere, new(0, 1.56f, 0), new(0.46f), Steel, 0, 0),
            (Primitives.Cube, new(0, 1.58f, 0.2f), new(0.3f, 0.08f, 0.1f), Color.Hex("#4CD98A"), 0, 1),
            (Primitives.Cube, new(0.5f, 1.4f, 0), new(0.16f, 0.6f, 0.16f), Amber, 0, 0),
        ];
        // A part's place in the array is also the number of its bone. The bones all hang directly
        // from the root, so turning one moves no other part.
        var root = At(feet);
        var bones = parts.Select(part => root.Child("Bone", part.At).Transform).ToArray();
        // The arm has to stay the last part, since this picks its bone from the end.
        bones[^1].LocalEulerAngles = new Vector3(0, 0, -40);
        // Flattens the parts into one list of vertices, part after part. The mesh's arrays are all
        // built from this list, which keeps them equally long and in the same order.
        var vertices = parts
            .SelectMany((part, bone) => part.Shape.Positions.Select((_, i) => (Part: part, Bone: bone, Index: i)))
            .ToList();
        // Positions are scaled but not moved, because the bone already stands at the part's place.
        // Normals are copied unscaled, which holds for the boxes, whose normals lie along the
        // axes, and for the sphere, which is scaled evenly. A part's indices are shifted by the
        // position of its first vertex in the list.
        var mesh = new Mesh
        {
            Positions = [.. vertices.Select(v => v.Part.Shape.Positions[v.Index] * v.Part.Size)],
            Normals = [.. vertices.Select(v => v.Part.Shape.Normals![v.Index])],
            Uvs = [.. vertices.Select(v => v.Part.Shape.Uvs![v.Index])],
            Colors = [.. vertices.Select(v => v.Part.Color)],
            Bones = [.. vertices.Select(v => (byte)v.Bone)],
            TeamShares = [.. vertices.Select(v => v.Part.Team)],
            Glows = [.. vertices.Select(v => v.Part.Glow)],
            Indices =
            [
                .. parts.SelectMany(
                    (part, bone) => part.Shape.Indices.Select(i => i + vertices.FindIndex(v => v.Bone == bone))
                ),
            ],
        };
        // The lightmap look in Materials needs a second set of coordinates, and the plain ones
        // serve for it.
        mesh.LightmapUvs = mesh.Uvs;
        root.Add<ContactShadow>();
        return root.Add<SkinnedMeshRenderer>(figure => (figure.Mesh, figure.Bones) = (mesh, bones));
    }
}
