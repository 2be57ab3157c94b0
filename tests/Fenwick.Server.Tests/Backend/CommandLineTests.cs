/*
 * Checks what the server makes of its arguments before it starts. ServerCommandLine.Check answers
 * null to let the start go on, or an exit code after writing to one of the two writers it is
 * given: usage to the output, refusals to the errors.
 */
namespace Fenwick.Server.Tests.Backend;

public sealed class CommandLineTests
{
    private static (int? Exit, string Output, string Errors) Check(params string[] args)
    {
        using StringWriter output = new(),
            errors = new();
        return (ServerCommandLine.Check(args, output, errors), output.ToString(), errors.ToString());
    }

    /// <summary>
    /// The last case shows that a request for help wins even after a valid setting.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--RelayPort", "9000", "-?")]
    public void Help_lists_every_setting_and_the_ban_options_and_ends_the_server_at_once(params string[] args)
    {
        var (exit, output, errors) = Check(args);
        Assert.Equal((0, ""), (exit, errors));
        // A setting that the usage leaves out could not be given as an option at all.
        var settings = typeof(ServerOptions)
            .GetProperties()
            .Where(property => property.CanWrite && property.Name != nameof(ServerOptions.Embedded))
            .Select(property => property.Name);
        // Compared in both directions, so a new writable property of ServerOptions fails here
        // until it is a known option. Embedded is left out on purpose and is refused below.
        Assert.Equal(settings.Concat(["Ban", "Reason", "Days"]).Order(), ServerCommandLine.Names.Order());
        Assert.All(ServerCommandLine.Names, name => Assert.Contains($"--{name} ", output));
    }

    /// <summary>
    /// The cast in the first case matters: a bare null would be taken for the whole argument array.
    /// The third case has a value that starts with dashes and must still count as the reason.
    /// </summary>
    [Theory]
    [InlineData((string?)null)]
    [InlineData(null, "--RelayPort", "9000", "--url=http://0.0.0.0:9001", "/Region", "us", "DataFolder=x")]
    [InlineData(null, "--Ban", "0123456789ABCDEF", "--Reason", "--Days are over", "--Days", "7")]
    [InlineData("There is no option --Port.", "--RelayPort", "9000", "--Port", "9001")]
    [InlineData("There is no option --Embedded.", "--Embedded", "true")]
    [InlineData("-p is not an option.", "-p", "9000")]
    [InlineData("9000 is not an option.", "--RelayPort", "9000", "9000")]
    [InlineData("--DataFolder needs a value.", "--DataFolder")]
    public void Anything_but_a_known_setting_with_its_value_is_refused_before_the_server_starts(
        string? refusal,
        params string[] args
    )
    {
        var (exit, output, errors) = Check(args);
        Assert.Equal(refusal is null ? null : ServerCommandLine.BadUsage, exit);
        Assert.Equal("", output);
        Assert.Equal(refusal is null ? "" : $"{refusal} --help lists the options.{Environment.NewLine}", errors);
    }
}
