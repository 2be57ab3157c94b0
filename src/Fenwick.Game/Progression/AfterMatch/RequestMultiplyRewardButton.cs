using System.Globalization;

namespace Fenwick.Game.Progression.AfterMatch;

/// <summary>Multiplies the last match's coins once, for a rewarded video.</summary>
public sealed class RequestMultiplyRewardButton : Component
{
    private const float LoadingCloseDelay = 0.25f;
    private const float AskingPercentage = 80;
    private const float AnsweredPercentage = 100;
    private const string ProcessingText = "FW_UI/LoadingWindow/Processing";

    private string _historyKey = "MatchRewardSC";
    private float _multiplier = 1.5f;
    private Button _button = null!;
    private Label _multiplierText = null!;
    private Action<int>? _endAction;

    /// <summary>Set once the reward was multiplied, or refused, for the onboarding that follows it to clear.</summary>
    public static bool RewardMultiplied;

    public float Multiplier => _multiplier;

    /// <param name="endAction">Called once the request is over, with the coins that it added here.</param>
    public static RequestMultiplyRewardButton Build(Action<int>? endAction = null) =>
        Ui.Build<RequestMultiplyRewardButton>(multiply =>
        {
            multiply._endAction = endAction;
            return multiply._button = Ui.Button(
                    ButtonStyle.Premium,
                    multiply.OnClick,
                    Ui.Icon(Icons.Video, 36, Palette.Ground),
                    multiply._multiplierText = Ui.Heading(
                        Loc.Text("FW_AfterMatch/Multiply", ("multiplier", "x1.5")),
                        TextSize.Body,
                        Palette.Ground
                    )
                )
                .Gap(12)
                .Height(76)
                .Named("Multiply button");
        });

    /// <summary>What the server adds to a pay for the multiplier: the share above one, rounded up.</summary>
    public static int Bonus(int paid, float multiplier) =>
        paid <= 0 || multiplier <= 1 ? 0 : (int)MathF.Ceiling(paid * (multiplier - 1));

    protected override void OnCreate() =>
        _multiplierText.Text = Loc.Text(
            "FW_AfterMatch/Multiply",
            ("multiplier", "x" + _multiplier.ToString("0.##", CultureInfo.InvariantCulture))
        );

    private void OnClick()
    {
        _button.Interactable = false;
        AdSettings.Instance.ShowPlacement(Placements.DoubleRewards, OnVideoResult);
    }

    private void OnVideoResult(AdResultTypes result)
    {
        if (result != AdResultTypes.Finished)
            return;
        WindowSettings
            .Instance.GetWindow<LoadingWindow>()
            ?.UpdateLoadingWindowData(Loc.Text(ProcessingText).ToUpper(Utility.LanguageCulture), AskingPercentage);
        PlayfabDataManager.Instance.RequestMultiplyReward(_historyKey, _multiplier, OnMultiplied, OnMultiplyError);
    }

    /// <summary>A request that the server never carried out adds nothing, and lets the window go on as an answered one does.</summary>
    private void OnMultiplyError(string error) => Finish(0);

    private void OnMultiplied(bool claimed)
    {
        var added = 0;
        if (claimed)
        {
            var rewards = MatchRewardSettings.Instance;
            added = Bonus(rewards.TotalSoftCurrencyRewardFromLastGame, _multiplier);
            EventManager.Send(
                EventRequestMultiplyRewardButtonClaimed.Create((int)PlayfabLocalLayer.Instance.GetLastMatchEXP(), added)
            );
            PlayfabLocalLayer.Instance.ModifyCurrency(CurrencyTypes.SoftCurrency, added, sendEvent: true);
        }
        RewardMultiplied = true;
        Finish(added);
    }

    private void Finish(int added)
    {
        if (WindowSettings.Instance.IsWindowExist(WindowTypes.LoadingWindow))
            WindowSettings.Instance.GetWindow<LoadingWindow>().UpdateLoadingWindowData(percentage: AnsweredPercentage);
        WindowSettings.Instance.CloseWindow<LoadingWindow>(LoadingCloseDelay);
        Routine.After(LoadingCloseDelay, () => _endAction?.Invoke(added), owner: this);
    }
}
