/*
 * Shows one won item as an icon with an amount, in a row of fixed size. Build lays out the parts
 * and Init fills them, so Build has to come first. Init can run again on the same view when the
 * amount changes.
 */
namespace Fenwick.Game.Economy.Chests.CardGame;

/// <summary>One line of what a card game has won so far: its picture and its amount, small enough for ten in a row.</summary>
public sealed class CardGameWinningView : AbstractChestItemView
{
    public const float Width = 168;
    public const float Height = 64;

    private Image _icon = null!;
    private Label _amount = null!;

    public override string ItemClass => _chestContent?.CatalogItem?.ItemClass ?? "";
    public string AmountText => _amount.Text;
    public Image Icon => _icon;

    public static CardGameWinningView Build() =>
        Ui.Build<CardGameWinningView>(view =>
            Ui.Row(view._icon = Ui.Icon(Icons.Coin, 44), view._amount = Ui.Number("", TextSize.Body).Grow())
                .Gap(8)
                .Pad(12, 8)
                .Size(Width, Height)
                .Back(Palette.Glass)
                .Edge()
                .Named("Won")
        );

    public override void Init(PlayfabItemContent content, ChestRenderViewMono? belongingChest)
    {
        base.Init(content, belongingChest);
        // The picture is asked for with a count of at least 1, while the label below shows the
        // real count, even 0.
        ContentIcons.Show(_icon, content, Math.Max(1, content.Count));
        _amount.Text = content.Count.ToCurrencyFormatString().ToCountFormat(StringCountFormat.xCount);
        // A punch still running from an earlier Init is stopped and its scale undone, so the new
        // one starts from full size.
        Tween.Kill(Object.Transform);
        Object.Transform.LocalScale = Vector3.One;
        if (content.Count > 0)
            Tween.PunchScale(Object.Transform, 0.15f, 0.3f);
    }
}
