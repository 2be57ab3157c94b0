namespace Fenwick.Game.DevTools.VideoMode;

public sealed partial class VideoMode_CurrentWeapon
{
    public static VideoMode_CurrentWeapon Build() =>
        Ui.Build<VideoMode_CurrentWeapon>(panel =>
            Ui.Plate(
                    panel.Image = Ui.Icon(null, 120).Width(240),
                    panel._ownWeaponAmmoText = Ui.Number(size: TextSize.Title),
                    panel._currentWeaponAmmoText = Ui.Number(size: TextSize.Body, color: Palette.Quiet)
                )
                .AsRow()
                .Gap(12)
                .Pad(18, 8)
                .At(Anchor.TopRight, -32, 110)
        );
}
