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
public sealed class LookRotationCalculator(PlayerTeam team, Transform[] positions)
{
    public PlayerTeam Team = team;
    public Transform[] Positions = positions;
}

/// <summary>A point that bots head for while it is enabled. On the planted or the dropped bomb, its being there is the news.</summary>
public sealed class AIObjective : Component
{
    public bool HasLookTarget;
    public Transform? LookTarget;
    public float CrouchChance = 50;
    public bool TemporaryPosition;
    public ObjectiveTypes[] ObjectiveTypeArray = [];
    public LookRotationCalculator[] lookRotationCalculatorArray = [];

    public bool HasControlPointMode => ObjectiveTypeArray.Contains(ObjectiveTypes.ControlPoint);

    public LookRotationCalculator GetLookRotation(PlayerTeam team) =>
        Array.Find(lookRotationCalculatorArray, look => look.Team == team) ?? new(team, []);

    protected override void OnCreate() => HasLookTarget = LookTarget is not null;

    protected override void OnEnable() => AIManager.AddObjective(this);

    protected override void OnDisable() => AIManager.RemoveObjective(this);
}
