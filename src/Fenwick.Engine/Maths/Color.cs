/*
 * Holds a colour as four floats that the constructor and the operators leave unclamped, so sums,
 * differences and bright values may leave 0..1. Text comes in through TryParse, which Hex wraps
 * with an exception, and goes out through ToHex. Channels are limited only on the way to bytes, in
 * Byte, which Pack and ToHex share.
 */
using System.Globalization;

namespace Fenwick.Engine.Maths;

/// <summary>A colour as shown on screen, with straight alpha and channels in 0..1.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);

    public static Color Bytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color Hex(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"'{text}' is not a colour.");

    /// <summary>Reads RRGGBB or RRGGBBAA, with or without a leading #.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        text = text.TrimStart('#');
        color = default;
        // The length is checked first, so the digits always fit a uint; the hex style lets no sign
        // or space through.
        if (text.Length is not (6 or 8) || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out var bits))
            return false;
        // Six digits get an opaque alpha: FF8000 becomes FF8000FF, and both forms are then split
        // alike.
        if (text.Length == 6)
            bits = bits << 8 | 0xFF;
        color = Bytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }

    /// <summary>
    /// The difference may have negative channels, which is why the operators must not clamp. Alpha
    /// is blended like the rest.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) => from + (to - from) * Num.Clamp01(t);

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Brighter or darker, with the same alpha.</summary>
    public readonly Color Shade(float factor) => new(R * factor, G * factor, B * factor, A);

    public readonly Vector4 ToVector() => new(R, G, B, A);

    /// <summary>Red in the lowest byte, as textures and vertex buffers hold it.</summary>
    public readonly uint Pack() => Byte(R) | Byte(G) << 8 | Byte(B) << 16 | Byte(A) << 24;

    /// <summary>RRGGBB, or RRGGBBAA, without a #.</summary>
    public readonly string ToHex(bool alpha = false) =>
        $"{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}{(alpha ? $"{Byte(A):X2}" : "")}";

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator *(Color a, float f) => new(a.R * f, a.G * f, a.B * f, a.A * f);

    /// <summary>
    /// Adding a half before the cast rounds to nearest: 0.5 gives 128 and 1 gives 255. The clamp
    /// keeps a bright channel from spilling into its neighbours in Pack.
    /// </summary>
    private static uint Byte(float channel) => (uint)(Num.Clamp01(channel) * 255 + 0.5f);
}
