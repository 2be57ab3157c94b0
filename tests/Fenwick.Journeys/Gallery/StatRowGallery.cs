/*
 * Lays out a grid two columns wide with one panel for each kind of stat row, and photographs it at
 * a single size. Rows takes a build function and fills a panel with the same four comparisons, so
 * the kinds can be compared side by side. No menu stage is opened, so the entry prepares the
 * settings it needs itself.
 */
namespace Fenwick.Journeys.Gallery;

/// <summary>The four kinds of stat row, each with a gain, a loss and no change.</summary>
internal sealed class StatRowGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            new(
                "kit/stat-rows",
                studio =>
                {
                    // Both settings assets are made and initialised before any row is built.
                    DebugSettings.CreateAsset().Initialize();
                    VFXSettings.CreateAsset().Initialize();
                    Ui.Screen(
                        0,
                        Ui.Grid(
                                2,
                                Rows(StatsUIItem.Build),
                                Rows(StatsUIItemWithProgress.Build),
                                Rows(() => StatsUIItemWithSeperatedTexts.Build(inPopup: false)),
                                Rows(StatsUIItemWithSeperatedTextsWithAnimation.Build)
                            )
                            .At(Anchor.Centre)
                    );
                    // Sixty steps run the rows' animation on before the picture, and ShootScreen
                    // then adds its own settling time.
                    for (var frame = 0; frame < 60; frame++)
                        Runtime.Step();
                    studio.ShootScreen();
                }
            ),
        ];

    /// <summary>
    /// Damage differs by 80, fire rate by 200 and cooldown by 0.5, while the magazine's 30 against
    /// 30 is the unchanged case.
    /// </summary>
    private static UiRect Rows(Func<StatsUIItem> build)
    {
        (AbstractStats Shown, AbstractStats Other)[] pairs =
        [
            (new DamageStats(205, 0), new DamageStats(285, 0)),
            (new FireRateStats(600, 0), new FireRateStats(400, 0)),
            (new CooldownStats(8, 0), new CooldownStats(7.5f, 0)),
            (new MagazineStats(30, 0), new MagazineStats(30, 0)),
        ];
        return Ui.Panel(
                Ui.Each(
                    pairs,
                    pair =>
                    {
                        // The function is called once for each pair, so a panel gets four separate
                        // rows.
                        var row = build();
                        row.Init(pair.Shown, pair.Other);
                        return row;
                    }
                )
            )
            .Width(560);
    }
}
