namespace Fenwick.Game.Economy.Chests.Items;

public abstract partial class AbstractChestItemViewUpgradable<T>
{
    private const float CardWidth = 240;

    protected static TView BuildCard<TView>()
        where TView : AbstractChestItemViewUpgradable<T>, new() =>
        Ui.Build<TView>(view =>
            view._card = Ui.Card(
                    Palette.Quiet,
                    Ui.Stack(
                            view._picture = Ui.Picture(Icons.Gift, CardWidth - 32, 120),
                            Ui.Badge("FW_General/New", Palette.Good)
                                .At(Anchor.TopLeft, 0, 0)
                                .AsObject(out view._newItemPanel)
                        )
                        .Height(120),
                    view._name = Ui.Name("", TextSize.Small).Centred(),
                    view._added = Ui.Number("", TextSize.Heading, Palette.Action).Centred(),
                    // The count stands beside the bar: over it, its text would cross the fill's edge.
                    Ui.Row(
                            (view._progress = Ui.Bar(Palette.Good, 0, 20)).Grow(),
                            view._count = Ui.Number("", TextSize.Small)
                        )
                        .Gap(8)
                        .Align(Anchor.Centre)
                )
                .Gap(6)
                .Pad(16, 12)
                .Width(CardWidth)
                .Appears()
        );
}
