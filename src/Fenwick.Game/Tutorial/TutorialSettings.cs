namespace Fenwick.Game.Tutorial;

// TODO(Tutorial): everything.
/// <summary>The tutorials and how far the player is in them.</summary>
public sealed partial class TutorialSettings : AbstractScriptableManager<TutorialSettings>
{
    public static bool Finished => true;
}
