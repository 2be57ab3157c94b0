using Newtonsoft.Json;

namespace Fenwick.Journeys.Benchmarks;

/// <summary>One section of a benchmark. All sections of one name run together and share one report.</summary>
internal interface IBenchmark
{
    string Name { get; }

    void Run(BenchReport report);
}

/// <summary>The figures of one run, and those among them that missed their target.</summary>
internal sealed class BenchReport
{
    public Dictionary<string, double> Figures { get; } = [];
    public List<string> Misses { get; } = [];

    public void Note(string name, double value) => Figures[name] = Math.Round(value, 4);

    public void AtMost(string name, double value, double limit) =>
        Judge(name, value, value <= limit, $"at most {limit}");

    public void AtLeast(string name, double value, double limit) =>
        Judge(name, value, value >= limit, $"at least {limit}");

    /// <summary>Stops the bench where a wait ran out, since a figure taken after it would measure the hang.</summary>
    public static void Waited(bool done, string what)
    {
        if (!done)
            throw new TimeoutException(what);
    }

    private void Judge(string name, double value, bool met, string target)
    {
        Note(name, value);
        if (!met)
            Misses.Add($"{name} is {value:0.####}, and should be {target}");
    }
}

internal static class BenchCommand
{
    public static int Run(string[] args)
    {
        var sections = typeof(BenchCommand)
            .Assembly.GetTypes()
            .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(IBenchmark)))
            .OrderBy(type => type.Name)
            .Select(type => (IBenchmark)Activator.CreateInstance(type)!)
            .ToLookup(section => section.Name);
        if (args is not [var name] || !sections.Contains(name))
        {
            Console.Error.WriteLine($"usage: bench NAME, one of: {string.Join(", ", sections.Select(s => s.Key))}");
            return 2;
        }

        var report = new BenchReport();
        foreach (var section in sections[name])
            section.Run(report);
        report.Misses.ForEach(miss => Console.WriteLine($"missed: {miss}"));
        Console.WriteLine(JsonConvert.SerializeObject(report.Figures));
        return report.Misses.Count == 0 ? 0 : 1;
    }
}
