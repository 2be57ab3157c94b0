namespace Fenwick.Game.Match.Hud.Ending;

/// <summary>Takes over the screen when a match ends: books it, shows the result, and hands over to the victory pose.</summary>
public class GameEndCanvas : InGameCanvasBase
{
    public const int TAP_COUNT_FOR_SKIP = 3;

    private AbstractGameEndResultUIController _gameEndResultUIController = null!;
    private Button _tapToSkipButton = null!;

    /// <summary>A second longer than the usual three: the result is read over the podium coming in.</summary>
    private float _resultWaitTime = 4;
    internal bool _isSkipped;
    private int _tapCount;

    public static GameEndCanvas? Instance
    {
        get => field.Exists() ? field : null;
        private set;
    }

    public static GameEndCanvas Build(AbstractGameEndResultUIController result) =>
        Ui.Build<GameEndCanvas>(canvas =>
        {
            canvas._gameEndResultUIController = result;
            canvas._tapToSkipButton = Ui.Stack()
                .Fill()
                .Named("Skip")
                .Clickable(canvas.TapToSkip)
                .With(skip => (skip.ShowsState, skip.Sound) = (false, ""));
            canvas.Panel = Ui.Stack(result, canvas._tapToSkipButton).Fill().Hidden().Object;
            canvas.Panel.Add<PointerClaim>(claim => claim.Use = PointerUse.Menu);
            var screen = Ui.Screen(HudOrder.End, canvas.Panel);
            // A lost connection also leads to the menu, and must not leave the result lying over it.
            screen.Object.Add<GameObjectDestroyRegistered>(registered =>
                registered.Type = GameObjectDestroyRegistrationTypes.Map
            );
            return screen;
        });

    public override void InitCanvas()
    {
        Instance = this;
        Forgotten.WhenDestroyed(this, () => Instance ??= null);
        base.InitCanvas();
        SetCanvasActive(false);
        Object.SetActive(false);
        _gameEndResultUIController.Object.SetActive(false);
    }

    public void ShowGameResult()
    {
        foreach (var body in FenwickNetworkManager.Instance?.AllPlayerList ?? [])
            if (body.Exists())
                body.SendWaitingKill();
        GameModeSettings.Instance.SettleMatch();
        // At the root, nothing that the map's HUD switches off can take the result with it.
        Transform.SetParent(null);
        GameConfig.ControlsActive.Value = false;
        Routine.Stop(RunningMatch.RoutineTag);
        if (FenwickNetworkManager.Instance?.LocalPlayer is not null && LocalPlayer is { } player)
        {
            if (player.IsAiming)
            {
                player.IsAiming = false;
                EventManager.Send(EventLocalPlayerAimChange.Create(false));
            }
            player.Inventory.Inspect();
        }
        FreezeCamera();
    }

    /// <summary>The match stands still for a frame, and then the result takes the screen.</summary>
    public void FreezeCamera() => Routine.Start(Freeze(), owner: this);

    public virtual void ShowVisuals()
    {
        _gameEndResultUIController.Object.SetActive(true);
        _gameEndResultUIController.ShowResult(PlayerStatManager.Instance.LocalMatchResult);
        Object.SetActive(true);
        StartFlow();
    }

    public virtual void StartFlow() => Routine.Start(Flow(), owner: this);

    /// <summary>Taps are counted for as long as the result shows; the third ends the wait.</summary>
    public void TapToSkip()
    {
        if (++_tapCount >= TAP_COUNT_FOR_SKIP)
            _isSkipped = true;
    }

    public void ClearGameEndCanvas()
    {
        Object.SetActive(false);
        Object.Destroy();
    }

    private IEnumerable<Wait> Freeze()
    {
        yield return Wait.Frame;
        MapInitializer.Instance?.UnregisterInGameCanvas(this);
        SetCanvasActive(true);
        MapInitializer.Instance?.DestroyInGameCanvases();
        MessageBroker.Publish(this);
        ShowVisuals();
    }

    private IEnumerable<Wait> Flow()
    {
        var countdown = _resultWaitTime;
        VictoryPoseParent.Instance.InitializeVictoryPose();
        yield return Wait.Frame;
        while (countdown > 0 && !_isSkipped)
        {
            countdown -= Clock.Delta;
            yield return Wait.Frame;
        }
        UITranscationSettings.Instance.ShowTranscation(() =>
        {
            _tapToSkipButton.Hidden();
            VictoryPoseParent.Instance.ShowVictoryPose();
            _gameEndResultUIController.PlayMatchRewardAnimation();
        });
    }
}
