using System.Globalization;

namespace Fenwick.Game.Data.Catalog;

/// <summary>Reads numbers from a catalog item's custom data. A value that is not a number throws.</summary>
public static class CatalogValues
{
    /// <summary>What a requirement key holds when it does not apply.</summary>
    private const string Absent = "-";

    /// <summary>Stands before a key that each level has a value of, as in "L{n}Dmg".</summary>
    public const string EachLevel = Keys.CatalogCustomData.LevelPrefix + KeyPattern.Number;

    public const int DefaultLevelCount = 100;
    public const int LevelsPerStar = 10;

    extension(Dictionary<string, object>? data)
    {
        public float Real(string key, float fallback = 0) =>
            data.TextOf(key) is { } text
                ? float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture)
                : fallback;

        public int Whole(string key, int fallback = 0) =>
            data.TextOf(key) is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : fallback;

        public float RealAt(int level, string key, float fallback = 0) =>
            data.Real(PlayerInventoryHelper.LevelKey(key, level), fallback);

        public int WholeAt(int level, string key, int fallback = 0) =>
            data.Whole(PlayerInventoryHelper.LevelKey(key, level), fallback);

        /// <summary>A level's own value, or that of the level below when it gives the neutral one.</summary>
        public float InheritedAt(int level, string key, float? below, float neutral = 0)
        {
            var own = data.RealAt(level, key, neutral);
            return own == neutral ? below ?? own : own;
        }

        public int InheritedWholeAt(int level, string key, int? below, int neutral = 0)
        {
            var own = data.WholeAt(level, key, neutral);
            return own == neutral ? below ?? own : own;
        }

        /// <summary>A level's own value, or that of the level below grown by a fraction and rounded.</summary>
        public float GrownAt(int level, string key, float? below, float growth)
        {
            var own = data.RealAt(level, key);
            return own == 0 && below is { } previous ? (float)Math.Round(previous + previous * growth) : own;
        }

        /// <summary>A percentage as a factor.</summary>
        public float Factor(string key) => (data.Whole(key) + 100) / 100f;

        public bool Requires(string key) => data.TextOf(key) is not (null or Absent);

        /// <summary>Without a league, a value below every league.</summary>
        public LeagueTypes League() =>
            data.Requires(Keys.CatalogCustomData.Requirements.RequiredLeague)
                ? Enum.Parse<LeagueTypes>(data.TextOf(Keys.CatalogCustomData.Requirements.RequiredLeague)!)
                : (LeagueTypes)(-1);

        /// <summary>Owned levels are bytes, so a catalog cannot ask for more.</summary>
        public int LevelCount() => checked((byte)data.Whole(Keys.CatalogCustomData.TotalLevelCount, DefaultLevelCount));

        public string? TextOf(string key) =>
            data?.GetValueOrDefault(key) is { } value ? Convert.ToString(value, CultureInfo.InvariantCulture) : null;
    }

    /// <summary>Fills a level table from the bottom up. Key 0 holds a record of its own for level 1.</summary>
    internal static void Fill<T>(this Dictionary<int, T> levels, int lastKey, Func<int, T> build)
    {
        for (var key = 0; key <= lastKey; key++)
            levels[key] = build(Math.Max(key, 1));
    }

    /// <summary>The factor by which power grows with every star.</summary>
    internal static int StarFactor(int level) => level / LevelsPerStar + 1;
}
