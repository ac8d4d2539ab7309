namespace Tamblor.Client.LocalGame;

/// <summary>A feed-forward network with one layer between each two of its sizes.</summary>
public sealed class NeuralNetwork(params int[] layerSizes)
{
    public Layer[] layers { get; } = [.. layerSizes.Zip(layerSizes.Skip(1), (nodesIn, nodesOut) => new Layer(nodesIn, nodesOut))];

    public double[] CalculateOutputs(double[] inputs) => layers.Aggregate(inputs, (values, layer) => layer.FeedForward(values));

    /// <summary>The index of the largest output; the lowest of equals.</summary>
    public int Classify(double[] inputs) => CalculateOutputs(inputs).Index().MaxBy(output => output.Item).Index;
}

public sealed class Layer(int numNodesIn, int numNodesOut)
{
    public int numNodesIn { get; } = numNodesIn;

    public int numNodesOut { get; } = numNodesOut;

    public double[,] weights { get; } = new double[numNodesIn, numNodesOut];

    public double[] bias { get; } = new double[numNodesOut];

    public double[] CalculateOutputs(double[] inputs) =>
        [.. bias.Select((offset, output) => offset + inputs.Select((value, input) => value * weights[input, output]).Sum())];

    public double[] FeedForward(double[] inputs) => [.. CalculateOutputs(inputs).Select(sum => 1 / (1 + Math.Exp(-sum)))];

    /// <summary>How far one output is from what was expected of it.</summary>
    public static double NodeCost(double outputActivation, double expectedOutput)
    {
        var error = expectedOutput - outputActivation;
        return error * error;
    }
}

/// <summary>A place for the computer players' thinking; it does nothing yet, and no level asks for it.</summary>
public sealed class AISystem : IGameSystem, IGameTickUpdateable
{
    public void OnStart(ICoreContext context)
    {
    }

    public void OnStop()
    {
    }

    public void OnGameTickUpdate(uint tickId, float deltaTime)
    {
    }
}
