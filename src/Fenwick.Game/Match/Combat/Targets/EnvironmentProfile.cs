namespace Fenwick.Game.Match.Combat.Targets;

/// <summary>What a piece of scenery or a gadget is made of, and what gets through it.</summary>
public sealed class EnvironmentProfile
{
    private MaterialTypes _materialType;
    public bool CanBePenetrated;
    public int EnvironmentPenetrationBlock = 50;

    /// <summary>Bots see through it.</summary>
    public bool AIRayCanPass;

    /// <summary>Automatic fire opens on it.</summary>
    public bool AutoFireEnabled;
    private AimAssistTarget? _aimAssistTarget;

    public MaterialTypes MaterialType
    {
        get => _materialType;
        set => _materialType = value;
    }
    public AimAssistTarget? AimAssistTarget
    {
        get => _aimAssistTarget;
        set => _aimAssistTarget = value;
    }
}
