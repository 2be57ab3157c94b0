namespace Fenwick.Game.Match.Bots.Neurons;

/// <summary>A layered feed-forward network over any kind of value. A concrete network supplies the two neuron operations; the movement network has none of its own, so no bot is given one.</summary>
public class AINeuronBase<NeuronType>
{
    public AINeuronBase(int[] layers, NeuronType defaultNeuron)
    {
        (Layers, DefaultNeuron) = ([.. layers], defaultNeuron);
        Neurons = [.. layers.Select(size => new NeuronType[size])];
        Weights =
        [
            .. layers.Zip(
                layers.Skip(1),
                (inputs, size) => Enumerable.Range(0, size).Select(_ => new float[inputs]).ToArray()
            ),
        ];
    }

    public AINeuronBase(AINeuronBase<NeuronType> other)
        : this(other.Layers, other.DefaultNeuron) => CopyWeights(other.Weights);

    public int[] Layers { get; }
    public NeuronType DefaultNeuron { get; }

    /// <summary>The layer that receives the inputs.</summary>
    public int NeuronIndex { get; set; }
    public NeuronType[][] Neurons { get; }

    /// <summary>[i - 1][j][k] leads from neuron k of layer i - 1 to neuron j of layer i.</summary>
    public float[][][] Weights { get; }

    public void CopyWeights(float[][][] weights)
    {
        foreach (var (i, layer) in weights.Index())
        foreach (var (j, neuron) in layer.Index())
            neuron.CopyTo(Weights[i][j], 0);
    }

    public NeuronType[] FeedForward(NeuronType[] inputs)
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
        throw new NotSupportedException("A concrete network defines its neurons");

    public virtual NeuronType CalculateHyperPolicTangent(NeuronType neuron) =>
        throw new NotSupportedException("A concrete network defines its neurons");
}

/// <summary>A network over candidate positions.</summary>
public sealed class AIMovementNeuron : AINeuronBase<AIMovementNeuronData>
{
    public AIMovementNeuron(int[] layers, AIMovementNeuronData defaultNeuron)
        : base(layers, defaultNeuron) { }

    public AIMovementNeuron(AIMovementNeuron other)
        : base(other) { }
}
