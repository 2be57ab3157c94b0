/*
 * Takes a snapshot of the hardware, the screen and the system, and lays it out as text. Collect
 * reads the values once into a new record, and ToString prints whatever the fields hold at that
 * time, without asking the device again. A field that could not be filled keeps its empty text or
 * zero.
 */
using System.Globalization;
using System.Text;

namespace Fenwick.Game.Startup.Quality;

/// <summary>The facts of a device, as they are told to support and to whoever tunes the graphics levels.</summary>
public sealed class DeviceInfo
{
    private const char BuildSeparator = '|';
    private const char RefreshSeparator = '@';

    public string manufacturer = "";
    public string model = "";
    public string device = "";
    public int ram;
    public string cpu = "";
    public string cpuArchitecture = "";
    public int cpu_count;
    public string gfx_name = "";
    public string gfx_vendor = "";
    public int gfx_shader;
    public string gfx_ver = "";
    public string screen = "";
    public float dpi;
    /// <summary>
    /// The numeric value of the platform enum, so its meaning depends on the order or numbers of
    /// that enum's members.
    /// </summary>
    public int platform_id;
    public string os_ver = "";
    public int max_texture_size;

    /// <summary>What this device tells of itself now.</summary>
    public static DeviceInfo Collect()
    {
        var info = new DeviceInfo
        {
            cpuArchitecture = SystemInfo.ProcessorArchitecture,
            ram = SystemInfo.SystemMemorySize,
            cpu = SystemInfo.ProcessorType,
            cpu_count = SystemInfo.ProcessorCount,
            gfx_name = SystemInfo.GraphicsDeviceName,
            gfx_vendor = SystemInfo.GraphicsDeviceVendor,
            gfx_shader = SystemInfo.GraphicsShaderLevel,
            gfx_ver = SystemInfo.GraphicsDeviceVersion,
            dpi = Screen.Dpi,
            platform_id = (int)Platforms.Current,
            os_ver = SystemInfo.OperatingSystem,
            max_texture_size = SystemInfo.MaxTextureSize,
        };
        // A name with the separator in it leaves all three unknown, rather than shifted into one another.
        var build = string.Join(
            BuildSeparator,
            SystemInfo.DeviceManufacturer,
            SystemInfo.DeviceModel,
            SystemInfo.DeviceName
        );
        if (build.Split(BuildSeparator) is [var maker, var name, var kind])
            (info.manufacturer, info.model, info.device) = (maker, name, kind);
        var resolution = Screen.CurrentResolution;
        // "1920 x 1080 @ 60Hz" becomes "1920 x 1080". Text without exactly one separator is kept
        // whole.
        info.screen = resolution.Split(RefreshSeparator) is [var size, _] ? size.Trim() : resolution;
        return info;
    }

    public override string ToString()
    {
        var text = new StringBuilder("---Device Information---\n");
        // The doubled braces print as literal ones, so a ram of 4096 gives "RAM : {4096}". The
        // invariant culture keeps a decimal point in the DPI whatever the player's language, so
        // reports from different devices read alike.
        void Line(string label, object value) => text.Append(CultureInfo.InvariantCulture, $"{label} : {{{value}}}\n");
        Line("Manufacturer", manufacturer);
        Line("Model", model);
        Line("Device", device);
        Line("RAM", ram);
        Line("CPU", cpu);
        Line("CPU Architecture", cpuArchitecture);
        Line("CPU Count ", cpu_count);
        text.Append("-----\n");
        Line("GFX Name ", gfx_name);
        Line("GFX Vendor", gfx_vendor);
        Line("GFX Shader", gfx_shader);
        Line("GFX Version", gfx_ver);
        text.Append("-----\n");
        Line("Screen", screen);
        Line("DPI", dpi);
        text.Append("-----\n");
        Line("Platform ID", platform_id);
        Line("OS Version", os_ver);
        Line("Max Texture Size", max_texture_size);
        // Drops the line break that the last Line call added, so the text ends with the closing
        // brace. A line added at the end must also finish with a single break, or this cuts off
        // part of its content.
        return text.ToString(0, text.Length - 1);
    }
}
