/*
 * Tallies, for match analytics, the local player's use of each weapon and the weapons that kill
 * him, both keyed by catalogue id. A weapon switch books the time of the weapon in hand and makes
 * the new one's record current. The shot and hit handlers add to that current record, while a kill
 * finds its record by id. A death, or reading the player's weapon tallies, closes the current
 * record until the next switch.
 */
namespace Fenwick.Game.Progression;

public sealed partial class PlayerProfileSettings
{
    private readonly Dictionary<string, EnemyWeaponAnalyticStat> _enemyWeaponAnalyticStatDictionary = [];
    private readonly Dictionary<string, LocalPlayerWeaponAnalyticStat> _weaponAnalyticStatDictionary = [];
    /// <summary>
    /// Null until the first switch and after each close; shots and hits are then left out of these
    /// tallies.
    /// </summary>
    private LocalPlayerWeaponAnalyticStat? _currentActiveLocalPlayerWeaponAnalyticStat;
    private float _lastWeaponSwitchTime;

    /// <summary>The weapons that the local player used in the match, the most telling first; reading empties it.</summary>
    public Dictionary<string, LocalPlayerWeaponAnalyticStat> GetWeaponAnalyticStatsDictionary()
    {
        // Closing first lets the last stretch of the weapon in hand count in the ordering below.
        CloseCurrentAnalytics();
        var kept = _weaponAnalyticStatDictionary
            .OrderByDescending(entry => entry.Value.Kill)
            .ThenByDescending(entry => entry.Value.TimePlayedInSeconds)
            .Take(AnalyticsSettings.AnalyticConfig.MatchEndMaxWeaponCount)
            .ToDictionary();
        var local = PlayfabLocalLayer.Instance;
        // Equipped weapons join after the cut, so the result can exceed the configured limit;
        // TryAdd leaves tallies already kept untouched.
        foreach (var (slot, weaponId) in local.EquippedWeapons)
            if (slot != SlotTypes.ActiveAbilityCharacterSlot && local.GetPlayerWeaponData(weaponId) is { } weapon)
                kept.TryAdd(weapon.UniqueCatalogID, new(weapon, LocalPlayerWeaponAnalyticStat.Owner));
        if (local.GetEquippedCharacter(inMatch: true).ActiveAbility is AbstractActiveAbility ability)
        {
            var gadget = ability.GetWeaponItem(
                PlayerStatManager.Instance is { IsLocalPlayerNull: false } players ? players.LocalPlayerStats : null
            );
            kept.TryAdd(gadget.UniqueCatalogID, new(gadget, LocalPlayerWeaponAnalyticStat.Owner));
        }
        _weaponAnalyticStatDictionary.Clear();
        return kept;
    }

    /// <summary>The weapons that killed the local player in the match; reading empties it.</summary>
    public Dictionary<string, EnemyWeaponAnalyticStat> GetEnemyWeaponAnalyticStatsDictionary()
    {
        var kept = _enemyWeaponAnalyticStatDictionary
            .Take(AnalyticsSettings.AnalyticConfig.MatchEndMaxEnemyWeaponCount)
            .ToDictionary();
        _enemyWeaponAnalyticStatDictionary.Clear();
        return kept;
    }

    /// <summary>
    /// A weapon drawn at 10 s and swapped at 25 s gains 15 s; drawn again, it adds to the same
    /// record.
    /// </summary>
    private void SwitchAnalytics(PlayerWeaponItem weapon)
    {
        if (
            _currentActiveLocalPlayerWeaponAnalyticStat is { } current
            && !current.PlayerWeaponItem.WeaponData.IsConsumable
        )
            current.TimePlayedInSeconds += Clock.Time - _lastWeaponSwitchTime;
        _lastWeaponSwitchTime = Clock.Time;
        var id = weapon.UniqueCatalogID;
        if (!_weaponAnalyticStatDictionary.TryGetValue(id, out var record))
        {
            // Renting is looked up only when the record is created, so later draws keep that first
            // answer.
            var rented = RentingSystem.Instance?.GetRentData($"{weapon.WeaponId}").RentEnabled == true;
            record = _weaponAnalyticStatDictionary[id] = new(
                weapon,
                rented ? LocalPlayerWeaponAnalyticStat.Rented : LocalPlayerWeaponAnalyticStat.Owner
            );
        }
        // A consumable gains 1 per draw instead of seconds, which is why the elapsed time skips it
        // here and on closing.
        if (weapon.WeaponData.IsConsumable)
            record.TimePlayedInSeconds++;
        _currentActiveLocalPlayerWeaponAnalyticStat = record;
    }

    private void CountKillForAnalytics(PlayerWeaponItem weapon)
    {
        // The killing weapon may no longer be in hand, so its record is then looked up; without
        // one, the kill is not tallied here.
        var record =
            _currentActiveLocalPlayerWeaponAnalyticStat?.PlayerWeaponItem.UniqueCatalogID == weapon.UniqueCatalogID
                ? _currentActiveLocalPlayerWeaponAnalyticStat
                : _weaponAnalyticStatDictionary.GetValueOrDefault(weapon.UniqueCatalogID);
        if (record is not null)
            record.Kill++;
    }

    private void CountDeathForAnalytics(PlayerWeaponItem weapon)
    {
        if (_enemyWeaponAnalyticStatDictionary.TryGetValue(weapon.UniqueCatalogID, out var enemy))
            enemy.LocalPlayerKiledCount++;
        else
            _enemyWeaponAnalyticStatDictionary[weapon.UniqueCatalogID] = new(weapon);
        // Time between this death and the next switch is credited to no weapon.
        CloseCurrentAnalytics();
    }

    private void CloseCurrentAnalytics()
    {
        if (
            _currentActiveLocalPlayerWeaponAnalyticStat is { } current
            && !current.PlayerWeaponItem.WeaponData.IsConsumable
        )
            current.TimePlayedInSeconds += Clock.Time - _lastWeaponSwitchTime;
        _lastWeaponSwitchTime = Clock.Time;
        _currentActiveLocalPlayerWeaponAnalyticStat = null;
    }
}
