using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Fenwick.Art.Maps.Lighting;

/// <summary>What was baked for a plan, sealed with a hash of both, so that a stale or damaged file reads as none.</summary>
internal sealed class BakeCache(string path, MapBuilder plan, Mesh details)
{
    /// <summary>Raise this when the way of baking changes.</summary>
    private const int Version = 3;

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
        const int SealSize = SHA256.HashSizeInBytes;
        if (file.Length < SealSize || !Seal(file.AsSpan(SealSize)).SequenceEqual(file[..SealSize]))
            return null;
        using var reader = new BinaryReader(new MemoryStream(file, SealSize, file.Length - SealSize));
        List<byte[]> sections = [];
        while (reader.BaseStream.Position < reader.BaseStream.Length)
            sections.Add(reader.ReadBytes(reader.ReadInt32()));
        return sections;
    }

    public void Write(params byte[][] sections)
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
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not cache {path}: {exception.Message}");
        }
    }

    private byte[] Seal(ReadOnlySpan<byte> body)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(
            Encoding.UTF8.GetBytes(
                $"{Version}{plan.Scenery}{string.Concat(plan.Blocks)}{string.Concat(plan.Lamps)}{string.Concat(plan.Markers)}"
            )
        );
        hash.AppendData(MemoryMarshal.AsBytes(details.Positions.AsSpan()));
        hash.AppendData(body);
        return hash.GetHashAndReset();
    }
}
