namespace Fenwick.Game.Match.Bots.Neurons;

/// <summary>A layered feed-forward network over any kind of value. A concrete network supplies the two neuron operations; the movement network has none of its own, so no bot is given one.</summary>
public class AINeuronBase<NeuronType>
{
    private const string NoNeurons = "A concrete network defines its neurons";

    /// <summary>How many neurons each layer has, the inputs first.</summary>
    public int[] Layers;
    public NeuronType DefaultNeuron;

    /// <summary>The layer that receives the inputs.</summary>
    public int NeuronIndex;
    public NeuronType[][] Neurons = [];

    /// <summary>[i - 1][j][k] leads from neuron k of layer i - 1 to neuron j of layer i.</summary>
    public float[][][] Weights = [];

    public AINeuronBase(int[] layers, NeuronType defaultNeuron)
    {
        (Layers, DefaultNeuron) = ([.. layers], defaultNeuron);
        InitNeurons();
        InitWeights();
    }

    public AINeuronBase(AINeuronBase<NeuronType> other)
    {
        (Layers, DefaultNeuron) = ([.. other.Layers], other.DefaultNeuron);
        InitNeurons();
        InitWeights();
        CopyWeights(other.Weights);
    }

    /// <summary>Every neuron starts at the default value.</summary>
    public void InitNeurons() => Neurons = [.. Layers.Select(size => Enumerable.Repeat(DefaultNeuron, size).ToArray())];

    /// <summary>Every weight starts at 0.</summary>
    public void InitWeights() =>
        Weights = [
            .. Layers
                .Skip(1)
                .Select((size, i) => Enumerable.Range(0, size).Select(_ => new float[Layers[i]]).ToArray()),
        ];

    public void CopyWeights(float[][][] weights)
    {
        foreach (var (i, layer) in weights.Index())
        foreach (var (j, neuron) in layer.Index())
            neuron.CopyTo(Weights[i][j], 0);
    }

    /// <summary>Each neuron keeps only what the last of its inputs made of it, as the neuron operations decide.</summary>
    public NeuronType[] FeedForward(NeuronType[] inputs, float[] _)
    {
        inputs.CopyTo(Neurons[NeuronIndex], 0);
        for (var i = 1; i < Layers.Length; i++)
        for (var j = 0; j < Layers[i]; j++)
        {
            var value = DefaultNeuron;
            for (var k = 0; k < Layers[i - 1]; k++)
                value = MultiplyNeuron(Neurons[i - 1][k], Weights[i - 1][j][k]);
            Neurons[i][j] = CalculateHyperPolicTangent(value);
        }
        return Neurons[^1];
    }

    public virtual NeuronType MultiplyNeuron(NeuronType neuron, float weight) =>
        throw new NotSupportedException(NoNeurons);

    public virtual NeuronType CalculateHyperPolicTangent(NeuronType neuron) =>
        throw new NotSupportedException(NoNeurons);

    public virtual void Evaluate() => throw new NotSupportedException(NoNeurons);
}

/// <summary>A network over candidate positions. How two of them compare is not settled.</summary>
public sealed class AIMovementNeuron : AINeuronBase<AIMovementNeuronData>, IComparable<AIMovementNeuron>
{
    public AIMovementNeuron(int[] layers, AIMovementNeuronData defaultNeuron)
        : base(layers, defaultNeuron) { }

    public AIMovementNeuron(AIMovementNeuron other)
        : base(other) { }

    public int CompareTo(AIMovementNeuron? other) =>
        throw new NotSupportedException("Movement networks have no order of their own");
}
