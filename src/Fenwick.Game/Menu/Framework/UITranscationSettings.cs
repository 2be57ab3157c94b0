namespace Fenwick.Game.Menu.Framework;

// TODO(Menu/Framework): everything beyond what other areas already name.
/// <summary>Covers the screen while something changes behind it.</summary>
public sealed partial class UITranscationSettings : AbstractScriptableManager<UITranscationSettings>
{
    public static UITranscationSettings CreateAsset() => new();

    public void ShowTranscation(Action onCovered) => onCovered();
}
