/*
 * Checks how PackChoice.Choose picks currency packs for a shortfall, including when a single pack,
 * or none, can be offered.
 */
namespace Fenwick.Game.Tests.Menu;

public sealed class PackChoiceTests
{
    /// <summary>
    /// Owning 50 of 400 leaves 350, so 500 goes left and 1200 in the middle. A shortfall of 1950
    /// exceeds every pack, so the largest stands alone.
    /// </summary>
    [Theory]
    [InlineData(50, 400, 500, 1200, 1200)]
    [InlineData(50, 2000, null, 1200, null)]
    [InlineData(0, 1000, null, 1200, null)]
    [InlineData(450, 500, 100, 500, 500)]
    [InlineData(600, 500, 100, 500, 500)]
    public void The_smallest_pack_that_covers_the_need_goes_left_and_the_next_larger_in_the_middle(
        int owned,
        int needed,
        int? left,
        int centre,
        int? right
    )
    {
        var choice = PackChoice.Choose([1200, 100, 500], pack => pack, owned, needed)!.Value;
        Assert.Equal(
            (left, centre, right),
            choice.IsSingle ? (null, choice.Centre, null) : ((int?)choice.Left, choice.Centre, (int?)choice.Right)
        );
    }

    [Fact]
    public void Packs_of_equal_amounts_keep_the_stores_order_and_no_pack_offers_nothing()
    {
        // Both 500 packs cover 200, so the sort must be stable to keep "a" before "b".
        var choice = PackChoice.Choose([("a", 500), ("b", 500), ("c", 100)], pack => pack.Item2, 0, 200)!.Value;
        Assert.Equal(("a", "b"), (choice.Left.Item1, choice.Centre.Item1));
        Assert.Null(PackChoice.Choose(Array.Empty<int>(), pack => pack, 0, 1));
    }
}
