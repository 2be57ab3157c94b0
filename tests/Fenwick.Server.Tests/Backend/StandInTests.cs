/*
 * Checks that the JSON lines log starts a new file when the next line would pass its size limit,
 * and drops the oldest copy.
 */
using Fenwick.Online.StandIns;

namespace Fenwick.Server.Tests.Backend;

public sealed class StandInTests
{
    [Fact]
    public void A_full_log_rotates_and_keeps_the_newest_lines()
    {
        var folder = Directory.CreateTempSubdirectory();
        var path = Path.Combine(folder.FullName, "log");
        var file = new JsonLinesFile(path, maxBytes: 4, olderCopies: 2);
        for (var line = 1; line <= 7; line++)
            file.Append(line);

        // Each line takes 2 bytes, so 4 bytes hold two; 1 and 2 are gone.
        Assert.Equal(["7\n", "5\n6\n", "3\n4\n"], Directory.GetFiles(folder.FullName).Order().Select(File.ReadAllText));
        folder.Delete(recursive: true);
    }
}
