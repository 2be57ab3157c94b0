using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>An enemy has no tag behind walls, one with his health once he is shot at, and none when he is dead.</summary>
internal sealed class PlayerTagsJourney : Journey
{
    public override string Name => "player-tags";
    public override int Players => 2;
    public override bool Embedded => false;

    protected internal override async Task Play()
    {
        await ReachHome();
        await EnterMatch(GameModeIdConverting.DeathMatch, "Kiln", seats: 2);
        if (RunningMatch.IsMaster)
            await Hunt();
        await Meet("done");
    }

    private async Task Hunt()
    {
        var tag = await Get(() =>
            Stage.FindAll<PlayerInfoItem>().Find(item => item.Target is { IsEnemyToLocalPlayer: true })
        );
        var enemy = tag.Target!.Stats;
        Assert.False(tag.IsShown);
        await Fight(() => enemy.HealthAndArmorAmount < 0.7f, within: 60);
        // A bullet passes a corner more closely than the look that earns a tag, so he edges out.
        foreach (var key in (Key[])[Key.D, Key.A, Key.A])
        {
            if (!tag.Target.CanWeAim)
                await Press(key, seconds: 0.15f);
        }
        using (EveryFrame(() => AimAt(tag.Target.TargetTransform.Position)))
            await Until(() => tag.IsShown && Shows($"{Num.CeilToInt(enemy.HealthAndArmor)}"), within: 1);
        CheckLayout();
        Shot("hurt");
        await Fight(() => enemy.IsDead, within: 20);
        await Until(() => !tag.IsShown, within: 1);
        Shot("killed");

        Hold(Key.Tab);
        await See("Players");
        await Seconds(0.3f);
        Assert.Equal(
            [RunningMatch.LocalPlayerId, enemy.PlayerId],
            LayoutCheck.Visible<ScoreBoardUIItem>().Select(row => row.PlayerID)
        );
        CheckLayout();
        Shot("scores");
    }
}
