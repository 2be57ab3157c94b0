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
}
