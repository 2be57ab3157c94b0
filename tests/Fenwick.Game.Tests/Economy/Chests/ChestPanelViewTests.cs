/*
 * Checks the timed hiding of a chest panel: Show with a delay hides it after that many seconds,
 * and a later Show without one cancels the pending hiding.
 */
namespace Fenwick.Game.Tests.Economy.Chests;

public sealed class ChestPanelViewTests : GameTest
{
    [Fact]
    public void A_shown_panel_hides_after_its_delay_and_a_later_show_cancels_the_hiding()
    {
        var panel = new SceneObject("panel").Add<ChestPanelView>();
        panel.Show(true, 3);
        Runtime.StepFor(2.9f);
        Assert.True(panel.Object.ActiveSelf);
        Runtime.StepFor(0.2f);
        Assert.False(panel.Object.ActiveSelf);

        panel.Show(true, 3);
        panel.Show(true);
        // Four seconds outlast the cancelled delay of three.
        Runtime.StepFor(4);
        Assert.True(panel.Object.ActiveSelf);
    }
}
