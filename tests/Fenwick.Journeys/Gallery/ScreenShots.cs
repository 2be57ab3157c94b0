namespace Fenwick.Journeys.Gallery;

/// <summary>Pictures of the interface, which also run the layout check.</summary>
internal static class ScreenShots
{
    private const float SettlingSeconds = 0.4f;
    private static readonly (int Width, int Height)[] Sizes = [(1920, 1080), (1280, 720), (2560, 1080), (1280, 960)];

    /// <summary>Lets the screen settle and saves it at 1920x1080, or at every shape of window. A layout problem fails the gallery.</summary>
    /// <param name="settle">Game time that passes at each size: less for something that moves on by itself.</param>
    public static void ShootScreen(
        this Studio studio,
        string? suffix = null,
        bool allSizes = false,
        float settle = SettlingSeconds
    )
    {
        foreach (var (width, height) in allSizes ? Sizes : Sizes[..1])
        {
            Screen.Resize(width, height);
            Runtime.StepFor(settle);
            studio.Shoot(allSizes ? $"{suffix}-{width}x{height}".TrimStart('-') : suffix);
            LayoutCheck.Problems().ForEach(problem => Log.Error($"At {width}x{height}: {problem}"));
            foreach (var dialog in BareHeaders())
                Log.Error($"At {width}x{height}: the dialog {dialog.Object.Name} shows its header without a title");
        }
    }

    /// <summary>Dialogs whose header strip shows with nothing in it but the close button.</summary>
    private static IEnumerable<DialogFrame> BareHeaders() =>
        DialogFrame.Shown.Where(dialog =>
            dialog.Header.Object.ActiveInHierarchy && string.IsNullOrWhiteSpace(dialog.Title.PlainText)
        );
}
