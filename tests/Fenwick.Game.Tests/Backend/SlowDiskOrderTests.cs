/*
 * Opens chests while the game's preference writes may be held back, and checks that the server's
 * account ends up right. The constructor prepares the main menu and the chest contents that both
 * tests rely on. Each test then opens a chest, lets frames pass in PlayOnSlowDisk, settles, ends
 * the chest and settles again before it reads the account. The server is read last because the
 * collecting is only complete after that second settling.
 */
namespace Fenwick.Game.Tests.Backend;

/// <summary>Calls that depend on each other, made while the disk is slow to keep them.</summary>
public sealed class SlowDiskOrderTests : BackendGameTest
{
    private const string Chest = "UncommonChest";

    public SlowDiskOrderTests()
    {
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MainMenuWindow);
        LoadPlayer();
        ChestContentSettings.Instance.Data = Server.Content.Title<ContainerContentSettings>(
            Keys.TitleData.ContainerContentSettings
        )!;
    }

    /// <summary>Frames go on, with every answer in by the next, while the disk keeps nothing.</summary>
    private void PlayOnSlowDisk(float seconds)
    {
        // Rounding keeps a quotient just under a whole number from losing a frame: 6 seconds give
        // 60 steps and 3 seconds give 30.
        for (var left = (int)MathF.Round(seconds / 0.1f); left > 0; left--)
        {
            // Waiting before the step means that no answer is late, so the held writes are the
            // only delay that the test leaves in play.
            Assert.True(
                BackendClient.Current.WaitForAnswers(Wires.Patience),
                "A backend call made while the disk was slow was neither answered nor failed."
            );
            Runtime.Step(0.1f);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_chest_bought_and_opened_on_a_slow_disk_is_used_up_and_collected_on_the_server(bool callAhead)
    {
        using (Prefs.Plain.HoldWrites())
        {
            // With callAhead, a spend is requested before the purchase, so the purchase and the
            // opening start behind another call.
            if (callAhead)
                Manager.RequestSpendCurrency(CurrencyTypes.SoftCurrency, 1);
            PlayfabStoreSettings.Instance.RequestPurchaseItem(Chest, 1500, "SC", null, null);
            // The chest is opened without waiting for the purchase, which makes this call depend
            // on one that may still be under way.
            StoreChestSettings.Instance.OpenChest(
                ChestTypes.UncommonChest,
                StoreChestSettings.TutorialChestOverrideTypes.None,
                null
            );
            PlayOnSlowDisk(6);
        }
        // The writes are released by now, so what they held up can finish before the chest is
        // ended.
        Settle();
        Play(3);
        ChestControllerSettings.Instance.EndChest();
        Settle();

        // The second number is null when the account has no such document, and null does not equal
        // 0, so the document must exist with nothing left to collect.
        Assert.Equal(
            (0, 0),
            OnServer(account =>
                (
                    account.Inventory.Count(Chest),
                    account.Data.Read<Dictionary<string, int>>("ChestLinesToCollect")?.GetValueOrDefault(Chest)
                )
            )
        );
        TakeErrors();
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void A_chest_opened_before_the_menu_is_ready_is_used_up_on_the_server_before_its_contents_are_collected(
        bool menuReady,
        bool slowDisk
    )
    {
        // The chest is granted on the server only, so the player is loaded again for the game to
        // know of it.
        SetUpAccount(account => account.Inventory.Grant(Chest, 1));
        LoadPlayer();
        var soft = OnServer(account => account.Wallet["SC"]);
        // Stays at -1 if the callback never runs, which the check for more than 0 then catches.
        var granted = -1;
        WindowSettings.Instance.IsReady = menuReady;
        void Open()
        {
            StoreChestSettings.Instance.OpenChest(
                ChestTypes.UncommonChest,
                StoreChestSettings.TutorialChestOverrideTypes.None,
                result =>
                    granted = result
                        .ChestContentWithLeagueReward.Where(line => line.ItemId == "Currency_SC")
                        .Sum(line => line.Count)
            );
            // Frames pass inside Open, so that in the slow case they run before the using block
            // releases the writes.
            PlayOnSlowDisk(3);
        }
        if (slowDisk)
            using (Prefs.Plain.HoldWrites())
                Open();
        else
            Open();
        Settle();
        WindowSettings.Instance.IsReady = true;
        ChestControllerSettings.Instance.EndChest();
        Settle();

        Assert.True(granted > 0);
        // The server's balance must have grown by just what the callback reported: lines collected
        // twice or not at all would break the sum.
        Assert.Equal((0, soft + granted), OnServer(account => (account.Inventory.Count(Chest), account.Wallet["SC"])));
        Assert.Equal(soft + granted, PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.SoftCurrency]);
    }
}
