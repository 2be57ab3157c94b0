/*
 * Builds the upgrade popup's object tree and hands its parts to the fields that Init and Display
 * fill. The value row reads from the present value through an arrow to the next one, or ends in a
 * badge at the highest level. The parts that depend on the level are made ahead of the dialog
 * because they go both into the tree and into the arrays Display switches.
 */
namespace Fenwick.Game.Social.Clans.Screens.Skills;

public sealed partial class PopupRenderViewMonoClanSkillUpgrade
{
    public static PopupRenderViewMonoClanSkillUpgrade Build() =>
        Ui.Build<PopupRenderViewMonoClanSkillUpgrade>(view =>
        {
            view._buyUpgrade = BuyWithCurrencyButton.Build("FW_Clan/SkillScreen/Upgrade");
            view._buyUpgrade.Button.Named("Buy upgrade");
            var arrow = Ui.Icon(Icons.ArrowRight, 36, Palette.Action);
            var next = Ui.Number("", TextSize.Title, Palette.Good).As(out view._skillNextLevelProgress);
            var maxed = Ui.Badge("FW_Clan/SkillScreen/MaxLevel", Palette.Gold);
            view._maxLevelArray = [maxed.Object];
            // Display shows this array and hides the other, or the reverse. A new part that makes
            // sense only while an upgrade can be had belongs here, or it would stay visible beside
            // the badge.
            view._nonMaxLevelArray = [arrow.Object, next.Object, view._buyUpgrade.Object];
            // The progress bar is built for MostLevelsShown because no skill is known yet; Init
            // gives it the real level and maximum.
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
                                view._descriptionText = Ui.Paragraph("", TextSize.Body, Palette.Text),
                                view._levelFill = CustomProgressBar.Build(ClanSkillUIItem.MostLevelsShown)
                            )
                            .Gap(12)
                            .Grow()
                    )
                    .Gap(24),
                Ui.Row(
                        view._valueNameLocalization = Ui.Caption().Grow(),
                        view._skillLevelProgress = Ui.Number("", TextSize.Title),
                        arrow,
                        next,
                        maxed
                    )
                    .Gap(16)
                    .Pad(16, 8)
                    .Back(Palette.Well),
                view._skillDescriptionText = Ui.Paragraph("", TextSize.Small),
                Ui.Row(Ui.Spacer(), view._buyUpgrade)
            );
            (view._title, view._closeButton) = (dialog.Title, dialog.CloseButton.Hidden(false));
            return Ui.Modal(dialog.Width(900));
        });
}
