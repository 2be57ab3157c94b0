namespace Fenwick.Game.Match.Bots.Places;

/// <summary>What a bot can be after.</summary>
public enum ObjectiveTypes
{
    PlantBomb,
    DefuseBomb,
    FollowBombOwner,
    FindBombToPick,
    OBSOLETE_BEHAVIOUR_TYPE_4,
    CoverBombArea,
    CoverBombAreaA,
    CoverBombAreaB,
    PlantBombA,
    PlantBombB,
    ControlPoint,
}

/// <summary>The places that one team watches from a point.</summary>
public sealed record LookRotationCalculator(PlayerTeam Team, Transform[] Positions);

/// <summary>A point that bots head for while it is enabled. On the planted or the dropped bomb, its being there is the news.</summary>
public sealed class AIObjective : Component
{
    public ObjectiveTypes[] ObjectiveTypeArray { get; set; } = [];
    public Transform? LookTarget { get; set; }
    public float CrouchChance { get; set; } = 50;
    public LookRotationCalculator[] LookRotationCalculatorArray { get; set; } = [];

    public LookRotationCalculator GetLookRotation(PlayerTeam team) =>
        Array.Find(LookRotationCalculatorArray, look => look.Team == team) ?? new(team, []);

    protected override void OnEnable() => AIManager.AddObjective(this);

    protected override void OnDisable() => AIManager.RemoveObjective(this);
}
