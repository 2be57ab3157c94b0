namespace Fenwick.Game.Match.Bots.Trial;

public sealed partial class TrialModeInGameCanvas
{
    private const float PreviewWidth = 360;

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
                        TrialControls.Steps(
                            "Item",
                            canvas.OnClickDecreaseTrialItemTier,
                            canvas.OnClickDecreaseTrialItemLevel,
                            canvas.OnClickIncreaseTrialItemLevel,
                            canvas.OnClickIncreaseTrialItemTier
                        ),
                        canvas._abilityPreview = VideoManager.Build(PreviewWidth).Hidden(),
                        canvas._dpsValueText = Ui.Text(),
                        Ui.CheckBox("FW_Trial/IgnoreDeath", canvas.IgnoreDeath, canvas.OnIgnoreDeathToggle),
                        Ui.Button("FW_Trial/Exit", canvas.OnClickTrialExit, icon: Icons.Exit)
                            .Height(TrialControls.ButtonHeight)
                    )
                    .At(Anchor.TopRight, 32, 32)
                    .Hidden()
                    .AsObject(out var panel)
                    .With(_ => canvas.Panel = panel)
            )
        );
}
