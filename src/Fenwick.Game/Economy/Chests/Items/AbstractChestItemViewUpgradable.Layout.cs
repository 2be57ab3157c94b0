namespace Fenwick.Game.Economy.Chests.Items;

public abstract partial class AbstractChestItemViewUpgradable<T>
{
    /// <summary>The arsenal's card a little smaller, so that a large chest's content still fits on one row.</summary>
    private const float CardScale = 0.8f;

    protected static TView BuildCard<TView, TCard>()
        where TView : AbstractChestItemViewUpgradable<T>, new()
        where TCard : AbstractArsenalCard<T>, new() =>
        Ui.Build<TView>(view =>
        {
            view._arsenalCard = AbstractArsenalCard<T>.Build<TCard>();
            return Ui.Stack(
                    view._arsenalCard.Object.Rect.At(Anchor.Centre)
                        .With(rect => rect.Transform.LocalScale = new(CardScale)),
                    Ui.Badge("FW_General/New", Palette.Good).At(Anchor.Top, 0, -14).AsObject(out view._newItemPanel)
                )
                .Size(AbstractArsenalCard<T>.Width * CardScale, AbstractArsenalCard<T>.Height * CardScale)
                .Appears();
        });
}
