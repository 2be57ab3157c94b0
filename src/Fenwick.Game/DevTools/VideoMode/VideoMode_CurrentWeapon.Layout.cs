namespace Fenwick.Game.DevTools.VideoMode;

public sealed partial class VideoMode_CurrentWeapon
{
    private const float PanelWidth = 420;

    /// <summary>The same shape as the match's own weapon panel, at the top of the picture where the film shows it.</summary>
    public static VideoMode_CurrentWeapon Build() =>
        Ui.Build<VideoMode_CurrentWeapon>(panel =>
            Ui.Plate(
                    panel.Image = Ui.Picture(Icons.Rifle, 168, 84),
                    Ui.Spacer(),
                    Ui.Row(
                            panel._ownWeaponAmmoText = Ui.Number("", TextSize.Title),
                            panel._currentWeaponAmmoText = Ui.Number("", TextSize.Body, Palette.Quiet)
                        )
                        .Gap(8)
                )
                .AsRow()
                .Gap(4)
                .Width(PanelWidth)
                .At(Anchor.TopRight, 32, 110)
        );
}
