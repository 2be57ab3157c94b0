namespace Fenwick.Game.Startup.Quality;

/// <summary>How a camera draws from a level on: by which path, which layers, and whether at all.</summary>
public sealed record QualityAndRenderPath
{
    public Qualities Quality;
    public RenderingPath RenderingPath = RenderingPath.UsePlayerSettings;
    public LayerMask LayerMask = LayerMask.All;
    public bool Enabled = true;
}

/// <summary>A material for the levels listed.</summary>
public sealed record QualityAndMaterial
{
    public Qualities[] Qualitis = [];
    public Material Material = Material.Default;
}

/// <summary>A material for one level.</summary>
public sealed record TargetQuality
{
    public Qualities TargetQualityLevel;
    public Material TargetMaterial = Material.Default;
}
