/*
 * Exercises the path from a drawn stroke to a named figure: points are normalised, scored by an
 * ONNX model, and the best score picks the figure. The first tests use the shipped model on
 * generated strokes and on the teaching pictures. The next ones build small networks by hand to
 * check ties and the model writer. The rest give the classifier broken, unreadable or closed
 * models and expect the answer None with index -1, not an exception. Errors are gathered from the
 * static log event for the life of each test.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Clipzy.Content.Figures;
using Clipzy.Engine;
using Clipzy.Game.Dance;
using Clipzy.Game.Dance.Recognition;

namespace Clipzy.Game.Tests.Dance;

/// <summary>The shipped model against strokes it never saw, and the classifier's behaviour when things go wrong.</summary>
public sealed class FigureRecognitionTests : IDisposable
{
    // No training or held-out set of the content builder uses this seed.
    private const ulong UnseenSeed = 31337;
    /// <summary>
    /// One wrong answer out of these 20 is tolerated, so the bar is 95 percent for each figure.
    /// </summary>
    private const int StrokesPerFigure = 20;

    /// <summary>
    /// Static and lazy, so the model is loaded once on first use and shared by the tests. A test
    /// must not dispose it.
    /// </summary>
    private static readonly Lazy<FigureRecognizer> Shipped = new(FigureRecognizer.CreateShipped);

    private readonly List<string> _errors = new();

    public FigureRecognitionTests() => Log.Written += Collect;

    /// <summary>
    /// The event is static; without this the handler would keep finished test instances alive and
    /// still collecting.
    /// </summary>
    public void Dispose() => Log.Written -= Collect;

    [Theory]
    [InlineData("Circle")]
    [InlineData("Triangle")]
    [InlineData("Lightbolt")]
    [InlineData("V")]
    [InlineData("Three")]
    [InlineData("DoubleU")]
    [InlineData("P")]
    [InlineData("Star")]
    [InlineData("Pigtail")]
    [InlineData("Arrow")]
    public void Strokes_of_each_figure_from_an_unseen_seed_are_recognised(string name)
    {
        var figure = SwipeFigure.IndexOf(name);
        var generator = new StrokeGenerator(StrokeVariation.Training);
        // Adding the index gives each figure its own random sequence, which is the same on each
        // run.
        var rng = new FigureRandom(UnseenSeed + (ulong)figure);
        var recognizer = Shipped.Value;
        // Checked first so that a model that failed to load shows up as such and not as 20 wrong
        // figures.
        Assert.True(recognizer.Classifier.IsReady);

        var wrong = new List<string>();
        for (var i = 0; i < StrokesPerFigure; i++)
        {
            var mouse = generator.Generate(figure, rng);
            // The span looks straight into the list's storage, so the list must not grow or shrink
            // during the call.
            var got = recognizer.Recognize(CollectionsMarshal.AsSpan(mouse));
            // The capture stores (x, −y) of screen points whose y grows upwards: the same figure.
            var game = mouse.Select(p => new Vector2(p.X, -(960 - p.Y))).ToArray();
            // -(960 - y) equals y - 960, so 300 becomes -660: the stroke is only shifted, not
            // mirrored. The same index is expected because position must not affect the result.
            Assert.Equal(got.index, recognizer.Classify(game));
            // The score does not grade the match: a recognised figure gets 100 and None gets 0.
            Assert.Equal(100f, got.score);
            if (got.name != name) wrong.Add(got.name);
        }

        // A rare stroke may be fairly taken for another figure; a broken model or normaliser misses most.
        Assert.True(wrong.Count <= 1, $"{name} taken for: {string.Join(", ", wrong)}");
    }

    [Fact]
    public void Each_figure_picture_drawn_as_it_shows_is_recognised_as_its_figure()
    {
        // The pictures teach players how to draw: tracing one, small or large, must give its figure.
        var recognizer = Shipped.Value;
        foreach (var (name, path, _, _) in Clipzy.Content.Painting.SwipePictures.Figures)
            foreach (var size in new[] { 60f, 400f })
            {
                var stroke = new List<Vector2>();
                // Each segment gives eight points from its start up to 7/8 of its length, so
                // corners are not doubled. The end of the last segment is therefore added after
                // the loop. At size 60 a path x of 0.5 becomes 0.5 * 60 + 70 = 100.
                for (var i = 1; i < path.Length; i++)
                    for (var k = 0; k < 8; k++)
                        stroke.Add(Vector2.Round(Vector2.Lerp(path[i - 1], path[i], k / 8f) * size + new Vector2(70, 300)));
                stroke.Add(Vector2.Round(path[^1] * size + new Vector2(70, 300)));

                // The size is on both sides only so that a failure shows which size was drawn.
                Assert.Equal((name, size), (recognizer.Recognize(stroke).name, size));
            }
    }

    [Fact]
    public void A_tie_goes_to_the_lowest_figure_index()
    {
        // One layer with zero weights: the biases are the scores, whatever the stroke.
        var network = new FigureNetwork(new[] { 128, 10 }, new FigureRandom(1));
        // The 128 inputs are 64 points with two coordinates each. With all weights zero they add
        // nothing, and only the biases remain.
        Array.Clear(network.Layers[0].Weights);
        new float[] { 0, 2, 5, 5, 1, 5, 0, 0, 0, 0 }.CopyTo(network.Layers[0].Biases, 0);
        using var classifier = new OnnxFigureClassifier(OnnxModelWriter.Write(network, 1f), "tie model");

        // Indices 2, 3 and 5 share the top score of 5, and the lowest wins.
        Assert.Equal(2, classifier.Classify(new Vector2[64]));
        Assert.Equal(new float[] { 0, 2, 5, 5, 1, 5, 0, 0, 0, 0 }, classifier.LastScores.ToArray());
        // NaN is passed over even in first place, where a plain greater-than comparison would
        // never replace it. The two 4s are at 3 and 5, so 3 wins.
        Assert.Equal(3, FigureScores.BestIndex(new[] { float.NaN, 1f, 1f, 4f, float.NaN, 4f }));
    }

    [Fact]
    public void The_written_model_scores_like_the_network_it_was_written_from()
    {
        var network = new FigureNetwork(new[] { 128, 16, 10 }, new FigureRandom(7));
        var model = OnnxModelWriter.Write(network, FigureNetwork.INPUT_SCALE);
        using var classifier = new OnnxFigureClassifier(model, "random model");
        var points = Enumerable.Range(0, 64).Select(i => new Vector2(MathF.Sin(i) * 120, i * 3.9f - 125)).ToArray();

        // The classifier gets raw points because the scale is written into the model. The network
        // itself does not apply it, so its input is multiplied by INPUT_SCALE first.
        classifier.Classify(points);
        var scaled = MemoryMarshal.Cast<Vector2, float>(points).ToArray().Select(v => v * FigureNetwork.INPUT_SCALE).ToArray();
        var expected = network.Forward(scaled).ToArray();
        // Read back from the model, the network takes raw points as well, so the scale has to
        // survive the round trip.
        var reread = FigureNetwork.FromOnnx(model).Forward(MemoryMarshal.Cast<Vector2, float>(points)).ToArray();

        for (var i = 0; i < 10; i++)
        {
            // The runtime and the network's own code may round differently, so scores are compared
            // within a thousandth and not exactly.
            Assert.Equal(expected[i], classifier.LastScores[i], 1e-3f);
            Assert.Equal(expected[i], reread[i], 1e-3f);
        }
    }

    /// <summary>
    /// The first entry of each pair only labels the case in the test results; the test itself
    /// ignores it.
    /// </summary>
    public static TheoryData<string, byte[]?> BrokenModels => new()
    {
        { "missing", null },
        { "empty", Array.Empty<byte>() },
        { "not a model", "this is not a network"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(BrokenModels))]
    public void A_broken_model_is_logged_and_every_stroke_answers_none(string _, byte[]? model)
    {
        // The second argument is the name used in log messages. No file is opened, since the bytes
        // are passed directly.
        using var recognizer = new FigureRecognizer(new UnistrokeNormalizer(), new OnnxFigureClassifier(model, "Models/broken.onnx"));
        var figure = recognizer.Recognize(new[] { new Vector2(0, 0), new Vector2(50, 80), new Vector2(100, 0) });

        Assert.False(recognizer.Classifier.IsReady);
        Assert.Equal("None", figure.name);
        Assert.Equal(0f, figure.score);
        Assert.Contains(_errors, e => e.Contains("Models/broken.onnx") && e.Contains("not be recognised"));
    }

    [Fact]
    public void A_model_file_that_cannot_be_read_is_logged()
    {
        using var classifier = OnnxFigureClassifier.FromFile(Path.Combine(Path.GetTempPath(), "no-such-dir-" + Guid.NewGuid(), "figures.onnx"));

        Assert.False(classifier.IsReady);
        // -1 means no figure. Callers must check for it before using the result as an index.
        Assert.Equal(-1, classifier.Classify(new Vector2[64]));
        Assert.NotEmpty(_errors);
    }

    [Fact]
    public void A_closed_classifier_answers_none_instead_of_running()
    {
        // Not declared with using, because the test closes it halfway and then calls it again.
        var classifier = OnnxFigureClassifier.LoadShipped();
        Assert.True(classifier.IsReady);

        classifier.Dispose();

        Assert.False(classifier.IsReady);
        Assert.Equal(-1, classifier.Classify(new Vector2[64]));
    }

    [Fact]
    public void The_same_seed_trains_the_same_model_byte_for_byte()
    {
        var settings = new FigureTrainingSettings { Seed = 5, TrainPerFigure = 12, Epochs = 2, Hidden = new[] { 8 } };

        // Each call generates the strokes, trains and writes the model afresh. Any step that drew
        // on an unseeded random source, the clock or an unstable order would make the two byte
        // arrays differ.
        byte[] Train() => OnnxModelWriter.Write(
            FigureModelTrainer.Train(settings, FigureDataSet.Generate(settings.Seed, settings.TrainPerFigure, StrokeVariation.Training)),
            FigureNetwork.INPUT_SCALE);

        Assert.Equal(Train(), Train());
    }

    private void Collect(LogLevel level, string message)
    {
        // Only errors are kept, so a warning does not satisfy the tests that expect a logged
        // failure.
        if (level == LogLevel.Error) _errors.Add(message);
    }
}
