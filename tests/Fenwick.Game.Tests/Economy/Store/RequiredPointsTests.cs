/*
 * Tests the panel that shows weapon points held against points needed, such as 3/10, with a bar
 * that grows or jumps. Show writes the points and then calls Init, which compares them with what
 * the panel showed before. The tests then step time to tell a change that is visible at once from
 * one that is animated. Some state is static and shared: the latest active panel and the event for
 * cleared particles.
 */
namespace Fenwick.Game.Tests.Economy.Store;

public sealed class RequiredPointsTests : GameTest
{
    private const ItemUpgradeCardTypes Rifle = ItemUpgradeCardTypes.RiflePoint;

    private readonly RequiredWeaponPointPanel _panel;
    private readonly ItemUpgradePoint _point;

    /// <summary>
    /// The settings assets are loaded first, because the upgrade point is looked up in them.
    /// </summary>
    public RequiredPointsTests()
    {
        Load(AddressablesLoadSettings.CreateAsset(), ItemUpgradePointSettings.CreateAsset());
        _point = ItemUpgradePointSettings.Instance.GetItemUpgradePointByType(Rifle)!;
        _panel = RequiredWeaponPointPanel.Build();
    }

    /// <summary>
    /// The label is recognised by its slash, as it is the only text of the form held/needed that
    /// the tests rely on.
    /// </summary>
    private string Text =>
        _panel.GetAllInChildren<Label>().Select(label => label.Text).First(text => text.Contains('/'));

    private void Show(int points, int required)
    {
        PlayfabLocalLayer.Instance.PlayerWeaponPoints[Rifle] = points;
        _panel.Init(_point, required);
    }

    [Fact]
    public void A_panel_once_destroyed_is_no_longer_the_one_that_a_purchase_of_points_fills()
    {
        Show(3, 10);
        Assert.Same(_panel, RequiredWeaponPointPanel.LatestActiveWeaponPointPanel);
        _panel.Object.DestroyNow();
        Assert.Null(RequiredWeaponPointPanel.LatestActiveWeaponPointPanel);
    }

    [Theory]
    [InlineData(3, 10, 7, 10, "3/10")]
    [InlineData(7, 10, 3, 10, "3/10")]
    [InlineData(5, 10, 5, 20, "5/20")]
    public void More_points_for_the_same_need_grow_after_a_moment_and_anything_else_shows_at_once(
        int before,
        int beforeRequired,
        int after,
        int afterRequired,
        string atOnce
    )
    {
        Show(before, beforeRequired);
        // Three seconds let the first display finish, so the second one starts from a bar at rest.
        Runtime.StepFor(3);
        Show(after, afterRequired);
        Runtime.StepFor(0.5f);
        // Going from 3 to 7 of 10 still reads 3/10 after half a second, while fewer points or a
        // new need is already shown in full.
        Assert.Equal(atOnce, Text);
        Runtime.StepFor(2.5f);
        Assert.Equal($"{after}/{afterRequired}", Text);
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(14, true)]
    public void A_bar_is_full_once_the_points_reach_what_is_needed(int points, bool filled)
    {
        Show(points, 10);
        var animator = _panel.GetInChildren<Animator>()!;
        Assert.Equal(filled, animator.GetBool("IsFilled"));
        // The animator flag is right immediately, but the fill colour is checked only after a
        // second.
        Runtime.StepFor(1);
        var fill = _panel.GetAllInChildren<Image>().Single(image => image.Object.Name == "Fill");
        Assert.Equal(filled ? Palette.Action : Palette.Good, fill.Color);
    }

    [Theory]
    [InlineData(3, 10, 7, 10, 0)]
    [InlineData(7, 10, 3, 10, 1)]
    [InlineData(5, 10, 5, 20, 1)]
    public void Points_still_flying_are_cleared_when_the_bar_jumps_or_the_panel_goes(
        int before,
        int beforeRequired,
        int after,
        int afterRequired,
        int clearedBySecond
    )
    {
        Show(before, beforeRequired);
        var cleared = 0;
        void Count() => cleared++;
        // Counting starts after the first Show, so only the second display and the hiding are
        // counted.
        SpriteParticleUtility.OnParticlesCleared.Add(Count);
        Show(after, afterRequired);
        var bySecond = cleared;
        // Hiding the panel clears once more in every case, which gives the + 1 below.
        _panel.Object.SetActive(false);
        // The event is static, so the handler is removed to keep it out of later tests.
        SpriteParticleUtility.OnParticlesCleared.Remove(Count);

        Assert.Equal((clearedBySecond, clearedBySecond + 1), (bySecond, cleared));
    }
}
