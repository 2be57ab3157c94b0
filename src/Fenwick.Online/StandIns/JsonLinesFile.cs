using Newtonsoft.Json;

namespace Fenwick.Online.StandIns;

/// <summary>A file of one JSON object a line. When it is full it becomes "name.1", and the oldest copy is dropped.</summary>
public sealed class JsonLinesFile(string path, long maxBytes = 1 << 20, int olderCopies = 3)
{
    private static readonly JsonSerializerSettings Compact = new() { NullValueHandling = NullValueHandling.Ignore };
    private readonly Lock _lock = new();

    public void Append(object record)
    {
        var line = JsonConvert.SerializeObject(record, Compact) + "\n";
        lock (_lock)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                if (new FileInfo(path) is { Exists: true } file && file.Length >= maxBytes)
                    Rotate();
                File.AppendAllText(path, line);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A full disk must not stop the game, and reporting the failure would lead back here.
            }
        }
    }

    private void Rotate()
    {
        for (var copy = olderCopies; copy >= 1; copy--)
        {
            var newer = copy == 1 ? path : $"{path}.{copy - 1}";
            if (File.Exists(newer))
                File.Move(newer, $"{path}.{copy}", overwrite: true);
        }
    }
}
