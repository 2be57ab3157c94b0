/*
 * Shares out the weight handed to a motion among its child motions, by parameters read from the
 * animator on each call. Collect passes every chosen child its part, so blends can nest, and the
 * clips at the leaves add themselves to the list. The parts add up to the weight received, and
 * nothing is remembered between calls.
 */
namespace Fenwick.Engine.Animation;

/// <summary>Mixes the two motions whose thresholds, given in rising order, enclose a float parameter.</summary>
public sealed class Blend(string parameter, params (float At, Motion Motion)[] children) : Motion
{
    public override IEnumerable<AnimationClip> Clips => children.SelectMany(child => child.Motion.Clips);

    internal override IEnumerable<string> Parameters =>
        children.SelectMany(child => child.Motion.Parameters).Append(parameter);

    internal override void Collect(Animator animator, float weight, List<WeightedClip> into)
    {
        float value = animator.GetFloat(parameter);
        int upper = 0;
        // Stops at the first threshold not below the value, or at the last child. With thresholds
        // 0, 2 and 6, a value of 3 stops at 6: that child gets (3 - 2) / (6 - 2) = 0.25 and the
        // one before it 0.75.
        while (upper < children.Length - 1 && children[upper].At < value)
            upper++;
        float share =
            upper == 0
                ? 1
                : Math.Min(1, (value - children[upper - 1].At) / (children[upper].At - children[upper - 1].At));
        if (share < 1)
            children[upper - 1].Motion.Collect(animator, weight * (1 - share), into);
        children[upper].Motion.Collect(animator, weight * share, into);
    }
}

/// <summary>Mixes motions laid out on the plane of two float parameters, such as sideways and forward speed.</summary>
public sealed class PlaneBlend(string x, string y, params (Vector2 At, Motion Motion)[] children) : Motion
{
    private const float Negligible = 0.001f;

    public override IEnumerable<AnimationClip> Clips => children.SelectMany(child => child.Motion.Clips);

    internal override IEnumerable<string> Parameters =>
        children.SelectMany(child => child.Motion.Parameters).Append(x).Append(y);

    internal override void Collect(Animator animator, float weight, List<WeightedClip> into)
    {
        var point = new Vector2(animator.GetFloat(x), animator.GetFloat(y));
        Span<float> shares = stackalloc float[children.Length];
        float total = 0;
        for (int i = 0; i < children.Length; i++)
        {
            // A child's say falls off linearly towards each of the others; the weakest of those counts.
            float share = 1;
            // With children at (0, 0) and (1, 0), the point (0.25, 0) gives shares of 0.75 and
            // 0.25.
            for (int j = 0; j < children.Length; j++)
            {
                var towards = children[j].At - children[i].At;
                if (j != i)
                    share = Math.Min(share, 1 - Vector2.Dot(point - children[i].At, towards) / towards.LengthSquared());
            }
            total += shares[i] = share > Negligible ? share : 0;
        }
        // Three or more shares need not add up to 1, hence the division by their total.
        for (int i = 0; i < children.Length; i++)
            if (shares[i] > 0)
                children[i].Motion.Collect(animator, weight * shares[i] / total, into);
    }
}
