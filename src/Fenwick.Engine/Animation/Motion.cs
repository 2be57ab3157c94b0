namespace Fenwick.Engine.Animation;

/// <summary>What a state plays: one clip, or a blend of clips chosen by parameters.</summary>
public abstract class Motion
{
    /// <summary>Every clip that this motion can play.</summary>
    public abstract IEnumerable<AnimationClip> Clips { get; }

    internal abstract IEnumerable<string> Parameters { get; }

    internal abstract void Collect(Animator animator, float weight, List<WeightedClip> into);
}

internal readonly record struct WeightedClip(AnimationClip Clip, float Weight);
