using System.Numerics;
using System.Runtime.InteropServices;
using Clipzy.Game.Dance.Recognition;

namespace Clipzy.Content.Figures;

/// <summary>Generated strokes of every figure, normalised as the game does it, as network inputs.</summary>
public sealed class FigureDataSet
{
    private FigureDataSet(float[][] inputs, int[] labels)
    {
        Inputs = inputs;
        Labels = labels;
    }

    /// <summary>128 normalised coordinates per stroke (x0, y0, x1, …), unscaled.</summary>
    public float[][] Inputs { get; }

    public int[] Labels { get; }

    public int Count => Labels.Length;

    /// <summary><paramref name="perFigure"/> strokes of each figure, interleaved so every batch sees all figures.</summary>
    public static FigureDataSet Generate(ulong seed, int perFigure, StrokeVariation variation)
    {
        var rng = new FigureRandom(seed);
        var generator = new StrokeGenerator(variation);
        var normalizer = new UnistrokeNormalizer();
        var count = perFigure * FigureShapes.COUNT;
        var inputs = new float[count][];
        var labels = new int[count];
        var normalized = new Vector2[normalizer.PointCount];
        for (var i = 0; i < count; i++)
        {
            var figure = i % FigureShapes.COUNT;
            var stroke = generator.Generate(figure, rng);
            if (stroke.Exists(p => !float.IsFinite(p.X) || !float.IsFinite(p.Y)))
                throw new InvalidOperationException($"The stroke generator made a point off the screen (figure {figure}, stroke {i}).");
            normalizer.Normalize(CollectionsMarshal.AsSpan(stroke), normalized);
            inputs[i] = MemoryMarshal.Cast<Vector2, float>(normalized).ToArray();
            labels[i] = figure;
        }
        return new FigureDataSet(inputs, labels);
    }
}
