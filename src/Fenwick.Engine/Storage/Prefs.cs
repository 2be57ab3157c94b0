using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

namespace Fenwick.Engine.Storage;

/// <summary>
/// A typed key-value store. Changes leave for the disk at the end of the frame and are written beside it, since a busy
/// disk can take a tenth of a second to confirm a write; <see cref="SaveThen"/> sends them at once and says when they are
/// on the disk, and <see cref="Save"/> writes them at once. Reads always see the newest values. Whatever reads the file,
/// forgets the values or empties the folder first waits for what is on its way.
/// </summary>
public sealed class Prefs
{
    private const int NonceSize = 12,
        TagSize = 16;

    private readonly string _file;
    private readonly bool _enciphered;
    private Dictionary<string, string>? _values;
    private bool _changed;

    /// <summary>The newest bytes on their way to the disk, where they go and their number; written under <see cref="_disk"/>.</summary>
    private (string Path, byte[] Bytes, long Number)? _unwritten;
    private readonly Lock _unwrittenLock = new();
    private readonly Lock _disk = new();

    /// <summary>Set while a worker writes what comes: only one does, so that an older write never lands after a newer one.</summary>
    private bool _writing;

    /// <summary>Each set of changes sent to the disk takes the next number; what is on the disk holds all up to the last written.</summary>
    private long _lastNumber,
        _lastWritten;

    /// <summary>Told on the main thread once the changes of their number are on the disk.</summary>
    private readonly List<(long Number, Action OnDisk)> _waiting = [];

    private Prefs(string file, bool enciphered) => (_file, _enciphered) = (file, enciphered);

    public static Prefs Plain { get; } = new("preferences.json", enciphered: false);
    public static Prefs Enciphered { get; } = new("preferences.bin", enciphered: true);
    public string FilePath => DataFolder.PathOf(_file);
    private Dictionary<string, string> Values => _values ??= Read();

    public bool HasKey(string key) => Values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key, fallback);

    public int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public long GetLong(string key, long fallback = 0) => Get(key, fallback);

    public float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public bool GetBool(string key, bool fallback = false) => GetInt(key, fallback ? 1 : 0) != 0;

    public void SetString(string key, string? value)
    {
        value ??= "";
        _changed |= Values.GetValueOrDefault(key) != value;
        Values[key] = value;
    }

    public void SetInt(string key, int value) => SetLong(key, value);

    public void SetLong(string key, long value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public void DeleteKey(string key) => _changed |= Values.Remove(key);

    public void DeleteAll()
    {
        _values = [];
        _changed = true;
    }

    /// <summary>Writes the changes now, after whatever was on its way.</summary>
    public void Save()
    {
        if (!_changed)
        {
            WriteUnwritten();
            return;
        }
        var changes = Changes();
        lock (_disk)
        {
            // Older than these, and never to be written after them.
            TakeUnwritten();
            Write(changes);
        }
    }

    /// <summary>
    /// Sends the changes to the disk beside the frames, after whatever is on its way, and runs the action on the main
    /// thread once they are written: the frame does not wait for the disk, and whoever must not act before the values
    /// are safe waits for the action. Answers the number that <see cref="IsWritten"/> takes.
    /// </summary>
    public long SaveThen(Action onDisk)
    {
        var number = Volatile.Read(ref _lastNumber);
        if (_changed)
        {
            var changes = Changes();
            number = changes.Number;
            Queue(changes);
        }
        lock (_unwrittenLock)
        {
            _waiting.Add((number, onDisk));
            // The writer may have been quicker.
            ConfirmWritten();
        }
        return number;
    }

    /// <summary>Keeps every write of this store off the disk until the scope ends, except those of the calling thread, as a disk slow to confirm would.</summary>
    internal Lock.Scope HoldWrites() => _disk.EnterScope();

    /// <summary>Whether the changes that <see cref="SaveThen"/> numbered are on the disk, with all before them.</summary>
    public bool IsWritten(long number) => Volatile.Read(ref _lastWritten) >= number;

    /// <summary>
    /// Whether either store has changes on their way to the disk, queued for the writer or being written. Whoever waits
    /// on them (a call kept before it goes out) hears of it on the main thread once this turns false.
    /// </summary>
    public static bool IsAnyWriting => Plain.IsWriting || Enciphered.IsWriting;

    private bool IsWriting
    {
        get
        {
            lock (_unwrittenLock)
                return _writing;
        }
    }

    public static void FlushAll()
    {
        Plain.Save();
        Enciphered.Save();
    }

    /// <summary>The end of a frame: its changes are written on a thread of the pool, the newest only where several wait.</summary>
    internal static void FlushAllBeside()
    {
        Plain.SaveBeside();
        Enciphered.SaveBeside();
    }

    /// <summary>Waits for what is on its way to the disk.</summary>
    public static void Settle()
    {
        Plain.WriteUnwritten();
        Enciphered.WriteUnwritten();
    }

    internal static void ForgetAll()
    {
        Settle();
        Plain._values = Enciphered._values = null;
        Plain._changed = Enciphered._changed = false;
    }

    private void SaveBeside()
    {
        if (_changed)
            Queue(Changes());
    }

    private void Queue((string Path, byte[] Bytes, long Number) changes)
    {
        bool idle;
        lock (_unwrittenLock)
        {
            idle = !_writing;
            _writing = true;
            _unwritten = changes;
        }
        // The worker that writes takes these with it.
        if (idle)
            ThreadPool.QueueUserWorkItem(static prefs => prefs.WriteAllUnwritten(), this, preferLocal: false);
    }

    private (string Path, byte[] Bytes, long Number) Changes()
    {
        _changed = false;
        var bytes = Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(Values, Formatting.Indented));
        return (FilePath, _enciphered ? Encipher(bytes) : bytes, Interlocked.Increment(ref _lastNumber));
    }

    /// <summary>The writer: goes on while changes come faster than the disk takes them, the newest each time.</summary>
    private void WriteAllUnwritten()
    {
        while (true)
        {
            lock (_unwrittenLock)
                if (_unwritten is null)
                {
                    _writing = false;
                    return;
                }
            WriteUnwritten();
        }
    }

    private (string Path, byte[] Bytes, long Number)? TakeUnwritten()
    {
        lock (_unwrittenLock)
        {
            var taken = _unwritten;
            _unwritten = null;
            return taken;
        }
    }

    private void WriteUnwritten()
    {
        lock (_disk)
        {
            if (TakeUnwritten() is { } changes)
                Write(changes);
        }
    }

    /// <summary>Under <see cref="_disk"/>.</summary>
    private void Write((string Path, byte[] Bytes, long Number) changes)
    {
        try
        {
            DataFolder.WriteAtomic(changes.Path, changes.Bytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Told on the main thread, where whoever listens to the log expects it. Those who wait for the write are
            // let go all the same: the disk that refused it may refuse every later one too.
            Runtime.Post(() => Log.Exception(exception, $"Could not save {_file}"));
        }
        lock (_unwrittenLock)
        {
            Volatile.Write(ref _lastWritten, Math.Max(_lastWritten, changes.Number));
            ConfirmWritten();
        }
    }

    /// <summary>Under <see cref="_unwrittenLock"/>: tells those whose changes are written. A newer write holds all that an older one did.</summary>
    private void ConfirmWritten()
    {
        if (_waiting.Count == 0)
            return;
        foreach (var (_, onDisk) in _waiting.Where(waiting => waiting.Number <= _lastWritten))
            Runtime.Post(onDisk);
        _waiting.RemoveAll(waiting => waiting.Number <= _lastWritten);
    }

    private T Get<T>(string key, T fallback)
        where T : IParsable<T> =>
        T.TryParse(Values.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    private Dictionary<string, string> Read()
    {
        WriteUnwritten();
        var path = FilePath;
        if (!File.Exists(path))
            return [];
        try
        {
            var bytes = File.ReadAllBytes(path);
            return JsonConvert.DeserializeObject<Dictionary<string, string>>(
                    Encoding.UTF8.GetString(_enciphered ? Decipher(bytes) : bytes)
                ) ?? throw new JsonException("Empty.");
        }
        catch (Exception exception) when (exception is JsonException or CryptographicException)
        {
            DataFolder.SetAside(path);
            return [];
        }
    }

    private static AesGcm Cipher() => new(DataFolder.Secret("preferences.key"), TagSize);

    private static byte[] Encipher(byte[] plain)
    {
        var box = new byte[NonceSize + TagSize + plain.Length];
        RandomNumberGenerator.Fill(box.AsSpan(0, NonceSize));
        using var cipher = Cipher();
        cipher.Encrypt(
            box.AsSpan(0, NonceSize),
            plain,
            box.AsSpan(NonceSize + TagSize),
            box.AsSpan(NonceSize, TagSize)
        );
        return box;
    }

    private static byte[] Decipher(byte[] box)
    {
        if (box.Length < NonceSize + TagSize)
            throw new CryptographicException("Truncated.");
        var plain = new byte[box.Length - NonceSize - TagSize];
        using var cipher = Cipher();
        cipher.Decrypt(
            box.AsSpan(0, NonceSize),
            box.AsSpan(NonceSize + TagSize),
            box.AsSpan(NonceSize, TagSize),
            plain
        );
        return plain;
    }
}
