/*
 * Keys the job lists of ThreadSettings; a job whose type has no entry in ProcessorBuffers is
 * dropped.
 */
namespace Fenwick.Game.Core.Scheduling;

/// <summary>The lists of recurring jobs.</summary>
public enum ThreadProcessorTypes
{
    AIUpdate = 0,
    PlayerInfoUpdate = 1,
    DecalUpdate = 2,
    SoldierAnimatorFootSound = 3,
    AmbientChanger = 4,
    Effects = 5,
    HighLight = 6,
    CompetitiveAIUpdate = 7,
}
