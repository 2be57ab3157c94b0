namespace Fenwick.Game.Startup;

// TODO(Startup): everything beyond what other areas already name.
/// <summary>Graphics quality and the saved settings.</summary>
public sealed partial class QualityManager : AbstractScriptableManager<QualityManager>
{
    public BRPlayerSettings PlayerSettings { get; set; } = new();

    public static QualityManager CreateAsset() => new();
}
