namespace Fenwick.Game.Tests.Economy.Offers;

public sealed class ShowroomTests
{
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
