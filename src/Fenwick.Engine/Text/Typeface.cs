using System.Reflection.PortableExecutable;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Fenwick.Engine.Text;

public enum FontWeight
{
    Regular,
    Medium,
    SemiBold,
    Bold,
}

/// <summary>One font file, ready for shaping and for rasterising.</summary>
internal sealed class Typeface
{
    /// <summary>Shaping works at this many units to the em, whatever size is shown.</summary>
    public const int UnitsPerEm = 2048;

    private static readonly Typeface?[] Weights = new Typeface?[4];
    private static readonly Dictionary<(int CodePoint, bool Bold), Typeface?> Fallbacks = [];
    private static readonly Dictionary<(string Family, int Weight), Typeface> SystemFaces = [];
    private static readonly Lazy<Dictionary<string, byte[]>> Files = new(ReadBundledFiles);

    private Typeface(SKTypeface outlines)
    {
        Outlines = outlines;
        using var blob = outlines.OpenStream(out int index).ToHarfBuzzBlob();
        using var face = new Face(blob, index);
        Shaper = new Font(face);
        Shaper.SetScale(UnitsPerEm, UnitsPerEm);
        Shaper.SetFunctionsOpenType();
    }

    public SKTypeface Outlines { get; }
    public Font Shaper { get; }

    public static Typeface Of(FontWeight weight) =>
        Weights[(int)weight] ??= new(SKTypeface.FromData(SKData.CreateCopy(Files.Value[$"Inter-{weight}.ttf"])));

    /// <summary>The game's typeface if it has the character, else a system font that does.</summary>
    public static Typeface For(int codePoint, FontWeight weight)
    {
        var own = Of(weight);
        if (codePoint < 0x80 || own.Has(codePoint))
            return own;
        var key = (codePoint, Bold: weight >= FontWeight.SemiBold);
        if (!Fallbacks.TryGetValue(key, out var fallback))
        {
            var match = SKFontManager.Default.MatchCharacter(
                "sans-serif",
                key.Bold ? SKFontStyle.Bold : SKFontStyle.Normal,
                null,
                codePoint
            );
            if (match is not null && !SystemFaces.TryGetValue((match.FamilyName, match.FontWeight), out fallback))
                SystemFaces[(match.FamilyName, match.FontWeight)] = fallback = new(match);
            Fallbacks[key] = fallback;
        }
        return fallback ?? own;
    }

    public bool Has(int codePoint) => Shaper.TryGetGlyph(codePoint, out _);

    /// <summary>The font package is read as a plain file: loading it would drag in the toolkit it was made for.</summary>
    private static Dictionary<string, byte[]> ReadBundledFiles()
    {
        using var package = new PEReader(typeof(Typeface).Assembly.GetManifestResourceStream("Fonts")!);
        var resources = package.GetSectionData(package.PEHeaders.CorHeader!.ResourcesDirectory.RelativeVirtualAddress);
        byte[] bytes = [.. resources.GetContent()];
        using var reader = new BinaryReader(new MemoryStream(bytes));
        reader.ReadInt32(); // The length of the only resource.
        int dataStart = reader.ReadInt32() + 2 * sizeof(int);
        reader.ReadInt32(); // The version of the index.
        var files = new Dictionary<string, byte[]>();
        for (int left = reader.ReadInt32(); left > 0; left--)
            files[Path.GetFileName(reader.ReadString())] = bytes
                .AsSpan(dataStart + reader.ReadInt32(), reader.ReadInt32())
                .ToArray();
        return files;
    }
}
