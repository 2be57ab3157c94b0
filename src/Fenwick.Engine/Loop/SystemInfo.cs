using System.Runtime.InteropServices;

namespace Fenwick.Engine.Loop;

/// <summary>
/// What the machine tells of itself. The window fills in the graphics device once it has one; a desktop driver does not
/// say how much memory its device has, so that starts as a modest device's.
/// </summary>
public static class SystemInfo
{
    private const int ModestGraphicsMemory = 4000,
        ModestShaderLevel = 30,
        ModestTextureSize = 4096;

    static SystemInfo() => Clear();

    public static string DeviceManufacturer { get; set; } = "";
    public static string DeviceModel { get; set; } = "";
    public static string DeviceName { get; set; } = "";
    public static string ProcessorType { get; set; } = "";

    /// <summary>As the operating system names it: "x64", "arm64".</summary>
    public static string ProcessorArchitecture { get; set; } = "";
    public static int ProcessorCount { get; set; }

    /// <summary>In megabytes.</summary>
    public static int SystemMemorySize { get; set; }
    public static string OperatingSystem { get; set; } = "";
    public static string GraphicsDeviceName { get; set; } = "";
    public static string GraphicsDeviceVendor { get; set; } = "";
    public static string GraphicsDeviceVersion { get; set; } = "";

    /// <summary>Ten times the shading language's version: 45 for 4.5.</summary>
    public static int GraphicsShaderLevel { get; set; }

    /// <summary>In megabytes.</summary>
    public static int GraphicsMemorySize { get; set; }
    public static int MaxTextureSize { get; set; }

    /// <summary>How many buffers a compute shader may read at once; none where the device runs no compute shaders.</summary>
    public static int MaxComputeBufferInputsCompute { get; set; }

    /// <summary>Whether the device draws into textures of high dynamic range in its usual format.</summary>
    public static bool SupportsHdrRenderTexture { get; set; }

    internal static void Clear()
    {
        (DeviceManufacturer, DeviceModel, DeviceName) = ("", RuntimeInformation.OSDescription, Environment.MachineName);
        ProcessorType = ProcessorArchitecture = RuntimeInformation.ProcessArchitecture.ToString().ToLowerInvariant();
        ProcessorCount = Environment.ProcessorCount;
        SystemMemorySize = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);
        OperatingSystem = RuntimeInformation.OSDescription;
        (GraphicsDeviceName, GraphicsDeviceVendor, GraphicsDeviceVersion) = ("", "", "");
        (GraphicsShaderLevel, GraphicsMemorySize, MaxTextureSize) = (
            ModestShaderLevel,
            ModestGraphicsMemory,
            ModestTextureSize
        );
        (MaxComputeBufferInputsCompute, SupportsHdrRenderTexture) = (0, true);
    }
}
