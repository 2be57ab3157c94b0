namespace Fenwick.Game.DevTools.RecordMode;

/// <summary>
/// One filmed scene: its actors and what the match shows while it is filmed. The capture settings are for whoever films
/// it; the game does not read them.
/// </summary>
public sealed partial class RecorderMonoData : Asset
{
    private const byte HighestBotId = 30;

    public string Title = "";
    public string Description = "";
    public bool VERY_HIGH_QUALITY = true;
    public RecordModeResolutionTypes RecordModeResolutionType;

    /// <summary>Follows the name of the saved HUD layout while the scene is filmed.</summary>
    public string HUDID = "Vertical";
    public List<SequencerParent> AllSequencers = [];
    public int SequencerIdCount;

    /// <summary>The scene has started; while it is set, spawns do not start it again.</summary>
    public bool IsCreated;
    public bool ShowDebugPanel;

    /// <summary>Draws the read-out of the clock and the inputs, and names bots after their actor's title.</summary>
    public bool ShowGUI;
    public Color GUIColor = Color.White;

    /// <summary>What is made anew each time the scene starts.</summary>
    public List<Func<SceneObject>> InstantiateTargetList = [];

    /// <summary>Replayed moves and aims run on past their end, and timed shots and presses are held back.</summary>
    public bool WatchMode;

    /// <summary>Records what the players do into the scene's steps, in place of playing them back.</summary>
    public bool IsRecording;
    public float WatchTime;
    public RecordModeScenarioTypes RecordModeScenario;
    public MapSettings? RecordMode_Map;
    public string? KillEffect;
    public string? KillEffectLocal;
    public string? KillEffectFriendDie;
    public string? KillEffectEnemyDie;

    /// <summary>Floating names and health stay over the players.</summary>
    public bool PlayerInfoActive = true;
    public bool DistanceIndicatorActive;
    public bool CompassBarActive;
    public bool ArmorDisplayActive;

    /// <summary>The consumable buttons stay on screen.</summary>
    public bool ConsumablesActive = true;
    public bool RandomizeAIProperties = true;
    public float DefaultMaxHealth = -1;
    public float DamageCanvasMultiplier = -1;

    /// <summary>Where the bomb lies when the scene starts with it planted.</summary>
    public Vector3 BombPosition;
    public int PlanterId;
    public float BombPlantDelay = 3;

    /// <summary>For the authoring tools: the i-th actor takes the id 30 - i.</summary>
    public void UpdateIdsAndSequencers()
    {
        for (var i = 0; i < AllSequencers.Count; i++)
            AllSequencers[i].PlayerId = (byte)(HighestBotId - i);
    }
}
