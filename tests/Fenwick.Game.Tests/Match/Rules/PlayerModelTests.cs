/*
 * Checks the model of a single player in a match: damage and healing, modifiers, perks, effects
 * over time, and how kills, assists, the lead and leaving are recorded. The tests set values on
 * the local player directly or join others to the roster, act through methods or events, and let
 * game time pass where an effect needs it. Players share the roster, so a test about one of them
 * often has a second whose actions must not touch the first.
 */
namespace Fenwick.Game.Tests.Match.Rules;

public sealed class PlayerModelTests : RosterTest
{
    /// <summary>
    /// Armour's share is rounded down and ends with the armour: a hit of 10 takes 9 and 1, a hit of
    /// 1 takes it from health alone, and 100 against 30 armour leaves 70 for health. With 3 health
    /// and 100 armour a hit of 40 takes 36 and 4, so health is -1 but the sum of 63 keeps the
    /// player alive. When the sum is used up, both stand at 0.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 10, 99, 41)]
    [InlineData(100, 50, 1, 99, 50)]
    [InlineData(100, 30, 100, 30, 0)]
    [InlineData(5, 30, 100, 0, 0)]
    [InlineData(3, 100, 40, -1, 64)]
    [InlineData(30, 0, 40, 0, 0)]
    public void Armour_takes_nine_tenths_of_a_hit_and_a_player_lives_while_the_sum_is_positive(
        int health,
        int armor,
        int hit,
        int healthLeft,
        int armorLeft
    )
    {
        (Me.Health, Me.Armor) = (health, armor);
        Me.DecreaseHealth(hit);
        Assert.Equal((healthLeft, armorLeft, healthLeft + armorLeft == 0), (Me.Health, Me.Armor, Me.IsDead));
    }

    [Fact]
    public void Healing_spills_into_armour_and_does_not_raise_the_dead()
    {
        (Me.Health, Me.Armor) = (80, 10);
        // Of the 50, 20 fill health up to 100 and the other 30 go to armour.
        Me.IncreaseHealthAndArmor(50);
        Assert.Equal((100, 40), (Me.Health, Me.Armor));
        Me.ChangeArmorAndHealth(0);
        Me.IncreaseHealthAndArmor(50);
        Assert.True(Me.IsDead);
    }

    [Fact]
    public void Modifiers_are_neutral_with_empty_hands_and_no_record()
    {
        var bare = Join(2, PlayerTeam.RedTeam);
        Assert.All(
            [
                bare.DamageModifier,
                bare.SpeedModifier,
                bare.SpreadModifier,
                bare.FireRateModifier,
                bare.ReloadTimeModifier,
                bare.RangeModifier,
            ],
            factor => Assert.Equal(1, factor)
        );
        // With no weapon in hand these calls have to come back without an exception; a late reload
        // message may arrive in that state.
        Assert.Equal(ShootResult.Busy, bare.Inventory.Shoot());
        bare.Inventory.Deserialize_Reload();
        bare.Inventory.Deserialize_ReloadCompleted();
    }

    [Fact]
    public void The_chosen_perks_go_into_the_local_players_match_once_each_while_they_have_uses()
    {
        var record = Own(Held("perk_0", uses: 2), Held("perk_1"), Held("65"));
        var layer = PlayfabLocalLayer.Instance;
        layer.PlayerPerks = new(record.Perks);
        var (vitality, hotLoads) = (record.Perks[0], record.Perks[1]);
        // This uses up the perk's last use, so it is equipped but has nothing left to give.
        hotLoads.Consume();
        layer.PerksEquipped.Clear();
        layer.PerksEquipped.AddRange([vitality, hotLoads]);

        // Takes the player out and joins him again with the same record. The mode is switched just
        // around the join, so the entry happens under the tutorial's mode and everything after it
        // under the usual one.
        PlayerStats Enter()
        {
            Players.Remove(Me.PlayerId);
            GameModeSettings.Instance.ChangeSelectedGameMode(GameModeIdConverting.TutorialMap);
            var me = Join(Me.PlayerId, PlayerTeam.BlueTeam, record);
            GameModeSettings.Instance.ChangeSelectedGameMode(GameModeIdConverting.TeamDeathMatch);
            return me;
        }

        var me = Enter();
        // The perk with uses left is entered and paid for with one use, from 2 to 1. The empty one
        // is neither entered nor driven below 0.
        Assert.Equal([vitality.CatalogPerkData], record.Boosters);
        Assert.Equal(1.08f, me.HealthModifier, 1e-4f);
        Assert.Equal((1, 0), (vitality.Count, hotLoads.Count));
        // The same match's record has the perk already.
        Enter();
        Assert.Equal(1, vitality.Count);
        // Somebody else's model takes nothing from the local player's perks.
        Join(2, PlayerTeam.RedTeam, record);
        Assert.Equal(1, vitality.Count);
    }

    [Fact]
    public void A_medkit_heals_its_share_over_its_time_and_a_boost_ends_with_death()
    {
        var medkit = Weapon(57);
        var share = medkit.LevelData.RestorePercentageStat!.Value / 100;
        (Me.Health, Me.Armor) = (1, 0);
        Me.UseMedkit(medkit);
        // The first portion comes at once, but the whole share must not.
        Assert.InRange(Me.Health, 1.01f, 5);
        Pass(medkit.LevelData.DurationWithModifiers(Me, DamageTypes.Heal) + 0.2f);
        // Health began at 1 and armour at 0, and each gains the same share of its own maximum. The
        // tolerance allows for the healing coming in portions.
        Assert.Equal(1 + share * Me.MaxHealth, Me.Health, tolerance: 1);
        Assert.Equal(share * Me.MaxArmor, Me.Armor, tolerance: 1);
        Assert.False(Me.IsLocalPlayerHealingEffectActive.Value);

        var plain = Me.DamageModifier;
        Me.UseMedkit(Weapon(58));
        Assert.True(Me.DamageModifier > plain);
        // Clearing the effects is what ends the boost here, and the modifier has to return to
        // exactly its earlier value.
        Me.ClearActiveEffects();
        Assert.Equal((plain, false), (Me.DamageModifier, Me.IsLocalPlayerHealingEffectActive.Value));
    }

    [Fact]
    public void A_namesakes_death_does_not_stop_regeneration()
    {
        // The character must have a regeneration above zero at level 50, or there would be nothing
        // for the namesake to stop.
        Me.PlayfabData!.EquippedCharacter = Registry
            .AllCharacterData.Select(character => new PlayerCharacterItem(character.ID, 50))
            .First(character => character.LevelData.CharacterHealthRegenStat.Value > 0);
        // He joins with the very same record, so effects that were told apart by the record
        // instead of the player would be mixed up.
        var namesake = Join(2, PlayerTeam.RedTeam, Me.PlayfabData);
        Me.ApplyPassiveSkills();
        Me.DecreaseHealth(100);
        var hurt = Me.Health;
        namesake.ClearActiveEffects();
        // Regeneration does not start within a second of the hit, so the health is still the same;
        // after 15 more it has risen.
        Pass(1);
        Assert.Equal(hurt, Me.Health);
        Pass(15);
        Assert.True(Me.Health > hurt);
    }

    [Fact]
    public void A_shorter_flash_does_not_cut_a_longer_one_and_none_hurts()
    {
        Me.ActiveFlash(2.5f, Color.White);
        Me.ActiveFlash(1, Color.White);
        // The flash of 2.5 ends between 5.4 and 5.6 seconds, even though a flash of 1 came after
        // it. Health and armour are still at their full 150.
        Pass(5.4f);
        Assert.True(Me.IsFlashActive.Value);
        Pass(0.2f);
        Assert.Equal((false, 150), (Me.IsFlashActive.Value, Me.HealthAndArmor));
    }

    /// <summary>
    /// A share of 100 makes the assist a critical one and 80 an ordinary one. With weapon 21 nobody
    /// gets a kill, a team point or an assist, but the death still counts.
    /// </summary>
    [Theory]
    [InlineData(100, 9, 1, 0, 1)]
    [InlineData(80, 9, 1, 1, 0)]
    [InlineData(100, 21, 0, 0, 0)]
    public void The_last_to_join_an_attack_gets_the_assist_but_the_bomb_credits_nobody(
        int damage,
        int weaponId,
        int kills,
        int assists,
        int critical
    )
    {
        var (first, last, victim) = (
            Join(2, PlayerTeam.BlueTeam),
            Join(3, PlayerTeam.BlueTeam),
            Join(4, PlayerTeam.RedTeam)
        );
        victim.SaveTakenDamage(first.PlayerId, 120);
        victim.SaveTakenDamage(last.PlayerId, damage);
        // A second hit by the first attacker does not make him the last to join, and the killer,
        // who joins after both, gets no assist for his own kill.
        victim.SaveTakenDamage(first.PlayerId, 5);
        victim.SaveTakenDamage(Me.PlayerId, 5);
        Kill(Me, victim, weaponId);
        Assert.Equal(
            (kills, kills, 1),
            (Me.KillCount, (int)Players.GetTeamTotalKillScore(PlayerTeam.BlueTeam), victim.DeathCount)
        );
        Assert.Equal(
            (assists, critical, 0),
            (last.AssistCount, last.CriticalAssistCount, first.AssistCount + first.CriticalAssistCount)
        );
    }

    [Fact]
    public void Without_teams_the_lead_is_announced_when_it_changes_hands()
    {
        GameModeSettings.Instance.ChangeSelectedGameMode(GameModeIdConverting.DeathMatch);
        var leads = Record<EventLeadTeamChange>();
        var rival = Join(2, PlayerTeam.BlueTeam);
        // The local player leads from his first kill. The rival draws level at 2, which announces
        // nothing, and takes the lead with his third.
        foreach (var killer in (PlayerStats[])[Me, Me, rival, rival, rival])
            Kill(killer, killer == Me ? rival : Me);
        // The suicide adds a fourth death and no kill. The kill of the disabled rival still counts
        // and makes it 3 to 3, which is again no change of lead.
        Kill(Me, Me);
        rival.Disable();
        Kill(Me, rival);
        Assert.Equal([true, false], leads.Select(lead => lead.IsPlayerTeam));
        Assert.Equal((3, 4), (Me.KillCount, Me.DeathCount));
    }

    [Fact]
    public void A_teams_kill_score_is_entered_with_none_when_first_read()
    {
        Players.TeamTotalKillScores.Clear();
        Assert.Equal(0, Players.GetTeamTotalKillScore(PlayerTeam.RedTeam));
        // Reading the score adds the side to the table, so a mere read changes what a walk over
        // its keys will find.
        Assert.Equal([PlayerTeam.RedTeam], Players.TeamTotalKillScores.Keys);
    }

    [Fact]
    public void A_leaver_is_struck_off_only_while_the_registry_is_switched_on()
    {
        var leaver = Join(2, PlayerTeam.RedTeam);
        // The same event is sent both times, so the switch alone makes the difference.
        void Leave() =>
            EventManager.Send(
                EventPlayerDisconnect.Create(new("", leaver.PlayerId, leaver.PlayerTeamValue, false, ""))
            );
        Players.Enabled = false;
        Leave();
        Assert.False(leaver.Disabled);
        Players.Enabled = true;
        Leave();
        Assert.True(leaver.Disabled);
    }
}
