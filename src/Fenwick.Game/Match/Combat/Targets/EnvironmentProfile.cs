namespace Fenwick.Game.Match.Combat.Targets;

/// <summary>What a piece of scenery or a gadget is made of, and what gets through it.</summary>
public sealed class EnvironmentProfile
{
    public MaterialTypes MaterialType { get; set; }
    public bool CanBePenetrated { get; set; }
    public int EnvironmentPenetrationBlock { get; set; } = 50;

    /// <summary>Bots see through it.</summary>
    public bool AIRayCanPass { get; set; }

    /// <summary>Automatic fire opens on it.</summary>
    public bool AutoFireEnabled { get; set; }
    public AimAssistTarget? AimAssistTarget { get; set; }
}
