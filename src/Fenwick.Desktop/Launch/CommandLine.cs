/*
 * Turns the process's arguments into a LaunchOptions and hands it to the caller's delegate, whose
 * result becomes the exit code. Run declares the options, parses once, then either invokes the
 * action or prints the errors with the usage and returns BadUsage. The custom parsers check single
 * values during that parse and report through Refuse, so a rejected value keeps the delegate from
 * being called.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Text.RegularExpressions;

namespace Fenwick.Desktop.Launch;

/// <summary>What the player asked for. With no server, the game hosts its own.</summary>
internal sealed record LaunchOptions(
    string Profile,
    string DataFolder,
    Uri? Server,
    (int Width, int Height)? Size,
    string? Link = null,
    string[]? Switches = null
);

internal static partial class CommandLine
{
    private const int BadUsage = 2;
    private const int DefaultServerPort = 7350;

    /// <summary>Calls <paramref name="play"/> if the arguments are sound, and prints the usage if they are not.</summary>
    public static int Run(string[] args, Func<LaunchOptions, int> play, TextWriter? errors = null)
    {
        var profile = new Option<string>("--profile")
        {
            HelpName = "NAME",
            Description = "Whose progress and preferences to use",
            DefaultValueFactory = _ => "default",
            CustomParser = ParseProfile,
        };
        var data = new Option<string>("--data")
        {
            HelpName = "DIR",
            Description = "Where profiles are kept",
            DefaultValueFactory = _ => DefaultDataFolder,
        };
        var server = new Option<Uri?>("--server")
        {
            HelpName = "URL",
            Description = "Play on this server instead of the game's own",
            CustomParser = ParseServer,
        };
        var size = new Option<(int, int)?>("--size")
        {
            HelpName = "WxH",
            Description = "The window's size, such as 1280x720",
            CustomParser = ParseSize,
        };
        var link = new Option<string?>("--link")
        {
            HelpName = "LINK",
            Description = "Open a link that a friend sent, once the menu is up",
        };
        // Split at commas, with blanks dropped: "ShowFPSPanel, ,ShowRAM" gives two names. Without
        // the option the array stays null rather than empty.
        var dev = new Option<string?>("--dev")
        {
            HelpName = "SWITCHES",
            Description = "Developer switches to turn on, by name, such as ShowFPSPanel,ShowRAM",
        };
        var command = new RootCommand("Fenwick, a first-person shooter.") { profile, data, server, size, link, dev };
        // This only stores the action; it runs inside Invoke. Profile and data can be taken as
        // non-null because their default factories stand in when the option is absent.
        command.SetAction(given =>
            play(
                new LaunchOptions(
                    given.GetValue(profile)!,
                    given.GetValue(data)!,
                    given.GetValue(server),
                    given.GetValue(size),
                    given.GetValue(link),
                    given
                        .GetValue(dev)
                        ?.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                )
            )
        );

        var parsed = command.Parse(args);
        // Help and version requests also parse without errors, and end here without calling play.
        // With the library's handler off, an exception from play reaches Run's caller instead of
        // becoming an exit code.
        if (parsed.Errors.Count == 0)
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        errors ??= Console.Error;
        // The usage normally goes to Output, so both writers are set to keep it beside the errors.
        // Invoke's own result is dropped in favour of BadUsage.
        parsed.Invoke(new InvocationConfiguration { Output = errors, Error = errors });
        return BadUsage;
    }

    /// <summary>
    /// DoNotVerify returns the path even where the folder does not exist yet; otherwise the result
    /// would be empty and the combined path relative.
    /// </summary>
    private static string DefaultDataFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Fenwick"
        );

    /// <summary>
    /// The anchors make the whole value match, so dots, spaces, slashes and a trailing newline are
    /// refused.
    /// </summary>
    [GeneratedRegex(@"\A[\w-]{1,40}\z")]
    private static partial Regex ProfileName { get; }

    private static string? ParseProfile(ArgumentResult given) =>
        ProfileName.IsMatch(given.Tokens[0].Value)
            ? given.Tokens[0].Value
            : Refuse<string>(given, "A profile's name is up to 40 letters, digits, dashes and underscores.");

    private static Uri? ParseServer(ArgumentResult given)
    {
        var text = given.Tokens[0].Value;
        if (!text.Contains("://"))
            text = text.Contains(':') ? $"http://{text}" : $"http://{text}:{DefaultServerPort}";
        return Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? address
            : Refuse<Uri>(given, $"A server's address looks like http://example.org:{DefaultServerPort}.");
    }

    /// <summary>
    /// Exactly two parts must parse, so "1280x" and "1x2x3" fail; parsing as short caps each side
    /// at 32767.
    /// </summary>
    private static (int, int)? ParseSize(ArgumentResult given) =>
        given.Tokens[0].Value.Split('x', 'X') is [var x, var y]
        && short.TryParse(x, out var width)
        && short.TryParse(y, out var height)
        && width >= GameWindow.MinWidth
        && height >= GameWindow.MinHeight
            ? (width, height)
            : Refuse<(int, int)?>(
                given,
                $"A size looks like 1280x720, and is at least {GameWindow.MinWidth}x{GameWindow.MinHeight}."
            );

    /// <summary>
    /// The default returned is only a filler: the added error makes Run take its usage branch.
    /// </summary>
    private static T? Refuse<T>(ArgumentResult given, string reason)
    {
        given.AddError(reason);
        return default;
    }
}
