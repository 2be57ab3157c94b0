using Fenwick.Art.Maps;

namespace Fenwick.Game.Scenes;

/// <summary>What stands in the scene of a match: the map, and a component for each of its markers. One partial file for each topic.</summary>
public sealed partial class MapScene
{
    public const string WelcomeCameraTag = "WelcomeCamera";

    private readonly GameMap _map;
    private readonly SceneObject _root;

    private MapScene(GameMap map)
    {
        _map = map;
        _root = map.Build();
        _root.Add<GameObjectDestroyRegistered>(registered => registered.Type = GameObjectDestroyRegistrationTypes.Map);
    }

    public static IReadOnlyList<string> Names { get; } = [.. GameMap.MatchMaps, "Range", "Tut"];

    /// <summary>Call after the boot, loading and menu scenes have taken their numbers.</summary>
    public static void RegisterAll()
    {
        foreach (var name in Names)
            Stage.Register(name, () => Build(name));
        RecorderMonoData.RegisterAll(GameMap.MatchMaps);
    }

    /// <summary>The map with its walls, volumes and spawn points, but no match.</summary>
    public static void BuildGround(string name) => Template.Build(() => new MapScene(GameMap.Load(name)).AddGround());

    private static void Build(string name)
    {
        MemoryManagerMono.SettleBeforeLoading();
        var scene = new MapScene(GameMap.Load(name));
        MemoryManagerMono.SettleBetweenLoadingSteps();
        scene.AddGround();
        scene.AddPlayerServices();
        scene.AddEffects();
        scene.AddHud();
        scene.AddVictoryStage();
        scene.AddBots();
        scene.AddTrial();
        scene.AddGadgets();
        scene.AddObjectives();
        scene.AddLessons();
        scene.AddRecording();
        scene.AddCover();

        // Wakes last, and starts the mode.
        scene.Add<MapInitializer>(map =>
            map.GameModeInitiailizers = [
                .. Enum.GetValues<GameModeIdConverting>()
                    .Select(mode => new GameModeMapInitializer(mode, StartupTrees.Match(mode))),
            ]
        );
    }

    private T Add<T>(Action<T>? fill = null)
        where T : Component, new() => Template.Of(fill, _root.Transform);

    private SceneObject Place(MapMarker marker)
    {
        var item = _root.Child($"{marker.Kind} {marker.Label}".TrimEnd(), marker.Position);
        item.Transform.LocalRotation = marker.Rotation;
        return item;
    }

    private TriggerMono AddVolume(MapMarker marker, TriggerTypes type) =>
        TriggerMono.AddTo(
            Place(marker)
                .Add<BoxCollider>(box => (box.Size, box.Center) = (marker.Size, marker.Centre - marker.Position)),
            type
        );
}
