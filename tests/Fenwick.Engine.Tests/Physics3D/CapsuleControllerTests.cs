/*
 * Walks a capsule character over stairs, ramps, walls, corners and ledges and checks where its
 * feet end up. The constructor lays a floor, adds the capsule and presses it down once, so each
 * test begins standing at the origin. A test then adds its own obstacles and calls Walk, which
 * moves the capsule frame by frame as a game loop would and counts the frames without ground
 * contact.
 */
using static Fenwick.Engine.Tests.Yard;

namespace Fenwick.Engine.Tests.Physics3D;

public sealed class CapsuleControllerTests
{
    private readonly CapsuleController _capsule;

    public CapsuleControllerTests()
    {
        Runtime.Reset();
        Floor();
        _capsule = At(0, 0, 0)
            .Add<CapsuleController>(c => (c.Radius, c.Height, c.Center) = (0.35f, 1.8f, new(0, 0.9f, 0)));
        Runtime.Step();
        _capsule.Move(new(0, -0.05f, 0));
    }

    /// <summary>
    /// The capsule's centre is set to half its height, which puts its lowest point at the object's
    /// own position.
    /// </summary>
    private Vector3 Feet => _capsule.Transform.Position;

    /// <summary>Returns the number of frames spent off the ground.</summary>
    private int Walk(float x, float z, int frames)
    {
        var airborne = 0;
        for (var i = 0; i < frames; i++)
        {
            // Speeds are per second and a frame is 1/60. The downward 2.5 presses the capsule
            // about 0.04 down in each frame, so that it can follow ground that drops away.
            _capsule.Move(new Vector3(x, -2.5f, z) / 60);
            if (!_capsule.IsGrounded)
                airborne++;
        }
        return airborne;
    }

    [Theory]
    [InlineData(true, 6)]
    [InlineData(true, 1)]
    [InlineData(false, 6)]
    public void It_goes_up_and_down_stairs_and_ramps_at_full_speed_without_leaving_the_ground(bool stairs, int speed)
    {
        if (stairs)
            for (var i = 1; i <= 8; i++)
                Box(new(0, i * 0.125f, 1.45f + i * 0.3f), new(3, i * 0.25f, 0.3f));
        else
            Ramp(new(0, 0, 1.5f), new(0, 2, 4));
        Box(new(0, 1, 6), new(3, 2, 4));

        // 360 / speed frames at speed / 60 each always cover 6 units, so both speeds reach the
        // same spot.
        Assert.Equal(0, Walk(0, speed, 360 / speed));
        Near(new(0, 2, 6), Feet, 0.05f);
        Assert.Equal(0, Walk(0, -speed, 360 / speed));
        Near(Vector3.Zero, Feet, 0.05f);
        Near(new(0, 0, -speed), _capsule.Velocity, 0.01f);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(3)]
    [InlineData(0)]
    public void It_slides_along_seamed_walls_and_steep_slopes_without_climbing_them(float wallHeight)
    {
        // Height 0 stands for the slope, which rises 4 over 2, about 63 degrees. Otherwise a row
        // of unit boxes forms a wall with a seam at every unit.
        if (wallHeight == 0)
            Ramp(new(0, 0, 1), new(0, 4, 3), width: 30);
        else
            for (var x = -1; x < 10; x++)
                Box(new(x, wallHeight / 2, 1.5f), new(1, wallHeight, 1));

        Assert.Equal(0, Walk(4, 4, 120));
        // 120 frames at 4 / 60 make 8 units along the wall: losing the push into it must not slow
        // the slide. With the wall face at z = 1 and a radius of 0.35, the feet stay near 0.65.
        Assert.Equal(8, Feet.X, 0.1f);
        Assert.InRange(Feet.Y, 0, 0.03f);
        Assert.InRange(Feet.Z, 0.6f, 0.85f);
    }

    [Fact]
    public void It_rests_in_a_sharp_corner_and_never_tunnels()
    {
        Box(new(1, 1, 3), new(0.05f, 2, 9), new(0, -20, 0));
        Box(new(-1, 1, 3), new(0.05f, 2, 9), new(0, 20, 0));
        // This asks for 5 units forward in a single frame, against walls only 0.05 thick that
        // close in to a wedge ahead.
        Walk(20, 300, 30);
        Assert.InRange(Feet.Z, 4.4f, 4.8f);
        Near(Vector3.Zero, _capsule.Velocity, 0.05f);
    }

    [Fact]
    public void It_fits_under_a_beam_only_when_shortened_and_falls_off_a_ledge()
    {
        // The beam's underside is at 1.3, too low for a height of 1.8 but enough for 1.2. It spans
        // z from 1 to 3, so the tall capsule stops near 0.65.
        Box(new(0, 1.8f, 2), new(4, 1, 2));
        Walk(0, 2, 60);
        Assert.True(Feet.Z < 0.8f);

        (_capsule.Height, _capsule.Center) = (1.2f, new(0, 0.6f, 0));
        Walk(0, 2, 40);
        Assert.False(_capsule.FitsHeight(1.8f));
        Assert.Equal(CapsuleContacts.Above, _capsule.Move(Vector3.UnitY));
        Walk(0, 6, 60);
        Assert.True(_capsule.FitsHeight(1.8f));
        // The floor ends at z = 20. From about 8 the walk asks for 15 more units, so the last
        // thirty or so frames are spent past the edge.
        Assert.True(Walk(0, 6, 150) > 20);
    }
}
