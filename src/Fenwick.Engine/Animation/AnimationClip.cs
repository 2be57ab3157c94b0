using System.Runtime.CompilerServices;

namespace Fenwick.Engine.Animation;

/// <summary>
/// Values over time, and events. A track is any function of seconds (<see cref="KeyFrames"/>, or a curve's Evaluate). It drives
/// the nearest object below the animator with the given name or path of names; the empty path is the animator's own object.
/// Tracks whose object is missing are skipped, so one clip can serve several models.
/// </summary>
public sealed class AnimationClip(string name, float length, bool loop = false) : Motion
{
    private readonly List<AnimationEvent> _events = [];

    public string Name { get; } = name;
    public float Length { get; } = length;
    public bool Loop { get; } = loop;
    public float FrameRate { get; init; } = 30;
    public IReadOnlyList<AnimationEvent> Events => _events;
    public override IEnumerable<AnimationClip> Clips => [this];

    internal List<Track> Tracks { get; } = [];
    internal override IEnumerable<string> Parameters => [];

    public AnimationClip Position(string path, Func<float, Vector3> track) =>
        Add(path, TrackKind.Position, t => new Vector4(track(t), 0));

    public AnimationClip Rotation(string path, Func<float, Quaternion> track) =>
        Add(path, TrackKind.Rotation, t => track(t).AsVector4());

    /// <summary>A rotation given as Euler angles in degrees.</summary>
    public AnimationClip Euler(string path, Func<float, Vector3> track) =>
        Rotation(
            path,
            t =>
            {
                var angles = track(t);
                return Quaternion.Euler(angles.X, angles.Y, angles.Z);
            }
        );

    public AnimationClip Scale(string path, Func<float, Vector3> track) =>
        Add(path, TrackKind.Scale, t => new Vector4(track(t), 0));

    public AnimationClip Scale(string path, Func<float, float> track) => Scale(path, t => new Vector3(track(t)));

    public AnimationClip Active(string path, Func<float, bool> track) =>
        Add(path, TrackKind.Active, t => new Vector4(track(t) ? 1 : 0));

    /// <summary>Drives a field of a component. Clips that spell the setter alike blend into each other.</summary>
    public AnimationClip Float<T>(
        string path,
        Action<T, float> set,
        Func<float, float> track,
        [CallerArgumentExpression(nameof(set))] string field = ""
    )
        where T : Component =>
        AddField(
            path,
            field,
            t => new Vector4(track(t)),
            target => target.Get<T>() is { } component ? value => set(component, value.X) : null
        );

    /// <summary>Drives anything at all, for a clip that is built for one object.</summary>
    public AnimationClip Float(
        Action<float> set,
        Func<float, float> track,
        [CallerArgumentExpression(nameof(set))] string field = ""
    ) => AddField("", field, t => new Vector4(track(t)), _ => value => set(value.X));

    public AnimationClip Tint<T>(
        string path,
        Action<T, Color> set,
        Func<float, Color> track,
        [CallerArgumentExpression(nameof(set))] string field = ""
    )
        where T : Component =>
        AddField(
            path,
            field,
            t => track(t).ToVector(),
            target => target.Get<T>() is { } component ? value => set(component, ToColor(value)) : null
        );

    public AnimationClip Tint(
        Action<Color> set,
        Func<float, Color> track,
        [CallerArgumentExpression(nameof(set))] string field = ""
    ) => AddField("", field, t => track(t).ToVector(), _ => value => set(ToColor(value)));

    /// <summary>Calls the nearest <typeparamref name="T"/> at, above or below whichever animator plays the clip.</summary>
    public AnimationClip Event<T>(string name, float time, Action<T> call)
        where T : Component =>
        Event(
            new AnimationEvent(
                name,
                time,
                animator =>
                {
                    if (animator.FindReceiver<T>() is { } receiver)
                        call(receiver);
                }
            )
        );

    public AnimationClip Event(string name, float time, Action call) =>
        Event(new AnimationEvent(name, time, _ => call()));

    public AnimationClip Event(AnimationEvent added)
    {
        _events.Insert(_events.FindLastIndex(other => other.Time <= added.Time) + 1, added);
        return this;
    }

    public bool HasEvent(string name) => _events.Exists(e => e.Name == name);

    public void ClearEvents() => _events.Clear();

    internal override void Collect(Animator animator, float weight, List<WeightedClip> into) =>
        into.Add(new(this, weight));

    private static Color ToColor(Vector4 value) => new(value.X, value.Y, value.Z, value.W);

    private AnimationClip Add(string path, TrackKind kind, Func<float, Vector4> sample)
    {
        Tracks.Add(new Track(path, kind, "", sample, null));
        return this;
    }

    private AnimationClip AddField(
        string path,
        string field,
        Func<float, Vector4> sample,
        Func<SceneObject, Action<Vector4>?> bind
    )
    {
        // A loop that adds one track per item spells every setter alike, yet each is a field of its own.
        int repeats = Tracks.Count(track =>
            track.Path == path && track.Field.StartsWith(field, StringComparison.Ordinal)
        );
        Tracks.Add(new Track(path, TrackKind.Field, $"{field}#{repeats}", sample, bind));
        return this;
    }
}

/// <summary>A call made when playback passes <paramref name="Time"/>, in seconds of the clip.</summary>
public sealed record AnimationEvent(string Name, float Time, Action<Animator> Fire);

internal enum TrackKind
{
    Position,
    Rotation,
    Scale,
    Active,
    Field,
}

internal sealed record Track(
    string Path,
    TrackKind Kind,
    string Field,
    Func<float, Vector4> Sample,
    Func<SceneObject, Action<Vector4>?>? Bind
);
