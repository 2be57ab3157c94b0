/*
 * Runs bots inside a simulated room and checks their whole life: creation, side changes,
 * targeting, death and respawn, weapons, and removal. Most tests enter a room, wait with Until for
 * the bots to be ready, act, and let messages and frames pass with Exchange before asserting.
 * Other tests cover what the inventory generator makes up for a bot and how other clients rebuild
 * it. Several act as a client that is not the master, where GuestTakesOver has to come before the
 * guest's calls count. The managers are singletons, so the tests reach bots and players through
 * them.
 */
using System.Globalization;
using Fenwick.Game.Tests.Matchmaking;

namespace Fenwick.Game.Tests.Match.Bots;

public sealed class BotRoomTests : RoomTest
{
    /// <summary>
    /// This is the manager's live list, so tests that compare before and after must take a copy
    /// first.
    /// </summary>
    private static List<AIMind> Bots => AIManager.Instance.AIList;
    private static PlayerStatManager Players => PlayerStatManager.Instance;

    [Fact]
    public void Bots_change_sides_with_their_names_and_scores_and_can_be_cleared()
    {
        EnterKiln();
        Until(() => Bots.Count == 9);
        Assert.Equal(Enumerable.Range(21, 9), Bots.Select(bot => bot.Id));
        // Adding a bot that is already listed must change nothing, or it would be handled twice.
        AIManager.Instance.AddAIToList(Bots[4]);
        Assert.Equal(Enumerable.Range(21, 9), Bots.Select(bot => bot.Id));
        Bots[0].Stats.KillCount = 3;
        var before = Bots.ToArray();
        var expected = before
            .Select(bot =>
                (bot.Stats.Name, bot.Stats.KillCount, IsBlue: bot.Stats.PlayerTeamValue != PlayerTeam.BlueTeam)
            )
            .ToArray();

        GameConfig.AIBalanceLock = true;
        AIInstantiateManager.Instance.InstantiateAISAfterTeamFlip();
        // The flip makes new bot objects, so a count of 9 alone could still be the old set. The
        // wait also requires that none of the old ones remain.
        Until(() => Bots.Count == 9 && !Bots.Intersect(before).Any());
        Assert.Equal(
            expected,
            Bots.Select(bot => (bot.Stats.Name, bot.Stats.KillCount, bot.Stats.PlayerTeamValue == PlayerTeam.BlueTeam))
        );
        // A new bot must also be re-registered for its new side, or team mates would take it for
        // an enemy, and it must hold a weapon.
        Assert.All(
            Bots,
            bot =>
                Assert.True(
                    bot.AimAssistTarget.IsFriend(bot.Stats.PlayerTeamValue)
                        && bot.Stats.Inventory.EquippedWeapon is not null
                )
        );

        AIManager.Instance.ClearAI(21);
        Exchange();
        Assert.Equal((8, false, false), (Bots.Count, Players.IsExist(21), Hub.HasTransform(21)));
        // One more than the 8 bots left, so the cleared bot's aim target has gone as well.
        Assert.Equal(9, AimAssistInGameSettings.Instance!.AimAssistTargets.Count);
    }

    [Fact]
    public void A_bot_turns_only_about_the_upright_and_to_no_yaw_at_its_own_feet_and_a_dead_one_does_not_fire()
    {
        EnterKiln();
        Until(() => Bots.Count == 9 && Bots[0].Stats.Inventory.EquippedWeapon is not null);
        var bot = Bots[0];
        var body = bot.Transform;
        // Three units toward negative X is a yaw of 270 degrees. The height of 4 must not tilt the
        // body, hence the zero X and Z.
        bot.RotateToTarget(body.Position + new Vector3(-3, 4, 0));
        Assert.InRange(bot.MainLookRotationVector.Y, 269, 271);
        Assert.Equal((0f, 0f), (bot.MainLookRotationVector.X, bot.MainLookRotationVector.Z));

        // A target at the bot's own position gives no direction, and the bot then turns to yaw 0.
        // Turning is gradual, so it starts at 90 degrees and gets 600 calls to arrive.
        body.Rotation = Quaternion.Euler(0, 90, 0);
        for (var frame = 0; frame < 600; frame++)
            bot.RotateToTarget(body.Position);
        Assert.InRange(Quaternion.Angle(body.Rotation, Quaternion.Identity), 0, 1);

        var weapon = bot.Stats.Inventory.EquippedWeapon!;
        var clip = weapon.AmmoData.CurrentAmmoInClip;
        (bot.Stats.Health, bot.Stats.Armor) = (0, 0);
        // A dead bot's shot must leave the clip as it was; the count was taken before its health
        // was cleared.
        bot.ShootProcedureLocal();
        Assert.Equal(clip, weapon.AmmoData.CurrentAmmoInClip);
    }

    [Theory, InlineData(true), InlineData(false)]
    public void A_bot_charges_its_character_s_active_ability_only_while_the_character_carries_it(bool carried)
    {
        EnterKiln();
        Until(() => Bots.Count == 9 && Bots[0].Stats.EquippedCharacterItem is { ActiveAbility: not null });
        var bot = Bots[0];
        // The ability object stays in place in both cases. Only this flag differs, so charging has
        // to depend on the flag and not on the object being present.
        bot.Stats.EquippedCharacterItem!.HasActiveAbility = carried;
        bot.StartAbilitCooldown();
        Exchange();
        Assert.Equal(carried, bot.AbilityProgress > 0);
    }

    [Fact]
    public void A_bot_trades_its_target_only_for_one_well_nearer_and_takes_none_while_flashed()
    {
        EnterKiln();
        Until(() => Bots.Count == 9 && Bots.TrueForAll(bot => bot.CharacterInstantiated));
        var bot = Bots.First(bot => bot.Stats.PlayerTeamValue == PlayerTeam.RedTeam);
        var enemies = Bots.FindAll(other => other.Stats.PlayerTeamValue == PlayerTeam.BlueTeam);
        // The bot and its enemies are lifted to a height of 50 and set in one line straight ahead,
        // so that distance alone tells them apart.
        bot.Transform.SetPose(new(0, 50, 0), Quaternion.Identity);
        foreach (var (enemy, ahead) in enemies.Zip([10f, 8, 7, 4]))
            enemy.Transform.SetPose(new(0, 50, ahead), Quaternion.Identity);
        var (far, near, nearer, nearest) = (enemies[0], enemies[1], enemies[2], enemies[3]);

        // With a target at 10, one at 8 is not near enough to be worth a switch, but one at 7 is.
        // The margin keeps a bot from flickering between enemies at similar distances.
        Assert.True(Sees(far));
        Assert.False(Sees(near));
        Assert.True(Sees(nearer));
        bot.Stats.IsFlashActive.Value = true;
        Assert.False(Sees(nearer));
        // Being offered its present target while flashed is refused but does not drop it. Being
        // offered the one at 4, which would otherwise win, leaves the bot with no target.
        Assert.Same(nearer.AimAssistTarget, bot.AbsoluteTarget!.AimAssistTarget);
        Assert.False(Sees(nearest));
        Assert.Null(bot.AbsoluteTarget);

        bool Sees(AIMind enemy) =>
            bot.AssignTarget(
                enemy.AimAssistTarget.Routers[0],
                Vector3.Distance(bot.Transform.Position, enemy.Transform.Position)
            );
    }

    [Fact]
    public void A_dead_bot_comes_back_after_the_modes_wait_and_its_own_and_a_target_keeps_it_fighting()
    {
        EnterKiln();
        GameConfig.ControlsActive.Value = true;
        Until(() => Bots.Count == 9 && Bots.TrueForAll(bot => bot.CharacterInstantiated));
        var bot = Bots[0];
        var controller = bot.BehaviorController!;
        var spawning = controller.AISpawnBehaviorBase;
        // The bot has to wait as long as a player would before spawning, plus half a second. Its
        // own random delay comes on top.
        var wait = RunningMatch.Mode.GameModeSpawnSettings.SpawnButtonActivateTime + 0.5f;

        Hub.Serialize_Kill(CharacterNetwork.GetLocalDamageCalculation(bot.Id));
        var died = Clock.Time;
        Until(() => !bot.Stats.IsDead);
        // The extra 0.1 allows for the clock moving in frames, so the respawn is noticed slightly
        // late.
        Assert.InRange(Clock.Time - died, wait + spawning.MinSpawnDelay, wait + spawning.MaxSpawnDelay + 0.1f);

        bot.IsEvaluationDisabled = true;
        bot.ClearTargets(LostTargetReasons.NoPossibleTargets, withTryingTargetCheck: false);
        controller.ChangeBehaviorState(AIBehaviorController.BehaviorStates.Objective);
        // Without a target the request for Objective ends in Idle, so the state asked for is not
        // always the state entered.
        Assert.Equal(AIBehaviorController.BehaviorStates.Idle, controller.BehaviorState);
        var enemy = Bots.First(other => other.Stats.PlayerTeamValue != bot.Stats.PlayerTeamValue);
        // Once a target is held, a request for Idle is overruled by War. Exactly one behaviour may
        // be enabled, or two would steer the bot together.
        bot.AssignTarget(enemy.AimAssistTarget.Routers[0], 10);
        controller.ChangeBehaviorState(AIBehaviorController.BehaviorStates.Idle);
        Assert.Equal(
            (AIBehaviorController.BehaviorStates.War, true, false),
            (controller.BehaviorState, controller.WarBehavior.Enabled, controller.IdleBehavior.Enabled)
        );
    }

    [Fact]
    public void A_bot_stays_in_smoke_until_it_has_left_every_cloud_and_takes_a_gun_again_even_one_it_did_not_draw()
    {
        EnterKiln();
        Until(() => Bots.Count == 9 && Bots.TrueForAll(bot => bot.Stats.Inventory.EquippedWeapon is not null));
        var bot = Bots.First(bot => !bot.Stats.IsCompetitiveAI);
        var (senses, inventory) = (bot.AIEnvironmentTrigger, bot.Stats.Inventory);
        // These slots are emptied so that the choice afterwards falls on the melee weapon, the
        // primary or the backup.
        foreach (var slot in new[] { SlotTypes.Ranged, SlotTypes.Support, SlotTypes.Unique })
            inventory.UnEquipWeapon(slot, removeItem: true, sendToPool: true);
        var clouds = Enumerable
            .Range(0, 2)
            .Select(_ => Template.Of<TriggerMono>(cloud => cloud.TriggerType = TriggerTypes.SmokeArea))
            .ToArray();

        // Either gun may be taken up after the smoke, so the visit is repeated to give both a
        // chance to come up.
        for (var visit = 0; visit < 12; visit++)
        {
            senses.OnTriggerDetection(clouds[0]);
            senses.OnTriggerDetection(clouds[1]);
            // Entering the same cloud twice counts once. If entries were simply counted, the
            // single exit below would leave the bot in smoke for good.
            senses.OnTriggerDetection(clouds[1]);
            senses.OnTriggerDetectionEnd(clouds[0]);
            // One cloud has been left but the other still holds the bot, so it stays in smoke with
            // its melee weapon.
            Assert.Equal((true, SlotTypes.Melee), (bot.Stats.IsSmokeActive.Value, Held()));
            senses.OnTriggerDetectionEnd(clouds[1]);
            Assert.Equal(
                (false, true),
                (bot.Stats.IsSmokeActive.Value, Held() is SlotTypes.Primary or SlotTypes.Backup)
            );
        }

        SlotTypes? Held() => inventory.EquippedWeapon?.WeaponData.SlotType;
    }

    [Fact]
    public void A_bot_throws_the_grenade_in_its_hand_but_never_a_launcher_that_came_back_to_it()
    {
        const int Launcher = 16,
            Frag = 22;
        EnterKiln();
        Until(() => Bots.Count == 9 && Bots[0].Stats.Inventory.EquippedWeapon is not null);
        GameConfig.ControlsActive.Value = true;
        var bot = Bots[0];
        // The list is fetched once and checked twice, so this relies on it being the inventory's
        // live list and not a copy.
        var (inventory, thrown) = (bot.Stats.Inventory, bot.Stats.Inventory.ThrowPlayerInGameInventoryWeaponViewList);
        inventory.BuyWeapon(Launcher);
        inventory.EquipWeapon(Launcher);
        bot.Consume(-10);
        // The launcher is in hand but must not land in the thrown list; only the grenade bought
        // next may.
        Assert.Empty(thrown);

        inventory.BuyWeapon(Frag);
        inventory.EquipWeapon(Frag);
        bot.Consume(-10);
        Assert.Equal([Frag], thrown.Select(item => item.WeaponId));
    }

    [Fact]
    public void Real_players_are_remembered_up_to_a_limit_and_bots_are_not()
    {
        Enter();
        var met = AIManager.Instance.AIPlayerInfoList;
        // The list is filled to its limit, so any newcomer must push out the oldest entry.
        met.AddRange(
            Enumerable
                .Range(0, AIManager.MAX_PLAYER_PROFILE_CACHE_LIMIT)
                .Select(index => new AIPlayerInfo("Old", 0, $"account{index}"))
        );
        foreach (
            var (id, account, isAI) in new[] { (5, "account7", false), (6, "stranger", false), (25, "borrowed", true) }
        )
        {
            var record = AIInstantiateManager.InventoryGenerator.GenerateAIPlayerPlayfabData(
                new((short)id, account, 0, default, $"NAME{id}", 0, PlayerTeam.RedTeam),
                out _
            );
            // All three are created as bots and then marked. It is IsAIDefault that decides who is
            // remembered, so the borrowed account is left out.
            Players.Create(id, record, "", isAI: true, isClone: false)!.IsAIDefault = isAI;
        }

        AIManager.Instance.EditLastPlayedPlayers();
        var saved = JsonHelper.ReadFromDisk<List<AIPlayerInfo>>("LastPlayersPlayed")!;
        // One newcomer pushes out account0, so account1 comes first. The known account7 moves from
        // index 7 to 6 and takes its new name in place, without being added again, and the
        // stranger goes last.
        Assert.Equal(
            (300, "account1", "NAME5", "stranger"),
            (saved.Count, saved[0].PlayfabId, saved[6].Name, saved[^1].PlayfabId)
        );
    }

    [Fact]
    public void A_player_met_lately_who_became_a_friend_leaves_the_file_as_the_next_match_begins()
    {
        // The file and the friend must both be in place before Enter, because entering the match
        // is what reads the file and prunes it.
        JsonHelper.WriteToDisk(
            "LastPlayersPlayed",
            new List<AIPlayerInfo> { new("Ann", 1, "a"), new("Ben", 2, "b"), new("Cy", 3, "c") }
        );
        PlayfabSocializeSettings.Instance.Friends.Add(PlayerFriendData.Find("b"));

        Enter();
        var saved = JsonHelper.ReadFromDisk<List<AIPlayerInfo>>("LastPlayersPlayed")!;
        Assert.Equal(["a", "c"], saved.Select(met => met.PlayfabId));
        Assert.Equal(["a", "c"], AIManager.Instance.AIPlayerInfoList.Select(met => met.PlayfabId));
        // The countries show that the remaining records came through whole, not just their account
        // ids.
        Assert.Equal((1, 3), (saved[0].Country, saved[1].Country));
    }

    [Fact]
    public void A_client_that_is_not_the_master_drops_a_cleared_bots_stats_and_leaves_its_body_to_the_master()
    {
        const byte ClearCall = 2;
        MapScene.RegisterAll();
        (Room.MapName, Room.GameMode) = ("Kiln", GameModeIdConverting.TeamDeathMatch);
        EnterWithGuest();
        var bot = AIManager.Instance.CreateAI(new(25, "25", 0, default, "Bot", 0, PlayerTeam.RedTeam));
        Until(() => Bots.Contains(bot));

        // The guest must be master before he speaks, because a clear call from anyone else is
        // ignored.
        GuestTakesOver();
        Say(new RelayMessage.Call(AIManager.Instance.Net.Id, 0, ClearCall, false, Guest, Words(25)));
        Assert.False(Players.IsExist(25));
        // The stats go at once, but the body belongs to the master, who removes it himself.
        // Destroying it here as well would remove it twice.
        Assert.Contains(bot, Bots);
    }

    [Fact]
    public void A_burn_that_a_bot_of_this_client_sets_on_the_local_player_shows_him_his_own_view_of_it_only()
    {
        EnterKiln();
        Until(() => Bots.Count > 0 && Bots[0].CharacterInstantiated);
        var me = Players.LocalPlayerStats!;
        // The bot is the source and the local player the victim, and both are handled by this
        // client. That is the case in which the view could be shown twice.
        new IncendiaryWeaponAbility(1, 3, 3).ActivateAbility(Bots[0].Stats, me, null);
        Exchange(10);
        // Effect views showing nothing have a type of None and are passed over, so just one active
        // view may remain.
        Assert.Single(
            Stage.FindAll<CharacterVFXRenderViewMono>(),
            effect =>
                effect
                    is {
                        LatestAppliedRenderViewData: AbilityRenderViewDataScriptableObject,
                        CurrentVFXType: not VFXTypes.None
                    }
        );
    }

    /// <summary>
    /// A player killed here as he left may have been killed on the master only after its bot had taken his place. The
    /// bot that comes here for him must then lie dead, as it does on the master, and not fight on where nobody else sees it.
    /// </summary>
    [Fact]
    public void A_bot_in_the_place_of_a_player_who_died_here_lies_dead_until_the_master_spawns_it()
    {
        const int LeaverId = 12;
        EnterKiln();
        var leaver = Players.Create(LeaverId, Hub.FindPlayerPlayfabData(Host), "Leaver", isAI: false, isClone: false)!;
        leaver.ChangeTeam(PlayerTeam.RedTeam, resetData: false);
        // The leaver needs health first, or the kill that follows would have nobody alive to kill.
        leaver.ResetHealth();
        var kill = new DamageCalculationNetworkStruct { ShooterId = Host, TargetPlayerId = LeaverId };
        Hub.RPC_Kill(kill);
        Assert.True(leaver.IsDeadCompleted.Value);

        // Recording starts after the first kill, so an event recorded for this player later comes
        // from the bot's arrival or the repeated message.
        var (kills, spawns) = (Record<EventPlayerKilled>(), Record<EventPlayerSpawn>());
        // The bot reuses the leaver's id and so takes over his stats object. That is why the
        // checks below still look at leaver.
        var bot = AIManager.Instance.CreateAI(new(LeaverId, "12", 0, default, "Leaver", 0, PlayerTeam.RedTeam));
        Until(() => bot.CharacterInstantiated);
        Exchange(30);
        Assert.Equal((true, true), (leaver.IsDead, leaver.IsDeadCompleted.Value));

        // Word of that death that comes late tells nothing either.
        Hub.RPC_Kill(kill);
        // A second kill for someone already dead must raise no event, or the death would be
        // announced and scored twice.
        Exchange();
        Assert.DoesNotContain(kills, told => told.PlayerKillData.VictimID == LeaverId);
        Assert.DoesNotContain(spawns, spawn => spawn.PlayerSpawnData.PlayerID == LeaverId);

        // Only the proper spawn ends the death, and it is announced once.
        Until(() => !leaver.IsDead);
        Assert.Single(spawns, spawn => spawn.PlayerSpawnData.PlayerID == LeaverId);
    }

    [Fact]
    public void A_bots_made_up_career_against_a_new_player_has_a_kill_for_every_win()
    {
        Enter();
        // Careers are drawn at random, so 200 of them are checked for sums that contradict each
        // other, such as more headshots than kills.
        var careers = Enumerable
            .Range(0, 200)
            .Select(draw =>
                AIInstantiateManager
                    .InventoryGenerator.GenerateAIPlayerPlayfabData(
                        new(25, "25", 0, default, "Bot", 0, PlayerTeam.RedTeam),
                        out _
                    )
                    .FakeProfileData!
            )
            .ToArray();
        Assert.All(
            careers,
            career =>
                Assert.True(
                    career.StatisticsKill >= career.Win
                        && career.Headshot <= career.StatisticsKill
                        && career.Match >= career.Win
                        && career.Lose == career.Match - career.Win,
                    $"{career.StatisticsKill} kills, {career.Headshot} headshots, {career.Win} of {career.Match} won"
                )
        );
    }

    [Fact]
    public void A_bots_profile_lists_its_guns_at_the_local_players_levels_and_keeps_its_favourites_in_both_lists()
    {
        Enter();
        var generator = AIInstantiateManager.InventoryGenerator;
        var top = generator.GeneratedAIInventoryDataList.Count - 1;
        var local = PlayfabLocalLayer.Instance;
        // One gun is taken from the local player, and he has every other at level 3. This covers
        // both sources of a shown level: his own, or the bot's record where he lacks the gun.
        local.Weapons.Remove(InventorySettings.Instance.OrderedAllWeaponData[0].ID);
        foreach (var weapon in InventorySettings.Instance.OrderedAllWeaponData.Skip(1))
            local.Weapons[weapon.ID] = new PlayerWeaponItem(weapon.ID, 0, 3, [], new(OwnerProfile.NoPlayer));
        var record = generator.GenerateAIPlayerPlayfabData(
            new(25, "25", 0, default, "Bot", top, PlayerTeam.RedTeam, RarityMin: 0, RarityMax: 4),
            out var loadout
        );
        var career = record.FakeProfileData!;
        Assert.All(
            career.EquippedWeapons.Values,
            shown =>
                Assert.Equal(
                    local.GetPlayerWeaponData(shown.ItemId)?.Level ?? record.Weapons[shown.ItemId].Level,
                    shown.Level
                )
        );
        // Without a gun shown at level 3, the check above could pass on the fallback alone.
        Assert.Contains(career.EquippedWeapons.Values, shown => shown.Level == 3);
        Assert.NotEmpty(career.UsedWeapons);
        // The same favourites are kept as a dictionary and as a list, so code that changes one
        // must change the other.
        Assert.Equal(career.UsedWeapons.Values, career.UsedWeaponsList);
        Assert.All(career.UsedWeaponsList, stat => Assert.Equal(0, stat.skinID));
        // The guns really carried are above level 3, so the lower level in the profile is for show
        // and does not affect play.
        Assert.All(loadout.WeaponIdArray, id => Assert.True(record.Weapons[id].Level > 3));
    }

    [Fact]
    public void Every_entry_of_the_table_makes_an_armed_bot_that_other_clients_rebuild()
    {
        Enter();
        var generator = AIInstantiateManager.InventoryGenerator;
        foreach (var (index, entry) in generator.GeneratedAIInventoryDataList.Index())
        {
            var data = new AIGenerationData(
                25,
                "25",
                0,
                default,
                "Bot",
                index,
                PlayerTeam.RedTeam,
                LeaguePoint: index * 60,
                RarityMin: index % 3,
                RarityMax: 4
            );
            // The master draws at random, while the other clients get only the loadout and rebuild
            // the rest from it. A random choice left out of the loadout would make the two records
            // differ.
            var master = generator.GenerateAIPlayerPlayfabData(data, out var loadout);
            var sent = new AICreationRecord(25, 7, new(0.5f, 0.75f, 1, 3), loadout);
            var heard = AICreationRecord.Unpack(sent.Pack());
            Assert.Equal(
                (sent.PlayerId, sent.SpawnPointId, sent.Modifiers, true),
                (heard.PlayerId, heard.SpawnPointId, heard.Modifiers, heard.Loadout.IsKnown)
            );

            var copy = generator.GenerateAIPlayerPlayfabDataRemote(data, heard.Loadout);
            // Strict comparison fails on extra members too, so a field filled on one side only is
            // caught.
            Assert.Equivalent(GeneratedAINetworkData.Of(master), GeneratedAINetworkData.Of(copy), strict: true);
            Assert.Equal(
                entry.WeaponLevel,
                master.Weapons.Values.Single(weapon => weapon.WeaponData.SlotType == SlotTypes.Primary).Level
            );
            // The bomb must not be among the weapons sent in the loadout.
            Assert.DoesNotContain((byte)AIInventoryGeneratorData.BombId, loadout.WeaponIdArray);
        }
    }

    [Fact]
    public void About_half_the_bots_pass_for_subscribers_and_may_then_carry_a_subscribers_gun()
    {
        const byte Regent = 18;
        Enter();
        var generator = AIInstantiateManager.InventoryGenerator;
        var top = generator.GeneratedAIInventoryDataList.Count - 1;
        // Equal rarity limits and a high league score narrow the draw to the top guns, so that the
        // subscriber's gun can come up often enough.
        var data = new AIGenerationData(
            25,
            "25",
            0,
            default,
            "Bot",
            top,
            PlayerTeam.RedTeam,
            LeaguePoint: 100_000,
            RarityMin: 4,
            RarityMax: 4
        );
        var guns = Enumerable
            .Range(0, 80)
            .Select(_ =>
            {
                generator.GenerateAIPlayerPlayfabData(data, out var loadout);
                return loadout.WeaponIdArray;
            })
            .ToArray();
        // The gun must appear in some loadouts and be missing from others. With anything near even
        // odds, 80 draws all but rule out a chance failure.
        Assert.Contains(guns, drawn => drawn.Contains(Regent));
        Assert.Contains(guns, drawn => !drawn.Contains(Regent));
        // The invariant culture keeps the decimal sign the same on every machine. Only the text
        // before the first space is compared.
        Assert.Equal(
            "|ELO:" + generator.GeneratedAIInventoryDataList[1].CalculatedElo.ToString(CultureInfo.InvariantCulture),
            generator.GeneratedAIInventoryDataList[1].ToString().Split(' ')[0]
        );
    }

    [Fact]
    public void Only_the_master_may_clear_a_player_away()
    {
        const byte ClearCall = 2;
        EnterWithGuest();
        Players.Find(Host);
        var call = new RelayMessage.Call(AIManager.Instance.Net.Id, 0, ClearCall, false, Guest, Words(Host));
        // The guest is not yet master, so his call is ignored. The same call is sent again after
        // the takeover, which leaves the sender's role as the only difference.
        Say(call);
        Assert.True(Players.IsExist(Host));

        GuestTakesOver();
        var before = Players.Find(Host);
        Say(call);
        // This passes whether the player is gone or has been made anew; only the old object must
        // no longer be found.
        Assert.NotSame(before, Players.TryFind(Host));
    }

    [Fact]
    public void Every_country_a_bot_can_come_from_has_a_flag()
    {
        var flown = FlagArt.Countries.Select(entry => entry.Country).ToHashSet();
        // Countries are drawn at random, so each profile is asked 300 times to bring up the rare
        // ones as well.
        var drawn = AIProfileData
            .CreateAll()
            .SelectMany(profile => Enumerable.Range(0, 300).Select(_ => profile.GetRandomCountryCode()))
            .ToHashSet();

        // Flags that no bot uses are allowed. Only a country without a flag fails, and the
        // assertion then lists it.
        Assert.Empty(drawn.Except(flown));
    }
}
