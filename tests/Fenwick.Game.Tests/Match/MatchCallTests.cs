/*
 * Exercises the numbered calls that players in a match send one another: who may send which, what
 * they change here, and their exact bytes. The constructor enters a room as host with one guest
 * and adds a bot, all with full health. Incoming traffic is played with GuestCalls or Say, and
 * outgoing traffic is read from Heard after Exchange. In the score tests the guest becomes master,
 * and its word arrives as values written straight into the score object. Events must be recorded
 * before the call that raises them.
 */
using System.Runtime.InteropServices;
using Fenwick.Game.Tests.Matchmaking;
using static Fenwick.Protocol.Rooms.RelayMessage;

namespace Fenwick.Game.Tests.Match;

public sealed class MatchCallTests : RoomTest
{
    private const int Bot = 25;
    /// <summary>
    /// No player is ever created under this id, so it stands for someone the match does not know.
    /// </summary>
    private const int Stranger = 9;

    public MatchCallTests()
    {
        EnterWithGuest();
        GameConfig.ControlsActive.Value = true;
        foreach (var id in (int[])[Host, Guest])
            Players.Find(id).ResetHealth();
        var bot = Players.Create(Bot, Hub.FindPlayerPlayfabData(Host), "Bot", isAI: true, isClone: false)!;
        bot.ResetHealth();
        // With a body attached the bot's death is left to that body to tell. Without one, the kill
        // call itself counts and tells the death, as the test of bodiless places below shows.
        bot.StatDeserializerList.Add(new SilentBody());
    }

    /// <summary>The bot's body, which tells of its death in a frame of its own: here the tests do, with <see cref="Count"/>.</summary>
    private sealed class SilentBody : IStatsNetworkDeserializer, IDamageReceiver
    {
        public void ReceiveDamage(DamageCalculationStruct damage) { }
    }

    private static PlayerStatManager Players => PlayerStatManager.Instance;

    [Fact]
    public void A_quick_call_is_said_in_the_chat_to_its_audience_and_not_again_before_its_delay()
    {
        var said = Record<EventChatMessageSend>();
        // A last playing at negative infinity lets the first call through whatever the clock says.
        // The second follows at once, well inside the delay of 3, so one line is expected.
        var call = new RadioVoiceComponent
        {
            RadiovoiceComponent = RadiovoiceComponent.FollowMe,
            LocalizedName = "FW_Radio/FollowMe",
            MessageType = MessageTypes.Team,
            MinDelayBetweenPlayings = 3,
            LastPlayedTime = float.NegativeInfinity,
        };
        Hub.SendRadioVoice(call);
        Hub.SendRadioVoice(call);
        Exchange();
        Assert.Equal(
            [("Follow me", MessageTypes.Team)],
            said.Select(line => (line.MessageInfo.Message, line.MessageType))
        );
    }

    /// <summary>
    /// The guest is the sender in each row. He is heard about himself, and about the bot only once
    /// he is master; being master still gives him no say over the host.
    /// </summary>
    [Theory]
    [InlineData(Guest, false, true)]
    [InlineData(Host, false, false)]
    [InlineData(Host, true, false)]
    [InlineData(Bot, false, false)]
    [InlineData(Bot, true, true)]
    [InlineData(Stranger, true, false)]
    public void A_player_speaks_for_himself_and_the_master_for_the_bots(int about, bool isMaster, bool isHeard)
    {
        if (isMaster)
            GuestTakesOver();
        var defused = Record<EventBombDefusedMain>();
        // Number 7 is the call that DefuseBomb sends, with the player's id as its one field.
        GuestCalls(7, Words(about));
        Assert.Equal(isHeard ? [about] : [], defused.Select(defuse => defuse.BombDefuseData.PlayerId));
        // A call about an unknown id must not create a player for it either.
        Assert.False(Players.IsExist(Stranger));
    }

    [Fact]
    public void A_hit_counts_when_its_shooter_or_victim_reports_it_and_the_victim_lives()
    {
        var hits = Record<EventDamageGiven>();
        var (host, full) = (Players.Find(Host), Players.Find(Host).HealthAndArmor);
        // The guest is neither shooter nor victim here, nor is he the master, so this report is
        // dropped. Only his own hit below costs the host 40.
        GuestCalls(18, Hit(Bot, Host));
        GuestCalls(17, Hit(Guest, Host));
        Assert.Equal(full - 40, host.HealthAndArmor);

        GuestCalls(18, Hit(Guest, Host));
        GuestCalls(18, Hit(Guest, Host));
        GuestCalls(17, Hit(Guest, Host));
        Assert.True(host.IsDead);
        // Five hits have been reported by now but only two events raised, so a report does not by
        // itself mean an event.
        Assert.Equal(2, hits.Count);

        // Only the master gives a new life.
        GuestCalls(5, Words(Host, 0));
        Assert.True(host.IsDead);
    }

    [Fact]
    public void Damage_that_a_player_does_to_himself_is_not_damage_dealt()
    {
        var guest = Players.Find(Guest);
        GuestCalls(18, Hit(Guest, Guest));
        Assert.Equal(0, Players.GetPlayerTotalGivenDamage(guest));
        // A hit on someone else shows that the total does move, so the zero above is not just a
        // counter that never counts.
        GuestCalls(18, Hit(Guest, Host));
        Assert.True(Players.GetPlayerTotalGivenDamage(guest) > 0);
    }

    [Fact]
    public void An_item_used_while_the_controls_are_off_is_an_error_and_is_neither_counted_nor_told()
    {
        var (host, used) = (Players.Find(Host), Record<EventConsumableUse>());
        var medkit = new PlayerWeaponItem(57, 0, 1, [], new OwnerProfile(OwnerProfile.NoPlayer));
        GameConfig.ControlsActive.Value = false;
        Hub.UseConsumable(Vector3.Zero, Vector3.UnitZ, medkit);
        Exchange();
        // The error list must hold this one line and nothing else, and reading it here also
        // accounts for the error.
        Assert.Equal(["controls are not active"], TakeErrors());
        Assert.Equal(0, host.ConsumableUniqueIdCounter);
        Assert.Empty(used);

        // The same call with the controls on is counted at once, before any exchange, which pins
        // the refusal above on the controls.
        GameConfig.ControlsActive.Value = true;
        Hub.UseConsumable(Vector3.Zero, Vector3.UnitZ, medkit);
        Assert.Equal(1, host.ConsumableUniqueIdCounter);
    }

    /// <summary>
    /// Gives the struct's memory as it lies, so the payload follows its field order and size.
    /// Fields not set here go out as zero.
    /// </summary>
    private static byte[] Hit(int shooter, int target) =>
        MemoryMarshal
            .AsBytes([
                new DamageCalculationNetworkStruct
                {
                    ShooterId = shooter,
                    TargetPlayerId = target,
                    CalculatedDamage = 40,
                    ArrayIndexForPlayerCharacterItem = -1,
                },
            ])
            .ToArray();

    [Fact]
    public void A_kill_counts_once_however_soon_or_late_the_masters_scores_come()
    {
        var (scores, guest) = GuestMasters();

        // His line comes in the same packet as the kill, which is counted here a frame later.
        Hub.RPC_Kill(new() { ShooterId = Guest, TargetPlayerId = Bot });
        // The master's figure of 1 already includes this kill. Adding the local count on top of it
        // would give 2, so KillsCounted has to tell the game which kills his line covers.
        MasterSays(scores, kills: 1, counted: 1);
        Step();
        Count(Bot);
        Assert.Equal(1, Players.GetTeamTotalKillScore(PlayerTeam.BlueTeam));
        Assert.Equal(1, guest.KillCount);
        Step(30);

        // He has fallen silent.
        Count(Host);
        // With no new word from the master, the second kill must stand on the local count alone:
        // his old line still says 1.
        Step(30);
        Assert.Equal(2, guest.KillCount);

        // The master has now counted 5 kills against 2 seen here, so his figure is taken as it is.
        MasterSays(scores, kills: 5, counted: 5);
        Step();
        Assert.Equal(5, guest.KillCount);
    }

    [Fact]
    public void Lines_that_the_master_wrote_before_he_counted_a_kill_never_strike_it_out_however_late_they_come()
    {
        var (scores, guest) = GuestMasters();
        Hub.RPC_Kill(new() { ShooterId = Guest, TargetPlayerId = Bot });
        Count(Bot);
        Step(60);
        // A count of 0 shows that this line was written before the kill, so the guest keeps his 1
        // even though the line arrives 60 frames later.
        MasterSays(scores, kills: 0, counted: 0);
        Step(60);
        Assert.Equal(1, guest.KillCount);
        MasterSays(scores, kills: 1, counted: 1);
        Step();
        Assert.Equal(1, guest.KillCount);

        // A kill that he is slow to count may still come; one that his clock ticks on without ever counting gives way to his word.
        Count(Host);
        scores.RemainingTime--;
        Step(150);
        Assert.Equal(2, guest.KillCount);
        // One tick of the master's clock and 150 frames left the uncounted kill standing. After a
        // second tick and 60 more frames it is given up, and the score falls back to the 1 of his
        // last line.
        scores.RemainingTime--;
        Step(60);
        Assert.Equal(1, guest.KillCount);

        // From then on his lines count again.
        Count(Bot);
        // The local count went from 1 back to 2 and the master says 2 as well. A leftover from the
        // dropped kill would show here as 3.
        MasterSays(scores, kills: 2, counted: 2);
        Step(60);
        Assert.Equal(2, guest.KillCount);
    }

    /// <summary>The guest holds the scores, and plays for the blue team.</summary>
    /// <summary>As between a leaver's body going and the bot that takes his place coming: nothing here tells of the death.</summary>
    [Theory]
    [InlineData(12, false, 1)]
    [InlineData(199, true, 0)]
    public void A_kill_in_a_place_that_has_no_body_here_is_counted_and_told_once_unless_it_is_a_clone_s(
        int place,
        bool isClone,
        int told
    )
    {
        // The new player gets no deserializer, unlike the bot in the constructor, so there is no
        // body to report the death and the kill call has to finish it.
        var victim = Players.Create(place, Hub.FindPlayerPlayfabData(Host), "Leaver", isAI: false, isClone: isClone)!;
        victim.ChangeTeam(PlayerTeam.RedTeam, resetData: false);
        victim.ResetHealth();
        var host = Players.Find(Host);
        var kills = Record<EventPlayerKilled>();

        Hub.RPC_Kill(new() { ShooterId = Host, TargetPlayerId = place });
        Exchange();
        // Late word of the same death.
        Hub.RPC_Kill(new() { ShooterId = Host, TargetPlayerId = place });
        Exchange();

        // A clone's death is completed too; it only goes without the event and the counts.
        Assert.True(victim.IsDeadCompleted.Value);
        Assert.Equal(
            Enumerable.Repeat((Host, place), told),
            kills.Select(kill => (kill.PlayerKillData.KillerID, kill.PlayerKillData.VictimID))
        );
        // Killer and victim must agree: one kill and one death after two calls for a real player,
        // none for a clone.
        Assert.Equal((told, told), (host.KillCount, victim.DeathCount));
    }

    /// <summary>
    /// The guest must be on the blue team, since Count names blue as the killer's team and the team
    /// score is read for blue. Resetting his data is turned off for the change.
    /// </summary>
    private (TDMGameModeDataNetworkBehaviour Scores, PlayerStats Guest) GuestMasters()
    {
        GuestTakesOver();
        var guest = Players.Find(Guest);
        guest.ChangeTeam(PlayerTeam.BlueTeam, resetData: false);
        return (TDMGameModeDataNetworkBehaviour.Instance!, guest);
    }

    /// <summary>
    /// Replaces the whole list, so the guest's line is the only one the game sees. Kills is the
    /// score the line gives him, and counted is how many kills the master had counted when he wrote
    /// it. Passing a low counted therefore makes an old line.
    /// </summary>
    private static void MasterSays(TDMGameModeDataNetworkBehaviour scores, int kills, int counted)
    {
        scores.NetworkPlayerDataList.Clear();
        scores.NetworkPlayerDataList.Add(new(Guest, kills, 0, 0));
        scores.KillsCounted = counted;
    }

    /// <summary>Counts here a kill by the guest, as the kill's own frame does.</summary>
    private static void Count(int victim) =>
        EventManager.Send(
            EventPlayerKilled.Create(
                new(Guest, PlayerTeam.BlueTeam, victim, PlayerTeam.RedTeam, null, 0, 0, 0, AbilityTypes.None)
            )
        );

    [Fact]
    public void Calls_have_their_agreed_numbers_and_layouts()
    {
        Hub.BombPlantStart(new(1, 2, 3), Host);
        Hub.Serialize_Spawn(Players.Find(Bot), 200);
        Hub.RPC_CustomNetworkFunction(77, [9]);
        Exchange();
        // Numbers go out with the lowest byte first: place 25 is 19000000 and 200 is C8000000. The
        // custom call carries its id 77, the length 1, and then its single byte filled up to four.
        Assert.Equal(
            ["10 0000803F000000400000404001000000", "19 19000000C8000000", "22 4D0000000100000009000000"],
            Heard.OfType<Call>().Select(call => $"{call.Number} {Convert.ToHexString(call.Payload)}")
        );
    }

    /// <summary>
    /// These are the bytes of the floats 1, 2, 3 and 0, lowest byte first: 1 is 3F800000 and so
    /// reads 0000803F.
    /// </summary>
    private const string One = "0000803F",
        Two = "00000040",
        Three = "00004040",
        Nought = "00000000";
    private const string Place = One + Two + Three;

    /// <summary>
    /// Each row pairs a call with its number and payload in hex. The calls are lambdas because hub
    /// and players exist only once a test has entered its room, so nothing here may touch them
    /// earlier. In the last row the six noughts are the zero vector and the x, y and z of the
    /// identity rotation, whose w is the One after them.
    /// </summary>
    public static TheoryData<Action<FenwickNetworkManager>, string> Payloads =>
        new()
        {
            { hub => hub.ClearThrowable(), "1 01000000" },
            {
                hub => hub.ChangeTeamAndClearObjects(PlayerTeam.RedTeam, new PlayerCharacterItem(65, 3)),
                "3 02000000" + "41000000" + "03000000" + "01000000"
            },
            { hub => hub.PlantBomb(Host, new(1, 2, 3)), "6 01000000" + Place },
            { hub => hub.DefuseBomb(Host), "7 01000000" },
            { hub => hub.DefuseBombStart(new(1, 2, 3), Host), "8 " + Place + "01000000" },
            { hub => hub.DefuseCancel(Host), "9 01000000" },
            { hub => hub.BombPlantCancel(new(1, 2, 3), Host), "11 " + Place + "01000000" },
            { hub => hub.Serialize_Reload(Players.Find(Host)), "12 01000000" },
            { hub => hub.Serialize_ReloadCompleted(Players.Find(Host)), "13 01000000" },
            { hub => hub.Serialize_Shoot(Players.Find(Host)), "14 01000000" },
            {
                hub => hub.Serialize_EquipWeapon(Players.Find(Host), new(9, Host, 1, null, new(Host))),
                "15 01000000" + "09000000"
            },
            {
                hub => hub.Serialize_RemoveWeapon(Players.Find(Host), new(9, Host, 1, null, new(Host))),
                "16 01000000" + "09000000"
            },
            { hub => hub.RPC_UseConsumable(57, Host), "20 39000000" + "01000000" },
            {
                hub =>
                    hub.RPC_ExplodeConsumableThrow(
                        new(1, 2, 3),
                        Vector3.Zero,
                        Quaternion.Identity,
                        22,
                        5,
                        Host,
                        (byte)ConsumableItemExplosionTypes.End
                    ),
                "21 "
                    + Place
                    + Nought
                    + Nought
                    + Nought
                    + Nought
                    + Nought
                    + Nought
                    + One
                    + "16000000"
                    + "05000000"
                    + "01000000"
                    + "01000000"
            },
        };

    /// <summary>
    /// The rows hold delegates, which the test runner cannot serialize, so they are listed when the
    /// test runs and not at discovery.
    /// </summary>
    [Theory, MemberData(nameof(Payloads), DisableDiscoveryEnumeration = true)]
    public void Every_call_goes_out_under_its_number_with_its_fields_in_order_each_on_four_bytes(
        Action<FenwickNetworkManager> send,
        string wire
    )
    {
        send(Hub);
        Exchange();
        // Single also fails if the action sends a second call along with the expected one.
        var call = Assert.Single(Heard.OfType<Call>());
        Assert.Equal(wire, $"{call.Number} {Convert.ToHexString(call.Payload)}");
    }

    [Fact]
    public void A_hit_travels_in_its_fixed_form_and_an_oversized_custom_call_goes_nowhere_not_even_here()
    {
        var heard = new List<int>();
        var receiver = new Listener(31, Host, heard);
        // Registered before the calls so that it hears what is delivered on the sender's own side.
        Hub.AddNetworkFunctionReceiver(receiver);
        Hub.Serialize_Damage(CharacterNetwork.GetLocalDamageCalculation(Guest));
        Hub.RPC_CustomNetworkFunction(31, new byte[496]);
        Hub.RPC_CustomNetworkFunction(31, new byte[497]);
        Assert.Contains(TakeErrors(), line => line.Contains("516 bytes", StringComparison.Ordinal));
        Exchange();
        // The 504 bytes are the id and the length at four each plus 496 of data. One byte more
        // would be filled up to 500 and make 508, which is refused.
        Assert.Equal(
            [(17, 76), (22, 504)],
            Heard.OfType<Call>().Select(call => ((int)call.Number, call.Payload.Length))
        );
        // The refused call is not delivered here either, so sender and others never differ over
        // whether it happened.
        Assert.Equal([496], heard);
    }

    private sealed class Listener(int id, int owner, List<int> heard) : INetworkCustomFunctionReceiver
    {
        public int NetworkUniqueId => id;
        public int OwnerPlayerId => owner;

        public void OnNetworkFunction(byte[] data) => heard.Add(data.Length);
    }

    [Fact]
    public void The_masters_values_go_ahead_of_the_state_change_and_add_up()
    {
        var changes = Record<EventRoomPropertiesChange>();
        Hub.SetSyncValue("Where", new Vector3(1, 2, 3));
        Hub.ClearSync();
        Hub.SetSyncValue("Winner", PlayerTeam.RedTeam);
        Hub.SetSyncValue("Scores", new short[] { -3, 400 });
        Hub.Rpc_ChangeGameModeState(99);
        Exchange();
        var calls = Heard.OfType<Call>().ToList();
        // The three values go out in two calls of number 23, both before state call 2, so a
        // receiver has the values in hand when the state changes.
        Assert.Equal([23, 23, 2], calls.Select(call => (int)call.Number));
        // The first value is still there after ClearSync and the later sets: new values join the
        // old ones and do not replace the set.
        Assert.Equal(
            (new Vector3(1, 2, 3), PlayerTeam.RedTeam),
            (Hub.GetSyncValue("Where"), Hub.GetSyncValue("Winner"))
        );
        Assert.Equal([-3, 400], Assert.IsType<short[]>(changes[^1].Hashtable["Scores"]));

        // These are bytes the host himself sent, so only the sender can be at fault: the guest is
        // not the master, and no third change may come of it.
        GuestCalls(23, calls[0].Payload);
        Assert.Equal(2, changes.Count);
    }

    [Fact]
    public void The_fourth_unanswered_spawn_request_takes_over_from_the_master()
    {
        GuestTakesOver();
        for (var request = 0; request < 4; request++)
        {
            // Checked ahead of each request, so three unanswered ones must leave the guest as
            // master and only the fourth may turn it.
            Assert.False(Hub.IsMaster);
            Hub.RequestSpawn(PlayerTeam.BlueTeam);
            Exchange();
        }
        Assert.True(Hub.IsMaster && Hub.HasAuthority);
    }

    [Fact]
    public void A_master_who_goes_back_to_the_menu_leaves_the_match_to_the_others()
    {
        // Kept now because the hub is gone by the end of the test.
        var hub = Hub.Net.Id;
        WindowSettings.OnInitializedMainMenuAdditive.OnNext(default);
        Until(() => Heard.OfType<Left>().Any());
        Assert.Contains(new Authority(hub, Guest), Heard);
        // The hub must pass to the guest and not be despawned, or the match would end for those
        // who stay.
        Assert.DoesNotContain(new Despawn(hub), Heard);
        Step();
        // The local side lets go of its own hub and lobby although the hub lives on for the guest.
        Assert.True(Hub is null && Lobby is null && !Connection.IsInRoom);
    }

    [Fact]
    public void Nonsense_of_any_length_from_the_master_harms_nothing()
    {
        GuestTakesOver();
        // The fixed seed gives the same payloads on each run, so a failure can be repeated.
        var random = new Random(3);
        // The guest's id appears three times to make it likelier that a payload names the sender
        // himself and gets past the check on who speaks. The rest are unknown ids, extremes and
        // the bits of a NaN float.
        int[] words =
        [
            Guest,
            Guest,
            Guest,
            0,
            1,
            -1,
            9,
            255,
            4000,
            int.MaxValue,
            BitConverter.SingleToInt32Bits(float.NaN),
        ];
        for (var number = 0; number < 30; number++)
        {
            // The length runs from 0 to 19 words, ten payloads of each. At four bytes a word the
            // longest is 76 bytes, as long as the damage call, so short, exact and overlong forms
            // are all tried.
            var payloads = Enumerable.Range(0, 200).Select(n => Words(random.GetItems(words, n % 20)));
            Say(payloads.Select(payload => new Call(Hub.Net.Id, 0, (byte)number, false, Guest, payload)));
            Step(30);
        }
        Assert.True(Connection.IsInRoom);
        Assert.Equal(2, Connection.Runner!.Players.Count);
        // Host, guest and bot are still the only records, so no made-up id has added a player and
        // none has been lost.
        Assert.Equal(3, Players.PlayerStatList.Count);
    }
}
