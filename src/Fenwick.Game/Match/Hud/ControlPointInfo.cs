namespace Fenwick.Game.Match.Hud;

/// <summary>What a control point asks of the local player.</summary>
public enum ControlPointInfo
{
    None = 0,
    CAPTURE = 1,
    DEFEND = 2,
    CAPTURING = 3,
    LOSING = 4,
    CAPTURED = 5,
    CONTESTED = 6,
}
