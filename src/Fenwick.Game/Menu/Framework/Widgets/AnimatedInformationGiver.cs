using System.Diagnostics.CodeAnalysis;

namespace Fenwick.Game.Menu.Framework.Widgets;

/// <summary>
/// A line of information that fades out, takes its new words and fades back in, so that a change is seen. Its box keeps
/// its size while it fades out, and fits the new words once they are in.
/// </summary>
public sealed class AnimatedInformationGiver : Component
{
    private const float FadeSeconds = 0.3f;

    private Label _text = null!;
    private UiGroup _background = null!;

    [SuppressMessage("Style", "IDE0052", Justification = "Named with the layout; it has no behaviour of its own.")]
    private Image _image = null!;
    private UiRect _fitter = null!;
    private string _inforstring = "";

    public static AnimatedInformationGiver Build(Sprite icon) =>
        Ui.Build<AnimatedInformationGiver>(giver =>
            Ui.Row(giver._image = Ui.Icon(icon, 36, Palette.Action), giver._text = Ui.Text())
                .Gap(16)
                .Pad(24, 12)
                .Back(Palette.Glass)
                .Edge()
                .With(row => giver._background = row.Object.Group)
        );

    protected override void OnCreate() => _fitter = Object.Rect;

    public void RunAnimation(string text)
    {
        _inforstring = text;
        SetFitter(false);
        Tween.Kill(_background);
        Tween.Fade(_background, 0, FadeSeconds).OnComplete(OnAnimationComplete);
    }

    private void OnAnimationComplete()
    {
        _text.Text = _inforstring;
        SetFitter(true);
        Tween.Fade(_background, 1, FadeSeconds);
    }

    private void SetFitter(bool on)
    {
        if (on)
            _fitter.FitWidth = _fitter.FitHeight = true;
        else
            (_fitter.Width, _fitter.Height) = (_fitter.Width, _fitter.Height);
    }
}
