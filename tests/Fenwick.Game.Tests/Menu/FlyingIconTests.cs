/*
 * Checks the icon flights and sprays that SpriteParticleUtility draws over the home screen opened
 * by the base class. The constructor registers a picture under a test address; flights given that
 * address show icons, while flights given a sprite directly show none and end inside the call. The
 * tests step frames or seconds and then compare three things: how often the landing action ran,
 * how many images the overlay holds, and how many the utility still lists in its static
 * _createdImages. A finished effect must bring both image counts back to zero.
 */
namespace Fenwick.Game.Tests.Menu;

public sealed class FlyingIconTests : MenuTest
{
    private const string Coin = "icon/test/flying-coin";

    public FlyingIconTests() => AssetLibrary.Register(Coin, () => Icons.Coins);

    private static UITranscationSettings Overlay => UITranscationSettings.Instance;
    private static UiRect Target => MainMenuCanvasView.Instance.SoftCurrencyIconTransform;
    /// <summary>
    /// This takes in images under the overlay whatever put them there, so the checks for 0 rely on
    /// the overlay having none of its own at rest.
    /// </summary>
    private static int Shown => Overlay.GetAllInChildren<Image>().Count;

    /// <summary>
    /// A null canvas is replaced by the overlay's, so a test of a flight without a canvas has to
    /// call MoveFromTo itself. A count of 0 leaves the number to the overlay's own range.
    /// </summary>
    private static void Fly(Action? landed = null, int count = 0, Canvas? canvas = null) =>
        SpriteParticleUtility.MoveFromTo(
            Coin,
            Overlay.EffectStartPosition,
            Target,
            canvas ?? Overlay.Canvas,
            landed,
            count
        );

    [Fact]
    public void Icons_of_an_address_come_one_a_frame_land_once_swell_the_target_and_leave_nothing_behind()
    {
        var landings = 0;
        Fly(() => landings++, count: 3);
        // A spray of another picture runs beside the flight, so the empty counts at the end have
        // to hold for both effects together.
        SpriteParticleUtility.SpreadParticleWithoutAddressable(
            Icons.Gift,
            Overlay.EffectStartPosition,
            Overlay.Canvas,
            1,
            0.05f,
            4
        );
        // Flights and sprays share one list, so the coins are told from the gifts by their sprite.
        List<Graphic> Coins() =>
            [.. SpriteParticleUtility._createdImages.OfType<Image>().Where(icon => icon.Sprite == Icons.Coins)];

        List<int> flying = [];
        for (var frame = 0; frame < 4; frame++)
        {
            Step();
            flying.Add(Coins().Count);
        }
        // Three icons at one a frame give 1, 2, 3, and the fourth frame shows that no further one
        // follows.
        Assert.Equal([1, 2, 3, 3], flying);
        var (least, most) = (Overlay.StartScale - Overlay.RandomizeScale, Overlay.StartScale + Overlay.RandomizeScale);
        Assert.All(Coins(), icon => Assert.InRange(icon.Transform.LocalScale.X, least, most));

        Runtime.StepFor(0.5f);
        // The landing falls between about 0.5 s and 1.1 s after the first frames, and three icons
        // together count as one landing.
        Assert.Equal(0, landings);
        Runtime.StepFor(0.6f);
        Assert.Equal(1, landings);
        Assert.True(Target.Transform.LocalScale.X > 1.05f, $"The target stands at {Target.Transform.LocalScale.X}.");
        Runtime.StepFor(0.5f);

        Assert.Equal((1, 0, 0), (landings, Shown, SpriteParticleUtility._createdImages.Count));
        // Half a second after the swell was seen the target is back at its own size, give or take
        // a thousandth.
        Assert.Equal(1, Target.Transform.LocalScale.X, 0.001f);
    }

    [Fact]
    public void Flying_icons_are_placed_under_the_overlay_canvas()
    {
        Fly(count: 2);
        Runtime.StepFor(0.1f);

        // The overlay and the canvas are the same transform, so the parent check below speaks of
        // the place the flights use.
        Assert.Same(Overlay.Transform, BrambleOverlayCanvas.Transform);
        // Assert.All passes on an empty list, so the list is checked for icons first.
        Assert.NotEmpty(SpriteParticleUtility._createdImages);
        Assert.All(
            SpriteParticleUtility._createdImages,
            icon => Assert.True(icon.Transform.IsChildOf(BrambleOverlayCanvas.Transform!))
        );
    }

    /// <summary>With a few icons to a flight and two or three by default, a few are asked for and more fly as usual.</summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(1, 1)]
    [InlineData(0, 2)]
    [InlineData(5, 2)]
    public void A_flight_takes_a_few_icons_as_asked_and_otherwise_as_many_as_usual(int requested, int flying)
    {
        (Overlay.RandomizeCountMin, Overlay.RandomizeCountMax) = (2, 3);
        // Requests of 0 and 5 fall back to this range and expect exactly 2, which is free of
        // chance only with the upper bound left out. Requests of 1 and 2 are taken as they are,
        // even 1, which lies below the range.
        Fly(count: requested);
        Runtime.StepFor(0.3f);
        Assert.Equal(flying, Shown);
    }

    [Fact]
    public void Without_a_canvas_a_flight_only_lands_a_frame_later()
    {
        var landings = 0;
        SpriteParticleUtility.MoveFromTo(Coin, Overlay.EffectStartPosition, Target, null, () => landings++, 3);
        // The action must not run inside the call; it waits for the next frame even with nothing
        // to draw.
        Assert.Equal(0, landings);
        Step();
        Assert.Equal(1, landings);
        Runtime.StepFor(1.5f);
        // The wait goes past the length of a normal flight, to catch a second landing.
        Assert.Equal((1, 0), (landings, Shown));
    }

    [Fact]
    public void A_flight_of_a_picture_alone_shows_nothing_and_lands_as_it_starts()
    {
        var landings = 0;
        var flight = SpriteParticleUtility.MoveFromTo(
            Icons.Gift,
            Overlay.EffectStartPosition,
            Target,
            Overlay.Canvas,
            () => landings++,
            3
        );
        // No frame has passed yet, so the action ran inside the call and the returned flight was
        // already over.
        Assert.Equal((false, 1), (flight.IsRunning, landings));

        Runtime.StepFor(1.5f);
        Assert.Equal((1, 0, 0), (landings, Shown, SpriteParticleUtility._createdImages.Count));
        Assert.Equal(1, Target.Transform.LocalScale.X);
    }

    [Fact]
    public void A_flight_of_a_picture_without_an_action_brings_its_start_in_front_of_its_siblings_and_shows_nothing()
    {
        var (first, second) = (Ui.Stack(), Ui.Stack());
        var column = Ui.Column(first, second, Ui.Stack());
        Overlay.Canvas.Rect.Holding(column);

        var flight = SpriteParticleUtility.MoveFromTo(Icons.Gift, first, Target, Overlay.Canvas, 3);
        Assert.False(flight.IsRunning);
        // The start moves from index 0 to 2, the last of three, which shifts the second stack from
        // 1 to 0.
        Assert.Equal((2, 0), (first.Transform.SiblingIndex, second.Transform.SiblingIndex));
        Runtime.StepFor(1.5f);
        Assert.Equal(0, Shown);
    }

    [Fact]
    public void A_spread_sprays_the_picture_at_its_address_within_its_radius_and_each_icon_stops_turning_and_goes_off_as_it_settles()
    {
        var made = 0;
        var template = Overlay._spreadParticleImagePrefab;
        // The prefab factory is wrapped to count its calls, so that three icons can be matched
        // with three builds.
        Overlay._spreadParticleImagePrefab = () =>
        {
            made++;
            return template();
        };
        SpriteParticleUtility.SpreadParticle(Coin, Overlay.EffectStartPosition, Overlay.Canvas, 1, 0.1f, 3);
        // Single holds because the first icon is made inside the call and the others follow over
        // time. Its start position is read before any frame moves it.
        var first = (Image)SpriteParticleUtility._createdImages.Single();
        var start = first.Rect.AnchoredPosition;
        Runtime.StepFor(0.3f);
        var icons = SpriteParticleUtility._createdImages.Cast<Image>().ToList();
        Assert.Equal((3, 3), (icons.Count, made));
        Assert.All(icons, icon => Assert.Equal(Icons.Coins, icon.Sprite));
        var turning = first.Transform.LocalRotation;
        Step();
        Assert.NotEqual(turning, first.Transform.LocalRotation);

        // The first settles 0.7 s in, the next ones a tenth of a second apart.
        Runtime.StepFor(0.42f);
        // About 0.72 s and a frame have passed: after the first icon settles at 0.7 s, before the
        // second does at 0.8 s.
        Assert.InRange(Vector2.Distance(start, first.Rect.AnchoredPosition), 0, Overlay.SpreadRadius);
        var settled = first.Transform.LocalRotation;
        Step();
        Assert.Equal(settled, first.Transform.LocalRotation);
        Assert.Equal([false, true, true], icons.Select(icon => icon.Object.ActiveSelf));

        // This passes 1 s, beyond the last icon's 0.9 s.
        Runtime.StepFor(0.3f);
        Assert.Equal((0, 0), (Shown, SpriteParticleUtility._createdImages.Count));
    }
}
