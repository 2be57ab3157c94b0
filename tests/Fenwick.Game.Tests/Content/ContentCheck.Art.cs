using System.Text.RegularExpressions;
using Fenwick.Art;
using Fenwick.Art.Effects;
using Fenwick.Art.Sound;

namespace Fenwick.Game.Tests.Content;

public sealed partial class ContentCheck
{
    private const string SoundStart = "event:/";
    private const string GraphStart = "animator/";

    /// <summary>
    /// Sounds and assets that the code asks for by a written address, and the animator parameters that it sets by a
    /// written name, exist: the sound library has the sound, some recipe the address, and some controller reads the
    /// parameter. A name that code builds must fit at least one of them.
    /// </summary>
    /// <param name="more">Code to check beside the repository's, as lines by the name of their file.</param>
    public static List<string> CheckArt(params IEnumerable<(string Place, string[] Lines)> more)
    {
        ItemArt.Register();
        EffectLibrary.Register();
        SoundLibrary.Register();
        MapPictures.Register();
        var sounds = SoundLibrary.All.Select(sound => sound.Path).ToHashSet();
        var addresses = AssetLibrary.Addresses.ToHashSet();
        var read = AssetLibrary
            .Addresses.Where(address => address.StartsWith(GraphStart, StringComparison.Ordinal))
            .Select(address => AssetLibrary.Get<AnimatorGraph>(address))
            .ToList();

        List<(string Place, string[] Lines)> sources = [.. Sources(), .. more];
        var constants = Constants(sources);
        // Controllers that are built where they are used, and registered nowhere, read the names written beside them.
        var builtHere = sources
            .Where(source => source.Lines.Any(line => line.Contains("new AnimatorGraph(", StringComparison.Ordinal)))
            .SelectMany(source => source.Lines)
            .SelectMany(line =>
                Literal()
                    .Matches(line)
                    .Select(literal => literal.Groups["text"].Value)
                    .Concat(
                        Identifier().Matches(line).SelectMany(name => constants.GetValueOrDefault(name.Value) ?? [])
                    )
            )
            .ToHashSet();
        builtHere.UnionWith(ParametersThatNothingReads);

        var problems = new List<string>();
        foreach (var (place, lines) in sources)
            for (var line = 0; line < lines.Length; line++)
            {
                var at = $"{place}:{line + 1}";
                foreach (System.Text.RegularExpressions.Match sound in SoundLiteral().Matches(lines[line]))
                    if (!Resolves(WrittenIn(sound), sounds, SoundStart))
                        problems.Add($"{at}: the sound \"{sound.Groups["text"].Value}\" is not in the sound library.");
                foreach (System.Text.RegularExpressions.Match sound in SoundName().Matches(lines[line]))
                    if (!Resolves(WrittenIn(sound) with { Text = SoundStart + sound.Groups["text"].Value }, sounds, ""))
                        problems.Add($"{at}: the sound \"{sound.Groups["text"].Value}\" is not in the sound library.");
                foreach (System.Text.RegularExpressions.Match asset in AssetAddress().Matches(lines[line]))
                    if (!Resolves(WrittenIn(asset), addresses, ""))
                        problems.Add($"{at}: nothing is registered at \"{asset.Groups["text"].Value}\".");
                foreach (System.Text.RegularExpressions.Match set in ParameterSet().Matches(lines[line]))
                foreach (var name in Names(set.Groups["argument"].Value, constants))
                    if (!builtHere.Contains(name) && !read.Exists(graph => graph.Reads(name)))
                        problems.Add($"{at}: no animator controller reads the parameter \"{name}\".");
            }
        return problems;
    }

    private readonly record struct Written(string Text, bool Built);

    private static Written WrittenIn(System.Text.RegularExpressions.Match match) =>
        new(match.Groups["text"].Value, match.Groups["dollar"].Success && match.Groups["text"].Value.Contains('{'));

    /// <summary>A written name exists; one with holes, or one that ends where code goes on, begins at least one.</summary>
    private static bool Resolves(Written written, HashSet<string> known, string start)
    {
        var text = written.Text;
        if (!written.Built && !text.EndsWith('/'))
            return known.Contains(text);
        if (text == start)
            return true; // A bare start names nothing in particular.
        var pattern = new Regex(
            "^" + string.Join(".*", Interpolation().Split(text).Select(Regex.Escape)) + (written.Built ? "$" : ""),
            RegexOptions.CultureInvariant
        );
        return known.Any(pattern.IsMatch);
    }

    /// <summary>The parameter names in the first argument of a call: texts, nameof, and constants by their name.</summary>
    private static IEnumerable<string> Names(string argument, Dictionary<string, HashSet<string>> constants)
    {
        if (Literal().Matches(argument) is { Count: > 0 } texts)
            return texts.Select(text => text.Groups["text"].Value);
        if (NameOf().Match(argument) is { Success: true } named)
            return [named.Groups["name"].Value];
        var last = argument.Trim().Split('.')[^1];
        // A name held in a variable is known only when the code runs.
        return constants.TryGetValue(last, out var values) && values.Count == 1 ? values : [];
    }

    private static List<(string Place, string[] Lines)> Sources() =>
        [
            .. Directory
                .GetFiles(Path.Combine(Root, "src"), "*.cs", SearchOption.AllDirectories)
                .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
                .Order(StringComparer.Ordinal)
                .Select(file => (Path.GetRelativePath(Root, file).Replace('\\', '/'), File.ReadAllLines(file))),
        ];

    private static Dictionary<string, HashSet<string>> Constants(List<(string Place, string[] Lines)> sources)
    {
        var constants = new Dictionary<string, HashSet<string>>();
        foreach (var line in sources.SelectMany(source => source.Lines))
        foreach (System.Text.RegularExpressions.Match constant in Constant().Matches(line))
        {
            var name = constant.Groups["name"].Value;
            (constants.TryGetValue(name, out var values) ? values : constants[name] = []).Add(
                constant.Groups["text"].Value
            );
        }
        return constants;
    }

    [GeneratedRegex("(?<dollar>\\$)?\"(?<text>event:/(?:[^\"\\\\{]|\\{[^}\"]*\\})*)\"")]
    private static partial Regex SoundLiteral();

    [GeneratedRegex("AudioComponent\\.Of\\((?<dollar>\\$)?\"(?<text>(?:[^\"\\\\{]|\\{[^}\"]*\\})*)\"")]
    private static partial Regex SoundName();

    [GeneratedRegex(
        "AssetLibrary\\.(?:Get|Find|Instantiate|LoadAsync)(?:<[^>(]*>)?\\((?<dollar>\\$)?\"(?<text>(?:[^\"\\\\{]|\\{[^}\"]*\\})*)\""
    )]
    private static partial Regex AssetAddress();

    [GeneratedRegex(
        "[Aa]nimator[?!]?\\.(?:SetFloat|SetBool|SetInteger|SetTrigger|ResetTrigger)\\((?<argument>(?:nameof\\([^)]*\\)|[^,)])+)"
    )]
    private static partial Regex ParameterSet();

    [GeneratedRegex("\"(?<text>[^\"\\\\]*)\"")]
    private static partial Regex Literal();

    [GeneratedRegex(@"\b[A-Za-z_]\w*\b")]
    private static partial Regex Identifier();

    [GeneratedRegex(@"nameof\((?:[\w.]*\.)?(?<name>\w+)\)")]
    private static partial Regex NameOf();

    [GeneratedRegex("\\b(?<name>\\w+)\\s*=\\s*\"(?<text>[^\"\\\\]*)\"")]
    private static partial Regex Constant();
}
