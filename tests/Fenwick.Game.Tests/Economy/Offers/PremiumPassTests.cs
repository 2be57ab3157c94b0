/*
 * Exercises the season pass popup from the outside: what its buttons sell, what it claims the
 * elite pass is worth, how it marks a held pass and what its showcase displays. The constructor
 * initialises the main menu and installs one pass offer in the shared MonetizationSettings. Each
 * test then adjusts that shared settings state as it needs, builds a popup, calls Init with empty
 * PopupData, steps some frames and reads the resulting object tree. State must be in place before
 * the popup is built, since the tests check what it shows on opening.
 */
namespace Fenwick.Game.Tests.Economy.Offers;

public sealed class PremiumPassTests : ItemTest
{
    private const string Premium = "battle_pass_season1";
    private const string Elite = "battle_pass_elite_season1";

    public PremiumPassTests()
    {
        // The canvas prefab is assigned before InitializeMainMenu runs, so that the menu is set up
        // with this view.
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MainMenuWindow);
        MonetizationSettings.Instance.LiveEventData.BattlePassOfferDataArray =
        [
            new()
            {
                BattlePassProductID = Premium,
                EliteBattlePassProductID = Elite,
                Value = 3,
                OnboardArray = [],
            },
        ];
        // Called once the array is filled, to take up the new offer. The worth test below replaces
        // the array without calling this again, and relies on the popup choosing its offer when it
        // opens.
        MonetizationSettings.Instance.SetBattlePassOfferData();
        Step(3);
    }

    /// <summary>
    /// The index follows the order of the buttons in the popup's hierarchy: 0 is the premium pass
    /// and 1 the elite. Swapping them in the layout breaks this test and the ElementAt(1) check of
    /// the worth test.
    /// </summary>
    [Theory]
    [InlineData(0, Premium)]
    [InlineData(1, Elite)]
    public void Each_pass_button_asks_the_store_for_its_own_product(int button, string product)
    {
        var view = PopupRenderViewMonoPremiumPass.Build();
        view.Init(new PopupData());
        Step(3);
        view.Object.GetAllInChildren<BrambleIAPButton>().ElementAt(button).GetInChildren<Button>()!.Click();
        Step(3);
        // The expected label comes from the catalog entry of the product, so the test follows a
        // renamed product but fails if the button asks for the other one.
        var name = StoreSettings.Instance.GetCatalogItemById(product)!.DisplayName;
        Assert.Contains(TestStorePanel.Current!.Object.GetAllInChildren<Label>(), label => label.Text == name);
        // The panel is reached through a static Current, so the purchase begun by the click is
        // ended here instead of being left open.
        TestStorePanel.Current.Cancel();
    }

    /// <summary>
    /// At 3 the popup has an active label reading "Worth 3 times its price". At 1 no active label
    /// starts with "Worth", so FirstOrDefault gives null, which is the expected value of that case.
    /// </summary>
    [Theory]
    [InlineData(3, "Worth 3 times its price")]
    [InlineData(1, null)]
    public void The_elite_pass_says_what_it_is_worth_against_its_price_once_that_is_more(int value, string? said)
    {
        MonetizationSettings.Instance.LiveEventData.BattlePassOfferDataArray =
        [
            new()
            {
                BattlePassProductID = Premium,
                EliteBattlePassProductID = Elite,
                Value = value,
                OnboardArray = [],
            },
        ];
        var view = PopupRenderViewMonoPremiumPass.Build();
        view.Init(new PopupData());
        Step();
        var worth = view
            .Object.GetAllInChildren<Label>(includeInactive: true)
            .Where(label => label.Object.ActiveInHierarchy)
            .Select(label => label.Text)
            .FirstOrDefault(text => text.StartsWith("Worth", StringComparison.Ordinal));
        Assert.Equal(said, worth);
        // The elite button's crossed-out price is figured from the offer chosen as the popup opens, not the one before.
        Assert.Equal(value, view.Object.GetAllInChildren<BrambleIAPButton>().ElementAt(1).HowMuchValue);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_passes_are_sold_for_money_alone_and_the_held_pass_is_marked(bool holdsPass)
    {
        // The flag belongs to the milestone data of the current event and is set before the popup
        // is built, so the popup opens already knowing whether the pass is held.
        MilestoneSettings
            .Instance.GetUserMilestoneData(MonetizationSettings.Instance.LiveEventData.CurrentEventId)
            .Pass = holdsPass;
        var view = PopupRenderViewMonoPremiumPass.Build();
        view.Init(new PopupData());
        Step();
        // Inactive buttons are searched too and then filtered by ActiveInHierarchy, so a currency
        // button may exist in the popup as long as it is hidden.
        Assert.DoesNotContain(
            view.Object.GetAllInChildren<BuyWithCurrencyButton>(includeInactive: true),
            button => button.Object.ActiveInHierarchy
        );
        Assert.Equal(
            2,
            view.Object.GetAllInChildren<BrambleIAPButton>().Count(button => button.Object.ActiveInHierarchy)
        );
        Assert.Equal(
            holdsPass,
            view.Object.GetAllInChildren<Label>(includeInactive: true)
                .Any(label => label.Object.ActiveInHierarchy && label.Text == Loc.Text("FW_PassPopups/AlreadyHave"))
        );
        // A catalog item with no price list at all passes as one with an empty list does.
        foreach (var product in new[] { Premium, Elite })
            Assert.Empty(StoreSettings.Instance.GetCatalogItemById(product)!.VirtualCurrencyPrices ?? []);
    }

    [Theory]
    [InlineData("65", typeof(PlayerCharacterUIRenderViewMono))]
    [InlineData("9", typeof(UIRenderViewMono))]
    public void The_showcase_shows_the_seasons_last_premium_reward_a_character_as_the_soldier_of_the_menus(
        string prize,
        Type shown
    )
    {
        var season = MonetizationSettings.Instance.LiveEventData.CurrentEventId;
        // Builds a level that differs from the others only in its item and in the points it needs.
        MilestoneItem Level(string item, int need) => new(0, item, 1, need);
        // The prize stands only at the end of the pass track, and every other level gives
        // currency. A showcase that read the free track, or the first pass level, would show the
        // wrong item and fail.
        MilestoneSettings.Instance.SetMilestoneData(
            new()
            {
                [season] = new()
                {
                    ItemArray = [Level("Currency_SC", 0), Level("Currency_SC", 100)],
                    PassItemArray = [Level("Currency_SC", 0), Level(prize, 100)],
                },
            }
        );
        MilestoneSettings.Instance.CompleteItems([]);
        OwnStarterKit();
        var view = PopupRenderViewMonoPremiumPass.Build();
        view.Init(new PopupData());
        Step(10);
        Assert.Equal(prize, view.Target3DItem?.GlobalID.ToString(System.Globalization.CultureInfo.InvariantCulture));

        var stage = view.GetInChildren<UI3DRenderRawImage>(includeInactive: true)!.RenderScene!;
        // This lookup also finds derived views, so the assertion below compares the exact type:
        // item 65 must get the character view, and item 9 the plain one and not a subclass.
        var model = stage.GetInChildren<UIRenderViewMono>()!;
        Assert.Equal((shown, true), (model.GetType(), model.Object.ActiveInHierarchy));
        Assert.Same(view.Target3DItem!.RenderViewDataScriptableObject, model.RenderViewData);
    }
}
