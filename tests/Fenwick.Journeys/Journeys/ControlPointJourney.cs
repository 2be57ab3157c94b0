/*
 * Runs one script for two players, who take different branches on isHolder: the player whose Me is
 * 0 captures first, and the other contests the point, takes it and then steps aside. Waits on the
 * point's owner and calls to Meet keep the two in step. ComeBackWithAnotherGun carries the beaten
 * player through his death and return while the holder's score climbs to the end.
 */
namespace Fenwick.Journeys.Journeys;

/// <summary>One player takes a point, has it contested, loses it and takes it back, and wins at the score limit.</summary>
internal sealed class ControlPointJourney : ObjectiveJourney
{
    public override string Name => "control-point";

    protected internal override async Task Play()
    {
        await ReachHome();
        // The state is fetched before the match begins so that its score step can be set to 20;
        // the wait for State == fight relies on the match using this same object.
        var fight = RigDraw(GameModeIdConverting.ControlPoint).GetState<GameModeTimedControlPointState>()!;
        fight.GameScoreForPerPoint = 20;
        using var still = HoldBotsStill();
        await EnterMatch(GameModeIdConverting.ControlPoint, "Frostline", seats: 4);
        await Until(() => State == fight);
        using (EveryFrame(() => AimAt(Vector3.Up * 2)))
            await Seconds(2);
        Look("start");
        Assert.True(ShowsADistance, "No point's marker gives its distance.");
        var (point, isHolder) = (ControlPointMono.AllControlPoints[0], Me == 0);
        // Both players work out the same team here, one from Own and the other from Rival, so
        // later checks of the owner mean the same on either side.
        var holders = (isHolder ? Own : Rival).PlayerTeamValue;
        var (inside, spawn) = (point.Position + Vector3.Forward * (isHolder ? 1.5f : -1.5f), Feet);
        // Walks back towards the spawn and stops about two radii from the point. With the spawn 30
        // away and a radius of 4, near is 22, which leaves him 8 from the centre on a straight
        // path. The floor of 1 covers a spawn close to the point.
        Task StepOut() =>
            WalkTo(spawn, near: Math.Max(Vector3.Distance(spawn, point.Position) - 2 * point.PointRadius, 1));

        if (isHolder)
            await WalkTo(inside);
        await Until(() => point.ControlPointProcessData.ControlAmount > 3, within: 30);
        Look("capturing");
        await Until(() => point.PointOwner == holders);

        if (!isHolder)
            await WalkTo(inside);
        await See("Contested");
        Look("contested");
        await Meet("contested");

        if (isHolder)
            await StepOut();
        await See(isHolder ? "Losing" : "Capturing");
        await Seconds(3);
        Look("losing");
        // A point without an owner does not end this wait; the other team has to hold it.
        await Until(() => point.PointOwner != PlayerTeam.None && point.PointOwner != holders, within: 30);
        await Meet("lost");

        await (isHolder ? WalkTo(inside) : StepOut());
        await Until(() => point.PointOwner == holders, within: 30);
        await (isHolder ? Fight(() => Rival.IsDead, prey: Rival) : ComeBackWithAnotherGun());
        await Until(() => IsMatchOver, within: 90);
        Assert.Equal(60, holders == PlayerTeam.BlueTeam ? fight.BlueTeamProgress : fight.RedTeamProgress);
        await Agree("progress", new[] { fight.BlueTeamProgress, fight.RedTeamProgress });
        // The holder captured at the start and again after losing the point, the other player once
        // in between.
        Assert.Equal(isHolder ? 2 : 1, Own.CapturedPointsCount);
        await Finish(wins: isHolder);
    }

    private async Task ComeBackWithAnotherGun()
    {
        await See("Choose weapon", within: 30);
        await Seconds(2);
        Shot("fallen");
        await Press(Key.B);
        await Seconds(0.5f);
        Look("choosing");
        await Click("Heron");
        await Until(() => IsPlaying);
        await Seconds(1);
        Assert.Equal("Heron", Own.Inventory.EquippedWeapon?.WeaponData.Name);
    }
}
