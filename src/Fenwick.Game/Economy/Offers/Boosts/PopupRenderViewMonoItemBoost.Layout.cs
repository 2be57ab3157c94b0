/*
 * Builds the boost popup's widgets once and hands the view the parts that its other half fills
 * each time it shows. The same number of places is laid out twice, as a row of 3D render surfaces
 * and as a row of flat pictures over it, and all of them start hidden. The view's Init and Show
 * then switch on what an item needs, by its index in the two rows.
 */
namespace Fenwick.Game.Economy.Offers.Boosts;

public sealed partial class PopupRenderViewMonoItemBoost
{
    /// <summary>
    /// Sets the length of both rows, and so the number of boosted items that can show: Init takes
    /// no more ids than there are pictures.
    /// </summary>
    private const int Places = 2;

    public static PopupRenderViewMonoItemBoost Build() =>
        Ui.Build<PopupRenderViewMonoItemBoost>(view =>
        {
            var later = Ui.Button("FW_Offers/Boost/Later", null, ButtonStyle.Plain);
            later.Object.Add<SaveGameStartOffersToShowLaterButton>(button => button._targetButton = later);
            later.Clicked.Add(view.ClosePopup);
            var renders = Ui.Row(
                    Ui.Each(
                        Enumerable.Range(0, Places),
                        _ => Ui.Stack(UI3DRenderRawImage.Build().Fill()).Size(420, 300).Hidden()
                    )
                )
                .Gap(16)
                .Align(Anchor.Centre);
            var pictures = Ui.Row(Ui.Each(Enumerable.Range(0, Places), _ => Ui.Picture(null, 300, 300).Hidden()))
                .Gap(16)
                .Align(Anchor.Centre);
            var dialog = Ui.Dialog(
                    "FW_Offers/Boost/Title",
                    null,
                    Ui.Stack(
                            Ui.Box(Palette.Premium.WithAlpha(0.18f), Shapes.Stripes).Fill(),
                            renders.Fill().AsObject(out view._parentFor3DRenders),
                            pictures.Fill()
                        )
                        .Height(320)
                        .Clipped(),
                    view._title = Ui.Heading("", TextSize.Heading, Palette.Premium),
                    view._description = Ui.Paragraph().AtMost(900),
                    Ui.Row(Ui.Icon(Icons.Clock, 28, Palette.Action), view._endDateText = Ui.Number("", TextSize.Body))
                        .Gap(8),
                    Ui.Actions(
                        later,
                        view._goItemButton = Ui.Button("FW_Offers/Boost/Go", null, ButtonStyle.Action, Icons.Rifle)
                    )
                )
                .Width(1000);
            // Child order gives the index, so element 0 of this array and of the picture array
            // below are the same place in the dialog. A child added to just one of the rows would
            // break that pairing.
            view._renderParentArray = [.. renders.Transform.Children.Select(child => child)];
            view._spriteForCharacterUpgradeArray =
            [
                .. pictures.Transform.Children.Select(child => child.Object.Get<Image>()!),
            ];
            view._closeButton = dialog.CloseButton.Hidden(false);
            return Ui.Modal(dialog);
        });
}
