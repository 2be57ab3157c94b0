using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Runtime;
using System.Runtime.CompilerServices;
using Fenwick.Game.Core.Events;
using Fenwick.Game.Core.Tables;
using Fenwick.Game.Kit;
using Fenwick.Game.Scenes;
using Fenwick.Game.Startup.Boot;
using Newtonsoft.Json.Linq;

namespace Fenwick.Desktop.Launch;

/// <summary>Has spare cores compile code before the frame loop reaches it.</summary>
internal static class CodeWarmUp
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static;

    /// <summary>What the windows and popups of the menu first run as they open, which would hold up their first frame.</summary>
    internal static readonly string[] MenuNamespaces =
    [
        "Fenwick.Game.Menu",
        "Fenwick.Game.Economy",
        "Fenwick.Game.Social",
        "Fenwick.Game.Progression",
        "Fenwick.Game.Kit",
        "Fenwick.Game.Services",
        "Fenwick.Online.Chat",
    ];

    /// <summary>What a match first runs in the middle of a fight.</summary>
    internal static readonly string[] MatchNamespaces =
    [
        "Fenwick.Engine",
        "Fenwick.Online.Replication",
        "Fenwick.Protocol.Rooms",
        "Fenwick.Game.Match",
        "Fenwick.Game.Presentation",
        "Fenwick.Game.Core",
        "Fenwick.Game.Data",
        "Fenwick.Game.Backend",
        "Fenwick.Art.Poses",
        "Fenwick.Art.Icons",
        "Fenwick.Art.Effects",
        "Fenwick.Art.Characters",
        "Fenwick.Game.Menu.Arsenal.Stats",
        "Jitter2",
    ];

    private static readonly LaunchStages Stages = new(ProfileOptimization.StartProfile);

    /// <summary>
    /// Compiles what the last launch needed, in its order, and notes what this one needs: at each stage of the way
    /// home, the other cores compile what that stage met the last time, while it runs.
    /// </summary>
    public static void ForLaunch(string folder)
    {
        ProfileOptimization.SetProfileRoot(folder);
        Stages.Reach(LaunchStages.Start);
        Stage.Loaded += OnLoaded;
    }

    private static void OnLoaded(Scene scene, bool additive)
    {
        if (scene.Name == nameof(Marrow_Library.SceneIndex._Awake))
            Stages.Reach(LaunchStages.Boot);
        if (scene.Name != nameof(Marrow_Library.SceneIndex._Loading))
            return;
        Stage.Loaded -= OnLoaded;
        // Handlers of the game's events are registered once the game has started, which clears them.
        EventManager.RegisterHandler<EventPlayerLogin>(_ => Stages.Reach(LaunchStages.LoggedIn));
        EventManager.RegisterHandler<EventPlayerSignUp>(_ => Stages.Reach(LaunchStages.LoggedIn));
        EventManager.RegisterHandler<EventGameReadyToStart>(_ => Stages.Reach(LaunchStages.Home));
        Stages.Reach(LaunchStages.Loading);
    }

    /// <summary>Set on the frame loop once the player has left home; the warm-ups read it between types.</summary>
    private static volatile bool _leftHome;

    /// <summary>
    /// Once home stands and the splash has gone, the menu's code and the match's side by side: the player may go either
    /// way first. Before, they would take the cores that home's first frames want. Both stop when a scene replaces
    /// home, so that what they make never counts against the hold on collections in a match.
    /// </summary>
    public static void AtHome() => Routine.Start(WhenHomeIsUsable(Stage.Find<InitialSceneMono>()));

    private static IEnumerable<Wait> WhenHomeIsUsable(InitialSceneMono? splash)
    {
        if (splash is not null)
            yield return Wait.Until(() => !splash.SplashContent.Object.Exists());
        Stages.Reach(LaunchStages.Usable);
        Stage.Loaded += LeaveHome;
        if (NotingMet)
            yield break;
        Start("Menu warm-up", MenuNamespaces);
        Start("Match warm-up", MatchNamespaces);
    }

    private static void LeaveHome(Scene _, bool additive)
    {
        if (additive)
            return;
        _leftHome = true;
        Stage.Loaded -= LeaveHome;
    }

    private static void Start(string name, string[] namespaces) =>
        new Thread(() => Log.Guard(() => Compile(namespaces)))
        {
            IsBackground = true,
            Name = name,
            Priority = ThreadPriority.BelowNormal,
        }.Start();

    private static void Compile(string[] namespaces)
    {
        var seen = new HashSet<Type>();
        if (namespaces == MenuNamespaces)
            PrepareMenuGenerics(seen);
        var met = MetList.Read();
        foreach (var type in Walked(namespaces, met.Types.Contains))
        {
            if (_leftHome)
                return;
            Prepare(type, seen, met);
            // A generic base made over a struct has code of its own that nothing else compiles: a ragdoll's joints, say.
            for (var parent = type.BaseType; parent is { IsConstructedGenericType: true }; parent = parent.BaseType)
                Prepare(parent, seen, met);
        }
    }

    /// <summary>The types that a warm-up compiles, those of its namespaces that <paramref name="wanted"/> takes by their full names.</summary>
    internal static IEnumerable<Type> Walked(string[] namespaces, Func<string, bool> wanted)
    {
        Type[] anchors =
        [
            typeof(GameApp),
            typeof(Runtime),
            typeof(Fenwick.Online.Replication.NetRunner),
            typeof(Fenwick.Protocol.Rooms.WireWriter),
            typeof(Fenwick.Art.Poses.Gestures),
            typeof(Jitter2.World),
        ];
        return anchors
            .SelectMany(anchor => TypesIn(anchor.Assembly, namespaces, wanted))
            .Where(type => !type.IsSubclassOf(typeof(Delegate)));
    }

    /// <summary>The kinds of figure that the menu reads from its documents and writes into its texts.</summary>
    private static readonly Type[] Figures =
    [
        typeof(int),
        typeof(long),
        typeof(float),
        typeof(double),
        typeof(decimal),
        typeof(bool),
    ];

    /// <summary>
    /// Generic methods that a window first calls as it opens, which no walk of the types compiles, since each is made
    /// for its arguments only when it is first called: a figure read out of a catalog entry's data, a figure written
    /// into a price's text, the cards' lines picked out of a list, a subscription to a message. Those made for classes
    /// share one body, which one made for <see cref="object"/> compiles; those made for a struct each have their own.
    /// </summary>
    private static void PrepareMenuGenerics(HashSet<Type> seen)
    {
        var read = typeof(JToken).GetMethod(nameof(JToken.ToObject), Type.EmptyTypes)!;
        var appends = typeof(DefaultInterpolatedStringHandler)
            .GetMethods()
            .Where(method => method is { Name: "AppendFormatted", IsGenericMethodDefinition: true })
            .ToList();
        foreach (var figure in Figures)
        {
            Ready(read.MakeGenericMethod(figure));
            appends.ForEach(append => Ready(append.MakeGenericMethod(figure)));
        }
        Ready(read.MakeGenericMethod(typeof(object)));
        foreach (var picked in new[] { typeof(object), typeof(Node) })
        {
            Ready(
                typeof(Enumerable)
                    .GetMethods()
                    .First(method => method is { Name: nameof(Enumerable.OfType), IsGenericMethodDefinition: true })
                    .MakeGenericMethod(picked)
            );
            if (
                typeof(Enumerable).GetNestedType("OfTypeIterator`1", BindingFlags.NonPublic) is { } iterator
                && seen.Add(iterator = iterator.MakeGenericType(picked))
            )
                foreach (var method in MembersOf(iterator, null))
                    Prepare(method);
        }
        foreach (
            var method in typeof(MessageBroker)
                .GetMethods(Declared)
                .Where(method => method.IsGenericMethodDefinition && method.GetGenericArguments().Length == 1)
        )
            Ready(method.MakeGenericMethod(typeof(object)));

        // A chest's content is drawn rarity by rarity, grouped by a struct key, whose grouping has code of its own for
        // that key all the way down: grouping one stand-in once compiles what the first chest would.
        _ = new[] { new object() }
            .GroupBy(_ => Fenwick.Protocol.Items.ItemRarity.Common)
            .ToList()
            .Select(group => group.Key == Fenwick.Protocol.Items.ItemRarity.Common ? group.ToList().Count : 0)
            .ToList()
            .Sum();

        static void Ready(MethodInfo method) => RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }

    /// <summary>Leaves the warm-ups out, so that a developer's tool sees what the game loads and runs by itself.</summary>
    internal static bool NotingMet { get; set; }

    /// <summary>Whether a type of this full name lies in a warm-up's namespaces.</summary>
    internal static bool InNamespaces(string name)
    {
        // An outer type's name has no dot; what a generic type is made for follows its own name.
        var outer = name.Split('+', '[')[0];
        var dot = outer.LastIndexOf('.');
        return dot > 0
            && MenuNamespaces
                .Concat(MatchNamespaces)
                .Any(space => outer.AsSpan(0, dot).StartsWith(space, StringComparison.Ordinal));
    }

    /// <summary>
    /// The types of the assembly that lie in the namespaces, and that <paramref name="wanted"/> takes by their full
    /// names where it is given, found in its metadata so that only they are loaded rather than every type that it has.
    /// The metadata is the one that the runtime holds: a view of the file of its own, made and dropped while
    /// <see cref="AssemblyViews"/> lets the runtime's views go, could leave its range to other memory just before the
    /// release reached it, and the release would wipe that memory.
    /// </summary>
    internal static unsafe IEnumerable<Type> TypesIn(
        Assembly assembly,
        string[] namespaces,
        Func<string, bool>? wanted = null
    )
    {
        if (!assembly.TryGetRawMetadata(out var blob, out var length))
            return assembly
                .GetTypes()
                .Where(type => !type.ContainsGenericParameters && namespaces.Any((type.Namespace ?? "").StartsWith));
        var metadata = new MetadataReader(blob, length);
        var tokens = new List<int>();
        foreach (var handle in metadata.TypeDefinitions)
        {
            var definition = metadata.GetTypeDefinition(handle);
            if (definition.GetGenericParameters().Count > 0)
                continue;
            var outer = definition;
            var name = metadata.GetString(definition.Name);
            while (outer.GetDeclaringType() is { IsNil: false } declaring)
            {
                outer = metadata.GetTypeDefinition(declaring);
                name = metadata.GetString(outer.Name) + "+" + name;
            }
            var space = metadata.GetString(outer.Namespace);
            if (space.Length > 0 && namespaces.Any(space.StartsWith) && (wanted?.Invoke($"{space}.{name}") ?? true))
                tokens.Add(MetadataTokens.GetToken(handle));
        }
        return [.. tokens.Select(assembly.ManifestModule.ResolveType)];
    }

    private static void Prepare(Type type, HashSet<Type> seen, MetList met, bool held = false)
    {
        if (type.IsSubclassOf(typeof(Delegate)) || !seen.Add(type))
            return;
        foreach (var method in MembersOf(type, met))
            Prepare(method);
        // The views of its keys and values that a kept collection keeps in turn are reached only through members left out;
        // and a collection kept in one, as the lists of a map's values, is filled and walked as the other is.
        if (held)
        {
            PrepareWalking(type, seen, met);
            foreach (var argument in type.GenericTypeArguments)
                Hold(argument, seen, met);
            return;
        }
        // So do the collections and buffers that a type keeps of structs, which it first fills in the fight.
        foreach (var field in type.GetFields(Declared))
            Hold(field.FieldType, seen, met);
    }

    /// <summary>
    /// Compiles a kept collection made over a struct, which has code of its own. One made over classes only runs the
    /// code that all of them share, compiled ahead already: preparing it would only have the runtime make and keep its
    /// type and those that its members name, for collections that the game may never make. A collection of its
    /// arguments may still be made over a struct.
    /// </summary>
    private static void Hold(Type type, HashSet<Type> seen, MetList met)
    {
        if (!Keepable(type))
            return;
        if (type.GenericTypeArguments.Any(argument => argument.IsValueType))
            Prepare(type, seen, met, held: true);
        else
            foreach (var argument in type.GenericTypeArguments)
                Hold(argument, seen, met);
    }

    /// <summary>A collection or buffer made for arguments that it can be compiled for ahead.</summary>
    private static bool Keepable(Type type) =>
        type is { IsConstructedGenericType: true, ContainsGenericParameters: false, IsByRefLike: false }
        && !type.GenericTypeArguments.Any(argument =>
            argument.IsPointer || argument.IsFunctionPointer || argument.IsByRefLike
        );

    /// <summary>
    /// A kept collection is walked through an enumerator, a struct of its own, and a map of struct keys compares them
    /// through a comparer made for that key: a window's first walk of its list would compile them in its first frame.
    /// </summary>
    private static void PrepareWalking(Type type, HashSet<Type> seen, MetList met)
    {
        if (!type.IsConstructedGenericType)
            return;
        var arguments = type.GenericTypeArguments;
        if (
            type.GetGenericTypeDefinition().GetNestedType("Enumerator") is { } walker
            && walker.GetGenericArguments().Length == arguments.Length
            && seen.Add(walker = walker.MakeGenericType(arguments))
        )
            foreach (var method in MembersOf(walker, met))
                Prepare(method);
        if (
            type.GetGenericTypeDefinition() == typeof(Dictionary<,>)
            && arguments[0].IsValueType
            && typeof(EqualityComparer<>).MakeGenericType(arguments[0]).GetProperty("Default")?.GetValue(null)
                is { } comparer
            && seen.Add(comparer.GetType())
        )
            foreach (var method in MembersOf(comparer.GetType(), met))
                Prepare(method);
    }

    /// <summary>
    /// The methods of the type that a warm-up compiles: those that the game ran in a fight and a visit to every window,
    /// where <paramref name="met"/> is given, or else every one. Compiling the rest had the runtime make entries and
    /// load the types of code that a player may never reach: a collection made over a struct has all its members
    /// compiled apart for it, though the game calls a handful, and a window's class carries the code of every state
    /// that it can show.
    /// </summary>
    internal static IEnumerable<MethodBase> MembersOf(Type type, MetList? met)
    {
        var ran = met?.MethodsOf(type);
        return type.GetMethods(Declared)
            .Concat<MethodBase>(type.GetConstructors(Declared))
            .Where(method =>
                method is { IsAbstract: false, ContainsGenericParameters: false }
                && (ran is null || ran.Contains(method.Name))
            );
    }

    private static void Prepare(MethodBase method)
    {
        var type = method.DeclaringType!;
        var instantiation = type.IsConstructedGenericType
            ? type.GenericTypeArguments.Select(argument => argument.TypeHandle).ToArray()
            : null;
        // The runtime gives a sealed virtual (every interface method that a class implements, an iterator's MoveNext) no
        // entry of its own until something asks for its address, and until then this does nothing.
        if (method.IsVirtual)
            method.MethodHandle.GetFunctionPointer();
        RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
    }
}
