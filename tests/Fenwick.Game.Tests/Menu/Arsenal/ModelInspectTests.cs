/*
 * Drives the weapon inspection view with fed wheel, key and drag input and checks the scale and
 * rotation that result. The constructor builds one showcase per test, and the tests step a frame
 * first so that the resting values come from a running model. Zoom answers only after a first
 * drag, so tests that need it drag beforehand.
 */
namespace Fenwick.Game.Tests.Menu.Arsenal;

public sealed class ModelInspectTests : GameTest
{
    private readonly ModelShowcase _showcase;

    public ModelInspectTests() => _showcase = Template.Build(() => ModelShowcase.Build(RenderTypes.WeaponSkinWindow));

    private WeaponSkinRotationWeaponWindow Rotation => _showcase.Rotation;

    [Fact]
    public void The_wheel_leaves_a_resting_model_alone_until_it_is_first_dragged()
    {
        Step();
        var rest = Rotation.CurrentScale;
        Input.FeedWheel(3);
        Step(5);
        // Five frames pass here, so a zoom that merely started late would show up too.
        Assert.Equal(rest, Rotation.CurrentScale);

        Drag(new(-25, 0));
        Input.FeedWheel(3);
        Step();
        Assert.True(Rotation.CurrentScale > rest);
    }

    [Fact]
    public void A_drag_step_is_capped_and_turns_the_model_against_it_about_its_up_axis()
    {
        Step();
        Drag(new(-25, 0));
        var before = _showcase.WeaponImageTransform.LocalRotation;
        Step();
        // Taking the earlier rotation out from the left leaves only what this one frame added. The
        // drag of -25 comes out as a positive angle.
        var turned = Quaternion.Inverse(before) * _showcase.WeaponImageTransform.LocalRotation;
        // A step of -10 at ten degrees a second per unit turns by a hundred degrees a second.
        Assert.Equal(100 * Clock.Delta, turned.EulerAngles.Y, 2);
    }

    [Fact]
    public void A_trackpad_pinch_finds_the_fingers_first_and_then_zooms_by_their_spread()
    {
        Step();
        Drag(new(5, 0));
        Step();
        var rest = Rotation.CurrentScale;
        Input.FeedKey(Key.LeftControl, down: true);
        Input.FeedWheel(1);
        Step();
        Assert.Equal(rest, Rotation.CurrentScale);
        // The first notch with control held only stamps the pinch time; the second one changes the
        // scale.
        Assert.Equal(Clock.Time, Rotation.LatestPinchTime);

        Input.FeedWheel(1);
        Step();
        Assert.True(Rotation.CurrentScale > rest);
        Input.FeedKey(Key.LeftControl, down: false);
        Step();
        var pinched = Rotation.LatestPinchTime;
        Step();
        // Once control is up the stamp stands still, although the clock moves on.
        Assert.Equal(pinched, Rotation.LatestPinchTime);
    }

    [Fact]
    public void A_reset_over_no_time_brings_the_zoom_to_rest_in_its_first_frame()
    {
        Step();
        Drag(new(5, 0));
        for (var notch = 0; notch < 10; notch++)
        {
            Input.FeedWheel(5);
            Step();
        }
        // Rest is 0.3, so this makes sure there is a zoom to undo.
        Assert.True(Rotation.CurrentScale > 0.3f);

        Rotation.Reset(0);
        // No step lies between the reset and these reads, so the call itself has to set both
        // values.
        Assert.Equal(0.3f, Rotation.CurrentScale, 5);
        Assert.Equal(Quaternion.Identity, _showcase.WeaponImageTransform.LocalRotation);
    }

    private void Drag(Vector2 delta)
    {
        IDragHandler handler = Rotation;
        handler.OnDrag(new PointerEvent(Vector2.Zero, delta, Vector2.Zero));
    }
}
