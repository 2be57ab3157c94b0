/*
 * Counts what one player does and suffers in a match: kills, deaths, assists, damage and healing
 * received, ping and frame rate. Callers report events through the Add, Save and Change methods,
 * and the Get methods and averages read the sums back. Damage and healing sit in insertion-ordered
 * maps by player id, so the assist lookups can tell who joined last. Those maps must be cleared
 * between lives or matches by the caller or by ResetKillCounts, or old attackers still qualify for
 * assists.
 */
namespace Fenwick.Game.Match.Player.Model;

public sealed partial class PlayerStats
{
    /// <summary>
    /// Used only when no counted kill and no primary weapon in the player's record supplies a
    /// weapon.
    /// </summary>
    private const int FallbackWeaponId = 9;

    private readonly OrderedDictionary<int, int> _takenDamages = [];
    private readonly OrderedDictionary<int, int> _takenHealings = [];
    /// <summary>
    /// Keys are matched by the comparer, so kills add up across item objects it holds equal. On a
    /// tie the weapon that scored first wins, because the sort is stable and the map keeps
    /// insertion order.
    /// </summary>
    private readonly OrderedDictionary<PlayerWeaponItem, int> _weaponKillCountDictionary = new(
        new PlayerWeaponItemEqualityComparer()
    );
    private int _gatheredPingCount,
        _totalPing,
        _gatheredFPSCount;
    private float _totalFPS;

    private byte _playerWeaponLevel;

    // The counters are plain numbers; only the operations below change them in a match.
    public int KillCount;
    public int DeathCount;
    public int AssistCount;
    public int CriticalAssistCount;
    public int KillCountFromSpawntoDeath;
    public int KillCountForOneRound;
    public int HeadShotCount;
    public int KnifeKill;
    public int CapturedPointsCount;

    /// <summary>How often each killer has killed this player.</summary>
    public Dictionary<int, int> IndividualKillCount { get; } = [];
    public byte PlayerWeaponLevel
    {
        get => _playerWeaponLevel;
        set => _playerWeaponLevel = value;
    }
    public byte PlayerWeaponSubLevel { get; set; }
    public int LastShooterId { get; private set; }
    public float LastShooterTime { get; private set; }
    public short LastPing { get; private set; }
    public short LastFPS { get; private set; }
    /// <summary>
    /// Gives -1 until a sample arrives, which also avoids dividing by zero. Integer division drops
    /// the fraction: pings of 40 and 45 average to 42.
    /// </summary>
    public short AvgPing => (short)(_gatheredPingCount == 0 ? -1 : _totalPing / _gatheredPingCount);
    /// <summary>
    /// Rounds up, unlike the ping: samples of 59 and 60 give 60.
    /// </summary>
    public short AvgFPS => (short)(_gatheredFPSCount == 0 ? -1 : MathF.Ceiling(_totalFPS / _gatheredFPSCount));

    public void AddKill(short value, bool isHeadShot, PlayerWeaponItem? weapon, PlayerStats victim)
    {
        // At the limit the whole kill is dropped, including its headshot, weapon tally and
        // healing.
        if (KillCount >= PlayfabDataManager.MAX_KILL_LIMIT)
        {
            Log.Error($"Max kill count limit reached : {PlayfabDataManager.MAX_KILL_LIMIT}");
            return;
        }
        // A negative value leaves the kill counts alone, yet the headshot and weapon steps below
        // still run.
        if (value >= 0)
        {
            KillCount += value;
            KillCountFromSpawntoDeath += value;
            PlayfabData?.UpdateKill();
        }
        if (isHeadShot)
            HeadShotCount++;
        if (weapon is null)
            return;
        if (weapon.WeaponData.WeaponType == WeaponTypes.Melee)
            KnifeKill++;
        // Only bullet kills can heal the killer, and VampireKillHeal still checks his clan skill,
        // that he lives and that he lacks health or armour.
        if (weapon.WeaponData.DamageType is DamageTypes.Bullet or DamageTypes.ExplosiveBullet)
            VampireKillHeal(victim);
        _weaponKillCountDictionary[weapon] = _weaponKillCountDictionary.GetValueOrDefault(weapon) + 1;
    }

    public void AddDeath(int killerId, short value)
    {
        // A negative value records nothing; zero still ends the streak and credits the killer,
        // whose tally grows by one whatever the value.
        if (value < 0)
            return;
        KillCountFromSpawntoDeath = 0;
        DeathCount += value;
        IndividualKillCount[killerId] = GetIndividualKillCount(killerId) + 1;
    }

    public void AddAssist(bool isCritical)
    {
        if (isCritical)
            CriticalAssistCount++;
        else
            AssistCount++;
    }

    public void AddCapturedPoint() => CapturedPointsCount++;

    public void AddKillForOneRound(short value) => KillCountForOneRound += value;

    public void ResetKillCountForOneRound() => KillCountForOneRound = 0;

    public void ResetKillCounts()
    {
        // Headshots, knife kills, the round and life counts and the weapon tally are not touched
        // here.
        KillCount = DeathCount = AssistCount = CriticalAssistCount = CapturedPointsCount = 0;
        PlayerWeaponLevel = PlayerWeaponSubLevel = 0;
        ClearTakenDamages();
        ClearTakenHealings();
        IndividualKillCount.Clear();
    }

    public int GetIndividualKillCount(int killerId) => IndividualKillCount.GetValueOrDefault(killerId);

    public void SaveTakenDamage(int shooterId, int damage)
    {
        // Self-inflicted damage is ignored, so the last shooter stays the last other player.
        if (shooterId == PlayerId)
            return;
        (LastShooterId, LastShooterTime) = (shooterId, Clock.Time);
        // Adding to an existing entry keeps its place in the map, so the order is that of first
        // hits since the last clear.
        _takenDamages[shooterId] = GetTakenDamage(shooterId) + damage;
    }

    public int GetTakenDamage(int shooterId) => _takenDamages.GetValueOrDefault(shooterId);

    public void ClearTakenDamages() => _takenDamages.Clear();

    public void SaveTakenHealing(int healerId, int amount)
    {
        if (healerId != PlayerId)
            _takenHealings[healerId] = GetTakenHealing(healerId) + amount;
    }

    public int GetTakenHealing(int healerId) => _takenHealings.GetValueOrDefault(healerId);

    public void ClearTakenHealings() => _takenHealings.Clear();

    /// <summary>Whoever joined the attack last, apart from the killer; <see cref="NoPlayer"/> when he acted alone.</summary>
    public int GetDamageAssistPlayer(int killerId) => LastOf(_takenDamages, killerId);

    public int GetHealingAssistPlayer() => LastOf(_takenHealings, PlayerId);

    /// <summary>The weapon to pose with after the match.</summary>
    public PlayerWeaponItem? GetHighestKillCountWeapon() =>
        _weaponKillCountDictionary
            .Where(entry =>
                Utility.IsSlotPrimaryWeapon(entry.Key.WeaponData.SlotType) && !entry.Key.WeaponData.IsConsumable
            )
            .OrderByDescending(entry => entry.Value)
            .Select(entry => entry.Key)
            .FirstOrDefault()
        ?? PlayfabData?.PlayerWeaponDataList.Find(weapon => weapon.WeaponData.SlotType == SlotTypes.Primary)
        ?? PlayfabLocalLayer.Instance.GetPlayerWeaponData(FallbackWeaponId);

    public void ChangePing(int value)
    {
        // The value is narrowed before the test: 40000 wraps to -25536 and is dropped, as are zero
        // and negatives, so they don't disturb the average.
        if ((short)value < 1)
            return;
        LastPing = (short)value;
        _totalPing += LastPing;
        _gatheredPingCount++;
    }

    public void ChangeLastFPS(int value)
    {
        if ((short)value < 1)
            return;
        LastFPS = (short)value;
        _totalFPS += LastFPS;
        _gatheredFPSCount++;
    }

    /// <summary>
    /// Finds the newest entry that isn't the excepted player. If player 4 hits, then 7, then 4
    /// again, the order stays 4, 7: with 7 as the killer the answer is 4, with 4 it is 7.
    /// </summary>
    private static int LastOf(OrderedDictionary<int, int> amounts, int except) =>
        amounts
            .Where(entry => entry.Key != except && entry.Value >= 0)
            .Select(entry => entry.Key)
            .LastOrDefault(NoPlayer);
}
