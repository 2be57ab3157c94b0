/*
 * Exercises PlayfabLocalLayer, which changes balances, gear and choices in memory while calls to
 * the server wait in a queue. A typical test loads the player, changes the layer, lets Play or
 * Settle run the queue, and then compares the layer with the server account or with another load.
 * SetUpAccount and StoreOnServer edit only the server's side, so a LoadPlayer has to follow before
 * the layer shows the edit. Wire.Answer lets a test drop or replace what the server answers. Layer
 * is a singleton, so its state carries over between the steps of a test.
 */
namespace Fenwick.Game.Tests.Backend;

public sealed class LocalLayerTests : BackendGameTest
{
    private static PlayfabLocalLayer Layer => PlayfabLocalLayer.Instance;

    /// <summary>
    /// Picks the kinds by the ending of their enum names. The same names serve as item ids in the
    /// store and the inventory, so renaming a member would break both lookups.
    /// </summary>
    private static IEnumerable<ItemUpgradeCardTypes> PointKinds =>
        Enum.GetValues<ItemUpgradeCardTypes>().Where(kind => $"{kind}".EndsWith("Point", StringComparison.Ordinal));

    /// <summary>
    /// Built anew on each read, so it shows the items as they are after an upgrade or a load.
    /// Consumable weapons are left out because they are bought by count and not upgraded.
    /// </summary>
    private static IUpgradableItem[] Gear =>
        [
            .. Layer.Weapons.Values.Where(weapon => !weapon.WeaponData.IsConsumable),
            .. Layer.Armors.Values,
            .. Layer.Helmets.Values,
            .. Layer.Boots.Values,
            .. Layer.Characters.Values,
        ];

    /// <summary>
    /// Plays 160 random steps on the layer while about one answer in six is lost, then drains the
    /// queue and loads afresh. The layer's own result must equal what the server arrived at, so a
    /// repeated call may not be counted twice.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void After_any_play_with_lost_answers_a_fresh_load_equals_the_local_layer(int seed)
    {
        // Two generators share the seed but are drawn from separately, so the number of answers
        // that arrive does not shift the choice of steps.
        var (random, losses, lost, upgrades) = (new Random(seed), new Random(seed), 0, 0);
        LoadPlayer();
        SetUpAccount(account =>
        {
            account.Wallet.Add("SC", 60_000);
            account.Wallet.Add("HC", 3_000);
            foreach (var points in PointKinds)
                account.Inventory.Grant($"{points}", 40);
        });
        LoadPlayer();
        NetworkChatHandler.Instance.AdjustChatClientLogics();
        // The handler receives an answer that already exists, so the server has done the work and
        // only the game stays ignorant of it. The test ++lost > 0 is true whenever it is reached
        // and is there to count the loss.
        Wire.Answer = (_, answer) => losses.Next(6) == 0 && ++lost > 0 ? null : answer;
        // An empty sequence throws here, because ElementAt(0) finds nothing.
        T Any<T>(IEnumerable<T> among) => among.ElementAt(random.Next(among.Count()));
        var consumables = Layer.Weapons.Values.Where(weapon => weapon.WeaponData.IsConsumable).ToList();

        for (var step = 0; step < 160; step++)
        {
            var count = random.Next(1, 6);
            // Of nine equal draws, 0 to 3 upgrade gear, 4 and 5 buy consumables, 6 uses some up,
            // and 7 and 8 buy upgrade points.
            switch (random.Next(9))
            {
                case < 4:
                    var (item, instant) = (Any(Gear), random.Next(4) == 0);
                    Layer.Upgrade(item, out var after, instantUpgrade: instant);
                    // A refused upgrade hands back the same item and is not counted, so the total
                    // shows how many really took effect.
                    upgrades += after == item ? 0 : 1;
                    break;
                case < 6:
                    Layer.BuyConsumable(Any(consumables), count);
                    break;
                case 6:
                    Manager.RequestConsumeTargetItem(Any(consumables).CatalogItemData.ItemId, count);
                    Manager.SendConsumedItemsToPlayfab(decreaseFromLocalLayer: false);
                    break;
                default:
                    var bought = Any(PointKinds);
                    // The price is for one piece. At a price of 10 and a count of 3, the layer and
                    // the server call must both take 30, or the final comparison fails.
                    var price = (int)StoreSettings.Instance.PlayfabStoreItems[$"{bought}"].VirtualCurrencyPrices["HC"];
                    // Leaves the step when the balance is short. ModifyCurrency would refuse the
                    // charge, yet the points and the purchase below would still go through.
                    if (Layer.PlayerCurrencies[CurrencyTypes.HardCurrency] < price * count)
                        break;
                    Layer.ModifyCurrency(CurrencyTypes.HardCurrency, -price * count, sendEvent: true);
                    Layer.ModifyWeaponPoints(bought, count);
                    Manager.BuyItemWithCurrency(
                        CurrencyTypes.HardCurrency,
                        price * count,
                        [new() { ItemId = $"{bought}", Count = count }]
                    );
                    break;
            }
        }
        // Taken before any queued call is played out, so it holds what the layer worked out by
        // itself.
        var expected = Snapshot();
        // The limit of 2000 rounds keeps a queue that never empties from hanging the test.
        for (var round = 0; round < 2000 && !PlayfabFunctionHandler.IsIdle; round++)
        {
            Play(1);
            GameConfig.NoInternet = false;
            // Now and then the game restarts, and has only what it kept on the device.
            if (random.Next(30) == 0)
            {
                // The queue in memory is dropped first and then refilled from the kept calls. In
                // the other order the refilled calls would be cleared too.
                PlayfabFunctionHandler.ClearOrderedExecutionQueue();
                PlayfabFunctionHandler.SendKeptCalls();
            }
            PlayfabFunctionHandler.TryExecutingCustomActions();
        }
        // Losses stop here so that the final load gets all its answers.
        Wire.Answer = (_, answer) => answer;
        LoadPlayer();
        TakeErrors();

        // Guards the test itself: with few losses or upgrades, equal snapshots would prove little.
        Assert.True(lost > 5 && upgrades > 20, $"{lost} answers lost, {upgrades} upgrades");
        Assert.Equal(expected, Snapshot());
    }

    [Fact]
    public void A_new_player_has_a_full_loadout_and_keeps_his_choices_over_a_load()
    {
        LoadPlayer();
        Assert.Equal(
            [9, 19, 1],
            new[] { SlotTypes.Primary, SlotTypes.Backup, SlotTypes.Melee }.Select(slot =>
                (int)Layer.GetEquippedWeaponByType(slot)!.ID
            )
        );
        Assert.Equal(
            (24, 65),
            (Layer.GetEquippedArmor(ArmorTypes.Body)!.ID, (int)Layer.GetEquippedCharacter(false).ID)
        );

        // Gives the account weapon 2 and character 47 on the server. The load that follows brings
        // them into the layer before they are equipped.
        SetUpAccount(account =>
        {
            account.Inventory.SetLevel("2", 1);
            account.Inventory.SetLevel("47", 1);
        });
        LoadPlayer();
        Layer.EquipItem(Layer.Characters[47]);
        Layer.SetAsEquippedWeapon(9);
        // An empty helmet slot is a choice too: the load must leave it null and not put a default
        // helmet back.
        Layer.ChangeEquippedHelmet(PlayerPlayfabData.Nothing);
        LoadPlayer();
        Assert.Equal(
            (9, 47),
            (Layer.EquippedWeapons[SlotTypes.Primary], (int)Manager.LocalPlayerData.EquippedCharacter!.ID)
        );
        Assert.Null(Layer.EquippedHelmet);

        // Weapon 3 got no level in this set-up. After asking for it, the slot answers with 2,
        // neither 3 nor the earlier 9.
        Layer.SetAsEquippedWeapon(3);
        Assert.Equal(2, Layer.GetEquippedWeaponByType(SlotTypes.Primary)!.ID);
    }

    [Theory]
    [InlineData(false, WeaponUpgradeResponse.Success)]
    [InlineData(true, WeaponUpgradeResponse.Error)]
    public void An_upgrade_request_ends_with_the_servers_outcome_even_when_it_fails_for_good(
        bool fails,
        WeaponUpgradeResponse outcome
    )
    {
        LoadPlayer();
        SetUpAccount(account => account.Wallet.Add("HC", 3_000));
        LoadPlayer();
        var ended = Record<EventWeaponUpgradeRequestEnded>();
        // This answer arrives whole and carries the fault inside the CloudResult. It differs from
        // a null answer, which counts as lost, so the request ends with an error.
        if (fails)
            Wire.Answer = (_, _) =>
                new()
                {
                    Content = new StringContent(
                        WireJson.Write(
                            new CloudResult { FunctionName = "RequestUpgradeItem", Error = new("Fault", "x") }
                        )
                    ),
                };

        // The layer reports success in both cases, since it decides before the server has
        // answered. The server's verdict comes only through the event, once Play has run.
        Assert.Equal(UpgradeResult.Success, Layer.Upgrade(Layer.Weapons[9], out _, instantUpgrade: true));
        Play(20);

        Assert.Equal([outcome], ended.Select(heard => heard.ReturnResponse));
        TakeErrors();
    }

    [Fact]
    public void Each_item_keeps_the_last_upgrade_told_to_the_server_for_it()
    {
        LoadPlayer();
        SetUpAccount(account => account.Wallet.Add("HC", 3_000));
        LoadPlayer();

        Assert.Equal(UpgradeResult.Success, Layer.Upgrade(Layer.Weapons[9], out _, instantUpgrade: true));
        // Held by reference because the second upgrade puts another request under the same key.
        // The later check on it shows that the first request was replaced and not altered.
        var first = Layer.AllUpgradeRequests[9];
        Assert.Equal(UpgradeResult.Success, Layer.Upgrade(Layer.Weapons[9], out _, upgradeWithoutCurrency: true));
        Play(20);

        Assert.Equal([9], Layer.AllUpgradeRequests.Keys);
        Assert.True(first.InstantUpgrade);
        // An upgrade without currency is recorded as not instant and with price 0, although the
        // one before it was instant and paid.
        Assert.Equal((false, 0), (Layer.AllUpgradeRequests[9].InstantUpgrade, Layer.AllUpgradeRequests[9].Price));
        TakeErrors();
    }

    [Fact]
    public void The_rating_is_held_in_its_bounds_and_its_recent_changes_weigh_the_newest_most()
    {
        LoadPlayer();
        // Values outside the range are pulled to its nearest end: -5 becomes 0, and max + 1000
        // becomes max.
        var max = EloSettings.Instance.Data.MaxELO;
        Layer.Elo = -5;
        Assert.Equal((0, false), (Layer.Elo, Layer.Had2400Elo));
        Layer.Elo = max + 1000;
        Assert.Equal((max, true), (Layer.Elo, Layer.Had2400Elo));

        Assert.Equal(0, Layer.LastEloChangessSuccess);
        Layer.AddEloChangeForMatchToPlayfab(5);
        Layer.AddEloChangeForMatchToPlayfab(6);
        // (5 + 6 x 2) / 3 = 5.67, rounded up.
        Assert.Equal((6, 6), (Layer.LastEloChangessSuccess, Layer.LastKDChange));
        // Adds exactly as many changes as the list may hold, starting at 10. That pushes out 5 and
        // 6, and the oldest one left, at index 0, is 10.
        foreach (var change in Enumerable.Range(10, EloSettings.Instance.Data.LastEloChangesCountLimit))
            Layer.AddEloChangeForMatchToPlayfab(change);
        Assert.Equal(10, Layer.LastEloChangesFromMatches[0]);
    }

    [Fact]
    public void Balances_and_stacks_refuse_what_is_not_there()
    {
        LoadPlayer();
        var heard = Record<EventLocalLayerDataUpdate>();
        Layer.PlayerCurrencies[CurrencyTypes.HardCurrency] = 50;
        // Taking 100 from 50 is refused whole: the balance is not cut to 0 and no event is sent.
        // Taking exactly 50 is allowed, which accounts for the single event heard below.
        Layer.ModifyCurrency(CurrencyTypes.HardCurrency, -100, sendEvent: true);
        Assert.Equal((50, 0), (Layer.PlayerCurrencies[CurrencyTypes.HardCurrency], heard.Count));
        Layer.ModifyCurrency(CurrencyTypes.HardCurrency, -50, sendEvent: true);
        Assert.Equal(0, Layer.PlayerCurrencies[CurrencyTypes.HardCurrency]);
        Assert.Equal([PlayfabLocalLayerUpdateTypes.Currency], heard.Select(update => update.UpdateType));

        Assert.False(Layer.UseItem("NoSuchStack", 1));
        // The failed use leaves an entry with no uses in the inventory. Being listed therefore
        // does not mean being owned, and HasItem must still say no.
        Assert.Equal(0, Layer.UserInventory.Single(item => item.ItemId == "NoSuchStack").RemainingUses);
        Assert.False(Layer.HasItem("NoSuchStack"));
        Layer.UserInventory.Add(
            new()
            {
                ItemId = "Spare",
                ItemClass = Keys.ItemClass.Weapon,
                RemainingUses = 3,
            }
        );
        // With 3 uses in the stack, "Spare,1" answers 2, and an empty name answers 0 instead of
        // throwing.
        Assert.Equal(
            (2, 0),
            (Layer.GetRemainingUsageByDisplayNameOrId("Spare,1"), Layer.GetRemainingUsageByDisplayNameOrId(""))
        );
    }

    /// <summary>
    /// The clan tag wins over the subscriber mark when both apply. A right-to-left name goes
    /// without the mark but still takes a clan tag. The setter takes the bare name and the getter
    /// decorates it, so DisplayNameWithoutClan gives back just what was set.
    /// </summary>
    [Theory]
    [InlineData("Wren", false, null, "Wren")]
    [InlineData("Wren", true, null, "<SUBS>Wren</>")]
    [InlineData("Wren", true, "FOX", "[FOX]Wren")]
    [InlineData("\u0646\u0633\u0631", true, null, "\u0646\u0633\u0631")]
    [InlineData("\u0646\u0633\u0631", false, "FOX", "[FOX]\u0646\u0633\u0631")]
    public void A_name_shows_its_clan_or_else_the_subscriber_mark_which_no_right_to_left_name_takes(
        string name,
        bool subscriber,
        string? clan,
        string shown
    )
    {
        LoadPlayer();
        Layer.DisplayName = name;
        Layer.IsSubscriber = subscriber;
        Layer.LocalPlayerClan = clan == null ? null : PlayfabClanSettings.CreateClan(clan, "C_" + clan);

        Assert.Equal((shown, name), (Layer.DisplayName, Layer.DisplayNameWithoutClan));
    }

    [Fact]
    public void Assigning_a_kept_choice_saves_the_layers_own_map_and_not_the_one_assigned()
    {
        LoadPlayer();
        Layer.EquipSkin(9, 0);
        var skins = Layer.LocalSkinSavings;

        // The assigned map is ignored: the setter only writes the layer's own map to the
        // preferences. To change an entry, go through EquipSkin or change the map itself.
        Layer.LocalSkinSavings = new() { [9] = 7 };
        Layer.LocalAttachmentSavings = new() { [9] = [1, 2] };

        Assert.Same(skins, Layer.LocalSkinSavings);
        Assert.Equal((byte)0, Layer.LocalSkinSavings[9]);
        Assert.False(Layer.LocalAttachmentSavings.ContainsKey(9));
        Assert.Equal(
            JsonHelper.Serialize(skins),
            Prefs.Plain.GetString(Fenwick.Game.Core.Tables.Marrow_Library.PlayerPrefs.LocalSkinSave)
        );
    }

    [Fact]
    public void A_load_takes_the_key_period_with_the_campaign_after_the_players_own_updates()
    {
        LoadPlayer();
        var before = Layer.RemainingUnlimitedEndTime;
        var end = Manager.CurrentPlayfabServerTime.AddMinutes(20);
        StoreOnServer(Keys.PlayerCustomData.UnlimitedKeyEndTime, JsonHelper.Serialize(end));
        List<(PlayfabLocalLayerUpdateTypes, DateTime)> seen = [];
        // Registered after the first load so that only the second one is recorded. Each entry
        // pairs the update with the end time visible at that moment, which shows when the new
        // value was taken in.
        EventManager.RegisterHandler<EventLocalLayerDataUpdate>(update =>
            seen.Add((update.UpdateType, Layer.RemainingUnlimitedEndTime))
        );

        LoadPlayer();

        // Handlers of the chest and player data updates still see the old end time. Code that
        // needs the new one has to wait for the campaign update.
        Assert.Equal(
            [
                (PlayfabLocalLayerUpdateTypes.Chest, before),
                (PlayfabLocalLayerUpdateTypes.LocalPlayerData, before),
                (PlayfabLocalLayerUpdateTypes.Campaign, end),
            ],
            seen
        );
    }

    [Fact]
    public void A_countdown_waits_while_user_data_is_said_to_be_updating_and_an_error_clears_it()
    {
        LoadPlayer();
        var label = Ui.Text("waiting");
        var counter = UITextRemainingTimeCounter.On(label);
        // Set before Initialize, so the counter finds the flag raised from its first step and
        // leaves the label's text alone.
        Layer.IsPlayerCustomDataUpdating = true;

        counter.Initialize(Manager.CurrentPlayfabServerTime.AddMinutes(5));
        Step(3);
        Assert.Equal("waiting", label.Text);

        // A failed update must lower the flag as well, or the countdown would stay frozen.
        Layer.OnErrorPlayerCustomDataUpdate("refused");
        Step(2);
        Assert.False(Layer.IsPlayerCustomDataUpdating);
        Assert.NotEqual("waiting", label.Text);
    }

    [Fact]
    public void A_one_time_offer_is_kept_once_even_where_the_stored_list_named_it_twice()
    {
        LoadPlayer();
        StoreOnServer(Keys.PlayerCustomData.OneTimeOfferPurhcases, "a,a,b");
        LoadPlayer();
        var heard = Record<EventOneTimePurchaseAdded>();

        Layer.AddOneTimeOfferPurchase("c", dontSendData: true);
        // The second "c" is already known, so it raises no event and queues no write, even though
        // this call would allow sending.
        Layer.AddOneTimeOfferPurchase("c");

        Assert.Equal("a,a,b,c", Layer.GetCustomData(Keys.PlayerCustomData.OneTimeOfferPurhcases));
        Assert.Single(heard);
        Assert.False(Layer.PlayerCustomDataStringForUpdate.ContainsKey(Keys.PlayerCustomData.OneTimeOfferPurhcases));
        Layer.AddOneTimeOfferPurchase("d");
        // The next real addition writes the list with each name once: the stored "a,a,b" with "c"
        // and "d" becomes "a,b,c,d".
        Assert.Equal("a,b,c,d", Layer.PlayerCustomDataStringForUpdate[Keys.PlayerCustomData.OneTimeOfferPurhcases]);
    }

    /// <summary>
    /// A period of 40 minutes is too long to be believed and counts as 0. One that ended a minute
    /// ago gives a negative number, not 0, and the key is unlimited only above 0.
    /// </summary>
    [Theory]
    [InlineData(40, 0)]
    [InlineData(10, 600)]
    [InlineData(-1, -59)]
    public void An_unlimited_key_counts_down_only_a_period_that_a_claim_can_have_begun(int minutesLeft, int seconds)
    {
        LoadPlayer();
        // The extra half second keeps the whole seconds steady if a little time passes before the
        // read: 600.5 is cut to 600, and -59.5 to -59.
        Layer.RemainingUnlimitedEndTime = Manager.CurrentPlayfabServerTime.AddMinutes(minutesLeft).AddSeconds(0.5);

        Assert.Equal((seconds, seconds > 0), (Layer.RemainingUnlimitedTimeInSeconds, Layer.IsUnlimitedKey));
    }

    [Fact]
    public void An_upgrade_that_cannot_be_paid_changes_nothing()
    {
        LoadPlayer();
        Layer.PlayerCurrencies[CurrencyTypes.SoftCurrency] = Layer.PlayerCurrencies[CurrencyTypes.HardCurrency] = 0;
        // Ample rifle points make money the only thing weapon 9 can lack. Weapon 19 has neither
        // pistol points nor money, and its answer shows that points are checked before currency.
        Layer.PlayerWeaponPoints[ItemUpgradeCardTypes.RiflePoint] = 1000;
        Layer.PlayerWeaponPoints[ItemUpgradeCardTypes.PistolPoint] = 0;
        var before = Snapshot();

        Assert.Equal(UpgradeResult.InsufficentCurrency, Layer.Upgrade(Layer.Weapons[9], out _));
        Assert.Equal(UpgradeResult.InsufficentCurrency, Layer.Upgrade(Layer.Weapons[9], out _, instantUpgrade: true));
        Assert.Equal(UpgradeResult.InsufficentPoint, Layer.Upgrade(Layer.Weapons[19], out _));
        Assert.Equal(UpgradeResult.InsufficentCharacterCard, Layer.Upgrade(Layer.Characters[65], out _));
        Assert.Equal(before, Snapshot());
        // A refused upgrade must not leave a call in the queue either, or the server could still
        // carry it out.
        Assert.True(PlayfabFunctionHandler.IsIdle);
    }

    [Fact]
    public void A_burst_of_keys_leaves_as_one_write_five_seconds_after_the_last()
    {
        LoadPlayer();
        Layer.SendDataToPlayfab = true;
        WindowSettings.OnInitializedMainMenuAdditive.OnNext(Unit.Default);
        // Lets writes left from the load and the menu go out, so that the calls counted afterwards
        // come from the three keys alone.
        Play(15);
        Wire.Calls.Clear();
        foreach (var (key, value) in new[] { ("a", "1"), ("b", "2"), ("a", "3") })
        {
            Layer.UpdatePlayerCustomData(key, value);
            // Four seconds is shorter than the wait of five, so each key starts the wait again.
            // Twelve seconds pass without a call, and two more bring the last key past five.
            Play(4);
        }
        Assert.Empty(Wire.Calls);
        Play(2);
        Assert.Single(Wire.Calls);

        Layer.SendDataToPlayfab = false;
        Layer.UpdatePlayerCustomData("b", "unsent");
        LoadPlayer();
        // The later value of "a" replaced the earlier one in the single write. "b" was never sent,
        // yet the load does not overwrite the waiting value with the server's "2".
        Assert.Equal(("3", "unsent"), (Layer.GetCustomData("a"), Layer.GetCustomData("b")));
    }

    [Fact]
    public void A_write_that_the_server_fails_for_good_hands_on_the_keys_that_waited_behind_it()
    {
        LoadPlayer();
        Layer.SendDataToPlayfab = true;
        WindowSettings.OnInitializedMainMenuAdditive.OnNext(Unit.Default);
        Play(15);
        // Every call gets this fault, so the write of "b" fails too. What counts is that "b" no
        // longer waits, not that it arrives.
        Wire.Answer = (_, _) =>
            new()
            {
                Content = new StringContent(
                    WireJson.Write(new CloudResult { FunctionName = "UpdatePlayerData", Error = new("Fault", "x") })
                ),
            };
        Layer.UpdatePlayerCustomData("a", "1");
        Layer.SendCustomDataVeryInstant();
        // With the countdown stopped, only the end of the write in flight can take "b" on.
        Layer.SendDataToPlayfab = false;
        Layer.UpdatePlayerCustomData("b", "2");
        Play(20);

        Assert.False(Layer.IsPlayerCustomDataQueue);
        TakeErrors();
    }

    [Fact]
    public void Closing_sends_waiting_keys_even_before_the_first_menu()
    {
        LoadPlayer();
        Layer.UpdatePlayerCustomData("progress", "7");
        // No menu event has been raised, so quitting has to trigger the send. The server is read
        // straight afterwards with no frames played, so the write must be finished when this
        // returns.
        Runtime.NotifyQuitting();
        Assert.Equal("7", OnServer(account => account.Info().UserReadOnlyData["progress"].Value));
    }

    [Fact]
    public void A_subscription_survives_a_load_and_ends_while_the_game_runs()
    {
        LoadPlayer();
        Layer.SubscriptionExpireDate = Manager.CurrentPlayfabServerTime.AddSeconds(90);
        Layer.UpdateSubscriberTime(updatePurchase: false);
        Layer.ProcessNextPlayerCustomDataUpdateRequest();
        LoadPlayer();
        Assert.True(Layer.IsSubscriber && Layer.DisplayName.IsSubscriberName());
        Assert.True(OnServer(account => account.IsSubscriber));

        // The expiry was set 90 seconds ahead before the load, so another 90 seconds of play
        // passes it. The layer must notice without a new load.
        Play(90);
        Assert.False(Layer.IsSubscriber);
        // The next load must bring no tags, so the subscription has ended on the server as well.
        Assert.Empty(LoadPlayer().Tags);
    }

    [Fact]
    public void Used_sprays_are_reported_once()
    {
        LoadPlayer();
        var spray = Manager.CatalogSprayDataDic.Values.First().ItemId;
        SetUpAccount(account => account.Inventory.Grant(spray, 5));
        LoadPlayer();
        var (id, before) = (Layer.CurrentSpray!.ItemId, Layer.CurrentSpray.Count);
        Layer.UseSpray();
        Layer.UseSpray();
        Layer.SendConsumedItemsToPlayfab();
        // The second report must find nothing left to send. Two sprays were used, so the server's
        // count falls by 2 and not by 4.
        Layer.SendConsumedItemsToPlayfab();
        Settle();
        Assert.Equal(before - 2, OnServer(account => account.Inventory.Count(id)));
    }

    [Fact]
    public void Cards_without_a_price_cannot_be_bought_by_an_instant_upgrade()
    {
        LoadPlayer();
        var points = StoreSettings.Instance.PlayfabStoreItems;
        // Replaces the store entry with one that has no prices. A missing price must block the
        // purchase and not pass as a price of 0.
        points[Keys.ItemId.RiflePoint] = new() { ItemId = Keys.ItemId.RiflePoint };
        var before = Snapshot();

        Assert.Equal(UpgradeResult.InsufficentCurrency, Layer.Upgrade(Layer.Weapons[9], out _, instantUpgrade: true));
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void A_load_counts_the_statistics_that_still_waited()
    {
        LoadPlayer();
        // Left waiting on purpose: no Settle comes before the load, which must still show the 30
        // points.
        Manager.RequestUpdateStatistic(new StatisticUpdate("LeaguePoint", 30));
        LoadPlayer();

        Assert.Equal(30, Layer.TotalLeaguePoint);
    }

    [Fact]
    public void A_load_that_brings_no_spin_record_keeps_the_one_in_hand()
    {
        LoadPlayer();
        // The load has no record to offer, and the layer must keep this very instance instead of
        // clearing it or making a new one.
        var board = Layer.LuckyLoonsUserData = new() { ID = "Board", CollectedItemIndex = [2] };
        LoadPlayer();

        Assert.Same(board, Layer.LuckyLoonsUserData);
    }

    [Fact]
    public void Skins_attachments_and_one_time_offers_outlast_a_load()
    {
        LoadPlayer();
        var fitted = Manager.AttachmentCatalogItemDataDic[9].Values.Last();
        SetUpAccount(account =>
        {
            account.Inventory.Grant("9_12", 1);
            account.Inventory.Grant(fitted.ItemId, 1);
        });
        LoadPlayer();
        var attachment = InventorySettings.Instance.GetAttachment(fitted.ItemId)!;

        Layer.EquipSkin(9, 12);
        Layer.EquipAttachment(attachment);
        Layer.AddOneTimeOfferPurchase("welcome");
        Layer.AddLiveOfferOneTimePurchase("spring_a");
        Layer.AddLiveOfferOneTimePurchase("spring_b");
        Manager.SendWhatWaits();
        Settle();
        // Destroys the layer so that the next load builds another. The choices checked below then
        // cannot come from the old object's memory.
        Layer.Object.DestroyNow();
        LoadPlayer();

        Assert.Equal(12, Layer.GetCurrentSkinID(9));
        Assert.Contains(attachment.ID, Layer.LocalAttachmentSavings[9]);
        // A new live offer takes the place of the earlier one, so "spring_a" can be bought again.
        // "spring_b" and the one-time offer "welcome" stay spent.
        Assert.Equal(
            ["spring_a"],
            new[] { "welcome", "spring_a", "spring_b" }.Where(Layer.CanPlayerBuyOneTimePurhcase)
        );
    }

    [Fact]
    public void Tokens_become_the_same_cards_here_and_on_the_server()
    {
        // The token has to be in the catalog before the first load, which is when the game reads
        // its items.
        Server
            .Content.Catalog(null)
            .Put(new() { ItemId = Keys.ItemId.CharacterToken, ItemClass = Keys.ItemClass.Token });
        LoadPlayer();
        var target = $"{Layer.GetCharacterForTokenConverting().ID}";
        SetUpAccount(account => account.Inventory.Grant(Keys.ItemId.CharacterToken, 3));
        LoadPlayer();

        // Each token becomes one card: 3 tokens give 3 cards and no token is left. The server must
        // reach the same counts, or the next load would change the player's stacks.
        Assert.Equal((3, false), (Layer.GetItem(target).RemainingUses, Layer.HasItem(Keys.ItemId.CharacterToken)));
        Assert.Equal(
            (3, 0),
            OnServer(account => (account.Inventory.Count(target), account.Inventory.Count(Keys.ItemId.CharacterToken)))
        );
    }

    [Fact]
    public void A_seasonal_mission_pays_at_once_and_its_answer_leaves_the_dailies_alone()
    {
        LoadPlayer();
        // Every call gets this text as its result, so the test can tell which of the two collected
        // lists it is written to.
        Wire.Answer = (_, _) =>
            new() { Content = new StringContent(WireJson.Write(new CloudResult { FunctionResult = "s1_t00" })) };
        var mission = new FinishedMission { MissionType = MissionTypes.Seasonal };
        mission.InitMissionRewardsData(
            new()
            {
                Targets = [1],
                MissionRewardsList =
                [
                    [new("Currency_HC", 5)],
                ],
            }
        );

        Layer.CollectMissionReward(mission, MissionRewardBonusType.NoBonus);
        // Checked before Settle, so the reward of 5 on top of a balance of 50 is paid without
        // waiting for the server.
        Assert.Equal(55, Layer.PlayerCurrencies[CurrencyTypes.HardCurrency]);
        Settle();

        Assert.Equal(
            ("s1_t00", ""),
            (MissionSettings.Instance.CollectedSeasonalMissionsData, MissionSettings.Instance.CollectedDailyMissions)
        );
    }

    [Fact]
    public void A_main_mission_has_left_the_list_when_its_collection_is_announced()
    {
        LoadPlayer();
        var mission = new FinishedMission { MissionType = MissionTypes.Main };
        mission.InitMissionRewardsData(
            new()
            {
                Targets = [1],
                MissionRewardsList =
                [
                    [new("Currency_HC", 5)],
                ],
            }
        );
        MissionSettings.Instance.MainMissionFromManager.Add(mission);
        List<bool> listed = [];
        // Looks at the list from inside the event. One false means that the event came once and
        // that the mission was already gone, so a handler that redraws the list will not show it
        // again.
        EventManager.RegisterHandler<EventMissionRewardCollect>(_ =>
            listed.Add(MissionSettings.Instance.MainMissionFromManager.Contains(mission))
        );

        Layer.CollectMissionReward(mission, MissionRewardBonusType.NoBonus);
        Settle();

        Assert.Equal([false], listed);
        TakeErrors();
    }

    [Fact]
    public void A_drawn_variant_is_saved_to_the_account()
    {
        RemoteConfigSettings.Instance.InitializeABTestSystem(
            new()
            {
                ABTestDataArray =
                [
                    new()
                    {
                        // With a single variant the weighted draw has one possible outcome, so the
                        // test needs no fixed seed.
                        UniqueTestName = "test",
                        VersionFilter = "99",
                        ABTestVariantArray = [new() { VariantName = "only", Weight = 100 }],
                    },
                ],
            }
        );
        Settle();

        var saved = OnServer(account =>
            account.Data.Read<UserABTestSystemData>(Keys.PlayerCustomData.UserABTestSystemData)
        );
        Assert.Equal("only", saved!.AppliedABTestVariantDictionary["test"].Variant);
    }

    /// <summary>
    /// Counts as collectable without any progress, so the tests reach the payment directly.
    /// </summary>
    private sealed class FinishedMission : MissionDataBase
    {
        public override bool IsCollectable => true;
    }

    /// <summary>
    /// Blocks until the edit is done, so a load on the next line already finds the value. The layer
    /// itself is not touched.
    /// </summary>
    private static void StoreOnServer(string key, string value) =>
        Server
            .Edit(PlayerId, account => account.Data.Set(key, value, DataPermission.Public, false))
            .GetAwaiter()
            .GetResult();

    /// <summary>
    /// Describes the player's holdings as text for comparison. Gear and stacks are sorted because
    /// their order may differ between play and a load. Stacks with no uses are dropped, as the
    /// layer can keep such entries after a failed use, and point stacks are left out because
    /// PlayerWeaponPoints already covers them.
    /// </summary>
    private static string[] Snapshot() =>
        [
            .. Layer.PlayerCurrencies.Select(balance => balance.ToString()),
            .. Layer.PlayerWeaponPoints.Select(balance => balance.ToString()),
            .. Gear.Select(item => $"{item.GlobalID} at level {item.Level}").Order(),
            .. Layer
                .UserInventory.Where(stack => stack.RemainingUses > 0 && stack.ItemClass != Keys.ItemClass.WeaponPoint)
                .Select(stack => $"{stack.RemainingUses} of {stack.ItemId}")
                .Order(),
        ];
}
