namespace Fenwick.Game.DevTools.RecordMode;

/// <summary>
/// One filmed scene: its actors and what the match shows while it is filmed. The capture settings are for whoever films
/// it; the game does not read them.
/// </summary>
public sealed partial class RecorderMonoData : Asset
{
    private const byte HighestBotId = 30;

    public string Title { get; set; } = "";
    public string Description { get; set; } = "";
    public bool VERY_HIGH_QUALITY { get; set; } = true;
    public RecordModeResolutionTypes RecordModeResolutionType { get; set; }

    /// <summary>Follows the name of the saved HUD layout while the scene is filmed.</summary>
    public string HUDID { get; set; } = "Vertical";
    public List<SequencerParent> AllSequencers { get; set; } = [];
    public int SequencerIdCount { get; set; }

    /// <summary>The scene has started; while it is set, spawns do not start it again.</summary>
    public bool IsCreated { get; set; }
    public bool ShowDebugPanel { get; set; }

    /// <summary>Draws the read-out of the clock and the inputs, and names bots after their actor's title.</summary>
    public bool ShowGUI { get; set; }
    public Color GUIColor { get; set; } = Color.White;

    /// <summary>What is made anew each time the scene starts.</summary>
    public List<Func<SceneObject>> InstantiateTargetList { get; set; } = [];

    /// <summary>Replayed moves and aims run on past their end, and timed shots and presses are held back.</summary>
    public bool WatchMode { get; set; }

    /// <summary>Records what the players do into the scene's steps, in place of playing them back.</summary>
    public bool IsRecording { get; set; }
    public float WatchTime { get; set; }
    public RecordModeScenarioTypes RecordModeScenario { get; set; }
    public string? RecordMode_Map { get; set; }
    public string? KillEffect { get; set; }
    public string? KillEffectLocal { get; set; }
    public string? KillEffectFriendDie { get; set; }
    public string? KillEffectEnemyDie { get; set; }

    /// <summary>Floating names and health stay over the players.</summary>
    public bool PlayerInfoActive { get; set; } = true;
    public bool DistanceIndicatorActive { get; set; }
    public bool CompassBarActive { get; set; }
    public bool ArmorDisplayActive { get; set; }

    /// <summary>The consumable buttons stay on screen.</summary>
    public bool ConsumablesActive { get; set; } = true;
    public bool RandomizeAIProperties { get; set; } = true;
    public float DefaultMaxHealth { get; set; } = -1;
    public float DamageCanvasMultiplier { get; set; } = -1;

    /// <summary>Where the bomb lies when the scene starts with it planted.</summary>
    public Vector3 BombPosition { get; set; }
    public int PlanterId { get; set; }
    public float BombPlantDelay { get; set; } = 3;

    /// <summary>For the authoring tools: the i-th actor takes the id 30 - i.</summary>
    public void UpdateIdsAndSequencers()
    {
        for (var i = 0; i < AllSequencers.Count; i++)
            AllSequencers[i].PlayerId = (byte)(HighestBotId - i);
    }
}
