/*
 * Shows a currency bonus as an icon and a count. Build must come before Init, since it makes the
 * controls that Init fills.
 */
namespace Fenwick.Game.Economy.Chests.Items;

/// <summary>The league's bonus of a currency line, small, in the bonus strip.</summary>
public sealed class ChestLeagueRewardItemViewCurrency : AbstractChestItemView
{
    private Image _iconRender = null!;
    private Label _amountValueText = null!;

    public override string ItemClass => Keys.ItemClass.Currency;

    public static ChestLeagueRewardItemViewCurrency Build() =>
        Ui.Build<ChestLeagueRewardItemViewCurrency>(view =>
            Ui.Row(view._iconRender = Ui.Icon(Icons.Coin, 36), view._amountValueText = Ui.Number("", TextSize.Body))
                .Gap(6)
        );

    public override void Init(PlayfabItemContent content, ChestRenderViewMono? belongingChest)
    {
        base.Init(content, belongingChest);
        // Asks for the picture of a single unit, however large the amount is.
        ContentIcons.Show(_iconRender, content, 1);
        // The count is shown as given: the content must already hold the bonus, since no
        // percentage is applied here.
        _amountValueText.Text = "x" + content.Count.ToCurrencyFormatString();
    }
}
