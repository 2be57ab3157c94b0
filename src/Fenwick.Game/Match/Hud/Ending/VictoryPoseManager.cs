/*
 * Directs the victory pose from loading to the last card. Build sets up a switched-off camera, one
 * slot with its card for each place, and a hidden screen; StartFlow then loads the best players
 * into the slots one by one. The flow stops there until Show sets ReadyToShow, then opens the
 * camera, reveals the soldiers in turn and removes the places left over. Loading and Show may
 * finish in either order, since the reveal needs both. ReleaseModels ends the flow and gives the
 * models back.
 */
namespace Fenwick.Game.Match.Hud.Ending;

/// <summary>The stage of the victory pose: its camera, and a soldier and a card for each place, revealed one after another.</summary>
public sealed class VictoryPoseManager : SingletonMonoBehaviour<VictoryPoseManager>
{
    private const string IsEnemyTeam = "isEnemyTeam";

    /// <summary>
    /// The view opens at 60 degrees and narrows to 48 over 1.6 seconds, which looks like moving
    /// closer.
    /// </summary>
    private const float FieldOfView = 48,
        WideFieldOfView = 60,
        IntroSeconds = 1.6f;

    /// <summary>Second place stands to the left of the winner, and third to the right.</summary>
    private static readonly float[] CardOffsets = [0, -412, 412];

    private Camera _camera = null!;

    /// <summary>The stage's opening: its eye, which closes in once switched on.</summary>
    private SceneObject _animationObject = null!;
    private Canvas _screen = null!;
    private Label _mvpPlayerNameText = null!;

    /// <summary>Colours the stage for the side of the best player, as the local player sees it.</summary>
    private Animator _animator = null!;
    private UiRect _mvpPlate = null!;
    /// <summary>
    /// _started lets the flow run only once, and _initialized turns true when the loading part is
    /// over.
    /// </summary>
    private bool _initialized,
        _started;

    /// <summary>The pause between a soldier stepping up and his card.</summary>
    public float RevealDelayBetweenCharacters = 0.4f;

    /// <summary>Whether every soldier of the stage has been loaded.</summary>
    public bool IsInitialized => _initialized;

    public VictoryPoseCharacter[] VictoryPoseCharacterArray { get; private set; } = [];
    public bool ReadyToShow { get; private set; }

    /// <summary>
    /// CardOffsets is read by the place's index and has three entries, so places may hold three at
    /// most, ordered from the winner down.
    /// </summary>
    public static VictoryPoseManager Build(Transform[] places, Transform view) =>
        Template.Of<VictoryPoseManager>(stage =>
        {
            var eye = stage.Object.Child("Camera");
            // Off until the flow opens the stage, so that the camera and its changer do not act
            // while the soldiers are loading.
            eye.SetActive(false);
            stage._animationObject = eye;
            eye.Transform.SetPose(view.Position, view.Rotation);
            stage._camera = eye.Add<Camera>(lens => lens.FieldOfView = WideFieldOfView);
            eye.Add<ActiveCameraChanger>();
            stage.VictoryPoseCharacterArray =
            [
                .. places.Select(
                    (place, index) =>
                        VictoryPoseCharacter.Build(
                            stage.Transform,
                            place,
                            VictoryPoseCharacterUI.Build(index + 1).At(Anchor.Bottom, CardOffsets[index], 28)
                        )
                ),
            ];
            // One step above the order of the result's own screen, so that the cards and the plate
            // lie over it.
            stage._screen = Ui.Screen(
                    HudOrder.End + 1,
                    Ui.Fade(Palette.Ground.WithAlpha(0.8f), Anchor.Top).Height(320).Along(Anchor.Bottom),
                    stage._mvpPlate = Ui.Plate(
                            Ui.Icon(Icons.Crown, 40, Palette.Gold),
                            Ui.Heading("FW_InGame/Mvp", color: Palette.Gold),
                            stage._mvpPlayerNameText = Ui.Name("", TextSize.Heading).AtMost(380)
                        )
                        .Pad(24, 14)
                        .At(Anchor.TopRight, Ui.Margin, 40),
                    Ui.Each(stage.VictoryPoseCharacterArray, slot => slot.VictoryPoseUI)
                )
                .Hidden();
            stage._screen.Transform.SetParent(stage.Transform, keepWorldPose: false);
            stage._animator = stage.Object.Add(
                new Animator
                {
                    Controller = new AnimatorGraph("Victory stage").Layer(layer =>
                        layer.State(
                            "Side",
                            new Blend(
                                IsEnemyTeam,
                                (0, Side("Own", Palette.OwnTeam)),
                                (1, Side("Enemy", Palette.EnemyTeam))
                            )
                        )
                    ),
                }
            );

            AnimationClip Side(string name, Color color) =>
                new AnimationClip(name, 1).Tint(tint => stage._mvpPlayerNameText.Color = tint, _ => color);
        });

    /// <summary>
    /// A second call does no harm, as the flow ends at once when it has already started.
    /// </summary>
    public void StartFlow() => Routine.Start(Flow(), owner: this);

    /// <summary>
    /// May come while soldiers are still loading: the screen then shows without cards, and the flow
    /// goes on once it has finished loading.
    /// </summary>
    public void Show()
    {
        ReadyToShow = true;
        _screen.Hidden(false);
    }

    public void ReleaseModels()
    {
        // Stops the flow first, or it could go on to load or reveal soldiers while their models
        // are being returned.
        Routine.StopOwnedBy(this);
        foreach (var slot in VictoryPoseCharacterArray)
            slot.ReleaseModel();
    }

    protected override void OnCreate()
    {
        ReadyToShow = false;
        InitSingleton(this, false);
        // When another stage already holds the singleton, this one leaves its slots and the frame
        // rate alone.
        if (Instance != this)
            return;
        foreach (var slot in VictoryPoseCharacterArray)
            slot.Hide();
        QualityManager.Instance?.UpdateFrameRateAndScale();
    }

    /// <summary>
    /// True only if the ranking has a first player and that player is an enemy. A missing manager,
    /// a null list or an empty one gives the own side's colour.
    /// </summary>
    protected override void OnEnable() =>
        _animator.SetBool(
            IsEnemyTeam,
            PlayerStatManager.Instance?.OrderedPlayerStatsFullList is [{ IsEnemyToLocalPlayer: true }, ..]
        );

    private IEnumerable<Wait> Flow()
    {
        if (_started)
            yield break;
        _started = true;
        // A copy, so that the order cannot shift during the waits that follow.
        var ranking = (PlayerStatManager.Instance.OrderedPlayerStatsFullList ?? []).ToList();
        // With nobody ranked there is no best player to name, and the plate goes.
        _mvpPlate.Hidden(ranking.Count == 0);
        if (ranking is [var best, ..])
            _mvpPlayerNameText.Text = best.Name.AsPlayerName();
        // Zip stops at the shorter side: two players on three places make two pairs, and the third
        // slot is never initialised.
        var taken = VictoryPoseCharacterArray.Zip(ranking).ToList();
        // One after another: the next soldier is requested only when the one before has finished
        // Init.
        foreach (var (slot, player) in taken)
            yield return Wait.For(slot.Init(player));
        yield return Wait.Frame;
        _initialized = true;
        yield return Wait.Until(() => ReadyToShow);
        // Switching the camera's object on opens the stage; the tween then starts from the wide
        // angle it was built with.
        _animationObject.SetActive(true);
        Tween
            .Value(_camera, WideFieldOfView, FieldOfView, IntroSeconds, angle => _camera.FieldOfView = angle)
            .SetEase(Ease.OutCubic);
        foreach (var (slot, _) in taken)
        {
            // Each card follows its soldier by 0.4 seconds, and the next soldier steps up together
            // with that card. Three places take about 1.2 seconds, within the camera's 1.6.
            slot.Reveal();
            yield return Wait.Seconds(RevealDelayBetweenCharacters);
            slot.VictoryPoseUI.Hidden(false);
        }
        // A place that nobody took, or whose soldier never came, has no part in the picture.
        foreach (var slot in VictoryPoseCharacterArray.Where(slot => !slot.IsInitialized))
        {
            // The card hangs under the screen and not under the slot, so destroying the slot alone
            // would leave it behind.
            slot.VictoryPoseUI.Object.Destroy();
            slot.Object.Destroy();
        }
    }
}
