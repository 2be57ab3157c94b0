namespace Fenwick.Journeys.Gallery;

internal static class GalleryCommand
{
    // TODO(Journeys): the command
    public static int Run(string[] args) => 1;
}
