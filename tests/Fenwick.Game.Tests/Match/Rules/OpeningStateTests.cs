/*
 * Checks that a change of sides closes the open in-game menus and that the helper built for it
 * opens them again. Both canvases are opened first, building the helper hides them, and the spawn
 * events decide when it restores them and removes itself.
 */
namespace Fenwick.Game.Tests.Match.Rules;

public sealed class OpeningStateTests : RosterTest
{
    [Fact]
    public void A_side_change_hides_the_pause_menu_and_the_options_both_and_brings_both_back_at_the_own_spawn()
    {
        var pause = PauseMenuCanvas.Build();
        var options = OptionsCanvas.Build();
        foreach (var canvas in new InGameCanvasBase[] { pause, options })
        {
            canvas.InitCanvas();
            canvas.SetCanvasActive(true);
        }
        var helper = TeamFlipHelperMono.Build();
        Assert.False(pause.IsActive || options.IsActive);

        // Somebody else's spawn leaves the helper waiting.
        EventManager.Send(EventPlayerSpawn.Create(new(RunningMatch.LocalPlayerId + 1)));
        Step(1);
        Assert.True(helper.Exists());
        Assert.False(pause.IsActive || options.IsActive);

        EventManager.Send(EventPlayerSpawn.Create(new(RunningMatch.LocalPlayerId)));
        Step(1);
        Assert.False(helper.Exists());
        Assert.True(pause.IsActive && options.IsActive);
    }
}
