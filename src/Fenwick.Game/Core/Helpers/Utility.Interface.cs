/*
 * Changes and measures interface elements: the alpha of images, the text of labels, and how much
 * of a rectangle is on the screen. The counters all end in Count, which runs a tween from 0 to 1,
 * interpolates between the two ends and sets the label's text at each step. The DOCounter
 * overloads differ only in the function that turns the number into text.
 */
using System.Globalization;

namespace Fenwick.Game.Core.Helpers;

public static partial class Utility
{
    /// <summary>
    /// Alpha is held between 0 and 1, and the image is returned so that calls can be chained.
    /// </summary>
    public static Image SetImageAlpha(this Image image, float alpha)
    {
        image.Alpha = Num.Clamp01(alpha);
        return image;
    }

    public static void ConvertToSubscriberTagForAnimation(this Label label, string text, bool isSubscriber) =>
        label.Text = isSubscriber ? AddSubscriberTagToString(text) : text;

    /// <summary>
    /// Counts the corners on the screen, from 0 to 4. A rectangle that covers the screen with all
    /// its corners outside gives 0.
    /// </summary>
    public static int GetVisibleCountFromCamera(this UiRect rect)
    {
        var box = rect.OnScreen;
        // How many of the two edges on one axis lie inside; 0 is inside, the limit itself is not.
        static int Within(float start, float length, int limit) =>
            (start >= 0 && start < limit ? 1 : 0) + (start + length >= 0 && start + length < limit ? 1 : 0);
        // Each corner is one horizontal edge position paired with one vertical, so the counts
        // multiply. On a screen 1000 wide, x -50 and width 100 give 1; with both vertical edges
        // inside, 1 * 2 = 2 corners.
        return Within(box.X, box.Width, Screen.Width) * Within(box.Y, box.Height, Screen.Height);
    }

    /// <summary>All four corners are on the screen.</summary>
    public static bool IsVisibleFromCamera(this UiRect rect) => GetVisibleCountFromCamera(rect) == 4;

    /// <summary>
    /// Without currency the number keeps one decimal, so 12.34 reads "12.3" before the format
    /// decorates it.
    /// </summary>
    public static Tween DOCounter(
        this Label label,
        float from,
        float end,
        float duration,
        StringCountFormat format = StringCountFormat.Count,
        bool currency = false
    ) =>
        Count(
            label,
            from,
            end,
            duration,
            value => ToCountFormat(currency ? ToCurrencyFormatString((float)value) : OneDecimal(value), format)
        );

    public static Tween DOCounter(
        this Label label,
        float from,
        float end,
        float duration,
        string head,
        string tail = ""
    ) => Count(label, from, end, duration, value => head + OneDecimal(value) + tail);

    /// <summary>A whole number is always grouped by thousands, so <paramref name="currency"/> changes nothing.</summary>
    public static Tween DOCounter(
        this Label label,
        int from,
        int end,
        float duration,
        StringCountFormat format = StringCountFormat.Count,
        bool currency = false
    ) => Count(label, from, end, duration, value => ToCountFormat((int)Math.Round(value), format));

    /// <summary>
    /// Rounds each step to a whole number and does not group by thousands, unlike the overload with
    /// a format.
    /// </summary>
    public static Tween DOCounter(this Label label, int from, int end, float duration, string head, string tail = "") =>
        Count(label, from, end, duration, value => $"{head}{(int)Math.Round(value)}{tail}");

    public static Tween DOCurrencyCounter(this Label label, int from, int end, float duration) =>
        DOCounter(label, from, end, duration);

    // In doubles: a float cannot end exactly on a balance above sixteen million.
    private static Tween Count(Label label, double from, double end, float duration, Func<double, string> write) =>
        Tween.Value(label, 0, 1, duration, progress => label.Text = write(double.Lerp(from, end, progress)));

    /// <summary>
    /// The invariant culture keeps the decimal point the same in every language.
    /// </summary>
    private static string OneDecimal(double value) => ((float)value).ToString("0.0", CultureInfo.InvariantCulture);
}
