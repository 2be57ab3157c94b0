using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Texture = Fenwick.Engine.Drawing.Texture;

namespace Fenwick.Desktop.Rendering;

/// <summary>Which of what a camera sees one sending draws.</summary>
internal enum WorldShare
{
    Whole,

    /// <summary>The sky and what <see cref="SeenItems"/> keeps, into a picture of their own.</summary>
    Kept,

    /// <summary>Everything else, over a copy of that picture.</summary>
    Rest,
}

/// <summary>Draws what one camera sees.</summary>
internal sealed class WorldPainter(Gpu gpu)
{
    /// <summary>The nearest share of the depth buffer belongs to the first-person pass, so it needs no second clear and hides the world early.</summary>
    private const float FirstPersonDepth = 0.05f;

    /// <summary>On a software renderer, a model's corners may run together when they are fewer pixels apart than this.</summary>
    private const float GrainPixels = 3;

    private static readonly Material SkyMaterial = new() { TwoSided = true };

    private readonly GL _gl = gpu.Gl;
    private readonly Dictionary<ShaderSteps, ModelProgram> _programs = [];
    private readonly ConditionalWeakTable<Scenery, SkyDome> _skies = [];
    private readonly DrawList _world = new();
    private readonly DrawList _held = new();
    private readonly DrawList _casters = new();

    /// <summary>How each item of the lists above wears its material, in the same order.</summary>
    private readonly List<Look> _worldSolidLooks = [],
        _worldClearLooks = [],
        _heldSolidLooks = [],
        _heldClearLooks = [];
    private readonly SunShares _sunShares = new();

    /// <summary>With few cores, the threads that work out the walls would only take turns with the rasteriser's.</summary>
    private readonly WallCulling _culling = new(apart: Environment.ProcessorCount >= 8);
    private readonly Func<Mesh, MeshClusters?> _clustersOf = mesh => gpu.Meshes[mesh].Clusters(mesh);
    private readonly CoarseMeshes _coarse = new();
    private readonly QuadBatch _batch = new();
    private readonly List<(DrawItem Item, Look Look, GpuMesh Twin)> _banded = [];
    private int _smallParts;

    /// <summary>Map meshes among the bands that are drawn whole, and those whose parts are chosen only as they are sent.</summary>
    private readonly List<int> _whole = [],
        _unchosen = [];
    private readonly Matrix4x4[] _bones = new Matrix4x4[SkinnedMeshRenderer.MaxBones];
    private readonly VertexStream<BatchVertex> _stream = new(
        gpu,
        ((uint)VertexInput.Position, 3, VertexAttribPointerType.Float),
        ((uint)VertexInput.Uvs, 2, VertexAttribPointerType.Float),
        ((uint)VertexInput.Color, 4, VertexAttribPointerType.Float)
    );

    private ShadowMap? _shadowMap;
    private ModelProgram? _program;
    private Camera _camera = null!;
    private Scenery _scenery = null!;

    /// <summary>The area of the world's live shadows, unless the camera lights by its vertices, which casts none.</summary>
    private Bounds? _liveShadows;
    private ViewUniforms _view;
    private Matrix4x4 _worldToClip;
    private Matrix4x4 _worldToShadow;
    private Matrix4x4 _sunView;

    /// <summary>What was worked out last for <see cref="Send"/>, which it may use while none of it has changed.</summary>
    internal readonly record struct View(
        Camera Camera,
        Scenery Scenery,
        int Width,
        int Height,
        Matrix4x4 World,
        Matrix4x4 Held,
        int Frame
    );

    private View? _prepared;

    /// <summary>What a camera saw last, apart from the time.</summary>
    internal readonly record struct StillView(View View, ViewUniforms Uniforms, Backdrop Backdrop, Color Background);

    private readonly ViewNotes _screen = new();

    /// <summary>Where what the camera being prepared sees is noted, if anywhere.</summary>
    private ViewNotes? _notes;
    private Pass _pass;
    private WorldShare _share;
    private ScreenBox _box;
    private bool _upsideDown;

    /// <summary>Whether hidden things and fine detail are left out. A graphics card draws them sooner than they are sorted out.</summary>
    private bool _thrifty;
    private float _grainPerMetre;

    /// <summary>The fixed-function state of one draw, which is sent only where it differs from the last.</summary>
    private readonly record struct Raster(
        bool Culls,
        bool Counterclockwise,
        bool Blends,
        bool WritesDepth,
        bool Always,
        float Offset
    );

    private Raster? _raster;
    private readonly Texture?[] _bound = new Texture?[ModelProgram.LightmapUnit + 1];

    private enum Pass
    {
        Shadow,
        World,
        FirstPerson,
    }

    /// <summary>What the screen's camera has seen, while it keeps still.</summary>
    public SeenItems Seen => _screen.Seen;

    /// <summary>Whether the screen's camera, as last prepared, sees from where it saw the frame before and as it did.</summary>
    public bool ViewStill => _screen.Still;

    public void Draw(Camera camera, uint framebuffer, int width, int height)
    {
        Prepare(camera, width, height);
        Send(camera, framebuffer, width, height);
    }

    /// <summary>How far from the eye a view of everything reaches: past the edge of any map.</summary>
    private const float EverythingReach = 500;

    /// <summary>Whether the camera being drawn sees every renderer of its layers, whatever lies in front of it.</summary>
    private bool _seesEverything;

    /// <summary>Whether every solid lit model is drawn as it would be while it shimmers or a glow sweeps over it.</summary>
    private bool _allGlow;

    /// <summary>
    /// Draws every renderer that the camera's layers hold, wherever it stands, each as a frame would draw it: a software
    /// renderer compiles a shader of its own for each kind of surface, each way of drawing it and each kind of picture,
    /// once a triangle of that kind first covers a pixel, and so a frame that turns to something new compiles.
    /// </summary>
    public void DrawEverything(Camera camera, uint framebuffer, int width, int height)
    {
        _seesEverything = true;
        try
        {
            // A player shimmers for a while after each spawn, and a glow may sweep over what he holds: a program of its own.
            foreach (var glowing in (bool[])[false, true])
            {
                _allGlow = glowing;
                Prepare(camera, width, height, notes: null);
                Send(camera, framebuffer, width, height);
            }
        }
        finally
        {
            (_seesEverything, _allGlow) = (false, false);
            _prepared = null;
        }
    }

    /// <summary>
    /// Works out what the camera sees, with no call to the driver, so that it can be done while the driver still draws
    /// the last frame: what is in view, what the walls hide, the map's parts in view and how each thing looks.
    /// <see cref="Send"/> sends it, unless the camera, the world's light or the size have changed meanwhile.
    /// </summary>
    /// <param name="note">Whether this is the screen's camera, whose things <see cref="Seen"/> follows.</param>
    public void Prepare(Camera camera, int width, int height, bool note = false) =>
        Prepare(camera, width, height, note ? _screen : null);

    /// <summary>
    /// Works out what a camera that draws into a picture sees, and answers whether the picture shows that already: the
    /// camera sees from where it saw in the frame before, and as it did, things that all look as they did.
    /// </summary>
    public bool SeesAsBefore(Camera camera, int width, int height, ViewNotes notes)
    {
        Prepare(camera, width, height, notes);
        return notes.Still && notes.Seen.Changed.IsEmpty;
    }

    private void Prepare(Camera camera, int width, int height, ViewNotes? notes)
    {
        (_camera, _scenery, _notes) = (camera, camera.Scenery ?? Scenery.Current, notes);
        _liveShadows = camera.RenderingPath == RenderingPath.VertexLit ? null : _scenery.LiveShadows;
        // A picture of the world in its own light, such as the one a flash burns in, may leave out as much as the screen
        // does; a studio's picture keeps every detail.
        _thrifty =
            !_seesEverything
            && gpu.IsSoftware
            && camera is { OrthographicSize: null }
            && (camera.Target is null || camera.Scenery is null);
        _grainPerMetre =
            GrainPixels / Display.DetailBias * 2 * MathF.Tan(camera.FieldOfView / 2 * Num.Deg2Rad) / height;
        MeshClusters.PixelSpan = _thrifty ? _grainPerMetre / GrainPixels : 0;
        _view = ViewUniforms.Of(camera, _scenery);
        var (world, held) = ViewsOf(camera);
        var eye = camera.Transform.Position;
        if (_thrifty)
            _culling.Wake(world, eye, camera.Near);
        _casters.Clear();
        if (_liveShadows is { } area)
        {
            _sunView = ShadowMap.WorldToClip(area, _scenery.ToSun);
            _worldToShadow = ShadowMap.WorldToMap(_sunView);
            _casters.Gather(camera.Mask, camera.FirstPersonMask, new Frustum(_sunView), area.Centre);
        }
        DrawList.Gather(_world, camera.Mask, camera.FirstPersonMask, new Frustum(world), _held, new Frustum(held), eye);
        // The walls are worked out apart while the looks of what the player holds, which they never hide, are.
        if (_thrifty)
            _culling.Begin(_world, world, eye, camera.Near, _clustersOf);
        LooksOf(_held.Solid, Pass.FirstPerson, _heldSolidLooks);
        LooksOf(_held.Transparent, Pass.FirstPerson, _heldClearLooks);
        _culling.Finish();
        LooksOf(_world.Solid, Pass.World, _worldSolidLooks);
        LooksOf(_world.Transparent, Pass.World, _worldClearLooks);
        (_pass, _worldToClip) = (Pass.World, world);
        ChooseBands(_world.Solid);
        _prepared = new View(camera, _scenery, width, height, world, held, Clock.Frame);
        if (notes is not null)
            NoteSeen(notes, _prepared.Value, world, held, width, height);
    }

    /// <summary>Makes sure that what the camera sees in this frame is worked out, and noted if it is the screen's.</summary>
    public void PrepareFor(Camera camera, int width, int height, bool note)
    {
        var (world, held) = ViewsOf(camera);
        var view = new View(camera, camera.Scenery ?? Scenery.Current, width, height, world, held, Clock.Frame);
        if (_prepared != view || (_notes == _screen) != note)
            Prepare(camera, width, height, note);
    }

    private void NoteSeen(ViewNotes notes, View view, in Matrix4x4 world, in Matrix4x4 held, int width, int height)
    {
        // The time only moves what glows, which is noted as changing in every frame.
        var still = new StillView(
            view with
            {
                Frame = 0,
            },
            _view with
            {
                EyeAndTime = _view.EyeAndTime with { W = 0 },
            },
            _camera.Backdrop,
            _camera.Background
        );
        if (view.Frame != notes.LastFrame)
            notes.Still = view.Frame == notes.LastFrame + 1 && still == notes.Last;
        else
            notes.Still &= still == notes.Last;
        (notes.Last, notes.LastFrame) = (still, view.Frame);
        var seen = notes.Seen;
        if (!notes.Still)
        {
            seen.Clear();
            return;
        }
        seen.Begin();
        seen.Note(_world.Solid, _worldSolidLooks, world, width, height, keepable: true);
        seen.Note(_world.Transparent, _worldClearLooks, world, width, height, keepable: false);
        seen.Note(_held.Solid, _heldSolidLooks, held, width, height, keepable: false);
        seen.Note(_held.Transparent, _heldClearLooks, held, width, height, keepable: false);
        seen.End();
    }

    /// <summary>
    /// Sends to the driver what <see cref="Prepare"/> worked out, working it out first if it no longer holds. The kept
    /// share leaves it all in place for the rest, which is to follow in the same frame.
    /// </summary>
    /// <param name="boxes">For the rest: where to draw it, each box in turn.</param>
    public void Send(
        Camera camera,
        uint framebuffer,
        int width,
        int height,
        WorldShare share = WorldShare.Whole,
        ScreenBoxes? boxes = null
    )
    {
        var (world, held) = ViewsOf(camera);
        var view = new View(camera, camera.Scenery ?? Scenery.Current, width, height, world, held, Clock.Frame);
        if (_prepared != view)
            Prepare(camera, width, height, _notes == _screen && share != WorldShare.Whole ? _screen : null);
        _share = share;
        if (share != WorldShare.Kept)
            _prepared = null;
        _coarse.BeginFrame();
        MeshClusters.PixelSpan = _thrifty ? _grainPerMetre / GrainPixels : 0;
        _gl.Enable(EnableCap.DepthTest);
        _gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        if (_liveShadows is not null)
            DrawShadows();

        // OpenGL fills a texture from its bottom row, and ours start at the top.
        _upsideDown = camera.Target is not null;
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        _gl.Viewport(0, 0, (uint)width, (uint)height);
        if (share != WorldShare.Rest)
            Clear();
        if (share == WorldShare.Rest && boxes is not null)
            for (var i = 0; i < boxes.Count; i++)
            {
                _box = boxes[i];
                _gl.Scissor(_box.Left, _box.Bottom, (uint)_box.Width, (uint)_box.Height);
                DrawPasses(world, held, width, height);
            }
        else
            DrawPasses(world, held, width, height);
        _share = WorldShare.Whole;
        if (share == WorldShare.Kept)
            return;
        _banded.Clear();
        _world.Clear();
        _held.Clear();
        _casters.Clear();
    }

    private void DrawPasses(in Matrix4x4 world, in Matrix4x4 held, int width, int height)
    {
        Forget();
        Begin(Pass.FirstPerson, held);
        DrawAll(_held.Solid, _heldSolidLooks);
        Begin(Pass.World, world);
        DrawAll(_world.Solid, _worldSolidLooks, inBands: true);
        if (DrawsSky && _share != WorldShare.Rest)
        {
            DrawSky(width, height);
            Forget();
        }
        DrawAll(_world.Transparent, _worldClearLooks);
        Begin(Pass.FirstPerson, held);
        DrawAll(_held.Transparent, _heldClearLooks);
    }

    /// <summary>Whether the share being sent draws this: the rest only what may show in the box it is drawn in.</summary>
    private bool Drawn(in DrawItem item) =>
        _share switch
        {
            WorldShare.Whole => true,
            WorldShare.Kept => Seen.IsKept(item.Renderer, item.IsExtra),
            _ => Seen.LooseWithin(item.Renderer, item.IsExtra, _box),
        };

    /// <summary>To the clip space of the world and of the first-person pass.</summary>
    private (Matrix4x4 World, Matrix4x4 Held) ViewsOf(Camera camera)
    {
        // OpenGL fills a texture from its bottom row, and ours start at the top.
        var flip = Matrix4x4.CreateScale(1, camera.Target is not null ? -1 : 1, 1);
        if (_seesEverything)
        {
            var all =
                camera.WorldToView
                * Matrix4x4.CreateOrthographic(
                    2 * EverythingReach,
                    2 * EverythingReach,
                    -EverythingReach,
                    EverythingReach
                )
                * flip;
            return (all, all);
        }
        return (
            camera.WorldToView * camera.Projection * flip,
            camera.WorldToView * camera.FirstPersonProjection * flip
        );
    }

    private void LooksOf(List<DrawItem> items, Pass pass, List<Look> looks)
    {
        looks.Clear();
        foreach (var item in CollectionsMarshal.AsSpan(items))
            looks.Add(LookOf(item, pass));
    }

    /// <summary>In the mesh's metres, how far apart its corners may be and still run together on screen; zero for full detail.</summary>
    private float GrainOf(MeshRenderer renderer, in Bounds bounds)
    {
        if (!_thrifty || _pass != Pass.World)
            return 0;
        var distance = Vector3.Distance(_camera.Transform.Position, bounds.Centre) - bounds.Extents.Length() / 2;
        var scale = Vector3.Abs(renderer.Transform.WorldScale);
        return distance * _grainPerMetre / Math.Max(scale.X, Math.Max(scale.Y, scale.Z));
    }

    private bool DrawsSky => _camera is { Backdrop: Backdrop.Sky, OrthographicSize: null };

    private void Clear()
    {
        var color = _camera.Backdrop == Backdrop.Sky ? _scenery.Horizon : _camera.Background;
        _gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        _gl.DepthMask(true);
        // Nothing draws with the stencil, but a window's depth buffer shares its words with one: clearing both lets a
        // software renderer fill them outright, where clearing the depth alone reads and masks every pixel. The sky
        // covers whatever the world leaves open, so under it the colour needs no clearing.
        _gl.Clear(
            ClearBufferMask.DepthBufferBit
                | ClearBufferMask.StencilBufferBit
                | (
                    _camera.Backdrop == Backdrop.Keep || (DrawsSky && _share != WorldShare.Kept)
                        ? 0
                        : ClearBufferMask.ColorBufferBit
                )
        );
    }

    /// <summary>After others have set the context's state directly.</summary>
    private void Forget()
    {
        _raster = null;
        Array.Clear(_bound);
    }

    private void Begin(Pass pass, Matrix4x4 worldToClip)
    {
        (_pass, _worldToClip, _program) = (pass, worldToClip, null);
        _gl.DepthRange(pass == Pass.World ? FirstPersonDepth : 0d, pass == Pass.FirstPerson ? FirstPersonDepth : 1d);
    }

    private void DrawShadows()
    {
        _upsideDown = false;
        (_shadowMap ??= new ShadowMap(_gl)).Begin();
        Forget();
        Begin(Pass.Shadow, _sunView);
        foreach (var item in _casters.Solid)
            if (
                item is
                { Renderer: MeshRenderer { Mesh: not null } renderer, IsExtra: false, Material.Shading: Shading.Lit }
            )
                DrawMesh(renderer, item.Material, default, grain: 0);
        _shadowMap.Bind();
    }

    private void DrawSky(int width, int height)
    {
        // Walls hide most of the sky, and a software renderer pays for each pixel under it, hidden or not.
        var open = _thrifty ? _culling.Open : (Min: Vector2.Zero, Max: Vector2.One);
        if (open.Max.X <= open.Min.X || open.Max.Y <= open.Min.Y)
            return;
        var (left, bottom) = ((int)(open.Min.X * width), (int)(open.Min.Y * height));
        var (right, top) = ((int)MathF.Ceiling(open.Max.X * width), (int)MathF.Ceiling(open.Max.Y * height));
        _gl.Scissor(left, bottom, (uint)(right - left), (uint)(top - bottom));
        _gl.Enable(EnableCap.ScissorTest);
        // The gradient is worked out for each pixel, which costs the rasteriser's threads less than the triangles of a
        // dome cost this one; of the sun and the clouds, only what reaches into the scissor past the walls is sent.
        var sky = _skies.GetValue(_scenery, SkyDome.Build);
        var look = new Look { Steps = ShaderSteps.Sky, Uniforms = { BaseColor = Color.White } };
        (look.Uniforms.Rim, look.Uniforms.Shimmer) = (sky.Horizon.ToVector(), sky.Zenith.ToVector());
        look.Uniforms.EmissionAndGloss = sky.SunTint.ToVector();
        Apply(SkyMaterial, look, [SkyDome.ScreenToSky(_worldToClip)]);
        _gl.DepthMask(false);
        var size = new Vector2(width, height);
        var runs = sky.InView(
            _worldToClip,
            new Vector2(left, bottom) / size,
            new Vector2(right, top) / size,
            _thrifty ? _culling.Walls : null,
            _camera.Transform.Position
        );
        gpu.Count(gpu.Meshes[sky.Mesh].DrawRuns(sky.Mesh, runs));
        _gl.Disable(EnableCap.ScissorTest);
    }

    private void DrawAll(List<DrawItem> list, List<Look> looks, bool inBands = false)
    {
        var items = CollectionsMarshal.AsSpan(list);
        var bandsDrawn = false;
        for (var i = 0; i < items.Length; i++)
        {
            var item = items[i];
            if (inBands && IsBanded(item))
            {
                if (!bandsDrawn)
                    DrawBands(items, looks);
                bandsDrawn = true;
                continue;
            }
            if (!Drawn(item))
                continue;
            var look = looks[i];
            if (item.Renderer is MeshRenderer renderer)
            {
                // A renderer may have lost its mesh since what it is wearing was worked out.
                if (renderer.Mesh is not null)
                    DrawMesh(renderer, item.Material, look, GrainOf(renderer, item.Bounds));
                continue;
            }
            _batch.Begin(_camera.Transform.Position, _camera.Transform.Rotation);
            (item.Renderer as BatchRenderer)?.Fill(_batch);
            while (i + 1 < items.Length && CanJoin(item, items[i + 1]) && Drawn(items[i + 1]))
                ((BatchRenderer)items[++i].Renderer).Fill(_batch);
            DrawBatch(item.Material, look);
        }
    }

    private Look LookOf(in DrawItem item, Pass pass)
    {
        var look = new Look(item, SunShare(item, pass));
        if (
            _allGlow
            && item
                is { Renderer: MeshRenderer, Material: { Shading: Shading.Lit, IsTransparent: false, Lightmap: null } }
        )
            look.Steps |= ShaderSteps.Glowing;
        if (
            item.Renderer is MeshRenderer
            && _liveShadows is not null
            && pass == Pass.World
            && item.Material.Shading == Shading.Lit
        )
            look.Steps |= ShaderSteps.Shadowed;
        return look;
    }

    /// <summary>A map mesh seen by the world's pass, which draws the parts in view from near to far.</summary>
    private bool IsBanded(in DrawItem item) =>
        item is { Renderer: MeshRenderer { Mesh: { } mesh } and not SkinnedMeshRenderer, IsExtra: false }
        && !item.Material.Overlay
        && MayCull(item.Material, Pass.World)
        && MeshClusters.Suit(mesh);

    private bool MayCull(Material material, Pass pass) =>
        pass == Pass.World && _camera.OrthographicSize is null && WallCulling.DrawsByRuns(material);

    /// <summary>
    /// Chooses the parts in view of the map meshes among the items of the world's pass, for <see cref="DrawBands"/>. A mesh
    /// that is not yet in video memory as it stands is chosen from only as it is sent.
    /// </summary>
    private void ChooseBands(List<DrawItem> list)
    {
        _smallParts = 0;
        _banded.Clear();
        _whole.Clear();
        _unchosen.Clear();
        var items = CollectionsMarshal.AsSpan(list);
        for (var i = 0; i < items.Length; i++)
        {
            if (!IsBanded(items[i]))
                continue;
            var mesh = ((MeshRenderer)items[i].Renderer).Mesh!;
            if (gpu.Meshes[mesh].Clusters(mesh) is null)
                _unchosen.Add(i);
            else if (!Choose(items[i], _worldSolidLooks[i]))
                _whole.Add(i);
        }
        GroupByProgram(CollectionsMarshal.AsSpan(_banded)[_smallParts..]);
    }

    /// <summary>Chooses the parts in view of one map mesh; false if it has none, and is drawn whole.</summary>
    private bool Choose(in DrawItem item, in Look look)
    {
        var renderer = (MeshRenderer)item.Renderer;
        var twin = gpu.Meshes[renderer.Mesh!];
        var selected = twin.SelectSeenParts(
            renderer.Mesh!,
            renderer.Transform.LocalToWorld,
            _worldToClip,
            _camera.Transform.Position,
            _thrifty ? _culling.Walls : null
        );
        if (!selected)
            return false;
        // A map's small parts carry their light in their corners and stand proud of the walls, so they go first in
        // each band, and the walls behind them are not shaded.
        if (item.Material.Lightmap is null)
            _banded.Insert(_smallParts++, (item, look, twin));
        else
            _banded.Add((item, look, twin));
        return true;
    }

    /// <summary>Draws the map meshes among the items a distance band at a time, so that what is near in one hides what is far in another.</summary>
    private void DrawBands(ReadOnlySpan<DrawItem> items, List<Look> looks)
    {
        // Those that could not be chosen from as the frame was worked out are chosen from once, by the first sending.
        foreach (var i in _unchosen)
            if (((MeshRenderer)items[i].Renderer).Mesh is not null && !Choose(items[i], looks[i]))
                _whole.Add(i);
        if (_unchosen.Count > 0)
            GroupByProgram(CollectionsMarshal.AsSpan(_banded)[_smallParts..]);
        _unchosen.Clear();
        foreach (var i in _whole)
            if (Drawn(items[i]))
                DrawWhole(items[i], looks[i]);
        for (var band = 0; band <= MeshClusters.Bands.Length; band++)
            foreach (var (item, look, twin) in _banded)
                if (
                    twin.BandLength(band) > 0
                    && item.Renderer is MeshRenderer { Mesh: { } mesh } renderer
                    && Drawn(item)
                )
                {
                    _bones[0] = renderer.Transform.LocalToWorld;
                    Apply(item.Material, look, _bones.AsSpan(0, 1));
                    gpu.Count(twin.DrawBand(mesh, band));
                }
    }

    private void DrawWhole(in DrawItem item, in Look look)
    {
        if (item.Renderer is MeshRenderer { Mesh: not null } renderer)
            DrawMesh(renderer, item.Material, look, grain: 0);
    }

    /// <summary>
    /// The walls and floors of one band lie at much the same distance, so they may go in any order: those of one program
    /// go together, in the order they came, since the driver pays for each change of program.
    /// </summary>
    private static void GroupByProgram(Span<(DrawItem, Look Look, GpuMesh)> parts)
    {
        for (var i = 1; i < parts.Length; i++)
        {
            var part = parts[i];
            var j = i;
            for (; j > 0 && parts[j - 1].Look.Steps > part.Look.Steps; j--)
                parts[j] = parts[j - 1];
            parts[j] = part;
        }
    }

    /// <summary>Everything held shares the light at the eye, since a weapon may reach into a wall.</summary>
    private float SunShare(in DrawItem item, Pass pass) =>
        item.Material.Shading != Shading.Lit ? 1
        : pass == Pass.FirstPerson ? _sunShares.Of(_camera, _camera.Transform.Position, _scenery)
        : item.Renderer.LightProbeUsage == LightProbeUsage.Off ? 1
        : _sunShares.Of(item.Renderer, item.Bounds.Centre, _scenery);

    private static bool CanJoin(in DrawItem first, in DrawItem next) =>
        next.Renderer is BatchRenderer
        && next.Material == first.Material
        && first.Renderer.Overrides.IsEmpty
        && next.Renderer.Overrides.IsEmpty;

    private void DrawBatch(Material material, in Look look)
    {
        if (_batch.Vertices.IsEmpty)
            return;
        Apply(material, look, [Matrix4x4.Identity]);
        _stream.Fill(_batch.Vertices);
        _stream.Draw(0, _batch.Vertices.Length);
    }

    private void DrawMesh(MeshRenderer renderer, Material material, Look look, float grain)
    {
        var mesh = renderer.Mesh!;
        var count = 1;
        _bones[0] = renderer.Transform.LocalToWorld;
        if (renderer is SkinnedMeshRenderer { Bones.Length: > 0 } skinned && mesh.Bones is not null)
        {
            look.Steps |= ShaderSteps.Skinned;
            look.Uniforms.BoneShare = ModelProgram.OnBones;
            count = skinned.Bones.Length;
            for (var bone = 0; bone < count; bone++)
                _bones[bone] = skinned.BoneToWorld(bone);
        }
        Apply(material, look, _bones.AsSpan(0, count));
        var isOutline = material.Shading == Shading.Outline;
        var twin = gpu.Meshes[mesh];
        if (MayCull(material, _pass) && MeshClusters.Suit(mesh))
            gpu.Count(
                twin.DrawSeenParts(
                    mesh,
                    _bones[0],
                    _worldToClip,
                    _camera.Transform.Position,
                    _thrifty ? _culling.Walls : null
                )
            );
        else if (MayTurnAway(material))
            DrawFacingEye(mesh, twin, _coarse.LevelOf(mesh, twin, grain, isOutline), isOutline, count);
        else
            gpu.Count(_coarse.Draw(mesh, twin, grain, isOutline));
    }

    /// <summary>Whether the triangles that face away from the eye may be left out before the driver sees them.</summary>
    private bool MayTurnAway(Material material) =>
        _pass != Pass.Shadow && _camera.OrthographicSize is null && !material.TwoSided;

    /// <summary>A model, or one of its coarse forms, without the runs of triangles turned away from the eye.</summary>
    private void DrawFacingEye(Mesh mesh, GpuMesh twin, int level, bool isOutline, int bones)
    {
        var runs = twin.FacingOf(mesh, level)
            .Select(
                _bones.AsSpan(0, bones),
                _camera.Transform.Position,
                backs: isOutline,
                _worldToClip,
                _thrifty && _pass == Pass.World ? _culling.Walls : null
            );
        if (!runs.IsEmpty)
            gpu.Count(twin.DrawRuns(mesh, runs, level, isOutline));
    }

    private void Apply(Material material, in Look look, ReadOnlySpan<Matrix4x4> toWorld)
    {
        var steps = ModelProgram.StepsFor(look.Steps);
        if (!_programs.TryGetValue(steps, out var program))
            _programs[steps] = program = new ModelProgram(_gl, steps);
        if (program != _program)
            (_program = program).Use(_worldToClip, _worldToShadow, _view);
        program.Set(look.Uniforms, toWorld);
        if (look.Lightmap is { } lightmap)
            Bind(lightmap, ModelProgram.LightmapUnit);
        if (look.BaseMap is { } baseMap)
            Bind(baseMap, 0);

        var isOutline = material.Shading == Shading.Outline;
        var isMirrored = toWorld[0].GetDeterminant() < 0;
        Set(
            new Raster(
                Culls: isOutline || !material.TwoSided,
                Counterclockwise: _upsideDown ^ isMirrored ^ isOutline,
                Blends: material.IsTransparent,
                WritesDepth: !material.IsTransparent && !material.OnTop,
                Always: material.OnTop,
                Offset: _pass == Pass.Shadow ? 2
                    : material.Overlay ? -1.5f
                    : 0
            )
        );
    }

    private void Bind(Texture texture, int unit)
    {
        if (_bound[unit] == texture)
            return;
        gpu.Bind(texture, unit);
        _bound[unit] = texture;
    }

    private void Set(Raster raster)
    {
        if (_raster == raster)
            return;
        var was = _raster;
        if (was?.Culls != raster.Culls)
            gpu.Switch(EnableCap.CullFace, raster.Culls);
        if (was?.Counterclockwise != raster.Counterclockwise)
            _gl.FrontFace(raster.Counterclockwise ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        if (was?.Blends != raster.Blends)
            gpu.Switch(EnableCap.Blend, raster.Blends);
        if (was?.WritesDepth != raster.WritesDepth)
            _gl.DepthMask(raster.WritesDepth);
        if (was?.Always != raster.Always)
            _gl.DepthFunc(raster.Always ? DepthFunction.Always : DepthFunction.Lequal);
        if (was?.Offset != raster.Offset)
        {
            gpu.Switch(EnableCap.PolygonOffsetFill, raster.Offset != 0);
            _gl.PolygonOffset(raster.Offset, raster.Offset * 4);
        }
        _raster = raster;
    }
}
