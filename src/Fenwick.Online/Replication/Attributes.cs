namespace Fenwick.Online.Replication;

/// <summary>
/// Marks a property of a <see cref="NetBehaviour"/> whose value travels from the object's holder to everyone else; a write
/// elsewhere stays local. It may be a struct without references, a string, a <see cref="Snapshots{T}"/>, or an array or list
/// of structs or strings. Arrays and lists are filled in place, so they need no setter.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class SyncedAttribute : Attribute
{
    /// <summary>The most characters of a string, or entries of a list; the rest is cut off.</summary>
    public int Capacity { get; init; } = int.MaxValue;

    /// <summary>A method without parameters that runs on every client, before rendering, when the value has changed.</summary>
    public string? OnChanged { get; init; }
}

/// <summary>Who may send a remote call, or who receives it.</summary>
public enum RpcParty
{
    Everyone,
    Authority,
}

/// <summary>
/// Marks a remote call of a <see cref="NetBehaviour"/>. Its first line hands its parameters on:
/// <c>if (Dispatch(a, b)) return;</c>. The rest runs on every receiver, and on the sender before the call returns.
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public sealed class RpcAttribute : Attribute
{
    public RpcParty From { get; init; }
    public RpcParty To { get; init; }
}
