/*
 * Tests the layered network behind the bots and the data types used with it. A subclass with
 * trivial arithmetic counts the calls made by the base class, so the traversal can be checked
 * apart from the real maths. The last test covers averaging of traits and ordering by fitness.
 */
namespace Fenwick.Game.Tests.Match.Bots;

public sealed class BotNeuronTests
{
    /// <summary>Sums its inputs and counts what the base asks of it.</summary>
    private sealed class Counting(int[] layers) : AINeuronBase<float>(layers, 0.5f)
    {
        public int Products;
        public int Activations;

        public override float MultiplyNeuron(float neuron, float weight)
        {
            // Adding instead of multiplying lets a zero weight pass its input through unchanged,
            // so the output shows which input was used.
            Products++;
            return neuron + weight;
        }

        public override float CalculateHyperPolicTangent(float neuron)
        {
            Activations++;
            return neuron;
        }
    }

    [Fact]
    public void A_network_starts_at_its_default_with_zero_weights_and_a_copy_takes_the_weights()
    {
        var network = new Counting([3, 2]);
        Assert.Equal([0.5f, 0.5f, 0.5f], network.Neurons[0]);
        // Weights are indexed by layer gap, then receiving neuron, then input. Layers of 3 and 2
        // give one gap with two neurons of three weights each.
        Assert.Equal(2, network.Weights[0].Length);
        Assert.All(network.Weights[0], neuron => Assert.Equal([0f, 0f, 0f], neuron));

        network.Weights[0][1][2] = 4;
        var copy = new AINeuronBase<float>(network);
        Assert.Equal(4, copy.Weights[0][1][2]);
        // The copy needs its own outer array, or replacing a layer's weights in one network would
        // change the other.
        Assert.NotSame(network.Weights, copy.Weights);
    }

    [Fact]
    public void Feeding_forward_asks_a_product_per_input_and_one_activation_per_neuron()
    {
        var network = new Counting([3, 2]);
        // Only the second neuron's third input has a weight, so the outputs differ: 3 + 0 = 3 and
        // 3 + 4 = 7.
        network.Weights[0][1][2] = 4;
        var output = network.FeedForward([1, 2, 3], []);
        // Two neurons with three inputs each make 6 products, and the activation runs once per
        // neuron, not once per input.
        Assert.Equal((6, 2), (network.Products, network.Activations));
        // Each neuron keeps what its last input made of it.
        Assert.Equal([3f, 7f], output);

        // A single layer has no weights to apply, so the input comes straight out.
        var single = new Counting([2]);
        Assert.Equal([8f, 9f], single.FeedForward([8, 9], []));
        Assert.Equal(0, single.Products);
    }

    [Fact]
    public void A_movement_network_has_no_neurons_of_its_own_and_traits_add_up_to_their_mean()
    {
        var traits = new AICharacteristic { Aggressiveness = 1 };
        var movement = new AIMovementNeuron([1, 1], new(traits, Vector3.One));
        Assert.Throws<NotSupportedException>(() => movement.FeedForward([new(traits, Vector3.Zero)], []));

        // The plus operator averages: (1 + 3) / 2 = 2 and (0 + 2) / 2 = 1. Adding three values in
        // a row would therefore weigh the last one most.
        var sum = traits + new AICharacteristic { Aggressiveness = 3, Toxicness = 2 };
        Assert.Equal((2f, 1f), (sum.Aggressiveness, sum.Toxicness));
        var mixed =
            new AIMovementNeuronData(traits, Vector3.One) { Fitness = 5 } + new AIMovementNeuronData(sum, Vector3.One);
        // Only the traits are mixed, (1 + 2) / 2 = 1.5. Fitness and position start again from
        // zero, whatever the parents had.
        Assert.Equal((1.5f, 0f, Vector3.Zero), (mixed.Characteristics.Aggressiveness, mixed.Fitness, mixed.Position));

        // Higher fitness compares as greater, so an ascending sort puts the fittest last, and null
        // comes before everything.
        var fitter = new AINeuronDataBase(traits) { Fitness = 2 };
        Assert.Equal(
            [1, -1, 0, 1],
            new[]
            {
                new AINeuronDataBase(traits),
                new(traits) { Fitness = 3 },
                new(traits) { Fitness = 2 },
                null,
            }.Select(fitter.CompareTo)
        );
    }
}
