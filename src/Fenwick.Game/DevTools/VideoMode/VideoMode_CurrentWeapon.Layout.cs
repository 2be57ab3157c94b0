namespace Fenwick.Game.DevTools.VideoMode;

public sealed partial class VideoMode_CurrentWeapon
{
    public static VideoMode_CurrentWeapon Build() =>
        Ui.Build<VideoMode_CurrentWeapon>(panel =>
            Ui.Plate(
                    panel.Image = Ui.Icon(null, 120).Width(240),
                    // Wide enough for any count, so that the panel keeps its size as the rounds go.
                    panel._ownWeaponAmmoText = Ui.Number(size: TextSize.Title).Width(72),
                    panel._currentWeaponAmmoText = Ui.Number(size: TextSize.Body, color: Palette.Quiet).Width(96)
                )
                .AsRow()
                .Gap(12)
                .Pad(18, 8)
                .At(Anchor.TopRight, -32, 110)
        );
}
