using System.Data.Common;
using System.Globalization;
using System.Text;
using Microsoft.EntityFrameworkCore;

namespace Fenwick.Server.Accounts;

/// <summary>
/// What a display name may hold, and the key that no two accounts share. Names are shown to other players, so a name may
/// not hide characters in itself, nor look like another one that is taken.
/// </summary>
public static partial class DisplayNames
{
    public const int MinLength = 3;
    public const int MaxLength = 25;

    /// <summary>Letters and symbols that draw nothing, which their categories do not tell.</summary>
    private static readonly HashSet<int> Blanks =
    [
        0x034F, // combining grapheme joiner
        0x115F,
        0x1160, // Hangul fillers
        0x17B4,
        0x17B5, // Khmer inherent vowels
        0x2800, // braille blank
        0x3164,
        0xFFA0, // Hangul fillers
        0xFFFD, // what a broken surrogate reads as
    ];

    /// <summary>The name as it is kept and shown, with single spaces between words. Null when it is no name.</summary>
    public static string? Normalise(string wanted)
    {
        var name = string.Join(' ', wanted.Split((char[]?)null, Splits));
        var runes = name.EnumerateRunes().ToList();
        return
            name.Length is >= MinLength and <= MaxLength
            && runes.TrueForAll(IsPlain)
            && runes.Exists(rune => Rune.IsLetterOrDigit(rune) && !Blanks.Contains(rune.Value))
            ? name
            : null;
    }

    /// <summary>
    /// Two names with one key look alike. The key folds case, marks on letters, full-width and styled letters and digits,
    /// and the letters of other alphabets that are drawn like plain ones.
    /// </summary>
    public static string KeyOf(string name)
    {
        var key = new StringBuilder(name.Length);
        foreach (var rune in name.EnumerateRunes())
            if (Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark))
                key.Append(Plain(rune));
        return key.ToString().ToUpperInvariant().ToLowerInvariant();
    }

    private static string Plain(Rune rune) =>
        rune.Value switch
        {
            >= FullWidthFirst and <= FullWidthLast => $"{(char)(rune.Value - FullWidthFirst + '!')}",
            >= StyledLettersFirst and < StyledLettersFirst + StyledAlphabets * 52 => Letter(
                (rune.Value - StyledLettersFirst) % 52
            ),
            >= StyledDigitsFirst and <= StyledDigitsLast => $"{(char)('0' + (rune.Value - StyledDigitsFirst) % 10)}",
            >= CircledLettersFirst and < CircledLettersFirst + 52 => Letter(rune.Value - CircledLettersFirst),
            _ => Lookalikes.TryGetValue(rune.Value, out var plain) ? $"{plain}" : rune.ToString(),
        };

    private static string Letter(int index) => $"{(char)(index < 26 ? 'A' + index : 'a' + index - 26)}";

    private const int FullWidthFirst = 0xFF01;
    private const int FullWidthLast = 0xFF5E;
    private const int StyledLettersFirst = 0x1D400;
    private const int StyledAlphabets = 13;
    private const int StyledDigitsFirst = 0x1D7CE;
    private const int StyledDigitsLast = 0x1D7FF;
    private const int CircledLettersFirst = 0x24B6;

    /// <summary>
    /// Gives every named account without a key its key, as names are kept after a change to the rules. A name that breaks
    /// them loses what it hides; one that then looks like a name taken before is given up, and the game makes one up.
    /// </summary>
    public static int Settle(GameDb db)
    {
        db.Database.OpenConnection();
        try
        {
            if (!AnyToSettle(db.Database.GetDbConnection()))
                return 0;
        }
        finally
        {
            db.Database.CloseConnection();
        }
        var unkeyed = db
            .Accounts.Where(row => row.DisplayName != null && row.NameKey == null)
            .OrderBy(row => row.Created)
            .ThenBy(row => row.Id)
            .ToList();
        if (unkeyed.Count == 0)
            return 0;
        var taken = db.Accounts.Where(row => row.NameKey != null).Select(row => row.NameKey!).ToHashSet();
        var givenUp = 0;
        foreach (var row in unkeyed)
        {
            var name = Normalise(string.Concat(row.DisplayName!.EnumerateRunes().Where(IsPlain)));
            if (name != null && taken.Add(KeyOf(name)))
                (row.DisplayName, row.NameKey) = (name, KeyOf(name));
            else
                (row.DisplayName, givenUp) = (null, givenUp + 1);
        }
        db.SaveChanges();
        return givenUp;
    }

    /// <summary>
    /// Whether some named account has no key yet. Nearly every start finds none, and a plain command tells that in a
    /// fraction of the time that the query of <see cref="Settle"/> takes to be made the first time.
    /// </summary>
    public static bool AnyToSettle(DbConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = """
            SELECT EXISTS (SELECT 1 FROM "Accounts" WHERE "DisplayName" IS NOT NULL AND "NameKey" IS NULL)
            """;
        return Convert.ToBoolean(command.ExecuteScalar(), CultureInfo.InvariantCulture);
    }

    private const StringSplitOptions Splits = StringSplitOptions.RemoveEmptyEntries;

    // Names are shown inside rich text, where angle brackets would be read as tags.
    private static bool IsPlain(Rune rune) =>
        rune.Value is not ('<' or '>')
        && !Blanks.Contains(rune.Value)
        && Rune.GetUnicodeCategory(rune) switch
        {
            UnicodeCategory.Control
            or UnicodeCategory.Format
            or UnicodeCategory.Surrogate
            or UnicodeCategory.PrivateUse
            or UnicodeCategory.OtherNotAssigned
            or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator => false,
            UnicodeCategory.SpaceSeparator => rune.Value == ' ',
            // Variation selectors change how the letter before looks, and are not seen themselves.
            UnicodeCategory.NonSpacingMark => rune.Value is not (>= 0xFE00 and <= 0xFE0F or >= 0xE0100 and <= 0xE01EF),
            _ => true,
        };
}
