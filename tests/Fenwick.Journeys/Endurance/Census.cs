using System.Reflection;
using System.Runtime.CompilerServices;

namespace Fenwick.Journeys.Endurance;

/// <summary>How much of everything the game holds. <paramref name="Remains"/> are destroyed objects that something still refers to.</summary>
internal sealed record Census(int Objects, int Handlers, int Routines, long HeapBytes, int Remains)
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, FieldInfo[]> References = [];

    /// <summary>Follows every reference from the game's static fields. <paramref name="holdings"/> counts what each field leads to.</summary>
    public static Census Take(out Dictionary<string, int> holdings)
    {
        var (handlers, remains) = Walk(holdings = []);
        return new(
            Stage.ObjectCount,
            handlers,
            Routine.Count + Tween.Count,
            GC.GetTotalMemory(forceFullCollection: true),
            remains
        );
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (int Handlers, int Remains) Walk(Dictionary<string, int> holdings)
    {
        var (handlers, remains) = (0, 0);
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var open = new Queue<(object Item, FieldInfo Holder)>();
        var held = new Dictionary<(FieldInfo Holder, bool IsDestroyed), int>();
        foreach (var field in StaticFields())
            Reach(field.GetValue(null), field);
        while (open.TryDequeue(out var next))
        {
            var (item, holder) = next;
            var isDestroyed = item is Entity { IsDestroyed: true };
            held[(holder, isDestroyed)] = held.GetValueOrDefault((holder, isDestroyed)) + 1;
            handlers += HandlersIn(item);
            if (isDestroyed)
                remains++;
            else if (item is Delegate callback)
                foreach (var single in callback.GetInvocationList())
                    Reach(single.Target, holder);
            else if (item is Array array)
            {
                if (HoldsReferences(array.GetType().GetElementType()!))
                    foreach (var element in array)
                        Reach(element, holder);
            }
            else
                foreach (var field in ReferencesOf(item.GetType()))
                    Reach(
                        field.GetValue(item),
                        IsOurs(field.DeclaringType!) && field.DeclaringType is { IsGenericType: false, IsNested: false }
                            ? field
                            : holder
                    );
        }
        foreach (var ((holder, isDestroyed), count) in held)
            holdings[$"{holder.DeclaringType!.Name}.{holder.Name}{(isDestroyed ? " (destroyed)" : "")}"] = count;
        return (handlers, remains);

        void Reach(object? item, FieldInfo holder)
        {
            if (
                item is not (null or MemberInfo or Assembly or Thread or Harness.PlayerProcess or Harness.Journey)
                && seen.Add(item)
            )
                open.Enqueue((item, holder));
        }
    }

    /// <summary>Listeners of the engine, handlers on the game's bus, subscriptions to streams, and plain events.</summary>
    private static int HandlersIn(object item) =>
        item switch
        {
            Delegate { HasSingleTarget: false } many => many.GetInvocationList().Length,
            System.Collections.ICollection list
                when item.GetType().GenericTypeArguments is [var element] && element.IsSubclassOf(typeof(Delegate)) =>
                list.Count,
            _ => item.GetType() is { Name: "ObserverNode" } || item.GetType().DeclaringType == typeof(ListenerSet<>)
                ? 1
                : 0,
        };

    private static bool IsOurs(Type type) =>
        type.Namespace?.StartsWith(nameof(Fenwick), StringComparison.Ordinal) == true;

    private static IEnumerable<FieldInfo> StaticFields() =>
        new[] { typeof(Runtime), typeof(Art.ItemArt), typeof(Traffic), typeof(GameApp) }
            .SelectMany(type => type.Assembly.GetTypes())
            .Where(type => !type.ContainsGenericParameters && !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(WithBases)
            .Distinct()
            .Where(IsOurs)
            .SelectMany(type => type.GetFields(Declared | BindingFlags.Static))
            .Where(field => HoldsReferences(field.FieldType));

    private static IEnumerable<Type> WithBases(Type type) =>
        type.BaseType is { } parent ? WithBases(parent).Append(type) : [type];

    private static bool HoldsReferences(Type type) =>
        type is { IsPrimitive: false, IsPointer: false, IsFunctionPointer: false }
        && (!type.IsValueType || ReferencesOf(type).Length > 0);

    private static FieldInfo[] ReferencesOf(Type type)
    {
        if (!References.TryGetValue(type, out var fields))
            References[type] = fields = [
                .. WithBases(type)
                    .SelectMany(level => level.GetFields(Declared | BindingFlags.Instance))
                    .Where(field => HoldsReferences(field.FieldType)),
            ];
        return fields;
    }
}
