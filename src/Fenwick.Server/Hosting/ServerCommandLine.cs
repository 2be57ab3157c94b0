/*
 * Walks the arguments from left to right and stops at the first one that is wrong. Check looks for
 * a request for help first, then has Problem judge one option at a time, the two sharing the index
 * so that a value is not taken for an option. The tables of settings and ban options feed both the
 * accepted names and the help text, so the two cannot drift apart. Only names and the presence of
 * a value are checked here, not whether a value makes sense.
 */
namespace Fenwick.Server.Hosting;

/// <summary>
/// Checks the options before the settings are read, since the settings take any key and would quietly ignore a
/// misspelt one. The forms are those of the settings: <c>--Key value</c>, <c>--Key=value</c>, <c>/Key value</c>,
/// <c>Key=value</c>, with the key in any case.
/// </summary>
internal static class ServerCommandLine
{
    /// <summary>
    /// Differs from the 0 that help returns, so a script can tell a refused command line from a
    /// request for help.
    /// </summary>
    public const int BadUsage = 2;

    /// <summary>
    /// Must stay above Settings: static fields are initialised in the order of the text, and the
    /// descriptions there read these defaults.
    /// </summary>
    private static readonly ServerOptions Defaults = new();

    /// <summary>
    /// A property of ServerOptions that is not listed here is refused on the command line as
    /// unknown.
    /// </summary>
    private static readonly (string Name, string Value, string Meaning)[] Settings =
    [
        (nameof(ServerOptions.Url), "URL", $"where accounts and chat listen ({Defaults.Url})"),
        (nameof(ServerOptions.RelayPort), "PORT", $"the UDP port for matches ({Defaults.RelayPort})"),
        (
            nameof(ServerOptions.RelayHost),
            "NAME",
            "where players send matches, when a proxy in front of the server has another name"
        ),
        (nameof(ServerOptions.Region), "NAME", $"what the game shows as the region ({Defaults.Region})"),
        (nameof(ServerOptions.DataFolder), "DIR", $"holds the database ({Defaults.DataFolder})"),
        (
            nameof(ServerOptions.Postgres),
            "CONNECTION",
            "a PostgreSQL database that several instances share, in place of the one in DataFolder"
        ),
        (
            nameof(ServerOptions.Redis),
            "CONNECTION",
            "a Redis through which instances over one PostgreSQL share chat, rate limits and matches"
        ),
        (nameof(ServerOptions.ContentFolder), "DIR", "what is served (the content folder beside the program)"),
        (
            nameof(ServerOptions.MinimumRevision),
            "N",
            $"a game of an older revision is told to update ({Defaults.MinimumRevision})"
        ),
        (nameof(ServerOptions.SessionDays), "N", $"how long a login lasts ({Defaults.SessionDays})"),
        (
            nameof(ServerOptions.RequestsPerSecond),
            "N",
            $"for each account, a tenth of it in logins for each address; 0 is no limit ({Defaults.RequestsPerSecond})"
        ),
        (nameof(ServerOptions.Certificate), "FILE", "a PKCS#12 or PEM certificate, for an https Url"),
        (nameof(ServerOptions.CertificateKey), "FILE", "the key of a PEM certificate"),
        (nameof(ServerOptions.CertificatePassword), "TEXT", "the password of a PKCS#12 file"),
    ];

    private static readonly (string Name, string Value, string Meaning)[] BanOptions =
    [
        ("Ban", "ACCOUNT_ID", "bans the account and ends, instead of serving"),
        ("Reason", "TEXT", "what the player is told (Banned by the host)"),
        ("Days", "N", "how long the ban lasts; without it, for good, and 0 lifts a ban"),
    ];

    /// <summary>
    /// Compared with the whole argument, so --help=x is no request for help but an unknown option.
    /// </summary>
    private static readonly string[] HelpForms = ["--help", "-h", "-?", "/?"];

    /// <summary>The settings and ban options that an option may name.</summary>
    public static IEnumerable<string> Names => Settings.Concat(BanOptions).Select(option => option.Name);

    /// <summary>The exit code when the arguments ask for help or are wrong, having said so; otherwise none.</summary>
    public static int? Check(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        // Help wins wherever it stands, even as a value: --Reason -h prints the usage.
        if (args.Any(arg => HelpForms.Contains(arg, StringComparer.OrdinalIgnoreCase)))
        {
            output.Write(Usage);
            return 0;
        }
        for (var index = 0; index < args.Count; index++)
        {
            // Problem moves the index onto a value that stands apart. For --Url X --Days 3 it goes
            // from 0 to 1, and the loop then goes on at 2, with --Days.
            if (Problem(args, ref index) is not { } problem)
                continue;
            errors.WriteLine($"{problem} --help lists the options.");
            return BadUsage;
        }
        return null;
    }

    private static string? Problem(IReadOnlyList<string> args, ref int index)
    {
        var arg = args[index];
        // The double dash is tried before the single one, which is refused even with an equals
        // sign: -Days=3 gives no key, nor does a bare word such as Days.
        var key =
            arg.StartsWith("--", StringComparison.Ordinal) ? arg[2..]
            : arg.StartsWith('/') ? arg[1..]
            : arg.StartsWith('-') ? null
            : arg.Contains('=') ? arg
            : null;
        if (key is null)
            return $"{arg} is not an option.";
        // Only the first equals sign separates, so a connection string may hold more:
        // Postgres=Host=db names Postgres.
        var separator = key.IndexOf('=');
        var name = separator < 0 ? key : key[..separator];
        if (!Names.Contains(name, StringComparer.OrdinalIgnoreCase))
            return $"There is no option --{name}.";
        if (separator >= 0)
            return null;
        // Whatever comes next is taken as the value, even if it looks like an option: in --Reason
        // --Days, the second is the reason's text.
        if (++index < args.Count)
            return null;
        return $"{arg} needs a value.";
    }

    private static string Usage
    {
        get
        {
            // The 6 covers the two dashes, the space before the value and a gap of three.
            // CertificatePassword with TEXT makes 19 + 4 + 6 = 29.
            var width = Settings.Concat(BanOptions).Max(option => option.Name.Length + option.Value.Length) + 6;
            string Lines(IEnumerable<(string Name, string Value, string Meaning)> options) =>
                string.Concat(
                    options.Select(option =>
                        $"  {$"--{option.Name} {option.Value}".PadRight(width)}{option.Meaning}{Environment.NewLine}"
                    )
                );

            var line = Environment.NewLine;
            return $"Usage: Fenwick.Server [--SETTING VALUE]...{line}{line}"
                + $"Hosts accounts, chat and matches for players on other computers, until it is interrupted.{line}"
                + $"A setting can also be given in fenwick-server.json in the working directory, or in the{line}"
                + $"environment as FENWICK_SETTING; an option wins over both.{line}{line}"
                + $"Settings:{line}{Lines(Settings)}{line}"
                + $"Bans, with the server stopped:{line}{Lines(BanOptions)}{line}"
                + $"  {"--help".PadRight(width)}shows this and ends{line}";
        }
    }
}
