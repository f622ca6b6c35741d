/*
 * Fits a network to labelled strokes: each epoch visits the examples in a new order, gathers
 * gradients over a batch and then updates the weights once. Initial weights and shuffles descend
 * from one seeded generator, so reordering its calls changes the resulting model. Prediction runs
 * a finished network on a single input.
 */
namespace Clipzy.Content.Figures;

/// <summary>
/// Trains the figure network on generated strokes: plain mini-batch Adam with a cosine-falling learning rate,
/// one thread, every draw from the seed, so a run always ends with the same weights.
/// </summary>
public static class FigureModelTrainer
{
    public static FigureNetwork Train(FigureTrainingSettings settings, FigureDataSet data, Action<string>? progress = null)
    {
        // The XOR keeps this stream apart from the one that generated the strokes, which starts
        // from the plain seed.
        var rng = new FigureRandom(settings.Seed ^ 0x5DEECE66DUL);
        var sizes = new[] { data.Inputs[0].Length }.Concat(settings.Hidden).Append(FigureShapes.COUNT).ToArray();
        var network = new FigureNetwork(sizes, rng.Fork());
        var order = Enumerable.Range(0, data.Count).ToArray();
        var scaled = new float[data.Inputs[0].Length];
        // Rounds up so leftovers form a short last batch: 10 examples in batches of 4 give 3, the
        // last holding 2.
        var batches = (data.Count + settings.BatchSize - 1) / settings.BatchSize;
        var totalSteps = batches * settings.Epochs;
        var step = 0;
        for (var epoch = 0; epoch < settings.Epochs; epoch++)
        {
            Shuffle(order, rng);
            var loss = 0.0;
            for (var b = 0; b < batches; b++)
            {
                var start = b * settings.BatchSize;
                var end = Math.Min(start + settings.BatchSize, data.Count);
                for (var k = start; k < end; k++)
                {
                    var i = order[k];
                    Scale(data.Inputs[i], scaled);
                    loss += network.Accumulate(scaled, data.Labels[i]);
                }
                var progressed = (double)step / totalSteps;
                // Starts at LearningRate (cosine 1), passes the midpoint of both rates halfway,
                // and ends just above FinalLearningRate because progress stays below 1.
                var rate = settings.FinalLearningRate
                    + 0.5f * (settings.LearningRate - settings.FinalLearningRate) * (float)(1 + Math.Cos(Math.PI * progressed));
                // Divides by the real batch size, so a short last batch is still averaged
                // correctly.
                network.Step(rate, end - start);
                step++;
            }
            progress?.Invoke($"epoch {epoch + 1}/{settings.Epochs}: loss {loss / data.Count:F4}");
        }
        return network;
    }

    /// <summary>The figure each input is classified as, by the network in C# (inputs unscaled).</summary>
    public static int Predict(FigureNetwork network, float[] input, float inputScale, float[] buffer)
    {
        // The buffer must match the network's input size, as all of it is fed forward; a network
        // from FromOnnx needs scale 1.
        for (var i = 0; i < input.Length; i++) buffer[i] = input[i] * inputScale;
        return Clipzy.Game.Dance.Recognition.FigureScores.BestIndex(network.Forward(buffer));
    }

    private static void Scale(float[] input, float[] scaled)
    {
        for (var i = 0; i < input.Length; i++) scaled[i] = input[i] * FigureNetwork.INPUT_SCALE;
    }

    private static void Shuffle(int[] order, FigureRandom rng)
    {
        for (var i = order.Length - 1; i > 0; i--)
        {
            var j = rng.Below(i + 1);
            (order[i], order[j]) = (order[j], order[i]);
        }
    }
}
