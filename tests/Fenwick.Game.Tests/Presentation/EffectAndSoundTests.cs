/*
 * Checks how effects, sounds, ambience and vibrations behave while the game is stepped frame by
 * frame. A test acts through a settings singleton, a component or the player's hands, moves time
 * on with Step, then reads the outcome: Heard lists what is playing at that instant, Shown the
 * effect views on stage, and Pad the vibrations that would have reached the device. Sixty steps
 * make a second, so the frame counts are durations with some margin. Quality, sound readiness and
 * haptics are static state, which a test must set before it acts.
 */
using System.Reflection;
using Fenwick.Game.Tests.Match.FirstPerson;

namespace Fenwick.Game.Tests.Presentation;

public sealed class EffectAndSoundTests : FirstPersonTest
{
    public EffectAndSoundTests()
    {
        // xUnit builds a new instance for each case, so a test that lowers the static quality does
        // not pass that on to the next one here.
        GameConfig.CurrentQuality = Qualities.High;
        InitialSceneMono.MAIN_MENU_SOUNDS_READY = InitialSceneMono.IN_GAME_SOUNDS_READY = true;
        Template.Of<EffectManager>();
    }

    private static SoundSettings Sound => SoundSettings.Instance;
    /// <summary>
    /// Holds only instances playing at the moment of the call, so read it after the right Step.
    /// Duplicates stay in, which lets Assert.Single prove that a sound is not playing twice.
    /// </summary>
    private static string[] Heard => [.. Sounds.Playing.Select(instance => instance.Event.Path)];
    /// <summary>
    /// Sorted by name, so expected arrays must be alphabetical and do not depend on the order in
    /// which the stage returns its views.
    /// </summary>
    private static string[] Shown =>
        [.. Stage.FindAll<AbstractVFXRenderViewMonoBase>().Select(view => view.RenderViewData!.Name).Order()];

    /// <summary>
    /// Walks the members of each asset by reflection, so a slot added later is covered without
    /// touching this test. Loading or playing a slot reports a missing sound or effect as an error,
    /// and TakeErrors must come back empty.
    /// </summary>
    [Fact]
    public void Every_sound_and_effect_that_an_asset_names_exists()
    {
        object[] assets = [Sound, VFXSettings.Instance, .. Registry.AllWeaponData];
        foreach (var asset in assets)
        foreach (var slot in Slots(asset))
            if (slot is AudioComponent sound)
                sound.Load();
            else if (slot is RenderViewDataScriptableObject effect)
                EffectCatalog.PlayOnce(effect, Vector3.Zero, Quaternion.Identity);
            else if (slot is LayerAnimationData { AudioComponent: { } sweep })
                sweep.Load();
        // Gives the launched effects two frames to run before the errors are collected.
        Step(2);
        Assert.Empty(TakeErrors());
    }

    /// <summary>
    /// Indexers are left out because GetValue without an index argument would throw on them.
    /// Non-public fields are read too, so a value reachable through both a property and its field
    /// comes up twice, and null values are passed on for the caller's type tests to drop.
    /// </summary>
    private static IEnumerable<object?> Slots(object asset) =>
        [
            .. asset
                .GetType()
                .GetProperties()
                .Where(slot => slot.GetIndexParameters().Length == 0)
                .Select(slot => slot.GetValue(asset)),
            .. asset
                .GetType()
                .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .Select(slot => slot.GetValue(asset)),
        ];

    /// <summary>
    /// Both spellings must end up as the same full event path, which is the form that Heard
    /// reports.
    /// </summary>
    [Theory]
    [InlineData("ui/reward")]
    [InlineData("event:/ui/reward")]
    public void An_interface_sound_plays_by_its_short_path_or_its_full_one(string path)
    {
        Ui.Play(path);
        Assert.Contains("event:/ui/reward", Heard);
    }

    /// <summary>
    /// At high quality the shot shows the wood mark and the tracer; at medium it shows neither. The
    /// 600 further frames, ten seconds, must clear the stage in both cases.
    /// </summary>
    [Theory]
    [InlineData(Qualities.High, new[] { "impact/wood", "tracer" })]
    [InlineData(Qualities.Medium, new string[0])]
    public void A_shot_leaves_a_trace_and_the_mark_of_its_surface_for_a_while(Qualities quality, string[] effects)
    {
        GameConfig.CurrentQuality = quality;
        Wall(new(0, 2, 20), new(10, 4, 1), surface: "Wood");
        Draw(Rifle);
        Hands.Shoot();
        Step(3);
        Assert.Equal(effects, Shown);
        Step(600);
        Assert.Empty(Shown);
    }

    /// <summary>
    /// The body sound is expected in both cases and the head sound comes on top of it: a level aim
    /// hits the head, while a pitch of -5.5 hits lower down.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-5.5f, false)]
    public void A_head_hit_sounds_different(float pitch, bool head)
    {
        Other(2, 0, 5);
        Draw(Rifle);
        Look(0, pitch);
        Step(5);
        Hands.Shoot();
        Step(2);
        Assert.Contains("event:/hit/body", Heard);
        Assert.Equal(head, Heard.Contains("event:/hit/head"));
    }

    /// <summary>
    /// Frames are counted from launch. At 60 metres a second, ten metres take one frame at the
    /// muzzle, ten of travel and one to show End, so 12. The lifetime of 0.5 seconds is 30 frames,
    /// so the trace is gone on the 31st; a reset after 24 frames starts that count again, giving 24
    /// + 31 = 55.
    /// </summary>
    [Theory]
    // The first frame only lays the trail's first point at the muzzle; then one metre a frame, or none.
    [InlineData(60, 10, false, 0, VFXTypes.End, 12)]
    [InlineData(60, 10, true, 0, VFXTypes.End, 3)]
    [InlineData(0, 0.5f, false, 0, VFXTypes.End, 3)]
    [InlineData(0, 10, false, 0, VFXTypes.None, 31)]
    [InlineData(0, 10, false, 0.4f, VFXTypes.None, 55)]
    public void A_trace_ends_where_it_arrives_or_passes_its_point_and_else_vanishes_after_its_lifetime(
        float speed,
        float distance,
        bool away,
        float resetAt,
        VFXTypes ending,
        int frame
    )
    {
        BulletTraceVFXRenderViewMono trace = null!;
        var start = new Vector3(0, 1, 0);
        EffectManager.Launch(
            EffectCatalog.Of("tracer"),
            start,
            new() { Duration = 0.5f, BulletTraceRenderData = new(speed, start + new Vector3(0, 0, distance)) },
            view =>
            {
                // The trace has to be caught and turned here, before its first frame. Facing away,
                // it is past its point at once and ends on frame 3.
                trace = view;
                if (away)
                    view.Transform.Rotation = Quaternion.LookRotation(-Vector3.Forward);
            }
        );
        var phases = new List<VFXTypes>();
        // The default of Start lets the loop begin while the list is empty. It stops at the first
        // other phase, and the cap of 80 keeps a trace that never ends from hanging the test.
        while (phases.Count < 80 && phases.LastOrDefault(VFXTypes.Start) == VFXTypes.Start)
        {
            // Runs before the step, so resetAt 0.4 acts when 24 frames have been counted; zero
            // means no reset.
            if (phases.Count == (int)(resetAt * 60) && resetAt > 0)
                trace.ResetTime();
            Step();
            // A trace back in the pool is recorded as None, which tells vanishing by lifetime
            // apart from an arrival, recorded as End.
            phases.Add(trace.Pooled ? VFXTypes.None : trace.CurrentVFXType);
        }
        Assert.Equal((ending, frame), (phases[^1], phases.Count));
        // An arriving trace must stop within a metre of its point. The one sent away ends on the
        // far side of the muzzle, so its bound is the whole distance plus one.
        if (ending == VFXTypes.End)
            Assert.InRange(
                Vector3.Distance(trace.Transform.Position, start + new Vector3(0, 0, distance)),
                0,
                away ? distance + 1 : 1
            );
    }

    /// <summary>
    /// With a wall ahead, the glint moves onto it and its rotation returns to the one it began
    /// with. Without one, its position returns to where it began and the changed rotation is left
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_mark_on_the_wall_ahead_keeps_its_own_turn_and_under_open_sky_its_own_place(bool wall)
    {
        if (wall)
            Wall(new(0, 2, 20), new(10, 4, 1));
        var effect = new SceneObject("glint effect");
        var glint = new SceneObject("glint", effect.Transform).Transform;
        glint.LocalPosition = new(0, 0, 2);
        var addition = effect.Add(new VFXFPSCenterWallSnipperAddition { _targetObject = glint });
        // These frames pass before the glint is turned and lifted, so its starting pose is settled
        // by the time the test disturbs it.
        Step(5);
        glint.LocalRotation = Quaternion.Euler(0, 90, 0);
        glint.LocalPosition += Vector3.Up;

        addition.PlayVFX(VFXTypes.Start);
        // The wall is centred at 20 and one metre thick, so its near face lies at 19.5.
        if (wall)
            Assert.Equal((19.5f, Quaternion.Identity), (MathF.Round(glint.Position.Z, 2), glint.LocalRotation));
        else
            Assert.Equal(
                (new Vector3(0, 0, 2), Quaternion.Euler(0, 90, 0)),
                (glint.LocalPosition, glint.LocalRotation)
            );
    }

    /// <summary>
    /// The fence is a box that lets bullets pass, yet a rocket must burst on it just as it does on
    /// a real wall.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rocket_flies_until_it_bursts_on_a_wall_or_on_the_unseen_fence(bool scenery)
    {
        // Near enough to be met before the rocket's drop brings it down to the floor.
        var (centre, size) = (new Vector3(0, 2, 10), new Vector3(10, 4, 1));
        if (scenery)
            Wall(centre, size);
        else
            Box(centre, size).BulletsPass = true;
        Draw(Launcher);
        Hands.Shoot();
        Step(3);
        var rocket = Stage.Find<PhysicBasedBulletTraceVFXRenderViewMono>()!;
        // Three frames in, the rocket must have left the muzzle and still be short of the
        // obstacle.
        Assert.InRange(rocket.Transform.Position.Z, 0.5f, 8);
        Step(40);
        Assert.Equal(VFXTypes.End, rocket.CurrentVFXType);
        // The near face is at 10 - 0.5 = 9.5, so the burst lies at most a metre before it. The
        // height check that follows rules out a burst on the floor.
        Assert.InRange(rocket.Transform.Position.Z, 8.5f, 9.6f);
        Assert.True(rocket.Transform.Position.Y > 0.3f);
        Assert.Contains("event:/explosion", Heard);
        Step(180);
        Assert.True(rocket.Pooled);
    }

    /// <summary>
    /// The duration of 2 seconds is 120 frames, so frame 115 is still in the loop and frame 140 is
    /// in the end phase, where the looping sound must already be gone.
    /// </summary>
    [Fact]
    public void An_effect_runs_through_its_phases_and_its_loop_falls_silent()
    {
        CharacterVFXRenderViewMono view = null!;
        // The view is used straight after this call, so the callback has to deliver it before the
        // call returns.
        GlobalRenderViewController<CharacterVFXRenderViewMono>.GetRenderIntoParent(
            EffectCatalog.Of("fire"),
            RenderParentType.ThirdPerson,
            RenderTypes.Effect,
            null,
            got => view = got
        );
        var ended = 0;
        view.StartVFX(
            new()
            {
                Duration = 2,
                VFXPlayType = VFXTypes.Start | VFXTypes.Loop | VFXTypes.End,
                VFXTerminateType = VFXTerminateTypes.AfterEndParticle,
                OnTerminated = _ => ended++,
            }
        );
        Step(115);
        Assert.Equal((VFXTypes.Loop, true), (view.CurrentVFXType, Heard.Contains("event:/gadget/fire/loop")));
        Step(25);
        Assert.Equal((VFXTypes.End, false), (view.CurrentVFXType, Heard.Contains("event:/gadget/fire/loop")));
        Step(120);
        // Killing the effect this late must not report a second end: OnTerminated has run once in
        // total.
        view.KillVFX();
        Assert.Equal((true, 1, VFXTypes.None), (view.Pooled, ended, view.CurrentVFXType));
    }

    /// <summary>
    /// Terminating is not the same as dropping everything: a routine under the view's tag stops at
    /// once, but the completion callback passed to StartVFX still arrives, once, and the view
    /// returns to its pool.
    /// </summary>
    [Fact]
    public void Ending_an_effect_stops_the_routines_under_its_own_tag_while_its_completion_still_comes()
    {
        CharacterVFXRenderViewMono view = null!;
        GlobalRenderViewController<CharacterVFXRenderViewMono>.GetRenderIntoParent(
            EffectCatalog.Of("fire"),
            RenderParentType.ThirdPerson,
            RenderTypes.Effect,
            null,
            got => view = got
        );
        // The tag carries the instance id, so that ending one view leaves the routines of another
        // running.
        Assert.Equal($"vfx_coroutine_tag_{view.InstanceId}", view._vfxCoroutineTag);
        var (ticks, completed) = (0, 0);
        Routine.Start(Forever(), view._vfxCoroutineTag);
        view.StartVFX(new() { Duration = 2, VFXPlayType = VFXTypes.Start }, () => completed++);
        Step(3);
        view.TerminateVFX();
        // Read directly after the termination, so even a single further tick of the routine would
        // show up as a difference.
        var before = ticks;
        Step(180);
        Assert.Equal((before, 1, true), (ticks, completed, view.Pooled));

        IEnumerable<Wait> Forever()
        {
            while (true)
            {
                ticks++;
                yield return Wait.Frame;
            }
        }
    }

    /// <summary>
    /// Sprays are kept by the low sixteen bits of the id. 65537 leaves 1, so the second call moves
    /// the first spray to x = 4 instead of making one; id 2 is new and gets its own at x = 8. Three
    /// calls therefore make two sprays.
    /// </summary>
    [Fact]
    public void A_players_next_spray_moves_his_first_and_ids_alike_in_their_low_sixteen_bits_share_one()
    {
        var manager = EffectManager.IsLoaded ? EffectManager.Instance : Template.Of<EffectManager>();
        var made = 0;
        // Wraps the creation of a spray to count it, since positions alone would not tell a moved
        // spray from a replaced one.
        manager._effectManagerSettings.SprayPrefab = parent =>
        {
            made++;
            return Template.Of<SprayProfile>(parent: parent);
        };
        manager.CreateSprayOnWall(0, 1, new(1, 1, 0), Vector3.Forward, 0);
        manager.CreateSprayOnWall(1, 1 + 65536, new(4, 1, 0), Vector3.Right, 1);
        manager.CreateSprayOnWall(0, 2, new(8, 1, 0), Vector3.Forward, 0);

        Assert.Equal(2, made);
        Assert.Equal(
            [new Vector3(4, 1, 0), new Vector3(8, 1, 0)],
            manager.GetAllInChildren<SprayProfile>().Select(spray => spray.Transform.Position)
        );
    }

    /// <summary>
    /// Equality and hash code follow the event path, whichever way the component was built. Sources
    /// go by the component instance instead, so playing the equal copy must not return the source
    /// of the first.
    /// </summary>
    [Fact]
    public void Components_of_one_event_are_equal_yet_a_source_serves_only_its_own_and_reads_back_its_parameter()
    {
        var shared = AudioComponent.Of("ui/reward");
        var copy = new AudioComponent { EventReference = "event:/ui/reward" };
        AudioComponent? none = null;
        Assert.Equal(
            (true, false, false),
            (shared.Equals(copy), shared.Equals(none), shared.Equals(AudioComponent.Of("ui/fill")))
        );
        Assert.Equal(shared.GetHashCode(), copy.GetHashCode());

        var source = Sound.PlaySound(shared, SoundSettings.MATCH_RESULT_PARAMETER_ID, 2)!;
        Assert.NotSame(source, Sound.PlaySound(copy));
        Assert.Equal(
            (2f, 2f),
            (source.GetActiveParameter(SoundSettings.MATCH_RESULT_PARAMETER_ID), source.ActiveParameter)
        );
        Sound.StopSound(source);
        // A stopped source reads 0, so the 2 from its last use does not leak into a later one.
        Assert.Equal(0, source.GetActiveParameter(SoundSettings.MATCH_RESULT_PARAMETER_ID));
    }

    /// <summary>
    /// The value sent to the sound is the helmet's own parameter, 3 here, and not the 50 used to
    /// look it up in the registry.
    /// </summary>
    [Fact]
    public void A_helmets_voice_carries_its_own_id_at_a_place_or_without_one()
    {
        var helmet = Registry.GetHelmet(50)!;
        var plain = Sound.PlayHelmetSound(Sound.HelmetKillSound, helmet)!;
        // Puts the two calls in different frames, because a repeat within one frame can return the
        // source already playing.
        Step();
        var placed = Sound.PlayHelmetSound(Sound.HelmetKillSound, helmet, new Vector3(3, 0, 0))!;
        Assert.Equal(
            (3f, 3f),
            (
                plain.GetActiveParameter(HelmetData.HELMET_PARAMETER_ID),
                placed.GetActiveParameter(HelmetData.HELMET_PARAMETER_ID)
            )
        );
    }

    /// <summary>
    /// Within one frame a repeat returns the same source; a frame later it gets another, so the two
    /// overlap. Menu music is the exception: asking again in a later frame still leaves one
    /// instance playing.
    /// </summary>
    [Fact]
    public void A_sound_restarts_within_a_frame_overlaps_later_and_menu_music_stops_for_a_map()
    {
        var first = Sound.PlaySound(Sound.LeagueUpPopupItemSfx);
        Assert.Same(first, Sound.PlaySound(Sound.LeagueUpPopupItemSfx));
        Step();
        Assert.NotSame(first, Sound.PlaySound(Sound.LeagueUpPopupItemSfx));

        Sound.RunMainMenuMusic();
        Step();
        Sound.RunMainMenuMusic();
        Assert.Single(Heard, "event:/music/menu");
        EventManager.Send(EventMapLoadingStart.Create());
        // Leaves the music a second to stop after the loading event.
        Step(60);
        Assert.DoesNotContain("event:/music/menu", Heard);
    }

    /// <summary>
    /// The unknown name is ignored and does not use up the throttle, since the death felt next,
    /// 0.9, comes in the same frame. The store button follows too soon and is dropped. Ten frames
    /// later, about 0.17 seconds against a throttle of 0.08, the kick gives 0.6, and with the
    /// switch off nothing more is felt.
    /// </summary>
    [Fact]
    public void Vibrations_share_one_throttle_and_follow_the_players_switch()
    {
        var (silent, pad, haptics) = (DeviceServices.Haptics, new Pad(), VibrationSettings.Instance);
        DeviceServices.Haptics = pad;
        haptics.HapticFeedbackEnable = true;
        haptics.Vibrate("NoSuchMoment");
        haptics.Vibrate(VibrationSettings.VibrationKey.LocalPlayerDeath);
        haptics.Vibrate(VibratingButtonType.StoreWindowButton);
        Step(10);
        haptics.Vibrate(VibratingChestOpenType.Kick);
        Step(10);
        haptics.HapticFeedbackEnable = false;
        haptics.Vibrate(VibratingChestOpenType.Kick);
        // The device is static, so it is put back before the assertion, where a failure would
        // otherwise leave the pad in place.
        DeviceServices.Haptics = silent;
        Assert.Equal([0.9f, 0.6f], pad.Felt);
    }

    /// <summary>
    /// Loading swaps the whole table and does not merge it, so moments missing from the remote one
    /// fall silent. The remote default sets the player's switch on the first load only; later loads
    /// respect what the player chose.
    /// </summary>
    [Fact]
    public void A_remote_table_replaces_the_whole_default_and_decides_the_players_switch_only_once()
    {
        var (silent, pad, haptics) = (DeviceServices.Haptics, new Pad(), VibrationSettings.Instance);
        DeviceServices.Haptics = pad;
        haptics.HapticFeedbackEnable = true;
        Assert.Equal((0.08f, true), (haptics.VibrationTimeCheckDuration, haptics.IsVibrationOnByDefault));
        // Leaves out the on-by-default flag, which therefore deserializes to false and turns the
        // switch off on the first load.
        var remote = Newtonsoft.Json.JsonConvert.DeserializeObject<VibrationDataContainer>(
            """{"VibrationTimeCheckDuration":1,"SingleVibrationDataDictionary":{"UpgradeItem":{"VibrationType":-1,"IsNotUsingPresetVibration":true,"Intensity":0.25,"Sharpness":0.5},"UpgradeTier":{"VibrationType":0,"IsNotUsingPresetVibration":true,"Intensity":0.75,"Sharpness":0.5}}}"""
        )!;

        haptics.LoadRemoteValues(remote);
        Assert.Equal(
            (1f, false, false),
            (haptics.VibrationTimeCheckDuration, haptics.IsVibrationOnByDefault, haptics.HapticFeedbackEnable)
        );
        haptics.HapticFeedbackEnable = true;
        haptics.LoadRemoteValues(remote);
        Assert.True(haptics.HapticFeedbackEnable);

        // Of four requests in one frame only one is felt. The death is missing from the new table,
        // the item entry of type -1 stays silent without using up the throttle, the first tier
        // gives 0.75, and the second falls inside the new one-second throttle.
        haptics.Vibrate(VibrationSettings.VibrationKey.LocalPlayerDeath);
        haptics.Vibrate(VibrationSettings.VibrationKey.UpgradeItem);
        haptics.Vibrate(VibrationSettings.VibrationKey.UpgradeTier);
        haptics.Vibrate(VibrationSettings.VibrationKey.UpgradeTier);
        DeviceServices.Haptics = silent;
        Assert.Equal([0.75f], pad.Felt);
        Assert.Equal(new SingleVibrationData(0, true, 0.4f, 0.6f), new SingleVibrationData(0.4f, 0.6f));
    }

    [Fact]
    public void A_button_with_a_vibration_plays_its_preset_when_pressed()
    {
        var (silent, pad) = (DeviceServices.Haptics, new Pad());
        DeviceServices.Haptics = pad;
        VibrationSettings.Instance.HapticFeedbackEnable = true;
        var button = Template.Of<Button>(button =>
            button.Object.Add(new UIVibrationHelper { _vibrationType = HapticPreset.HeavyImpact })
        );
        // The helper gets two frames to come alive before the button is clicked.
        Step(2);
        button.Click();
        DeviceServices.Haptics = silent;
        Assert.Equal([1f], pad.Felt);
    }

    /// <summary>
    /// Both speakers join the shared list, but while they stand three metres apart only one
    /// instance of their event may play.
    /// </summary>
    [Fact]
    public void Of_two_sounds_close_together_only_the_first_plays_and_the_other_tries_again_each_period()
    {
        var menu = AudioComponent.Of("music/menu");
        AudioComponentPlayerMono Speaker(float x) =>
            new SceneObject("speaker") { Transform = { Position = new(x, 0, 0) } }.Add(
                new AudioComponentPlayerMono
                {
                    audioComponent = menu,
                    IsLoop = true,
                    _musicTime = 1,
                }
            );
        var (first, second) = (Speaker(0), Speaker(3));
        Step(3);
        Assert.Single(Heard, "event:/music/menu");
        Assert.Equal(2, AudioComponentPlayerMono.AudioComponentMonoList.Count);

        first.Enabled = false;
        // Seventy frames are about 1.17 seconds, just longer than the _musicTime of 1, so a full
        // period has passed before the check.
        Step(70);
        Assert.Single(AudioComponentPlayerMono.AudioComponentMonoList);
        second.Enabled = false;
        Step(70);
        Assert.DoesNotContain("event:/music/menu", Heard);
    }

    /// <summary>
    /// The first click uses up the ignored request. The second plays both entries of the group, and
    /// both are heard one frame later.
    /// </summary>
    [Fact]
    public void A_handler_that_ignores_its_first_request_stays_silent_once_then_plays_its_whole_group()
    {
        var button = Template.Of<Button>(button =>
            button.Object.Add(
                new AudioHandler
                {
                    _audioComponentGroup = [new(AudioComponent.Of("ui/reward")), new(AudioComponent.Of("ui/fill"), 1)],
                    _autoAttachToButton = true,
                    _ignoreFirstRequest = true,
                }
            )
        );
        Step(2);
        button.Click();
        Step();
        Assert.DoesNotContain("event:/ui/reward", Heard);
        button.Click();
        Step();
        Assert.Equal((true, true), (Heard.Contains("event:/ui/reward"), Heard.Contains("event:/ui/fill")));
    }

    /// <summary>
    /// From x = 45 the indoor zone is 5 metres away and the wind 45. Once that camera no longer
    /// counts, the wind must take over.
    /// </summary>
    [Fact]
    public void The_ambience_is_that_of_the_zone_nearest_the_active_camera()
    {
        Template.Of<AmbientManager>();
        foreach (var (place, x) in new[] { ("wind", 0), ("indoors", 50) })
            Template.Of<AmbientChanger>(zone =>
                (zone._audiocomponent, zone.Transform.Position) = (AudioComponent.Of($"ambience/{place}"), new(x, 0, 0))
            );
        var far = new SceneObject("Far") { Transform = { Position = new(45, 0, 0) } }
            .Add<Camera>()
            .Object.Add<ActiveCameraChanger>();
        // Three seconds let the old ambience die away: Heard is compared as a whole, so a leftover
        // would fail the test.
        Step(180);
        Assert.Equal(["event:/ambience/indoors"], Heard);
        far.Enabled = false;
        Step(180);
        Assert.Equal(["event:/ambience/wind"], Heard);
    }

    [Fact]
    public void A_zone_that_goes_with_its_map_is_no_longer_the_one_whose_ambience_plays()
    {
        Template.Of<AmbientManager>();
        var zone = Template.Of<AmbientChanger>(zone => zone._audiocomponent = AudioComponent.Of("ambience/wind"));
        new SceneObject("Camera").Add<Camera>().Object.Add<ActiveCameraChanger>();
        Step(180);
        Assert.Same(zone, AmbientChanger.CurrentAmbientChanger);

        // No step follows, so the current zone has to be cleared by the destruction itself and not
        // on the next frame.
        zone.Object.DestroyNow();
        Assert.Null(AmbientChanger.CurrentAmbientChanger);
    }

    /// <summary>
    /// Keeps only the intensity, so tests tell one vibration from another by that number and by its
    /// order in Felt.
    /// </summary>
    private sealed class Pad : IHaptics
    {
        public List<float> Felt { get; } = [];
        public bool IsSupported => true;

        public void Vibrate(float intensity, float sharpness, float seconds) => Felt.Add(intensity);

        public void Stop() { }
    }
}
