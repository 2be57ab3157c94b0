namespace Fenwick.Game.Startup.Bundles;

/// <summary>Holds a bundle request's routines, which end with its object.</summary>
public sealed class BundleRequestHost : Component;
