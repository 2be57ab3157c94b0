/*
 * Draws one cell of a chest's contents, either a guaranteed rarity or the random draw. Build makes
 * the cell with a placeholder colour, and one of the two Init overloads then fills it.
 */
using System.Globalization;

namespace Fenwick.Game.Economy.Offers.ChestPreview;

/// <summary>The cards of one rarity that a chest always holds, or the number of cards it draws at random.</summary>
public sealed class ChestInfoPopupChestContentUIItem : Component
{
    private Image _backgroundImage = null!;
    private Label _itemCountText = null!;
    private Label _itemRarityType = null!;

    public string CountText => _itemCountText.Text;

    public static ChestInfoPopupChestContentUIItem Build(string rarityText = "") =>
        Ui.Build<ChestInfoPopupChestContentUIItem>(cell =>
            Ui.Column(
                    Ui.Icon(Icons.Cards, 48, Palette.Text),
                    cell._itemCountText = Ui.Number("", TextSize.Heading),
                    cell._itemRarityType = Ui.Caption(rarityText, Palette.Text)
                )
                .Gap(2)
                .Align(Anchor.Centre)
                .Size(150, 140)
                .With(column => cell._backgroundImage = column.Back(Palette.Rarity(0), Shapes.Chip).Get<Image>()!)
        );

    /// <summary>
    /// Replaces colour, count and caption together, so a cell can be filled again for another
    /// rarity. The colour comes from the rarity's data, and the caption from the term "FW_Rarity/"
    /// plus the enum name, so each rarity shown needs such a term.
    /// </summary>
    public void Init(GuarenteedItemInfo info)
    {
        _backgroundImage.Color = PlayfabDataManager.Instance.GetSkinRarity((int)info.ItemRarity).Color;
        _itemCountText.Text = info.ItemCount.ToCountFormat(StringCountFormat.xCount);
        _itemRarityType.Text = Loc.Text("FW_Rarity/" + info.ItemRarity).ToUpperInvariant();
    }

    /// <summary>
    /// Writes the count alone: the caption stays as given to Build and the background keeps the
    /// colour for rarity 0, so a random cell needs its caption at build time.
    /// </summary>
    public void Init(int randomItemCount) =>
        _itemCountText.Text = randomItemCount
            .ToString(CultureInfo.InvariantCulture)
            .ToCountFormat(StringCountFormat.xCount);
}
