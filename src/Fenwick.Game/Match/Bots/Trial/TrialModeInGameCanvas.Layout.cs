/*
 * Builds the panel of the item on trial at the top right of the screen and stores its controls in
 * the fields that the other half of the class works with. The panel starts hidden, to be shown
 * when the local player spawns, and the video preview stays hidden until ShowPreview finds
 * something to play. The buttons do nothing yet: InitCanvas hooks them up.
 */
namespace Fenwick.Game.Match.Bots.Trial;

public sealed partial class TrialModeInGameCanvas
{
    /// <summary>
    /// Fits the inside of the panel: its width of 400 less a padding of 20 on either side.
    /// </summary>
    private const float PreviewWidth = 360;

    /// <summary>
    /// The step buttons must go to the fields in the order in which Steps returns them; a swap
    /// would turn a press for up into one for down.
    /// </summary>
    public static TrialModeInGameCanvas Build() =>
        Ui.Build<TrialModeInGameCanvas>(canvas =>
            Ui.Screen(
                HudOrder.Readouts,
                TrialControls
                    .Panel(
                        Ui.Row(
                                Ui.Caption("FW_GameModes/TrialMap", Palette.Action),
                                Ui.Spacer(),
                                HudItems.Cap(InputNames.FreePointer),
                                Ui.Icon(Icons.Mouse, 24, Palette.Quiet)
                            )
                            .Gap(6),
                        canvas._itemNameValueText = Ui.Heading(),
                        canvas._upgradableItemStarUIMono = UpgradableItemStarUIMono.Build(),
                        TrialControls.Steps("Item", out var steps),
                        canvas._abilityPreview = VideoManager.Build(PreviewWidth).Hidden(),
                        canvas._dpsValueText = Ui.Text(),
                        canvas._ignoreDeathToggle = Ui.CheckBox("FW_Trial/IgnoreDeath", canvas.IgnoreDeath),
                        canvas._trialExitButton = Ui.Button("FW_Trial/Exit", icon: Icons.Exit)
                            .Height(TrialControls.ButtonHeight)
                    )
                    .With(_ =>
                        (
                            canvas._decreaseTrialItemTierButton,
                            canvas._decreaseTrialItemLevelButton,
                            canvas._increaseTrialItemLevelButton,
                            canvas._increaseTrialItemTierButton
                        ) = steps
                    )
                    .At(Anchor.TopRight, 32, 32)
                    .Hidden()
                    .AsObject(out var panel)
                    .With(_ => canvas.Panel = panel)
            )
        );
}
