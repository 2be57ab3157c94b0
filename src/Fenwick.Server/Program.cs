namespace Fenwick.Server;

internal static class Program
{
    // TODO(Server): the command line
    private static int Main() => 1;
}
