/*
 * Exercises small scene helpers: a key that flies to a slot, rectangles that are anchored or sized
 * after others, a text field that fits its content, and objects that remove or activate others by
 * frame count. Each test builds its objects in code, sets the helper's fields directly and steps
 * the clock by frames or seconds. The frame tests depend on exact counts, so an extra or missing
 * Step changes what they prove.
 */
namespace Fenwick.Game.Tests.Core;

public sealed class SceneUtilityTests : GameTest
{
    /// <summary>
    /// Builds a key 4 units from its goal with a flight of 0.5 seconds, which the tests outlast by
    /// stepping 0.7.
    /// </summary>
    private static Follower Key(out Transform goal)
    {
        goal = new SceneObject("slot").Transform;
        goal.Position = new(4, 0, 0);
        var key = new SceneObject("key");
        var (animator, renderer) = (key.Add<Animator>(), key.Add<MeshRenderer>());
        // A lambda cannot capture an out parameter, hence the local copy.
        var target = goal;
        return key.Add<Follower>(follower =>
            (follower._animator, follower._key, follower._me, follower._target, follower._timeToGo) = (
                animator,
                renderer,
                key.Transform,
                target,
                0.5f
            )
        );
    }

    [Fact]
    public void A_key_flies_onto_its_target_then_goes_dark()
    {
        var key = Key(out var goal);
        key._StartFollowing();
        Assert.True(key._isFollowing);
        Assert.False(key._animator.Enabled);

        Runtime.StepFor(0.7f);
        Assert.Equal(goal.Position, key._me.Position);
        Assert.False(key._key.Enabled);
    }

    [Fact]
    public void A_key_shown_again_mid_flight_stops_flying_and_is_back_on_its_animation()
    {
        var key = Key(out _);
        key._StartFollowing();
        // Two frames leave the key in flight when it is switched off and on.
        Step(2);
        key.Object.SetActive(false);
        key.Object.SetActive(true);
        // Longer than the whole flight, so a flight that had survived the switch would have landed
        // and darkened the key by now.
        Runtime.StepFor(0.7f);

        Assert.False(key._isFollowing);
        Assert.True(key._animator.Enabled);
        Assert.True(key._key.Enabled);
    }

    /// <summary>
    /// The last two cases expect the centre anchors that the child starts with.
    /// </summary>
    [Theory]
    [InlineData(AnchorPresets.TopRight, 1, 1, 1, 1)]
    [InlineData(AnchorPresets.HorStretchBottom, 0, 0, 1, 0)]
    [InlineData(AnchorPresets.BottomStretch, 0.5f, 0.5f, 0.5f, 0.5f)]
    [InlineData(AnchorPresets.None, 0.5f, 0.5f, 0.5f, 0.5f)]
    public void A_rectangle_anchored_anew_stays_where_it_is(
        AnchorPresets preset,
        float minX,
        float minY,
        float maxX,
        float maxY
    )
    {
        var parent = Ui.Stack().Size(400, 200);
        var child = Ui.Stack().Size(40, 20);
        child.Transform.SetParent(parent.Transform, false);
        (child.AnchorMin, child.AnchorMax, child.AnchoredPosition) = (new(0.5f, 0.5f), new(0.5f, 0.5f), new(30, -10));
        // The anchored position counts from the anchor, so moving the anchor alone would shift the
        // child. For TopRight the anchor moves by (200, 100) in a parent of 400 by 200, and (30,
        // -10) has to become (-170, -110) for the child to stay.
        var before = child.Transform.Position;

        child.SetAnchor(preset);
        Assert.Equal((new Vector2(minX, minY), new Vector2(maxX, maxY)), (child.AnchorMin, child.AnchorMax));
        Assert.Equal(before, child.Transform.Position);

        child.SetPivot(PivotPresets.BottomCenter);
        Assert.Equal(new Vector2(0.5f, 0), child.Pivot);
    }

    /// <summary>
    /// In the first case only the height follows: 260 is cut to the limit of 200 and the width
    /// stays 80. In the second both targets lie under their limits and are taken as they are. In
    /// the third only the width follows, 300 cut to 150, and the height stays 100.
    /// </summary>
    [Theory]
    [InlineData(true, false, 300, 260, 80, 200)]
    [InlineData(true, true, 120, 60, 120, 60)]
    [InlineData(false, true, 300, 260, 150, 100)]
    public void A_rectangle_takes_its_targets_size_up_to_the_limit_on_each_axis_it_follows(
        bool height,
        bool width,
        float targetWidth,
        float targetHeight,
        float shownWidth,
        float shownHeight
    )
    {
        var target = Ui.Stack().Size(targetWidth, targetHeight);
        var own = Ui.Stack().Size(80, 100);
        var handler = own.Object.Add(
            new UIRectSizeHandler
            {
                _targetRectTransform = target,
                _resizeHeight = height,
                _maxHeight = 200,
                _resizeWidth = width,
                _maxWidth = 150,
            }
        );
        handler.Resize();
        Assert.Equal((shownWidth, shownHeight), (own.Width, own.Height));
    }

    [Fact]
    public void A_text_field_is_widened_to_its_least_once_when_it_wakes_and_then_follows_what_is_typed()
    {
        var field = Ui.Field("", 40);
        var box = field.Rect;
        var fitter = field.Object.Add(new InputFieldContentSizeFitter { _inputField = field, _minWidth = 300 });
        // Taken after the fitter was added, to show later that typing changes the width alone.
        var height = box.Height;
        Assert.True(fitter.Initialized);
        Assert.Equal(300, box.Width);

        // The field's own padding comes on top of the text and the caret's room, so nothing typed is cut.
        field.Text = "A message long enough to want more room than three hundred";
        var area = field.Display.Rect.Parent!;
        Assert.Equal(field.Display.PreferredWidth + 10, area.Width, 0.01f);
        Assert.True(box.Width > area.Width && box.Width > 300);
        // Short text would need less than 300, so the box shrinks back to its least width and no
        // further.
        field.Text = "ok";
        Assert.Equal((300, height), (box.Width, box.Height));

        // Waking again sets nothing up twice: one change still gives one width.
        field.Object.SetActive(false);
        field.Object.SetActive(true);
        Assert.Equal(300, fitter._size.X);
    }

    [Fact]
    public void Objects_that_wake_within_two_frames_go_together_and_a_later_one_waits_two_frames_of_its_own()
    {
        SceneObject Covering(string name)
        {
            var cover = new SceneObject(name);
            cover.Add<DestroyGameObjectOnAwake>();
            return cover;
        }
        // The cover wakes one frame before the flash. After the second Step the cover has waited
        // two frames and the flash one, yet both are gone, because the flash joined the wait
        // already running.
        var first = Covering("cover");
        Step();
        var second = Covering("flash");
        Step();
        Assert.False(first.Exists());
        Assert.False(second.Exists());

        // No wait is running any more, so this one has to last its own two frames.
        var later = Covering("later");
        Step();
        Assert.True(later.Exists());
        Step();
        Assert.False(later.Exists());
    }

    [Fact]
    public void Objects_wait_for_the_map_and_then_come_on_a_frame_apart()
    {
        // Holds the activator back; five frames pass below without a zone coming on.
        GameConfig.MapLoaded = false;
        SceneObject[] zones = [new("a"), new("b")];
        foreach (var zone in zones)
            zone.SetActive(false);
        new SceneObject("activator").Add<GameObjectActivator>(activator =>
            (activator._waitFrameOnEach, activator._gameObjectArray) = (true, zones)
        );
        Step(5);
        Assert.All(zones, zone => Assert.False(zone.ActiveSelf));

        GameConfig.MapLoaded = true;
        // The first frame after the map is loaded switches on the first zone only, and the next
        // frame the second, because _waitFrameOnEach is set.
        Step();
        Assert.Equal([true, false], zones.Select(zone => zone.ActiveSelf));
        Step();
        Assert.All(zones, zone => Assert.True(zone.ActiveSelf));
    }
}
