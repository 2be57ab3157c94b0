/*
 * Builds a table of 54 level insignia, from six rarity colours with one to three chevrons each
 * held for three levels, and looks them up by level.
 */
namespace Fenwick.Game.Menu.Framework.Flow;

/// <summary>The insignia that goes with each level.</summary>
public sealed class RankSettings : AbstractScriptableManager<RankSettings>
{
    private const int LevelsPerRank = 3;
    private const int MostChevrons = 3;

    /// <summary>Index 0 is level 1.</summary>
    public Sprite[] RanksAndLevels { get; init; } = [];

    /// <summary>One to three chevrons in each of the rarity colours.</summary>
    public static RankSettings CreateAsset() =>
        new()
        {
            RanksAndLevels =
            [
                .. from tier in Enumerable.Range(0, 6)
                from chevrons in Enumerable.Range(1, MostChevrons)
                from sprite in Enumerable.Repeat(Insignia(Palette.Rarity(tier), chevrons), LevelsPerRank)
                select sprite,
            ],
        };

    /// <summary>
    /// Level 10 is index 9, the first of the second colour with one chevron. Level 0 gives the
    /// first entry and level 60 the last. The table must not be empty, or Math.Clamp throws.
    /// </summary>
    public Sprite GetRankImageWithLevel(int level) =>
        RanksAndLevels[Math.Clamp(level - 1, 0, RanksAndLevels.Length - 1)];

    private static Sprite Insignia(Color color, int chevrons)
    {
        static string Paint(Color c) => $"rgb({(int)(c.R * 255)},{(int)(c.G * 255)},{(int)(c.B * 255)})";
        // Chevrons are 3.6 apart and centred on 9.2: two sit at 7.4 and 11, three at 5.6, 9.2 and
        // 12.8.
        var marks = Enumerable
            .Range(0, chevrons)
            .Select(index =>
                $"<path d='M12 {9.2 - (chevrons - 1) * 1.8 + index * 3.6}l5 3v2.4l-5-3l-5 3v-2.4Z' fill='{Paint(color)}'/>"
            );
        return Icons.Drawn(
            $"<path d='M12 1l9.6 5.5v11L12 23l-9.6-5.5v-11Z' fill='{Paint(Palette.Raised)}' stroke='{Paint(color)}' stroke-width='1.2'/>{string.Concat(marks)}",
            "Rank"
        );
    }
}
