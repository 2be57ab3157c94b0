/*
 * Exercises the match panels and the victory podium by playing out small matches and reading what
 * the built objects show. Most tests follow one path: join players, score kills with Kill, build a
 * canvas or card, advance time with Step or Pass, then inspect labels, images and animators. The
 * podium has an order of its own: Build, a Step, InitializeVictoryPose to create the hidden stage,
 * a few more steps to fill its places, then ShowVictoryPose. Selected mode, kill limit and events
 * go through shared objects such as RunningMatch.Mode and EventManager, so they are set up before
 * the panel that reads them.
 */
using System.Reflection;
using Fenwick.Game.Tests.Match.Rules;

namespace Fenwick.Game.Tests.Match;

public sealed class RoundAndResultTests : RosterTest
{
    /// <summary>
    /// Reads PlainText, not the raw Text with its colour tags, and upper-cases it so that
    /// expectations do not depend on a label's casing. The order is that of the child search, which
    /// lets callers check which score comes first.
    /// </summary>
    private static List<string> Texts(Component root) =>
        [.. root.Object.GetAllInChildren<Label>().Select(label => label.PlainText.ToUpperInvariant())];

    [Fact]
    public void A_red_player_reads_his_own_score_first_and_never_a_negative_count()
    {
        Me.ChangeTeam(PlayerTeam.RedTeam, resetData: false);
        var enemy = Join(2, PlayerTeam.BlueTeam);
        // Two kills against a limit of 1 would leave 1 - 2 = -1 to go; the panel has to stop at 0.
        RunningMatch.Mode.GetState<GameModeTimedKillBaseState>()!.KillLimit = 1;
        var round = TDMRoundInfoCanvas.Build();
        round.InitCanvas();
        round.SetCanvasActive(true);
        Kill(Me, enemy);
        Kill(Me, enemy);
        Assert.Equal(["2", "05:00", "0", "KILLS TO GO: 0"], Texts(round));
        // Texts upper-cases what it returns, so the raw Text is checked too: the label itself must
        // hold capitals.
        Assert.Contains("KILLS TO GO: 0", round.Object.GetAllInChildren<Label>().Select(label => label.Text));

        var result = AbstractGameEndResultUIController.For(RunningMatch.Mode);
        // None must leave the panel without a label to read, and the same controller must still be
        // able to show a real result afterwards.
        result.ShowResult(MatchResult.None);
        Assert.Empty(Texts(result));
        result.ShowResult(MatchResult.Victory);
        Assert.Equal(["VICTORY", "2", "0"], Texts(result));
    }

    [Fact]
    public void The_podium_loads_below_the_map_stands_at_one_of_its_places_lists_each_honour_and_offers_to_go_on_after_three_seconds()
    {
        var enemy = Join(2, PlayerTeam.RedTeam);
        Kill(Me, enemy);
        // With a single candidate place, the position the stage ends up at can be compared
        // exactly.
        var where = new SceneObject("stage place").Transform;
        where.Position = new Vector3(12, 3, -4);
        Transform[] places = [.. new[] { "first", "second", "third" }.Select(name => new SceneObject(name).Transform)];
        var pose = VictoryPoseParent.Build(
            new SceneObject("map").Transform,
            [where],
            () => VictoryPoseManager.Build(places, new SceneObject("eye").Transform)
        );
        // The parent waits at the scene's root, switched off from its first frame until the pose shows.
        Step();
        Assert.Equal((null, false), (pose.Transform.Parent, pose.Object.ActiveSelf));

        pose.InitializeVictoryPose();
        // The stage is still switched off here, so the search has to include inactive objects.
        var stage = Stage.Find<VictoryPoseManager>(includeInactive: true)!;
        Assert.Equal((new Vector3(0, -500, 0), false), (stage.Transform.Position, stage.Object.ActiveSelf));
        // The places are read only after these frames; the first one goes to Me, who has the
        // match's one kill, and the second to a player without honours.
        Step(3);
        var card = stage.VictoryPoseCharacterArray[0].VictoryPoseUI;
        Assert.Contains(GameEndAchievement.MostKills, Read<List<GameEndAchievement>>(card, "_gameEndAchievements"));
        Assert.Empty(
            Read<List<GameEndAchievement>>(stage.VictoryPoseCharacterArray[1].VictoryPoseUI, "_gameEndAchievements")
        );

        pose.ShowVictoryPose();
        Assert.Equal(
            (where.Position, true, true),
            (stage.Transform.Position, stage.Object.ActiveSelf, pose.Object.ActiveSelf)
        );
        Step(3);
        Assert.True(Read<SceneObject>(stage, "_animationObject").ActiveSelf);
        // Single also proves that exactly one object waits for its delayed appearance. It is
        // inactive at first, hence the wider search.
        var next = pose.Object.GetAllInChildren<ObjectDeactivationMono>(includeInactive: true).Single().Object;
        Assert.False(next.ActiveSelf);
        // 2.8 seconds stay short of the three-second wait, and the further 0.3 brings the total to
        // 3.1, just past it. Moving the delay outside that window breaks one of the two checks.
        Pass(2.8f);
        Assert.False(next.ActiveSelf);
        Pass(0.3f);
        Assert.True(next.ActiveSelf);
        // Two players for three places: the empty one is gone once the others are revealed.
        var (first, third) = (stage.VictoryPoseCharacterArray[0], stage.VictoryPoseCharacterArray[2]);
        // The array keeps its reference to the third place after that object is destroyed, so
        // Exists is asked instead of comparing the length or testing for null.
        Assert.Equal((true, false, false), (first.Exists(), third.Exists(), third.VictoryPoseUI.Exists()));
        next.Get<Button>()!.Click();
        // Other sounds may be playing, so only these two paths are kept. Sorting removes the
        // dependence on which began first, and the list comparison fails if either plays twice.
        Assert.Equal(
            ["event:/ui/close", "event:/ui/confirm"],
            Sounds
                .Playing.Select(sound => sound.Event.Path)
                .Where(path => path is "event:/ui/close" or "event:/ui/confirm")
                .Order()
        );
    }

    [Fact]
    public void A_podium_left_before_it_shows_goes_with_its_map_and_the_next_match_builds_its_own()
    {
        // Builds under a map object of its own each time, so the second podium owes nothing to the
        // first one's objects.
        VictoryPoseParent Podium(string map) =>
            VictoryPoseParent.Build(
                new SceneObject(map).Transform,
                [new SceneObject("stage place").Transform],
                () => VictoryPoseManager.Build([new SceneObject("first").Transform], new SceneObject("eye").Transform)
            );
        var left = Podium("first map");
        Step();
        left.InitializeVictoryPose();
        var stage = Stage.Find<VictoryPoseManager>(includeInactive: true)!;
        // Leaving by the pause menu, or by a lost connection, sweeps the map away without the podium's own way out.
        GameObjectDestroyRegistered.DestroyAll(GameObjectDestroyRegistrationTypes.Map);
        // Destruction is checked after two frames, not straight after the call. Both must go: the
        // podium and the stage it had already created but not yet shown.
        Step(2);
        Assert.Equal((false, false), (left.Exists(), stage.Exists()));

        var next = Podium("second map");
        Step();
        // Instance is shared by successive matches. If it still pointed at the destroyed podium,
        // the next match would be handed a dead object.
        Assert.Same(next, VictoryPoseParent.Instance);
    }

    /// <summary>
    /// The blue player counts as a friend in the team mode but as an enemy in the mode without
    /// teams, so the side alone does not decide; the mode must be consulted as well.
    /// </summary>
    [Theory]
    [InlineData(GameModeIdConverting.TeamDeathMatch, PlayerTeam.RedTeam, true)]
    [InlineData(GameModeIdConverting.TeamDeathMatch, PlayerTeam.BlueTeam, false)]
    [InlineData(GameModeIdConverting.DeathMatch, PlayerTeam.BlueTeam, true)]
    public void The_stage_and_the_best_players_card_take_his_side_as_the_local_player_sees_it(
        GameModeIdConverting mode,
        PlayerTeam side,
        bool isEnemy
    )
    {
        GameModeSettings.Instance.ChangeSelectedGameMode(mode);
        var best = Join(2, side);
        // The only kill of the match makes this player the best one, which puts him in the first
        // place, read below.
        Kill(best, Me);
        var pose = VictoryPoseParent.Build(
            new SceneObject("map").Transform,
            [new SceneObject("stage place").Transform],
            () => VictoryPoseManager.Build([new SceneObject("first").Transform], new SceneObject("eye").Transform)
        );
        Step();
        pose.InitializeVictoryPose();
        var stage = Stage.Find<VictoryPoseManager>(includeInactive: true)!;
        Step(3);
        pose.ShowVictoryPose();
        Pass(2);

        var card = stage.VictoryPoseCharacterArray[0].VictoryPoseUI;
        Assert.Same(best, card.Details);
        // Stage and card have separate animators, each with its own flag. Checking both catches a
        // change that updates one and leaves the other showing the wrong side.
        Assert.Equal(
            (isEnemy, isEnemy),
            (
                Read<Animator>(stage, "_animator").GetBool("isEnemyTeam"),
                Read<Animator>(card, "_animator").GetBool("isEnemyTeam")
            )
        );
    }

    [Fact]
    public void A_podium_card_shows_the_weapon_that_killed_most()
    {
        var enemy = Join(2, PlayerTeam.RedTeam);
        Kill(Me, enemy, weaponId: 19);
        var card = VictoryPoseCharacterUI.Build(1);
        card.Init(Me);
        Assert.Equal(19, Me.GetHighestKillCountWeapon()!.WeaponId);
        Assert.Contains(
            Me.GetHighestKillCountWeapon()!.DisplayName.ToUpperInvariant(),
            Texts(Read<UpgradableItemUIInGame>(card, "_upgradableItemUIInGame"))
        );
    }

    [Fact]
    public void A_podium_card_without_a_gun_kill_shows_the_primary_of_the_players_record_or_else_the_starter_rifle()
    {
        var enemy = Join(2, PlayerTeam.RedTeam);
        // Me has a kill, but with an id that is not counted as a gun, and the enemy has none at
        // all. Both lookups must still give weapon 9 rather than null, so the card has something
        // to draw.
        Kill(Me, enemy, weaponId: 22);
        foreach (var player in new[] { Me, enemy })
        {
            var card = VictoryPoseCharacterUI.Build(1);
            card.Init(player);
            Assert.Equal(9, player.GetHighestKillCountWeapon()!.WeaponId);
            Assert.Contains("HARRIER", Texts(Read<UpgradableItemUIInGame>(card, "_upgradableItemUIInGame")));
        }
    }

    [Fact]
    public void A_podium_card_puts_each_honour_on_a_line_of_its_own()
    {
        Kill(Me, Join(2, PlayerTeam.RedTeam));
        // Me now leads in two honours at once. Both must appear, headshots before kills; empty
        // entries are dropped from the split, so a trailing line break does no harm.
        Me.HeadShotCount = 1;
        var card = VictoryPoseCharacterUI.Build(1);
        card.Init(Me);
        Assert.Equal(
            ["Most Headshots", "Most Kills"],
            Read<Label>(card, "_mostAchievementText").Text.Split('\n', StringSplitOptions.RemoveEmptyEntries)
        );
    }

    /// <summary>
    /// Looks the field up by name on the object's runtime type. A renamed field, or a private one
    /// declared in a base class, is not found and ends in a null reference when the test runs, not
    /// in a compile error.
    /// </summary>
    private static T Read<T>(object owner, string field) =>
        (T)owner.GetType().GetField(field, BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(owner)!;

    [Theory]
    [InlineData(MatchResult.Victory, "VICTORY")]
    [InlineData(MatchResult.Defeat, "DEFEAT")]
    [InlineData(MatchResult.Draw, "DRAW")]
    public void A_result_shows_its_own_title_alone_in_its_own_colour(MatchResult outcome, string word)
    {
        var result = AbstractGameEndResultUIController.For(RunningMatch.Mode);
        result.ShowResult(outcome);
        // The predicate matches all three titles, so Single fails when a second one is visible
        // next to the right one.
        var title = Assert.Single(
            result.Object.GetAllInChildren<Label>(),
            label => label.PlainText.ToUpperInvariant() is "VICTORY" or "DEFEAT" or "DRAW"
        );
        var colors = VFXSettings.Instance;
        Assert.Equal(word, title.PlainText.ToUpperInvariant());
        Assert.Equal(
            outcome switch
            {
                MatchResult.Victory => colors.VictoryColor,
                MatchResult.Defeat => colors.DefeatColor,
                _ => colors.DrawColor,
            },
            title.Color
        );
    }

    [Fact]
    public void Without_teams_the_panel_counts_own_kills_in_colour_and_starts_afresh_after_the_warm_up()
    {
        GameModeSettings.Instance.ChangeSelectedGameMode(GameModeIdConverting.DeathMatch);
        // The limit belongs to the state of the selected mode, so the mode is switched first.
        RunningMatch.Mode.GetState<GameModeTimedKillBaseState>()!.KillLimit = 30;
        var rival = Join(2, PlayerTeam.BlueTeam);
        var round = TDMRoundInfoCanvas.Build();
        round.InitCanvas();
        for (var kill = 0; kill < 7; kill++)
            Kill(Me, rival);
        // Picks out the own count, recognised by its slash, and the leader's line, then joins
        // them: after seven kills with a limit of 30 that gives the coloured 7, "/30" and "1st 7".
        // Inactive labels are included because this test never activates the canvas.
        string Standing() =>
            string.Join(
                " ",
                round
                    .Object.GetAllInChildren<Label>(includeInactive: true)
                    .Where(label => label.Text.Contains('/') || label.Text.StartsWith("1st", StringComparison.Ordinal))
                    .Select(label => label.Text)
            );
        var own = $"<color=#{Palette.Action.ToHex(alpha: true)}>";
        Assert.Equal($"{own}7</color>/30 1st 7", Standing());
        Players.ResetKillCounts();
        Assert.Equal($"{own}0</color>/30 1st 0", Standing());
    }

    [Fact]
    public void A_side_with_nobody_standing_shows_no_empty_glass_over_the_scores()
    {
        var round = TDMRoundInfoCanvas.Build();
        round.InitCanvas();
        round.SetCanvasActive(true);
        EventManager.Send(EventPlayerSpawn.Create(new(Me.PlayerId)));
        Assert.Single(
            round.Object.GetAllInChildren<Image>(),
            image => image.Color == Palette.HudGlass && image.Object.ActiveInHierarchy
        );
        // Takes whichever side Me is not on, so the second spawn fills the empty half and the
        // count of glass panels goes from one to two.
        var enemy = Join(2, Me.PlayerTeamValue == PlayerTeam.RedTeam ? PlayerTeam.BlueTeam : PlayerTeam.RedTeam);
        EventManager.Send(EventPlayerSpawn.Create(new(enemy.PlayerId)));
        Assert.Equal(
            2,
            round
                .Object.GetAllInChildren<Image>()
                .Count(image => image.Color == Palette.HudGlass && image.Object.ActiveInHierarchy)
        );
    }

    [Fact]
    public void Toasts_stack_newest_first_show_names_plainly_and_get_their_timer_back_when_reused()
    {
        var toasts = GameInfoCanvas.Build();
        toasts.InitCanvas();
        var info = new GameModeDataInformationData
        {
            _localizedString = "FW_InGame/Info/Neutralized",
            _localizeKeys = ["[PLAYERNAME]", "[ITEMNAME]"],
            _lifeSpan = 2,
        };
        for (var count = 0; count < 6; count++)
            toasts.AddInformation(info, $"<size=900%>p{count}", "mine");
        // The name carries a size tag. Finding "<" in the plain text shows that the tag was
        // displayed as ordinary characters and not obeyed as formatting.
        Assert.StartsWith("<", Texts(toasts).First(text => text != ""));
        Assert.EndsWith("P5 DISABLED YOUR MINE", Texts(toasts).First(text => text != ""));
        Pass(2.1f);
        // All six toasts outlived their two seconds and went back to the pool, ready for the reuse
        // tried next.
        Assert.Equal(6, toasts.Pool.Count);

        info._showTimer = true;
        var timed = toasts.AddInformation(info)!;
        Assert.Contains("00:02", Texts(timed));
        // With the timer shown, a toast of span 2 is still up at 2.5 seconds and reads 00:01; it
        // is gone by 3.1. The plain ones above had left by 2.1.
        Pass(2.5f);
        Assert.Contains("00:01", Texts(timed));
        Pass(0.6f);
        Assert.False(timed.Object.ActiveSelf);

        // A span of zero means no expiry, not immediate removal.
        info._lifeSpan = 0;
        var lasting = toasts.AddInformation(info)!;
        Pass(10);
        Assert.True(lasting.Object.ActiveSelf);
    }

    private static PassiveSkillPanelElement[] Icons(PassiveSkillPanel panel) =>
        [.. panel.Object.GetAllInChildren<PassiveSkillPanelElement>()];

    private static Image IconOf(PassiveSkillPanelElement element) =>
        element.Object.GetAllInChildren<Image>().First(image => image.Object.Name == "Icon");

    [Fact]
    public void A_passive_skill_keeps_one_icon_however_often_it_comes_and_goes_and_pulses_afresh()
    {
        var panel = PassiveSkillPanel.Build();
        // Begins with an "off" that had no "on" before it, which must be harmless, and ends with
        // "on", so the icon is still there when regeneration joins it below. Each event carries a
        // new stats object, so the panel cannot match them by reference.
        foreach (var active in (bool[])[false, true, false, true])
        {
            EventManager.Send(EventOnCharacterSkillActivationChange.Create(new MovementSpeedStats(1, 0), active));
            Assert.Equal(active ? 1 : 0, Icons(panel).Length);
            if (active)
            {
                var icon = IconOf(Icons(panel)[0]);
                // Full opacity on each return shows that the pulse restarts; 0.35 seconds later it
                // must have faded part of the way.
                Assert.Equal(1, icon.Alpha, 3);
                Pass(0.35f);
                Assert.InRange(icon.Alpha, 0.4f, 0.9f);
            }
        }
        AbstractStats regeneration = new CharacterHealthRegenStats(1, 1, 1);
        EventManager.Send(EventOnCharacterSkillActivationChange.Create(regeneration, true));
        Assert.Equal(
            [
                VFXSettings.Instance.GetPassiveSkillIcon(new MovementSpeedStats(1, 0)).Icon,
                VFXSettings.Instance.GetPassiveSkillIcon(regeneration).Icon,
            ],
            Icons(panel).Select(element => IconOf(element).Sprite)
        );
    }

    [Fact]
    public void The_passive_skill_panel_shows_only_the_local_characters_regeneration()
    {
        Me.PlayfabData!.EquippedCharacter = Registry
            .AllCharacterData.Select(character => new PlayerCharacterItem(character.ID, 50))
            .First(character => character.LevelData.CharacterHealthRegenStat.Value > 0);
        // The other player shares Me's record and so has the same regenerating character. Only
        // being the local player sets the two apart.
        var other = Join(2, PlayerTeam.RedTeam, Me.PlayfabData);
        var panel = PassiveSkillPanel.Build();
        other.ApplyPassiveSkills();
        other.DecreaseHealth(60);
        Pass(15);
        Assert.Empty(panel.Transform.Children);
        Me.ApplyPassiveSkills();
        Me.DecreaseHealth(60);
        Pass(15);
        Assert.Single(panel.Transform.Children);
    }
}
