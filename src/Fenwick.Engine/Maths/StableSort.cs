namespace Fenwick.Engine.Maths;

/// <summary>Sorting in place that keeps equal items in their order, which <see cref="List{T}.Sort()"/> does not.</summary>
public static class StableSort
{
    public static void SortStable<T>(this IList<T> items, Comparison<T> compare)
    {
        for (var i = 1; i < items.Count; i++)
        {
            var item = items[i];
            var j = i;
            for (; j > 0 && compare(items[j - 1], item) > 0; j--)
                items[j] = items[j - 1];
            items[j] = item;
        }
    }
}
