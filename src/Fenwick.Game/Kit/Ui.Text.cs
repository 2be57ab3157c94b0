namespace Fenwick.Game.Kit;

public static partial class Ui
{
    private const float HeadingTracking = 0.03f;

    /// <summary>One line of plain text.</summary>
    public static Label Text(string text = "", TextSize size = TextSize.Body, Color? color = null) =>
        Make<Label>(label => (label.FontSize, label.Color) = ((int)size, color ?? Palette.Text)).Says(text);

    /// <summary>Bold capitals.</summary>
    public static Label Heading(string text = "", TextSize size = TextSize.Heading, Color? color = null) =>
        Text(text, size, color)
            .Bold()
            .With(label => (label.UpperCase, label.Tracking) = (true, size >= TextSize.Title ? 0 : HeadingTracking));

    /// <summary>Large leaning capitals, for the name of a page or an announcement.</summary>
    public static Label Title(string text = "", TextSize size = TextSize.Title, Color? color = null) =>
        Heading(text, size, color).With(label => label.Italic = true);

    /// <summary>Small quiet capitals, to name a value or a section.</summary>
    public static Label Caption(string text = "", Color? color = null) =>
        Heading(text, TextSize.Small, color ?? Palette.Quiet).With(label => label.Weight = FontWeight.SemiBold);

    /// <summary>A bold figure.</summary>
    public static Label Number(string text = "0", TextSize size = TextSize.Heading, Color? color = null) =>
        Text(text, size, color).Bold();

    /// <summary>Quiet text that wraps.</summary>
    public static Label Paragraph(string text = "", TextSize size = TextSize.Body, Color? color = null) =>
        Text(text, size, color ?? Palette.Quiet)
            .With(label =>
                (label.Wraps, label.Weight, label.LineSpacing, label.VerticalAlign) = (
                    true,
                    FontWeight.Regular,
                    1.35f,
                    VerticalAlign.Top
                )
            );

    /// <summary>A player's name. It reads tags, for the subscriber's mark, and may end in an ellipsis.</summary>
    public static Label Name(string text = "", TextSize size = TextSize.Body, Color? color = null) =>
        Text("", size, color)
            .With(label =>
                (label.Text, label.Weight, label.MayTruncate, label.ShrinkLimit) = (
                    text,
                    FontWeight.SemiBold,
                    true,
                    0.85f
                )
            );

    /// <summary>Wrapping text that a player wrote: no tags are read in it.</summary>
    public static Label PlayerText(string text = "", TextSize size = TextSize.Body) =>
        Paragraph("", size, Palette.Text)
            .With(label => (label.ReadsTags, label.MayTruncate, label.Text) = (false, true, text));
}
