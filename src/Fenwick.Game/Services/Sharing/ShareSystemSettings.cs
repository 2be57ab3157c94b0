namespace Fenwick.Game.Services.Sharing;

/// <summary>
/// Shares a link with its share text and, as a rule, a picture of the screen. A desktop's share sheet is the
/// clipboard for the text and the screenshot folder for the picture, and a toast says where each went.
/// </summary>
public sealed class ShareSystemSettings : AbstractScriptableManager<ShareSystemSettings>
{
    private const float LoadingCloseSeconds = 0.25f;

    public static ShareSystemSettings CreateAsset() => new();

    public void ShareDynamicLink(
        AbstractDynamicLinkScriptableObject asset,
        bool includeScreenShot,
        Action<string>? resultCallback,
        Action<string>? errorCallback
    )
    {
        WindowSettings.Instance?.OpenWindow(WindowTypes.LoadingWindow);
        BrambleDynamicLinkManager.RequestCreateDynamicLink(
            asset,
            text =>
            {
                resultCallback?.Invoke(text);
                ShareText(text, includeScreenShot);
                CloseLoadingSoon();
            },
            error =>
            {
                errorCallback?.Invoke(error);
                CloseLoadingSoon();
            },
            addLocalization: true
        );
    }

    public void ShareText(string text, bool includeScreenShot)
    {
        if (includeScreenShot)
            Run(TakeScreenshotAndShare(text));
        else
            OpenShareSheet(text, null);
    }

    /// <summary>The loading window goes first, so that it is not in the picture.</summary>
    public IEnumerable<Wait> TakeScreenshotAndShare(string text)
    {
        WindowSettings.Instance?.CloseWindow<LoadingWindow>(WindowSettings.Immediately);
        yield return Wait.Frame;
        yield return Wait.EndOfFrame;
        // A game without a screen, such as a test's, has no picture to give, and still shares the link.
        if (Display.Capture is null)
            OpenShareSheet(text, null);
        else if (ScreenshotSharing.Save() is { } path)
            OpenShareSheet(text, path);
    }

    private static void OpenShareSheet(string text, string? picture)
    {
        Input.Clipboard = text;
        SystemMessagePopUp.Show(
            Loc.Text("FW_Share/Shared"),
            picture is null
                ? Loc.Text("FW_Share/LinkCopied")
                : Loc.Text("FW_Share/LinkAndPicture", ("file", Path.GetFileName(picture))),
            isPositive: true
        );
    }

    private void CloseLoadingSoon() =>
        Run(Later(() => WindowSettings.Instance?.CloseWindow<LoadingWindow>(), LoadingCloseSeconds));

    private static IEnumerable<Wait> Later(Action action, float seconds)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
