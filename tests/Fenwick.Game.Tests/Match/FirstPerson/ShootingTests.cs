/*
 * Covers shots from the trigger to the damage dealt. Tests either shoot through the inventory or
 * the gun, where fire rate, clip and readiness count, or call Fire, which sends the shoot event
 * with a chosen origin and directions and so bypasses those checks. Hits are read from each
 * TestBody, and events are recorded from before the shot. The local player's shot is resolved
 * within the call, while the tests for another player's or a clone's shot step a few frames first.
 */
namespace Fenwick.Game.Tests.Match.FirstPerson;

public sealed class ShootingTests : FirstPersonTest
{
    private readonly DamageManager _rules = new();

    /// <summary>
    /// Field initialisers run before the base constructor, so the manager exists before the match
    /// is entered, but its game mode starts only here, with the rig in place.
    /// </summary>
    public ShootingTests() => _rules.OnGameModeStarted();

    [Fact]
    public void A_shot_lands_under_the_crosshair_and_the_next_waits_for_the_fire_rate()
    {
        var enemy = Other(2, 0, 10);
        var rifle = Draw(Rifle);
        var markers = Record<EventEnemyHit>();
        Assert.True(Rig.Crosshair.IsEnemyInCrossHair);

        // Both shots fall in the same frame, so the second meets the delay of the first and takes
        // no bullet from the clip.
        Assert.Equal([ShootResult.Success, ShootResult.FailWithFireRate], [Hands.Gun.Shoot(), Hands.Gun.Shoot()]);
        Assert.Equal(BodyParts.Head, Assert.Single(enemy.Hits).BodyPart);
        Assert.Equal(rifle.LevelData.DamageStat.Value * 1.2f, Assert.Single(markers).EnemyHitData.Damage, 1.5f);
        Assert.Equal(rifle.AmmoData.ClipSize - 1, rifle.AmmoData.CurrentAmmoInClip);
    }

    [Theory]
    [InlineData(true, false, ShootResult.Busy, true)]
    [InlineData(false, true, ShootResult.FailWithFireRate, true)]
    [InlineData(false, false, ShootResult.Busy, false)]
    public void A_shot_that_reaches_the_hands_ends_spawn_protection_even_when_the_hands_hold_nothing(
        bool dead,
        bool early,
        ShootResult result,
        bool stillProtected
    )
    {
        // Another player's shot, replayed here while this copy of him has nothing in his hands.
        var enemy = Other(2, 0, 10).Target.Stats;
        new SceneObject("Hands 2").Add<TestHands>(hands => hands.Bind(enemy, Rig));
        enemy.IlvulOn = true;
        if (dead)
            enemy.Health = enemy.Armor = 0;
        if (early)
            enemy.Inventory.NextFireTime = Clock.Time + 1;
        // A tuple is evaluated from left to right, so the protection is read after the shot. Busy
        // alone tells nothing: a dead shooter and empty hands both return it, and only with empty
        // hands is the protection gone.
        Assert.Equal((result, stillProtected), (enemy.Inventory.Shoot(), enemy.IlvulOn));
    }

    [Fact]
    public void A_burst_widens_the_spread_empties_the_clip_and_settles_again()
    {
        var rifle = Draw(Rifle);
        var calm = Hands.Gun.CurrentBulletSpread;
        var frames = 0;
        for (; Hands.Gun.Shoot() != ShootResult.NeedsReloading && frames < 600; frames++)
            Step();
        // Frames over 60 give seconds, then seconds a round, then the ratio to the set delay. It
        // may exceed 1 because a shot can only fall on a frame, which stretches the wait.
        Assert.InRange(frames / 60f / rifle.AmmoData.ClipSize / rifle.LevelData.FireRateDelayInSeconds, 0.99f, 1.2f);
        Assert.True(Hands.Gun.CurrentBulletSpread > 3 * calm);
        Step(60);
        Assert.Equal((calm, 0), (Hands.Gun.CurrentBulletSpread, Hands.Gun.EvaluationValueForRecoil));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_bullet_passes_a_thin_wall_and_a_friend_but_not_a_thick_wall(bool thin, int hits)
    {
        // The wall spans z from 2.9 to 3.1, so the first effect must sit on its near face at 2.9.
        // The friend stands in the line of fire at 5 m and neither takes a hit nor stops the
        // bullet.
        Wall(new(0, 1, 3), new(4, 3, 0.2f), thin);
        var (friend, enemy) = (Other(3, 0, 5, PlayerTeam.BlueTeam), Other(2, 0, 10));
        var effects = Record<EventPlayerShootEffect>();
        Fire(Me, Rifle, Vector3.UnitZ);
        Assert.Equal((0, hits), (friend.Hits.Count, enemy.Hits.Count));
        Assert.Equal(2.9f, Assert.Single(effects).ShootEffectDataList[0].HitPoint.Z, 0.01f);
    }

    [Fact]
    public void A_shot_keeps_nothing_of_what_it_met_once_it_is_resolved()
    {
        Wall(new(0, 1, 3), new(4, 3, 0.2f), thin: true);
        Other(2, 0, 10);
        Fire(Me, Rifle, Vector3.UnitZ);
        // The private array is found by name, so renaming the field fails here at run time, not in
        // the build. The settings object is shared and outlives the shot, so a collider left in
        // its buffer would stay reachable.
        var buffer = (RaycastHit[])
            typeof(AbstractShootingSettings<LocalShootingSettings>)
                .GetField(
                    "_hitBuffer",
                    System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
                )!
                .GetValue(LocalShootingSettings.Instance)!;
        Assert.All(buffer, hit => Assert.Null(hit.Collider));
    }

    [Fact]
    public void A_pellet_that_meets_only_what_bullets_cross_still_shows_its_trace()
    {
        // No target on it, as on the unseen fence round the playing area.
        Box(new(0, 1, 3), new(4, 3, 0.2f));
        var effects = Record<EventPlayerShootEffect>();
        Fire(Me, Rifle, Vector3.UnitZ);
        var trace = Assert.Single(Assert.Single(effects).ShootEffectDataList);
        Assert.Equal((false, null), (trace.IsHaveHit, trace.RaycastTrigger));
        Assert.True(trace.HitPoint.Z > 10, $"{trace.HitPoint}");
    }

    [Fact]
    public void Each_player_that_a_bullet_has_passed_weakens_it_and_a_shield_takes_nothing()
    {
        // All four heads lie on the level line at eye height. The first player is protected: he
        // takes no hit yet counts as passed, so the second is weakened by 20 over the penetration
        // and the third by 40. The fourth gets nothing.
        TestBody[] line = [Other(2, 0, 4), Other(3, 0, 6), Other(4, 0, 8), Other(5, 0, 10)];
        line[0].Target.Stats.IlvulOn = true;
        var rifle = Fire(Me, Rifle, Vector3.UnitZ);
        var (full, penetration) = (rifle.LevelData.DamageStat.Value * 1.2f, rifle.LevelData.PenetrationStats.Value);
        Assert.Equal([0, 1, 1, 0], line.Select(body => body.Hits.Count));
        Assert.Equal(full * (1 - 20 / penetration), line[1].Hits[0].CalculatedDamage, 1.5f);
        Assert.Equal(full * (1 - 40 / penetration), line[2].Hits[0].CalculatedDamage, 1.5f);
    }

    [Fact]
    public void Every_pellet_of_a_shotgun_counts_and_only_one_is_the_first()
    {
        var enemy = Other(2, 0, 3);
        // The middle pellet flies off along +X; the other two meet the same enemy, and the earlier
        // one carries the flag.
        Fire(Me, Shotgun, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitZ);
        Assert.Equal([true, false], enemy.Hits.Select(hit => hit.FirstDamageToPlayer));
    }

    /// <summary>
    /// The shares fit a factor of 0.85 for each half range covered: none at 0.49, one at 0.5, two
    /// at 1, which makes 0.7225. At nine ranges that would fall far below a half, so the floor of
    /// 0.5 applies.
    /// </summary>
    [Theory]
    [InlineData(0.49f, 1)]
    [InlineData(0.5f, 0.85f)]
    [InlineData(1, 0.7225f)]
    [InlineData(9, 0.5f)]
    public void Damage_falls_off_from_half_range_down_to_a_half(float shareOfRange, float share)
    {
        var rifle = Weapon(Rifle);
        var damage = new DamageCalculationStruct
        {
            TargetPlayerId = Other(2, 0, 3).Target.PlayerID,
            BodyPart = BodyParts.Torso,
            ShootData = new(Me.PlayerId, Me.PlayerTeamValue, rifle),
            Distance = shareOfRange * rifle.RangeWithModifiersAndAttachments(Me),
        };
        Assert.Equal(Num.RoundToInt(rifle.LevelData.DamageStat.Value * share), _rules.CalculateDamage(damage));
    }

    [Fact]
    public void Another_players_shot_is_shown_here_a_little_later_but_deals_nothing_and_a_scene_change_drops_it()
    {
        var enemy = Other(2, 0, -10).Target.Stats;
        var resolved = Record<EventRaycastHit>();
        var behind = new Vector3(0, EyeHeight, -10);
        Fire(enemy, Rifle, behind, [Vector3.UnitZ]);
        Step(3);
        Assert.Same(MyBody.Target, Assert.Single(Assert.Single(resolved).HitData.RaycastTriggerList).AimAssistTarget);
        Assert.Empty(MyBody.Hits);

        Fire(enemy, Rifle, behind, [Vector3.UnitZ]);
        // The first shot showed that three frames are enough to resolve one, so a count still at
        // one after the map change means that the second was dropped.
        EnterMap();
        Step(3);
        Assert.Single(resolved);
    }

    [Fact]
    public void A_clone_deals_its_damage_from_its_owners_client_also_where_that_is_not_the_master()
    {
        Assert.False(RunningMatch.IsMaster);
        var enemy = Other(2, 0, 10);
        var clone = PlayerStatManager.Instance.Create(
            Me.GetCloneAbilityId(),
            Me.PlayfabData,
            "CLONETrue",
            isAI: true,
            isClone: true
        )!;
        clone.ChangeTeam(Me.PlayerTeamValue, resetData: true);
        Fire(clone, Rifle, Vector3.UnitZ);
        Step(3);
        Assert.Single(enemy.Hits);
    }

    [Fact]
    public void A_grenade_on_the_floor_hurts_its_thrower_and_enemies_but_no_friend()
    {
        TestBody[] bodies = [MyBody, Other(2, 2, 3), Other(3, -2, 3, PlayerTeam.BlueTeam)];
        var grenade = new Vector3(0, 0.03f, 2);
        // One ray is aimed at each spine, in the order of the bodies, so the friend is spared
        // although a ray goes his way.
        Fire(Me, Frag, grenade, [.. bodies.Select(body => body.Target.Spine.Position - grenade)]);
        Assert.Equal([1, 1, 0], bodies.Select(body => body.Hits.Count));
    }

    [Theory]
    [InlineData(3, 90, false, 1)]
    [InlineData(9, 90, false, 0)]
    [InlineData(3, 170, false, 0)]
    // Nothing writes a bot's look on the master, where his shots and hits are dealt: he looks level.
    [InlineData(3, 0, true, 1)]
    [InlineData(9, 0, true, 0)]
    public void A_flash_blinds_only_those_who_face_it(float z, float cameraRotation, bool bot, int hits)
    {
        var enemy = Other(2, 0, 6);
        (enemy.Target.Stats.CameraRotationX, enemy.Target.Stats.IsAI) = (cameraRotation, bot);
        // The enemy stands at z = 6 and faces the origin, so a flash at 3 is before him and one at
        // 9 behind. For a human 90 is level and 170 is turned far from it; a bot's 0 is taken as
        // level.
        var flash = new Vector3(0, 1, z);
        Fire(Me, Flash, flash, [enemy.Target.Spine.Position - flash]);
        Assert.Equal(hits, enemy.Hits.Count);
    }

    [Fact]
    public void A_projectile_weapon_hits_nobody_when_it_fires()
    {
        var enemy = Other(2, 0, 5);
        Fire(Me, Launcher, Vector3.UnitZ);
        Assert.Empty(enemy.Hits);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void The_aim_is_pulled_to_the_nearest_enemy_in_sight_only_when_asked(bool enabled, bool covered, bool pulled)
    {
        // Seen from the origin, the enemy at (1, 10) is atan(0.1) = 5.7 degrees to the right and
        // this one about 9.1 to the left, so a yaw of 5.7 means that the nearer was chosen.
        Other(3, -1.6f, 10);
        var enemy = Other(2, 1, 10);
        if (covered)
            Wall(new(0, 1, 5), new(6, 4, 1));
        QualityManager.Instance.GameplaySettings.AutoAimEnabled = enabled;
        Draw(Rifle);
        Step(180);
        // Sight is judged even with the aid switched off; the setting governs the pull.
        Assert.Equal(!covered, enemy.Target.CanWeAim);
        Assert.Equal(pulled ? 5.7f : 0, Rig.FPSRotationController.RotationYaw, 0.3f);
    }

    [Fact]
    public void A_lock_is_held_by_its_place_in_the_list_and_found_again_when_a_leaver_shifts_the_list()
    {
        var enemy = Other(2, 1, 10);
        var friend = Other(3, 1.6f, 10, PlayerTeam.BlueTeam);
        QualityManager.Instance.GameplaySettings.AutoAimEnabled = true;
        Draw(Rifle);
        Step(180);
        var assist = Rig.FPSRotationController.FPSControllerAimAssist;
        var targets = AimAssistInGameSettings.Instance!.AimAssistTargets;
        var (distance, yaw, _, yawRadius, pitchRadius) = assist.CalculateAnglesFromIndex(targets.IndexOf(enemy.Target));
        // About 10 m away, between the curves' keys at 5 and 15 m.
        Assert.Equal(enemy.Target.DistanceToAimAssist, distance);
        Assert.InRange(yawRadius, 10, 11);
        Assert.InRange(pitchRadius, 12.5f, 13.5f);
        Assert.InRange(yaw, -0.3f, 0.3f);
        // The angle is the aim minus the target's direction: locked at 5.7 with the friend at 9.1,
        // it is about -3.4.
        Assert.InRange(assist.CalculateAnglesFromIndex(targets.IndexOf(friend.Target)).Yaw, -4, -3);

        // My own target leaves the list, and the friend moves into the enemy's place.
        MyBody.Target.Object.SetActive(false);
        // The old index now points to the friend. Following it would swing the aim to 9.1, so 5.7
        // shows that the enemy was found again.
        Step(120);
        Assert.Equal(5.7f, Rig.FPSRotationController.RotationYaw, 0.3f);
    }

    [Fact]
    public void The_vertical_pull_keeps_on_for_a_few_frames_after_the_aim_passes_over_a_head_under_the_crosshair()
    {
        Other(2, 0, 10);
        QualityManager.Instance.GameplaySettings.AutoAimEnabled = true;
        Draw(Rifle);
        var assist = Rig.FPSRotationController.FPSControllerAimAssist;
        // Over the top of his head, which is still under the crosshair: no vertical pull, but the aim is above the body.
        Look(0, 0.5f);
        // At 10 m half a degree lifts the aim by 0.09 m to 1.69 m, above the head's centre at 1.6
        // but inside its radius of 0.18.
        Step(60);
        Assert.True(Rig.Crosshair.IsEnemyInCrossHair);
        Assert.Equal(0, assist.AimAssistValue.Y);

        // Beside him and down into the body's span: the pull that brought the aim in settles for its frames.
        Look(-3, -1);
        // Three degrees put the aim 0.52 m to the side, beyond the torso's 0.35, and one degree
        // down lowers it to 1.43 m, between the centres of torso and head.
        Step();
        Assert.False(Rig.Crosshair.IsEnemyInCrossHair);
        Assert.True(assist.AimAssistValue.Y > 0, $"{assist.AimAssistValue}");
    }

    [Fact]
    public void Automatic_fire_waits_opens_on_an_enemy_and_holds_for_his_shield()
    {
        var enemy = Other(2, 0, 8);
        Draw(Rifle);
        Assert.Empty(enemy.Hits);
        QualityManager.Instance.GameplaySettings.AutoFireEnabled = true;
        // Sent before a frame runs with automatic fire on, so no shot can slip out ahead of the
        // shield.
        EventManager.Send(EventIlvulnerability.Create(false, 2, true));
        var shots = Record<EventPlayerShoot>();
        Step(60);
        Assert.Empty(shots);
        EventManager.Send(EventIlvulnerability.Create(false, 2, false));
        Step(60);
        Assert.InRange(shots.Count, 3, 10);
    }

    private static PlayerWeaponItem Fire(PlayerStats shooter, int weaponId, params Vector3[] directions) =>
        Fire(shooter, weaponId, new Vector3(0, EyeHeight, 0), directions);

    /// <summary>
    /// Sends the event without touching hands, clip or fire rate. Each direction is one ray, and
    /// the weapon is returned so that a test can work out the expected damage from its stats.
    /// </summary>
    private static PlayerWeaponItem Fire(PlayerStats shooter, int weaponId, Vector3 origin, Vector3[] directions)
    {
        var weapon = Weapon(weaponId);
        EventManager.Send(
            EventPlayerShoot.Create(
                new ShootData(shooter.PlayerId, shooter.PlayerTeamValue, weapon)
                {
                    Origin = origin,
                    EffectStartPosition = origin,
                    Directions = directions,
                    IsLocal = shooter.IsLocal,
                    AbilityToControlDamage = true,
                }
            )
        );
        return weapon;
    }
}
