namespace Fenwick.Online.Replication;

/// <summary>
/// A component of a networked object, with <see cref="SyncedAttribute"/> properties and <see cref="RpcAttribute"/> calls.
/// Its hooks run from spawn to despawn, also while the object is inactive.
/// </summary>
public abstract partial class NetBehaviour : Component
{
    /// <summary>Known from the create hook on, if the object came from a runner.</summary>
    public NetObject Net { get; internal set; } = null!;

    public NetRunner Runner => Net.Runner;
    public bool IsSpawned => Net is { IsSpawned: true };

    /// <summary>Whether this client's writes are the ones that travel.</summary>
    public bool HasAuthority => Net is { HasAuthority: true };

    /// <summary>The moment to draw, on the holder's clock: far enough back to lie between two samples.</summary>
    protected double HolderRenderTime => Runner.RenderTimeOf(Net.Authority);

    internal byte Index { get; set; }
    internal NetSchema Schema => field ??= NetSchema.Of(GetType());

    /// <summary>After the create and enable hooks. On a copy, the synced properties are already filled.</summary>
    protected internal virtual void OnSpawned() { }

    /// <summary>On every client, <see cref="RelayLimits.TicksPerSecond"/> times a second.</summary>
    protected internal virtual void OnTick() { }

    /// <summary>At the end of a frame with a tick, on the holder, just before the properties are read for sending.</summary>
    protected internal virtual void OnBeforeSend() { }

    /// <summary>Every frame, after the ticks and change notices and before the updates.</summary>
    protected internal virtual void OnRender() { }

    protected internal virtual void OnAuthorityChanged() { }

    protected internal virtual void OnDespawned() { }
}
