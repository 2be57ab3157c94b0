/*
 * Holds what a candidate bot carries: float traits, a fitness to rank it by and, in the sealed
 * subclass, a position. Adding two candidates makes a new one whose traits are averaged by the
 * AICharacteristic operator; its fitness starts at 0, whatever its parents had, until a caller
 * sets it.
 */
namespace Fenwick.Game.Match.Bots.Neurons;

/// <summary>A bot's temperament. The sum of two is their mean.</summary>
public sealed class AICharacteristic
{
    public float Aggressiveness;
    public float Toxicness;
    public float Excited;
    public float Intelligence;
    public float Solo;
    public float Leader;
    public float Fearness;
    public float QuestMan;

    /// <summary>
    /// A pairwise mean, so order matters in a chain: 0.2 + 0.6 gives 0.4, and adding 1 to that
    /// gives 0.7, not 0.6, the mean of all three.
    /// </summary>
    public static AICharacteristic operator +(AICharacteristic a, AICharacteristic b) =>
        new()
        {
            Aggressiveness = (a.Aggressiveness + b.Aggressiveness) / 2,
            Toxicness = (a.Toxicness + b.Toxicness) / 2,
            Excited = (a.Excited + b.Excited) / 2,
            Intelligence = (a.Intelligence + b.Intelligence) / 2,
            Solo = (a.Solo + b.Solo) / 2,
            Leader = (a.Leader + b.Leader) / 2,
            Fearness = (a.Fearness + b.Fearness) / 2,
            QuestMan = (a.QuestMan + b.QuestMan) / 2,
        };

    /// <summary>One trait under its name.</summary>
    public sealed class Statistic
    {
        public string Name = "";
        public float Value;
    }
}

/// <summary>A temperament as a candidate, ordered by its fitness.</summary>
public class AINeuronDataBase(AICharacteristic characteristics) : IComparable<AINeuronDataBase>
{
    public AICharacteristic Characteristics = characteristics;
    public float Fitness;

    public static AINeuronDataBase operator +(AINeuronDataBase a, AINeuronDataBase b) =>
        new(a.Characteristics + b.Characteristics);

    /// <summary>
    /// Ascending, so a sort puts the fittest last; a null ranks below any candidate.
    /// </summary>
    public int CompareTo(AINeuronDataBase? other) =>
        other is null || Fitness > other.Fitness ? 1
        : Fitness < other.Fitness ? -1
        : 0;
}

/// <summary>A candidate with a position.</summary>
public sealed class AIMovementNeuronData(AICharacteristic characteristics, Vector3 position)
    : AINeuronDataBase(characteristics)
{
    public Vector3 Position = position;

    /// <summary>
    /// Only the traits come from the parents; the position starts at zero.
    /// </summary>
    public static AIMovementNeuronData operator +(AIMovementNeuronData a, AIMovementNeuronData b) =>
        new(a.Characteristics + b.Characteristics, Vector3.Zero);
}
