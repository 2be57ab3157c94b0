namespace Fenwick.Game.Startup.Quality;

/// <summary>The facts from which a graphics level is chosen. A desktop does not tell them, so they start as those of a modest one.</summary>
public sealed record DeviceInfo
{
    public int GraphicsMemory { get; init; } = 4000;
    public bool SupportsHdr { get; init; } = true;
    public int ComputeBufferInputs { get; init; }
    public string GraphicsVendor { get; init; } = "";

    /// <summary>A monitor is further from the eye than its dots per inch suggest: at this density, High draws every pixel.</summary>
    public float Dpi { get; init; } = QualityManager.HDPI;
}
