using System.Security.Cryptography;

namespace Fenwick.Online.Backend;

/// <summary>The random text with which one profile logs in to one server. Whoever has it has the account.</summary>
public static class DeviceSecret
{
    private const int Length = 64;

    public static string New() => RandomNumberGenerator.GetHexString(Length);

    /// <summary>Reads the secret, or makes it. The file must lie outside the folder that a new account wipes.</summary>
    public static string LoadOrCreate(string path)
    {
        if (File.Exists(path))
            return File.ReadAllText(path).Trim();

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var options = new FileStreamOptions
        {
            Mode = FileMode.Create,
            Access = FileAccess.Write,
            Options = FileOptions.WriteThrough,
        };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        var secret = New();
        using (var writer = new StreamWriter(path + ".new", options))
            writer.Write(secret);
        File.Move(path + ".new", path);
        return secret;
    }
}
