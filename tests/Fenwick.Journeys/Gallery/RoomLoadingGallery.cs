/*
 * Opens the menu stage, selects team deathmatch, raises the loading screen, then sets its bar and
 * text directly, with no maps loading behind them, and photographs it at every window size.
 */
namespace Fenwick.Journeys.Gallery;

/// <summary>The room's loading screen while the players' maps load, its bar half along.</summary>
internal sealed class RoomLoadingGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries => [new("match/room-loading", Show)];

    private static void Show(Studio studio)
    {
        MenuStage.Open(studio);
        // The first map's preview answers for the whole set: when it is present, registration is
        // skipped.
        if (!AssetLibrary.Has(MapCatalog.PreviewOf(MapScene.Names[0])))
            MapPictures.Register();
        GameModeSettings.Instance.ChangeSelectedGameMode(GameModeIdConverting.TeamDeathMatch);
        MainMenuFlowSettings.Instance.InitLoadingScreen();
        InitializingLoadingBar.EditLoadingAmount(0.6f);
        InitializingLoadingBar.Instance?.UpdateLoadingInfoText($"Players Joining {Utility.ToPercentageString(0.5f)}");
        MenuStage.Wait(1.5f);
        studio.ShootScreen(allSizes: true, settle: 0.1f);
    }
}
