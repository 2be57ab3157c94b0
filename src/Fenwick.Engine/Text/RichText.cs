/*
 * Turns text with tags into a flat list of runes, each with the style in force where it stands.
 * Parse walks the text and hands each possible tag to ReadTag, which keeps the list of open tags
 * and uses Apply to work out the new style. A tag that is not understood stays in the text as it
 * was written. Strip runs the same parser and throws the styles away. A rune's position in the
 * list is the index that glyphs and carets refer to.
 */
using System.Globalization;
using System.Text;

namespace Fenwick.Engine.Text;

/// <summary>
/// The order matters: Label multiplies a line's spare width by this value and halves it, so 0, 1
/// and 2 put none, half or all of it on the left.
/// </summary>
public enum TextAlign
{
    Left,
    Centre,
    Right,
}

/// <summary>
/// The order matters here too: Label leaves none, half or all of the spare height above the text.
/// </summary>
public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}

/// <summary>How the tags around a character say it should look. Scale and rise are shares of the label's font size.</summary>
internal readonly record struct TextStyle(
    Color? Color,
    float Scale,
    float Rise,
    bool Bold,
    bool Italic,
    bool Shimmer,
    TextAlign? Align
)
{
    /// <summary>
    /// The style before any tag. A null colour or alignment leaves the choice to the label.
    /// </summary>
    public static readonly TextStyle Plain = new(null, 1, 0, false, false, false, null);
}

internal readonly record struct StyledRune(Rune Rune, TextStyle Style);

/// <summary>
/// Reads tags, in any case: <c>color</c> (or a bare <c>#RRGGBBAA</c>), <c>size</c>, <c>voffset</c>, <c>align</c>, <c>b</c>,
/// <c>i</c>, <c>br</c>, <c>noparse</c> and the shimmering <c>SUBS</c>. <c>&lt;/&gt;</c> closes the latest. Anything else is text.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Counts both brackets, so at most 38 characters fit between them. A longer tag is shown as
    /// text.
    /// </summary>
    private const int LongestTag = 40;
    private const string Verbatim = "<noparse>";
    private const string VerbatimEnd = "</noparse>";
    /// <summary>
    /// Added by the subs tag itself, so Strip takes it out again where it shimmers.
    /// </summary>
    private static readonly Rune SubscriberBadge = new('★');
    /// <summary>
    /// The names that a closing tag may carry. A br opens nothing, and noparse is handled in Parse
    /// before tags are read.
    /// </summary>
    private static readonly string[] Names = ["color", "size", "voffset", "align", "b", "i", "subs", "gradient"];
    private static readonly Dictionary<string, string> NamedColors = new()
    {
        ["white"] = "#FFFFFF",
        ["black"] = "#000000",
        ["red"] = "#FF4D57",
        ["green"] = "#4CD98A",
        ["blue"] = "#3FA9FF",
        ["yellow"] = "#FFE14D",
        ["orange"] = "#FF9427",
        ["purple"] = "#B36BFF",
        ["grey"] = "#9AA9C2",
        ["gray"] = "#9AA9C2",
        ["cyan"] = "#4DE8FF",
    };

    /// <summary>Makes a player's text safe to put between tags: none of its own are read.</summary>
    public static string Escape(string? text) => text?.Replace("<", Verbatim + "<" + VerbatimEnd) ?? "";

    /// <summary>The text as it reads on screen.</summary>
    public static string Strip(string? text)
    {
        // The font size passed here has no effect on the result, since it only scales styles that
        // are dropped.
        var runes = new List<StyledRune>();
        Parse(text ?? "", readTags: true, upperCase: false, fontSize: 1, runes);
        return string.Concat(
            runes
                .Where(rune => !(rune.Style.Shimmer && rune.Rune == SubscriberBadge))
                .Select(rune => rune.Rune.ToString())
        );
    }

    /// <summary>
    /// Replaces the contents of the list. Each pass takes either a whole tag or one character, so
    /// the text gets shorter each time and the loop ends.
    /// </summary>
    internal static void Parse(
        ReadOnlySpan<char> text,
        bool readTags,
        bool upperCase,
        float fontSize,
        List<StyledRune> runes
    )
    {
        runes.Clear();
        List<(string Name, string Value)>? open = null;
        var style = TextStyle.Plain;
        bool verbatim = false;
        while (!text.IsEmpty)
        {
            if (readTags && text[0] == '<')
            {
                // Only the tag that would change the present state is looked for. A closing
                // noparse with none open therefore falls through and is shown as text.
                string toggle = verbatim ? VerbatimEnd : Verbatim;
                if (text.StartsWith(toggle, StringComparison.OrdinalIgnoreCase))
                {
                    verbatim = !verbatim;
                    text = text[toggle.Length..];
                    continue;
                }
                // Inside noparse no other tag is read. A bracket without a partner in reach also
                // gives -1 and becomes an ordinary character.
                int end = verbatim ? -1 : text[..Math.Min(text.Length, LongestTag)].IndexOf('>');
                if (
                    end > 0
                    && ReadTag(text[1..end].ToString().ToLowerInvariant(), open ??= [], fontSize, ref style, runes)
                )
                {
                    text = text[(end + 1)..];
                    continue;
                }
            }
            // Half of a surrogate pair decodes to the replacement character with a length of 1, so
            // broken text still moves the loop on.
            Rune.DecodeFromUtf16(text, out var rune, out int length);
            text = text[length..];
            if (Rune.IsControl(rune) && rune.Value != '\n')
            {
                // Kept as a character that takes no room, so that a caret's index stays the rune's index.
                rune = new Rune(rune.Value == '\t' ? ' ' : '\u200B');
            }
            // Upper case is taken rune by rune, which keeps the count and so the indices
            // unchanged.
            runes.Add(new(upperCase ? Rune.ToUpperInvariant(rune) : rune, style));
        }
    }

    /// <summary>
    /// Returns true when the tag was used up. On false neither the style nor the lists have
    /// changed, so Parse can go on and show it as text.
    /// </summary>
    private static bool ReadTag(
        string tag,
        List<(string Name, string Value)> open,
        float fontSize,
        ref TextStyle style,
        List<StyledRune> runes
    )
    {
        if (tag == "br")
        {
            runes.Add(new(new Rune('\n'), style));
            return true;
        }
        if (tag.StartsWith('/'))
        {
            string closed = tag[1..];
            if (closed != "" && !Names.Contains(closed))
                return false;
            // An empty name closes the latest tag; otherwise the latest one with that name goes,
            // even if others were opened after it. With no match the closing tag just vanishes.
            int index = closed == "" ? open.Count - 1 : open.FindLastIndex(entry => entry.Name == closed);
            if (index >= 0)
                open.RemoveAt(index);
            // The style is rebuilt from the tags still open, since they may overlap: closing b in
            // <b><i> must leave italic on.
            style = TextStyle.Plain;
            foreach (var entry in open)
                style = Apply(style, entry.Name, entry.Value, fontSize) ?? style;
            return true;
        }
        // Split at the first equals sign only. A bare hex colour is treated as the value of a
        // color tag.
        string[] halves = tag.StartsWith('#') ? ["color", tag] : tag.Split('=', 2);
        var (name, value) = (halves[0], halves.Length > 1 ? halves[1].Trim('"', ' ') : "");
        if (Apply(style, name, value, fontSize) is not { } styled)
            return false;
        style = styled;
        open.Add((name, value));
        // The badge comes after the style has changed, so it shimmers as well.
        if (name == "subs")
            runes.Add(new(SubscriberBadge, style));
        return true;
    }

    /// <summary>
    /// Gives null for an unknown name or an unreadable value, which makes ReadTag refuse the tag. A
    /// sign makes a size relative: at font size 24, 36, 150% and +50% all give a scale of 1.5. An
    /// align value other than left or right means centre, and gradient is accepted without effect.
    /// </summary>
    private static TextStyle? Apply(TextStyle style, string name, string value, float fontSize) =>
        name switch
        {
            "color" when ReadColor(value) is { } color => style with { Color = color },
            "size" when ReadLength(value, fontSize) is { } size => style with
            {
                Scale = Math.Clamp(value[0] is '+' or '-' ? 1 + size : size, 0.1f, 8),
            },
            "voffset" when ReadLength(value, fontSize) is { } rise => style with { Rise = Math.Clamp(rise, -4, 4) },
            "align" => style with
            {
                Align = value switch
                {
                    "left" => TextAlign.Left,
                    "right" => TextAlign.Right,
                    _ => TextAlign.Centre,
                },
            },
            "b" => style with { Bold = true },
            "i" => style with { Italic = true },
            "subs" => style with { Shimmer = true },
            "gradient" => style,
            _ => null,
        };

    /// <summary>
    /// Names are first swapped for their hex form. Length and digits are checked here so that
    /// Color.Hex only gets # with 6 or 8 hex digits.
    /// </summary>
    private static Color? ReadColor(string value)
    {
        value = NamedColors.GetValueOrDefault(value, value);
        return value.Length is 7 or 9 && value[0] == '#' && value.Skip(1).All(char.IsAsciiHexDigit)
            ? Color.Hex(value)
            : null;
    }

    /// <summary>
    /// Gives a share of the font size: at 24, 12px, 50% and 0.5em all become 0.5. A plain number
    /// counts as pixels, and a font size below 1 is taken as 1 to avoid dividing by zero. Infinity
    /// and NaN are refused, so they cannot reach the layout.
    /// </summary>
    private static float? ReadLength(string value, float fontSize)
    {
        float unit =
            value.EndsWith('%') ? 0.01f
            : value.EndsWith("em", StringComparison.Ordinal) ? 1
            : 1 / Math.Max(fontSize, 1);
        return
            float.TryParse(
                value.TrimEnd('%', 'e', 'm', 'p', 'x'),
                NumberStyles.Float,
                CultureInfo.InvariantCulture,
                out float number
            ) && float.IsFinite(number)
            ? number * unit
            : null;
    }
}
