using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

namespace Fenwick.Engine.Storage;

/// <summary>
/// A typed key-value store. Changes leave for the disk at the end of the frame and are written beside it, since a busy
/// disk can take a tenth of a second to confirm a write; <see cref="Save"/> writes them at once. Whatever reads the
/// file, forgets the values or empties the folder first waits for what is on its way.
/// </summary>
public sealed class Prefs
{
    private const int NonceSize = 12,
        TagSize = 16;

    private readonly string _file;
    private readonly bool _enciphered;
    private Dictionary<string, string>? _values;
    private bool _changed;

    /// <summary>The newest bytes on their way to the disk, and where they go; written under <see cref="_disk"/>.</summary>
    private (string Path, byte[] Bytes)? _unwritten;
    private readonly Lock _unwrittenLock = new();
    private readonly Lock _disk = new();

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
        var (path, bytes) = Changes();
        lock (_disk)
        {
            // Older than these, and never to be written after them.
            TakeUnwritten();
            Write(path, bytes);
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
    internal static void Settle()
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
        if (!_changed)
            return;
        var changes = Changes();
        bool idle;
        lock (_unwrittenLock)
        {
            idle = _unwritten is null;
            _unwritten = changes;
        }
        // A write already waiting takes these with it.
        if (idle)
            ThreadPool.QueueUserWorkItem(static prefs => prefs.WriteUnwritten(), this, preferLocal: false);
    }

    private (string Path, byte[] Bytes) Changes()
    {
        _changed = false;
        var bytes = Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(Values, Formatting.Indented));
        return (FilePath, _enciphered ? Encipher(bytes) : bytes);
    }

    private (string Path, byte[] Bytes)? TakeUnwritten()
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
            if (TakeUnwritten() is var (path, bytes))
                Write(path, bytes);
        }
    }

    private void Write(string path, byte[] bytes)
    {
        try
        {
            DataFolder.WriteAtomic(path, bytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Told on the main thread, where whoever listens to the log expects it.
            Runtime.Post(() => Log.Exception(exception, $"Could not save {_file}"));
        }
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
