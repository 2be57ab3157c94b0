namespace Fenwick.Game.Match.Hud.Feedback;

public sealed partial class DamageCanvas
{
    private const float FLASH_DISABLE_OBJECT_DELAY = 1,
        MAX_RENDER_TEXTURE_RESOLUTION_SCALE = 0.5f,
        BlindingSeconds = 0.06f;

    /// <summary>Beyond the very high level the scale would come to nothing; the picture keeps half the screen.</summary>
    private const float HighestLevelScale = MAX_RENDER_TEXTURE_RESOLUTION_SCALE;

    /// <summary>Whether the frozen picture of a flash has been sized for this run.</summary>
    public static bool IsRenderTextureResolutionSet;

    private const string h_effectActive = "effect_active";

    private static RenderTexture? _renderTexture;
    private Animator? _flashActiveCanvasAnimator,
        _smokeActiveCanvasAnimator;
    private Image _flashImage = null!,
        _smokeImage = null!;
    private Image _rawImage = null!;
    private RoutineHandle _captureRoutine,
        _flashDeactivationRoutine,
        _smokeDeactivationRoutine;

    /// <summary>The screen fades in at once while its effect lasts, and out over the second before it is put away.</summary>
    private static readonly AnimatorGraph BlindingGraph = new AnimatorGraph("Blinding").Layer(layer =>
        layer
            .State(new AnimationClip("Clear", BlindingSeconds).Float<UiRect>("", Alpha, _ => 0))
            .State(new AnimationClip("Shown", BlindingSeconds).Float<UiRect>("", Alpha, time => time / BlindingSeconds))
            .State(
                new AnimationClip("Fading", FLASH_DISABLE_OBJECT_DELAY).Float<UiRect>(
                    "",
                    Alpha,
                    time => 1 - time / FLASH_DISABLE_OBJECT_DELAY
                )
            )
            .Go("Clear", "Shown", 0, When.True(h_effectActive))
            .Go("Fading", "Shown", 0, When.True(h_effectActive))
            .Go("Shown", "Fading", 0, When.False(h_effectActive))
    );

    private static void Alpha(UiRect screen, float alpha) => screen.Group.Alpha = alpha;

    private static void SizeRenderTexture()
    {
        if (IsRenderTextureResolutionSet)
            return;
        var scale = Math.Min(MAX_RENDER_TEXTURE_RESOLUTION_SCALE, 5 - (int)QualityManager.Instance.CurrentQuality);
        if (scale <= 0)
            scale = HighestLevelScale;
        _renderTexture?.Discard();
        // A still picture, seen through a fading flash, is no smoother for extra samples, and a software renderer would
        // spend the flash's frame on them. It is a picture of the world under its sky, so while it shows unfaded the
        // world need not be drawn behind it.
        _renderTexture = new(Num.CeilToInt(Screen.Width * scale), Num.CeilToInt(Screen.Height * scale))
        {
            AntiAliased = false,
            Opaque = true,
        };
        IsRenderTextureResolutionSet = true;
    }

    private void OnFlashActiveChanged(bool on)
    {
        if (on)
        {
            _flashImage.Color = (LocalPlayer?.FlashEffectColor ?? Palette.Text).WithAlpha(_flashImage.Alpha);
            _captureRoutine.Stop();
            _captureRoutine = Routine.Start(Capture(), owner: Object);
            _flashDeactivationRoutine.Stop();
        }
        else
        {
            _flashDeactivationRoutine = Routine.After(
                FLASH_DISABLE_OBJECT_DELAY,
                () => _flashActiveCanvasAnimator?.Object.SetActive(false),
                owner: Object
            );
            _captureRoutine.Stop();
            if (GameConfig.ActiveCamera is { IsDestroyed: false } camera && camera.Target == _renderTexture)
                camera.Target = null;
        }
        if (_flashActiveCanvasAnimator is { } flash)
        {
            flash.Object.SetActive(true);
            flash.SetBool(h_effectActive, on);
        }
    }

    private void OnSmokeActiveChanged(bool on)
    {
        if (on)
        {
            _smokeImage.Color = (LocalPlayer?.SmokeEffectColor ?? Palette.Silver).WithAlpha(_smokeImage.Alpha);
            _smokeDeactivationRoutine.Stop();
            _smokeActiveCanvasAnimator?.Object.SetActive(true);
        }
        else
            _smokeDeactivationRoutine = Routine.After(
                FLASH_DISABLE_OBJECT_DELAY,
                () => _smokeActiveCanvasAnimator?.Object.SetActive(false),
                owner: Object
            );
        _smokeActiveCanvasAnimator?.SetBool(h_effectActive, on);
    }

    /// <summary>Burns the moment of the flash into the screen.</summary>
    private IEnumerable<Wait> Capture()
    {
        _rawImage.Object.SetActive(false);
        yield return Wait.Frame;
        if (GameConfig.ActiveCamera is not { IsDestroyed: false } camera)
            yield break;
        if (LocalPlayer is { IsFlashActive.Value: true })
        {
            camera.Target = _renderTexture;
            yield return Wait.Frame;
        }
        camera.RenderOnce();
        _rawImage.Texture = _renderTexture;
        _rawImage.Object.SetActive(true);
        camera.Target = null;
    }
}
