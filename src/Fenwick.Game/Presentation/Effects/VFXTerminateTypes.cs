namespace Fenwick.Game.Presentation.Effects;

/// <summary>The phases after which an effect ends itself.</summary>
[Flags]
public enum VFXTerminateTypes
{
    None = 0,
    AfterStartParticle = 1,
    AfterKillParticle = 2,
    AfterEndParticle = 4,
    AfterAllParticle = 7,
    AfterLoopParticle = 8,
}
