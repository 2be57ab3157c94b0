/*
 * Builds the currency line and the animation that drives it. The line springs in, and the event at
 * the end of that clip starts the league card; when the card has slid in, it sets the bool that
 * moves the graph from Rest to Bonus, whose own event starts the count. The steps are chained by
 * these events, so dropping one stops all that follow it.
 */
namespace Fenwick.Game.Economy.Chests.Items;

public sealed partial class ChestItemViewCurrency
{
    /// <summary>
    /// Public because LeagueBonusCard takes the same width, so that the two cards line up.
    /// </summary>
    public const float CardWidth = 280;
    private const float AppearSeconds = 0.35f;
    private const float BonusSeconds = 0.6f;
    /// <summary>
    /// The count starts a quarter of the way into the swell, at a scale of about 1.18, and with its
    /// default half second ends at 0.65, just after the swell does.
    /// </summary>
    private const float BonusAt = 0.15f;

    /// <summary>
    /// One graph serves all the views, which is why its events are handed the view as an argument
    /// and capture none.
    /// </summary>
    private static AnimatorGraph? _graph;

    public static ChestItemViewCurrency Build() =>
        Ui.Build<ChestItemViewCurrency>(view =>
        {
            // The assignments inside the tree fill the view's fields as it is built. The league
            // card starts hidden in a stack of fixed height, so the line keeps its size when the
            // card comes in.
            var root = Ui.Column(
                    view._rarityColorUIMono = Ui.Card(
                            Palette.Quiet,
                            Ui.Row(
                                    view._iconSmallRender = Ui.Icon(Icons.Coin, 24),
                                    view._itemTypeText = Ui.Caption().Grow()
                                )
                                .Gap(8),
                            Ui.Stack(view._iconRender = Ui.Icon(Icons.Coins, 112)).Height(128),
                            Ui.Stack(view._amountValueText = Ui.Number("", TextSize.Title).Centred())
                                .Named("Amount")
                                .Height(56)
                        )
                        .Gap(6)
                        .Pad(16, 12)
                        .Width(CardWidth),
                    Ui.Stack(view._leagueBonusCard = LeagueBonusCard.Build().Hidden()).Height(64)
                )
                .Gap(8);
            view._animator = root.Object.Add<Animator>(animator => animator.Controller = Graph);
            return root;
        });

    /// <summary>In with a spring, at rest, then a swell of the amount when the bonus is added.</summary>
    private static AnimatorGraph Graph =>
        _graph ??= new AnimatorGraph(nameof(ChestItemViewCurrency)).Layer(layer =>
            layer
                .State(
                    new AnimationClip("Appear", AppearSeconds)
                        .Scale("", time => Ease.OutBack.Evaluate(Num.Clamp01(time / AppearSeconds)))
                        .Event<ChestItemViewCurrency>(
                            nameof(_OnInitializationFinished),
                            AppearSeconds,
                            view => view._OnInitializationFinished()
                        )
                )
                .State("Rest")
                .State(
                    new AnimationClip("Bonus", BonusSeconds)
                        .Scale("Amount", time => 1 + 0.25f * MathF.Sin(MathF.PI * Num.Clamp01(time / BonusSeconds)))
                        .Event<ChestItemViewCurrency>(
                            nameof(_OnBonusEffectAnimationPlayed),
                            BonusAt,
                            view => view._OnBonusEffectAnimationPlayed()
                        )
                )
                .Then("Appear", "Rest")
                .Go("Rest", "Bonus", 0, When.True(h_bonusAnimationHash))
        );
}
