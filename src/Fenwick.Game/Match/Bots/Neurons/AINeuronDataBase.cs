namespace Fenwick.Game.Match.Bots.Neurons;

/// <summary>A bot's temperament. The sum of two is their mean.</summary>
public sealed record AICharacteristic(
    float Aggressiveness = 0,
    float Toxicness = 0,
    float Excited = 0,
    float Intelligence = 0,
    float Solo = 0,
    float Leader = 0,
    float Fearness = 0,
    float QuestMan = 0
)
{
    public static AICharacteristic operator +(AICharacteristic a, AICharacteristic b) =>
        new(
            (a.Aggressiveness + b.Aggressiveness) / 2,
            (a.Toxicness + b.Toxicness) / 2,
            (a.Excited + b.Excited) / 2,
            (a.Intelligence + b.Intelligence) / 2,
            (a.Solo + b.Solo) / 2,
            (a.Leader + b.Leader) / 2,
            (a.Fearness + b.Fearness) / 2,
            (a.QuestMan + b.QuestMan) / 2
        );
}

/// <summary>A temperament as a candidate, ordered by its fitness.</summary>
public class AINeuronDataBase(AICharacteristic characteristics) : IComparable<AINeuronDataBase>
{
    public AICharacteristic Characteristics { get; } = characteristics;
    public float Fitness { get; set; }

    public static AINeuronDataBase operator +(AINeuronDataBase a, AINeuronDataBase b) =>
        new(a.Characteristics + b.Characteristics);

    public int CompareTo(AINeuronDataBase? other) =>
        other is null || Fitness > other.Fitness ? 1
        : Fitness < other.Fitness ? -1
        : 0;
}

/// <summary>A candidate with a position.</summary>
public sealed class AIMovementNeuronData(AICharacteristic characteristics, Vector3 position)
    : AINeuronDataBase(characteristics)
{
    public Vector3 Position { get; } = position;

    public static AIMovementNeuronData operator +(AIMovementNeuronData a, AIMovementNeuronData b) =>
        new(a.Characteristics + b.Characteristics, Vector3.Zero);
}
