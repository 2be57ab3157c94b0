/*
 * Runs one tutorial highlight at a time through a single registered instance and the routines it
 * owns. HighlightThis stores the request and starts Show, which waits for the target, shrinks the
 * ring onto it, reveals text and arrow, then calls Refresh whenever the target or the safe area
 * changes. Dismiss swaps that routine for one that closes the canvas later through
 * CompleteDismiss. Both stop the owned routines first, so a new request cancels a pending close
 * and a close cancels the showing. An enabled canvas counts as showing even while its alpha is
 * still 0.
 */
namespace Fenwick.Game.Tutorial.Highlight;

/// <summary>
/// Darkens the screen but for one element, rings it in the step's shape, points an arrow at it and writes the step
/// beside it. It waits for its target to be shown, zooms in on it, and follows it while it moves.
/// </summary>
public sealed partial class HighlightUIController : Component
{
    /// <summary>
    /// Compared with squared lengths, so it stands for a change of 1e-5 units.
    /// </summary>
    private const float MovedEnough = 1e-10f;
    private const int SettleFrames = 3;

    private static HighlightUIController? _instance;

    private Image _overlayImage = null!;
    private Image _overlayAnimationImage = null!;
    private Sprite _circleOverlayImage = null!;
    private Sprite _circleSmallOverlayImage = null!;
    private Sprite _rectOverlayImage = null!;
    private Sprite _rectSmallOverlayImage = null!;
    private Sprite _rectRadiusOverlayImage = null!;
    private Sprite _circleOverlayAnimationImage = null!;
    private Sprite _circleSmallAnimationOverlayImage = null!;
    private Sprite _rectOverlayAnimationImage = null!;
    private Sprite _rectSmallOverlayAnimationImage = null!;
    private Sprite _rectRadiusOverlayAnimationImage = null!;
    private Canvas _canvas = null!;
    private UiRect _main = null!;
    private UiGroup _mainGroup = null!;
    private UiRect _blocker = null!;
    private UiRect _arrow = null!;
    private UiRect _textRect = null!;
    private Label _text = null!;
    private readonly Vector2[] _rectTransformWorldSpaceCornersArray = new Vector2[4];
    private Vector2 _padding = new(24, 24);
    private float _sizeEffectMultiplier = 5;
    private float _sizeEffectTime = 1;
    private readonly List<Canvas> _canvasesToRebuildList = new(4);
    private Vector2 _mainFinalSizeAfterTween;
    /// <summary>
    /// Lets Dismiss spare a highlight requested in the same frame, whichever order a closing step
    /// and an opening step run in.
    /// </summary>
    private int _lastHighlightFrame = -1;

    public enum OverlayShape
    {
        None = 0,
        Rect = 1,
        Circle = 2,
        CircleSmall = 3,
        RectSmall = 4,
        RectRadius = 5,
    }

    /// <summary>Shown, or waiting for its target.</summary>
    public static bool IsShowing => _instance.Exists() && _instance._canvas.Enabled;

    /// <summary>What is ringed now.</summary>
    public static UiRect? Target => IsShowing ? _instance!._highlight?.Target : null;

    private Highlight? _highlight;

    /// <summary>
    /// Without an instance or a target it returns before touching anything, so an earlier highlight
    /// or a pending close carries on.
    /// </summary>
    public static void HighlightThis(
        UiRect? target,
        string text,
        HighlightUIArrowPosition arrowPosition,
        HighlightUITextPosition textPosition,
        OverlayShape shape,
        bool overlayCanvas,
        bool blockerActive,
        bool disableBlockerWhileObjectNotActivated,
        float highlightAlpha,
        bool fitToScreen,
        bool showAnimation
    )
    {
        if (!_instance.Exists() || target is null)
            return;
        var controller = _instance;
        // None keeps the sprites of the previous highlight; SpritesOf would give it the plain
        // rectangle.
        if (shape != OverlayShape.None)
            (controller._overlayImage.Sprite, controller._overlayAnimationImage.Sprite) = controller.SpritesOf(shape);
        controller._overlayAnimationImage.Enabled = showAnimation;
        controller._lastHighlightFrame = Clock.Frame;
        Routine.StopOwnedBy(controller);
        controller._highlight = new(
            target,
            text,
            arrowPosition,
            textPosition,
            overlayCanvas,
            blockerActive,
            disableBlockerWhileObjectNotActivated,
            highlightAlpha,
            fitToScreen
        );
        Routine.Start(controller.Show(controller._highlight), owner: controller);
    }

    /// <summary>Closes it, unless it was asked for in this very frame.</summary>
    public static void Dismiss()
    {
        if (!_instance.Exists() || _instance._lastHighlightFrame == Clock.Frame)
            return;
        // Ends the following at once, but the canvas stays up until DismissLater has finished
        // waiting.
        Routine.StopOwnedBy(_instance);
        Routine.Start(_instance.DismissLater(), owner: _instance);
    }

    /// <summary>
    /// Closes at once, without the waits of Dismiss. The tween is killed first, as it would go on
    /// writing the size of the ring.
    /// </summary>
    public void CompleteDismiss()
    {
        Tween.Kill(_main);
        _mainGroup.Alpha = 0;
        _blocker.Object.SetActive(false);
        _canvas.Enabled = false;
        _highlight = null;
    }

    protected override void OnCreate()
    {
        _instance = this;
        CompleteDismiss();
    }

    protected override void OnDestroy()
    {
        // A newer controller may have registered already, and destroying the old one must not
        // unregister it.
        if (_instance == this)
            _instance = null;
    }

    private (Sprite Overlay, Sprite Pulse) SpritesOf(OverlayShape shape) =>
        shape switch
        {
            OverlayShape.Circle => (_circleOverlayImage, _circleOverlayAnimationImage),
            OverlayShape.CircleSmall => (_circleSmallOverlayImage, _circleSmallAnimationOverlayImage),
            OverlayShape.RectSmall => (_rectSmallOverlayImage, _rectSmallOverlayAnimationImage),
            OverlayShape.RectRadius => (_rectRadiusOverlayImage, _rectRadiusOverlayAnimationImage),
            _ => (_rectOverlayImage, _rectOverlayAnimationImage),
        };

    private IEnumerable<Wait> DismissLater()
    {
        yield return Wait.Frame;
        // The close is held back by the same switch that holds back Show, and a HighlightThis made
        // meanwhile cancels it.
        yield return Wait.Until(() => GameConfig.HighlightCanBeActivated);
        CompleteDismiss();
    }

    private IEnumerable<Wait> Show(Highlight highlight)
    {
        // The canvas is on but transparent during the wait, and text and arrow are hidden because
        // they may still show the previous step.
        _mainGroup.Alpha = 0;
        _canvas.Enabled = true;
        _text.Object.SetActive(false);
        _arrow.Object.SetActive(false);
        yield return Wait.Frame;
        while (
            GameConfig.ActiveCamera is null
            || !GameConfig.HighlightCanBeActivated
            || !highlight.Target.Object.ActiveInHierarchy
        )
        {
            if (highlight.DisableBlockerWhileObjectNotActivated)
                _blocker.Object.SetActive(false);
            yield return Wait.Frame;
        }

        PlaceArrow(highlight.ArrowPosition);
        AlignText(highlight.TextPosition);
        Refresh(highlight);
        var room = _main.Parent!.Size;
        // The final size holds the padding once and the starting size holds it multiplied. With
        // the default fields, a final side of 124 gives a target of 100 and a start of 100 + 24 *
        // 5 = 220, cut to the parent's size.
        var target = _mainFinalSizeAfterTween - _padding;
        _main.SizeDelta = Vector2.Min(target + _padding * _sizeEffectMultiplier, room);
        // The enlarged ring stays invisible for these frames, and only then does the alpha rise.
        for (var frame = 0; frame < SettleFrames; frame++)
            yield return Wait.Frame;
        _mainGroup.Alpha = highlight.HighlightAlpha;
        Tween.To(
            _main,
            () => _main.SizeDelta,
            size => _main.SizeDelta = size,
            _mainFinalSizeAfterTween,
            _sizeEffectTime
        );
        // As long as the tween. The target is not followed meanwhile; the comparisons in the loop
        // below pick up a move made in that time.
        yield return Wait.Seconds(_sizeEffectTime);

        _text.Text = highlight.Text.ToUpperInvariant();
        _arrow.Object.SetActive(highlight.ArrowPosition != HighlightUIArrowPosition.NONE);
        _text.Object.SetActive(highlight.Text.Length > 0);
        // With the tutorial finished, the highlight plays in once and closes. Frames have passed
        // since the request, so the same-frame check in Dismiss lets this through.
        if (TutorialSettings.Finished)
        {
            Dismiss();
            yield break;
        }

        // Ends when the target is destroyed or the canvas is closed; a target that is merely
        // deactivated is still followed.
        while (highlight.Target.Exists() && _canvas.Enabled)
        {
            if (
                (highlight.Target.Transform.Position - highlight.LastPosition).LengthSquared() >= MovedEnough
                || (ScaledSize(highlight.Target) - highlight.LastSize).LengthSquared() >= MovedEnough
                || GameConfig.SafeArea != highlight.LastSafeArea
            )
                Refresh(highlight);
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Counts the local scale, so a target that only pulses is seen as resized: 100 by 40 at scale
    /// 1.5 gives 150 by 60. Scales of its parents are left out.
    /// </summary>
    private static Vector2 ScaledSize(UiRect target) =>
        target.Size * new Vector2(target.Transform.LocalScale.X, target.Transform.LocalScale.Y);
}
