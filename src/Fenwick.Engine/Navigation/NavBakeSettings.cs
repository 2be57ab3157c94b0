namespace Fenwick.Engine.Navigation;

/// <summary>The walker that a navigation mesh is baked for, and the part of the map that matters.</summary>
public sealed record NavBakeSettings
{
    public float CellSize { get; init; } = 0.2f;

    /// <summary>The distance kept from walls and drops. An opening must be about 0.5 m wider than the walker.</summary>
    public float AgentRadius { get; init; } = 0.35f;
    public float AgentHeight { get; init; } = 1.8f;
    public float StepHeight { get; init; } = 0.4f;
    public float MaxSlope { get; init; } = 46;

    /// <summary>Limits the mesh, for maps whose ground runs far beyond the playing area.</summary>
    public Bounds? Area { get; init; }

    /// <summary>When given, only ground that can be walked to from one of these points is kept: no roofs, no crate tops.</summary>
    public IReadOnlyList<Vector3> ReachableFrom { get; init; } = [];

    /// <summary>Without <see cref="ReachableFrom"/>, cut-off ground of fewer square metres is dropped.</summary>
    public float MinIslandArea { get; init; } = 4;
}
