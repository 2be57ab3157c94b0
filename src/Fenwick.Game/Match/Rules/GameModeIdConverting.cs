namespace Fenwick.Game.Match.Rules;

/// <summary>The game modes, by the id that rooms and title data carry.</summary>
public enum GameModeIdConverting
{
    RANDOM = -1,
    TeamDeathMatch = 0,
    DeathMatch = 1,
    Defuse = 3,
    TutorialTeamDeatchMatchAI = 4,
    TutorialMap = 5,
    ArmsRace = 6,
    TrainingArea = 10,
    ControlPoint = 11,
    TrialMap = 12,
    TournamentTDM = 13,
}
