/*
 * Lays out the two prizes side by side, each under a level badge, with the explaining text and a
 * single continue button below. The cells and the text are built empty and kept in fields, which
 * SetRewardInfoText fills, so they must exist before it runs.
 */
namespace Fenwick.Game.Menu.Framework.Popups.Rewards;

public sealed partial class PopupRenderViewMonoCardGame
{
    public static PopupRenderViewMonoCardGame Build() =>
        Ui.Build<PopupRenderViewMonoCardGame>(view =>
        {
            // The badge texts are fixed keys, while the prizes come from the card game's content,
            // so a change of prize needs nothing here but a change of prize level does.
            var dialog = Ui.Dialog(
                    "FW_CardGame/GrandPrizesTitle",
                    null,
                    Ui.Row(
                            Prize("FW_CardGame/Level30", view._skinCell = PlayfabUIItem_WeaponSkin.Build()),
                            Prize(
                                "FW_CardGame/Level60",
                                view._characterCell = PlayfabUIItem_CustomCharacter.Build(true)
                            )
                        )
                        .Gap(32)
                        .Align(Anchor.Centre)
                        .With(row => row.Object.Add<OrderedAnimationStartRootMono>()),
                    view._rewardInfoText = Ui.Paragraph().Centred(),
                    Ui.Actions(BackButton.On(Ui.Button("FW_Rewards/Continue", view.ClosePopup, ButtonStyle.Action)))
                )
                .Width(1040);
            view._closeButton = dialog.CloseButton.Hidden(false);
            return Ui.Modal(dialog);
        });

    /// <summary>
    /// Both prizes go through here so that each carries the ordered animation component, whose root
    /// component is on the row.
    /// </summary>
    private static UiRect Prize(string level, Component cell) =>
        Ui.Column(Ui.Badge(level, Palette.Action), cell)
            .Gap(12)
            .Align(Anchor.Centre)
            .With(prize => prize.Object.Add<OrderedAnimationStartMono>());
}
