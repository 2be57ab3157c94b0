namespace Fenwick.Engine.Drawing;

/// <summary>Whether a model takes the baked light of the place where it stands.</summary>
public enum LightProbeUsage
{
    /// <summary>It stands in the scene's full light wherever it is, and its place is never looked up.</summary>
    Off = 0,

    /// <summary>It darkens in the scene's baked shade (<see cref="Scenery.SunAt"/>), easing between sun and shade.</summary>
    BlendProbes = 1,
}
