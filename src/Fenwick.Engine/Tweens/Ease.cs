/*
 * Maps linear progress to eased progress. Evaluate splits an Ease value into a family and a form,
 * and In computes the family's first curve; the other two forms are that curve mirrored, or halved
 * and joined in the middle. The order of the enum is therefore part of the arithmetic, and a new
 * family must add its three members together in the same order.
 */
namespace Fenwick.Engine.Tweens;

public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InElastic,
    OutElastic,
    InOutElastic,
    InBack,
    OutBack,
    InOutBack,
    InBounce,
    OutBounce,
    InOutBounce,
}

public static class Easing
{
    /// <summary>
    /// Makes InBack dip below zero: at t 0.5 it gives about -0.088.
    /// </summary>
    private const float Overshoot = 1.70158f;

    public static float Evaluate(this Ease ease, float t)
    {
        // Handling the ends here keeps them exact; InExpo's formula would give 2^-10 at 0.
        if (ease == Ease.Linear || t is <= 0 or >= 1)
            return Num.Clamp01(t);

        // After Linear, the eases come in families of three: in, out, and both.
        var (family, form) = Math.DivRem((int)ease - 1, 3);
        // InOutQuad is 6, so family 1 and form 2 lead to InQuad, 4; at t 0.75 the result is 1 -
        // 0.25 / 2 = 0.875.
        var start = (Ease)(family * 3 + 1);
        return form switch
        {
            0 => In(start, t),
            1 => 1 - In(start, 1 - t),
            _ => t < 0.5f ? In(start, t * 2) / 2 : 1 - In(start, 2 - t * 2) / 2,
        };
    }

    /// <summary>
    /// InBounce is the default arm, so a family without an arm of its own would bounce.
    /// </summary>
    private static float In(Ease ease, float t) =>
        ease switch
        {
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InQuart => MathF.Pow(t, 4),
            Ease.InQuint => MathF.Pow(t, 5),
            Ease.InExpo => MathF.Pow(2, 10 * t - 10),
            Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
            Ease.InElastic => -MathF.Pow(2, 10 * t - 10) * MathF.Sin((t * 10 - 10.75f) * MathF.Tau / 3),
            Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
            _ => 1 - Bounce((1 - t) * 2.75f),
        };

    /// <summary>
    /// The parabolas meet at height 1 where t is 1, 2 and 2.5, and the last reaches 1 again at
    /// 2.75.
    /// </summary>
    private static float Bounce(float t) =>
        t switch
        {
            < 1 => t * t,
            < 2 => (t - 1.5f) * (t - 1.5f) + 0.75f,
            < 2.5f => (t - 2.25f) * (t - 2.25f) + 0.9375f,
            _ => (t - 2.625f) * (t - 2.625f) + 0.984375f,
        };
}
