using Fenwick.Game.Tests.Match.Views;

namespace Fenwick.Game.Tests.Match.Hud;

public sealed class KillcamViewTests : ViewTest
{
    [Fact]
    public void A_player_watched_with_his_back_to_a_low_wall_is_seen_from_over_it_and_not_from_inside_his_head()
    {
        new SceneObject("Wall") { Transform = { Position = new(0, 1.25f, -0.8f) } }.Add<BoxCollider>(box =>
            box.Size = new(6, 2.5f, 0.4f)
        );
        var watched = new SceneObject("Watched").Transform;
        var view = KillcamView.Build();
        view.Aim(KillcamShot.Watching, watched);
        Step(90);
        Assert.True(Vector3.Distance(view.Eye.Position, watched.Position + Vector3.Up * 1.7f) > 1.5f);
    }

    [Fact]
    public void A_killer_with_a_wall_before_his_face_is_seen_from_a_side_with_room_and_not_from_an_inch_away()
    {
        new SceneObject("Wall") { Transform = { Position = new(0, 1.25f, 1) } }.Add<BoxCollider>(box =>
            box.Size = new(6, 2.5f, 0.4f)
        );
        var killer = new SceneObject("Killer").Transform;
        var view = KillcamView.Build();
        view.Aim(KillcamShot.KilledBy, killer);
        Step(90);
        Assert.True(Vector3.Distance(view.Eye.Position, killer.Position + Vector3.Up * 1.15f) > 2.5f);
    }
}
