namespace Fenwick.Game.Presentation;

// TODO(Presentation): everything beyond the stat rows' colours and icons.
/// <summary>The colours, icons and effects that the whole game shares.</summary>
public sealed partial class VFXSettings : AbstractScriptableManager<VFXSettings>
{
    public static VFXSettings CreateAsset() => new();
}
