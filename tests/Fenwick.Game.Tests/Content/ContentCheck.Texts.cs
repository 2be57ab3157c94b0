/*
 * Holds the texts in the locales folder against the terms that code and content name. CheckTexts
 * first builds a table of terms for each language, then compares the other languages with the
 * fallback one. TermsInCode supplies the terms found in quotes, either whole or as patterns, and
 * these are compared with the fallback table in both directions. A term without a text is a
 * problem, while a text that nothing shows is only a note.
 */
using System.Text.RegularExpressions;
using Newtonsoft.Json;

namespace Fenwick.Game.Tests.Content;

public sealed partial class ContentCheck
{
    /// <summary>
    /// TermLiteral spells out the same start in its pattern, so the two must change together.
    /// </summary>
    private const string TermStart = "FW_";

    /// <summary>The repository's root, whose code is searched for the terms it shows.</summary>
    public static string Root { get; } = FindRoot();

    private static string FindRoot()
    {
        // Climbs from the folder of the test binaries until one holds the solution file; above the
        // topmost folder Parent is null and the loop ends.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Fenwick.slnx")))
                return folder.FullName;
        throw new DirectoryNotFoundException("The tests run outside the repository.");
    }

    private void CheckTexts()
    {
        // By language and then by term, the file that named the term first.
        var tables = new Dictionary<string, Dictionary<string, string>>();
        foreach (var file in Files("locales"))
        {
            // The folder right around the file names the language: locales/de/menu.json belongs to
            // "de".
            var language = Path.GetFileName(Path.GetDirectoryName(file)!);
            var table = tables.TryGetValue(language, out var known) ? known : tables[language] = [];
            Dictionary<string, string> texts;
            try
            {
                texts = JsonConvert.DeserializeObject<Dictionary<string, string>>(File.ReadAllText(file)) ?? [];
            }
            catch (JsonException error)
            {
                Problems.Add($"{Name(file)}: {error.Message}");
                continue;
            }
            // TryAdd keeps the first file, so a term repeated in a later file is reported with
            // both names.
            foreach (var (term, text) in texts)
                if (!table.TryAdd(term, file))
                    Problems.Add($"{Name(file)}: the term \"{term}\" is in {Name(table[term])} too.");
                else if (string.IsNullOrWhiteSpace(text))
                    Problems.Add($"{Name(file)}: the term \"{term}\" has no text.");
        }
        // Without any fallback file the table is empty, and the checks below then report the terms
        // as missing instead of throwing.
        var english = tables.GetValueOrDefault(Loc.Fallback) ?? [];
        foreach (var (language, table) in tables.Where(pair => pair.Key != Loc.Fallback))
        foreach (var (term, file) in table.Where(pair => !english.ContainsKey(pair.Key)))
            Problems.Add($"{Name(file)}: the term \"{term}\" has no English text, so no screen shows it.");

        var (whole, patterns) = TermsInCode();
        // A term that code completes, such as a tip's with its number, begins some terms.
        bool Begins(string start) => english.Keys.Any(term => term.StartsWith(start, StringComparison.Ordinal));
        // A term that is only a beginning passes: "FW_Tip" is accepted if there is a text for
        // "FW_Tip12".
        foreach (var (term, place) in whole.Where(pair => !english.ContainsKey(pair.Key) && !Begins(pair.Key)))
            Problems.Add($"{place}: the term \"{term}\" has no text in locales/{Loc.Fallback}.");
        foreach (var (form, text, place) in patterns.Where(pattern => !english.Keys.Any(pattern.Form.IsMatch)))
            Problems.Add($"{place}: no term in locales/{Loc.Fallback} has the form \"{text}\".");

        // Terms with another start are skipped, because TermLiteral cannot find them in code and
        // they would all look unused.
        foreach (var (term, file) in english.Where(pair => pair.Key.StartsWith(TermStart, StringComparison.Ordinal)))
        {
            // Mirrors the checks above: a term counts as used if it is named in full, fits a
            // pattern, or starts with a term that code names.
            var used =
                whole.ContainsKey(term)
                || patterns.Any(pattern => pattern.Form.IsMatch(term))
                || whole.Keys.Any(start => term.StartsWith(start, StringComparison.Ordinal));
            if (!used && !TermsStillToCome.Any(prefix => term.StartsWith(prefix, StringComparison.Ordinal)))
                Notes.Add($"{Name(file)}: nothing shows the term \"{term}\".");
        }
    }

    /// <summary>
    /// The terms that the code and the content name in full, with the place of one, and patterns for those that code
    /// builds, such as <c>$"FW_Arsenal/{name}_Title"</c>.
    /// </summary>
    private (Dictionary<string, string> Whole, List<(Regex Form, string Text, string Place)> Patterns) TermsInCode()
    {
        var whole = new Dictionary<string, string>();
        var patterns = new List<(Regex Form, string Text, string Place)>();
        // Sources are the code outside obj folders and the content's JSON. The locales are left
        // out, since a term in its own table would count as shown.
        var sources = Directory
            .GetFiles(Path.Combine(Root, "src"), "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Select(file => (Place: Path.GetRelativePath(Root, file).Replace('\\', '/'), File: file))
            .Concat(
                Files("")
                    .Where(file => !Name(file).StartsWith("locales/", StringComparison.Ordinal))
                    .Select(file => (Place: Name(file), File: file))
            );
        // A fixed order keeps the place reported for a term, which is the first one found, the
        // same from run to run.
        foreach (var (place, file) in sources.OrderBy(source => source.Place, StringComparer.Ordinal))
        {
            var lines = File.ReadAllLines(file);
            for (var line = 0; line < lines.Length; line++)
                foreach (System.Text.RegularExpressions.Match literal in TermLiteral().Matches(lines[line]))
                {
                    var text = literal.Groups["text"].Value;
                    // A dollar sign alone is not enough: $"FW_Ok" has no hole and is treated as a
                    // plain text.
                    var interpolated = literal.Groups["dollar"].Success && text.Contains('{');
                    if (text == TermStart)
                        continue; // Names nothing in particular.
                    // A plain text that ends in a slash or underscore is taken as a beginning that
                    // code completes. "FW_Arsenal/" becomes ^FW_Arsenal/ with an open end, while
                    // $"FW_Arsenal/{name}_Title" becomes ^FW_Arsenal/.*_Title$ and must fit to the
                    // end.
                    if (!interpolated && !text.EndsWith('/') && !text.EndsWith('_'))
                        whole.TryAdd(text, $"{place}:{line + 1}");
                    else
                        patterns.Add(
                            (
                                new Regex(
                                    "^"
                                        + string.Join(".*", Interpolation().Split(text).Select(Regex.Escape))
                                        + (interpolated ? "$" : ""),
                                    RegexOptions.CultureInvariant
                                ),
                                text,
                                $"{place}:{line + 1}"
                            )
                        );
                }
        }
        return (whole, patterns);
    }

    /// <summary>A text in quotes that starts as a term does, with the dollar sign of an interpolated one.</summary>
    [GeneratedRegex("(?<dollar>\\$)?\"(?<text>FW_(?:[^\"\\\\{]|\\{[^}\"]*\\})*)\"")]
    private static partial Regex TermLiteral();

    /// <summary>
    /// Matches one hole with its braces; splitting at it leaves the fixed pieces, which are escaped
    /// and joined by ".*".
    /// </summary>
    [GeneratedRegex(@"\{[^}]*\}")]
    private static partial Regex Interpolation();
}
