/*
 * Turns values into bytes on a WireWriter and back from a WireReader. For chooses a codec by type,
 * reaching its generic factories by reflection, and NetCodec.Shared keeps the result, so the
 * choice is made on first use of a type. Arrays write their items through the item type's own
 * shared codec, so they can nest. The bytes carry no type, so reader and writer must agree on
 * order and padding.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;

namespace Fenwick.Online.Replication;

/// <summary>How values of one type travel. Every value ends on a multiple of four bytes.</summary>
internal sealed record NetCodec<T>(Action<WireWriter, T> Write, Func<WireReader, T> Read)
{
    private static NetCodec<T>? _shared;

    public static NetCodec<T> Shared => _shared ??= (NetCodec<T>)NetCodecs.For(typeof(T));
}

/// <summary>Makes the codec of a type, once.</summary>
internal static class NetCodecs
{
    public static object For(Type type)
    {
        // A null string goes out with length 0 and is read back as an empty one. The length counts
        // UTF-8 bytes, not characters: "é" is announced as 2.
        if (type == typeof(string))
            return new NetCodec<string?>(
                (to, text) => to.Put(Encoding.UTF8.GetByteCount(text ??= "")).PutUtf8(text).Pad(),
                from => Encoding.UTF8.GetString(GetSpan(from))
            );
        // Must come before the general array case, which would pad each byte to four.
        if (type == typeof(byte[]))
            return new NetCodec<byte[]>(PutBytes, GetBytes);
        if (type == typeof(bool))
            return new NetCodec<bool>((to, flag) => to.Put(flag ? 1 : 0), from => from.Get<int>() != 0);
        if (type.IsArray)
            return Make(nameof(OfArray), type.GetElementType()!);
        if (type.IsValueType && !(bool)Make(nameof(HoldsReferences), type))
            return Make(nameof(OfStruct), type);
        throw new NotSupportedException(
            $"{type.Name} cannot travel: use a string, a struct without references, or an array of them."
        );
    }

    public static T Read<T>(WireReader from) => NetCodec<T>.Shared.Read(from);

    private static object Make(string method, Type type) =>
        typeof(NetCodecs)
            .GetMethod(method, BindingFlags.Static | BindingFlags.NonPublic)!
            .MakeGenericMethod(type)
            .Invoke(null, null)!;

    private static bool HoldsReferences<T>() => RuntimeHelpers.IsReferenceOrContainsReferences<T>();

    private static NetCodec<T> OfStruct<T>()
        where T : unmanaged =>
        new(
            (to, value) => to.Put(value).Pad(),
            from =>
            {
                var value = from.Get<T>();
                from.SkipPadding();
                return value;
            }
        );

    private static NetCodec<T[]> OfArray<T>() =>
        new(
            (to, items) =>
            {
                to.Put(items.Length);
                foreach (var item in items)
                    NetCodec<T>.Shared.Write(to, item);
            },
            from =>
            {
                var count = from.Get<int>();
                // The count comes off the wire, so it is checked before the array is allocated:
                // 1000 with 40 remaining throws. NetObject.Apply catches this exception.
                if (count < 0 || count > from.Remaining)
                    throw new InvalidDataException("The array is cut short.");
                var items = new T[count];
                for (var i = 0; i < count; i++)
                    items[i] = Read<T>(from);
                return items;
            }
        );

    private static void PutBytes(WireWriter to, byte[] bytes) => to.Put(bytes.Length).PutBytes(bytes).Pad();

    private static byte[] GetBytes(WireReader from) => GetSpan(from).ToArray();

    private static ReadOnlySpan<byte> GetSpan(WireReader from)
    {
        // The padding skipped next is what the writers added with Pad; if it stayed, the next
        // value would be read from the wrong place.
        var bytes = from.GetBytes(from.Get<int>());
        from.SkipPadding();
        return bytes;
    }
}
