/*
 * Photographs the lucky board, its inspection and the home screen, all with the same board data.
 * Entry loads the shipped board into the settings, gives the player a matching record and 12
 * draws, and only then opens the window if there is an action to run on it.
 */
using Fenwick.Server.Content;

namespace Fenwick.Journeys.Gallery;

/// <summary>The lucky board of the game's content, with two prizes won, its inspection, and its card on the home screen.</summary>
internal sealed class LuckyBoardGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            Entry("menu/lucky-board/board", () => { }, 1.2f),
            Entry("menu/lucky-board/inspect", () => Board().StartInspecting(), 1.2f),
            Entry("menu/lucky-board/home", null, 1f),
        ];

    private static LuckyLoonsUIControllerMono Board() => Stage.Find<LuckyLoonsUIControllerMono>()!;

    /// <param name="then">What to do on the open board; none to stay at home.</param>
    private static GalleryEntry Entry(string name, Action? then, float seconds) =>
        new(
            name,
            studio =>
            {
                MenuStage.Open(studio);
                var content = new GameContent(Path.Combine(AppContext.BaseDirectory, "content"), embedded: false);
                var board = ChestContentSettings.Instance.LuckyLoonsContentSettings =
                    JsonHelper.Deserialize<LuckyLoonsContentSettings>(
                        content.TitleData[Keys.TitleData.LuckyLoonsContentSettings]
                    )!;
                // The record carries the ID of the board just loaded, which ties the two collected
                // indexes, 1 and 7, to that board.
                PlayfabLocalLayer.Instance.LuckyLoonsUserData = new() { ID = board.ID, CollectedItemIndex = [1, 7] };
                PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.LuckyDrawNew] = 12;
                LuckyLoonsWindow.AnimationPlayed = true;
                // An empty action still opens the board, as the first entry does; only null leaves
                // the home screen showing.
                if (then is not null)
                {
                    WindowButton._OpenWindow(WindowTypes.LuckyLoonsWindow);
                    MenuStage.Wait(0.6f);
                    then();
                }
                MenuStage.Wait(seconds);
                studio.ShootScreen(allSizes: true, settle: 0.1f);
            }
        );
}
