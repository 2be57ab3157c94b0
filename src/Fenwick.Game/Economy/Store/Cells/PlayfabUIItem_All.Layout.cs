/*
 * Builds the widget tree of the cell and hands its parts to the fields that the other half of the
 * class fills later. The lambda runs on the new cell, so order and main-view flag are stored
 * before the tree is made. The row around the count is kept as CountParent, which is what gets
 * hidden when the count is empty.
 */
namespace Fenwick.Game.Economy.Store.Cells;

public sealed partial class PlayfabUIItem_All
{
    public const float Width = 180;
    public const float Height = 210;

    /// <summary>
    /// With withInfo false the stack gets a null entry and _showInfo stays null, so the click
    /// hook-up has to allow for a missing button.
    /// </summary>
    public static PlayfabUIItem_All Build(int order = 0, bool isMainItemView = false, bool withInfo = true) =>
        Ui.Build<PlayfabUIItem_All>(cell =>
        {
            (cell._order, cell._isMainItemView) = (order, isMainItemView);
            // Kept in a field first because each Init recolours it after the build.
            cell._rarityBackground = UIRarityBackground.Build();
            return Ui.Stack(
                    cell._rarityBackground.Fill(),
                    Ui.Column(
                            cell._render = Ui.Picture(null, 120, 100),
                            cell._nameText = Ui.Name("", TextSize.Small).Centred(),
                            Ui.Row(
                                    cell._countImage = Ui.Box(Palette.Ground.WithAlpha(0.5f)).Fill(),
                                    cell._count = Ui.Number("", TextSize.Small).Centred()
                                )
                                .Pad(12, 2)
                                .Align(Anchor.Centre)
                                .As(out var count)
                        )
                        .Gap(4)
                        .Align(Anchor.Centre)
                        .Fill(new(8, 8)),
                    cell._smallIcon = Ui.Icon(null, 32).At(Anchor.TopLeft, 8, 8).Hidden(),
                    withInfo
                        ? cell._showInfo = Ui.IconButton(Icons.Info, null, ButtonStyle.Quiet, 36)
                            .At(Anchor.TopRight, 4, 4)
                        : null
                )
                .With(_ => (cell.CountParent, cell._textHorizontalLayoutGroup) = (count, count.Get<LayoutGroup>()))
                .Size(Width, Height);
        });
}
