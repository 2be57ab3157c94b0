namespace Fenwick.Game.Tutorial.Highlight;

/// <summary>Which side of the highlight the arrow points in from.</summary>
public enum HighlightUIArrowPosition
{
    Right = 0,
    Left = 1,
    Top = 2,
    Bottom = 3,
    LeftBottom = 4,
    RightBottom = 5,
    LeftTop = 6,
    RightTop = 7,
    NONE = 8,
}

/// <summary>Where the step's text stands beside the highlight.</summary>
public enum HighlightUITextPosition
{
    Right = 0,
    Left = 1,
    Top = 2,
    Bottom = 3,
    BottomInside = 4,
}
