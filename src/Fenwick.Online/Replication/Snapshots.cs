using System.Runtime.CompilerServices;

namespace Fenwick.Online.Replication;

/// <summary>The part of <see cref="Snapshots{T}"/> that the runner uses without knowing the value's type.</summary>
public abstract class Snapshots
{
    internal const int MaxValueBytes = 64;
    internal const int MaxMessageBytes = MaxValueBytes + 16;

    /// <summary>Forgets the past: the stamps to come are from another holder's clock.</summary>
    internal abstract void Restart();

    internal abstract void Write(WireWriter to);

    /// <summary>Sets the value without keeping a snapshot of it.</summary>
    internal abstract void Read(WireReader from);

    internal abstract void Receive(double stamp, WireReader from);
}

/// <summary>
/// A <see cref="SyncedAttribute"/> value that changes all the time, such as a pose. A lost sample is not sent again, so it
/// holds nothing up; the value at which it comes to rest always arrives. Receivers draw it between two samples.
/// </summary>
public sealed class Snapshots<T> : Snapshots
    where T : unmanaged
{
    private const int Kept = 32;

    private readonly List<(double Stamp, T Value)> _samples = [];
    private bool _isResting = true;

    public Snapshots() => ArgumentOutOfRangeException.ThrowIfGreaterThan(Unsafe.SizeOf<T>(), MaxValueBytes);

    /// <summary>The holder writes it; elsewhere it is the newest sample.</summary>
    public T Value { get; set; }

    /// <summary>The samples on either side of <see cref="NetBehaviour.HolderRenderTime"/>, and how far it is between them.</summary>
    public (T From, T To, float Blend) PairAt(double time)
    {
        var next = 0;
        while (next < _samples.Count && _samples[next].Stamp <= time)
            next++;
        if (next == _samples.Count)
            return (Value, Value, 1);
        var (from, to) = (_samples[Math.Max(0, next - 1)], _samples[next]);
        return (from.Value, to.Value, next == 0 ? 1 : (float)((time - from.Stamp) / (to.Stamp - from.Stamp)));
    }

    internal override void Restart()
    {
        _samples.Clear();
        _isResting = true;
    }

    internal override void Write(WireWriter to) => to.Put(Value);

    internal override void Read(WireReader from) => Value = from.Get<T>();

    internal override void Receive(double stamp, WireReader from)
    {
        var value = from.Get<T>();
        var newest = _samples.Count > 0 ? _samples[^1].Stamp : double.MinValue;
        if (stamp <= newest)
            return;

        // Nothing is sent at rest, so the move began a tick ago and not at the last sample.
        if (_isResting && stamp - NetRunner.TickSeconds > newest)
            _samples.Add((stamp - NetRunner.TickSeconds, Value));
        _isResting = EqualityComparer<T>.Default.Equals(value, Value);
        _samples.Add((stamp, value));
        if (_samples.Count > Kept)
            _samples.RemoveRange(0, _samples.Count - Kept);
        Value = value;
    }
}
