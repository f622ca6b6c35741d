using System.Numerics;
using Clipzy.Engine;
using Clipzy.Game.Dance.Recognition;

namespace Clipzy.Game.Dance;

/// <summary>
/// The scene's figure classifier: holds the figure model, loaded once into a session that every stroke of
/// the scene reuses, and names the figure of a stroke. <see cref="ModelAsset"/> is the model file's bytes;
/// left empty, the shipped model is used. A model that cannot be opened is reported once and every stroke
/// then reads as "None", so the game plays on without dancing rather than failing.
/// </summary>
public sealed class NNTransfer : Component
{
    private static NNTransfer? _instance;

    /// <summary>The figure model (an ONNX file's bytes), set in the scene; null for the shipped one.</summary>
    public byte[]? ModelAsset;

    private FigureRecognizer? _runtimeModel;

    public static NNTransfer? GetInstace() => _instance is { IsDestroyed: false } ? _instance : null;

    /// <summary>Whether a model is loaded and can classify.</summary>
    public bool IsReady => _runtimeModel?.Classifier.IsReady ?? false;

    /// <summary>Loads <paramref name="model"/> (an ONNX file's bytes) in place of the current model.</summary>
    public void SetModel(byte[]? model)
    {
        var next = new FigureRecognizer(new UnistrokeNormalizer(), new OnnxFigureClassifier(model, "given to the scene"));
        _runtimeModel?.Dispose();
        _runtimeModel = next;
    }

    /// <summary>
    /// The figure of a stroke, scored 100. <paramref name="minimum"/> is accepted for the callers' sake and not
    /// applied: every stroke that reaches the model is given its best figure.
    /// </summary>
    public SwipeFigure Recognize(List<Vector2> g, float minimum)
    {
        _ = minimum;
        return _runtimeModel?.Recognize(g) ?? new SwipeFigure(SwipeFigure.NONE_INDEX, 0f);
    }

    protected override void OnCreate()
    {
        if (GetInstace() is null) _instance = this;
    }

    protected override void OnStart()
    {
        if (_runtimeModel is not null) return; // a model set before the first frame stays
        if (ModelAsset is not null) SetModel(ModelAsset);
        else _runtimeModel = FigureRecognizer.CreateShipped();
    }

    protected override void OnDestroy()
    {
        _runtimeModel?.Dispose();
        _runtimeModel = null;
        if (_instance == this) _instance = null;
    }
}
