/*
 * Turns numbers into display text and parses text back, with a few helpers for ranges and scaling.
 * Percentages end in WithPercentSign, which alone decides on which side the sign stands. A count
 * given as an int is formatted first and then handed to the string form of ToCountFormat, which
 * only adds the mark. Parsing uses the invariant culture, so a text gives the same number on any
 * system.
 */
using System.Globalization;
using static Fenwick.Game.Core.Tables.Marrow_Library.StringFormats;

namespace Fenwick.Game.Core.Helpers;

public static partial class Utility
{
    private const int LargestPlainNumber = 10000;

    /// <summary>
    /// Takes a fraction, not a percentage: 0.256 gives 26 with the sign.
    /// </summary>
    public static string ToPercentageString(this float fraction) => WithPercentSign(Num.RoundToInt(fraction * 100));

    public static string ToPercentageStringNoRound(this float fraction, float step = 0.01f)
    {
        // In decimals, or 12.5 % would be cut down to 12.49 %.
        var percent = (decimal)fraction * 100;
        // Taking off the remainder cuts towards zero to a multiple of step, which is in percentage
        // points: 0.125 with a step of 5 is 12.5 - 2.5 = 10. A step of zero throws.
        return WithPercentSign((float)(percent - percent % (decimal)step));
    }

    public static string ToCurrencyFormatString(this int amount) => GetCurrencyString(amount);

    public static string ToCurrencyFormatString(this uint amount) => GetCurrencyString(amount);

    public static string ToCurrencyFormatString(this float amount) => GetCurrencyString(amount);

    public static string ToCurrencyFormatString(this long amount) => GetCurrencyString((float)amount);

    /// <summary>
    /// The limit itself stays plain: 10000 is written in full and 10001 is the first to be
    /// shortened. Negative amounts stay plain as well.
    /// </summary>
    public static string ToFormatStringWith10K(this int amount) =>
        amount > LargestPlainNumber ? GetFormatWithK(amount) : $"{amount}";

    public static string ToFormatStringWithK(this int amount) => GetFormatWithK(amount);

    public static string ToCurrencyFormatStringWithK(this int amount) => GetFormatWithK(amount);

    public static string ToCurrencyFloatFormatStringWithK(this int amount) => GetCurrencyFloatFormatWithK(amount);

    /// <summary>One decimal when the fraction is worth showing, else none.</summary>
    public static string ToDecimalString(this float value) =>
        Math.Abs(value % 1) > 0.1f
            ? value.ToString("0.0", CultureInfo.InvariantCulture)
            : ((long)value).ToString(CultureInfo.InvariantCulture);

    public static string ToCountFormat(this int count, StringCountFormat format) =>
        ToCountFormat(GetCurrencyString(count), format);

    /// <summary>
    /// The text is used as it comes, so the caller formats the number. A format without an arm
    /// gives "UNKNOWN" and drops the count.
    /// </summary>
    public static string ToCountFormat(this string count, StringCountFormat format) =>
        format switch
        {
            StringCountFormat.Count => count,
            StringCountFormat.xCount => "x" + count,
            StringCountFormat.XCount => "X" + count,
            StringCountFormat.Countx => count + "x",
            StringCountFormat.CountX => count + "X",
            StringCountFormat.xCountWithSpace => "x " + count,
            StringCountFormat.XCountWithSpace => "X " + count,
            StringCountFormat.CountxWithSpace => count + " x",
            StringCountFormat.CountXWithSpace => count + " X",
            StringCountFormat.PlusCount => "+" + count,
            _ => "UNKNOWN",
        };

    public static string GetCountFormat(string count, StringCountFormat format) => ToCountFormat(count, format);

    /// <summary>
    /// Both ends belong to the range; with min above max the answer is always false.
    /// </summary>
    public static bool IsRange(this int value, int min, int max) => min <= value && value <= max;

    public static bool IsRange(this float value, float min, float max) => min <= value && value <= max;

    /// <summary>Maps one range onto another, without clamping.</summary>
    public static float Remap(this float value, float from1, float to1, float from2, float to2) =>
        (value - from1) / (to1 - from1) * (to2 - from2) + from2;

    /// <summary>15 becomes 1.15.</summary>
    public static float PercentageToMultiplier(this float percentage) => (percentage + 100) / 100;

    public static double PercentageToMultiplier(this double percentage) => (percentage + 100) / 100;

    /// <summary>
    /// The decimal sign is a point and group separators are not accepted: "1.5" parses, while "1,5"
    /// throws a FormatException.
    /// </summary>
    public static float FloatParse(this string text) =>
        float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    public static int IntParse(this string text) => int.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// The invariant culture keeps the decimal point in every language: 12.5 becomes "%12.5" in
    /// Turkish and "12.5%" elsewhere.
    /// </summary>
    private static string WithPercentSign(float percent)
    {
        var number = percent.ToString(CultureInfo.InvariantCulture);
        return Loc.LanguageName == "Turkish" ? "%" + number : number + "%";
    }
}
