namespace Fenwick.Game.Presentation.Audio;

/// <summary>Plays the one ambience of a map.</summary>
public sealed class AmbientManager : SingletonMonoBehaviour<AmbientManager>
{
    public AudioComponent? CurrentAmbience { get; set; }

    public void ChangeAmbience(AudioComponent? target)
    {
        if (target is null || target == CurrentAmbience)
            return;
        StopCurrentAmbience();
        CurrentAmbience = target;
        Play();
    }

    public void StopCurrentAmbience()
    {
        SoundSettings.Instance?.StopSound(CurrentAmbience);
        CurrentAmbience = null;
    }

    protected override void OnCreate() => InitSingleton(this, canPersistBetweenScenes: false);

    protected override void OnStart() => this.Invoke(Play);

    protected override void OnDestroy() => StopCurrentAmbience();

    // A second copy of a loop would outlive the map.
    private void Play()
    {
        if (SoundSettings.Instance?.IsAvailableToPlay(CurrentAmbience) == true)
            SoundSettings.Instance.PlaySound(CurrentAmbience);
    }
}
