namespace Fenwick.Game.Tests.Economy.Offers;

public sealed class DailyOfferCellTests : ItemTest
{
    private static List<string> Texts(DailyOfferUIItem cell) =>
        [.. cell.GetAllInChildren<Label>().Select(label => label.Text)];

    [Fact]
    public void Character_tokens_are_cards_of_the_character_that_tokens_turn_into()
    {
        LoadCatalog(Entry(PlayfabUIItem_CustomToken.CharacterToken, Keys.ItemClass.Token, "{}"));
        OwnStarterKit();
        var cell = DailyOfferUIItem.Build();
        cell.Initialize(0, false, new() { ItemId = PlayfabUIItem_CustomToken.CharacterToken, ItemCount = 7 }, 0);

        var character = PlayfabLocalLayer.Instance.GetCharacterForTokenConverting().PlayerItem;
        Assert.Contains("x7", Texts(cell));
        Assert.Contains(Texts(cell), text => text.StartsWith(character.DisplayName + " ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_skin_deal_shows_the_skin_as_a_model_until_the_cell_takes_another_deal()
    {
        var cell = DailyOfferUIItem.Build();
        cell.Initialize(
            0,
            false,
            new()
            {
                ItemId = "9_1",
                currencyType = "HC",
                Price = 100,
                ItemCount = 1,
            },
            0
        );
        Step(30);
        Assert.NotNull(cell.CurrentRender);
        Assert.DoesNotContain("x1", Texts(cell));

        cell.Initialize(0, false, new() { ItemId = "Currency_SC", ItemCount = 500 }, 1);
        Assert.Null(cell.CurrentRender);
        Assert.Contains("x500", Texts(cell));
    }
}
