namespace Fenwick.Game.Match.Hud.Ending;

/// <summary>Puts the best players on the map's podium after the result, and leads back to the menu.</summary>
public sealed class VictoryPoseParent : SingletonMonoBehaviour<VictoryPoseParent>
{
    private VictoryPoseManager _instantiatedVictoryPoseReference = null!;
    private bool _finalized;
    private float _victoryPoseStartTime;

    /// <summary>Where the stage may stand in the map; one is drawn when the pose shows.</summary>
    public Transform[] _parents = [];

    /// <summary>Where the winners stand, from first to third, and the stage's eye, as authored on the first of <see cref="_parents"/>.</summary>
    public Transform[] Places { get; set; } = [];
    public Transform View { get; set; } = null!;

    /// <summary>Below the map, out of every camera's sight, while its soldiers load.</summary>
    private static readonly Vector3 HiddenStagePosition = new(0, -500, 0);

    /// <summary>The stage loads its soldiers while the result is still on screen.</summary>
    public void InitializeVictoryPose()
    {
        _instantiatedVictoryPoseReference = Template.Under(
            Transform,
            () => VictoryPoseManager.Build(Places, View, OnContinueButtonClicked)
        );
        _instantiatedVictoryPoseReference.Transform.Position = HiddenStagePosition;
        _instantiatedVictoryPoseReference.StartFlow();
    }

    public void ShowVictoryPose()
    {
        MessageBroker.Publish(new EventVictoryPoseStart());
        _victoryPoseStartTime = Clock.Time;
        GameObjectDestroyRegistered.DestroyAll(GameObjectDestroyRegistrationTypes.Default);
        // Characters belong to the room and go with it, but the match need not be drawn behind the stage.
        FenwickNetworkManager.Instance?.LocalPlayer?.FirstPersonViewHolderMono?.Object.SetActive(false);
        _instantiatedVictoryPoseReference.Show();
        if (_parents.Length > 0)
        {
            var place = _parents[Rng.Range(0, _parents.Length)];
            _instantiatedVictoryPoseReference.Transform.SetPose(place.Position, place.Rotation);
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

    protected override void OnCreate() => InitSingleton(this, false);

    private IEnumerable<Wait> Leave()
    {
        yield return Wait.Frame;
        _instantiatedVictoryPoseReference.ReleaseModels();
        MainMenuFlowSettings.Instance.StartMatchAfterFlow();
        yield return Wait.Until(() => WindowSettings.Instance.WindowList.Count > 0);
        yield return Wait.Frame;
        GameEndCanvas.Instance?.ClearGameEndCanvas();
        Object.Destroy();
    }
}
