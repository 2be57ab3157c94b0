/*
 * Sets which layers each mask covers and how many lanes each kind of cast gets. The lane table
 * stays plain data until StartProcessors reads it: the segment decides when in the frame a lane is
 * served, and QualityAndCount.Current picks the count from the pairs listed. A kind left out of
 * the table gets no lanes, and its casts are dropped.
 */
using static Fenwick.Game.Core.Tables.Marrow_Library.Layers;

namespace Fenwick.Game.Core.Scheduling;

public sealed partial class RaycastSettings
{
    /// <summary>
    /// The two FPS masks differ only by TransparentFX, so a cast with the second passes through
    /// that layer and meets what lies behind it.
    /// </summary>
    public static RaycastSettings CreateAsset() =>
        new()
        {
            FPSMask = LayerMask.Of(
                Default,
                DynamicCollider,
                HitBox_EnemyTeam,
                RaycastTriggerDynamic_EnemyTeam,
                RaycastTriggerDynamic_FriendTeam,
                TransparentFX
            ),
            FPSMaskOnHitTransperentFX = LayerMask.Of(
                Default,
                DynamicCollider,
                HitBox_EnemyTeam,
                RaycastTriggerDynamic_EnemyTeam,
                RaycastTriggerDynamic_FriendTeam
            ),
            LaunchArchMask = LayerMask.Of(Default, DynamicCollider),
            GroundMaterialDetectorMask = LayerMask.Of(Default, DynamicCollider),
            _processorBuffers =
            [
                new(RaycastProcessorTypes.AI, Segment.Update, [new(Qualities.High, 16), new(Qualities.VeryLow, 12)]),
                // Late, so that the crosshair and the shot see where the camera has ended up.
                new(RaycastProcessorTypes.FPS, Segment.Late, [new(Qualities.VeryLow, 2)]),
                new(RaycastProcessorTypes.Shooting, Segment.Late, [new(Qualities.High, 12), new(Qualities.VeryLow, 8)]),
                new(
                    RaycastProcessorTypes.MaterialDetector,
                    Segment.Update,
                    [new(Qualities.High, 4), new(Qualities.VeryLow, 2)]
                ),
            ],
        };
}
