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
            (settings.RecordModeActive, settings.RecordModeScenario, settings.RecordMode_Map)
        );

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
        var settings = DeveloperSwitches.Apply(DebugSettings.CreateAsset());
        Assert.False(settings.RecordModeActive || settings.RecordMode_StartMapDirectly);
        Assert.False(settings.ThirdPersonPlayForTesting || settings.LocalMapTesting);
    }

    [Fact]
    public void A_new_switchboard_logs_only_errors_and_keeps_the_diagnostics_off()
    {
        var settings = new DebugSettings();
        Assert.Equal(LogKind.Error, settings.LoggerType);
        Load(settings);
        Assert.Equal(LogKind.Error, Log.Threshold);
        Assert.False(DebugSettings.LogsActive);
    }
}
