using static Fenwick.Game.Core.Tables.Marrow_Library.Layers;

namespace Fenwick.Game.Match.Combat.Targets;

/// <summary>Which layers of a match touch each other. Whatever is not listed here does.</summary>
public static class CollisionRules
{
    public static void Apply()
    {
        int[] bodies =
        [
            RaycastTriggerDynamic_EnemyTeam,
            RaycastTriggerDynamic_FriendTeam,
            HitBox_EnemyTeam,
            HitBox_FriendTeam,
        ];
        int[] thrown = [PhysicBasedBullet_EnemyTeam, PhysicBasedBullet_FriendTeam];

        // Others' positions arrive late, so bumping into them would only shove the player about.
        Ignore(Character, [Character, DynamicCollider, .. bodies, .. thrown]);
        Ignore(DynamicCollider, [DynamicCollider, Triggers, TransparentFX, .. bodies, .. thrown]);
        // A thrown item leaves its thrower's hand, and passes his team.
        Ignore(PhysicBasedBullet_EnemyTeam, [RaycastTriggerDynamic_EnemyTeam, HitBox_EnemyTeam, .. thrown]);
        Ignore(PhysicBasedBullet_FriendTeam, [RaycastTriggerDynamic_FriendTeam, HitBox_FriendTeam, .. thrown]);
    }

    private static void Ignore(int layer, int[] others)
    {
        foreach (var other in others)
            Physics.IgnoreLayerCollision(layer, other);
    }
}
