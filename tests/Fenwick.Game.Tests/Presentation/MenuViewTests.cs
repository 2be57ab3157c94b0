/*
 * Feeds one AnimatedUIRenderViewMono a run of list positions and compares its sound component and
 * the animator's "position" value after each. The steps share the view, so a row's expected sound
 * can depend on the row before it.
 */
namespace Fenwick.Game.Tests.Presentation;

public sealed class MenuViewTests : GameTest
{
    [Fact]
    public void The_selection_sound_starts_once_at_the_centre_and_stops_off_it_while_zero_only_moves_the_animator()
    {
        var root = new SceneObject("item");
        var view = root.Add<AnimatedUIRenderViewMono>(item =>
        {
            item._animator = root.Add<Animator>();
            item._audioComponentPlayerMono = root.Add(new AudioComponentPlayerMono { Enabled = false });
        });
        (float position, bool sounding, float shown)[] steps =
        [
            (0.509f, true, 0.5f),
            (0.5f, true, 0.5f),
            (0, true, 0),
            (0.3f, false, 0.3f),
            (0, false, 0),
        ];
        foreach (var (position, sounding, shown) in steps)
        {
            view.UpdateSelectionInArsenal(position);
            Assert.Equal(sounding, view._audioComponentPlayerMono.Enabled);
            Assert.Equal(shown, view._animator.GetFloat("position"), 0.001f);
        }
    }
}
