using Fenwick.Desktop.Launch;

namespace Fenwick.Journeys.Launching;

/// <summary>
/// Home's warm-ups walk only the types that a fight and a visit to every window loaded, which the executable carries as a
/// list: every type that they walk stays loaded for the rest of the process, with what its code names.
/// </summary>
public sealed class WarmUpListTests
{
    private static readonly string[][] Both = [CodeWarmUp.MenuNamespaces, CodeWarmUp.MatchNamespaces];

    [Fact]
    public void The_warm_ups_walk_the_listed_types_of_their_namespaces_and_leave_the_others()
    {
        var met = CodeWarmUp.MetTypes();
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
        var met = CodeWarmUp.MetTypes();
        var found = met.Count(every.Contains);
        // Compiler-made names move as code is added: the list is noted again once it has drifted this far.
        Assert.True(found > met.Count * 0.9, $"Only {found} of the {met.Count} listed types are still there.");
    }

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
        Assert.Equal(walked, CodeWarmUp.Walks(name));
}
