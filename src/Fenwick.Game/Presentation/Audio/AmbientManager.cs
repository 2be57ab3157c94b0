/*
 * Keeps at most one ambience as the current one and has SoundSettings start and stop it.
 * ChangeAmbience swaps it at once, one that was set beforehand starts after the first frame, and
 * destruction stops it.
 */
namespace Fenwick.Game.Presentation.Audio;

/// <summary>Plays the one ambience of a map.</summary>
public sealed class AmbientManager : SingletonMonoBehaviour<AmbientManager>
{
    public AudioComponent? _currentAmbience;

    public void ChangeAmbience(AudioComponent? target)
    {
        // Asking again for the current ambience leaves it running instead of starting it over.
        if (target is null || target == _currentAmbience)
            return;
        // Must come before the assignment, because it stops whatever the field holds and then
        // clears it.
        StopCurrentAmbience();
        _currentAmbience = target;
        Play();
    }

    public void StopCurrentAmbience()
    {
        SoundSettings.Instance?.StopSound(_currentAmbience);
        _currentAmbience = null;
    }

    protected override void OnCreate() => InitSingleton(this, canPersistBetweenScenes: false);

    protected override void OnStart() => Routine.Start(PlayAfterFirstFrame(), owner: this);

    protected override void OnDestroy() => StopCurrentAmbience();

    private IEnumerable<Wait> PlayAfterFirstFrame()
    {
        yield return Wait.EndOfFrame;
        Play();
    }

    // A second copy of a loop would outlive the map.
    private void Play()
    {
        if (SoundSettings.Instance?.IsAvailableToPlay(_currentAmbience) == true)
            SoundSettings.Instance.PlaySound(_currentAmbience);
    }
}
