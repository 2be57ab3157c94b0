/*
 * Works the on-screen controls one after another in a match of two seats, and judges each by what
 * it changes in the player or on the screen. Left Alt is held from the start and not let go here,
 * so the pointer stays free throughout. The steps lean on one another: the ammunition watched
 * while firing also tells later that the weapon was switched.
 */
using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>With the pointer freed, a player moves, looks, fires and jumps by the on-screen controls alone.</summary>
internal sealed class PointerControlsJourney : Journey
{
    public override string Name => "pointer-controls";

    protected internal override async Task Play()
    {
        await ReachHome();
        await EnterMatch(map: "Kiln", seats: 2);
        var (player, controls) = (RunningMatch.LocalPlayer, ControllerCanvas.Instance!);
        var rig = FenwickNetworkManager.Instance.LocalPlayer!.FirstPersonViewHolderMono!.FPSController;
        Hold(Key.LeftAlt);
        await Seconds(1);

        var start = rig.Transform.Position;
        var stick = controls.MovementJoystick.Rect.WorldPoint(Anchor.Centre);
        await Drag(stick, stick + new Vector2(0, 100), frames: 40);
        Assert.True(Vector3.Distance(start, rig.Transform.Position) > 1, "The stick did not move the player.");

        var facing = rig.GetCalculatedShootDirection;
        await Drag(Screen.Size / 2, Screen.Size / 2 + new Vector2(200, 0));
        await Seconds(0.3f);
        // The drag must turn the view clearly, but by no more than a quarter turn.
        Assert.InRange(Vector3.Angle(facing, rig.GetCalculatedShootDirection), 5, 90);

        var ammo = player.Inventory.EquippedWeapon!.AmmoData;
        // The clip has to be full first, or the drop below would prove nothing about the click.
        Assert.Equal(ammo.ClipSize, ammo.CurrentAmmoInClip);
        await Click(controls.FireButton.Rect);
        await Until(() => ammo.CurrentAmmoInClip < ammo.ClipSize, within: 1);

        await Click<VirtualButton>(button => button.InputName == InputNames.Jump);
        await Until(() => player.MovementState == PlayerMovementState.InAir, within: 1);

        var plate = controls.SwitchWeapon.Rect.WorldPoint(Anchor.Centre);
        await Drag(plate, plate - new Vector2(60, 0));
        // Each read takes the weapon now in hand; ammunition other than that fired above means the
        // swipe changed it.
        await Until(() => player.Inventory.EquippedWeapon!.AmmoData != ammo, within: 1);

        await Click<VirtualButton>(button => button.InputName == InputNames.Scores);
        await See("Your team");
        await Press(Key.Escape);
        await Until(() => !Shows("Your team"), within: 1);
        // Closing the scores must also give up the menu's claim on the pointer.
        Assert.False(PointerClaim.Exists(PointerUse.Menu));
    }
}
