/*
 * Fits the ring, blocker, arrow and words to a target. Refresh lays out the canvases, turns the
 * target's corners into positions measured from the middle of the ring's parent, and sizes the
 * ring and blocker from them. It then calls the text method for the chosen side, which works out
 * the free room between ring and safe area and hands it to TextBox. The text methods read the
 * ring's position and _mainFinalSizeAfterTween, so both must be set first. PlaceArrow and
 * AlignText depend only on the chosen side, not on where the target is.
 */
namespace Fenwick.Game.Tutorial.Highlight;

public sealed partial class HighlightUIController
{
    private const float ArrowGap = 8;

    /// <summary>What one highlight was asked for, and where its target stood when last placed.</summary>
    private sealed record Highlight(
        UiRect Target,
        string Text,
        HighlightUIArrowPosition ArrowPosition,
        HighlightUITextPosition TextPosition,
        bool OverlayCanvas,
        bool BlockerActive,
        bool DisableBlockerWhileObjectNotActivated,
        float HighlightAlpha,
        bool FitToScreen
    )
    {
        /// <summary>
        /// Refresh writes these after the record is made. They count in the record's equality, so
        /// two highlights asked for alike can differ once placed.
        /// </summary>
        public Vector3 LastPosition { get; set; }
        public Vector2 LastSize { get; set; }

        /// <summary>The safe area that the words were fitted into; a resized window samples a new one a moment later.</summary>
        public Rect LastSafeArea { get; set; }
    }

    /// <summary>
    /// Anchors run from (0, 0) at the ring's bottom left to (1, 1) at its top right, and angles
    /// turn counter-clockwise from an arrow pointing right. Here the tip is at the middle of the
    /// right edge and 180 degrees points it left, into the ring.
    /// </summary>
    public void RightArrow() => Arrow(new(1, 0.5f), 180);

    public void LeftArrow() => Arrow(new(0, 0.5f), 0);

    public void TopArrow() => Arrow(new(0.5f, 1), -90);

    public void BottomArrow() => Arrow(new(0.5f, 0), 90);

    public void LeftBottomArrow() => Arrow(new(0, 0), 45);

    public void RightBottomArrow() => Arrow(new(1, 0), 135);

    public void LeftTopArrow() => Arrow(new(0, 1), -45);

    public void RighTopArrow() => Arrow(new(1, 1), -135);

    public void RightText(Vector2 canvas, Rect safe)
    {
        // Half the canvas less the ring's right edge, the unsafe strip and the padding. With a
        // canvas 1920 wide, a ring 300 wide centred at 100, XMax 0.95 and padding 20, that is 960
        // - 250 - 96 - 20 = 594.
        var width =
            canvas.X / 2 - (Centre.X + _mainFinalSizeAfterTween.X / 2) - canvas.X * (1 - safe.XMax) - _padding.X;
        // The pivot is the box's middle, so moving it by half its width puts its near edge on the
        // ring.
        TextBox(new(1, 0), new(1, 1), new(width, -_padding.Y), new(width / 2, 0));
    }

    public void LeftText(Vector2 canvas, Rect safe)
    {
        // The ring's left edge is counted from the canvas's middle, so adding half the canvas
        // gives its distance from the canvas's left side.
        var width = canvas.X / 2 + (Centre.X - _mainFinalSizeAfterTween.X / 2) - canvas.X * safe.X - _padding.X;
        TextBox(new(0, 0), new(0, 1), new(width, -_padding.Y), new(-width / 2, 0));
    }

    public void TopText(Vector2 canvas, Rect safe)
    {
        var height =
            canvas.Y / 2 - (Centre.Y + _mainFinalSizeAfterTween.Y / 2) - canvas.Y * (1 - safe.YMax) - _padding.Y;
        TextBox(new(0, 1), new(1, 1), new(-_padding.X, height), new(0, height / 2));
    }

    public void BottomText(Vector2 canvas, Rect safe)
    {
        var height = canvas.Y / 2 + (Centre.Y - _mainFinalSizeAfterTween.Y / 2) - canvas.Y * safe.Y - _padding.Y;
        TextBox(new(0, 0), new(1, 0), new(-_padding.X, height), new(0, -height / 2));
    }

    public void BottomInsideText(Vector2 canvas, Rect safe)
    {
        // The room is the ring's own height without its padding, so neither canvas nor safe area
        // matters. The positive offset moves the box up from the bottom edge, into the ring, where
        // BottomText moves it down.
        var height = _mainFinalSizeAfterTween.Y - _padding.Y;
        TextBox(new(0, 0), new(1, 0), new(-_padding.X, height), new(0, height / 2));
    }

    /// <summary>
    /// Measured from the middle of the parent, because the ring is anchored and pivoted at its
    /// centre.
    /// </summary>
    private Vector2 Centre => _main.AnchoredPosition;

    private void PlaceArrow(HighlightUIArrowPosition position)
    {
        // NONE matches no case and leaves the arrow as it was, so hiding it is not done here.
        switch (position)
        {
            case HighlightUIArrowPosition.Right:
                RightArrow();
                break;
            case HighlightUIArrowPosition.Left:
                LeftArrow();
                break;
            case HighlightUIArrowPosition.Top:
                TopArrow();
                break;
            case HighlightUIArrowPosition.Bottom:
                BottomArrow();
                break;
            case HighlightUIArrowPosition.LeftBottom:
                LeftBottomArrow();
                break;
            case HighlightUIArrowPosition.RightBottom:
                RightBottomArrow();
                break;
            case HighlightUIArrowPosition.LeftTop:
                LeftTopArrow();
                break;
            case HighlightUIArrowPosition.RightTop:
                RighTopArrow();
                break;
        }
    }

    /// <summary>The arrow's tip is its pivot's side, so it touches the ring from outside and points in.</summary>
    private void Arrow(Vector2 anchor, float degrees)
    {
        (_arrow.AnchorMin, _arrow.AnchorMax, _arrow.Pivot) = (anchor, anchor, new(1, 0.5f));
        // Turning happens about the pivot, so the tip stays on the anchor at every angle.
        _arrow.AnchoredPosition = Vector2.Zero;
        _arrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180);
    }

    private void AlignText(HighlightUITextPosition position)
    {
        // Words are aligned toward the ring: those on its right start at their left. Top and
        // BottomInside share the last case and sit at the bottom of their box.
        var (across, upright) = position switch
        {
            HighlightUITextPosition.Right => (TextAlign.Left, VerticalAlign.Middle),
            HighlightUITextPosition.Left => (TextAlign.Right, VerticalAlign.Middle),
            HighlightUITextPosition.Bottom => (TextAlign.Centre, VerticalAlign.Top),
            _ => (TextAlign.Centre, VerticalAlign.Bottom),
        };
        (_text.Align, _text.VerticalAlign) = (across, upright);
        // The arrow stands between the ring and the words.
        var clear = ArrowSize + ArrowGap * 2;
        // The inset is 88 + 2 * 8 = 104 on the side that faces the ring; words inside the ring get
        // none.
        _text.Rect.Cover(
            position switch
            {
                HighlightUITextPosition.Right => new Edges(clear, 0, 0, 0),
                HighlightUITextPosition.Left => new Edges(0, 0, clear, 0),
                HighlightUITextPosition.Top => new Edges(0, 0, 0, clear),
                HighlightUITextPosition.Bottom => new Edges(0, clear, 0, 0),
                _ => default,
            }
        );
    }

    private void Refresh(Highlight highlight)
    {
        var target = highlight.Target;
        (highlight.LastPosition, highlight.LastSize, highlight.LastSafeArea) = (
            target.Transform.Position,
            ScaledSize(target),
            GameConfig.SafeArea
        );
        // This must come before the corners are read, or they would be those of the previous
        // layout.
        RebuildLayouts(target);

        var room = _main.Parent!;
        var middle = room.Local.Centre;
        var corners = _rectTransformWorldSpaceCornersArray;
        (corners[0], corners[1], corners[2], corners[3]) = (
            target.WorldPoint(Anchor.BottomLeft),
            target.WorldPoint(Anchor.TopLeft),
            target.WorldPoint(Anchor.TopRight),
            target.WorldPoint(Anchor.BottomRight)
        );
        for (var corner = 0; corner < corners.Length; corner++)
            corners[corner] = room.ScreenToLocal(corners[corner]) - middle;
        // Taking the extremes of all four corners gives an upright box even when the target is
        // rotated or mirrored.
        var (low, high) = (
            Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3])),
            Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]))
        );
        // Whole pixels, so that the shade's four sides meet without a seam.
        var size = Round((high - low) / 2) * 2;
        // Halving before rounding makes the size even: 101.4 becomes 50.7, then 51, then 102, so
        // half of it on either side of a whole centre is whole too. Only the ring gets the
        // padding; the blocker keeps the target's size.
        _mainFinalSizeAfterTween = size + _padding;
        var centre = Round((low + high) / 2);
        var canvas = room.Size;
        if (highlight.FitToScreen)
            centre = Round(new(Fit(centre.X, size.X, canvas.X), Fit(centre.Y, size.Y, canvas.Y)));

        // A tween still running on the ring would overwrite the values set next, and one stopped
        // midway can leave a scale behind, hence the reset to one below.
        Tween.Kill(_main);
        (_main.AnchoredPosition, _main.SizeDelta, _main.Pivot) = (centre, _mainFinalSizeAfterTween, new(0.5f, 0.5f));
        _main.Transform.LocalScale = Vector3.One;
        (_blocker.AnchoredPosition, _blocker.SizeDelta, _blocker.Pivot) = (centre, size, new(0.5f, 0.5f));
        _blocker.Transform.LocalScale = Vector3.One;
        _blocker.Object.SetActive(highlight.BlockerActive);

        // Turned into fractions of the screen, which the text methods multiply by the canvas size:
        // an inset of 100 on a screen 2000 wide is 0.05, whatever the canvas's scale.
        var area = GameConfig.SafeArea;
        var safe = new Rect(
            area.X / Screen.Width,
            area.Y / Screen.Height,
            area.Width / Screen.Width,
            area.Height / Screen.Height
        );
        switch (highlight.TextPosition)
        {
            case HighlightUITextPosition.Right:
                RightText(canvas, safe);
                break;
            case HighlightUITextPosition.Left:
                LeftText(canvas, safe);
                break;
            case HighlightUITextPosition.Top:
                TopText(canvas, safe);
                break;
            case HighlightUITextPosition.Bottom:
                BottomText(canvas, safe);
                break;
            default:
                BottomInsideText(canvas, safe);
                break;
        }
    }

    /// <summary>
    /// MathF.Round takes halves to the even neighbour: 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    private static Vector2 Round(Vector2 value) => new(MathF.Round(value.X), MathF.Round(value.Y));

    /// <summary>
    /// Moves the centre just enough to bring an overhanging edge back: size 200 at 450 on a canvas
    /// of 1000 ends at 550, so the centre becomes 400. The low edge is tested first, so a target
    /// that overhangs both ends is lined up with the left or bottom.
    /// </summary>
    private static float Fit(float centre, float size, float canvas) =>
        centre - size / 2 < -canvas / 2 ? (size - canvas) / 2
        : centre + size / 2 > canvas / 2 ? (canvas - size) / 2
        : centre;

    /// <summary>
    /// Lays out the target's canvases, the outermost first, so that its corners are where they will be drawn, and then
    /// the ring's own, whose size a resized window has changed before this frame's layout.
    /// </summary>
    private void RebuildLayouts(UiRect target)
    {
        LayOut(target.Transform);
        LayOut(_main.Transform);
    }

    private void LayOut(Transform from)
    {
        // Both calls from RebuildLayouts share this list, so it is emptied first.
        _canvasesToRebuildList.Clear();
        for (var canvas = Canvas.Of(from); canvas is not null; canvas = Canvas.Of(canvas.Transform.Parent))
            _canvasesToRebuildList.Add(canvas);
        // The list was filled from the inside out, so it is walked backwards: an inner canvas can
        // take its size from the outer ones.
        for (var index = _canvasesToRebuildList.Count - 1; index >= 0; index--)
            _canvasesToRebuildList[index].Get<UiRect>()?.LayOutNow();
    }

    /// <summary>
    /// Along the ring's side the anchors stretch, and a size of minus the padding takes off what
    /// the ring added, leaving the box as long as the target. Across it the anchors meet, so the
    /// size is the box's full width or height. Neither size goes below minus the padding, even when
    /// the room comes out smaller.
    /// </summary>
    private void TextBox(Vector2 anchorMin, Vector2 anchorMax, Vector2 size, Vector2 position)
    {
        (_textRect.AnchorMin, _textRect.AnchorMax, _textRect.Pivot) = (anchorMin, anchorMax, new(0.5f, 0.5f));
        (_textRect.SizeDelta, _textRect.AnchoredPosition) = (
            Vector2.Max(size, new(-_padding.X, -_padding.Y)),
            position
        );
        _textRect.Transform.LocalRotation = Quaternion.Identity;
    }
}
