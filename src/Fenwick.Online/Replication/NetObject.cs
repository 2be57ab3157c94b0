using System.Runtime.InteropServices;

namespace Fenwick.Online.Replication;

/// <summary>
/// The root of something that stands on every client of a room. It outlasts scene loads and goes with its runner.
/// Destroying it despawns it everywhere if this client holds it, or nobody does.
/// </summary>
public sealed class NetObject : Component
{
    private const byte PoseSlot = 0;

    private static readonly WireWriter Scratch = new();

    /// <summary>The changes of one object on their way out; everything runs on the main thread.</summary>
    private static readonly List<StateSlot> Changes = [];

    private readonly List<Slot> _slots = [];
    private Pose _spawnPose;

    public uint Id { get; private init; }
    public NetRunner Runner { get; private init; } = null!;
    public NetTemplate Source { get; private init; } = null!;

    /// <summary>The player who holds it, or 0 when he has left.</summary>
    public int Authority { get; private set; }

    public bool IsSpawned { get; private set; }
    public bool HasAuthority => IsSpawned && Authority == Runner.LocalPlayer;

    internal List<NetBehaviour> Behaviours { get; private set; } = [];

    /// <summary>Whether the relay has heard of it.</summary>
    internal bool IsAnnounced { get; set; }

    internal bool MayDespawn => HasAuthority || Authority == RelayMessage.Nobody;

    /// <summary>Asks the relay; until it answers, the present holder goes on writing.</summary>
    public void RequestAuthority()
    {
        if (IsSpawned && !HasAuthority)
            Runner.Post(new RelayMessage.Authority(Id, (byte)Runner.LocalPlayer));
    }

    /// <summary>Removes it on every client. Does nothing while another player holds it.</summary>
    public void Despawn()
    {
        if (MayDespawn)
            Runner.Remove(this);
    }

    internal static NetObject Create(
        NetRunner runner,
        NetTemplate template,
        uint id,
        int holder,
        Vector3 position,
        Quaternion rotation,
        StateSlot[] state
    ) =>
        Template.Build(() =>
        {
            var root = template.Build().Transform.Root.Object;
            var net = root.Add(
                new NetObject
                {
                    Id = id,
                    Runner = runner,
                    Source = template,
                    Authority = holder,
                    _spawnPose = new(position, rotation),
                }
            );
            net.Bind();
            net.Apply(state);
            root.Transform.SetPose(net._spawnPose.Position, net._spawnPose.Rotation);
            Stage.MakePersistent(root);
            return net;
        });

    internal void Start()
    {
        IsSpawned = true;
        foreach (var slot in _slots.Where(slot => slot.Member.Changed is not null))
            slot.Differs(ref slot.Noticed);
        Each(static behaviour => behaviour.OnSpawned());
    }

    internal void End()
    {
        IsSpawned = false;
        foreach (var behaviour in Behaviours)
            Log.Guard(behaviour.OnDespawned);
        if (this.Exists())
            Object.Destroy();
    }

    internal void PassTo(int holder)
    {
        Authority = holder;
        foreach (var slot in _slots)
        {
            // The last holder's final words may have been dropped, so the new one says everything again.
            slot.Sent = null;
            slot.Stream?.Restart();
        }
        Each(static behaviour => behaviour.OnAuthorityChanged());
    }

    internal void Each(Action<NetBehaviour> hook)
    {
        for (var i = 0; i < Behaviours.Count && IsSpawned; i++)
        {
            try
            {
                hook(Behaviours[i]);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"A network hook of {Behaviours[i]}");
            }
        }
    }

    internal void RaiseChanges()
    {
        foreach (var slot in _slots)
            if (IsSpawned && slot.Member.Changed is not null && slot.Differs(ref slot.Noticed))
                Log.Guard(slot.Notify);
    }

    internal RelayMessage.Spawn Describe()
    {
        Scratch.Clear();
        List<StateSlot> state = [new(PoseSlot, Scratch.Put(_spawnPose).Written.ToArray())];
        foreach (var slot in _slots)
        {
            slot.Differs(ref slot.Sent);
            state.Add(new(slot.Index, slot.Sent!));
        }
        return new(Id, Source.Id, Source.Ownership, (byte)Authority, [.. state]);
    }

    internal void SendChanges(RelayConnection to)
    {
        foreach (var slot in _slots)
            if (slot.Stream is null && slot.Differs(ref slot.Sent))
                Changes.Add(new(slot.Index, slot.Sent!));
        if (Changes.Count > 0)
            to.PostState(Id, CollectionsMarshal.AsSpan(Changes));
        Changes.Clear();
    }

    internal void SendMotion(RelayConnection to, uint stamp)
    {
        foreach (var slot in _slots)
        {
            if (slot.Stream is null)
                continue;
            var moves = slot.Differs(ref slot.Sent);
            if (moves || slot.WasMoving)
                to.Post(
                    new RelayMessage.MotionSample(Id, (byte)Authority, stamp, slot.Index, slot.Sent!),
                    reliable: !moves
                );
            slot.WasMoving = moves;
        }
    }

    internal void Apply(StateSlot[] state)
    {
        foreach (var (index, value) in state)
        {
            try
            {
                if (index == PoseSlot)
                    _spawnPose = new WireReader(value).Get<Pose>() is { IsSound: true } pose ? pose : _spawnPose;
                else if (SlotAt(index) is { } slot)
                    slot.Member.Read(slot.Owner, new WireReader(value));
            }
            catch (InvalidDataException)
            {
                // The relay cannot tell nonsense from state; the property keeps its value.
            }
        }
    }

    internal void Apply(double stamp, StateSlot sample)
    {
        try
        {
            SlotAt(sample.Index)?.Stream?.Receive(stamp, new WireReader(sample.Value));
        }
        catch (InvalidDataException)
        {
            // As good as a lost sample.
        }
    }

    protected override void OnDestroy() => Runner.Remove(this);

    private Slot? SlotAt(byte index) => _slots.ElementAtOrDefault(index - 1);

    private void Bind()
    {
        Behaviours = GetAllInChildren<NetBehaviour>(includeInactive: true);
        foreach (var (index, behaviour) in Behaviours.Index())
        {
            (behaviour.Net, behaviour.Index) = (this, (byte)index);
            foreach (var member in behaviour.Schema.Members)
                _slots.Add(new Slot((byte)(_slots.Count + 1), behaviour, member));
        }
    }

    private readonly record struct Pose(Vector3 Position, Quaternion Rotation)
    {
        public bool IsSound => float.IsFinite(Position.LengthSquared()) && MathF.Abs(Rotation.Length() - 1) < 0.1f;
    }

    private sealed class Slot(byte index, NetBehaviour owner, SyncedMember member)
    {
        public byte[]? Sent;
        public byte[]? Noticed;

        public byte Index => index;
        public NetBehaviour Owner => owner;
        public SyncedMember Member => member;
        public Snapshots? Stream => member.Stream?.Invoke(owner);
        public bool WasMoving { get; set; }

        public void Notify() => member.Changed!(owner);

        /// <summary>
        /// Compares the property with a remembered value, and remembers it anew, in the same array where it fits: what is
        /// sent is written out at once, so nothing else keeps the array.
        /// </summary>
        public bool Differs(ref byte[]? remembered)
        {
            Scratch.Clear();
            member.Write(owner, Scratch);
            var written = Scratch.Written;
            if (remembered is not null && written.SequenceEqual(remembered))
                return false;
            if (remembered?.Length == written.Length)
                written.CopyTo(remembered);
            else
                remembered = written.ToArray();
            return true;
        }
    }
}
