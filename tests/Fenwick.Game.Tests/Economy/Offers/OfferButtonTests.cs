/*
 * Checks when the menu's offer buttons show, which offer they open and what the debug texts of
 * offers and rules say. The constructor sets up the main menu, which those debug texts need to be
 * active. The button tests write offers straight into the weapon data or the runtime lists, then
 * switch the button's object on or have its rules asked again. Holds supplies rules with a fixed
 * answer for the debug tests.
 */
namespace Fenwick.Game.Tests.Economy.Offers;

public sealed class OfferButtonTests : ItemTest
{
    /// <summary>
    /// The place of the weapon named last; the next search starts just after it.
    /// </summary>
    private const string SavedIndex = "WeaponShowRoomPopupButtonWeaponIndex";

    public OfferButtonTests()
    {
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MainMenuWindow);
        Own(Held("9"));
        PlayfabLocalLayer.RegisterUpgradableItems();
        Step(3);
    }

    /// <summary>
    /// Switching the object on is what makes the button choose a weapon, so the test toggles the
    /// object to get another showing.
    /// </summary>
    private static WeaponShowRoomPopupButton Shown()
    {
        var button = WeaponShowRoomPopupButton.Build().Object.Get<WeaponShowRoomPopupButton>()!;
        button.Object.SetActive(true);
        return button;
    }

    [Fact]
    public void The_weapon_button_names_the_next_weapon_on_offer_each_showing_and_wraps_to_the_first()
    {
        var weapons = Registry.AllWeaponData;
        var (second, fifth) = (weapons[2], weapons[5]);
        // The test relies on both weapons being at level 0, so it checks this first instead of
        // failing later in a less clear place.
        Assert.All(new[] { second, fifth }, weapon => Assert.Equal(0, weapon.PlayerItem.Level));
        second._offerForBuy = new()
        {
            Name = "second",
            PopupData = new() { PopupName = "second" },
        };
        fifth._offerForBuy = new()
        {
            Name = "fifth",
            PopupData = new() { PopupName = "fifth" },
        };
        // With 2 saved, the search begins at 3 and finds 5. The next showing starts after 5, runs
        // past the end of the list and comes back to 2.
        Prefs.Plain.SetInt(SavedIndex, 2);

        var button = Shown();
        Assert.Equal((5, "fifth"), (button.Index, button.PopupToShow?.Name));
        Assert.Equal(5, Prefs.Plain.GetInt(SavedIndex));

        button.Object.SetActive(false);
        button.Object.SetActive(true);
        Assert.Equal((2, "second"), (button.Index, button.PopupToShow?.Name));
        Assert.Equal(2, Prefs.Plain.GetInt(SavedIndex));

        // With no weapon on offer the button hides.
        (second._offerForBuy, fifth._offerForBuy) = (null, null);
        button.Object.SetActive(false);
        button.Object.SetActive(true);
        Assert.Null(button.PopupToShow);
        // With nothing found, -1 is saved in place of an index. The inner button is off by then,
        // so it is only found with the inactive ones included.
        Assert.Equal(-1, Prefs.Plain.GetInt(SavedIndex));
        Assert.False(button.GetAllInChildren<Button>(includeInactive: true).Single().Object.ActiveSelf);
    }

    [Fact]
    public void The_road_button_opens_the_first_road_of_its_kind_that_has_a_popup_or_hides()
    {
        var offers = MonetizationSettings.Instance;
        LiveMilestoneData Track(string name, MonetizationOfferPopupTypes type) =>
            new()
            {
                EventName = name,
                MilestoneName = name,
                PopupType = type,
            };
        // The first text of a popup holds the place of its track in the track list, which is how a
        // button matches the two.
        PopupDataHandler Popup(int track) =>
            new()
            {
                Name = $"road {track}",
                PopupData = new() { TextsToFill = [$"{track}"] },
            };
        // The first track of the kind has no popup, as the daily spin has none.
        offers.AvailableRuntimeLiveMilestoneDataList.AddRange([
            Track("spin", MonetizationOfferPopupTypes.Classic_FreeRewards),
            Track("other", MonetizationOfferPopupTypes.Classic_Bundle),
            Track("first", MonetizationOfferPopupTypes.Classic_FreeRewards),
            Track("second", MonetizationOfferPopupTypes.Classic_FreeRewards),
        ]);
        // Tracks 0, 2 and 3 are of the wanted kind. Track 0 has no popup and track 1 is of another
        // kind, so the button lands on "road 2".
        offers.AvailableRuntimeLiveMilestoneDataPopups.AddRange([Popup(1), Popup(2), Popup(3)]);

        PopupOpenButtonMonetizationOffer Button(MonetizationOfferPopupTypes type)
        {
            var card = PopupOpenButtonMonetizationOffer.Build(type, "FW_LiveMilestone/FieldRoad", "", Icons.Trophy);
            card.Object.SetActive(true);
            return card.Object.Get<PopupOpenButtonMonetizationOffer>()!;
        }

        Assert.Equal("road 2", Button(MonetizationOfferPopupTypes.Classic_FreeRewards).Popup?.Name);
        // No track has this kind, so the button finds no popup and switches itself off.
        var none = Button(MonetizationOfferPopupTypes.Classic_BattlePass);
        Assert.Null(none.Popup);
        Assert.False(none.Object.ActiveSelf);
    }

    [Fact]
    public void The_starter_pack_button_stands_only_while_its_offer_is_made()
    {
        var offers = MonetizationSettings.Instance.AvailableRuntimeOffers;
        // Removes a starter pack offer that may already be there, so that the button starts
        // without one.
        offers.RemoveAll(offer => offer.PopupData.IAPItemId == Keys.ItemId.StarterPack);
        var button = StarterPackButton.Build();
        var card = button.Object.GetAllInChildren<OnBoardItem>(includeInactive: true).Single().Object;
        Step();
        Assert.False(card.ActiveSelf);

        offers.Add(
            new()
            {
                Name = "StarterPack",
                PopupData = new() { PopupName = "StarterPack", IAPItemId = Keys.ItemId.StarterPack },
            }
        );
        // Adding the offer to the list does not by itself show the card; its rules have to be
        // asked again.
        card.Get<OnBoardItem>()!.SetObjectAccordingToOnBoardRules();
        Assert.True(card.ActiveSelf);
    }

    [Fact]
    public void An_offer_tells_a_designer_whether_it_shows_and_what_each_rule_answers_while_the_menu_is_up()
    {
        // The null between the two rules gets no line in the text. One failing rule is enough to
        // make the whole offer inactive and red.
        var offer = new PopupDataHandler
        {
            PopupData = new()
            {
                OnBoardCheckBases = [new Holds(true) { Name = "level" }, null, new Holds(false) { Name = "bought" }],
            },
        };
        Assert.Equal(
            ("NOT ACTIVE\nlevel:True\nbought:False", Color.Red),
            (offer.ShowResult, offer.GetShowResultColor())
        );
        offer.PopupData.OnBoardCheckBases = [new Holds(true) { Name = "level" }];
        Assert.Equal(("ACTIVE\nlevel:True", Color.Green), (offer.ShowResult, offer.GetShowResultColor()));

        // With the menu object off, the rules are not reported at all, although the only rule left
        // would pass.
        WindowSettings.Instance.Object.SetActive(false);
        Assert.Equal(("Play mode only", Color.Grey), (offer.ShowResult, offer.GetShowResultColor()));
    }

    [Fact]
    public void A_rule_tells_a_designer_its_answer_and_its_text_while_the_menu_is_up()
    {
        var (passing, failing) = (new Holds(true) { Name = "level" }, new Holds(false) { Name = "bought" });
        // A rule's own result gives just the state, while its debug text adds the name and answer,
        // in red for a failing one.
        Assert.Equal(
            ("ACTIVE", "NOT ACTIVE", "<color=red>bought : False</color>"),
            (passing.ShowResult, failing.ShowResult, failing.DebugString)
        );

        WindowSettings.Instance.Object.SetActive(false);
        Assert.Equal(("Play mode only", "Play mode only"), (passing.ShowResult, passing.DebugString));
    }

    /// <summary>
    /// The answer is fixed at construction, so a test decides what Show returns without setting up
    /// any player data.
    /// </summary>
    private sealed class Holds(bool holds) : OnBoardCheckBase
    {
        public override bool Show => holds;
    }
}
