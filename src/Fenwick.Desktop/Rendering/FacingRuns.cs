namespace Fenwick.Desktop.Rendering;

/// <summary>
/// A model's triangles as runs that share a bone and face alike, in the order in which the model lists them. One draw
/// can then pass over the runs that are wholly turned from the eye in the bone's current pose: a software renderer
/// shades every corner it is sent before it finds that a triangle faces away.
/// </summary>
internal sealed class FacingRuns
{
    /// <summary>The cosine of the widest angle between the first normal of a run and any other in it.</summary>
    private const float NarrowestJoin = 0.95f;

    /// <summary>A gap of fewer triangles than this between two runs that are drawn costs less to draw than to skip.</summary>
    private const int NarrowestGap = 6;

    /// <summary>
    /// The outline is pushed out on screen after it is turned, which may turn a triangle that only just faces the eye the
    /// other way: as a share of the distance, how far a run must face the eye before the outline leaves it out.
    /// </summary>
    private const float OutlineMargin = 0.25f;

    /// <summary>A bone past the ones a draw carries, for triangles whose corners lie on different bones.</summary>
    private const int NoBone = byte.MaxValue + 1;

    /// <summary>Shared by all models, since each draws what it selected at once.</summary>
    private static (int Start, int Count)[] _selection = [];

    /// <summary>A model's coarse forms are made in the middle of a fight, and only the finished list of runs is kept.</summary>
    private static readonly List<Run> Made = [];

    private readonly Run[] _runs;

    /// <summary>For each bone, the box round its runs.</summary>
    private readonly Bounds[] _boneBoxes;

    /// <summary>
    /// <paramref name="Facing"/> is the mean of the run's normals, or zero when it has none;
    /// <paramref name="Cosine"/> and <paramref name="Sine"/> are of the widest angle between one of them and the mean.
    /// </summary>
    private readonly record struct Run(
        int Start,
        int Count,
        int Bone,
        Vector3 Centre,
        Vector3 Extents,
        Vector3 Facing,
        float Cosine,
        float Sine
    )
    {
        /// <summary>How far the box reaches along the facing from its centre.</summary>
        public float Depth { get; } = Vector3.Dot(Extents, Vector3.Abs(Facing));
        public float Radius { get; } = Extents.Length();
        public Bounds Box => new(Centre, 2 * Extents);
    }

    private FacingRuns(Run[] runs)
    {
        _runs = runs;
        _boneBoxes = new Bounds[
            runs.Where(run => run.Bone != NoBone).Select(run => run.Bone + 1).DefaultIfEmpty().Max()
        ];
        var boxed = new bool[_boneBoxes.Length];
        foreach (var run in runs)
            if (run.Bone != NoBone)
            {
                _boneBoxes[run.Bone] = boxed[run.Bone] ? _boneBoxes[run.Bone].Including(run.Box) : run.Box;
                boxed[run.Bone] = true;
            }
    }

    public int RunCount => _runs.Length;

    /// <summary><paramref name="indices"/> and <paramref name="bones"/> point into <paramref name="positions"/>.</summary>
    public static FacingRuns Of(ReadOnlySpan<Vector3> positions, byte[]? bones, ReadOnlySpan<int> indices)
    {
        var runs = Made;
        runs.Clear();
        var (start, bone, first) = (0, -1, Vector3.Zero);
        for (var corner = 0; corner + 2 < indices.Length; corner += 3)
        {
            var triangle = indices.Slice(corner, 3);
            var normal = Direction(positions, triangle);
            var on = BoneOf(bones, triangle);
            // A triangle of no area shows nothing, whichever way it is said to face.
            var joins =
                on == bone
                && (normal == Vector3.Zero || first == Vector3.Zero || Vector3.Dot(normal, first) >= NarrowestJoin);
            if (!joins && corner > start)
            {
                runs.Add(Measure(positions, indices[start..corner], start, bone));
                (start, first) = (corner, Vector3.Zero);
            }
            bone = on;
            if (first == Vector3.Zero)
                first = normal;
        }
        var end = indices.Length - indices.Length % 3;
        if (end > start)
            runs.Add(Measure(positions, indices[start..end], start, bone));
        return new FacingRuns([.. runs]);
    }

    /// <summary>
    /// The runs of indices that may show a triangle to the eye, joined where they meet, valid until the next call on any
    /// model. <paramref name="toWorld"/> holds the pose of each bone, or of the whole model when it has one entry;
    /// <paramref name="backs"/> is for a hull that shows the triangles turned from the eye. A hull is pushed out on screen
    /// and back from the eye, so only the rest leave out the runs outside the picture as well. Where
    /// <paramref name="walls"/> are given, the bones that they hide are left out, a hull's too, since the walls' picture
    /// allows for the width of an outline at their edges.
    /// </summary>
    public ReadOnlySpan<(int Start, int Count)> Select(
        ReadOnlySpan<Matrix4x4> toWorld,
        Vector3 eye,
        bool backs,
        in Matrix4x4 worldToClip,
        OcclusionMap? walls = null
    )
    {
        if (_selection.Length < _runs.Length)
            _selection = new (int, int)[_runs.Length];
        Span<Vector3> eyes = stackalloc Vector3[toWorld.Length];
        Span<Frustum> views = stackalloc Frustum[toWorld.Length];
        // 0 for a bone not yet asked, 1 for one whose triangles show their fronts, 2 for their backs, 3 for unknown, 4 for
        // one behind the walls.
        Span<byte> sides = stackalloc byte[toWorld.Length];
        // A model of one piece has been asked about as a whole already.
        if (toWorld.Length == 1)
            walls = null;
        sides.Clear();
        var mirrored = toWorld[0].GetDeterminant() < 0;
        var count = 0;
        foreach (ref readonly var run in _runs.AsSpan())
        {
            var bone = toWorld.Length == 1 ? 0 : run.Bone;
            if (bone < toWorld.Length && sides[bone] == 0)
            {
                // The side that the driver keeps is set for the whole draw by the first bone's handedness.
                sides[bone] = (byte)(
                    !Matrix4x4.Invert(toWorld[bone], out var toBone) ? 3
                    : (toWorld[bone].GetDeterminant() < 0 != mirrored) ^ backs ? 2
                    : 1
                );
                eyes[bone] = Vector3.Transform(eye, toBone);
                var toClip = toWorld[bone] * worldToClip;
                views[bone] = new Frustum(toClip);
                if (
                    sides[bone] != 3
                    && walls is not null
                    && bone < _boneBoxes.Length
                    && walls.Hides(_boneBoxes[bone], toClip)
                )
                    sides[bone] = 4;
            }
            if (
                bone < toWorld.Length
                && sides[bone] != 3
                && (
                    sides[bone] == 4
                    || IsTurnedAway(run, eyes[bone], sides[bone] == 2)
                    || !backs && !views[bone].Touches(run.Box)
                )
            )
                continue;
            if (
                count > 0
                && _selection[count - 1] is var (start, length)
                && run.Start - (start + length) < 3 * NarrowestGap
            )
                _selection[count - 1] = (start, run.Start + run.Count - start);
            else
                _selection[count++] = (run.Start, run.Count);
        }
        return _selection.AsSpan(0, count);
    }

    /// <summary>
    /// Whether no triangle of the run can show the side that is drawn to the eye, from any point of its box and with any
    /// normal in its cone.
    /// </summary>
    private static bool IsTurnedAway(in Run run, Vector3 eye, bool backs)
    {
        if (run.Facing == Vector3.Zero)
            return false;
        var toEye = eye - run.Centre;
        var toward = Vector3.Dot(toEye, run.Facing);
        // Most runs that are drawn are known to be so before the root is taken.
        if (backs ? toward <= run.Depth : toward >= -run.Depth)
            return false;
        var reach = toEye.Length() + run.Radius;
        return backs
            ? run.Cosine * (toward - run.Depth) - run.Sine * reach > OutlineMargin * reach
            : run.Cosine * (toward + run.Depth) + run.Sine * reach < 0;
    }

    private static int BoneOf(byte[]? bones, ReadOnlySpan<int> triangle)
    {
        if (bones is null)
            return 0;
        var bone = bones[triangle[0]];
        return bones[triangle[1]] == bone && bones[triangle[2]] == bone ? bone : NoBone;
    }

    private static Run Measure(ReadOnlySpan<Vector3> positions, ReadOnlySpan<int> indices, int start, int bone)
    {
        var (low, high, sum) = (new Vector3(float.MaxValue), new Vector3(float.MinValue), Vector3.Zero);
        foreach (var index in indices)
            (low, high) = (Vector3.Min(low, positions[index]), Vector3.Max(high, positions[index]));
        for (var corner = 0; corner < indices.Length; corner += 3)
            sum += Direction(positions, indices.Slice(corner, 3));
        var (centre, extents) = ((low + high) / 2, (high - low) / 2);
        if (bone == NoBone || !(sum.Length() > 0))
            return new Run(start, indices.Length, bone, centre, extents, Vector3.Zero, 1, 0);
        var mean = sum.Normalized;
        var cosine = 1f;
        for (var corner = 0; corner < indices.Length; corner += 3)
            if (Direction(positions, indices.Slice(corner, 3)) is var normal && normal != Vector3.Zero)
                cosine = MathF.Min(cosine, Vector3.Dot(normal, mean));
        // A run whose normals spread past a right angle from their mean may face any way.
        if (!(cosine > 0))
            return new Run(start, indices.Length, bone, centre, extents, Vector3.Zero, 1, 0);
        return new Run(start, indices.Length, bone, centre, extents, mean, cosine, MathF.Sqrt(1 - cosine * cosine));
    }

    /// <summary>Zero for a triangle of no area.</summary>
    private static Vector3 Direction(ReadOnlySpan<Vector3> positions, ReadOnlySpan<int> triangle)
    {
        var (a, b, c) = (positions[triangle[0]], positions[triangle[1]], positions[triangle[2]]);
        // The millimetre bevels of a weapon held up to the eye are too small for the usual rounding to zero.
        var normal = Vector3.Cross(b - a, c - a);
        return normal.Length() is > 0 and var length ? normal / length : Vector3.Zero;
    }
}
