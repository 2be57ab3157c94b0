namespace Fenwick.Server.Hosting;

/// <summary>The server's settings. docs/hosting.md says how to give them.</summary>
public sealed record ServerOptions
{
    /// <summary>Where backend and chat listen. Port 0 takes a free one.</summary>
    public string Url { get; set; } = "http://0.0.0.0:7350";

    /// <summary>The UDP port for matches. 0 takes a free one.</summary>
    public int RelayPort { get; set; } = 7351;

    /// <summary>The name under which players reach the relay, if that is not the one in the server's address.</summary>
    public string? RelayHost { get; set; }

    /// <summary>What the relay calls its region.</summary>
    public string Region { get; set; } = "eu";

    public string DataFolder { get; set; } = "server-data";

    /// <summary>A PostgreSQL connection, which instances share; without one, the database is a file in the data folder.</summary>
    public string? Postgres { get; set; }
    public string ContentFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// A Redis connection, through which instances over one PostgreSQL share chat, rate limits and matches; its channel
    /// prefix keeps one game's keys apart from another's.
    /// </summary>
    public string? Redis { get; set; }

    /// <summary>Whether the server runs inside a game, where nobody else can join.</summary>
    public bool Embedded { get; set; }

    /// <summary>A game of an older revision is told to update.</summary>
    public int MinimumRevision { get; set; }

    public int SessionDays { get; set; } = 30;

    /// <summary>For each account, and a tenth of it in logins for each address. 0 is no limit.</summary>
    public int RequestsPerSecond { get; set; } = 30;

    /// <summary>A PKCS#12 file, or a PEM file with <see cref="CertificateKey"/>, for an https address.</summary>
    public string? Certificate { get; set; }
    public string? CertificateKey { get; set; }
    public string? CertificatePassword { get; set; }

    public string DatabasePath => Path.Combine(DataFolder, "fenwick.db");

    /// <summary>For a server inside a game or a test: free loopback ports, and no limits.</summary>
    public static ServerOptions Loopback(string dataFolder, bool embedded = true) =>
        new()
        {
            Url = "http://127.0.0.1:0",
            RelayPort = 0,
            DataFolder = dataFolder,
            Embedded = embedded,
            RequestsPerSecond = 0,
        };
}
