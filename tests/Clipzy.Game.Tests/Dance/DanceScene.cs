using System.Numerics;
using Clipzy.Content.Figures;
using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.Effects;
using Clipzy.Game.Character;
using Clipzy.Game.Dance;

namespace Clipzy.Game.Tests.Dance;

/// <summary>
/// A headless scene with the dance parts: the capture with its classifier, the trail and the figure picture,
/// and optionally a character (a bare state machine with the character's own clips) with its dance controller.
/// Strokes are screen pixels with y growing upwards, as the engine reports the pointer.
/// </summary>
internal sealed class DanceScene : IDisposable
{
    public DanceScene(SwipeExperimental? experimental = null, byte[]? model = null, bool character = false, bool record = true)
    {
        AnimatorTriggersDB.Unpublish();
        SwipeImagesDB.Unpublish();
        T = new GameTestHost();
        if (record) T.BootRecord();
        AnimatorTriggersDB.Instance = DanceTablePublisher.LoadTriggers();
        SwipeImagesDB.Instance = DanceTablePublisher.LoadPictures();

        Capture = DanceSceneBuilder.BuildCapture(experimental ?? new SwipeExperimental());
        Classifier = Capture.GetComponent<NNTransfer>()!;
        Classifier.ModelAsset = model;
        Picture = SceneObject.FindByPath("DanceCanvas/SwipeImage")!.GetComponent<SwipeImage>()!;
        if (character)
        {
            var hero = new SceneObject("Hero");
            Animator = hero.AddComponent<StateAnimator>();
            CharacterAnimations.Configure(Animator);
            Controller = hero.AddComponent<MotionController>();
        }
        Host.Step();
        Capture.SetEnable(true);
        if (!character) Capture.OnSwipe(Heard.Add);
    }

    public GameTestHost T { get; }

    public Engine.Hosting.HeadlessHost Host => T.Host;

    public SwipeManager Capture { get; }

    public NNTransfer Classifier { get; }

    public SwipeImage Picture { get; }

    public ParticleEmitter Trail => Capture.Particles!;

    public ClipPlayer PictureClips => Picture.Anim!;

    public StateAnimator? Animator { get; }

    public MotionController? Controller { get; }

    /// <summary>The figures the capture handed over, when no dance controller listens.</summary>
    public List<SwipeFigure> Heard { get; } = new();

    /// <summary>Presses at the first point, moves a frame per point, releases at the last.</summary>
    public void Draw(IEnumerable<Vector2> points) => Host.Drag(points);

    /// <summary>A stroke of <paramref name="frames"/> held frames along a gentle arc from <paramref name="start"/>.</summary>
    public static List<Vector2> Arc(int frames, Vector2 start)
    {
        var points = new List<Vector2>();
        for (int i = 0; i < frames; i++)
        {
            var a = i * 0.3f;
            points.Add(start + new Vector2(MathF.Sin(a) * 80f, (1 - MathF.Cos(a)) * 80f));
        }
        return points;
    }

    /// <summary>A stroke of figure <paramref name="figure"/> as a mouse draws it, from a generator seed the model never saw.</summary>
    public static List<Vector2> Generated(int figure, ulong seed)
    {
        var mouse = new StrokeGenerator(StrokeVariation.Training).Generate(figure, new FigureRandom(seed));
        return mouse.Select(p => new Vector2(p.X, Screen.Height - p.Y)).ToList();
    }

    /// <summary>A mouse-drawn <paramref name="figure"/> from an unseen seed, fitted into a square of <paramref name="size"/> about <paramref name="centre"/>.</summary>
    public static List<Vector2> Fitted(string figure, Vector2 centre, float size)
    {
        var stroke = Generated(SwipeFigure.IndexOf(figure), 55_555);
        var min = new Vector2(stroke.Min(p => p.X), stroke.Min(p => p.Y));
        var max = new Vector2(stroke.Max(p => p.X), stroke.Max(p => p.Y));
        var scale = size / MathF.Max(max.X - min.X, max.Y - min.Y);
        var middle = (min + max) / 2;
        return stroke.Select(p => centre + (p - middle) * scale).ToList();
    }

    /// <summary>A model that ignores the stroke and scores the figures <paramref name="scores"/> (zero weights, the scores as biases).</summary>
    public static byte[] FixedScores(params float[] scores)
    {
        var network = new FigureNetwork(new[] { 128, scores.Length }, new FigureRandom(1));
        Array.Clear(network.Layers[0].Weights);
        scores.CopyTo(network.Layers[0].Biases, 0);
        return OnnxModelWriter.Write(network, 1f);
    }

    /// <summary>A model that always answers figure <paramref name="index"/>.</summary>
    public static byte[] Always(int index)
    {
        var scores = new float[SwipeFigure.FIGURE_COUNT];
        scores[index] = 1f;
        return FixedScores(scores);
    }

    public void Dispose()
    {
        T.Dispose();
        AnimatorTriggersDB.Unpublish();
        SwipeImagesDB.Unpublish();
    }
}
