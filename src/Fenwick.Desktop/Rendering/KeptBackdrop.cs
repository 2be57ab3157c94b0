using Silk.NET.OpenGL;

namespace Fenwick.Desktop.Rendering;

/// <summary>What a frame drawn through <see cref="KeptBackdrop"/> came to.</summary>
internal enum KeptFrame
{
    /// <summary>It could not be kept, and is to be drawn whole.</summary>
    NotKept,

    /// <summary>It is drawn, on the screen.</summary>
    Drawn,

    /// <summary>The screen shows it already.</summary>
    Shown,
}

/// <summary>
/// Keeps the world that a still camera sees, so that a frame in which little moves costs little: what has looked the
/// same for a while stays drawn in a picture of its own, with its depth, and a frame then only draws again where
/// something changed, into a whole picture of the screen that it keeps too: the rest of the world over a copy of the kept
/// one, and the interface over that. A frame in which nothing changed is not drawn at all, and where the window can show
/// a frame in parts, one in which little changed hands it only the boxes that did. Where the interface hides the
/// world, as a screen with a plain backdrop does, only the frame picture is kept, and only the interface is drawn again.
/// </summary>
internal sealed class KeptBackdrop(Gpu gpu)
{
    /// <summary>How long something that changed must look the same again before the kept picture is drawn anew with it.</summary>
    private const int SteadyFramesToJoin = 30;

    /// <summary>After this many frames drawn whole, the pictures are given back.</summary>
    private const int FramesBeforeLettingGo = 300;

    /// <summary>
    /// After this many frames in a row in which the camera moved, the pictures are given back at once: a camera that
    /// moves for longer than a menu's turns to a window is a player's, in a fight whose view seldom stands, and the
    /// pictures would lie beside all that the match holds for the first several seconds of it.
    /// </summary>
    internal const int MovingFramesBeforeLettingGo = 30;

    /// <summary>Shows the kept frame again this often, in case the window lost what it showed.</summary>
    private const int FramesBetweenShowings = 30;

    /// <summary>A frame in which the world changed over more than this share of the screen is busy, and is drawn whole.</summary>
    private const double BusyShare = 2.0 / 3;

    /// <summary>
    /// A frame whose boxes of change, each counted apart, cover more than this share of the screen is shown whole:
    /// a box handed to the window, even one as large as the screen, costs less than the driver's copy of the whole
    /// frame onto the window and its swap, as in each frame of a window that moves in.
    /// </summary>
    private const double ShownInPartsShare = 1.0;

    /// <summary>Past this many frames in a row that change what lies beneath, the picture of it is not worth keeping.</summary>
    private const int MostFramesChangingBeneath = 1;

    private readonly InterfaceChanges _interface = new();

    /// <summary>
    /// Under an interface that hides the world: the first triangles of its list alone, up to <see cref="_beneathUntil"/>,
    /// as they stood still while what lies over them changed, such as a backdrop under a chest that swells, so that a
    /// box is drawn again over a copy of them, from there on.
    /// </summary>
    private Surface? _beneath;

    /// <summary>The vertex at which what <see cref="_beneath"/> holds ends; 0 while it holds nothing.</summary>
    private int _beneathUntil;

    private int _framesChangingBeneath,
        _framesBeforeBeneath;

    /// <summary>
    /// Whether <see cref="_beneath"/> holds the world and the interface over it up to <see cref="_beneathUntil"/>, which
    /// may then be 0, as they stood still beneath a window or a popup that moves in over them.
    /// </summary>
    private bool _overWorld;

    /// <summary>A frame whose changes cover more than this share of the screen keeps what lies beneath them.</summary>
    private const double WorthKeepingBeneathShare = 0.5;

    private readonly ScreenBoxes _redraw = new();
    private readonly ScreenBoxes _whole = new();
    private readonly HashSet<AtlasPage> _changedPages = [];
    private readonly ScreenBoxes _changed = new();
    private readonly HashSet<RenderTexture> _redrawnTargets = [];
    private Func<InterfacePaint, bool>? _redrawn;
    private Surface? _kept,
        _frame;
    private bool _valid,
        _shown;

    /// <summary>Whether the frame picture holds the last frame of an interface that hid the world, and the comparer its list.</summary>
    private bool _covering;

    /// <summary>Whether a busy frame was drawn whole since the frame picture was last drawn.</summary>
    private bool _stale;

    /// <summary>
    /// Whether the world has been kept since a scene last replaced the others. Until then an interface that hides the
    /// world is the cover of a load, which is shown whole: the window's picture for boxes would lie beside all that
    /// the load builds, for a loading bar's few pixels.
    /// </summary>
    private bool _keptSinceScene = true;
    private int _framesWhole,
        _framesMoving,
        _framesUnshown,
        _framesInParts;

    /// <summary>Whether the window can show a frame in parts, and keeps what it showed elsewhere.</summary>
    public bool ShowsParts { get; set; }

    /// <summary>
    /// Of the last frame drawn for the screen: the boxes of it that differ from the frame the window shows, and that are
    /// all it needs to show, each by itself, from <see cref="PartsFrom"/>; empty when the window is to show it whole.
    /// </summary>
    public ScreenBoxes Parts { get; } = new();

    /// <summary>The picture that holds the frame whose boxes <see cref="Parts"/> are.</summary>
    public uint PartsFrom => _frame?.Framebuffer ?? 0;

    /// <summary>For the interface: the pictures that cameras drew into in this frame.</summary>
    public void Redrew(RenderTexture target) => _redrawnTargets.Add(target);

    /// <summary>Draws the frame by what it keeps, unless this camera's view cannot be kept.</summary>
    public KeptFrame Draw(
        WorldPainter world,
        InterfaceLayer layer,
        Camera camera,
        InterfaceDrawList ui,
        uint framebuffer,
        int width,
        int height
    )
    {
        var seen = world.Seen;
        if (!world.ViewStill)
        {
            LetGo(++_framesMoving >= MovingFramesBeforeLettingGo);
            return KeptFrame.NotKept;
        }
        _framesMoving = 0;
        if (camera.Scenery is { LiveShadows: not null } || Scenery.Current.LiveShadows is not null)
        {
            LetGo();
            return KeptFrame.NotKept;
        }
        if (_covering)
            LetGo();
        _keptSinceScene = true;
        var whole = ScreenBox.Whole(width, height);
        _changed.Clear();
        var renew =
            !_valid
            || _kept is null
            || (_kept.Width, _kept.Height) != (width, height)
            || seen.KeptSeen != seen.KeptCount
            || seen.SteadiestLoose >= SteadyFramesToJoin
            || seen.LooseOccluder;
        if (renew)
        {
            // What the walls hide is left out of the kept picture, so they must stay where they are; with nothing kept,
            // keeping costs more than it saves; and what changed a moment ago is likely to change again, so once
            // something is kept, more joins it only once it has settled.
            var steady = _valid ? SteadyFramesToJoin : 1;
            if (!seen.OccludersSteady || seen.Keep(steady) == 0 || seen.LooseOccluder)
            {
                LetGo();
                return KeptFrame.NotKept;
            }
            Allocate(width, height);
            world.Send(camera, _kept!.Framebuffer, width, height, WorldShare.Kept);
            _valid = true;
            _changed.Add(whole);
        }
        else
            _changed.Add(seen.Changed);
        _framesWhole = 0;
        Compare(layer, ui, width, height);
        // Where most of the world changes, drawing it again over a copy of the kept picture only adds to drawing it
        // whole. What is kept stays, for the first frame that changes less, which draws the frame picture again whole.
        // Where only the interface changes over most of the screen, as under a backdrop that turns or a window that
        // moves in, the copy costs far less than the world it stands for, and the frame is drawn by what is kept.
        if (!renew && seen.Changed.Within(width, height).Area > BusyShare * width * height)
        {
            (_stale, _shown, _overWorld, _beneathUntil) = (true, false, false, 0);
            Parts.Clear();
            return KeptFrame.NotKept;
        }
        if (_stale)
        {
            _changed.Clear();
            _changed.Add(whole);
            _stale = false;
        }
        if (_changed.IsEmpty && _shown && ++_framesUnshown < FramesBetweenShowings)
            return KeptFrame.Shown;
        if (!_changed.IsEmpty)
            DrawOverWorld(
                world,
                camera,
                layer,
                ui,
                width,
                height,
                renew ? whole : seen.Changed.Within(width, height),
                renew
            );
        Show(framebuffer, width, height);
        return KeptFrame.Drawn;
    }

    /// <summary>
    /// Draws the boxes that changed into the frame picture over the world: over a copy of the world and of the
    /// interface beneath the changes where those have stood still, as under a window or a popup that moves in over
    /// home, and over a copy of the kept picture, with the rest of the world and the whole interface, where not.
    /// </summary>
    /// <param name="worldChanged">Where the world that is not kept changed, or all of it where the kept picture was drawn anew.</param>
    private void DrawOverWorld(
        WorldPainter world,
        Camera camera,
        InterfaceLayer layer,
        InterfaceDrawList ui,
        int width,
        int height,
        ScreenBox worldChanged,
        bool renewed
    )
    {
        var gl = gpu.Gl;
        var still = _interface.StillUntil;
        _redraw.Clear();
        if (_overWorld && (_beneath!.Width, _beneath.Height) != (width, height))
            _overWorld = false;
        var whole = false;
        var most = _changed.Area > WorthKeepingBeneathShare * width * height;
        // Where triangles came over all that stood still, as a popup's that opens, what lies beneath them is drawn
        // once with the frame, which draws most of it anyway.
        if (_overWorld && most && _interface.Shifted && still > _beneathUntil)
            _overWorld = false;
        if (_overWorld)
        {
            var changedBeneath = still < _beneathUntil;
            if (changedBeneath && _interface.Follow(_beneathUntil) is var moved and >= 0)
                _beneathUntil = moved;
            else if (changedBeneath)
                _overWorld = false;
            if (!changedBeneath && worldChanged.IsEmpty)
                _framesChangingBeneath = 0;
            else if (++_framesChangingBeneath > MostFramesChangingBeneath)
                (_overWorld, _framesBeforeBeneath) = (false, SteadyFramesToJoin);
            // Where the interface beneath changed is somewhere among the boxes; the world only changed in its own.
            if (_overWorld && changedBeneath)
                _redraw.Add(_changed);
            else if (_overWorld && !worldChanged.IsEmpty)
                _redraw.Add(worldChanged);
            else if (!_overWorld)
                _beneathUntil = 0;
            whole = changedBeneath || worldChanged.Area >= (long)width * height;
        }
        // A kept picture drawn anew changes the whole frame with nothing come over what stood still, as when a kill's
        // view stands: what lies beneath is kept once the interface changes most of it, as a window or a popup does
        // that moves in, and not for a view that stands only for a moment.
        else if (most && !renewed && (--_framesBeforeBeneath < 0 || _interface.Shifted))
        {
            // Most of the frame is drawn now anyway, so drawing all of what lies beneath costs little more.
            if (_beneath is null || (_beneath.Width, _beneath.Height) != (width, height))
            {
                _beneath?.Dispose();
                _beneath = new Surface(gl, width, height, 1, PixelFormat.Bgra, depth: false);
                DriverCompiles.Tell($"still frame's pictures take {Bytes >> 20} MB, with what lies beneath");
            }
            (_overWorld, _beneathUntil, _framesChangingBeneath, whole) = (true, still, 0, true);
            _redraw.Add(ScreenBox.Whole(width, height));
        }
        var boxes = _overWorld ? _redraw : _changed;
        for (var i = 0; i < boxes.Count; i++)
            _kept!.CopyTo(_frame!, boxes[i]);
        gl.Enable(EnableCap.ScissorTest);
        if (!boxes.IsEmpty)
        {
            world.Send(camera, _frame!.Framebuffer, width, height, WorldShare.Rest, boxes);
            layer.Draw(
                ui,
                _frame!.Framebuffer,
                width,
                height,
                boxes,
                _interface.BatchBoxes,
                until: _overWorld ? _beneathUntil : int.MaxValue
            );
        }
        if (!_overWorld)
        {
            gl.Disable(EnableCap.ScissorTest);
            return;
        }
        // Copied outside the scissor, a picture of the same kind is copied outright rather than drawn. Where all that
        // changed was drawn again beneath, the frame holds it already, and the interface over it is drawn wherever
        // the frame was drawn again.
        gl.Disable(EnableCap.ScissorTest);
        for (var i = 0; i < _redraw.Count; i++)
            _frame!.CopyTo(_beneath!, _redraw[i]);
        if (!whole)
            for (var i = 0; i < _changed.Count; i++)
                _beneath!.CopyTo(_frame!, _changed[i]);
        gl.Enable(EnableCap.ScissorTest);
        var over = whole ? _redraw : _changed;
        layer.Draw(ui, _frame!.Framebuffer, width, height, over, _interface.BatchBoxes, from: _beneathUntil);
        gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>
    /// Draws a frame whose interface hides the world by the frame picture that it keeps: the interface again only where
    /// it changed, and nothing at all where nothing did.
    /// </summary>
    public KeptFrame DrawCovered(InterfaceLayer layer, InterfaceDrawList ui, uint framebuffer, int width, int height)
    {
        if (!_covering || _frame is null || (_frame.Width, _frame.Height) != (width, height))
        {
            // Whatever the frame picture held, the comparer starts afresh and so draws it whole. The world's picture
            // is drawn anew when the world shows again, and the interface needs no depth: neither is held meanwhile,
            // as under the loading screen of a match, while the match loads.
            LetGo();
            _kept?.Dispose();
            _kept = null;
            AllocateFrame(width, height, depth: false);
            _covering = true;
        }
        _framesWhole = 0;
        _changed.Clear();
        Compare(layer, ui, width, height);
        if (_changed.IsEmpty && _shown && ++_framesUnshown < FramesBetweenShowings)
            return KeptFrame.Shown;
        if (!_changed.IsEmpty)
            DrawOverBeneath(layer, ui, width, height);
        Show(framebuffer, width, height);
        return KeptFrame.Drawn;
    }

    /// <summary>
    /// Draws the boxes that changed into the frame picture: over a copy of what lies beneath the changes where that
    /// has stood still, and whole where it has not.
    /// </summary>
    private void DrawOverBeneath(InterfaceLayer layer, InterfaceDrawList ui, int width, int height)
    {
        var gl = gpu.Gl;
        var still = _interface.StillUntil;
        if (_beneathUntil > 0 && still < _beneathUntil)
        {
            // Triangles that come or go beneath, as a turning sunburst's rays do where the screen's edge cuts them,
            // move where it ends; and what changes in most frames costs a copy more.
            var moved = _interface.Follow(_beneathUntil);
            if (moved <= PlainCoverVertices || ++_framesChangingBeneath > MostFramesChangingBeneath)
                (_beneathUntil, _framesBeforeBeneath) = (0, SteadyFramesToJoin);
            else
                _beneathUntil = moved;
        }
        else
            _framesChangingBeneath = 0;
        if (_beneathUntil == 0 && still > PlainCoverVertices && !_interface.Shifted && --_framesBeforeBeneath < 0)
        {
            if (_beneath is null || (_beneath.Width, _beneath.Height) != (width, height))
            {
                _beneath?.Dispose();
                _beneath = new Surface(gl, width, height, 1, PixelFormat.Bgra, depth: false);
                DriverCompiles.Tell($"still frame's pictures take {Bytes >> 20} MB, with what lies beneath");
            }
            _whole.Clear();
            _whole.Add(ScreenBox.Whole(width, height));
            gl.Enable(EnableCap.ScissorTest);
            layer.Draw(ui, _beneath.Framebuffer, width, height, _whole, _interface.BatchBoxes, until: still);
            gl.Disable(EnableCap.ScissorTest);
            (_beneathUntil, _framesChangingBeneath) = (still, 0);
        }
        else if (_beneathUntil > 0 && still < _beneathUntil)
        {
            gl.Enable(EnableCap.ScissorTest);
            layer.Draw(ui, _beneath!.Framebuffer, width, height, _changed, _interface.BatchBoxes, until: _beneathUntil);
            gl.Disable(EnableCap.ScissorTest);
        }
        // Copied outside the scissor, a picture of the same kind is copied outright rather than drawn.
        if (_beneathUntil > 0)
            for (var i = 0; i < _changed.Count; i++)
                _beneath!.CopyTo(_frame!, _changed[i]);
        gl.Enable(EnableCap.ScissorTest);
        layer.Draw(ui, _frame!.Framebuffer, width, height, _changed, _interface.BatchBoxes, from: _beneathUntil);
        gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>The two triangles of a plain backdrop, which a list that hides the world may start with.</summary>
    private const int PlainCoverVertices = 6;

    /// <summary>Adds to the changed boxes where the interface differs from the one the frame picture shows.</summary>
    private void Compare(InterfaceLayer layer, InterfaceDrawList ui, int width, int height)
    {
        layer.SendPages(ui, _changedPages);
        _redrawn ??= paint =>
            (paint.Page is { } page && _changedPages.Contains(page))
            || (paint.Texture is RenderTexture target && _redrawnTargets.Contains(target));
        _interface.Compare(ui, width, height, _redrawn, _changed);
        _changedPages.Clear();
        _redrawnTargets.Clear();
    }

    /// <summary>Hands the frame picture to the window: only the boxes that changed, where that is worth it.</summary>
    private void Show(uint framebuffer, int width, int height)
    {
        // What the window shows outside the boxes is this frame already. It is shown whole now and then all the same,
        // in case the window lost some of it.
        Parts.Clear();
        if (ShowsParts && (_keptSinceScene || !_covering) && _shown && ++_framesInParts < FramesBetweenShowings)
            ShownParts(_changed, width, height, Parts);
        if (Parts.IsEmpty)
        {
            _framesInParts = 0;
            _frame!.StretchOver(framebuffer, width, height);
        }
        (_shown, _framesUnshown) = (true, 0);
    }

    /// <summary>
    /// The boxes to hand the window for a frame that changed within <paramref name="changed"/>, each by itself and at
    /// the cost of its own pixels alone, so that the soldier in the middle and a button in a corner cost no more than
    /// they cover; none where the frame is better shown whole.
    /// </summary>
    internal static void ShownParts(ScreenBoxes changed, int width, int height, ScreenBoxes shown)
    {
        shown.Clear();
        for (var i = 0; i < changed.Count; i++)
            shown.Add(changed[i].Within(width, height));
        if (shown.Area > ShownInPartsShare * width * height)
            shown.Clear();
    }

    /// <summary>For a scene that replaced the others: nothing kept of the one before shows again, and the pictures go now.</summary>
    public void Forget()
    {
        LetGo(now: true);
        (_framesMoving, _keptSinceScene) = (0, false);
    }

    /// <summary>For a frame drawn whole: the next to be kept starts afresh, and the pictures go after a while, or now.</summary>
    public void LetGo(bool now = false)
    {
        if (_valid || _covering)
            _interface.Forget();
        if (_covering)
        {
            _beneath?.Dispose();
            (_beneath, _beneathUntil, _framesBeforeBeneath) = (null, 0, 0);
        }
        // What the picture beneath holds under an interface over the world means nothing under one that hides it.
        if (!_covering)
            _beneathUntil = 0;
        (_valid, _shown, _stale, _covering, _overWorld) = (false, false, false, false, false);
        Parts.Clear();
        _changedPages.Clear();
        _redrawnTargets.Clear();
        if ((++_framesWhole < FramesBeforeLettingGo && !now) || (_kept is null && _frame is null && _beneath is null))
            return;
        DriverCompiles.Tell($"still frame's pictures of {Bytes >> 20} MB let go");
        _kept?.Dispose();
        _frame?.Dispose();
        _beneath?.Dispose();
        (_kept, _frame, _beneath) = (null, null, null);
    }

    /// <summary>For a window that has shown something else since: the next frame is drawn and shown whole.</summary>
    public void Unshown()
    {
        _shown = false;
        Parts.Clear();
    }

    /// <summary>Whether the last frame for the screen was drawn by what is kept, and the whole picture of it holds it.</summary>
    public bool Holds => _shown && _frame is not null;

    /// <summary>Puts the last frame kept on the screen again, whole.</summary>
    public void ShowOn(uint framebuffer, int width, int height)
    {
        Parts.Clear();
        _frame!.StretchOver(framebuffer, width, height);
    }

    /// <summary>The last frame kept, bottom row first.</summary>
    public void Read(Span<byte> pixels) => _frame!.Read(pixels);

    /// <summary>The layout in which the driver reads the frame picture out without reordering it; null while there is none.</summary>
    public PixelFormat? FrameLayout => _frame?.ReadLayout;

    /// <summary>What the pictures take.</summary>
    public long Bytes => (_kept?.Bytes ?? 0) + (_frame?.Bytes ?? 0) + (_beneath?.Bytes ?? 0);

    private void Allocate(int width, int height)
    {
        AllocateFrame(width, height, depth: true);
        if (_kept is not null && (_kept.Width, _kept.Height) == (width, height))
            return;
        _kept?.Dispose();
        // The frame picture is copied onto the window in each frame, and the kept one into it.
        _kept = new Surface(gpu.Gl, width, height, 1, PixelFormat.Bgra);
        DriverCompiles.Tell($"still frame's pictures take {Bytes >> 20} MB");
    }

    /// <summary>Only the frame picture; without depth for an interface that hides the world.</summary>
    private void AllocateFrame(int width, int height, bool depth)
    {
        if (_frame is not null && (_frame.Width, _frame.Height, _frame.HasDepth) == (width, height, depth))
            return;
        _frame?.Dispose();
        _frame = new Surface(gpu.Gl, width, height, 1, PixelFormat.Bgra, depth);
        DriverCompiles.Tell(
            $"still frame's pictures take {Bytes >> 20} MB, the frame's {(depth ? "with" : "without")} depth"
        );
    }
}
