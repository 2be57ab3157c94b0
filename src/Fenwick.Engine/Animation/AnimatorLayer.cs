namespace Fenwick.Engine.Animation;

/// <summary>One state machine of a controller. It starts in the first state added; transitions are tried in the order added.</summary>
public sealed class AnimatorLayer
{
    private readonly List<AnimatorState> _states = [];

    internal AnimatorLayer(float weight, bool additive) => (Weight, Additive) = (weight, additive);

    public float Weight { get; }

    /// <summary>The layer's tracks are offsets on top of the layers below.</summary>
    public bool Additive { get; }

    internal List<Transition> Transitions { get; } = [];
    internal AnimatorState? Entry => _states.FirstOrDefault();
    internal IEnumerable<Motion> Motions => _states.Select(state => state.Motion).OfType<Motion>();

    internal IEnumerable<string> Parameters =>
        Motions
            .SelectMany(motion => motion.Parameters)
            .Concat(_states.Select(state => state.SpeedParameter).OfType<string>())
            .Concat(
                Transitions.SelectMany(transition => transition.Conditions).Select(condition => condition.Parameter)
            );

    /// <summary>Adds a state. One without a motion lets the layers below show through.</summary>
    public AnimatorLayer State(string name, Motion? motion = null, string? speedParameter = null, float speed = 1)
    {
        _states.Add(new AnimatorState(name, motion, speedParameter, speed));
        return this;
    }

    public AnimatorLayer State(AnimationClip clip, string? speedParameter = null) =>
        State(clip.Name, clip, speedParameter);

    /// <summary>Leaves <paramref name="from"/> as soon as all the conditions hold.</summary>
    public AnimatorLayer Go(string from, string to, float fade, params When[] conditions) =>
        Add(new(from, to, fade, 0, conditions));

    /// <summary>Leaves any state. Only a trigger restarts the target when it is already playing.</summary>
    public AnimatorLayer Any(string to, float fade, params When[] conditions) =>
        Add(new(null, to, fade, 0, conditions));

    /// <summary>Leaves <paramref name="from"/> once it has played through and the conditions, if any, hold.</summary>
    public AnimatorLayer Then(string from, string to, float fade = 0, params When[] conditions) =>
        Add(new(from, to, fade, 1, conditions));

    internal AnimatorState? Find(string name)
    {
        foreach (var state in _states)
            if (state.Name == name)
                return state;
        return null;
    }

    internal void Resolve()
    {
        foreach (
            string name in Transitions
                .SelectMany(transition => new[] { transition.From, transition.To })
                .OfType<string>()
        )
            if (Find(name) is null)
                throw new ArgumentException($"A transition names the unknown state '{name}'.");
    }

    private AnimatorLayer Add(Transition transition)
    {
        Transitions.Add(transition);
        return this;
    }
}

internal sealed record AnimatorState(string Name, Motion? Motion, string? SpeedParameter, float Speed);

internal sealed record Transition(string? From, string To, float Fade, float ExitTime, When[] Conditions);

/// <summary>A condition of a transition: a parameter within a range.</summary>
public readonly record struct When(string Parameter, float Min, float Max, bool IsTrigger = false)
{
    public static When Trigger(string name) => new(name, 1, 1, IsTrigger: true);

    public static When True(string name) => new(name, 1, 1);

    public static When False(string name) => new(name, 0, 0);

    public static When Is(string name, int value) => new(name, value, value);

    public static When Above(string name, float value) => new(name, float.BitIncrement(value), float.PositiveInfinity);

    public static When Below(string name, float value) => new(name, float.NegativeInfinity, float.BitDecrement(value));
}
