/*
 * Builds the highlight's controls in code: a ring that carries four shade boxes, a pulsing copy of
 * its edge, the arrow and the words, with a separate blocker beside it on the same canvas. The
 * shade, arrow and words are children anchored to the ring, so when Refresh moves or resizes the
 * ring they follow without being placed again. The build callback also fills the controller's
 * fields, which the placing methods rely on.
 */
namespace Fenwick.Game.Tutorial.Highlight;

public sealed partial class HighlightUIController
{
    /// <summary>
    /// How far the shade reaches out from the ring on each side; it has to exceed the canvas, or a
    /// ring near one edge would leave the far side bright.
    /// </summary>
    private const float Shade = 4000;
    private const float ShadeAlpha = 0.82f;
    /// <summary>
    /// AlignText also reserves this much room between ring and words, so changing it moves the
    /// words too.
    /// </summary>
    private const float ArrowSize = 88;

    /// <summary>The arrow points right, its tip at its pivot, and is turned towards what it points at.</summary>
    public const string ArrowName = "Tutorial arrow";

    /// <summary>The ring around what is highlighted.</summary>
    public const string RingName = "Ring";
    private const float PulseScale = 1.12f;
    private const float PulseSeconds = 0.6f;

    /// <summary>Above every window and popup, and under the loading screens.</summary>
    public static HighlightUIController Build() =>
        Ui.Build<HighlightUIController>(highlight =>
        {
            var dark = Palette.Ground.WithAlpha(ShadeAlpha);
            var canvas = Ui.Screen(
                (int)CanvasTypes.MainLoadingBar - 1,
                highlight._main = Ui.Stack(
                        Ui.Box(dark).With(Darken(new(0, 1), new(1, 1), new(0.5f, 0), new(Shade * 2, Shade))),
                        Ui.Box(dark).With(Darken(new(0, 0), new(1, 0), new(0.5f, 1), new(Shade * 2, Shade))),
                        Ui.Box(dark).With(Darken(new(0, 0), new(0, 1), new(1, 0.5f), new(Shade, 0))),
                        Ui.Box(dark).With(Darken(new(1, 0), new(1, 1), new(0, 0.5f), new(Shade, 0))),
                        highlight._overlayImage = Ui.Box(Palette.Action, Shapes.CutEdge).Fill(),
                        highlight._overlayAnimationImage = Ui.Box(Palette.Action.WithAlpha(0.5f), Shapes.CutEdge)
                            .Fill(),
                        highlight._arrow = Ui.Icon(Icons.ArrowRight, ArrowSize, Palette.Action).Named(ArrowName).Rect,
                        highlight._textRect = Ui.Stack(
                                // The words lie on the shade, over whatever the window shows there, so they carry
                                // an edge of their own.
                                highlight._text = Ui.Heading("", TextSize.Heading, Palette.Text)
                                    .Outlined()
                                    .With(words => words.Wraps = true)
                                    .Fill()
                            )
                            .At(Anchor.Bottom)
                    )
                    .At(Anchor.Centre)
                    .Size(200, 100)
                    .Named(RingName),
                highlight._blocker = Ui.Stack().At(Anchor.Centre).Solid()
            );
            highlight._canvas = canvas;
            // The group sits on the ring, so it takes in the shade, arrow and words but not the
            // blocker, which is the ring's sibling.
            highlight._mainGroup = highlight._main.Object.Add<UiGroup>();
            (highlight._circleOverlayImage, highlight._circleOverlayAnimationImage) = (Shapes.Ring, Shapes.Ring);
            (highlight._circleSmallOverlayImage, highlight._circleSmallAnimationOverlayImage) = (
                Shapes.ThinRing,
                Shapes.ThinRing
            );
            (highlight._rectOverlayImage, highlight._rectOverlayAnimationImage) = (Shapes.CutEdge, Shapes.CutEdge);
            (highlight._rectSmallOverlayImage, highlight._rectSmallOverlayAnimationImage) = (
                Shapes.ChipFrame,
                Shapes.ChipFrame
            );
            (highlight._rectRadiusOverlayImage, highlight._rectRadiusOverlayAnimationImage) = (
                Shapes.RoundedEdge,
                Shapes.RoundedEdge
            );
            // Only the half-transparent copy is scaled, so the ring itself keeps its size. It
            // swells for 0.6 seconds and shrinks for 0.6, without end.
            Tween.Scale(highlight._overlayAnimationImage.Transform, PulseScale, PulseSeconds).SetLoops(-1, yoyo: true);
            return canvas;
        });

    /// <summary>
    /// Where the anchors stretch, the size is added to the ring's own: for a ring 200 wide the top
    /// box is 200 + 8000 wide and 4000 high. The pivot lies on the ring's edge, so the box grows
    /// outward. The side boxes add 0 to the ring's height and so end where the top and bottom ones
    /// begin; an overlap of translucent boxes would show darker.
    /// </summary>
    private static Action<Image> Darken(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size) =>
        shade =>
            (shade.Rect.AnchorMin, shade.Rect.AnchorMax, shade.Rect.Pivot, shade.Rect.SizeDelta) = (
                anchorMin,
                anchorMax,
                pivot,
                size
            );
}
