using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>A search or a load that does not end can be left by hand, and ends by itself when it is not.</summary>
internal sealed class SlowSearchJourney : Journey
{
    private const int Endless = 1000;

    public override string Name => "slow-search";

    private static LobbyEloGroupData Group => NetworkLobbySettings.Instance.Data.LobbyEloGroupData[0];

    protected internal override async Task Play()
    {
        await ReachHome();
        RigDraw(GameModeIdConverting.TeamDeathMatch, "Kiln", seats: 2);
        await Until(() => NetworkChatHandler.IsConnected);

        (Group.Time, Group.MaxTime) = (Endless, Endless);
        // The card over the play button starts a search as well.
        await Click("Quick Play");
        await See("00:02");
        await Look("waiting");
        await Press(Key.Escape);
        await BackHome();

        ExpectError("No Connection from");
        await Click("Play");
        await See("00:59", within: 60);
        await Click("Try again", within: 4);
        await BackHome();

        // A negotiation that outlasts its limit gives way to the bots.
        Group.MaxTime = 1;
        await Click("Play");
        await HangTheLoad();
        Assert.True(MatchMakingSettings.Instance is { AIMatch: true, ElapsedTime: > 24 });
        await Until(() => CanClick("Leave"), within: 15);
        await Look("loading");
        await Click("Leave");
        await BackHome();

        Group.Time = 1;
        await Click("Play");
        await HangTheLoad();
        await Click("Try again", within: 50);
        await BackHome();

        await EnterMatch();
    }

    private async Task HangTheLoad()
    {
        await Until(() => GameConfig.MapLoaded && SceneChangeHelper.IsInGame);
        Routine.StopOwnedBy(RunningMatch.Mode.CurrentGameModeState!);
    }

    private Task BackHome() =>
        Until(() => IsAtHome && CanClick("Play") && !NetworkConnectionHandler.Instance.IsInRoom, within: 5);

    private async Task Look(string name)
    {
        foreach (var (width, height) in new[] { (2560, 1080), (1024, 768), (1280, 720) })
        {
            Screen.Resize(width, height);
            await Frames(2);
            Shot($"{name}-{width}");
            CheckLayout();
        }
    }
}
