/*
 * Checks how DeviceInfo.Collect turns the static SystemInfo and Screen values into a text dump and
 * separate fields. Each test therefore writes those values before it collects.
 */
namespace Fenwick.Game.Tests.Startup;

public sealed class DeviceInfoTests : GameTest
{
    [Fact]
    public void A_device_tells_its_facts_in_the_dump_that_support_reads()
    {
        (SystemInfo.DeviceManufacturer, SystemInfo.DeviceModel, SystemInfo.DeviceName) = ("Maker", "Model 7", "m7");
        (SystemInfo.ProcessorType, SystemInfo.ProcessorArchitecture, SystemInfo.ProcessorCount) = ("Core", "x64", 8);
        (SystemInfo.GraphicsDeviceName, SystemInfo.GraphicsDeviceVendor) = ("Card", "Vendor");
        (SystemInfo.GraphicsShaderLevel, SystemInfo.GraphicsDeviceVersion) = (45, "4.5");
        (SystemInfo.SystemMemorySize, SystemInfo.OperatingSystem, SystemInfo.MaxTextureSize) = (16000, "OS 1", 8192);
        Screen.Resize(1920, 1080);
        Screen.Dpi = 96;

        var info = DeviceInfo.Collect();
        // This is set on the collected object and still appears in the dump, because ToString
        // formats the fields when it is called.
        info.platform_id = 1;

        // The text is compared exactly, including the order of the lines and the two spaces before
        // the colon in "CPU Count" and "GFX Name".
        Assert.Equal(
            string.Join(
                '\n',
                "---Device Information---",
                "Manufacturer : {Maker}",
                "Model : {Model 7}",
                "Device : {m7}",
                "RAM : {16000}",
                "CPU : {Core}",
                "CPU Architecture : {x64}",
                "CPU Count  : {8}",
                "-----",
                "GFX Name  : {Card}",
                "GFX Vendor : {Vendor}",
                "GFX Shader : {45}",
                "GFX Version : {4.5}",
                "-----",
                "Screen : {1920 x 1080}",
                "DPI : {96}",
                "-----",
                "Platform ID : {1}",
                "OS Version : {OS 1}",
                "Max Texture Size : {8192}"
            ),
            info.ToString()
        );
    }

    [Fact]
    public void A_name_that_holds_the_separator_leaves_the_maker_model_and_device_unknown()
    {
        (SystemInfo.DeviceManufacturer, SystemInfo.DeviceModel, SystemInfo.DeviceName) = ("Maker", "A|B", "m7");
        var info = DeviceInfo.Collect();
        // The bar in "A|B" makes three names read as four pieces. All three fields are then left
        // empty, not only the model, so no name can slip into its neighbour's field.
        Assert.Equal(("", "", ""), (info.manufacturer, info.model, info.device));
    }
}
