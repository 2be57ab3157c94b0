using System.Reflection;
using System.Runtime.CompilerServices;

namespace Fenwick.Journeys.Endurance;

/// <summary>How much of everything the game holds. <paramref name="Remains"/> are destroyed objects that something still refers to.</summary>
internal sealed record Census(int Objects, int Handlers, int Routines, long HeapBytes, int Remains)
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, FieldInfo[]> References = [];

    public static readonly Dictionary<string, string> Chains = [];

    /// <summary>
    /// Follows every reference from the game's static fields. <paramref name="holdings"/> counts what each field leads
    /// to, and <paramref name="kinds"/> the objects of each of the game's own types that live.
    /// </summary>
    public static Census Take(out Dictionary<string, int> holdings, out Dictionary<string, int> kinds)
    {
        var (handlers, remains) = Walk(holdings = [], kinds = []);
        return new(
            Stage.ObjectCount,
            handlers,
            Routine.Count + Tween.Count,
            GC.GetTotalMemory(forceFullCollection: true),
            remains
        );
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (int Handlers, int Remains) Walk(Dictionary<string, int> holdings, Dictionary<string, int> kinds)
    {
        var (handlers, remains) = (0, 0);
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var open = new Queue<(object Item, FieldInfo Holder, string Via)>();
        var held = new Dictionary<string, int>();
        var parents = new Dictionary<object, (object? Parent, string Step)>(ReferenceEqualityComparer.Instance);
        var firsts = new Dictionary<string, object>();
        object? current = null;
        string step;
        foreach (var field in StaticFields())
        {
            step = $"static {Written(field.DeclaringType!)}.{field.Name}";
            Reach(field.GetValue(null), field, $"{Written(field.DeclaringType!)}.{field.Name}");
        }
        while (open.TryDequeue(out var next))
        {
            var (item, holder, via) = next;
            var isDestroyed = item is Entity { IsDestroyed: true };
            // A destroyed object counts under the last field of the game's own that the walk passed before it met the
            // destroyed part that the object belongs to: the field that ought to have let go.
            var key = isDestroyed ? $"{via} (destroyed)" : $"{Written(holder.DeclaringType!)}.{holder.Name}";
            held[key] = held.GetValueOrDefault(key) + 1;
            if (isDestroyed)
                firsts.TryAdd(key, item);
            current = item;
            handlers += HandlersIn(item);
            if (IsOurs(item.GetType()) && !isDestroyed)
                kinds[item.GetType().Name] = kinds.GetValueOrDefault(item.GetType().Name) + 1;
            // What a destroyed object still holds is walked too: a handler left behind by a control that has gone keeps
            // its whole match through the control's own fields.
            if (isDestroyed)
                remains++;
            if (item is Delegate callback)
                foreach (var single in callback.GetInvocationList())
                {
                    step = $"target of {single.Method.DeclaringType?.Name}.{single.Method.Name}";
                    Reach(single.Target, holder, via);
                }
            else if (item is Array array)
            {
                if (HoldsReferences(array.GetType().GetElementType()!))
                    foreach (var element in array)
                    {
                        step = "[]";
                        Reach(element, holder, via);
                    }
            }
            else
                foreach (var field in ReferencesOf(item.GetType()))
                {
                    step = field.Name;
                    Reach(
                        field.GetValue(item),
                        IsOurs(field.DeclaringType!) && field.DeclaringType is { IsGenericType: false, IsNested: false }
                            ? field
                            : holder,
                        isDestroyed || !IsOurs(field.DeclaringType!) ? via : Named(field, item.GetType())
                    );
                }
        }
        Chains.Clear();
        foreach (var (key, first) in firsts)
        {
            var chain = new List<string>();
            for (object? at = first; at is not null && chain.Count < 60; )
            {
                var (parent, by) = parents[at];
                chain.Add($"{by} -> {Describe(at)}");
                at = parent;
            }
            chain.Reverse();
            Chains[key] = string.Join("\n      ", chain);
        }
        foreach (var (key, count) in held)
            holdings[key] = count;
        return (handlers, remains);

        void Reach(object? item, FieldInfo holder, string via)
        {
            if (
                item is not (null or MemberInfo or Assembly or Thread or Harness.PlayerProcess or Harness.Journey)
                && seen.Add(item)
            )
            {
                parents[item] = (current, step);
                open.Enqueue((item, holder, via));
            }
        }

        static string Describe(object at) =>
            at switch
            {
                Component component => $"{at.GetType().Name} on {component.Object}{Gone(component)}",
                SceneObject scene => $"SceneObject {scene}{Gone(scene)}",
                _ => at.GetType().Name,
            };

        static string Gone(Entity entity) => entity.IsDestroyed ? " (destroyed)" : "";
    }

    /// <summary>
    /// The routines that run, by the method that started each, and the tweens that play, by the kind of their target:
    /// what a count of routines that grows is made of.
    /// </summary>
    public static Dictionary<string, int> Running()
    {
        var running = new Dictionary<string, int>();
        var alive = typeof(Routine).GetProperty("IsAlive", Declared | BindingFlags.Instance)!;
        foreach (var segment in (System.Collections.IList[])Read(typeof(Routine), "Segments", null)!)
        foreach (var routine in segment)
        {
            if (alive.GetValue(routine) is not true)
                continue;
            var callers = (System.Collections.IEnumerable?)Read(typeof(Routine), "_callers", routine);
            var outermost = callers?.Cast<object>().LastOrDefault() ?? Read(typeof(Routine), "_steps", routine);
            Count($"routine {NameOf(outermost?.GetType())}{Where(Read(typeof(Routine), "_owner", routine))}");
        }
        foreach (var tween in ((List<Tween>)Read(typeof(Tween), "Playing", null)!).Where(tween => tween.IsActive))
            Count($"tween of {tween.Target?.GetType().Name ?? "nothing"}{Where(tween.Target)}");
        return running;

        void Count(string name) => running[name] = running.GetValueOrDefault(name) + 1;
    }

    /// <summary>A field, and the kind of object that has it when a base declares it.</summary>
    private static string Named(FieldInfo field, Type of) =>
        field.DeclaringType == of
            ? $"{Within(of)}.{field.Name}"
            : $"{Within(field.DeclaringType!)}.{field.Name} of {Within(of)}";

    /// <summary>A type with the types that it lies in, which tell a closure's method.</summary>
    private static string Within(Type type) =>
        type.DeclaringType is { } outer ? $"{Within(outer)}+{Written(type)}" : Written(type);

    /// <summary>A type as it is written, so that each kind of event has its own line of the bus's handlers.</summary>
    private static string Written(Type type) =>
        type.IsConstructedGenericType
            ? $"{type.Name.Split('`')[0]}<{string.Join(", ", type.GenericTypeArguments.Select(Written))}>"
            : type.Name;

    /// <summary>A routine's steps by the type and method that they come from.</summary>
    private static string NameOf(Type? steps) =>
        steps is null ? "(ended)"
        : steps.DeclaringType is { } owner ? $"{owner.Name}.{steps.Name}"
        : steps.Name;

    private static string Where(object? owner) =>
        owner switch
        {
            Component component => $" on {component.Object}",
            Transform transform => $" on {transform.Object}",
            SceneObject scene => $" on {scene}",
            _ => "",
        };

    private static object? Read(Type type, string field, object? from) =>
        type.GetField(field, Declared | BindingFlags.Instance | BindingFlags.Static)!.GetValue(from);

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
            .Concat(MadeGenerics())
            .SelectMany(WithBases)
            .Distinct()
            .Where(IsOurs)
            .SelectMany(type => type.GetFields(Declared | BindingFlags.Static))
            .Where(field => HoldsReferences(field.FieldType));

    /// <summary>
    /// Generic types that keep statics for each of their type arguments, such as the bus's handlers of each kind of event,
    /// which no type of an assembly names: those that have been made left their hook on the reset of the runtime.
    /// </summary>
    private static IEnumerable<Type> MadeGenerics()
    {
        var hooks = (Delegate?)Read(typeof(Runtime), nameof(Runtime.Resetting), null);
        foreach (var hook in hooks?.GetInvocationList() ?? [])
            for (var type = hook.Method.DeclaringType; type is { IsConstructedGenericType: true }; type = Outer(type))
                if (!type.IsDefined(typeof(CompilerGeneratedAttribute)))
                    yield return type;

        // The type that a constructed nested type lies in, made over the same arguments.
        static Type? Outer(Type nested) =>
            nested.DeclaringType is { IsGenericTypeDefinition: true } outer
                ? outer.MakeGenericType(nested.GenericTypeArguments[..outer.GetGenericArguments().Length])
                : null;
    }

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
