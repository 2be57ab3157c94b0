/*
 * Builds the store window as a row of tabs above a sideways scroll, with one tab and one block for
 * each entry of StoreBlocks.All. On the way it fills the fields that the rest of StoreWindow works
 * from, and OnCreate already needs the scroll to be set.
 */
namespace Fenwick.Game.Economy.Store.Window;

public sealed partial class StoreWindow
{
    private const float BlockHeight = StoreBlocks.CardHeight + 80;

    public static StoreWindow Build() =>
        Ui.Build<StoreWindow>(window =>
        {
            window.MenuHeader = "FW_StoreWindow/Title";
            // The row stays put until the new player's tutorials are behind him.
            window._storeTutorialFinished = new OnBoardTutorialDataStateCheck
            {
                Name = "store_tutorial_finished",
                _tutorialDataScriptableObjects = TutorialSettings.IsLoaded
                    ? TutorialSettings.Instance.OrderedNewUserTutorialArray
                    : [],
                _targetState = TutorialState.Finished,
                _returnOnlyTrueWhenAllOfThemInSameState = true,
            };
            var blocks = StoreBlocks.All();
            var tabs = Ui.Row().Gap(8);
            window._targetScroll = Ui.ScrollRow().Grow();
            // The gap must stay 0: LeftOf sums widths only, so a gap of 10 would put the third
            // block 20 off.
            var content = window._targetScroll.Content.Gap(0);
            foreach (var block in blocks)
            {
                // Starts hidden; LightTabs shows it when its category is lit.
                var lit = Ui.Box(Palette.Action).Height(4).Along(Anchor.Bottom).Hidden();
                tabs.Holding(
                    Ui.Row(Ui.Heading(block.Title, TextSize.Body).Centred(), lit)
                        .Align(Anchor.Centre)
                        .Pad(24, 0)
                        .Height(56)
                        .Back(Palette.Glass)
                        .Named($"{block.Category} tab")
                        .Clickable(() => window._ChangeMenu((int)block.Category))
                );
                content.Holding(block.Rect);
                window._storeIteMenuTypes.Add(
                    new(block.Category, [lit.Object], block.Rect, [.. block.RedDots], [.. block.RedDotItems])
                );
            }
            // The content is the whole row, by which Position divides; the rect below is the
            // visible part, used for centring: a block 600 wide in a view of 1000 shifts the
            // target by -200.
            window._targetScrollRect = window._targetScroll.Content;
            window._targetForWidth = window._targetScroll.Rect;
            return Page(Ui.Column(tabs, window._targetScroll.Height(BlockHeight)).Gap(24).Grow());
        });
}
