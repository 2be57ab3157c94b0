namespace Fenwick.Game.Presentation.Audio;

/// <summary>One sound of an <see cref="AudioHandler"/>'s group.</summary>
public sealed record AudioComponentGroup(AudioComponent AudioComponent, int AudioId = 0);

/// <summary>Plays a group of sounds together, on request or on a click of the button on its object.</summary>
public sealed class AudioHandler : Component
{
    public AudioComponentGroup[] _audioComponentGroup = [];
    public bool _autoAttachToButton;

    /// <summary>The first request after creation is silent.</summary>
    public bool _ignoreFirstRequest;
    private bool _currentIgnoreState;

    public void Play()
    {
        if (_currentIgnoreState)
        {
            _currentIgnoreState = false;
            return;
        }
        foreach (var group in _audioComponentGroup)
            SoundSettings.Instance?.PlaySound(group.AudioComponent);
    }

    protected override void OnCreate()
    {
        if (_audioComponentGroup.Length == 0)
            return;
        _currentIgnoreState = _ignoreFirstRequest;
        if (_autoAttachToButton && Get<Button>() is { } button)
            button.Clicked.Add(Play);
    }
}
