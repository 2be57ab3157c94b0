/*
 * Checks that a dummy's outline goes on when it spawns as an enemy of the local player and off
 * when it is killed. Spawn and kill are sent as events through EventManager, after the test has
 * set up the stats and teams by hand.
 */
using Fenwick.Game.Tests.Matchmaking;

namespace Fenwick.Game.Tests.Tutorial;

public sealed class DummyOutlineTests : RoomTest
{
    private const int DummyId = 30;

    public DummyOutlineTests() => EnterWithGuest();

    private static PlayerStatManager Players => PlayerStatManager.Instance;

    [Theory]
    [InlineData(PlayerTeam.BlueTeam, true)]
    [InlineData(PlayerTeam.RedTeam, false)]
    public void A_dummy_is_outlined_while_it_stands_as_an_enemy_of_the_local_player_and_not_once_it_falls(
        PlayerTeam localTeam,
        bool outlined
    )
    {
        var dummy = DummyTarget.AddTo(new SceneObject("spot"));
        Players.Find(Host).ChangeTeam(localTeam, resetData: false);
        // The dummy borrows the host's backend data but has an id of its own, which the events
        // below refer to.
        var stats = Players.Create(DummyId, Hub.FindPlayerPlayfabData(Host), "Dummy", isAI: true, isClone: false)!;
        stats.ChangeTeam(PlayerTeam.RedTeam, resetData: false);
        var outline = dummy._thirdPersonViewHighlighController;
        outline.InitializeStats(stats);
        // Handing over the stats does not light the outline; that takes the spawn event.
        Assert.False(dummy.Model.Outline.Enabled);

        stats.ResetHealth();
        EventManager.Send(EventPlayerSpawn.Create(new(DummyId)));
        Assert.Equal(outlined, dummy.Model.Outline.Enabled);

        EventManager.Send(
            EventPlayerKilled.Create(
                new(Host, localTeam, DummyId, PlayerTeam.RedTeam, null, 1, (byte)BodyParts.Torso, 0, AbilityTypes.None)
            )
        );
        Assert.False(dummy.Model.Outline.Enabled);
    }
}
