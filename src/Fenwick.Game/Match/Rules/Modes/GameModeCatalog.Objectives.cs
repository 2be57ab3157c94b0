/*
 * Builds the bomb, control point and arms race modes. Each builder takes a mode from Ranked, which
 * already holds maps, flags, spawn settings and an inventory, changes what differs, and then sets
 * States, which Ranked leaves to it. States are tied to each other by object references as well as
 * by their place in the list, so a state that another one points to has to be the same instance
 * that stands in the list.
 */
namespace Fenwick.Game.Match.Rules.Modes;

// The modes that are won by something other than a count of kills.
public static partial class GameModeCatalog
{
    /// <summary>
    /// Goes only to the two toasts that speak of another player; those addressed to the local
    /// player pass no key.
    /// </summary>
    private const string PlayerNameKey = "[PLAYERNAME]";

    /// <summary>
    /// A round runs through decide, freeze and the fight to result. From there the references lead
    /// to decide for the next round, to clear, flip and then decide when the sides change, or to
    /// ending. Targets are set at creation, so the states are built from the back: ending and
    /// freeze come before those that point to them.
    /// </summary>
    private static GameModeData Defuse()
    {
        var mode = Ranked(GameModeIdConverting.Defuse, Icons.Bomb, Palette.Action);
        mode.AIHaveObjectives = true;
        (mode.KillCamOptions.CanWatchEverybody, mode.KillCamOptions.WatchAfterSnapShoot) = (false, true);
        // A new object, so the distance of 16 that Ranked set does not carry over. The inventory
        // below is replaced too and loses BuyFromEachWeaponType.
        mode.GameModeSpawnSettings = new SpawnSettingsRound
        {
            CanSpawnWithoutDying = true,
            InvulnerabilityTime = 0,
            SpawnButtonActivateTime = 1,
            MaxWaitTimeBeforeSpawn = 2,
        };
        mode.GamemodeDataInventory = new GameModeDataInventoryDefuse { CustomDropWeaponRemoval = true };
        // The first tip promises a spawn shield, which a round does not give.
        mode.Tips = (2, 10);

        var ending = Ending();
        var freeze = new GameModeFreezeState { Duration = 8, ImportantDuration = 4 };
        var decide = new GameModeDecideC4OwnerState { TargetState = freeze, Delay = 0.2f };
        var flip = new GameModeTeamFlipState { TargetState = decide, TeamFlipInfo = Toast("SideChange", 0) };
        var clear = new GameModeAIClearState { TargetState = flip, TeamFlipInfo = Toast("SideChange", 0) };
        // Its delay is the time in which the winner of a round is shown.
        var result = new GameModeDefuseMatchResultCalculateState
        {
            RoundCount = 6,
            NextRoundState = decide,
            TeamFlipState = clear,
            GameEndState = ending,
            DelayForNextState = 3.5f,
        };
        // Kept in a variable because the kill state refers to it and the list holds it too; two
        // objects would make the kill state point outside States.
        var planted = new GameModeBombPlantedState
        {
            Duration = 35,
            BombPlantedInfo = Toast("BombPlanted"),
            Stinger = MapCatalog.Sound("match/bomb-planted"),
        };
        GameModeRoundState[] round =
        [
            new GameModeRoundKillState
            {
                Duration = 90,
                ImportantDuration = 20,
                BuyMenuDuration = 15,
                BombPlantedState = planted,
                YouGotBomb = Toast("YouGotBomb"),
                Stinger = MapCatalog.Sound("match/go"),
            },
            planted,
            new GameModeBombDefuseState
            {
                BombDefuseInfo = Toast("BombDefused"),
                Stinger = MapCatalog.Sound("match/bomb-defused"),
            },
            new GameModeBombExplosionState
            {
                BombExplodedInfo = Toast("BombExploded"),
                BigExplosionEffect = EffectCatalog.Of("explosion/large"),
            },
            new GameModeBombPlantedKillState(),
        ];
        Array.ForEach(round, state => state.CalculateState = result);
        // The warm-up lasts until the bots have joined, which takes longest among several players.
        AbstractGameModeState[] play =
        [
            new GameModeWarmupState { Duration = 15, DefuseWarmUpStartInfo = Toast("WarmUp", 0) },
            decide,
            freeze,
            .. round,
            result,
            clear,
            flip,
        ];
        // Leaves out ending, and Opening, which sets its own flags. The round states are objects
        // already tied together, so the flag set here is seen through any reference to them.
        Array.ForEach(play, state => state.OnlyMoveToNextStateFromMaster = true);
        mode.States = [.. Opening(), .. play, ending];
        return mode;
    }

    private static GameModeData ControlPoint()
    {
        var mode = Ranked(GameModeIdConverting.ControlPoint, Icons.Flag, Palette.Good);
        mode.AIHaveObjectives = true;
        // Kept in a variable because the result state gets this very object; a second one would
        // not have taken part in the match.
        var fight = new GameModeTimedControlPointState
        {
            OnlyMoveToNextStateFromMaster = true,
            DelayForNextState = 0.5f,
            Duration = 6 * Minute,
            ImportantDuration = 30,
            GameScoreForPerPoint = 100,
            MaxControlPointAmount = 8,
            PointRadius = 4,
            StartInfo = Toast("HoldPoints", key: ControlPointScoreInfoCanvas.WinPointKey),
            Last45SecondsMusic = MapCatalog.Sound("music/last-seconds"),
            NeedBackupVoices = MapCatalog.Sound("match/radio"),
            WeCapturingVoice = MapCatalog.Sound("match/ready"),
            EnemyCapturingVoice = MapCatalog.Sound("match/alert"),
            WeCapturedVoice = MapCatalog.Sound("match/point-won"),
            WeLostVoices = (
                MapCatalog.Sound("match/point-lost"),
                MapCatalog.Sound("match/point-lost"),
                MapCatalog.Sound("match/point-lost")
            ),
        };
        mode.States =
        [
            .. Opening(),
            fight,
            new GameModeControlPointResultCalculateState { ControlPointTimedState = fight },
            Ending(),
        ];
        return mode;
    }

    private static GameModeData ArmsRace()
    {
        // Thorn and Billhook are weapon ids, while Regal is the index of a skin, so the equal
        // values of Thorn and Regal do not clash.
        const byte Thorn = 1,
            Billhook = 6,
            Regal = 1;
        // A little longer than the opening roll.
        const float RollSeconds = 10.3f;
        // Character ids, shared by the three rows as one array. An id that yields no character is
        // dropped when the pool is built.
        int[] characters = [65, 47, 66, 70, 71];

        var mode = Ranked(GameModeIdConverting.ArmsRace, Icons.Knife, Palette.Premium);
        // The live event's match: it pays event points, which the tickets staked on it multiply.
        mode.EndGameRewardVisuals = AllRewards;
        mode.IsTeamGame = mode.IsTeamGameVisuals = mode.HasConsumable = false;
        mode.SingleLinedDescription = true;
        mode.Maps = MapCatalog.MatchMaps(players: 8);
        mode.GameModeSpawnSettings.MinDistanceToClosestEnemy = 12;
        // The rows must rise by Elo, as the search takes the last one below the rating: 2000 picks
        // the row of 1500, with weapons up to Tier4 and armour of Tier2 at level 15.
        mode.GamemodeDataInventory = new GameModeDataInventoryArmsRace
        {
            RandomCharacters = true,
            OverrideByType = false,
            WeaponsDrop = false,
            WeaponsPickup = false,
            UnlimitedAmmo = true,
            EloBasedMinMax =
            [
                Row(0, ItemTiers.Tier2, ItemTiers.Tier1, armorLevel: 10, Thorn),
                Row(1500, ItemTiers.Tier4, ItemTiers.Tier2, armorLevel: 15, Thorn),
                Row(2500, ItemTiers.Tier8, ItemTiers.Tier3, armorLevel: 15, Billhook),
            ],
        };
        // Taken apart below, so the code counts on Opening giving the initialization first and the
        // spawn second. The ladder is decided between the two, before the spawn state is entered.
        // Counts of 2, 2, 1, 1 and 1 give at most seven guns, and the knife makes eight rungs,
        // levels 0 to 7.
        var opening = Opening(spawnDelay: RollSeconds);
        mode.States =
        [
            opening[0],
            new GameModeDecideWeaponsListState
            {
                OnlyMoveToNextStateFromMaster = true,
                DelayForNextState = 0,
                AR_WeaponCounts = new(2, 2, 1, 1, 1),
            },
            opening[1],
            new GameModeTimedStateArmsRace
            {
                OnlyMoveToNextStateFromMaster = true,
                DelayForNextState = 0.5f,
                Duration = 6 * Minute,
                ImportantDuration = 30,
                Last45SecondsMusic = MapCatalog.Sound("music/last-seconds"),
                SpawnTimerMusic = MapCatalog.Sound("music/spawn"),
                WeaponUpgradeSound = MapCatalog.Sound("match/rank-up"),
                GameStartInfo = Toast("RaceStart", 4),
                RankUpInfo = Toast("RankUp", 2),
                LocalReachedKnifeInfo = Toast("YouReachedKnife"),
                GetKnifeKillToWinInfo = Toast("KnifeKillToWin"),
                NonLocalReachedKnifeInfo = Toast("OtherReachedKnife", key: PlayerNameKey),
                YouBecameLeaderInfo = Toast("YouLead"),
                NonLocalBecameLeaderInfo = Toast("OtherLeads", key: PlayerNameKey),
                YouKilledEnemyLeaderInfo = Toast("LeaderKilled"),
            },
            new GameModeArmsRaceResultsCalculateState(),
            Ending(),
        ];
        return mode;

        // The lowest tier is Tier1 in each row, so a higher rating widens the choice instead of
        // shifting it: above 2500 the draw takes Tier1 to Tier8.
        EloBasedMinMax Row(int elo, ItemTiers best, ItemTiers armour, byte armorLevel, byte knife) =>
            new()
            {
                Elo = elo,
                MinItemTier = ItemTiers.Tier1,
                MaxItemTier = best,
                ArmorItemTier = armour,
                ArmorLevel = armorLevel,
                DefaultKnife = knife,
                EndKnife = Regal,
                AvailableCharacterList = characters,
            };
    }

    private static GameModeDataInformationData Toast(string name, float seconds = 3, string? key = null) =>
        new()
        {
            _localizedString = $"FW_GameModes/Toast/{name}",
            _lifeSpan = seconds,
            _localizeKeys = key is null ? [] : [key],
        };
}
