namespace Fenwick.Engine.Storage;

/// <summary>Where this profile's files are.</summary>
public static class DataFolder
{
    private static string? _root,
        _private,
        _cache,
        _temporary;

    static DataFolder() => AppDomain.CurrentDomain.ProcessExit += (_, _) => DeleteTemporary();

    /// <summary>Preferences and save files. A new account empties it.</summary>
    public static string Root => Ensure(_root ?? Temporary("data"));

    /// <summary>What must outlast that: the device secret and the key of the enciphered preferences.</summary>
    public static string Private => Ensure(_private ?? Temporary("private"));

    /// <summary>What can be made again, shared by all profiles.</summary>
    public static string Cache
    {
        get => Ensure(_cache ?? Path.Combine(AppContext.BaseDirectory, "cache"));
        set => _cache = value;
    }

    /// <summary>The content files that ship with the game.</summary>
    public static string Content { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static void Use(string root, string privateFolder)
    {
        (_root, _private) = (root, privateFolder);
        Prefs.ForgetAll();
    }

    public static string PathOf(string name) => Path.Combine(Root, name);

    /// <summary>Deletes every preference and save file of the profile.</summary>
    public static void Wipe()
    {
        // A write still on its way would bring a file back.
        Prefs.Settle();
        Directory.Delete(Root, recursive: true);
        Prefs.ForgetAll();
    }

    /// <summary>Replaces a file so that a crash leaves either the old bytes or the new.</summary>
    private static long _drafts;

    public static void WriteAtomic(string path, ReadOnlySpan<byte> bytes)
    {
        Ensure(Path.GetDirectoryName(Path.GetFullPath(path))!);
        // A draft of its own for each write: two threads writing one file would otherwise move each other's away.
        var draft = $"{path}.{Environment.ProcessId}.{Interlocked.Increment(ref _drafts)}.tmp";
        using (var file = File.Create(draft))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }
        File.Move(draft, path, overwrite: true);
    }

    public static void WriteAtomic(string path, string text) =>
        WriteAtomic(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Random bytes that are made once per profile and that only its user can read.</summary>
    public static byte[] Secret(string name, int length = 32)
    {
        var path = Path.Combine(Private, name);
        if (File.Exists(path) && File.ReadAllBytes(path) is var known && known.Length == length)
            return known;
        if (File.Exists(path))
            SetAside(path);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(Private, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var secret = System.Security.Cryptography.RandomNumberGenerator.GetBytes(length);
        WriteAtomic(path, secret);
        return secret;
    }

    /// <summary>Keeps an unreadable file under another name, in case someone wants to rescue it.</summary>
    public static void SetAside(string path)
    {
        File.Move(path, path + ".corrupt", overwrite: true);
        Log.Warning($"{Path.GetFileName(path)} could not be read and was set aside.");
    }

    internal static void UseTemporary()
    {
        DeleteTemporary();
        _root = _private = null;
        Prefs.ForgetAll();
    }

    private static string Temporary(string name) =>
        Path.Combine(_temporary ??= Directory.CreateTempSubdirectory("fenwick-").FullName, name);

    private static void DeleteTemporary()
    {
        Prefs.Settle();
        if (Directory.Exists(_temporary))
            Directory.Delete(_temporary, recursive: true);
        _temporary = null;
    }

    private static string Ensure(string folder) => Directory.CreateDirectory(folder).FullName;
}
