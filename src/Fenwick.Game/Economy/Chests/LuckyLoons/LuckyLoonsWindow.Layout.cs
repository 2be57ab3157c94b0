namespace Fenwick.Game.Economy.Chests.LuckyLoons;

public sealed partial class LuckyLoonsWindow
{
    private const float Backdrop = 0.82f;

    // The entrance here is a short swell of the board, not a long animated scene.
    private const float IntroSeconds = 0.6f;

    public static LuckyLoonsWindow Build() =>
        Ui.Build<LuckyLoonsWindow>(window =>
        {
            window.WindowType = WindowTypes.LuckyLoonsWindow;
            window._animationTime = IntroSeconds;
            window.MenuHeader = "FW_LuckyBoard/Title";
            (window.SoftCurrencyActive, window.HardCurrencyActive) = (false, false);
            var cells = Math.Max(5, ChestContentSettings.Instance.LuckyLoonsContentSettings.ContentArray.Length);
            var board = window._luckyLoonsUIControllerMono = LuckyLoonsUIControllerMono.Build(cells);
            window._animationStartedHideParent = board.Rect;
            window._canvasGroupToFadeInAfterAnimationArray = [board.Object.Add<UiGroup>()];
            // The hangar stays faintly behind the board, without the soldier standing in among its cells.
            return Page(Ui.Stack(Ui.Box(Palette.Ground.WithAlpha(Backdrop), Shapes.Cut).Fill(), board).Grow());
        });
}
