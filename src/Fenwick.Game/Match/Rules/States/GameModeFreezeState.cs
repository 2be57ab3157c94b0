namespace Fenwick.Game.Match.Rules.States;

// TODO(Match/Rules/Objectives): everything beyond what other areas already name.
/// <summary>The pause before a round.</summary>
public sealed class GameModeFreezeState : GameModeTimedState;
