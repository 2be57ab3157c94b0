using System.Reflection;
using Fenwick.Journeys.Harness;
using Fenwick.Protocol.Rooms;

namespace Fenwick.Journeys.Journeys;

/// <summary>In a running match every remote call arrives forged, about nobody and as noise. Nothing comes of it, and the match goes on.</summary>
internal sealed class BadCallsJourney : Journey, IStatsNetworkDeserializer, INetworkCustomFunctionReceiver
{
    private const int Rifle = 9;
    private const int Launcher = 16;
    private const int BombCar = 101;
    private const int DroneTurret = 105;
    private const int Turret = 110;
    private const int NoisesPerCall = 40;

    private static readonly int[] UnknownIds = [19, 77, 150, -1, int.MinValue, int.MaxValue];
    private readonly HashSet<string> _happened = [];

    public override string Name => "bad-calls";
    public override int Players => 3;
    public override bool Embedded => false;
    public int NetworkUniqueId => OwnerPlayerId;
    public int OwnerPlayerId { get; private set; }

    private static FenwickNetworkManager Hub => FenwickNetworkManager.Instance;
    private static List<PlayerStats> Roster => PlayerStatManager.Instance.PlayerStatList;

    public void OnNetworkFunction(byte[] data) => _happened.Add("function");

    public void Deserialize_Reload() => _happened.Add("reload");

    public void Deserialize_ReloadCompleted() => _happened.Add("reloaded");

    public void Deserialize_Shoot() => _happened.Add("shot");

    public void Deserialize_EquipWeapon(PlayerWeaponItem weapon) => _happened.Add("equip");

    public void Deserialize_RemoveWeapon(PlayerWeaponItem weapon) => _happened.Add("remove");

    protected internal override async Task Play()
    {
        await ReachHome();
        RigDraw(GameModeIdConverting.DeathMatch).GetState<GameModeTimedKillBaseState>()!.KillLimit = 1;
        await EnterMatch(GameModeIdConverting.DeathMatch, "Kiln", seats: 3);
        await Seconds(6);
        var ids = await Exchange("ids", RunningMatch.LocalPlayerId);
        var master = LobbyHandler.Instance.Net.Authority;
        var (forger, victim) = (ids.First(id => id != master), ids.Last(id => id != master));
        var me = ids[Me];
        Listen(victim);
        await Seconds(3);
        var (usual, before) = (_happened.ToHashSet(), Describe());

        await Meet("listening");
        if (me == forger)
        {
            SendToAll(call => [Sound(call, victim), Sound(call, master)], master);
            SendToAll(call => UnknownIds.Select(id => Sound(call, id)).Concat(Noise(call)), master);
            foreach (var shooter in UnknownIds.Append(victim))
                Hub.TargetRunner.Spawn<NetworkBulletTraceBehaviour>(NetworkBulletTraceBehaviour.Prefab)
                    .Initialize(Launcher, Vector3.Up, Vector3.One, 1, shooter);
        }
        else if (me == master)
            SendToAll(call => UnknownIds.Select(id => Sound(call, id)).Concat(Noise(call)), master, only: Hub.Net);
        await Seconds(2);
        Assert.Empty(_happened.Except(usual));
        Assert.Equal(before, Describe());
        Assert.Null(Stage.Find<PhysicBasedBulletTraceVFXRenderViewMono>());

        // The forgeries were good ones: the same words are heard from the player they are about.
        await Meet("unharmed");
        string[] honest = ["RPC_Shoot", "RPC_Damage", "RPC_DefuseCancel", "RPC_CustomNetworkFunction"];
        if (me == victim)
            SendToAll(call => honest.Contains(call.Name) ? [Sound(call, victim)] : [], victim, only: Hub.Net);
        else
            await Until(
                () =>
                    _happened.IsSupersetOf(["shot", "function", nameof(EventPlayerDamaged), nameof(EventDefuseCancel)]),
                within: 3
            );

        await ForgeThrownItems(me, forger, victim);

        await (me == forger ? Fight(() => IsMatchOver) : Until(() => IsMatchOver, within: 180));
        await Agree("the winner", PlayerStatManager.Instance.OrderedPlayerStatsFullList![0].PlayerId);
    }

    /// <summary>Anybody may hurt a gadget. Nobody but its holder fires it, and nobody throws in another's name.</summary>
    private async Task ForgeThrownItems(int me, int forger, int victim)
    {
        var owner = PlayerStatManager.Instance.Find(victim);
        var thrown = owner.Inventory.ThrowPlayerInGameInventoryWeaponViewList;
        PlayerWeaponItem[] sentries =
        [
            .. new[] { Turret, DroneTurret }.Select(id => new PlayerWeaponItem(
                id,
                victim,
                1,
                0,
                null,
                new OwnerProfile(victim)
            )),
        ];
        Array.ForEach(sentries, owner.Inventory.UpdateWeaponDictionary);
        await Meet("sentries issued");
        if (me == victim)
        {
            // Deployed with nobody about, they never learn of an enemy and so hold their fire.
            var bodies = AimAssistInGameSettings.Instance!.AimAssistTargets;
            var everybody = bodies.ToArray();
            bodies.Clear();
            Array.ForEach(sentries, sentry => Hub.UseConsumable(Eye, Vector3.Forward, sentry));
            bodies.AddRange(everybody);
        }
        await Until(() => thrown.Count == sentries.Length);
        await Seconds(0.5f);
        var items = thrown.Cast<SentryView>().ToArray();
        var health = items.Select(item => item.CurrentNetworkHealth).ToArray();
        _happened.Clear();
        await Meet("sentries out");

        if (me == forger)
        {
            foreach (var item in items)
            {
                item.Net.RequestAuthority();
                SendToAll(
                    call =>
                        [
                            Sound(call, -1),
                            Sound(call, int.MinValue),
                            .. Noise(call).Where(noise => noise.Length != sizeof(int)),
                        ],
                    victim,
                    only: item.Net
                );
            }
            foreach (var (weaponId, ownerId) in new[] { (BombCar, victim), (Rifle, forger), (-1, forger) })
            {
                var car = Hub.TargetRunner.Spawn<AbstractThrowPlayerInGameInventoryWeaponView>(
                    ThrowPlayerInGameBombCarInventoryWeaponView.Prefab
                );
                car.Initialize(Vector3.Up, 1, ownerId, weaponId, Vector3.Zero);
                car.IsInitialized = true;
            }
        }
        await Seconds(1);
        Assert.DoesNotContain(nameof(EventPlayerShoot), _happened);
        Assert.Equal(health, items.Select(item => item.CurrentNetworkHealth));
        Assert.All(items, item => Assert.Equal((true, victim), (item.IsLive, item.Net.Authority)));
        Assert.Equal(items, Roster.SelectMany(player => player.Inventory.ThrowPlayerInGameInventoryWeaponViewList));
        Assert.True(AbilitySettings.Instance.LocalPlayerActivated);

        await Meet("sentries unharmed");
        if (me == victim)
            SendToAll(call => call.Name == "Rpc_Shoot" ? [Sound(call, victim)] : [], victim, only: items[0].Net);
        else
            await Until(() => _happened.Contains(nameof(EventPlayerShoot)), within: 2);
        await Meet("turret fired");
        if (me == forger)
            foreach (var item in items)
                SendToAll(call => call.Name == "Rpc_Damage" ? [Sound(call, int.MaxValue)] : [], forger, only: item.Net);
        await Until(() => thrown.Count == 0, within: 2);
    }

    private static string Describe() =>
        string.Join(
            '\n',
            Roster
                .Select(player =>
                    $"{player} {player.PlayerTeamValue} {player.HealthAndArmor} {player.KillCount}/{player.DeathCount} {player.Inventory.EquippedWeapon?.WeaponId}"
                    + $" {Hub.GetTransform(player.PlayerId)?.Position} {LobbyHandler.Instance.GetPlayerNetworkBehaviourWithId(player.PlayerId)?.PlayerTeam}"
                )
                .Append(
                    $"state {RunningMatch.Mode.CurrentStateIndex}, master {LobbyHandler.Instance.Net.Authority}, sprays {Stage.FindAll<SprayProfile>().Count}"
                )
        );

    /// <summary>Goes past the sender's own checks, as a changed client would.</summary>
    private static void SendToAll(
        Func<MethodInfo, IEnumerable<byte[]>> payloads,
        int claimedSender,
        NetObject? only = null
    )
    {
        foreach (var net in Hub.TargetRunner.Objects.Where(net => only is null || net == only))
        foreach (var behaviour in net.Behaviours)
        foreach (var call in behaviour.Schema.Calls)
        foreach (
            var payload in payloads(
                behaviour
                    .GetType()
                    .GetMethod(call.Name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)!
            )
        )
            Hub.TargetRunner.Post(
                new RelayMessage.Call(net.Id, behaviour.Index, call.Number, false, (byte)claimedSender, payload)
            );
    }

    /// <summary>Random bytes, half of them of the right length.</summary>
    private static IEnumerable<byte[]> Noise(MethodInfo call) =>
        Enumerable
            .Range(0, NoisesPerCall)
            .Select(n => n % 2 == 0 ? Sound(call, 1).Length : Rng.Range(0, 100))
            .Select(length => Enumerable.Range(0, length).Select(_ => (byte)Rng.Range(0, 256)).ToArray());

    /// <summary>The arguments of a call about that player, with nothing wrong in them.</summary>
    private static byte[] Sound(MethodInfo call, int playerId)
    {
        var payload = new WireWriter();
        foreach (var parameter in call.GetParameters())
        {
            var codec = NetCodecs.For(parameter.ParameterType);
            var write = (Delegate)codec.GetType().GetProperty("Write")!.GetValue(codec)!;
            write.DynamicInvoke(payload, ArgumentFor(call, parameter, playerId));
        }
        return payload.Written.ToArray();
    }

    private static object? ArgumentFor(MethodInfo call, ParameterInfo parameter, int playerId) =>
        (parameter.ParameterType.IsValueType ? Activator.CreateInstance(parameter.ParameterType) : null) switch
        {
            int => parameter.Name == "weaponId" ? Rifle : playerId,
            PlayerTeam => PlayerTeam.RedTeam,
            Quaternion => Quaternion.Identity,
            PlayerCharacterItemNetworkStructure =>
                RunningMatch.LocalPlayer.EquippedCharacterItem!.GetNetworkStructure(),
            DamageCalculationNetworkStruct => new DamageCalculationNetworkStruct
            {
                ShooterId = playerId,
                TargetPlayerId = playerId,
                CalculatedDamage = 40,
            },
            null when parameter.ParameterType.IsArray => Packed(call, playerId)
                ?? Array.CreateInstanceFromArrayType(parameter.ParameterType, 1),
            var plain => plain,
        };

    private static byte[]? Packed(MethodInfo call, int playerId)
    {
        if (call.Name == "Rpc_SyncValues" && !RunningMatch.IsMaster)
        {
            var table = new SyncTable();
            table.Set("Forged", playerId);
            return table.TakeUnsent();
        }
        return call.Name == "RPC_DoSpray"
            ? FenwickNetworkManager.PackSpray(0, (short)playerId, Vector3.Zero, Vector3.Up, 0)
            : null;
    }

    private void Listen(int victim)
    {
        OwnerPlayerId = victim;
        Hub.AddNetworkFunctionReceiver(this);
        Roster.ForEach(player => player.StatDeserializerList.Add(this));
        var listenTo = GetType().GetMethod(nameof(ListenTo), BindingFlags.Instance | BindingFlags.NonPublic)!;
        foreach (
            var type in typeof(CustomEvent)
                .Assembly.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(CustomEvent)) && !type.IsGenericType)
        )
            listenTo.MakeGenericMethod(type).Invoke(this, null);
    }

    private void ListenTo<T>()
        where T : CustomEvent => EventManager.Subscribe<T>(_ => _happened.Add(typeof(T).Name));
}
