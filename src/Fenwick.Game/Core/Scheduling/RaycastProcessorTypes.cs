namespace Fenwick.Game.Core.Scheduling;

/// <summary>The users of the cast lanes, each with lanes of its own.</summary>
public enum RaycastProcessorTypes
{
    AI = 0,
    FPS = 1,
    Shooting = 2,
    MaterialDetector = 3,
}
