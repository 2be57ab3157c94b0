/*
 * Shows the seconds left of the warm-up, written anew at each timed tick. The subscription lasts
 * only while the component is enabled, so when a tick from another state switches the object off,
 * no later tick can bring it back.
 */
namespace Fenwick.Game.Match.Hud.Rounds;

/// <summary>Counts down the warm-up, and goes for good at the first tick of any other state.</summary>
public sealed class WarmupCountdownTimer : Component
{
    private Label _countdownText = null!;
    private CompositeDisposable _compositeDisposable = [];

    public static WarmupCountdownTimer Build() =>
        Ui.Build<WarmupCountdownTimer>(timer => timer._countdownText = Ui.Title("", color: Palette.Action).Outlined());

    protected override void OnEnable()
    {
        // A fresh collection each time, since OnDisable has disposed the last one.
        _compositeDisposable = [];
        ScriptableEventSettings
            .Instance.EventOnTimeTickInGameTimedState.Register(
                OnTimeTickInGameTimedStateCountdown,
                this,
                _compositeDisposable
            )
            .AddTo(_compositeDisposable);
    }

    protected override void OnDisable() => _compositeDisposable.Dispose();

    public void OnTimeTickInGameTimedStateCountdown(OnTimeTickInGameTimedState tick)
    {
        var mode = RunningMatch.Mode;
        // A mode without a warm-up counts as being past it.
        if (
            mode.GetState<GameModeWarmupState>() is not { } warmup
            || warmup.IndexInGameModeData != mode.CurrentStateIndex
        )
            Object.SetActive(false);
        else
            UpdateText(tick.Duration);
    }

    /// <summary>
    /// The cast cuts the fraction off: 9.8 shows 9, and the last second shows 0.
    /// </summary>
    public void UpdateText(float seconds) =>
        _countdownText.Text =
            $"{Loc.Text("FW_InGame/Info/StartingIn").ToUpper(Utility.LanguageCulture)} {(int)seconds}";
}
