/*
 * Checks that a relay room keeps each sender's calls in order, hands its state to a latecomer and
 * passes authority on when the master leaves. Each client logs in and starts a NetRunner of its
 * own, one after another; client 0 spawns the board that all then share. Meet holds the clients
 * together between joining, calling and the master's departure.
 */
using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>Three bare clients share a room. One comes late, all talk at once, and the master's object outlives him.</summary>
internal class RelayRoomJourney : Journey
{
    private const int CallsEach = 200;
    private const int Latecomer = 2;

    private static readonly NetTemplate BoardTemplate = new(
        "journey/board",
        () => Template.Of<Board>(),
        Ownership.Master
    );

    public override string Name => "relay-room";
    public override int Players => 3;
    public override bool Repeatable => !RealTime;
    public override float Delay => 0.1f;

    protected internal override async Task Play()
    {
        await LogIn();
        // Client 1 waits for "in 0" and client 2 for "in 1", each shared only once the motto was
        // seen, so the motto is set before the latecomer joins.
        if (Me > 0)
            await Shared<bool>($"in {Me - 1}");
        var runner = new NetRunner();
        // Reading the field makes sure the template is built before the runner starts, also on
        // clients that never spawn the board.
        _ = BoardTemplate;
        runner.Start(BackendClient.Current.RelayAddress!, BackendClient.Current.SessionToken!, "yard", Players);
        await Until(() => runner.IsRunning);
        if (Me == 0)
            runner.Spawn<Board>(BoardTemplate);
        var board = await Find<Board>();
        if (Me == 0)
            board.Motto = "first come";
        else if (Me == Latecomer)
            Assert.Equal("first come", board.Motto);
        await Until(() => board.Motto == "first come");
        Share($"in {Me}", true);
        await Meet("all in");

        for (var number = 0; number < CallsEach; number++)
        {
            board.Rpc_Say(number);
            await Frames(Rng.Range(0, 2));
        }
        // Three players with 200 calls each make 600, a client's own included.
        await Until(() => board.Heard.Count >= Players * CallsEach);
        // Only the order within one sender is checked; how the senders interleave is noted below
        // as a hash.
        Assert.All(
            board.Heard.GroupBy(call => call.Sender),
            calls => Assert.Equal(Enumerable.Range(0, CallsEach), calls.Select(call => call.Number))
        );
        Note(
            $"heard {Convert.ToHexString(System.Security.Cryptography.SHA1.HashData([.. board.Heard.Select(call => (byte)call.Sender)]))}"
        );
        await Meet("all heard");

        if (Me == 0)
            await Leave(kill: RealTime);
        await Until(() => runner.Players.Count == 2);
        Assert.Equal(2, board.Net.Authority);
        if (board.HasAuthority)
            board.Motto = "long live the heir";
        await Until(() => board.Motto == "long live the heir");
    }

    private sealed class Board : NetBehaviour
    {
        [Synced]
        public string Motto { get; set; } = "";

        public List<(int Sender, int Number)> Heard { get; } = [];

        [Rpc]
        public void Rpc_Say(int number)
        {
            // When Dispatch returns true the body ends here, so only the runs where it returns
            // false add to Heard.
            if (Dispatch(number))
                return;
            Heard.Add((Sender, number));
        }
    }
}

/// <summary>The same over a bad line, and the master's process is killed.</summary>
internal sealed class LossyRelayRoomJourney : RelayRoomJourney
{
    public override string Name => "relay-room-lossy";
    public override float Loss => 0.05f;
}
