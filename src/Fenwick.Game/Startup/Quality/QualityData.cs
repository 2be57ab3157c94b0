namespace Fenwick.Game.Startup.Quality;

/// <summary>A fact of a device by which a level can be described.</summary>
public enum DeviceParameter
{
    MODEL = 0,
    RAM = 1,
    CPU = 2,
    CPUARCHITECTURE = 3,
    CPUCOUNT = 4,
    GFXNAME = 5,
    GFXVENDOR = 6,
    GFXSHADER = 7,
    GFXVERSION = 8,
    SCREENRESOLUTION = 9,
    DPI = 10,
    OSVERSION = 11,
}

/// <summary>A level, described by the devices that should get it.</summary>
public sealed record QualityData
{
    public Qualities Quality;
    public List<QualityProperty> QualityProperties = [];
}

/// <summary>The values of one fact that a level's devices have.</summary>
public sealed record QualityProperty
{
    public DeviceParameter DeviceParameter;
    public List<TwoFoldValue> Argument = [];
}

public sealed record TwoFoldValue
{
    public string FirstValue = "";
    public string SecondValue = "";
}
