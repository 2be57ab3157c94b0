using Newtonsoft.Json;

namespace Fenwick.Game.Match.Player.Desktop;

/// <summary>Which physical keys hold which named button, and how far the mouse turns the view.</summary>
public sealed class KeyBindings
{
    private const string FileName = "bindings.json";

    private static readonly AssetRef<KeyBindings> Loaded = new(() => Read(Path.Combine(DataFolder.Content, FileName)));

    public static KeyBindings Current => Loaded;

    /// <summary>Look input for each pixel that the mouse moves.</summary>
    public float MouseScale { get; init; } = 0.2f;
    public bool InvertMouseY { get; init; }
    public Dictionary<string, Key[]> Buttons { get; init; } = [];

    /// <summary>A file that cannot be read is reported, and the keys that the game was built with are used.</summary>
    public static KeyBindings Read(string path)
    {
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception error) when (error is IOException or JsonException or UnauthorizedAccessException)
        {
            Log.Error($"The key bindings in {path} cannot be read, so the standard keys are used: {error.Message}");
            using var builtIn = new StreamReader(typeof(KeyBindings).Assembly.GetManifestResourceStream(FileName)!);
            return Parse(builtIn.ReadToEnd());
        }
    }

    /// <summary>The text for a button's key cap; empty when it has no key.</summary>
    public string Cap(string button) =>
        Buttons.GetValueOrDefault(button) switch
        {
            [Key.MouseLeft, ..] => "LMB",
            [Key.MouseRight, ..] => "RMB",
            [Key.MouseMiddle, ..] => "MMB",
            [Key.Escape, ..] => "ESC",
            [Key.LeftAlt or Key.RightAlt, ..] => "ALT",
            [Key.LeftControl or Key.RightControl, ..] => "CTRL",
            [Key.LeftShift or Key.RightShift, ..] => "SHIFT",
            [var key, ..] => key.ToString().Replace("Digit", "").ToUpperInvariant(),
            _ => "",
        };

    private static KeyBindings Parse(string json) =>
        JsonConvert.DeserializeObject<KeyBindings>(json) is { Buttons: not null } bindings
        && bindings.Buttons.Values.All(keys => keys?.All(Enum.IsDefined) == true)
            ? bindings
            : throw new JsonException("Every button needs a list of key names.");
}
