/*
 * Loads the operator's folder in the constructor: title and remote-config documents, news,
 * catalogs and the index of bundle files. Parsing goes through Read, which turns the expected
 * kinds of failure into a StartupException that names the file. Title files become one JObject,
 * are checked against the types that declare them, take the overlay if asked, and end as texts by
 * key. The base catalog must be read before the versions, since they are built on its items.
 * Later, Title turns a text into an object on demand and keeps it.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Fenwick.Server.Content;

/// <summary>What the operator edits, read once at start. A broken file stops the server, with its name and the place.</summary>
public sealed class GameContent
{
    /// <summary>
    /// A subfolder of "title". JsonFiles does not look into subfolders, so these documents stay out
    /// of the base data unless the constructor lays them over it.
    /// </summary>
    private const string EmbeddedOverlay = "embedded";
    /// <summary>
    /// Arrays merge by index: [9] laid over [1,2,3] gives [9,2,3]. A shorter array in the overlay
    /// therefore cannot remove elements.
    /// </summary>
    private static readonly JsonMergeSettings Overlay = new() { MergeArrayHandling = MergeArrayHandling.Merge };

    // The documents that the server reads whole, as the code that reads them declares.
    private static readonly ReadsTitleDocumentAttribute[] ReadWhole = ReadsTitleDocumentAttribute.DeclaredIn(
        typeof(GameContent).Assembly
    );

    private static readonly JsonSerializer Strict = JsonSerializer.Create(StrictSettings());

    private readonly ItemCatalog _catalog;
    private readonly Dictionary<string, ItemCatalog> _catalogVersions;
    /// <summary>
    /// The key holds the text itself, so a document changed in TitleData is parsed afresh instead
    /// of answered with the old object. The objects are shared, so callers must not modify them.
    /// </summary>
    private readonly ConcurrentDictionary<(string Json, Type Type), object> _parsed = new();

    /// <param name="embedded">Whether to lay "title/embedded" over the title data, member by member.</param>
    public GameContent(string folder, bool embedded)
    {
        // Only the root folder is required. A missing subfolder counts as empty.
        if (!Directory.Exists(folder))
            throw new StartupException($"The content folder {folder} does not exist.");

        // The overlay is merged while the documents are still trees; once AsTexts has run, there
        // are no members left to merge. ReadObjects checks each folder's documents by themselves,
        // before the merge.
        var title = ReadObjects(Path.Combine(folder, "title"));
        if (embedded)
            title.Merge(ReadObjects(Path.Combine(folder, "title", EmbeddedOverlay)), Overlay);
        TitleData = new(AsTexts(title));
        RemoteConfig = new(AsTexts(ReadObjects(Path.Combine(folder, "remote-config"))));
        News =
        [
            .. JsonFiles(Path.Combine(folder, "news")).SelectMany(file => Read(file, ReadStrictly<List<NewsItem>>)),
        ];

        var catalog = Path.Combine(folder, "catalog");
        // Reads just the files directly in "catalog". Its subfolders are the versions:
        // "catalog/winter" becomes the version "winter", and a name without a subfolder gets this
        // base catalog.
        _catalog = ReadCatalog(catalog, []);
        _catalogVersions = (Directory.Exists(catalog) ? Directory.GetDirectories(catalog) : []).ToDictionary(
            path => Path.GetFileName(path),
            path => ReadCatalog(path, _catalog.Items)
        );

        var bundles = Path.Combine(folder, "bundles");
        // Keys use forward slashes on all platforms, so "ui\a.bin" is found as "ui/a.bin". A
        // request is looked up among these keys and is not turned into a path on the disk.
        Bundles = (
            Directory.Exists(bundles) ? Directory.GetFiles(bundles, "*", SearchOption.AllDirectories) : []
        ).ToDictionary(
            file => Path.GetRelativePath(bundles, file).Replace('\\', '/'),
            file => new BundleFile(Path.GetFullPath(file))
        );
    }

    /// <summary>Documents by key, as JSON texts. A test may change them while the server runs.</summary>
    public ConcurrentDictionary<string, string> TitleData { get; }
    public ConcurrentDictionary<string, string> RemoteConfig { get; }
    public List<NewsItem> News { get; }

    /// <summary>By path under "bundles". Only these files are ever served.</summary>
    public Dictionary<string, BundleFile> Bundles { get; }

    /// <summary>A version is the catalog with the items of the subfolder of its name laid over it.</summary>
    public ItemCatalog Catalog(string? version) =>
        version != null && _catalogVersions.TryGetValue(version, out var catalog) ? catalog : _catalog;

    /// <summary>A title document, parsed once and shared between calls.</summary>
    public T? Title<T>(string key)
        where T : class =>
        TitleData.TryGetValue(key, out var json)
            ? (T)_parsed.GetOrAdd((json, typeof(T)), entry => WireJson.Read<T>(entry.Json))
            : null;

    // What the operator mistypes is refused here, rather than left out of what players see.
    private static T ReadStrictly<T>(string json) =>
        JsonConvert.DeserializeObject<T>(json, StrictSettings())
        ?? throw new JsonSerializationException("The text is empty.");

    /// <summary>
    /// Adds one rule to the wire settings: a JSON member that the target type lacks raises an error
    /// instead of being skipped.
    /// </summary>
    private static JsonSerializerSettings StrictSettings()
    {
        var settings = WireJson.NewSettings();
        settings.MissingMemberHandling = MissingMemberHandling.Error;
        return settings;
    }

    /// <summary>
    /// The file system promises no order. Sorting by ordinal value makes the order of items, and
    /// the file blamed for a duplicate, the same on different machines.
    /// </summary>
    private static IEnumerable<string> JsonFiles(string folder) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal) : [];

    private static T Read<T>(string file, Func<string, T> parse)
    {
        try
        {
            return parse(File.ReadAllText(file));
        }
        catch (Exception error)
            when (error is JsonException or IOException or FormatException or InvalidDataException or ArgumentException)
        {
            throw new StartupException($"{file}: {error.Message}");
        }
    }

    /// <summary>
    /// Each file holds one object whose members are documents. A key may occur in one file of the
    /// folder only; if a.json and b.json both define it, b.json is reported.
    /// </summary>
    private static JObject ReadObjects(string folder)
    {
        var all = new JObject();
        foreach (var file in JsonFiles(folder))
        foreach (var (key, document) in Read(file, WireJson.Read<JObject>))
        {
            if (!all.TryAdd(key, document))
                throw new StartupException($"{file}: \"{key}\" is already defined in another file.");
            CheckDocument(file, key, document!);
        }
        return all;
    }

    /// <summary>A document that the server reads whole has no member that its type lacks.</summary>
    private static void CheckDocument(string file, string key, JToken document)
    {
        foreach (var declared in ReadWhole.Where(declared => declared.Declares(key)))
        {
            // A document may be JSON or a string that contains JSON, so a string is parsed first.
            // The converted object is thrown away: the conversion is run for the errors it raises.
            try
            {
                (document is JValue { Value: string text } ? JToken.Parse(text) : document.DeepClone()).ToObject(
                    declared.Type,
                    Strict
                );
            }
            catch (JsonException error)
            {
                throw new StartupException(
                    $"{file}: the document \"{key}\" is no {declared.Type.Name}: {error.Message}"
                );
            }
        }
    }

    /// <summary>
    /// A string document keeps its bare text, without quotes, and the others are written compactly:
    /// "x" becomes x, and { "c": 1 } becomes {"c":1}.
    /// </summary>
    private static Dictionary<string, string> AsTexts(JObject documents) =>
        documents
            .Properties()
            .ToDictionary(
                p => p.Name,
                p => p.Value.Type == JTokenType.String ? (string)p.Value! : p.Value.ToString(Formatting.None)
            );

    /// <summary>
    /// Starts from the items beneath and lets the folder's files replace them whole, not member by
    /// member. A replaced item keeps its place in the order, and a new one goes to the end.
    /// </summary>
    private static ItemCatalog ReadCatalog(string folder, IEnumerable<CatalogItem> beneath)
    {
        var items = new OrderedDictionary<string, CatalogItem>(
            beneath.Select(item => KeyValuePair.Create(item.ItemId, item))
        );
        // Holds only ids from this folder, so an item may replace one from beneath but may not be
        // defined twice here.
        var seen = new HashSet<string>();
        foreach (var file in JsonFiles(folder))
        foreach (var item in Read(file, CatalogSource.Expand))
            items[item.ItemId] = seen.Add(item.ItemId)
                ? item
                : throw new StartupException($"{file}: the item \"{item.ItemId}\" is defined twice.");

        // Runs once the items are complete, because a bundle may name an item from a later file or
        // from beneath.
        foreach (var item in items.Values)
            CheckBundle(item, []);
        return new ItemCatalog(items);

        // The ids in "within" are the path down to this item. If A holds B and B holds A, the
        // second visit to A finds it in [A, B] and stops the recursion. Two branches may still
        // hold the same item, since each carries its own path.
        void CheckBundle(CatalogItem item, string[] within)
        {
            if (within.Contains(item.ItemId))
                throw new StartupException($"{folder}: the bundle \"{item.ItemId}\" holds itself.");
            foreach (var id in item.Bundle?.BundledItems.Distinct() ?? [])
                CheckBundle(
                    items.GetValueOrDefault(id)
                        ?? throw new StartupException(
                            $"{folder}: the bundle \"{item.ItemId}\" holds \"{id}\", which does not exist."
                        ),
                    [.. within, item.ItemId]
                );
        }
    }
}

/// <summary>A downloadable file, hashed when it is first asked for.</summary>
public sealed class BundleFile(string path)
{
    public string FullPath => path;
    public int Size => (int)new FileInfo(path).Length;
    /// <summary>
    /// The hash is computed once and kept, while Size is looked up on each call, so a bundle must
    /// stay unchanged while the server runs.
    /// </summary>
    public string Sha256 => field ??= Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)));
}
