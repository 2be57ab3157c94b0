namespace Fenwick.Game.Match.Rules;

// TODO(Match/Rules/Objectives): everything beyond what other areas already name. Its object also needs an AIObjective of type ControlPoint.
/// <summary>A point to be held.</summary>
public sealed class ControlPointMono : Component
{
    public static List<ControlPointMono> AllControlPoints { get; } = [];
    public PlayerTeam PointOwner { get; set; }
    public PlayerTeam ControllingTeam { get; set; }
    public List<AimAssistTarget> PlayersInPoint { get; } = [];
}
