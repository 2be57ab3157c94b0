namespace Fenwick.Game.Data.Inventory;

/// <summary>For tables with two keys, such as skins by weapon and index.</summary>
public static class NestedTables
{
    /// <summary>The inner table under a key, made when it is missing.</summary>
    public static TTable TableOf<TKey, TTable>(this Dictionary<TKey, TTable> tables, TKey key)
        where TKey : notnull
        where TTable : new() => tables.TryGetValue(key, out var table) ? table : tables[key] = new();
}
