/*
 * Builds the ParticleStyle values that EffectModel turns into particle systems, one for each style
 * it is given. Single bursts start from Once and change what they need with a copy, while the
 * steady emitters set a Rate. The life given here also times the effect: EffectModel.Fill takes
 * the longest delay plus life, and adds the Duration where Rate is above zero. Sizes, speeds and
 * lives are often spreads derived from one argument, which is then the upper end.
 */
namespace Fenwick.Art.Effects;

/// <summary>The handful of particle styles from which every effect is put together.</summary>
internal static class Styles
{
    public static readonly Color Ember = Color.Hex("#FFB23E"),
        Hot = Color.Hex("#FFF0B8"),
        Soot = Color.Hex("#4A4650"),
        Ash = Color.Hex("#D5D8E0");

    /// <summary>
    /// One star at a random roll and within 15% of the size, so that repeated flashes differ. It
    /// shrinks to 60% over its life.
    /// </summary>
    public static ParticleStyle Flash(float size, Color color, float life = 0.07f) =>
        Once(1, life) with
        {
            Local = true,
            Size = (size * 0.85f, size * 1.15f),
            Color = color,
            Material = EffectTextures.Star,
            Roll = (0, 360),
            SizeOverLife = t => 1 - t * 0.4f,
        };

    public static ParticleStyle Glow(float size, Color color, float life = 0.1f) =>
        Once(1, life) with
        {
            Local = true,
            Size = size,
            Color = color,
            Material = EffectTextures.Glow,
        };

    /// <summary>
    /// Each spark flies at 40 to 100% of the speed: a speed of 5 gives 2 to 5.
    /// </summary>
    public static ParticleStyle Sparks(int count, float speed, Color color, float angle = 60, float size = 0.025f) =>
        Once(count, (0.12f, 0.38f)) with
        {
            Angle = angle,
            Speed = (speed * 0.4f, speed),
            Size = size,
            Gravity = 7,
            Color = color,
            OtherColor = Hot,
            Facing = ParticleFacing.Streak,
            Material = EffectTextures.Dot,
        };

    /// <summary>
    /// Drag soon stops the puffs and the negative gravity lets them rise, while they swell from 40%
    /// to full size, fastest at first. Cloud builds on this with a count of 0, so a change here
    /// reaches it too, save for what it overrides.
    /// </summary>
    public static ParticleStyle Puffs(
        int count,
        float size,
        float speed,
        Color color,
        float life = 0.5f,
        float angle = 40
    ) =>
        Once(count, (life * 0.6f, life)) with
        {
            Angle = angle,
            Speed = (speed * 0.3f, speed),
            Drag = 4,
            Gravity = -0.6f,
            Size = (size * 0.6f, size),
            Roll = (-30, 30),
            Spin = (-25, 25),
            Color = color,
            OtherColor = color.Shade(0.85f),
            Material = EffectTextures.Puff,
            SizeOverLife = t => 0.4f + 0.6f * Ease.OutCubic.Evaluate(t),
        };

    /// <summary>
    /// Chips keep their full colour to the end, so it is the shrinking that removes them: at half
    /// their life they still have 75% of their size, and at the end none.
    /// </summary>
    public static ParticleStyle Chips(int count, float size, float speed, Color color, float angle = 50) =>
        Once(count, (0.35f, 0.7f)) with
        {
            Angle = angle,
            Speed = (speed * 0.4f, speed),
            Gravity = 12,
            Size = (size * 0.5f, size),
            Roll = (0, 360),
            Spin = (-600, 600),
            Color = color,
            OtherColor = color.Shade(0.65f),
            Material = EffectTextures.Solid,
            ColorOverLife = _ => Color.White,
            SizeOverLife = t => 1 - t * t,
        };

    /// <summary>
    /// Size is a full width, hence twice the radius. A radius of 3 grows from 0.6 to 6 across, and
    /// the bright line of the Ring texture ends a little inside the radius.
    /// </summary>
    public static ParticleStyle Wave(float radius, Color color, float life = 0.35f) =>
        Once(1, life) with
        {
            Size = radius * 2,
            Color = color,
            Facing = ParticleFacing.Emitter,
            Material = EffectTextures.Ring,
            SizeOverLife = t => 0.1f + 0.9f * Ease.OutCubic.Evaluate(t),
        };

    /// <summary>
    /// The root under the sine moves the peak forward: a flame is largest at a quarter of its life
    /// and has no size at either end, so it needs no fade.
    /// </summary>
    public static ParticleStyle Flames(float rate, float radius, float size) =>
        new()
        {
            Rate = rate,
            Radius = radius,
            Angle = 8,
            Life = (0.4f, 0.75f),
            Speed = (0.6f, 1.4f),
            Size = (size * 0.6f, size),
            Roll = (-10, 10),
            Material = EffectTextures.Flame,
            ColorOverLife = _ => Color.White,
            SizeOverLife = t => MathF.Sin(MathF.Sqrt(t) * MathF.PI),
        };

    /// <summary>A standing cloud whose puffs fade in and out, so that it never pops.</summary>
    public static ParticleStyle Cloud(float rate, float radius, float size, Color color) =>
        Puffs(0, size, 0.5f, color, 2.6f) with
        {
            Duration = 1,
            Rate = rate,
            Shape = EmitterShape.Hemisphere,
            Radius = radius,
            Gravity = 0,
            ColorOverLife = t => Color.White.WithAlpha(MathF.Min(1, MathF.Min(t * 6, (1 - t) * 3))),
            SizeOverLife = t => 0.75f + 0.25f * t,
        };

    /// <summary>Specks that rise round a body and move with it.</summary>
    public static ParticleStyle Aura(float rate, Color color, Material material, float size = 0.14f) =>
        new()
        {
            Local = true,
            Rate = rate,
            Shape = EmitterShape.Ring,
            Radius = 0.5f,
            Life = (0.6f, 1),
            Gravity = -3.6f,
            Orbit = 120,
            Size = (size * 0.6f, size),
            Color = color,
            Material = material,
        };

    /// <summary>
    /// The ring lives twice as long as the Duration, so when the style loops, the next one starts
    /// as the last is at its brightest.
    /// </summary>
    public static ParticleStyle Bubble(float size, Color color) =>
        new()
        {
            Local = true,
            Duration = 0.5f,
            Burst = 1,
            Life = 1,
            Size = size,
            Color = color,
            Material = EffectTextures.Ring,
            ColorOverLife = t => Color.White.WithAlpha(MathF.Sin(t * MathF.PI)),
        };

    /// <summary>
    /// Everything leaves in one burst within a very short Duration. A style that emits by Rate has
    /// to set a longer one, as Cloud does.
    /// </summary>
    private static ParticleStyle Once(int count, Spread life) =>
        new()
        {
            Duration = 0.02f,
            Burst = count,
            Life = life,
        };
}
