namespace Fenwick.Server.Functions.Rewards;

/// <summary>What the fragments of a weapon skin earn and cost, by the skin's rarity.</summary>
internal static class SkinFragmentDocument
{
    public const string SkinClass = "WeaponSkin";
    private const string Key = "SkinFragmentData_v8.4";

    public sealed record Tables(
        Dictionary<string, int>? DismantleRewards,
        Dictionary<string, int>? SkinRarityUnitPrices
    );

    /// <summary>The skin's number in a table of the document, or nothing when the document or the table is missing.</summary>
    public static int? Of(CallContext call, CatalogItem skin, Func<Tables, Dictionary<string, int>?> table)
    {
        if (call.Content.Title<Tables>(Key) is not { } tables || table(tables) is not { } column)
            return null;
        // A rarity that has no column of its own reads the common one.
        var rarity =
            skin.Tags.FirstOrDefault(tag => tag is "Rare" or "Epic" or "Legendary")
            ?? (skin.Tags.Contains("Events") ? "Special" : "Common");
        return column.TryGetValue(rarity, out var value) && value >= 0 ? value : null;
    }
}
