/*
 * Covers two parts of the showroom carousel: the arithmetic that picks the card a drag settles on,
 * which needs no scene, and the card's setup, which must work on a copy of its offer's popup data.
 */
namespace Fenwick.Game.Tests.Economy.Offers;

public sealed class ShowroomTests
{
    /// <summary>
    /// The cases fit a position from 0 to 1 scaled by cards - 1, rounded half to even and held
    /// within the cards. With 3 cards, 0.75 gives 1.5 and settles on 2, 0.25 gives 0.5 and settles
    /// on 0, and -0.3 gives -0.6, which is held at 0. A single card always yields 0.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 3, 2)]
    [InlineData(0.25f, 3, 0)]
    [InlineData(0.6f, 3, 1)]
    [InlineData(1.2f, 3, 2)]
    [InlineData(-0.3f, 3, 0)]
    [InlineData(0.9f, 1, 0)]
    public void A_dragged_carousel_settles_on_the_nearest_card_halves_going_to_the_even_one(
        float position,
        int cards,
        int settled
    ) =>
        Assert.Equal(
            settled,
            AbstractShowroomScrollViewUIController<PopupDataHandler, ShowroomScrollViewUIItem_Popup>.NearestCard(
                position,
                cards
            )
        );
}

public sealed class ShowroomCardTests : ItemTest
{
    /// <summary>The card's copy drops the rules, so a tap opens the offer whatever they say; the offer keeps its own.</summary>
    [Fact]
    public void A_card_queues_its_offer_without_the_rules_and_leaves_the_offer_its_own()
    {
        // The same rule instance is looked for in the offer at the end, to show that Init left the
        // offer's own list as it was.
        var rule = new OnBoardPurchaserCheck { Name = "purchasers_only", _purchaserHide = true };
        var offer = new PopupDataHandler
        {
            Name = "Pack",
            PopupData = new()
            {
                PopupName = "Pack",
                Title = "FW_Offers/FirstPurchaseGift/Title",
                OnBoardCheckBases = [rule],
            },
        };
        var card = ShowroomScrollViewUIItem_Popup.Build();
        card.Init(offer);
        Step();
        Assert.NotSame(offer.PopupData, card.CurrentData);
        Assert.Empty(card.CurrentData.OnBoardCheckBases ?? []);
        Assert.Equal([rule], offer.PopupData.OnBoardCheckBases);
    }
}
