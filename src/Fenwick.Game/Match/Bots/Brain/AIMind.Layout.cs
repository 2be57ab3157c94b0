/*
 * Builds the networked body of a bot: the template adds the networking, navigation, movement and
 * surroundings components and stores in the mind the references its other methods use.
 */
namespace Fenwick.Game.Match.Bots.Brain;

public sealed partial class AIMind
{
    public static readonly NetTemplate Prefab = new("bot", Build, Ownership.Master);

    /// <summary>The object's origin is at the feet.</summary>
    private static AIMind Build() =>
        Template.Of<AIMind>(mind =>
        {
            mind.Object.Add<FenwickMasterOnlyNetworkObject>();
            mind._networkTransform = mind.Object.Add<FW_NetworkTransform>();
            // Starts disabled; OnSpawned then calls ChangeAgentActivity with whether this client
            // is the master.
            var agent = mind.Object.Add<NavAgent>(agent =>
                (agent.StoppingDistance, agent.Acceleration, agent.Enabled) = (0.3f, 24, false)
            );
            mind._aiMovement = mind.Object.Add<AIMovement>(movement => movement.RandomMovementAmount = 1.2f);
            mind._aIEnvironmentTrigger = mind.Object.Add<AIEnvironmentTrigger>(trigger => trigger.Mind = mind);
        });
}
