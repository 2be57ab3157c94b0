using System.Text;

namespace Fenwick.Game.Core.Helpers;

/// <summary>Helpers that every area calls, split into files by topic.</summary>
public static partial class Utility
{
    /// <summary>Scratch space: clear it, fill it and read it back at once, never across a wait.</summary>
    public static readonly StringBuilder StringBuilder = new();

    public static void ShuffleList<T>(this IList<T> list)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            var other = Rng.Range(0, last + 1);
            (list[other], list[last]) = (list[last], list[other]);
        }
    }
}
