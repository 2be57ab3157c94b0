namespace Fenwick.Game.Startup;

/// <summary>Chooses the build flavour.</summary>
public sealed class SkinnableGameSystem
{
    // TODO(Startup): this is a settings manager; Flavour is its CurrentSkin, and the defaults while it is not loaded.
    public static SkinnableGameData Flavour { get; } = new();
}
