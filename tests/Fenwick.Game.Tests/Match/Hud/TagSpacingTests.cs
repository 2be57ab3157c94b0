/*
 * Checks how far TagSpacing.Spread shifts each name tag up or down to clear nearer tags, panels
 * and the top of the screen. Each row gives a layout as flat number arrays, which the test turns
 * into rectangles before comparing the shifts found with those expected.
 */
namespace Fenwick.Game.Tests.Match.Hud;

public sealed class TagSpacingTests
{
    private const float Top = 720,
        Floor = 400;

    /// <summary>Tags of 160 by 40 pixels, nearest first, given by the middle of their lower edge.</summary>
    [Theory]
    [InlineData("apart", new[] { 300f, 100, 700, 100 }, new float[0], new[] { 0f, 0 })]
    [InlineData("one over another", new[] { 300f, 100, 320, 110 }, new float[0], new[] { 0f, 34 })]
    [InlineData("three in a heap", new[] { 300f, 100, 300, 100, 300, 100 }, new float[0], new[] { 0f, 44, 88 })]
    [InlineData("past the top", new[] { 300f, 700 }, new float[0], new[] { -20f })]
    [InlineData("no room above", new[] { 300f, 670, 300, 670 }, new float[0], new[] { 0f, -44 })]
    [InlineData("under a panel", new[] { 1100f, 40 }, new[] { 1000f, 0, 280, 140 }, new[] { 104f })]
    [InlineData("on the lower edge of a panel", new[] { 700f, 580 }, new[] { 500f, 600, 400, 60 }, new[] { -24f })]
    [InlineData("on the upper edge of a panel", new[] { 700f, 580 }, new[] { 500f, 560, 400, 36 }, new[] { 20f })]
    [InlineData("just under a nearer tag", new[] { 300f, 600, 300, 580 }, new float[0], new[] { 0f, 64 })]
    [InlineData(
        "between two panels stacked under the top",
        new[] { 700f, 560 },
        new[] { 500f, 620, 400, 80, 500, 540, 400, 76 },
        new[] { -64f }
    )]
    [InlineData("a panel too deep to pass below", new[] { 700f, 560 }, new[] { 500f, 380, 400, 340 }, new[] { 0f })]
    [InlineData("down past a panel to the floor", new[] { 700f, 560 }, new[] { 500f, 450, 400, 270 }, new[] { -154f })]
    public void Open_tags_make_way_for_nearer_ones_for_panels_and_for_the_top_of_the_screen(
        string layout,
        float[] feet,
        float[] panels,
        float[] lifts
    )
    {
        // Two numbers make a tag: feet of 300 and 100 become a rectangle from 220 to 380 across
        // and from 100 to 140 up.
        var tags = Enumerable
            .Range(0, feet.Length / 2)
            .Select(i => new Rect(feet[2 * i] - 80, feet[2 * i + 1], 160, 40));
        var zones = Enumerable
            .Range(0, panels.Length / 4)
            .Select(i => new Rect(panels[4 * i], panels[4 * i + 1], panels[4 * i + 2], panels[4 * i + 3]));
        var found = new float[lifts.Length];
        // Shifts leave a gap of 4: over a tag at 100 the next starts at 144, so one at 110 rises
        // 34. A nearer tag is passed above if there is room, even when below is closer (64 up, not
        // 24 down). The panel from 600 to 660 is passed on its closer side, 24 down. No shift may
        // end under the floor: 560 can drop to 406, but where it would need 336 the tag stays put.
        TagSpacing.Spread([.. tags], [.. zones], Top, Floor, found);
        // The floats are compared exactly, in the order of the tags.
        Assert.True(lifts.SequenceEqual(found), $"{layout}: {string.Join(", ", found)}");
    }
}
