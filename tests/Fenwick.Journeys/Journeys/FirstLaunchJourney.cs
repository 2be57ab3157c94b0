/*
 * Plays two launches of the game, with Launch choosing the half. The first goes through the
 * consent screen and loading to the home screen, checks the starter kit, changes the music volume,
 * shares the account id and relaunches. The next must reach home without the consent screen and
 * find the same id, volume and kit.
 */
using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>From an empty data folder to the home screen, and into the same account on the next launch.</summary>
internal sealed class FirstLaunchJourney : Journey
{
    private const float WarmStartSeconds = 5;

    public override string Name => "first-launch";

    protected internal override async Task Play()
    {
        if (Launch == 0)
            await AsNewPlayer();
        else
            await AsReturningPlayer();
    }

    private static void CheckStarterKit()
    {
        var player = PlayfabDataManager.Instance.LocalPlayerData;
        Assert.Equal((50, 5000), (player.HardCurrency, player.SoftCurrency));
        Assert.Equal(
            9,
            PlayfabLocalLayer.Instance.GetEquippedWeaponByType(InventorySettings.Instance.GetWeapon(9)!.SlotType)?.ID
                ?? 0
        );
        Assert.True(Shows("5,000"));
        CheckLayout();
    }

    private async Task AsNewPlayer()
    {
        StartGame();
        await See("Your data");
        await Seconds(2);
        Assert.False(WindowSettings.IsReadyStatic);
        Shot("consent");
        CheckLayout();

        var bar = InitializingLoadingBar.Instance!;
        var fullest = bar.Shown;
        Assert.InRange(fullest, 0.1f, 0.9f);
        // The bar can disappear as loading ends, so its last shown value is kept for the check
        // below.
        using (EveryFrame(() => fullest = bar.Exists() ? bar.Shown : fullest))
            await FinishLoading();
        Assert.True(fullest > 0.95f);
        Shot("home");
        CheckStarterKit();

        // A changed volume gives the next launch something to find, so it must be set before
        // Relaunch.
        QualityManager.Instance.ChangeMenuMusicVolume(0.25f);
        Share("account", PlayfabDataManager.LocalPlayerPlayfabID);
        await Relaunch();
    }

    private async Task AsReturningPlayer()
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        StartGame();
        // Checked on each frame until the method ends, so a consent screen that only flashes by
        // fails too.
        using var noConsent = EveryFrame(() => Assert.Null(Stage.Find<GDPRCanvas>()));
        await Seconds(1);
        Shot("splash");
        CheckLayout();
        await FinishLoading();
        Note($"Home after {Clock.Time:F1} s of game time, {watch.Elapsed.TotalSeconds:F1} s on the wall clock.");
        // The limit applies to game time; the wall clock is only noted.
        Assert.True(Clock.Time <= WarmStartSeconds);

        Assert.Equal(await Shared<string>("account"), PlayfabDataManager.LocalPlayerPlayfabID);
        Assert.Equal(0.25f, QualityManager.Instance.GameplaySettings.MusicVolume);
        CheckStarterKit();
    }
}
