namespace Fenwick.Desktop;

internal static class Program
{
    // TODO(Desktop): the command line
    private static int Main() => 1;
}
