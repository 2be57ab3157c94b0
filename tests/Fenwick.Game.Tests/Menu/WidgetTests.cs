/*
 * Checks small interface widgets one at a time, from sliders, stars and stat lists to feature
 * locks, currency labels, tabs and switches. Most tests build a widget in code, give it a value or
 * a click, step frames where its work waits for an update, and compare the labels, sprites, sizes
 * or callbacks that result. Several first write to shared settings or to the local player layer,
 * because the widgets read their state from there. The three classes differ in subject and in base
 * fixture, with the last one using the plainer GameTest.
 */
namespace Fenwick.Game.Tests.Menu;

public sealed class WidgetTests : ItemTest
{
    [Fact]
    public void The_arrows_of_a_selection_step_each_their_own_way_and_wrap()
    {
        var panel = SelectionPanelUIItem.Build(Ui.Repeat(3, _ => Ui.Text()));
        List<int> chosen = [];
        panel.Initialize(chosen.Add);
        var arrows = panel.GetAllInChildren<Button>();
        // From choice 0 the left arrow wraps to 2, then the right arrow wraps back to 0 and goes
        // on to 1.
        foreach (var side in new[] { 0, 1, 1 })
            arrows[side].Click();
        Assert.Equal([2, 0, 1], chosen);
    }

    /// <summary>
    /// Even 0.1% shows as 1%, and 50.4% becomes 51%. As a float 0.3 lies slightly above three
    /// tenths, so this case also guards against that tiny excess being rounded up to 31%.
    /// </summary>
    [Theory]
    [InlineData(0.001f, "1%")]
    [InlineData(0.3f, "30%")]
    [InlineData(0.504f, "51%")]
    public void A_slider_rounds_its_percentage_up(float value, string shown)
    {
        var slider = SliderUIItem.Build("Volume");
        // The callback fails the test if it is called, so setting the first value must not count
        // as a change by the player.
        slider.Initialize(value, _ => Assert.Fail("Showing a value is no change."));
        Assert.Equal(shown, slider.GetAllInChildren<Label>()[^1].Text);
    }

    /// <summary>
    /// The number runs from 1 to 10 within a tier: level 11 starts the second tier as 1 with two
    /// stars, and level 50 ends the fifth as 10 with five. Level 6 adds a half star to the first.
    /// Level 0 is shown like the bottom of the first tier, as 1 with one star.
    /// </summary>
    [Theory]
    [InlineData(0, "1", 1, 0)]
    [InlineData(6, "6", 1, 1)]
    [InlineData(11, "1", 2, 0)]
    [InlineData(50, "10", 5, 0)]
    public void A_level_shows_as_stars_and_a_number_within_its_tier(int level, string number, int full, int half)
    {
        var view = UpgradableItemStarUIMono.Build(prefix: null);
        view.Initialize(level, 50);
        // Stars are told apart by their sprite alone, so any other image in the view is ignored by
        // both counts.
        var stars = view.GetAllInChildren<Image>().ConvertAll(star => star.Sprite);
        Assert.Equal(
            (number, full, half),
            (
                view.GetInChildren<Label>()!.Text,
                stars.Count(star => star == Icons.Star),
                stars.Count(star => star == Icons.StarHalf)
            )
        );
    }

    [Fact]
    public void A_comparison_lists_what_improves_and_on_request_the_rest_below_it()
    {
        Own(Held("9"));
        var panel = StatsPanel.Build(rows: 16);
        panel.InitCompareWithNextLevel(Weapon(9, 1), showSameValues: false);
        var improving = panel.GetAllInChildren<StatsUIItem>();
        Assert.Contains(improving, row => row.IsDifferent);

        // The same panel is filled a second time, so this also covers replacing the rows of an
        // earlier comparison.
        panel.InitCompareWithNextLevel(Weapon(9, 1), showSameValues: true);
        var all = panel.GetAllInChildren<StatsUIItem>();
        Assert.True(all.Count > improving.Count);
        // False sorts before true and OrderBy is stable, so the list equals its sorted self only
        // if the changed rows already come first. A power row belongs to that upper group even
        // when its value stays the same.
        Assert.Equal(all.OrderBy(row => !row.IsDifferent && row.Stats is not PowerStats), all);
    }

    /// <summary>
    /// Both limits are exclusive. Level 4 is below 5 and takes the first range; level 5 falls
    /// through to the second, where a spend of 0 is below 10. A spend of 10 fails that too and
    /// reaches the last entry, which sets no limit.
    /// </summary>
    [Theory]
    [InlineData(4, 0, "early")]
    [InlineData(5, 0, "spender")]
    [InlineData(5, 10, "rest")]
    public void Content_goes_by_the_first_range_that_holds_the_player(byte level, float spend, string expected)
    {
        (PlayfabLocalLayer.Instance.Level, PlayfabLocalLayer.Instance.TotalValueToDateInUSD) = (level, spend);
        var content = new LevelBaseContentSettings
        {
            LevelBaseContent =
            {
                ["gift"] =
                [
                    new() { MaxLevel = 5, CatalogItemId = "early" },
                    new()
                    {
                        VTDEnabled = true,
                        MaxVTD = 10,
                        CatalogItemId = "spender",
                    },
                    new() { CatalogItemId = "rest" },
                ],
            },
        };
        Assert.Equal(expected, content.GetPlayerCurrentLevelContentData("gift").CatalogItemId);
    }

    /// <summary>
    /// Level 3 is below 10 and takes the first pack, while level 12 passes that range and falls in
    /// the one up to 201. With no entry under the key, the default pack is sold.
    /// </summary>
    [Theory]
    [InlineData(3, true, "no_ads_pack")]
    [InlineData(12, true, "no_ads_pack_veteran")]
    [InlineData(12, false, NoAdsOffer.DefaultPack)]
    public void The_no_ads_offer_sells_the_pack_that_the_level_content_names_for_the_player(
        byte level,
        bool named,
        string pack
    )
    {
        PlayfabLocalLayer.Instance.Level = level;
        var content = LevelBaseContentSettings.CreateAsset();
        if (named)
            content.LevelBaseContent[LevelBaseContentSettings.NonpurchaserNoAdsKey] =
            [
                new() { MaxLevel = 10, CatalogItemId = "no_ads_pack" },
                new() { MaxLevel = 201, CatalogItemId = "no_ads_pack_veteran" },
            ];
        // The entries have to be in place before this call, because it builds the popup data that
        // the assertion reads.
        content.InitializeData();
        Assert.Equal(pack, content._nonPurchaserPopupDataArray.Single().PopupData.RuntimeIAPItemId);
    }

    /// <summary>
    /// The player is in League_1, so a feature that needs League_1 is open and one that needs
    /// League_3 is locked.
    /// </summary>
    [Theory]
    [InlineData(LeagueTypes.League_1, true)]
    [InlineData(LeagueTypes.League_3, false)]
    public void A_feature_that_a_higher_league_opens_stands_behind_its_lock_until_then(LeagueTypes needed, bool open)
    {
        LevelBaseContentSettings.Instance.LevelBaseContent[LevelBaseContentSettings.GameFeaturesKey] =
        [
            new() { CatalogItemId = nameof(GameFeatures.Leaderboard), MinLeague = needed },
        ];
        // Settings are loaded only when none are present, because the next line writes to the
        // shared instance.
        if (!MonetizationSettings.IsLoaded)
            Load(MonetizationSettings.CreateAsset());
        MonetizationSettings.Instance.CurrentLeague = LeagueTypes.League_1;
        var entry = Ui.Button("Boards");
        var gate = GameFeatureLevelBaseContent.Build(GameFeatures.Leaderboard, entry);
        Step(1);
        var labels = gate.GetAllInChildren<Label>().Where(label => label.Object.ActiveInHierarchy).ToList();
        Assert.Equal(open, entry.Object.ActiveInHierarchy);
        // The feature's name is expected on a visible label only while the lock stands in front of
        // the entry.
        Assert.Equal(!open, labels.Exists(label => label.Text == GameFeatures.Leaderboard.ToLocalizedName()));
    }

    [Fact]
    public void A_locked_features_note_holds_its_button_until_a_later_press_and_a_level_up_looks_at_the_lock_again()
    {
        LevelBaseContentSettings.Instance.LevelBaseContent[LevelBaseContentSettings.GameFeaturesKey] =
        [
            new() { CatalogItemId = nameof(GameFeatures.Clan), MinLeague = LeagueTypes.League_2 },
        ];
        if (!MonetizationSettings.IsLoaded)
            Load(MonetizationSettings.CreateAsset());
        MonetizationSettings.Instance.CurrentLeague = LeagueTypes.League_1;
        var entry = Ui.Button("Clan");
        var gate = GameFeatureLevelBaseContent.Build(GameFeatures.Clan, entry);
        Step(1);
        var lockButton = gate.GetAllInChildren<Button>().Single(button => button.Object.ActiveInHierarchy);
        // The hidden labels are collected before the click, so the one among them that turns
        // active afterwards must be the note.
        var hidden = gate.GetAllInChildren<Label>(includeInactive: true)
            .FindAll(label => !label.Object.ActiveInHierarchy);

        lockButton.Click();
        var note = hidden.Single(label => label.Object.ActiveInHierarchy);
        Assert.False(lockButton.Interactable);
        // One frame passes without input, to show that the click which opened the note does not
        // close it as well.
        Step();
        Assert.True(note.Object.ActiveInHierarchy);
        // The pointer is placed first, and the button goes down and up on separate frames, so the
        // widget can see a complete press.
        Input.FeedPointer(new(1900, 1000));
        Input.FeedKey(Key.MouseLeft, down: true);
        Step();
        Input.FeedKey(Key.MouseLeft, down: false);
        Step();
        Assert.False(note.Object.ActiveInHierarchy);
        Assert.True(lockButton.Interactable);

        MonetizationSettings.Instance.CurrentLeague = LeagueTypes.League_2;
        // The league was raised just before, and the event is what makes the gate look again. No
        // frame is stepped, so the entry must open while the event is being handled.
        EventManager.Send(EventPlayerLevelUp.Create(5));
        Assert.True(entry.Object.ActiveInHierarchy);
        Assert.False(lockButton.Object.ActiveInHierarchy);
    }
}

/// <summary>
/// Covers the widgets tied to the player's currency: where a currency animation starts, when a
/// balance label refreshes, and how a counter rounds.
/// </summary>
public sealed class CurrencyWidgetTests : ItemTest
{
    [Fact]
    public void A_currency_button_on_a_lasting_holder_keeps_its_place_until_the_holder_goes()
    {
        var (collect, picture) = (Ui.Button("Collect"), Ui.Icon(Icons.Coins, 72));
        var tile = Ui.Column(picture, collect);
        CurrencyAnimationPlacement.On(tile.Object, collect, picture.Rect);
        Step();

        collect.Click();
        // Hiding the button alone must not clear the remembered place, because the tile was named
        // as the holder. Only hiding the tile does that.
        collect.Object.SetActive(false);
        Assert.Same(picture.Rect, CurrencyAnimationPlacement.LastCurrencyTransform);
        tile.Object.SetActive(false);
        Assert.Null(CurrencyAnimationPlacement.LastCurrencyTransform);
    }

    [Fact]
    public void A_balance_label_shows_what_there_was_when_it_appeared_and_the_news_the_next_time()
    {
        var balances = PlayfabLocalLayer.Instance.PlayerCurrencies;
        balances[CurrencyTypes.SoftCurrency] = 1200;
        var label = Ui.Text();
        PlayerCurrencyUIMono.On(label, CurrencyTypes.SoftCurrency);
        Step();
        Assert.Equal(1200.ToCurrencyFormatString(), label.Text);

        balances[CurrencyTypes.SoftCurrency] = 1500;
        // The update event leaves the visible label at 1200. Switching the object off and on again
        // makes it read the balance afresh and show 1500.
        PlayfabLocalLayer.Instance.SendUpdateEvent(PlayfabLocalLayerUpdateTypes.Currency);
        Assert.Equal(1200.ToCurrencyFormatString(), label.Text);
        label.Object.SetActive(false);
        label.Object.SetActive(true);
        Assert.Equal(1500.ToCurrencyFormatString(), label.Text);
    }

    /// <summary>
    /// Halves go to the even neighbour, so 2.5 shows 2 and 3.5 shows 4. A loss of 7 appears without
    /// its sign.
    /// </summary>
    [Theory]
    [InlineData(2.5f, "2")]
    [InlineData(3.5f, "4")]
    [InlineData(-7f, "7")]
    public void A_counting_label_rounds_halves_to_even_and_counts_a_loss_as_its_size(float value, string shown)
    {
        var label = Ui.Text();
        // The very high speed lets the counter reach its target in the single frame that follows.
        var counter = label.Object.Add(new CounterAnimationText { _lerpSpeed = 1000 });
        counter.UpdateValue(value);
        Step();
        Assert.Equal(shown, label.Text);
    }
}

public sealed class SmallWidgetTests : GameTest
{
    /// <summary>
    /// Modulus 2 marks rows 0, 2 and 4. Modulus 0 cannot be divided by, so only the row whose index
    /// equals the offset is marked. With -1 every index leaves a remainder of 0, which marks all
    /// six.
    /// </summary>
    [Theory]
    [InlineData(2, 0, new[] { 0, 2, 4 })]
    [InlineData(0, 3, new[] { 3 })]
    [InlineData(-1, 0, new[] { 0, 1, 2, 3, 4, 5 })]
    public void A_row_shows_its_mark_by_its_place_among_its_siblings(int modulus, int offset, int[] marked)
    {
        var list = new SceneObject("List");
        List<SceneObject> marks = [];
        for (var row = 0; row < 6; row++)
        {
            var item = new SceneObject($"Row {row}");
            // The row joins the list before the component is added, so its sibling index is
            // already settled when the component reads it. Rows added later come after it and do
            // not shift it.
            item.Transform.SetParent(list.Transform, keepWorldPose: false);
            var mark = new SceneObject("Mark");
            mark.Transform.SetParent(item.Transform, keepWorldPose: false);
            marks.Add(mark);
            item.Add(
                new EnableBySiblingIndex
                {
                    _target = mark,
                    _childIndexMod = modulus,
                    _childIndexOffset = offset,
                }
            );
        }
        Assert.Equal(marked, marks.Index().Where(pair => pair.Item.ActiveSelf).Select(pair => pair.Index));
    }

    /// <summary>
    /// Two children fall in the interval from 0 to 3 and five in the one from 4 to 10. Twelve are
    /// in neither, so the box keeps the 7 by 7 it started with.
    /// </summary>
    [Theory]
    [InlineData(5, 100, 80)]
    [InlineData(2, 100, 50)]
    [InlineData(12, 7, 7)]
    public void A_size_follows_the_longest_interval_that_holds_the_child_count(int children, float width, float height)
    {
        var parent = new SceneObject("Parent");
        for (var child = 0; child < children; child++)
            new SceneObject($"Child {child}").Transform.SetParent(parent.Transform, keepWorldPose: false);
        var sized = Ui.Box(Palette.Panel).Size(7, 7);
        var adjuster = sized.Object.Add(
            new UISizeAdjusterByChildCount
            {
                _conditions =
                [
                    new()
                    {
                        _parent = parent.Transform,
                        _conditionIntervals = [new(0, 3, new(100, 50)), new(4, 10, new(100, 80))],
                    },
                ],
            }
        );
        adjuster.Adjust();
        Assert.Equal(new Vector2(width, height), sized.Rect.SizeDelta);
    }

    [Fact]
    public void A_pulsing_image_swings_between_its_two_opacities()
    {
        var image = Ui.Box(Palette.Panel);
        image.Object.Add(new ImageAlphaAnimationUIMono { _lerpSpeed = 2 });
        List<float> seen = [];
        for (var frame = 0; frame < 120; frame++)
        {
            Step();
            seen.Add(image.Alpha);
        }
        // The swing has to reach both ends exactly, not just come near them.
        Assert.Equal((0.5f, 1f), (seen.Min(), seen.Max()));
        // The first 30 frames are skipped, so a low value here shows that the image still dims
        // later on and does not merely start dim.
        Assert.Contains(seen.Skip(30), alpha => alpha < 0.6f);
    }

    /// <summary>
    /// The click itself hands over nothing. The first field's 42 arrives on the next frame and the
    /// second field's value on the one after, with "abc" read as 0.
    /// </summary>
    [Fact]
    public void A_row_of_number_fields_hands_them_over_one_a_frame_and_reads_what_is_no_number_as_0()
    {
        List<(string, int)> heard = [];
        var row = TextValueButton.Build(
            "Apply",
            new("First", value => heard.Add(("first", value))),
            new("Second", value => heard.Add(("second", value)))
        );
        var (first, second) = (row.GetAllInChildren<TextField>()[0], row.GetAllInChildren<TextField>()[1]);
        (first.Text, second.Text) = ("42", "abc");
        row.GetAllInChildren<Button>().Single().Click();
        Assert.Empty(heard);
        Step();
        Assert.Equal([("first", 42)], heard);
        Step();
        Assert.Equal([("first", 42), ("second", 0)], heard);
    }

    [Fact]
    public void A_tab_shows_and_hides_its_page_and_the_pages_that_open_with_it()
    {
        var (first, second) = (Ui.Text(), Ui.Text());
        var tab = TabViewUIItem.Build("Graphics", null, first, second);
        // This tab has no pages at all and must still switch its own state.
        var bare = TabViewUIItem.Build("Audio", null);
        tab.ChangeActivity(true);
        bare.ChangeActivity(true);
        Assert.Equal(
            (true, true, true, true),
            (tab.IsActive, first.Object.ActiveSelf, second.Object.ActiveSelf, bare.IsActive)
        );
        tab.ChangeActivity(false);
        Assert.Equal((false, false, false), (tab.IsActive, first.Object.ActiveSelf, second.Object.ActiveSelf));
    }

    [Fact]
    public void A_selector_colours_the_last_chosen_of_its_buttons_and_gives_the_others_their_own_colour_back()
    {
        var buttons = Ui.Repeat(3, _ => Ui.Button("Mode", null));
        // Each button gets its own resting colour, which is what the selector has to give back
        // when the choice moves on.
        foreach (var button in buttons)
            UISelectable.On(button.Object, Palette.Raised);
        var row = Ui.Row([.. buttons]);
        row.Object.Add(new UISelector { selectedColor = Palette.Action });
        Color Colour(int index) => buttons[index].Object.Get<Image>()!.Color;
        // The first click matters because the first button must lose the action colour again once
        // the third is chosen.
        buttons[0].Click();
        buttons[2].Click();
        Assert.Equal((Palette.Raised, Palette.Raised, Palette.Action), (Colour(0), Colour(1), Colour(2)));
    }

    [Fact]
    public void A_language_is_ticked_only_while_it_is_the_one_chosen_and_a_press_hands_over_its_name()
    {
        List<string> pressed = [];
        var item = LanguageToggleUIItem.Build();
        item.Initialize("Deutsch", "de", true, pressed.Add);
        // The tick is found by its sprite, with inactive images included, and the same image is
        // then followed through the changes.
        var tick = item.GetAllInChildren<Image>(includeInactive: true).Single(image => image.Sprite == Icons.Check);
        Assert.True(tick.Object.ActiveSelf);
        item.ChangeIsOn("English");
        Assert.False(tick.Object.ActiveSelf);
        // The name is compared with its case, so "deutsch" does not select "Deutsch".
        item.ChangeIsOn("deutsch");
        Assert.False(item.IsOn);
        item.Get<Button>()!.Click();
        Assert.Equal(["Deutsch"], pressed);
        // The press ticks the item at once, without waiting for a further call to ChangeIsOn.
        Assert.True(tick.Object.ActiveSelf);
        Assert.Equal(["Deutsch", "de"], item.GetAllInChildren<Label>().Select(label => label.Text));
    }

    [Fact]
    public void A_named_switch_shows_what_it_is_given_and_a_press_on_its_row_or_switch_flips_it_and_says_so()
    {
        List<bool> heard = [];
        var item = ToggleUIItem.Build("Aim assist");
        item.Initialize(true, heard.Add);
        Assert.Equal((true, true), (item.IsOn, item.Switch.IsOn));
        // A press on the row flips both the item and its inner switch, and the next step sets the
        // switch directly. Both ways report to the callback.
        item.Get<Button>()!.Click();
        Assert.Equal((false, false), (item.IsOn, item.Switch.IsOn));
        item.Switch.IsOn = true;
        // Only the two later changes are heard, so the value given to Initialize was not reported.
        Assert.Equal([false, true], heard);
        Assert.True(item.IsOn);
    }

    /// <summary>The switch's animation reads the item's state: it stands at once where it is shown, and slides on a press.</summary>
    [Fact]
    public void A_named_switch_shows_its_state_through_its_animation()
    {
        var item = ToggleUIItem.Build("Aim assist");
        item.Initialize(true, _ => { });
        var track = item.Switch.Get<Image>()!;
        // The knob is the one image under the track that is not the track itself.
        var knob = track.GetAllInChildren<Image>().Single(image => image != track).Rect;
        Step();
        // After a single frame the knob is already at its end position, so the first state is
        // shown without a slide.
        Assert.Equal((18f, Palette.Good), (knob.AnchoredPosition.X, track.Color));

        item.Get<Button>()!.Click();
        Assert.True(item.Switch.Get<Animator>()!.GetBool("isOn") is false);
        // The slide must be over within 0.3 seconds, with the knob at the mirrored position, from
        // 18 to -18, and the track in its other colour.
        Runtime.StepFor(0.3f);
        Assert.Equal((-18f, Palette.Bright), (knob.AnchoredPosition.X, track.Color));
    }
}
