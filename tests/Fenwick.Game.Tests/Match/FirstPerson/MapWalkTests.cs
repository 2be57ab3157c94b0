/*
 * Loads each match map, walks its navigation paths with the real character controller and climbs
 * its ladders with the W key, to show that the bots' routes are open to a player too.
 */
using Fenwick.Art.Maps;

namespace Fenwick.Game.Tests.Match.FirstPerson;

public sealed class MapWalkTests : FirstPersonTest
{
    public static TheoryData<string> Maps => [.. GameMap.MatchMaps];

    [Theory]
    [MemberData(nameof(Maps))]
    public void A_player_can_walk_wherever_bots_can_and_climb_every_ladder(string name)
    {
        // The base class's floor is named Box as well; left in place, it could carry the player
        // where the map itself has no ground.
        Stage.FindNamed("Box")!.DestroyNow();
        var map = GameMap.Load(name);
        map.Build();
        var start = map.All(MarkerKind.BlueSpawn).First().Position;
        var path = new NavPath();
        foreach (var goal in map.All(MarkerKind.HotSpot))
        {
            Rig.Transform.Root.Position = start;
            map.Navigation.FindPath(start, goal.Position, path);
            foreach (var corner in path.Corners)
                WalkTo(corner);
            Assert.True(
                Vector3.Distance(Feet, path.Corners[^1]) < 0.6f,
                $"stuck at {Feet} on the way to {goal.Position}"
            );
        }

        foreach (var ladder in map.All(MarkerKind.Ladder))
        {
            var volume = Box(ladder.Centre, ladder.Size);
            volume.Transform.Rotation = ladder.Rotation;
            TriggerMono.AddTo(volume, TriggerTypes.Ladder);
            Rig.Transform.Root.Position = ladder.Position + ladder.Rotation * Vector3.Back * 0.7f;
            Look(ladder.Rotation.EulerAngles.Y, 20);
            Input.FeedKey(Key.W, true);
            for (var frame = 0; frame < 300 && !OnTop(); frame++)
                Step();
            Input.FeedKey(Key.W, false);
            Assert.True(OnTop(), $"the ladder at {ladder.Position} led to {Feet}");

            bool OnTop() => Rig.IsGrounded && Feet.Y > ladder.Position.Y + ladder.Size.Y - 0.5f;
        }
    }

    private void WalkTo(Vector3 corner)
    {
        // Moves the controller directly, without running frames, by at most 0.1 m sideways a turn,
        // so 1000 turns cover 100 m at best. The downward 0.1 holds him to the ground, and only
        // the horizontal distance counts as arrival. A blocked walk simply ends, and the caller's
        // distance check reports it.
        for (var frame = 0; frame < 1000 && (corner - Feet).WithY(0) is var way && way.Length() > 0.02f; frame++)
            Rig.CharacterController.Move(Vector3.ClampLength(way, 0.1f).WithY(-0.1f));
    }
}
