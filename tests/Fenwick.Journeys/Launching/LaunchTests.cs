/*
 * Checks that CommandLine.Run hands sound arguments to its callback and refuses bad ones, and that
 * Profile.Take gives a name to one holder at a time, in a temporary folder that Dispose deletes
 * after each test.
 */
using Fenwick.Desktop.Launch;
using Profile = Fenwick.Desktop.Launch.Profile;

namespace Fenwick.Journeys.Launching;

public sealed class LaunchTests : IDisposable
{
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("fenwick-");

    public void Dispose() => _data.Delete(recursive: true);

    [Theory]
    [InlineData("--fast")]
    [InlineData("--size 1280")]
    [InlineData("--size 10x10")]
    [InlineData("--profile ../other")]
    [InlineData("--server ftp://example.org")]
    [InlineData("--server")]
    public void Bad_arguments_print_the_usage_and_start_nothing(string arguments)
    {
        var printed = new StringWriter();
        // The callback would return 0, so a result of 2 comes from the refusal and not from a
        // started game.
        Assert.Equal(2, CommandLine.Run(arguments.Split(' '), _ => 0, printed));
        Assert.Contains("--profile <NAME>", printed.ToString());
    }

    [Fact]
    public void Sound_arguments_reach_the_game()
    {
        LaunchOptions? given = null;
        CommandLine.Run(
            "--profile ann --data here --server example.org --size 800x600".Split(' '),
            options =>
            {
                given = options;
                return 0;
            }
        );
        // The server was given as a bare host; the http scheme and port 7350 are filled in.
        Assert.Equal(new LaunchOptions("ann", "here", new Uri("http://example.org:7350"), (800, 600)), given);
    }

    [Fact]
    public void A_profile_has_one_holder_at_a_time_and_a_folder_for_each_server()
    {
        using (var first = Profile.Take(_data.FullName, "ann")!)
        {
            Assert.Null(Profile.Take(_data.FullName, "ann"));
            using var other = Profile.Take(_data.FullName, "bob");
            Assert.NotNull(other);
            // No server, two ports on one host, and an address with brackets and colons must give
            // four different folders.
            Uri?[] servers =
            [
                null,
                new("http://example.org:7350"),
                new("http://example.org:7360"),
                new("http://[::1]:7350"),
            ];
            Assert.Equal(servers.Length, servers.Select(first.FolderFor).Distinct().Count());
        }
        // The block above has to end first, as disposing its holder is what frees the name.
        using var again = Profile.Take(_data.FullName, "ann");
        Assert.NotNull(again);
    }
}
