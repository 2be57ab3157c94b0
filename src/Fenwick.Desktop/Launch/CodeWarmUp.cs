using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;
using Fenwick.Game.Scenes;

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

    /// <summary>What a match first runs in the middle of a fight.</summary>
    private static readonly string[] MatchNamespaces =
    [
        "Fenwick.Engine",
        "Fenwick.Online.Replication",
        "Fenwick.Game.Match",
        "Fenwick.Game.Presentation",
        "Jitter2",
    ];

    /// <summary>Compiles what the last launch needed, in its order, and notes what this one needs.</summary>
    public static void ForLaunch(string folder)
    {
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile("launch.jit");
    }

    public static void ForMatches() =>
        new Thread(() => Log.Guard(CompileMatchCode))
        {
            IsBackground = true,
            Name = "Warm-up",
            Priority = ThreadPriority.BelowNormal,
        }.Start();

    private static void CompileMatchCode()
    {
        Type[] anchors =
        [
            typeof(GameApp),
            typeof(Runtime),
            typeof(Fenwick.Online.Replication.NetRunner),
            typeof(Jitter2.World),
        ];
        var types = anchors
            .SelectMany(anchor => anchor.Assembly.GetTypes())
            .Where(type =>
                !type.ContainsGenericParameters
                && !type.IsSubclassOf(typeof(Delegate))
                && MatchNamespaces.Any((type.Namespace ?? "").StartsWith)
            );
        foreach (var type in types)
        foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            if (method is { IsAbstract: false, ContainsGenericParameters: false })
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }
}
