namespace Fenwick.Game.Presentation.Audio;

/// <summary>Plays a group of sounds together, on request or on a click of the button on its object.</summary>
public sealed class AudioHandler : Component
{
    public AudioComponent[] AudioComponentGroup { get; set; } = [];
    public bool AutoAttachToButton { get; set; }

    /// <summary>Swallows the next request, and is then cleared.</summary>
    public bool IgnoreFirstRequest { get; set; }

    public void Play()
    {
        if (!IgnoreFirstRequest)
            foreach (var component in AudioComponentGroup)
                SoundSettings.Instance?.PlaySound(component);
        IgnoreFirstRequest = false;
    }

    protected override void OnCreate()
    {
        if (AutoAttachToButton)
            Get<Button>()?.Clicked.Add(Play);
    }
}
