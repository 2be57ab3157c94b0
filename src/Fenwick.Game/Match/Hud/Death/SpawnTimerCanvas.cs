namespace Fenwick.Game.Match.Hud.Death;

/// <summary>The wait after a death: a countdown, then a button, over a bar that runs down to the automatic spawn. The spawn rules keep the time.</summary>
public sealed class SpawnTimerCanvas : InGameCanvasBase
{
    private Label _spawnTimerText = null!;
    private UiRect _spawnTimerBackgroundObject = null!;
    private Image _autoSpawnTimer = null!;

    public static SpawnTimerCanvas? Instance
    {
        get => field.Exists() ? field : null;
        private set;
    }

    public Button SpawnButton { get; private set; } = null!;
    public SceneObject AbilityPanel { get; private set; } = null!;

    public static SpawnTimerCanvas Build() =>
        Ui.Build<SpawnTimerCanvas>(canvas =>
        {
            canvas.AbilityPanel = Ui.Column(
                    canvas._spawnTimerBackgroundObject = Ui.Plate(
                            Ui.Caption("FW_InGame/RespawnIn", Palette.Text).Grow(),
                            canvas._spawnTimerText = Ui.Number("", TextSize.Title)
                        )
                        .Height(80),
                    canvas.SpawnButton = Ui.Button("FW_InGame/Respawn", style: ButtonStyle.Action)
                        .Height(80)
                        .Holding(Ui.KeyCap(KeyBindings.Current.Cap(InputNames.Jump)).At(Anchor.Top, 0, -18))
                        .Hidden(),
                    Ui.Box(Palette.Well).Height(8).Holding(canvas._autoSpawnTimer = Ui.Box(Palette.Action).Fill())
                )
                .Gap(6)
                .Width(270)
                .At(Anchor.BottomRight, 32, 32)
                .Object;
            canvas.AbilityPanel.Add<TagFreeZone>();
            canvas.Panel = Ui.Stack(canvas.AbilityPanel).Fill().Hidden().Object;
            canvas.Panel.Add<PointerClaim>();
            return Ui.Screen(HudOrder.Death + 1, canvas.Panel);
        });

    public override void InitCanvas()
    {
        base.InitCanvas();
        Instance = this;
        Forgotten.WhenDestroyed(this, () => Instance ??= null);
        ChangeSpawnButtonActivation(false);
        GameModeSettings.Instance?.SelectedGameMode.GameModeSpawnSettings.BindSpawnButton(SpawnButton);
    }

    public override void SetCanvasActive(bool isActive, bool permanent = false)
    {
        base.SetCanvasActive(isActive, permanent);
        if (!isActive)
            Tween.Kill(_autoSpawnTimer);
    }

    public void ChangeSpawnButtonActivation(bool shown)
    {
        SpawnButton.Hidden(!shown);
        _spawnTimerBackgroundObject.Hidden(shown);
    }

    /// <summary>The side's colour is the spawn rules' to give; the canvas keeps its own.</summary>
    public void ActivateSpawnTimer(Color color, float spawnTime)
    {
        ChangeSpawnButtonActivation(false);
        (_spawnTimerText.Text, _autoSpawnTimer.FillAmount) = ($"{spawnTime}", 1);
    }

    public void ActivateSpawnButton(Color color)
    {
        if (!SpawnButton.Object.ActiveSelf)
            SoundSettings.Instance?.PlaySound(AudioComponent.Of("match/ready"));
        ChangeSpawnButtonActivation(true);
    }

    public void SetSpawnTimerText(int seconds)
    {
        if (!IsActive)
            return;
        _spawnTimerText.Text = $"{seconds}";
        if (seconds > 0)
            SoundSettings.Instance?.PlaySound(AudioComponent.Of("match/countdown"));
    }

    public void StartAutoSpawnUI(float totalTime)
    {
        Tween.Kill(_autoSpawnTimer);
        Tween.Fill(_autoSpawnTimer, 1, 0, totalTime).SetEase(Ease.Linear);
    }

    protected override void OnUpdate()
    {
        if (SpawnButton.Object.ActiveInHierarchy && Input.GetButtonDown(InputNames.Jump))
            SpawnButton.Click();
    }
}
