namespace Fenwick.Game.Match.Hud.Ending;

/// <summary>Puts the best players on the map's podium after the result, and leads back to the menu.</summary>
public sealed partial class VictoryPoseParent : SingletonMonoBehaviour<VictoryPoseParent>
{
    /// <summary>Below the map, out of every camera's sight, while its soldiers load.</summary>
    private static readonly Vector3 HiddenStagePosition = new(0, -500, 0);

    private Button? _continueButton;
    private Canvas? _screen;
    private VictoryPoseManager? _instantiatedVictoryPoseReference;
    private bool _finalized;
    private float _victoryPoseStartTime;

    /// <summary>Makes the stage; each match makes its own.</summary>
    public Func<VictoryPoseManager> _victoryPosePrefab = null!;

    /// <summary>Where the stage may stand in the map; one is drawn when the pose shows.</summary>
    public Transform[] _parents = [];

    /// <summary>The stage loads its soldiers while the result is still on screen.</summary>
    public void InitializeVictoryPose()
    {
        var stage = _instantiatedVictoryPoseReference = _victoryPosePrefab();
        stage.Object.SetActive(false);
        stage.Transform.Position = HiddenStagePosition;
        stage.StartFlow();
    }

    public void ShowVictoryPose()
    {
        MessageBroker.Publish(new EventVictoryPoseStart());
        _victoryPoseStartTime = Clock.Time;
        GameObjectDestroyRegistered.DestroyAll(GameObjectDestroyRegistrationTypes.Default);
        // Characters belong to the room and go with it, but the match need not be drawn behind the stage.
        FenwickNetworkManager.Instance?.LocalPlayer?.FirstPersonViewHolderMono?.Object.SetActive(false);
        Object.SetActive(true);
        _screen?.Hidden(false);
        if (_instantiatedVictoryPoseReference is not { } stage)
            return;
        stage.Object.SetActive(true);
        stage.Show();
        if (_parents.Length > 0)
        {
            var place = _parents[Rng.Range(0, _parents.Length)];
            stage.Transform.SetPose(place.Position, place.Rotation);
        }
    }

    public void OnContinueButtonClicked() => FinishAndMoveMatchAfterFlow();

    public void FinishAndMoveMatchAfterFlow()
    {
        if (_finalized)
            return;
        _finalized = true;
        MessageBroker.Publish(new EventVictoryPoseEnd(Clock.Time - _victoryPoseStartTime));
        Routine.Start(Leave(), owner: this);
    }

    protected override void OnCreate()
    {
        InitSingleton(this, false);
        if (Instance != this)
            return;
        Transform.SetParent(null, keepWorldPose: true);
        // Out of the map's root, it would no longer go with the map: a match left before its podium, by the pause menu
        // or a lost connection, would otherwise keep the whole map alive through the stage that it makes, and the next
        // match's podium would give way to this one.
        Object.Add<GameObjectDestroyRegistered>(registered => registered.Type = GameObjectDestroyRegistrationTypes.Map);
        _continueButton?.Clicked.Add(OnContinueButtonClicked);
    }

    protected override void OnStart() => Object.SetActive(false);

    protected override void OnDestroy()
    {
        _continueButton?.Clicked.Remove(OnContinueButtonClicked);
        // Swept away with the map, before or while the way out runs, it takes the stage that it made with it; the way
        // out gives the soldiers back to their pools itself.
        if (_instantiatedVictoryPoseReference.Exists())
        {
            if (!_finalized)
                _instantiatedVictoryPoseReference.ReleaseModels();
            _instantiatedVictoryPoseReference.Object.Destroy();
        }
    }

    private IEnumerable<Wait> Leave()
    {
        yield return Wait.Frame;
        // The soldiers go back to their pools, which outlive the stage.
        _instantiatedVictoryPoseReference?.ReleaseModels();
        MainMenuFlowSettings.Instance.StartMatchAfterFlow();
        yield return Wait.Until(() => WindowSettings.Instance.WindowList.Count > 0);
        yield return Wait.Frame;
        GameEndCanvas.Instance?.ClearGameEndCanvas();
        Object.Destroy();
        _instantiatedVictoryPoseReference?.Object.Destroy();
    }
}
