/*
 * Feeds a catalogue fetched through the backend client into the manager and checks the weapons a
 * player then holds. The order matters: a player loads, the served result is handed over, the
 * account is granted the starter item, and the second LoadPlayer yields the player that is
 * compared.
 */
using Fenwick.Game.Tests.Backend;

namespace Fenwick.Game.Tests.Data;

public sealed class ServedCatalogTests : BackendGameTest
{
    [Fact]
    public void The_catalog_as_the_server_sends_it_builds_the_starter_kit()
    {
        LoadPlayer();
        CatalogResult? served = null;
        BackendClient.Current.Send(
            Routes.Catalog,
            new(null),
            result => served = result,
            error => Assert.Fail(error.Report)
        );
        // Send answers through callbacks, so served stays null until the success one has run; it
        // is read only after this.
        Settle();
        Manager.OnResultCatalogItems(served!);
        SetUpAccount(account => account.Inventory.Grant(Keys.ItemId.InitialPlayer, 1));
        var player = LoadPlayer();

        Assert.Equal(InventorySettings.Instance.AllWeaponData.Length, player.Weapons.Count);
        // The player has an entry for all weapon data, as the count above shows, so level 1 is
        // what singles out these nine ids.
        Assert.Equal(
            [1, 9, 10, 12, 14, 19, 22, 28, 57],
            player.Weapons.Values.Where(weapon => weapon.Level == 1).Select(weapon => weapon.WeaponId).Order()
        );
        Assert.Equal(
            (205f, 0.1f),
            (player.Weapons[9].LevelData.DamageStat.Value, player.Weapons[9].LevelData.FireRateDelayInSeconds)
        );
    }
}
