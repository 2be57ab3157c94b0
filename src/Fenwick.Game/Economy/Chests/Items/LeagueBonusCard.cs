/*
 * Shows the current league's percentage under a currency line. The owner builds the card and calls
 * Init, which wakes it and fills it in; the slide then plays, and the event at its end calls the
 * owner back through ILeagueBonusHandler. In a league with no bonus the card hides itself again
 * and the owner is not called.
 */
namespace Fenwick.Game.Economy.Chests.Items;

/// <summary>The league's share of a currency line, which slides in under it and tells its owner when it has.</summary>
public sealed class LeagueBonusCard : Component
{
    private const float InSeconds = 0.3f;

    /// <summary>
    /// Shared by all the cards, so the end event is given its card as an argument.
    /// </summary>
    private static AnimatorGraph? _graph;

    private Label _leagueValueText = null!;
    private Label _leagueBonusValueText = null!;
    private Image _leagueIconRender = null!;
    private ILeagueBonusHandler? _leagueBonusHandler;

    public static LeagueBonusCard Build() =>
        Ui.Build<LeagueBonusCard>(card =>
        {
            var root = Ui.Row(
                    card._leagueIconRender = Ui.Icon(Icons.League, 32),
                    card._leagueValueText = Ui.Caption().Grow(),
                    card._leagueBonusValueText = Ui.Number("", TextSize.Body, Palette.Good)
                )
                .Gap(8)
                .Pad(12, 6)
                .Width(ChestItemViewCurrency.CardWidth)
                .Back(Palette.Raised)
                .Edge();
            root.Object.Add<Animator>(animator => animator.Controller = Graph);
            return root;
        });

    /// <summary>
    /// The card starts 24 units below its place and eases up to it in 0.3 seconds; the event sits
    /// at the very end, so the owner's swell begins only when the card is at rest.
    /// </summary>
    private static AnimatorGraph Graph =>
        _graph ??= AnimatorGraph.Playing(
            new AnimationClip("In", InSeconds)
                .Position(
                    "",
                    time => new Vector3(0, -24 * (1 - Ease.OutCubic.Evaluate(Num.Clamp01(time / InSeconds))), 0)
                )
                .Event<LeagueBonusCard>(
                    nameof(_OnLeagueBonusCardAnimationInitializationEnded),
                    InSeconds,
                    card => card._OnLeagueBonusCardAnimationInitializationEnded()
                )
        );

    public void Init(ILeagueBonusHandler leagueBonusHandler)
    {
        // Kept before the card wakes, so that the end of the slide finds someone to tell.
        _leagueBonusHandler = leagueBonusHandler;
        Object.SetActive(true);
        var leagues = MonetizationSettings.Instance;
        var percent = leagues.CurrentLeagueData.leagueMultiplierInPercent;
        // With no bonus there is nothing to slide in, and the owner's amount stays as it is
        // because its bonus animation is never set off.
        if (percent == 0)
        {
            Object.SetActive(false);
            return;
        }
        // The percentage goes in as a fraction: 15 becomes 0.15.
        _leagueBonusValueText.Text = "+" + ((float)(percent / 100)).ToPercentageString();
        _leagueValueText.Text = leagues.CurrentLeague.ToLocalizedName() + " " + Loc.Text("FW_General/Bonus");
        _leagueIconRender.Sprite = leagues.GetLeagueIcon(leagues.CurrentLeague);
    }

    /// <summary>Raised at the end of the card's sliding in.</summary>
    public void _OnLeagueBonusCardAnimationInitializationEnded() =>
        _leagueBonusHandler?.OnLeagueBonusCardInitializationEnded();
}
