namespace Fenwick.Journeys.Harness;

/// <summary>A player's window, if the journey was asked to show itself or to take pictures.</summary>
internal sealed class PlayerScreen(JourneyOptions options, string title) : IDisposable
{
    // TODO(Desktop): draw through the game's window.
    public void Present() { }

    public void Shoot(string name) => Log.Info($"{title}: no window for {name} in {options.Shots}");

    public void Dispose() { }
}
