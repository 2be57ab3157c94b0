using System.Buffers;
using System.Globalization;
using System.Text;

namespace Fenwick.Desktop.Launch;

/// <summary>
/// Reads the kernel's lists of this process's mappings, line by line, through buffers lent by the pool, without a string
/// for each line. The looks that let code and views go read them several times a second, and a line read as a string,
/// split into fields, made a few hundred bytes of garbage: some two megabytes a second in a fight, more than all the
/// rest of the game, which the hold that keeps the collector out of a life kept until the life ended.
/// </summary>
internal static class ProcessMap
{
    /// <summary>What the buffers hold: a line is far shorter, since a path is at most a few kilobytes.</summary>
    private const int ChunkBytes = 64 << 10;

    /// <summary>
    /// What one read asks the kernel for. It holds the process's map locked while it writes a read's lines, and the
    /// detailed map walks every page of each mapping for them; a frame that maps or unmaps memory meanwhile waits, so a
    /// read is kept to a page, as a plain reader of the file reads it.
    /// </summary>
    private const int ReadBytes = 4 << 10;

    public delegate void LineAction(ReadOnlySpan<char> line);

    /// <summary>Hands each line of the file to <paramref name="action"/>, without its end of line; the line lives only for the call.</summary>
    public static void ForEachLine(string path, LineAction action)
    {
        var bytes = ArrayPool<byte>.Shared.Rent(ChunkBytes);
        var chars = ArrayPool<char>.Shared.Rent(ChunkBytes);
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
            var kept = 0;
            while (true)
            {
                var read = file.Read(bytes.AsSpan(kept, Math.Min(ReadBytes, bytes.Length - kept)));
                var (end, start) = (kept + read, 0);
                for (int length; (length = bytes.AsSpan(start, end - start).IndexOf((byte)'\n')) >= 0; )
                {
                    Hand(bytes.AsSpan(start, length));
                    start += length + 1;
                }
                kept = end - start;
                // A line as long as the whole chunk is no line of these files: it goes as it is.
                if (read == 0 || kept == bytes.Length)
                {
                    if (kept > 0)
                        Hand(bytes.AsSpan(start, kept));
                    if (read == 0)
                        return;
                    kept = 0;
                    continue;
                }
                bytes.AsSpan(start, kept).CopyTo(bytes);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
            ArrayPool<char>.Shared.Return(chars);
        }

        void Hand(ReadOnlySpan<byte> line) => action(chars.AsSpan(0, Encoding.UTF8.GetChars(line, chars)));
    }

    /// <summary>
    /// A line of the map, "start-end perms offset device inode path", with its path trimmed; false for any other line,
    /// such as the figures that follow each mapping in the detailed map.
    /// </summary>
    public static bool TryParse(
        ReadOnlySpan<char> line,
        out long start,
        out long end,
        out ReadOnlySpan<char> permissions,
        out ReadOnlySpan<char> path
    )
    {
        start = end = 0;
        var range = NextField(line, out var rest);
        permissions = NextField(rest, out rest);
        path = default;
        for (var skipped = 0; skipped < 3; skipped++)
            if (NextField(rest, out rest).IsEmpty)
                return false;
        path = rest.Trim();
        var dash = range.IndexOf('-');
        return dash > 0
            && !path.IsEmpty
            && long.TryParse(range[..dash], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out start)
            && long.TryParse(range[(dash + 1)..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out end)
            && end > start;
    }

    /// <summary>The field at the start of <paramref name="text"/>, past any spaces, and in <paramref name="rest"/> what follows it.</summary>
    private static ReadOnlySpan<char> NextField(ReadOnlySpan<char> text, out ReadOnlySpan<char> rest)
    {
        text = text.TrimStart(' ');
        var space = text.IndexOf(' ');
        rest = space < 0 ? default : text[space..];
        return space < 0 ? text : text[..space];
    }
}
