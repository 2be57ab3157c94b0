namespace Fenwick.Game.DevTools.VideoMode;

public sealed partial class VideoMode_Canvas
{
    /// <summary>The filmed HUD: the stick, the weapon panel and the key cues, over the match's own read-outs.</summary>
    public static Canvas Build()
    {
        var screen = Template.Build(() => Ui.Screen(HudOrder.Readouts + 1).Named("Video HUD"));
        Template.Of<VideoMode_Canvas>(
            loader =>
            {
                loader.Target = screen.Transform;
                loader.ObjectsToInstantiate =
                [
                    () => VideoMode_Joystick.Build().Object,
                    () => VideoMode_CurrentWeapon.Build().Object,
                    () => VideoMode_InputAnimation.Cues().Object,
                ];
            },
            screen.Transform
        );
        return screen;
    }
}
