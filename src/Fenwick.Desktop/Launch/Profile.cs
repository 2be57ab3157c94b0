using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Fenwick.Desktop.Launch;

/// <summary>One player's folder, held by one running game at a time.</summary>
internal sealed class Profile : IDisposable
{
    private readonly string _folder;

    /// <summary>The system lets go of it however the process ends, so a crash never leaves the profile locked.</summary>
    private readonly FileStream _lock;

    private Profile(string folder, FileStream held) => (_folder, _lock) = (folder, held);

    public string Folder => _folder;
    public string LogFolder => Path.Combine(_folder, "logs");
    public string EmbeddedServerFolder => Path.Combine(_folder, "server");

    /// <summary>Null when another copy of the game has it.</summary>
    [SuppressMessage(
        "Reliability",
        "CA2000",
        Justification = "The profile holds the lock for as long as the game runs."
    )]
    public static Profile? Take(string dataFolder, string name)
    {
        var folder = Directory.CreateDirectory(Path.Combine(dataFolder, "profiles", name)).FullName;
        var path = Path.Combine(folder, "lock");
        FileStream held;
        try
        {
            held = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
        return new Profile(folder, held);
    }

    /// <summary>Progress belongs to one server, and a device secret must never reach another. Null is the embedded one.</summary>
    public string FolderFor(Uri? server)
    {
        if (server is null)
            return Path.Combine(_folder, "local");
        var digest = SHA256.HashData(
            Encoding.UTF8.GetBytes(
                server.GetComponents(UriComponents.HostAndPort | UriComponents.Path, UriFormat.UriEscaped).TrimEnd('/')
            )
        );
        var host = string.Concat(
            server.IdnHost.Where(letter => char.IsAsciiLetterOrDigit(letter) || letter is '.' or '-').Take(60)
        );
        return Path.Combine(_folder, "remote", $"{host}-{Convert.ToHexStringLower(digest, 0, 8)}");
    }

    public void Dispose() => _lock.Dispose();
}
