namespace Fenwick.Game.Match.Bots.Population;

// The points that bots head for. Each team is handed the points of a type in turn.
public sealed partial class AIManager
{
    private static readonly Dictionary<ObjectiveTypes, Rota> AIObjectiveDic = [];

    public static void AddObjective(AIObjective point)
    {
        foreach (var type in point.ObjectiveTypeArray)
        {
            AIObjectiveDic.TryAdd(type, new());
            AIObjectiveDic[type].Points.Add(point);
        }
    }

    public static void RemoveObjective(AIObjective point)
    {
        foreach (var type in point.ObjectiveTypeArray)
        {
            if (!AIObjectiveDic.TryGetValue(type, out var rota))
                continue;
            rota.Points.Remove(point);
            var count = Math.Max(rota.Points.Count, 1);
            (rota.Blue, rota.Red) = (rota.Blue % count, rota.Red % count);
        }
    }

    public static AIObjective? GetObjective(ObjectiveTypes type, PlayerTeam team, bool advance, bool random)
    {
        if (AIObjectiveDic.GetValueOrDefault(type) is not { Points.Count: > 0 } rota)
            return null;
        ref var index = ref team == PlayerTeam.BlueTeam ? ref rota.Blue : ref rota.Red;
        if (advance)
            index = (index + 1) % rota.Points.Count;
        return random ? Rng.Pick(rota.Points) : rota.Points[index];
    }

    /// <summary>The next point of a type, for a caller to whom the team does not matter.</summary>
    public static AIObjective? NextObjective(ObjectiveTypes type) =>
        GetObjective(type, PlayerTeam.RedTeam, advance: true, random: false);

    private sealed class Rota
    {
        public int Blue;
        public int Red;

        public List<AIObjective> Points { get; } = [];
    }
}
