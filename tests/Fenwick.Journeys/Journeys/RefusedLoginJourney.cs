/*
 * Checks that a refused login stops the start-up at its notice, first for an outdated revision and
 * then for a ban. Launch picks the part to play, and what one launch leaves on the server decides
 * what the next one meets: the raised revision is taken back before the restart, while the ban is
 * left standing for the last launch.
 */
using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>An outdated game is told to update, and a banned account is told why, whether it was playing or starts later.</summary>
internal sealed class RefusedLoginJourney : Journey
{
    private const string Reason = "Wall <b>hacking";

    public override string Name => "refused-login";

    protected internal override async Task Play()
    {
        if (Launch == 0)
        {
            // No int revision is above int.MaxValue, so the game counts as outdated whatever its
            // own number.
            await OnServer(
                int.MaxValue,
                static (server, revision) => server.Backend.Options.MinimumRevision = revision
            );
            await Refused("Update required");
            await Click("Copy link");
            Assert.Equal(SkinnableGameSystem.Flavour.DownloadPage, Input.Clipboard);
            // Back to zero before the restart, or the next launch could not reach home.
            await OnServer(0, static (server, revision) => server.Backend.Options.MinimumRevision = revision);
            await Relaunch();
        }

        if (Launch == 1)
        {
            ExpectError("No Connection from");
            ExpectError("AccountBanned");
            await ReachHome();
            await OnServer(PlayfabDataManager.LocalPlayerPlayfabID, static (server, id) => server.Ban(id, Reason));
            await Click("Try again", within: 30);
            await See(Reason);
            await Relaunch();
        }

        ExpectError("AccountBanned");
        await Refused("Account banned");
        Assert.True(Shows(Reason));
        await Click("Quit");
        Assert.True(Runtime.QuitRequested);
    }

    /// <summary>Outlasts every time-out of start-up, none of which may cover the notice.</summary>
    private async Task Refused(string notice)
    {
        StartGame();
        await See(notice);
        await Seconds(60);
        // The notice names the picture: "Update required" becomes "update-required".
        Shot(notice.ToLowerInvariant().Replace(' ', '-'));
        CheckLayout();
        Assert.True(CanClick("Quit"));
        Assert.False(WindowSettings.IsReadyStatic || GameConfig.NoInternet);
    }
}
