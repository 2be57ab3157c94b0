namespace Fenwick.Game.Match.Hud.Rounds;

/// <summary>Counts down the warm-up, and goes for good at the first tick of any other state.</summary>
public sealed class WarmupCountdownTimer : Component
{
    private Label _countdownText = null!;
    private IDisposable? _ticks;

    public static WarmupCountdownTimer Build() =>
        Ui.Build<WarmupCountdownTimer>(timer => timer._countdownText = Ui.Title("", color: Palette.Action).Outlined());

    protected override void OnEnable() =>
        _ticks = ScriptableEventSettings.Instance.EventOnTimeTickInGameTimedState.Register(
            OnTimeTickInGameTimedStateCountdown
        );

    protected override void OnDisable() => _ticks?.Dispose();

    private void OnTimeTickInGameTimedStateCountdown(OnTimeTickInGameTimedState tick)
    {
        if (RunningMatch.Mode.CurrentGameModeState is GameModeWarmupState)
            _countdownText.Text = $"{Loc.Text("FW_InGame/Info/StartingIn")} {(int)tick.Duration}";
        else
            Object.SetActive(false);
    }
}
