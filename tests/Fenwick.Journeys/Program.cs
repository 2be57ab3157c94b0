/*
 * Picks a command by the first argument, passes it the remaining arguments and returns its result
 * as the exit code; no arguments or an unknown word prints the usage and returns 2.
 */
using Fenwick.Journeys.Benchmarks;
using Fenwick.Journeys.Gallery;
using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys;

internal static class Program
{
    private static int Main(string[] args) =>
        args switch
        {
            ["journey", .. var rest] => JourneyCommand.Run(rest),
            ["gallery", .. var rest] => GalleryCommand.Run(rest),
            ["bench", .. var rest] => BenchCommand.Run(rest),
            _ => Usage(),
        };

    private static int Usage()
    {
        Console.Error.WriteLine("usage: journey NAME [--window] [--shots DIR] | gallery DIR [FILTER] | bench NAME");
        return 2;
    }
}
