/*
 * Checks the card game at three depths. CardGameTests asks the card system for deals and fixes its
 * zones, multipliers and counts. CardGameRulesTests plays rounds through the view, and
 * CardGamePrizeTests grants a skin with a server account behind it. A won round has a set order,
 * which WinAndMoveOn carries out: select a card, complete the selection, move to a new game,
 * report the cards as hidden, then let time pass until the next cards are in play.
 */
using Fenwick.Game.Tests.Backend;
using Fenwick.Server.Content;

namespace Fenwick.Game.Tests.Economy.Chests;

public sealed class CardGameTests : ItemTest
{
    /// <summary>
    /// Static because the test framework makes a new instance of the class for each test, while
    /// this content can be shared by them.
    /// </summary>
    private static readonly GameContent Content = new(
        Path.Combine(AppContext.BaseDirectory, "content"),
        embedded: false
    );

    public CardGameTests() => Own(Held("9"), Held("65"), Held("24"), Held("49"));

    private static CardGameSystem Game => CardGameSystem.Instance;

    /// <summary>
    /// Level 7 is the one row with a death card; levels 1, 10, 30 and 60 must deal none.
    /// </summary>
    [Theory]
    [InlineData(1, false, 3)]
    [InlineData(7, true, 2)]
    [InlineData(10, false, 9)]
    [InlineData(30, false, 35)]
    [InlineData(60, false, 65)]
    public void A_level_deals_four_cards_with_death_only_off_the_first_and_safe_levels(
        int level,
        bool death,
        int multiplier
    )
    {
        Assert.Equal(multiplier, Game.Multiplier(level));
        // Deals are random, so one good deal proves little; twenty make a stray or missing death
        // card likely to show.
        for (var deal = 0; deal < 20; deal++)
        {
            var cards = Game.ReceiveCurrentContent(level);
            Assert.Equal(CardGameSystem.CARD_COUNT, cards.Length);
            Assert.Equal(death ? 1 : 0, cards.Count(card => card.ItemId == CardGameSystem.DEATH_CARD));
        }
    }

    [Fact]
    public void Upgrade_cards_are_of_a_weapon_or_armour_kind_and_scaled_by_the_level()
    {
        // Level 7 deals four cards, one of them death, which leaves three places for these three
        // entries. Each is then used once, and Single below can rely on finding one weapon point
        // card per deal.
        Game.CardGameContent.CardGameLevelData.AvaibleCardData =
        [
            new()
            {
                ItemId = Keys.ItemClass.WeaponPoint,
                _minCount = 2,
                _maxCount = 4,
            },
            new()
            {
                ItemId = "Currency_SC",
                _minCount = 1,
                _maxCount = 2,
            },
            new()
            {
                ItemId = "Currency_HC",
                _minCount = 1,
                _maxCount = 2,
            },
        ];
        for (var deal = 0; deal < 50; deal++)
        {
            var points = Game.ReceiveCurrentContent(7)
                .Single(card => card.CatalogItem?.ItemClass == Keys.ItemClass.WeaponPoint);
            // The entry names an item class, which the deal turns into a card of a particular
            // kind. Over fifty deals a character card would very likely turn up if it were
            // allowed.
            Assert.NotEqual(nameof(ItemUpgradeCardTypes.CharacterPoint), points.ItemId);
            // Level 7 has a multiplier of 2, so 2 to 4 becomes 4 to 8. The expected 4 to 7 fits
            // that range with its top left out.
            Assert.InRange(points.Count, 4, 7);
        }
    }

    [Fact]
    public void The_shipped_ladder_never_deals_an_empty_place()
    {
        // Puts the shipped settings in place of the test ones, so the loop below judges the ladder
        // that players get.
        Game.Initialize(JsonHelper.Deserialize<CardGameSettings>(Content.TitleData[Keys.TitleData.CardGameSettings])!);
        for (var level = 1; level <= CardGameSystem.LastLevel; level++)
        for (var deal = 0; deal < 10; deal++)
            foreach (var card in Game.ReceiveCurrentContent(level))
                Assert.True(
                    card.ItemId == CardGameSystem.DEATH_CARD || (card.Count > 0 && card.CatalogItem is not null),
                    $"Level {level} dealt {card}."
                );
    }

    /// <summary>
    /// 30 and 60 are multiples of five like 25, yet have zones of their own, so the super levels
    /// take precedence over the safe one.
    /// </summary>
    [Theory]
    [InlineData(1, CardGameZoneType.FirstZone)]
    [InlineData(4, CardGameZoneType.NormalZone)]
    [InlineData(25, CardGameZoneType.SafeZone)]
    [InlineData(30, CardGameZoneType.SuperZone30)]
    [InlineData(60, CardGameZoneType.SuperZone60)]
    public void Each_level_has_its_zone(int level, CardGameZoneType zone) =>
        Assert.Equal(zone, CardGameSystem.GetZoneType(level));
}

public sealed class CardGameRulesTests : ItemTest
{
    public CardGameRulesTests()
    {
        Own(Held("9"), Held("65"), Held("24"), Held("49"), Held(Keys.ItemId.FreeCardGame));
        // Pays for the revive; the free game itself is started with the item owned above.
        PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.HardCurrency] = 100;
    }

    /// <summary>
    /// Gives the opening 1.5 s to finish. The state check makes a test stop here, with a clear
    /// cause, if the cards are not in play by then.
    /// </summary>
    private static CardGameView Start()
    {
        var view = CardGameView.Build();
        view.Initialize(Keys.ItemId.FreeCardGame);
        Runtime.StepFor(1.5f);
        Assert.Equal(CardGameState.Playing, view.CardGameState);
        return view;
    }

    /// <summary>
    /// Single throws on a level without a death card, so call this on levels that deal one, such as
    /// 2 or 6.
    /// </summary>
    private static CardGameViewItem Death(CardGameView view) =>
        view.Cards.Single(card => card.ChestContent.ItemId == CardGameSystem.DEATH_CARD);

    /// <summary>
    /// Wins the current level without waiting for its animations, by making the calls that would
    /// follow them. The card is looked up anew on each call because the next level deals other
    /// contents.
    /// </summary>
    private static void WinAndMoveOn(CardGameView view)
    {
        var card = view.Cards.First(card => card.ChestContent.ItemId != CardGameSystem.DEATH_CARD);
        view.CardSelected(card);
        view.SelectionCompleted(card);
        view.MoveToNewGame();
        view.OnCardsHided();
        Runtime.StepFor(1.5f);
    }

    [Theory]
    [InlineData("65", 5)]
    [InlineData("2", 6)]
    [InlineData("9_1", 2)]
    [InlineData("Currency_SC", 0)]
    public void A_card_takes_the_type_of_what_it_holds_whatever_its_place_held_before(string itemId, int cardType)
    {
        var card = Start().Cards[0];
        // This first fill stands for an earlier deal. Without it, a type left over from the
        // previous content would go unnoticed.
        card.InitializeItem(new("Currency_HC", 5), CardGameZoneType.NormalZone);
        card.InitializeItem(new(itemId, 2), CardGameZoneType.NormalZone);
        Assert.Equal(cardType, card.Animator.GetFloat("card_type"));
    }

    [Fact]
    public void The_death_card_picked_on_the_first_levels_turns_into_a_win_and_later_costs_a_revive_each_dearer()
    {
        var view = Start();
        WinAndMoveOn(view);
        // Level 2 already deals a death card but still forgives it: picking it swaps the card's
        // content and the round goes on as a win.
        var death = Death(view);
        view.CardSelected(death);
        Assert.Equal(CardGameState.CardSelected, view.CardGameState);
        Assert.NotEqual(CardGameSystem.DEATH_CARD, death.ChestContent.ItemId);
        // The count has not moved from -1, so the forgiven pick is not charged for, and the first
        // real death below still costs the first price.
        Assert.Equal(-1, view.DeathCount);

        view.SelectionCompleted(death);
        view.MoveToNewGame();
        view.OnCardsHided();
        Runtime.StepFor(1.5f);
        // Level 6 lies past the forgiving levels, so the death card picked there really ends the
        // round.
        while (view.CardGameLevel < 6)
            WinAndMoveOn(view);
        var prices = CardGameSystem.Instance.CardGameContent.HardCurrencyAmounts;
        // Read after the wins, so that nothing they may have paid out is mixed into the price of
        // the revive.
        var gold = PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.HardCurrency];
        view.CardSelected(Death(view));
        Assert.Equal(CardGameState.Death, view.CardGameState);
        view.Revive();
        Assert.Equal(gold - prices[0], PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.HardCurrency]);
        Assert.Equal(CardGameState.Revived, view.CardGameState);
    }

    [Fact]
    public void The_winnings_say_that_nothing_is_won_until_the_first_win_stands_in_their_place()
    {
        var view = Start();
        // The search takes in hidden objects too, and the reference is kept because the notice is
        // switched off later, not removed.
        var nothing = Stage
            .FindAll<UiRect>(includeInactive: true)
            .Single(rect => rect.Object.Name == CardGameView.NothingWonName);
        Assert.True(nothing.Object.ActiveInHierarchy);
        Assert.Empty(view.Winnings);

        WinAndMoveOn(view);
        Assert.NotEmpty(view.Winnings);
        // ActiveSelf looks at the notice's own switch, so a hidden parent cannot make this pass.
        Assert.False(nothing.Object.ActiveSelf);
    }

    [Fact]
    public void A_won_card_flies_nothing_over_the_screen_and_keeps_its_picture_in_place_as_the_game_moves_on()
    {
        var view = Start();
        var overlay = UITranscationSettings.Instance;
        for (var level = 0; level < 4; level++)
        {
            var card = view.Cards.First(card => card.ChestContent.ItemId != CardGameSystem.DEATH_CARD);
            var picture = card.CurrentEffectTarget.Transform;
            // Both are noted before the pick: the sibling index would reveal a picture lifted out
            // of its place, and the level shows later that the game moved on by exactly one.
            var (place, reached) = (picture.SiblingIndex, view.CardGameLevel);
            view.CardSelected(card);
            view.SelectionCompleted(card);
            // The limit of 600 frames turns a view stuck in CardSelected into a failed state check
            // below instead of an endless test.
            for (var frame = 0; view.CardGameState == CardGameState.CardSelected && frame < 600; frame++)
            {
                Step();
                Assert.Empty(overlay.GetAllInChildren<Image>());
            }
            Assert.Equal(place, picture.SiblingIndex);
            Assert.Equal(CardGameState.HidingCards, view.CardGameState);
            view.MoveToNewGame();
            view.OnCardsHided();
            Runtime.StepFor(1.5f);
            Assert.Equal(reached + 1, view.CardGameLevel);
        }
    }

    [Fact]
    public void A_won_card_moves_on_by_itself_with_the_flight_s_canvas_at_the_screen_s_distance_until_the_cards_go()
    {
        var view = Start();
        var effects = UITranscationSettings.Instance.Canvas;
        // Set by hand to something other than the 2 expected at the end, so a canvas that is left
        // alone fails the last check.
        effects.PlaneDistance = 7;
        var card = view.Cards.First(card => card.ChestContent.ItemId != CardGameSystem.DEATH_CARD);
        view.CardSelected(card);
        view.SelectionCompleted(card);
        Step();
        Assert.Equal(view.Get<Canvas>()!.PlaneDistance, effects.PlaneDistance);
        for (var frame = 0; view.CardGameState == CardGameState.CardSelected && frame < 600; frame++)
        {
            // Compared before the step, because that step may end the selection, after which the
            // distances need no longer match.
            Assert.Equal(view.Get<Canvas>()!.PlaneDistance, effects.PlaneDistance);
            Step();
        }
        Assert.Equal(CardGameState.HidingCards, view.CardGameState);
        Step();
        Assert.Equal(2, effects.PlaneDistance);
    }

    [Fact]
    public void The_winnings_keep_one_line_for_each_item_however_often_it_is_won()
    {
        var view = Start();
        var won = new Dictionary<string, int>();
        for (var level = 0; level < 4; level++)
        {
            var card = view.Cards.First(card => card.ChestContent.ItemId != CardGameSystem.DEATH_CARD);
            // The test keeps its own sum for each item id, read before the pick. Wins of 5 and 3
            // of one item must end as a single line of 8.
            won[card.ChestContent.ItemId] = won.GetValueOrDefault(card.ChestContent.ItemId) + card.ChestContent.Count;
            view.CardSelected(card);
            view.SelectionCompleted(card);
            view.MoveToNewGame();
            view.OnCardsHided();
            Runtime.StepFor(1.5f);
        }
        // ToDictionary throws on a repeated key, so two lines for the same item fail here even if
        // their counts add up.
        Assert.Equal(won, view.Winnings.ToDictionary(line => line.ItemId, line => line.Count));
    }

    [Fact]
    public void The_strip_colours_each_level_by_its_kind_and_by_whether_it_is_being_played()
    {
        var view = Start();
        var cells = view.Object.GetAllInChildren<CardGameZoneScrollViewUIItem>().ToDictionary(cell => cell.Level);
        // This cell also serves as the source of the expected colours for the other levels.
        var normal = cells[1];
        Assert.Equal(normal._normalUpcomingColor, cells[4].TextColor);
        Assert.Equal(normal._safeUpcomingColor, cells[5].TextColor);
        Assert.Equal(normal._superUpcomingColor, cells[30].TextColor);
        // Level 1 wears the safe colours although it is no multiple of five, and it is the level
        // being played.
        Assert.Equal(normal._safeCurrentColor, cells[1].TextColor);

        WinAndMoveOn(view);
        Assert.Equal(normal._safePastColor, cells[1].TextColor);
        Assert.Equal(normal._normalCurrentColor, cells[2].TextColor);
    }

    [Fact]
    public void Every_kind_of_level_on_the_strip_has_a_look_of_its_own_and_the_two_super_levels_differ()
    {
        var view = Start();
        Runtime.StepFor(0.1f);
        var cells = view.Object.GetAllInChildren<CardGameZoneScrollViewUIItem>().ToDictionary(cell => cell.Level);
        foreach (var (level, zone) in new[] { (1, 1), (4, 0), (5, 1), (29, 0), (30, 2), (45, 1), (60, 6) })
            Assert.Equal(zone, cells[level].Animator.GetFloat("zone_type"));
        // One level of each look: normal, safe and the two super ones. The checks after this show
        // the reverse, that levels of the same kind share a colour.
        var looks = new[] { 4, 5, 30, 60 }.Select(level => cells[level].BackColor).ToList();
        Assert.Equal(looks.Count, looks.Distinct().Count());
        Assert.Equal(cells[5].BackColor, cells[1].BackColor);
        Assert.Equal(cells[4].BackColor, cells[29].BackColor);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_balances_stand_in_front_of_the_game_while_a_revive_is_offered_and_leave_its_level_clear(
        int width,
        int height
    )
    {
        Screen.Resize(width, height);
        // Nothing here answers the server's calls.
        PlayfabFunctionHandler.STOP_FUNCTONS = true;
        // The main menu is put up before the game because the balances are taken from the top bar,
        // which is read once three frames have passed.
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MainMenuWindow);
        Step(3);
        var balances = TopBar.Instance.CurrencyPanel;
        // Remembered because the offer of a revive moves the balances to another parent, and
        // reviving must bring them back to this one.
        var usual = balances.Transform.Parent;
        var view = Start();
        while (view.CardGameLevel < 6)
            WinAndMoveOn(view);
        view.CardSelected(Death(view));
        // Called by hand in place of the death panel's animation, so the test does not have to
        // wait for it.
        view.DeathPanelAnimatorRun();
        Assert.NotEqual(usual, balances.Transform.Parent);
        var level = view.GetAllInChildren<Label>()
            .Single(label => label.Text == Loc.Text("FW_CardGame/Level", ("level", view.CardGameLevel)));
        // The overlap is judged by rectangles on the screen, so the layout has to be worked out
        // again after the balances changed parent.
        Canvas.LayOutAll();
        Assert.False(
            balances.OnScreen.Overlaps(level.Rect.OnScreen),
            $"The balances {balances.OnScreen} lie over the level {level.Rect.OnScreen}."
        );

        view.Revive();
        Assert.Equal(usual, balances.Transform.Parent);
    }
}

public sealed class CardGamePrizeTests : BackendGameTest
{
    [Fact]
    public void The_skin_won_on_the_thirtieth_level_comes_with_the_fragments_that_make_it_the_players()
    {
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MainMenuWindow);
        // Granted on the server's account before LoadPlayer, so the player who is loaded already
        // has the item the game starts with.
        SetUpAccount(account => account.Inventory.Grant(Keys.ItemId.FreeCardGame, 1));
        LoadPlayer();
        var view = CardGameView.Build();
        view.Initialize(Keys.ItemId.FreeCardGame);
        Settle();
        var skin = CardGameSystem.Instance.CardGameContent.SuperZone30Reward;
        var unlocks = CatalogWeaponSkinData.GetCatalogSkinData(skin)!.Levels[0].NextLevelCount;
        // Guards the test itself: if one fragment were enough, a grant of the bare skin would pass
        // as well.
        Assert.True(unlocks > 1);

        view.GrantWeaponSkin(skin, CardGameZoneType.SuperZone30);
        Settle();
        // Counted on the server's account after the calls have settled, so it shows what was
        // really granted and not what the view displays.
        Assert.Equal(unlocks, OnServer(account => account.Inventory.Count(skin)));
    }
}
