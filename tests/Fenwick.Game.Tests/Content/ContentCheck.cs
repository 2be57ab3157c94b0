/*
 * Runs the whole check on one instance, which gathers Problems and Notes as it goes. Run first
 * lets the server load the folder, then collects the catalog into _items, because the title
 * documents, news and bindings are later searched for item ids by way of Read. Read turns a token
 * into the type that its reader declares and passes the result on to CheckItemIds. The last steps
 * compare the functions sent with those served, and add what CheckArt finds in the code.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Fenwick.Server.Content;
using Fenwick.Server.Hosting;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Linq;

namespace Fenwick.Game.Tests.Content;

/// <summary>
/// Reads every file of a content folder as strictly as the code that uses it, and holds it against the code: the keys
/// that readers declare, the items that definitions know, the terms that screens show and the functions that the
/// server serves. Each problem names the file, the entry and the key.
/// </summary>
public sealed partial class ContentCheck
{
    /// <summary>
    /// An unknown key throws instead of being ignored, and Read makes a problem of it. Enum members
    /// may be written by name.
    /// </summary>
    private static readonly JsonSerializer Strict = JsonSerializer.Create(
        new JsonSerializerSettings
        {
            MissingMemberHandling = MissingMemberHandling.Error,
            Converters = { new StringEnumConverter() },
            DateParseHandling = DateParseHandling.None,
        }
    );

    /// <summary>
    /// Searched for the reading declarations, and also the limit of what CheckItemIds opens. An
    /// assembly missing here has its documents reported as read by nothing.
    /// </summary>
    private static readonly Assembly[] Readers =
    [
        typeof(CatalogItem).Assembly,
        typeof(BackendClient).Assembly,
        typeof(PlayfabDataManager).Assembly,
        typeof(GameContent).Assembly,
    ];

    private readonly string _folder;
    /// <summary>
    /// The catalog item and its file by item id. CheckCatalog fills it, and the first entry of an
    /// id stays.
    /// </summary>
    private readonly Dictionary<string, (string File, CatalogItem Item)> _items = [];

    private ContentCheck(string folder) => _folder = folder;

    /// <summary>What fails the check.</summary>
    public List<string> Problems { get; } = [];

    /// <summary>What is worth knowing and fails nothing, such as terms that nothing shows yet.</summary>
    public List<string> Notes { get; } = [];

    /// <summary>
    /// Static initializers run in the order they are written, so Readers must stay above this
    /// property and the next.
    /// </summary>
    public static IReadOnlyList<ReadsCustomDataAttribute> CustomDataDeclarations { get; } =
    [.. Declared<ReadsCustomDataAttribute>()];

    public static IReadOnlyList<ReadsTitleDocumentAttribute> TitleDocumentDeclarations { get; } =
    [.. Declared<ReadsTitleDocumentAttribute>()];

    /// <param name="defined">The ids of the catalog items that the game's definitions know.</param>
    public static ContentCheck Run(string folder, IReadOnlySet<string> defined)
    {
        var check = new ContentCheck(folder);
        // The load comes first so that a broken catalog or title file is named by it; the later
        // steps pass over such files in silence.
        check.CheckServerLoads();
        // Must run before the steps that call Read, or _items would be empty and their item ids
        // would be reported as unknown.
        check.CheckCatalog(defined);
        check.CheckTitle();
        check.CheckTexts();
        check.CheckNews();
        check.CheckBindings();
        check.CheckFunctions();
        check.Problems.AddRange(CheckArt());
        return check;
    }

    /// <summary>
    /// Attributes are not inherited here, so a declaration on a base class counts once and not
    /// again for its subclasses.
    /// </summary>
    private static IEnumerable<T> Declared<T>()
        where T : Attribute =>
        Readers
            .SelectMany(assembly => assembly.GetTypes())
            .SelectMany(type => type.GetCustomAttributes<T>(inherit: false));

    /// <summary>
    /// Forward slashes keep messages alike on all systems, and CheckTexts relies on them when it
    /// looks for "locales/".
    /// </summary>
    private string Name(string path) => Path.GetRelativePath(_folder, path).Replace('\\', '/');

    /// <summary>
    /// A folder that does not exist gives no files. The fixed order decides which of two duplicates
    /// counts as the first.
    /// </summary>
    private IEnumerable<string> Files(string folder, string pattern = "*.json") =>
        Directory.Exists(Path.Combine(_folder, folder))
            ? Directory
                .GetFiles(Path.Combine(_folder, folder), pattern, SearchOption.AllDirectories)
                .Order(StringComparer.Ordinal)
            : [];

    /// <summary>The server refuses to start on a broken file, with the file's name and the place.</summary>
    private void CheckServerLoads()
    {
        try
        {
            // Only the loading matters, so the result is dropped. It ends at the first exception,
            // so this step adds one problem at most.
            _ = new GameContent(_folder, embedded: true);
        }
        catch (StartupException error)
        {
            // Cuts the folder from the message, so that the file is named relative to it as in the
            // other problems.
            Problems.Add(error.Message.Replace(_folder + Path.DirectorySeparatorChar, "").Replace('\\', '/'));
        }
    }

    private void CheckCatalog(IReadOnlySet<string> defined)
    {
        foreach (var file in Files("catalog"))
        {
            List<CatalogItem> items;
            try
            {
                items = CatalogSource.Expand(File.ReadAllText(file));
            }
            catch (Exception error) when (error is JsonException or FormatException)
            {
                continue; // The server's load has named it already.
            }
            foreach (var item in items)
                _items.TryAdd(item.ItemId, (Name(file), item));
        }

        // A second pass, because an item may refer to one from a file that comes later.
        foreach (var (id, (file, item)) in _items)
        {
            // An item without custom data gets an empty object, so the key loop and the CardItemId
            // lookup find nothing.
            var data = item.CustomData is { } text ? JObject.Parse(text) : [];
            foreach (var key in data.Properties().Select(property => property.Name))
                if (!CustomDataDeclarations.Any(declaration => declaration.Declares(item.ItemClass, key)))
                    Problems.Add(
                        $"{file}: the item \"{id}\" has the custom data key \"{key}\", which nothing reads for a"
                            + $" {item.ItemClass}."
                    );
            // One field may list several pictures: "a.png, b.png" is split and trimmed into two
            // files to look for.
            foreach (var preview in item.ItemImageUrl?.Split(',', StringSplitOptions.TrimEntries) ?? [])
                if (!File.Exists(Path.Combine(_folder, "bundles", preview)))
                    Problems.Add(
                        $"{file}: the item \"{id}\" shows \"{preview}\" in ItemImageUrl, which is no file of bundles."
                    );
            if ((string?)data["CardItemId"] is { } cards && !_items.ContainsKey(cards))
                Problems.Add($"{file}: the item \"{id}\" takes its cards from \"{cards}\", which is no catalog item.");
            // Distinct reports a missing item once, even if the bundle holds it several times.
            foreach (var bundled in item.Bundle?.BundledItems.Distinct() ?? [])
                if (!_items.ContainsKey(bundled))
                    Problems.Add(
                        $"{file}: the {item.ItemClass} \"{id}\" holds \"{bundled}\" in BundledItems, which is no"
                            + " catalog item."
                    );
            // Classes outside DefinedClasses may do without a definition. The loop after this one
            // checks the other direction, for all defined ids.
            if (!defined.Contains(id) && DefinedClasses.Contains(item.ItemClass))
                Problems.Add($"{file}: the {item.ItemClass} \"{id}\" has no definition in the game.");
        }
        foreach (var id in defined.Where(id => !_items.ContainsKey(id)))
            Problems.Add($"catalog: the game defines the item \"{id}\", which has no catalog entry.");
    }

    /// <summary>The classes whose every item the game must define, and whose every definition needs an item.</summary>
    public static readonly string[] DefinedClasses =
    [
        "Weapon",
        "ConsumableWeapon",
        "Armor",
        "Helmet",
        "BootArmor",
        "Character",
        "Glove",
        "WeaponSkin",
        "GloveSkin",
        "Attachment",
        "Perk",
        "Spray",
    ];

    private void CheckTitle()
    {
        var seen = new HashSet<string>();
        foreach (var file in Files("title"))
        {
            JObject documents;
            try
            {
                documents = JObject.Parse(File.ReadAllText(file));
            }
            catch (JsonException)
            {
                continue; // The server's load has named it already.
            }
            // A file directly in a folder called "embedded" may repeat keys of other title files,
            // so its keys are neither compared with seen nor added to it.
            var overlay = Path.GetFileName(Path.GetDirectoryName(file)) == "embedded";
            foreach (var (key, document) in documents)
            {
                if (!overlay && !seen.Add(key))
                    continue; // The server's load has named it already.
                var readers = TitleDocumentDeclarations.Where(declaration => declaration.Declares(key)).ToList();
                if (readers.Count == 0)
                    Problems.Add($"{Name(file)}: nothing reads the document \"{key}\".");
                // Several declarations may name one document. It is read once for each different
                // type and has to suit them all.
                foreach (var type in readers.Select(reader => reader.Type).Distinct())
                    Read(Name(file), $"the document \"{key}\"", document!, type);
            }
        }
    }

    /// <summary>Reads a token as a type, and names the member that the type does not know.</summary>
    private void Read(string file, string entry, JToken token, Type type)
    {
        // A document may be stored as the text of its JSON. Apart from its file, its paths start at itself.
        var document = token is JValue { Value: string text } ? ParseOrNull(text) : token.DeepClone();
        if (document is null)
        {
            Problems.Add($"{file}: {entry} is a text that is no JSON.");
            return;
        }
        try
        {
            // The reading throws at its first fault, so a document gives one such problem at a
            // time, and its item ids are checked only once it reads without any.
            CheckItemIds(file, entry, document.ToObject(type, Strict), "");
        }
        catch (JsonSerializationException error) when (MissingMember().Match(error.Message) is { Success: true } found)
        {
            Problems.Add(
                $"{file}: {entry} has the key \"{error.Path}\", which {found.Groups["type"].Value} does not know."
            );
        }
        catch (Exception error) when (error is JsonException or FormatException or ArgumentException)
        {
            // Catches what the filter above lets through, such as an unknown enum name. The order
            // matters, as this clause would also take the missing members.
            Problems.Add($"{file}: {entry} is no {type.Name}: {error.Message}");
        }
    }

    private static JToken? ParseOrNull(string text)
    {
        try
        {
            return JToken.Parse(text);
        }
        catch (JsonException)
        {
            // Null tells Read that the text is no JSON; the JSON word null gives a token and not
            // this null.
            return null;
        }
    }

    /// <summary>
    /// Depends on the wording of Json.NET's message. If that changed, an unknown key would still be
    /// reported, but by the general clause in Read.
    /// </summary>
    [GeneratedRegex("^Could not find member '.*' on object of type '(?<type>[^']*)'")]
    private static partial Regex MissingMember();

    private void CheckNews()
    {
        foreach (var file in Files("news"))
            if (Parse(file) is { } news)
                Read(Name(file), "the news", news, typeof(List<NewsItem>));
    }

    private void CheckBindings()
    {
        var file = Path.Combine(_folder, "bindings.json");
        // The file is optional: without it there is nothing to check.
        if (!File.Exists(file) || Parse(file) is not { } bindings)
            return;
        Read("bindings.json", "the key bindings", bindings, typeof(KeyBindings));
        // The names a button may have are the constants of InputNames and those that its Weapon
        // method builds for 1 to 6.
        string[] named =
        [
            .. typeof(InputNames)
                .GetFields(BindingFlags.Public | BindingFlags.Static)
                .Where(field => field.IsLiteral)
                .Select(field => (string)field.GetRawConstantValue()!),
            .. Enumerable.Range(1, WeaponPlaces).Select(InputNames.Weapon),
        ];
        // Checked in one direction only: a name without a binding is not reported. If "buttons" is
        // missing or is no object, the loop has nothing to do.
        foreach (var button in (bindings["buttons"] as JObject)?.Properties() ?? [])
            if (!named.Contains(button.Name))
                Problems.Add(
                    $"bindings.json: the key bindings have the button \"{button.Name}\", which the game has not."
                );
    }

    private const int WeaponPlaces = 6;

    /// <summary>
    /// Unlike ParseOrNull, this reports the failure itself, so callers only need to stop on null.
    /// </summary>
    private JToken? Parse(string file)
    {
        try
        {
            return JToken.Parse(File.ReadAllText(file));
        }
        catch (JsonException error)
        {
            Problems.Add($"{Name(file)}: {error.Message}");
            return null;
        }
    }

    /// <summary>Every function that the game sends is served, or is on the list of those still to come.</summary>
    private void CheckFunctions()
    {
        var served = ServedFunctions();
        foreach (var function in SentFunctions())
        {
            // A function that is neither served nor listed is a problem, one that is both is a
            // note to shorten the list, and one that is only listed passes in silence.
            var toCome = FunctionsStillToCome.Contains(function);
            if (!served.Contains(function) && !toCome)
                Problems.Add($"functions: the game sends \"{function}\", which the server does not serve.");
            else if (served.Contains(function) && toCome)
                Notes.Add($"functions: the server serves \"{function}\" now, so it is no longer to come.");
        }
    }

    /// <summary>
    /// The constants' values count, not their field names. IsLiteral leaves out static readonly
    /// fields, which have no raw constant value.
    /// </summary>
    public static IEnumerable<string> SentFunctions() =>
        typeof(CloudScript.FunctionNames)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral)
            .Select(field => (string)field.GetRawConstantValue()!);

    public static HashSet<string> ServedFunctions()
    {
        // The base class is found by its written name, and true makes a wrong name throw instead
        // of leaving the set of served functions empty.
        var function = typeof(GameContent).Assembly.GetType("Fenwick.Server.Functions.CloudFunction", true)!;
        // A function is served under the name of its class, so renaming the class changes what the
        // game has to send.
        return
        [
            .. typeof(GameContent)
                .Assembly.GetTypes()
                .Where(type => !type.IsAbstract && type.IsSubclassOf(function))
                .Select(type => type.Name),
        ];
    }
}
