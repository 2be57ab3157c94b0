/*
 * Puts the game into a relay room as player 1 and lets a test drive player 2 by hand through a
 * bare RelayConnection. The constructor prepares the local player, the empty stage and the
 * settings; Enter then opens the room, and ConnectGuest comes after it so that the game holds the
 * first place. The guest speaks through Say, which posts, sends and steps the wires, and what the
 * relay tells him gathers in one list behind Heard. Dispose closes the guest and the game's
 * connection and settles the wires before the base is torn down.
 */
using Fenwick.Game.Tests.Backend;
using static Fenwick.Protocol.Rooms.RelayMessage;

namespace Fenwick.Game.Tests.Matchmaking;

/// <summary>The game as the first player of a real room, and a guest who is nothing but a connection and says what the test likes.</summary>
public abstract class RoomTest : BackendGameTest
{
    protected const int Host = 1;
    protected const int Guest = 2;

    /// <summary>
    /// Static, so that the count runs on from one test instance to the next and their rooms get
    /// different names: Room1, Room2 and so on.
    /// </summary>
    private static int _rooms;

    private readonly List<RelayMessage> _heard = [];
    private RelayConnection? _guest;
    /// <summary>
    /// An object's id carries its player above the serial bits. The pre-increment in
    /// PublishGuestRecord makes the guest's first id (2 &lt;&lt; ObjectSerialBits) + 1.
    /// </summary>
    private uint _lastGuestObject = (uint)Guest << RelayLimits.ObjectSerialBits;

    protected RoomTest()
    {
        var player = LoadPlayer();
        var local = PlayfabLocalLayer.Instance;
        (local.DisplayName, local.Weapons, local.Characters, local.TotalLeaguePoint) = (
            "Hostess",
            player.Weapons,
            player.Characters,
            5
        );
        local.EquippedWeapons[SlotTypes.Primary] = 9;
        PlayerStatManager.Build();
        MapPictures.Register();
        Stage.Register(Room.MapName, () => { });
        MatchMakingSettings.Instance.MatchMakingEnabled = true;
    }

    protected static NetworkConnectionHandler Connection => NetworkConnectionHandler.Instance;
    protected static LobbyHandler Lobby => LobbyHandler.Instance;
    protected static FenwickNetworkManager Hub => FenwickNetworkManager.Instance;

    protected RoomCreationProperties Room { get; } =
        new()
        {
            RoomName = $"Room{++_rooms}",
            MapName = "Bare",
            MaxPlayers = 4,
        };
    protected string GuestAccount { get; private set; } = "";

    /// <summary>Everything that the relay has told the guest.</summary>
    protected List<RelayMessage> Heard
    {
        // Reading drains the connection first. The list is not cleared between reads, so a search
        // may also match a message from earlier in the test.
        get
        {
            while (_guest!.TryReceive(out var message))
                _heard.Add(message);
            return _heard;
        }
    }

    public override void Dispose()
    {
        _guest?.Close();
        Connection.Disconnect();
        Wires.Settle();
        base.Dispose();
    }

    protected static void Until(Func<bool> condition) => Wires.StepUntil(condition);

    protected static void Exchange(int frames = 4) => Wires.Step(frames);

    protected static byte[] Words(params int[] words) => [.. words.SelectMany(BitConverter.GetBytes)];

    protected void Enter()
    {
        Connection.JoinOrCreateRoom(Room);
        Until(() => Hub is not null && MatchMakingSettings.Instance.MapLoading);
        Exchange();
    }

    /// <summary>A team deathmatch on Kiln, once its race for kills has begun.</summary>
    protected GameModeTimedKillBaseState EnterKiln()
    {
        MapScene.RegisterAll();
        (Room.MapName, Room.GameMode) = ("Kiln", GameModeIdConverting.TeamDeathMatch);
        Enter();
        Until(() => RunningMatch.Mode.CurrentGameModeState is GameModeTimedKillBaseState);
        return RunningMatch.Mode.GetState<GameModeTimedKillBaseState>()!;
    }

    protected void ConnectGuest()
    {
        using var client = new BackendClient(Server.Address, DeviceSecret.New());
        client.LoginWithDevice("guest", null, error => Assert.Fail(error.Report));
        Assert.True(client.WaitForAnswers(Wires.Patience));
        client.Service();
        GuestAccount = client.AccountId!;
        _guest = new RelayConnection(
            client.RelayAddress!,
            new JoinRequest(client.SessionToken!, Room.RoomName, Room.MaxPlayers)
        );
        // The join has succeeded once the relay's Joined names the guest's account. Waiting on
        // Heard also keeps his connection drained meanwhile.
        Until(() => Heard.OfType<Joined>().Any(joined => joined.AccountId == GuestAccount));
    }

    /// <summary>The guest joins, and publishes a copy of the host's record as his own.</summary>
    protected void EnterWithGuest()
    {
        Enter();
        ConnectGuest();
        PublishGuestRecord();
    }

    protected void PublishGuestRecord() =>
        Say(
            Heard.OfType<Spawn>().First(spawn => spawn.Template == LobbyPlayerDataNetworkBehaviour.Prefab.Id) with
            {
                Id = ++_lastGuestObject,
            }
        );

    protected void Say(params IEnumerable<RelayMessage> messages)
    {
        foreach (var message in messages)
            _guest!.Post(message);
        _guest!.Send();
        Exchange();
    }

    protected void GuestCalls(int number, byte[] payload) =>
        Say(new Call(Hub.Net.Id, 0, (byte)number, false, Host, payload));

    /// <summary>
    /// Claims for the guest the objects that go with the master's role, and leaves those with
    /// another ownership where they are.
    /// </summary>
    protected void GuestTakesOver() =>
        Say(
            Connection
                .Runner!.Objects.Where(net => net.Source.Ownership == Ownership.Master)
                .Select(net => new Authority(net.Id, Guest))
        );

    protected void GuestLeaves()
    {
        _guest!.Close();
        // Closing the guest's end is not enough: the host's runner has to have dropped his account
        // before a test may look at the room without him.
        Until(() => Connection.Runner!.AccountOf(Guest) is null);
        Exchange();
    }
}
