using Newtonsoft.Json;

namespace Fenwick.Game.Match.Player.Desktop;

/// <summary>
/// Which physical keys hold which named button, and how far the mouse turns the view. The file gives the defaults, and a
/// profile keeps the buttons that its player has rebound.
/// </summary>
public sealed class KeyBindings
{
    /// <summary>A button has a main key and a spare.</summary>
    public const int KeysPerButton = 2;

    private const string FileName = "bindings.json";
    private const string SavedKey = "v1_KeyBindings";

    private static readonly AssetRef<KeyBindings> Loaded = new(() => Read(Path.Combine(DataFolder.Content, FileName)));
    private static (string Saved, KeyBindings Bindings)? _current;

    /// <summary>As the file has them.</summary>
    public static KeyBindings Defaults => Loaded;

    /// <summary>As this profile's player has them. Asked every frame, so it is rebuilt only when the saved choice changes.</summary>
    public static KeyBindings Current
    {
        get
        {
            var saved = Prefs.Plain.GetString(SavedKey);
            if (_current is not { } current || !ReferenceEquals(current.Saved, saved))
                _current = current = (saved, Defaults.WithSaved(saved));
            return current.Bindings;
        }
    }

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

    /// <summary>Keeps the player's keys for every button that differs from the defaults.</summary>
    public static void Save(KeyBindings bindings)
    {
        var changed = bindings
            .Buttons.Where(pair => !Defaults.KeysOf(pair.Key).SequenceEqual(pair.Value))
            .ToDictionary(pair => pair.Key, pair => pair.Value);
        Prefs.Plain.SetString(SavedKey, changed.Count == 0 ? null : JsonConvert.SerializeObject(changed));
        MessageBroker.Publish(Current);
    }

    public static void ResetToDefaults()
    {
        Prefs.Plain.DeleteKey(SavedKey);
        MessageBroker.Publish(Current);
    }

    /// <summary>What a key cap shows, as the player's keyboard prints it; empty for no key.</summary>
    public static string NameOf(Key key) =>
        key switch
        {
            Key.None => "",
            Key.MouseLeft => "LMB",
            Key.MouseRight => "RMB",
            Key.MouseMiddle => "MMB",
            Key.MouseSide => "MB4",
            Key.MouseExtra => "MB5",
            Key.Escape => "ESC",
            Key.LeftAlt or Key.RightAlt => "ALT",
            Key.LeftControl or Key.RightControl => "CTRL",
            Key.LeftShift or Key.RightShift => "SHIFT",
            Key.LeftSuper or Key.RightSuper => "SUPER",
            Key.Backspace => "BKSP",
            Key.Delete => "DEL",
            Key.Insert => "INS",
            Key.PageUp => "PGUP",
            Key.PageDown => "PGDN",
            Key.CapsLock => "CAPS",
            _ => Input.KeyLabel?.Invoke(key) ?? UsName(key),
        };

    /// <summary>The text for a button's key cap; empty when it has no key.</summary>
    public string Cap(string button) => NameOf(KeysOf(button).FirstOrDefault());

    public Key[] KeysOf(string button) => Buttons.GetValueOrDefault(button, []);

    /// <summary>The button other than this one that the key holds, if any.</summary>
    public string? HolderOf(Key key, string except) =>
        key == Key.None ? null : Buttons.FirstOrDefault(pair => pair.Key != except && pair.Value.Contains(key)).Key;

    /// <summary>The buttons that share a key with another.</summary>
    public IReadOnlySet<string> Clashes() =>
        Buttons
            .Where(pair => pair.Value.Any(key => HolderOf(key, pair.Key) is not null))
            .Select(pair => pair.Key)
            .ToHashSet();

    /// <summary>A copy in which the button has this key in this place; <see cref="Key.None"/> clears the place.</summary>
    public KeyBindings With(string button, int place, Key key)
    {
        var keys = KeysOf(button).Concat(Enumerable.Repeat(Key.None, KeysPerButton)).Take(KeysPerButton).ToArray();
        keys[place] = key;
        var buttons = new Dictionary<string, Key[]>(Buttons)
        {
            [button] = [.. keys.Where(held => held != Key.None).Distinct()],
        };
        return new()
        {
            MouseScale = MouseScale,
            InvertMouseY = InvertMouseY,
            Buttons = buttons,
        };
    }

    /// <summary>The button takes the key from the one that holds it, which gets the button's old key in its place.</summary>
    public KeyBindings Swapped(string button, int place, Key key)
    {
        var old = KeysOf(button).ElementAtOrDefault(place);
        if (HolderOf(key, button) is not { } holder)
            return With(button, place, key);
        var theirs = Array.IndexOf(KeysOf(holder), key);
        return With(holder, theirs, old).With(button, place, key);
    }

    private static string UsName(Key key) => key.ToString().Replace("Digit", "").ToUpperInvariant();

    private KeyBindings WithSaved(string saved)
    {
        if (saved.Length == 0)
            return this;
        try
        {
            var changed = JsonConvert.DeserializeObject<Dictionary<string, Key[]>>(saved) ?? [];
            var buttons = new Dictionary<string, Key[]>(Buttons);
            foreach (var (button, keys) in changed)
                if (buttons.ContainsKey(button) && keys.All(Enum.IsDefined))
                    buttons[button] = keys;
            return new()
            {
                MouseScale = MouseScale,
                InvertMouseY = InvertMouseY,
                Buttons = buttons,
            };
        }
        catch (JsonException error)
        {
            Log.Warning($"The player's keys cannot be read, so the standard keys are used: {error.Message}");
            return this;
        }
    }

    private static KeyBindings Parse(string json) =>
        JsonConvert.DeserializeObject<KeyBindings>(json) is { Buttons: not null } bindings
        && bindings.Buttons.Values.All(keys => keys?.All(Enum.IsDefined) == true)
            ? bindings
            : throw new JsonException("Every button needs a list of key names.");
}
