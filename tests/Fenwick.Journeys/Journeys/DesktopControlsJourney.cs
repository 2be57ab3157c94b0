using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>
/// With keys and mouse the on-screen controls keep out of the view until the pointer is freed; a player moves jump to a
/// side button of the mouse, settles a clash of two keys, and finds his keys in the next match and after a restart.
/// </summary>
internal sealed class DesktopControlsJourney : Journey
{
    public override string Name => "desktop-controls";

    private static PlayerStats Player => RunningMatch.LocalPlayer;

    protected internal override async Task Play()
    {
        await ReachHome();
        if (Launch == 1)
        {
            Assert.Equal([Key.MouseSide], KeyBindings.Current.KeysOf(InputNames.Jump));
            await JumpBy(Key.MouseSide);
            return;
        }

        await EnterMatch(map: "Kiln", seats: 2);
        await Seconds(1);
        Assert.All(TouchOnly, control => Assert.Equal(0, control.Group.Alpha));
        Assert.False(Shows("SPACE") || Shows("LMB"));
        // What tells the player something stays: the weapons, the grenades, the medkit and the ability, with their keys.
        Assert.Equal(4, LayoutCheck.Visible<ControllerCanvasConsumableSlot>().Count());
        Assert.NotEmpty(LayoutCheck.Visible<SlotSwitchUIItemMono>());
        await Look("play");

        Hold(Key.LeftAlt);
        await Until(() => TouchOnly.All(control => control.Group.Alpha >= 1), within: 1);
        await Click<VirtualButton>(button => button.InputName == InputNames.Jump);
        await Until(() => Player.MovementState == PlayerMovementState.InAir, within: 1);
        Shot("pointer-free");
        Release(Key.LeftAlt);
        await Until(() => TouchOnly.All(control => control.Group.Alpha == 0), within: 1);
        await Leave();

        await Click("Settings");
        await Click("Controls");
        await Click("Jump key 1");
        await See("…");
        await Press(Key.MouseSide);
        await Until(() => KeyBindings.Current.KeysOf(InputNames.Jump) is [Key.MouseSide]);
        await See("MB4");

        await Click("Crouch key 1");
        await Press(Key.R);
        await See("R already does Reload.");
        Assert.Equal([Key.C], KeyBindings.Current.KeysOf(InputNames.Crouch));
        await Look("clash");
        await Click("Swap");
        await Until(() => !Shows("already does"));
        Assert.Equal([Key.R], KeyBindings.Current.KeysOf(InputNames.Crouch));
        Assert.Equal([Key.C], KeyBindings.Current.KeysOf(InputNames.Reload));
        await Click("Crouch key 1");
        await Press(Key.Escape);
        Assert.Equal([Key.R], KeyBindings.Current.KeysOf(InputNames.Crouch));
        Assert.True(Shows("Keys"), "Escape gives up the choice and leaves the settings open.");
        await Press(Key.Escape);
        await Until(() => IsAtHome && !Shows("Standard keys"));

        await JumpBy(Key.MouseSide);
        await Relaunch();
    }

    private static List<UiGroup> TouchOnly =>
        [
            .. Stage
                .FindAll<TouchOnlyControl>()
                .Where(control => control.Object.ActiveInHierarchy)
                .Select(c => c.Object.Group),
        ];

    /// <summary>In a new match, the key jumps and the jump button's cap names it.</summary>
    private async Task JumpBy(Key key)
    {
        await EnterMatch(map: "Kiln", seats: 2);
        await Seconds(1);
        Assert.Contains(
            Stage.FindAll<VirtualButton>().Where(button => button.InputName == InputNames.Jump),
            button => button.Object.GetInChildren<Label>() is { Text: "MB4" }
        );
        await Press(Key.Space);
        await Seconds(0.3f);
        Assert.NotEqual(PlayerMovementState.InAir, Player.MovementState);
        await Press(key);
        await Until(() => Player.MovementState == PlayerMovementState.InAir, within: 1);
        await Leave();
    }

    /// <summary>Checks the screen at the narrowest and the widest sizes, and keeps a picture.</summary>
    private async Task Look(string name)
    {
        var size = (Screen.Width, Screen.Height);
        foreach (var (width, height) in new[] { (2560, 1080), (1280, 720), size })
        {
            Screen.Resize(width, height);
            await Seconds(0.3f);
            CheckLayout();
        }
        Shot(name);
    }

    private async Task Leave()
    {
        await Press(Key.Escape);
        await Click("Leave match");
        await Click("Leave");
        await Until(() => IsAtHome);
    }
}
