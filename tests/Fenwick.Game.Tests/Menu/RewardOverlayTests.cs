/*
 * Follows rewards from the moment they are queued to the overlays, chests and flying icons that
 * show them, and adds two short classes for refused donations and unknown purchases. The
 * constructor builds the main menu and gives the player a few items; a test then queues rewards
 * through Overlays, lets frames pass and closes what has appeared. What was shown is read from the
 * overlays alive on the stage and from recorded events. The queue moves on only as overlays close
 * and time passes, so the order of Close and Step matters.
 */
namespace Fenwick.Game.Tests.Menu;

public sealed class RewardOverlayTests : ItemTest
{
    public RewardOverlayTests()
    {
        // The view has to be in the template before the main menu is initialized from it on the
        // next line.
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MainMenuWindow);
        Own(Held("9"), Held("19"), Held("65"));
        Step(3);
    }

    private static UITranscationSettings Overlays => UITranscationSettings.Instance;

    /// <summary>
    /// Searches the stage anew on every use and leaves out destroyed overlays, so counts before and
    /// after a step can be compared.
    /// </summary>
    private static List<UIOverlayClassicRewardShow> Classic =>
        Stage.FindAll<UIOverlayClassicRewardShow>().FindAll(overlay => !overlay.IsDestroyed);

    private static List<UIOverlayRewardShow> Unlocks =>
        Stage.FindAll<UIOverlayRewardShow>().FindAll(overlay => !overlay.IsDestroyed);

    [Fact]
    public void Lines_of_one_item_show_as_one_unless_they_are_handed_over_to_show_apart()
    {
        // Recording starts before the first reward is queued, or its event would be missed.
        var shown = Record<EventOverlayRewardShow>();
        Overlays.EnqueueClassicReward(Coins(100), Coins(150));
        CloseEach();
        var completed = 0;
        // With a callback the two lines stay apart, as 100 and 150, and it runs once for the pair;
        // without one they were added up to 250.
        Overlays.EnqueueClassicReward(() => completed++, Coins(100), Coins(150));
        CloseEach();
        // Events whose flag is not set are dropped, so each number stands for one overlay that
        // came up.
        Assert.Equal([250, 100, 150], shown.Where(heard => heard.RewardScreenisShowing).Select(Count));
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Lines_that_come_while_new_items_are_shown_wait_for_every_one_of_them()
    {
        var shown = Record<EventOverlayRewardShow>();
        Overlays.ShowUnlockedItem(new PlayfabItemContent("9", 1), known: false);
        Overlays.ShowUnlockedItem(new PlayfabItemContent("65", 1), known: false);
        Overlays.EnqueueClassicReward(Coins(250), false, 0);
        Assert.True(Overlays.IsShowingRewardBusy);
        // Both unlock overlays are open at the same time, and the coins have none yet.
        Assert.Equal((2, 0), (Unlocks.Count, Classic.Count));

        // Closing one of the two must not let the coins through; they come only after the other
        // has closed as well.
        Unlocks[^1].Close();
        Step();
        Assert.Empty(Classic);
        Unlocks[0].Close();
        Step();
        Assert.Single(Classic);
        Assert.Equal(250, Count(shown.Last(heard => heard is { RewardScreenisShowing: true, NewUnlocked: false })));
    }

    [Theory]
    [InlineData("9", "HARRIER")]
    [InlineData("65", "ROOK")]
    [InlineData("23_2", "GLACIER")]
    public void A_new_item_shows_its_name_in_capitals(string itemId, string name)
    {
        Overlays.ShowUnlockedItem(new PlayfabItemContent(itemId, 1), known: false);
        Assert.Contains(name, Unlocks[^1].GetAllInChildren<Label>().Select(label => label.Text));

        // Queued while the unlock overlay is still open, so the reward comes up only after the
        // Close below.
        Overlays.EnqueueClassicReward(new PlayfabItemContent(itemId, 1));
        Unlocks[^1].Close();
        Step();
        var received = Assert.Single(Classic).GetAllInChildren<UIOverlayClassicRewardShowArsenalDisplayer>();
        Assert.Contains(name, Assert.Single(received).GetAllInChildren<Label>().Select(label => label.Text));
    }

    /// <summary>Boots take no cards, yet a reward of them shows them as any other item of the arsenal.</summary>
    [Fact]
    public void A_reward_of_boots_shows_their_card_with_their_picture_name_rarity_and_count()
    {
        // The constructor's items have no boots among them, so the list is handed over again with
        // 86 added.
        Own(Held("9"), Held("19"), Held("65"), Held("86"));
        var boots = PlayfabLocalLayer.Instance.GetPlayerBootData(86)!;
        Overlays.EnqueueClassicReward(new PlayfabItemContent("86", 1));
        var reveal = VFXSettings.Instance.UIOverlayClassicRewardShowArsenalDisplayerVFXDataContainer.SequenceDuration;
        // Runs half a second past the reveal, because the texts are then filtered by whether they
        // are showing.
        Runtime.StepFor(reveal + 0.5f);

        var displayer = Assert.Single(
            Assert.Single(Classic).GetAllInChildren<UIOverlayClassicRewardShowArsenalDisplayer>()
        );
        var texts = displayer.GetAllInChildren<Label>().Where(Showing).Select(label => label.Text).ToList();
        Assert.Contains(boots.DisplayName.ToUpper(Utility.LanguageCulture), texts);
        Assert.Contains(boots.RaritySettings.LocalizedName.ToString(), texts);
        var card = Assert.Single(displayer.GetAllInChildren<AbstractOverlayRewardItemView>());
        Assert.Contains("x1", card.GetAllInChildren<Label>().Where(Showing).Select(label => label.Text));
        var picture = AssetLibrary.Find<Sprite>(InventorySettings.Instance.GetBoot(86)!.AdressableKillCamSprite);
        // Without this check a missing picture would match any image that has no sprite.
        Assert.NotNull(picture);
        Assert.Contains(card.GetAllInChildren<Image>(), image => image.Sprite == picture);
    }

    [Fact]
    public void An_upgrade_shown_over_a_chest_lets_go_once_closed_so_that_a_later_unlock_still_asks_for_its_offers()
    {
        Own(Held("9"), Held("19"), Held("65"), Held("CommonChest", uses: 1));
        PlayfabLocalLayer.RegisterUpgradableItems();
        ChestContentSettings.Instance.Data = new()
        {
            ChestContentData = new()
            {
                ChestContentDictionary = { [ChestTypes.CommonChest] = new(0, 0, 55, 55, [], 0, 1) },
                ItemRarityDropRateDictionary = { [ItemRarity.Common] = 1 },
            },
        };
        // The chest stays open through both halves of the test; only EndChest further down closes
        // it.
        StoreChestSettings.Instance.OpenChest(
            ChestTypes.CommonChest,
            StoreChestSettings.TutorialChestOverrideTypes.None,
            null
        );
        Assert.NotEqual(ChestTypes.NONE, ChestControllerSettings.Instance.CurrentChestType);
        // The waiting for offers has no public sign here, so its private flag is read by
        // reflection.
        var waiting = typeof(UITranscationSettings).GetField(
            "_offerCoroutineRunning",
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic
        )!;

        Overlays.ShowUpgradedItem(InventorySettings.Instance.UpgradableItemDictionary["9"]);
        Unlocks.Single().Close();
        Step(2);
        // Closing the upgrade must not leave the wait running, since a running wait could keep the
        // later unlock from starting its own.
        Assert.False((bool)waiting.GetValue(Overlays)!);

        Overlays.ShowUnlockedItem(new PlayfabItemContent("65", 1), known: false);
        Unlocks.Single().Close();
        Step(2);
        // After an unlock the wait does begin, and it lasts as long as the chest is open: ending
        // the chest clears the flag.
        Assert.True((bool)waiting.GetValue(Overlays)!);
        ChestControllerSettings.Instance.EndChest();
        Step(2);
        Assert.False((bool)waiting.GetValue(Overlays)!);
    }

    [Fact]
    public void A_stack_of_chests_from_the_queue_hands_back_once_as_its_last_chest_closes()
    {
        Own(Held("9"), Held("19"), Held("65"), Held("CommonChest", uses: 2));
        ChestContentSettings.Instance.Data = new()
        {
            ChestContentData = new()
            {
                ChestContentDictionary = { [ChestTypes.CommonChest] = new(0, 0, 55, 55, [], 0, 1) },
                ItemRarityDropRateDictionary = { [ItemRarity.Common] = 1 },
            },
        };
        MainMenuFlowSettings.Instance.IsChestOpenningFlowFromPopups = true;
        var handedBack = Record<EventClassicRewardShowUIClosed>();
        var shown = Record<EventOverlayRewardShow>();
        var screen = ChestControllerSettings.Instance;
        // Two chests in one line with coins behind them: the coins may show only when both chests
        // are done.
        Overlays.EnqueueClassicReward(new PlayfabItemContent("CommonChest", 2), Coins(40));
        Step(3);
        Assert.Equal(ChestTypes.CommonChest, screen.CurrentChestType);

        // Goes on to the second chest of the stack without leaving the chest screen, so nothing
        // may be handed back yet.
        screen.CurrentChest!.OnClickOpenRemainingChest();
        Step(3);
        // The second chest is on show: the coins wait behind it.
        Assert.Equal(ChestTypes.CommonChest, screen.CurrentChestType);
        Assert.Empty(handedBack);
        Assert.Empty(Classic);

        screen.CurrentChest!.OnClickContinue();
        Step(3);
        // Once for the stack, not once for each chest. Both are used up, from 2 down to 0.
        Assert.Single(handedBack);
        Assert.Single(shown, heard => heard.RewardScreenisShowing && Count(heard) == 40);
        Assert.Equal(0, PlayfabLocalLayer.Instance.GetItem("CommonChest").RemainingUses);
    }

    [Fact]
    public void A_chest_that_nothing_can_open_is_left_out_and_the_queue_goes_on()
    {
        // The catalog calls it a chest, but nothing is set up to open it.
        LoadCatalog(Entry("MysteryChest", "Chest", "{}"));
        var shown = Record<EventOverlayRewardShow>();
        Overlays.EnqueueClassicReward(new PlayfabItemContent("MysteryChest", 1), Coins(40));
        // No Step comes before this: the queue passes over the chest and shows the coins in the
        // same call.
        Assert.Single(Classic);
        Assert.Equal(40, Count(Assert.Single(shown)));
    }

    [Fact]
    public void A_chest_shows_its_currencies_apart_two_seconds_after_each_other()
    {
        // The last argument sets the place in the row, at two seconds apiece: 1 appears after 2
        // seconds and 2 after 4.
        Overlays.EnqueueClassicReward(Coins(10), true, 1);
        Overlays.EnqueueClassicReward(new PlayfabItemContent("Currency_HC", 5), true, 2);
        // Each shows for less than two seconds, so the second comes once the first has gone.
        List<int> appeared = [];
        // Steps of a tenth of a second up to 4.5 seconds, enough to see the second one come at the
        // fortieth.
        for (var tenth = 1; tenth <= 45; tenth++)
        {
            var before = Classic.Count;
            Runtime.StepFor(0.1f);
            if (Classic.Count > before)
                appeared.Add(tenth);
        }
        Assert.Equal([20, 40], appeared);
    }

    /// <summary>Pass points are named as the player knows them, not by the statistic that holds them.</summary>
    [Fact]
    public void Pass_points_show_under_their_name_in_capitals()
    {
        Overlays.EnqueueClassicReward(new PlayfabItemContent("BattlePassPoint", 30));
        Step(3);
        var names = Classic.SelectMany(overlay => overlay.GetAllInChildren<Label>()).Select(label => label.Text);
        // The name is taken from the same localized text, so the test holds in whichever language
        // is set.
        Assert.Contains(Loc.Text("FW_AfterMatch/PassPoints").ToUpper(Utility.LanguageCulture), names);
        Assert.DoesNotContain("BattlePassPoint", names);
    }

    [Theory]
    [InlineData("Currency_SC", typeof(UIOverlayClassicRewardShowCurrencyDisplayer))]
    [InlineData("BattlePassPoint", typeof(UIOverlayClassicRewardShowCurrencyDisplayer))]
    [InlineData("Subscription_1", typeof(UIOverlayClassicRewardShowSubscriptionDisplayer))]
    [InlineData("9", typeof(UIOverlayClassicRewardShowArsenalDisplayer))]
    [InlineData("23_2", typeof(UIOverlayClassicRewardShowArsenalDisplayer))]
    public void Each_kind_of_line_has_its_own_displayer(string itemId, Type displayer)
    {
        var overlay = UIOverlayClassicRewardShow.Build();
        // A line without a displayer gives null and fails the comparison instead of throwing.
        Assert.Equal(displayer, overlay.GetDisplayer(new PlayfabItemContent(itemId, 1))?.Type);
    }

    /// <summary>
    /// 30 and 49 fly as many icons as they have units, while 250 is cut down to somewhere from 50
    /// to 59, both ends included.
    /// </summary>
    [Theory]
    [InlineData(30, 30, 30)]
    [InlineData(49, 49, 49)]
    [InlineData(250, 50, 59)]
    public void A_small_amount_flies_one_icon_a_unit_and_a_large_one_fifty_to_sixty(int amount, int least, int most)
    {
        SpriteParticleUtility.SetupCurrencyAnimation(
            CurrencyTypes.SoftCurrency,
            Icons.Coin,
            UITranscationSettings.Instance.EffectStartPosition,
            TopBar.Instance.SoftCurrencyIcon,
            amount
        );
        Step(3);
        // The icons in flight are told from other pictures by the coin sprite.
        var flying = UITranscationSettings
            .Instance.GetAllInChildren<Image>()
            .Count(image => image.Sprite == Icons.Coin);
        Assert.InRange(flying, least, most);
    }

    [Fact]
    public void A_reward_flies_icons_of_the_currency_template_and_its_count_text_goes_also_when_the_effects_are_cleared()
    {
        // The size is taken from the template itself, so the test follows a change to the
        // template.
        var template = UITranscationSettings.Instance.CurrencyParticleImagePrefab().Rect.Size;
        SpriteParticleUtility.SetupCurrencyAnimation(
            CurrencyTypes.SoftCurrency,
            Icons.Coin,
            UITranscationSettings.Instance.EffectStartPosition,
            TopBar.Instance.SoftCurrencyIcon,
            20
        );
        Step(3);
        var icons = SpriteParticleUtility
            ._createdImages.OfType<Image>()
            .Where(icon => icon.Sprite == Icons.Coin)
            .ToList();
        Assert.Equal(20, icons.Count);
        Assert.All(icons, icon => Assert.Equal(template, icon.Rect.Size));
        // Found while it is still there, so that its going can be checked on this very label at
        // the end.
        var count = UITranscationSettings.Instance.GetAllInChildren<Label>().Single(label => label.Text == "x20");

        var data = VFXSettings.Instance.UIOverlayClassicRewardShowCurrencyDisplayerVFXDataContainer;
        // Passes the first two phases by a tenth of a second before the effects are cleared. The
        // text then gets the length of another second phase, by which time it must be gone in
        // spite of the clearing.
        Runtime.StepFor(data.SequenceDuration * (data.Phase1DurationRatio + data.Phase2DurationRatio) + 0.1f);
        SpriteParticleUtility.ClearAllEffects();
        Runtime.StepFor(data.SequenceDuration * data.Phase2DurationRatio);
        Assert.False(count.Exists());
    }

    private static int Count(EventOverlayRewardShow heard) => heard.RewardItemContent.Count;

    /// <summary>
    /// A label counts only if it and everything above it is active and it has some text.
    /// </summary>
    private static bool Showing(Label label) => label.Object.ActiveInHierarchy && label.Text.Length > 0;

    private static PlayfabItemContent Coins(int amount) => new("Currency_SC", amount);

    private static void CloseEach()
    {
        // Closes the first living overlay and steps, so that the next in the queue can come up. It
        // ends when none is left, and the limit of ten keeps a stuck queue from running on
        // forever.
        for (var guard = 0; guard < 10 && Classic is [var overlay, ..]; guard++)
        {
            overlay.Close();
            Step();
        }
    }
}

public sealed class DonationTests : MenuTest
{
    [Fact]
    public void A_refused_donation_gives_the_player_his_money_back()
    {
        var player = PlayfabLocalLayer.Instance;
        player.PlayerCurrencies[CurrencyTypes.SoftCurrency] = 1500;
        PopupWindow.Show(PopupSettings.Instance.DonatePopup!.PopupData);
        var donate = PopupRenderViewMonoDonate.Instance!;
        donate.Activate(CurrencyTypes.SoftCurrency, Icons.Coin, 1000);
        // The clan call is a static delegate, so the real one is kept here and put back in the
        // finally block, or later tests would use the replacement.
        var (refusal, backend) = ((Action<string>?)null, PopupRenderViewMonoDonate.ClanDonate);
        // Keeps the refusal for later instead of answering, which leaves a moment to see the purse
        // at 1500 - 1000 = 500.
        PopupRenderViewMonoDonate.ClanDonate = (_, _, _, refused) => refusal = refused;
        try
        {
            donate._AcceptDonate();
            Assert.Equal(500, player.PlayerCurrencies[CurrencyTypes.SoftCurrency]);
            refusal!("The clan is gone.");
            Assert.Equal(1500, player.PlayerCurrencies[CurrencyTypes.SoftCurrency]);
        }
        finally
        {
            PopupRenderViewMonoDonate.ClanDonate = backend;
        }
    }
}

/// <summary>
/// Sends a purchase that no catalog entry matches and checks that it ends with one logged error and
/// no menu flow left open.
/// </summary>
public sealed class PurchaseFlowTests : MenuTest
{
    [Fact]
    public void A_purchase_of_something_the_catalog_does_not_know_leaves_the_top_bar_free()
    {
        EventManager.Send(EventProcessBundleOnLocal.Create("no_such_pack"));
        Step(2);
        // The error is expected, and the exact text shows that the unknown name was what stopped
        // the purchase.
        Assert.Equal(["Nothing in the catalog answers to the purchase no_such_pack."], TakeErrors());
        // Neither flow may stay marked as active, since no overlay or chest will come up whose
        // closing could end it.
        Assert.False(
            MainMenuFlowSettings.Instance.IsPurchaseFlowActive
                || MainMenuFlowSettings.Instance.IsChestOpenningFlowFromPopups
        );
    }
}
