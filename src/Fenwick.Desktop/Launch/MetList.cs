namespace Fenwick.Desktop.Launch;

/// <summary>
/// What a fight and a visit to every window of the menu loaded and ran of the menu's and the match's code, which home's
/// warm-ups compile ahead: the plain types by their full names, and the generic types made for arguments, by the name
/// that each shares with those made for the same structs, each with the methods of theirs that ran. Walking every type of
/// their namespaces, and every member of the collections that those keep, had the runtime keep some four thousand types
/// more for the rest of the process, with code of their own for collections of structs: those of the modes, gadgets and
/// screens that a player may never meet, and the closures, delegates and collections that their code names. What is
/// missing from the list is compiled where the game first meets it. A developer's tool notes the list again with the
/// warm-ups off (<see cref="CodeWarmUp.NotingMet"/>): a line a type, and a line a type with its methods after "::".
/// </summary>
internal sealed class MetList(HashSet<string> types, Dictionary<string, HashSet<string>> methods)
{
    public const string Resource = "fight-and-windows.types";
    private const string Methods = "::";
    private const string Shared = "System.__Canon";

    private static readonly HashSet<string> None = [];

    /// <summary>The plain types that the warm-ups walk.</summary>
    public HashSet<string> Types => types;

    /// <summary>The names of the methods that ran of a plain type, or of a generic one made for these arguments, or none.</summary>
    public IReadOnlySet<string> MethodsOf(Type type) => methods.GetValueOrDefault(SharedName(type)) ?? None;

    /// <summary>The list that the executable carries.</summary>
    public static MetList Read()
    {
        using var stream =
            typeof(MetList).Assembly.GetManifestResourceStream(Resource)
            ?? throw new InvalidOperationException($"The executable lacks its list {Resource}.");
        using var reader = new StreamReader(stream);
        return Read(reader);
    }

    public static MetList Read(TextReader reader)
    {
        HashSet<string> types = new(StringComparer.Ordinal);
        Dictionary<string, HashSet<string>> methods = new(StringComparer.Ordinal);
        while (reader.ReadLine() is { } line)
        {
            var split = line.IndexOf(Methods, StringComparison.Ordinal);
            if (split < 0)
            {
                if (line.Length > 0)
                    types.Add(line);
                continue;
            }
            if (!methods.TryGetValue(line[..split], out var names))
                methods[line[..split]] = names = new(StringComparer.Ordinal);
            names.UnionWith(line[(split + Methods.Length)..].Split(' ', StringSplitOptions.RemoveEmptyEntries));
        }
        return new MetList(types, methods);
    }

    /// <summary>Writes the types, and the methods by "type::name" as the runtime reports them, in a steady order.</summary>
    public static void Write(TextWriter writer, IEnumerable<string> types, IEnumerable<string> methods)
    {
        foreach (var type in types.Distinct().Order(StringComparer.Ordinal))
            writer.WriteLine(type);
        var byType = methods
            .Select(method => method.Split(Methods, 2))
            .Where(parts => parts.Length == 2)
            .GroupBy(parts => parts[0], parts => parts[1], StringComparer.Ordinal)
            .OrderBy(group => group.Key, StringComparer.Ordinal);
        foreach (var type in byType)
            writer.WriteLine($"{type.Key}{Methods}{string.Join(' ', type.Distinct().Order(StringComparer.Ordinal))}");
    }

    /// <summary>
    /// The name by which the runtime reports the methods of a generic type made for arguments: each class among them
    /// stands as the one shared form, since all made over classes run the same code.
    /// </summary>
    internal static string SharedName(Type type) =>
        type.IsConstructedGenericType
            ? $"{type.GetGenericTypeDefinition().FullName}[{string.Join(',', type.GenericTypeArguments.Select(argument => argument.IsValueType ? SharedName(argument) : Shared))}]"
            : type.FullName ?? type.Name;

    /// <summary>Whether a type of this full name, as the runtime reports a load, is a plain one that the warm-ups walk.</summary>
    internal static bool Walks(string name) => !name.AsSpan().ContainsAny("`[*&") && CodeWarmUp.InNamespaces(name);

    /// <summary>
    /// Whether the warm-ups may ask which methods ran of a type of this name, as the runtime reports a method: a plain
    /// one that they walk, or a generic one made for arguments, a collection or one of the warm-ups' own namespaces.
    /// </summary>
    internal static bool Notes(string type) =>
        type.Contains('[', StringComparison.Ordinal)
            ? type.StartsWith("System.Collections.Generic.", StringComparison.Ordinal) || CodeWarmUp.InNamespaces(type)
            : Walks(type);
}
