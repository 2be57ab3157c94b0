namespace Fenwick.Game.Startup.Boot;

/// <summary>The bar of the loading screens. Whichever was last switched on is the one that steps fill.</summary>
public sealed class InitializingLoadingBar : Component
{
    private const float FollowSpeed = 12;
    private const float LingerSeconds = 0.25f;
    private ProgressBar _loadingImage = null!;
    private Label _loadingPercentText = null!;
    private Label _loadingInfoText = null!;
    private float _loadingImageAmount;

    /// <summary>Seconds between two updates of what the bar shows; -1 updates it every frame.</summary>
    private readonly float _delayedUpdate = -1;
    private float _delayedUpdateTimer;

    public static InitializingLoadingBar? Instance
    {
        get => field.Exists() ? field : null;
        private set;
    }

    /// <summary>The line beside the percentage, which says what is going on.</summary>
    public Label LoadingInfoText => _loadingInfoText;

    /// <summary>What the bar shows now, from 0 to 1.</summary>
    public float Shown => _loadingImage.Value;

    public static InitializingLoadingBar Build(string info = "") =>
        Ui.Build<InitializingLoadingBar>(bar =>
            Ui.Column(
                    Ui.Row(
                        bar._loadingInfoText = Ui.Caption(info).Grow(),
                        bar._loadingPercentText = Ui.Number("0%", TextSize.Body)
                    ),
                    bar._loadingImage = Ui.Bar(Palette.Action, 0, 16).Edge()
                )
                .Gap(8)
                .Width(880)
        );

    public static void AddLoadingAmountInPercentStatic(float percent) => Instance?.AddLoadingAmountInPercent(percent);

    /// <summary>Raises the target; the bar never goes back.</summary>
    public static void EditLoadingAmount(float fraction) =>
        Instance?._loadingImageAmount = MathF.Max(Instance._loadingImageAmount, fraction);

    public static void DisableStatic()
    {
        if (Instance is not { } bar)
            return;
        bar._loadingImageAmount = 1;
        bar.Invoke(() => bar.Object.SetActive(false), LingerSeconds);
    }

    public void AddLoadingAmountInPercent(float percent) => _loadingImageAmount += percent / 100;

    public void UpdateLoadingInfoText(string text) => _loadingInfoText.Says(text);

    public void Reset()
    {
        Instance = this;
        Forgotten.WhenDestroyed(this, () => Instance ??= null);
        _loadingImageAmount = _loadingImage.Value = 0;
        _loadingPercentText.Text = "0%";
    }

    protected override void OnEnable() => Reset();

    protected override void OnUpdate()
    {
        if (_delayedUpdate != -1)
        {
            if (_delayedUpdateTimer > 0)
            {
                _delayedUpdateTimer -= Clock.Delta;
                return;
            }
            _delayedUpdateTimer = _delayedUpdate;
        }
        _loadingImageAmount = MathF.Min(_loadingImageAmount, 1);
        _loadingImage.Value = Num.Lerp(_loadingImage.Value, _loadingImageAmount, FollowSpeed * Clock.Delta);
        _loadingPercentText.Text = $"{Num.CeilToInt(_loadingImage.Value * 100)}%";
    }
}
