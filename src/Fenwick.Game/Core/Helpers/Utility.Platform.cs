namespace Fenwick.Game.Core.Helpers;

public static partial class Utility
{
    /// <summary>A desktop needs no permission for notifications, so it answers as a level from before they were asked for.</summary>
    public static int GetSDKLevel() => Marrow_Library.ANDROID_NOTIFICATION_PERMISSION_API_LEVEL - 1;

    public static int GetAPIVersion() => GetSDKLevel();

    /// <summary>The game does not look at what else is installed on a desktop.</summary>
    public static List<string> GetInstalledApplications() => [];

    /// <summary>Package ids name phone apps, none of which can be started here.</summary>
    public static bool LaunchApp(string packageId) => false;
}
