/*
 * Draws a reward as a picture with a pill at its bottom edge for the count. Build lays out the
 * parts and keeps the icon, the label and the pill, which the other methods fill later. Init must
 * run before the two count methods, since it writes the label again and may hide the pill.
 */
namespace Fenwick.Game.Progression.Milestones.Views;

/// <summary>The reward of a track's step, small enough for a road: its picture and how many.</summary>
public sealed class MilestoneRewardCell : AbstractPlayfabUIItem
{
    public const float Size = 104;

    private Image _icon = null!;
    private Label _count = null!;

    public override string ItemClass => CatalogItem?.ItemClass ?? "";
    public override bool IsMainItemView => false;
    public override int Order => 0;

    /// <summary>
    /// The pill, not the label inside it, becomes CountParent, so hiding it takes the background
    /// away along with the number.
    /// </summary>
    public static MilestoneRewardCell Build() =>
        Ui.Build<MilestoneRewardCell>(cell =>
            Ui.Stack(
                    Ui.Box(Palette.Action.WithAlpha(0.12f), Shapes.Glow).Fill(new(-8, -8)),
                    cell._icon = Ui.Picture(Icons.Gift, Size - 24, Size - 24),
                    Ui.Row(cell._count = Ui.Number("", TextSize.Small).Outlined())
                        .Pad(8, 0)
                        .Back(Palette.Ground.WithAlpha(0.6f), Shapes.Pill)
                        .At(Anchor.Bottom, 0, -4)
                        .As(out var count)
                )
                .With(_ => cell.CountParent = count)
                .Size(Size)
                .Named("Reward")
        );

    public override void Init(PlayfabItemContent content, bool visibleAtStart)
    {
        base.Init(content, visibleAtStart);
        ContentIcons.Show(_icon, content, content.Count);
        // This has to follow ContentIcons.Show, which would otherwise put its own picture over the
        // boost's.
        if (content.ItemId == DailyLoginStreakSettings.DamageBoostItemId)
            (_icon.Sprite, _icon.Color) = (Icons.Damage, Palette.Action);
        // A count of 1 or less leaves the text empty, and the pill is hidden with it.
        _count.Text =
            content.Count > 1 ? content.Count.ToCurrencyFormatString().ToCountFormat(StringCountFormat.xCount) : "";
        CountParent?.Object.SetActive(_count.Text.Length > 0);
    }

    /// <summary>Puts a line of its own where the count stands, in its own size.</summary>
    public void ShowCountText(string text, float size)
    {
        (_count.Text, _count.FontSize) = (text, size);
        // Init may have hidden the pill for a single item, so it is switched on again.
        CountParent?.Object.SetActive(true);
    }

    /// <summary>
    /// Unlike Init, this writes a count of 1 as well and keeps the pill in sight.
    /// </summary>
    public override void SetCount(int count)
    {
        _count.Text = count.ToCurrencyFormatString().ToCountFormat(StringCountFormat.xCount);
        CountParent?.Object.SetActive(true);
    }
}
