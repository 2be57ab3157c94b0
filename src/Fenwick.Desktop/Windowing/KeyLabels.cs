using System.Runtime.InteropServices;

namespace Fenwick.Desktop.Windowing;

/// <summary>
/// What the player's keyboard layout prints on the keys that layouts move about: letters, digits and punctuation. The
/// keys themselves stay physical, so a German player's "Z" is the key that the bindings call <see cref="Key.Y"/>.
/// </summary>
internal static class KeyLabels
{
    private const string X11 = "libX11.so.6";
    private const string Xkb = "libxkbcommon.so.0";
    private const int CoreKeyboard = 0x100;

    /// <summary>The system numbers keys from the same scan codes as the kernel, eight higher.</summary>
    private const int KernelToSystem = 8;

    private const uint UnicodeKeysyms = 0x0100_0000;

    /// <summary>The kernel's codes of the keys whose label depends on the layout.</summary>
    private static readonly Dictionary<Key, byte> KernelCodes = BuildCodes();

    private static nint _display;
    private static bool _unavailable;

    /// <summary>The label, upper case; null where the layout is not known or prints nothing on the key.</summary>
    public static string? Of(Key key)
    {
        if (!KernelCodes.TryGetValue(key, out var code) || !OperatingSystem.IsLinux() || !Connect())
            return null;
        try
        {
            Span<byte> state = stackalloc byte[StateSize];
            var group = GetState(_display, CoreKeyboard, ref MemoryMarshal.GetReference(state)) == 0 ? state[0] : 0;
            var symbol = KeycodeToKeysym(_display, (byte)(code + KernelToSystem), group, 0);
            return TextOf(symbol) is { Length: > 0 } text ? text.ToUpperInvariant() : null;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            return null;
        }
    }

    /// <summary>One connection for the life of the process, apart from the window's, which the window library keeps to itself.</summary>
    private static bool Connect()
    {
        if (_display != 0 || _unavailable)
            return !_unavailable;
        try
        {
            _display = OpenDisplay(null);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            _display = 0;
        }
        _unavailable = _display == 0;
        return !_unavailable;
    }

    private static string? TextOf(ulong symbol)
    {
        var point = symbol switch
        {
            >= 0x20 and <= 0x7E or >= 0xA0 and <= 0xFF => (uint)symbol,
            _ when (symbol & 0xFF00_0000) == UnicodeKeysyms => (uint)(symbol & 0x00FF_FFFF),
            0 => 0u,
            _ => FromOlderTables((uint)symbol),
        };
        return point is 0 or > 0x10FFFF || char.IsControl((char)Math.Min(point, char.MaxValue))
            ? null
            : char.ConvertFromUtf32((int)point);
    }

    /// <summary>Cyrillic, Greek and other layouts still name their keys from tables older than Unicode.</summary>
    private static uint FromOlderTables(uint symbol)
    {
        try
        {
            return KeysymToUtf32(symbol);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }

    private static Dictionary<Key, byte> BuildCodes()
    {
        var codes = new Dictionary<Key, byte>
        {
            [Key.Minus] = 12,
            [Key.Equal] = 13,
            [Key.LeftBracket] = 26,
            [Key.RightBracket] = 27,
            [Key.Semicolon] = 39,
            [Key.Apostrophe] = 40,
            [Key.Grave] = 41,
            [Key.Backslash] = 43,
            [Key.Comma] = 51,
            [Key.Period] = 52,
            [Key.Slash] = 53,
            [Key.Digit0] = 11,
        };
        for (var digit = 1; digit <= 9; digit++)
            codes[Key.Digit0 + digit] = (byte)(digit + 1);
        foreach (var (row, first) in new[] { ("QWERTYUIOP", 16), ("ASDFGHJKL", 30), ("ZXCVBNM", 44) })
            for (var i = 0; i < row.Length; i++)
                codes[Enum.Parse<Key>(row[i].ToString())] = (byte)(first + i);
        return codes;
    }

    /// <summary>Larger than the record that the call fills, whose first byte is the active group.</summary>
    private const int StateSize = 64;

    [DllImport(X11, EntryPoint = "XOpenDisplay")]
    private static extern nint OpenDisplay(string? name);

    [DllImport(X11, EntryPoint = "XkbGetState")]
    private static extern int GetState(nint display, uint device, ref byte state);

    [DllImport(X11, EntryPoint = "XkbKeycodeToKeysym")]
    private static extern ulong KeycodeToKeysym(nint display, byte keycode, int group, int level);

    [DllImport(Xkb, EntryPoint = "xkb_keysym_to_utf32")]
    private static extern uint KeysymToUtf32(uint symbol);
}
