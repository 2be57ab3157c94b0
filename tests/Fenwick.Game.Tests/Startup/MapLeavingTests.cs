/*
 * Enters a real map, stops the match without its event, leaves, and lets the messages pass before
 * searching the stage for leftovers. The searches include inactive objects, since a hidden canvas
 * or podium would otherwise go unnoticed.
 */
using Fenwick.Game.Tests.Matchmaking;

namespace Fenwick.Game.Tests.Startup;

public sealed class MapLeavingTests : RoomTest
{
    [Fact]
    public void The_match_HUD_goes_with_the_map_as_the_menu_comes_back()
    {
        EnterKiln();
        Assert.Contains(Stage.FindAll<InGameCanvasBase>(includeInactive: true), canvas => canvas is KillcamCanvas);

        RunningMatch.Mode.StopGameMode(sendEvent: false);
        FenwickNetworkManager.LeaveMap();
        Exchange();

        Assert.Empty(Stage.FindAll<InGameCanvasBase>(includeInactive: true));
    }

    /// <summary>A match left before its end never shows its podium, which held the whole map and stood in the next match's way.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_podium_that_never_showed_goes_with_its_map(bool stageMade)
    {
        EnterKiln();
        // The reference is taken before leaving so that this very podium can be checked
        // afterwards, both with its victory pose initialized and without.
        var podium = VictoryPoseParent.Instance;
        Assert.NotNull(podium);
        if (stageMade)
            podium.InitializeVictoryPose();

        RunningMatch.Mode.StopGameMode(sendEvent: false);
        FenwickNetworkManager.LeaveMap();
        Exchange();

        Assert.False(podium.Exists());
        Assert.Empty(Stage.FindAll<VictoryPoseParent>(includeInactive: true));
        Assert.Empty(Stage.FindAll<VictoryPoseManager>(includeInactive: true));
    }
}
