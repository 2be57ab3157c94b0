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
            // The card's own mark, which the chest shows by the player's stack rather than by his unseen items.
            view._newItemPanel = view._arsenalCard.NewItem;
            return Ui.Stack(
                    view._arsenalCard.Object.Rect.At(Anchor.Centre)
                        .With(rect => rect.Transform.LocalScale = new(CardScale))
                )
                .Size(AbstractArsenalCard<T>.Width * CardScale, AbstractArsenalCard<T>.Height * CardScale)
                .Appears();
        });
}
