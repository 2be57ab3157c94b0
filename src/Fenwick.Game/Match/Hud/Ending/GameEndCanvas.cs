namespace Fenwick.Game.Match.Hud.Ending;

/// <summary>Takes over the screen when a match ends: books it, shows the result, and hands over to the victory pose.</summary>
public sealed class GameEndCanvas : InGameCanvasBase
{
    public const int TAP_COUNT_FOR_SKIP = 3;
    private const float ResultWaitTime = 4;

    private AbstractGameEndResultUIController _gameEndResultUIController = null!;
    private Button _tapToSkipButton = null!;
    private int _tapCount;

    public static GameEndCanvas? Instance
    {
        get => field.Exists() ? field : null;
        private set;
    }

    private bool IsSkipped => _tapCount >= TAP_COUNT_FOR_SKIP;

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
    }

    public void ShowGameResult()
    {
        foreach (var body in FenwickNetworkManager.Instance?.AllPlayerList ?? [])
            if (body.Exists())
                body.SendWaitingKill();
        GameModeSettings.Instance.SettleMatch();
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
        Routine.Start(FreezeCamera(), owner: this);
    }

    public void TapToSkip() => _tapCount++;

    public void ClearGameEndCanvas()
    {
        Object.SetActive(false);
        Object.Destroy();
    }

    private IEnumerable<Wait> FreezeCamera()
    {
        yield return Wait.Frame;
        MapInitializer.Instance?.UnregisterInGameCanvas(this);
        SetCanvasActive(true);
        MapInitializer.Instance?.DestroyInGameCanvases();
        MessageBroker.Publish(this);
        _gameEndResultUIController.ShowResult(PlayerStatManager.Instance.LocalMatchResult);
        yield return Wait.For(StartFlow());
    }

    private IEnumerable<Wait> StartFlow()
    {
        VictoryPoseParent.Instance.InitializeVictoryPose();
        var end = Clock.Time + ResultWaitTime;
        yield return Wait.Until(() => IsSkipped || Clock.Time >= end);
        UITranscationSettings.Instance.ShowTranscation(() =>
        {
            _tapToSkipButton.Hidden();
            VictoryPoseParent.Instance.ShowVictoryPose();
            _gameEndResultUIController.PlayMatchRewardAnimation();
        });
    }
}
