namespace Fenwick.Game.Presentation;

// TODO(Presentation): everything beyond what other areas already name.
/// <summary>Plays the game's sounds.</summary>
public sealed partial class SoundSettings : AbstractScriptableManager<SoundSettings>
{
    public AudioComponent? LoadingSceneMusic { get; set; }
    public AudioComponent? SceneChangeNotificationHelper { get; set; }

    public void PlaySound(AudioComponent? sound) { }

    public void StopSound(AudioComponent? sound) { }

    public bool IsAvailableToPlay(AudioComponent? sound) => true;
}
