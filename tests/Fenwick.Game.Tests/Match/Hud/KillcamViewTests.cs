/*
 * Checks that the killcam keeps its distance from a player when a wall stands where the camera
 * would go. Each test builds a box collider beside a player at the origin, aims a fresh view, lets
 * it run for 90 frames and measures from the eye to the point looked at.
 */
using Fenwick.Game.Tests.Match.Views;

namespace Fenwick.Game.Tests.Match.Hud;

public sealed class KillcamViewTests : ViewTest
{
    [Fact]
    public void A_player_watched_with_his_back_to_a_low_wall_is_seen_from_over_it_and_not_from_inside_his_head()
    {
        // The box is centred, so it reaches from the ground to 2.5 high and from -1.0 to -0.6 in
        // z, close behind the player and above his head at 1.7.
        new SceneObject("Wall") { Transform = { Position = new(0, 1.25f, -0.8f) } }.Add<BoxCollider>(box =>
            box.Size = new(6, 2.5f, 0.4f)
        );
        var watched = new SceneObject("Watched").Transform;
        var view = KillcamView.Build();
        view.Aim(KillcamShot.Watching, watched);
        Step(90);
        Assert.True(Vector3.Distance(view.Eye.Position, watched.Position + Vector3.Up * 1.7f) > 1.5f);
    }

    [Theory]
    [InlineData(KillcamShot.KilledBy, 1, 1.15f)]
    [InlineData(KillcamShot.PlayerBody, -1, 0.3f)]
    public void A_player_with_a_wall_in_the_cameras_way_is_seen_from_a_side_with_room_and_not_from_an_inch_away(
        KillcamShot shot,
        float wallZ,
        float focusHeight
    )
    {
        // A wallZ of 1 fills z from 0.8 to 1.2, and -1 fills -1.2 to -0.8. With x from -3 to 3
        // blocked as well, the 2.5 of distance has to be found on another side.
        new SceneObject("Wall") { Transform = { Position = new(0, 1.25f, wallZ) } }.Add<BoxCollider>(box =>
            box.Size = new(6, 2.5f, 0.4f)
        );
        var player = new SceneObject("Player").Transform;
        var view = KillcamView.Build();
        view.Aim(shot, player);
        Step(90);
        Assert.True(Vector3.Distance(view.Eye.Position, player.Position + Vector3.Up * focusHeight) > 2.5f);
    }
}
