/*
 * Runs the gallery from the command line: it gathers the entries of the IGallery classes in this
 * assembly, narrows them by name and shoots them one after another in a hidden window. The exit
 * code is 0 when no error was logged, 1 when one was, and 2 for wrong usage or no match.
 */
using Fenwick.Desktop.Windowing;

namespace Fenwick.Journeys.Gallery;

/// <summary>A wing of the gallery. Every class that implements it is found by itself.</summary>
internal interface IGallery
{
    IEnumerable<GalleryEntry> Entries { get; }
}

/// <summary>Builds something in an empty world and takes pictures of it. The name, such as "art/maps/kiln", is also the file's path.</summary>
internal sealed record GalleryEntry(string Name, Action<Studio> Show);

internal static class GalleryCommand
{
    public static int Run(string[] args)
    {
        // Galleries need a constructor without parameters, and it runs even for --list. Sorting by
        // class name keeps the order steady.
        var entries = typeof(GalleryCommand)
            .Assembly.GetTypes()
            .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(IGallery)))
            .OrderBy(type => type.Name)
            .SelectMany(type => ((IGallery)Activator.CreateInstance(type)!).Entries)
            .ToList();
        if (args is ["--list"])
        {
            entries.ForEach(entry => Console.WriteLine(entry.Name));
            return 0;
        }
        if (args is not [var folder, .. var filters] || folder.StartsWith('-'))
        {
            Console.Error.WriteLine("usage: gallery DIR [FILTER...] | gallery --list");
            return 2;
        }
        // Without filters everything stays; otherwise one matching filter is enough.
        entries.RemoveAll(entry =>
            filters.Length > 0
            && !filters.Any(filter => entry.Name.Contains(filter, StringComparison.OrdinalIgnoreCase))
        );
        if (entries.Count == 0)
        {
            Console.Error.WriteLine("No entry matches. 'gallery --list' names them.");
            return 2;
        }
        return Shoot(entries, folder);
    }

    private static int Shoot(List<GalleryEntry> entries, string folder)
    {
        var errors = 0;
        Log.Written += entry =>
        {
            if (entry.Kind != LogKind.Error)
                return;
            errors++;
            Console.Error.WriteLine(entry);
        };
        using var window = GameWindow.Open(new WindowOptions { Hidden = true });
        window.AlwaysAntiAlias = true;
        foreach (var entry in entries)
        {
            // Entries share one process, so each starts from a reset world.
            Runtime.Reset();
            try
            {
                entry.Show(new Studio(window, Path.Combine(folder, entry.Name)));
            }
            catch (Exception exception)
            {
                // An entry that throws does not stop the rest; it reaches the exit code through
                // the handler above.
                Log.Exception(exception, $"{entry.Name} failed");
            }
        }
        return errors == 0 ? 0 : 1;
    }
}
