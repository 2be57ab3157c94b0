/*
 * Tests how a bot scores an enemy from what it remembers of him. Each way of noticing leaves a
 * memory that fades over MemoryTime, and GetPoint adds up what is left. The tests move the game
 * clock with Pass, so the expected scores follow from the time elapsed.
 */
using Fenwick.Game.Tests.Match.Rules;

namespace Fenwick.Game.Tests.Match.Bots;

public sealed class BotMemoryTests : RosterTest
{
    private const float MemoryTime = 5;

    [Fact]
    public void A_sighting_and_a_hit_outweigh_two_sightings_since_each_way_of_noticing_counts_once()
    {
        var (shooter, watcher) = (Package(2), Package(3));
        shooter.AddMemory(MemoryType.InVision);
        watcher.AddMemory(MemoryType.InVision);
        Pass(0.5f);
        shooter.AddMemory(MemoryType.GetDamage);
        watcher.AddMemory(MemoryType.InVision);

        // The sighting has 4.5 seconds left and weighs 6, the hit has 5 and weighs 10: 216 + 400 =
        // 616. The second sighting only renews the first, so the watcher has 240, not 456.
        Assert.Equal((4.5f * 8 * 6) + (5 * 8 * 10), shooter.GetPoint(MemoryTime), 0.5f);
        Assert.Equal(5 * 8 * 6, watcher.GetPoint(MemoryTime), 0.5f);
        Assert.Single(watcher.MemoryContainerList);
        Pass(MemoryTime + 1);
        Assert.Equal(0, shooter.GetPoint(MemoryTime));
    }

    [Fact]
    public void A_dead_enemy_is_forgotten_until_he_is_noticed_again()
    {
        Pass(10);
        var package = Package(2);
        package.AddMemory(MemoryType.GetDamage);
        package.Target.Stats.Health = 0;
        package.Target.Stats.Armor = 0;
        Assert.Equal(0, package.GetPoint(MemoryTime));
        package.Target.Stats.ResetHealth();
        // The score stays 0 once health is back, so death erased the hit instead of hiding it. The
        // later 160 comes from the new memory alone; a surviving hit would add up to 200.
        Assert.Equal(0, package.GetPoint(MemoryTime));
        package.AddMemory(MemoryType.AroundAI);
        Assert.Equal(5 * 8 * 4, package.GetPoint(MemoryTime), 0.5f);
    }

    private static MemoryPackage Package(int id) =>
        new(Template.Of<AimAssistTarget>(body => (body.Stats, body.PlayerID) = (Join(id, PlayerTeam.RedTeam), id)));
}
