namespace Fenwick.Game.Match.Rules.States;

// TODO(Match/Rules/Objectives): everything beyond what other areas already name.
/// <summary>The time in which the planted bomb ticks.</summary>
public sealed class GameModeBombPlantedState : GameModeTimedState
{
    public float BombPlantDuration { get; set; }
    public float BombDefuseDuration { get; set; }
}
