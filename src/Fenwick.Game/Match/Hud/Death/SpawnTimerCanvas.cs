/*
 * Drives the respawn panel in the corner of the death screen, at the bidding of callers who tell
 * it the time. InitCanvas hands the button to the selected mode's spawn settings, which decide
 * what a click does. In each wait ActivateSpawnTimer resets the panel, SetSpawnTimerText changes
 * the number, and ActivateSpawnButton puts the button in the number's place. StartAutoSpawnUI runs
 * the bar on its own tween, apart from the number.
 */
using System.Globalization;

namespace Fenwick.Game.Match.Hud.Death;

/// <summary>The wait after a death: a countdown, then a button, over a bar that runs down to the automatic spawn. The spawn rules keep the time.</summary>
public sealed class SpawnTimerCanvas : InGameCanvasBase
{
    private Button _spawnButton = null!;
    private Label _spawnTimerText = null!;
    private SceneObject _spawnTimerObject = null!;
    private readonly AudioComponent _spawnTimerSound = AudioComponent.Of("match/countdown");
    private readonly AudioComponent _spawnButtonSound = AudioComponent.Of("match/ready");
    private readonly AudioComponent _spawnButtonCounter = AudioComponent.Of("match/countdown");
    private Image _autoSpawnTimer = null!;
    private SceneObject? _autoSpawnTimeParent;
    private UiRect _spawnTimerBackgroundObject = null!;
    /// <summary>
    /// Cleared by ActivateSpawnTimer and set by ActivateSpawnButton, so the ready sound can ring
    /// again in the next wait.
    /// </summary>
    private bool _spawnButtonSoundPlayed;

    public static SpawnTimerCanvas? Instance
    {
        get => field.Exists() ? field : null;
        private set;
    }

    public Button SpawnButton => _spawnButton;

    /// <summary>A tick for whoever counts the spawn aloud; the canvas does not play it.</summary>
    public AudioComponent SpawnButtonCounter => _spawnButtonCounter;
    public SceneObject AbilityPanel = null!;

    public static SpawnTimerCanvas Build() =>
        Ui.Build<SpawnTimerCanvas>(canvas =>
        {
            // The countdown plate and the button are both 80 high and take turns, so the bar below
            // them does not shift when they swap.
            canvas.AbilityPanel = Ui.Column(
                    canvas._spawnTimerBackgroundObject = Ui.Plate(
                            Ui.Caption("FW_InGame/RespawnIn", Palette.Text).Grow(),
                            canvas._spawnTimerText = Ui.Number("", TextSize.Title)
                        )
                        .Height(80),
                    canvas._spawnButton = Ui.Button("FW_InGame/Respawn", style: ButtonStyle.Action)
                        .Height(80)
                        .Holding(Ui.KeyCap(KeyBindings.Current.Cap(InputNames.Jump)).At(Anchor.Top, 0, -18))
                        .Hidden(),
                    Ui.Box(Palette.Well)
                        .Height(8)
                        .Holding(canvas._autoSpawnTimer = Ui.Box(Palette.Action).Fill())
                        .AsObject(out canvas._autoSpawnTimeParent)
                )
                .Gap(6)
                .Width(270)
                .At(Anchor.BottomRight, 32, 32)
                .Object;
            // The same object under two names: switching the timer off takes the countdown, the
            // button and the bar together.
            canvas._spawnTimerObject = canvas.AbilityPanel;
            canvas.AbilityPanel.Add<TagFreeZone>();
            canvas.Panel = Ui.Stack(canvas.AbilityPanel).Fill().Hidden().Object;
            canvas.Panel.Add<PointerClaim>();
            return Ui.Screen(HudOrder.Death + 1, canvas.Panel);
        });

    public override void InitCanvas()
    {
        base.InitCanvas();
        Instance = this;
        // Instance reads as null once its canvas is destroyed, so the assignment then drops the
        // dead reference; if a newer canvas has taken the place, it is left alone.
        Forgotten.WhenDestroyed(this, () => Instance ??= null);
        ChangeSpawnButtonActivation(false);
        GameModeSettings.Instance?.SelectedGameMode.GameModeSpawnSettings.BindSpawnButton(SpawnButton);
    }

    public override void SetCanvasActive(bool isActive, bool permanent = false)
    {
        base.SetCanvasActive(isActive, permanent);
        // Closing also switches off the inner panel and stops the bar. Opening the canvas again
        // does not bring the panel back; ActivateSpawnTimer or StartAutoSpawnUI does.
        if (!isActive && _autoSpawnTimeParent is not null)
        {
            _spawnTimerObject.SetActive(false);
            Tween.Kill(_autoSpawnTimer);
        }
    }

    public void ChangeSpawnButtonActivation(bool shown)
    {
        _spawnButton.Hidden(!shown);
        _spawnTimerBackgroundObject.Hidden(shown);
    }

    /// <summary>The side's colour is the spawn rules' to give; the canvas keeps its own.</summary>
    public void ActivateSpawnTimer(Color color, float spawnTime)
    {
        ChangeSpawnButtonActivation(false);
        _spawnButtonSoundPlayed = false;
        // The invariant culture keeps a point in fractions whatever the player's language: 2.5
        // reads "2.5" and 5 reads "5".
        _spawnTimerText.Text = spawnTime.ToString(CultureInfo.InvariantCulture);
        _spawnTimerObject.SetActive(true);
    }

    /// <summary>Called each second once the button is due; it rings once in a wait.</summary>
    public void ActivateSpawnButton(Color color)
    {
        ChangeSpawnButtonActivation(true);
        if (!_spawnButtonSoundPlayed)
            SoundSettings.Instance?.PlaySound(_spawnButtonSound);
        _spawnButtonSoundPlayed = true;
    }

    public void SetSpawnTimerText(int seconds)
    {
        // A hidden panel ignores the call, so no tick is heard from it. Counting 3, 2, 1, 0 on a
        // visible one ticks three times, as zero is shown in silence.
        if (!_spawnTimerObject.ActiveInHierarchy)
            return;
        _spawnTimerText.Text = $"{seconds}";
        if (seconds > 0)
            SoundSettings.Instance?.PlaySound(_spawnTimerSound);
    }

    public void StartAutoSpawnUI(float totalTime)
    {
        _spawnTimerObject.SetActive(true);
        // An earlier bar is stopped first, or two tweens would write the same fill. Over 10
        // seconds the new one stands at 0.6 after 4.
        Tween.Kill(_autoSpawnTimer);
        _autoSpawnTimer.FillAmount = 1;
        Tween.Fill(_autoSpawnTimer, 1, 0, totalTime).SetEase(Ease.Linear);
    }

    protected override void OnUpdate()
    {
        // Jump works only while the button and everything above it are active, and it goes through
        // Click, so the key does what the button is bound to do.
        if (_spawnButton.Object.ActiveInHierarchy && Input.GetButtonDown(InputNames.Jump))
            _spawnButton.Click();
    }
}
