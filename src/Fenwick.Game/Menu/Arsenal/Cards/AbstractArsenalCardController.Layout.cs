/*
 * Builds the filter bar, order button and scrolling grid, and gives the list its card factory,
 * sub-types and sort orders. The filter buttons are made before the tree because the bar is laid
 * out from that list.
 */
namespace Fenwick.Game.Menu.Arsenal.Cards;

public abstract partial class AbstractArsenalCardController<T, U>
{
    /// <summary>
    /// A bar of filters over a grid of cards. With <paramref name="withAll"/> the first filter shows every sub-type;
    /// without any sub-type there is no filter at all. <paramref name="dress"/> adds to each card as it is made.
    /// </summary>
    protected static TController Build<TController, TCard>(
        IReadOnlyList<U> subTypes,
        bool withAll,
        Action<TCard>? dress = null,
        params OrderType[] orders
    )
        where TController : AbstractArsenalCardController<T, U>, new()
        where TCard : AbstractArsenalCard<T>, new() =>
        Ui.Build<TController>(list =>
        {
            // A factory and not a finished card, because RefreshList asks for one whenever its
            // pool runs short. The dressing therefore happens once for each card made, not at each
            // refresh.
            list._cardPrefab = () =>
            {
                var card = AbstractArsenalCard<T>.Build<TCard>();
                dress?.Invoke(card);
                return card;
            };
            list._topbarAvailableItemList = [.. subTypes];
            // Without orders the list keeps its own three, so the array is never empty and the
            // order button can cycle by its length.
            if (orders.Length > 0)
                list._orderTypeArray = orders;
            list._topbarButtonList =
            [
                .. subTypes.Select(subType => ArsenalCardTopBarButton.Build($"FW_Arsenal/Filter/{subType}")),
            ];
            // This extra button is what tells the list that it has an "all" filter: 4 sub-types
            // with 5 buttons. RefreshList and OnCreate compare the two counts, so another button
            // added here would break that test.
            if (withAll && subTypes.Count > 0)
                list._topbarButtonList.Insert(0, ArsenalCardTopBarButton.Build("FW_Arsenal/Filter/All"));
            return Ui.Column(
                    Ui.Row(
                            Ui.Row(Ui.Each(list._topbarButtonList, button => button)).Gap(4),
                            Ui.Spacer(),
                            list._orderChangeButton = Ui.Button(
                                    ButtonStyle.Quiet,
                                    null,
                                    Ui.Icon(Icons.Sort, 28, Palette.Quiet),
                                    list._orderText = Ui.Heading("", TextSize.Body)
                                )
                                .Named("Order button")
                        )
                        .Height(Ui.ControlHeight),
                    Ui.Scroll(
                            list._itemParent = Ui.Grid(
                                new Vector2(AbstractArsenalCard<T>.Width, AbstractArsenalCard<T>.Height)
                            )
                        )
                        .Grow()
                        .With(TutorialAnchors.HeldStill)
                )
                .Gap(16)
                .Fill();
        });
}
