/*
 * Runs the timed hold behind planting and defusing. A button press goes through TryBegin, which
 * starts LoadingImageCoroutine, and the network hub is told of the start. If the countdown runs
 * out, the routine clears the display and then asks the hub to plant or defuse. Letting go, death,
 * a weapon switch, a finished defuse or the end of the round goes through StopAndHideLoadingImage
 * instead, which stops the routine before it gets that far. The visible panel doubles as the flag
 * for an action in progress, and movement is locked while it shows.
 */
namespace Fenwick.Game.Match.Hud.Objectives;

/// <summary>Turns a held plant or defuse button into the timed action, and shows its progress.</summary>
public sealed class DefuseCanvas : InGameCanvasBase
{
    private Image _loadingImage = null!,
        _defuseCanvasImage = null!,
        _defuseCanvasIcon = null!;
    private Sprite _defuseIcon = Icons.Defuse,
        _plantIcon = Icons.Bomb;
    private SceneObject _loadingImageParent = null!;
    private Label _defuseCountdownText = null!,
        _defuseCanvasDescriptionText = null!;
    /// <summary>
    /// Supplies the two durations, and stays null in a mode without this state, where TryBegin then
    /// refuses to start anything.
    /// </summary>
    private GameModeBombPlantedState? _gameModeBombPlantedState;
    private RoutineHandle _loadingImageFillCoroutine;

    /// <summary>
    /// Tells TryBegin which action to run. The routine tests for BombPlant and treats the other
    /// value as a defuse.
    /// </summary>
    public enum BombStatus
    {
        BombDefuse = 0,
        BombPlant = 1,
    }

    private static FenwickNetworkManager Hub => FenwickNetworkManager.Instance;
    private static Vector3 Position => Hub.LocalPlayer?.Transform.Position ?? Vector3.Zero;
    /// <summary>
    /// False as well when there is no local player, or when anything on the way to WeaponData is
    /// null, because the pattern fails on null instead of throwing.
    /// </summary>
    private static bool HandsAreFree =>
        LocalPlayer is { IsDead: false, Inventory.EquippedWeapon.WeaponData.AvaibleToSwitchInControllerCanvas: true };

    public static DefuseCanvas Build() =>
        Ui.Build<DefuseCanvas>(canvas =>
            Ui.Screen(
                HudOrder.Readouts,
                Ui.Plate(
                        Ui.Stack(
                                Ui.Icon(Shapes.Ring, 88, Palette.Hairline).At(Anchor.Centre),
                                canvas._defuseCanvasImage = Ui.Icon(Shapes.Disc, 64).At(Anchor.Centre),
                                canvas._loadingImage = Ui.Ring(Palette.Text, 88).At(Anchor.Centre),
                                canvas._defuseCanvasIcon = Ui.Icon(Icons.Bomb, 44).At(Anchor.Centre)
                            )
                            .Size(88),
                        Ui.Column(
                                canvas._defuseCanvasDescriptionText = Ui.Heading(),
                                canvas._defuseCountdownText = Ui.Number("", TextSize.Body)
                            )
                            .Gap(0)
                            .AtLeast(180)
                    )
                    .Pad(20, 12)
                    // Over the crosshair: the bomb in the hands fills the lower middle.
                    .At(Anchor.Centre, 0, 170)
                    .Hidden()
                    .AsObject(out canvas._loadingImageParent)
            )
        );

    public override void InitCanvas()
    {
        base.InitCanvas();
        Receive<EventBombPlantButtonDown>(_ => OnBombPlantButtonDown());
        Receive<EventBombPlantButtonUp>(_ => OnBombPlantButtonUp());
        Receive<EventBombDefuseButtonDown>(_ => OnBombDefuseButtonDown());
        Receive<EventBombDefuseButtonUp>(_ => OnBombDefuseButtonUp());
        Handle<EventPlayerKilled>(OnPlayerKilled);
        Handle<EventBombDefused>(OnBombDefused);
        // A round can be decided under a running ring, which must not fill on and plant or defuse after it.
        Handle<EventRoundEnd>(_ => Finish());
        Handle<EventStartWeaponSwitch>(OnWeaponSwitchStarted);
        _gameModeBombPlantedState = RunningMatch.Mode?.GetState<GameModeBombPlantedState>();
    }

    /// <summary>
    /// The hub hears of a start only if the ring really started, so a refused press sends nothing.
    /// </summary>
    public void OnBombPlantButtonDown()
    {
        if (TryBegin(BombStatus.BombPlant))
            Hub.BombPlantStart(Position, Hub.LocalPlayerID);
    }

    public void OnBombPlantButtonUp()
    {
        // Also guarantees that LocalPlayer is not null for the PlayIdle call below. A player
        // killed during the plant gets past neither this check nor sends a cancel from here.
        if (!HandsAreFree)
            return;
        StopAndHideLoadingImage();
        LocalPlayer!.Inventory.PlayIdle();
        Hub.BombPlantCancel(Position, Hub.LocalPlayerID);
    }

    public void OnBombDefuseButtonDown()
    {
        if (TryBegin(BombStatus.BombDefuse))
            SendDefuseStartInformation();
    }

    /// <summary>Whatever the hands hold, letting go ends a defuse.</summary>
    public void OnBombDefuseButtonUp()
    {
        // Does nothing if no ring is showing, but the cancel after it is sent in either case.
        StopAndHideLoadingImage();
        SendDefuseCancelInformation();
    }

    public void SendDefuseStartInformation() => Hub.DefuseBombStart(Position, Hub.LocalPlayerID);

    public void SendDefuseCancelInformation() => Hub.DefuseCancel(Hub.LocalPlayerID);

    public void EndOfBombPlantDuration() => Hub.PlantBomb(Hub.LocalPlayerID, Position);

    public void EndOfBombDefuseDuration() => Hub.DefuseBomb(Hub.LocalPlayerID);

    /// <summary>Two digits of seconds: a plant or a defuse lasts less than ten.</summary>
    public void UpdateDefuseText(float seconds) => _defuseCountdownText.Text = $"00:{Num.RoundToInt(seconds):00}";

    public void StopAndHideLoadingImage()
    {
        // Without this check, a round end or a weapon switch with no action running would turn
        // movement back on although this canvas had not turned it off.
        if (!_loadingImageParent.ActiveSelf)
            return;
        // Hiding the panel alone would not be enough: the routine would count on unseen and still
        // plant or defuse at the end.
        _loadingImageFillCoroutine.Stop();
        _loadingImageParent.SetActive(false);
        ControllerCanvas.Instance?.ChangeMovementActivation(true);
    }

    /// <summary>The buttons are left as they are: death puts away the controls that hold them, and the next spawn clears them.</summary>
    private void OnPlayerKilled(EventPlayerKilled kill)
    {
        if (IsLocal(kill.PlayerKillData.VictimID))
            StopAndHideLoadingImage();
    }

    private void OnBombDefused(EventBombDefused _)
    {
        // Applies to whoever did the defusing, since there is no longer a bomb for the local
        // player to defuse.
        ControllerCanvas.Instance?.DefuseButton.SetActive(false);
        StopAndHideLoadingImage();
    }

    /// <summary>Only the bomb plants: a switch to anything else ends the action.</summary>
    private void OnWeaponSwitchStarted(EventStartWeaponSwitch change)
    {
        if (change.PlayerWeaponData.WeaponId != Marrow_Library.IND_C4)
            StopAndHideLoadingImage();
    }

    /// <summary>
    /// Shared by the round's end and a completed countdown. With no ring showing, it just puts the
    /// bomb buttons away.
    /// </summary>
    private void Finish()
    {
        StopAndHideLoadingImage();
        ControllerCanvas.Instance?.HideBombButtons();
    }

    private bool TryBegin(BombStatus action)
    {
        if (!HandsAreFree || _gameModeBombPlantedState is null)
            return false;
        // A second press during a running countdown starts it again from the full time. Without
        // the stop, two routines would run and both would report an end.
        _loadingImageFillCoroutine.Stop();
        _loadingImageFillCoroutine = Routine.Start(LoadingImageCoroutine(action), owner: Object);
        return true;
    }

    private IEnumerable<Wait> LoadingImageCoroutine(BombStatus action)
    {
        var (plants, rules, colors) = (
            action == BombStatus.BombPlant,
            _gameModeBombPlantedState!,
            VFXSettings.Instance
        );
        // No yield stands between this lock and the SetActive(true) below, so nothing can
        // interrupt with movement locked and the panel still hidden. In that state
        // StopAndHideLoadingImage would return early and leave the player stuck.
        ControllerCanvas.Instance?.ChangeMovementActivation(false);
        var tint = plants ? colors.RedTeamColor : colors.BlueTeamColor;
        (_defuseCanvasImage.Color, _loadingImage.Color) = (tint.WithAlpha(0.35f), tint);
        _defuseCanvasIcon.Sprite = plants ? _plantIcon : _defuseIcon;
        _defuseCanvasDescriptionText.Says(plants ? "FW_InGame/Planting" : "FW_InGame/Defusing");
        if (plants)
            LocalPlayer!.Inventory.PlayCustomAnimation();
        _loadingImageParent.SetActive(true);

        var total = plants ? rules.BombPlantDuration : rules.BombDefuseDuration;
        // A duration of zero skips the loop, and with it the division by total.
        for (var remaining = total; remaining > 0; )
        {
            // Time is taken off before drawing, so the last frame shows a full ring. With a total
            // of 4 and 1 second left the ring stands at 0.75; a last step may end at -0.01, which
            // still reads "00:00".
            remaining -= Clock.Delta;
            _loadingImage.FillAmount = 1 - remaining / total;
            UpdateDefuseText(remaining);
            yield return Wait.Frame;
        }
        // Stops the very routine that is running here. The report to the hub below still goes out,
        // because an iterator runs on until its next yield and none follows.
        Finish();
        if (plants)
            EndOfBombPlantDuration();
        else
            EndOfBombDefuseDuration();
    }
}
