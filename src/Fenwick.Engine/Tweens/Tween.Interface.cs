/*
 * Ready-made tweens for UI properties, built by handing accessors to To, Value or Punch. The
 * object animated is also the tween's Target, so Tween.Kill finds the tween by it. Two tweens on
 * one property don't replace each other: both write in each pass, and the one made later has the
 * last word.
 */
namespace Fenwick.Engine.Tweens;

public partial class Tween
{
    public static Tween Fade(UiGroup target, float to, float seconds) =>
        To(target, () => target.Alpha, value => target.Alpha = value, to, seconds);

    public static Tween Fade(Graphic target, float to, float seconds) =>
        To(target, () => target.Alpha, value => target.Alpha = value, to, seconds);

    public static Tween Tint(Graphic target, Color to, float seconds) =>
        To(target, () => target.Color, value => target.Color = value, to, seconds);

    public static Tween Fill(Image target, float to, float seconds) =>
        To(target, () => target.FillAmount, value => target.FillAmount = value, to, seconds);

    /// <summary>At an even pace, as a countdown needs.</summary>
    public static Tween Fill(Image target, float from, float to, float seconds)
    {
        // Shown at once, since the tween itself writes nothing before the next pass, or before its
        // delay is over.
        target.FillAmount = from;
        // The start is the number given, not one read from the image, and Linear replaces the
        // default OutQuad.
        return Value(target, from, to, seconds, value => target.FillAmount = value).SetEase(Ease.Linear);
    }

    public static Tween Slide(Slider target, float to, float seconds) =>
        To(target, () => target.Value, value => target.Value = value, to, seconds);

    public static Tween AnchoredMove(UiRect target, Vector2 to, float seconds) =>
        To(target, () => target.AnchoredPosition, value => target.AnchoredPosition = value, to, seconds);

    public static Tween Resize(UiRect target, Vector2 sizeDelta, float seconds) =>
        To(target, () => target.SizeDelta, value => target.SizeDelta = value, sizeDelta, seconds);

    /// <summary>
    /// Punch works on Vector3, so the position gains a zero depth and loses it on the way back.
    /// With by (8, 0) and two swings it stands 6 out at a quarter of the time.
    /// </summary>
    public static Tween PunchAnchored(UiRect target, Vector2 by, float seconds, int swings = 2) =>
        Punch(
            target,
            () => new(target.AnchoredPosition, 0),
            value => target.AnchoredPosition = value.AsVector2(),
            new(by, 0),
            seconds,
            swings
        );
}
