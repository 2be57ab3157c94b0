namespace Fenwick.Game.Progression;

public sealed partial class PlayerProfileSettings
{
    private const int ShotgunPellets = 7;

    /// <summary>The bomb is nobody's weapon.</summary>
    private const int BombId = 21;

    private const float SecondsPerHour = 60 * 60;

    private PlayerProfileData _localPlayerProfileForMatch = new();

    // The shots and hits of this match, and of the weapon in hand since it was drawn. The records hold what they held
    // before plus these, so that each shot and each hit counts once however often the sums are taken.
    private int _totalShootCount;
    private int _totalHitCount;
    private int _totalShootCountForCurrrentWeapon;
    private int _totalHitCountForCurrrentWeapon;
    private float _shootCountBeforeMatch;
    private float _hitCountBeforeMatch;
    private float _weaponShootCountWhenDrawn;
    private float _weaponHitCountWhenDrawn;
    private int _currentWeaponID;
    private int _currentSkinID;
    private float _startingTime = -1;
    private bool _thisWeaponIsMine;

    /// <summary>The match's working copy of the career, which becomes the career once the match is settled.</summary>
    public PlayerProfileData MatchProfileData => _localPlayerProfileForMatch;

    /// <summary>Starts the working copy of a match from the career and the local totals.</summary>
    public void Reset()
    {
        var (local, saved) = (PlayfabLocalLayer.Instance, LocalPlayerProfileData);
        _localPlayerProfileForMatch = new()
        {
            StatisticsKill = local.TotalKillCount,
            StatisticsDeath = local.TotalDeathCount,
            Win = saved.Win,
            Lose = saved.Lose,
            Headshot = saved.Headshot,
            TimePlayed = saved.TimePlayed,
            TotalShootCount = saved.TotalShootCount,
            TotalHitCount = saved.TotalHitCount,
            FlagCode = saved.FlagCode,
            Match = local.TotalRoundCount,
            Level = local.Level,
            UsedWeapons = saved.UsedWeapons.ToDictionary(entry => entry.Key, entry => entry.Value.Copy()),
        };
        (_totalShootCount, _totalHitCount) = (0, 0);
        (_shootCountBeforeMatch, _hitCountBeforeMatch) = (saved.TotalShootCount, saved.TotalHitCount);
        _startingTime = Clock.Time;
    }

    private static bool IsArmsRace => RunningMatch.Mode.Id == GameModeIdConverting.ArmsRace;

    private static int LocalId =>
        PlayerStatManager.Instance is { IsLocalPlayerNull: false } players
            ? players.LocalPlayerStats.PlayerId
            : PlayerStats.NoPlayer;

    private static bool IsOwn(PlayerWeaponItem weapon) =>
        weapon.WeaponId != BombId && weapon.OwnerProfile.PlayerId == LocalId;

    private void OnWeaponSwitch(PlayerWeaponItem weapon)
    {
        SwitchAnalytics(weapon);
        if (IsArmsRace)
            return;
        _thisWeaponIsMine = IsOwn(weapon);
        if (_thisWeaponIsMine)
            _currentSkinID = weapon.SkinId;
        DrawForAccuracy(weapon);
    }

    /// <summary>The weapon in hand starts its tallies afresh, on top of what its record holds already.</summary>
    private void DrawForAccuracy(PlayerWeaponItem weapon)
    {
        _currentWeaponID = weapon.WeaponId;
        (_totalShootCountForCurrrentWeapon, _totalHitCountForCurrrentWeapon) = (0, 0);
        (_weaponShootCountWhenDrawn, _weaponHitCountWhenDrawn) = (0, 0);
        if (!_thisWeaponIsMine)
            return;
        var record = WeaponRecord(weapon.WeaponId);
        (record.skinID, record.Level) = (_currentSkinID, weapon.Level);
        (_weaponShootCountWhenDrawn, _weaponHitCountWhenDrawn) = (record.WeaponShootCount, record.WeaponHitCount);
    }

    private void OnShoot(ShootData shot)
    {
        // The master hears its bots' shots too, which are none of the local player's weapons.
        if (shot.ShooterID != LocalId)
            return;
        if (_currentActiveLocalPlayerWeaponAnalyticStat is { } current)
            current.TotalShoot++;
        if (IsArmsRace || shot.Weapon is not { } weapon)
            return;
        _currentSkinID = weapon.SkinId;
        // A weapon that fires without having been drawn, such as one picked up, counts from its first shot.
        if (weapon.WeaponId != _currentWeaponID)
        {
            _thisWeaponIsMine = IsOwn(weapon);
            DrawForAccuracy(weapon);
        }
        var weight = weapon.WeaponData.WeaponType == WeaponTypes.Shotgun ? ShotgunPellets : 1;
        _totalShootCount += weight;
        if (_thisWeaponIsMine)
            _totalShootCountForCurrrentWeapon += weight;
        AddAccuracy();
        AddWeaponAccuracy();
    }

    /// <summary>A hit counts once, when it lands, towards the match and towards the weapon in hand.</summary>
    private void OnEnemyHit()
    {
        if (_currentActiveLocalPlayerWeaponAnalyticStat is { } current)
            current.TotalHitCount++;
        if (IsArmsRace)
            return;
        _totalHitCount++;
        AddAccuracy();
        if (!_thisWeaponIsMine)
            return;
        _totalHitCountForCurrrentWeapon++;
        AddWeaponAccuracy();
    }

    /// <summary>The career's shots and hits: those before the match and this match's.</summary>
    private void AddAccuracy()
    {
        if (_totalShootCount == 0)
            return;
        _localPlayerProfileForMatch.TotalShootCount = _shootCountBeforeMatch + _totalShootCount;
        _localPlayerProfileForMatch.TotalHitCount = _hitCountBeforeMatch + _totalHitCount;
    }

    /// <summary>The weapon in hand's shots and hits: those it had when drawn and those since.</summary>
    private void AddWeaponAccuracy()
    {
        if (
            !_thisWeaponIsMine
            || _localPlayerProfileForMatch.UsedWeapons.GetValueOrDefault(_currentWeaponID) is not { } record
        )
            return;
        record.WeaponShootCount = _weaponShootCountWhenDrawn + _totalShootCountForCurrrentWeapon;
        record.WeaponHitCount = _weaponHitCountWhenDrawn + _totalHitCountForCurrrentWeapon;
    }

    private void OnPlayerKilled(PlayerKilldData kill)
    {
        if (kill.Weapon is not { } weapon)
            return;
        // Arms race hands out its weapons in turn, so its kills and deaths say nothing of the player's own.
        if (IsArmsRace)
            return;
        var localId = LocalId;
        if (kill.KillerID == localId && kill.VictimID != localId)
        {
            CountKillForAnalytics(weapon);
            _localPlayerProfileForMatch.StatisticsKill++;
            if (!IsOwn(weapon))
                return;
            WeaponRecord(weapon.WeaponId).Kill++;
            if (kill.IsHeadShot)
                _localPlayerProfileForMatch.Headshot++;
        }
        else if (kill.VictimID == localId)
        {
            CountDeathForAnalytics(weapon);
            _localPlayerProfileForMatch.StatisticsDeath++;
            AddWeaponAccuracy();
        }
    }

    /// <summary>Every weapon equipped at the end has played one more match.</summary>
    private void OnMatchEnding()
    {
        var local = PlayfabLocalLayer.Instance;
        foreach (var weaponId in local.EquippedWeapons.Values)
            WeaponRecord(weaponId, local.GetPlayerWeaponData(weaponId)?.SkinId ?? 0).MatchCount++;
        _saveProfileData = true;
    }

    private void OnMatchSettled()
    {
        if (!_saveProfileData)
            return;
        var (local, record) = (PlayfabLocalLayer.Instance, _localPlayerProfileForMatch);
        if (RunningMatch.Mode.EndGameRewardVisuals.Contains(GameModeEndGameRewardVisual.LeaguePoint))
            switch (PlayerStatManager.Instance?.LocalMatchResult)
            {
                case MatchResult.Victory:
                    record.Win++;
                    break;
                case MatchResult.Defeat:
                    record.Lose++;
                    break;
            }
        (record.Level, record.StatisticsKill, record.StatisticsDeath) = (
            local.Level,
            local.TotalKillCount,
            local.TotalDeathCount
        );
        if (_startingTime >= 0)
            record.TimePlayed += (Clock.Time - _startingTime) / SecondsPerHour;
        LocalPlayerProfileData = record;
        SaveProfileData();
        _startingTime = -1;
        _saveProfileData = false;
    }

    /// <summary>Stores the career with what the player wears now, for others to read.</summary>
    public void SaveProfileData()
    {
        var (local, record) = (PlayfabLocalLayer.Instance, LocalPlayerProfileData);
        record.IsSubscriber = local.IsSubscriber;
        record.EuippedHelmet = (byte)Math.Max(0, local.EquippedHelmetId);
        var character = local.GetEquippedCharacter(inMatch: false);
        record.EquippedChar = new(character.ID, character.Level);
        record.EquippedWeapons = local
            .EquippedWeapons.Where(entry => local.GetPlayerWeaponData(entry.Value) is not null)
            .ToDictionary(
                entry => entry.Key,
                entry => new ItemStat(entry.Value, local.GetPlayerWeaponData(entry.Value)!.Level)
            );
        record.EquippedAttachments = local.LocalAttachmentSavings.ToDictionary(
            entry => entry.Key,
            entry => entry.Value.ToList()
        );
        record.EquippedArmors = local
            .EquippedArmorIdDic.Keys.Select(type => (type, armor: local.GetEquippedArmor(type)))
            .Where(pair => pair.armor is not null)
            .ToDictionary(pair => pair.type, pair => new ItemStat(pair.armor!.ID, pair.armor.Level));
        // The flag travels as one byte, which is how the chat and the lists carry it too.
        record.FlagCode = (int)local.FlagCode & 0xFF;
        record.EqquippedGloveSkin = local.EquippedGlove?.SkinId ?? 0;
        record.Tags = [.. local.Tags];
        local.UpdatePlayerCustomData(Keys.PlayerCustomData.ProfileData, JsonHelper.Serialize(record));
    }

    private WeaponStat WeaponRecord(int weaponId, int? skinId = null)
    {
        var used = _localPlayerProfileForMatch.UsedWeapons;
        if (used.TryGetValue(weaponId, out var record))
            return record;
        var owned = PlayfabLocalLayer.Instance.GetPlayerWeaponData(weaponId);
        return used[weaponId] = new()
        {
            weaponID = weaponId,
            skinID = skinId ?? _currentSkinID,
            Level = owned?.Level ?? 1,
        };
    }
}
