namespace Fenwick.Game.Startup;

// TODO(Startup): everything beyond what other areas already name.
/// <summary>Sets a map up for the selected mode.</summary>
public sealed partial class MapInitializer : Component
{
    public static MapInitializer? Instance => null;

    public void DestroyInGameCanvases() { }
}
