using System.Globalization;

namespace Fenwick.Game.Services.Sharing;

/// <summary>
/// Shares what is on screen the desktop's way: the picture goes into a folder of its own beside the player's data,
/// which survives a new account, and a toast names the file.
/// </summary>
public static class ScreenshotSharing
{
    private const string Folder = "Screenshots";

    /// <summary>Where the pictures go.</summary>
    public static string Directory => Path.Combine(DataFolder.Root, Folder);

    /// <summary>Takes the picture once the frame is drawn, then calls back with its file, or null without a screen.</summary>
    public static void Share(Action<string?>? onShared = null) => Routine.Start(TakeWhenDrawn(onShared));

    private static IEnumerable<Wait> TakeWhenDrawn(Action<string?>? onShared)
    {
        yield return Wait.EndOfFrame;
        var path = Save();
        if (path is null)
            SystemMessagePopUp.Show(Loc.Text("FW_Share/Title"), Loc.Text("FW_Share/NoScreen"));
        else
            SystemMessagePopUp.Show(
                Loc.Text("FW_Share/Title"),
                Loc.Text("FW_Share/Saved", ("file", Path.GetFileName(path))),
                isPositive: true
            );
        onShared?.Invoke(path);
    }

    /// <summary>The whole screen as a picture in the folder; null without a screen or when it cannot be written.</summary>
    public static string? Save()
    {
        if (Display.Capture is not { } capture)
            return null;
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            var name = Clock.Now.Ticks.ToString(CultureInfo.InvariantCulture);
            var path = Path.Combine(Directory, $"ScreenShot_{name}.png");
            for (var copy = 2; File.Exists(path); copy++)
                path = Path.Combine(Directory, $"ScreenShot_{name}_{copy}.png");
            File.WriteAllBytes(path, capture().ToPng());
            return path;
        }
        catch (IOException error)
        {
            Log.Warning("The screenshot could not be saved: " + error.Message);
            return null;
        }
    }
}
