/*
 * Draws a level bar from a fixed row of slanted segments. Build stacks a fill image and a pulsing
 * marker in each segment and keeps them at the same index in two arrays. Init then switches them
 * for a given level; it stores neither value, so it has to be called again when one changes.
 */
namespace Fenwick.Game.Menu.Framework.Widgets;

/// <summary>Segments for the levels reached, a marker on the next one, and as many segments as there are levels.</summary>
public sealed class CustomProgressBar : Component
{
    private const float SegmentWidth = 40;
    private const float SegmentHeight = 14;

    private Image[] _itemArray = [];
    private Image[] _nextLevelItemArray = [];

    public static CustomProgressBar Build(int segments) =>
        Ui.Build<CustomProgressBar>(bar =>
        {
            bar._itemArray = new Image[segments];
            bar._nextLevelItemArray = new Image[segments];
            return Ui.Row(
                    Ui.Repeat(
                        segments,
                        i =>
                            Ui.Stack(
                                    bar._itemArray[i] = Ui.Box(Palette.Good, Shapes.Slant).Fill(),
                                    bar._nextLevelItemArray[i] = Ui.Box(Palette.Action, Shapes.Slant)
                                        .Fill()
                                        .Pulses(0.08f)
                                )
                                .Size(SegmentWidth, SegmentHeight)
                                .Back(Palette.Raised, Shapes.Slant)
                    )
                )
                .Gap(6);
        });

    /// <summary>
    /// Segment i stands for level i + 1. With five segments, level 2 and maxLevel 4, segments 0 and
    /// 1 are filled, 2 pulses, 3 is empty and 4 is hidden. At level 4 the marker falls on the
    /// hidden segment, so a full bar shows none.
    /// </summary>
    public void Init(int level, int maxLevel)
    {
        for (var i = 0; i < _itemArray.Length; i++)
        {
            _itemArray[i].Enabled = level >= i + 1;
            // Switches the whole stack, so the segment's background goes along with its images.
            _itemArray[i].Transform.Parent?.Object.SetActive(maxLevel >= i + 1);
        }
        for (var i = 0; i < _nextLevelItemArray.Length; i++)
        {
            _nextLevelItemArray[i].Enabled = i == level;
            if (i == level && i < _itemArray.Length)
                _itemArray[i].Enabled = false;
            _nextLevelItemArray[i].Transform.Parent?.Object.SetActive(maxLevel >= i + 1);
        }
    }
}
