using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Fenwick.Protocol.Items;

/// <summary>Turns a file of content/catalog into the items that the server publishes.</summary>
/// <remarks>
/// A file is an array of <see cref="CatalogItem"/>, with these short forms:
/// "CustomData" may be an object. "For": [9, 2] repeats the entry with each value in place of "*" in its id.
/// "BundledItems" may be an object of counts. "Levels" holds per-level values: a number is level 1's, which the
/// higher levels inherit; { "From", "To" } runs evenly from level 1 to the last; { "From", "Growth" } grows by
/// that percentage a level, in whole numbers; { "From" } alone is written out for every level.
/// </remarks>
public static class CatalogSource
{
    private static readonly string[] CurveMembers = ["From", "To", "Growth"];

    // A member that no reader knows is most often a mistyped one, which would otherwise be dropped without a word.
    private static readonly JsonSerializer Strict = JsonSerializer.Create(
        new JsonSerializerSettings { MissingMemberHandling = MissingMemberHandling.Error }
    );

    /// <exception cref="FormatException">An entry is malformed; the message names it.</exception>
    public static List<CatalogItem> Expand(string json)
    {
        var items = new List<CatalogItem>();
        foreach (var entry in JArray.Parse(json).Children<JObject>())
        {
            try
            {
                foreach (var value in entry["For"]?.Values<string>() ?? ["*"])
                    items.Add(ToItem((JObject)entry.DeepClone(), value!));
            }
            catch (Exception error)
                when (error is JsonException or FormatException or ArgumentException or OverflowException)
            {
                throw new FormatException($"Catalog entry \"{entry["ItemId"]}\": {error.Message}", error);
            }
        }
        return items;
    }

    private static CatalogItem ToItem(JObject entry, string idValue)
    {
        var data = entry["CustomData"] switch
        {
            JObject given => given,
            JValue { Value: string text } => JObject.Parse(text),
            _ => [],
        };
        if (entry["Levels"] is JObject levels)
            foreach (var (key, curve) in levels)
                WriteLevels(data, key, curve!);
        entry["CustomData"] = data.Count == 0 ? JValue.CreateNull() : data.ToString(Formatting.None);

        if (entry["Bundle"] is JObject bundle && bundle["BundledItems"] is JObject counts)
            bundle["BundledItems"] = new JArray(
                counts.Properties().SelectMany(count => Enumerable.Repeat(count.Name, (int)count.Value))
            );

        entry.Remove("For");
        entry.Remove("Levels");
        var item = entry.ToObject<CatalogItem>(Strict)!;
        if (item.ItemId == "" || item.ItemClass == "")
            throw new FormatException("it needs an ItemId and an ItemClass.");
        item.ItemId = item.ItemId.Replace("*", idValue);
        return item;
    }

    private static void WriteLevels(JObject data, string key, JToken curve)
    {
        if (curve is not JObject)
        {
            data["L1" + key] = curve;
            return;
        }

        if (((JObject)curve).Properties().FirstOrDefault(member => !CurveMembers.Contains(member.Name)) is { } unknown)
            throw new FormatException($"{key} has \"{unknown.Name}\", but a level curve has only From, To and Growth.");
        var last =
            (int?)data["LVL"] ?? throw new FormatException($"{key} changes by level, so the item needs \"LVL\".");
        var from = (double?)curve["From"] ?? throw new FormatException($"{key} needs \"From\".");
        var to = (double?)curve["To"] ?? from;
        var growth = (double?)curve["Growth"];
        for (var level = 1; level <= last; level++)
        {
            var value = growth is { } percent
                ? Math.Round(from * Math.Pow(1 + percent / 100, level - 1))
                : Math.Round(from + (to - from) * (level - 1) / Math.Max(1, last - 1), 2);
            // As text, so that a whole number has no ".0" and still reads as an integer.
            data[$"L{level}{key}"] = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
