namespace Fenwick.Game.Presentation.Audio;

/// <summary>
/// Names one sound event. Two components of one event are equal, but the sound manager tells sounds apart by component,
/// so ask <see cref="Of"/> for the shared one.
/// </summary>
public sealed class AudioComponent : Asset, IEquatable<AudioComponent>
{
    private static readonly Dictionary<string, AudioComponent> Shared = [];
    private bool _loadedEventDescriptions;

    static AudioComponent() => Runtime.Resetting += Shared.Clear;

    public string EventReference = "";

    /// <summary>Null until <see cref="Load"/>, and when there is no such event.</summary>
    public SoundEvent? EventDescription;

    /// <summary>The component of an event of the sound library, such as "ui/click".</summary>
    public static AudioComponent Of(string name)
    {
        if (!Shared.TryGetValue(name, out var component))
            Shared[name] = component = new() { Name = name, EventReference = $"event:/{name}" };
        return component;
    }

    public bool Equals(AudioComponent? other) => other is not null && other.EventReference == EventReference;

    public override bool Equals(object? obj) => obj is AudioComponent other && Equals(other);

    public override int GetHashCode() => EventReference.GetHashCode(StringComparison.Ordinal);

    public void Load()
    {
        if (_loadedEventDescriptions)
            return;
        _loadedEventDescriptions = true;
        EventDescription = AssetLibrary.Find<SoundEvent>(EventReference);
        if (EventDescription is null)
            Log.Error($"There is no sound at '{EventReference}'.");
    }
}
