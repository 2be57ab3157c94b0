/*
 * Exercises the offer engine behind MonetizationSettings: which offers a placement hands out and
 * in what order, how document records become popups, rules and actions, and how countdowns, daily
 * slices, loops and the playtime counter work out their times. Tests of the manager begin with
 * LoadOffers, for a bare manager with a chosen document, or with LoadAll. They then fill the
 * runtime lists or create offers from records, and read the result from GetOffers, the popup data
 * or the saved preferences. Asking for offers or for an offer's Show can itself start a countdown,
 * so the order of the checks matters. The slicing and loop tests call static methods that are
 * given the time, so they load no manager.
 */
using System.Globalization;

namespace Fenwick.Game.Tests.Economy.Offers;

public sealed class OfferEngineTests : GameTest
{
    private static MonetizationSettings Offers => MonetizationSettings.Instance;

    /// <summary>
    /// Loads a new manager before Offers is used, because Offers reads the current instance each
    /// time. Without a document it gets an empty record, so no cap, override or preset applies.
    /// </summary>
    private void LoadOffers(MonetizationSettingsData? document = null)
    {
        Load(MonetizationSettings.CreateAsset());
        Offers.SetMonetizationSettings(document ?? new());
    }

    /// <summary>
    /// Makes an offer for the store's entrance without setting any rules, so that only order, group
    /// and placement decide whether it is handed out.
    /// </summary>
    private static PopupDataHandler Placed(string name, int order, string? group = null, bool onlyOne = false) =>
        new()
        {
            Name = name,
            PopupData = new()
            {
                PopupName = name,
                PlacementArray = [MonetizationPlacements.StoreEnter],
                MonetizationOfferPopupOrder = order,
                PopupGroupType = group,
                ShowOnlyOneFromGroup = onlyOne,
            },
        };

    /// <summary>
    /// Its order of 1 would put it first in the list if the placement were not checked.
    /// </summary>
    private static PopupDataHandler Elsewhere()
    {
        var offer = Placed("elsewhere", 1);
        offer.PopupData.PlacementArray = [MonetizationPlacements.MatchEnd];
        return offer;
    }

    private static string[] HandedOut() =>
        [.. Offers.GetOffers(MonetizationPlacements.StoreEnter).Select(offer => offer.Name)];

    /// <summary>
    /// Adds a field that the base class does not know, so that a copy made as the base type, or one
    /// that copied only base fields, would show.
    /// </summary>
    private sealed class PackOfferHandler : PopupDataHandler
    {
        public int Packs;
    }

    [Fact]
    public void A_run_time_copy_of_an_offer_keeps_its_kind_and_fields_and_owns_its_record()
    {
        var template = new PackOfferHandler { Name = "template", Packs = 3 };
        template.PopupData.PopupName = "pack";

        var copy = Assert.IsType<PackOfferHandler>(template.RuntimeCopy("pack_Runtime"));
        // Changes the copy's record after copying; the template's name must still read "pack"
        // below, which fails if the two share one record.
        copy.PopupData.PopupName = "changed";

        Assert.Equal(("pack_Runtime", 3, typeof(PackOfferHandler)), (copy.Name, copy.Packs, copy.DataClassType));
        Assert.Equal(("template", "pack"), (template.Name, template.PopupData.PopupName));
    }

    [Fact]
    public void Offers_come_lowest_order_first_and_one_of_a_group_that_asks_for_it()
    {
        LoadOffers();
        // Three and five both ask for one of their group, and three wins by its lower order. Free
        // is in the same group but does not ask, so it stays and follows with order 4. The offer
        // placed elsewhere drops out although its order is the lowest.
        Offers.AvailableRuntimeOffers.AddRange([
            Placed("five", 5, "pack", onlyOne: true),
            Placed("three", 3, "pack", onlyOne: true),
            Placed("free", 4, "pack"),
            Elsewhere(),
        ]);
        Assert.Equal(["three", "free"], HandedOut());
        // GetOffers also records the placement it was last asked for, so this is read after
        // HandedOut.
        Assert.Equal(MonetizationPlacements.StoreEnter, Offers.CurrentPlacement);
    }

    [Fact]
    public void A_live_road_is_left_out_once_its_own_track_is_collected_whatever_stands_before_it()
    {
        LoadOffers();
        PlayfabDataManager.Build();
        Load(MilestoneSettings.CreateAsset());
        var milestones = MilestoneSettings.Instance;
        // A track of a single item, so collecting index 0 completes it.
        MilestoneData Track() => new() { ItemArray = [new MilestoneItem(0, "Currency_SC", 100, 1)] };
        milestones.SetMilestoneData(
            new()
            {
                ["spin"] = Track(),
                ["done"] = Track(),
                ["open"] = Track(),
            }
        );
        milestones.GetUserMilestoneData("done").Index.Add(0);
        // The spin is a track without a popup, so the roads' popups stand one place off their tracks.
        Offers.AvailableRuntimeLiveMilestoneDataList.AddRange(
            new[] { "spin", "done", "open" }.Select(name => new LiveMilestoneData { MilestoneName = name })
        );
        // The text carries the track's place in the live list, which is how a popup finds its
        // track. Matched by their own places instead, "done" would be checked against "spin" and
        // stay, while "open" would be checked against "done" and be dropped, the reverse of what
        // is expected.
        PopupDataHandler Road(string name, int track)
        {
            var road = Placed(name, track);
            road.PopupData.TextsToFill = [$"{track}"];
            return road;
        }
        Offers.AvailableRuntimeLiveMilestoneDataPopups.AddRange([Road("done", 1), Road("open", 2)]);
        Assert.Equal(["open"], HandedOut());
    }

    /// <summary>
    /// No entry for the placement means no cap, whereas 0 is a real cap that lets nothing through.
    /// With a cap of 2, "a" and "b" remain although they were added second and fourth, so the cut
    /// comes after the sorting.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { "a", "b", "c", "d" })]
    [InlineData(2, new[] { "a", "b" })]
    [InlineData(0, new string[0])]
    public void A_placement_hands_out_no_more_than_its_cap(int? cap, string[] expected)
    {
        LoadOffers(
            new()
            {
                PlacementPopupLimit = cap is { } limit ? new() { [MonetizationPlacements.StoreEnter] = limit } : [],
            }
        );
        Offers.AvailableRuntimeOffers.AddRange([Placed("c", 3), Placed("a", 1), Placed("d", 4), Placed("b", 2)]);
        Assert.Equal(expected, HandedOut());
    }

    /// <summary>
    /// Rounding halves away from zero would give 3, 4 and -1 here; rounding to even gives 2, 4 and
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-0.5f, 0)]
    public void An_order_addition_rounds_halves_to_even_and_outlives_the_manager(float addition, int applied)
    {
        LoadOffers();
        Offers.AddPopupOrderAddition("Pack", addition);
        // Ends this manager and loads another, so the addition can be read back only if it is kept
        // outside the manager.
        Offers.Destroy();
        LoadOffers();
        Assert.Equal(applied, Offers.GetPopupOrderAddition("Pack"));
    }

    /// <summary>
    /// The player holds 100. A price of 500 lacks 400, more than the 300 the offer gives; 350 lacks
    /// 250 and is covered. The least price is exclusive and is compared with the price, not with
    /// the shortfall: 200 brings nothing, but 201 brings the offer though only 101 is missing.
    /// </summary>
    [Theory]
    [InlineData(CurrencyTypes.HardCurrency, 500, false)]
    [InlineData(CurrencyTypes.HardCurrency, 350, true)]
    [InlineData(CurrencyTypes.HardCurrency, 200, false)]
    [InlineData(CurrencyTypes.HardCurrency, 201, true)]
    [InlineData(CurrencyTypes.SoftCurrency, 350, false)]
    public void A_shortfall_offer_covers_what_is_missing_of_its_currency_above_its_least_price(
        CurrencyTypes currency,
        int price,
        bool offered
    )
    {
        LoadAll();
        PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.HardCurrency] = 100;
        var timed = new TimedOfferScriptableObject
        {
            Amount = 300,
            MinAmount = 200,
            PriceAndCurrency = new(CurrencyTypes.HardCurrency, 1),
            TimerHandler = new() { _name = "shortfall", Hours = 1 },
            PopupDataHandler = new(),
        };
        Assert.Equal(offered, timed.GetOffer(new(currency, price)) is not null);
        // A price in another currency is not this offer's business, and is not kept.
        Assert.Equal(currency == CurrencyTypes.HardCurrency ? price : 1, timed.PriceAndCurrency.Value);
        // The countdown starts only when the offer is really made; a refused shortfall must not
        // use up its time.
        Assert.Equal(offered, timed.TimerHandler.IsInitialized);
    }

    [Fact]
    public void The_gold_rush_that_a_shortfall_brought_comes_back_once_a_day_where_it_shows()
    {
        var clock = new MovedClock();
        // The clock goes in before loading, so that whatever is timed from then on reads the time
        // this test moves.
        Clock.Provider = clock;
        LoadAll();
        PlayfabDataManager.Build();
        TutorialSettings.Instance.IsTutorialsFinished = true;
        var rush = Offers._timedOfferArray.Single();
        // The store and the offer engine must hold the same object, since a shortfall in the store
        // starts the countdown that the engine later reads.
        Assert.Same(rush, StoreSettings.Instance.GetInsufficientCurrencyTimedOfferArray().Single());
        // Asking is not a plain read: when the rush is due and shows at the placement, handing it
        // out starts its day again. Moving or adding a call to this helper therefore changes the
        // later results.
        bool HandedOutAt(MonetizationPlacements placement) =>
            Offers.GetOffers(placement).Contains(rush.PopupDataHandler!);

        // Until a shortfall has brought it, it has no day of its own and never comes by itself.
        Assert.False(HandedOutAt(MonetizationPlacements.StoreEnter));
        Assert.False(rush.TimerHandler.IsInitialized);
        PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.HardCurrency] = 100;
        Assert.NotNull(rush.GetOffer(new(CurrencyTypes.HardCurrency, 350)));
        // At 23 hours one hour of its day remains; the two hours added next bring it to 25, past
        // the end.
        clock.Now += TimeSpan.FromHours(23);
        Assert.False(HandedOutAt(MonetizationPlacements.StoreEnter));

        // A day later a placement that does not show it leaves it due, for the store's door to hand it out.
        clock.Now += TimeSpan.FromHours(2);
        Assert.False(HandedOutAt(MonetizationPlacements.Showroom));
        Assert.True(HandedOutAt(MonetizationPlacements.StoreEnter));
        Assert.Same(rush, rush.PopupDataHandler!.PopupData.ItemData);
        // A full day is 24 × 3600 = 86,400 seconds, with one second allowed below it.
        Assert.InRange(rush.TimerHandler.GetTimeLeftInSeconds(), 86_399, 86_400);
        // Its day starts again: neither the next start nor a shortfall brings it before that day is over.
        Assert.False(HandedOutAt(MonetizationPlacements.GameStart));
        Assert.Null(rush.GetOffer(new(CurrencyTypes.HardCurrency, 350)));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void An_offer_whose_countdown_ran_out_comes_back_only_when_it_starts_again(bool resetOnEnd, bool made)
    {
        LoadAll();
        // A negative length makes a countdown that has already ended. Its key, the prefix followed
        // by the popup name and the bundle id, must match the one CreateOffer looks up, and it
        // must exist before the offer is created.
        _ = new CountdownTimer(-60, MonetizationSettings.OfferTimerPrefix + "Pack" + "bundle");
        var offer = Offers.CreateOffer(
            new OfferData
            {
                PopupName = "Pack",
                BundleId = "bundle",
                PopupType = MonetizationOfferPopupTypes.Classic_Bundle,
                TimeInHours = 2,
                ResetOnEnd = resetOnEnd,
                OnboardArray = [],
            }
        );
        // With ResetOnEnd off, an ended countdown means that no offer is made at all and
        // CreateOffer returns null.
        Assert.Equal(made, offer is not null);
        if (offer?.PopupData.TimedOfferScriptableObject?.TimerHandler is { } timer)
        {
            // Its countdown starts afresh the first time its rules are asked.
            Assert.False(offer.Show);
            // The first asking said no and started the countdown, so only this second one says
            // yes; reading Show has an effect.
            Assert.True(offer.Show);
            // Two hours are 7200 seconds; the ten below allow for time passing during the test.
            Assert.InRange(timer.GetTimeLeftInSeconds(), 7190, 7200);
        }
    }

    /// <summary>
    /// A preset that exists replaces the record's own rule, so "once" yields the preset's id. With
    /// no preset called "missing", the record's rule stands and gives "own". The preset "both" is
    /// found and replaces the rule too, but it holds no purchase rule, so the id is empty.
    /// </summary>
    [Theory]
    [InlineData("once", "", "pack_once")]
    [InlineData("missing", "can_buy_item", "own")]
    [InlineData("both", "can_buy_item", "")]
    public void The_one_time_id_is_that_of_the_rule_as_made_from_its_preset(string preset, string rule, string id)
    {
        LoadAll();
        Offers.SetMonetizationSettings(
            new()
            {
                OnboardPresetArray =
                [
                    new()
                    {
                        PresetName = "once",
                        OnboardName = MonetizationSettings.CanBuyItemRule,
                        StringValue = "pack_once",
                    },
                    new()
                    {
                        PresetName = "both",
                        OnboardName = "and",
                        OnboardArray = [],
                    },
                ],
            }
        );
        var offer = Offers.CreateOffer(
            new OfferData
            {
                PopupName = "Pack",
                PopupType = MonetizationOfferPopupTypes.Classic_Bundle,
                OnboardArray =
                [
                    new()
                    {
                        PresetName = preset,
                        OnboardName = rule,
                        StringValue = "own",
                    },
                ],
            }
        );
        Assert.Equal(id, offer?.PopupData.LiveEventOneTimePurchaseId);
    }

    /// <summary>
    /// Six or eight digits after the hash are read as a colour. Without the hash, or with five
    /// digits, the text is not a colour and null stands for the popup's own colours.
    /// </summary>
    [Theory]
    [InlineData("#4CD98A", "#4CD98A")]
    [InlineData("#4CD98A80", "#4CD98A80")]
    [InlineData("4CD98A", null)]
    [InlineData("#4CD98", null)]
    public void An_offer_in_a_colour_preset_shows_its_tile_and_title_in_the_presets_colours(string hex, string? shown)
    {
        LoadAll();
        Offers.SetMonetizationSettings(
            new()
            {
                ColorPresetArray =
                [
                    new()
                    {
                        Name = "spring",
                        CustomColorImageArray = [new() { ObjectName = "Tile", ColorHex = hex }],
                        CustomColorTextArray = [new() { ObjectName = "Title", ColorHex = hex }],
                    },
                ],
            }
        );
        var offer = Offers.CreateOffer(
            new OfferData
            {
                PopupName = "Pack",
                PopupType = MonetizationOfferPopupTypes.Classic_Bundle,
                ColorPresetName = "spring",
                LocalizeTitle = "FW_Offers/OperatorPack/Title",
                OnboardArray = [],
            }
        )!;
        Assert.Equal("spring", offer.PopupData.ColorPresetName);
        var view = offer.PopupData.Prefab!();
        // The view is not active yet, so the search has to include inactive children.
        var (tile, title) = (
            view.GetAllInChildren<Image>(includeInactive: true).First(image => image.Object.Name == "Tile"),
            view.GetAllInChildren<Label>(includeInactive: true).First(label => label.Object.Name == "Title")
        );
        // The colours are noted before Init paints the view, to be the expected ones for text that
        // is no colour.
        var (tileBefore, titleBefore) = (tile.Color, title.Color);
        view.PreInit(offer.PopupData);
        view.Object.SetActive(true);
        view.Init(offer.PopupData);
        // A colour that does not read as one leaves the popup in its own.
        Assert.Equal(
            (shown is null ? tileBefore : Color.Hex(shown), shown is null ? titleBefore : Color.Hex(shown)),
            (tile.Color, title.Color)
        );
    }

    [Fact]
    public void The_document_moves_and_rewrites_every_predefined_offer_of_a_name_and_leaves_out_what_it_does_not_name()
    {
        // An override applies to each offer of its name, so "Twin" changes two, while "Nobody"
        // matches none and must do no harm. For rules, an empty array and an absent one differ:
        // the empty one for "Twin" takes its rules away, and the absent one for "Other" leaves
        // them.
        LoadOffers(
            new()
            {
                PlacementOverrideArray =
                [
                    new() { PopupName = "Twin", PlacementArray = [MonetizationPlacements.StoreExit] },
                    new() { PopupName = "Nobody", PlacementArray = [MonetizationPlacements.MatchEnd] },
                ],
                OnboardOverrideArray = [new() { PopupName = "Twin", OnboardArray = [] }, new() { PopupName = "Other" }],
            }
        );
        PopupDataHandler Predefined(string name) =>
            new()
            {
                Name = name,
                PopupData = new()
                {
                    PopupName = name,
                    PlacementArray = [MonetizationPlacements.StoreEnter],
                    OnBoardCheckBases = [new Never()],
                },
            };
        Offers._predefinedOfferArray = [Predefined("Twin"), Predefined("Twin"), Predefined("Other")];
        Offers.OverridePredefinedOfferPlacements();
        Offers.OverridePredefinedOnboards();

        var (twins, other) = (Offers._predefinedOfferArray[..2], Offers._predefinedOfferArray[2]);
        // Both twins end up with the very same array, so a later change of placement must put in a
        // new array and not edit this one in place.
        Assert.Same(twins[0].PopupData.PlacementArray, twins[1].PopupData.PlacementArray);
        Assert.Equal([MonetizationPlacements.StoreExit], twins[0].PopupData.PlacementArray);
        // Each twin began with a rule that says no, so showing proves that the empty array
        // replaced it.
        Assert.All(twins, twin => Assert.True(twin.Show));
        // An override that names no rules keeps the offer's own.
        Assert.Equal([MonetizationPlacements.StoreEnter], other.PopupData.PlacementArray);
        Assert.False(other.Show);
    }

    [Fact]
    public void Caching_an_offer_again_replaces_it_and_each_cached_offer_that_can_no_longer_be_made_leaves_the_cache()
    {
        LoadAll();
        OfferData Cached(string name, MonetizationOfferPopupTypes type) =>
            new()
            {
                PopupName = name,
                PopupType = type,
                PlacementArray = [MonetizationPlacements.StoreEnter],
                OnboardArray = [],
            };
        PlayfabDataManager.Build();
        var key = Marrow_Library.PlayerPrefs.MonetizationOfferCache_Offer;
        // Reads the list back from the preferences, so the checks see what would survive a restart
        // and not just the list in memory.
        List<OfferData> Saved() => JsonHelper.Deserialize<List<OfferData>>(Prefs.Plain.GetString(key))!;
        // Two in a row that no popup of theirs can show, as an older game may have kept them.
        Prefs.Plain.SetString(
            key,
            JsonHelper.Serialize(
                new List<OfferData>
                {
                    Cached("Gone", MonetizationOfferPopupTypes.NONE),
                    Cached("AlsoGone", MonetizationOfferPopupTypes.NONE),
                    Cached("Pack", MonetizationOfferPopupTypes.Classic_Bundle),
                }
            )
        );
        // Offers that cannot be made are removed while the cache is restored. The two stand next
        // to each other because a loop that moves forward after a removal would skip the second.
        Offers.GenerateRuntimeOffers();
        Step(3);
        Assert.Equal(["Pack"], Saved().Select(offer => offer.PopupName));

        // The same popup name with another order: it must replace the old entry in memory, in the
        // preferences and among the runtime offers, where the count of 1 below shows that the
        // earlier popup has gone.
        var again = Cached("Pack", MonetizationOfferPopupTypes.Classic_Bundle);
        again.PopupOrder = 7;
        Offers.CacheOffer(again);
        Assert.Equal([7], Offers.CachedOffers.Select(offer => offer.PopupOrder));
        Assert.Equal([7], Saved().Select(offer => offer.PopupOrder));
        var made = Assert.Single(Offers.AvailableRuntimeOffersFromCache);
        Assert.Equal(
            (7, 1),
            (made.PopupData.Order, Offers.AvailableRuntimeOffers.Count(offer => offer.Name == "Pack"))
        );
    }

    /// <summary>
    /// A rule that never holds, so an offer that carries it shows only once the rule has been taken
    /// away.
    /// </summary>
    private sealed class Never : OnBoardCheckBase
    {
        public override bool Show => false;
    }

    [Fact]
    public void A_document_action_runs_at_its_templates_moment_and_only_while_its_rules_hold()
    {
        LoadOffers();
        var popup = Placed("Pack", 0);
        // The moment that the record names travels with it, but the template says when the action runs.
        var closing = Offers.CreateAction(
            new()
            {
                ActionName = "change_popup_order",
                ActionType = ScriptableObjectActionTypes.OnPopupOpened,
                IntValue = -5,
            },
            null
        )!;
        // Ties the action to its popup, whose name is the key for the order addition checked
        // below.
        closing.InitializePopup(popup);
        // At another moment than its own the action reports false and changes nothing, so the
        // addition is still 0.
        Assert.False(closing.TryToRunAction(ScriptableObjectActionTypes.OnPopupOpened));
        Assert.Equal(0, Offers.GetPopupOrderAddition("Pack"));
        Assert.True(closing.TryToRunAction(ScriptableObjectActionTypes.OnPopupClosed));
        Assert.Equal(-5, Offers.GetPopupOrderAddition("Pack"));

        // A rule that the engine cannot make is left out; one that says no stops the action.
        var ruled = Offers.CreateAction(new() { ActionName = "change_popup_order", IntValue = 1 }, null)!;
        // A record that names no moment gets the template's as well.
        Assert.Equal(ScriptableObjectActionTypes.OnPopupClosed, ruled.ActionType);
        ruled.AddOnboardCheckBaseArray([new OnBoardLevelCheck { _limit = 99 }]);
        // Asked at the action's own moment, so a wrong moment cannot be the reason for the
        // refusal; the level rule is.
        Assert.False(ruled.TryToRunAction(ruled.ActionType));
    }

    /// <summary>
    /// A part of the list may be a placement's name or its number: the 3 in the second row comes
    /// out as MatchEnd.
    /// </summary>
    [Theory]
    [InlineData("MatchEnd,StoreEnter", new[] { MonetizationPlacements.MatchEnd, MonetizationPlacements.StoreEnter })]
    [InlineData("3,Showroom", new[] { MonetizationPlacements.MatchEnd, MonetizationPlacements.Showroom })]
    // A list with a part that names no placement leaves the popup where it was.
    [InlineData("MatchEnd,", new[] { MonetizationPlacements.StoreEnter })]
    public void The_placement_action_moves_a_popup_and_keeps_where_it_was(string list, MonetizationPlacements[] now)
    {
        LoadOffers();
        var popup = Placed("Pack", 0);
        // The whole list has to be readable before anything moves: in the last row even the valid
        // MatchEnd is not applied.
        var action = Offers.CreateAction(new() { ActionName = "update_placements", StringValue = list }, null)!;
        action.InitializePopup(popup);
        action.OnAction();
        Assert.Equal(now, popup.PopupData.PlacementArray);
        // Only the rows that move the popup expect two placements; where nothing moved, no earlier
        // placement is looked for.
        if (now.Length == 2)
            Assert.Equal([MonetizationPlacements.StoreEnter], popup.PopupData.OldPlacementArrayBeforePlacementUpdate);
    }

    [Fact]
    public void Caching_an_offer_drops_every_cache_action_with_its_record()
    {
        LoadAll();
        OfferActionData Record(string name) => new() { ActionName = name };
        var offer = new OfferData
        {
            PopupName = "Pack",
            BundleId = "bundle",
            PopupType = MonetizationOfferPopupTypes.Classic_Bundle,
            OnboardArray = [],
            OfferActionDataArray = [Record("cache_popup"), Record("cache_popup"), Record("change_popup_order")],
        };
        var handler = Offers.CreateOffer(offer)!;
        // The actions stand in the order of their records, so the first is a cache action and the
        // next line runs it directly, without a check of the moment.
        Assert.Equal(3, handler.PopupData.ScriptableActions.Length);
        handler.PopupData.ScriptableActions[0].OnAction();

        // Running one cache action removes the second as well, though that one never ran, and
        // leaves the order change alone.
        Assert.IsType<ScriptableActionChangePopupOrder>(Assert.Single(handler.PopupData.ScriptableActions));
        var cached = Assert.Single(Offers.CachedOffers);
        // The cached record's name is the popup name joined to the bundle id, so offers of one
        // popup with different bundles get different names.
        Assert.Equal(("Pack_bundle", false), (cached.PopupName, cached.ResetOnEnd));
        // The saved record loses its cache actions too; otherwise an offer made from the cache
        // would bring them back.
        Assert.Equal(["change_popup_order"], cached.OfferActionDataArray!.Select(action => action.ActionName));
    }

    [Fact]
    public void A_long_live_offer_is_one_offer_a_day_and_a_day_long_one_stays_whole()
    {
        var start = new DateTime(2030, 3, 1, 10, 0, 0, DateTimeKind.Utc);
        LiveOfferData[] records =
        [
            new()
            {
                EventName = "long",
                StartDate = start,
                EndDate = start.AddDays(2).AddHours(12),
            },
            new()
            {
                EventName = "day",
                StartDate = start,
                EndDate = start.AddDays(1),
            },
        ];
        // Two and a half days become three slices of a whole day, the last running twelve hours
        // past the record's own end. A record of exactly one day gives one slice with its dates
        // unchanged. The copy function lets each slice carry its own dates.
        var slices = MonetizationSettings.Sliced(records, record => record.ShallowCopy(), tracks: false, start);
        Assert.Equal(
            [
                ("long", start, start.AddDays(1)),
                ("long", start.AddDays(1), start.AddDays(2)),
                ("long", start.AddDays(2), start.AddDays(3)),
                ("day", start, start.AddDays(1)),
            ],
            slices.Select(slice => (slice.EventName, slice.StartDate, slice.EndDate))
        );
    }

    /// <summary>
    /// Days are numbered from Sunday as 0, so a window from Friday to Sunday is written 5, 6, 0 and
    /// crosses the end of the numbering. The end is the midnight after the last day included.
    /// </summary>
    [Theory]
    // A Tuesday, in a loop from Monday to Wednesday: from Monday until the end of today.
    [InlineData("2030-01-01", new[] { 1, 2, 3 }, false, "2029-12-31", "2030-01-02")]
    // A Sunday, in a loop from Friday to Sunday: from Friday until the end of today.
    [InlineData("2030-01-06", new[] { 5, 6, 0 }, false, "2030-01-04", "2030-01-07")]
    // A Saturday in a weekly loop from Friday: the whole window, until Monday.
    [InlineData("2030-01-05", new[] { 5, 6, 0 }, true, "2030-01-04", "2030-01-07")]
    public void A_loop_spans_its_window_of_the_week(string today, int[] days, bool weekly, string start, string end)
    {
        // Nine in the morning, so the expected midnights come out only if the hour is cut off.
        var now = DateTime.Parse(today, CultureInfo.InvariantCulture).AddHours(9);
        var record = new LiveOfferData
        {
            EventName = "Loop",
            BundleId = "pack",
            LoopDays = days,
            IsWeekly = weekly,
            StartDate = now.AddYears(-1),
            EndDate = now.AddYears(1),
        };
        var key = "";
        // Dated rewrites the record it is given: the wide dates above are replaced by the loop's
        // window, the event name gets a suffix, and key is filled by reference from that new name,
        // the separator and the bundle id.
        Assert.True(MonetizationSettings.Dated(record, "_", ref key, overrideDate: false, "", now));
        Assert.Equal(
            (DateTime.Parse(start, CultureInfo.InvariantCulture), DateTime.Parse(end, CultureInfo.InvariantCulture)),
            (record.StartDate, record.EndDate)
        );
        Assert.StartsWith("Loop_", record.EventName, StringComparison.Ordinal);
        Assert.Equal(record.EventName + "_pack", key);
    }

    [Fact]
    public void A_loop_makes_nothing_on_a_day_outside_it()
    {
        // A Thursday is day 4, just after the window of 1 to 3. The dates reach a year to either
        // side, so only the weekday can rule it out.
        var thursday = new DateTime(2030, 1, 3, 9, 0, 0);
        var record = new LiveOfferData
        {
            LoopDays = [1, 2, 3],
            StartDate = thursday.AddYears(-1),
            EndDate = thursday.AddYears(1),
        };
        var key = "";
        Assert.False(MonetizationSettings.Dated(record, "_", ref key, overrideDate: false, "", thursday));
    }

    /// <summary>
    /// Time stands still until a test sets Now, and the local zone is UTC, so day boundaries do not
    /// depend on the machine.
    /// </summary>
    private sealed class MovedClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }

    /// <summary>
    /// Takes the minutes that the counter adds. It counts as completed from 120, well above the 60
    /// to 63 used here, so the track stays open throughout the test.
    /// </summary>
    private sealed class PlaytimeTrack(int minutes) : IPlaytimeTrack
    {
        public int Minutes { get; private set; } = minutes;
        public DateTime EndTime => DateTime.MaxValue;
        public bool IsCompleted => Minutes >= 120;

        public void AddMinutes(int minutes) => Minutes += minutes;
    }

    /// <summary>
    /// A saved 3725 seconds is 62 minutes and 5 seconds, so a track at 60 is first given 2 minutes,
    /// and the next full minute is 63 × 60 = 3780. With nothing saved the counter starts from the
    /// track's own 60 minutes, 3600 seconds, and the next is 3660.
    /// </summary>
    [Theory]
    [InlineData(3725, 62, 3780)]
    [InlineData(null, 60, 3660)]
    public void The_playtime_counter_catches_up_on_saved_seconds_then_counts_a_minute_at_a_time(
        int? saved,
        int minutesAtStart,
        int nextMinute
    )
    {
        LoadOffers();
        // Saved before the counter starts, since it picks up the stored seconds at its start.
        if (saved is { } seconds)
            Prefs.Plain.SetInt(Marrow_Library.PlayerPrefs.PlaytimeInSeconds, seconds);
        var track = new PlaytimeTrack(60);
        Offers.PlaytimeTrack = track;
        var updates = Record<EventPlaytimeUpdate>();

        Offers.StartPlaytimeCounter();
        // Starting again while it runs must not set a second counter going beside the first; the
        // minutes and the single update below would show it.
        Offers.StartPlaytimeCounter();
        Step();
        Assert.Equal((saved ?? 3600, minutesAtStart), (Offers.PlaytimeInSeconds, track.Minutes));
        // The limit of 200 steps makes a counter that has stalled fail the next check instead of
        // looping for ever.
        for (var i = 0; i < 200 && Offers.PlaytimeInSeconds < nextMinute; i++)
            Runtime.Step(1);
        Assert.Equal((nextMinute, minutesAtStart + 1), (Offers.PlaytimeInSeconds, track.Minutes));
        Assert.Equal(nextMinute, Prefs.Plain.GetInt(Marrow_Library.PlayerPrefs.PlaytimeInSeconds, 0));
        // Recording began before the start, so a single update also means that catching up on
        // saved minutes sent none of its own.
        Assert.Single(updates);

        // After the stop, more game time must leave the count exactly where it was.
        Offers.StopPlaytimeCoroutine();
        Runtime.StepFor(5);
        Assert.Equal(nextMinute, Offers.PlaytimeInSeconds);
    }
}
