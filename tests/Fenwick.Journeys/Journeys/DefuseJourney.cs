/*
 * Plays bomb matches from both sides at once: each player runs the same script and branches on
 * Attacks, which is read afresh and so changes when the teams flip. Play goes through the rounds
 * in a fixed order, with Buy, Plant, Defuse, RecoverTheBomb and WipeOut acting out the play and
 * RoundEnds checking headline and score after each. The expected scores build on one another, so a
 * round added or moved changes the later ones. DefuseMasterLeavesJourney reuses Plant and
 * RoundEnds in a shorter match of its own.
 */
namespace Fenwick.Journeys.Journeys;

/// <summary>A whole bomb match, in which a round ends in each of the four ways and the sides change.</summary>
internal class DefuseJourney : ObjectiveJourney
{
    /// <summary>
    /// The weapon id that the buy menu's "Swift" entry has to equip.
    /// </summary>
    private const int Swift = 10;

    public override string Name => "defuse";

    /// <summary>
    /// Red is the attacking team in both halves; the players change colour, not the colours their
    /// role.
    /// </summary>
    protected static bool Attacks => Own.PlayerTeamValue == PlayerTeam.RedTeam;
    protected static (int Blue, int Red) Score =>
        (Roster.GetTeamRoundScore(PlayerTeam.BlueTeam), Roster.GetTeamRoundScore(PlayerTeam.RedTeam));
    /// <summary>
    /// Takes the first bomb area in the trigger list, and throws if the map has none.
    /// </summary>
    private static Vector3 SiteA =>
        TriggerMono.AllTriggerList.First(volume => volume.TriggerType == TriggerTypes.BombPlantArea).Transform.Position;

    protected internal override async Task Play()
    {
        await ReachHome();
        using var still = HoldBotsStill();
        await EnterMatch(GameModeIdConverting.Defuse, "Kiln", seats: 4);
        var attackedFirst = Attacks;
        await Seconds(2);
        Look("warm-up");

        await Buy();
        await Until(() => State is GameModeRoundKillState);
        await (Attacks ? Plant() : Defuse());
        await RoundEnds("defused", "Defenders win", 1, 0);

        await RecoverTheBomb();
        if (Attacks)
            await Plant();
        // The defender does nothing in this round after the bomb is recovered, so his wait spans
        // the walk, the planting and the whole fuse.
        await Until(() => State is GameModeDefuseMatchResultCalculateState, within: 120);
        await RoundEnds("exploded", "Attackers win", 1, 1);
        Assert.True(!Attacks || Own.IsDead, "The planter stayed by the bomb.");

        // The third round is cut to 5 so that it runs out with no bomb planted. The usual duration
        // is put back afterwards because later rounds use the same state object.
        var round = RunningMatch.Mode.GetState<GameModeRoundKillState>()!;
        var usual = round.Duration;
        round.Duration = 5;
        await Until(() => State == round, within: 30);
        await RoundEnds("timed-out", "Defenders win", 2, 1);
        round.Duration = usual;

        await Until(() => State is GameModeTeamFlipState);
        await Seconds(0.5f);
        Shot("half-time");
        await Until(() => State is GameModeRoundKillState, within: 30);
        Assert.NotEqual(attackedFirst, Attacks);
        // Blue led 2 to 1 before the flip. The points go with the players to their new colour, so
        // the same score now reads (1, 2).
        Assert.Equal((1, 2), Score);
        Assert.Equal(
            (2, 2),
            (
                Roster.GetAliveTeamPlayers(PlayerTeam.BlueTeam).Count,
                Roster.GetAliveTeamPlayers(PlayerTeam.RedTeam).Count
            )
        );

        // Red, now the attackers, goes from 2 wins to 3 and then 4, while blue stays at 1.
        foreach (var wins in new[] { 3, 4 })
        {
            await WipeOut();
            await RoundEnds($"wiped-out-{wins}", "Attackers win", 1, wins);
        }
        await Until(() => IsMatchOver);
        Assert.Equal((1, 4), Score);
        // Red wins the match, and after the flip red is the team that defended first.
        await Finish(wins: !attackedFirst);
    }

    protected async Task Plant()
    {
        await WalkTo(SiteA);
        // The key stays down until the state changes to planted; releasing it earlier would leave
        // the planting unfinished.
        Hold(Key.E);
        await See("Planting");
        await Seconds(1.5f);
        Look("planting");
        await Until(() => State is GameModeBombPlantedState);
        Release(Key.E);
        Assert.False(Own.Inventory.HasSlot(SlotTypes.Objective));
        // The inventory is checked at once, but the slot buttons get two frames to drop the bomb.
        await Frames(2);
        Assert.DoesNotContain(
            Stage.FindAll<SlotSwitchUIItemMono>(),
            button => button.TargetWeapon?.WeaponData.SlotType == SlotTypes.Objective
        );
    }

    /// <summary>
    /// Waits for the result state and returns from that wait at once if it is already showing. Call
    /// it before the next round starts, or it would wait for that round's end and compare the wrong
    /// score.
    /// </summary>
    protected async Task RoundEnds(string name, string headline, int blue, int red)
    {
        await Until(() => State is GameModeDefuseMatchResultCalculateState, within: 60);
        await Seconds(1);
        Assert.True(Shows(headline));
        Assert.Equal((blue, red), Score);
        Shot(name);
    }

    private async Task Buy()
    {
        await Until(() => State is GameModeFreezeState, within: 30);
        await Seconds(1.5f);
        Look("freeze");
        // In the first round the bomb is with the attacking player himself, not with his bot.
        Assert.Equal(Attacks, Own.Inventory.HasSlot(SlotTypes.Objective));
        await Press(Key.B);
        await Click("SMG");
        await Click("Swift");
        await Seconds(0.5f);
        Look("buy");
        Assert.Equal(Swift, Own.Inventory.EquippedWeapon?.WeaponId);
        await Press(Key.Escape);
        await Frames(3);
        // Escape has to close the buy menu without also opening the pause menu.
        Assert.False(DefuseBuyMenuCanvas.Instance!.IsActive || PauseMenuCanvas.Instance!.IsActive);
    }

    private async Task Defuse()
    {
        var bomb = await Find<PlantedBomb>(within: 60);
        await Seconds(0.5f);
        Look("planted");
        Assert.True(ShowsADistance, "The planted bomb's marker gives no distance.");
        await WalkTo(bomb.Transform.Position, near: 1.3f);
        Assert.False(ControllerCanvas.Instance!.BuyButton.ActiveSelf);
        // Letting go starts it over.
        await Press(Key.E, 4);
        Hold(Key.E);
        await Seconds(3);
        // Had the earlier press counted towards this one, the bomb could be defused by now; a bomb
        // still planted shows that the hold began again from nothing.
        Assert.IsType<GameModeBombPlantedState>(State);
        Look("defusing");
        await Until(() => State is not GameModeBombPlantedState);
        Release(Key.E);
    }

    /// <summary>In the second round the bomb is the bot's, and the defender shoots it.</summary>
    private async Task RecoverTheBomb()
    {
        await Until(() => State is GameModeRoundKillState, within: 30);
        // Single also asserts that exactly one red player carries the bomb.
        var carrier = Roster
            .GetTeamPlayers(PlayerTeam.RedTeam)
            .Single(player => player.Inventory.HasSlot(SlotTypes.Objective));
        Assert.True(carrier.IsAI);
        // Out of the line of fire, and too far away to take the bomb by chance.
        if (Attacks)
            await WalkTo(SiteA);
        else
            await Fight(() => carrier.IsDead, prey: carrier);
        var dropped = await Get(() => AIManager.NextObjective(ObjectiveTypes.FindBombToPick), within: 60);
        if (Attacks)
            await WalkTo(dropped.Transform.Position, near: 2);
        // Both sides wait for the same person, the attacking player: he is Own to himself and
        // Rival to the defender.
        await Until(() => (Attacks ? Own : Rival).Inventory.HasSlot(SlotTypes.Objective), within: 60);
        Assert.Null(AIManager.NextObjective(ObjectiveTypes.FindBombToPick));
    }

    private async Task WipeOut()
    {
        await Until(() => State is GameModeRoundKillState, within: 30);
        if (Attacks)
        {
            // The bomb is in his hands.
            await Press(Key.Digit1);
            // Killing the rival first leaves his bot standing, so the round goes on while he
            // watches.
            await Fight(() => Rival.IsDead, prey: Rival);
        }
        else
        {
            await Until(() => Own.IsDead, within: 80);
            await Until(() => KillcamCanvas.Instance!.View.Current == KillcamShot.Watching);
            await Seconds(1);
            Shot("spectating");
        }
        // The score makes the name differ between the two rounds, "watched (1, 2)" and then
        // "watched (1, 3)". The attacker finishes the round only after this, so it does not end
        // before the spectating picture is taken.
        await Meet($"watched {Score}");
        if (Attacks)
            await Fight(() => State is not GameModeRoundKillState);
    }
}

/// <summary>The master leaves while the fuse burns, and the round still goes to the attackers.</summary>
internal sealed class DefuseMasterLeavesJourney : DefuseJourney
{
    public override string Name => "defuse-master-leaves";

    protected internal override async Task Play()
    {
        await ReachHome();
        using var still = HoldBotsStill();
        await EnterMatch(GameModeIdConverting.Defuse, "Harbour", seats: 4);
        await Until(() => State is GameModeRoundKillState, within: 40);
        if (Attacks)
            await Plant();
        await Until(() => State is GameModeBombPlantedState, within: 60);
        // Read before the meeting: once the master has gone the role may pass on, and a later read
        // could make the remaining player leave too.
        var leaves = RunningMatch.IsMaster;
        await Meet("planted");
        if (leaves)
            await Leave();

        await RoundEnds("exploded", "Attackers win", 0, 1);
        await Until(() => State is GameModeRoundKillState, within: 30);
        Assert.Equal((0, 1), Score);
        // The next round has to hand out one bomb in all, even though the master has changed.
        Assert.Single(Roster.PlayerStatList, player => player.Inventory.HasSlot(SlotTypes.Objective));
    }
}
