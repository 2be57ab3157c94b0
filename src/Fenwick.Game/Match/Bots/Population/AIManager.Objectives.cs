namespace Fenwick.Game.Match.Bots.Population;

// The points that bots head for. Each team is handed the points of a type in turn.
public sealed partial class AIManager
{
    /// <summary>The points of each type, in the order they were enabled; also the registry's lock.</summary>
    public static readonly Dictionary<ObjectiveTypes, List<AIObjective>> AIObjectiveDic = [];

    /// <summary>Each team's turn among the points of a type. Only the blue and the red team have one.</summary>
    public static readonly Dictionary<ObjectiveTypes, Dictionary<PlayerTeam, int>> AIObjectiveDicIndex = [];

    /// <summary>A point whose types name one twice is listed twice.</summary>
    public static void AddObjective(AIObjective point)
    {
        lock (AIObjectiveDic)
        {
            foreach (var type in point.ObjectiveTypeArray)
            {
                if (!AIObjectiveDic.TryGetValue(type, out var points))
                {
                    AIObjectiveDic[type] = points = [];
                    AIObjectiveDicIndex[type] = new() { [PlayerTeam.BlueTeam] = 0, [PlayerTeam.RedTeam] = 0 };
                }
                points.Add(point);
            }
        }
    }

    public static void RemoveObjective(AIObjective point)
    {
        lock (AIObjectiveDic)
        {
            foreach (var type in point.ObjectiveTypeArray)
            {
                if (!AIObjectiveDic.TryGetValue(type, out var points))
                    continue;
                points.Remove(point);
                var indexes = AIObjectiveDicIndex[type];
                var count = points.Count;
                indexes[PlayerTeam.RedTeam] = count > 0 ? indexes[PlayerTeam.RedTeam] % count : 0;
                indexes[PlayerTeam.BlueTeam] = count > 0 ? indexes[PlayerTeam.BlueTeam] % count : 0;
            }
        }
    }

    /// <summary>A team without a turn of its own gets the first point, and moves no turn on.</summary>
    public static AIObjective? GetObjective(ObjectiveTypes type, PlayerTeam team, bool advance, bool random)
    {
        lock (AIObjectiveDic)
        {
            if (AIObjectiveDic.GetValueOrDefault(type) is not { Count: > 0 } points)
                return null;
            var indexes = AIObjectiveDicIndex[type];
            if (!indexes.TryGetValue(team, out var index))
                index = 0;
            else if (advance)
                indexes[team] = index = (index + 1) % points.Count;
            return random ? Rng.Pick(points) : points[index];
        }
    }

    /// <summary>The next point of a type, for a caller to whom the team does not matter.</summary>
    public static AIObjective? NextObjective(ObjectiveTypes type) =>
        GetObjective(type, PlayerTeam.RedTeam, advance: true, random: false);

    private static void ClearObjectives()
    {
        lock (AIObjectiveDic)
        {
            AIObjectiveDic.Clear();
            AIObjectiveDicIndex.Clear();
        }
    }
}
