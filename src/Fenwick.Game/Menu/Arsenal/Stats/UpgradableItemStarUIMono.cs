/*
 * Draws a level as a row of stars for progress towards the maximum and a number from 1 to 10
 * within the current tier. Both overloads of Initialize end in the one that takes numbers.
 */
namespace Fenwick.Game.Menu.Arsenal.Stats;

/// <summary>An item's level: a star for each tier of ten, and the number within the tier.</summary>
public class UpgradableItemStarUIMono : Component
{
    private const int LevelsPerTier = 10;

    private LocalizedStringMarrow _lvlTextPrefix;
    private Label _levelText = null!;
    private Image[] _stars = [];
    private UiRect _tierParent = null!;

    public static UpgradableItemStarUIMono Build(
        string? prefix = "FW_Menu/LevelShort",
        int stars = 5,
        float size = 24
    ) =>
        Ui.Build<UpgradableItemStarUIMono>(view =>
        {
            view._lvlTextPrefix = prefix;
            return Ui.Row(
                view._tierParent = Ui.Row(
                        Ui.Row(view._stars = Ui.Repeat(stars, _ => Ui.Icon(Icons.StarEmpty, size, Palette.Gold)))
                            .Gap(2),
                        view._levelText = Ui.Caption(color: Palette.Text)
                    )
                    .Gap(10)
            );
        });

    public virtual void Initialize(IUpgradableItem item) =>
        Initialize(item.CurrentLevelWithStartLevelClamped, item.MaxLevel);

    public virtual void Initialize(int level, int maxLevel)
    {
        // An item with fewer than ten levels has no full tier, so stars and number are hidden.
        _tierParent.Hidden(maxLevel < LevelsPerTier);
        if (maxLevel < LevelsPerTier)
            return;

        level = Math.Max(level, 1);
        // Levels 10, 11 and 20 give 10, 1 and 10; shifting by one keeps a tier's last level from
        // reading 0.
        var number = (level - 1) % LevelsPerTier + 1;
        _levelText.Text = _lvlTextPrefix.ToString() is var prefix and not ("" or "-")
            ? $"{prefix} {number}"
            : $"{number}";

        if (_stars.Length == 0)
            return;
        var levelsPerStar = maxLevel / _stars.Length;
        // The added 9 fills a star as its tier begins. With 50 levels and 5 stars, level 17 gives
        // 26 / 10: two full stars and 6 left, at least half of 10, so the third is half. At level
        // 14 the rest is 3 and the third stays empty.
        var (full, rest) = Math.DivRem(level + LevelsPerTier - 1, levelsPerStar);
        var looks = VFXSettings.Instance;
        foreach (var (index, star) in _stars.Index())
            star.Sprite =
                index < full ? looks.StartFullSprite
                : index == full && rest >= levelsPerStar / 2 ? looks.StartHalfSprite
                : looks.StartEmptySprite;
    }
}
