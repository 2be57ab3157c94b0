using System.Reflection;
using System.Runtime.Loader;
using Fenwick.Desktop.Launch;
using Fenwick.Protocol.Content;

namespace Fenwick.Journeys.Launching;

/// <summary>
/// The start and the warm-up read assemblies' metadata while the views of assemblies are let go of on other threads. They
/// read what the runtime holds and never map the file again: a view of their own, dropped while a release was on its way
/// to it, would leave its range to whatever memory came next, and the release would wipe that.
/// </summary>
public sealed class MetadataReadingTests
{
    [Fact]
    public void The_warm_up_and_the_start_find_types_in_the_metadata_that_the_runtime_holds_without_opening_the_file()
    {
        var folder = Directory.CreateTempSubdirectory("metadata-").FullName;
        // Each copy in a context of its own, so that the other's references still lead to the assemblies in use.
        AssemblyLoadContext[] contexts = [new("game", isCollectible: true), new("protocol", isCollectible: true)];
        try
        {
            var game = LoadedThenDeleted(typeof(GameApp).Assembly, folder, contexts[0]);
            var protocol = LoadedThenDeleted(typeof(Fenwick.Protocol.Rooms.WireWriter).Assembly, folder, contexts[1]);

            string[] rooms = ["Fenwick.Protocol.Rooms"];
            Assert.Equal(
                Names(CodeWarmUp.TypesIn(typeof(Fenwick.Protocol.Rooms.WireWriter).Assembly, rooms)),
                Names(CodeWarmUp.TypesIn(protocol, rooms))
            );
            var declared = ReadsTitleDocumentAttribute.DeclaredIn(game);
            Assert.NotEmpty(declared);
            Assert.Equal(
                ReadsTitleDocumentAttribute.DeclaredIn(typeof(GameApp).Assembly).Select(mark => mark.Key).Order(),
                declared.Select(mark => mark.Key).Order()
            );
        }
        finally
        {
            foreach (var context in contexts)
                context.Unload();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A copy of the assembly, loaded from a file that is gone once it is loaded.</summary>
    private static Assembly LoadedThenDeleted(Assembly original, string folder, AssemblyLoadContext context)
    {
        var file = Path.Combine(folder, Path.GetFileName(original.Location));
        File.Copy(original.Location, file);
        var copy = context.LoadFromAssemblyPath(file);
        File.Delete(file);
        return copy;
    }

    private static string[] Names(IEnumerable<Type> types) => [.. types.Select(type => type.FullName!).Order()];
}
