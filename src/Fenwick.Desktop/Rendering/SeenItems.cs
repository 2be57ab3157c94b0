using System.Runtime.InteropServices;
using Texture = Fenwick.Engine.Drawing.Texture;

namespace Fenwick.Desktop.Rendering;

/// <summary>
/// What the screen's camera saw in the frames before, thing by thing: whether each looks as it did, where it lies on the
/// picture, and whether it is among what <see cref="KeptBackdrop"/> keeps drawn.
/// </summary>
internal sealed class SeenItems
{
    /// <summary>Everything that decides how a thing looks, but what it refers to.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Print
    {
        public Matrix4x4 ToWorld;
        public SurfaceUniforms Uniforms;
        public ulong Bones;
        public ShaderSteps Steps;
        public int MeshVersion,
            BaseMapVersion,
            LightmapVersion,
            SortingOrder,
            Flags;
    }

    private struct Entry
    {
        public Print Print;
        public Material Material;
        public Mesh? Mesh;
        public Texture? BaseMap,
            Lightmap;
        public int NotedFrame;

        /// <summary>Frames in a row that it has looked the same.</summary>
        public int Steady;
        public bool Changed,
            Keepable,
            Occluder,
            Kept;

        /// <summary>Where it lies now, and where it lay when noted the frame before.</summary>
        public ScreenBox Box,
            LastBox;
    }

    private readonly Dictionary<(Renderer, bool), Entry> _entries = [];
    private readonly Matrix4x4[] _bones = new Matrix4x4[SkinnedMeshRenderer.MaxBones];
    private int _frame = -1;

    /// <summary>Of the frame last noted.</summary>
    public int KeptSeen { get; private set; }

    public int KeptCount { get; private set; }

    /// <summary>Whether a thing that may be kept and is not has looked the same for this many frames.</summary>
    public int SteadiestLoose { get; private set; }

    /// <summary>Whether some wall of the map is not kept, or has changed.</summary>
    public bool LooseOccluder { get; private set; }

    /// <summary>Whether every wall looked as it did in the frame before.</summary>
    public bool OccludersSteady { get; private set; }

    /// <summary>What changed of the things that are not kept, where they lie now and where they lay.</summary>
    public ScreenBox Changed { get; private set; }

    public bool IsKept(Renderer renderer, bool isExtra) =>
        _entries.TryGetValue((renderer, isExtra), out var entry) && entry.Kept;

    /// <summary>Whether a thing that is not kept may show within the box; what was not noted may show anywhere.</summary>
    public bool LooseWithin(Renderer renderer, bool isExtra, ScreenBox box) =>
        !_entries.TryGetValue((renderer, isExtra), out var entry) || (!entry.Kept && entry.Box.Overlaps(box));

    /// <summary>Starts the notes of a frame; a second start in the same frame notes it over again.</summary>
    public void Begin()
    {
        _frame = Clock.Frame;
        (KeptSeen, SteadiestLoose, LooseOccluder, OccludersSteady, Changed) = (0, 0, false, true, default);
    }

    /// <summary>Notes what one list of a pass sees, with how each thing wears its material.</summary>
    public void Note(
        List<DrawItem> items,
        List<Look> looks,
        in Matrix4x4 worldToClip,
        int width,
        int height,
        bool keepable
    )
    {
        var all = CollectionsMarshal.AsSpan(items);
        for (var i = 0; i < all.Length; i++)
            Note(all[i], looks[i], worldToClip, width, height, keepable);
    }

    /// <summary>
    /// Ends the notes of a frame: what was noted the frame before and not in this one has gone, and its place changes;
    /// a kept thing that has gone leaves the kept ones short of <see cref="KeptCount"/>. Only what lasts from one frame
    /// to the next can be kept, so what is missing for a frame is forgotten, and counts as new if it comes back.
    /// </summary>
    public void End()
    {
        foreach (var (key, entry) in _entries)
        {
            if (entry.NotedFrame == _frame)
                continue;
            if (entry.NotedFrame == _frame - 1 && !entry.Kept)
                Changed = Changed.Union(entry.Box);
            _entries.Remove(key);
        }
    }

    /// <summary>Forgets everything, for a camera that no longer keeps still.</summary>
    public void Clear()
    {
        _entries.Clear();
        KeptCount = 0;
    }

    /// <summary>Keeps what has looked the same for at least <paramref name="steadyFrames"/> and may be kept; answers how many.</summary>
    public int Keep(int steadyFrames)
    {
        KeptCount = 0;
        foreach (var key in _entries.Keys)
        {
            ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(_entries, key);
            entry.Kept = entry.NotedFrame == _frame && entry.Keepable && entry.Steady >= steadyFrames;
            if (entry.Kept)
                KeptCount++;
        }
        KeptSeen = KeptCount;
        return KeptCount;
    }

    /// <summary>Keeps nothing, so that the next frame starts afresh.</summary>
    public void Release()
    {
        foreach (var key in _entries.Keys)
            CollectionsMarshal.GetValueRefOrNullRef(_entries, key).Kept = false;
        KeptCount = 0;
    }

    private void Note(in DrawItem item, in Look look, in Matrix4x4 worldToClip, int width, int height, bool keepable)
    {
        var print = PrintOf(item, look);
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(
            _entries,
            (item.Renderer, item.IsExtra),
            out var existed
        );
        var box = ScreenBox.Of(item.Bounds, worldToClip, width, height);
        var same =
            existed
            && (entry.NotedFrame == _frame - 1 || entry.NotedFrame == _frame)
            && (look.Steps & ShaderSteps.Glowing) == 0
            && item.Renderer is MeshRenderer or BatchRenderer { ShapeVersion: not null }
            // What a camera draws into may change in any frame without a new version.
            && look.BaseMap is not RenderTexture
            && look.Lightmap is not RenderTexture
            && Same(entry, print, item, look);
        if (entry.NotedFrame != _frame)
        {
            entry.LastBox = existed && entry.NotedFrame == _frame - 1 ? entry.Box : default;
            entry.Steady = same ? entry.Steady + 1 : 0;
            entry.Changed = !same;
        }
        else if (!same)
            (entry.Steady, entry.Changed) = (0, true);
        (entry.Print, entry.Material, entry.Mesh) = (print, item.Material, (item.Renderer as MeshRenderer)?.Mesh);
        (entry.BaseMap, entry.Lightmap, entry.Box, entry.NotedFrame) = (look.BaseMap, look.Lightmap, box, _frame);
        entry.Keepable =
            keepable
            && item is { IsExtra: false, Renderer: MeshRenderer, Material.Overlay: false }
            && item.Material.Shading != Shading.Outline;
        entry.Occluder =
            keepable
            && item is { Renderer: MeshRenderer { Mesh: { } mesh }, Material.Blending: Blending.Opaque }
            && item.Material.Shading != Shading.Outline
            && MeshClusters.Suit(mesh);
        if (entry.Kept)
        {
            if (!entry.Changed)
                KeptSeen++;
        }
        else
        {
            if (entry.Keepable)
                SteadiestLoose = Math.Max(SteadiestLoose, entry.Steady);
            if (entry.Changed)
                Changed = Changed.Union(box).Union(entry.LastBox);
        }
        if (entry.Occluder)
        {
            LooseOccluder |= !entry.Kept;
            OccludersSteady &= !entry.Changed;
        }
    }

    private static bool Same(in Entry entry, in Print print, in DrawItem item, in Look look) =>
        entry.Material == item.Material
        && entry.Mesh == (item.Renderer as MeshRenderer)?.Mesh
        && entry.BaseMap == look.BaseMap
        && entry.Lightmap == look.Lightmap
        && MemoryMarshal
            .AsBytes(new ReadOnlySpan<Print>(in entry.Print))
            .SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<Print>(in print)));

    private Print PrintOf(in DrawItem item, in Look look)
    {
        var material = item.Material;
        var print = new Print
        {
            ToWorld = item.Renderer.Transform.LocalToWorld,
            Uniforms = look.Uniforms,
            Steps = look.Steps,
            BaseMapVersion = look.BaseMap?.Version ?? 0,
            LightmapVersion = look.Lightmap?.Version ?? 0,
            SortingOrder = item.Renderer.SortingOrder,
            Flags =
                (material.TwoSided ? 1 : 0)
                | (material.OnTop ? 2 : 0)
                | (material.Overlay ? 4 : 0)
                | (material.IsTransparent ? 8 : 0)
                | (int)material.Blending << 4
                | (int)material.Shading << 8,
        };
        if (item.Renderer is BatchRenderer { ShapeVersion: { } shapes })
            print.MeshVersion = shapes;
        else if (item.Renderer is MeshRenderer { Mesh: { } mesh } renderer)
        {
            print.MeshVersion = mesh.Version;
            if (renderer is SkinnedMeshRenderer { Bones.Length: > 0 } skinned && mesh.Bones is not null)
                print.Bones = BonesPrint(skinned);
        }
        return print;
    }

    /// <summary>Two hashes of the bones' places, started apart, so that a change goes unseen about once in 2^64.</summary>
    private ulong BonesPrint(SkinnedMeshRenderer skinned)
    {
        var count = skinned.Bones.Length;
        for (var bone = 0; bone < count; bone++)
            _bones[bone] = skinned.BoneToWorld(bone);
        var bytes = MemoryMarshal.AsBytes(_bones.AsSpan(0, count));
        HashCode low = default,
            high = default;
        low.Add(count);
        high.Add(~count);
        low.AddBytes(bytes);
        high.AddBytes(bytes);
        return (uint)low.ToHashCode() | (ulong)(uint)high.ToHashCode() << 32;
    }
}
