namespace Fenwick.Game.Menu.Framework.Popups.Store;

/// <summary>
/// Which packs a popup offers a player who is short of something: the smallest that covers the need on the left, the
/// next larger in the middle, and that one again, marked as the fake, on the right. When the largest is the only
/// choice it stands alone in the middle.
/// </summary>
public static class PackChoice
{
    /// <summary>A single pack has no left and no right.</summary>
    public readonly record struct Choice<T>(T Centre, bool IsSingle, T Left, T Right);

    public static Choice<T>? Choose<T>(IEnumerable<T> packs, Func<T, int> amount, int owned, int needed)
        where T : notnull
    {
        // Equal amounts keep the store's order.
        var sorted = packs.OrderBy(amount).ToList();
        if (sorted.Count == 0)
            return null;
        var chosen = sorted.FindIndex(pack => amount(pack) + owned - needed >= 0);
        if (chosen < 0 || chosen == sorted.Count - 1)
            return new(sorted[^1], true, sorted[^1], sorted[^1]);
        return new(sorted[chosen + 1], false, sorted[chosen], sorted[chosen + 1]);
    }
}
