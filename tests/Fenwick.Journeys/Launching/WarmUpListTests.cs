using System.Reflection;
using Fenwick.Desktop.Launch;

namespace Fenwick.Journeys.Launching;

/// <summary>
/// Home's warm-ups compile only what a fight and a visit to every window loaded and ran, which the executable carries as
/// a list: every type that they touch stays loaded for the rest of the process, with what its code names.
/// </summary>
public sealed class WarmUpListTests
{
    private static readonly string[][] Both = [CodeWarmUp.MenuNamespaces, CodeWarmUp.MatchNamespaces];

    [Fact]
    public void The_warm_ups_walk_the_listed_types_of_their_namespaces_and_leave_the_others()
    {
        var met = MetList.Read().Types;
        foreach (var namespaces in Both)
        {
            var every = CodeWarmUp.Walked(namespaces, _ => true).Select(type => type.FullName!).ToHashSet();
            var walked = CodeWarmUp.Walked(namespaces, met.Contains).Select(type => type.FullName!).ToList();
            Assert.NotEmpty(walked);
            Assert.All(walked, name => Assert.Contains(name, met));
            Assert.True(walked.Count < every.Count * 0.8, $"{walked.Count} of {every.Count} types walked");
            // A listed closure or state machine is found by the name that the runtime gives it, beneath its outer type.
            Assert.Contains(walked, name => name.Contains("+<>c", StringComparison.Ordinal));
            Assert.Contains(walked, name => name.Contains(">d__", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void The_list_still_names_the_types_of_the_game()
    {
        var every = Both.SelectMany(namespaces => CodeWarmUp.Walked(namespaces, _ => true))
            .Select(type => type.FullName!)
            .ToHashSet();
        var met = MetList.Read().Types;
        var found = met.Count(every.Contains);
        // Compiler-made names move as code is added: the list is noted again once it has drifted this far.
        Assert.True(found > met.Count * 0.9, $"Only {found} of the {met.Count} listed types are still there.");
    }

    [Fact]
    public void The_list_still_names_the_methods_of_the_game()
    {
        var listed = ListedMethods().ToList();
        var found = listed.Count(method => method.Type is { } type && DeclaredNames(type).Contains(method.Name));
        // Renamed and removed code leaves its names behind: the list is noted again once this many are gone.
        Assert.True(listed.Count > 1000, $"The list names only {listed.Count} methods.");
        Assert.True(found > listed.Count * 0.9, $"Only {found} of the {listed.Count} listed methods are still there.");
    }

    /// <summary>Each method that the executable's list names, with the type that declares it where one has its name.</summary>
    private static IEnumerable<(Type? Type, string Name)> ListedMethods()
    {
        using var stream = typeof(MetList).Assembly.GetManifestResourceStream(MetList.Resource)!;
        using var reader = new StreamReader(stream);
        Assembly[] assemblies =
        [
            .. CodeWarmUp
                .Walked([.. CodeWarmUp.MenuNamespaces, .. CodeWarmUp.MatchNamespaces], _ => true)
                .Select(type => type.Assembly)
                .Distinct(),
            typeof(List<>).Assembly,
            typeof(Queue<>).Assembly,
            typeof(LinkedList<>).Assembly,
        ];
        while (reader.ReadLine() is { } line)
        {
            if (line.Split("::") is not [var type, var names])
                continue;
            // A generic type made for arguments is declared by its definition, whose name comes before them.
            var definition = type.Split('[')[0];
            var declaring = assemblies
                .Select(assembly => assembly.GetType(definition))
                .FirstOrDefault(found => found is not null);
            foreach (var name in names.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                yield return (declaring, name);
        }
    }

    private static HashSet<string> DeclaredNames(Type type) =>
        [
            .. type.GetMethods(Declared).Select(method => method.Name),
            .. type.GetConstructors(Declared).Select(constructor => constructor.Name),
        ];

    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static;

    [Fact]
    public void Only_the_methods_that_ran_are_compiled()
    {
        var written = new StringWriter();
        MetList.Write(
            written,
            ["Fenwick.Game.Kit.Ui", "Fenwick.Desktop.Launch.MetList", "Fenwick.Desktop.Launch.LaunchStages"],
            [
                "System.Collections.Generic.List`1[System.Int32]::Add",
                "System.Collections.Generic.List`1[System.Int32]::get_Count",
                "System.Collections.Generic.List`1[System.Int32]::.ctor",
                "System.Collections.Generic.Dictionary`2[System.Int32,System.__Canon]::TryGetValue",
                "Fenwick.Desktop.Launch.MetList::Read",
                "Fenwick.Desktop.Launch.MetList::get_Types",
            ]
        );
        var met = MetList.Read(new StringReader(written.ToString()));

        Assert.Equal(
            ["Fenwick.Desktop.Launch.LaunchStages", "Fenwick.Desktop.Launch.MetList", "Fenwick.Game.Kit.Ui"],
            met.Types.Order(StringComparer.Ordinal)
        );
        Assert.Equal([".ctor", "Add", "get_Count"], Names(CodeWarmUp.MembersOf(typeof(List<int>), met)).Distinct());
        // A map over a struct and a class shares its code with every other made over that struct.
        Assert.Equal(["TryGetValue"], Names(CodeWarmUp.MembersOf(typeof(Dictionary<int, string>), met)));
        Assert.Equal(["TryGetValue"], Names(CodeWarmUp.MembersOf(typeof(Dictionary<int, Uri>), met)));
        Assert.Empty(CodeWarmUp.MembersOf(typeof(List<long>), met));
        // A plain type has the methods that ran compiled, each overload of their names; one that was only loaded, none.
        Assert.Equal(["Read", "Read", "get_Types"], Names(CodeWarmUp.MembersOf(typeof(MetList), met)));
        Assert.Empty(CodeWarmUp.MembersOf(typeof(LaunchStages), met));
        Assert.Contains("Write", Names(CodeWarmUp.MembersOf(typeof(MetList), null)));
    }

    private static string[] Names(IEnumerable<MethodBase> methods) =>
        [.. methods.Select(method => method.Name).Order(StringComparer.Ordinal)];

    [Theory]
    [InlineData(typeof(List<int>), "System.Collections.Generic.List`1[System.Int32]")]
    [InlineData(typeof(List<string>), "System.Collections.Generic.List`1[System.__Canon]")]
    [InlineData(
        typeof(Dictionary<string, KeyValuePair<int, int[]>>),
        "System.Collections.Generic.Dictionary`2[System.__Canon,System.Collections.Generic.KeyValuePair`2[System.Int32,System.__Canon]]"
    )]
    [InlineData(
        typeof(Dictionary<int, string>.Enumerator),
        "System.Collections.Generic.Dictionary`2+Enumerator[System.Int32,System.__Canon]"
    )]
    [InlineData(typeof(MetList), "Fenwick.Desktop.Launch.MetList")]
    public void A_generic_type_goes_by_the_name_that_its_shared_code_is_reported_by(Type type, string name) =>
        Assert.Equal(name, MetList.SharedName(type));

    [Theory]
    [InlineData("Fenwick.Game.Menu.Arsenal.ArsenalWindow", true)]
    [InlineData("Fenwick.Game.Kit.Ui+<>c__DisplayClass3_0", true)]
    [InlineData("Fenwick.Engine.Loop.Routine+<Fenwick.Engine.Loop.IWait.Run>d__4", true)]
    [InlineData("Jitter2.World", true)]
    [InlineData("Fenwick.Desktop.Launch.CodeWarmUp", false)]
    [InlineData("Fenwick.Server.Functions.RequestSpendCurrency", false)]
    [InlineData("System.Collections.Generic.List`1<Fenwick.Game.Kit.Ui>", false)]
    [InlineData("Fenwick.Engine.Maths.Curve`1", false)]
    [InlineData("Fenwick.Game.Kit.Ui[]", false)]
    [InlineData("Fenwick.Engine.Drawing.BatchVertex*", false)]
    [InlineData("Fenwick.Engine.Drawing.BatchVertex&", false)]
    public void Only_plain_types_of_the_warm_ups_namespaces_go_on_the_list(string name, bool walked) =>
        Assert.Equal(walked, MetList.Walks(name));

    [Theory]
    [InlineData("Fenwick.Game.Menu.Arsenal.ArsenalWindow", true)]
    [InlineData("Fenwick.Game.Kit.Ui+<>c__DisplayClass3_0", true)]
    [InlineData("System.Collections.Generic.List`1[System.Int32]", true)]
    [InlineData("Fenwick.Engine.Maths.Curve`1[System.Single]", true)]
    [InlineData("Fenwick.Desktop.Launch.CodeWarmUp", false)]
    [InlineData("System.Linq.Enumerable", false)]
    [InlineData("System.Linq.Enumerable+SelectListIterator`2[System.Int32,System.__Canon]", false)]
    public void The_methods_that_ran_are_noted_of_walked_types_and_of_collections(string type, bool noted) =>
        Assert.Equal(noted, MetList.Notes(type));
}
