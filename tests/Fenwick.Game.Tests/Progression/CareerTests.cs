using Fenwick.Game.Tests.Match.Rules;

namespace Fenwick.Game.Tests.Progression;

public sealed class CareerTests : RosterTest
{
    private const int Rifle = 9,
        Shotgun = 8;

    private static PlayerProfileSettings Career => PlayerProfileSettings.Instance;
    private static PlayerProfileData Match => Career.MatchProfileData;

    private PlayerWeaponItem Mine(int weaponId) => new(weaponId, Me.PlayerId, 1, [], new OwnerProfile(Me.PlayerId));

    private void Draw(PlayerWeaponItem weapon) => EventManager.Send(EventStartWeaponSwitch.Create(weapon));

    private void Shoot(PlayerWeaponItem weapon, int shots = 1)
    {
        for (var shot = 0; shot < shots; shot++)
            EventManager.Send(EventPlayerShoot.Create(new ShootData(Me.PlayerId, Me.PlayerTeamValue, weapon)));
    }

    private void Hit(int hits = 1)
    {
        for (var hit = 0; hit < hits; hit++)
            EventManager.Send(EventEnemyHit.Create(new(Me.PlayerId, 2, 10, default, BodyParts.Torso)));
    }

    private static void Killed(PlayerStats killer, PlayerStats victim, PlayerWeaponItem? weapon, BodyParts part) =>
        EventManager.Send(
            EventPlayerKilled.Create(
                new(
                    killer.PlayerId,
                    killer.PlayerTeamValue,
                    victim.PlayerId,
                    victim.PlayerTeamValue,
                    weapon,
                    0,
                    (byte)part,
                    1,
                    AbilityTypes.None
                )
            )
        );

    /// <summary>Each shot and each hit counts once, when it happens; a shotgun's shot counts its seven pellets.</summary>
    [Theory]
    [InlineData(Rifle, 3, 1, 3)]
    [InlineData(Rifle, 1, 0, 1)]
    [InlineData(Shotgun, 2, 5, 14)]
    public void Accuracy_counts_every_shot_and_hit_once(int weaponId, int shots, int hits, int counted)
    {
        Career.Reset();
        var weapon = Mine(weaponId);
        Draw(weapon);
        for (var shot = 0; shot < shots; shot++)
        {
            Shoot(weapon);
            if (shot == 0)
                Hit(hits);
        }
        Killed(Join(2, PlayerTeam.RedTeam), Me, weapon, BodyParts.Torso);

        var used = Match.UsedWeapons[weaponId];
        Assert.Equal(
            ((float)counted, (float)hits, (float)counted, (float)hits),
            (Match.TotalShootCount, Match.TotalHitCount, used.WeaponShootCount, used.WeaponHitCount)
        );
        Assert.Equal(
            100.0 * hits / counted,
            JsonHelper.Deserialize<PlayerProfileData>(JsonHelper.Serialize(Match))!.ShotAccuracy,
            precision: 3
        );
    }

    /// <summary>
    /// The match's tallies come on top of the career before it, and a weapon drawn again goes on from what it held:
    /// two stretches with the rifle around one with the pistol, a miss after the last hit included.
    /// </summary>
    [Fact]
    public void Accuracy_adds_the_matchs_tallies_to_the_career_and_each_weapon_to_its_own_record()
    {
        Career.LocalPlayerProfileData = new() { TotalShootCount = 40, TotalHitCount = 10 };
        Career.Reset();
        var (rifle, pistol) = (Mine(Rifle), Mine(19));

        Draw(rifle);
        Shoot(rifle);
        Hit();
        Shoot(rifle, 2);
        Draw(pistol);
        Shoot(pistol);
        Hit();
        Draw(rifle);
        Shoot(rifle);
        Hit(2);
        Shoot(rifle);

        Assert.Equal((46f, 14f), (Match.TotalShootCount, Match.TotalHitCount));
        var (ownRifle, ownPistol) = (Match.UsedWeapons[Rifle], Match.UsedWeapons[19]);
        Assert.Equal((5f, 3f), (ownRifle.WeaponShootCount, ownRifle.WeaponHitCount));
        Assert.Equal((1f, 1f), (ownPistol.WeaponShootCount, ownPistol.WeaponHitCount));

        // A weapon that fires without being drawn first, and the one in hand after it, each go on from their records.
        Shoot(pistol);
        Shoot(rifle);
        Assert.Equal((48f, 14f), (Match.TotalShootCount, Match.TotalHitCount));
        Assert.Equal((6f, 2f), (ownRifle.WeaponShootCount, ownPistol.WeaponShootCount));

        // A weapon that is not his own counts for the career and not for any weapon.
        var found = Weapon(Shotgun);
        Draw(found);
        EventManager.Send(EventPlayerShoot.Create(new ShootData(Me.PlayerId, Me.PlayerTeamValue, found)));
        Hit();
        Assert.Equal((55f, 15f), (Match.TotalShootCount, Match.TotalHitCount));
        Assert.False(Match.UsedWeapons.ContainsKey(Shotgun));

        // The next match starts its tallies again from the saved career.
        Career.Reset();
        Draw(rifle);
        Shoot(rifle);
        Assert.Equal((41f, 10f), (Match.TotalShootCount, Match.TotalHitCount));
    }

    /// <summary>An answer to a level request completes the record being shown; an error goes back with a message.</summary>
    [Fact]
    public void A_level_answer_completes_the_requested_record()
    {
        Career.CreateFakeProfile(new() { Level = 3 });
        Career.OnPlayerLevelResult(27);
        Assert.Equal(27, Career.RequestedPlayerProfileData.Level);
        Assert.True(Career.RequestedPlayerDataReceived);
    }

    [Fact]
    public void Kills_and_deaths_count_in_the_match_and_only_own_weapons_count_for_the_weapon()
    {
        Career.Reset();
        var (enemy, kills, deaths) = (Join(2, PlayerTeam.RedTeam), Match.StatisticsKill, Match.StatisticsDeath);

        Killed(Me, enemy, null, BodyParts.Head);
        Assert.Equal((kills, deaths), (Match.StatisticsKill, Match.StatisticsDeath));

        Killed(Me, enemy, Mine(Rifle), BodyParts.Head);
        Killed(Me, enemy, Weapon(Rifle), BodyParts.Torso);
        // The bomb is never the player's own weapon.
        Killed(Me, enemy, Mine(21), BodyParts.Head);
        Killed(enemy, Me, Weapon(Shotgun), BodyParts.Torso);
        Assert.Equal((kills + 3, deaths + 1, 1), (Match.StatisticsKill, Match.StatisticsDeath, Match.Headshot));
        Assert.Equal(1, Match.UsedWeapons[Rifle].Kill);
        Assert.False(Match.UsedWeapons.ContainsKey(21));

        GameModeSettings.Instance.ChangeSelectedGameMode(GameModeIdConverting.ArmsRace);
        Career.Reset();
        Killed(Me, enemy, Mine(Rifle), BodyParts.Head);
        Killed(enemy, Me, Weapon(Shotgun), BodyParts.Torso);
        Shoot(Mine(Rifle));
        Assert.Equal(
            (kills, deaths, 0, 0f),
            (Match.StatisticsKill, Match.StatisticsDeath, Match.Headshot, Match.TotalShootCount)
        );
    }

    /// <summary>
    /// The weapons' analytics of a match: the local player's shots and hits count, another player's shots do not;
    /// outside arms race a kill counts for the killing weapon and a death for the enemy's, in arms race neither does.
    /// The character's gadget is listed even when it was never used.
    /// </summary>
    [Theory]
    [InlineData(GameModeIdConverting.TeamDeathMatch, 1, 1)]
    [InlineData(GameModeIdConverting.ArmsRace, 0, 0)]
    public void Weapon_analytics_count_kills_and_deaths_outside_arms_race_and_list_the_characters_gadget(
        GameModeIdConverting mode,
        int kills,
        int deathWeapons
    )
    {
        GameModeSettings.Instance.ChangeSelectedGameMode(mode);
        var local = PlayfabLocalLayer.Instance;
        local.SetDefaultEquippedWeapons();
        var (enemy, rifle) = (Join(2, PlayerTeam.RedTeam), Mine(Rifle));
        Career.Reset();
        Draw(rifle);
        Shoot(rifle, 2);
        EventManager.Send(
            EventPlayerShoot.Create(new ShootData(enemy.PlayerId, enemy.PlayerTeamValue, Weapon(Shotgun)))
        );
        Hit();
        Killed(Me, enemy, rifle, BodyParts.Torso);
        Killed(enemy, Me, Weapon(Shotgun), BodyParts.Torso);

        var enemies = Career.GetEnemyWeaponAnalyticStatsDictionary();
        var used = Career.GetWeaponAnalyticStatsDictionary();
        var own = used[rifle.UniqueCatalogID];
        Assert.Equal((2, 1, kills), (own.TotalShoot, own.TotalHitCount, own.Kill));
        Assert.Equal(deathWeapons, enemies.Count);
        var gadget = Assert
            .IsAssignableFrom<AbstractActiveAbility>(local.GetEquippedCharacter(inMatch: true).ActiveAbility)
            .GetWeaponItem(Me);
        Assert.Equal(LocalPlayerWeaponAnalyticStat.Owner, used[gadget.UniqueCatalogID].State);
    }

    /// <summary>A win or a loss counts where the mode pays league points; a draw never does.</summary>
    [Theory]
    [InlineData(GameModeIdConverting.TeamDeathMatch, MatchResult.Victory, 1, 0)]
    [InlineData(GameModeIdConverting.TeamDeathMatch, MatchResult.Defeat, 0, 1)]
    [InlineData(GameModeIdConverting.TeamDeathMatch, MatchResult.Draw, 0, 0)]
    [InlineData(GameModeIdConverting.TrainingArea, MatchResult.Defeat, 0, 0)]
    public void A_settled_match_is_saved_with_its_result_and_the_weapons_that_played_it(
        GameModeIdConverting mode,
        MatchResult result,
        int wins,
        int losses
    )
    {
        GameModeSettings.Instance.ChangeSelectedGameMode(mode);
        var local = PlayfabLocalLayer.Instance;
        local.SetDefaultEquippedWeapons();
        var rifle = local.EquippedWeapons[SlotTypes.Primary];
        for (var match = 0; match < 2; match++)
        {
            Career.Reset();
            Players.LocalMatchResult = result;
            MessageBroker.Publish(new GameModeEndingState());
            ScriptableEventSettings.Instance.EventDistributeAllRewardsForGameEnd.Invoke(Unit.Default);
        }

        var saved = JsonHelper.Deserialize<PlayerProfileData>(
            local.PlayerCustomDataStringForUpdate[Keys.PlayerCustomData.ProfileData]!
        )!;
        Assert.Equal((2 * wins, 2 * losses), (saved.Win, saved.Lose));
        Assert.Equal(2, saved.UsedWeapons[rifle].MatchCount);
        Assert.Equal(rifle, saved.EquippedWeapons[SlotTypes.Primary].ItemId);
        Assert.Equal(saved.Win, Career.LocalPlayerProfileData.Win);
    }
}
