/*
 * Gives relay tests a real server on loopback, and a networked object whose state and calls they
 * can observe. A test derives from TestRoom, connects runners with Start or Join, and advances
 * everything through Wires, which settles the traffic before each frame. Crate records its
 * callbacks and received calls in Events, so a test can compare what happened on each runner.
 * Error log entries gather in Errors and fail the test at disposal.
 */
using System.Net;
using Fenwick.Engine.Loop;
using Fenwick.Engine.Objects;
using Fenwick.Online.Replication;
using Fenwick.Online.Transport;
using Fenwick.Protocol.Rooms;
using Fenwick.Server.Relay;
using Microsoft.Extensions.Logging.Abstractions;

namespace Fenwick.Server.Tests.Relay;

/// <summary>A real relay on loopback and any number of runners in this process. Any ticket but "bad" is its own account.</summary>
public abstract class TestRoom : IDisposable
{
    private int _accounts;

    protected TestRoom()
    {
        Runtime.Reset();
        Log.Written += OnLog;
        // Port 0 lets the system pick a free port, which Start reads back from Relay.Port.
        Relay = new(
            new IPEndPoint(IPAddress.Loopback, 0),
            "eu",
            ticket => ticket == "bad" ? null : ticket,
            // With the relay's clock at rest, a flood is a flood however slowly it arrives.
            new Backend.TestBackend.MovableClock(),
            NullLogger.Instance
        );
    }

    protected RelayServer Relay { get; }
    protected List<string> Errors { get; } = [];

    /// <summary>
    /// The log handler stays attached until the runtime and relay are down, so errors raised during
    /// teardown count too. The assertion comes last because a failure there must not skip the
    /// cleanup.
    /// </summary>
    public void Dispose()
    {
        Runtime.Reset();
        Relay.Dispose();
        Log.Written -= OnLog;
        Assert.Empty(Errors);
    }

    protected static void Until(Func<bool> condition) => Wires.StepUntil(condition);

    protected static void Step(int frames = 4) => Wires.Step(frames);

    /// <summary>
    /// Single throws unless the runner has exactly one object, so this suits only tests with one
    /// crate.
    /// </summary>
    protected static Crate CrateOf(NetRunner runner) => runner.Objects.Single().Get<Crate>()!;

    /// <summary>
    /// Returns without stepping a frame, so the runner may not be in the room yet. Without a
    /// ticket, each call makes up a new account: "account 1", then "account 2".
    /// </summary>
    protected NetRunner Start(string? ticket = null, string room = "room", int capacity = 10)
    {
        var runner = new NetRunner();
        runner.Start(new DnsEndPoint("127.0.0.1", Relay.Port), ticket ?? $"account {++_accounts}", room, capacity);
        return runner;
    }

    /// <summary>
    /// Steps frames until the local player has an account, so the caller gets a runner that has
    /// joined. A refused ticket needs Start instead, since this wait would run out and fail.
    /// </summary>
    protected NetRunner Join(string? ticket = null, string room = "room", int capacity = 10)
    {
        var runner = Start(ticket, room, capacity);
        Until(() => runner.AccountOf(runner.LocalPlayer) is not null);
        return runner;
    }

    private void OnLog(LogEntry entry)
    {
        if (entry.Kind == LogKind.Error)
            Errors.Add(entry.ToString());
    }
}

public sealed class Crate : NetBehaviour
{
    /// <summary>
    /// The ownership is part of the name, as in "crate/Spawner", so variants do not share one name.
    /// </summary>
    public static NetTemplate Template(Ownership ownership = Ownership.Spawner) =>
        new($"crate/{ownership}", () => Engine.Objects.Template.Of<Crate>(), ownership);

    [Synced(OnChanged = nameof(OnWeightChanged))]
    public int Weight { get; set; } = 5;

    [Synced(Capacity = 4)]
    public string Label { get; set; } = "";

    [Synced(Capacity = 2)]
    public List<string> Contents { get; } = [];

    [Synced]
    public (short, byte)[] Marks { get; } = new (short, byte)[3];

    [Synced]
    public Snapshots<float> Height { get; } = new();

    public List<string> Events { get; } = [];
    public int Ticks { get; private set; }

    /// <summary>
    /// Blends the pair around the render time: from 2 to 4 at blend 0.25 gives 2.5. With no pair it
    /// gives 0.
    /// </summary>
    public float ShownHeight =>
        Height.PairAt(HolderRenderTime) is var (from, to, blend) ? float.Lerp(from, to, blend) : 0;

    [Rpc]
    public void Rpc_Knock(byte times, string word)
    {
        // A true result from Dispatch ends the method here; only on false does the body run on
        // this runner.
        if (Dispatch(times, word))
            return;
        Events.Add($"knock {times} {word} by {Sender} at {Weight}");
    }

    [Rpc(To = RpcParty.Authority)]
    public void Rpc_Ask()
    {
        if (Dispatch())
            return;
        Events.Add($"ask by {Sender}");
    }

    [Rpc(From = RpcParty.Authority)]
    public void Rpc_Order(byte[] bytes)
    {
        if (Dispatch(bytes))
            return;
        Events.Add($"order of {bytes.Length}");
    }

    public int Nudges { get; private set; }

    [Rpc]
    public void Rpc_Nudge(int by)
    {
        if (Dispatch(by))
            return;
        Nudges += by;
    }

    protected internal override void OnSpawned() => Events.Add($"spawned at {Weight}");

    protected internal override void OnTick() => Ticks++;

    protected internal override void OnDespawned() => Events.Add("despawned");

    private void OnWeightChanged() => Events.Add($"weighs {Weight}");
}
