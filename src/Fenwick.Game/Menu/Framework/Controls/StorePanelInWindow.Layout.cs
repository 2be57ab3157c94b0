/*
 * Lays out a store pack as a stack of the purchase button for the catalog id, a badge at its top
 * and a pulsing frame. Build keeps all three in the panel's members. The badge, the frame and the
 * panel itself start hidden, so showing the panel alone reveals neither the badge nor the frame.
 */
namespace Fenwick.Game.Menu.Framework.Controls;

public sealed partial class StorePanelInWindow
{
    /// <summary>A pack of the store's, by its catalog id.</summary>
    public static StorePanelInWindow Build(string catalogItemId, CurrencyTypes currency, int rank) =>
        Ui.Build<StorePanelInWindow>(panel =>
        {
            panel.CurrencyType = currency;
            return Ui.Stack(
                    (panel._currencyIAPButton = BrambleCurrencyIAPButton.Build(catalogItemId, rank)).Rect,
                    Ui.Badge("FW_Store/BestValue", Palette.Good)
                        .At(Anchor.Top, 0, -16)
                        .AsObject(out var special)
                        .Hidden(),
                    Ui.Box(Palette.Action, Shapes.ChipFrame)
                        .Fill(new(-6, -6, -6, -6))
                        .Pulses(0.015f)
                        .AsObject(out panel._callToAction)
                        .Hidden()
                )
                .With(_ => panel.SpecialOffer = special)
                .Hidden();
        });
}
