/*
 * Plays the game twice against one campaign: the first launch must go from Accept straight into
 * the tutorial match, and the relaunch, which runs Play again, must only finish loading.
 */
using Fenwick.Journeys.Harness;
using Fenwick.Server.Hosting;

namespace Fenwick.Journeys.Journeys;

/// <summary>A player whom a campaign brought in starts in a match, the first time only.</summary>
internal sealed class CampaignStartJourney : Journey
{
    public override string Name => "campaign-start";

    /// <summary>
    /// The key "spring" must match the campaign name that Play sets.
    /// </summary>
    public override void Arrange(ServerHost server) =>
        server.Content.TitleData[Keys.TitleData.CampaingBaseData] =
            """{ "spring": { "TutorialSkipAndPlayGame": true, "TutorialPrimaryWeaponId": 9 } }""";

    protected internal override async Task Play()
    {
        StartGame();
        await Until(() => DebugSettings.IsLoaded);
        (DebugSettings.Instance.EnableTestCampaing, DebugSettings.Instance.CurentTestingCampaingName) = (
            true,
            "spring"
        );
        // The campaign is switched on before this check, so later launches run with it too.
        if (Launch > 0)
        {
            await FinishLoading();
            return;
        }

        await Click("Accept");
        await Until(() => IsPlaying, within: 60);
        Assert.Equal(GameModeIdConverting.TutorialTeamDeatchMatchAI, RunningMatch.Mode.Id);
        Assert.Null(Stage.Find<InitialLoadingVisuals>());
        await Relaunch();
    }
}
