using Newtonsoft.Json;

namespace Fenwick.Game.Core.Saving;

/// <summary>Turns objects into JSON text and back, and keeps small save files.</summary>
public static class JsonHelper
{
    // Protected files are entries of the enciphered store, which replaces itself atomically.
    private const string ProtectedPrefix = "file:";

    private static readonly JsonSerializerSettings Settings = new()
    {
        TypeNameHandling = TypeNameHandling.Auto,
        ReferenceLoopHandling = ReferenceLoopHandling.Ignore,
        SerializationBinder = new SavedTypeBinder(),
    };

    /// <summary>
    /// A string is returned as it is, without quotes. A value held where another type is declared carries a "$type"
    /// member, so that it reads back as itself.
    /// </summary>
    public static string Serialize(object? value) => value as string ?? JsonConvert.SerializeObject(value, Settings);

    /// <summary>The default for text that is broken (which is logged) or that holds another type than exactly this one.</summary>
    public static T? Deserialize<T>(string text)
    {
        try
        {
            var value = JsonConvert.DeserializeObject<T>(text.Trim(), Settings);
            // A nullable value comes back boxed as the type that it wraps.
            return value?.GetType() == (Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T)) ? value : default;
        }
        catch (Exception exception)
        {
            Log.Error("json error:" + exception);
            CrashlyticsEventSettings.LogException(exception);
            return default;
        }
    }

    /// <summary>
    /// What <see cref="Deserialize{T}"/> gives, for a type known only at run time, or null; a failure is not reported,
    /// so that another thread can read ahead and leave the reporting to the frame.
    /// </summary>
    public static object? TryDeserialize(string text, Type type)
    {
        try
        {
            var value = JsonConvert.DeserializeObject(text.Trim(), type, Settings);
            return value?.GetType() == type ? value : null;
        }
        catch (Exception)
        {
            return null;
        }
    }

    public static void WriteToDisk(string fileName, object? serializeObject) =>
        Prefs.Enciphered.SetString(ProtectedPrefix + fileName, Serialize(serializeObject));

    public static T? ReadFromDisk<T>(string fileName) =>
        FileExist(fileName) ? Deserialize<T>(Prefs.Enciphered.GetString(ProtectedPrefix + fileName)) : default;

    public static bool FileExist(string fileName) => Prefs.Enciphered.HasKey(ProtectedPrefix + fileName);

    public static void ClearData(string fileName) => Prefs.Enciphered.DeleteKey(ProtectedPrefix + fileName);

    /// <summary>Appends one line to a plain file.</summary>
    public static void WriteToDiskNonSecure(string fileName, object? serializeObject) =>
        File.AppendAllLines(PlainPath(fileName), [Serialize(serializeObject)]);

    /// <summary>The newest record of a plain file.</summary>
    public static T? ReadFromDiskNonSecure<T>(string fileName) =>
        FileExistNonSecure(fileName)
        && File.ReadLines(PlainPath(fileName)).TakeWhile(line => line.Length > 0).LastOrDefault() is { } newest
            ? Deserialize<T>(newest)
            : default;

    public static bool FileExistNonSecure(string fileName) => File.Exists(PlainPath(fileName));

    public static void ClearDataNonSecure(string fileName)
    {
        if (FileExistNonSecure(fileName))
            File.WriteAllText(PlainPath(fileName), "");
    }

    /// <summary>Deletes the save files and the enciphered preferences. Sub-folders and the plain preferences stay.</summary>
    public static void DeleteAll()
    {
        // A preferences write on its way has its draft in the same folder: it is let finish rather than deleted under it.
        Prefs.Settle();
        foreach (var file in Directory.GetFiles(DataFolder.Root).Where(file => file != Prefs.Plain.FilePath))
            File.Delete(file);
        Prefs.Enciphered.DeleteAll();
    }

    private static string PlainPath(string fileName) => DataFolder.PathOf(fileName + ".dat");
}
