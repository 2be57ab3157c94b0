using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

namespace Fenwick.Engine.Storage;

/// <summary>A typed key-value store. Changes reach the disk at the end of the frame, or on <see cref="Save"/>.</summary>
public sealed class Prefs
{
    private const int NonceSize = 12,
        TagSize = 16;

    private readonly string _file;
    private readonly bool _enciphered;
    private Dictionary<string, string>? _values;
    private bool _changed;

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

    public void Save()
    {
        if (!_changed)
            return;
        _changed = false;
        var bytes = Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(Values, Formatting.Indented));
        try
        {
            DataFolder.WriteAtomic(FilePath, _enciphered ? Encipher(bytes) : bytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Exception(exception, $"Could not save {_file}");
        }
    }

    public static void FlushAll()
    {
        Plain.Save();
        Enciphered.Save();
    }

    internal static void ForgetAll()
    {
        Plain._values = Enciphered._values = null;
        Plain._changed = Enciphered._changed = false;
    }

    private T Get<T>(string key, T fallback)
        where T : IParsable<T> =>
        T.TryParse(Values.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    private Dictionary<string, string> Read()
    {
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
