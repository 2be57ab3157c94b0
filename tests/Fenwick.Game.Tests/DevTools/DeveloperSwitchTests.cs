/*
 * Checks how developer switches become debug settings and what those settings turn on once loaded.
 * Switches are requested as text, either a bare name or name=value, and Apply writes them into a
 * settings object; Load then makes it the current instance and pushes its values into shared state
 * such as the log threshold and the network version. Because that state is static, the order of
 * setting, loading and reading matters, and Dispose clears the requests.
 */
namespace Fenwick.Game.Tests.DevTools;

public sealed class DeveloperSwitchTests : GameTest
{
    public override void Dispose()
    {
        DeveloperSwitches.Requested = [];
        base.Dispose();
    }

    [Fact]
    public void Record_mode_takes_its_scenario_and_map_by_name_and_a_value_it_lacks_changes_nothing()
    {
        DeveloperSwitches.Requested =
        [
            "RecordModeActive",
            "RecordModeScenario=BombPlantedDefuse",
            "RecordMode_Map=Frostline",
        ];
        var settings = DeveloperSwitches.Apply(DebugSettings.CreateAsset());
        Assert.Equal(
            (true, RecordModeScenarioTypes.BombPlantedDefuse, "Frostline"),
            (settings.RecordModeActive, settings.RecordModeScenario, settings.RecordMode_Map?.Scene)
        );

        // None of these is taken: an unknown name, a path that is no map, and a number. The number
        // matters because ordinary enum parsing would accept "7" as a value.
        DeveloperSwitches.Requested =
        [
            "RecordModeScenario=Sideways",
            "RecordMode_Map=../../etc",
            "RecordModeScenario=7",
        ];
        settings = DeveloperSwitches.Apply(DebugSettings.CreateAsset());
        Assert.Equal(
            (RecordModeScenarioTypes.DefaultTDM, null),
            (settings.RecordModeScenario, settings.RecordMode_Map)
        );
    }

    [Fact]
    public void A_players_build_films_nothing_and_shows_no_test_views()
    {
        // Nothing is requested here, so these are the values a build without switches runs with.
        var settings = DeveloperSwitches.Apply(DebugSettings.CreateAsset());
        Assert.False(settings.RecordModeActive || settings.RecordMode_StartMapDirectly);
        Assert.False(settings.ThirdPersonPlayForTesting || settings.LocalMapTesting);
    }

    [Fact]
    public void A_new_switchboard_logs_only_errors_and_keeps_the_diagnostics_off()
    {
        var settings = new DebugSettings();
        Assert.Equal(LogKind.Error, settings.LoggerType);
        // Loading is what copies the logger type into the global threshold; constructing the
        // settings alone does not show there.
        Load(settings);
        Assert.Equal(LogKind.Error, Log.Threshold);
        Assert.False(DebugSettings.LogsActive);
    }

    [Fact]
    public void Below_the_plain_log_level_the_gated_diagnostics_stay_off_and_the_network_logs_follow_their_own_switch()
    {
        // Four flags are set, but the level is only Warning. The first three also need plain
        // logging to be on and so read false; the network flag is not gated and reads true.
        var settings = new DebugSettings { LoggerType = LogKind.Warning };
        (settings._vfxLogsActive, settings._soundLogsActive, settings._showImpactGizmos, settings._fusionLogs) = (
            true,
            true,
            true,
            true
        );
        Load(settings);

        Assert.Equal(LogKind.Warning, Log.Threshold);
        Assert.False(
            DebugSettings.LogsActive
                || DebugSettings.VFXLogsActive
                || DebugSettings.SoundLogsActive
                || DebugSettings.ShowImpactGizmos
        );
        Assert.True(DebugSettings.FusionLogsActive);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void The_backend_records_the_calls_of_a_listed_player_or_of_everyone_and_no_function_is_singled_out(
        bool listed,
        bool everyone,
        bool recorded
    )
    {
        // Asked before this test loads any settings, when the answer has to be a plain false.
        Assert.False(DebugSettings.IsPlayStreamEnable("GetAllData"));
        PlayfabDataManager.LocalPlayerPlayfabID = "0123456789ABCDEF";
        Load(new DebugSettings());
        // The listed player stands second in the array, so looking at the first entry alone would
        // fail the listed case.
        DebugSettings.Instance.DebugSettingsData = new()
        {
            EnableAllPlayStreamEvents = everyone,
            PlayStreamEnablePlayerIdArray = listed ? ["FEDCBA9876543210", "0123456789ABCDEF"] : ["FEDCBA9876543210"],
        };

        // Two unrelated functions must get the same answer, because only the player or the switch
        // for everyone decides.
        Assert.Equal(
            [recorded, recorded],
            new[] { "GetAllData", "ClanAddMember" }.Select(DebugSettings.IsPlayStreamEnable)
        );
    }

    [Fact]
    public void A_marked_network_version_is_marked_only_once()
    {
        GameConfig.PhotonNetworkVersion = "0.70";
        Load(new DebugSettings { DebugCanvasPro = true });
        Assert.Equal("0.70--DebugCanvasPro", GameConfig.PhotonNetworkVersion);

        // Destroying the instance leaves the static version marked. The second load therefore
        // meets a version that already ends in the mark and must not append it again.
        DebugSettings.DestroyInstance();
        Load(new DebugSettings { DebugCanvasPro = true });
        Assert.Equal("0.70--DebugCanvasPro", GameConfig.PhotonNetworkVersion);
    }

    [Fact]
    public void The_frame_rate_is_the_frames_of_a_window_over_its_time_rounded_up_also_with_no_panel_to_show_it()
    {
        Load(new DebugSettings { ShowScale = true });
        // 59 frames take 1.004 s; the 60th closes the window without being counted in it.
        for (var frame = 0; frame < 60; frame++)
            Runtime.Step(1.004f / 59);

        // 59 / 1.004 is about 58.8, which rounds up to 59. Counting the 60th frame as well would
        // give 60.
        Assert.Equal(59, DebugSettings.Instance.CurrentFPS);
        Assert.Null(DebugSettings.Instance.DebugCanvas);
    }

    [Fact]
    public void With_the_logs_on_each_shot_marks_where_it_ended_red_for_a_hit_and_blue_for_a_miss_for_five_seconds()
    {
        // Both switches are needed: the gizmo switch has no effect while plain logging is off.
        DeveloperSwitches.Requested = ["Logs", "ShowImpactGizmos"];
        Load(DebugSettings.CreateAsset());
        var (hit, miss) = (new Vector3(1, 2, 3), new Vector3(4, 5, 6));
        // The first flag after the vectors tells a hit from a miss, and the third vector is where
        // the shot ended and the marker must stand.
        EventManager.Send(
            EventPlayerShootEffect.Create(
                [
                    new(Vector3.Zero, Vector3.UnitZ, hit, Vector3.UnitY, true, false, false, null),
                    new(Vector3.Zero, Vector3.UnitZ, miss, Vector3.UnitY, false, false, false, null),
                ],
                default
            )
        );

        // Copied into a list while the markers exist, so the same objects can be asked about after
        // their time is up.
        var markers = Stage
            .FindAll<MeshRenderer>()
            .Where(marker => marker.Object.Name.StartsWith("shoot_", StringComparison.Ordinal))
            .ToList();
        Assert.Equal(
            [("shoot_0", hit, new Color(1, 0, 0, 1)), ("shoot_1", miss, new Color(0, 0, 1, 1))],
            markers.Select(marker => (marker.Object.Name, marker.Transform.Position, marker.Material.Color))
        );
        Assert.All(markers, marker => Assert.Equal(new Vector3(0.1f), marker.Transform.LocalScale));
        // Without a collider a marker takes no part in collision, so it cannot get in the way of
        // what it marks.
        Assert.All(markers, marker => Assert.Null(marker.Get<Collider>()));
        // Just past the five seconds, by which time both markers must be gone.
        Runtime.StepFor(5.1f);
        Assert.DoesNotContain(markers, marker => marker.Exists());
    }
}
