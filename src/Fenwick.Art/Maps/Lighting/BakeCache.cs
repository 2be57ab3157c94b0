using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Fenwick.Art.Maps.Lighting;

/// <summary>What was baked for a plan, sealed with a hash of both, so that a stale or damaged file reads as none.</summary>
internal sealed class BakeCache(string path, MapBuilder plan, Mesh details)
{
    /// <summary>Raise this when the way of baking changes.</summary>
    internal const int Version = 3;

    public List<byte[]>? Read()
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        if (file.Length < SealSize || !Seal(file.AsSpan(SealSize)).SequenceEqual(file[..SealSize]))
            return null;
        return Sections(file);
    }

    private const int SealSize = SHA256.HashSizeInBytes;

    private static List<byte[]> Sections(byte[] file)
    {
        using var reader = new BinaryReader(new MemoryStream(file, SealSize, file.Length - SealSize));
        List<byte[]> sections = [];
        while (reader.BaseStream.Position < reader.BaseStream.Length)
            sections.Add(reader.ReadBytes(reader.ReadInt32()));
        return sections;
    }

    /// <summary>
    /// Reads one section of the file again, for a picture that let go of what it was made from: null unless the file
    /// still holds those very bytes. It keeps only their hash, not the plan that the seal needs.
    /// </summary>
    public Func<byte[]?> Again(int section, byte[] bytes)
    {
        var (file, sum) = (path, SHA256.HashData(bytes));
        return () =>
        {
            try
            {
                var read = File.ReadAllBytes(file);
                return
                    read.Length >= SealSize
                    && Sections(read) is { } sections
                    && sections.Count > section
                    && SHA256.HashData(sections[section]).AsSpan().SequenceEqual(sum)
                    ? sections[section]
                    : null;
            }
            catch (Exception exception)
                when (exception is IOException or UnauthorizedAccessException or ArgumentException)
            {
                return null;
            }
        };
    }

    /// <summary>False where the file could not be written, and so holds none of it.</summary>
    public bool Write(params byte[][] sections)
    {
        using var body = new MemoryStream();
        using var writer = new BinaryWriter(body);
        foreach (var section in sections)
        {
            writer.Write(section.Length);
            writer.Write(section);
        }
        var bytes = body.ToArray();
        try
        {
            DataFolder.WriteAtomic(path, [.. Seal(bytes), .. bytes]);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not cache {path}: {exception.Message}");
            return false;
        }
    }

    /// <summary>
    /// The hash of the plan's text, the details' corners and the body. The plan is hashed a thing at a time: written out
    /// whole, a town's blocks made a text of tens of megabytes, and the copies of it while it grew some hundred more.
    /// </summary>
    private byte[] Seal(ReadOnlySpan<byte> body)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var text = new PlanText(hash);
        text.Append(Version.ToString(CultureInfo.InvariantCulture));
        text.Append(plan.Scenery.ToString());
        foreach (var block in plan.Blocks)
            text.Append(block.ToString());
        foreach (var lamp in plan.Lamps)
            text.Append(lamp.ToString());
        foreach (var marker in plan.Markers)
            text.Append(marker.ToString());
        hash.AppendData(MemoryMarshal.AsBytes(details.Positions.AsSpan()));
        hash.AppendData(body);
        return hash.GetHashAndReset();
    }

    /// <summary>Feeds texts to a hash as the UTF-8 of all of them one after another, through one small buffer.</summary>
    private readonly struct PlanText(IncrementalHash hash)
    {
        private const int Chunk = 1024;
        private readonly byte[] _buffer = new byte[Encoding.UTF8.GetMaxByteCount(Chunk)];
        private readonly Encoder _encoder = Encoding.UTF8.GetEncoder();

        public void Append(string? text)
        {
            // A chunk may end between the two halves of a pair, which the encoder then holds until the next one.
            var rest = (text ?? "").AsSpan();
            while (rest.Length > 0)
            {
                var part = rest[..Math.Min(Chunk, rest.Length)];
                rest = rest[part.Length..];
                var written = _encoder.GetBytes(part, _buffer, flush: rest.Length == 0);
                hash.AppendData(_buffer.AsSpan(0, written));
            }
        }
    }
}
