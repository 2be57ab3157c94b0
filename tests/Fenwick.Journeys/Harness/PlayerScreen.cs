using Fenwick.Desktop.Windowing;

namespace Fenwick.Journeys.Harness;

/// <summary>A player's window, if the journey was asked to show itself or to take pictures.</summary>
internal sealed class PlayerScreen(JourneyOptions options) : IDisposable
{
    private readonly GameWindow? _window =
        options.Window || options.Shots is not null
            ? GameWindow.Open(new WindowOptions { Size = (Screen.Width, Screen.Height), Hidden = !options.Window })
            : null;

    private Vector2 _size = Screen.Size;

    public GameWindow? Window => _window;

    /// <summary>
    /// Before a step: follows the window and, where the driver rasterises beside the step, sends it what the last step
    /// left, as the executable's loop does. Sent then rather than after the journey's script, the frame cannot be
    /// rasterised in time that no frame counts.
    /// </summary>
    public void Submit()
    {
        if (!options.Window)
            return;
        if (_size != Screen.Size)
            _window!.Resize(Screen.Width, Screen.Height);
        _size = Screen.Size;
        _window!.PumpWindow();
        if (_window.DrawsBesideStep)
            _window.Submit();
    }

    /// <summary>
    /// After a step: works out what of this frame needs no driver and shows the frame sent before the step, as the
    /// executable's loop does; or draws and shows this one.
    /// </summary>
    public void Present()
    {
        if (!options.Window)
            return;
        if (_window!.DrawsBesideStep)
        {
            _window.Prepare();
            _window.Show();
        }
        else
            _window.Draw();
    }

    public void Shoot(string name)
    {
        if (options.Shots is { } folder)
            _window!.Screenshot(Path.Combine(folder, $"{name}.png"));
    }

    public void Dispose() => _window?.Dispose();
}
