using System.Globalization;

namespace Fenwick.Server.Functions.Clans;

/// <summary>A clan's skills: one item each, with its level and the end of its time; the catalog prices both.</summary>
internal static class ClanSkills
{
    public const string ItemClass = "ClanSkill";
    private const string ExpirationKey = "ExpirationDate";

    public static CatalogItem Skill(CallContext call, string skillId)
    {
        var item = call.Catalog[skillId];
        Refusal.Unless(item.ItemClass == ItemClass, CloudAnswers.UnknownItem);
        return item;
    }

    /// <summary>The skill's item, made at level 1 without time when the clan has none.</summary>
    public static StackRow Stack(Account clan, string skillId)
    {
        if (clan.Inventory.Find(skillId) is { } stack)
            return stack;
        clan.Inventory.SetLevel(skillId, 1);
        return clan.Inventory.Find(skillId)!;
    }

    public static int Level(Account clan, string skillId) => clan.Inventory.Level(skillId);

    public static DateTime Expiration(StackRow stack) =>
        Data(stack).TryGetValue(ExpirationKey, out var text)
        && DateTime.TryParse(
            text,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal,
            out var end
        )
            ? end
            : DateTime.MinValue;

    public static void SetExpiration(StackRow stack, DateTime end)
    {
        var data = Data(stack);
        data[ExpirationKey] = end.ToString("o", CultureInfo.InvariantCulture);
        stack.CustomData = WireJson.Write(data);
    }

    /// <summary>The levels of the skills whose time has not run out, summed.</summary>
    public static int ActiveLevels(CallContext call, Account clan) =>
        clan
            .Inventory.Instances()
            .Where(item => item.ItemClass == ItemClass)
            .Where(item => Expiration(clan.Inventory.Find(item.ItemId)!) > call.Now)
            .Sum(item => clan.Inventory.Level(item.ItemId));

    private static Dictionary<string, string> Data(StackRow stack) =>
        stack.CustomData == null ? [] : WireJson.Read<Dictionary<string, string>>(stack.CustomData);
}
