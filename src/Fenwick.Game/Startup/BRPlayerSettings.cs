namespace Fenwick.Game.Startup;

// TODO(Startup): everything beyond what other areas already name.
/// <summary>The gameplay settings that a player saves.</summary>
public sealed class BRPlayerSettings
{
    public bool AutoAimEnabled { get; set; }
    public bool AutoFireEnabled { get; set; }
}
