namespace Fenwick.Game.Startup.Boot;

/// <summary>The bar of the loading screens. Whichever was last switched on is the one that steps fill.</summary>
public sealed class InitializingLoadingBar : Component
{
    private const float FollowSpeed = 12;
    private const float LingerSeconds = 0.25f;
    private ProgressBar _bar = null!;
    private Label _loadingPercentText = null!;
    private Label _loadingInfoText = null!;
    private float _loadingImageAmount;

    public static InitializingLoadingBar? Instance
    {
        get => field.Exists() ? field : null;
        private set;
    }

    /// <summary>What the bar shows now, from 0 to 1.</summary>
    public float Shown => _bar.Value;

    public static InitializingLoadingBar Build(string info = "") =>
        Ui.Build<InitializingLoadingBar>(bar =>
            Ui.Column(
                    Ui.Row(
                        bar._loadingInfoText = Ui.Caption(info).Grow(),
                        bar._loadingPercentText = Ui.Number("0%", TextSize.Body)
                    ),
                    bar._bar = Ui.Bar(Palette.Action, 0, 16).Edge()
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
        _loadingImageAmount = _bar.Value = 0;
        _loadingPercentText.Text = "0%";
    }

    protected override void OnEnable() => Reset();

    protected override void OnUpdate()
    {
        _loadingImageAmount = MathF.Min(_loadingImageAmount, 1);
        _bar.Value = Num.Lerp(_bar.Value, _loadingImageAmount, FollowSpeed * Clock.Delta);
        _loadingPercentText.Text = $"{Num.CeilToInt(_bar.Value * 100)}%";
    }
}
