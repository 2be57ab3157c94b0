/*
 * Plays two free-for-all matches on one mode object, whose settings are changed in place before
 * each is entered. In the first the player dies, watches others, respawns by key and leaves by the
 * menu; in the second he waits for the ranking and the podium.
 */
using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>A player falls to the bots of a free-for-all, watches them and walks out; then he sits another match out to its ranking.</summary>
internal sealed class SpectateJourney : Journey
{
    public override string Name => "spectate";

    private static KillcamView Killcam => KillcamCanvas.Instance!.View;

    protected internal override async Task Play()
    {
        await ReachHome();
        var mode = RigDraw(GameModeIdConverting.DeathMatch);
        (mode.KillCamOptions.WatchAfterSnapShoot, mode.GameModeSpawnSettings.MaxWaitTimeBeforeSpawn) = (true, 60);
        await EnterMatch(mode.Id, "Harbour", seats: 8);
        await Look("round");
        // The bots decide when the player falls, hence the long limit.
        await Until(() => Killcam.Current == KillcamShot.Watching, within: 180);
        await Look("watching");
        await Click("ChevronRight button");
        await Look("next");
        await Press(Key.Space);
        // The respawn wait was set to 60, so a return within one second comes from the key and not
        // from the timer.
        await Until(() => IsPlaying && Killcam.Current is null, within: 1);

        await Press(Key.Escape);
        await Click("Leave match");
        await Click("Leave");
        await Until(() => IsAtHome && !NetworkConnectionHandler.Instance.IsInRoom);
        // Fails on none as well as on two, so a camera left over from the match shows up here.
        Assert.Single(Camera.All, camera => camera.Target is null);

        // A low limit lets the bots end the match without the player's help.
        mode.GetState<GameModeTimedKillBaseState>()!.KillLimit = 3;
        await EnterMatch(mode.Id, "Frostline", seats: 8);
        await See(" place", within: 180);
        await Look("ranking");
        // One row for each of the 8 seats, while the podium below holds only three.
        Assert.Equal(8, LayoutCheck.Visible<DeathmatchGameEndResultUIItem>().Count());
        await See("Continue");
        await Until(() => PodiumStands);
        await Look("podium");
        Assert.Equal(3, LayoutCheck.Visible<VictoryPoseCharacterUI>().Count());
        await ReturnFromMatch();
    }

    private async Task Look(string name)
    {
        await Seconds(1);
        Shot(name);
        CheckLayout();
    }
}
