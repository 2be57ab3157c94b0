namespace Fenwick.Game.Tests.Backend;

public sealed class LocalLayerTests : BackendGameTest
{
    private static PlayfabLocalLayer Layer => PlayfabLocalLayer.Instance;

    private static IUpgradableItem[] Gear =>
        [
            .. Layer.Weapons.Values.Where(weapon => !weapon.WeaponData.IsConsumable),
            .. Layer.Armors.Values,
            .. Layer.Helmets.Values,
            .. Layer.Boots.Values,
            .. Layer.Characters.Values,
        ];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void After_any_play_with_lost_answers_a_fresh_load_equals_the_local_layer(int seed)
    {
        var (random, losses, lost, upgrades) = (new Random(seed), new Random(seed), 0, 0);
        LoadPlayer();
        SetUpAccount(account =>
        {
            account.Wallet.Add("SC", 60_000);
            account.Wallet.Add("HC", 3_000);
            foreach (var points in Enum.GetNames<ItemUpgradeCardTypes>().Where(name => name.EndsWith("Point")))
                account.Inventory.Grant(points, 40);
        });
        LoadPlayer();
        NetworkChatHandler.Instance.AdjustChatClientLogics();
        Wire.Answer = (_, answer) => losses.Next(6) == 0 && ++lost > 0 ? null : answer;
        T Any<T>(IEnumerable<T> among) => among.ElementAt(random.Next(among.Count()));
        var consumables = Layer.Weapons.Values.Where(weapon => weapon.WeaponData.IsConsumable).ToList();

        for (var step = 0; step < 120; step++)
        {
            var count = random.Next(1, 6);
            switch (random.Next(7))
            {
                case < 4:
                    var (item, way) = (Any(Gear), random.Next(5));
                    Layer.Upgrade(item, out var after, way == 0, way == 1, Any([1, 1, 0.5f, 0.33f]));
                    upgrades += after == item ? 0 : 1;
                    break;
                case 4:
                    Layer.BuyConsumable(Any(consumables), count);
                    break;
                case 5:
                    Manager.RequestConsumeTargetItem(Any(consumables).CatalogItemData.ItemId, count);
                    Manager.SendConsumedItemsToPlayfab(decreaseFromLocalLayer: false);
                    break;
                default:
                    var id = Any(Gear.Where(gear => gear.Level > 0)).GlobalID.ToString();
                    Layer.AddRemainingUsesToItem(id, count);
                    Manager.RequestCollectRewards("Test", [new() { ItemId = id, Count = count }]);
                    break;
            }
        }
        var expected = Snapshot();
        for (var round = 0; round < 2000 && !PlayfabFunctionHandler.IsIdle; round++)
        {
            Play(1);
            GameConfig.NoInternet = false;
            PlayfabFunctionHandler.TryExecutingCustomActions();
        }
        Wire.Answer = (_, answer) => answer;
        LoadPlayer();
        TakeErrors();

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

        Layer.Upgrade(Layer.Weapons[2], out _, upgradeWithoutCurrency: true);
        Layer.Upgrade(Layer.Characters[47], out var character, upgradeWithoutCurrency: true);
        Layer.EquipItem(character);
        Layer.SetAsEquippedWeapon(9);
        Layer.ChangeEquippedHelmet(PlayerPlayfabData.Nothing);
        LoadPlayer();
        Assert.Equal(
            (9, 47),
            (Layer.EquippedWeapons[SlotTypes.Primary], (int)Manager.LocalPlayerData.EquippedCharacter!.ID)
        );
        Assert.Null(Layer.EquippedHelmet);

        Layer.SetAsEquippedWeapon(3);
        Assert.Equal(2, Layer.GetEquippedWeaponByType(SlotTypes.Primary)!.ID);
    }

    [Fact]
    public void An_upgrade_that_cannot_be_paid_changes_nothing()
    {
        LoadPlayer();
        Layer.PlayerCurrencies[CurrencyTypes.SoftCurrency] = Layer.PlayerCurrencies[CurrencyTypes.HardCurrency] = 0;
        Layer.PlayerWeaponPoints[ItemUpgradeCardTypes.RiflePoint] = 1000;
        Layer.PlayerWeaponPoints[ItemUpgradeCardTypes.PistolPoint] = 0;
        var before = Snapshot();

        Assert.Equal(UpgradeResult.InsufficentCurrency, Layer.Upgrade(Layer.Weapons[9], out _));
        Assert.Equal(UpgradeResult.InsufficentCurrency, Layer.Upgrade(Layer.Weapons[9], out _, instantUpgrade: true));
        Assert.Equal(UpgradeResult.InsufficentPoint, Layer.Upgrade(Layer.Weapons[19], out _));
        Assert.Equal(UpgradeResult.InsufficentCharacterCard, Layer.Upgrade(Layer.Characters[65], out _));
        Assert.Equal(before, Snapshot());
        Assert.True(PlayfabFunctionHandler.IsIdle);
    }

    [Fact]
    public void A_burst_of_keys_leaves_as_one_write_five_seconds_after_the_last()
    {
        LoadPlayer();
        Layer.SendDataToPlayfab = true;
        WindowSettings.OnInitializedMainMenuAdditive.OnNext(Unit.Default);
        Play(15);
        Wire.Calls.Clear();
        foreach (var (key, value) in new[] { ("a", "1"), ("b", "2"), ("a", "3") })
        {
            Layer.UpdatePlayerCustomData(key, value);
            Play(4);
        }
        Assert.Empty(Wire.Calls);
        Play(2);
        Assert.Single(Wire.Calls);

        Layer.SendDataToPlayfab = false;
        Layer.UpdatePlayerCustomData("b", "unsent");
        LoadPlayer();
        Assert.Equal(("3", "unsent"), (Layer.GetCustomData("a"), Layer.GetCustomData("b")));
    }

    [Fact]
    public void Closing_sends_waiting_keys_even_before_the_first_menu()
    {
        LoadPlayer();
        Layer.UpdatePlayerCustomData("progress", "7");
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

        Play(90);
        Assert.False(Layer.IsSubscriber);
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
        Layer.SendConsumedItemsToPlayfab();
        Settle();
        Assert.Equal(before - 2, OnServer(account => account.Inventory.Count(id)));
    }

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
