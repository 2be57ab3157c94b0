/*
 * Runs the arms race from the first spawn to the winning knife kill. Each kill event starts a
 * routine that refreshes the leaders, credits the killer, demotes the victim of a knife or of
 * himself, then refreshes the leaders again. Progress lives on the players themselves, as a rung
 * and a half step, so the leader fields and ordered lists here are only derived from it. A
 * promotion also starts a delayed purchase of the new rung's weapon. When the state stops, the
 * shared standings overwrite the local counts.
 */
namespace Fenwick.Game.Match.Rules.Race;

/// <summary>The race itself: two kills for a rung, and a kill with the last knife wins. Every client keeps the same books.</summary>
public sealed class GameModeTimedStateArmsRace : GameModeTimedState
{
    /// <summary>
    /// Seconds between a promotion and the purchase of its weapon, after a wait of one frame.
    /// </summary>
    public const float WEAPON_PURCHASE_DELAY = 0.25f;
    private const string BuyTagPrefix = "ArsenalBuyWeaponPrefix",
        FinalPlayersKey = "ArmsRacePlayers",
        FinalStepsKey = "ArmsRaceSteps";
    /// <summary>
    /// Rung and half step travel as one number, rung * 2 + half step, so rung 3 with one kill is 7.
    /// That number is sent as a byte, which holds a finished count of at most 127 rungs.
    /// </summary>
    private const int StepsPerRung = 2;
    /// <summary>
    /// Cached while the mode runs and dropped when it stops; read it through Ladder, which looks
    /// the state up when this is null.
    /// </summary>
    private GameModeDecideWeaponsListState? _decideState;

    /// <summary>The address of each rung's icon.</summary>
    private List<string> _weaponSpriteList = [];
    private PlayerStats? _blueLeader,
        _redLeader;
    /// <summary>
    /// The leaders of the last DetermineLeaders call, kept so that LeaderOf can tell a change of
    /// leader from an unchanged one.
    /// </summary>
    private PlayerStats? _previousBlueLeader,
        _previousRedLeader;
    public List<PlayerStats> OrderedBlueTeam = [];
    public List<PlayerStats> OrderedRedTeam = [];
    /// <summary>
    /// Raised once per start of the mode, and lowered by whichever notices the first spawn first:
    /// the spawn handler or OnStateStart. The start message therefore shows once.
    /// </summary>
    private bool _firstSpawn;
    private AudioComponent? _armsRaceWeaponUpgradeSoundFX;
    private AudioComponent? _spawnTimerMusic;
    private GameModeDataInformationData? _armsRaceGameStartInfo;
    private GameModeDataInformationData? _armsRaceLocalReachedSantaKnifeInfo;
    private GameModeDataInformationData? _armsRaceNonLocalReachedSantaKnifeInfo;
    private GameModeDataInformationData? _armsRaceYouBecameLeaderInfo;
    private GameModeDataInformationData? _armsRaceNonLocalBecameLeaderInfo;
    private GameModeDataInformationData? _armsRaceYouKilledEnemyLeaderInfo;
    private GameModeDataInformationData? _armsRaceGetKnifeKillToWinInfo;
    private GameModeDataInformationData? _armsRaceRankUp;

    public AudioComponent? WeaponUpgradeSound
    {
        get => _armsRaceWeaponUpgradeSoundFX;
        set => _armsRaceWeaponUpgradeSoundFX = value;
    }

    public AudioComponent? SpawnTimerMusic
    {
        get => _spawnTimerMusic;
        set => _spawnTimerMusic = value;
    }

    public GameModeDataInformationData? GameStartInfo
    {
        get => _armsRaceGameStartInfo;
        set => _armsRaceGameStartInfo = value;
    }

    public GameModeDataInformationData? LocalReachedKnifeInfo
    {
        get => _armsRaceLocalReachedSantaKnifeInfo;
        set => _armsRaceLocalReachedSantaKnifeInfo = value;
    }

    public GameModeDataInformationData? NonLocalReachedKnifeInfo
    {
        get => _armsRaceNonLocalReachedSantaKnifeInfo;
        set => _armsRaceNonLocalReachedSantaKnifeInfo = value;
    }

    public GameModeDataInformationData? YouBecameLeaderInfo
    {
        get => _armsRaceYouBecameLeaderInfo;
        set => _armsRaceYouBecameLeaderInfo = value;
    }

    public GameModeDataInformationData? NonLocalBecameLeaderInfo
    {
        get => _armsRaceNonLocalBecameLeaderInfo;
        set => _armsRaceNonLocalBecameLeaderInfo = value;
    }

    public GameModeDataInformationData? YouKilledEnemyLeaderInfo
    {
        get => _armsRaceYouKilledEnemyLeaderInfo;
        set => _armsRaceYouKilledEnemyLeaderInfo = value;
    }

    public GameModeDataInformationData? GetKnifeKillToWinInfo
    {
        get => _armsRaceGetKnifeKillToWinInfo;
        set => _armsRaceGetKnifeKillToWinInfo = value;
    }

    public GameModeDataInformationData? RankUpInfo
    {
        get => _armsRaceRankUp;
        set => _armsRaceRankUp = value;
    }

    public WeaponData[] Weapons => Ladder.Weapons;
    public IReadOnlyList<string> WeaponSpriteArray => _weaponSpriteList;

    /// <summary>Whether the local player leads his side.</summary>
    public bool isLocalPlayerLeader =>
        RunningMatch.LocalPlayer is { } local && (local == _blueLeader || local == _redLeader);

    /// <summary>
    /// The mode must contain this state, since Weapons and the rung limits come from it and a
    /// missing one would throw.
    /// </summary>
    private GameModeDecideWeaponsListState Ladder => _decideState ?? Mode.GetState<GameModeDecideWeaponsListState>()!;
    /// <summary>
    /// A side has no leader while its best player is still on rung 0. An empty side counts as
    /// having one, so a mode without teams, where the red list stays empty, can pass this test too.
    /// </summary>
    private bool EverySideHasLeader =>
        (OrderedBlueTeam.Count == 0 || _blueLeader is not null)
        && (OrderedRedTeam.Count == 0 || _redLeader is not null);

    public override void OnStartGameMode()
    {
        base.OnStartGameMode();
        _firstSpawn = true;
        _decideState = Mode.GetState<GameModeDecideWeaponsListState>();
        // Subscribed with the mode and not in OnStateStart, so weapons handed out before the race
        // state begins are heard as well.
        MessageBroker
            .Subscribe<EventPlayerInGameInventoryAddWeapon>(OnWeaponAdded)
            .AddTo(_gameModeBaseCompositeDisposable);
    }

    /// <summary>
    /// The null check matters: while a side has no leader, a missing player would otherwise equal
    /// the empty field and pass as leader.
    /// </summary>
    public bool IsLeader(PlayerStats? player) => player is not null && (player == _blueLeader || player == _redLeader);

    protected override void OnStateStart()
    {
        base.OnStateStart();
        Handle<EventPlayerSpawn>(spawn =>
        {
            if (spawn.PlayerSpawnData.PlayerID != RunningMatch.LocalPlayerId)
                return;
            SoundSettings.Instance?.StopSound(_spawnTimerMusic);
            if (_firstSpawn)
                ShowToast(_armsRaceGameStartInfo);
            _firstSpawn = false;
        });
        Handle<EventPlayerKilled>(kill => Run(OnKill(kill.PlayerKillData)));
        Handle<EventGameStateSync>(_ => ShareStandings());
        // Index for index the same order as Weapons, so a rung number finds its icon directly.
        _weaponSpriteList = [.. Weapons.Select(weapon => weapon.AdressableIcon)];
        // Nobody has killed yet, so the local player fills both roles just to give listeners the
        // starting rungs.
        AnnounceRungs(RunningMatch.LocalPlayer, RunningMatch.LocalPlayer);
        (_blueLeader, _redLeader, _previousBlueLeader, _previousRedLeader) = (null, null, null, null);
        (OrderedBlueTeam, OrderedRedTeam) = ([], []);
        // A player already standing in the map has had his first spawn.
        if (FenwickNetworkManager.Instance?.LocalPlayer is { } character && character.Object.ActiveSelf && _firstSpawn)
        {
            _firstSpawn = false;
            ShowToast(_armsRaceGameStartInfo);
        }
        RespawnIfFallen();
    }

    protected override void OnStateStop()
    {
        base.OnStateStop();
        // Stopped before the shared counts are read, so that no routine of this state changes a
        // rung after they are written.
        Routine.StopOwnedBy(this);
        SoundSettings.Instance?.StopSound(_spawnTimerMusic);
        // The two arrays pair up by position: 7 steps become rung 3 with half step 1. Without
        // shared values both are empty and the local counts stand; a player no longer found is
        // skipped.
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
        (_blueLeader, _redLeader, _previousBlueLeader, _previousRedLeader) = (null, null, null, null);
        (OrderedBlueTeam, OrderedRedTeam, _decideState) = ([], [], null);
    }

    /// <summary>Kills may reach two clients in different orders, so all take the master's last count.</summary>
    private static void ShareStandings()
    {
        // Both arrays must come from the same list in the same order, because the reader matches
        // ids to steps by index alone.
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
        // A weapon outside the ladder gives -1 and changes nothing.
        var rung = Array.FindIndex(Weapons, weapon => weapon.ID == added.WeaponItem.WeaponId);
        // The last rung is left out, so drawing its weapon never puts a player there; only counted
        // kills or the shared standings do. The half step is left as it was.
        if (!added.Stats.IsLocal && rung >= 0 && rung < Ladder.MaxPlayerWeaponLevel)
            added.Stats.PlayerWeaponLevel = (byte)rung;
    }

    private IEnumerable<Wait> OnKill(PlayerKilldData kill)
    {
        yield return Wait.Frame;
        // Must come before Reward, which judges a leader kill by who led before this kill was
        // counted.
        DetermineLeaders();
        if (Players.TryFind(kill.VictimID) is not { } victim)
            yield break;
        if (victim.IsLocal)
        {
            Mode.GameModeSpawnSettings.PrepareRespawn();
            if (!_isLast45SecondMusicPlaying && _spawnTimerMusic is not null)
                SoundSettings.Instance?.PlaySound(_spawnTimerMusic);
        }
        var killer = Players.TryFind(kill.KillerID);
        var isKnifeKill = kill.Weapon?.WeaponId == Ladder.KnifeWeapon.ID;
        if (killer is not null && killer != victim)
            Reward(killer, victim, isKnifeKill);

        yield return Wait.Frame;
        // A missing killer does not equal the victim, so such a death costs a rung only if the
        // weapon was the knife. The victim then stands in as killer for the announcement.
        if (killer == victim || isKnifeKill)
            Demote(killer ?? victim, victim);
        // The countdown starts over, now that the rungs are settled.
        if (victim.IsLocal)
            Mode.GameModeSpawnSettings.PrepareRespawn();
        // Reward and Demote have moved rungs, so the order is worked out again before the top bar
        // is told to update.
        DetermineLeaders();
        EventManager.Send(EventArmsRaceUpdateTopBar.Create());
    }

    private void Reward(PlayerStats killer, PlayerStats victim, bool isKnifeKill)
    {
        // On the last rung only the knife counts, and other kills leave the books untouched.
        if (killer.PlayerWeaponLevel >= Ladder.MaxPlayerWeaponLevel)
        {
            // The first to finish is the only one.
            if (!isKnifeKill || Players.PlayerStatList.Exists(HasFinished))
                return;
            // One past the last index of Weapons, a value that no rung has, which is how
            // HasFinished recognises the winner.
            killer.PlayerWeaponLevel = (byte)Weapons.Length;
            MoveToNextState();
            return;
        }
        // Killing a leader is worth a whole rung, but only to a killer who does not lead himself,
        // and only once every side with players has a leader.
        var isLeaderKill = IsLeader(victim) && !IsLeader(killer) && EverySideHasLeader;
        if (isLeaderKill && killer.IsLocal)
            ShowToast(_armsRaceYouKilledEnemyLeaderInfo);
        // Zero here means the rung is complete. From rung 3, a first ordinary kill sets 1 and a
        // second sets 0 and promotes to 4. A knife or leader kill promotes at once, and a half
        // step already earned is not carried over.
        killer.PlayerWeaponSubLevel = (byte)(isKnifeKill || isLeaderKill || killer.PlayerWeaponSubLevel > 0 ? 0 : 1);
        if (killer.PlayerWeaponSubLevel == 0)
            Promote(killer, victim);
    }

    private bool HasFinished(PlayerStats player) => player.PlayerWeaponLevel == Weapons.Length;

    private void Promote(PlayerStats killer, PlayerStats victim)
    {
        // Raised before the comparison, so this tests the new rung.
        var hasKnife = ++killer.PlayerWeaponLevel == Ladder.MaxPlayerWeaponLevel;
        var tag = BuyTagPrefix + killer.PlayerId;
        // Cancels the purchase of the previous rung if it is still waiting, so that two quick
        // promotions do not both buy.
        Routine.Stop(tag);
        if (hasKnife && killer.IsLocal)
        {
            ShowToast(_armsRaceLocalReachedSantaKnifeInfo);
            ShowToast(_armsRaceGetKnifeKillToWinInfo);
        }
        else if (hasKnife && !killer.IsAI)
            ShowToast(_armsRaceNonLocalReachedSantaKnifeInfo, killer.Name.AsPlayerName());
        Run(BuyAndEquip(killer), tag);
        if (killer.IsLocal)
            SoundSettings.Instance?.PlaySound(_armsRaceWeaponUpgradeSoundFX);
        AnnounceRungs(killer, victim);
        if (killer.IsLocal && !victim.IsLocal && !hasKnife)
            ShowToast(_armsRaceRankUp);
    }

    /// <summary>A newer rung replaces a purchase still to come, since each player's runs under a tag of his own.</summary>
    private static IEnumerable<Wait> BuyAndEquip(PlayerStats player)
    {
        yield return Wait.Frame;
        yield return Wait.Seconds(WEAPON_PURCHASE_DELAY);
        // Tested after the wait, since the player may have died meanwhile. Only the client that
        // controls him arms him, though all of them count the promotion.
        if (player is { IsControlledHere: true, IsDead: false })
            GameModeDataInventoryArmsRace.Arm(player);
    }

    private void Demote(PlayerStats killer, PlayerStats victim)
    {
        // The half step is lost even on rung 0, where there is no rung to take.
        victim.PlayerWeaponSubLevel = 0;
        // A winner keeps his finished count, as lowering it would let a second player finish.
        if (victim.PlayerWeaponLevel == 0 || HasFinished(victim))
            return;
        victim.PlayerWeaponLevel--;
        AnnounceRungs(killer, victim);
    }

    private void AnnounceRungs(PlayerStats killer, PlayerStats victim) =>
        EventManager.Send(EventArmsRaceWeaponUpgrade.Create(new((byte)Weapons.Length, killer, victim)));

    private void DetermineLeaders()
    {
        // Refreshes the order first, because the team lists below are read from it.
        Players.UpdateArmsRaceOrderedPlayerListByWeaponLevel();
        _blueLeader = LeaderOf(
            OrderedBlueTeam = Players.OrderedTeamPlayersByWeaponLevel(PlayerTeam.BlueTeam) ?? [],
            _previousBlueLeader
        );
        if (Mode.IsTeamGame)
            _redLeader = LeaderOf(
                OrderedRedTeam = Players.OrderedTeamPlayersByWeaponLevel(PlayerTeam.RedTeam) ?? [],
                _previousRedLeader
            );
        (_previousBlueLeader, _previousRedLeader) = (_blueLeader, _redLeader);
    }

    private PlayerStats? LeaderOf(List<PlayerStats> side, PlayerStats? previous)
    {
        // The list arrives sorted, best first, so its head leads unless he is still on rung 0.
        if (side is not [{ PlayerWeaponLevel: > 0 } leader, ..])
            return null;
        if (leader.IsLocal && leader != previous)
            ShowToast(_armsRaceYouBecameLeaderInfo);
        else if (side is [_, { IsLocal: true } second, ..] && second == previous)
            ShowToast(_armsRaceNonLocalBecameLeaderInfo, leader.Name.AsPlayerName());
        return leader;
    }
}
