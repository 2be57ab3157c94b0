namespace Fenwick.Game.Match.Hud.Feedback;

public sealed partial class DamageCanvas
{
    private const float FLASH_DISABLE_OBJECT_DELAY = 1,
        MAX_RENDER_TEXTURE_RESOLUTION_SCALE = 0.5f,
        BlindingSeconds = 0.06f;

    private static RenderTexture? _renderTexture;
    private UiRect _flash = null!,
        _smoke = null!;
    private Image _flashImage = null!,
        _smokeImage = null!,
        _rawImage = null!;
    private RoutineHandle _capture;

    private static void Blind(UiRect screen, Image layer, Color color, bool on)
    {
        Tween.Kill(screen);
        if (on)
        {
            layer.Color = color.WithAlpha(layer.Alpha);
            screen.Object.SetActive(true);
        }
        if (screen.Object.ActiveSelf)
            Tween
                .To(
                    screen,
                    () => screen.Group.Alpha,
                    alpha => screen.Group.Alpha = alpha,
                    on ? 1 : 0,
                    on ? BlindingSeconds : FLASH_DISABLE_OBJECT_DELAY
                )
                .OnComplete(() => screen.Object.SetActive(on));
    }

    private void ShowFlash(bool on)
    {
        _capture.Stop();
        if (on)
            _capture = Routine.Start(Capture(), owner: Object);
        Blind(_flash, _flashImage, LocalPlayer?.FlashEffectColor ?? Palette.Text, on);
    }

    /// <summary>Burns the moment of the flash into the screen.</summary>
    private IEnumerable<Wait> Capture()
    {
        _rawImage.Object.SetActive(false);
        yield return Wait.Frame;
        if (GameConfig.ActiveCamera is not { IsDestroyed: false } camera)
            yield break;
        var (width, height) = (
            Num.CeilToInt(Screen.Width * MAX_RENDER_TEXTURE_RESOLUTION_SCALE),
            Num.CeilToInt(Screen.Height * MAX_RENDER_TEXTURE_RESOLUTION_SCALE)
        );
        if ((_renderTexture?.Width, _renderTexture?.Height) != (width, height))
        {
            _renderTexture?.Discard();
            // A still picture, seen through a fading flash, is no smoother for extra samples, and a software
            // renderer would spend the flash's frame on them.
            // A picture of the world under its sky, so while it shows unfaded the world need not be drawn behind it.
            _renderTexture = new(width, height) { AntiAliased = false, Opaque = true };
        }
        camera.Target = _renderTexture;
        camera.RenderOnce();
        camera.Target = null;
        _rawImage.Texture = _renderTexture;
        _rawImage.Object.SetActive(true);
    }
}
