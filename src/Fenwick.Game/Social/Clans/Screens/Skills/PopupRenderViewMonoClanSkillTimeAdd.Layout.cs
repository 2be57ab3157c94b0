/*
 * Builds the popup's object tree and hands its parts to the fields the rest of the class works
 * with. The buying and the bought column fill the same stack, so ShowBuying can swap them without
 * moving the layout. Most texts start empty because Init and the countdown write them for the
 * skill at hand.
 */
namespace Fenwick.Game.Social.Clans.Screens.Skills;

public sealed partial class PopupRenderViewMonoClanSkillTimeAdd
{
    public static PopupRenderViewMonoClanSkillTimeAdd Build() =>
        Ui.Build<PopupRenderViewMonoClanSkillTimeAdd>(view =>
        {
            view._addTimeButton = BuyWithCurrencyButton.Build("FW_Clan/SkillScreen/Activate");
            view._addTimeButton.Button.Named("Buy time");
            var buying = Ui.Column(
                    view._descriptionText = Ui.Paragraph("", TextSize.Body, Palette.Text),
                    Ui.Row(Ui.Spacer(), view._addTimeButton)
                )
                .Gap(16);
            var bought = Ui.Column(
                    Ui.Heading("FW_Clan/SkillScreen/TimeAdded", TextSize.Body, Palette.Good),
                    Ui.Row(Ui.Button("FW_Menu/Ok", view.ClosePopup, ButtonStyle.Good).Named("Done"), Ui.Spacer())
                )
                .Gap(16);
            // ShowBuying switches whole groups, so a control added to either column follows that
            // column's state with no further code.
            view._addTimeCanvasArray = [buying.Object.Add<UiGroup>()];
            view._activatedParentArray = [bought.Object.Add<UiGroup>()];
            // The clock icon and _expiresIn have a row to themselves because Countdown hides the
            // label's parent: whatever else is put in that row vanishes with it when the time is
            // up. The hidden caption still takes the first place in _textsToFill, ahead of the
            // heading.
            var dialog = Ui.Dialog(
                "",
                null,
                Ui.Row(
                        Ui.Stack(view._icon = Ui.Icon(null, 120))
                            .Size(144)
                            .Back(Palette.Well)
                            .With(icon =>
                                view._addTimeAnimator = icon.Object.Add<Animator>(animator =>
                                    animator.Controller = ClanSkillMotion.Purchase
                                )
                            ),
                        Ui.Column(
                                Ui.Caption("").As(out var slot0).Hidden(),
                                Ui.Heading("", TextSize.Body, Palette.Action).As(out var slot1),
                                Ui.Row(
                                        Ui.Icon(Icons.Clock, 26, Palette.Good),
                                        view._expiresIn = Ui.Heading("", TextSize.Body, Palette.Good)
                                    )
                                    .Gap(10)
                            )
                            .Gap(10)
                            .Grow()
                    )
                    .Gap(24),
                Ui.Stack(buying.Fill(), bought.Fill()).Height(200)
            );
            (view._title, view._closeButton, view._textsToFill) = (
                dialog.Title,
                dialog.CloseButton.Hidden(false),
                [slot0, slot1]
            );
            return Ui.Modal(dialog.Width(900));
        });
}
