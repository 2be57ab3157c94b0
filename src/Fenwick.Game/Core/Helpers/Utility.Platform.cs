namespace Fenwick.Game.Core.Helpers;

public static partial class Utility
{
    /// <summary>A desktop answers as the first level that asks the player before notifying him, so the game asks him too.</summary>
    public static int GetSDKLevel() => Marrow_Library.ANDROID_NOTIFICATION_PERMISSION_API_LEVEL;

    public static int GetAPIVersion() => GetSDKLevel();

    /// <summary>The game does not look at what else is installed on a desktop.</summary>
    public static List<string> GetInstalledApplications() => [];

    /// <summary>Package ids name phone apps, none of which can be started here.</summary>
    public static bool LaunchApp(string packageId) => false;
}
