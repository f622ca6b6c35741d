using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Clipzy.Content.Figures;

/// <summary>
/// The figure classifier's network in plain C#: fully connected layers with ReLU between them and raw scores
/// out. Trains with softmax cross-entropy and Adam. Sums run in a fixed order on 4-wide vectors, the same on
/// every processor, so a seed always gives the same weights.
/// </summary>
public sealed class FigureNetwork
{
    /// <summary>Normalised coordinates lie within ±250; this brings them near ±1 and is a power of two, so folding it into the first layer is exact.</summary>
    public const float INPUT_SCALE = 1f / 128f;

    private readonly Layer[] _layers;
    private readonly float[][] _activations;
    private readonly float[][] _gradients;
    private int _step;

    public FigureNetwork(int[] sizes, FigureRandom rng)
    {
        Sizes = sizes;
        _layers = new Layer[sizes.Length - 1];
        for (var i = 0; i < _layers.Length; i++) _layers[i] = new Layer(sizes[i], sizes[i + 1], rng);
        _activations = sizes.Select(n => new float[n]).ToArray();
        _gradients = sizes.Select(n => new float[n]).ToArray();
    }

    public int[] Sizes { get; }

    /// <summary>
    /// The network stored in a model written by <see cref="OnnxModelWriter"/>. Its first layer has the input
    /// scale folded in, so it reads normalised coordinates as they are.
    /// </summary>
    public static FigureNetwork FromOnnx(byte[] model)
    {
        var tensors = OnnxModelReader.ReadInitializers(model);
        var count = 0;
        while (tensors.ContainsKey($"W{count}")) count++;
        if (count == 0) throw new InvalidDataException("The model holds no layers.");
        var sizes = new int[count + 1];
        for (var l = 0; l < count; l++)
        {
            var dims = tensors[$"W{l}"].Dims;
            (sizes[l], sizes[l + 1]) = ((int)dims[0], (int)dims[1]);
        }
        var network = new FigureNetwork(sizes, new FigureRandom(0));
        for (var l = 0; l < count; l++)
        {
            var layer = network._layers[l];
            var weights = tensors[$"W{l}"].Values;
            for (var o = 0; o < layer.Outputs; o++)
                for (var i = 0; i < layer.Inputs; i++)
                    layer.Weights[o * layer.Inputs + i] = weights[i * layer.Outputs + o];
            tensors[$"B{l}"].Values.CopyTo(layer.Biases, 0);
        }
        return network;
    }

    public IReadOnlyList<Layer> Layers => _layers;

    /// <summary>Scores for one input of already scaled features; the result is the network's own buffer.</summary>
    public ReadOnlySpan<float> Forward(ReadOnlySpan<float> input)
    {
        input.CopyTo(_activations[0]);
        for (var l = 0; l < _layers.Length; l++)
            _layers[l].Forward(_activations[l], _activations[l + 1], relu: l < _layers.Length - 1);
        return _activations[^1];
    }

    /// <summary>Forward and backward for one example, adding its gradient; returns its loss.</summary>
    public float Accumulate(ReadOnlySpan<float> input, int label)
    {
        var scores = Forward(input);
        var output = _gradients[^1];
        var max = float.NegativeInfinity;
        foreach (var s in scores) max = MathF.Max(max, s);
        var sum = 0f;
        for (var i = 0; i < scores.Length; i++)
        {
            output[i] = MathF.Exp(scores[i] - max);
            sum += output[i];
        }
        for (var i = 0; i < output.Length; i++) output[i] /= sum;
        var loss = -MathF.Log(MathF.Max(output[label], 1e-12f));
        output[label] -= 1f;
        for (var l = _layers.Length - 1; l >= 0; l--)
        {
            var below = l > 0 ? _gradients[l] : null;
            _layers[l].Backward(_activations[l], _gradients[l + 1], below);
            if (below is not null)
                for (var i = 0; i < below.Length; i++)
                    if (_activations[l][i] <= 0f) below[i] = 0f;
        }
        return loss;
    }

    /// <summary>One Adam step over the gradients gathered since the last, averaged over <paramref name="batch"/>.</summary>
    public void Step(float learningRate, int batch)
    {
        _step++;
        foreach (var layer in _layers) layer.AdamStep(learningRate, batch, _step);
    }

    public sealed class Layer
    {
        private const float Beta1 = 0.9f, Beta2 = 0.999f, Epsilon = 1e-8f;

        private readonly float[] _weightGrad, _biasGrad, _weightM, _weightV, _biasM, _biasV;

        internal Layer(int inputs, int outputs, FigureRandom rng)
        {
            Inputs = inputs;
            Outputs = outputs;
            Weights = new float[inputs * outputs];
            Biases = new float[outputs];
            var deviation = Math.Sqrt(2.0 / inputs); // He initialisation for ReLU
            for (var i = 0; i < Weights.Length; i++) Weights[i] = (float)(rng.Gaussian() * deviation);
            _weightGrad = new float[Weights.Length];
            _weightM = new float[Weights.Length];
            _weightV = new float[Weights.Length];
            _biasGrad = new float[outputs];
            _biasM = new float[outputs];
            _biasV = new float[outputs];
        }

        public int Inputs { get; }

        public int Outputs { get; }

        /// <summary>Row-major, one row of <see cref="Inputs"/> weights per output.</summary>
        public float[] Weights { get; }

        public float[] Biases { get; }

        internal void Forward(float[] input, float[] output, bool relu)
        {
            for (var o = 0; o < Outputs; o++)
            {
                var v = Biases[o] + Dot(Weights.AsSpan(o * Inputs, Inputs), input);
                output[o] = relu && v < 0f ? 0f : v;
            }
        }

        internal void Backward(float[] input, float[] gradient, float[]? inputGradient)
        {
            inputGradient?.AsSpan().Clear();
            for (var o = 0; o < Outputs; o++)
            {
                var g = gradient[o];
                if (g == 0f) continue;
                _biasGrad[o] += g;
                AddScaled(_weightGrad.AsSpan(o * Inputs, Inputs), input, g);
                if (inputGradient is not null) AddScaled(inputGradient, Weights.AsSpan(o * Inputs, Inputs), g);
            }
        }

        internal void AdamStep(float rate, int batch, int step)
        {
            var correction1 = 1f - MathF.Pow(Beta1, step);
            var correction2 = 1f - MathF.Pow(Beta2, step);
            Update(Weights, _weightGrad, _weightM, _weightV);
            Update(Biases, _biasGrad, _biasM, _biasV);

            void Update(float[] value, float[] grad, float[] m, float[] v)
            {
                for (var i = 0; i < value.Length; i++)
                {
                    var g = grad[i] / batch;
                    m[i] = Beta1 * m[i] + (1 - Beta1) * g;
                    v[i] = Beta2 * v[i] + (1 - Beta2) * g * g;
                    value[i] -= rate * (m[i] / correction1) / (MathF.Sqrt(v[i] / correction2) + Epsilon);
                    grad[i] = 0f;
                }
            }
        }
    }

    /// <summary>Four lanes summed in a fixed order: the same result on any processor.</summary>
    public static float Dot(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        if (b.Length < a.Length) throw new ArgumentException("The vectors differ in length.");
        ref var ra = ref MemoryMarshal.GetReference(a);
        ref var rb = ref MemoryMarshal.GetReference(b);
        var sum = Vector128<float>.Zero;
        var i = 0;
        for (; i + 4 <= a.Length; i += 4)
            sum += Vector128.LoadUnsafe(ref ra, (nuint)i) * Vector128.LoadUnsafe(ref rb, (nuint)i);
        var total = (sum.GetElement(0) + sum.GetElement(1)) + (sum.GetElement(2) + sum.GetElement(3));
        for (; i < a.Length; i++) total += a[i] * b[i];
        return total;
    }

    private static void AddScaled(Span<float> target, ReadOnlySpan<float> source, float scale)
    {
        if (source.Length < target.Length) throw new ArgumentException("The vectors differ in length.");
        ref var rt = ref MemoryMarshal.GetReference(target);
        ref var rs = ref MemoryMarshal.GetReference(source);
        var s = Vector128.Create(scale);
        var i = 0;
        for (; i + 4 <= target.Length; i += 4)
            (Vector128.LoadUnsafe(ref rt, (nuint)i) + Vector128.LoadUnsafe(ref rs, (nuint)i) * s).StoreUnsafe(ref rt, (nuint)i);
        for (; i < target.Length; i++) target[i] += source[i] * scale;
    }
}
