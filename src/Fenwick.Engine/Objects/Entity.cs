using System.Diagnostics.CodeAnalysis;

namespace Fenwick.Engine.Objects;

/// <summary>Something with an identity that can be destroyed while others still refer to it.</summary>
public abstract class Entity
{
    private static int _lastId;
    private List<IDisposable>? _owned;

    public int InstanceId { get; } = Interlocked.Increment(ref _lastId);
    public bool IsDestroyed { get; private protected set; }

    /// <summary>Disposes the subscription when this is destroyed.</summary>
    public void Own(IDisposable subscription)
    {
        if (IsDestroyed)
            subscription.Dispose();
        else
            (_owned ??= []).Add(subscription);
    }

    private protected void Release()
    {
        IsDestroyed = true;
        var owned = _owned;
        _owned = null;
        owned?.ForEach(subscription => subscription.Dispose());
    }
}

public static class EntityExtensions
{
    /// <summary>False for null and for a destroyed entity, also when it is held through an interface.</summary>
    public static bool Exists([NotNullWhen(true)] this object? target) =>
        target is not (null or Entity { IsDestroyed: true });

    /// <summary>The same test for a reference that is known to be an entity, which needs no look at its type.</summary>
    public static bool Exists([NotNullWhen(true)] this Entity? target) => target is { IsDestroyed: false };

    public static T AddTo<T>(this T subscription, Entity owner)
        where T : IDisposable
    {
        owner.Own(subscription);
        return subscription;
    }
}
