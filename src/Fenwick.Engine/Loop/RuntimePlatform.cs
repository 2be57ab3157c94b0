using System.Net.NetworkInformation;

namespace Fenwick.Engine.Loop;

/// <summary>The operating systems that a build may run on.</summary>
public enum RuntimePlatform
{
    Windows = 0,
    Linux = 1,
    MacOS = 2,
    Android = 3,
    Ios = 4,
}

/// <summary>Which operating system the game runs on.</summary>
public static class Platforms
{
    public static RuntimePlatform Current =>
        OperatingSystem.IsWindows() ? RuntimePlatform.Windows
        : OperatingSystem.IsMacOS() ? RuntimePlatform.MacOS
        : OperatingSystem.IsAndroid() ? RuntimePlatform.Android
        : OperatingSystem.IsIOS() ? RuntimePlatform.Ios
        : RuntimePlatform.Linux;

    /// <summary>
    /// Whether the machine has a network connection up, apart from its own loopback: without one, no server beyond the
    /// machine can be reached. A test sets what it asks of the machine.
    /// </summary>
    public static Func<bool> InternetReachable { get; set; } = NetworkInterface.GetIsNetworkAvailable;
}
