/*
 * Reports the start and the end of a match to analytics. SendMatchAnalytics is the entry: both
 * cases begin with the same description of the room, to which a start adds the waiting time and an
 * end adds the result. An end then sends further events for weapons, gear and bots, named after
 * the main event with a suffix. Start and end share the start time, so the start has to be
 * reported first for the end to measure the match. Values are read while the events are put
 * together, not when the service takes them.
 */
namespace Fenwick.Game.Services.Analytics;

public sealed partial class AnalyticsSettings
{
    /// <summary>What a gap is reported as when there is nobody to compare with.</summary>
    private const int NoGap = -1;

    /// <summary>When the last match started, by the engine's clock; a match end measures from it.</summary>
    private float _matchStartTime;

    /// <summary>Describes the running match; at its end also the loadout and the bots. A fault here never reaches the match.</summary>
    public void SendMatchAnalytics(string eventName, bool isGameEnd)
    {
        // The match is read only for a service that can hear of it, so that a menu without a match reports no fault.
        if (!InitializerFirebase.IsReadyDependency)
            return;
        // One catch covers the whole report. If a later event of a match end fails, those already
        // handed over stay sent and the rest are skipped.
        try
        {
            var players = PlayerStatManager.Instance;
            var room = DescribeRoom(
                isGameEnd ? players.LocalPlayerStats.PlayerId : LobbyHandler.Instance.LocalPlayerID
            );
            if (isGameEnd)
                SendMatchEnd(eventName, room);
            else
            {
                _matchStartTime = Clock.Time;
                LogEvent(eventName, [.. room, new("elapsed_time", MatchMakingSettings.Instance.ElapsedTime)]);
            }
        }
        catch (Exception exception)
        {
            Log.Error(exception.ToString());
            CrashlyticsEventSettings.LogException(exception);
        }
    }

    /// <summary>
    /// The id serves only to find the local player's team; the other values come from the shared
    /// managers. The bot count is worked out and not counted: a map with a limit of 10 and 3 real
    /// players reports 7.
    /// </summary>
    private static AnalyticParameter[] DescribeRoom(int localPlayerId)
    {
        var (local, rating, modes) = (PlayfabLocalLayer.Instance, EloSettings.Instance, GameModeSettings.Instance);
        var people = PlayerStatManager.Instance.PlayerStatList.Count(player => !player.IsAI);
        // The distance without its sign: a team at 1200 and a player at 1500 give 300, as would a
        // player at 900. A real distance is thus never negative and cannot be mistaken for NoGap.
        var localGap = Math.Abs(rating.GetTeamElo(rating.GetPlayerTeamById(localPlayerId)) - local.TotalLeaguePoint);
        return
        [
            new("game_mode", modes.SelectedGameMode.Id.ToString()),
            new("played_match_count", local.TotalRoundCount),
            new("real_player_count", people),
            new("map", modes.SelectedMapSettings.Name),
            new("match_id", NetworkLobbySettings.Instance.LastRoomUniqueId),
            new("ai_count", modes.SelectedMapSettings.DefaultLimit - people),
            new("team_elo_gap", people == 1 ? NoGap : rating.TeamEloGap),
            new("gap_between_team_and_local_player", people == 1 ? NoGap : localGap),
            new("league_point", local.TotalLeaguePoint),
            new("inventory_elo", local.InventoryElo),
        ];
    }

    /// <summary>
    /// Ten values of the room and ten of the result make 20, which fits in one event; beyond 25,
    /// Send would split it into several of the same name.
    /// </summary>
    private void SendMatchEnd(string eventName, AnalyticParameter[] room)
    {
        var players = PlayerStatManager.Instance;
        var player = players.LocalPlayerStats;
        var enemies = player.PlayerTeamValue == PlayerTeam.BlueTeam ? PlayerTeam.RedTeam : PlayerTeam.BlueTeam;
        // Comes before the result, the team scores and the ordered list are read, so that they are
        // taken after the update.
        players.ForceUpdateScoreboardData();
        LogEvent(
            eventName,
            [
                .. room,
                new("result", players.LocalMatchResult.ToString()),
                new("kill_count", player.KillCount),
                new("death_count", player.DeathCount),
                new("assist_count", player.AssistCount),
                new("enemy_team_score", players.RecalculateAndGetTeamTotalKillScore(enemies)),
                new("team_score", players.RecalculateAndGetTeamTotalKillScore(player.PlayerTeamValue)),
                new("kill_limit", RunningMatch.Mode.GetState<GameModeTimedKillBaseState>()?.KillLimit ?? 0),
                new("time", Clock.Time - _matchStartTime),
                new("timeout", IsTimeoutMatchEnd ? 1 : 0),
                new("disconnect_reason", GameConfig.CurrentDisconnectReason.ToString()),
            ]
        );
        // The flag is static and outlives the match, so without this the next match end would also
        // report a timeout. The event above already holds its own copy of the value.
        IsTimeoutMatchEnd = false;
        SendWeapons(eventName);
        SendGear(eventName);
        SendBots(eventName, players.OrderedPlayerStatsList ?? []);
    }

    /// <summary>
    /// Sends one event with a numbered value for each weapon, first those the player suffered from,
    /// then those the player used. Two of the first and one of the second give enemy_weapon_0,
    /// enemy_weapon_1 and weapon_0. The numbers keep the names apart, since Send keeps one value
    /// for each name in a batch, while the shared filter name lets a single exclusion drop the
    /// whole group.
    /// </summary>
    private static void SendWeapons(string eventName)
    {
        var career = PlayerProfileSettings.Instance;
        var suffered = career
            .GetEnemyWeaponAnalyticStatsDictionary()
            .Values.Select(
                (enemy, index) =>
                    new AnalyticParameter(
                        $"enemy_weapon_{index}",
                        $"{WeaponName(enemy.PlayerWeaponItem)},{enemy.PlayerWeaponItem.Level},{enemy.PlayerWeaponItem.SkinId},{enemy.LocalPlayerKiledCount}",
                        "enemy_weapon"
                    )
            );
        var used = career
            .GetWeaponAnalyticStatsDictionary()
            .Values.Select(
                (weapon, index) =>
                    new AnalyticParameter(
                        $"weapon_{index}",
                        $"{WeaponName(weapon.PlayerWeaponItem)},{Describe(weapon)}",
                        "weapon_prop"
                    )
            );
        LogEvent($"{eventName}_weapons", [.. suffered, .. used]);

        static string WeaponName(PlayerWeaponItem weapon) =>
            CatalogWeaponData.GetCatalogWeaponData(weapon.WeaponId).CatalogDisplayName;

        // The order of the fields is the format that a reader of the event has to know. The cast
        // cuts the time to whole seconds, so 42.9 becomes 42.
        static string Describe(LocalPlayerWeaponAnalyticStat weapon) =>
            $"{weapon.PlayerWeaponItem.Level},{weapon.Kill},{weapon.Accuracy},{(int)weapon.TimePlayedInSeconds},{weapon.PlayerWeaponItem.SkinId},{weapon.State}";
    }

    private static void SendGear(string eventName)
    {
        var local = PlayfabLocalLayer.Instance;
        // OfType also drops nulls, so a slot for which no armor is found is left out. With no
        // armor at all the event still goes out, by its name alone.
        var worn = local.EquippedArmorIdDic.Keys.Select(local.GetEquippedArmor).OfType<PlayerArmorItem>().ToList();
        Log.Info($"#Analytics#armor count:{worn.Count} equipped armor count:{worn.Count}");
        LogEvent(
            $"{eventName}_armors",
            [
                .. worn.Select(armor => new AnalyticParameter(
                    $"armor_{armor.CatalogItemData.ItemData.ArmorType}",
                    Describe(armor.CatalogItemData, armor.Level)
                )),
            ]
        );
        var character = local.GetEquippedCharacter(inMatch: false);
        LogEvent(
            $"{eventName}_character",
            new AnalyticParameter("character", Describe(character.CatalogItemData, character.Level))
        );

        static string Describe(AbstractCatalogItemData item, int level) =>
            $"{item.CatalogDisplayName},{level},{(RentingSystem.Instance.GetRentData(item.ItemId).RentEnabled ? "rented" : "owner")}";
    }

    private static void SendBots(string eventName, List<PlayerStats> scoreboard)
    {
        // Numbered before the filter, so a bot keeps its place in the whole scoreboard, counted
        // from 0: bots in second and fourth place become ai_1 and ai_3.
        var bots = scoreboard.Index().Where(entry => entry.Item.IsAIDefault).ToList();
        AnalyticParameter[] competitive =
        [
            .. bots.Where(bot => bot.Item.IsCompetitiveAI)
                .Select(bot => new AnalyticParameter($"ai_{bot.Index}", Describe(bot.Item))),
        ];
        // An event without values would still be sent by its name, so both events are held back
        // when there is no bot to describe.
        if (competitive.Length > 0)
            LogEvent($"{eventName}_competitive", competitive);
        if (bots.Count > 0)
            LogEvent(
                $"{eventName}_ai_elo",
                new AnalyticParameter("elo", string.Join(',', bots.Select(bot => bot.Item.PlayfabData?.Elo ?? 0)))
            );

        // A bot without a character leaves its last two fields blank, as in "5,3,1,,", so the
        // number of fields stays the same.
        static string Describe(PlayerStats bot) =>
            $"{bot.KillCount},{bot.DeathCount},{bot.AssistCount},{bot.EquippedCharacterItem?.CatalogItemData.CatalogDisplayName},{bot.EquippedCharacterItem?.Level}";
    }
}
