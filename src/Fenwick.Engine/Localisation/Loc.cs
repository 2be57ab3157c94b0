using System.Globalization;
using Newtonsoft.Json;

namespace Fenwick.Engine.Localisation;

/// <summary>
/// The game's texts by term, from <c>content/locales/&lt;language&gt;/&lt;area&gt;.json</c>. English is the fallback.
/// Texts are kept in reading order in every language; labels join and order right-to-left scripts themselves.
/// </summary>
public static class Loc
{
    public const string Fallback = "en";
    private const string NameTerm = "Language/Name";
    private const string DirectionTerm = "Language/Direction";

    private static readonly Dictionary<string, Dictionary<string, string>> Tables = [];
    private static readonly HashSet<string> Missed = [];

    static Loc() =>
        Runtime.Resetting += () =>
        {
            Language = Fallback;
            Folder = DefaultFolder;
            Missed.Clear();
            Changed = null;
        };

    public static event Action? Changed;

    public static string Folder
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Tables.Clear();
            Version++;
        }
    } = DefaultFolder;

    /// <summary>The code of the current language, which is its folder's name.</summary>
    public static string Language { get; private set; } = Fallback;

    /// <summary>The current language's name in English, such as "Turkish".</summary>
    public static string LanguageName => NameOf(Language);
    public static bool IsRightToLeft => Table(Language).GetValueOrDefault(DirectionTerm) == "rtl";
    public static IReadOnlyList<string> Languages =>
        Directory.Exists(Folder)
            ? [.. Directory.GetDirectories(Folder).Select(path => Path.GetFileName(path)).Order()]
            : [Fallback];

    /// <summary>Terms that were meant to be shown and have no text.</summary>
    public static IReadOnlyCollection<string> MissingTerms => Missed;
    internal static int Version { get; private set; }
    private static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content", "locales");

    public static string NameOf(string language) => Table(language).GetValueOrDefault(NameTerm, language);

    /// <summary>Switches by code or by name. An unknown language changes nothing and gives false.</summary>
    public static bool SetLanguage(string codeOrName)
    {
        string? code = Languages.FirstOrDefault(language => language == codeOrName || NameOf(language) == codeOrName);
        if (code is null)
            return false;
        if (code != Language)
        {
            Language = code;
            Version++;
            Changed?.Invoke();
        }
        return true;
    }

    /// <summary>The term's text, or null when no language has it.</summary>
    public static string? Get(string? term) =>
        term is null ? null : Table(Language).GetValueOrDefault(term) ?? Table(Fallback).GetValueOrDefault(term);

    /// <summary>The term's text with each <c>{name}</c> filled in. A missing term is noted and shown as itself.</summary>
    public static string Text(string term, params ReadOnlySpan<(string Name, object? Value)> parameters)
    {
        if (Get(term) is not { } text)
        {
            Missed.Add(term);
            return term;
        }
        foreach (var (name, value) in parameters)
        {
            // A stand-in for the brace keeps one value from being read as the next one's placeholder.
            text = text.Replace(
                $"{{{name}}}",
                Convert.ToString(value, CultureInfo.InvariantCulture)?.Replace('{', '\uFFFF')
            );
        }
        return text.Replace('\uFFFF', '{');
    }

    private static Dictionary<string, string> Table(string language)
    {
        if (Tables.TryGetValue(language, out var table))
            return table;
        Tables[language] = table = [];
        string folder = Path.Combine(Folder, language);
        if (!Directory.Exists(folder))
            return table;
        foreach (string file in Directory.GetFiles(folder, "*.json").Order())
        {
            try
            {
                foreach (
                    var (term, text) in JsonConvert.DeserializeObject<Dictionary<string, string>>(
                        File.ReadAllText(file)
                    ) ?? []
                )
                    table[term] = text;
            }
            catch (JsonException error)
            {
                Log.Error($"The texts in {file} cannot be read: {error.Message}");
            }
        }
        return table;
    }
}
