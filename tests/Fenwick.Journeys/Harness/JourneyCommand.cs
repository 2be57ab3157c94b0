namespace Fenwick.Journeys.Harness;

internal static class JourneyCommand
{
    // TODO(Journeys): the command
    public static int Run(string[] args) => 1;
}
