/*
 * Checks what a daily offer cell shows for the deal it is given, first on single cells and then on
 * the popup that holds a row of them. The single-cell tests build a DailyOfferUIItem, call
 * Initialize and read back its state or its label texts through Texts. The last test goes through
 * DailyOfferSettings instead: it sets the deals and the player's day there, and the view fills its
 * cells from them.
 */
namespace Fenwick.Game.Tests.Economy.Offers;

public sealed class DailyOfferCellTests : ItemTest
{
    private static List<string> Texts(DailyOfferUIItem cell) =>
        [.. cell.GetAllInChildren<Label>().Select(label => label.Text)];

    /// <summary>A place opens at its level; below it, the cell keeps the deal it had and shows the level it waits for.</summary>
    [Theory]
    [InlineData(1, false, "")]
    [InlineData(2, true, "2")]
    public void A_deal_opens_at_the_level_of_its_place(int level, bool locked, string required)
    {
        PlayfabLocalLayer.Instance.Level = 1;
        var cell = DailyOfferUIItem.Build();
        // The player is at level 1, so a place for level 1 opens and a place for level 2 stays
        // locked and shows "2".
        cell.Initialize(level, false, new() { ItemId = "Currency_SC", ItemCount = 250 }, 0);
        Assert.Equal((locked, required), (cell.IsLocked, cell.RequiredLevel));
        // The cell is new, so the deal that a locked one keeps is the blank one it was built with.
        Assert.Equal(locked ? "" : "Currency_SC", cell.Item.ItemId);
    }

    [Fact]
    public void Character_tokens_are_cards_of_the_character_that_tokens_turn_into()
    {
        LoadCatalog(Entry(PlayfabUIItem_CustomToken.CharacterToken, Keys.ItemClass.Token, "{}"));
        OwnStarterKit();
        var cell = DailyOfferUIItem.Build();
        cell.Initialize(0, false, new() { ItemId = PlayfabUIItem_CustomToken.CharacterToken, ItemCount = 7 }, 0);

        var character = PlayfabLocalLayer.Instance.GetCharacterForTokenConverting().PlayerItem;
        Assert.Contains("x7", Texts(cell));
        // The trailing space makes sure that more text follows the character's name, so a label
        // with the bare name does not pass.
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
        // The render is read only after these steps. The second Initialize below is checked with
        // no step between, so the old model must be gone as soon as the call returns.
        Step(30);
        Assert.NotNull(cell.CurrentRender);
        // A count of one is left unwritten, while the 500 of the next deal reads "x500".
        Assert.DoesNotContain("x1", Texts(cell));

        cell.Initialize(0, false, new() { ItemId = "Currency_SC", ItemCount = 500 }, 1);
        Assert.Null(cell.CurrentRender);
        Assert.Contains("x500", Texts(cell));
    }

    [Fact]
    public void A_day_with_fewer_deals_than_places_leaves_the_other_places_as_they_were()
    {
        // Each deal differs only by its count, which lets the test tell the cells apart by that
        // number.
        static DayData Day(params int[] gold) =>
            new()
            {
                ItemArray = [.. gold.Select(count => new DailyOfferItem { ItemId = "Currency_SC", ItemCount = count })],
            };
        var settings = DailyOfferSettings.Instance;
        // Four places without a level limit meet three deals on day 0 and one on day 1, so an
        // unfilled place is due to missing deals and not to a lock.
        settings.DailyOfferData = new() { LevelLimitArray = [0, 0, 0, 0], DayArray = [Day(10, 20, 30), Day(40)] };
        // Index 2 is the third deal, the one of 30, which is why it reads "30+" below.
        settings.DailyOfferUserData = new() { Day = 0, CollectedItemIndex = [2] };
        var view = PopupRenderViewMonoDailyOffer.Build();
        view.Init(new() { PopupName = PopupRenderViewMonoDailyOffer.OnceADayName });
        Step(3);
        var cells = view.GetAllInChildren<DailyOfferUIItem>(includeInactive: true);
        // Writes the row as text: the count of each cell, a plus when it is claimed and a dash
        // when its object is off.
        string Shown() =>
            string.Join(
                " ",
                cells.Select(cell =>
                    cell.Object.ActiveSelf ? $"{cell.Item.ItemCount}{(cell.IsClaimed ? "+" : "")}" : "-"
                )
            );
        Assert.Equal("10 20 30+ -", Shown());

        // The new user data has nothing collected, yet the third cell still reads "30+": only the
        // first cell is given a deal on day 1, going from 10 to 40.
        settings.DailyOfferUserData = new() { Day = 1 };
        view.RefreshDailyOffers();
        Assert.Equal("40 20 30+ -", Shown());
    }
}
