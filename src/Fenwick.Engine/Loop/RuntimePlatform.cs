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

    /// <summary>
    /// Hands back to the system the whole pages among the blocks that the C heap keeps free, and answers whether it did:
    /// the driver's and the picture libraries' buffers of a load are freed into the heap, which keeps them. Null where the
    /// platform has no such call, as without a window.
    /// </summary>
    public static Func<bool>? TrimNativeHeap { get; set; }

    /// <summary>
    /// Lets go of the pages of the driver's shader compiler that its compiles ran through, which stay counted as the
    /// process's own until then; the next compile finds them again in the system's cache. Null where the driver
    /// compiles in no such way, as without a window.
    /// </summary>
    public static Action? ReleaseCompilerCode { get; set; }
}
