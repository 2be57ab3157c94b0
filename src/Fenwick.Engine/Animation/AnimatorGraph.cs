namespace Fenwick.Engine.Animation;

/// <summary>
/// The controller of an animator: layers of states and the transitions between them. It holds no playback state, so any
/// number of animators can share one. Parameters need no declaring; they start at zero unless given a default.
/// </summary>
public sealed class AnimatorGraph(string name = "")
{
    private readonly List<AnimatorLayer> _layers = [];

    public string Name { get; } = name;
    public IReadOnlyList<AnimatorLayer> Layers => _layers;
    public IEnumerable<AnimationClip> Clips =>
        _layers.SelectMany(layer => layer.Motions).SelectMany(motion => motion.Clips).Distinct();

    internal Dictionary<string, float> Defaults { get; } = [];

    /// <summary>A controller that plays one motion from the moment its object is activated.</summary>
    public static AnimatorGraph Playing(AnimationClip clip) =>
        new AnimatorGraph(clip.Name).Layer(layer => layer.State(clip));

    public AnimatorGraph Layer(Action<AnimatorLayer> fill, float weight = 1, bool additive = false)
    {
        var layer = new AnimatorLayer(weight, additive);
        fill(layer);
        layer.Resolve();
        _layers.Add(layer);
        return this;
    }

    public AnimatorGraph Default(string parameter, float value)
    {
        Defaults[parameter] = value;
        return this;
    }

    public AnimationClip Clip(string clipName) =>
        Clips.FirstOrDefault(clip => clip.Name == clipName)
        ?? throw new KeyNotFoundException($"Controller '{Name}' has no clip '{clipName}'.");

    /// <summary>Whether setting the parameter can have any effect.</summary>
    public bool Reads(string parameter) => _layers.Exists(layer => layer.Parameters.Contains(parameter));
}
