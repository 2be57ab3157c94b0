/*
 * Sends four clients into one match while a fifth searches first, cancels and searches again once
 * they are playing. Staggered delays set the order of the searches, and the shared "room0" value
 * both proves that the four met and tells the fifth when to go on.
 */
using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>Four players find each other on a shared server. A fifth changes his mind, and later finds nobody.</summary>
internal sealed class MatchmakingJourney : Journey
{
    /// <summary>
    /// Indexed by client. The expected sides pair 40 with 10 and 30 with 20, so each totals 50.
    /// </summary>
    private static readonly int[] LeaguePoints = [40, 10, 30, 20];

    public override string Name => "matchmaking";
    public override int Players => 5;
    public override bool Embedded => false;

    protected internal override async Task Play()
    {
        await ReachHome();
        RigDraw(GameModeIdConverting.TeamDeathMatch);
        await Until(() => NetworkChatHandler.IsConnected);
        // The delays that follow are counted from this meeting, so it has to come after the slow
        // start-up.
        await Meet("home");
        await (Me < LeaguePoints.Length ? PlayTogether() : CancelThenPlayAlone());
        await Meet("done");
    }

    private async Task PlayTogether()
    {
        PlayfabLocalLayer.Instance.TotalLeaguePoint = LeaguePoints[Me];
        // Clients 0 to 3 search after 1 to 4 seconds, all before the fifth cancels at about 5.
        await Seconds(1 + Me);
        await ClickPlay();
        await Until(() => IsPlaying, within: 30);

        var lobby = LobbyHandler.Instance;
        Share($"room{Me}", lobby.RoomUniqueId + GameConfig.CurrentMapString);
        Assert.Equal(await Shared<string>("room0"), lobby.RoomUniqueId + GameConfig.CurrentMapString);
        Assert.Equal([10, 40], Side(PlayerTeam.BlueTeam));
        Assert.Equal([20, 30], Side(PlayerTeam.RedTeam));
        Assert.Equal(lobby.LocalPlayer.PlayerTeam, RunningMatch.LocalPlayer.PlayerTeamValue);
        Shot("together");

        int[] Side(PlayerTeam team) =>
            [
                .. lobby
                    .LobbyPlayers.Where(player => player.PlayerTeam == team)
                    .Select(player => player.LeaguePoint)
                    .Order(),
            ];
    }

    /// <summary>He is the first to search, so the others have approved his room by the time he leaves.</summary>
    private async Task CancelThenPlayAlone()
    {
        await Click("Play");
        await Seconds(5);
        CheckLayout();
        Shot("waiting");
        await Click("Cancel");
        // Client 0 shares this only once it is playing. Waiting for it shows that the cancelled
        // player was not pulled into the match, and keeps his next search from meeting the four.
        await Shared<string>("room0");
        Assert.True(IsAtHome);
        Assert.False(NetworkConnectionHandler.Instance.IsInRoom);

        // Checked on each frame of the second search, since a connection popup that came and went
        // would escape a single check at the end.
        using var watch = EveryFrame(() => Assert.Null(Stage.Find<PopupRenderViewMonoInternetConnection>()));
        await ClickPlay();
        await Until(() => IsPlaying, within: 30);
        Assert.Single(LobbyHandler.Instance.LobbyPlayers);
    }
}
