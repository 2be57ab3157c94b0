/*
 * Builds the reward's view in code: a caption for the prize, three numbered steps and a row of
 * status messages. Build fills the private fields that the other half of the class switches on and
 * off, so each control made here is a handle for its logic. The skin check made here also decides
 * which weapon is given, because the logic reads it from the prize caption each time the view is
 * enabled.
 */
namespace Fenwick.Game.Economy.Offers.FreeRewards;

public sealed partial class FreeAKRewardPopup
{
    /// <summary>Holds while the player lacks the rifle's skin, which is the reward until then.</summary>
    public static OnBoardHaveSkinsCheck FlashSkinMissing() =>
        new()
        {
            Name = "onboard_flash_skin_missing",
            _skinsToCheck = [InventorySettings.Instance.GetSkin(AK_ID, FLASH_SKIN_ID)],
            _returnTrueWhenThereIsAnyMissingPartInInventory = true,
        };

    /// <summary>
    /// Creates the buttons first, since Step takes them as arguments, and then lays out the column.
    /// Ticks, messages and the second caption start hidden and are shown by the logic. The caption
    /// and message rows have a fixed height of 32, whichever of their parts are visible.
    /// </summary>
    public static FreeAKRewardPopup Build(TimerHandler? timer) =>
        Ui.Build<FreeAKRewardPopup>(reward =>
        {
            // May be null; the timer is then simply not restarted after collecting.
            reward._timerHandler = timer;
            // Gives the same disc both as result and through the out parameter: the result suits
            // chaining or direct use in a row, the out value lets Step name the disc again.
            static UiRect Disc(string number, out UiRect disc) =>
                disc = Ui.Stack(
                        Ui.Box(Palette.Raised, Shapes.Disc).Fill(),
                        Ui.Heading(number, TextSize.Body).Centred().At(Anchor.Centre)
                    )
                    .Size(56);
            // One row of disc, text and button. The tick goes out to the caller, who stores it for
            // the logic to show.
            UiRect Step(string number, string text, Button button, out SceneObject tick)
            {
                // Puts the hidden tick inside the disc, over the number; the row below then uses
                // that same disc.
                Disc(number, out var disc)
                    .Holding(Ui.Icon(Icons.Check, 40, Palette.Good).At(Anchor.Centre).AsObject(out tick).Hidden());
                return Ui.Row(disc, Ui.Paragraph(text, TextSize.Small).Grow(), button.Width(260)).Gap(16);
            }
            reward._watchAdButton = Ui.Button("FW_FreeRewards/Watch", null, ButtonStyle.Action, Icons.Video);
            reward._verifyButton = Ui.Button("FW_FreeRewards/Verify", null, ButtonStyle.Plain, Icons.Search);
            reward._collectButton = Ui.Button("FW_FreeRewards/Collect", null, ButtonStyle.Good, Icons.Gift);
            // The rifle's skin is the reward until the player has it; then the Paladin's.
            var flash = Ui.Caption("FW_FreeRewards/RifleReward", Palette.Action);
            // The popup reads CanShow from this item in OnEnable: true means the rifle with its
            // skin is the reward, false the other weapon.
            reward._onBoardItemFlash = flash.Object.Add<OnBoardItem>(item => item._onBoardItems = [FlashSkinMissing()]);
            return Ui.Column(
                    Ui.Row(
                            flash,
                            Ui.Caption("FW_FreeRewards/PaladinReward", Palette.Action)
                                .AsObject(out reward._otherReward)
                                .Hidden()
                        )
                        .Height(32),
                    Step("1", "FW_FreeRewards/StepWatch", reward._watchAdButton, out reward._watchAdCheckmark),
                    Step("2", "FW_FreeRewards/StepVerify", reward._verifyButton, out reward._verifiedCheckmark),
                    // The last step has no tick: collecting ends the steps.
                    Ui.Row(
                            Disc("3", out _),
                            Ui.Paragraph("FW_FreeRewards/StepCollect", TextSize.Small).Grow(),
                            reward._collectButton.Width(260)
                        )
                        .Gap(16),
                    Ui.Row(
                            Ui.Caption("FW_FreeRewards/NotVerified", Palette.Bad)
                                .AsObject(out reward._couldntVerified)
                                .Hidden(),
                            Ui.Caption("FW_FreeRewards/Verifying", Palette.Info)
                                .AsObject(out reward._verifying)
                                .Hidden(),
                            Ui.Row(Ui.Spinner(28), Ui.Caption("FW_FreeRewards/LoadingAd"))
                                .Gap(8)
                                .AsObject(out reward._loadingAd)
                                .Hidden()
                        )
                        .Gap(16)
                        .Height(32)
                )
                .Gap(16)
                .Width(900);
        });
}
