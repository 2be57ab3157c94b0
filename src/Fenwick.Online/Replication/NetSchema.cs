/*
 * Finds the synced properties and remote calls of a component class by reflection and turns them
 * into delegates, so that the search is not repeated for each message. NetSchema.Of builds and
 * caches one schema per class, starting from that of its base class. NetObject.Bind makes a slot
 * of each member, numbered by position, and calls are numbered by position too, so clients must
 * agree on the declarations. Binder decides how a property travels, while a call's Decode fills
 * the argument boxes that its Run reads.
 */
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Fenwick.Online.Replication;

/// <summary>One synced property of a class, with its accessors bound.</summary>
internal sealed record SyncedMember(
    Action<NetBehaviour, WireWriter> Write,
    Action<NetBehaviour, WireReader> Read,
    Func<NetBehaviour, Snapshots>? Stream = null
)
{
    /// <summary>
    /// Null if the attribute names no handler; NetObject then does no comparison for notices.
    /// </summary>
    public Action<NetBehaviour>? Changed { get; init; }
}

/// <summary>
/// One remote call of a class. <paramref name="Decode"/> reads the arguments into places of the call's own, from which
/// <paramref name="Run"/> passes them to the method. A call that runs may decode another, even of its own kind, since its
/// arguments have been passed by then.
/// </summary>
internal sealed record RemoteCall(
    string Name,
    byte Number,
    RpcAttribute Route,
    Type[] Parameters,
    Action<WireReader> Decode,
    Action<NetBehaviour> Run
);

/// <summary>The synced properties and remote calls of one class, base class first and in declaration order. Found once.</summary>
internal sealed class NetSchema
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Has no lock, so schemas must be looked up on the main thread.
    /// </summary>
    private static readonly Dictionary<Type, NetSchema> Known = [];

    private NetSchema(Type type)
    {
        // Ends the recursion at NetBehaviour, whose base is Component. Inherited entries go first,
        // so they keep the same positions in each derived class.
        if (type.BaseType != typeof(Component))
        {
            Members.AddRange(Of(type.BaseType!).Members);
            Calls.AddRange(Of(type.BaseType!).Calls);
        }
        // Reflection promises no order, and positions become slot numbers, so the order is fixed
        // by metadata token.
        foreach (var property in type.GetProperties(Declared).OrderBy(property => property.MetadataToken))
            if (property.GetCustomAttribute<SyncedAttribute>(inherit: false) is { } synced)
                Members.Add(Bind(property, synced));
        // Numbers go on from the base class: after two inherited calls, the first one here is 3. A
        // 256th call overflows the checked byte and throws.
        foreach (var method in type.GetMethods(Declared).OrderBy(method => method.MetadataToken))
            if (method.GetCustomAttribute<RpcAttribute>() is { } route)
                Calls.Add(Bind(method, route, checked((byte)(Calls.Count + 1))));
        // Throws if two calls share a name, so overloads cannot both be remote calls.
        CallsByName = Calls.ToDictionary(call => call.Name);
    }

    public List<SyncedMember> Members { get; } = [];
    public List<RemoteCall> Calls { get; } = [];
    public Dictionary<string, RemoteCall> CallsByName { get; }

    /// <summary>
    /// The schema is stored only once its constructor has returned, so a class that fails to bind
    /// fails again on the next lookup.
    /// </summary>
    public static NetSchema Of(Type type) => Known.TryGetValue(type, out var schema) ? schema : Known[type] = new(type);

    private static RemoteCall Bind(MethodInfo method, RpcAttribute route, byte number)
    {
        var target = Expression.Parameter(typeof(NetBehaviour));
        var reader = Expression.Parameter(typeof(WireReader));
        var types = method.GetParameters().Select(parameter => parameter.ParameterType).ToArray();
        // One box per parameter, made once and built into both delegates as a constant, so a call
        // needs no argument array. The boxes keep their last values until the next Decode.
        var arguments = types
            .Select(type =>
                Expression.Field(
                    Expression.Constant(Activator.CreateInstance(typeof(StrongBox<>).MakeGenericType(type))),
                    nameof(StrongBox<>.Value)
                )
            )
            .ToArray();
        // Reads run in parameter order. For (int, string) this amounts to box0.Value =
        // Read<int>(reader), then box1.Value = Read<string>(reader).
        var reads = arguments.Select(
            Expression (argument) =>
                Expression.Assign(
                    argument,
                    Expression.Call(typeof(NetCodecs), nameof(NetCodecs.Read), [argument.Type], reader)
                )
        );
        var decode = Expression.Lambda<Action<WireReader>>(
            arguments.Length == 0 ? Expression.Empty() : Expression.Block(reads),
            reader
        );
        var run = Expression.Lambda<Action<NetBehaviour>>(
            Expression.Call(Expression.Convert(target, method.DeclaringType!), method, arguments),
            target
        );
        return new(method.Name, number, route, types, decode.Compile(), run.Compile());
    }

    private static SyncedMember Bind(PropertyInfo property, SyncedAttribute synced)
    {
        var (owner, type) = (property.DeclaringType!, property.PropertyType);
        // A null argument marks a binder method that is not generic. List<int> leads to List with
        // int; whatever fits no earlier case goes to Value, where NetCodecs.For throws if the type
        // cannot travel.
        var (binder, argument) = type switch
        {
            _ when type == typeof(string) => (nameof(Binder<>.Text), null),
            _ when type.IsAssignableTo(typeof(Snapshots)) => (nameof(Binder<>.Stream), null),
            { IsArray: true } => (nameof(Binder<>.Array), type.GetElementType()),
            { IsGenericType: true } when type.GetGenericTypeDefinition() == typeof(List<>) => (
                nameof(Binder<>.List),
                type.GenericTypeArguments[0]
            ),
            _ => (nameof(Binder<>.Value), (Type?)type),
        };
        var bind = typeof(Binder<>).MakeGenericType(owner).GetMethod(binder)!;
        // DoNotWrapExceptions lets a binder's own exception through, such as the one for a missing
        // setter, instead of a TargetInvocationException.
        var member = (SyncedMember)
            (argument is null ? bind : bind.MakeGenericMethod(argument)).Invoke(
                null,
                BindingFlags.DoNotWrapExceptions,
                null,
                [property, synced.Capacity],
                null
            )!;
        if (synced.OnChanged is null)
            return member;

        var target = Expression.Parameter(typeof(NetBehaviour));
        // Without DeclaredOnly, a handler inherited from a base class is found too, unless it is
        // private there. The empty type list accepts only a method without parameters.
        var handler =
            owner.GetMethod(synced.OnChanged, Declared & ~BindingFlags.DeclaredOnly, [])
            ?? throw new MissingMethodException(owner.Name, synced.OnChanged);
        return member with
        {
            Changed = Expression
                .Lambda<Action<NetBehaviour>>(Expression.Call(Expression.Convert(target, owner), handler), target)
                .Compile(),
        };
    }

    private static class Binder<TOwner>
        where TOwner : NetBehaviour
    {
        public static SyncedMember Value<T>(PropertyInfo property, int _)
        {
            var (get, set, codec) = (Getter<T>(property), Setter<T>(property), NetCodec<T>.Shared);
            return new(
                (owner, to) => codec.Write(to, get((TOwner)owner)),
                (owner, from) => set((TOwner)owner, codec.Read(from))
            );
        }

        /// <summary>
        /// Write also calls the setter, and NetObject writes a property whenever it compares it, so
        /// the setter runs even when the text has not changed.
        /// </summary>
        public static SyncedMember Text(PropertyInfo property, int capacity)
        {
            var (get, set, codec) = (Getter<string?>(property), Setter<string>(property), NetCodec<string>.Shared);

            // The holder's own value is cut too, so that everyone reads the same.
            string Keep(NetBehaviour owner, string text)
            {
                // Capacity counts UTF-16 units, not bytes: with 4, "hello" becomes "hell".
                text = text.Length > capacity ? text[..capacity] : text;
                set((TOwner)owner, text);
                return text;
            }

            return new(
                (owner, to) => codec.Write(to, Keep(owner, get((TOwner)owner) ?? "")),
                (owner, from) => Keep(owner, codec.Read(from))
            );
        }

        /// <summary>
        /// Copies into the array the owner already has, so the property needs no setter but must
        /// not be null.
        /// </summary>
        public static SyncedMember Array<T>(PropertyInfo property, int _)
        {
            var (get, codec) = (Getter<T[]>(property), NetCodec<T[]>.Shared);
            return new(
                (owner, to) => codec.Write(to, get((TOwner)owner)),
                (owner, from) =>
                {
                    var (arrived, own) = (codec.Read(from), get((TOwner)owner));
                    // The shorter length wins. With 4 places of its own, 6 arriving items fill all
                    // 4, while 2 leave the last two places as they were.
                    arrived.AsSpan(0, Math.Min(arrived.Length, own.Length)).CopyTo(own);
                }
            );
        }

        public static SyncedMember List<T>(PropertyInfo property, int capacity)
        {
            var (get, codec) = (Getter<List<T>>(property), NetCodec<T>.Shared);
            return new(
                (owner, to) =>
                {
                    var own = get((TOwner)owner);
                    // Unlike a text, the holder's list is not cut: with capacity 8 and 10 items, 8
                    // travel and the holder keeps 10.
                    var count = Math.Min(own.Count, capacity);
                    to.Put(count);
                    for (var i = 0; i < count; i++)
                        codec.Write(to, own[i]);
                },
                (owner, from) =>
                {
                    // Decoding finishes before the list is cleared, so broken data throws while
                    // the old items still stand.
                    var (arrived, own) = (NetCodecs.Read<T[]>(from), get((TOwner)owner));
                    own.Clear();
                    own.AddRange(arrived.Take(capacity));
                }
            );
        }

        /// <summary>
        /// The third delegate gives the slot a stream, which moves it from SendChanges to
        /// SendMotion. Read here serves spawn and state messages; motion samples go to Receive.
        /// </summary>
        public static SyncedMember Stream(PropertyInfo property, int _)
        {
            var get = Getter<Snapshots>(property);
            return new(
                (owner, to) => get((TOwner)owner).Write(to),
                (owner, from) => get((TOwner)owner).Read(from),
                owner => get((TOwner)owner)
            );
        }

        private static Func<TOwner, T> Getter<T>(PropertyInfo property) =>
            property.GetMethod!.CreateDelegate<Func<TOwner, T>>();

        /// <summary>
        /// Runs while the schema is built, so a missing setter shows at the first lookup of the
        /// class, not at the first message. Private setters are accepted.
        /// </summary>
        private static Action<TOwner, T> Setter<T>(PropertyInfo property) =>
            property.SetMethod?.CreateDelegate<Action<TOwner, T>>()
            ?? throw new InvalidOperationException(
                $"{typeof(TOwner).Name}.{property.Name} is synced, so it needs a setter."
            );
    }
}
