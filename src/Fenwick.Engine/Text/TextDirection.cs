/*
 * Gives each character of a paragraph a direction level by a short set of rules. IsRightToLeft
 * looks only for the first letter, while Resolve scans once to find the main direction and again
 * to fill the levels. Both rest on KindOf, which sorts characters into letters of either
 * direction, digits and neutrals.
 */
using System.Text;

namespace Fenwick.Engine.Text;

/// <summary>Decides which way each character of mixed text runs. Odd levels run right to left.</summary>
public static class TextDirection
{
    private enum Kind : byte
    {
        Neutral,
        Left,
        Right,
        Digit,
    }

    /// <summary>Whether the first letter of the text belongs to a right-to-left script.</summary>
    public static bool IsRightToLeft(string? text)
    {
        foreach (var rune in (text ?? "").EnumerateRunes())
        {
            if (KindOf(rune) is var kind and (Kind.Left or Kind.Right))
                return kind == Kind.Right;
        }
        // Null, empty and letterless text such as "12!" counts as left to right.
        return false;
    }

    /// <param name="rightToLeft">Runs the paragraph right to left, as though it began with such a letter.</param>
    internal static void Resolve(ReadOnlySpan<StyledRune> paragraph, Span<byte> levels, bool rightToLeft = false)
    {
        Kind? first = rightToLeft ? Kind.Right : null;
        bool mixed = rightToLeft;
        foreach (var styled in paragraph)
        {
            var kind = KindOf(styled.Rune);
            if (kind is Kind.Left or Kind.Right)
                first ??= kind;
            mixed |= kind == Kind.Right;
        }
        levels.Clear();
        // Without a right-to-left letter or the flag, the zeros just written are the answer.
        if (!mixed)
            return;

        // Mixed text implies that first was set, by the flag or by a letter.
        var main = first!.Value;
        byte leftLevel = main == Kind.Right ? (byte)2 : (byte)0;
        var before = main;
        for (int i = 0; i < paragraph.Length; )
        {
            var kind = KindOf(paragraph[i].Rune);
            int end = i + 1;
            if (kind == Kind.Neutral)
            {
                while (end < paragraph.Length && KindOf(paragraph[end].Rune) == Kind.Neutral)
                    end++;
                // Neutrals at the end of the paragraph lean on the main direction.
                var after = end < paragraph.Length ? KindOf(paragraph[end].Rune) : main;
                bool insideNumber =
                    end == i + 1
                    && i > 0
                    && after == Kind.Digit
                    && KindOf(paragraph[i - 1].Rune) == Kind.Digit
                    && paragraph[i].Rune.Value is '.' or ',' or ':' or '/';
                // Neutrals between like letters join them, and before a digit they follow the last
                // letter; between unlike letters they take the main direction.
                kind =
                    insideNumber ? Kind.Digit
                    : after == before || after == Kind.Digit ? before
                    : main;
            }
            else if (kind != Kind.Digit)
                before = kind;
            // Digits leave before unchanged, so Hebrew letters followed by a space and 12 get
            // levels 1, 1 and 2.
            levels[i..end]
                .Fill(
                    kind == Kind.Right ? (byte)1
                    : kind == Kind.Digit && before == Kind.Right ? (byte)2
                    : leftLevel
                );
            i = end;
        }
    }

    /// <summary>
    /// Digits are tested first because the Arabic ones lie inside the right-to-left ranges.
    /// </summary>
    private static Kind KindOf(Rune rune) =>
        Rune.IsDigit(rune) ? Kind.Digit
        : rune.Value is (>= 0x0590 and <= 0x08FF) or (>= 0xFB1D and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFC) ? Kind.Right
        : Rune.IsLetter(rune) ? Kind.Left
        : Kind.Neutral;
}
