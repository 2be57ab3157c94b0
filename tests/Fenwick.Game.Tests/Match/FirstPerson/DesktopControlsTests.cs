/*
 * Feeds raw pointer and key input to the live desktop controls to pin one rule: a press that began
 * on a menu stays dead for play until it is released and made afresh.
 */
namespace Fenwick.Game.Tests.Match.FirstPerson;

public sealed class DesktopControlsTests : FirstPersonTest
{
    [Fact]
    public void The_click_that_presses_a_menu_button_never_fires_even_when_play_resumes_under_it()
    {
        var cancelled = 0;
        var menu = Ui.Screen(0, Ui.Button("Cancel", () => cancelled++));
        menu.Object.Add<PointerClaim>(claim => claim.Use = PointerUse.Menu);
        Step();
        Assert.False(Input.PointerCaptured);

        Input.FeedPointer(Screen.Size / 2);
        Input.FeedKey(Key.MouseLeft, true);
        Step();
        Assert.False(Input.IsHeldForPlay(Key.MouseLeft));
        // The menu goes while the button is still down, so ten frames must pass without fire.
        menu.Object.Destroy();
        Step(10);
        Assert.True(Input.PointerCaptured);
        Assert.False(Input.GetButton(InputNames.Fire));
        Input.FeedKey(Key.MouseLeft, false);
        Step();
        Assert.Equal(0, cancelled);

        Input.FeedKey(Key.MouseLeft, true);
        Step();
        Assert.True(Input.GetButton(InputNames.Fire));
    }
}
