namespace Fenwick.Game.Match.Rules.Race;

/// <summary>The race itself: two kills for a rung, and a kill with the last knife wins. Every client keeps the same books.</summary>
public sealed class GameModeTimedStateArmsRace : GameModeTimedState
{
    public const float WEAPON_PURCHASE_DELAY = 0.25f;
    private const string BuyTagPrefix = "ArsenalBuyWeaponPrefix",
        FinalPlayersKey = "ArmsRacePlayers",
        FinalStepsKey = "ArmsRaceSteps";
    private const int StepsPerRung = 2;
    private PlayerStats? _blueLeader,
        _redLeader;

    public AudioComponent? WeaponUpgradeSound { get; set; }
    public AudioComponent? SpawnTimerMusic { get; set; }
    public GameModeDataInformationData? GameStartInfo { get; set; }
    public GameModeDataInformationData? LocalReachedKnifeInfo { get; set; }
    public GameModeDataInformationData? NonLocalReachedKnifeInfo { get; set; }
    public GameModeDataInformationData? YouBecameLeaderInfo { get; set; }
    public GameModeDataInformationData? NonLocalBecameLeaderInfo { get; set; }
    public GameModeDataInformationData? YouKilledEnemyLeaderInfo { get; set; }
    public GameModeDataInformationData? GetKnifeKillToWinInfo { get; set; }
    public GameModeDataInformationData? RankUpInfo { get; set; }
    public List<PlayerStats> OrderedBlueTeam { get; private set; } = [];
    public List<PlayerStats> OrderedRedTeam { get; private set; } = [];
    public WeaponData[] Weapons => Ladder.Weapons;

    private static GameModeDecideWeaponsListState Ladder => Mode.GetState<GameModeDecideWeaponsListState>()!;
    private bool EverySideHasLeader =>
        (OrderedBlueTeam.Count == 0 || _blueLeader is not null)
        && (OrderedRedTeam.Count == 0 || _redLeader is not null);

    public override void OnStartGameMode()
    {
        base.OnStartGameMode();
        MessageBroker
            .Subscribe<EventPlayerInGameInventoryAddWeapon>(OnWeaponAdded)
            .AddTo(_gameModeBaseCompositeDisposable);
    }

    public bool IsLeader(PlayerStats? player) => player is not null && (player == _blueLeader || player == _redLeader);

    protected override void OnStateStart()
    {
        base.OnStateStart();
        (_blueLeader, _redLeader, OrderedBlueTeam, OrderedRedTeam) = (null, null, [], []);
        Handle<EventPlayerKilled>(kill => Run(OnKill(kill.PlayerKillData)));
        Handle<EventPlayerSpawn>(spawn =>
        {
            if (spawn.PlayerSpawnData.PlayerID == RunningMatch.LocalPlayerId)
                SoundSettings.Instance?.StopSound(SpawnTimerMusic);
        });
        Handle<EventGameStateSync>(_ => ShareStandings());
        AnnounceRungs(RunningMatch.LocalPlayer, RunningMatch.LocalPlayer);
        ShowToast(GameStartInfo);
        RespawnIfFallen();
    }

    protected override void OnStateStop()
    {
        base.OnStateStop();
        Routine.StopOwnedBy(this);
        SoundSettings.Instance?.StopSound(SpawnTimerMusic);
        foreach (var (id, steps) in SyncValue<short[]>(FinalPlayersKey, []).Zip(SyncValue<byte[]>(FinalStepsKey, [])))
            if (Players.TryFind(id) is { } player)
                (player.PlayerWeaponLevel, player.PlayerWeaponSubLevel) = (
                    (byte)(steps / StepsPerRung),
                    (byte)(steps % StepsPerRung)
                );
    }

    public override void OnStopGameMode()
    {
        base.OnStopGameMode();
        // The mode outlives its match, and its books would keep that match's players, and all they hold, alive.
        (_blueLeader, _redLeader, OrderedBlueTeam, OrderedRedTeam) = (null, null, [], []);
    }

    /// <summary>Kills may reach two clients in different orders, so all take the master's last count.</summary>
    private static void ShareStandings()
    {
        Share(FinalPlayersKey, Players.PlayerStatList.Select(player => (short)player.PlayerId).ToArray());
        Share(
            FinalStepsKey,
            Players
                .PlayerStatList.Select(player =>
                    (byte)(player.PlayerWeaponLevel * StepsPerRung + player.PlayerWeaponSubLevel)
                )
                .ToArray()
        );
    }

    /// <summary>A player's own client knows his rung best, and the gun that he draws gives it away.</summary>
    private void OnWeaponAdded(EventPlayerInGameInventoryAddWeapon added)
    {
        var rung = Array.FindIndex(Weapons, weapon => weapon.ID == added.WeaponItem.WeaponId);
        if (!added.Stats.IsLocal && rung >= 0 && rung < Ladder.MaxPlayerWeaponLevel)
            added.Stats.PlayerWeaponLevel = (byte)rung;
    }

    private IEnumerable<Wait> OnKill(PlayerKilldData kill)
    {
        yield return Wait.Frame;
        DetermineLeaders();
        if (Players.TryFind(kill.VictimID) is not { } victim)
            yield break;
        if (victim.IsLocal)
        {
            Mode.GameModeSpawnSettings.PrepareRespawn();
            if (!_isLast45SecondMusicPlaying)
                SoundSettings.Instance?.PlaySound(SpawnTimerMusic);
        }
        var killer = Players.TryFind(kill.KillerID);
        var isKnifeKill = kill.Weapon?.WeaponId == Ladder.KnifeWeapon.ID;
        if (killer is not null && killer != victim)
            Reward(killer, victim, isKnifeKill);

        yield return Wait.Frame;
        if (killer == victim || isKnifeKill)
            Demote(killer ?? victim, victim);
        DetermineLeaders();
        EventManager.Send(new EventArmsRaceUpdateTopBar());
    }

    private void Reward(PlayerStats killer, PlayerStats victim, bool isKnifeKill)
    {
        if (killer.PlayerWeaponLevel >= Ladder.MaxPlayerWeaponLevel)
        {
            // The first to finish is the only one.
            if (!isKnifeKill || Players.PlayerStatList.Exists(HasFinished))
                return;
            killer.PlayerWeaponLevel = (byte)Weapons.Length;
            MoveToNextState();
            return;
        }
        var isLeaderKill = IsLeader(victim) && !IsLeader(killer) && EverySideHasLeader;
        if (isLeaderKill && killer.IsLocal)
            ShowToast(YouKilledEnemyLeaderInfo);
        killer.PlayerWeaponSubLevel = (byte)(isKnifeKill || isLeaderKill || killer.PlayerWeaponSubLevel > 0 ? 0 : 1);
        if (killer.PlayerWeaponSubLevel == 0)
            Promote(killer, victim);
    }

    private bool HasFinished(PlayerStats player) => player.PlayerWeaponLevel == Weapons.Length;

    private void Promote(PlayerStats killer, PlayerStats victim)
    {
        var hasKnife = ++killer.PlayerWeaponLevel == Ladder.MaxPlayerWeaponLevel;
        var tag = BuyTagPrefix + killer.PlayerId;
        Routine.Stop(tag);
        Routine.After(
            WEAPON_PURCHASE_DELAY,
            () =>
            {
                if (killer is { IsControlledHere: true, IsDead: false })
                    GameModeDataInventoryArmsRace.Arm(killer);
            },
            tag,
            this
        );
        AnnounceRungs(killer, victim);

        if (killer.IsLocal)
        {
            SoundSettings.Instance?.PlaySound(WeaponUpgradeSound);
            ShowToast(hasKnife ? LocalReachedKnifeInfo : RankUpInfo);
            if (hasKnife)
                ShowToast(GetKnifeKillToWinInfo);
        }
        else if (hasKnife && !killer.IsAI)
            ShowToast(NonLocalReachedKnifeInfo, killer.Name.AsPlayerName());
    }

    private void Demote(PlayerStats killer, PlayerStats victim)
    {
        victim.PlayerWeaponSubLevel = 0;
        if (victim.PlayerWeaponLevel == 0 || HasFinished(victim))
            return;
        victim.PlayerWeaponLevel--;
        AnnounceRungs(killer, victim);
    }

    private void AnnounceRungs(PlayerStats killer, PlayerStats victim) =>
        EventManager.Send(new EventArmsRaceWeaponUpgrade(new((byte)Weapons.Length, killer, victim)));

    private void DetermineLeaders()
    {
        Players.UpdateArmsRaceOrderedPlayerListByWeaponLevel();
        _blueLeader = LeaderOf(
            OrderedBlueTeam = Players.OrderedTeamPlayersByWeaponLevel(PlayerTeam.BlueTeam) ?? [],
            _blueLeader
        );
        if (Mode.IsTeamGame)
            _redLeader = LeaderOf(
                OrderedRedTeam = Players.OrderedTeamPlayersByWeaponLevel(PlayerTeam.RedTeam) ?? [],
                _redLeader
            );
    }

    private PlayerStats? LeaderOf(List<PlayerStats> side, PlayerStats? previous)
    {
        if (side is not [{ PlayerWeaponLevel: > 0 } leader, ..])
            return null;
        if (leader.IsLocal && leader != previous)
            ShowToast(YouBecameLeaderInfo);
        else if (side is [_, { IsLocal: true } second, ..] && second == previous)
            ShowToast(NonLocalBecameLeaderInfo, leader.Name.AsPlayerName());
        return leader;
    }
}
