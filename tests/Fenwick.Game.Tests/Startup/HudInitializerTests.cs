/*
 * Follows in-game canvases through a map's life: the HUD initializer builds them and registers
 * them with the map's MapInitializer, which takes them down again when the map is destroyed. A
 * game mode must be selected and the map made before any canvas registers.
 */
namespace Fenwick.Game.Tests.Startup;

public sealed class HudInitializerTests : GameTest
{
    private sealed class TestCanvas : InGameCanvasBase;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_heals_glows_are_made_under_their_parent_ahead_of_the_other_canvases_once_for_the_map(
        bool initOnAwake
    )
    {
        Load(new GameModeSettings());
        GameModeSettings.Instance.SelectedGameMode = new GameModeData { Id = GameModeIdConverting.TeamDeathMatch };
        var map = new SceneObject("Map").Add<MapInitializer>();
        var parent = new SceneObject("Healing").Transform;
        var scores = new SceneObject("Scores").Add<TestCanvas>();
        var made = 0;
        Template.Of<InitializerInGameCanvas>(hud =>
        {
            (hud._initOnAwake, hud._inGameCanvases, hud._healingCanvasParent) = (initOnAwake, [scores], parent);
            hud._healingCanvasPrefabs =
            [
                () =>
                {
                    made++;
                    return HealingCanvas.Build(DamageTypes.Heal, Palette.Good, Icons.Health);
                },
                AreaHealingCanvas.Build,
            ];
        });
        // With the flag set, the canvases are built as the component is made; otherwise they wait
        // for the spawn state. The state is then published twice, and the count must still end at
        // 1 in both cases.
        Assert.Equal(initOnAwake ? 1 : 0, made);

        var spawning = new GameModeSpawnInitializationState();
        MessageBroker.Publish(new EventGameModeStateStarted(spawning));
        MessageBroker.Publish(new EventGameModeStateStarted(spawning));

        Assert.Equal(1, made);
        // The glows start switched off, so the search has to include inactive objects. There are
        // two because the area canvas is also found as a HealingCanvas.
        var glows = parent.Object.GetAllInChildren<HealingCanvas>(includeInactive: true);
        Assert.Equal(2, glows.Count);
        Assert.Equal<InGameCanvasBase>([.. glows, scores], map.InGameCanvases);
        Assert.All(glows, glow => Assert.False(glow.Object.ActiveSelf));
    }

    [Fact]
    public void Leaving_the_map_unloads_its_bundle_and_takes_down_the_canvases_the_end_screen_took_down_already()
    {
        Load(new GameModeSettings(), AssetBundleSettings.CreateAsset());
        BRAssetBundleData bundle = new() { BundleName = "quay", BundleStatu = BundleStatus.Loaded };
        GameModeSettings.Instance.SelectedGameMode = new GameModeData { Id = GameModeIdConverting.TeamDeathMatch };
        GameModeSettings.Instance.SelectedMapSettings = new MapSettings { MapBundle = bundle };
        var map = new SceneObject("Map").Add<MapInitializer>();
        var scores = new SceneObject("Scores").Add<TestCanvas>();
        map.RegisterInGameCanvas(scores);
        // Registering the same canvas again must not add a second entry.
        map.RegisterInGameCanvas(scores);
        Assert.Single(map.InGameCanvases);

        // The canvases go first, as at the end screen, so destroying the map meets canvases that
        // are already gone and must cope with that.
        map.DestroyInGameCanvases();
        GameConfig.MovementJoystickInput = Vector2.One;
        map.Object.Destroy();
        Step();

        Assert.Equal(BundleStatus.Downloaded, bundle.BundleStatu);
        Assert.Empty(map.InGameCanvases);
        Assert.Equal(Vector2.Zero, GameConfig.MovementJoystickInput);
    }
}
